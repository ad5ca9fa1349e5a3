using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Holds back what a graphic paints, so that the effects on its entity can work on it first.</summary>
internal sealed class QuadMesh : Painter
{
    private readonly List<MeshQuad> _quads = [];

    /// <summary>The world's one scratch mesh, emptied.</summary>
    public static QuadMesh Begin()
    {
        var mesh = Services.Get<QuadMesh>();
        mesh._quads.Clear();
        return mesh;
    }

    /// <summary>Paints a drawable through the shadows and mesh effects of its entity. A label sees to its own.</summary>
    public static void Draw(Drawable drawable, Painter painter)
    {
        var entity = drawable.Entity;
        if (drawable is Label or not Graphic || (entity.Get<MeshEffect>() is null && entity.Get<Shadow>() is null))
        {
            drawable.Draw(painter);
            return;
        }

        var mesh = Begin();
        (mesh.Transform, mesh.PixelsPerWorld) = (painter.Transform, painter.PixelsPerWorld);
        drawable.Draw(mesh);
        mesh.ApplyEffects(entity);
        for (var i = entity.Components.Count - 1; i >= 0; i--)
        {
            if (entity.Components[i] is Shadow { IsRunning: true } shadow)
                mesh.Paint(painter, shadow.Offset, shadow.Color);
        }

        mesh.Paint(painter, Vector2.Zero, Color.White);
    }

    public override void Quad(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d, bool additive = false) =>
        _quads.Add(new MeshQuad(texture, a, b, c, d, additive));

    public void ApplyEffects(Entity entity)
    {
        for (var i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is MeshEffect { IsRunning: true } effect)
                effect.ModifyMesh(CollectionsMarshal.AsSpan(_quads));
        }
    }

    public void Paint(Painter painter, Vector2 offset, Color tint)
    {
        for (var i = 0; i < _quads.Count; i++)
        {
            var quad = _quads[i];
            if (offset != Vector2.Zero)
                quad.Move(offset);
            if (tint != Color.White)
                quad.Tint(tint);
            painter.Quad(quad.Texture, quad.A, quad.B, quad.C, quad.D, quad.IsAdditive);
        }
    }
}
