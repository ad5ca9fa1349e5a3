namespace Engine;

/// <summary>Paints laid-out text back to front: its entity's shadows, its outlines from the outside in, then the letters.</summary>
internal sealed class TextPainter
{
    private const float StillTolerance = 0.001f;
    private const float LargestBounce = 1.3f;

    private float _lastScale;

    /// <summary>
    /// Paints text measured in design units, with the upper-left corner of its box at <paramref name="corner"/>, up to the
    /// character <paramref name="shown"/> of its shown text.
    /// </summary>
    public void Draw(Drawable owner, TextLayout layout, Vector2 corner, Painter painter, int shown = int.MaxValue)
    {
        var pass = new Pass(owner, layout, corner, painter, RasterScale(painter), shown);
        var components = owner.Entity.Components;
        var spread = 0f;
        for (var i = 0; i < components.Count; i++)
            spread += components[i] is Outline { IsRunning: true } outline ? outline.Width : 0;

        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Shadow { IsRunning: true } shadow and not Outline)
                pass.Paint(shadow, spread);
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Outline { IsRunning: true } outline)
                continue;

            pass.Paint(outline, spread);
            spread -= outline.Width;
        }

        pass.Paint(null, 0);
    }

    // Text that pops in or bounces keeps the pictures of its natural size until it comes to rest.
    private float RasterScale(Painter painter)
    {
        var m = painter.Transform;
        var scale = Math.Max(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22)) * painter.PixelsPerWorld;
        var natural = painter.PixelsPerWorld / Screen.UnitsPerWorld;
        var isScaling = _lastScale > 0 && Math.Abs(scale - _lastScale) > scale * StillTolerance;
        _lastScale = scale;
        return isScaling && scale < natural * LargestBounce ? natural : scale;
    }

    private readonly record struct Pass(Drawable Owner, TextLayout Layout, Vector2 Corner, Painter Painter, float PixelsPerUnit, int Shown)
    {
        public void Paint(Shadow? effect, float spread)
        {
            var cache = Services.Get<GlyphCache>();
            var mesh = QuadMesh.Begin();
            var offset = effect?.Offset * Layout.FitScale;
            spread *= Layout.FitScale;
            foreach (var glyph in Layout.Glyphs)
            {
                if (glyph.CharIndex >= Shown)
                    continue;

                var (typeface, family) = glyph.Face;
                var em = glyph.Size * family.Scale;
                var image = em > 0 ? cache.Get(typeface, glyph.Id, em * PixelsPerUnit, family.Fatten + spread / em, -offset / em) : null;
                if (image is null)
                    continue;

                // A tag gives the colour but not the label's fading; effects vanish with the letters they belong to.
                var ink = glyph.Color?.Faded(Owner.Color.A) ?? Owner.Color;
                var origin = Corner + glyph.Origin + offset.GetValueOrDefault();
                var box = new Box(origin + image.Bounds.Min * em, origin + image.Bounds.Max * em);
                mesh.Fill(image.Page.Texture, box, image.Uv, effect?.Color.Faded(ink.A) ?? ink);
            }

            mesh.ApplyEffects(Owner.Entity);
            mesh.Paint(Painter, Vector2.Zero, Color.White);
        }
    }
}
