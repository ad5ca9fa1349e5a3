namespace Engine;

/// <summary>
/// The game's picture: always 1080 design units high, with the world's origin at its centre, and as wide as the host's
/// window makes it. Screen points are pixels from the lower-left corner.
/// </summary>
public sealed class Screen(int width, int height)
{
    public const float DesignHeight = 1080f;

    /// <summary>Design units, and sprite pixels, in one world unit.</summary>
    public const float UnitsPerWorld = 100f;

    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    public float Aspect => (float)Width / Height;

    public Vector2 DesignSize => new(DesignHeight * Aspect, DesignHeight);

    public Vector2 WorldSize => DesignSize / UnitsPerWorld;

    /// <summary>The picture's box in world units, about the world's origin.</summary>
    public Box WorldBounds => Box.Around(WorldSize, new Vector2(0.5f));

    public float PixelsPerWorld => Height * UnitsPerWorld / DesignHeight;

    private Vector2 Centre => new(Width / 2f, Height / 2f);

    public Vector2 WorldToScreen(Vector3 world) => world.XY() * PixelsPerWorld + Centre;

    public Vector3 ScreenToWorld(Vector2 point) => new((point - Centre) / PixelsPerWorld, 0);

    /// <summary>Takes the new size; says whether it differs from the old.</summary>
    internal bool Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == Width && height == Height)
            return false;

        (Width, Height) = (width, height);
        return true;
    }
}
