namespace Game.Tests;

/// <summary>
/// Every tutorial step, on a wide screen and on a squarer one, as a player sees it: the bubble leaves in view the pieces
/// and controls that the step lights, the way down under a lit doll, its pointers, the title and goals of the pop-up under
/// it and the level's moves and goals; the hand and the arrows leave the words of what they point at readable; and the hand's fingertip is on what it
/// asks to be tapped.
/// </summary>
public sealed class GuideBubbleTests
{
    private static readonly (int Width, int Height)[] Screens = [(1920, 1080), (1440, 1080), (2520, 1080)];

    public static TheoryData<int, int, int, TLLanguageType> LevelGuides()
    {
        using var game = GameDriver.Launch();
        return GuideCases.OnEachScreenInEveryLanguage(DataConfig.Instance.GuideCfgs.GetGuideCfgByScene(GuideScene.Puzzle).Select(guide => guide.ID), Screens);
    }

    public static TheoryData<GuideID, int, int, TLLanguageType> PopUpGuides() =>
        GuideCases.OnEachScreenInEveryLanguage((GuideID[])[GuideID.PlayOn, GuideID.OutBoosters, GuideID.Challenge], Screens);

    /// <summary>How each home tutorial comes about: the first room's, the brush's, and those that open a mode or an event.</summary>
    private static readonly Dictionary<string, Action> HomeVisits = new()
    {
        ["FirstRoom"] = HomeGuideVisits.FirstRoom,
        ["Brush"] = HomeGuideVisits.Brush,
        ["MatchOpen"] = HomeGuideVisits.MatchOpen,
        ["DreampassOpen"] = () =>
        {
            RoomVerbs.PrepareRoom();
            PassVerbs.OpenPass(announced: false);
        },
        ["NightOpen"] = () =>
        {
            RoomVerbs.PrepareRoom();
            DataManager.SharedAppInfo.IsAcceptPrivacy = true;
            DataManager.CurrentUser.UnlockedLevelID = 60;
            DataManager.CurrentUser.GetNCData().CheckOpen();
            EventVerbs.SeeSpecialOffer();
        },
    };

    /// <summary>The most lines that a home step's bubble reads in: a bubble over the room has the room to read in a few.</summary>
    private const int MostHomeLines = 3;

    /// <summary>
    /// The toy box's opening guide points at its button in the corner at home: the hand, fist and all, stays on the screen at
    /// every shape of window, its fingertip on the button.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    public void TheToyBoxsOpeningHandStaysOnTheScreen(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = HomeVisits["MatchOpen"] }.WithScreen(width, height));
        game.EnterRoom();
        var alert = game.WaitForHomeGuideStep();
        Assert.NotNull(alert);
        game.Wait(1);

        var faults = GuideLayout.Faults(alert, MainScene.Instance!);
        Assert.True(faults.Count == 0, $"{width}x{height}: {string.Join("; ", faults)}");
    }

    public static TheoryData<string, int, int, TLLanguageType> HomeGuides() => GuideCases.OnEachScreenInEveryLanguage(HomeVisits.Keys, Screens);

    [Theory]
    [MemberData(nameof(HomeGuides))]
    public void EveryStepOfAHomeTutorialLeavesWhatItNamesAndTheLevelButtonInView(string visit, int width, int height, TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = HomeVisits[visit] }.WithScreen(width, height));
        game.EnterRoom();
        var faults = new List<string>();
        var steps = 0;
        for (var news = 0; news < 5 && game.Alert<GuideAlert>() is null; news++)
        {
            game.Wait(1.5f);
            game.Alert<BoosterUnlockAlert>()?.CloseAction();
        }

        while (game.WaitForHomeGuideStep() is { } alert)
        {
            Assert.True(steps++ < 12, $"The home tutorials did not end, at step {alert.Step} of guide {alert.GuideCfg.ID}.");
            game.WaitUntil(() => alert.PanelDlg.Entity.GetInSubtree<AnimatedUIText>() is not { IsAnimating: true }, 20);
            faults.AddRange(GuideLayout.Faults(alert, MainScene.Instance!).Select(fault => $"guide {alert.GuideCfg.ID} step {alert.Step}: {fault}"));

            // Over the room there is space to spare, and a home's touch catcher over the whole screen is no button to stand off.
            if (alert.PanelDlg.Entity.Need<Label>("Bubble/Text").LineCount is > MostHomeLines and var lines)
                faults.Add($"guide {alert.GuideCfg.ID} step {alert.Step}: the bubble reads in {lines} lines");
            game.TapWhereHomeGuidePoints(alert);
        }

        Assert.True(steps > 0, $"No home tutorial came on the {visit} visit.");
        Assert.True(faults.Count == 0, $"{visit} at {width}x{height} in {language}: {string.Join("; ", faults)}");
    }

    [Theory]
    [MemberData(nameof(LevelGuides))]
    public void EveryStepOfALevelTutorialLeavesWhatItNamesInView(int guideID, int width, int height, TLLanguageType language)
    {
        var faults = LevelGuideFaults(guideID, width, height, language);
        Assert.True(faults.Count == 0, $"Guide {guideID} at {width}x{height} in {language}: {string.Join("; ", faults)}");
    }

    private static List<string> LevelGuideFaults(int guideID, int width, int height, TLLanguageType language)
    {
        using var game = GameDriver.Launch(new GameSetup { Language = language }.WithScreen(width, height));
        var level = DataConfig.Instance.GuideCfgs.GetGuideCfg(guideID)!.Level;
        var alert = game.EnterLevelWithGuide(level, out var scene);
        Assert.Equal(guideID, alert?.GuideCfg.ID);

        var faults = new List<string>();
        for (var taps = 0; !alert!.IsEnded && taps < 10; taps++)
        {
            faults.AddRange(GuideLayout.Faults(alert, scene).Concat(WayDownCovered(alert, scene)).Select(fault => $"step {alert.Step} ({alert.CurrentStepCfg!.DlgPos}): {fault}"));
            game.TapWhereGuidePoints(scene, alert);
        }

        return faults;
    }

    /// <summary>
    /// The plushes under each doll of a step that lights dolls: the way down that its words ask the player to clear. They are
    /// found by where the pieces stand on screen, a column at a time, and each is the middle of its cell, measured from its
    /// neighbours; what the game itself keeps its bubble off is not asked.
    /// </summary>
    private static IEnumerable<string> WayDownCovered(GuideAlert alert, PuzzleScene scene)
    {
        if (alert.CurrentStepCfg is not { IsPuzzle: true } step || !step.LightArea.Contains(nameof(GuideElementType.ElementDoll))
            || GuideLayout.Bubble(alert) is not { } bubble)
        {
            yield break;
        }

        var pieces = scene.Board.ElementLayer.All<ElementNode>().Select(view => (view.Element, At: view.Entity.Position.XY())).ToList();
        var pitch = pieces.SelectMany((one, i) => pieces.Skip(i + 1).Select(other => Vector2.Distance(one.At, other.At))).Where(gap => gap > 1e-3f).Min();
        var dolls = pieces.Where(piece => piece.Element.Type == ElementType.Doll).ToList();
        Assert.NotEmpty(dolls);
        foreach (var doll in dolls)
        {
            var across = doll.Element.Cells.Select(cell => cell.Col).Distinct().Count() * pitch / 2;
            foreach (var under in pieces.Where(piece => Math.Abs(piece.At.X - doll.At.X) < across && piece.At.Y < doll.At.Y - (pitch / 2)))
            {
                if (new Box(under.At, under.At).Grown(new Vector2(pitch * 0.4f)).Overlaps(bubble))
                    yield return $"the bubble covers the way down from the doll at {doll.Element.Cells[0]}, at {under.Element.Cells[0]}";
            }
        }
    }

    [Theory]
    [MemberData(nameof(PopUpGuides))]
    public void EveryStepOverAPopUpLeavesItsTitleAndWhatItNamesInView(GuideID guideID, int width, int height, TLLanguageType language)
    {
        using var game = GameDriver.Launch(new GameSetup { Language = language }.WithScreen(width, height));
        var level = guideID == GuideID.PlayOn ? 2 : DataConfig.Instance.GuideCfgs.GetGuideCfg((int)guideID)!.Level;
        var scene = game.EnterLevel(guideID == GuideID.PlayOn ? level : level - 1);
        if (guideID == GuideID.PlayOn)
        {
            scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);
            game.PlayBestMove(scene);
        }
        else
        {
            SampleLevels.CatchUp(level);
            scene.Win.ShowPlayAlert(DataConfig.Instance.GetLevelCfg(level));
        }

        var faults = new List<string>();
        var steps = DataConfig.Instance.GuideCfgs.GetGuideCfg((int)guideID)!.Steps.Count;
        for (var step = 1; step <= steps; step++)
        {
            game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: var shown } && shown == step, 10);
            game.Wait(1.5f);
            var alert = game.Alert<GuideAlert>()!;
            faults.AddRange(GuideLayout.Faults(alert, scene.Hud).Select(fault => $"step {step}: {fault}"));
            if (alert.ClickTarget is { } target)
                game.Click(target);
            else
                game.TapAnywhereToPass(alert);
        }

        Assert.True(faults.Count == 0, $"Guide {guideID} at {width}x{height} in {language}: {string.Join("; ", faults)}");
    }

    /// <summary>
    /// The toy box's energy store opened short of energy, with its guide's bubble put over the top half of the packs, and off
    /// them at the screen's foot: a card cut at the bubble's edge is caught, its picture, amount and price being one thing.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.25f, true)]
    [InlineData(0.6f, -1, false)]
    public void ABubbleOverPartOfAPopUpsCardIsCaught(float across, float up, bool caught)
    {
        using var game = GameDriver.Launch(new GameSetup().WithScreen(1920, 1080));
        MatchVerbs.OpenMatchStart(game, level: 4, energy: 0).OnClickPlay();
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
        game.Wait(1.5f);
        var alert = game.Alert<GuideAlert>()!;
        Put(alert, across, up);

        var cut = GuideLayout.ReadingFaults(alert).Where(fault => fault.Contains("part of the card")).ToList();
        Assert.True(caught == (cut.Count > 0), string.Join("; ", cut));
    }

    public static TheoryData<int, int, TLLanguageType> StoreGuides()
    {
        var data = new TheoryData<int, int, TLLanguageType>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1920, 1080), (1440, 1080), (1024, 768)])
        {
            foreach (var language in TLLanguageManager.Shipped)
                data.Add(width, height, language);
        }

        return data;
    }

    /// <summary>
    /// The toy box's energy store opened short of energy, with its guide on screen: its words ask the player to pick a pack,
    /// so the bubble leaves every offer's card in view, none of it under the bubble, as well as what every step over a
    /// pop-up leaves in view; and the hand on the star card's Play leaves its label readable: on a wide screen, a squarer
    /// one, and a small one.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoreGuides))]
    public void TheEnergyStoresBubbleLeavesEveryPackInView(int width, int height, TLLanguageType language)
    {
        using var game = GameDriver.Launch(new GameSetup { Language = language }.WithScreen(width, height));
        MatchVerbs.OpenMatchStart(game, level: 4, energy: 0).OnClickPlay();
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
        game.Wait(1.5f);
        var alert = game.Alert<GuideAlert>()!;
        game.WaitUntil(() => alert.PanelDlg.Entity.GetInSubtree<AnimatedUIText>() is not { IsAnimating: true }, 20);
        var bubble = GuideLayout.Bubble(alert)!.Value;

        var store = alert.CurrentAlert!.Entity;
        var covered = store.Subtree().Where(part => part.Name.StartsWith("MatchEnergyStoreItem", StringComparison.Ordinal) && part.ActiveInHierarchy
                && GuideLayout.Opacity(part) > 0.01f && part.Rect is { } card && card.WorldBounds.Overlaps(bubble))
            .Select(part => part.Name).ToList();
        var faults = GuideLayout.Faults(alert);
        Assert.True(covered.Count == 0 && faults.Count == 0,
            $"{width}x{height} in {language}: the bubble covers {string.Join(", ", covered)}; {string.Join("; ", faults)}");
    }

    public static TheoryData<int, int, TLLanguageType> SideBubbles()
    {
        var data = new TheoryData<int, int, TLLanguageType>();
        foreach (var guide in (int[])[126, 141, 148])
        {
            foreach (var width in (int[])[1920, 1440])
            {
                foreach (var language in (TLLanguageType[])[TLLanguageType.English, TLLanguageType.Japanese, TLLanguageType.Russian, TLLanguageType.SimpleChinese])
                    data.Add(guide, width, language);
            }
        }

        return data;
    }

    /// <summary>
    /// Board steps whose bubble the guide stands at the screen's side, beside the level's panel or the boosters: it leaves the
    /// boosters and the settings button in view and a margin between it and the panel, in every language and on a squarer
    /// screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(SideBubbles))]
    public void ABoardStepsBubbleLeavesTheBoostersAndAMarginToThePanel(int guideID, int width, TLLanguageType language)
    {
        const float Margin = 16;
        using var game = GameDriver.Launch(new GameSetup { Language = language }.WithScreen(width, 1080));
        var alert = game.EnterLevelWithGuide(DataConfig.Instance.GuideCfgs.GetGuideCfg(guideID)!.Level, out var scene)!;
        var bubble = GuideLayout.Bubble(alert)!.Value;

        var near = new List<string>();
        var settings = scene.Hud.SettingsButton.Entity.Rect!.WorldBounds;
        foreach (var (what, box, margin) in (ReadOnlySpan<(string, Box, float)>)[("the level's panel", scene.Hud.LevelInfo.Panel, Margin), ("the boosters", scene.Hud.BoosterBar.Column, 0), ("the settings button", settings, 0)])
        {
            var gap = Math.Max(Math.Max(box.Min.X - bubble.Max.X, bubble.Min.X - box.Max.X), Math.Max(box.Min.Y - bubble.Max.Y, bubble.Min.Y - box.Max.Y));
            if (gap * Screen.UnitsPerWorld < margin)
                near.Add($"{gap * Screen.UnitsPerWorld:0} from {what}");
        }

        Assert.True(near.Count == 0, $"Guide {guideID} at {width}x1080 in {language}: the bubble stands {string.Join(", ", near)}");
    }

    /// <summary>The hammer's guide with its hand moved about: over the booster's label, off the booster, and clear of both.</summary>
    [Theory]
    [InlineData("-10,-25", "the hand covers 'Free'")]
    [InlineData("-200,0", "the hand points beside BtnBooster_101")]
    [InlineData("-65,-45", "")]
    public void AHandOverTheWordsOrBesideItsTargetIsCaught(string offset, string faults)
    {
        using var game = GameDriver.Launch(new GameSetup().WithFile(GuideCfgs.StepAddress, $$$"""
            {"31_1":{"LightArea":"Booster_101","ClickArea":"Booster_101","IsShowFinger":true,"IsWaitNextEvent":"InitFinished","DlgPos":"Bottom","FingerOffset":"{{{offset}}}"}}
            """));
        var alert = game.EnterLevelWithGuide(10, out var scene)!;

        Assert.Equal(faults, string.Join("; ", GuideLayout.Faults(alert, scene).Where(fault => !fault.Contains("the goal"))));
    }

    /// <summary>The continue offer of level 2, run out of moves, with its guide's first step on screen and settled.</summary>
    private static GameDriver LaunchWithContinueGuide(out GuideAlert alert)
    {
        var game = GameDriver.Launch(new GameSetup().WithFile(GuideCfgs.StepAddress, """
            {"41_1":{"LightArea":"PlayOnReward|BtnPlayOnFree","ClickArea":"BtnPlayOnFree","IsShowFinger":true,"FingerOffset":"170,35","DlgPos":"Right"}}
            """));
        var scene = game.EnterLevel(2);
        scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);
        game.PlayBestMove(scene);
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
        game.Wait(1.5f);
        alert = game.Alert<GuideAlert>()!;
        return game;
    }

    /// <summary>
    /// The continue offer's bubble put over its title, over the goals still to collect and the lit reward under them, and
    /// across the pop-up's edge: each is caught, whatever else a bubble of that size there covers.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "the bubble covers part of the title of PlayOnAlert")]
    [InlineData(-0.2f, 0.3f, "the bubble covers the lit PanelItem_0; the bubble covers the goals of PlayOnAlert")]
    [InlineData(0.9f, 0, "the bubble stands across the edge of PlayOnAlert")]
    public void ABubbleOverThePopUpsTitleOrGoalsIsCaught(float across, float up, string faults)
    {
        using var game = LaunchWithContinueGuide(out var alert);
        Assert.Empty(GuideLayout.Faults(alert));
        Put(alert, across, up);

        var found = GuideLayout.Faults(alert);
        Assert.All(faults.Split("; "), fault => Assert.Contains(fault, found));
    }

    /// <summary>
    /// A count of the continue offer faded out where the bubble does not stand over it, beside it or once it has gone: the
    /// bubble may stand in only for what it hides, so each is caught; and the same count faded out under the bubble is not.
    /// </summary>
    [Theory]
    [InlineData("beside the bubble", true)]
    [InlineData("with the bubble gone", true)]
    [InlineData("under the bubble", false)]
    public void APopUpsWordsFadedOutWhereTheBubbleDoesNotHideThemAreCaught(string where, bool caught)
    {
        using var game = LaunchWithContinueGuide(out var alert);
        Assert.Empty(GuideLayout.Faults(alert));

        // A count of a goal still to collect: a short line, that the bubble can stand over whole.
        var words = alert.CurrentAlert!.Entity.Need("Container/PanelBase/PanelGoal").AllInSubtree<Label>()
            .First(label => label.Entity.ActiveInHierarchy && label.Text.Any(char.IsAsciiDigit));
        if (where == "under the bubble")
        {
            var (bubble, line) = (GuideLayout.Bubble(alert)!.Value, GuideLayout.Words(words));
            var parent = alert.PanelDlg.Entity.Parent!;
            alert.PanelDlg.Position2D += (parent.ToLocal(line.Centre.WithZ()) - parent.ToLocal(bubble.Centre.WithZ())).XY();
        }
        else if (where == "with the bubble gone")
        {
            alert.PanelDlg.Active = false;
        }

        words.Entity.GetOrAdd<CanvasGroup>().Alpha = 0;
        var fault = $"the words '{words.Text}' of PlayOnAlert are faded out beside the bubble";
        Assert.Equal(caught, GuideLayout.Faults(alert).Contains(fault));
    }

    /// <summary>
    /// The first continue offer's bubble: on a squarer screen the strip beside the pop-up is too narrow for its words, and it
    /// reads in two or three lines elsewhere, clear of the pop-up's frame, title, goals and buttons; on a wide one it fills
    /// that strip, no narrower than the room there.
    /// </summary>
    [Theory]
    [InlineData(1440, TLLanguageType.English)]
    [InlineData(1440, TLLanguageType.Japanese)]
    [InlineData(1440, TLLanguageType.Russian)]
    [InlineData(1440, TLLanguageType.SimpleChinese)]
    [InlineData(1920, TLLanguageType.English)]
    [InlineData(1920, TLLanguageType.Russian)]
    public void TheContinueOffersBubbleReadsInAFewLinesOrFillsTheStripBesideIt(int width, TLLanguageType language)
    {
        using var game = GameDriver.Launch(new GameSetup { Language = language }.WithScreen(width, 1080));
        var scene = game.EnterLevel(2);
        scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);
        game.PlayBestMove(scene);
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
        game.Wait(1.5f);
        var alert = game.Alert<GuideAlert>()!;
        var bubble = GuideLayout.Bubble(alert)!.Value;
        var lines = alert.PanelDlg.Entity.Need<Label>("Bubble/Text").LineCount;

        Assert.Empty(GuideLayout.Faults(alert, scene.Hud));
        if (width == 1440)
        {
            Assert.InRange(lines, 1, 3);
            return;
        }

        // The gap that a bubble keeps from a frame beside it, and its margin to the screen's edge, with a little to spare.
        const float Margins = 90;
        var frame = alert.CurrentAlert!.Entity.Need("Container/PanelBase").Rect!.WorldBounds;
        var (left, right) = ((bubble.Min.X - frame.Max.X) * Screen.UnitsPerWorld, (alert.Entity.Rect!.WorldBounds.Max.X - bubble.Max.X) * Screen.UnitsPerWorld);
        Assert.True(left >= 0 && left + right < Margins, $"{lines} lines, {left:0} from the pop-up and {right:0} from the screen's edge");
    }

    /// <summary>
    /// A challenge level's start on a wide screen: the strip beside the pop-up is too narrow for the first step's words, and
    /// its bubble reads in a few lines over the pop-up's boosters rather than in a column of short lines at the screen's edge.
    /// </summary>
    [Theory]
    [InlineData(TLLanguageType.English)]
    [InlineData(TLLanguageType.Korean)]
    public void TheChallengesFirstBubbleReadsInAFewLinesOverThePopUp(TLLanguageType language)
    {
        using var game = GameDriver.Launch(new GameSetup { Language = language }.WithScreen(1920, 1080));
        var level = DataConfig.Instance.GuideCfgs.GetGuideCfg((int)GuideID.Challenge)!.Level;
        var scene = game.EnterLevel(level - 1);
        SampleLevels.CatchUp(level);
        scene.Win.ShowPlayAlert(DataConfig.Instance.GetLevelCfg(level));
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
        game.Wait(1.5f);
        var alert = game.Alert<GuideAlert>()!;
        var lines = alert.PanelDlg.Entity.Need<Label>("Bubble/Text").LineCount;

        Assert.Empty(GuideLayout.Faults(alert, scene.Hud));
        Assert.InRange(lines, 1, 3);
        var frame = alert.CurrentAlert!.Entity.Need("Container/PanelBase").Rect!.WorldBounds;
        Assert.True(frame.Intersect(GuideLayout.Bubble(alert)!.Value) == GuideLayout.Bubble(alert)!.Value, "The bubble stands off the pop-up.");
    }

    /// <summary>
    /// Stands the bubble with its middle at this share of the way from the screen's middle to its right and top edges, its
    /// edges kept on the screen, wherever the guide stood it.
    /// </summary>
    private static void Put(GuideAlert alert, float across, float up)
    {
        var room = ((alert.Container.Entity.Rect!.Size - alert.PanelDlg.Entity.Rect!.Size) / 2) - new Vector2(GuideLayout.EdgeMargin + 10);
        alert.PanelDlg.Position2D = room * new Vector2(across, up);
    }

    /// <summary>
    /// Level 7's start with the start boosters' bubble, which the guide stands over the goals and their heading whole, moved
    /// up and down over them: a row of goals or their heading cut at the bubble's edge is caught, and so is the row hidden
    /// whole under it while its heading stays in view over nothing.
    /// </summary>
    [Theory]
    [InlineData("the goals' middle", "the bubble covers part of the goals of MainPlayAlert")]
    [InlineData("the heading's middle", "the bubble covers part of the goals' heading of MainPlayAlert")]
    [InlineData("under the heading", "the goals' heading of MainPlayAlert stands over a hidden box")]
    [InlineData("where the guide stood it", "")]
    public void ABubbleOverPartOfALevelStartsGoalsIsCaught(string topEdgeAt, string fault)
    {
        using var game = GameDriver.Launch(new GameSetup().WithFile(GuideCfgs.StepAddress, """
            {"21_1":{"LightArea":"SelectBoosters","DlgPos":"Middle"}}
            """));
        var scene = game.EnterLevel(6);
        SampleLevels.CatchUp(7);
        scene.Win.ShowPlayAlert(DataConfig.Instance.GetLevelCfg(7));
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
        game.Wait(1.5f);
        var alert = game.Alert<GuideAlert>()!;
        var goals = alert.CurrentAlert!.Entity.Need("Container/PanelBase/PanelGoal");
        var (well, heading) = (goals.Rect!.WorldBounds, GuideLayout.Words(goals.Need<Label>("GoalText")));
        var top = GuideLayout.Bubble(alert)!.Value.Max.Y;
        var wanted = topEdgeAt switch
        {
            "the goals' middle" => well.Centre.Y,
            "the heading's middle" => heading.Centre.Y,
            "under the heading" => heading.Min.Y - 0.01f,
            _ => top,
        };
        var parent = alert.PanelDlg.Entity.Parent!;
        alert.PanelDlg.Position2D += new Vector2(0, parent.ToLocal(new Vector3(0, wanted, 0)).Y - parent.ToLocal(new Vector3(0, top, 0)).Y);

        var found = GuideLayout.Faults(alert);
        if (fault.Length == 0)
            Assert.Empty(found);
        else
            Assert.Contains(fault, found);
    }

    /// <summary>
    /// The dolls' guide on a wide screen, whose bubble stands in the strip between the lit way down and the boosters in more
    /// than a few short lines: fair there, where a wider one would stand over the boosters, but caught once the boosters are
    /// moved off the screen and the strip runs on to its edge.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABubbleOfMoreLinesThanItsRoomNeedsIsCaught(bool boostersGone)
    {
        using var game = GameDriver.Launch(new GameSetup().WithScreen(1920, 1080));
        var alert = game.EnterLevelWithGuide(DataConfig.Instance.GuideCfgs.GetGuideCfg(107)!.Level, out var scene)!;
        Assert.True(alert.PanelDlg.Entity.Need<Label>("Bubble/Text").LineCount > GuideLayout.MostBubbleLines);
        if (boostersGone)
            scene.Hud.BoosterBar.Entity.LocalPosition += new Vector3(2000, 0, 0);

        var found = GuideLayout.Faults(alert, scene).Where(fault => fault.Contains("would do at the widest")).ToList();
        Assert.True(boostersGone == (found.Count > 0), string.Join("; ", found));
    }

    /// <summary>A level of boxes in its top row, under a bubble put at the top or at the bottom of the screen.</summary>
    [Theory]
    [InlineData("Top", "the bubble covers Box at 0,0; the bubble covers Box at 0,4; the bubble covers the goal Box at 0,0; the bubble covers the goal Box at 0,4")]
    [InlineData("Bottom", "")]
    public void ABubbleOverALitPieceIsCaught(string side, string faults)
    {
        const string board = """
            moves 20
            colors R G Y B
            goals Box:2
            Box . . . Box
            R   G Y B .
            G   Y B R .
            Y   B R G .
            B   R G Y .
            R   G Y B .
            G   Y B R .
            """;
        using var game = GameDriver.Launch(new GameSetup()
            .WithFile(LevelFiles.Main(8), LevelText.ToJson(board))
            .WithFile(GuideCfgs.StepAddress, $$$"""{"102_1":{"IsPuzzle":true,"LightArea":"ElementBox","IsWaitNextEvent":"InitFinished","DlgPos":"{{{side}}}"}}"""));
        var alert = game.EnterLevelWithGuide(8, out var scene)!;
        Put(alert, 0, side == "Top" ? 1 : -1);

        Assert.Equal(faults, string.Join("; ", GuideLayout.Faults(alert, scene)));
        Assert.Equal(2, GuideLayout.LitCells(scene.Board).Count());
    }
}
