namespace Utility;

/// <summary>Whether this player is offered videos, whether one is ready, and when an interstitial should be loaded ahead.</summary>
public static class AdMgr
{
    private const float SecondsToTrustNo = 0.9f;

    public static bool IsAdVideoEnabledForLevel => User.UnlockedLevelID >= User.AdData.GetAdVideoLevel();

    public static bool IsAdVideoEnabledForMatchLevel => User.GetMatchData().LevelID >= User.AdData.GetLowMatchLevel();

    /// <summary>
    /// Offers appear from the video level on, once a video has been ready at least once; and then they stay, unless ads
    /// are off for this run, when none but one already loaded can ever be ready.
    /// </summary>
    public static bool IsAdVideoEnabled
    {
        get
        {
            if (!IsAdVideoEnabledForLevel)
                return false;

            if (!User.AdData.CachedADSuccess && IsAdVideoCached)
            {
                User.AdData.CachedADSuccess = true;
                DataManager.SaveUserData();
            }

            return User.AdData.CachedADSuccess && (!AdManager.Instance.IsAdDisabled || IsAdVideoCached);
        }
    }

    /// <summary>Whether a video is ready. Screens may poll it: a no is reused for a moment, a yes never.</summary>
    public static bool IsAdVideoCached
    {
        get
        {
            var last = Services.Get<LastAnswer>();
            var now = TLDate.Timestamp;
            if (last.IsCached || Math.Abs(now - last.Time) >= SecondsToTrustNo)
                (last.Time, last.IsCached) = (now, AdManager.Instance.IsVideoCached());
            return last.IsCached;
        }
    }

    public static bool IsInterstitakAdsForPrepare =>
        (User.UnlockedLevelID >= User.AdData.GetLowLevel() && User.AdData.IsNextPrepare())
        || (IsAdVideoEnabledForMatchLevel && User.AdData.IsMatchNextPrepare());

    private static UserData User => DataManager.CurrentUser;

    /// <summary>Makes the next <see cref="IsAdVideoCached"/> ask afresh.</summary>
    public static void OnVideoDidCache() => Services.Get<LastAnswer>().Time = -1;

    public static void PrepareAdVideo()
    {
        if (!AdManager.Instance.IsVideoCached())
            AdManager.Instance.PrepareVideo();
    }

    public static void PrepareAdVideoIfEnabled(bool autoCacheVideo = true)
    {
        if (autoCacheVideo && IsAdVideoEnabledForLevel)
            PrepareAdVideo();
    }

    private sealed class LastAnswer
    {
        public double Time { get; set; } = -1;

        public bool IsCached { get; set; }
    }
}
