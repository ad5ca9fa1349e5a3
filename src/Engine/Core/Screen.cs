namespace Engine;

/// <summary>
/// The game's picture, fixed at start: always 1080 design units high, with the world's origin at its centre.
/// Screen points are pixels from the lower-left corner.
/// </summary>
public sealed class Screen(int width, int height)
{
    public const float DesignHeight = 1080f;

    /// <summary>Design units, and sprite pixels, in one world unit.</summary>
    public const float UnitsPerWorld = 100f;

    public int Width => width;

    public int Height => height;

    public float Aspect => (float)width / height;

    public Vector2 DesignSize => new(DesignHeight * Aspect, DesignHeight);

    public Vector2 WorldSize => DesignSize / UnitsPerWorld;

    public float PixelsPerWorld => height * UnitsPerWorld / DesignHeight;

    private Vector2 Centre => new(width / 2f, height / 2f);

    public Vector2 WorldToScreen(Vector3 world) => world.XY() * PixelsPerWorld + Centre;

    public Vector3 ScreenToWorld(Vector2 point) => new((point - Centre) / PixelsPerWorld, 0);
}
