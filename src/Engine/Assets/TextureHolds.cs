namespace Engine;

/// <summary>The textures that the game is about to show. A renderer decodes them ahead of time and does not evict them.</summary>
public sealed class TextureHolds
{
    private readonly Dictionary<Texture, int> _holds = [];

    /// <summary>Raised for a texture that nobody was holding.</summary>
    public event Action<Texture>? Wanted;

    public static TextureHolds Current => Services.Get<TextureHolds>();

    public bool IsHeld(Texture texture) => _holds.ContainsKey(texture);

    public void Retain(Texture texture)
    {
        if (_holds.TryAdd(texture, 1))
            Wanted?.Invoke(texture);
        else
            _holds[texture]++;
    }

    public void Release(Texture texture)
    {
        if (IsHeld(texture) && --_holds[texture] == 0)
            _holds.Remove(texture);
    }
}
