namespace Engine;

/// <summary>Shaped glyphs broken into lines at one size. Reused, so measuring allocates nothing.</summary>
internal sealed class TextLines
{
    /// <summary>Keeps text on one line in a box of exactly its measured width, whatever the rounding.</summary>
    public const float Tolerance = 0.01f;

    // How full a line must be to end at the last word edge rather than at a later break inside a word, when the word after
    // the edge is too long for a line of its own and is cut all the same.
    private const float EdgeFill = 0.6f;

    // In design units: finer than any glyph, so the balanced break is the narrowest that there is.
    private const float BalanceStep = 1f;

    // How much of the widest line the last must fill, in two words or more, for lines that each end a sentence to be kept.
    private const float SentenceFill = 1 / 3f;

    // How much more even the lines must come out for their breaks to move: rounding alone never moves one.
    private const float EvenGain = 0.01f;

    private readonly List<Line> _lines = [];

    // Where evened lines may start, and the least cost of the lines up to each, kept for the next text.
    private readonly List<int> _starts = [];
    private float[] _cost = [];
    private int[] _from = [];
    private TextFormat _format;
    private float _scale;

    // The widest a line's glyphs reach at any point, and the widest box in which a line would end at a word edge where
    // it now cuts the word after it: between them and the box's width, every width breaks the text the same way.
    private float _reach;
    private float _edgeBelow;

    public int Count => _lines.Count;

    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line of its own and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>How many lines start inside a word, at a place where the script lets a line break but a word goes on.</summary>
    public int WordCuts { get; private set; }

    /// <summary>Whether a line ends where its paragraph goes on.</summary>
    public bool Wraps { get; private set; }

    /// <summary>How many lines start between two kanji or hanzi.</summary>
    public int KanjiBreaks { get; private set; }

    public Line this[int index] => _lines[index];

    public float SizeOf(in ShapedGlyph glyph) => (glyph.Style.Size ?? _format.FontSize) * _scale;

    public float AdvanceOf(in ShapedGlyph glyph) => glyph.Advance * SizeOf(glyph) + (glyph.Advance > 0 ? Tracking : 0);

    private float Tracking => _format.LetterSpacing * _scale;

    public void Break(ShapedGlyph[] glyphs, in TextFormat format, float maxWidth, float scale = 1f)
    {
        (_format, _scale, Size, SplitsWord, Wraps, WordCuts, KanjiBreaks, _reach, _edgeBelow) = (format, scale, default, false, false, 0, 0, 0, 0);
        _lines.Clear();
        for (var start = 0; start < glyphs.Length;)
        {
            var end = EndOfLine(glyphs, start, maxWidth + Tolerance);
            AddBroken(glyphs, start, end);
            start = end;
        }

        if (glyphs.Length == 0 || glyphs[^1].Is(GlyphTraits.LineFeed))
            Add(glyphs, glyphs.Length, glyphs.Length);
    }

    // A line, and what its end tells of the break after it.
    private void AddBroken(ShapedGlyph[] glyphs, int start, int end)
    {
        Add(glyphs, start, end);
        Wraps |= end < glyphs.Length && !glyphs[end - 1].Is(GlyphTraits.LineFeed);
        if (end < glyphs.Length && glyphs[end].Is(GlyphTraits.InsideWord))
            WordCuts++;
        if (end < glyphs.Length && glyphs[end].Is(GlyphTraits.BetweenKanji))
            KanjiBreaks++;
    }

    /// <summary>
    /// Breaks at the narrowest width, to within <see cref="BalanceStep"/>, that gives as many lines as
    /// <paramref name="maxWidth"/> does and cuts no more words, so that the words share the lines as evenly as they can.
    /// Where the full width breaks only at word edges, so must the narrower one: a text that has to cut a word somewhere
    /// may move the cut, but one that can keep every word whole does. Of those widths, the narrowest at which every line
    /// ends a sentence, and the last is not left short, is taken before any other: sentences read best on lines of their own.
    /// </summary>
    public void BreakBalanced(ShapedGlyph[] glyphs, in TextFormat format, float maxWidth, float scale = 1f)
    {
        Break(glyphs, format, maxWidth, scale);
        if (Count < 2 || float.IsInfinity(maxWidth))
            return;

        // Keeping words whole need not come with a wider line, so every width is tried rather than halving the range,
        // down to an even share of the widest line of the full width: none narrower holds the text in as many lines.
        // Lines broken at one width come out the same at every width down to their widest line, so the search steps from
        // one way of breaking to the next: a handful of tries, however wide the box.
        var (count, splits, whole, widest) = (Count, SplitsWord, WordCuts == 0, Size.X);
        var (best, bySentence) = (widest, EndsSentences(glyphs) ? widest : float.NaN);
        for (var steps = 1; widest - (steps * BalanceStep) >= widest / count;)
        {
            var width = widest - (steps * BalanceStep);
            Break(glyphs, format, width, scale);
            if (Count <= count && SplitsWord == splits && (!whole || WordCuts == 0))
                (best, bySentence) = (width, EndsSentences(glyphs) ? width : bySentence);
            steps = Math.Max(steps + 1, Math.Min(FirstStepBelow(widest, _reach), FirstStepBelow(widest, _edgeBelow / EdgeFill)));
        }

        Break(glyphs, format, float.IsNaN(bySentence) ? best : bySentence, scale);
        if (float.IsNaN(bySentence))
            EvenOut(glyphs);
    }

    /// <summary>
    /// Moves the breaks of the lines last broken, at as many lines and no wider than the widest of them, to the word edges
    /// at which the lines are most even: a wrapped text broken line by line can leave one short phrase on a line between
    /// two full ones, where ending the line above a phrase earlier shares the words fairly. Lines that cut a word are left
    /// as they are. Evenness is the sum of the squares of what each line leaves of the width, its last too, with a line
    /// parted between two kanji costing as much as a line left empty: the breaks change only when that sum drops.
    /// </summary>
    public void EvenOut(ShapedGlyph[] glyphs)
    {
        if (Count < 2 || SplitsWord || WordCuts > 0)
            return;

        // A text that ends in a line feed ends in an empty line, which stays where it is.
        var lines = Count - (glyphs.Length > 0 && glyphs[^1].Is(GlyphTraits.LineFeed) ? 1 : 0);
        var (closes, limit, now) = (Count - lines, Size.X + Tolerance, 0f);
        for (var i = 0; i < lines; i++)
            now += LineCost(_lines[i].Start, _lines[i].Width);

        // Where a line may start: the text's start, a word edge, and after a line feed, which must start one.
        var starts = _starts;
        starts.Clear();
        starts.Add(0);
        for (var i = 1; i < glyphs.Length; i++)
        {
            if (glyphs[i - 1].Is(GlyphTraits.LineFeed) || glyphs[i].IsWordEdge)
                starts.Add(i);
        }

        // cost[line, s]: the least that lines 0..line cost when the next starts at starts[s]; the text's end closes the last.
        starts.Add(glyphs.Length);
        var n = starts.Count;
        if (_cost.Length < (lines + 1) * n)
            (_cost, _from) = (new float[(lines + 1) * n * 2], new int[(lines + 1) * n * 2]);
        _cost.AsSpan(0, (lines + 1) * n).Fill(float.PositiveInfinity);
        _cost[0] = 0;
        for (var line = 1; line <= lines; line++)
        {
            for (var a = 0; a < n - 1; a++)
            {
                if (float.IsPositiveInfinity(_cost[((line - 1) * n) + a]))
                    continue;

                var (pen, width, start) = (-Tracking, 0f, starts[a]);
                var next = a + 1;
                for (var i = start; i < glyphs.Length && width <= limit; i++)
                {
                    if (i > start && i == starts[next])
                    {
                        Relax(line, a, next, width);
                        next++;
                    }

                    if (glyphs[i].Is(GlyphTraits.LineFeed))
                    {
                        Relax(line, a, next, width);
                        width = float.PositiveInfinity;
                        break;
                    }

                    pen += AdvanceOf(glyphs[i]);
                    if (!glyphs[i].Is(GlyphTraits.Blank))
                        width = pen;
                }

                if (width <= limit && next == n - 1)
                    Relax(line, a, next, width);
            }
        }

        if (!(_cost[(lines * n) + n - 1] < now * (1 - EvenGain)))
            return;

        Span<int> ends = stackalloc int[lines];
        for (var (line, s) = (lines, n - 1); line > 0; line--)
            (ends[line - 1], s) = (starts[s], _from[(line * n) + s]);

        (Size, SplitsWord, Wraps, WordCuts, KanjiBreaks) = (default, false, false, 0, 0);
        _lines.Clear();
        for (var (line, start) = (0, 0); line < lines; start = ends[line++])
            AddBroken(glyphs, start, ends[line]);
        if (closes > 0)
            Add(glyphs, glyphs.Length, glyphs.Length);

        // What a line that starts at the glyph and is so wide costs: a line parted between two kanji as much as an empty one.
        float LineCost(int start, float width) => Slack(limit, width) + (start > 0 && glyphs[start].Is(GlyphTraits.BetweenKanji) ? limit * limit : 0);

        void Relax(int line, int a, int b, float width)
        {
            // Only the last line reaches the text's end.
            if (width > limit || (b == n - 1 && line < lines))
                return;

            var total = _cost[((line - 1) * n) + a] + LineCost(starts[a], width);
            if (total < _cost[(line * n) + b])
                (_cost[(line * n) + b], _from[(line * n) + b]) = (total, a);
        }
    }

    // How much a line that leaves this much of the width costs the evenness of the lines.
    private static float Slack(float width, float used) => (width - used) * (width - used);

    // Whether each line but the last ends a sentence or a paragraph, and the last is more than a word and fills enough of the
    // widest: a word left alone is evened out with the sentence before it.
    private bool EndsSentences(ShapedGlyph[] glyphs)
    {
        var last = _lines[^1];
        if (last.Width < Size.X * SentenceFill || !HasWordEdge(glyphs, last))
            return false;

        for (var i = 1; i < _lines.Count; i++)
        {
            var start = _lines[i].Start;
            if (!glyphs[start - 1].Is(GlyphTraits.LineFeed) && !glyphs[start].Is(GlyphTraits.AfterSentence))
                return false;
        }

        return true;
    }

    private static bool HasWordEdge(ShapedGlyph[] glyphs, in Line line)
    {
        for (var i = line.Start + 1; i < line.End; i++)
        {
            if (glyphs[i].IsWordEdge)
                return true;
        }

        return false;
    }

    // The first width of the search, counted in steps down from the widest line, whose box is narrower than this; one step
    // early rather than late wherever rounding could tell.
    private static int FirstStepBelow(float widest, float width) =>
        Math.Max(1, (int)MathF.Floor((widest - width + Tolerance) / BalanceStep - Tolerance) + 1);

    private int EndOfLine(ShapedGlyph[] glyphs, int start, float maxWidth)
    {
        var (width, word, character) = (-Tracking, start, start);
        var (edge, edgeWidth) = (start, 0f);
        for (var i = start; i < glyphs.Length; i++)
        {
            ref readonly var glyph = ref glyphs[i];
            if (glyph.Is(GlyphTraits.LineFeed))
                return i + 1;
            if (glyph.Is(GlyphTraits.MayStartLine))
                word = i;
            if (glyph.IsWordEdge)
                (edge, edgeWidth) = (i, width);
            if (glyph.Is(GlyphTraits.StartsCharacter))
                character = i;

            width += AdvanceOf(glyph);
            if (width <= maxWidth || glyph.Is(GlyphTraits.Blank) || character == start)
                continue;

            SplitsWord |= word == start;
            if (edge > start && (edgeWidth >= maxWidth * EdgeFill || FitsOneLine(glyphs, edge, maxWidth)))
                return edge;
            if (edge > start)
                _edgeBelow = Math.Max(_edgeBelow, edgeWidth);
            return word > start ? word : character;
        }

        return glyphs.Length;
    }

    /// <summary>
    /// Whether the text from <paramref name="start"/> to its next word edge, or to the end of its paragraph, fits on one
    /// line: a short line that ends at a word edge then keeps the word after it whole, or costs no extra line, and is
    /// better than a full one that cuts a word.
    /// </summary>
    private bool FitsOneLine(ShapedGlyph[] glyphs, int start, float maxWidth)
    {
        // Blanks hang past the end of a line, here as where the line is broken.
        var width = -Tracking;
        for (var i = start; i < glyphs.Length && !glyphs[i].Is(GlyphTraits.LineFeed); i++)
        {
            if (i > start && glyphs[i].IsWordEdge)
                return true;

            width += AdvanceOf(glyphs[i]);
            if (width > maxWidth && !glyphs[i].Is(GlyphTraits.Blank))
                return false;
        }

        return true;
    }

    private void Add(ShapedGlyph[] glyphs, int start, int end)
    {
        var (pen, width, size) = (-Tracking, 0f, start == end ? _format.FontSize * _scale : 0f);
        foreach (ref readonly var glyph in glyphs.AsSpan(start..end))
        {
            pen += AdvanceOf(glyph);
            size = Math.Max(size, SizeOf(glyph));
            if (!glyph.Is(GlyphTraits.Blank | GlyphTraits.LineFeed))
                (width, _reach) = (pen, Math.Max(_reach, pen));
        }

        var baseline = size * Font.Ascent;
        if (_lines is [.., var above])
            baseline = above.Baseline + (above.Bottom - above.Baseline + baseline) * _format.LineSpacing;

        _lines.Add(new Line(start, end, width, baseline, baseline + size * Font.Descent));
        Size = new Vector2(Math.Max(Size.X, width), _lines[^1].Bottom);
    }

    /// <summary>A range of glyphs. <c>Baseline</c> and <c>Bottom</c> are measured down from the top of the text.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Baseline, float Bottom);
}
