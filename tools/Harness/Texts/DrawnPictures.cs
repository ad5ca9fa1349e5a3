using System.Runtime.CompilerServices;

namespace Harness;

/// <summary>
/// The pictures on screen as they are painted: each drawable's quads, with the texels that they show, so that words can be
/// read against what is drawn around and under them rather than against the boxes that the tree gave it.
/// </summary>
public sealed class DrawnPictures : Painter
{
    /// <summary>A texel at least this opaque is part of a picture that hides what lies behind it; one at most <see cref="Clear"/> is not.</summary>
    public const float Opaque = 0.5f;

    public const float Clear = 0.1f;

    /// <summary>
    /// How many texels to either side a thin line is looked across, and by how much of a channel it, or an outline, stands
    /// apart from what is beside it, as seen, before it shows.
    /// </summary>
    private const int LineReach = 3;

    public const float LineStep = 0.12f;

    /// <summary>How far apart, in design units, the points read over a letter lie.</summary>
    private const float LetterStep = 1.5f;

    // Decoded once for every world that asks, as the textures themselves are shared.
    private static readonly ConditionalWeakTable<Texture, byte[]> Decoded = [];

    private readonly List<Painted> _quads = [];
    private readonly List<Painted> _veils = [];
    private Drawable? _painting;
    private float _alpha;
    private int _order;
    private Box? _clip;

    /// <summary>
    /// A painted quad: three of its corners in world units, the texels at them, how opaque it is drawn and the colour that
    /// tints it, and where in the drawing order it comes.
    /// </summary>
    public readonly record struct Painted(Drawable Drawable, int Order, Texture Texture, Vector2 Corner, Vector2 Across, Vector2 Up,
        Vector2 Uv, Vector2 UvAcross, Vector2 UvUp, float Alpha, Box? Clip, Vector3 Tint);

    /// <summary>Paints a drawable into the list, as faded as its groups draw it, at that place in the drawing order.</summary>
    public void Add(Drawable drawable, float alpha, int order)
    {
        // Sparks and trails fly over everything for a moment; they are no part of the layout.
        if (drawable is Emitter)
            return;

        (_painting, _alpha, _order, _clip) = (drawable, alpha, order, ClipOf(drawable.Entity));
        Transform = drawable.Entity.ToWorldMatrix2D;
        drawable.Draw(this);
        _painting = null;
    }

    public override void Quad(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, bool additive = false)
    {
        // Light added over a picture has no outline to show; flat colour has none either, but it dims what lies beneath.
        if (additive || _painting is null)
            return;

        var corner = Vector2.Transform(a.Position, Transform);
        (texture == Texture.White ? _veils : _quads).Add(new Painted(_painting, _order, texture, corner, Vector2.Transform(d.Position, Transform) - corner,
            Vector2.Transform(b.Position, Transform) - corner, a.Uv, d.Uv - a.Uv, b.Uv - a.Uv, a.Color.A * _alpha, _clip,
            new Vector3(a.Color.R, a.Color.G, a.Color.B)));
    }

    /// <summary>
    /// Points where the label paints its letters, outline and shadow and all, as drawn from its glyphs: about a design unit
    /// apart, and only where the glyphs' texels are opaque; and as many again round each, <paramref name="room"/> design
    /// units off across and down, for the room that letters need to stand clear of what is drawn beside them.
    /// </summary>
    public static List<Vector2> Letters(Label label, float room)
    {
        var (right, up) = (new Vector2(room / Screen.UnitsPerWorld, 0), new Vector2(0, room / Screen.UnitsPerWorld));
        var glyphs = new DrawnPictures { PixelsPerWorld = Screen.UnitsPerWorld };
        glyphs.Add(label, 1, 0);
        var clip = ClipOf(label.Entity);
        List<Vector2> points = [];
        foreach (var quad in glyphs._quads)
        {
            var (columns, rows) = (LetterSteps(quad.Across), LetterSteps(quad.Up));
            for (var i = 0; i < columns; i++)
            {
                for (var j = 0; j < rows; j++)
                {
                    var point = quad.Corner + (quad.Across * ((i + 0.5f) / columns)) + (quad.Up * ((j + 0.5f) / rows));
                    if (Texel(quad, point) >= Opaque)
                        points.AddRange(((Vector2[])[point, point + right, point - right, point + up, point - up]).Where(near => clip?.Contains(near) ?? true));
                }
            }
        }

        return points;
    }

    // Steps of about a design unit along a side given in world units, within reason.
    private static int LetterSteps(Vector2 side) => Math.Clamp((int)(side.Length() * Screen.UnitsPerWorld / LetterStep), 1, 64);

    /// <summary>Where the clippers round an entity, such as a list's window, let it show, in world units; null where none cuts it.</summary>
    public static Box? ClipOf(Entity entity)
    {
        Box? clip = null;
        for (var holder = entity.Parent; holder is not null; holder = holder.Parent)
        {
            if (holder.Get<Clipper>() is { Enabled: true } && holder.Rect is { } rect)
                clip = clip is { } inner ? inner.Intersect(rect.WorldBounds) : rect.WorldBounds;
        }

        return clip;
    }

    /// <summary>The quads that paint something in the world box, in drawing order.</summary>
    /// <summary>Every quad that the drawables paint, each at full opacity and in the order given.</summary>
    public static List<Painted> Of(IEnumerable<Drawable> drawables)
    {
        var pictures = new DrawnPictures();
        foreach (var drawable in drawables)
            pictures.Add(drawable, 1, 0);
        return [.. pictures._quads];
    }

    public List<Painted> Within(Box box) => [.. _quads.Where(quad => Bounds(quad).Overlaps(box))];

    /// <summary>
    /// What is seen at the world point just below what comes at <paramref name="order"/>: the last picture before it that
    /// paints the point opaque, or null where none does.
    /// </summary>
    public static Drawable? Below(List<Painted> quads, Vector2 point, int order)
    {
        for (var i = quads.Count - 1; i >= 0; i--)
        {
            if (quads[i].Order < order && Texel(quads[i], point) >= Opaque)
                return quads[i].Drawable;
        }

        return null;
    }

    /// <summary>The first picture after what comes at <paramref name="order"/> that paints the world point opaque, or null.</summary>
    public static Drawable? Above(List<Painted> quads, Vector2 point, int order)
    {
        foreach (var quad in quads)
        {
            if (quad.Order > order && Texel(quad, point) >= Opaque)
                return quad.Drawable;
        }

        return null;
    }

    /// <summary>
    /// How much of what is painted at the world point by what comes at <paramref name="from"/> still shows through the flat
    /// colour laid over it before what comes at <paramref name="to"/>: a dimmed screen behind a pop-up shows a quarter of
    /// its colours' steps under a veil three quarters opaque.
    /// </summary>
    public float Through(Vector2 point, int from, int to)
    {
        var through = 1f;
        foreach (var veil in _veils)
        {
            if (veil.Order > from && veil.Order < to && TexelAt(veil, point) is not null)
                through *= 1 - Math.Clamp(veil.Alpha, 0, 1);
        }

        return through;
    }

    /// <summary>Where in the drawing order the drawable comes.</summary>
    public static int OrderOf(List<Painted> quads, Drawable drawable) => quads.First(quad => quad.Drawable == drawable).Order;

    /// <summary>
    /// By how much, in the channel where it is most, the colour the drawable paints at the world point stands apart from the
    /// colour at <paramref name="beyond"/> of what is seen there beneath what comes at <paramref name="order"/>, black where
    /// nothing is: each as the player sees it through the flat colour laid over it since, as a veil of black dims it.
    /// </summary>
    public float SeenStep(List<Painted> quads, Drawable drawable, Vector2 point, Vector2 beyond, int order)
    {
        var mine = ColourAt(quads, drawable, point) * Through(point, OrderOf(quads, drawable), order);
        var other = Below(quads, beyond, order) is { } under ? ColourAt(quads, under, beyond) * Through(beyond, OrderOf(quads, under), order) : Vector3.Zero;
        var step = Vector3.Abs(mine - other);
        return MathF.Max(step.X, MathF.Max(step.Y, step.Z));
    }

    // The colour that the drawable's last quad over the world point paints there: its texel, tinted.
    private static Vector3 ColourAt(List<Painted> quads, Drawable drawable, Vector2 point)
    {
        if (LastAt(quads, drawable, point) is not var (quad, (x, y)))
            return Vector3.Zero;
        var texel = Texel(quad.Texture, Pixels(quad.Texture), x, y);
        return new Vector3(texel.X, texel.Y, texel.Z) * quad.Tint;
    }

    // The drawable's last quad over the world point, and its texel there.
    private static (Painted Quad, (int X, int Y) Texel)? LastAt(List<Painted> quads, Drawable drawable, Vector2 point)
    {
        for (var i = quads.Count - 1; i >= 0; i--)
        {
            if (quads[i].Drawable == drawable && TexelAt(quads[i], point) is { } texel)
                return (quads[i], texel);
        }

        return null;
    }

    private static byte[] Pixels(Texture texture) => Decoded.GetValue(texture, texture => texture.LoadPixels());

    /// <summary>Whether the drawable paints the whole world box opaque, read at a few points over it.</summary>
    public bool Covers(Drawable drawable, Box box)
    {
        const int steps = 5;
        var quads = Within(box);
        for (var i = 0; i < steps; i++)
        {
            for (var j = 0; j < steps; j++)
            {
                if (AlphaAt(quads, drawable, box.At(new Vector2(i / (steps - 1f), j / (steps - 1f)))) < Opaque)
                    return false;
            }
        }

        return true;
    }

    /// <summary>How opaque the drawable paints the world point, by the most opaque of its quads there.</summary>
    public static float AlphaAt(List<Painted> quads, Drawable drawable, Vector2 point)
    {
        var alpha = 0f;
        foreach (var quad in quads)
        {
            if (quad.Drawable == drawable)
                alpha = MathF.Max(alpha, Texel(quad, point));
        }

        return alpha;
    }

    /// <summary>
    /// Whether the drawable paints a thin line through the world point, such as stitching or an outline drawn inside it:
    /// the texel there stands apart, the same way, from those a few texels to either side of it across or down, by a step
    /// that still shows when <paramref name="through"/> is all of it that shows through what is laid over it.
    /// </summary>
    public static bool LineAt(List<Painted> quads, Drawable drawable, Vector2 point, float through = 1) =>
        LastAt(quads, drawable, point) is var (quad, (x, y)) && IsLine(quad.Texture, x, y, through);

    private static bool IsLine(Texture texture, int x, int y, float through)
    {
        var pixels = Pixels(texture);
        return IsLineBetween(texture, pixels, x, y, LineReach, 0, through) || IsLineBetween(texture, pixels, x, y, 0, LineReach, through);
    }

    private static bool IsLineBetween(Texture texture, byte[] pixels, int x, int y, int dx, int dy, float through)
    {
        if (x - dx < 0 || y - dy < 0 || x + dx >= texture.Width || y + dy >= texture.Height)
            return false;

        var (middle, one, other) = (Texel(texture, pixels, x, y), Texel(texture, pixels, x - dx, y - dy), Texel(texture, pixels, x + dx, y + dy));
        if (middle.W < 1 || one.W < 1 || other.W < 1)
            return false;

        var (toOne, toOther) = (middle - one, middle - other);
        for (var channel = 0; channel < 3; channel++)
        {
            if (MathF.Abs(toOne[channel]) * through >= LineStep && MathF.Abs(toOther[channel]) * through >= LineStep && MathF.Sign(toOne[channel]) == MathF.Sign(toOther[channel]))
                return true;
        }

        return false;
    }

    private static Vector4 Texel(Texture texture, byte[] pixels, int x, int y)
    {
        var at = ((y * texture.Width) + x) * 4;
        return new Vector4(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) / 255f;
    }

    private static Box Bounds(in Painted quad)
    {
        var (one, two, three) = (quad.Corner + quad.Across, quad.Corner + quad.Up, quad.Corner + quad.Across + quad.Up);
        return new Box(Vector2.Min(Vector2.Min(quad.Corner, one), Vector2.Min(two, three)),
            Vector2.Max(Vector2.Max(quad.Corner, one), Vector2.Max(two, three)));
    }

    // How opaque the quad paints a world point: nothing outside it.
    private static float Texel(in Painted quad, Vector2 point)
    {
        if (TexelAt(quad, point) is not { } texel)
            return 0;

        var pixels = Pixels(quad.Texture);
        return pixels[(((texel.Y * quad.Texture.Width) + texel.X) * 4) + 3] / 255f * quad.Alpha;
    }

    // The texel that the quad paints at a world point, or null outside it.
    private static (int X, int Y)? TexelAt(in Painted quad, Vector2 point)
    {
        var determinant = (quad.Across.X * quad.Up.Y) - (quad.Across.Y * quad.Up.X);
        if (MathF.Abs(determinant) < 1e-9f)
            return null;

        var offset = point - quad.Corner;
        var s = ((offset.X * quad.Up.Y) - (offset.Y * quad.Up.X)) / determinant;
        var t = ((quad.Across.X * offset.Y) - (quad.Across.Y * offset.X)) / determinant;
        if (s is < 0 or > 1 || t is < 0 or > 1 || (quad.Clip is { } clip && !clip.Contains(point)))
            return null;

        var uv = quad.Uv + (s * quad.UvAcross) + (t * quad.UvUp);
        var texture = quad.Texture;
        var x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)(uv.Y * texture.Height), 0, texture.Height - 1);
        return (x, y);
    }
}
