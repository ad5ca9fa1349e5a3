using Game.Puzzle;

namespace Game.Tests;

/// <summary>
/// Every level tutorial in the tables, followed by a player who taps only where the hand or the light points.
/// Each must end, be recorded and hand back a board that takes moves.
/// </summary>
public sealed class GuideWalkTests
{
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

        for (var taps = 0; scene.Guides.Alert is { IsEnded: false } alert; taps++)
        {
            Assert.True(taps < 10, $"Guide {guideID} did not end after {taps} taps, at step {alert.Step}.");
            TapWherePointed(game, scene, alert);
        }

        game.WaitUntil(() => !scene.Guides.IsGuided && !scene.AlertLayer.IsGuiding, 5);
        Assert.True(DataManager.CurrentUser.GuideData.IsFinished(guideID));
        Assert.Null(scene.Board.GuideCfg);
        Assert.Null(scene.Guides.Shadow);
        AssertPlayable(game, scene);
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
        Assert.Equal((1, moves, 0), (alert.Step, scene.PuzzleData.Moves, game.Alerts.Count(a => a is not GuideAlert)));

        while (scene.Guides.Alert is { IsEnded: false } open)
            TapWherePointed(game, scene, open);
        game.WaitUntil(() => !scene.Guides.IsGuided, 5);
        AssertPlayable(game, scene);
    }

    [Fact]
    public void AGuideLeftMidwayIsOfferedAgainAndCanBeFinished()
    {
        var game = GameDriver.Launch();
        var scene = OpenGuide(game, 1, (int)GuideID.Cup);
        TapWherePointed(game, scene, scene.Guides.Alert!);
        Assert.False(DataManager.CurrentUser.GuideData.IsFinished((int)GuideID.Cup));

        game = GameDriver.Load(game.Quit());
        using (game)
        {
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
        SampleLevels.CatchUp(level);
        var scene = game.Enter<PuzzleScene>(SceneNames.Puzzle, new PuzzleData(level, LevelType.Main));
        game.WaitUntil(() => scene.Guides.Alert is { Step: > 0, IsAnimating: false }, 5);
        Assert.Equal(guideID, scene.Guides.Alert!.GuideCfg.ID);
        game.Wait(0.5f);
        return scene;
    }

    /// <summary>A board step is tapped where the hand is; a screen step on its tap target, or anywhere when it has none.</summary>
    private static void TapWherePointed(GameDriver game, PuzzleScene scene, GuideAlert alert)
    {
        var step = alert.CurrentStepCfg!;
        if (step.IsPuzzle)
        {
            Assert.True(alert.Hand.Active, $"Step {step.Step} of guide {alert.GuideCfg.ID} shows no hand.");
            var cell = scene.Board.ToBoard(alert.Hand.Entity.Position.XY());
            var piece = scene.Board.ElementLayer.All<ElementNode>().MinBy(view => Vector2.Distance(view.Position2D, cell))!;
            Assert.True(Vector2.Distance(piece.Position2D, cell) < 40, $"The hand of guide {alert.GuideCfg.ID} points at no piece.");
            Assert.True(piece.IsOrder, $"The hand of guide {alert.GuideCfg.ID} points at a piece that is not lit.");
            game.ClickAtWorld(alert.Hand.Entity.Position);
        }
        else if (alert.ClickTarget is { } target)
        {
            Assert.True(alert.Hand.Active);
            game.Click(target);
        }
        else
        {
            // The first tap may only finish the typing.
            for (var taps = 0; taps < 2 && !alert.IsEnded && alert.Step == step.Step; taps++)
            {
                game.ClickAtWorld(Vector3.Zero);
                game.Wait(0.1f);
            }
        }

        var before = step.Step;
        game.WaitUntil(() => alert.IsEnded || (alert.Step != before && !scene.Board.IsRepairingOrActioning()), 10, $"step {before} of guide {alert.GuideCfg.ID} to pass");
        game.Wait(1);
    }

    private static void AssertPlayable(GameDriver game, PuzzleScene scene)
    {
        if (scene.PuzzleData.IsSelectedBooster)
            scene.Boosters.Cancel();
        game.Rest(scene);
        Assert.False(scene.Board.IsLock);
        var moves = scene.PuzzleData.Moves;
        game.PlayBestMove(scene);
        Assert.Equal(moves - 1, scene.PuzzleData.Moves);
    }
}
