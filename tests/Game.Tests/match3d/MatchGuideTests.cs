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

    public static TheoryData<int, int, int, TLLanguageType> LevelGuides()
    {
        using var game = GameDriver.Load();
        return GuideCases.OnEachScreenInEveryLanguage(DataConfig.Instance.GuideCfgs.GetGuideCfgByScene(GuideScene.Match).Select(guide => guide.ID), Screens);
    }

    [Theory]
    [MemberData(nameof(LevelGuides))]
    public void ALevelsGuidePlaysByItsTapsWithTheClockStillAndLeavesWhatItNamesInView(int guideID, int width, int height, TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language }.WithScreen(width, height));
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

        Assert.True(faults.Count == 0, $"Guide {guideID} at {width}x{height} in {language}: {string.Join("; ", faults)}");
        Assert.True(alert.IsEnded, $"Guide {guideID} has not ended after 10 taps.");
        Assert.True(User.GuideData.IsFinished(guideID));
        game.WaitUntil(() => !scene.IsGuiding && scene.TilePageLayer!.GuideCfg is null && scene.CurrentGuideAlert is null, 5);

        // The clock stood still but for the second since the guide's end; then it runs, and the level plays on. An ice
        // gun's frozen seconds run down in the level's stead.
        int Clock() => scene.PuzzleData.GetRemainTime() + Math.Max(scene.PuzzleData.GetFreezeRemainTime(), 0);
        var after = Clock();
        Assert.InRange(after, time - 1, time + (guideID == (int)GuideID.MatchBooster4 ? Match3DScene.FreezeSeconds : 0));
        game.Wait(2.5f);
        Assert.InRange(Clock(), after - 3, after - 2);
        Assert.Equal(GameStatus.Playing, scene.PuzzleData.Status);
        Assert.True(game.TapToy(scene, _ => true));
    }

    /// <summary>
    /// At its unlock level a booster's guide lights its button; the tap on the lit copy uses it for free, the gift of the
    /// unlock lands on the button, and the booster does its work in the level.
    /// </summary>
    [Theory]
    [InlineData(GuideID.MatchBooster1, BoosterID.Vacuum)]
    [InlineData(GuideID.MatchBooster2, BoosterID.Spring)]
    [InlineData(GuideID.MatchBooster3, BoosterID.Fan)]
    [InlineData(GuideID.MatchBooster4, BoosterID.Lcegun)]
    public void ABoostersGuideHasItUsedFreeAtItsUnlockLevel(GuideID guideID, BoosterID booster)
    {
        using var game = GameDriver.Load();
        var inventory = User.GetMatchBoosterData();
        var level = DataConfig.Instance.GuideCfgs.GetGuideCfg((int)guideID)!.Level;
        Assert.Equal(inventory.GetBooster(booster).Cfgs.UnlockLevel, level);
        var alert = game.EnterMatchLevelWithGuide(level, out var scene)!;
        Assert.Equal((int)guideID, alert.GuideCfg.ID);
        var button = scene.BoosterLayer.BoosterItems[booster];
        Assert.True(button.IsFree);
        Assert.Equal(0, inventory.GetBooster(booster).Num);
        Assert.Equal($"MatchBooster_{(int)booster}", alert.CurrentStepCfg!.ClickArea);
        Assert.NotNull(alert.ClickTarget);

        var record = scene.PuzzleData;
        var wanted = record.Goal.GoalItems.Values.Sum(goal => goal.Num);
        var (bar, remain) = (record.MSlots.Count, record.GetRemainTime());
        var toys = scene.TilePageLayer!.ElementLayer.ElementDict.Values.SelectMany(list => list).ToList();
        var rising = 0f;
        game.ClickAtWorld(alert.Hand.Entity.Position);
        Assert.NotEqual(MatchBoosterStatus.None, scene.boosterStatus);
        for (var frame = 0; frame < 60 * 2; frame++)
        {
            game.Step();
            rising = MathF.Max(rising, toys.Where(toy => toy.Entity.IsAlive()).Max(toy => toy.Rigidbody.Velocity.Y));
        }

        game.WaitUntil(() => scene.boosterStatus is MatchBoosterStatus.None or MatchBoosterStatus.FreezeTime && alert.IsEnded, 5);
        Assert.True(User.GuideData.IsFinished((int)guideID));
        Assert.False(button.IsFree);
        var bonus = inventory.GetBooster(booster).Cfgs.UnlockBonus;
        Assert.Equal(bonus, FileConfigNew.MatchBoosterFile.Load<MatchBoosterData>()!.GetBooster(booster).Num);
        Assert.Equal($"{bonus}", button.Need<TLLabelSpriteFrame>("LabelNum").Text);

        switch (booster)
        {
            case BoosterID.Vacuum:
                Assert.Equal(wanted - 3, record.Goal.GoalItems.Values.Sum(goal => goal.Num));
                break;
            case BoosterID.Spring:
                Assert.Equal(3, bar);
                Assert.Empty(record.MSlots);
                // Every goal toy is in the box again, and wanted again.
                var pile = scene.TilePageLayer.ElementLayer.ElementDict;
                Assert.All(record.Goal.GoalItems, goal => Assert.Equal(pile[goal.Key].Count, goal.Value.Num));
                break;
            case BoosterID.Fan:
                Assert.True(rising > 5, $"The pile rose at {rising} at most.");
                break;
            case BoosterID.Lcegun:
                Assert.InRange(record.GetFreezeRemainTime(), Match3DScene.FreezeSeconds - 4, Match3DScene.FreezeSeconds);
                Assert.Equal(remain, record.GetRemainTime());
                break;
        }
    }

    /// <summary>
    /// The first level's guide takes its three vans, one a step, into the bar, where they clear, and ends on the goals:
    /// it stays up over the first two vans, steps aside for the last, then ticks off the met goal and points at the goals.
    /// </summary>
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

            var stepsAside = false;
            game.ClickAtWorld(alert.Hand.Entity.Position);
            game.WaitUntil(() =>
            {
                stepsAside |= alert.Container.Opacity < 1 || !alert.PanelDlg.Active;
                return alert.Step != step;
            }, 10);
            game.Wait(1);
            Assert.Equal(step == 3, stepsAside);
            Assert.Equal(3 - step, vans.Num);
        }

        Assert.Equal("Goal", alert.CurrentStepCfg!.LightArea.Single());
        Assert.True(alert.Arrow.Active);
        var ticked = alert.Entity.AllInSubtree<MGoalNode>().Where(node => node.Entity.Find("LightAni")!.Active).ToList();
        Assert.Equal(vans.ID, Assert.Single(ticked).GoalItem.ID);
        game.WaitUntil(() => scene.TilePageLayer!.ClearLayer.ClearList.Count == 0, 5);
        game.TapWhereMatchGuidePoints(scene, alert);
        Assert.True(alert.IsEnded);
    }

    /// <summary>
    /// Each van that the first guide lifts has a ball of the light over the spot of the box that it hides, down between it
    /// and the floor, which goes with the van when it is taken; with the last van taken the light has none.
    /// </summary>
    [Fact]
    public void ALiftedToyShadesWhatLiesUnderItUntilItIsTaken()
    {
        using var game = GameDriver.Load();
        var alert = game.EnterMatchLevelWithGuide(1, out var scene)!;
        var light = DirectionalLight.MainOf(scene.World)!;
        var camera = Camera3D.MainOf(scene.World)!;
        var layer = scene.TilePageLayer!.ElementLayer;
        var floor = Vector3.Transform(layer.Entity.Get<Fence>()!.Inside.Min, layer.Entity.ToWorldMatrix).Y;
        for (var left = 3; left > 0; left--)
        {
            var lifted = layer.ElementDict.Values.SelectMany(list => list).Where(node => node.IsGuiding).ToList();
            Assert.Equal(left, lifted.Count);
            Assert.Equal(left, light.ShadeSpheres.Count);
            foreach (var van in lifted)
            {
                var at = van.Entity.Get<MeshRenderer>() ?? van.Entity.GetInSubtree<MeshRenderer>()!;
                var seen = camera.WorldToScreen(at.Bounds.Centre).AsVector2();
                var ball = Enumerable.Range(0, light.ShadeSpheres.Count).Select(i => light.ShadeSpheres[i])
                    .MinBy(ball => Vector2.Distance(camera.WorldToScreen(ball.AsVector3()).AsVector2(), seen));
                var under = camera.WorldToScreen(ball.AsVector3()).AsVector2();
                Assert.True(Vector2.Distance(under, seen) < 40, $"The ball under a van is seen at {under}, the van at {seen}");
                Assert.InRange(ball.Y, floor, at.Bounds.Min.Y - 10);
            }

            game.TapWhereMatchGuidePoints(scene, alert);
            game.Wait(0.5f);
        }

        Assert.DoesNotContain(layer.ElementDict.Values.SelectMany(list => list), node => node.IsGuiding);
        Assert.Equal(ShadeSpheres.None, light.ShadeSpheres);
    }

    /// <summary>
    /// A lifted toy whose line of sight meets no toy below falls back on the box's floor for its shade; with no floor
    /// under it either, it casts none, rather than a ball without end.
    /// </summary>
    [Fact]
    public void ALiftedToyOverNothingCastsNoShade()
    {
        using var game = GameDriver.Load();
        game.EnterMatchLevelWithGuide(1, out var scene);
        var camera = Camera3D.MainOf(scene.World)!;
        var layer = scene.TilePageLayer!.ElementLayer;
        var floor = Vector3.Transform(layer.Entity.Get<Fence>()!.Inside.Min, layer.Entity.ToWorldMatrix).Y;
        var toys = layer.ElementDict.Values.SelectMany(list => list).ToList();
        foreach (var toy in toys.Where(toy => !toy.IsGuiding))
            toy.MeshCollider.Enabled = false;

        var vans = toys.FindAll(toy => toy.IsGuiding);
        Assert.NotEmpty(vans);
        foreach (var van in vans)
        {
            Assert.True(MLiftShade.StandIn(van, camera, floor) is var (_, radius) && float.IsFinite(radius), "A van over the bare floor casts no shade on it");
            Assert.Null(MLiftShade.StandIn(van, camera, float.NegativeInfinity));
        }
    }

    /// <summary>
    /// A step of the first guide holds the taps for as long as a van is there to tap, however long the player waits; once
    /// none can be reached, lifted out of the picture or out of the camera's ray, the guide ends unanswered within about a
    /// second, recorded as seen, and the level takes taps again.
    /// </summary>
    [Theory]
    [InlineData(1, "out of the picture")]
    [InlineData(2, "out of the picture")]
    [InlineData(2, "out of the ray")]
    public void AFirstGuideStepWithNoVanInReachEndsAndLetsTheLevelPlay(int step, string how)
    {
        using var game = GameDriver.Load();
        var alert = game.EnterMatchLevelWithGuide(1, out var scene)!;
        for (var answered = 1; answered < step; answered++)
            game.TapWhereMatchGuidePoints(scene, alert);
        game.Wait(3);
        Assert.Equal((step, false), (alert.Step, alert.IsEnded));

        var vans = scene.TilePageLayer!.ElementLayer.ElementDict.Values.SelectMany(list => list).Where(node => node.Element.Type == MElementType.Van).ToList();
        Assert.NotEmpty(vans);
        foreach (var van in vans)
        {
            if (how == "out of the picture")
                van.Entity.LocalPosition += new Vector3(1000, 0, 0);
            else
                van.MeshCollider.Enabled = false;
        }

        game.WaitUntil(() => alert.IsEnded, 1.5f, "the guide to give up its step");
        Assert.True(alert.IsLeftUnanswered);
        Assert.True(User.GuideData.IsFinished((int)GuideID.MatchItems));
        game.WaitUntil(() => !scene.IsGuiding && scene.CurrentGuideAlert is null && scene.TilePageLayer.GuideCfg is null, 2);
        var bar = scene.PuzzleData.MSlots.Count;
        Assert.True(game.TapToy(scene, node => node.Element.Type != MElementType.Van));
        Assert.Equal(bar + 1, scene.PuzzleData.MSlots.Count);
    }

    /// <summary>
    /// The continue offer's coins stand in the top row, clear of the level's clock and settings and of the offer's title and
    /// close button, at every shape, in its guided form and its own.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1440, 1080, true)]
    [InlineData(1024, 768, true)]
    [InlineData(2520, 1080, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1024, 768, false)]
    [InlineData(2520, 1080, false)]
    public void TheContinueOffersCoinsKeepClearOfTheLevelsTopRowAndTheOffersTitle(int width, int height, bool guided)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        MatchVerbs.OpenMatch(4, energy: 100);
        if (!guided)
            DataManager.CurrentUser.GuideData.DidFinishGuide((int)GuideID.MPlayOnSpace);
        var scene = game.EnterMatchLevel(new MPuzzleData(DataConfig.Instance.GetMLevelCfg(4)!));
        EndPlay(game, scene, outOfSpace: true);
        var offer = game.WaitForAlert<Match3DPlayOnAlert>();
        game.Wait(1.5f);
        Assert.Equal(guided, offer.IsGuiding);

        var coins = offer.Entity.Need("Container/Top").Subtree().Where(part => part.ActiveInHierarchy && part.Rect is not null && part.Get<Graphic>() is not null)
            .Select(part => part.Rect!.WorldBounds).ToList();
        Assert.NotEmpty(coins);
        var kept = new Dictionary<string, Box>
        {
            ["the level's clock"] = scene.LevelInfoLayer.GetTimes().Rect!.WorldBounds,
            ["the level's settings"] = scene.Entity.Subtree().Single(part => part.Name == MBoosterLayer.SettingName).Rect!.WorldBounds,
            ["the offer's title"] = offer.Entity.Need("Container/PanelBase/TitleBG").Rect!.WorldBounds,
            ["the offer's panel"] = offer.Entity.Need("Container/PanelBase/BG").Rect!.WorldBounds,
        };
        if (offer.GetBtnClose()?.Entity is { ActiveInHierarchy: true, Rect: { } close })
            kept["the offer's close button"] = close.WorldBounds;
        Assert.Empty(kept.Where(part => coins.Any(coin => coin.Overlaps(part.Value))).Select(part => part.Key));
        var screen = offer.Entity.Rect!.WorldBounds;
        Assert.All(coins, coin => Assert.True(screen.Contains(coin.Min) && screen.Contains(coin.Max), "the coins run off the screen"));
    }

    public static TheoryData<bool, int, int, TLLanguageType> GuidedContinues() => GuideCases.OnEachScreenInEveryLanguage((bool[])[true, false], [.. Screens, (2520, 1080)]);

    /// <summary>The guided continue, in every language and on every shape of screen, leaves its words and its button's readable.</summary>
    [Theory]
    [MemberData(nameof(GuidedContinues))]
    public void TheGuidedContinueLeavesWhatItNamesInView(bool outOfSpace, int width, int height, TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language }.WithScreen(width, height));
        MatchVerbs.OpenMatch(4, energy: 100);
        var scene = game.EnterMatchLevel(new MPuzzleData(DataConfig.Instance.GetMLevelCfg(4)!));
        EndPlay(game, scene, outOfSpace);
        game.WaitForAlert<Match3DPlayOnAlert>();
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 5);
        game.Wait(1);
        var faults = GuideLayout.Faults(game.Alert<GuideAlert>()!);
        Assert.True(faults.Count == 0, $"{(outOfSpace ? "Out of space" : "Out of time")} at {width}x{height} in {language}: {string.Join("; ", faults)}");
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
        Assert.False(offer.Entity.Need("Container/Top").Subtree().Where(part => part.Rect is not null && part.Get<Graphic>() is not null)
            .Any(part => part.Rect!.WorldBounds.Overlaps(scene.LevelInfoLayer.GetTimes().Rect!.WorldBounds)), "the offer's coins cover the level's clock");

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

    public static TheoryData<GuideID, int, int, TLLanguageType> StartBoosterGuides() =>
        GuideCases.OnEachScreenInEveryLanguage((GuideID[])[GuideID.MatchOutBooster1, GuideID.MatchOutBooster2], [.. Screens, (1024, 768)]);

    /// <summary>
    /// The level pop-up's guide to a start booster, at home, on every shape of window and in every language: its bubble
    /// leaves the pop-up's title and the booster it names in view and reads in a few wide lines, not in a narrow column.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartBoosterGuides))]
    public void AStartBoostersBubbleLeavesWhatItNamesInViewAndReadsInAFewLines(GuideID guideID, int width, int height, TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language }.WithScreen(width, height));
        MatchVerbs.OpenMatchStart(game, DataConfig.Instance.GuideCfgs.GetGuideCfg((int)guideID)!.Level, energy: 100);
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 5);
        game.Wait(1.5f);

        var faults = GuideLayout.Faults(game.Alert<GuideAlert>()!);
        Assert.True(faults.Count == 0, $"Guide {guideID} at {width}x{height} in {language}: {string.Join("; ", faults)}");
    }

    /// <summary>The level pop-up of the level that opens each start booster points at it; its lit copy picks the real one.</summary>
    [Theory]
    [InlineData(GuideID.MatchOutBooster1, BoosterID.Firework)]
    [InlineData(GuideID.MatchOutBooster2, BoosterID.Sandglass)]
    public void AStartBoostersGuidePicksItForTheLevel(GuideID guideID, BoosterID booster)
    {
        using var game = GameDriver.Load();
        var level = DataConfig.Instance.GuideCfgs.GetGuideCfg((int)guideID)!.Level;
        var popup = MatchVerbs.OpenMatchStart(game, level, energy: 100);
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 5);
        game.Wait(1);
        var guide = game.Alert<GuideAlert>()!;
        Assert.Equal((int)guideID, guide.GuideCfg.ID);
        Assert.Equal("", string.Join("; ", GuideLayout.Faults(guide)));

        game.ClickAtWorld(guide.Hand.Entity.Position);
        game.WaitUntil(() => guide.IsEnded, 5);
        Assert.True(User.GuideData.IsFinished((int)guideID));
        game.WaitUntil(() => game.Alert<GuideAlert>() is null, 5);
        game.ClickPlay(popup);
        var scene = game.WaitForScene<Match3DScene>();
        Assert.Contains(booster, scene.PuzzleData.UsedBooster.Values.SelectMany(list => list));
    }

    [Fact]
    public void TheEnergyStoresGuidePointsAtItsFirstItemWhenEnergyIsShort()
    {
        using var game = GameDriver.Load();
        game.ClickPlay(MatchVerbs.OpenMatchStart(game, level: 4, energy: 0));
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
