namespace Game.Ads;

/// <summary>The token of one video watched to its end. The first listener that finds it unmarked marks it and grants the reward.</summary>
public sealed class AdRewardItem(string? videoID, object? userObject)
{
    /// <summary>The unit that played; null when the consent form stood in.</summary>
    public string? VideoID => videoID;

    public object? UserObject => userObject;

    public bool IsRewarded { get; private set; }

    public void MarkRewarded() => IsRewarded = true;
}
