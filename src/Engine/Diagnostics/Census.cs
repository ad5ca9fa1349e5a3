namespace Engine;

/// <summary>How much a world is holding at one moment, to tell a leak from a busy screen.</summary>
/// <param name="Entities">In the tree, active or not.</param>
/// <param name="Components">On those entities.</param>
/// <param name="Tweens">Running or waiting on the timeline.</param>
/// <param name="TimedCalls">Delayed and repeating calls on the timeline.</param>
/// <param name="Routines">Unfinished routines.</param>
/// <param name="Hooks">Components listed for a start, update or late-update hook.</param>
public readonly record struct Census(int Entities, int Components, int Tweens, int TimedCalls, int Routines, int Hooks)
{
    /// <summary>Counts what the world holds now.</summary>
    public static Census Of(World world)
    {
        var (entities, components) = (0, 0);
        foreach (var entity in world.Stage.Roots.SelectMany(root => root.Subtree(includeInactive: true)))
        {
            entities++;
            components += entity.Components.Count;
        }

        var (tweens, calls, routines) = (0, 0, 0);
        if (world.Services.Find<Timeline>() is { } timeline)
        {
            foreach (var item in timeline.All<Scheduled>())
            {
                _ = item switch
                {
                    Tween => tweens++,
                    Routine => routines++,
                    _ => calls++,
                };
            }
        }

        return new Census(entities, components, tweens, calls, routines, world.Stage.HookCount);
    }
}
