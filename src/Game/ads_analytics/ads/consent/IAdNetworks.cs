namespace Game.Ads;

/// <summary>The further ad networks, which must be told the player's answer themselves.</summary>
public interface IAdNetworks
{
    void SetConsent(AdUMPConsentPlatformID network, bool isGiven);

    void SetConsentString(AdUMPConsentPlatformID network, string consent);
}
