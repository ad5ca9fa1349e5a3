namespace Game.Ads;

/// <summary>The player's answer for one ad network.</summary>
public enum AdUMPConsentStatus
{
    Unknow = 0,
    Consent = 1,
    NotConsent = 2,
}
