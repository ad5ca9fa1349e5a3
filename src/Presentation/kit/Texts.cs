namespace Presentation;

/// <summary>The kit's lettering. A label with no key is filled in by code.</summary>
public static class Texts
{
    private const float DefaultWidth = 600;
    private const float LineRoom = 1.35f;
    private const float OutlineShare = 0.1f;
    private const float DropShare = 0.07f;
    private const float ShareOnOneLine = 0.72f;
    private const float TwoLineSpacing = 0.8f;

    // The words of a button or a tag shrink no further than this share of their size, which still reads beside the text
    // around them; a longer text takes two lines on a tall button, and a longer word widens its plate instead.
    private const float PlateFloor = 0.66f;

    /// <summary>Brown running text, for cream panels.</summary>
    public static Entity Body(string name, string? key = null, int size = 42) => Body<LocalizedUIText>(name, key, size);

    public static Entity Body<T>(string name, string? key = null, int size = 42)
        where T : LocalizedUIText, new() => Entity.Draft(name)
        .With(new Label { FontSize = size, Color = Ink.Body })
        .Sized(DefaultWidth, size * LineRoom)
        .With<T>(text => text.LocalizedKey = key);

    /// <summary>White lettering with a thick outline in the dark shade of what it stands on.</summary>
    public static Entity Heading(string name, string? key = null, int size = 54, Tone tone = Tone.Wood) =>
        Body(name, key, size).Outlined(tone);

    /// <summary>A number in sprite digits named "{prefix}{separator}{character}".</summary>
    public static Entity Digits(string name, string prefix, float spacing = -8, string separator = "-") => Entity.Draft(name)
        .With<HorizontalLayoutGroup>(row => row.Spacing = spacing)
        .With<SizeFitter>()
        .With<TLLabelSpriteFrame>(label => (label.PrefixString, label.SeparatorString) = (prefix, separator));

    extension(Entity label)
    {
        public Entity Outlined(Tone tone)
        {
            var size = label.Need<Label>().FontSize;
            var ink = Ink.Outline(tone);
            return label.Tinted(Color.White)
                .With(new Outline { Color = ink, Width = size * OutlineShare })
                .With(new Shadow { Color = ink, Offset = new Vector2(0, -size * DropShare) });
        }

        /// <summary>A text that is the same in every language.</summary>
        public Entity Saying(string text) => label.Set<TLText>(node => node.TextString = text);

        /// <summary>One line, shrunk when it would be wider; an outline, drawn round the letters, stays inside the width too.</summary>
        public Entity Within(float width) => label.Sized(label.Inside(width), label.Rect!.Height).Set<Label>(text => text.ShrinksToFit = true);

        /// <summary>
        /// One line, shrunk when it would be wider, while that leaves most of its size; a longer heading takes two balanced
        /// lines set close, as large as the box holds them. Two lines of the full size need 2.16 times the size in height;
        /// Chinese, Japanese and Korean lines, whose characters fill their height, are set less close at their smaller size.
        /// </summary>
        public Entity WithinTwoLines(float width, float height) => label.Wrapped(width, height)
            .Set<Label>(text => (text.LineSpacing, text.OneLineDownTo) = (TwoLineSpacing, ShareOnOneLine))
            .Set<LocalizedUIText>(text => text.CloseLineSpacing = TwoLineSpacing);

        /// <summary>
        /// As many lines as it takes, shrunk when they would not fit the box, and evened out: a text that fits on one line keeps
        /// to it, and a longer one does not end on a short word or two when its words could share the lines more fairly.
        /// </summary>
        public Entity Wrapped(float width, float height) =>
            label.Sized(label.Inside(width), height).Set<Label>(text => text.Wraps = text.ShrinksToFit = text.BalancesLines = true);

        /// <summary>
        /// The words on a button or a tag, the label's parent: one line, shrunk when it would be wider, but no further than
        /// two thirds of its size. Given the <paramref name="height"/> of the plate's face, a longer text takes two lines there, as
        /// a heading does; a word that cannot part, or two lines that would be smaller still, widen the plate instead.
        /// </summary>
        public Entity OnPlate(float width, float height = 0) =>
            (height > 0 ? label.WithinTwoLines(width, height) : label.Within(width))
            .Set<Label>(text => (text.ShrinksDownTo, text.OneLineDownTo) = (PlateFloor, height > 0 ? PlateFloor : 0))
            .With<PlateFit>();

        /// <summary>What is left of a width for the letters once an outline round them has its room at either end.</summary>
        private float Inside(float width) => width - (2 * (label.Get<Outline>()?.Width ?? 0));

        /// <summary>As wide as its text, for rows; scaled down beyond <paramref name="maxWidth"/> when one is given.</summary>
        public Entity Hugging(float maxWidth = 0) => label.With<SizeFitter>().Set<LocalizedUIText>(text => text.PerfectWidth = maxWidth);

        /// <summary>Extra room between letters, as a share of the font size.</summary>
        public Entity Spaced(float share = 0.1f) => label.Set<Label>(text => text.LetterSpacing = share * text.FontSize);

        public Entity Arched(float radius) => label.With(new UITextBend { BendRadius = radius });

        public Entity Aligned(Alignment alignment) => label.Set<Label>(text => text.Alignment = alignment);
    }
}
