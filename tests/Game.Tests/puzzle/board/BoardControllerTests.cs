/*
 * Plays small boards written as text, rows split by slashes, to pin down how levels end, how
 * boards without a move are mended, how obstacles take their turn, how a tutorial steers taps and
 * what a win pays. Most tests start a BoardDriver, tap a cell given as row and column, let the
 * board settle, and compare its status or text with what is expected. Tests of obstacle rules go
 * through StartRulesOnly, which tolerates missing art.
 */
namespace Game.Tests.Puzzle;

public sealed class BoardControllerTests
{
    /// <summary>
    /// Put ahead of a level's text, this keeps new pieces from coming in: cells emptied by a tap
    /// stay empty, as the "_ _" in later results shows, so the expected boards can be written down
    /// beforehand.
    /// </summary>
    private const string Still = "entries none / ";

    /// <summary>
    /// Tapping 0,0 clears the two reds. That meets Red:2 on the last move but not Red:3, while with
    /// two moves Red:3 is still open. In R R G it leaves a lone green, so an unmet goal loses the
    /// level even with moves in hand.
    /// </summary>
    [Theory]
    [InlineData("moves 1 / goals Red:2 / R R G G", GameStatus.Completed, false)]
    [InlineData("moves 1 / goals Red:3 / R R G G", GameStatus.GameOver, false)]
    [InlineData("moves 1 / goals Coin:1 / R R G G", GameStatus.Completed, false)]
    [InlineData("moves 2 / goals Red:3 / R R G G", GameStatus.Playing, false)]
    // No shuffle can help these boards, which loses a level only if it has not been won.
    [InlineData("moves 5 / goals Red:3 / R R G", GameStatus.GameOver, true)]
    [InlineData("moves 5 / goals Red:2 / R R G", GameStatus.Completed, false)]
    [InlineData("moves 1 / goals Coin:1 / R R G", GameStatus.Completed, false)]
    public void TheIdleBoardDecidesTheLevelOnce(string level, GameStatus status, bool isWithoutContinue)
    {
        using var game = BoardDriver.Start(Still + level);
        var (finishes, cancels) = (0, 0);
        game.Board.FinishGame.Add(() => finishes++);
        game.Board.OnPlayOnCanceled = () => cancels++;

        game.Play("0,0").Wait(1);

        Assert.Equal(status, game.Status);
        Assert.Equal(isWithoutContinue ? 1 : 0, cancels);
        // An ordinary end raises FinishGame once; a loss without a continue raises only the cancel
        // callback.
        Assert.Equal(status == GameStatus.Playing || isWithoutContinue ? 0 : 1, finishes);
    }

    /// <summary>
    /// R G R G can be paired by moving pieces, so both colours remain; R G B Y has no two alike, so
    /// one piece must take another's colour, leaving three.
    /// </summary>
    [Theory]
    [InlineData("R G R G Box", 2)]
    [InlineData("R G B Y Box", 3)]
    public void AStuckBoardIsShuffledOrRecolouredIntoAMove(string board, int colorsLeft)
    {
        using var game = BoardDriver.Start($"{Still}goals Box:1 / {board}");

        Assert.True(game.Page.CheckMatchEnable());
        Assert.Equal(colorsLeft, game.Page.Elements.Values.Where(piece => piece.IsNormal).DistinctBy(piece => piece.Color).Count());
        Assert.IsType<ElementBox>(game.Page.GetElementAt(0, 4));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ARecolouringGivesOnlyAColourOfTheLevel(int seed)
    {
        // Blue and yellow are not the level's: they are never painted, nor painted over, and a red or green never becomes them.
        using var game = BoardDriver.Start($"{Still}colors R G / goals Box:1 / R G B Y Box", seed);

        // Sorting makes the cells' positions irrelevant: BGGY means the red turned green, BRRY
        // that the green turned red, and BGRY that nothing was painted and the level was lost.
        var colors = string.Concat(game.Read().Split(' ').Where(cell => cell != "Box").Order());
        Assert.Contains(
            (game.Status, colors),
            new[] { (GameStatus.GameOver, "BGRY"), (GameStatus.Playing, "BGGY"), (GameStatus.Playing, "BRRY") });
    }

    [Fact]
    public void ABoardThatOnlyAColourOutsideTheLevelCouldMendIsLost()
    {
        // Red is the level's only colour and only one piece has it; green and blue may not be
        // painted over, so no pair can be made.
        using var game = BoardDriver.Start($"{Still}colors R / goals Box:1 / R G B Box");

        Assert.Equal((GameStatus.GameOver, "R G B Box"), (game.Status, game.Read()));
    }

    [Fact]
    public void AMoveThatIsCoveredWhileTheBoardIdlesIsNoticed()
    {
        using var game = BoardDriver.Start($"{Still}goals Red:9 / R R G B G");

        // The reds are the only pair, as the greens stand apart; webbing one of them removes the
        // last move, and a single step must be enough to notice.
        game.Page.GetElementAt(0, 0)!.SetLock(LockType.CobWeb, 1);
        game.Game.Step();

        Assert.True(game.Board.IsLock);
    }

    [Theory]
    [InlineData("""{"2":5,"4":["1,9"],"5":[{"2":{"0":"1|1|1","1":"3|3|3"}}]}""", GameStatus.Playing)]
    [InlineData("""{"2":5,"4":["1,9"],"5":[{"2":{"0":"3"}}]}""", GameStatus.GameOver)]
    [InlineData("""{"2":5,"3":"1","4":["1,9"],"5":[{"2":{"0":"3|0|3"}}]}""", GameStatus.GameOver)]
    public void ABoardDealtWithoutAMoveIsFilledOrLostButNeverHangs(string json, GameStatus status)
    {
        using var game = BoardDriver.Start(new LevelCfg(1, TLJsonObject.Parse(json)!, LevelType.Main));

        Assert.Equal(status, game.Status);
        Assert.Equal(status == GameStatus.Playing, game.Page.CheckMatchEnable());
    }

    /// <summary>
    /// The tapped cell lies between a red and a blue, so G has no partner; the covered reds do
    /// touch a red, yet their cover keeps them from being tapped as a group.
    /// </summary>
    [Theory]
    [InlineData("G")]
    [InlineData("Box")]
    [InlineData("R+Web")]
    [InlineData("R+Honey")]
    [InlineData("R+Curtain(G,3)")]
    [InlineData("_")]
    [InlineData("#")]
    public void ATapThatFindsNoGroupCostsNoMove(string cell)
    {
        using var game = BoardDriver.Start($"{Still}goals Red:9 / R R {cell} B");

        Assert.False(game.Tap(0, 2));
    }

    [Fact]
    public void ABoardThatStartsOffTheCornerIsCentredAndShakesBackToItsPlace()
    {
        using var game = BoardDriver.Start($"{Still}goals Red:9 / # # # / # # # / # R R");
        var rest = game.Board.Container.Position2D;

        game.Board.DoBombShake();
        Assert.NotEqual(rest, game.Board.Container.Position2D);
        game.Wait(0.3f);

        Assert.Equal(rest, game.Board.Container.Position2D);
        Assert.Equal(0, game.Board.ToWorld(new(2, 1)).X + game.Board.ToWorld(new(2, 2)).X, 3);
        Assert.True(game.Tap(2, 2));
    }

    /// <summary>
    /// The hole at column 4 keeps the obstacles away from the cleared reds, so what changes in
    /// columns 5 and 6 comes from their own turn.
    /// </summary>
    [Theory]
    [InlineData("IceBox:2", "IceBox1 IceBox2", "IceBox2 IceBox")]
    [InlineData("IceBox:3", "IceBox1+Honey IceBox1+Web", "IceBox+Honey IceBox+Web")]
    [InlineData("Red:9", "IceBox1 FloorLamp1", "IceBox FloorLamp")]
    [InlineData("FloorLamp:2", "FloorLamp1 FloorLamp2", "FloorLamp2 FloorLamp2")]
    [InlineData("Car:2 / belt 0,5-0,6", "Car1 Car2", "Car2 Car")]
    public void ObstaclesTakeTheirTurnAfterAMove(string goals, string before, string after)
    {
        using var game = StartRulesOnly($"{Still}goals {goals} / R R G G # {before}");

        Assert.Equal($"_ _ G G # {after}", game.Play("0,0").Read());
    }

    /// <summary>
    /// Car1 turns into Car in each case, so Car2 shows whether the belt moved. Only the last row's
    /// three-cell belt is whole: it shifts by one and its end wraps to the start, taking Car Car2
    /// Car to Car Car Car2.
    /// </summary>
    [Theory]
    [InlineData("belt 0,5-0,7", "Car1 B Car2", "Car B Car2")]
    [InlineData("belt 0,5-0,8", "Car1 Car2 Car1", "Car Car2 Car")]
    [InlineData("belt 0,5-0,7 / belt 0,4-0,4", "Car1 Car2 Car1", "Car Car Car2")]
    public void OnlyABeltThatAnotherPieceOrAHoleInterruptsStaysPut(string belt, string before, string after)
    {
        using var game = StartRulesOnly($"{Still}goals Red:9 / {belt} / R R G G # {before}");

        Assert.Equal($"_ _ G G # {after}", game.Play("0,0").Read());
    }

    [Fact]
    public void AColourCupTakesTheLevelsNextColour()
    {
        using var game = StartRulesOnly($"{Still}colors B R G / goals ColorCup:1 / R R G G # ColorCup(B)+Web");

        // After blue the level's list B R G names red, and the web does not hold the change back.
        Assert.Equal(ElementColor.Red, game.Play("0,0").Page.GetElementAt(0, 5)!.Color);
    }

    [Fact]
    public void GroupsThatAFallJoinsShowTheirBomb()
    {
        using var game = BoardDriver.Start($"{Still}goals Red:99 / R R B / G G B / R R R");

        // Clearing the greens drops the upper two reds onto the lower three, a group of five that
        // earns the hint; the two blues earn none.
        game.Play("1,0");

        Assert.All(
            game.Board.ElementLayer.All<ElementNormalNode>(),
            view => Assert.Equal(view.Element.Color == ElementColor.Red ? BombType.Single : BombType.None, view.HintBombType));
    }

    [Fact]
    public void ATutorialAdmitsOnlyItsPiecesAndMovesOnWhenTheBoardRests()
    {
        using var game = BoardDriver.Start($"{Still}goals Red:99 / R R G G B B Y Y");
        var steps = 0;
        game.Board.GuideCfg = new RedGuide();
        game.Board.CheckGuideStep = () =>
        {
            game.Board.Unlock(isRainbow: false);
            steps++;
            return false;
        };

        Assert.False(game.Tap(0, 4));
        // Green is lit but not wanted, so its tap is played without advancing the tutorial.
        Assert.True(game.Tap(0, 2));
        game.Rest();
        Assert.Equal(0, steps);

        Assert.True(game.Tap(0, 0));
        Assert.Equal((true, 0), (game.Board.IsLock, steps));
        game.Rest();
        Assert.Equal((1, null), (steps, game.Board.GuideCfg));
    }

    [Theory]
    [InlineData(false, 58)]
    [InlineData(true, 69)]
    public void AWinPaysForItsDifficultyItsMovesAndItsBombs(bool isOldCoinUser, int coins)
    {
        using var game = BoardDriver.Start("difficulty Hard / moves 6 / goals Red:9 / Rainbow(R) G");
        // The flag has to be set before the coins are counted, as it changes the sum from 58 to
        // 69.
        DataManager.SharedAppInfo.InitWithCoder(new TLDecoder(TLJsonObject.Parse($$"""{"l":{{TLString.ToString(isOldCoinUser)}}}""")));

        game.Data.GetNormalCoinsCount();

        Assert.Equal(coins, game.Data.CoinReward.Num);
        // Two area and four row bombs make six, one for each move left.
        Assert.Equal([new(BombType.Area, 2), new(BombType.Row, 4)], game.Data.BombBonusEffect);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    public void TheBonusSpendsTheMovesLeftAndShowsTheirCoinsBeforeItEnds(int moves, int coins)
    {
        using var game = BoardDriver.Start($"moves {moves} / goals Red:0 / R R . . / . . . . / . . . . / . . . .");
        var shown = 0;
        int? shownAtTheEnd = null;
        game.Board.UpdateCoinsEvent.Add(count => shown += count);
        // Keeps the sum as it stood at the first alert; coins shown later would leave it short,
        // and null would mean no alert came.
        game.Board.ShowWinAlert.Add(() => shownAtTheEnd ??= shown);
        game.Data.GetNormalCoinsCount();
        game.Data.Status = GameStatus.BonusEffect;

        game.Board.CheckBonusBomb();
        game.Rest();

        Assert.Equal((0, coins, GameStatus.BonusEffect), (game.Data.Moves, shownAtTheEnd, game.Status));
    }

    [Fact]
    public void AnIdleBoardAllocatesNothing()
    {
        using var game = BoardDriver.Start("goals Red:99 / . . . . / . . . . / . . . .");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            game.Board.UpdateTiles(World.FrameTime);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Starts a level whose rules are under test, whether or not its obstacles have their art.</summary>
    private static BoardDriver StartRulesOnly(string level)
    {
        var game = GameDriver.Load();
        game.World.Faults.AllowMissingContent = true;
        return BoardDriver.Begin(game, LevelText.ToLevel(level.Replace(" / ", "\n"))).Rest();
    }

    /// <summary>Wants red tapped, and lights green too.</summary>
    private sealed class RedGuide : IBoardGuide
    {
        public bool IsClickNullClick() => false;

        /// <summary>
        /// Without a piece the colour is null, which does not equal red, so the click is refused.
        /// </summary>
        public bool IsClickEnable(ElementNode? piece) => piece?.Element.Color == ElementColor.Red;

        public bool IsLightEnable(ElementNode? piece) => piece?.Element.Color is ElementColor.Red or ElementColor.Green;
    }
}
