/*
 * Connects the ad plugin to the ad groups through one interstitial and one video unit. Commands go
 * from a unit through Ask to the plugin, while the plugin's callbacks go through Post and come out
 * as reports of the unit for that format.
 */
namespace Game.Ads;

/// <summary>The second mediation: one unit of each format, which only pass commands and events along.</summary>
public sealed class AdIronSource : Mediation, IAdIronSourceListener
{
    public AdIronSource()
    {
        Interstitial = new Unit(this, AdFormat.Interstitial);
        Videos = [new Unit(this, AdFormat.Video)];
    }

    public override AdUnit Interstitial { get; }

    public override IReadOnlyList<AdUnit> Videos { get; }

    public override void Start(AdUserANRRate savedRate) => HostCall.Tell<IAdPlugin>(plugin =>
        plugin.Init(GameSettings.Current.IronSourceAppKey, enablePaidEvent: true, FirebaseConfig.IsAdAutoCacheDisabled(), this));

    public void OnInitFailed() => Post(FailStart);

    public void OnAdEvent(AdFormat format, AdEvent what) => Post(() => (format == AdFormat.Video ? Videos[0] : Interstitial).Report(what));

    public void OnPaidEvent(AdPaidValue paidValue) => Post(() => AdPaidEvent.OnPaidEventIronSource(paidValue));

    /// <summary>
    /// False until the mediation has started and while its rate is critical, so its units then
    /// count as not ready and neither load nor show.
    /// </summary>
    private bool Ask(Func<IAdPlugin, bool> query) => IsStarted && Rate != AdUserANRRate.Critical && HostCall.Ask(query);

    private sealed class Unit(AdIronSource mediation, AdFormat format) : AdUnit
    {
        public override bool IsReady => mediation.Ask(plugin => plugin.IsReady(format));

        /// <summary>
        /// An ad already held gives false, since no load is under way then.
        /// </summary>
        public override bool Prepare(bool isMute) => !IsReady && mediation.Ask(plugin => plugin.Prepare(format));

        public override bool Show(bool isMute) => mediation.Ask(plugin => plugin.Show(format));
    }
}
