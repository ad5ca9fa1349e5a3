namespace Game;

/// <summary>
/// Something on screen that a guide's bubble should leave in view, in world units, with how much it weighs against the
/// other things when no place leaves all of them in view. With <paramref name="EdgeOnly"/> the bubble may stand wholly
/// over it or wholly off it, but not across its edge, as over a pop-up's frame.
/// </summary>
public readonly record struct GuideKeepClear(Box Outline, float Weight = GuideKeepClear.Named, bool EdgeOnly = false)
{
    /// <summary>What the step lights, points at or names, and what the player must read or tap next.</summary>
    public const float Named = 1;

    /// <summary>What stands around it, such as the rest of the board: better in view, but hidden before any of the named.</summary>
    public const float Around = 0.04f;

    /// <summary>How much a bubble at <paramref name="bubble"/> hides of it, weighed.</summary>
    public float CostOf(Box bubble)
    {
        var covered = Outline.Intersect(bubble).Area;
        return Weight * (EdgeOnly ? Math.Min(covered, bubble.Area - covered) : covered);
    }
}
