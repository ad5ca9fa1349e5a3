namespace Game.Ads;

/// <summary>The two services that ads can come from.</summary>
public enum AdMediation
{
    None = 0,
    Admob = 1,
    IronSource = 2,
}
