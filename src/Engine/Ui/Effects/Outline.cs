namespace Engine;

/// <summary>A round stroke around the letters of the text on the same entity. Each further one lies around the last.</summary>
public sealed class Outline : Shadow
{
    public Outline() => (Color, Offset) = (Color.Black, Vector2.Zero);

    /// <summary>In design units. A twelfth of the font size suits a heading.</summary>
    public float Width { get; set; } = 3;
}
