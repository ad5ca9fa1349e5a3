namespace Engine;

/// <summary>A tinted, shifted copy behind the graphic on the same entity. A text's shadow includes its outlines.</summary>
public class Shadow : Component, ITinted
{
    public Color Color { get; set; } = Color.Black.Faded(0.5f);

    /// <summary>In design units.</summary>
    public Vector2 Offset { get; set; } = new(0, -3);
}
