namespace Game.Tests.Puzzle;

public sealed class BotPlayTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 100)];

    public static TheoryData<int> BombSeeds => [.. Enumerable.Range(0, 60)];

    /// <summary>Boards spread over the soak's numbering, so that each kind of board is played: main, nightmare and dense.</summary>
    public static TheoryData<int, int> SoakGames
    {
        get
        {
            var games = new TheoryData<int, int> { { DataConfig.TotalLevelNum + 1, 1 }, { SoakBoards.Count - SoakBoards.DenseCount, 2 } };
            foreach (var i in Enumerable.Range(0, 20))
                games.Add(1 + i * (SoakBoards.Count / 20), i);

            return games;
        }
    }

    /// <summary>The soak's last boards are small and crowded, in few colours, and a new one for each seed.</summary>
    [Fact]
    public void TheSoaksDenseBoardsAreSmallCrowdedAndFewColoured()
    {
        using var host = new HeadlessHost();
        var boards = Enumerable.Range(0, 20).Select(seed => SoakBoards.Level(SoakBoards.Count - seed % 3, seed)).ToList();
        Assert.All(boards, board => Assert.Equal(LevelType.Main, board.Type));
        Assert.Equal(boards.Count, boards.Select(board => board.Json).Distinct().Count());

        foreach (var (json, type) in boards)
        {
            var level = new LevelCfg(1, TLJsonObject.Parse(json)!, type);
            var page = Assert.Single(level.TilePages);
            var (rows, cols) = (page.RowEnd - page.RowBegin + 1, page.ColEnd - page.ColBegin + 1);
            Assert.InRange(rows, 3, 6);
            Assert.InRange(cols, 3, 6);
            Assert.InRange(level.GameElementColor.Count, 2, 3);
            Assert.Equal(15, level.Moves);

            // Most cells hold a piece, a bomb or a cover from the start.
            var held = page.ElementCfgs.Keys.Union(page.CoverCfgs.Keys).Union(page.TopCoverCfgs.Keys).Count();
            Assert.True(held * 2 >= rows * cols, $"{held} of {rows}x{cols} cells are filled:\n{json}");
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void HastyPlayOnAMixedBoardBreaksNoInvariant(int seed) => PlayMixed(seed);

    /// <summary>
    /// Two colours and a steady supply of single bombs beside others, so that loaded bombs are often in the air while the
    /// board takes taps. Each rest of the game holds the board's invariants, among them that every piece at rest is neither
    /// marked for a hit nor moving; the end is checked here as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(BombSeeds))]
    public void HastyPlayAmongFlyingBombsLeavesEveryPieceAtRestUnmarked(int seed)
    {
        const string Level = """
            moves 40
            colors R G
            goals Red:400
            rule Single(20%,cap3) Area(10%,cap2) Row(10%,cap2)
            R R Single Area G G
            R R . . G G
            . Single Area . . .
            . . . . Single Row
            R R . . G G
            R R . Single Area G
            """;
        using var board = BoardDriver.Start(Level, seed);

        RandomPlayer.Play(board, seed);

        Assert.All(board.Rest().Page.Elements.Values, piece => Assert.Equal(
            (piece.TilePos, MatchStatus.None, MoveStatus.None), (piece.TilePos, piece.Status.MatchStatus, piece.Status.MoveStatus)));
    }

    /// <summary>A slice of the soak that <c>./tool soak</c> runs for hours: every invariant holds in each frame and at each rest.</summary>
    [Theory]
    [MemberData(nameof(SoakGames))]
    public void HastyPlayOnEveryKindOfBoardBreaksNoInvariant(int board, int seed) => SoakBoards.Play(board, seed);

    [Fact]
    public void ADenseBoardIsSmallAndCrowded()
    {
        var boards = Enumerable.Range(0, 40).Select(seed => LevelText.ToLevel(MixedLevel.WriteDense(seed)).TilePages[0]).ToList();

        Assert.All(boards, page => Assert.InRange((page.RowEnd - page.RowBegin + 1) * (page.ColEnd - page.ColBegin + 1), 9, 36));
        Assert.InRange(boards.Average(page => page.ElementCfgs.Values.Count(piece => piece.Type != ElementType.Normal) / (double)page.TileCfgs.Count), 0.3, 1);
        Assert.Contains(boards, page => page.ElementCfgs.Values.Any(piece => piece.Type == ElementType.Stove));
        Assert.Contains(boards, page => page.ElementCfgs.Values.Any(piece => piece.Type == ElementType.CakeBox));
    }

    [Fact]
    public void ASeedReplaysIdentically() => Assert.Equal(PlayMixed(7), PlayMixed(7));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EffectsDoNotChangeTheGame(int seed)
    {
        Assert.Equal(Play(isDecorated: true), Play(isDecorated: false));

        Ending Play(bool isDecorated)
        {
            using var board = BoardDriver.Start(MixedLevel.Write(seed), seed);
            board.Board.AnimationLayer.IsDecorated = isDecorated;
            return RandomPlayer.Play(board, seed);
        }
    }

    [Theory]
    [InlineData("goals Box:1 / R R R Y / G B B Box", "1,1")]
    [InlineData("goals Green:9 / R R R Y / G G B Y", "1,0")]
    public void TheGreedyPlayerPrefersItsGoalToALargerGroup(string level, string tap)
    {
        using var board = BoardDriver.Start(level);

        Assert.Equal(BoardDriver.ParseTaps(tap)[0], GreedyPlayer.Choose(board.Board));
    }

    [Fact]
    public void TheGreedyPlayerWinsAPlainLevel()
    {
        var rows = string.Join('\n', Enumerable.Repeat(". . . . . . . . .", 9));
        var level = LevelText.ToJson($"moves 60\ncolors R G Y B\ngoals Red:40 Green:40\n{rows}");

        Assert.InRange(BotGame.Play(level, seed: 1) ?? 0, 3, 20);
    }

    [Fact]
    public void ACoinLevelIsReportedToPayTheCoinsThatItsCounterShows()
    {
        // The file's coin goal starts at 1, so that the level runs until its moves do; the counter starts at 0.
        var level = LevelText.ToJson("moves 1\ncolors G B\ngoals Coin:1\nCoin R R Coin\nG B G B");

        var (moves, _, coins) = BotGame.PlayTimed(level, seed: 1);
        Assert.Equal((1, 2), (moves, coins));
    }

    [Theory]
    [InlineData("Doll+Web+Out G G / # R R", GameStatus.Completed)]
    [InlineData("Cup2 G G / R R R / Box Box Box", GameStatus.GameOver)]
    public void TheLastMoveIsNotJudgedWhileAHitThatFreesAPieceIsOnItsWay(string rows, GameStatus outcome)
    {
        using var board = Boards.Start($"moves 1 / goals Doll:1 / {rows}");

        board.Strike(0, 0, matchDelay: 3);
        board.Tap(1, 1);
        board.Wait(2.9f);

        Assert.Equal(GameStatus.Playing, board.Status);
        Assert.Equal(outcome, board.Rest().Status);
    }

    [Fact]
    public void AGroupThatGrowsByAFreedPiecePromisesItsBomb()
    {
        using var board = Boards.Start("goals Box:1 / R R R R R+Web G G / Box # # # # # #").Play("0,5");

        Assert.Equal(BombType.Single, ((ElementNormalNode)board.Board.ViewAt(new TilePos(0, 0))!).HintShown);
    }

    /// <summary>
    /// A piece whose view is at no number breaks the board in the frame that it happens, whether it falls or rests, though
    /// its distance from its tile is then neither within the tolerance nor beyond it.
    /// </summary>
    [Theory]
    [InlineData(true, "is drawn at <NaN")]
    [InlineData(false, "is drawn off its tile")]
    public void APieceDrawnAtNoNumberBreaksTheBoard(bool isFalling, string fault)
    {
        using var board = Boards.Start("G B / R B / R B");
        if (isFalling)
        {
            board.Tap(1, 0);
            for (var frame = 0; frame < 120 && board.Board.RepairController.RepairingGroup.MovingElements.Count == 0; frame++)
                board.Game.Step();
        }

        var view = isFalling ? board.Board.RepairController.RepairingGroup.MovingElements[0] : board.Board.ViewAt(new TilePos(0, 1))!;
        Assert.Null(BoardInvariants.BrokenAtAnyTime(board.Board));
        view.PositionX = float.NaN;

        var broken = isFalling ? BoardInvariants.BrokenAtAnyTime(board.Board) : string.Join("\n", BoardInvariants.BrokenAtRest(board.Board));
        Assert.Contains(fault, broken);
    }

    /// <summary>
    /// The soak reads every piece round a dice by its cells, so a dice that recolours a piece is its fault, and so is one that
    /// makes two pieces trade colours, which leaves as many of each kind: played on seeds in turn until the player has thrown
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ADiceThatChangesAPieceIsASoakFault(int changed)
    {
        for (var seed = 1; seed <= 50; seed++)
        {
            using var board = BoardDriver.Start(MixedLevel.Write(seed), seed);
            var dice = 0;
            board.Board.ConsumeBoosterEvent.Add(() =>
            {
                if (board.Data.SelectBoosterID != BoosterID.Dice)
                    return;

                var pieces = board.Page.Elements.Values.Where(piece => piece is { IsNormal: true, IsBomb: false }).ToList();
                var piece = pieces[0];
                if (changed == 1)
                {
                    piece.SetColor(piece.Color == ElementColor.Red ? ElementColor.Green : ElementColor.Red);
                }
                else if (pieces.FirstOrDefault(other => other.Color != piece.Color) is { } other)
                {
                    var color = piece.Color;
                    piece.SetColor(other.Color);
                    other.SetColor(color);
                }
                else
                {
                    return;
                }

                dice++;
            });

            var fault = Record.Exception(() => RandomPlayer.Play(board, seed));
            if (dice == 0)
                continue;

            Assert.Contains("A shuffle turned", Assert.IsType<InvalidOperationException>(fault).Message);
            return;
        }

        Assert.Fail("The player threw no dice in 50 games.");
    }

    private static Ending PlayMixed(int seed) => BotGame.PlayAtRandom(LevelText.ToJson(MixedLevel.Write(seed)), seed);
}
