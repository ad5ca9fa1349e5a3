/*
 * Plays the level guides inside real puzzle scenes and the pop-ups around them, checking both the
 * guide's own state and the board it leaves behind. OpenGuide enters a level and confirms which
 * guide came up, TapWherePointed verifies the hand's target before tapping it, and AssertPlayable
 * ends a walk by making one real move. Other tests leave the path: stray taps, the back key, a
 * quit halfway, a different lit group, or two settles at once. Seeds vary the board, since a guide
 * has to work on more than one deal.
 */
using Game.Puzzle;

namespace Game.Tests;

/// <summary>
/// Every level tutorial in the tables, followed by a player who taps only where the hand or the light points.
/// Each must end, be recorded and hand back a board that takes moves.
/// </summary>
public sealed class GuideWalkTests
{
    /// <summary>
    /// The ids come from the loaded tables, so a game is launched just to list them and is disposed
    /// before any case runs. A puzzle guide added to the tables is picked up here by itself, once
    /// for each of the three seeds.
    /// </summary>
    public static TheoryData<int, int> PuzzleGuides()
    {
        var data = new TheoryData<int, int>();
        using var game = GameDriver.Launch();
        foreach (var guide in DataConfig.Instance.GuideCfgs.GetGuideCfgByScene(GuideScene.Puzzle))
        {
            foreach (var seed in (int[])[3, 17, 40])
                data.Add(guide.ID, seed);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(PuzzleGuides))]
    public void IsFollowedToItsEndByTappingWhereItPoints(int guideID, int seed)
    {
        using var game = GameDriver.Launch(new GameSetup().WithSeed(seed));
        var level = DataConfig.Instance.GuideCfgs.GetGuideCfg(guideID)!.Level;
        var scene = OpenGuide(game, level, guideID);

        // The alert is read again from the scene on each round, and the loop stops when it is gone
        // or ended. The limit of ten taps turns a guide that holds the player into a failure with
        // its step named, instead of an endless loop.
        for (var taps = 0; scene.Guides.Alert is { IsEnded: false } alert; taps++)
        {
            Assert.True(taps < 10, $"Guide {guideID} did not end after {taps} taps, at step {alert.Step}.");
            TapWherePointed(game, scene, alert);
        }

        // The scene's guide state and the alert layer are cleared separately, so both are awaited
        // before the leftovers on the board are checked.
        game.WaitUntil(() => !scene.Guides.IsGuided && !scene.AlertLayer.IsGuiding, 5);
        Assert.True(DataManager.CurrentUser.GuideData.IsFinished(guideID));
        Assert.Null(scene.Board.GuideCfg);
        Assert.Null(scene.Guides.Shadow);
        AssertPlayable(game, scene);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(40)]
    public void TheFirstContinueIsFreeAndItsGuideComesOnce(int seed)
    {
        using var game = GameDriver.Launch(new GameSetup().WithSeed(seed));
        var scene = game.EnterLevel(2);
        // The coins are noted before the moves run out, so the later comparison proves that
        // continuing cost nothing.
        var coins = DataManager.CurrentUser.CoinData.Coin;
        RunOutOfMoves(game, scene);

        // Stray taps and the back key leave the offer and its guide as they are.
        game.ClickAtWorld(Vector3.Zero);
        game.Press(Key.Escape);
        var guide = game.Alert<GuideAlert>()!;
        Assert.Equal(((int)GuideID.PlayOn, 1), (guide.GuideCfg.ID, guide.Step));
        Assert.True(guide.Hand.Active);
        game.Click(guide.ClickTarget!);
        game.WaitForNoAlert();

        Assert.Equal((GameStatus.Playing, coins), (scene.PuzzleData.Status, DataManager.CurrentUser.CoinData.Coin));
        Assert.True(DataManager.CurrentUser.GuideData.IsFinished((int)GuideID.PlayOn));
        AssertPlayable(game, scene);

        // Running out a second time opens the offer again, now without its guide, because PlayOn
        // is recorded as finished.
        RunOutOfMoves(game, scene);
        Assert.Null(game.Alert<GuideAlert>());
    }

    [Theory]
    [InlineData(GuideID.OutBoosters, 7, 1)]
    [InlineData(GuideID.Challenge, 44, 2)]
    public void AStartPopUpIsExplainedOnceAndStillStartsItsLevel(GuideID guideID, int level, int steps)
    {
        using var game = GameDriver.Launch();
        // The pop-up for the level is opened from inside the level before it, after CatchUp has
        // brought the player to the level in question.
        var scene = game.EnterLevel(level - 1);
        SampleLevels.CatchUp(level);
        scene.Win.ShowPlayAlert(DataConfig.Instance.GetLevelCfg(level));
        var start = game.WaitForAlert<MainPlayBaseAlert>();
        for (var step = 1; step <= steps; step++)
        {
            game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: var shown } && shown == step, 5);
            var guide = game.Alert<GuideAlert>()!;
            Assert.Equal((int)guideID, guide.GuideCfg.ID);
            // The boosters' own light is their pointer; the challenge's panel and tag get arrows.
            Assert.Equal(guideID == GuideID.Challenge, guide.Arrow.Active);

            var copies = game.Find("GuideAlert/PanelTouch")!;
            Assert.NotEmpty(copies.Children);

            // The lit boosters are only shown, not picked.
            if (guideID == GuideID.OutBoosters)
                Assert.Empty(copies.AllInSubtree<TLButton>());
            // The key is pressed while the guide is up; the Same check after the loop shows that
            // the start pop-up underneath is still the same object and was not closed and
            // reopened.
            game.Press(Key.Escape);
            game.TapAnywhereToPass(guide);
        }

        game.WaitUntil(() => game.Alert<GuideAlert>() is null, 5);
        Assert.True(DataManager.CurrentUser.GuideData.IsFinished((int)guideID));
        Assert.Same(start, game.Alert<MainPlayBaseAlert>());
        // The start button goes by either of two names, so the second is tried when the first is
        // not found.
        game.Click(game.Find("PlayButton") ?? game.Find("SmallPlayButton")!);
        game.Wait(2);
        Assert.Equal(level, game.WaitForScene<PuzzleScene>().PuzzleData.LevelCfg.LevelID);
    }

    [Fact]
    public void StrayTapsAndTheBackKeyNeitherAdvanceNorLockTheFirstGuide()
    {
        using var game = GameDriver.Launch();
        var scene = OpenGuide(game, 1, (int)GuideID.Cup);
        var alert = scene.Guides.Alert!;
        var moves = scene.PuzzleData.Moves;

        // A blue plush, the moves card and the key that would offer to quit.
        game.ClickCell(scene, new TilePos(1, 6));
        game.Wait(1);
        game.ClickAtWorld(scene.Hud.LevelInfo.Moves.Entity.Position);
        game.Press(Key.Escape);
        game.Wait(1);
        // An offer to quit would be an alert other than the guide, so a count of zero shows that
        // the back key was swallowed.
        Assert.Equal((1, moves, 0), (alert.Step, scene.PuzzleData.Moves, game.Alerts.Count(a => a is not GuideAlert)));

        while (scene.Guides.Alert is { IsEnded: false } open)
            TapWherePointed(game, scene, open);
        game.WaitUntil(() => !scene.Guides.IsGuided, 5);
        AssertPlayable(game, scene);
    }

    [Fact]
    public void EveryGroupThatTheFirstStepLightsLeadsThroughEveryStep()
    {
        // Only the cells are carried out of this first game; each group is then tried in a fresh
        // one. That works only while a launch without a chosen seed deals the same board every
        // time.
        List<List<TilePos>> groups;
        using (var game = GameDriver.Launch())
        {
            var scene = OpenGuide(game, 1, (int)GuideID.Cup);
            // Lit pieces are those with IsOrder set, and Single requires each of them to fill
            // exactly one cell.
            groups = Groups(scene.Board.ElementLayer.All<ElementNode>().Where(view => view.IsOrder)
                .Select(view => (view.Element.Cells.Single(), view.Element.Color)));
        }

        Assert.NotEmpty(groups);
        var faults = new List<string>();
        foreach (var group in groups)
        {
            using var game = GameDriver.Launch();
            var scene = OpenGuide(game, 1, (int)GuideID.Cup);
            var alert = scene.Guides.Alert!;
            var shown = new List<int> { alert.Step };
            game.ClickCell(scene, group[0]);
            // Popping the group sets the board moving, so the next step counts only when the board
            // has also settled; tapping sooner could aim at pieces still on their way.
            game.WaitUntil(() => alert.IsEnded || (alert.Step != 1 && !scene.Board.IsRepairingOrActioning()), 10, "the first step to pass");
            game.Wait(1);
            for (var taps = 0; !alert.IsEnded && taps < 5; taps++)
            {
                shown.Add(alert.Step);
                TapWherePointed(game, scene, alert);
            }

            // The steps seen must run from 1 to the last without a gap: for a guide of three
            // steps, "1,3" is a fault and "1,2,3" is not. Faults are gathered rather than
            // asserted, so one run names every group that fails.
            var steps = string.Join(",", shown);
            if (steps != string.Join(",", Enumerable.Range(1, alert.GuideCfg.Steps.Count)))
                faults.Add($"the {group.Count} lit at {group[0]} show steps {steps}");
        }

        Assert.Equal("", string.Join("; ", faults));
    }

    /// <summary>The pieces gathered into groups of one colour that touch side by side, as a tap would pop them.</summary>
    private static List<List<TilePos>> Groups(IEnumerable<(TilePos Cell, ElementColor Color)> pieces)
    {
        // A flood fill: take any piece left, then spread to its four neighbours of the same
        // colour. Red at (0,0), (0,1) and (1,1) with green at (1,0) gives one group of three and
        // one of one; cells that touch only at a corner do not join.
        var left = pieces.ToDictionary(piece => piece.Cell, piece => piece.Color);
        var groups = new List<List<TilePos>>();
        while (left.Count > 0)
        {
            var (first, color) = left.First();
            var group = new List<TilePos>();
            var next = new Queue<TilePos>([first]);
            left.Remove(first);
            while (next.TryDequeue(out var cell))
            {
                group.Add(cell);
                foreach (var side in (TilePos[])[new(cell.Row - 1, cell.Col), new(cell.Row + 1, cell.Col), new(cell.Row, cell.Col - 1), new(cell.Row, cell.Col + 1)])
                {
                    if (left.TryGetValue(side, out var other) && other == color)
                    {
                        // The cell leaves the dictionary when it is queued, not when it is
                        // visited, so two neighbours cannot queue it twice.
                        left.Remove(side);
                        next.Enqueue(side);
                    }
                }
            }

            groups.Add(group);
        }

        return groups;
    }

    [Theory]
    [InlineData(1, 0.34)]
    [InlineData(2, 0.46)]
    public void TheFirstGuidePausesLongerBeforeItsLastStepAndOnceForTwoSettles(int step, double pause)
    {
        using var game = GameDriver.Launch();
        var scene = OpenGuide(game, 1, (int)GuideID.Cup);
        var alert = scene.Guides.Alert!;
        while (alert.Step < step)
            TapWherePointed(game, scene, alert);

        // Two settles in a row bring the next step once; before the last step the wait is the longer one, since it goes
        // by the step that comes, not the one on screen.
        Assert.True(scene.Guides.GuideStep());
        Assert.True(scene.Guides.GuideStep());
        // The tolerance allows for whole frames at 60 a second: 0.34 accepts 20 or 21 frames, and
        // 0.46 accepts 27 or 28.
        Assert.Equal(pause, SecondsUntilStep(game, alert, step + 1), 0.02);
        // The extra second gives the second GuideStep call time to show itself, had it brought a
        // further step.
        game.Wait(1);
        Assert.Equal(step + 1, alert.Step);
    }

    /// <summary>
    /// Counts frames rather than clock time, so the result does not depend on the machine. After
    /// 120 frames it gives up and returns 2, which is far from either expected pause and fails the
    /// caller.
    /// </summary>
    private static double SecondsUntilStep(GameDriver game, GuideAlert alert, int step)
    {
        var frames = 0;
        for (; alert.Step < step && frames < 120; frames++)
            game.Step();
        return frames / 60.0;
    }

    [Fact]
    public void AGuideLeftMidwayIsOfferedAgainAndCanBeFinished()
    {
        // There is no using here because the variable is reassigned: Quit ends this game and hands
        // over what Load starts the next one from, and only that second game is disposed below.
        var game = GameDriver.Launch();
        var scene = OpenGuide(game, 1, (int)GuideID.Cup);
        TapWherePointed(game, scene, scene.Guides.Alert!);
        Assert.False(DataManager.CurrentUser.GuideData.IsFinished((int)GuideID.Cup));

        game = GameDriver.Load(game.Quit());
        using (game)
        {
            // The guide starts over in the reloaded game, as one tap did not record it as
            // finished.
            scene = OpenGuide(game, 1, (int)GuideID.Cup);
            while (scene.Guides.Alert is { IsEnded: false } alert)
                TapWherePointed(game, scene, alert);
            game.WaitUntil(() => !scene.Guides.IsGuided, 5);
            Assert.True(DataManager.CurrentUser.GuideData.IsFinished((int)GuideID.Cup));
            AssertPlayable(game, scene);
        }
    }

    private static PuzzleScene OpenGuide(GameDriver game, int level, int guideID)
    {
        var alert = game.EnterLevelWithGuide(level, out var scene);
        // If no guide came up, the null-conditional gives null, which fails against the id instead
        // of throwing.
        Assert.Equal(guideID, alert?.GuideCfg.ID);
        return scene;
    }

    /// <summary>Checks that the step points at something a player can tap, and taps it.</summary>
    private static void TapWherePointed(GameDriver game, PuzzleScene scene, GuideAlert alert)
    {
        var step = alert.CurrentStepCfg!;
        // Steps that name board pieces are checked by position, and steps that name another area
        // by their click target. A step with neither is tapped without a check.
        if (step is { IsPuzzle: true, ElementClickArea: not null })
        {
            Assert.True(alert.Hand.Active, $"Step {step.Step} of guide {alert.GuideCfg.ID} shows no hand.");
            // The hand's world position is turned into board coordinates, and the nearest piece
            // must lie within 0.4 of it: a distance of 0.3 passes, 0.5 fails. That piece must also
            // be lit, or the guide would point at something it keeps dark.
            var cell = scene.Board.ToBoard(alert.Hand.Entity.Position.XY());
            var piece = scene.Board.ElementLayer.All<ElementNode>().MinBy(view => Vector2.Distance(view.Position2D, cell))!;
            Assert.True(Vector2.Distance(piece.Position2D, cell) < 0.4f, $"The hand of guide {alert.GuideCfg.ID} points at no piece.");
            Assert.True(piece.IsOrder, $"The hand of guide {alert.GuideCfg.ID} points at a piece that is not lit.");
        }
        else if (step.ClickArea.Length > 0)
        {
            Assert.NotNull(alert.ClickTarget);
            Assert.True(alert.Hand.Active);
        }

        game.TapWhereGuidePoints(scene, alert);
    }

    private static void RunOutOfMoves(GameDriver game, PuzzleScene scene)
    {
        // Adding one less the current count leaves exactly one move: with 12 left it adds -11. The
        // best move then spends it and brings up the offer.
        scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);
        game.PlayBestMove(scene);
        game.WaitForAlert<PlayOnAlert>(10);
        // Callers read the offer's guide right after this without waiting, so the pause gives it
        // time to open.
        game.Wait(2);
    }

    private static void AssertPlayable(GameDriver game, PuzzleScene scene)
    {
        // A guide about boosters can end with one still selected; it is cancelled first so that
        // the next tap is an ordinary move.
        if (scene.PuzzleData.IsSelectedBooster)
            scene.Boosters.Cancel();
        // The board must come to rest before its lock is read and the move is made, since pieces
        // may still be falling after the last step.
        game.Rest(scene);
        Assert.False(scene.Board.IsLock);
        var moves = scene.PuzzleData.Moves;
        game.PlayBestMove(scene);
        Assert.Equal(moves - 1, scene.PuzzleData.Moves);
    }
}
