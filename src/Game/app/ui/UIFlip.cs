/*
 * Reflects each quad of the mesh by a scale of -1 on the flagged axes.
 */
namespace Game;

/// <summary>Mirrors a graphic about the centre of its rectangle.</summary>
public sealed class UIFlip : MeshEffect
{
    [Flags]
    public enum Type
    {
        None = 0,
        Horizontal = 1,
        Vertical = 16,
        Both = Horizontal | Vertical,
    }

    public Type Flip { get; set; }

    public override void ModifyMesh(Span<MeshQuad> quads)
    {
        var mirror = new Vector2(Flip.HasFlag(Type.Horizontal) ? -1 : 1, Flip.HasFlag(Type.Vertical) ? -1 : 1);
        // Scaling about the centre c maps x to 2c - x: with the centre at 50, a point at 10 lands
        // on 90.
        var matrix = Matrix3x2.CreateScale(mirror, Entity.Rect!.Bounds.Centre);
        foreach (ref var quad in quads)
            quad.Transform(matrix);
    }
}
