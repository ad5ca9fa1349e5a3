/*
 * Stands in for the ad services so that a test controls when they answer. Loads queue up until
 * AnswerLoad settles the oldest, while listeners, form callbacks and the callbacks of a shown ad
 * are kept in properties for the test to invoke. Starts, plugin requests, ad shows and consent
 * settings are written to Calls in order.
 */
namespace Game.Tests.Ads;

/// <summary>Both mediations, the consent platform and the further networks. They note each call, and answer when the test says.</summary>
public sealed class ScriptedNetworks : IMobileAds, IAdPlugin, IConsentPlatform, IAdNetworks
{
    private readonly List<(string Unit, Action<IMobileAd?> Answer)> _loads = [];

    public List<string> Calls { get; } = [];

    public IMediationListener? Mediation { get; private set; }

    public IAdConsentListener? Consent { get; private set; }

    /// <summary>
    /// Mediation holds the listener of whichever Init ran last, so the cast needs that to have been
    /// the plugin's.
    /// </summary>
    public IAdIronSourceListener Plugin => (IAdIronSourceListener)Mediation!;

    public bool IsPluginReady { get; set; }

    public HashSet<ConsentFact> Facts { get; } = [];

    public (Action Failed, Action Dismissed) Form { get; private set; }

    public (Action<AdEvent> Report, Action<long, int> Paid) Showing { get; private set; }

    /// <summary>The loads not yet answered, oldest first.</summary>
    public string Loading => string.Join(' ', _loads.Select(load => load.Unit));

    public float Volume { get; set; }

    public bool IsConsentSupported { get; set; }

    public bool IsAdmobSupported { get; set; } = true;

    public string ConsentString => "TC";

    public void AnswerLoad(bool withAd)
    {
        // Index 0 throws when no load is waiting, so a test cannot answer a request that was never
        // made. The entry is removed before the answer runs, because the answer may queue the next
        // load.
        var (unit, answer) = _loads[0];
        _loads.RemoveAt(0);
        answer(withAd ? new Ad(this, unit) : null);
    }

    public void Init(AdUserANRRate savedRate, IMediationListener listener) => Start($"first {savedRate}", listener);

    public void Load(AdFormat format, string unitID, Action<IMobileAd?> loaded) => _loads.Add((unitID, loaded));

    public void Init(string appKey, bool enablePaidEvent, bool isAutoCacheDisabled, IAdIronSourceListener listener) => Start("second", listener);

    public bool IsReady(AdFormat format) => IsPluginReady;

    /// <summary>
    /// Note returns true, so preparing and showing through the plugin report success; only IsReady
    /// is under the test's control.
    /// </summary>
    public bool Prepare(AdFormat format) => Note($"prepare {format}");

    public bool Show(AdFormat format) => Note($"show {format}");

    public void Init(IAdConsentListener listener) => Consent = listener;

    public void Prepare() { }

    public bool Is(ConsentFact fact) => Facts.Contains(fact);

    public AdUMPConsentStatus GetStatus(AdUMPConsentPlatformID network) =>
        network == AdUMPConsentPlatformID.Mintegral ? AdUMPConsentStatus.Unknow
        : Is(ConsentFact.Accepted) ? AdUMPConsentStatus.Consent
        : AdUMPConsentStatus.NotConsent;

    public bool ShowConsentForm(Action showFailed, Action dismissed)
    {
        // Nothing appears by itself: the form stays open until the test calls one of the two
        // callbacks.
        Form = (showFailed, dismissed);
        return true;
    }

    public void ShowOptionsForm(Action showFailed, Action dismissed) => Form = (showFailed, dismissed);

    public void SetConsent(AdUMPConsentPlatformID network, bool isGiven) => Note($"{network} {isGiven}");

    public void SetConsentString(AdUMPConsentPlatformID network, string consent) => Note($"{network} {consent}");

    private void Start(string call, IMediationListener listener)
    {
        Mediation = listener;
        Note(call);
    }

    private bool Note(string call)
    {
        Calls.Add(call);
        return true;
    }

    /// <summary>
    /// Showing only hands the callbacks to the test and leaves CanShow true; Destroy is what ends
    /// the ad's use.
    /// </summary>
    private sealed class Ad(ScriptedNetworks networks, string unit) : IMobileAd
    {
        public bool CanShow { get; private set; } = true;

        public void Show(Action<AdEvent> report, Action<long, int> paid)
        {
            networks.Showing = (report, paid);
            networks.Note($"show {unit}");
        }

        public void Destroy() => CanShow = false;
    }
}
