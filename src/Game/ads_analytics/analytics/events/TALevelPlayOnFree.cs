namespace Game.Analysis;

/// <summary>How a continue was given for free.</summary>
public enum TALevelPlayOnFree
{
    None = 0,
    Guide = 1,
    Video = 2,
}
