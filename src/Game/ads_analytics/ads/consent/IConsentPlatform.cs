namespace Game.Ads;

/// <summary>The host's consent platform. It decides who must be asked about personalised ads, shows the forms and keeps the answers.</summary>
public interface IConsentPlatform
{
    bool IsConsentSupported { get; }

    bool IsAdmobSupported { get; }

    string? ConsentString { get; }

    void Init(IAdConsentListener listener);

    void Prepare();

    bool Is(ConsentFact fact);

    AdUMPConsentStatus GetStatus(AdUMPConsentPlatformID network);

    /// <summary>True when the form is shown. The callbacks may come on any thread.</summary>
    bool ShowConsentForm(Action showFailed, Action dismissed);

    void ShowOptionsForm(Action showFailed, Action dismissed);
}

/// <summary>Hears the consent platform, on any thread.</summary>
public interface IAdConsentListener
{
    void OnConsentCompleted();

    void OnUMPConsentFormDidCache();

    void OnUMPConsentUpdateFormDidCache();
}
