/*
 * Keeps a watch button in step with the video cooldown and with whether an ad is cached. Init
 * supplies the counter and the click action; from then on a repeating tick, running while the card
 * is enabled, works out the state. Enter redraws the button only when that state changes.
 */
namespace Game;

/// <summary>The card that offers coins for a video, and tells when one is loading or when the next may be watched.</summary>
public sealed class CoinStoreVideoPanel : ScrollListItem
{
    private const float TickInterval = 0.5f;

    private DailyCountor? _countor;

    public enum BtnState
    {
        /// <summary>
        /// Only the starting value; no refresh enters it, so the first refresh always redraws the
        /// button.
        /// </summary>
        None,
        Available,
        Loading,
        Countdown,
    }

    public BtnState State { get; private set; }

    private UIButton Button => field ??= this.FindBtn("BtnWatch");

    private LocalizedUIText Status => field ??= Button.FindText("DisabledImage/Status/Text");

    private TLNode RedPoint => Button.FindNode("NormalImage/RedPointAni");

    public void Init(Action onWatchClicked)
    {
        _countor = DataManager.CurrentUser.AdData.CoinStoreVideoCountor;
        Button.OnClickedEvent.Set(onWatchClicked);
        RefreshBtnWatch(autoCacheVideo: true);
    }

    public void RefreshBtnWatch(bool autoCacheVideo)
    {
        // OnEnable may refresh before Init has set the counter.
        if (_countor is null)
            return;

        var wait = _countor.GetCDRemainTime();
        // The cooldown comes first, so a cached ad stays unavailable until the wait is over.
        Enter(wait > 0 ? BtnState.Countdown : AdMgr.IsAdVideoCached ? BtnState.Available : BtnState.Loading);
        // Written on each refresh, after Enter, whose loading text it has to replace.
        if (State == BtnState.Countdown)
            Status.TextStringWithClearKey = DateUtility.SecondsToTime(wait, autoIgnoreHour: true);
        if (State == BtnState.Loading)
            AdMgr.PrepareAdVideoIfEnabled(autoCacheVideo);
    }

    public void HideAni() => RedPoint.DOFade(0, 0.15f);

    protected override void OnEnable()
    {
        // HideAni fades the red point out, so it is restored here.
        RedPoint.Opacity = 1;
        UpdateForBtnWatch();
        this.InvokeRepeating(UpdateForBtnWatch, TickInterval, TickInterval);
    }

    protected override void OnDisable() => this.CancelInvoke(UpdateForBtnWatch);

    private void UpdateForBtnWatch() => RefreshBtnWatch(autoCacheVideo: false);

    private void Enter(BtnState state)
    {
        if (State == state)
            return;

        State = state;
        Button.SetEnabled(state == BtnState.Available);
        Button.FindNode("DisabledImage/Status/ImgLoading").Active = state == BtnState.Loading;
        Status.SpecifiedLanguageType = state == BtnState.Countdown ? TLLanguageType.English : TLLanguageType.None;
        Status.LocalizedKey = "Common_LoadingNoDot";
        Status.Reload();
    }
}
