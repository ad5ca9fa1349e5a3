using System.Globalization;

namespace Harness;

/// <summary>
/// The labels on screen whose words do not sit well in their boxes, read from how each label laid its text out: text that
/// runs past its rectangle or is cut, text shrunk past reading, words over another label's, letters without a glyph, and a
/// line of Japanese or Chinese that ends inside a phrase, or inside one of the <see cref="Compounds"/> read from the texts,
/// and letters that touch the outline of a picture or a line drawn under them, read from the texels painted among them.
/// </summary>
public static class LabelFit
{
    /// <summary>Below this share of its size, shrinking to fit, or a fitter's scale, has made a label too small to read.</summary>
    public const float ReadableShare = 0.6f;

    /// <summary>
    /// How far, in design units, words may pass their box or cover each other's before it shows; and how far their letters
    /// stand clear of a picture's outline or of a line drawn under them, short of which they touch it.
    /// </summary>
    public const float Slack = 2;

    private const float Visible = 0.1f;
    private const float Solid = 0.9f;

    /// <summary>How many of the points read among a label's letters must fall on a line drawn under them before it shows.</summary>
    private const int LinePoints = 2;

    /// <summary>How far, in design units, an outline takes at most to go from opaque to clear.</summary>
    private const float EdgeSpan = 6;

    /// <summary>Of a line's height of 1.2 ems, what lies above the letters and below the baseline, each.</summary>
    private const float Headroom = 0.2f;

    /// <summary>A line for each thing wrong with a label that the player can see now, naming the label by its path.</summary>
    public static List<string> Faults(World world)
    {
        var (shown, pictures) = Shown(world);
        List<string> faults = [];
        foreach (var (label, _, _) in shown)
            faults.AddRange(FaultsOf(label).Select(fault => $"{Named(label)}: {fault}"));

        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                var (one, other) = (shown[i], shown[j]);
                if (one.Words.Meets(other.Words) && !IsCopy(one.Label, other.Label))
                    faults.Add($"{Named(one.Label)}: overlaps {Named(other.Label)}");
            }

            faults.AddRange(CrossedBy([shown[i]], pictures));
        }

        return faults;
    }

    /// <summary>
    /// The <see cref="Faults"/> of letters that touch a picture's outline or a line drawn under them, of the labels whose
    /// path or words hold one of the <paramref name="parts"/>, or of every label when none is named.
    /// </summary>
    public static List<string> PictureFaults(World world, params string[] parts)
    {
        var (shown, pictures) = Shown(world);
        return [.. CrossedBy(shown.Where(one => parts.Length == 0 || parts.Any(Named(one.Label).Contains)), pictures)];
    }

    /// <summary>
    /// The labels with words that the player can see now, in the order they are drawn, with where their letters are and
    /// their place in that order; and the pictures drawn among them.
    /// </summary>
    private static (List<(Label Label, Turned Words, int Order)> Shown, DrawnPictures Pictures) Shown(World world)
    {
        var order = new DrawOrder();
        order.Collect(world.Stage);
        var screen = world.Screen.WorldBounds;
        List<(Label Label, Turned Words, int Order)> shown = [];
        var pictures = new DrawnPictures();
        var entries = order.Entries;
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i] is { Drawable: not Label, InCanvas: true } picture && picture.Alpha >= Visible)
                pictures.Add(picture.Drawable, picture.Alpha, i);
        }

        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].Drawable is not Label label || !entries[i].InCanvas || entries[i].Alpha * label.Color.A < Visible
                || RichText.Strip(label.Text).Trim().Length == 0)
            {
                continue;
            }

            var words = Words(label);
            if (words.Overlaps(screen) && !IsCovered(words, entries[(i + 1)..], pictures))
                shown.Add((label, Inked(label), i));
        }

        return (shown, pictures);
    }

    private static IEnumerable<string> CrossedBy(IEnumerable<(Label Label, Turned Words, int Order)> shown, DrawnPictures pictures) =>
        shown.SelectMany(one => Crossed(one.Label, one.Order, pictures).Select(picture => $"{Named(one.Label)}: {picture}"));

    // The label's path and its words, as a fault names it.
    private static string Named(Label label) => $"{label.Entity.Path} '{Quoted(label)}'";

    /// <summary>What is wrong with one label's text in its own rectangle.</summary>
    public static IEnumerable<string> FaultsOf(Label label)
    {
        var box = label.Rect.Size;
        var drawn = label.DrawnSize;
        if (drawn.X > box.X + Slack)
            yield return $"is {Units(drawn.X)} wide in a box of {Units(box.X)}";
        if (label.LineCount > 1 && drawn.Y > box.Y + Slack)
            yield return $"wraps to {label.LineCount} lines, {Units(drawn.Y)} high in a box of {Units(box.Y)}";
        if (label.DroppedLineCount > 0)
            yield return $"loses {label.DroppedLineCount} of its {label.LineCount + label.DroppedLineCount} lines below its box";
        if (label.SplitsWord)
            yield return "cuts a word that is wider than its box";
        if (CutPhrase(label) is { } phrase)
            yield return $"ends a line inside {phrase}";
        if (label.LineCount > 1 && Compounds.CutIn(label.Lines) is { } compound)
            yield return $"ends a line inside the compound {compound}";

        var share = label.DrawnFontSize / label.FontSize * MathF.Abs(label.Entity.LocalScale.X);
        if (share < ReadableShare)
            yield return $"is shrunk to {Percent(share)} of its size {label.FontSize}, below {Percent(ReadableShare)}";

        var lacking = (label.Font ?? Font.Default).Lacks(label.Text, label.IsRichText).Distinct().ToList();
        if (lacking.Count > 0)
            yield return $"has no glyph for {LanguageTexts.Characters(lacking)}";
    }

    /// <summary>
    /// The first Japanese or Chinese phrase that one of the label's lines ends inside, the next carrying on with the rest of
    /// it, with a bar at the cut: "冷|凍魚".
    /// </summary>
    public static string? CutPhrase(Label label)
    {
        var at = label.PhraseCut;
        if (at < 0)
            return null;

        var text = label.IsRichText ? RichText.Strip(label.Text) : label.Text;
        return Phrases.EdgesOf(text) is { } edges && at < text.Length ? Phrases.Around(text, edges, at) : "a phrase";
    }

    /// <summary>Where the label's words are drawn, in world units: they may pass its rectangle.</summary>
    public static Box Words(Label label) => OwnWords(label).Transformed(label.Entity.ToWorldMatrix2D);

    /// <summary>Where the label's words are drawn in its own units, before it is turned, scaled and placed.</summary>
    private static Box OwnWords(Label label)
    {
        var rect = label.Rect.Bounds;
        var drawn = label.DrawnSize;
        var shares = label.Alignment.Shares();
        var left = rect.Min.X + ((rect.Width - drawn.X) * shares.X);
        var top = rect.Max.Y - ((rect.Height - drawn.Y) * shares.Y);
        return new Box(new Vector2(left, top - drawn.Y), new Vector2(left + drawn.X, top));
    }

    /// <summary>
    /// Whether something solid drawn later hides the words whole, as a pop-up hides the screen beneath: a flat colour or an
    /// opaque picture over all their box, or a picture whose texels are opaque all over it.
    /// </summary>
    private static bool IsCovered(Box words, ReadOnlySpan<DrawOrder.Entry> later, DrawnPictures pictures)
    {
        foreach (ref readonly var entry in later)
        {
            if (entry.Drawable is Image { Entity.Rect: { } rect } image && entry.InCanvas && entry.Alpha * image.Color.A > Solid
                && rect.WorldBounds.Intersect(words) == words
                && (image.Sprite is null || image.Sprite.Texture.IsOpaque || pictures.Covers(image, words)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The letters as drawn, turned with the label, short of the slack at each end.</summary>
    private static Turned Inked(Label label)
    {
        var toWorld = label.Entity.ToWorldMatrix2D;
        var across = new Vector2(toWorld.M11, toWorld.M12).Length();
        return new Turned(InkedWords(label).Grown(new Vector2(across > 0 ? -Slack / Screen.UnitsPerWorld / across : 0, 0)), toWorld);
    }

    /// <summary>
    /// Where the label's letters are drawn, in its own units before it is turned, scaled and placed: its words without the
    /// room that each line leaves above its capitals and below its baseline.
    /// </summary>
    public static Box InkedWords(Label label)
    {
        var words = OwnWords(label);
        var room = new Vector2(0, Headroom * label.DrawnFontSize);
        return words.Height > 2 * room.Y ? words.Grown(-room) : words;
    }

    /// <summary>
    /// What shows among the label's letters, outline and all, of the pictures around them: the outline of a picture seen
    /// under some letters or drawn over some, that paints some of them and leaves others clear, which the label's own cell
    /// may do on purpose (what holds it, as an icon holds a count over its corner, and a picture beside it there with no
    /// words of its own); and a thin line drawn in what they are written on, such as stitching. What a clipper cuts away is
    /// not seen, nor are sparks, and a pop-up may cover words of the screen beneath it.
    /// </summary>
    private static IEnumerable<string> Crossed(Label label, int order, DrawnPictures pictures)
    {
        var points = DrawnPictures.Letters(label, Slack);
        if (points.Count == 0)
            return [];

        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        // With what lies a little beyond them, where an outline among them is looked for.
        var quads = pictures.Within(new Box(min, max).Grown(new Vector2(EdgeSpan / Screen.UnitsPerWorld)));
        if (quads.Count == 0)
            return [];

        var popup = label.Entity.GetInParents<AlertBase>();
        HashSet<Drawable> seen = [];
        Dictionary<Drawable, (int Under, int OnLine)> grounds = [];
        foreach (var point in points)
        {
            if (DrawnPictures.Below(quads, point, order) is { } under)
            {
                seen.Add(under);
                var (count, onLine) = grounds.GetValueOrDefault(under);
                var through = pictures.Through(point, DrawnPictures.OrderOf(quads, under), order);
                grounds[under] = (count + 1, onLine + (DrawnPictures.LineAt(quads, under, point, through) ? 1 : 0));
            }

            // A pop-up over the screen hides some of what is beneath it, as it should.
            if (DrawnPictures.Above(quads, point, order) is { } over && over.Entity.GetInParents<AlertBase>() == popup)
                seen.Add(over);
        }

        // The lines drawn in what the words are written on, the picture under all of them, such as a tag's stitching.
        var lines = grounds.Where(ground => ground.Value.Under == points.Count && ground.Value.OnLine >= LinePoints).Select(ground => ground.Key);
        return seen.Where(picture => !IsOwnCell(label, picture.Entity) && HasEdgeAmong(quads, pictures, picture, points, order))
            .Select(picture => $"runs across the edge of {picture.Entity.Path}")
            .Concat(lines.Select(line => $"runs over a line drawn in {line.Entity.Path}"));
    }

    // An outline: the picture paints some of the points and leaves others clear, and goes from opaque to clear within a
    // few units somewhere among them, its colour there standing apart from what is beyond it as the player sees it: a glow
    // or a soft shadow that fades out over more than that has no outline to touch, nor has a picture dimmed behind a pop-up
    // until its edge no longer shows.
    private static bool HasEdgeAmong(List<DrawnPictures.Painted> quads, DrawnPictures pictures, Drawable picture, List<Vector2> points, int order)
    {
        var (shows, clear, sharp) = (false, false, false);
        foreach (var point in points)
        {
            var alpha = DrawnPictures.AlphaAt(quads, picture, point);
            (shows, clear) = (shows || alpha >= DrawnPictures.Opaque, clear || alpha <= DrawnPictures.Clear);
            sharp = sharp || (alpha >= DrawnPictures.Opaque && EndsNear(quads, pictures, picture, point, order));
        }

        return shows && clear && sharp;
    }

    private static bool EndsNear(List<DrawnPictures.Painted> quads, DrawnPictures pictures, Drawable picture, Vector2 point, int order)
    {
        var reach = EdgeSpan / Screen.UnitsPerWorld;
        return ((Vector2[])[new(reach, 0), new(-reach, 0), new(0, reach), new(0, -reach)])
            .Any(step => DrawnPictures.AlphaAt(quads, picture, point + step) <= DrawnPictures.Clear
                && pictures.SeenStep(quads, picture, point, point + step, order) >= DrawnPictures.LineStep);
    }

    // What holds the label, or a picture in the same holder in a part of it that has no words of its own.
    private static bool IsOwnCell(Label label, Entity picture)
    {
        if (label.Entity.IsWithin(picture))
            return true;

        for (var part = picture; part.Parent is { } holder; part = holder)
        {
            if (holder == label.Entity.Parent)
                return !HasWords(part);
        }

        return false;
    }

    private static bool HasWords(Entity part) => part.Get<Label>() is not null || part.Children.Any(HasWords);

    /// <summary>A rectangle in its own units and where it is drawn: an upright one turns with what holds it.</summary>
    private readonly record struct Turned(Box Own, Matrix3x2 ToWorld)
    {
        /// <summary>Whether the two drawn rectangles share some area: no side of either parts them.</summary>
        public bool Meets(Turned other)
        {
            if (Own.IsEmpty || other.Own.IsEmpty)
                return false;

            Span<Vector2> mine = stackalloc Vector2[4];
            Span<Vector2> theirs = stackalloc Vector2[4];
            Corners(mine);
            other.Corners(theirs);
            return !Parts(mine, mine, theirs) && !Parts(theirs, mine, theirs);
        }

        private void Corners(Span<Vector2> corners)
        {
            corners[0] = Vector2.Transform(Own.Min, ToWorld);
            corners[1] = Vector2.Transform(new Vector2(Own.Max.X, Own.Min.Y), ToWorld);
            corners[2] = Vector2.Transform(Own.Max, ToWorld);
            corners[3] = Vector2.Transform(new Vector2(Own.Min.X, Own.Max.Y), ToWorld);
        }

        // Whether a side of the rectangle with those corners has one set of corners on one side of it and the other beyond.
        private static bool Parts(ReadOnlySpan<Vector2> sides, ReadOnlySpan<Vector2> one, ReadOnlySpan<Vector2> other)
        {
            for (var i = 0; i < 2; i++)
            {
                var edge = sides[i + 1] - sides[i];
                var normal = new Vector2(-edge.Y, edge.X);
                var (oneMin, oneMax) = Span(one, normal);
                var (otherMin, otherMax) = Span(other, normal);
                if (oneMax <= otherMin || otherMax <= oneMin)
                    return true;
            }

            return false;
        }

        private static (float Min, float Max) Span(ReadOnlySpan<Vector2> corners, Vector2 axis)
        {
            var (min, max) = (float.MaxValue, float.MinValue);
            foreach (var corner in corners)
                (min, max) = (MathF.Min(min, Vector2.Dot(corner, axis)), MathF.Max(max, Vector2.Dot(corner, axis)));
            return (min, max);
        }
    }

    // An outline or a shadow drawn as a second label sits under the same words.
    private static bool IsCopy(Label one, Label other) =>
        one.Text == other.Text && Vector2.Distance(Words(one).Centre, Words(other).Centre) < 0.1f;

    private static string Quoted(Label label)
    {
        var text = RichText.Strip(label.Text).ReplaceLineEndings(" ");
        return text.Length <= 40 ? text : text[..39] + "…";
    }

    /// <summary>A share as a whole percentage, such as 60%.</summary>
    public static string Percent(float share) => (share * 100).ToString("0", CultureInfo.InvariantCulture) + "%";

    private static string Units(float length) => length.ToString("0", CultureInfo.InvariantCulture);
}
