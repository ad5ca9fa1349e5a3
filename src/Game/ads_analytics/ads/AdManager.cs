/*
 * Takes requests for videos and interstitials and passes them to ad groups once a mediation runs.
 * Control moves through Stage: Init asks for consent, StartMediation chooses a mediation and
 * builds the groups, and InitCompleted opens them for use. Requests made before that are
 * remembered in flags and carried out at the end of the start. Until the mediation begins to
 * start, a consent form that is ready is shown in place of an ad and raises the same events
 * through the shared AdCallback.
 */
using static Game.Ads.AdListenerType;

namespace Game.Ads;

/// <summary>
/// The game's one way to ads. The first request waits for the player's consent and then starts a mediation;
/// meanwhile the consent form stands in for an ad, and earns a video's reward.
/// </summary>
public sealed class AdManager
{
    private readonly AdCallback _callback = new();
    private readonly AdConsent _consent = new();
    private Stage _stage;
    private AdVideoGroup? _videos;
    private AdInterstitialGroup? _interstitials;
    private bool _isVideoWanted;
    private bool _isInterstitialWanted;
    private bool _isOptionsFormUnannounced;

    public AdManager()
    {
        _consent.Completed += StartMediation;
        _consent.FormDidCache += OnConsentFormDidCache;
        _consent.OptionsFormDidCache += OnOptionsFormDidCache;
    }

    /// <summary>
    /// Init leaves NotStarted, StartMediation leaves AwaitingConsent, and InitCompleted reaches
    /// Started. A failed start returns to NotStarted, so that the next Init goes through consent
    /// and the choice of mediation again.
    /// </summary>
    private enum Stage
    {
        NotStarted,
        AwaitingConsent,
        StartingMediation,
        Started,
    }

    public static AdManager Instance => Services.Get<AdManager>();

    public bool IsInited => _stage == Stage.Started;

    public bool IsIniting => _stage is Stage.AwaitingConsent or Stage.StartingMediation;

    /// <summary>
    /// A rating of Critical makes the Prepare methods do nothing, and keeps StartMediation from
    /// creating a mediation.
    /// </summary>
    public bool IsAdDisabled => AdUserANRRate == AdUserANRRate.Critical;

    public AdUserANRRate AdUserANRRate { get; private set; }

    public AdMediation CurrentAdMediation { get; private set; } = AdMediation.Admob;

    /// <summary>Reaches only a mediation that has been chosen by then.</summary>
    public bool IsMute
    {
        get;
        set
        {
            field = value;
            _videos?.IsMute = value;
            _interstitials?.IsMute = value;
        }
    }

    /// <summary>
    /// Before the start is complete no group can answer, so a remembered request counts as loading.
    /// </summary>
    public bool IsVideoLoading => IsInited ? _videos is { IsLoading: true } : _isVideoWanted;

    public bool IsInterstitialLoading => IsInited ? _interstitials is { IsLoading: true } : _isInterstitialWanted;

    /// <summary>
    /// Read from its file on first use, then kept, so that later choices see the rates set in this
    /// run.
    /// </summary>
    private AdData Ratings => field ??= FileRecord.Load<AdData>();

    public void AddListener(AdListenerType type, Action listener) => _callback[type].AddListener(listener);

    public void RemoveListener(AdListenerType type, Action listener) => _callback[type].RemoveListener(listener);

    public void AddListenerVideoCompleted(Action<AdRewardItem> listener) => _callback.VideoCompleted.AddListener(listener);

    public void RemoveListener(Action<AdRewardItem> listener) => _callback.VideoCompleted.RemoveListener(listener);

    /// <summary>
    /// May be called repeatedly. While a start is under way it leaves the stage alone, but prepares
    /// consent again if ads are not yet allowed.
    /// </summary>
    public void Init()
    {
        if (IsInited)
            return;

        // Read before the stage changes, because IsIniting turns true on the next assignment.
        var isFirstAsking = !IsIniting;
        if (isFirstAsking)
        {
            _stage = Stage.AwaitingConsent;
            _consent.Init(isDisabled: !AdConsent.IsSupportUMPConsent() || FirebaseConfig.IsAdConsentDisabled());
        }

        // An answer kept from an earlier run lets ads start at once, but the platform must still check that it holds.
        if (isFirstAsking || !_consent.Is(ConsentFact.ReadyForAds))
            _consent.Prepare();
        // Preparing may already have raised Completed and so run StartMediation; its stage check
        // then makes this second call do nothing.
        if (_consent.Is(ConsentFact.ReadyForAds))
            StartMediation();
    }

    /// <summary>
    /// Before the start, the consent form counts as a cached video only while consent is not
    /// completed; IsInterstitialCached does not make that second check.
    /// </summary>
    public bool IsVideoCached() =>
        IsInited ? _videos is { IsReady: true } : IsUMPConsentRequiredAndReady() && !IsUMPConsentCompleted();

    public bool IsInterstitialCached() => IsInited ? _interstitials is { IsReady: true } : IsUMPConsentRequiredAndReady();

    public void PrepareVideo() => Prepare(_videos, ref _isVideoWanted);

    public void PrepareInterstitial() => Prepare(_interstitials, ref _isInterstitialWanted);

    /// <summary>True when something is on screen, whose events will follow.</summary>
    /// <param name="userObject">Comes back in the token of the completed video.</param>
    public bool ShowVideo(object? userObject = null)
    {
        if (IsInited)
            return _videos?.Show(userObject) ?? false;

        return IsUMPConsentRequiredAndReady() && ShowConsentAsAd(VideoDidShow, () => _callback.CallEvent(VideoShowFailed), () =>
        {
            _callback.VideoCompleted.Run(new AdRewardItem(null, userObject));
            _callback.CallEvent(VideoDidDismiss);
        });
    }

    /// <summary>With nothing to show, it loads for next time.</summary>
    public bool ShowInterstitial()
    {
        if (IsInited)
            return _interstitials?.Show() ?? false;
        if (IsUMPConsentRequiredAndReady())
            return ShowConsentAsAd(InterstitialDidShow, null, () => _callback.CallEvent(InterstitialDidDismiss));

        // Reached only before the start is complete and with no form ready, so this records the
        // wish and calls Init.
        PrepareInterstitial();
        return false;
    }

    public bool IsUMPConsentCompleted() => _consent.Is(ConsentFact.Completed);

    public bool IsUMPConsentObtainedAndAccepted() => _consent.Is(ConsentFact.Accepted);

    public bool IsUMPConsentObtainedAndRejected() => _consent.Is(ConsentFact.Rejected);

    public bool IsUMPConsentOptionsRequired() => _consent.Is(ConsentFact.OptionsRequired);

    /// <summary>
    /// The stage check ends the form's role as an ad as soon as StartMediation moves on, whatever
    /// the consent still reports.
    /// </summary>
    public bool IsUMPConsentRequiredAndReady() => _stage == Stage.AwaitingConsent && _consent.Is(ConsentFact.RequiredAndReady);

    public bool IsUMPConsentRejectedAndReadyAgain() => IsInited && _consent.Is(ConsentFact.RejectedAndReadyAgain);

    public void ShowUMPConsentAlert()
    {
        if (IsUMPConsentRequiredAndReady())
            _consent.ShowUMPConsentAlert(null, () => _callback.CallEvent(UMPConsentDidObtain));
    }

    public void ShowUMPConsentOptionsAlert() => _consent.ShowUMPOptionsUpdateConsentAlert(null, () =>
    {
        // Before Started nothing is handed over here: StartMediation passes the answers on, and
        // InitCompleted the consent string.
        if (IsInited)
        {
            _consent.HandOverAnswers();
            _consent.HandOverConsentString();
        }

        _callback.CallEvent(UMPConsentDidObtain);
    });

    private void Prepare(AdGroup? group, ref bool isWanted)
    {
        if (IsAdDisabled)
            return;

        if (IsInited)
        {
            group?.Prepare();
            return;
        }

        // Set before Init, so that a start completing within that call finds the request in
        // InitCompleted. The flag outlives a failed start, and a later successful one still loads
        // the ad.
        isWanted = true;
        Init();
    }

    private bool ShowConsentAsAd(AdListenerType didShow, Action? showFailed, Action dismissed)
    {
        var isShown = _consent.ShowUMPConsentAlert(showFailed, () =>
        {
            dismissed();
            _callback.CallEvent(UMPConsentDidObtain);
        });
        // The event for showing is raised only if the form reports that it was shown; otherwise
        // the caller gets false.
        if (isShown)
            _callback.CallEvent(didShow);
        return isShown;
    }

    /// <summary>
    /// Called both by the consent's Completed event and by Init, so the stage check lets just one
    /// of them through for each attempt.
    /// </summary>
    private void StartMediation()
    {
        if (_stage != Stage.AwaitingConsent)
            return;

        (CurrentAdMediation, AdUserANRRate) = Ratings.Choose(FirebaseConfig.GetAdMediation(), AdConsent.IsSupportAdmobMediation());
        // IsAdDisabled follows from the rate assigned just above. When it is true the stage goes
        // straight to Started with no mediation: later Init calls return at once, and groups that
        // were never created answer false.
        _stage = IsAdDisabled ? Stage.Started : Stage.StartingMediation;
        if (IsAdDisabled)
            return;

        // Each attempt has units of its own, so that the groups of a failed one never hear, and reward, a later one's videos.
        Mediation mediation = CurrentAdMediation == AdMediation.Admob ? new AdAdmob(FirebaseConfig.GetAdMediationFill()) : new AdIronSource();
        _interstitials = new AdInterstitialGroup(_callback);
        _interstitials.Add(mediation.Interstitial);
        _videos = new AdVideoGroup(_callback);
        foreach (var unit in mediation.Videos)
            _videos.Add(unit);

        // A late report of an attempt that failed still rates its own mediation, not the one chosen since.
        var kind = CurrentAdMediation;
        // The handlers are attached and the answers handed over before Start, so a result reported
        // during that call is heard and the mediation starts with the player's choices in place.
        mediation.Started += () => InitCompleted(kind, mediation.Rate);
        mediation.RateRose += () => ANRRateChanged(kind, mediation.Rate);
        mediation.StartFailed += () => _stage = Stage.NotStarted;
        _consent.HandOverAnswers();
        mediation.Start(AdUserANRRate);
    }

    /// <summary>
    /// The rate measured by this start replaces the current and the saved one, even when it is
    /// lower. ANRRateChanged, by contrast, only raises them.
    /// </summary>
    private void InitCompleted(AdMediation mediation, AdUserANRRate rate)
    {
        (_stage, AdUserANRRate) = (Stage.Started, rate);
        SaveRate(mediation, rate);
        _consent.HandOverConsentString();
        if (_isInterstitialWanted)
            _interstitials?.Prepare();
        if (_isVideoWanted)
            _videos?.Prepare();
        // An options form cached before Started was held back by OnOptionsFormDidCache; it is
        // announced now if it is still there.
        if (_isOptionsFormUnannounced && _consent.Is(ConsentFact.OptionsFormCached))
            _callback.CallEvent(UMPConsentUpdateAlertDidCache);

        _isInterstitialWanted = _isVideoWanted = _isOptionsFormUnannounced = false;
    }

    /// <summary>
    /// Two separate maxima: the saved rate belongs to the mediation that reported, while
    /// AdUserANRRate covers the session. A report from an earlier attempt can therefore raise the
    /// session's rate without touching the current mediation's record. Both comparisons need the
    /// enum's values to ascend with severity.
    /// </summary>
    private void ANRRateChanged(AdMediation mediation, AdUserANRRate rate)
    {
        if (rate > Ratings.GetRate(mediation))
            SaveRate(mediation, rate);
        if (rate > AdUserANRRate)
            AdUserANRRate = rate;
    }

    private void SaveRate(AdMediation mediation, AdUserANRRate rate)
    {
        Ratings.SetRate(mediation, rate);
        Ratings.Save();
    }

    private void OnConsentFormDidCache()
    {
        // During the start the form stands in for both kinds of ad, so listeners waiting for
        // either are told that it is cached. UMPConsentDidCache follows in every case.
        if (IsIniting)
        {
            _callback.CallEvent(InterstitialDidCache);
            _callback.CallEvent(VideoDidCache);
        }

        _callback.CallEvent(UMPConsentDidCache);
    }

    private void OnOptionsFormDidCache()
    {
        _isOptionsFormUnannounced = !IsInited;
        if (IsInited)
            _callback.CallEvent(UMPConsentUpdateAlertDidCache);
    }
}
