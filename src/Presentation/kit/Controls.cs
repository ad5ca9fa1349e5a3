namespace Presentation;

/// <summary>The kit's buttons, badges, bars and counters.</summary>
public static class Controls
{
    // Every raised shape stands on a darker base, so the middle of its face lies above the middle of its sprite.
    private const float FaceLift = 0.055f;
    private const float BarRim = 6;

    // A button's words take its width but for this share of its height, for its rounded ends.
    private const float EndsShare = 0.55f;

    // A button as tall as the usual ones has the face for two lines of words, above its base; on a lower one two lines
    // would crowd its rims, and its words keep to one.
    private const float ButtonFace = 0.78f;
    private const float TwoLineButton = 120;

    // How far above the middle of their line a button's words reach, as a share of their size: the tallest of their
    // letters, a Japanese or Chinese character, and the outline round it on top.
    private const float WordsReach = 0.42f;

    // Design units of room between a badge and the words it keeps clear of.
    private const float BadgeRoom = 4;

    /// <summary>A fat button with a label named "Text".</summary>
    public static Entity Button(string name, Tone tone, string? key = null, float width = 380, float height = 132) =>
        Button<UIButton>(name, tone, key, width, height);

    public static Entity Button<T>(string name, Tone tone, string? key = null, float width = 380, float height = 132)
        where T : UIButton, new() => Capsule<T>(name, $"Kit-Button-{tone}", width, height).Touchable().Holding(
        Heading("Text", key, (int)(height * 0.46f), tone).OnPlate(width - height * EndsShare, height >= TwoLineButton ? height * ButtonFace : 0).At(0, height * FaceLift));

    /// <summary>Any sprite as a button.</summary>
    public static Entity IconButton(string name, string? sprite) => IconButton<UIButton>(name, sprite);

    public static Entity IconButton<T>(string name, string? sprite)
        where T : UIButton, new() => Icon<T>(name, sprite).Touchable();

    /// <summary>An invisible button, for a whole card or panel.</summary>
    public static Entity TapArea(string name, float width, float height) => TapArea<UIButton>(name, width, height);

    public static Entity TapArea<T>(string name, float width, float height)
        where T : UIButton, new() => Entity.Draft(name).With<Image>(image => image.Color = Color.Clear).Sized(width, height).With<T>();

    /// <summary>A small square-ish button with a symbol, 104 wide.</summary>
    public static Entity Knob(string name, Tone tone, string symbol) =>
        IconButton(name, $"Kit-Knob-{tone}").Holding(Icon("Icon", symbol).At(0, 3));

    /// <summary>A stitched ring around a cream disc, 156 wide, as boosters have.</summary>
    public static Entity RoundButton(string name, string? icon = null, Tone tone = Tone.Teal) => RoundButton<UIButton>(name, icon, tone);

    public static Entity RoundButton<T>(string name, string? icon = null, Tone tone = Tone.Teal)
        where T : UIButton, new() => IconButton<T>(name, $"Kit-Round-{tone}").Holding(icon is null ? null : Icon("Icon", icon).Fitted(104).At(0, 5));

    public static Entity CloseButton(string name = "BtnClose") => Knob(name, Tone.Red, "Kit-Cross");

    /// <summary>A count on a coloured dot, in a label named "Text".</summary>
    public static Entity Badge(string name, Tone tone = Tone.Red, float width = 64) =>
        Slice(name, $"Kit-Badge-{tone}", width, 60).Holding(Body("Text", size: 36).Tinted(Color.White).Within(width - 18));

    extension(Entity button)
    {
        /// <summary>
        /// Sets a tag, such as a price, on the button's top edge, <paramref name="x"/> from its middle: its bottom, turned as
        /// the tag is, stands above the tallest letters of the button's <paramref name="words"/>, in any language, so that it
        /// never covers them. The words may stand in a row of their own, named by their path in the button.
        /// </summary>
        public Entity Tagged(Entity tag, float x, string words = "Text")
        {
            var label = button.Need<Label>(words);
            var y = 0f;
            for (var part = button.Need(words); part != button; part = part.Parent!)
                y += part.Rect!.AnchoredPosition.Y;

            var reach = y + (label.FontSize * WordsReach) + (label.Entity.Get<Outline>()?.Width ?? 0);
            // A tag is a capsule: turned, the end that dips lowest reaches below its middle by its round end's radius and
            // the turn's share of the straight part between the two ends.
            var (ends, straight) = (tag.Rect!.Height / 2, Math.Max(0, tag.Rect.Width - tag.Rect.Height) / 2);
            var below = ends + (straight * MathF.Abs(MathF.Sin(tag.LocalAngle * MathF.PI / 180)));
            return button.Holding(tag.At(x, reach + BadgeRoom + below));
        }

        /// <summary>
        /// Keeps the button's words to the part of its face right of <paramref name="left"/>, measured from its middle, and
        /// centred there, for a badge that hangs over the button's left end.
        /// </summary>
        public Entity WordsRightOf(float left)
        {
            var rect = button.Rect!;
            var right = (rect.Width - (rect.Height * EndsShare)) / 2;
            var from = Math.Max(left + BadgeRoom, -right);
            foreach (var words in button.Children.Where(child => child.Get<Label>() is not null))
                words.Within(right - from).At((from + right) / 2, words.Rect!.AnchoredPosition.Y);
            return button;
        }
    }

    /// <summary>A track with a filled image named "Progress".</summary>
    public static Entity Bar(string name, float width, float height = 56, Tone tone = Tone.Green) =>
        Capsule(name, "Kit-BarTrack", width, height).Holding(
            Capsule("Progress", $"Kit-BarFill-{tone}", width - 2 * BarRim, height - 2 * BarRim).Set<Image>(image => image.Type = ImageType.Filled));

    /// <summary>A cream pill with an "Icon" on its left end and the amount in "Text".</summary>
    public static Entity Counter(string name, string icon, float width = 260) => Capsule(name, "Kit-Pill", width, 80).Holding(
        Body("Text", size: 40).Within(width - 100).At(22, 3),
        Icon("Icon", icon).Fitted(96).At(-width / 2 + 18, 3));
}
