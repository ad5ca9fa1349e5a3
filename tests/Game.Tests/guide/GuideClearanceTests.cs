using Match3D;

namespace Game.Tests;

/// <summary>
/// What a guide's bubble and pointers leave in view of what lies under them, measured on the rectangles that the tree draws
/// once the step is laid out: the panels of the pop-up under the guide, its rows of boosters, its own words, and the
/// buttons beside the one that the step points at.
/// </summary>
public sealed class GuideClearanceTests
{
    /// <summary>
    /// The Dream Pass's guide, with the pass's button in the right-hand column between the piggy bank and the next event:
    /// one pointer is on the lit button, and none lies over another button of the column or the bank's tag.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    public void TheDreamPassGuidePointsAtItsButtonOnceAndOverNoOther(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                RoomVerbs.PrepareRoom();
                PassVerbs.OpenPass(announced: false);
            },
        }.WithScreen(width, height));
        game.EnterRoom();
        var alert = game.WaitForHomeGuideStep()!;
        Assert.Equal((int)GuideID.DreampassOpen, alert.GuideCfg.ID);

        // One lit button, and one pointer at it.
        var copy = Assert.Single(GuideLayout.Copies(alert));
        List<(string What, Box Outline)> pointers = [.. GuideLayout.Arrows(alert).Select(arrow => ("an arrow", arrow))];
        if (GuideLayout.Hand(alert).ToList() is [var first, ..] hand)
            pointers.Add(("the hand", hand.Aggregate(first, (all, part) => all.Union(part))));
        Assert.True(pointers.Count == 1, $"At the lit button: {string.Join(", ", pointers.Select(pointer => pointer.What))}");

        var others = MainScene.Instance!.Menu.Entity.AllInSubtree<TLButton>()
            .Where(button => button.Entity.ActiveInHierarchy && button.Entity.Name != copy.Name && button.Entity.Rect is { } rect
                && rect.WorldBounds.Area < game.World.Screen.WorldBounds.Area / 4)
            .SelectMany(button => TipBubble.Drawn(button.Entity).Select(outline => (button.Entity.Name, outline)));
        var covered = others.Where(other => pointers.Any(pointer => pointer.Outline.Overlaps(other.outline))).Select(other => other.Name).Distinct();
        Assert.True(!covered.Any(), $"A pointer lies over {string.Join(", ", covered)}");
    }

    /// <summary>
    /// The last step of the first room's tutorial, over the pop-up that says a slot needs more stars: its bubble leaves the
    /// pop-up's panel with the star in view, in a long language and on a squarer screen too.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, TLLanguageType.English)]
    [InlineData(1440, 1080, TLLanguageType.English)]
    [InlineData(1920, 1080, TLLanguageType.Japanese)]
    [InlineData(1440, 1080, TLLanguageType.Russian)]
    public void TheBubbleOverTheNoStarPopUpLeavesItsStarInView(int width, int height, TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = HomeGuideVisits.FirstRoom }.WithScreen(width, height));
        game.EnterRoom();
        GuideAlert? alert;
        while ((alert = game.WaitForHomeGuideStep()) is not null && game.Alert<NoStarAlert>() is null)
            game.TapWhereHomeGuidePoints(alert);

        Assert.NotNull(alert);
        var panel = TipBubble.Drawn(game.Alert<NoStarAlert>()!.Entity.Need("Container/PanelBase/Well")).ToList();
        Assert.NotEmpty(panel);
        var bubble = GuideLayout.Bubble(alert)!.Value;
        Assert.True(!panel.Any(part => part.Overlaps(bubble)), $"The bubble at {bubble} covers the star's panel at {panel[0]}");
        Assert.Empty(GuideLayout.Faults(alert, MainScene.Instance!));
    }

    /// <summary>
    /// Each step of a challenge level's start: its bubble hides the pop-up's row of boosters whole or leaves each of them
    /// whole in view, never a row with its rims showing under the bubble's edge.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, TLLanguageType.English)]
    [InlineData(1440, 1080, TLLanguageType.English)]
    [InlineData(1920, 1080, TLLanguageType.Japanese)]
    [InlineData(1920, 1080, TLLanguageType.Russian)]
    public void AChallengeStartsBubbleHidesTheBoostersWholeOrNone(int width, int height, TLLanguageType language)
    {
        using var game = GameDriver.Launch(new GameSetup { Language = language }.WithScreen(width, height));
        var level = DataConfig.Instance.GuideCfgs.GetGuideCfg((int)GuideID.Challenge)!.Level;
        var scene = game.EnterLevel(level - 1);
        SampleLevels.CatchUp(level);
        scene.Win.ShowPlayAlert(DataConfig.Instance.GetLevelCfg(level));
        var faults = new List<string>();
        for (var step = 1; step <= 2; step++)
        {
            game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: var shown } && shown == step, 10);
            game.Wait(1.5f);
            var alert = game.Alert<GuideAlert>()!;
            var bubble = GuideLayout.Bubble(alert)!.Value;
            var boosters = alert.CurrentAlert!.Entity.Need("Container/PanelBase/PanelBoosters").Subtree()
                .Where(part => part.Name.StartsWith("BoosterItem", StringComparison.Ordinal)).SelectMany(TipBubble.Drawn).ToList();
            Assert.NotEmpty(boosters);
            var hidden = boosters.Count(part => bubble.Intersect(part) == part);
            if (hidden != boosters.Count && boosters.Any(part => part.Overlaps(bubble)))
                faults.Add($"step {step}: the bubble hides {hidden} of the boosters' {boosters.Count} parts and leaves the rest cut at its edge");
            faults.AddRange(GuideLayout.Faults(alert, scene.Hud).Select(fault => $"step {step}: {fault}"));
            game.TapAnywhereToPass(alert);
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>Plays toy-box level 12 to its time-out, where the continue offer opens with its guide.</summary>
    private static Match3DPlayOnAlert GuidedContinue(GameDriver game)
    {
        MatchVerbs.OpenMatch(12, energy: 100);
        var scene = game.EnterMatchLevel(new MPuzzleData(DataConfig.Instance.GetMLevelCfg(12)!));
        while (scene.PuzzleData.GetRemainTime() > 2)
            scene.PuzzleData.UpdateTime();
        return game.WaitForAlert<Match3DPlayOnAlert>(20);
    }

    /// <summary>
    /// The toy box's guided continue at level 12's time-out, frame by frame as its bubble fades in over the offer's own line:
    /// no line of the offer shows through the bubble, then or once it is up.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheContinuesBubbleNeverShowsThroughItTheOffersOwnLine(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var offer = GuidedContinue(game);
        var through = new List<string>();
        var seen = 0;
        for (var frame = 0; frame < 90; frame++, game.Wait(1 / 60f))
        {
            if (game.Alert<GuideAlert>() is not { PanelDlg.Active: true } guide || GuideLayout.Opacity(guide.PanelDlg.Entity) <= 0 || GuideLayout.Bubble(guide) is not { } bubble)
                continue;

            seen++;
            through.AddRange(offer.Entity.AllInSubtree<Label>()
                .Where(label => label.Entity.ActiveInHierarchy && label.Text.Length > 0 && GuideLayout.Words(label).Overlaps(bubble) && GuideLayout.Opacity(label.Entity) > 0.01f)
                .Select(label => $"'{label.Text}' at {GuideLayout.Opacity(label.Entity):0.00} under the bubble at {GuideLayout.Opacity(guide.PanelDlg.Entity):0.00}"));
        }

        Assert.True(seen > 30, $"The bubble showed in {seen} frames");
        Assert.True(through.Count == 0, string.Join("; ", through.Distinct().Take(3)));
    }

    /// <summary>
    /// The toy box's guided continue, ended on its step while the offer stays open, as a guide ends that has nothing left to
    /// point at: every line of the offer that the bubble hid while it stood there reads again once the guide has gone.
    /// </summary>
    [Theory]
    // On a 16:9 screen the bubble finds no place clear of the offer's words and hides some; on other shapes it hides none.
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void TheLinesTheBubbleHidReadAgainWhenTheGuideEndsUnderAnOpenPopUp(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var offer = GuidedContinue(game);
        game.WaitUntil(() => game.Alert<GuideAlert>() is { PanelDlg.Active: true } shown && GuideLayout.Opacity(shown.PanelDlg.Entity) > 0.99f, 10);
        var hidden = offer.Entity.AllInSubtree<Label>().Where(label => label.Entity.ActiveInHierarchy && label.Text.Length > 0
            && GuideLayout.Opacity(label.Entity) <= 0.01f && GuideLayout.Opacity(label.Entity.Parent!) > 0.01f).ToList();
        Assert.NotEmpty(hidden);

        game.Alert<GuideAlert>()!.GuideEndNow();
        game.WaitUntil(() => game.Alert<GuideAlert>() is null, 10);
        game.Wait(1);
        Assert.True(offer.Entity.IsAlive() && offer.Entity.ActiveInHierarchy, "The offer closed with its guide.");
        var unread = hidden.Where(label => GuideLayout.Opacity(label.Entity) < 0.99f).Select(label => $"'{label.Text}'");
        Assert.True(!unread.Any(), $"Still hidden once the guide has gone: {string.Join(", ", unread)}");
    }
}
