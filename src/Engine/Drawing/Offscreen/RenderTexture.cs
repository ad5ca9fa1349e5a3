namespace Engine;

/// <summary>
/// A picture that a renderer draws, with an <see cref="OffscreenCamera"/>, rather than one that is loaded. Colour only:
/// premultiplied RGBA with no depth. Its <see cref="Texture.Version"/> rises in every frame in which its camera runs.
/// </summary>
public sealed class RenderTexture(string name, int width, int height)
    : Texture(name, width, height, () => new byte[4 * width * height])
{
    /// <summary>What draws it; none until a camera takes it.</summary>
    public OffscreenCamera? Camera { get; internal set; }
}
