namespace Game;

/// <summary>
/// Something on screen that a guide's bubble should leave in view, in world units, with how much it weighs against the
/// other things when no place leaves all of them in view, and how the bubble may stand against it.
/// </summary>
public readonly record struct GuideKeepClear(Box Outline, float Weight = GuideKeepClear.Named, GuideKeepClear.Rule Hides = GuideKeepClear.Rule.Nothing)
{
    /// <summary>
    /// A pop-up's title, which stands across its frame's top edge: a bubble over the whole of it stands across that edge as the
    /// title does, in its place, and does not read as stuck on it.
    /// </summary>
    public Box? Heading { get; init; }

    /// <summary>What the step lights, points at or names, and what the player must read or tap next.</summary>
    public const float Named = 1;

    /// <summary>What the player reaches for beside the board, such as the boosters: less than the named, more than the board.</summary>
    public const float Aside = 0.25f;

    /// <summary>
    /// A button of the scene that the player may tap once the guide has gone, such as the settings: more than the boosters'
    /// column, which its buttons add to, less than the named; a bubble of a few more lines beside it reads better than one over it.
    /// </summary>
    public const float Control = 0.5f;

    /// <summary>
    /// A button or a count of the pop-up under the guide, such as its start boosters or a pack's amount: lightly, as what it
    /// offers is read again once the guide has gone, and a pop-up leaves little room beside it that is not over its frame; a
    /// bubble of two lines over a row of them reads better than a column of short lines at the screen's edge.
    /// </summary>
    public const float Offered = 0.0625f;

    /// <summary>What stands around it, such as the rest of the board: better in view, but hidden before any of the named.</summary>
    public const float Around = 0.04f;

    /// <summary>
    /// A pop-up's title hidden whole, which the bubble's words stand in for: less than a bubble across the pop-up's frame, more
    /// than a button of the pop-up, so a bubble stands over the title only where every other place hides what the step is about.
    /// </summary>
    public const float StoodIn = 0.25f;

    /// <summary>
    /// What touching it at all weighs, on top of the area hidden: a bubble that grazes a lit piece reads as lying on it, so a
    /// place a little further off is better.
    /// </summary>
    public const float Touch = 5000;

    /// <summary>
    /// What standing across the edge of a thing that a bubble must lie wholly inside or wholly off weighs, on top of the area
    /// across it: more than any flaw of the bubble's own lines, as a lone last word or a phrase cut, so a bubble stuck on a
    /// pop-up's edge is never the better place.
    /// </summary>
    public const float Across = 100000;

    /// <summary>How a bubble may stand against a thing to keep in view.</summary>
    public enum Rule
    {
        /// <summary>Off it.</summary>
        Nothing,

        /// <summary>Off it or over all of it, as a box of goals with its heading: cut at the bubble's edge, it reads as a fault.</summary>
        WholeOrNothing,

        /// <summary>Wholly inside it or wholly off it, as a pop-up's frame: across its edge, it reads as stuck on it.</summary>
        InsideOrOff,
    }

    /// <summary>How much a bubble at <paramref name="bubble"/> hides of it, weighed.</summary>
    public float CostOf(Box bubble)
    {
        var covered = Outline.Intersect(bubble).Area;
        var hidden = Hides switch
        {
            Rule.WholeOrNothing => Math.Min(covered, Outline.Area - covered),
            Rule.InsideOrOff when Heading is { } heading && bubble.Intersect(heading) == heading => 0,
            Rule.InsideOrOff => Math.Min(covered, bubble.Area - covered),
            _ => covered,
        };
        return hidden > 0.5f ? Weight * (hidden + (Hides == Rule.InsideOrOff ? Across : Touch)) : 0;
    }
}
