/*
 * Adds a watch-a-video button to the energy offer and keeps it current by polling. RefreshBtnWatch
 * chooses between countdown, available and loading, and the method for each state does its costly
 * setup only on entering it, tracked by State. Init starts the half-second poll, OnDisable stops
 * it and OnEnable resumes it. WatchSucceed counts a view and refreshes at once instead of waiting
 * for the next poll.
 */
namespace Match3D;

/// <summary>The energy store's first offer with a video beside it: a few energy for each video, up to a daily limit.</summary>
public sealed class MatchEnergyVideoStoreItem : MatchEnergyStoreItem
{
    private const float RefreshInterval = 0.5f;
    private const float SpinSeconds = 2;
    private const float RedPointFade = 0.15f;

    private int _showWatchRemain = -1;

    public enum BtnState
    {
        None,
        Available,
        Loading,
        Countdown,
    }

    public BtnState State { get; private set; }

    /// <summary>Runs when the watch button is tapped.</summary>
    public Action? OnWatchClicked { get; set; }

    /// <summary>While set, a video that becomes ready leaves the watch button off: the store is celebrating a grant.</summary>
    public bool IsHeld { get; set; }

    public UIButton VideoBtn => this.FindBtn("VideoPanel/BtnWatch");

    private static DailyCountor Countor => DataManager.CurrentUser.AdData.MatchEnergyStoreVideoCountor;

    private LocalizedUIText DisabledText => this.FindText("VideoPanel/BtnWatch/DisabledImage/Text");

    private TLNode Loading => this.FindNode("VideoPanel/BtnWatch/DisabledImage/ImgLoading");

    private UISpineAni? RedPoint => Entity.Find<UISpineAni>("VideoPanel/BtnWatch/NormalImage/RedPointAni");

    public override void Init(int index)
    {
        base.Init(index);
        // The lambda reads OnWatchClicked at the moment of the tap, so the handler may be assigned
        // or replaced after Init.
        VideoBtn.OnClickedEvent.Set(() => OnWatchClicked?.Invoke());
        this.FindText("VideoPanel/ImageIconVideo/TextCost").TextString = TLString.ToString(EnergyConstant.VideoGiveNum);
        RefreshBtnWatch(autoCacheVideo: true);
        StartUpdateForBtnWatch();
    }

    /// <summary>
    /// The order sets the priority: a running cooldown wins even when a video is already cached.
    /// The flag matters only in the loading state, where it is passed on to the ad manager.
    /// </summary>
    public void RefreshBtnWatch(bool autoCacheVideo)
    {
        if (Countor.GetCDRemainTime() > 0)
            RefreshBtnCountdown();
        else if (AdMgr.IsAdVideoCached)
            RefreshBtnAvailable();
        else
            RefreshBtnLoading(autoCacheVideo);
    }

    public void RefreshBtnCountdown()
    {
        if (State != BtnState.Countdown)
        {
            DisabledText.SpecifiedLanguageType = TLLanguageType.English;
            DisabledText.Reload();
            Loading.Active = false;
            // Ends the endless spin that the loading state started.
            Loading.Entity.KillTweens();
            VideoBtn.SetEnabled(false);
            State = BtnState.Countdown;
        }

        // Stays outside the state check so that the remaining time is rewritten on each poll.
        DisabledText.TextStringWithClearKey = DateUtility.SecondsToTime(Countor.GetCDRemainTime(), autoIgnoreHour: true);
    }

    public void RefreshBtnAvailable()
    {
        if (State != BtnState.Available)
        {
            // IsHeld is read only on entering this state; changing it while the state stays
            // Available does not touch the button.
            VideoBtn.SetEnabled(!IsHeld);
            State = BtnState.Available;
        }

        // Read again on each refresh, so with 3 views left of 5 the button shows "3/5".
        _showWatchRemain = Countor.GetTodayRemainCount();
        this.FindText("VideoPanel/BtnWatch/NormalImage/Text").TextString = $"{_showWatchRemain}/{Countor.DailyLimit}";
    }

    public void RefreshBtnLoading(bool autoCacheVideo)
    {
        if (State != BtnState.Loading)
        {
            // Undoes the English setting that the countdown leaves on this same text node.
            DisabledText.SpecifiedLanguageType = TLLanguageType.None;
            DisabledText.LocalizedKey = "Common_LoadingNoDot";
            Loading.Active = true;
            // Clearing old tweens and the angle first keeps two spins from adding up and starts
            // the turn upright.
            Loading.Entity.KillTweens();
            Loading.Entity.LocalAngle = 0;
            Loading.Entity.RotateBy(-360, SpinSeconds).Eased(Ease.Linear).Loop().For(Loading);
            VideoBtn.SetEnabled(false);
            State = BtnState.Loading;
        }

        // Runs on each refresh while loading, not just on entry, so the request is repeated at
        // every poll.
        AdMgr.PrepareAdVideoIfEnabled(autoCacheVideo);
    }

    public void StartUpdateForBtnWatch()
    {
        // Init and OnEnable both call this; the check keeps a second repeating call from being
        // added.
        if (!this.IsInvoking(UpdateForBtnWatch))
            this.InvokeRepeating(UpdateForBtnWatch, RefreshInterval, RefreshInterval);
    }

    public void StopUpdateForBtnWatch() => this.CancelInvoke(UpdateForBtnWatch);

    /// <summary>Counts a watched video and shows the views left.</summary>
    public void WatchSucceed()
    {
        // The count goes up first so that the refresh below works from the new total.
        Countor.AddCount();
        RefreshBtnWatch(autoCacheVideo: true);
    }

    public void HideAni() => RedPoint?.DoFadeOut(RedPointFade);

    public override void DoFadeOut()
    {
        base.DoFadeOut();
        HideAni();
        this.FindNode("VideoPanel/ImageIconVideo/TextCost").DOFade(0, 0.2f);
        foreach (var path in (string[])["VideoPanel/BtnWatch/NormalImage/Text", "VideoPanel/BtnWatch/DisabledImage/Text"])
        {
            // Skips whichever of the two texts is hidden when the fade begins.
            if (this.FindNode(path) is { IsHidden: false } text)
                text.DOFade(0, 0.2f);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Before Init has set Type there is nothing to refresh, and Init starts the poll itself;
        // later enables pass this check and resume it.
        if (Type == StoreItemType.None)
            return;

        RefreshBtnWatch(autoCacheVideo: false);
        StartUpdateForBtnWatch();
        RedPoint?.DoFadeIn(RedPointFade);
    }

    protected override void OnDisable()
    {
        StopUpdateForBtnWatch();
        base.OnDisable();
    }

    private void UpdateForBtnWatch() => RefreshBtnWatch(autoCacheVideo: false);
}
