using Game.Tests.Ads;
using Match3D;

namespace Game.Tests;

/// <summary>Match3D levels entered from home by clicks and played in the real scene: won, lost, continued and left.</summary>
public sealed class MatchSceneTests : IDisposable
{
    // Level 1 lays out three triples, all of them goals; level 3 has four kinds of two triples each.
    private const int FirstLevel = 1;
    private const int FourKinds = 3;

    private readonly Reports _reports = new();
    private readonly GameDriver _game;

    public MatchSceneTests()
    {
        _game = GameDriver.Load(new GameSetup { Provide = _reports.Provide });
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;

        // Past the opening level, with the story that comes before it told, the free continues of the guides had, and
        // the vacuum shown at the level that opens it.
        SampleLevels.CatchUp(MatchConstant.OpenLevel + 1);
        foreach (var guide in (GuideID[])[GuideID.MPlayOnSpace, GuideID.MPlayOnTime, GuideID.MatchBooster1])
            User.GuideData.DidFinishGuide((int)guide);
    }

    private static UserData User => DataManager.CurrentUser;

    private static T Saved<T>(SaveFile file)
        where T : class, ITLCoding, new() => file.Load<T>() ?? throw new InvalidOperationException("Nothing is saved.");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALevelWonFromHomeBooksTheWinOnDiskAndLeadsHome()
    {
        // Interstitials weigh from the first level on, so that the win has a weight to save.
        ScriptedSettings.Apply((FirebaseConstant.InterstitialMatchLevelsCount, "1,80,150"));
        var scene = _game.StartFromHome(FirstLevel, energy: 50);
        var energy = User.GetBatteryData().Life;
        Assert.Equal(energy, Saved<EnergyData>(FileConfigNew.EnergyFile).Life);
        var weight = MatchWeight(User.AdData);
        Assert.Equal(GameStatus.Playing, scene.PuzzleData.Status);

        while (scene.PuzzleData.Status == GameStatus.Playing && _game.TapToy(scene, _ => true))
        {
        }

        var win = _game.WaitForAlert<Match3DWinAlert>(30);
        var saved = Saved<MatchData>(FileConfigNew.Match3DFile);
        Assert.Equal((FirstLevel + 1, energy + EnergyConstant.GiveNum), (saved.LevelID, Saved<EnergyData>(FileConfigNew.EnergyFile).Life));
        Assert.True(User.GetMatchData().LastSuccess);

        // The interstitial weight that the win added is in the saved user record too.
        Assert.NotEqual(weight, MatchWeight(User.AdData));
        Assert.Equal(MatchWeight(User.AdData), MatchWeight(Saved<UserData>(FileConfigNew.UserDataFile).AdData));
        Assert.Contains(_reports.Take(), line => line.StartsWith("qv_level_end level_type=5 level_id=1", StringComparison.Ordinal) && line.Contains("end_status=1"));

        _game.WaitUntil(() => win.IsEndAnimation, 30);
        _game.ClickAt(Vector2.One);
        _game.WaitForScene<MainScene>();
        Assert.Equal(-9.8f, Engine.Services.Get<Physics>().Gravity.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFullBarOffersAContinueThatSendsToysBack(bool byVideo)
    {
        var (scene, offer) = OfferContinue(byVideo, FillBar);
        Assert.True(scene.IsOutOfSpace);
        Assert.True(new MatchOutSpaceCondition().Trigger());
        Assert.Equal(byVideo, offer.HasVideo);

        TakeContinue(scene, offer, byVideo);
        _game.Wait(1);
        Assert.Equal(byVideo ? 5 : 0, scene.PuzzleData.MSlots.Count);
        Assert.Equal(byVideo ? 0 : 1, scene.PuzzleData.PlayOnSpaceCount);
        Assert.Equal(byVideo, scene.PuzzleData.PlayOnSpaceWithAd);

        // The toys that came back are in the box and can be tapped again.
        Assert.True(_game.TapToy(scene, node => !scene.PuzzleData.MSlots.Any(element => element.Key == node.Element.Key)));
        Assert.Equal(byVideo ? 6 : 1, scene.PuzzleData.MSlots.Count);
    }

    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 30)]
    public void TheClockRunningOutOffersMoreTime(bool byVideo, int seconds)
    {
        var (scene, offer) = OfferContinue(byVideo, RunClockDown);
        Assert.True(offer.IsPlayOnTime);
        Assert.True((scene.IsOutOfTime, scene.IsOutOfSpace) == (true, false));

        TakeContinue(scene, offer, byVideo);
        Assert.InRange(scene.PuzzleData.GetRemainTime(), seconds - 1, seconds);
        Assert.Equal(byVideo ? 0 : 1, scene.PuzzleData.PlayOnTimeCount);
        var left = scene.PuzzleData.GetRemainTime();
        Assert.Equal($"{left / 60:00}:{left % 60:00}", Clock(scene));
    }

    [Fact]
    public void RefusingTheContinueFailsTheLevelAndItsPopUpLeadsHome()
    {
        var (_, again) = LoseFourKinds();
        Assert.True(again.IsFailed);
        Assert.Contains(_reports.Take(), line => line.StartsWith("qv_level_end level_type=5 level_id=3", StringComparison.Ordinal) && line.Contains("end_status=2"));
        Assert.Equal(FourKinds, Saved<MatchData>(FileConfigNew.Match3DFile).LevelID);

        again.CloseAction();
        _game.WaitForScene<MainScene>();
    }

    [Fact]
    public void TryAgainAfterALossSpendsEnergyAgainAndStaysInTheNewLevel()
    {
        var (scene, again) = LoseFourKinds(energy: 2 * EnergyConstant.CostNum);
        var energy = User.GetBatteryData().Life;

        _game.Click(again.FindNode("PanelBase/TryAgainButton").Entity);
        var next = _game.WaitForScene<Match3DScene>();
        Assert.NotSame(scene, next);
        Assert.Equal(energy - EnergyConstant.CostNum, User.GetBatteryData().Life);

        // The old level's pop-up going with its scene does not send the player home.
        _game.WaitUntil(() => next.IsPuzzlePlaying, 10);
        _game.Wait(2);
        Assert.Same(next, SceneBase.Current);
        Assert.Equal((FourKinds, GameStatus.Playing), (next.PuzzleData.Level.LevelID, next.PuzzleData.Status));
    }

    [Fact]
    public void TryAgainShortOfEnergyOpensTheEnergyStoreWithItsGuideInTheLevel()
    {
        var (scene, again) = LoseFourKinds(energy: EnergyConstant.CostNum);

        _game.Click(again.FindNode("PanelBase/TryAgainButton").Entity);
        var store = _game.WaitForAlert<MatchEnergyStoreAlert>();
        _game.WaitUntil(() => _game.Alert<GuideAlert>() is { Step: 1 }, 5);
        var guide = _game.Alert<GuideAlert>()!;
        Assert.Equal((int)GuideID.MatchEnergyStore, guide.GuideCfg.ID);
        Assert.Same(store, guide.CurrentAlert);
        Assert.Same(scene, SceneBase.Current);
        _game.Wait(1);
        Assert.Equal("", string.Join("; ", GuideLayout.Faults(guide)));
    }

    [Fact]
    public void GoingToTheBackgroundPausesWithThePopUpButNotDuringTheStart()
    {
        var scene = _game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(21), rest: false);
        _game.World.SetPaused(true);
        _game.Step();
        Assert.Null(_game.Alert<Match3DPauseAlert>());

        _game.WaitUntil(() => scene.IsPuzzlePlaying, 10);
        _game.World.SetPaused(true);
        _game.World.SetPaused(false);
        _game.WaitForAlert<Match3DPauseAlert>();
        Assert.Equal(GameStatus.Paused, scene.PuzzleData.Status);
        Assert.Single(_game.World.Stage.All<Match3DPauseAlert>());
    }

    [Theory]
    [InlineData(0, 1, "ShowOne", "-s-")]
    [InlineData(1, 0, "ShowOne", "-f-")]
    [InlineData(2, 0, "ShowTwo", "f-f")]
    [InlineData(0, 2, "ShowTwo", "s-s")]
    [InlineData(1, 1, "ShowTwo", "s-f")]
    [InlineData(2, 1, "ShowThree", "sff")]
    [InlineData(1, 2, "ShowThree", "ssf")]
    public void TheStartBannerPlacesItsBoostersByTheirCounts(int fireworks, int sandglasses, string clip, string nodes)
    {
        var record = MatchVerbs.SampleMatchLevel(30);
        for (var i = 0; i < fireworks; i++)
            Match3DPlayAlert.AddBoosterForPuzzle(record.UsedBooster, BoosterID.Firework, i == 0 ? UseBoosterStatus.Normal : UseBoosterStatus.AD);
        for (var i = 0; i < sandglasses; i++)
            Match3DPlayAlert.AddBoosterForPuzzle(record.UsedBooster, BoosterID.Sandglass, i == 0 ? UseBoosterStatus.Normal : UseBoosterStatus.AD);
        var time = record.GetRemainTime();
        var scene = _game.EnterMatchLevel(record, rest: false);
        _game.WaitUntil(() => scene.StartAni is not null, 1);

        Assert.Equal(clip, scene.StartAni!.StartSkeleton.Skeleton!.ClipName);
        Assert.Equal(nodes, string.Concat(scene.StartAni.Nodes.Select(node => !node.Active ? '-' : node.IsFireWork ? 'f' : 's')));

        // The banner is short enough for the time to be on the clock when play begins.
        _game.WaitUntil(() => scene.IsPuzzlePlaying, 10);
        Assert.Equal(time + (30 * sandglasses), record.GetRemainTime());
    }

    [Fact]
    public void QuitFromPauseSendsExitAndKeepsTheLevel()
    {
        var scene = _game.StartFromHome(FourKinds);
        _game.Click(scene.BoosterLayer.Need<UIButton>("Setting"));
        var pause = _game.WaitForAlert<Match3DPauseAlert>();
        Assert.Equal(GameStatus.Paused, scene.PuzzleData.Status);

        // Paused, the clock stands still.
        var left = scene.PuzzleData.GetRemainTime();
        _game.Wait(3);
        Assert.Equal(left, scene.PuzzleData.GetRemainTime());

        _game.Click(pause.FindBtn("PanelBase/BtnQuit"));
        Assert.True(_game.WaitForAlert<Match3DPlayAlert>().IsFailed);
        Assert.Contains(_reports.Take(), line => line.StartsWith("qv_level_end level_type=5", StringComparison.Ordinal) && line.Contains("end_status=3"));
        Assert.Equal(FourKinds, User.GetMatchData().LevelID);
    }

    [Fact]
    public void TheBackKeyGoesToThePopUpFirstAndElsePausesOnlyInPlay()
    {
        var record = new MPuzzleData(DataConfig.Instance.GetMLevelCfg(FourKinds)!);
        var scene = _game.EnterMatchLevel(record, rest: false);

        // During the start there is nothing to pause.
        _game.Press(Key.Escape);
        Assert.Null(_game.Alert<Match3DPauseAlert>());

        _game.WaitUntil(() => scene.IsPuzzlePlaying, 10);
        _game.Press(Key.Escape);
        _game.WaitForAlert<Match3DPauseAlert>();
        Assert.Equal(GameStatus.Paused, scene.PuzzleData.Status);

        _game.Press(Key.Escape);
        _game.WaitForNoAlert();
        Assert.Equal(GameStatus.Playing, scene.PuzzleData.Status);
    }

    [Theory]
    [InlineData(EnergyConstant.CostNum - 1, false)]
    [InlineData(EnergyConstant.CostNum, true)]
    public void EntryTakesALevelsEnergyOrNothing(int energy, bool enters)
    {
        MatchVerbs.OpenMatch(level: 4, energy: energy);
        Match3DScene.EnterMatch3DScene(null, null);
        Assert.Equal(enters ? 0 : energy, User.GetBatteryData().Life);
        Assert.Equal(enters, FileConfigNew.EnergyFile.Load<EnergyData>()?.Life == 0);

        // A second request while the first is under way is dropped.
        User.GetBatteryData().AddLife(EnergyConstant.CostNum);
        Match3DScene.EnterMatch3DScene(null, null);
        Assert.Equal(enters ? EnergyConstant.CostNum : energy + EnergyConstant.CostNum - EnergyConstant.CostNum, User.GetBatteryData().Life);
    }

    [Fact]
    public void ATableRowWinsOverASavedLevelAndAnotherNumbersLevelIsReplaced()
    {
        var match = MatchVerbs.OpenMatch(level: 5, energy: 100);
        match.SaveLevelCfg(MLevelRuleCfg.GetLevelCfg(5));
        MPuzzleData? entered = null;
        Match3DScene.EnterMatch3DScene(null, record => entered = record);
        Assert.Equal(DataConfig.Instance.GetMLevelCfg(5)!.ElementCfgs, entered!.LevelCfg.ElementCfgs);
        _game.WaitForScene<Match3DScene>();

        var past = DataConfig.Instance.MatchCfgs.LevelIDs.Max() + 5;
        match.LevelID = past;
        match.SaveLevelCfg(MLevelRuleCfg.GetLevelCfg(past - 1));
        Match3DScene.EnterMatch3DScene(null, record => entered = record);
        Assert.Equal(past, entered.LevelCfg.LevelID);
        Assert.Same(entered.LevelCfg, match.LevelCfg);
        Assert.Equal(past, Saved<MatchData>(FileConfigNew.Match3DFile).LevelCfg?.LevelID);
    }

    [Theory]
    [InlineData(new[] { BoosterID.Firework }, 21, 2.0f)]
    [InlineData(new BoosterID[0], 5, 0.5f)]
    [InlineData(new BoosterID[0], 21, 0.1f)]
    public void PlayStartsOnceTheStartHasWaited(BoosterID[] boosters, int level, float seconds)
    {
        var record = MatchVerbs.SampleMatchLevel(level);
        foreach (var booster in boosters)
            Match3DPlayAlert.AddBoosterForPuzzle(record.UsedBooster, booster, UseBoosterStatus.Normal);
        var scene = _game.EnterMatchLevel(record, rest: false);

        // Enter has stepped two frames; the set-up ran on the second.
        var frames = 0;
        while (!scene.IsPuzzlePlaying)
        {
            _game.Step();
            frames++;
        }

        Assert.InRange(frames / 60f, seconds - (2 / 60f), seconds + (1 / 60f));
    }

    [Fact]
    public void FireworksBlowAwayToysThatNoGoalNeedsAndASandglassAddsHalfAMinute()
    {
        var record = MatchVerbs.SampleMatchLevel(30);
        Match3DPlayAlert.AddBoosterForPuzzle(record.UsedBooster, BoosterID.Firework, UseBoosterStatus.Normal);
        Match3DPlayAlert.AddBoosterForPuzzle(record.UsedBooster, BoosterID.Sandglass, UseBoosterStatus.Normal);
        var time = record.GetRemainTime();
        var toys = record.Elements.Count;
        var goals = record.Goal.GoalItems.Values.Select(goal => (goal.ID, goal.Num)).ToList();
        var scene = _game.EnterMatchLevel(record);
        Assert.Equal([false, true], scene.StartAni!.Nodes.Where(node => node.Active).Select(node => node.IsFireWork));
        _game.Wait(3);

        Assert.InRange(record.GetRemainTime(), time + 30 - 4, time + 30 - 2);
        Assert.Equal(toys - 9, record.Elements.Count);
        Assert.Equal(goals, record.Goal.GoalItems.Values.Select(goal => (goal.ID, goal.Num)).ToList());
        Assert.Equal(toys - 9, scene.TilePageLayer!.ElementLayer.ElementDict.Values.Sum(list => list.Count));

        // The little clock that brought the time has melted into the level's clock: left there, it hid the time left.
        Assert.DoesNotContain(_game.World.Stage.All<TLNode>(), node => node.Entity.Name == "TimeFlyParticleNode" && node.Entity.ActiveInHierarchy);

        // The show stays on, faded out, over the level and its pop-ups, and takes none of their taps.
        _game.Click(scene.BoosterLayer.Need<UIButton>("Setting"));
        _game.Click(_game.WaitForAlert<Match3DPauseAlert>().FindBtn("PanelBase/BtnContinue"));
        _game.WaitUntil(() => scene.IsPuzzlePlaying, 5);
    }

    [Theory]
    [InlineData(1500, 1080, 0.75f, 0.8f, -32)]
    [InlineData(1920, 1080, 1, 1, -40)]
    [InlineData(1640, 1080, 0.8f, 1, -40)]
    public void TheFieldFitsTheWindowAndGravityFollows(int width, int height, float field, float sides, float gravity)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var scene = game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(21), rest: false);
        Assert.Equal(field, scene.Entity.Need("GameLayer").LocalScale.X, 3);
        Assert.Equal(sides, scene.GameLeftUI.ScaleX, 3);
        Assert.Equal(gravity, Engine.Services.Get<Physics>().Gravity.Y, 3);
        Assert.Equal(sides < 1 ? 0.8f : 1, Match3DScene.ScaleFactor);
    }

    [Fact]
    public void ANarrowWindowsScaleDoesNotOutliveItsScene()
    {
        using (var narrow = GameDriver.Load(new GameSetup().WithScreen(1500, 1080)))
        {
            narrow.EnterMatchLevel(MatchVerbs.SampleMatchLevel(21), rest: false);
            Assert.Equal(0.8f, Match3DScene.ScaleFactor);
        }

        _game.World.MakeCurrent();
        var scene = _game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(22), rest: false);
        Assert.Equal(1, Match3DScene.ScaleFactor);
        Assert.Equal(-40, Engine.Services.Get<Physics>().Gravity.Y, 3);
        Assert.NotNull(scene);
    }

#if !DEBUG
    [Fact]
    public void KeyADoesNotThrowThePileInAPlayersBuild()
    {
        var scene = _game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(21));
        _game.Wait(3);
        _game.Press(Key.A);
        var rising = scene.TilePageLayer!.ElementLayer.ElementDict.Values.SelectMany(list => list).Max(node => node.Rigidbody.Velocity.Y);
        Assert.True(rising < 5, $"A toy rises at {rising}.");
    }

#endif
    /// <summary>Seven toys, no three of a kind.</summary>
    /// <summary>Starts the level of four kinds from home, with coins to spare and a video ready if asked, and plays it to its continue offer.</summary>
    private (Match3DScene Scene, Match3DPlayOnAlert Offer) OfferContinue(bool withVideo, Action<Match3DScene> playToTheEnd)
    {
        if (withVideo)
        {
            ScriptedSettings.Apply((FirebaseConstant.AdVideoLevel, 1));
            _game.LoadVideo();
        }

        User.CoinData.AddCoin(2000);
        var scene = _game.StartFromHome(FourKinds);
        playToTheEnd(scene);
        return (scene, _game.WaitForAlert<Match3DPlayOnAlert>());
    }

    /// <summary>Takes the continue, by the video or by coins, and waits for play to go on.</summary>
    private void TakeContinue(Match3DScene scene, Match3DPlayOnAlert offer, bool byVideo)
    {
        if (byVideo)
        {
            _game.Click("PanelBase/PanelWithAD/BtnPlayOnAd");
            _game.WatchAd();
        }
        else
        {
            _game.Click(offer.GetFreePlayOnBtn());
        }

        _game.WaitUntil(() => scene.IsPuzzlePlaying, 10);
    }

    /// <summary>Starts the level of four kinds from home, lets its clock run out and turns the continue down: the pop-up to try again.</summary>
    private (Match3DScene Scene, Match3DPlayAlert Again) LoseFourKinds(int energy = 100)
    {
        var scene = _game.StartFromHome(FourKinds, energy);
        RunClockDown(scene);
        _game.WaitForAlert<Match3DPlayOnAlert>().CloseAction();
        return (scene, _game.WaitForAlert<Match3DPlayAlert>());
    }

    private void FillBar(Match3DScene scene)
    {
        var slots = scene.PuzzleData.MSlots;
        while (slots.Count < MatchConstant.BarSlots)
            Assert.True(_game.TapToy(scene, node => slots.Count(element => element.Key == node.Element.Key) < 2), "No toy to tap.");
    }

    private void RunClockDown(Match3DScene scene)
    {
        while (scene.PuzzleData.GetRemainTime() > 2)
            scene.PuzzleData.UpdateTime();
        _game.Wait(3);
    }

    private static float MatchWeight(Game.AdData ads) => TLJsonObject.Parse(TLKeyedArchiver.ToJson(ads))!["p"] is { } weight && weight.TryGetFloat(out var value) ? value : 0;

    private static string Clock(Match3DScene scene) => scene.LevelInfoLayer.TimeNode.Need<TLLabelSpriteFrame>("TimeLabelNode/Label").Text ?? "";
}
