namespace Game.Ads;

/// <summary>What can happen to an ad.</summary>
public enum AdEvent
{
    Loaded,
    LoadFailed,
    Opened,
    OpenFailed,
    Closed,

    /// <summary>A video has earned its reward. This may come before or after it closes.</summary>
    Completed,
}
