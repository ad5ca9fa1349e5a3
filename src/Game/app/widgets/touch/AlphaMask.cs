namespace Utility;

/// <summary>A texture's alpha, for touch tests. It keeps the pixels of the last texture that it was asked about.</summary>
internal sealed class AlphaMask : ITransient
{
    private Texture? _texture;
    private byte[] _alpha = [];

    /// <param name="pixel">From the texture's top-left corner.</param>
    public float At(Texture texture, Vector2 pixel)
    {
        if (texture != _texture)
            (_texture, _alpha) = (texture, [.. texture.LoadPixels().Where((_, index) => index % 4 == 3)]);

        var inside = Vector2.Clamp(pixel, Vector2.Zero, texture.Size - Vector2.One);
        return _alpha[(int)inside.Y * texture.Width + (int)inside.X] / 255f;
    }
}
