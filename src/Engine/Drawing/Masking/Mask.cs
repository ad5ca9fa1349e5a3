namespace Engine;

/// <summary>
/// Shows the UI below it only through the graphic beside it: its slices, its fill and its soft edges.
/// Of nested masks, only the innermost has soft edges and holes.
/// </summary>
public sealed class Mask : Clipper
{
    /// <summary>Whether the graphic is drawn as well as used for its shape.</summary>
    public bool ShowGraphic { get; set; } = true;

    internal override void Outline(Painter painter)
    {
        if (Entity.Get<Graphic>() is { Enabled: true } graphic)
            graphic.Draw(painter);
        else
            painter.Fill(Texture.White, Entity.Rect!.Bounds, default, Color.White);
    }
}
