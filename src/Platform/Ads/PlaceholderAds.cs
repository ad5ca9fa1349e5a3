/*
 * Answers ad requests at once and without a network: Init and Load call back before they return,
 * and each load hands out a new ad that can be shown once, played by Intermission.
 */
namespace Platform;

/// <summary>An ad network that always has an <see cref="Intermission"/> to show. It is silent, and earns nothing.</summary>
public sealed class PlaceholderAds : IMobileAds
{
    public float Volume { get; set; }

    public void Init(AdUserANRRate savedRate, IMediationListener listener) => listener.OnInitCompleted(blockTime: 0);

    public void Load(AdFormat format, string unitID, Action<IMobileAd?> loaded) => loaded(new Ad(format == AdFormat.Video));

    private sealed class Ad(bool isVideo) : IMobileAd
    {
        public bool CanShow { get; private set; } = true;

        public void Show(Action<AdEvent> report, Action<long, int> paid)
        {
            // Cleared before Opened is reported, so a listener that checks during that call
            // already finds the ad spent.
            CanShow = false;
            report(AdEvent.Opened);
            Intermission.Play(isVideo ? "Intermission_Video" : "Intermission_Interstitial", wasWatched =>
            {
                // Completed precedes Closed, and only for a watched video; otherwise Closed comes
                // alone.
                if (isVideo && wasWatched)
                    report(AdEvent.Completed);
                report(AdEvent.Closed);
            });
        }

        public void Destroy() => CanShow = false;
    }
}
