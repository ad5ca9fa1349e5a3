namespace Game.Tests.Tools;

public sealed class LabelFitTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Entity _canvas = Canvas.OverScreen();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Go", 300, 80, false, "")]
    [InlineData("A very long button text", 200, 80, false, "wide in a box of 200")]
    [InlineData("Many words that wrap onto several lines", 300, 60, true, "wraps to 4 lines, 192 high in a box of 60")]
    [InlineData("Unbreakablewordthatisfartoolong", 200, 120, true, "cuts a word")]
    [InlineData("Go \uE000", 300, 80, false, "has no glyph for '\uE000' (U+E000)")]
    public void ALabelIsToldWhereItsWordsPassTheirBox(string text, float width, float height, bool wraps, string fault)
    {
        var label = Label("Label", text, width, height);
        label.Wraps = wraps;
        var faults = LabelFit.FaultsOf(label).ToList();
        if (fault == "")
            Assert.Empty(faults);
        else
            Assert.Contains(fault, string.Join("; ", faults), StringComparison.Ordinal);
    }

    [Fact]
    public void ShrinkingPastReadingIsTold()
    {
        var label = Label("Label", "Shrunk until nobody can read it", 700, 60);
        label.ShrinksToFit = true;
        label.MinFontSize = 1;
        Assert.Equal("", string.Join("; ", LabelFit.FaultsOf(label)));

        label.Rect.Width = 450;
        Assert.Equal("", string.Join("; ", LabelFit.FaultsOf(label)));

        label.Rect.Width = 250;
        Assert.Contains("is shrunk to", Assert.Single(LabelFit.FaultsOf(label)));

        label.Rect.Width = 700;
        label.Entity.Scaled(0.5f);
        Assert.Contains("of its size 40, below 60%", Assert.Single(LabelFit.FaultsOf(label)));
    }

    [Theory]
    // Boxes as wide as the first line given, too narrow for what follows it.
    [InlineData("冷", "冷凍魚を", "ends a line inside 冷|凍魚を")]
    [InlineData("タップす", "タップする", "ends a line inside タップす|る")]
    [InlineData("点", "点击", "ends a line inside 点|击")]
    [InlineData("ぬいぐるみを", "ぬいぐるみをタップする", "")]
    [InlineData("点击", "点击继续", "")]
    [InlineData("Tap to", "Tap to play", "")]
    public void ALineThatEndsInsideAJapaneseOrChinesePhraseIsTold(string firstLine, string text, string fault)
    {
        var label = Label("Label", firstLine, 0, 400);
        label.Rect.Width = label.PreferredWidth;
        label.Wraps = true;
        label.Text = text;

        Assert.Equal(fault, string.Join("; ", LabelFit.FaultsOf(label)));
    }

    [Theory]
    // Lines as drawn, read without the line breaker: a compound parted at a line end is told, a joiner is not a letter.
    [InlineData(new[] { "広告のおかげで、おもちゃ", "箱はみんな無料" }, "おもちゃ|箱")]
    [InlineData(new[] { "すぐそばでふき", "飛ばそう！" }, "ふき|飛ば")]
    [InlineData(new[] { "小汽车在传送", "带上跑。" }, "传送|带")]
    [InlineData(new[] { "会从另", "一扇门里出来。" }, "另|一扇")]
    [InlineData(new[] { "玩具", "箱" }, "玩具|箱")]
    [InlineData(new[] { "玩關", "卡推進進度" }, "關|卡")]
    [InlineData(new[] { "在时间用", "完前收集目标。" }, "用|完")]
    [InlineData(new[] { "讓藏", "起來的玩具" }, "藏|起來")]
    [InlineData(new[] { "1手放って", "おくと広がっちゃう！" }, "放って|おく")]
    [InlineData(new[] { "小汽车在传送带上跑。", "在旁边消除" }, null)]
    [InlineData(new[] { "おもちゃ箱は", "みんな無料" }, null)]
    [InlineData(new[] { "おもちゃ箱はみんな無料" }, null)]
    public void ACompoundPartedAtALineEndIsFoundFromTheLinesAlone(string[] lines, string? cut) =>
        Assert.Equal(cut, Compounds.CutIn(lines));

    // A line that the text itself ends inside a compound is no cut of the line breaker's, so only the list of compounds
    // sees it.
    [Theory]
    [InlineData("おもちゃ\n箱はみんな無料", "ends a line inside the compound おもちゃ|箱")]
    [InlineData("おもちゃ箱は\nみんな無料", "")]
    public void ACompoundPartedWhereTheTextEndsALineIsTold(string text, string fault)
    {
        var label = Label("Label", text, 600, 400);
        label.Wraps = true;

        Assert.Equal(fault, string.Join("; ", LabelFit.FaultsOf(label)));
    }

    [Fact]
    public void OnlyLabelsInSightAreReadAndTheirWordsMayNotMeet()
    {
        Label("Play", "Play", 300, 80);
        Label("Coins", "Coins", 300, 80).Entity.At(60, 0);
        Label("Faded", "Coins", 300, 80).Entity.At(60, 0).Get<Label>()!.Color = Color.White.Faded(0);
        Label("Far", "A very long button text", 100, 80).Entity.At(5000, 0);
        Label("Hidden", "A very long button text", 100, 80).Entity.Active = false;
        Label("Below", "Play", 300, 80).Entity.At(0, -200);
        Label("Under", "A very long button text", 100, 80).Entity.At(0, -400);
        new Entity("Cover", _canvas).With<Image>().Sized(600, 200).At(0, -400);
        _host.Step();

        Assert.Equal(["Canvas/Play 'Play': overlaps Canvas/Coins 'Coins'"], LabelFit.Faults(_host.World));
    }

    [Theory]
    // A discount tag's two lines, one above its middle and one below, on a tag turned by so much.
    [InlineData(0, false)]
    [InlineData(12, false)]
    [InlineData(-35, false)]
    // The lower line turned across the upper one, as a word pushed over another would be.
    [InlineData(90, true)]
    public void TurnedWordsAreReadWhereTheyAreDrawn(float turn, bool meet)
    {
        var tag = new Entity("Tag", _canvas).Sized(120, 120).Rotated(turn == 90 ? 0 : turn);
        var upper = Label("Upper", "95%", 112, 48, tag);
        var lower = Label("Lower", "off", 112, 48, tag);
        upper.Entity.Pivoted(0.5f, 0);
        lower.Entity.Pivoted(0.5f, 1);
        if (meet)
            lower.Entity.Rotated(turn).Pivoted(0.5f, 0.5f);
        _host.Step();

        var faults = LabelFit.Faults(_host.World);
        Assert.Equal(meet ? ["Canvas/Tag/Upper '95%': overlaps Canvas/Tag/Lower 'off'"] : [], faults);
    }

    // Two wide lines stacked on a tag turned by so much: the squares round them, upright on the screen, cross where the
    // words do not, and only a turned one close enough to cover the other meets it.
    [Theory]
    [InlineData(35, 0, false)]
    [InlineData(-50, 0, false)]
    [InlineData(35, 20, true)]
    public void WideWordsOnATurnedTagMeetOnlyWhereTheyAreDrawn(float turn, float closer, bool meet)
    {
        var tag = new Entity("Tag", _canvas).Sized(300, 120).Rotated(turn);
        var upper = Label("Upper", "HALF PRICE", 300, 48, tag);
        var lower = Label("Lower", "TODAY ONLY", 300, 48, tag);
        upper.Entity.Pivoted(0.5f, 0);
        lower.Entity.Pivoted(0.5f, 1).At(0, closer);
        _host.Step();

        var faults = LabelFit.Faults(_host.World);
        Assert.Equal(meet ? ["Canvas/Tag/Upper 'HALF PRICE': overlaps Canvas/Tag/Lower 'TODAY ONLY'"] : [], faults);
    }

    // Two lines side by side whose letters come nearer than the slack at their ends do not meet; nearer still, they do.
    [Theory]
    [InlineData(-0.75f, false)]
    [InlineData(-1.5f, true)]
    public void LinesSideBySideMeetOnlyPastTheSlack(float apart, bool meet)
    {
        var left = Label("Left", "HALF PRICE", 300, 48);
        var right = Label("Right", "HALF PRICE", 300, 48);
        right.Entity.At(LabelFit.InkedWords(left).Width + (apart * 2 * LabelFit.Slack), 0);
        _host.Step();

        Assert.Equal(meet ? ["Canvas/Left 'HALF PRICE': overlaps Canvas/Right 'HALF PRICE'"] : [], LabelFit.Faults(_host.World));
    }

    // A short word turned by 45 degrees off the top right corner of a long one: the long one's sides do not part them, and
    // only the turned one's own side does, however far it is along the diagonal, whichever is drawn first.
    [Theory]
    [InlineData(false, 0.5f, false)]
    [InlineData(true, 0.5f, false)]
    [InlineData(false, -0.5f, true)]
    public void AWordTurnedOffTheCornerOfAnotherMeetsItOnlyWhereItIsDrawn(bool isTurnedFirst, float apart, bool meet)
    {
        var turned = isTurnedFirst ? Label("Turned", "OO", 80, 48) : null;
        var upright = Label("Upright", "HALF PRICE", 300, 48);
        turned ??= Label("Turned", "OO", 80, 48);
        turned.Entity.Rotated(45);
        var (wide, near) = (LabelFit.InkedWords(upright).Size / 2, LabelFit.InkedWords(turned).Size / 2);
        (wide.X, near.X) = (wide.X - LabelFit.Slack, near.X - LabelFit.Slack);

        // Beyond the turned one's side, which lies across the diagonal, by so much of its height; the box round it, upright,
        // always crosses the long one's corner.
        var along = (near.X + (apart * near.Y)) / MathF.Sqrt(2);
        turned.Entity.At(wide.X + along, wide.Y + along);
        _host.Step();

        var (first, second) = isTurnedFirst ? ("Canvas/Turned 'OO'", "Canvas/Upright 'HALF PRICE'") : ("Canvas/Upright 'HALF PRICE'", "Canvas/Turned 'OO'");
        Assert.Equal(meet ? [$"{first}: overlaps {second}"] : [], LabelFit.Faults(_host.World));
    }

    [Theory]
    // The clock of a countdown, of which only the right half is drawn: the words cross its edge wherever they stand over
    // part of it, and where it is drawn over part of them.
    [InlineData("Clock", 0, true, "runs across the edge of Canvas/Countdown/Clock")]
    [InlineData("Clock", 0, false, "runs across the edge of Canvas/Countdown/Clock")]
    [InlineData("Clock", 300, true, "")]
    // Words written wholly on a plate, or over the corner of the icon that they count, which is theirs to cover.
    [InlineData("Plate", 0, true, "")]
    [InlineData("Icon", 0, true, "")]
    // A plate stitched down its middle, under the words.
    [InlineData("Stitched", 0, true, "runs over a line drawn in Canvas/Stitched")]
    // A glow that fades out from its middle has no outline to touch, whether the words stand on its middle or its rim; a
    // glow cut off sharp at its middle has one.
    [InlineData("Glow", 60, true, "")]
    [InlineData("Glow", 60, false, "")]
    [InlineData("HalfGlow", 0, true, "runs across the edge of Canvas/Light/HalfGlow")]
    public void WordsAreReadAgainstThePicturesDrawnAroundThem(string picture, float away, bool behind, string fault)
    {
        var holder = picture == "Icon" ? new Entity("Cell", _canvas).Sized(300, 120) : _canvas;
        if (behind)
            Picture(picture, holder);
        Label("Words", "Hop", 200, 80, holder).Entity.At(away, 0);
        if (!behind)
            Picture(picture, holder);
        _host.Step();

        var faults = string.Join("; ", LabelFit.Faults(_host.World));
        if (fault == "")
            Assert.Equal("", faults);
        else
            Assert.Contains(fault, faults, StringComparison.Ordinal);
    }

    // A pop-up's count over the screen dimmed behind it: the stitch and the clock's edge show through a thin veil, and
    // stand apart from what is beside them by less than a line needs once the veil lets little of them through.
    [Theory]
    [InlineData("Stitched", 0, "runs over a line drawn in Canvas/Stitched")]
    [InlineData("Stitched", 0.5f, "runs over a line drawn in Canvas/Stitched")]
    [InlineData("Stitched", 0.85f, "")]
    [InlineData("Clock", 0.5f, "runs across the edge of Canvas/Countdown/Clock")]
    [InlineData("Clock", 0.9f, "")]
    public void PicturesDimmedBehindThePopUpShowOnlyWhatTheVeilLetsThrough(string picture, float dim, string fault)
    {
        Picture(picture, _canvas);
        new Entity("Veil", _canvas).With(new Image { Color = Color.Black with { A = dim } }).Sized(1000, 1000);
        Label("Words", "Hop", 200, 80);
        _host.Step();

        Assert.Equal(fault == "" ? [] : [$"Canvas/Words 'Hop': {fault}"], LabelFit.Faults(_host.World));
    }

    // One of the test pictures in the holder. A clock or a light that has words of its own beside it, as a countdown has,
    // is no part of the words' cell.
    private void Picture(string picture, Entity holder)
    {
        var part = picture switch { "Clock" => "Countdown", "Glow" or "HalfGlow" => "Light", _ => null };
        var countdown = part is null ? holder : new Entity(part, holder).Sized(300, 120);
        new Entity(picture, countdown).With(new Image { Sprite = Drawing(picture) }).Sized(picture switch { "Clock" or "Icon" => 120, "Glow" or "HalfGlow" => 160, _ => 400 }, 120);
        if (part is not null)
            Label("Time", "1:00", 100, 60, countdown).Entity.At(0, -200);
    }

    // Only the words that touch a picture, of the labels named by a part of their path, whatever the pictures are called.
    [Theory]
    [InlineData(new string[0], 1)]
    [InlineData(new[] { "/Words" }, 1)]
    [InlineData(new[] { "/Other", "Hop" }, 1)]
    [InlineData(new[] { "/Stitched" }, 0)]
    [InlineData(new[] { "/Other" }, 0)]
    public void PictureFaultsAreThoseOfTheNamedLabels(string[] parts, int count)
    {
        new Entity("Stitched", _canvas).With(new Image { Sprite = Drawing("Stitched") }).Sized(400, 120);
        Label("Words", "Hop", 200, 80);
        Label("Wide", "A line far too wide for its box", 100, 80).Entity.At(0, 300);
        _host.Step();

        Assert.Equal(count, LabelFit.PictureFaults(_host.World, parts).Count);
    }

    // A picture drawn in code: a clock or an icon of which only the right half is painted, a plate of one colour, a
    // plate with a pale stitch four texels wide down its middle, or a glow that fades from its middle to its rim, whole or
    // only its right half.
    private static Sprite Drawing(string name) => new(new Texture(name, 64, 64, () =>
    {
        var pixels = new byte[64 * 64 * 4];
        for (var i = 0; i < 64 * 64; i++)
        {
            var x = i % 64;
            if (name is "Glow" or "HalfGlow")
            {
                var fade = Math.Clamp(1 - (Vector2.Distance(new Vector2(x, i / 64), new Vector2(31.5f, 31.5f)) / 32), 0, 1);
                var glow = name == "Glow" || x >= 32 ? (byte)(255 * fade) : (byte)0;
                (pixels[i * 4], pixels[(i * 4) + 1], pixels[(i * 4) + 2], pixels[(i * 4) + 3]) = (glow, glow, (byte)(glow / 2), glow);
                continue;
            }

            var shown = name is not ("Clock" or "Icon") || x >= 32;
            var stitch = name == "Stitched" && x is >= 30 and < 34;
            (pixels[i * 4], pixels[(i * 4) + 1], pixels[(i * 4) + 2], pixels[(i * 4) + 3]) =
                shown ? (stitch ? ((byte)250, (byte)240, (byte)200, (byte)255) : ((byte)240, (byte)180, (byte)40, (byte)255)) : default;
        }

        return pixels;
    }));

    private Label Label(string name, string text, float width, float height, Entity? parent = null)
    {
        var label = new Entity(name, parent ?? _canvas).With<Label>().Sized(width, height).Get<Label>()!;
        label.Text = text;
        return label;
    }
}
