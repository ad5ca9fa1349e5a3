namespace Engine;

/// <summary>Where the glyphs of a text go in a box. Each step is redone only when what it depends on changes.</summary>
internal sealed class TextLayout
{
    private const int FitSteps = 7;

    private readonly TextLines _lines = new();
    private readonly List<PlacedGlyph> _placed = [];
    private (string Text, Font? Font, bool ReadTags) _source;
    private ShapedGlyph[] _glyphs = [];

    // The shaped text without its tags, and whether its glyphs know yet where its phrases are.
    private string _text = "";
    private bool _phrased;
    private (TextFormat Format, Vector2 Size)? _arranged;

    // The format that the arranged lines were broken with: one line for a wrapping label that fits one well enough.
    private TextFormat _laidOut;
    private (ShapedGlyph[] Glyphs, TextFormat Format, float Width, float Scale)? _broken;

    /// <summary>Glyphs with ink, relative to the box's upper-left corner, y up.</summary>
    public List<PlacedGlyph> Glyphs => _placed;

    public int LineCount { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>Lines that fell below the box and are not drawn.</summary>
    public int DroppedLines { get; private set; }

    /// <summary>Whether a word too long for the width had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>What shrinking to fit left of the font size; 1 when it did not have to.</summary>
    public float FitScale { get; private set; } = 1f;

    public void Shape(string text, Font font, bool readTags)
    {
        if (_source == (text, font, readTags))
            return;

        _source = (text, font, readTags);
        _glyphs = TextShaper.Shape(text, font, readTags, out _text);
        (_arranged, _phrased) = (null, false);
    }

    /// <summary>The size of the text at its full font size, wrapped to the width.</summary>
    public Vector2 Measure(in TextFormat format, float width = float.PositiveInfinity)
    {
        Break(format, new Vector2(width, 0), 1f);
        return _lines.Size;
    }

    /// <summary>How far from the box's left edge a character of an arranged one-line text begins.</summary>
    public float StartOf(int charIndex)
    {
        var (format, size) = (_laidOut, _arranged!.Value.Size);
        Break(format, size, FitScale);
        var x = (size.X - _lines[0].Width) * format.Alignment.Shares().X;
        foreach (var glyph in _glyphs)
            x += glyph.CharIndex < charIndex ? _lines.AdvanceOf(glyph) : 0;
        return x;
    }

    /// <summary>The characters of each arranged line in <paramref name="plain"/>, the text that was shaped without its tags.</summary>
    public IReadOnlyList<string> LineTexts(string plain)
    {
        var (format, size) = (_laidOut, _arranged!.Value.Size);
        Break(format, size, FitScale);
        int StartOf(int glyph) => glyph < _glyphs.Length ? Math.Min(_glyphs[glyph].CharIndex, plain.Length) : plain.Length;
        return [.. Enumerable.Range(0, LineCount).Select(i => plain[StartOf(_lines[i].Start)..StartOf(_lines[i].End)].Trim())];
    }

    /// <summary>
    /// Whether the last arranged line that shows could take the last word of the line above, that line keeping a word, and
    /// be no wider than the widest line.
    /// </summary>
    public bool LastLineCouldTakeAWord()
    {
        var (format, size) = (_laidOut, _arranged!.Value.Size);
        Break(format, size, FitScale);
        if (LineCount < 2)
            return false;

        var (above, last) = (_lines[LineCount - 2], _lines[LineCount - 1]);
        var start = above.End - 1;
        while (start > above.Start && !_glyphs[start].IsWordEdge)
            start--;
        if (start <= above.Start)
            return false;

        var lent = 0f;
        for (var i = start; i < last.Start; i++)
            lent += _lines.AdvanceOf(_glyphs[i]);
        return last.Width + lent <= _lines.Size.X + TextLines.Tolerance;
    }

    /// <summary>Whether an arranged line is a whole paragraph: it starts the text or after a line feed, and ends the text or one.</summary>
    public bool IsParagraph(int line)
    {
        var (format, size) = (_laidOut, _arranged!.Value.Size);
        Break(format, size, FitScale);
        var (start, end) = (_lines[line].Start, _lines[line].End);
        return (start == 0 || _glyphs[start - 1].Is(GlyphTraits.LineFeed)) && (end >= _glyphs.Length || _glyphs[end - 1].Is(GlyphTraits.LineFeed));
    }

    /// <summary>
    /// Where the first arranged line that shows begins inside a Japanese or Chinese phrase, as a character of the text shaped
    /// without its tags; -1 when every line ends between phrases.
    /// </summary>
    public int PhraseCut()
    {
        var (format, size) = (_laidOut, _arranged!.Value.Size);
        Break(format, size, FitScale);
        for (var i = 1; i < LineCount; i++)
        {
            // A coloured term too long for a line is parted at one of its own breaks, between phrases.
            if (_lines[i].Start < _glyphs.Length && _glyphs[_lines[i].Start] is { } first && first.Is(GlyphTraits.InsideWord) && !first.Is(GlyphTraits.InsideTerm))
                return first.CharIndex;
        }

        return -1;
    }

    public void Arrange(in TextFormat given, Vector2 size)
    {
        if (_arranged == (given, size))
            return;

        _arranged = (given, size);
        var format = _laidOut = OnOneLineIfLargeEnough(given, size, out var fitScale);
        FitScale = fitScale;
        Break(format, size, FitScale);

        // The first line always shows: a box a little too low should not swallow its text.
        LineCount = _lines.Count;
        while (format.Truncates && LineCount > 1 && _lines[LineCount - 1].Bottom > size.Y + TextLines.Tolerance)
            LineCount--;

        (DroppedLines, SplitsWord) = (_lines.Count - LineCount, _lines.SplitsWord);

        var shares = format.Alignment.Shares();
        Size = _lines.Size with { Y = _lines[LineCount - 1].Bottom };
        var top = (size.Y - Size.Y) * shares.Y;
        _placed.Clear();
        for (var i = 0; i < LineCount; i++)
            Place(_lines[i], new Vector2((size.X - _lines[i].Width) * shares.X, -top - _lines[i].Baseline));
    }

    private void Place(in TextLines.Line line, Vector2 pen)
    {
        foreach (ref readonly var glyph in _glyphs.AsSpan(line.Start..line.End))
        {
            var size = _lines.SizeOf(glyph);
            if (!glyph.Is(GlyphTraits.Blank | GlyphTraits.LineFeed))
                _placed.Add(new PlacedGlyph(glyph.Face, glyph.Id, pen + glyph.Offset * size, size, glyph.Style.Color, glyph.CharIndex));
            pen.X += _lines.AdvanceOf(glyph);
        }
    }

    // A text that would wrap only to grow a little, or only by parting two kanji that may be one word, keeps to one line.
    // The scale is that at which the format chosen fits, found once on the way.
    private TextFormat OnOneLineIfLargeEnough(in TextFormat format, Vector2 size, out float fitScale)
    {
        if (format is not { Wraps: true, ShrinksToFit: true, OneLineDownTo: > 0 })
        {
            fitScale = format.ShrinksToFit ? LargestFit(format, size) : 1f;
            return format;
        }

        var oneLine = format with { Wraps = false };
        // At the least size that it may shrink to, one line may still run over: two lines are tried then too.
        fitScale = LargestFit(oneLine, size);
        if (fitScale >= format.OneLineDownTo && Fits(oneLine, size, fitScale))
            return oneLine;

        var wrapped = LargestFit(format, size);
        Break(format, size, wrapped);
        if (wrapped <= fitScale || _lines.KanjiBreaks > 0)
            return oneLine;

        fitScale = wrapped;
        return format;
    }

    private float LargestFit(in TextFormat format, Vector2 size)
    {
        if (Fits(format, size, 1f))
            return 1f;

        var (low, high) = (Math.Min(1f, format.MinFontSize / format.FontSize), 1f);
        for (var step = 0; step < FitSteps; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = Fits(format, size, middle) ? (middle, high) : (low, middle);
        }

        return low;
    }

    private bool Fits(in TextFormat format, Vector2 size, float scale)
    {
        Break(format, size, scale);
        return !_lines.SplitsWord && _lines.Size.X <= size.X + TextLines.Tolerance && _lines.Size.Y <= size.Y + TextLines.Tolerance;
    }

    /// <summary>Whether the glyphs have been told where the text's phrases are: only a text broken into lines needs them.</summary>
    internal bool IsPhrased => _phrased;

    // The lines of the last break stay until the glyphs, the format, the width or the scale change. A text that wraps
    // learns where its phrases are, and is broken again.
    private void Break(in TextFormat format, Vector2 size, float scale)
    {
        BreakLines(format, size, scale);
        if (_lines.Wraps && !_phrased)
        {
            _phrased = true;
            if (TextShaper.Phrase(_glyphs, _text))
            {
                _broken = null;
                BreakLines(format, size, scale);
            }
        }
    }

    private void BreakLines(in TextFormat format, Vector2 size, float scale)
    {
        var width = format.Wraps ? size.X : float.PositiveInfinity;
        if (_broken is var (glyphs, lastFormat, lastWidth, lastScale) && ReferenceEquals(glyphs, _glyphs)
            && (lastFormat, lastWidth, lastScale) == (format, width, scale))
            return;

        _broken = (_glyphs, format, width, scale);
        if (format is { Wraps: true, BalancesLines: true })
            _lines.BreakBalanced(_glyphs, format, width, scale);
        else
            _lines.Break(_glyphs, format, width, scale);
    }
}

/// <summary>
/// A glyph at its place on the baseline, with its font size, the colour of its tag, if any, and the first character of the
/// shown text that it draws.
/// </summary>
internal readonly record struct PlacedGlyph(FontFace Face, ushort Id, Vector2 Origin, float Size, Color? Color, int CharIndex);
