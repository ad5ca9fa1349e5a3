namespace Game.Analysis;

/// <summary>A stage reached in the treasure collect, as analytics reports it.</summary>
public sealed record TAEventCollect(int CollectType, int JoinNum, int LevelNum, int Stage);
