namespace Engine;

/// <summary>How the light sees the meshes that share its shadows, for a shadow map.</summary>
public static class ShadowView
{
    /// <summary>A little room round the meshes, in world units, so that no edge falls on the map's rim.</summary>
    private const float Margin = 0.5f;

    /// <summary>
    /// The map's sides fall on whole multiples of this, in world units, so that a caster stirring at the edge of a pile
    /// does not refit the map, and redraw all of its shadows, frame after frame.
    /// </summary>
    private const float Step = 1;

    /// <summary>
    /// From world space to the light's clip space, with depth from 0 to 1 along the light; null when the frame has no
    /// shadows to draw. Across the light it is fitted round the meshes seen through the camera that cast shadows, as
    /// nothing beside them can be in shadow; along it, round those that receive them too. A floor or wall that runs on
    /// far past the casters so spends none of the map's texels where no shadow falls.
    /// </summary>
    public static Matrix4x4? Fit(DrawList list)
    {
        var light = list.Light;
        if (!light.Shadows || light.ShadowStrength <= 0)
            return null;

        var view = Matrix4x4.CreateLookTo(Vector3.Zero, light.Direction, MathF.Abs(light.Direction.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        var (castersMin, castersMax) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (ref readonly var run in list.MeshRuns)
        {
            if (run.Space != MeshSpace.Camera)
                continue;

            foreach (ref readonly var draw in list.Meshes.Slice(run.FirstMesh, run.Count))
            {
                if (!draw.Renderer.CastsShadows && !draw.Renderer.ReceivesShadows)
                    continue;

                var casts = draw.Renderer.CastsShadows;
                var (low, high) = (draw.Mesh.Bounds.Min, draw.Mesh.Bounds.Max);
                var toLight = draw.ToWorld * view;
                for (var corner = 0; corner < 8; corner++)
                {
                    var point = Vector3.Transform(
                        new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z),
                        toLight);
                    (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
                    if (casts)
                        (castersMin, castersMax) = (Vector2.Min(castersMin, point.AsVector2()), Vector2.Max(castersMax, point.AsVector2()));
                }
            }
        }

        if (castersMin.X > castersMax.X)
            return null;

        // The light looks along its -z, so the nearest point has the largest z.
        (min, max) = (min - new Vector3(Margin), max + new Vector3(Margin));
        var (left, bottom) = (MathF.Floor((castersMin.X - Margin) / Step) * Step, MathF.Floor((castersMin.Y - Margin) / Step) * Step);
        var (right, top) = (MathF.Ceiling((castersMax.X + Margin) / Step) * Step, MathF.Ceiling((castersMax.Y + Margin) / Step) * Step);
        return view * Matrix4x4.CreateOrthographicOffCenter(left, right, bottom, top, -max.Z, -min.Z);
    }
}
