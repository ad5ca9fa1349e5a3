namespace Engine;

/// <summary>How the light sees the meshes that share its shadows, for a shadow map.</summary>
public static class ShadowView
{
    /// <summary>A little room round the meshes, in world units, so that no edge falls on the map's rim.</summary>
    private const float Margin = 0.5f;

    /// <summary>
    /// From world space to the light's clip space, fitted round every mesh seen through the camera that casts or receives
    /// shadows, with depth from 0 to 1 along the light; null when the frame has no shadows to draw.
    /// </summary>
    public static Matrix4x4? Fit(DrawList list)
    {
        var light = list.Light;
        if (!light.Shadows || light.ShadowStrength <= 0)
            return null;

        var view = Matrix4x4.CreateLookTo(Vector3.Zero, light.Direction, MathF.Abs(light.Direction.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        var hasCaster = false;
        foreach (ref readonly var run in list.MeshRuns)
        {
            if (run.Space != MeshSpace.Camera)
                continue;

            foreach (ref readonly var draw in list.Meshes.Slice(run.FirstMesh, run.Count))
            {
                if (!draw.Renderer.CastsShadows && !draw.Renderer.ReceivesShadows)
                    continue;

                hasCaster |= draw.Renderer.CastsShadows;
                var (low, high) = (draw.Mesh.Bounds.Min, draw.Mesh.Bounds.Max);
                var toLight = draw.ToWorld * view;
                for (var corner = 0; corner < 8; corner++)
                {
                    var point = Vector3.Transform(
                        new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z),
                        toLight);
                    (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
                }
            }
        }

        if (!hasCaster)
            return null;

        // The light looks along its -z, so the nearest point has the largest z.
        (min, max) = (min - new Vector3(Margin), max + new Vector3(Margin));
        return view * Matrix4x4.CreateOrthographicOffCenter(min.X, max.X, min.Y, max.Y, -max.Z, -min.Z);
    }
}
