namespace Game.Puzzle;

/// <summary>A curtain in play. It hides a block of cells until enough pieces of its colour have flown into it.</summary>
public sealed class TopCoverCurtain : TopCoverCfg
{
    /// <param name="cfg">A curtain with at least one goal item.</param>
    public TopCoverCurtain(TopCoverCfg cfg)
        : base(cfg) => Count = DisplayCount = GoalItems[0].Num;

    /// <summary>Whether no tile lies directly above it.</summary>
    public bool IsTopTile { get; init; }

    /// <summary>What it collects.</summary>
    public GoalID GoalID => GoalItems[0].ID;

    /// <summary>The pieces still to collect.</summary>
    public int Count { get; private set; }

    /// <summary>The count shown, which lags while collected pieces are in flight.</summary>
    public int DisplayCount { get; private set; }

    public void ReduceCount(int count) => Count = Math.Max(Count - count, 0);

    public void ReduceDisplayCount(int count) => DisplayCount = Math.Max(DisplayCount - count, 0);
}
