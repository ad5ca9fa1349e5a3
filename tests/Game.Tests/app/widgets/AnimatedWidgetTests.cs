/*
 * Drives animated panels, text, numbers, bubbles, countdowns, labels and mesh effects through
 * calls and simulated time. Most tests build a draft, hand it to Place, which parents it to the
 * canvas and returns the widget, then alternate calls with Game.Wait or Game.Step and compare
 * position, opacity or text. Since the waits of a test add up, each check stands at a definite
 * moment of the animation, and changing one wait shifts all later checks in that test. The two
 * mesh tests need no time: they pass quads straight to ModifyMesh and read back the moved corners.
 */
using Presentation;
using static Game.AnimatedUIPanel.AniHideType;
using static Presentation.Pictures;

namespace Game.Tests;

public sealed class AnimatedWidgetTests : WidgetTest
{
    /// <summary>
    /// Each row gives the hidden state of a panel that rests at (30, 40). A move replaces one
    /// coordinate and keeps the other, and its target does not depend on the resting place: top and
    /// bottom are 640 and -640, not 40 plus or minus a distance.
    /// </summary>
    [Theory]
    [InlineData(MoveTop, 30, 640, 1, 1)]
    [InlineData(MoveBottom, 30, -640, 1, 1)]
    [InlineData(MoveLeft, -1020, 40, 1, 1)]
    [InlineData(MoveRight, 1020, 40, 1, 1)]
    [InlineData(Fade, 30, 40, 1, 0)]
    [InlineData(Scale, 30, 40, 0, 1)]
    [InlineData(FadeScale, 30, 40, 0.6f, 0)]
    public void APanelLeavesAndComesBackToWhereItsTreePutIt(AnimatedUIPanel.AniHideType kind, float x, float y, float scale, float alpha)
    {
        // Like a pop-up, the tree wakes before it has a parent to give it a size.
        var panel = Place<AnimatedUIPanel>(new Template(() => Group("Screen", Group("Panel").At(30, 40).Entering(kind)).Stretched()).Instantiate());

        panel.Hide(ani: true);
        Game.Wait(0.25f);
        Assert.Equal((x, y, scale, alpha), State());

        // Showing starts with a short wait, so after 0.05 s the panel must still be exactly in its
        // hidden state; by 0.35 s it has to be back at rest.
        panel.Show(ani: true);
        Game.Wait(0.05f);
        Assert.Equal((x, y, scale, alpha), State());
        Game.Wait(0.3f);
        Assert.Equal((30, 40, 1, 1), State());

        (float, float, float, float) State() => (Round(panel.PositionX), Round(panel.PositionY), Round(panel.Scale), Round(panel.Opacity));

        // Exact tuple comparison needs this rounding, because animated floats may end a tiny
        // fraction away from their target.
        static float Round(float value) => MathF.Round(value, 2);
    }

    [Fact]
    public void AShowDurationAloneMakesHidingInstant()
    {
        var panel = Place<AnimatedUIPanel>(Group("Panel").Entering(MoveLeft));
        panel.ShowDuration = 0.5f;

        // Only ShowDuration was set, so a single step has to be enough for an animated hide to
        // reach its end.
        panel.Hide(ani: true);
        Game.Step();
        Assert.Equal(-1020, panel.PositionX);

        panel.Show(ani: true);
        // The predicate itself steps the game, so the query plays 60 frames in order and Last
        // yields the number of the final frame in which the panel moved. At 60 frames a second, 36
        // frames are 0.6 s: the 0.5 s duration and about 0.1 s of waiting before it.
        var lastMovingFrame = Enumerable.Range(1, 60).Where(_ =>
        {
            var before = panel.PositionX;
            Game.Step();
            return panel.PositionX != before;
        }).Last();
        Assert.Equal((36, 0), (lastMovingFrame, panel.PositionX));
    }

    [Fact]
    public void AStillPanelStaysPutButStillStopsCatchingTouchesWhileHidden()
    {
        // With EnableAni off, neither hiding nor showing may move the panel from 0, whatever the
        // ani argument says; only BlocksInput follows the shown state.
        var panel = Place<AnimatedUIPanel>(Group("Panel").Entering(MoveLeft));
        (panel.EnableAni, panel.DisableBlocksRaycastsWithHide) = (false, true);

        panel.Hide(ani: false);
        Assert.Equal((0, false), (panel.PositionX, panel.Group.BlocksInput));
        panel.Show(ani: true);
        Game.Wait(0.5f);
        Assert.Equal((0, true), (panel.PositionX, panel.Group.BlocksInput));
    }

    [Fact]
    public void AnArrowFadesInThenHopsUntilHiddenWhereItStood()
    {
        var arrow = Place<JumpArrowAni>(Group<JumpArrowAni>("Arrow").At(0, 50));

        arrow.Hide(ani: false);
        arrow.Show(ani: true);
        Game.Wait(0.05f);
        Assert.Equal(0, arrow.Group.Alpha);
        Game.Wait(0.3f);
        Assert.Equal(1, arrow.Group.Alpha);
        // Eight samples over 4 s, split in halves: both must reach 5 to 10 above the resting
        // height of 50, which shows that the hop repeats and does not die out after the first
        // jumps.
        var heights = Enumerable.Range(0, 8).Select(_ =>
        {
            Game.Wait(0.5f);
            return arrow.PositionY;
        }).ToList();
        Assert.InRange(heights.Take(4).Max(), 55, 60);
        Assert.InRange(heights.Skip(4).Max(), 55, 60);

        // Hiding may interrupt a hop at any height, so the arrow has to be put back at 50 and not
        // left where the hop stood.
        arrow.Hide(ani: true);
        Game.Wait(1);
        Assert.Equal((0, 50), (arrow.Group.Alpha, arrow.PositionY));
    }

    [Fact]
    public void HidingCancelsAShowThatIsStillWaiting()
    {
        var panel = Place<AnimatedUIPanel>(Group("Panel").Entering(MoveLeft));

        // Show waits before it moves, so Hide arrives while the show is still pending. One second
        // is longer than a whole show takes: a show that survived would have brought the panel
        // back to 0.
        panel.Show(ani: true, reset: true);
        panel.Hide(ani: false);
        Game.Wait(1);

        Assert.Equal(-1020, panel.PositionX);
    }

    [Theory]
    [InlineData(false, "<color=#F00>A</color>", "<color=#F00>AB</color>")]
    // Laid out whole from the start, the text only shows more of itself.
    [InlineData(true, "<color=#F00>AB</color>C, 1 shown", "<color=#F00>AB</color>C, 2 shown")]
    public void TypingKeepsTagsClosedAndEndsOnTheLastCharacter(bool isTransparent, string first, string second)
    {
        const string whole = "<color=#F00>AB</color>C";
        var label = Place<AnimatedUIText>(Texts.Body<AnimatedUIText>("Text").Saying(whole));
        List<string> shown = [];
        (label.IsTransparentMode, label.UpdateRate, label.OnAnimationFinish) = (isTransparent, 0.1f, ranToEnd => shown.Add($"{ranToEnd}"));

        // The second call must return false, as the typing begun by the first is still running.
        Assert.Equal((true, false), (label.StartAnimation(), label.StartAnimation()));
        // Snapshots fall at 0.05, 0.15, 0.25 and 0.35 s, halfway between letters typed at 0, 0.1
        // and 0.2 s. The third letter ends the typing, so "True" lands in the list before the
        // third snapshot. From then on ShownCharacters is int.MaxValue, meaning no limit, and both
        // modes record the plain text.
        for (var tick = 0; tick < 4; tick++)
        {
            Game.Wait(tick == 0 ? 0.05f : 0.1f);
            var count = label.Text.ShownCharacters;
            shown.Add(count == int.MaxValue ? label.TextString : $"{label.TextString}, {count} shown");
        }

        Assert.Equal([first, second, "True", whole, whole], shown);
    }

    /// <summary>
    /// U+2060 is an invisible word joiner and must not take a tick of its own. Counted as letters,
    /// the two joiners would make six ticks and raise the waits from 3 to 5.
    /// </summary>
    [Theory]
    [InlineData(false, "時間切れ")]
    [InlineData(false, "時\u2060間\u2060切れ")]
    [InlineData(true, "<color=#F00>時\u2060間</color>\u2060切れ")]
    public void AJoinedWordTypesAtThePaceOfItsLetters(bool isTransparent, string whole)
    {
        var label = Place<AnimatedUIText>(Texts.Body<AnimatedUIText>("Text").Saying(whole));
        (label.IsTransparentMode, label.UpdateRate) = (isTransparent, 0.1f);
        label.StartAnimation();
        var waits = 0;
        // The cap of 10 ends the loop if the typing never finishes, so that the test fails instead
        // of hanging.
        for (Game.Wait(0.05f); label.IsAnimating && waits < 10; Game.Wait(0.1f))
            waits++;

        // Four letters, typed at 0, 0.1, 0.2 and 0.3 s: the last is out by 0.35 s.
        Assert.Equal((3, whole), (waits, label.TextString));
    }

    [Fact]
    public void ARollTurnsTowardsANewTargetWithoutJumpingAndFinishesOnce()
    {
        var number = Place<AnimatedUINum>(Group<AnimatedUINum>("Number"));
        var (values, finishes) = (new List<int>(), 0);
        (number.OnValueChanged, number.OnAnimationFinish, number.Num) = (values.Add, _ => finishes++, 600);

        number.StartAnimation();
        Game.Wait(0.1f);
        number.Num = 5;
        Game.Wait(0.35f);

        // A peak above 100 shows that the roll was under way when the target changed; one below
        // 500 shows that 600 was never reported, neither on assignment nor on the turn. A single
        // finish means that the abandoned target did not count as an end.
        Assert.InRange(values.Max(), 100, 500);
        Assert.Equal((5, 1, false), (values[^1], finishes, number.IsAnimating));
    }

    [Fact]
    public void RefreshingABubblePutsOffItsHide()
    {
        var bubble = Place<PanelBubble>(Group<PanelBubble>("Bubble"));
        bubble.ShowBubble(autoHide: 1, delayShow: 0.5f);
        Game.Wait(1.4f);

        // Called at 1.4 s, just before 0.5 + 1 = 1.5 s, Refresh starts a new span of 2 s that ends
        // at 3.4 s. The bubble is therefore still at full scale at 3.3 s, and 3.7 s leaves time
        // for its hiding to play out.
        bubble.Refresh(2);
        Game.Wait(1.9f);
        Assert.Equal((true, 1), (bubble.IsShow, bubble.Scale));
        Game.Wait(0.4f);
        Assert.False(bubble.Active);
    }

    [Fact]
    public void ACountdownShowsDaysThenAClockAndThenReportsItsEndUntilStopped()
    {
        var countdown = Place<CountdownPanel>(Widgets.Countdown("Countdown"));
        // Each reading takes one number from the queue, and a fifth would throw because the queue
        // is empty. 90,000 s are 86,400 + 3,600, so 1d1h. The two zeros show that every reading at
        // zero reports the end, hence 2 ends.
        var (seconds, ends) = (new Queue<int>([90_000, 3_600, 0, 0]), 0);
        (countdown.GetCountdown, countdown.CountEndAction) = (seconds.Dequeue, () => ends++);

        countdown.StartUpdate();
        // The first text is checked before any wait, so StartUpdate has to read at once; each 0.52
        // s then spans one further reading.
        foreach (var text in (string[])["1d1h", "1:00:00", "Finished"])
        {
            Assert.Equal(text, countdown.FindText("Text").TextString);
            Game.Wait(0.52f);
        }

        countdown.StopUpdate();
        Game.Wait(2);
        Assert.Equal(2, ends);
    }

    [Theory]
    [InlineData(false, false, new[] { 40, 36, 40, 46, 38 })]
    [InlineData(true, false, new[] { 40, 40, 40, 46, 38 })]
    [InlineData(false, true, new[] { 40, 40, 40, 40, 40 })]
    public void ALabelSizesItselfForEachLanguageFromItsDesignedSize(bool ignoreFontScale, bool pinnedToEnglish, int[] sizes)
    {
        var label = Place<LocalizedUIText>(Texts.Body("Label", size: 40));
        label.IgnoreFontScale = ignoreFontScale;
        label.SpecifiedLanguageType = pinnedToEnglish ? TLLanguageType.English : TLLanguageType.None;
        label.SetLanguageFontSize(TLLanguageType.Korean, 38);

        // German comes twice, with Japanese between: a size computed from the last one instead of
        // the designed 40 would not return from 36 to 40. IgnoreFontScale affects the Japanese
        // size but not Thai's 46 or the size set for Korean, while a pinned language overrides
        // them all.
        TLLanguageType[] languages = [TLLanguageType.German, TLLanguageType.Japanese, TLLanguageType.German, TLLanguageType.Thai, TLLanguageType.Korean];
        Assert.Equal(sizes, languages.Select(language =>
        {
            TLLanguageManager.Instance.GameLangauge = language;
            label.UpdateLocalizedFontSize();
            return label.Text.FontSize;
        }));
        Assert.Equal(40, label.FontSize);
    }

    [Fact]
    public void ALabelsOutlineStaysFaintUntilItsLettersAreNearlySolid()
    {
        var label = Place<LocalizedUIText>(Texts.Heading("Label"));

        List<float> alphas = [];
        // Up to that point the outline's alpha is opacity / 6.1, so 0.5 gives 0.082. Beyond it,
        // alpha is 1 - 6.1 * (1 - opacity), so 0.95 gives 0.695. At 0.99 this would be 0.939, yet
        // 1 is expected: so near the end the label counts as solid.
        foreach (var opacity in (float[])[0, 0.5f, 0.95f, 0.99f])
        {
            label.Opacity = opacity;
            alphas.Add(MathF.Round(label.Entity.Get<Engine.Outline>()!.Color.A, 3));
        }

        // An outline and a shadow weigh 7.1, so the effects reach 1/7.1 when the letters are 1 - 1/7.1 opaque.
        Assert.Equal([0, 0.082f, 0.695f, 1], alphas);
    }

    [Theory]
    [InlineData(RewardType.Booster, BoosterID.Rocket, 3, "Common-Reward-21", "x3", false)]
    [InlineData(RewardType.UnlimitedBooster, BoosterID.Hammer, 30, "Common-Reward-31", "30m ", true)]
    [InlineData(RewardType.Base, RewardBaseType.UnlimitedMainLife, 90, "Common-Reward-3", "1h30m", false)]
    [InlineData(RewardType.Base, RewardBaseType.Coin, 90, "Common-Reward-1", "1h30m", true)]
    public void ARewardShowsItsIconOverItsCountOrItsDuration(RewardType type, object subType, int num, string icon, string count, bool showsClock)
    {
        // The sub-type travels as an object because the rows use two different enums;
        // Convert.ToInt32 turns either into its number.
        var reward = UIReward.Create(RewardCfg.Create(type, Convert.ToInt32(subType), num))!;

        Assert.Equal((icon, count, showsClock), (reward.FindImg("Icon").Sprite?.Name, reward.FindText("CountBg/CountText").TextString, reward.FindImg("CountBg/Img").Active));
        // The reward was never handed to Place, so the test destroys it itself.
        reward.Entity.DestroyNow();
    }

    [Fact]
    public void AFlipMirrorsAboutTheCentreOfItsRectangle()
    {
        // Pivoted at 0.4 of 100, the rectangle runs from -40 to 60 and its centre lies at x = 10,
        // not at the origin. Mirroring takes 15 to 2 * 10 - 15 = 5, and y from 5 to -5.
        var flip = Place<UIFlip>(Entity.Draft("Flipped").Sized(100, 40).Pivoted(0.4f, 0.5f).With(new UIFlip { Flip = UIFlip.Type.Both }));
        MeshQuad[] quads = [new(Texture.White, At(15, 5), At(15, 5), At(15, 5), At(15, 5), false)];

        flip.ModifyMesh(quads);

        Assert.Equal(new Vector2(5, -5), quads[0].A.Position);
    }

    [Fact]
    public void BentTextStandsUprightOnItsCircle()
    {
        // A quarter of the circumference at radius 100. The circle touches the baseline at the
        // origin and has its centre at (0, -100), so this x lands at (100, -100), turned a quarter
        // clockwise. Corner A, 5 earlier, comes to (100, -95); corner C, 5 later and 10 higher,
        // lies 10 further out at (110, -105).
        var quarter = MathF.PI * 50;
        MeshQuad[] quads = [new(Texture.White, At(quarter - 5, 0), At(quarter - 5, 10), At(quarter + 5, 10), At(quarter + 5, 0), false)];

        new UITextBend { BendRadius = 100 }.ModifyMesh(quads);

        Assert.Equal((new Vector2(100, -95), new Vector2(110, -105)), (Vector2.Round(quads[0].A.Position), Vector2.Round(quads[0].C.Position)));
    }

    private static Vertex At(float x, float y) => new(new Vector2(x, y), default, Color.White);
}
