namespace Game.Puzzle;

/// <summary>What sets one layered obstacle apart from the others. The steps are listed in the order that they run.</summary>
internal sealed record LayerRule
{
    /// <summary>At every hit, while the view still shows the level that it is about to lose.</summary>
    public Action<ElementNode>? Before { get; init; }

    /// <summary>At a hit that leaves a level.</summary>
    public Action<ElementNode>? Survived { get; init; }

    /// <summary>At the last hit.</summary>
    public Action<ElementNode>? Broken { get; init; }

    /// <summary>At every hit, once the view shows it.</summary>
    public Action<ElementNode>? After { get; init; }

    /// <summary>Just before it is taken off the board.</summary>
    public Action<ElementNode>? Leaving { get; init; }

    /// <summary>Just after that.</summary>
    public Action<ElementNode>? Removed { get; init; }

    /// <summary>False for a container, where only what comes out of it counts.</summary>
    public bool Counts { get; init; } = true;

    /// <summary>What flies to the goal at the last hit. Without one, the obstacle is counted where it stands.</summary>
    public Prize? Prize { get; init; }

    /// <summary>Whether it stays in sight after its last hit, to play its own ending.</summary>
    public bool StaysShown { get; init; }

    /// <summary>Whether it is kept from falling until every hit on its way has been shown.</summary>
    public bool AwaitsAllHits { get; init; }

    public float LeastClearDelay { get; init; }
}
