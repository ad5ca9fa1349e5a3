namespace Match3D;

/// <summary>
/// The soft shade under a toy lifted for a guide. The toy floats so far up towards the camera that its true shadow along
/// the key light would land outside the box; the player reads it as hanging over the spot of the pile that it hides, so
/// its shade is cast there by a stand-in ball: on the camera's line through the toy, over the first toy or the floor that
/// the line meets, as wide as the toy looks, and hung a little above so that the shade spreads soft and falls just off
/// the toy, as the light leans.
/// </summary>
public static class MLiftShade
{
    /// <summary>How high the stand-in hangs over what lies below, in its own radii: the higher, the softer and further off its shade, so that it shows beside the toy rather than hide behind it.</summary>
    public const float Rise = 2.2f;

    /// <summary>How wide the stand-in is beside the toy's footprint as it looks: a little narrower, as the box round a turned toy is wider than the toy.</summary>
    public const float Width = 0.8f;

    /// <summary>
    /// The stand-in ball for a lifted toy, in world space, over the first toy that the camera's line through it meets
    /// below it, or else over the floor at <paramref name="floorY"/>; none when the toy has no mesh or the line misses both.
    /// A floor endlessly far below, as a box without one gives, is always missed.
    /// </summary>
    public static (Vector3 Centre, float Radius)? StandIn(MElementNode toy, Camera3D camera, float floorY)
    {
        if (toy.Body is not { Mesh: not null } mesh)
            return null;

        var bounds = mesh.Bounds;
        var eye = camera.Entity.Position;
        var towards = bounds.Centre - eye;
        var seen = towards.Length();
        if (seen <= 0)
            return null;

        // From just past the toy's own hull, so that the line finds what lies under it rather than the toy.
        var down = towards / seen;
        var start = bounds.Centre + (down * (bounds.Size.Length() / 2));
        float reach;
        if (Services.Get<Physics>().Raycast(start, down, out var hit, layers: 1 << MElementNode.PhysicsLayer))
            reach = Vector3.Distance(eye, hit.Point);
        else if (down.Y < 0 && float.IsFinite(floorY) && start.Y > floorY)
            reach = seen + (bounds.Size.Length() / 2) + ((floorY - start.Y) / down.Y);
        else
            return null;

        // As wide as the toy's footprint looks from the camera, down where the shade falls.
        var radius = Width * (bounds.Size.X + bounds.Size.Z) / 4 * (reach / seen);
        return (eye + (down * reach) + (Vector3.UnitY * (Rise * radius)), radius);
    }
}
