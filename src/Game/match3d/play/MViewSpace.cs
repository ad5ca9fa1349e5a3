namespace Match3D;

/// <summary>
/// Between the box, which the main camera sees in perspective, and the bar, which may lie on a canvas. A toy moved from
/// one to the other keeps where, how large and how turned it looks, rather than its world numbers, which mean another
/// place on a canvas.
/// </summary>
public static class MViewSpace
{
    public static bool IsOnCanvas(Entity entity) => entity.GetInParents<Canvas>() is not null;

    /// <summary>Where a point of the box shows in the screen's flat world, in which the canvases lie.</summary>
    public static Vector2 Flat(Camera3D camera, Vector3 world)
    {
        var seen = camera.WorldToScreen(world);
        return camera.World.Screen.ScreenToWorld(new Vector2(seen.X, seen.Y)).XY();
    }

    /// <summary>Puts <paramref name="entity"/> under <paramref name="parent"/> where it is seen now.</summary>
    public static void MoveUnder(Entity entity, Entity parent)
    {
        var camera = Camera3D.MainOf(entity.World);
        if (camera is null || IsOnCanvas(entity) || !IsOnCanvas(parent))
        {
            entity.SetParent(parent, keepWorld: true);
            return;
        }

        var (position, rotation, scale) = (entity.Position, entity.Rotation, entity.WorldScale);
        var seen = camera.WorldToScreen(position);
        var screen = entity.World.Screen;
        var flat = screen.ScreenToWorld(new Vector2(seen.X, seen.Y));
        var pixelsPerUnit = screen.Height / (2 * MathF.Max(seen.Z, camera.Near) * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2));
        var grown = pixelsPerUnit / screen.PixelsPerWorld;

        entity.SetParent(parent);
        entity.Position = new Vector3(flat.X, flat.Y, parent.Position.Z);
        entity.Rotation = Quaternion.Conjugate(camera.Entity.Rotation) * rotation;
        var parentScale = parent.WorldScale;
        entity.LocalScale = scale * grown / new Vector3(parentScale.X, parentScale.Y, MathF.Max(parentScale.Z, 1e-6f));
    }

    /// <summary>
    /// The bar's own frame: x along the bar, y towards the camera, z up the screen. On a canvas, "towards the camera"
    /// is the canvas's depth and "up the screen" its y.
    /// </summary>
    public static Vector3 FromBarFrame(Entity space, Vector3 bar) => IsOnCanvas(space) ? new Vector3(bar.X, bar.Z, bar.Y) : bar;

    public static Vector3 ToBarFrame(Entity space, Vector3 local) => IsOnCanvas(space) ? new Vector3(local.X, local.Z, local.Y) : local;

    /// <summary>The turn that shows a toy as the camera sees it at rest, in the space of <paramref name="space"/>.</summary>
    public static Quaternion RestTurn(Entity space) =>
        IsOnCanvas(space) && Camera3D.MainOf(space.World) is { } camera
            ? Quaternion.Inverse(space.Rotation) * Quaternion.Conjugate(camera.Entity.Rotation)
            : Quaternion.Identity;
}
