namespace Game;

/// <summary>Lays the label on its entity along a circle whose top touches the origin.</summary>
public sealed class UITextBend : MeshEffect
{
    /// <summary>A radius of 1 or less leaves the text flat.</summary>
    public float BendRadius { get; set; }

    /// <summary>The height, in the flat text, of the line that comes to lie on the circle.</summary>
    public float BendOffsetY { get; set; }

    public override void ModifyMesh(Span<MeshQuad> quads)
    {
        var radius = BendRadius + BendOffsetY;
        if (radius <= 1)
            return;

        foreach (ref var quad in quads)
        {
            var x = quad.Centre.X;
            quad.Move(new Vector2(-x, -BendOffsetY));
            quad.Transform(Matrix3x2.CreateRotation(-x / radius, new Vector2(0, -radius)));
        }
    }
}
