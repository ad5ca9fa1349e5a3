namespace Game.Puzzle;

/// <summary>A bubble, honey or grass in play, lying over the piece of its cell.</summary>
public sealed class Cover(CoverCfg cfg) : CoverCfg(cfg)
{
    public MatchInfo MatchInfo { get; } = new();

    public ElementStatus Status { get; } = new();

    /// <summary>Whether it holds its piece: a held piece joins no group, and a tap only shakes the cover.</summary>
    public bool IsLock => Type is CoverType.Honey or CoverType.Grass;

    public bool IsMatchEnable => Status.MatchStatus != MatchStatus.Matching;

    public void SetLevel(int level) => Level = level;

    /// <summary>After a hit: the same clear may hit it again while it has a level left.</summary>
    public void SetMatchStatus() => Status.MatchStatus = Level == 0 ? MatchStatus.Matching : MatchStatus.MatchEnable;
}
