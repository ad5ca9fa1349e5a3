namespace Game;

/// <summary>Version tracking, the privacy notice, and how often the review prompt and the consent form have shown.</summary>
public sealed class AppInfo : TLCoding
{
    private const int MaxReviewPrompts = 3;
    private const int DefaultReviewLevel = 40;
    private const int SecondsBetweenReviews = 2 * DateUtility.SecondsOneDay;
    private const int MaxConsentPopups = 4;

    // Four numbers of at most five digits each, as an assembly's version is.
    private const int VersionTextMax = 23;
    private const int SecondsToFirstConsentRetry = DateUtility.SecondsOneDay;
    private const int SecondsBetweenConsentPopups = 3 * DateUtility.SecondsOneDay;

    private DateTime _lastReviewTime;
    private TLVersion? _latestSeenVersion;
    private bool _canAutoPopNewVersion;
    private int _consentPopupCount;
    private double _lastConsentPopupTime = -1;

    public string CurrentAppVersionStr => TLAppHelper.AppVersion;

    /// <summary>The version of the last run.</summary>
    public string LocalAppVersionStr { get; private set; } = "";

    /// <summary>The version that an update found in this run replaced; else empty.</summary>
    public string OldAppVersionStr { get; private set; } = "";

    /// <summary>Whether there was no app record to read at the start of this run.</summary>
    public bool IsFirstLaunch { get; private set; } = true;

    public bool IsAdRemoved { get; private set; }

    public bool IsAcceptPrivacy { get; set => Change(ref field, value); }

    public bool CanClaimUpdateReward { get; private set; }

    /// <summary>How many levels the game had when the player last claimed an update, or first ran it.</summary>
    public int LocalLevelID { get; private set; }

    /// <summary>Selects the older weighting of a level's coins.</summary>
    public bool IsOldCoinUser { get; private set; }

    public int InAppReviewCount { get; private set; }

    /// <summary>A won level asks for the review prompt. Not saved.</summary>
    public bool IsShowGameInAppReview { get; set; }

    /// <summary>A finished room asks for the review prompt. Not saved.</summary>
    public bool IsShowRoomInAppReview { get; set; }

    /// <summary>Measured at each start. Not saved.</summary>
    public DeviceLevel DeviceLevel { get; set; }

    /// <summary>Stores the running version. True when it replaces another, which is not so on a first run.</summary>
    public bool UpdateVersion()
    {
        if (LocalAppVersionStr == CurrentAppVersionStr)
            return false;

        (OldAppVersionStr, LocalAppVersionStr) = (LocalAppVersionStr, CurrentAppVersionStr);
        DataChanged();
        if (OldAppVersionStr == "")
        {
            LocalLevelID = DataConfig.TotalLevelNum;
            return false;
        }

        CanClaimUpdateReward |= new TLVersion(OldAppVersionStr).IsSmallerThan(new TLVersion(LocalAppVersionStr).MajorMinor);
        return true;
    }

    public void DidClaimUpdateReward()
    {
        CanClaimUpdateReward = false;
        LocalLevelID = DataConfig.TotalLevelNum;
        DataChanged();
    }

    /// <summary>Whether a newer major or minor version is out.</summary>
    public bool CanUpdateVersion()
    {
        if (!FirebaseConfig.IsNewVersionAvailable())
            return false;

        NoteLatestVersion(FirebaseConfig.GetLatestVersion());
        return true;
    }

    public bool CanAutoPopUpdateVersion() => CanUpdateVersion() && _canAutoPopNewVersion;

    public void DidAutoPopUpdateVersion() => Change(ref _canAutoPopNewVersion, false);

    public bool IsRateOpen() => FirebaseConfig.GetRateOpen();

    public int GetInAppViewLevel() => FirebaseConfig.GetInt(FirebaseConstant.UserRateLevel, DefaultReviewLevel);

    public bool CheckIsShowInAppView() =>
        IsRateOpen()
        && InAppReviewCount < MaxReviewPrompts
        && (TLDate.LocalNow - _lastReviewTime).TotalSeconds >= SecondsBetweenReviews
        && TLInAppReview.IsSupportInAppReview;

    public int AddInAppViewCount()
    {
        Change(ref _lastReviewTime, TLDate.LocalNow);
        return ++InAppReviewCount;
    }

    public bool ShouldAutoPopupUMPConsent()
    {
        var wait = _consentPopupCount == 0 ? SecondsToFirstConsentRetry : SecondsBetweenConsentPopups;
        if (_consentPopupCount >= MaxConsentPopups || (_lastConsentPopupTime > 0 && TLDate.Timestamp - _lastConsentPopupTime < wait))
            return false;

        return AdManager.Instance.IsUMPConsentRejectedAndReadyAgain();
    }

    public void AddAutoPopupUMPConsentTimes()
    {
        _consentPopupCount++;
        Change(ref _lastConsentPopupTime, TLDate.Timestamp);
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeStringForKey(LocalAppVersionStr, "a");
        coder.EncodeUnlessDefault(IsAdRemoved, "b");
        coder.EncodeUnlessDefault(IsAcceptPrivacy, "c");
        if (InAppReviewCount > 0)
        {
            coder.EncodeIntForKey(InAppReviewCount, "e");
            coder.EncodeInt64ForKey(_lastReviewTime.Ticks, "f");
        }

        coder.EncodeUnlessDefault(CanClaimUpdateReward, "h");
        coder.EncodeObjectForKey(_latestSeenVersion, "i");
        coder.EncodeUnlessDefault(_canAutoPopNewVersion, "j");
        coder.EncodeIfPositive(LocalLevelID, "k");
        coder.EncodeUnlessDefault(IsOldCoinUser, "l");
        coder.EncodeIfPositive(_consentPopupCount, "m");
        coder.EncodeIfPositive(_lastConsentPopupTime, "n");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        IsFirstLaunch = false;
        LocalAppVersionStr = decoder.DecodeStringForKey("a", "", Held.ToLength(VersionTextMax));
        IsAdRemoved = decoder.DecodeBoolForKey("b");
        IsAcceptPrivacy = decoder.DecodeBoolForKey("c");
        InAppReviewCount = decoder.DecodeIntForKey("e");
        _lastReviewTime = decoder.DecodeDateForKey("f") ?? DateTime.MinValue;
        CanClaimUpdateReward = decoder.DecodeBoolForKey("h");
        _latestSeenVersion = decoder.DecodeObjectForKey<TLVersion>("i");
        _canAutoPopNewVersion = decoder.DecodeBoolForKey("j");
        LocalLevelID = decoder.DecodeIntForKey("k");
        IsOldCoinUser = decoder.DecodeBoolForKey("l");
        _consentPopupCount = decoder.DecodeIntForKey("m");
        _lastConsentPopupTime = decoder.DecodeDoubleForKey("n", _lastConsentPopupTime);
        CoderCompleted();
    }

    // Each announced major or minor version lets the reminder open by itself once.
    private void NoteLatestVersion(TLVersion? announced)
    {
        if (announced is null || _latestSeenVersion?.IsSmallerThan(announced.MajorMinor) == false)
            return;

        _latestSeenVersion = announced;
        Change(ref _canAutoPopNewVersion, true);
    }
}
