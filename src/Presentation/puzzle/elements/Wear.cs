using static Engine.RigKit;

namespace Presentation;

/// <summary>What the hit at one level does to a part of a layered obstacle. A table of these gives all its clips.</summary>
public sealed record Wear(int Level, string Part, bool IsGained, Func<Motion, Motion> Change)
{
    /// <summary>The part is there down to this level, and then leaves; the motion must end with it unseen.</summary>
    public static Wear Loses(int level, string part, Func<Motion, Motion> leave) => new(level, part, false, leave);

    /// <summary>The part shows below this level; it pops in unless given another way.</summary>
    public static Wear Gains(int level, string part, Func<Motion, Motion>? arrive = null) =>
        new(level, part, true, arrive ?? (motion => motion.PopIn()));

    /// <summary>"Idle1" to "Idle{top}", and "Clear2" to "Clear{top}" for the hit taken at each level.</summary>
    public static IEnumerable<Clip> Clips(int top, Wear[] table, Motion[] idle, Motion[] hit)
    {
        for (var level = 1; level <= top; level++)
        {
            yield return Clip($"Idle{level}", ElementKit.IdleSeconds, [.. idle, .. At(level, table)]) with { IsDefault = level == top };
            if (level > 1)
                yield return Clip($"Clear{level}", ElementKit.HitSeconds, [.. hit, .. HitAt(level, table)]);
        }
    }

    /// <summary>Hides what an obstacle of this level does not show.</summary>
    public static IEnumerable<Motion> At(int level, IEnumerable<Wear> table) =>
        table.Where(wear => wear.IsGained == (level >= wear.Level)).Select(wear => On(wear.Part).Hide());

    /// <summary>Takes the obstacle from this level to the one below.</summary>
    public static IEnumerable<Motion> HitAt(int level, Wear[] table) =>
    [
        .. At(level, table.Where(wear => wear.Level != level)),
        .. table.Where(wear => wear.Level == level).Select(wear => wear.Change(On(wear.Part))),
    ];
}
