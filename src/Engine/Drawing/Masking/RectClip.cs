namespace Engine;

/// <summary>Cuts the UI below it to its rectangle.</summary>
public sealed class RectClip : Clipper
{
    /// <summary>Shrinks the opening; negative edges grow it.</summary>
    public Edges Padding { get; set; }

    private Box Opening => Padding.Inside(Entity.Rect!.Bounds);

    public override bool Admits(Vector2 screenPoint) => Entity.Rect!.ScreenToLocal(screenPoint) is { } local && Opening.Contains(local);

    internal override void Outline(Painter painter)
    {
        if (!Opening.IsEmpty)
            painter.Fill(Texture.White, Opening, default, Color.White);
    }
}
