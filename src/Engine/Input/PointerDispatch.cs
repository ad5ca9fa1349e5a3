/*
 * Lets input code look up a receiver with NearestHandler and then call it with Send. Both accept a
 * null entity, so callers can chain them without checks when nothing was hit.
 */
namespace Engine;

/// <summary>Finds and calls pointer handlers. Only running components hear anything.</summary>
public static class PointerDispatch
{
    /// <summary>The entity itself or its nearest ancestor that handles <typeparamref name="T"/>.</summary>
    public static Entity? NearestHandler<T>(this Entity? entity)
    {
        while (entity is not null && !entity.Handles<T>())
            entity = entity.Parent;
        return entity;
    }

    internal static bool Handles<T>(this Entity entity)
    {
        // A stopped component does not count, so NearestHandler passes a disabled handler by and
        // may settle on an ancestor.
        for (var i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is { IsRunning: true } and T)
                return true;
        }

        return false;
    }

    internal static void Send<T>(this Entity? entity, PointerEvent e, Action<T, PointerEvent> call)
    {
        // Count and IsRunning are read afresh at each turn, since a handler may remove or stop
        // components.
        for (var i = 0; i < entity?.Components.Count; i++)
        {
            if (entity.Components[i] is not ({ IsRunning: true } and T handler))
                continue;

            try
            {
                call(handler, e);
            }
            catch (Exception exception)
            {
                // Reporting instead of rethrowing lets the remaining handlers, and the rest of the
                // gesture, still run.
                entity.World.Faults.Report(exception);
            }
        }
    }
}
