namespace Game.Ads;

/// <summary>An ad between levels, or one that the player chooses to watch for a reward.</summary>
public enum AdFormat
{
    Interstitial,
    Video,
}
