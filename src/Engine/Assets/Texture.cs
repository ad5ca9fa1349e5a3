namespace Engine;

/// <summary>A picture whose pixels are fetched only by whoever draws or samples it. Shared between worlds.</summary>
/// <param name="loadPixels">Gives premultiplied RGBA bytes, top row first.</param>
public class Texture(string name, int width, int height, Func<byte[]> loadPixels, bool isOpaque = false)
{
    /// <summary>One white pixel, for flat colour.</summary>
    public static Texture White { get; } = new("White", 1, 1, () => [255, 255, 255, 255]);

    public string Name => name;

    public int Width => width;

    public int Height => height;

    public Vector2 Size => new(width, height);

    /// <summary>Pixels to the design unit. Above 1 for a picture that is shown enlarged.</summary>
    public float Density { get; init; } = 1;

    /// <summary>The picture's own size on screen, in design units.</summary>
    public Vector2 DesignSize => Size / Density;

    public bool IsOpaque => isOpaque;

    /// <summary>Rises whenever the pixels change, so that a renderer knows to fetch them again.</summary>
    public int Version { get; private set; }

    public byte[] LoadPixels() => loadPixels();

    public void MarkChanged() => Version++;

    public override string ToString() => name;
}
