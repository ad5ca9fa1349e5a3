/*
 * Plays whole puzzle levels through the game driver and checks what they leave behind: lives,
 * boosters, coins, unlocked levels, alerts and HUD state. Most tests first bring the user to a
 * level or give a booster, then enter a scene, act by clicks or keys, let the board rest and
 * compare counts taken before with those after. Levels come either from the game's own list by
 * number or from a few lines of text through Enter. Progress is read from the live user, and from
 * the save file where reaching the disk matters.
 */
using Game.ActivityData;
using Game.Puzzle;

namespace Game.Tests;

public sealed class PuzzleSceneTests : IDisposable
{
    // The nightmare challenge has no scene of its own yet.
    private readonly GameDriver _game = GameDriver.Load(StandInScene.For(SceneNames.Nightmare));

    /// <summary>
    /// Looked up at each use, because the current user is static state and a test may launch a
    /// second game of its own.
    /// </summary>
    private static UserData User => DataManager.CurrentUser;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts from its own loaded game,
    /// which ends here.
    /// </summary>
    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWinUnlocksTheNextLevelAndPaysCoins()
    {
        // An old save of the switched-off dining car, open and counting failures: the win clears the count.
        FileConfigNew.DiningCarFile.Save(TLKeyedArchiver.FromJson<DiningCarData>("""{"1":true,"2":2}"""));
        var scene = _game.EnterLevel(3);
        // Taken after entering, so that only what the level itself pays can raise it.
        var coins = User.CoinData.RealCoin;

        // The starting move count bounds the loop, so it ends even if the moves never run down; a
        // win ends it sooner by changing the status.
        for (var moves = scene.PuzzleData.Moves; moves > 0 && scene.PuzzleData.Status == GameStatus.Playing; moves--)
            _game.PlayBestMove(scene);

        _game.WaitForAlert<MainWinAlert>(60);
        Assert.Equal(4, User.CurrentLevelID);
        Assert.True(User.CoinData.RealCoin > coins);
        // Loaded from the file again, so the cleared count must have been saved and not only
        // changed in memory.
        var car = FileConfigNew.DiningCarFile.Load<DiningCarData>()!;
        Assert.Equal((false, 0), (car.IsOpen, car.FailCount));
    }

    [Fact]
    public void RunningOutOfMovesOffersToContinue()
    {
        var scene = _game.EnterLevel(42);
        // Leaves exactly one move: with 20 left this adds 1 - 20 = -19. The next move played is
        // then the last.
        scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);

        _game.PlayBestMove(scene);

        _game.WaitForAlert<PlayOnAlert>(20);
        // Being offered a continue is not a win, so the level stays the current one.
        Assert.Equal(42, User.CurrentLevelID);
    }

    [Fact]
    public void ANewPlayerGetsFromTheFirstLevelToHome()
    {
        using var game = GameDriver.Launch();
        game.WaitForScene<PuzzleScene>();
        // At most 300 beats of one wait each, so a player who gets stuck fails the test below
        // instead of hanging it.
        for (var beat = 0; beat < 300 && !MainScene.Instance.IsAlive(); beat++)
        {
            game.Wait(1);
            // Null whenever no puzzle is on screen; the patterns below then do not match, and the
            // beat only closes alerts or waits.
            var scene = game.Find("TilePageLayer")?.Parent?.Get<PuzzleScene>();
            // The order matters: a guide that points somewhere is followed before Escape is tried
            // on any alert, and a free move is played only when neither is up and the board is
            // unlocked and at rest.
            if (scene?.Guides.Alert is { IsEnded: false, Step: > 0 } guide)
                game.TapWhereGuidePoints(scene, guide);
            else if (game.Alerts.Count > 0)
                game.Press(Key.Escape);
            else if (scene is { PuzzleData.Status: GameStatus.Playing, Board.IsLock: false } && !scene.Board.IsRepairingOrActioning())
                game.PlayBestMove(scene);
        }

        Assert.True(MainScene.Instance.IsAlive());
        Assert.True(User.CurrentLevelID > 1);
    }

    [Fact]
    public void ChosenAndStreakBoostersArePlacedBeforeTheFirstMove()
    {
        SampleLevels.CatchUp(90);
        // Five wins in a row build the streak whose boosters should join the two chosen below.
        for (var wins = 0; wins < 5; wins++)
            User.GetStreakWinData().CheckLevelEnd(isWin: true);
        var play = new PuzzleData(90, LevelType.Main) { UsedBooster = { [UseBoosterStatus.Normal] = [BoosterID.Rocket, BoosterID.Bomb] } };

        var scene = _game.Enter<PuzzleScene>(SceneNames.Puzzle, play);
        _game.Wait(6);

        // One bomb node for each of the two chosen boosters makes 2, so a higher count needs the
        // streak's boosters as well.
        Assert.True(scene.Board.Entity.AllInSubtree<ElementBombNode>().Count > 2);
        Assert.False(scene.Board.IsLock);
    }

    [Theory]
    [InlineData(42, 42)]
    // A challenge level is passed on entry, so leaving it unplayed takes that back.
    [InlineData(44, 43)]
    public void QuittingBeforeTheFirstMoveGivesBackTheLifeAndTheBoostersBought(int levelID, int unlockedAfter)
    {
        SampleLevels.CatchUp(levelID);
        var rocket = User.BoosterData.GetBooster(BoosterID.Rocket);
        // Counted before entering. This way in charges neither the rocket nor the life, so what
        // quitting gives back shows as one more than here.
        var (rockets, lives) = (rocket.Num, User.LifeData.Life);
        var play = new PuzzleData(levelID, LevelType.Main) { UsedBooster = { [UseBoosterStatus.Normal] = [BoosterID.Rocket] } };
        var scene = _game.Enter<PuzzleScene>(SceneNames.Puzzle, play);
        _game.Wait(2);
        // Boosters are placed as the level opens, so the board must come to rest before the
        // settings are clicked.
        _game.Rest(scene);

        _game.Click("BtnSettingOpen");
        _game.Wait(1);
        _game.Click("SettingLayer/BtnQuit");
        _game.WaitForScene<MainScene>();

        Assert.Equal((rockets + 1, lives + 1, unlockedAfter), (rocket.Num, User.LifeData.Life, User.UnlockedLevelID));
        // The same result read from the save file, so the refund also has to be on disk by the
        // time home shows.
        Assert.Equal((rockets + 1, unlockedAfter), (Saved.BoosterData.GetBooster(BoosterID.Rocket).Num, Saved.UnlockedLevelID));
    }

    [Theory]
    [InlineData(BoosterID.Hammer)]
    [InlineData(BoosterID.CrossHammer)]
    [InlineData(BoosterID.Dice)]
    [InlineData(BoosterID.Bucket)]
    public void ABoosterCostsOneOfItselfAndNoMove(BoosterID id)
    {
        var booster = User.BoosterData.GetBooster(id);
        // Makes sure there is one to spend; the count compared later is taken after this.
        booster.Add(1);
        var scene = _game.EnterLevel(42);
        var (owned, moves) = (booster.Num, scene.PuzzleData.Moves);

        _game.Click($"BtnBooster_{(int)id}");
        // Aims at the first normal piece on the board, wherever this level happens to put it.
        _game.ClickCell(scene, MatchMatrixBooster.GetNormalList(scene.Board)[0].Element.TilePos);
        _game.Rest(scene);

        Assert.Equal((owned - 1, moves), (booster.Num, scene.PuzzleData.Moves));
        Assert.False(scene.Board.IsLock);
    }

    [Fact]
    public void ABoosterInHandIsNamedAndExplainedInsideItsFrame()
    {
        // A frame's cream inside is 30 short of its edge on each side; words reaching past that touch the stitching.
        const float FrameSide = 30;
        User.BoosterData.GetBooster(BoosterID.CrossHammer).Add(1);
        _game.EnterLevel(42);

        _game.Click($"BtnBooster_{(int)BoosterID.CrossHammer}");
        _game.Wait(0.5f);

        var panel = _game.Find("UseBoosterLayer/Panel")!;
        var frame = panel.Need("BG").Rect!;
        // FrameSide is in the frame's own units, so it is scaled by the frame's world width over
        // its local width. A frame 600 wide drawn 3 wide in the world gives 30 * 3 / 600 = 0.15.
        var side = FrameSide * frame.WorldBounds.Width / frame.Bounds.Width;
        var (left, right) = (frame.WorldBounds.Min.X + side, frame.WorldBounds.Max.X - side);
        foreach (var part in (string[])["TxtName", "TxtHelp"])
        {
            var box = panel.Need(part).Rect!.WorldBounds;
            Assert.True(box.Min.X >= left && box.Max.X <= right, $"{part} spans {box.Min.X:0.00}..{box.Max.X:0.00}, past the frame's inside {left:0.00}..{right:0.00}.");
        }
    }

    [Theory]
    [InlineData(TLLanguageType.English)]
    [InlineData(TLLanguageType.Japanese)]
    [InlineData(TLLanguageType.Korean)]
    [InlineData(TLLanguageType.SimpleChinese)]
    [InlineData(TLLanguageType.Russian)]
    [InlineData(TLLanguageType.Thai)]
    public void EveryBoosterInHandIsNamedAtOneSize(TLLanguageType language)
    {
        // A name too long for one line at the card's size takes two, rather than standing smaller than its neighbours'.
        TLLanguageManager.Instance.GameLangauge = language;
        // Kept until the loop is done, so that a failure can name the booster that differs and
        // both sizes.
        var sizes = new List<(BoosterID Id, float Size)>();
        var scene = _game.EnterLevel(42);
        foreach (var id in (BoosterID[])[BoosterID.Hammer, BoosterID.CrossHammer, BoosterID.Dice, BoosterID.Bucket])
        {
            User.BoosterData.GetBooster(id).Add(1);
            _game.Click($"BtnBooster_{(int)id}");
            _game.Wait(0.5f);
            // The size as drawn, which tells a name that was shrunk to fit from one that was
            // wrapped.
            var name = _game.Find("UseBoosterLayer/Panel/TxtName")!.Need<Label>();
            sizes.Add((id, name.DrawnFontSize));
            // Puts the booster back in its slot, so that the next one is picked up from the same
            // resting state.
            _game.Press(Key.Escape);
            _game.Rest(scene);
        }

        // Each size is held against the first booster's, with half a unit allowed for rounding.
        Assert.All(sizes, named => Assert.True(MathF.Abs(named.Size - sizes[0].Size) <= 0.5f, $"{named.Id} is named at {named.Size:0.0}, {sizes[0].Id} at {sizes[0].Size:0.0}."));
    }

    [Fact]
    public void AJapaneseBoosterNamedOnTwoLinesLeavesRoomBetweenThem()
    {
        // Characters that fill their line's height: between the lines as drawn, outlines and shadows and all, an empty band
        // of at least this share of the size.
        const float LeastGap = 0.1f;
        TLLanguageManager.Instance.GameLangauge = TLLanguageType.Japanese;
        User.BoosterData.GetBooster(BoosterID.CrossHammer).Add(1);
        _game.EnterLevel(42);
        _game.Click($"BtnBooster_{(int)BoosterID.CrossHammer}");
        _game.Wait(0.5f);

        var name = _game.Find("UseBoosterLayer/Panel/TxtName")!.Need<Label>();
        // On a single line the widest gap measured below would lie within the characters and say
        // nothing about line spacing.
        Assert.Equal(2, name.LineCount);
        var rows = DrawnPictures.Letters(name, 0).Select(point => point.Y).Order().ToList();
        // Pairs each drawn height with the next one up and takes the widest step, which is the
        // empty band between the lines. Heights 0, 1, 2, 9, 10 give steps 1, 1, 7, 1, so the gap
        // is 7.
        var gap = rows.Zip(rows.Skip(1), (lower, upper) => upper - lower).Max();
        var toWorld = name.Entity.ToWorldMatrix2D;
        // The world length of one unit along the label's own upward axis. It brings the font size
        // into the same measure as the gap, and dividing by it turns the gap back for the message.
        var unit = new Vector2(toWorld.M21, toWorld.M22).Length();
        Assert.True(gap >= LeastGap * name.DrawnFontSize * unit, $"'{name.Text}' leaves {gap / unit:0.0} between its lines at size {name.DrawnFontSize:0}.");
    }

    [Fact]
    public void ABoosterInHandHidesItsSlotsBadgesUnderTheRingUntilItIsPutBackOrSpent()
    {
        var hammer = User.BoosterData.GetBooster(BoosterID.Hammer);
        hammer.Add(1);
        // One entry for each look, in order, so the closing assertion checks the whole sequence at
        // once.
        var seen = new List<(bool Free, bool Count)>();
        // Takes the scene as a parameter because the test moves on to a second level, whose HUD
        // has a slot of its own.
        void Look(PuzzleScene shown)
        {
            var slot = shown.Hud.BoosterBar.Entity.Need($"BtnBooster_{(int)BoosterID.Hammer}");
            seen.Add((slot.Need("ImgFree").Active, slot.Need("ImgNumBG").Active));
        }

        var scene = _game.EnterLevel(42);
        _game.Click($"BtnBooster_{(int)BoosterID.Hammer}");
        Look(scene);
        _game.Press(Key.Escape);
        Look(scene);

        // In its first level the hammer is free, and its tutorial puts it in hand.
        var guide = _game.EnterLevelWithGuide(hammer.Cfgs.UnlockLevel, out scene)!;
        // Looked at before the guide's tap, while the hammer is still in its slot and the free
        // badge shows.
        Look(scene);
        _game.TapWhereGuidePoints(scene, guide);
        Look(scene);
        _game.ClickCell(scene, MatchMatrixBooster.GetNormalList(scene.Board)[0].Element.TilePos);
        _game.Rest(scene);
        Look(scene);

        // In order: in hand, put back with its count, offered free, in hand again, and spent. The
        // free badge is gone after the one free use, and the count returns.
        Assert.Equal([(false, false), (false, true), (true, false), (false, false), (false, true)], seen);
    }

    [Fact]
    public void ADiceWithNothingToShuffleStaysInHandWithoutATip()
    {
        // Every piece lies in the bomb-to-be, and a dice leaves those where they are.
        SampleLevels.CatchUp(42);
        var dice = User.BoosterData.GetBooster(BoosterID.Dice);
        dice.Add(1);
        // Five reds in one row form a single group, so there is no piece outside it for the dice
        // to move.
        var scene = Enter("moves 5\ngoals Red:9\nR R R R R", LevelType.Main, levelID: 42);
        var tips = 0;
        scene.Board.TipBoosterEvent.Add(() => tips++);
        // Read after the one added above, so an unchanged count means that the dice was not spent.
        var owned = dice.Num;

        _game.Click($"BtnBooster_{(int)BoosterID.Dice}");
        _game.ClickCell(scene, new TilePos(0, 0));
        _game.Rest(scene);

        // The dice is still the selected booster, which shows that the click neither used it nor
        // put it down.
        Assert.Equal((owned, 0, BoosterID.Dice), (dice.Num, tips, scene.PuzzleData.SelectBoosterID));
        Assert.False(scene.Board.IsLock);
    }

    [Theory]
    [InlineData(LevelType.Main, 1, "R R G")]
    [InlineData(LevelType.NightmareChallenge, 0, "R R G")]
    // Stuck from the start, before play began.
    [InlineData(LevelType.Main, 1, "R")]
    public void ABoardThatNoShuffleCanHelpIsLostWithoutAContinue(LevelType type, int failures, string pieces)
    {
        SampleLevels.CatchUp(60);
        // Gives the streak something to lose; at zero, a reset and an untouched streak would look
        // the same.
        User.GetLevelDynamicData().AddStreakCount();
        // With a race open, the missing race item checked below cannot be put down to there being
        // no race.
        Assert.True(User.GetRaceData().CheckOpen());
        var (failed, streak) = (User.GetPuzzlePlayData().FailedCount, User.GetLevelDynamicData().StreakCount);

        var scene = Enter($"entries none\nmoves 5\ngoals Red:3\n{pieces}", type);
        // Clearing the pair leaves a lone G, which has no partner to be shuffled next to. The
        // single R has no pair to click and must be found lost without any input.
        if (pieces.StartsWith("R R"))
            _game.ClickCell(scene, new TilePos(0, 0));
        _game.Wait(2);

        // A lost nightmare challenge leaves for its own scene at once, while a main level stays
        // and shows the failed alert.
        Assert.Equal(type == LevelType.NightmareChallenge, SceneBase.Current is StandInScene);
        Assert.Equal(failed + failures, User.GetPuzzlePlayData().FailedCount);
        // Only the main level resets the streak; the challenge leaves it as it was.
        Assert.Equal(type == LevelType.Main ? 0 : streak, User.GetLevelDynamicData().StreakCount);
        Assert.Equal(type == LevelType.Main, _game.Alert<MainFailedAlert>() is not null);
        // Falls back to false when there is no failed alert, as in the challenge, or when the
        // alert has no race item.
        Assert.False(_game.Alert<MainFailedAlert>()?.RaceItem?.Entity.ActiveInHierarchy ?? false);
        Assert.Null(_game.Alert<PlayOnAlert>());
    }

    [Fact]
    public void AWonLevelLeftWithNoMoveGoesOnThroughItsBonusToTheWin()
    {
        SampleLevels.CatchUp(30);
        // The only pair meets the goal and leaves a lone G, so the board is won and out of
        // possible moves at the same moment. The win has to take precedence.
        var scene = Enter("entries none\nmoves 5\ngoals Red:2\nR R G", LevelType.Main, levelID: 30);

        _game.ClickCell(scene, new TilePos(0, 0));
        _game.WaitForAlert<MainWinAlert>(20);

        Assert.Equal((GameStatus.Success, 31, 0), (scene.PuzzleData.Status, User.UnlockedLevelID, User.GetPuzzlePlayData().FailedCount));
        Assert.Null(_game.Alert<MainFailedAlert>());
    }

    [Fact]
    public void AWinIsOnDiskBeforeItsBannerShows()
    {
        SampleLevels.CatchUp(30);
        var stars = User.StarData.RealStar;
        var scene = Enter("moves 5\ngoals Red:2\nR R G G B Y", LevelType.Main, levelID: 30);
        var isBannerUpAtASave = false;
        // Used as a probe: it is asked about each write, notes whether an alert is already up when
        // the user's file is saved, and returns false so that no write is refused.
        _game.Files.RefusesWrite = path =>
        {
            // Once set it stays set, so a good save later cannot hide a late one.
            isBannerUpAtASave |= path.EndsWith("/userdata.bin") && scene.AlertLayer.IsHaveShowingAlert;
            return false;
        };

        _game.ClickCell(scene, new TilePos(0, 0));
        _game.WaitUntil(() => _game.Alert<LevelCompleteAlert>() is not null, 5);
        // Taken off as soon as the banner is up, since saves from then on are free to happen
        // beneath it.
        _game.Files.RefusesWrite = null;

        Assert.False(isBannerUpAtASave);
        Assert.Equal((31, stars + 1), (Saved.UnlockedLevelID, Saved.StarData.RealStar));
    }

    [Fact]
    public void GoalsBeyondFourShrinkIntoTheirWellAndOnesWithoutACounterAreIgnored()
    {
        SampleLevels.CatchUp(30);
        var scene = Enter("moves 5\ngoals Red:9 Green:9 Blue:9 Yellow:9 Purple:9\nR G B Y P R", LevelType.Main, levelID: 30);
        var info = scene.Hud.LevelInfo;
        var well = info.Entity.Need("GoalWell");
        var goals = info.Entity.Need("GoalList").Children;

        // From the upper edge of the first goal to the lower edge of the last, 48 being the reach
        // from a goal's centre in its own units. ToWorld applies the list's shrinking, so the span
        // is as drawn.
        var (top, bottom) = (goals[0].ToWorld(new Vector2(0, 48)).Y, goals[^1].ToWorld(new Vector2(0, -48)).Y);
        Assert.Equal(5, goals.Count);
        // The lower bound also checks that the goals run downwards; the small addition only
        // absorbs rounding.
        Assert.InRange(top - bottom, 0, well.Rect!.Height * well.WorldScale.Y + 0.001f);

        // Orange is not among the five goals, so the update must pass quietly and the lookup must
        // fall back to the list's own position.
        info.UpdateGoalsNode(GoalID.Orange);
        Assert.Equal(info.Entity.Need("GoalList").Position.XY(), info.GetGoalNode(GoalID.Orange));
    }

    [Fact]
    public void AGoalCounterThrobsOnceAtATimeAndTicksWhenMet()
    {
        var scene = Enter("moves 5\ngoals Peach:1\nR G B Y P R", LevelType.Main);
        var node = scene.Hud.LevelInfo.Entity.Need("GoalList").Children[0].Need<PuzzleGoalNode>();
        var (tick, label) = (node.Entity.Need("Tick"), node.Entity.Need("GoalLabel"));

        // A second throb asked for halfway through the first does not start it over.
        node.PlayScaleAction();
        _game.Wait(0.1f);
        node.PlayScaleAction();
        _game.Wait(0.1f);
        // 0.2 s after the first call the throb is over and the icon is back at full size; had the
        // second call restarted it, it would be only halfway.
        Assert.Equal(1, node.Icon.LocalScale.X, 3);

        // Met, the number gives way to a tick that pops in; a goal that can still be raised keeps its number.
        node.GoalItem.CollectNum(1);
        // The goal keeps the collected number and the displayed number apart, so both are raised
        // before the node is refreshed.
        node.GoalItem.CollectDisplayNum(1);
        scene.Hud.LevelInfo.UpdateGoalsNode(GoalID.Peach);
        Assert.Equal((true, false), (tick.Active, label.Active));
        // Caught in the frame where the pop begins, while the tick is still small; half a second
        // later it has grown to full size.
        Assert.True(tick.LocalScale.X < 0.5f);
        _game.Wait(0.5f);
        Assert.Equal(1, tick.LocalScale.X, 3);
        // Marked as related, the met goal goes back from the tick to its number, now 0.
        node.UpdateGoalLabel(isAnimation: true, isRelated: true);
        Assert.Equal((false, true, "0"), (tick.Active, label.Active, label.Get<LocalizedUIText>()!.TextString));
    }

    /// <summary>
    /// Reads the file anew at each use, so it shows what has been written so far and not the live
    /// user.
    /// </summary>
    private static UserData Saved => FileConfigNew.UserDataFile.Load<UserData>()!;

    /// <summary>
    /// Builds a level from text and enters it, then waits for it to open. It does not move the
    /// user's progress, so tests that depend on the unlocked level call CatchUp first with the same
    /// number.
    /// </summary>
    private PuzzleScene Enter(string level, LevelType type, int levelID = 1)
    {
        var scene = _game.Enter<PuzzleScene>(SceneNames.Puzzle, new PuzzleData(LevelText.ToLevel(level, levelID, type)));
        _game.Wait(1);
        return scene;
    }
}
