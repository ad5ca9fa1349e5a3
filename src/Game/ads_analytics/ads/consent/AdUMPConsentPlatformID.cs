namespace Game.Ads;

/// <summary>The numbers by which the consent platform knows the ad networks.</summary>
public enum AdUMPConsentPlatformID
{
    None = 0,
    Google = 1,
    IronSource = 2,
    UnityAds = 3,
    Meta = 4,
    Mintegral = 5,
    Liftoff = 6,
    FyberDT = 7,
}
