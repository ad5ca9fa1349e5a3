using static Game.Ads.AdUMPConsentPlatformID;

namespace Game.Ads;

/// <summary>Drives the consent platform, answers for it when the flow is switched off, and tells the ad networks the outcome.</summary>
public sealed class AdConsent : IAdConsentListener
{
    private static readonly AdUMPConsentPlatformID[] NetworksToldYesOrNo = [UnityAds, Mintegral, IronSource];

    private readonly TLThread _queue = TLThread.Instance;
    private bool _isDisabled;
    private bool _isConnected;

    public event Action? Completed;

    public event Action? FormDidCache;

    public event Action? OptionsFormDidCache;

    public static bool IsSupportAdmobMediation() => HostCall.Get<IConsentPlatform, bool>(platform => platform.IsAdmobSupported, true);

    public static bool IsSupportUMPConsent() => HostCall.Ask<IConsentPlatform>(platform => platform.IsConsentSupported);

    public void Init(bool isDisabled)
    {
        _isDisabled = isDisabled;
        if (!isDisabled && !_isConnected)
            _isConnected = HostCall.Tell<IConsentPlatform>(platform => platform.Init(this));
    }

    public void Prepare()
    {
        if (_isDisabled)
            Completed?.Invoke();
        else if (_isConnected)
            HostCall.Tell<IConsentPlatform>(platform => platform.Prepare());
    }

    /// <summary>With the flow switched off it counts as completed and ready for ads, and nothing else is so.</summary>
    public bool Is(ConsentFact fact) =>
        (_isDisabled && fact is ConsentFact.Completed or ConsentFact.ReadyForAds) || Ask(platform => platform.Is(fact));

    public bool ShowUMPConsentAlert(Action? showFailed, Action dismissed) =>
        Ask(platform => platform.ShowConsentForm(OnMainThread(showFailed), OnMainThread(dismissed)));

    public void ShowUMPOptionsUpdateConsentAlert(Action? showFailed, Action dismissed)
    {
        if (_isConnected)
            HostCall.Tell<IConsentPlatform>(platform => platform.ShowOptionsForm(OnMainThread(showFailed), OnMainThread(dismissed)));
        else
            showFailed?.Invoke();
    }

    /// <summary>For the networks that must know before a mediation starts. With the flow switched off, they are told yes.</summary>
    public void HandOverAnswers()
    {
        if (!_isDisabled && !Is(ConsentFact.Obtained))
            return;

        foreach (var network in NetworksToldYesOrNo)
        {
            if (StatusOf(network) is not AdUMPConsentStatus.Unknow and var status)
                HostCall.Tell<IAdNetworks>(networks => networks.SetConsent(network, status == AdUMPConsentStatus.Consent));
        }
    }

    /// <summary>For the network that takes the whole consent string, once a mediation has started.</summary>
    public void HandOverConsentString()
    {
        if (_isDisabled || !Is(ConsentFact.Obtained))
            return;

        if (HostCall.Get<IConsentPlatform, string?>(platform => platform.ConsentString, null) is { Length: > 0 } consent)
            HostCall.Tell<IAdNetworks>(networks => networks.SetConsentString(FyberDT, consent));
    }

    public void OnConsentCompleted() => _queue.AddToMainQueue(() => Completed?.Invoke());

    public void OnUMPConsentFormDidCache() => _queue.AddToMainQueue(() => FormDidCache?.Invoke());

    public void OnUMPConsentUpdateFormDidCache() => _queue.AddToMainQueue(() => OptionsFormDidCache?.Invoke());

    private AdUMPConsentStatus StatusOf(AdUMPConsentPlatformID network) => _isDisabled
        ? AdUMPConsentStatus.Consent
        : HostCall.Get<IConsentPlatform, AdUMPConsentStatus>(platform => platform.GetStatus(network), AdUMPConsentStatus.Unknow);

    private bool Ask(Func<IConsentPlatform, bool> query) => _isConnected && HostCall.Ask(query);

    private Action OnMainThread(Action? action) => () => _queue.AddToMainQueue(() => action?.Invoke());
}
