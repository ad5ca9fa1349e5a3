/*
 * Gives motion tests a headless world to act on and two ways to observe it. Callbacks made by Note
 * or NoteFrame write to Diary when they run, and Story joins the entries in that order for a
 * single comparison. Paint draws a drawable into a Recorder, which keeps the quads for the test to
 * examine.
 */
namespace Engine.Tests;

/// <summary>A world with one entity in it, a diary for callbacks, and a way to see what a drawable paints.</summary>
public abstract class MotionTest() : HeadlessHost(new WorldOptions { Assets = new AssetStore(new Squares(), new AssetCatalog()) })
{
    protected Entity Thing => field ??= new Entity("Thing");

    protected List<string> Diary { get; } = [];

    protected string Story => string.Join(' ', Diary);

    protected Action Note(string entry) => () => Diary.Add(entry);

    // The frame is read when the callback runs, so tick@6 tells when it ran, not when it was made.
    protected Action NoteFrame(string entry) => () => Diary.Add($"{entry}@{World.Time.Frame}");

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, but got {actual}");

    protected static List<Painted> Paint(Drawable drawable)
    {
        var painter = new Recorder { Transform = drawable.Entity.ToWorldMatrix2D };
        drawable.Draw(painter);
        return painter.Quads;
    }

    /// <summary>A quad, in world units.</summary>
    protected sealed record Painted(string Sprite, Vector2 Centre, float Width, Color Color);

    private sealed class Recorder : Painter
    {
        public List<Painted> Quads { get; } = [];

        /// <summary>
        /// The centre is the midpoint of opposite corners a and c. The width is the length of the
        /// edge from a to d, transformed as a direction so that the entity's position does not
        /// alter it.
        /// </summary>
        public override void Quad(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, bool additive = false) =>
            Quads.Add(new Painted(
                texture.Name,
                Vector2.Transform((a.Position + c.Position) / 2, Transform),
                Vector2.TransformNormal(d.Position - a.Position, Transform).Length(),
                a.Color));
    }

    /// <summary>Has a sprite of 100 by 100 under every name.</summary>
    private sealed class Squares : IContent
    {
        public Sprite FindSprite(string name) => new(new Texture(name, 100, 100, () => []));

        public IReadOnlyList<Sprite>? FindAtlas(string address) => null;

        public Texture? FindPicture(string address) => null;

        public SoundClip? FindSound(string address) => null;

        public string? FindText(string address) => null;
    }
}
