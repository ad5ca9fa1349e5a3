using Match3D;

namespace Game.Tests;

/// <summary>
/// The Match3D guides, followed by tapping only where they point, on a wide and a squarer screen: each lights what it
/// talks about, its bubble leaves that in view, and it ends recorded. The guided continue closes only by its free button.
/// </summary>
public sealed class MatchGuideTests
{
    private static readonly (int Width, int Height)[] Screens = [(1920, 1080), (1440, 1080)];

    private static UserData User => DataManager.CurrentUser;

    public static TheoryData<int, int, int> LevelGuides()
    {
        var data = new TheoryData<int, int, int>();
        using var game = GameDriver.Load();
        foreach (var guide in DataConfig.Instance.GuideCfgs.GetGuideCfgByScene(GuideScene.Match))
        {
            foreach (var (width, height) in Screens)
                data.Add(guide.ID, width, height);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LevelGuides))]
    public void ALevelsGuidePlaysByItsTapsWithTheClockStillAndLeavesWhatItNamesInView(int guideID, int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var level = DataConfig.Instance.GuideCfgs.GetGuideCfg(guideID)!.Level;
        var alert = game.EnterMatchLevelWithGuide(level, out var scene);
        Assert.Equal(guideID, alert?.GuideCfg.ID);
        var time = scene.PuzzleData.GetRemainTime();
        var faults = new List<string>();
        for (var taps = 0; !alert!.IsEnded && taps < 10; taps++)
        {
            var step = alert.CurrentStepCfg!;
            faults.AddRange(GuideLayout.Faults(alert, scene).Select(fault => $"step {alert.Step} ({step.DlgPos}): {fault}"));
            var lit = step.LightArea.Where(key => !step.IsPuzzle).ToList();
            if (lit.Count > GuideLayout.Copies(alert).Count())
                faults.Add($"step {alert.Step} lights {lit.Count} controls but shows {GuideLayout.Copies(alert).Count()}");
            if (step.IsPuzzle && !GuideLayout.LitToys(scene).Any())
                faults.Add($"step {alert.Step} lifts no toy");
            game.TapWhereMatchGuidePoints(scene, alert);
        }

        Assert.True(faults.Count == 0, $"Guide {guideID} at {width}x{height}: {string.Join("; ", faults)}");
        Assert.True(alert.IsEnded, $"Guide {guideID} has not ended after 10 taps.");
        Assert.True(User.GuideData.IsFinished(guideID));
        game.WaitUntil(() => !scene.IsGuiding && scene.TilePageLayer!.GuideCfg is null && scene.CurrentGuideAlert is null, 5);

        // The clock stood still but for the second since the guide's end; then it runs, and the level plays on.
        var after = scene.PuzzleData.GetRemainTime();
        Assert.InRange(after, time - 1, time);
        game.Wait(2.5f);
        Assert.InRange(scene.PuzzleData.GetRemainTime(), after - 3, after - 2);
        Assert.Equal(GameStatus.Playing, scene.PuzzleData.Status);
        Assert.True(game.TapToy(scene, _ => true));
    }

    /// <summary>The first level's guide takes its three vans, one a step, into the bar, where they clear, and ends on the goals.</summary>
    [Fact]
    public void TheFirstGuideClearsItsVansAndShowsTheGoalsAtTheEnd()
    {
        using var game = GameDriver.Load();
        var alert = game.EnterMatchLevelWithGuide(1, out var scene)!;
        var vans = scene.PuzzleData.Goal.GoalItems.Values.Single(goal => goal.ID / 100 == (int)MElementType.Van);
        for (var step = 1; step <= 3; step++)
        {
            Assert.Equal(step, alert.Step);

            // Only a van will do.
            var taken = scene.PuzzleData.Elements.Count - scene.TilePageLayer!.ElementLayer.ElementDict.Values.Sum(list => list.Count);
            game.TapToy(scene, node => node.Element.Type != MElementType.Van);
            Assert.Equal(taken, scene.PuzzleData.Elements.Count - scene.TilePageLayer.ElementLayer.ElementDict.Values.Sum(list => list.Count));

            game.TapWhereMatchGuidePoints(scene, alert);
            Assert.Equal(3 - step, vans.Num);
        }

        Assert.Equal("MatchGoals", alert.CurrentStepCfg!.LightArea.Single());
        game.WaitUntil(() => scene.TilePageLayer!.ClearLayer.ClearList.Count == 0, 5);
        game.TapWhereMatchGuidePoints(scene, alert);
        Assert.True(alert.IsEnded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGuidedContinueClosesOnlyByItsFreeButtonAndComesOnce(bool outOfSpace)
    {
        using var game = GameDriver.Load();
        MatchVerbs.OpenMatch(4, energy: 100);
        var scene = game.EnterMatchLevel(new MPuzzleData(DataConfig.Instance.GetMLevelCfg(4)!));
        var guideID = outOfSpace ? GuideID.MPlayOnSpace : GuideID.MPlayOnTime;
        EndPlay(game, scene, outOfSpace);

        var offer = game.WaitForAlert<Match3DPlayOnAlert>();
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 5);
        game.Wait(1);
        var guide = game.Alert<GuideAlert>()!;
        Assert.Equal((int)guideID, guide.GuideCfg.ID);
        Assert.True(offer.IsGuiding);
        Assert.Equal(outOfSpace, offer.IsPlayOnSpace);
        Assert.Equal("", string.Join("; ", GuideLayout.Faults(guide)));
        Assert.Equal("BtnPlayOn", guide.ClickTarget?.Name);

        // Neither the close button, the back key nor a tap beside the panel refuses it.
        Assert.False(game.CanClick(offer.GetBtnClose()?.Entity));
        game.Press(Key.Escape);
        game.ClickAt(new Vector2(5, 5));
        offer.CloseAction();
        game.Wait(1);
        Assert.True(offer.Entity.IsAlive() && offer.IsAlertEnabled);
        Assert.Equal(GameStatus.GameOver, scene.PuzzleData.Status);
        Assert.Null(game.Alert<Match3DPlayAlert>());

        var time = scene.PuzzleData.GetRemainTime();
        game.ClickAtWorld(guide.Hand.Entity.Position);
        game.WaitUntil(() => scene.IsPuzzlePlaying, 5, "play to go on");
        Assert.True(User.GuideData.IsFinished((int)guideID));
        Assert.Equal((0, 0), (scene.PuzzleData.PlayOnSpaceCount, scene.PuzzleData.PlayOnTimeCount));
        if (outOfSpace)
            Assert.Empty(scene.PuzzleData.MSlots);
        else
            Assert.Equal(time + 60, scene.PuzzleData.GetRemainTime());

        // The next time the offer is the usual one, which may be refused.
        game.Wait(1);
        EndPlay(game, scene, outOfSpace);
        var again = game.WaitForAlert<Match3DPlayOnAlert>(outOfSpace ? 30 : 90);
        game.Wait(1);
        Assert.False(again.IsGuiding);
        Assert.Null(game.Alert<GuideAlert>());
        again.CloseAction();
        Assert.True(game.WaitForAlert<Match3DPlayAlert>().IsFailed);
    }

    /// <summary>The level pop-up of the level that opens each start booster points at it; its lit copy picks the real one.</summary>
    [Theory]
    [InlineData(GuideID.MatchOutBooster1, BoosterID.Firework)]
    [InlineData(GuideID.MatchOutBooster2, BoosterID.Sandglass)]
    public void AStartBoostersGuidePicksItForTheLevel(GuideID guideID, BoosterID booster)
    {
        using var game = GameDriver.Load();
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        var level = DataConfig.Instance.GuideCfgs.GetGuideCfg((int)guideID)!.Level;
        SampleLevels.CatchUp(MatchConstant.OpenLevel + 1);
        MatchVerbs.OpenMatch(level, energy: 100);
        EventVerbs.GreetLadders();
        game.Enter<MainScene>(SceneNames.Main);
        game.Wait(2);
        game.Click("MainMatch3DItem");
        var popup = game.WaitForAlert<Match3DPlayAlert>();
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 5);
        game.Wait(1);
        var guide = game.Alert<GuideAlert>()!;
        Assert.Equal((int)guideID, guide.GuideCfg.ID);
        Assert.Equal("", string.Join("; ", GuideLayout.Faults(guide)));

        game.ClickAtWorld(guide.Hand.Entity.Position);
        game.WaitUntil(() => guide.IsEnded, 5);
        Assert.True(User.GuideData.IsFinished((int)guideID));
        game.WaitUntil(() => game.Alert<GuideAlert>() is null, 5);
        game.Click(popup.Find<TLNode>("PanelBase/PlayButton") is { Active: true } play ? play.Entity : popup.FindNode("PanelBase/SmallPlayButton").Entity);
        var scene = game.WaitForScene<Match3DScene>();
        Assert.Contains(booster, scene.PuzzleData.UsedBooster.Values.SelectMany(list => list));
    }

    [Fact]
    public void TheEnergyStoresGuidePointsAtItsFirstItemWhenEnergyIsShort()
    {
        using var game = GameDriver.Load();
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        SampleLevels.CatchUp(MatchConstant.OpenLevel + 1);
        MatchVerbs.OpenMatch(4, energy: 0);
        EventVerbs.GreetLadders();
        game.Enter<MainScene>(SceneNames.Main);
        game.Wait(2);
        game.Click("MainMatch3DItem");
        var popup = game.WaitForAlert<Match3DPlayAlert>();
        game.Click(popup.Find<TLNode>("PanelBase/PlayButton") is { Active: true } play ? play.Entity : popup.FindNode("PanelBase/SmallPlayButton").Entity);
        var store = game.WaitForAlert<MatchEnergyStoreAlert>();
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 5);
        game.Wait(1);
        var guide = game.Alert<GuideAlert>()!;
        Assert.Equal((int)GuideID.MatchEnergyStore, guide.GuideCfg.ID);
        Assert.Equal("", string.Join("; ", GuideLayout.Faults(guide)));

        game.ClickAtWorld(guide.Hand.Entity.Position);
        game.WaitUntil(() => guide.IsEnded, 5);
        Assert.True(User.GuideData.IsFinished((int)GuideID.MatchEnergyStore));
        Assert.True(store.Entity.IsAlive());
    }

    /// <summary>Fills the bar with toys of no three alike, or lets the clock run out.</summary>
    private static void EndPlay(GameDriver game, Match3DScene scene, bool outOfSpace)
    {
        var slots = scene.PuzzleData.MSlots;
        if (outOfSpace)
        {
            while (slots.Count < MatchConstant.BarSlots)
                Assert.True(game.TapToy(scene, node => slots.Count(element => element.Key == node.Element.Key) < 2), "No toy to tap.");
            return;
        }

        while (scene.PuzzleData.GetRemainTime() > 2)
            scene.PuzzleData.UpdateTime();
    }
}
