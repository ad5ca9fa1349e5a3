namespace Game.Puzzle;

/// <summary>Grass in play under a piece, worn down when that piece clears.</summary>
public sealed class TileCover(TileCoverCfg cfg) : TileCoverCfg(cfg)
{
    public MatchInfo MatchInfo { get; } = new();

    public ElementStatus Status { get; } = new();

    public bool IsMatchEnable => Status.MatchStatus != MatchStatus.Matching;

    public void SetLevel(int level) => Level = level;

    /// <summary>After a hit: unlike a cover, it always keeps its last level for another clear.</summary>
    public void SetMatchStatus() => Status.MatchStatus = Level > 1 ? MatchStatus.MatchEnable : MatchStatus.Matching;
}
