namespace Engine;

/// <summary>Text in a UI rectangle. Add <see cref="Outline"/> and <see cref="Shadow"/> to its entity to dress it.</summary>
public class Label : Graphic
{
    [NotCloned]
    private readonly TextLayout _layout = new();

    [NotCloned]
    private readonly TextPainter _painter = new();

    // What the text was last measured in by DrawnSizeIn, and the size it came to.
    [NotCloned]
    private ((string Text, Font Font, bool Tags, TextFormat Format, Vector2 Size) Given, Vector2 Drawn)? _measured;

    // A label seldom should take a tap from whatever it is written on or over.
    public Label() => IsHitTarget = false;

    public string Text { get; set => Layout.Change(this, ref field, value); } = "";

    /// <summary>Null draws with the default font.</summary>
    public Font? Font { get; set => Layout.Change(this, ref field, value); }

    public int FontSize { get; set => Layout.Change(this, ref field, value); } = 40;

    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; set => Layout.Change(this, ref field, value); } = 1f;

    /// <summary>Extra design units between letters.</summary>
    public float LetterSpacing { get; set => Layout.Change(this, ref field, value); }

    /// <summary>Whether the tags of <see cref="RichText"/> are read.</summary>
    public bool IsRichText { get; set => Layout.Change(this, ref field, value); } = true;

    /// <summary>Whether long lines break at the rectangle's width; otherwise they run over.</summary>
    public bool Wraps { get; set => Layout.Change(this, ref field, value); }

    /// <summary>
    /// Whether wrapped lines are evened out: broken at the narrowest width that takes no more lines, so that a text does not
    /// end on a short line when its words could share the lines more fairly.
    /// </summary>
    public bool BalancesLines { get; set => Layout.Change(this, ref field, value); }

    /// <summary>Whether lines below the rectangle are dropped; otherwise they run over. The first always shows.</summary>
    public bool Truncates { get; set; }

    /// <summary>Whether text too large for the rectangle is set smaller, down to <see cref="MinFontSize"/>.</summary>
    public bool ShrinksToFit { get; set; }

    public int MinFontSize { get; set; } = 12;

    /// <summary>
    /// For a label that shrinks to fit: the least share of its font size that it is set at, in place of
    /// <see cref="MinFontSize"/>, so that the floor follows the size when that is changed after it is set. 0 leaves the
    /// floor to <see cref="MinFontSize"/>.
    /// </summary>
    public float ShrinksDownTo { get; set; }

    /// <summary>
    /// For a label that wraps and shrinks to fit: it keeps to one line while that leaves at least this share of its font
    /// size, and only a longer text wraps, so that a short title is not broken for a little more size. 0 wraps as needed.
    /// </summary>
    public float OneLineDownTo { get; set; }

    /// <summary>
    /// How many characters of the shown text are drawn, tags not counted; the rest keep their places unseen, so text that
    /// is typed out letter by letter is laid out once. All of them by default.
    /// </summary>
    public int ShownCharacters { get; set; } = int.MaxValue;

    /// <summary>The width of the text without wrapping.</summary>
    public virtual float PreferredWidth => Shaped.Measure(Format).X;

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight => Shaped.Measure(Format, Rect.Width).Y;

    public override Vector2 PreferredSize => new(PreferredWidth, PreferredHeight);

    /// <summary>How many lines show.</summary>
    public int LineCount => Arranged.LineCount;

    /// <summary>Lines that the rectangle truncated.</summary>
    public int DroppedLineCount => Arranged.DroppedLines;

    /// <summary>Whether a word too long for the rectangle's width was cut between lines.</summary>
    public bool SplitsWord => Arranged.SplitsWord;

    /// <summary>
    /// Where the first line that shows begins inside a Japanese or Chinese phrase, as a character of the text without its tags;
    /// -1 when every line ends between phrases.
    /// </summary>
    public int PhraseCut => Arranged.PhraseCut();

    /// <summary>The characters of each line that shows, without tags or the blanks where it breaks.</summary>
    public IReadOnlyList<string> Lines => Arranged.LineTexts(IsRichText ? RichText.Strip(Text) : Text);

    /// <summary>
    /// The last line that shows when it is one short word, or a character or two of a text without blanks, under a line
    /// that could have lent it a word: the lines could have shared the words more evenly. A word that could take no word more
    /// without growing wider than the widest line, as a long word at the foot of a narrow column, is no lone word: the lines
    /// share the words as well as they can. Null when they share them well; a phrase of Japanese or Chinese alone on a line
    /// is the <see cref="LonePhrase"/>.
    /// </summary>
    public string? LoneWord
    {
        get
        {
            var lines = Lines;
            if (lines.Count < 2)
                return null;

            var (before, last) = (Words(lines[^2]), Words(lines[^1]));
            return last.Length == 1 && ((before.Length >= 3 && Arranged.LastLineCouldTakeAWord()) || (before.Length == 1 && Letters(last[0]) <= 2 && Letters(before[0]) >= 6))
                ? lines[^1]
                : null;
        }
    }

    /// <summary>
    /// In Japanese or Chinese, any line of a paragraph, last or not, that holds no more than a short phrase beside a full
    /// line, as a phrase pushed out of its line by a long one after it: the box is too narrow for the two. Null when there is
    /// none.
    /// </summary>
    public string? LonePhrase
    {
        get
        {
            var lines = Lines;
            for (var i = 0; i < lines.Count && lines.Count > 1; i++)
            {
                var line = lines[i];
                if (Letters(line) is > 0 and <= LonePhraseLetters && Words(line).Length == 1 && line.Any(Phrases.IsCjk) && !Arranged.IsParagraph(i)
                    && Math.Max(i > 0 ? Letters(lines[i - 1]) : 0, i + 1 < lines.Count ? Letters(lines[i + 1]) : 0) >= FullLineLetters)
                {
                    return line;
                }
            }

            return null;
        }
    }

    private static string[] Words(string line) => line.Split([' ', '\u200B', '\u3000', '\u00A0'], StringSplitOptions.RemoveEmptyEntries);

    private static int Letters(string line) => line.Count(char.IsLetterOrDigit);

    /// <summary>The most letters of a Japanese or Chinese line that reads as a phrase left alone beside one of this many or more.</summary>
    private const int LonePhraseLetters = 3;
    private const int FullLineLetters = 6;

    /// <summary>The font size after shrinking to fit.</summary>
    public float DrawnFontSize => FontSize * Arranged.FitScale;

    /// <summary>The size of the text as drawn, for checking that it keeps to its rectangle.</summary>
    public Vector2 DrawnSize => Arranged.Size;

    /// <summary>
    /// The size the text would be drawn at in a rectangle of another size. It is measured again only when the text, its
    /// font, its format or that size have changed since, for the text is drawn in its own rectangle between the two.
    /// </summary>
    internal Vector2 DrawnSizeIn(Vector2 size)
    {
        var given = (Text, Font ?? Font.Default, IsRichText, Format, size);
        if (_measured is { } last && last.Given == given)
            return last.Drawn;

        Shaped.Arrange(Format, size);
        _measured = (given, _layout.Size);
        return _layout.Size;
    }

    /// <summary>Where in the world the words are drawn: within the rectangle, by the alignment, which may leave much of it bare.</summary>
    public Box WorldDrawnBounds
    {
        get
        {
            var rect = Rect.Bounds;
            var size = Vector2.Min(DrawnSize, rect.Size);
            var shares = Alignment.Shares();
            var min = rect.Min + ((rect.Size - size) * new Vector2(shares.X, 1 - shares.Y));
            return new Box(min, min + size).Transformed(Entity.ToWorldMatrix2D);
        }
    }

    internal TextLayout Arranged
    {
        get
        {
            Shaped.Arrange(Format, Rect.Size);
            return _layout;
        }
    }

    private TextLayout Shaped
    {
        get
        {
            _layout.Shape(Text, Font ?? Font.Default, IsRichText);
            return _layout;
        }
    }

    private TextFormat Format => new(FontSize, Alignment)
    {
        LineSpacing = LineSpacing,
        LetterSpacing = LetterSpacing,
        Wraps = Wraps,
        BalancesLines = BalancesLines,
        Truncates = Truncates,
        ShrinksToFit = ShrinksToFit,
        MinFontSize = ShrinksDownTo > 0 ? FontSize * ShrinksDownTo : MinFontSize,
        OneLineDownTo = OneLineDownTo,
    };

    public override void Draw(Painter painter) => _painter.Draw(this, Arranged, Rect.Bounds.At(Vector2.UnitY), painter, ShownCharacters);

    /// <summary>Where a character of a one-line text begins, in the entity's own space.</summary>
    internal float XOf(int charIndex) => Rect.Bounds.Min.X + Arranged.StartOf(charIndex);

    protected override void OnEnable() => Layout.MarkDirty(Entity);
}
