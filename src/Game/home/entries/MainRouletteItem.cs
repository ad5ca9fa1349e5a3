/*
 * Runs the lucky spin's button off two conditions: the spin counter's cool-down and a cached
 * video. Init listens for the first video if the button is not up yet, and OnVideoDidCache then
 * brings it up after a short delay. From there TimeUpdate swaps the label between countdown and
 * title, and CheckShowRedPoint sets the count and the animation.
 */
namespace Game;

/// <summary>The lucky spin's button. It waits out of sight until the first video is ready, and turns while a spin is to be had.</summary>
public sealed class MainRouletteItem : FeatureEntry
{
    private const int SpinsInABlock = 5;
    private const float ShowDelay = 0.1f;

    protected override bool IsOffered => AdMgr.IsAdVideoEnabled;

    protected override bool IsSomethingWaiting => Spins.GetCDRemainTime() <= 0 && AdMgr.IsAdVideoCached;

    private static DailyCountor Spins => User.AdData.RouletteVideoCountor;

    public override void Init()
    {
        base.Init();
        if (Active || !AdMgr.IsAdVideoEnabledForLevel)
            return;

        // Listening starts before the request, so a video that is cached at once is not missed.
        AdManager.Instance.AddListener(AdListenerType.VideoDidCache, OnVideoDidCache);
        AdMgr.PrepareAdVideo();
    }

    public override void TimeUpdate()
    {
        if (Spins.GetCDRemainTime() is > 0 and var coolDown)
            ShowCountdown(coolDown, showHourWithDays: false);
        else
            Text!.LocalizedKey = "MainUI_Roulette";
        CheckShowRedPoint();
    }

    public override void CheckShowRedPoint()
    {
        var isAvailable = IsSomethingWaiting;
        // The count runs within blocks of five: 7 spins left show (7 + 4) % 5 + 1 = 2, and 10 show
        // 5 rather than 0.
        if (isAvailable)
            ShowRemindCount((Spins.GetTodayRemainCount() + SpinsInABlock - 1) % SpinsInABlock + 1);
        // ShowRedPoint still holds the previous pass's answer here, so the clip is started only on
        // a change.
        if (isAvailable != ShowRedPoint)
            this.Need<Rig>("Skeleton").Play(isAvailable ? "MainRouletteItemAvailableAni" : "MainRouletteItemNormalAni", loop: true);
        ShowRedPoint = isAvailable;
    }

    protected override void OnDestroy()
    {
        StopWaiting();
        base.OnDestroy();
    }

    private void StopWaiting() => AdManager.Instance.RemoveListener(AdListenerType.VideoDidCache, OnVideoDidCache);

    private void OnVideoDidCache()
    {
        StopWaiting();
        AdMgr.OnVideoDidCache();
        this.Invoke(() => Active = true, ShowDelay);
    }
}
