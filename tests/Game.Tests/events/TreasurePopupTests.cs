using Game.ActivityData;
using Game.Puzzle;

namespace Game.Tests.Events;

/// <summary>The treasure hunt's pop-ups on the shipped tracks: where the row opens, what the cards say, and the win's count-in.</summary>
public sealed class TreasurePopupTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Load();

    private static TCData Hunt => DataManager.CurrentUser.TCData;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(2, 0)]
    [InlineData(10, -1918)]
    [InlineData(24, -5754)]
    [InlineData(25, -6028)]
    public void TheRowOpensOnTheCurrentStepButNeverPastTheLastThreeCards(int level, float x)
    {
        TreasureVerbs.OpenTreasure(level);
        var track = _game.Show(TCMainAlert.Create);

        Assert.Equal(x, track.View.AnchoredPositionX);
    }

    [Theory]
    [InlineData(25, true, TCCardIcon.CoinPlate, "10000")]
    [InlineData(22, false, null, "")]
    [InlineData(19, true, TCCardIcon.OtherPlate, "x2")]
    [InlineData(9, true, TCCardIcon.OtherPlate, "15m ")]
    [InlineData(18, true, TCCardIcon.CoinPlate, "500")]
    public void ACardShowsItsStepsAmountOnThePlateOfItsKind(int step, bool hasPlate, string? plate, string amount)
    {
        TreasureVerbs.OpenTreasure(level: 2);
        var track = _game.Show(TCMainAlert.Create);
        var card = track.Items[step - 1].Card.CardIcon;

        Assert.Equal((hasPlate, amount), (card.CountBg.Active, card.CountText.TextString));
        if (plate is not null)
            Assert.Equal(plate, card.CountBg.Image.Sprite!.Name);
        Assert.Equal(Hunt.GetIconSource(Hunt.GetTCRewardItemCfg(step)!), card.Icon.Image.Sprite!.Name);
    }

    [Fact]
    public void AWinOfTwoStepsCountsThroughBothAndShowsTheThirdsRewardAtTheEnd()
    {
        // Step 3 needs 80 and step 4 takes 100 more: 250 from 10 into step 3 ends 80 into step 5, whose reward is a bomb.
        var data = TreasureVerbs.OpenTreasure(level: 3, count: 10);
        var play = SampleLevels.Won(SampleLevels.Cfg(id: 30));
        play.IsTCOpen = true;
        play.TCCount = data.DidLevelWin(collected: 250, movesLeft: 0, rate: 1, isDouble: false);
        Assert.Equal((5, 80, 3), (data.CurrentLevel, data.CurrentCount, data.CurrentDisplayLevel));

        var win = _game.Show(() => MainWinAlert.Create(play));
        var item = win.Treasure.Item;
        _game.WaitUntil(() => win.Treasure.RewardAlert is not null && !item.IsCounting, 10, "the count-in");

        Assert.Equal(("80/130", "TCMain-RewardIcon-10"), (item.Count.TextString, item.CardIcon.Icon.Image.Sprite!.Name));
        Assert.Equal((5, 80), (data.CurrentDisplayLevel, data.CurrentDisplayCount));
        Assert.True(win.Treasure.IsRewardDue is false);
    }

    [Fact]
    public void AWinThatGathersNothingShowsNoneOnItsBadgeAfterOneThatGatheredSome()
    {
        var data = TreasureVerbs.OpenTreasure(level: 3, count: 10);
        var earlier = SampleLevels.Won(SampleLevels.Cfg(id: 30));
        earlier.IsTCOpen = true;
        earlier.TCCount = data.DidLevelWin(collected: 12, movesLeft: 0, rate: 1, isDouble: true);
        _game.Show(() => MainWinAlert.Create(earlier)).DismissAlert();
        _game.Wait(1);

        var play = SampleLevels.Won(SampleLevels.Cfg(id: 31));
        play.IsTCOpen = true;
        play.TCCount = data.DidLevelWin(collected: 0, movesLeft: 0, rate: 1, isDouble: false);
        var win = _game.Show(() => MainWinAlert.Create(play));

        Assert.Equal("0", win.Treasure.Badge.CountText.TextString);
        Assert.Equal(34, data.CurrentCount);
    }

    [Fact]
    public void TheLastStepsChestOpensOverTheWinAndItsClosingLeadsOn()
    {
        var data = TreasureVerbs.OpenTreasure(level: 25);
        var play = SampleLevels.Won(SampleLevels.Cfg(id: 30));
        var coins = DataManager.CurrentUser.CoinData.RealCoin;
        play.IsTCOpen = true;
        play.TCCount = data.DidLevelWin(collected: 99999, movesLeft: 0, rate: 1, isDouble: false);
        Assert.Equal(coins + TCConstant.BigBoxCoins, DataManager.CurrentUser.CoinData.RealCoin);

        var win = _game.Show(() => MainWinAlert.Create(play));
        var left = false;
        win.OnAnimationOver = () => left = true;
        _game.WaitUntil(() => win.Treasure.RewardAlert is ULRewardAlert { IsRewardEnable: true, IsAnimating: false }, 10, "the chest to open");
        Assert.NotNull(win.Treasure.Box);
        Assert.False(data.CheckDisplay());

        _game.ClickAtWorld(Vector3.Zero);
        _game.WaitUntil(() => left, 10, "the win to lead on");
        Assert.Equal(coins + TCConstant.BigBoxCoins, DataManager.CurrentUser.CoinData.RealCoin);
    }

    [Fact]
    public void TheStartWidgetGoesOnceTheWindowEnds()
    {
        TreasureVerbs.OpenTreasure();
        var start = _game.Show(() => MainPlayBaseAlert.CreatePlayAlert(SampleLevels.Cfg()));
        var widget = start.Need<TCPlayItem>("PanelBase/TCPlayItem");
        Assert.True(widget.Entity.ActiveInHierarchy);

        _game.Clock.Advance(TimeSpan.FromDays(4));
        _game.Wait(0.6f);

        Assert.False(widget.Entity.ActiveInHierarchy);
        Assert.False(Hunt.CheckDisplay());
    }
    /// <summary>
    /// The tip of each kind, over cards at each place in view, on a wide and a squarer screen and in long languages: it points
    /// at its step's number, at a size whose rewards read, and leaves in view the amounts on the other cards (and, for the
    /// plain bubble, which shows no reward itself, the step's own, unless the step being filled and the line under the row
    /// leave it no side of its number), the number of the step being filled, the event's
    /// title, the bar of the step being filled, the big chest with its label and time, the X on the map beside it, the line
    /// under the row and the buttons; and it keeps on the screen.
    /// </summary>
    [Theory]
    [InlineData(20, 22, 22, 1920, 1080, TLLanguageType.English, true)]
    [InlineData(20, 22, 22, 1024, 768, TLLanguageType.Russian, true)]
    [InlineData(20, 22, 23, 1440, 1080, TLLanguageType.German, true)]
    [InlineData(20, 22, 24, 1024, 768, TLLanguageType.Japanese, true)]
    [InlineData(6, 3, 5, 1920, 1080, TLLanguageType.Japanese, true)]
    [InlineData(6, 3, 5, 1440, 1080, TLLanguageType.Russian, true)]
    [InlineData(3, 1, 3, 1920, 1080, TLLanguageType.English, false)]
    [InlineData(3, 1, 3, 1024, 768, TLLanguageType.Russian, false)]
    [InlineData(1, 0, 0, 1024, 768, TLLanguageType.French, true)]
    [InlineData(1, 0, 1, 1920, 1080, TLLanguageType.English, true)]
    [InlineData(1, 0, 2, 1440, 1080, TLLanguageType.Vietnamese, true)]
    public void AStepsTipLeavesTheOtherAmountsTheChestTheMapsMarkAndTheButtonsInView(int level, int firstInView, int card, int width, int height, TLLanguageType language, bool ownInView)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => TreasureVerbs.OpenTreasure(level) }.WithScreen(width, height));
        var track = game.Show(TCMainAlert.Create);
        game.Wait(1.5f);
        track.View.AnchoredPositionX = -firstInView * TCMainAlert.CardSpacing;
        game.Wait(0.1f);

        track.ShowAction(track.Items[card]);
        game.Wait(0.5f);

        var tip = track.Tip!;
        var container = track.Entity.Need("Container");
        var bubble = tip.Entity.Need("Bg").Rect!.WorldBounds;
        var pointer = tip.Entity.Need("Image").Rect!.WorldBounds;
        var view = container.Need("PanelBase/Content/TCView").Rect!.WorldBounds;
        var kept = new List<(string What, Box Outline)>();
        if (tip is TCMainTipNormal && ownInView)
            kept.AddRange(Drawn(track.Items[card].Entity.Need("TCCardItem/TCCardIcon")).Select(outline => ("its own step's reward", outline)));
        for (var other = 0; other < track.Items.Count; other++)
        {
            var plate = track.Items[other].Entity.Need("TCCardItem/TCCardIcon/CountBg");
            if (other != card && plate.ActiveInHierarchy && view.Contains(plate.Rect!.WorldBounds.Centre))
                kept.AddRange(Drawn(plate).Select(outline => ($"step {other + 1}'s amount", outline)));
        }

        var current = DataManager.CurrentUser.TCData.CurrentDisplayLevel - 1;
        if (current != card && view.Contains(track.Items[current].Entity.Need("TCIndex/Indexes").Rect!.WorldBounds.Centre))
            kept.AddRange(Drawn(track.Items[current].Entity.Need("TCIndex/Indexes")).Select(outline => ("the number of the step being filled", outline)));
        kept.Add(("the map's mark", container.Need("PanelBase/Content/Marker").Rect!.WorldBounds));
        foreach (var part in (string[])["PanelBase/ImgTitleBG", "PanelBase/TitleCube", "PanelBase/Content/TCMainProgress/Bg", "PanelBase/Content/TCMainProgress/Item",
            "PanelBase/Tips", "PanelBase/BtnPlay", "PanelBase/BtnClose", "PanelBox/Prize/Chest", "PanelBox/Prize/Label", "PanelBox/Prize/TCCountdown"])
            kept.AddRange(Drawn(container.Need(part)).Select(outline => (part, outline)));

        var faults = kept.Where(part => part.Outline.Overlaps(bubble) || part.Outline.Overlaps(pointer)).Select(part => $"the tip covers {part.What}").Distinct().ToList();
        var number = track.Items[card].Entity.Need("TCIndex/Indexes").Rect!.WorldBounds;
        // Over or under the number, or beside it, the pointer's tip is on the number's edge, which it overlaps by its point.
        var isAlong = pointer.Centre.X >= number.Min.X && pointer.Centre.X <= number.Max.X;
        var isBeside = pointer.Centre.Y >= number.Min.Y && pointer.Centre.Y <= number.Max.Y && (pointer.Min.X >= number.Max.X - 0.1f || pointer.Max.X <= number.Min.X + 0.1f);
        if (!isAlong && !isBeside)
            faults.Add($"the tip points from {pointer}, off its step's number at {number}");
        if (!track.Entity.Rect!.WorldBounds.Contains(bubble.Min) || !track.Entity.Rect!.WorldBounds.Contains(bubble.Max))
            faults.Add("the tip runs off the screen");
        if (tip.Entity.WorldScale.X / container.WorldScale.X < 0.75f - 0.001f)
            faults.Add($"the tip is drawn at {tip.Entity.WorldScale.X / container.WorldScale.X:0.00}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The hunt's title, the cubes' of the week and the planes' of the weekend, read against the stitching of the header
    /// drawn round it, on a wide and a squarer screen.
    /// </summary>
    [Theory]
    [InlineData(TLLanguageType.English, 1920, 1080, false)]
    [InlineData(TLLanguageType.English, 1024, 768, true)]
    [InlineData(TLLanguageType.Russian, 1920, 1080, true)]
    [InlineData(TLLanguageType.Russian, 1024, 768, false)]
    [InlineData(TLLanguageType.Japanese, 1920, 1080, false)]
    [InlineData(TLLanguageType.Japanese, 1024, 768, true)]
    public void TheTitleKeepsInsideItsHeadersStitching(TLLanguageType language, int width, int height, bool weekend)
    {
        var setup = new GameSetup { Language = language, Prepare = () => TreasureVerbs.OpenTreasure(level: 6, count: 30) }.WithScreen(width, height);
        if (weekend)
            setup = setup.WithClock(new ManualClock(new DateTimeOffset(2025, 6, 14, 12, 0, 0, TimeSpan.Zero)));
        using var game = GameDriver.Load(setup);
        game.Show(TCMainAlert.Create);
        game.Wait(1.6f);

        Assert.Equal(weekend, !DataManager.CurrentUser.TCData.IsNormalType());
        var faults = LabelFit.PictureFaults(game.World, "PanelBase/Title");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The multiplier bubble of a hard level's tag and of the double reward's, on a wide and a squarer screen: it points at
    /// its tag, at a size whose words read, covers nothing of the level's start but its frame, and keeps on the screen.
    /// </summary>
    [Theory]
    [InlineData(false, 1920, 1080, TLLanguageType.English)]
    [InlineData(false, 1024, 768, TLLanguageType.Russian)]
    [InlineData(true, 1920, 1080, TLLanguageType.Japanese)]
    [InlineData(true, 1440, 1080, TLLanguageType.German)]
    public void TheMultiplierBubbleLeavesTheGoalsTheBoostersAndTheButtonsInView(bool isDouble, int width, int height, TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => TreasureVerbs.OpenTreasure(level: 4, count: 30) }.WithScreen(width, height));
        if (isDouble)
            DataManager.CurrentUser.DoubleData.AddUnlimitedTime(600);
        var start = game.Show(() => MainPlayBaseAlert.CreatePlayAlert(SampleLevels.Cfg(LevelDifficulty.Hard)));
        game.Wait(1.5f);
        var tag = start.FindNode($"PanelBase/RewardTags/{(isDouble ? nameof(DoubleRewardPanel) : nameof(HardRewardPanel))}");
        tag.Entity.Need<UIButton>().OnClickedEvent.Invoke();
        game.Wait(0.5f);

        var panel = start.Entity.Need("Container/PanelBase");
        var tip = panel.GetInSubtree<TCAlertDouble>()!;
        var bubble = tip.Entity.Need("Bg").Rect!.WorldBounds;
        var pointer = tip.Entity.Need("Image").Rect!.WorldBounds;
        var faults = panel.Children.Where(part => part.ActiveInHierarchy && part.Name is not ("BG" or "RewardTags" or nameof(TCAlertDouble)))
            .SelectMany(part => Drawn(part).Where(outline => outline.Overlaps(bubble) || outline.Overlaps(pointer)).Select(_ => $"the bubble covers {part.Name}"))
            .Distinct().ToList();
        var shown = tag.Entity.Rect!.WorldBounds;
        if (pointer.Centre.X < shown.Min.X || pointer.Centre.X > shown.Max.X)
            faults.Add("the bubble points beside its tag");
        if (!start.Entity.Rect!.WorldBounds.Contains(bubble.Min) || !start.Entity.Rect!.WorldBounds.Contains(bubble.Max))
            faults.Add("the bubble runs off the screen");
        if (tip.Entity.WorldScale.X / panel.WorldScale.X < 0.75f - 0.001f)
            faults.Add($"the bubble is drawn at {tip.Entity.WorldScale.X / panel.WorldScale.X:0.00}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The multiplier bubble points at the tag that opened it last, as that tag hangs once it has swung in, and says that
    /// tag's multiplier: tapped while the tag still swings; tapped again on the hard level's tag after the double reward has
    /// run out and handed over to it, either tap while swinging; and tapped again after the tags have moved along.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, null, 0)]
    [InlineData(true, 0.1f, 1.5f, 0)]
    [InlineData(true, 1.5f, 0.1f, 0)]
    [InlineData(false, 1.5f, 0.5f, 120)]
    public void TheMultiplierBubbleFollowsTheTagThatOpensIt(bool isDouble, float firstTap, float? secondTap, float moved)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => TreasureVerbs.OpenTreasure(level: 4, count: 30) });
        if (isDouble)
            DataManager.CurrentUser.DoubleData.AddUnlimitedTime(8);
        var start = game.Show(() => MainPlayBaseAlert.CreatePlayAlert(SampleLevels.Cfg(LevelDifficulty.Hard)));
        var tags = start.FindNode("PanelBase/RewardTags");
        var (hard, doubled) = (tags.FindNode(nameof(HardRewardPanel)), tags.FindNode(nameof(DoubleRewardPanel)));
        TapAndLook(isDouble ? doubled : hard, firstTap, isDouble);
        if (secondTap is not { } after)
            return;

        if (isDouble)
            game.WaitUntil(() => hard.Active && !doubled.Active, 15, "the double reward to run out");
        tags.PositionX += moved;
        TapAndLook(hard, after, isDouble: false);

        void TapAndLook(TLNode tag, float after, bool isDouble)
        {
            game.Wait(after);
            tag.Entity.Need<UIButton>().OnClickedEvent.Invoke();
            game.Wait(0.5f);
            game.WaitUntil(() => tag.Rotation2D == 0 && tag.Entity.LocalScale.X == 1, 1.2f, "the tag to come to rest");

            var tip = start.Entity.GetInSubtree<TCAlertDouble>()!;
            Assert.True(tip.IsShow, "the bubble has gone before the tag came to rest");
            var (at, pointer) = (tag.Entity.Rect!.WorldBounds, tip.Entity.Need("Image").Rect!.WorldBounds);
            // The pointer's tip tucks a few units under the felt's edge.
            var gap = pointer.Centre.Y < at.Centre.Y ? at.Min.Y - pointer.Max.Y : pointer.Min.Y - at.Max.Y;
            var seen = $"the pointer {pointer} by the tag {at}";
            Assert.True(MathF.Abs(pointer.Centre.X - at.Centre.X) < 0.02f, $"it points beside the tag's middle: {seen}");
            Assert.True(MathF.Abs(gap) < 0.06f, $"it stands {gap * 100:0} units off the tag's edge: {seen}");
            Assert.True(tip.FindNode(isDouble ? "Bg/TextDouble" : "Bg/TextNormal").Active, "it says another tag's multiplier");
        }
    }

    /// <summary>
    /// Giving a level up with treasure in hand, from the quit pop-up and from a refused continue, in languages of each
    /// length: the treasure's count is named on a tag across its tile, in the player's language, and the tag's words keep
    /// within it, apart from the count and from the warning's words.
    /// </summary>
    [Theory]
    [InlineData(false, TLLanguageType.English)]
    [InlineData(false, TLLanguageType.Japanese)]
    [InlineData(true, TLLanguageType.Russian)]
    [InlineData(true, TLLanguageType.German)]
    public void TheGiveUpWarningNamesTheTreasuresCount(bool isContinue, TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => TreasureVerbs.OpenTreasure(level: 3, count: 45) });
        var play = SampleLevels.Play(SampleLevels.Cfg(id: 30));
        play.TCCount = 60;
        AlertBase popup = isContinue ? game.Show(() => PlayOnAlert.Create(play)) : game.Show(() => QuitPuzzleAlert.Create(play));
        game.Click(isContinue ? "BtnClose" : "BtnQuit");
        game.Wait(0.8f);

        var tip = popup.Entity.GetInSubtree<TCExitTip>()!;
        var tag = tip.CollectNode.Entity.Find("Title");
        Assert.True(tag is { ActiveInHierarchy: true }, "the treasure's count has no tag");
        var words = tag.Need<LocalizedUIText>("Text");
        Assert.Equal(TextUtility.GetUIText("TCPlayItem_Title"), words.TextString);
        var (said, count, warning) = (Said(words), Said(tip.CollectNode.FindText("Tip")), Said(tip.Tip));
        Assert.True(tag.Rect!.WorldBounds.Intersect(said) == said, $"the tag's words {said} run past it {tag.Rect.WorldBounds}");
        Assert.False(said.Overlaps(count) || said.Overlaps(warning) || tag.Rect.WorldBounds.Overlaps(warning), "the tag touches the count or the warning's words");
    }

    private static Box Said(LocalizedUIText text) => GuideLayout.Words(text.Entity.Need<Label>());

    // What a player sees of a part: its drawn pieces, without the soft light behind a lit one.
    private static IEnumerable<Box> Drawn(Entity part) => part.Subtree()
        .Where(piece => piece is { ActiveInHierarchy: true, Rect: not null } && piece.Get<Graphic>() is { } graphic && graphic is not Image { Sprite.Name: "Kit-Glow" })
        .Select(piece => piece.Rect!.WorldBounds);
}
