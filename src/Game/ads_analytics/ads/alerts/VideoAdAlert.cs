namespace Game;

/// <summary>The base of pop-ups that offer a video. A completed one goes to the first such pop-up on screen, whichever started it.</summary>
public abstract class VideoAdAlert : AlertBase
{
    private const float LongestLock = 5;
    private const float WaitForLateReward = 0.2f;

    private Tween? _delayedUnlock;

    public bool IsVideoAdRunning { get; set; }

    /// <summary>What analytics hears of the video. Set it, at the latest, while granting the reward.</summary>
    public TAEventVideoAd? EventVideo { get; set; }

    /// <summary>Set it to have the video button refreshed when a video has loaded.</summary>
    protected bool IsLoadingVideoAd { get; set; }

    private (AdListenerType Type, Action Listener)[] Listeners =>
    [
        (AdListenerType.VideoDidCache, OnVideoDidCache),
        (AdListenerType.VideoCacheFailed, OnVideoCacheFailed),
        (AdListenerType.VideoDidDismiss, OnVideoClosed),
        (AdListenerType.VideoShowFailed, OnVideoShowFailed),
    ];

    /// <summary>False when there is no video, and the pop-up is usable at once.</summary>
    public bool ShowVideoAd()
    {
        this.CancelInvoke(OnShowVideoAdOver);
        IsVideoAdRunning = true;
        DisableMenuForVideoAd();
        if (!AdManager.Instance.ShowVideo())
        {
            OnShowVideoAdOver();
            EnableMenuForVideoAd();
            UpdateVideoButton(true);
            return false;
        }

        // A video that never reports its end must not leave the pop-up locked.
        _delayedUnlock = Tween.Sequence().Insert(LongestLock, EnableMenuForVideoAd).Unscaled().For(this);
        return true;
    }

    /// <summary>Grants the reward; called once for each video watched to its end.</summary>
    protected virtual void ClaimVideoAdReward() { }

    /// <param name="autoCacheVideo">Whether the refresh may ask for a new video to be loaded.</param>
    protected virtual void UpdateVideoButton(bool autoCacheVideo) { }

    protected virtual void OnVideoCacheFailed() { }

    protected virtual void OnVideoDidCache()
    {
        AdMgr.OnVideoDidCache();
        if (!IsLoadingVideoAd)
            return;

        IsLoadingVideoAd = false;
        UpdateVideoButton(false);
    }

    protected virtual void OnVideoShowFailed()
    {
        EnableMenuForVideoAd();
        UpdateVideoButton(true);
        OnShowVideoAdOver();
    }

    protected virtual void OnVideoCompleted(AdRewardItem adRewardItem)
    {
        if (adRewardItem.IsRewarded)
            return;

        adRewardItem.MarkRewarded();
        EnableMenuForVideoAd();
        ClaimVideoAdReward();
        UpdateVideoButton(true);
        OnShowVideoAdOver();
        TAManager.VideoAdCompleted(EventVideo ?? new TAEventVideoAd(TAVideoAdScene.Unknow, DataManager.CurrentUser.WatchVideoTotalCount));
    }

    protected virtual void OnVideoClosed()
    {
        if (!IsVideoAdRunning)
            return;

        EnableMenuForVideoAd();
        UpdateVideoButton(true);
        this.Invoke(OnShowVideoAdOver, WaitForLateReward);
    }

    protected void OnShowVideoAdOver()
    {
        this.CancelInvoke(OnShowVideoAdOver);
        IsVideoAdRunning = false;
    }

    protected virtual void EnableMenuForVideoAd() => SetMenuEnabled(true);

    protected virtual void DisableMenuForVideoAd() => SetMenuEnabled(false);

    protected override bool OnAlertBackAction() => IsVideoAdRunning || base.OnAlertBackAction();

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var (type, listener) in Listeners)
            AdManager.Instance.AddListener(type, listener);
        AdManager.Instance.AddListenerVideoCompleted(OnVideoCompleted);
    }

    protected override void OnDisable()
    {
        foreach (var (type, listener) in Listeners)
            AdManager.Instance.RemoveListener(type, listener);
        AdManager.Instance.RemoveListener(OnVideoCompleted);
        base.OnDisable();
    }

    private void SetMenuEnabled(bool isEnabled)
    {
        SetEnabled(isEnabled);
        _delayedUnlock?.Kill();
        _delayedUnlock = null;
    }
}
