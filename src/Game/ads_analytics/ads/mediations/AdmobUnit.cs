namespace Game.Ads;

/// <summary>A unit of the first mediation. It loads an ad, keeps it until it is shown or too old, and passes on its events.</summary>
internal sealed class AdmobUnit(Mediation mediation, AdFormat format, string id) : AdUnit
{
    private const double OutdatedAfter = 3000;
    private const double TimeoutAfter = 120;
    private const float EventDelay = 0.1f;

    private IMobileAd? _loaded;
    private double _loadedTime;
    private double? _loadStartTime;
    private int _loadNumber;
    private IMobileAd? _showing;
    private bool _hasEarned;
    private bool _hasClosed;

    public override string ID => id;

    public override bool IsReady => _loaded is { CanShow: true } && !IsOutdated;

    public override bool IsPreparingTimeout => Now - _loadStartTime > TimeoutAfter;

    private static double Now => World.Current.Time.UnscaledNow;

    private bool IsOutdated => _loaded is { CanShow: true } && Now - _loadedTime > OutdatedAfter;

    public override bool Prepare(bool isMute)
    {
        if (mediation.Rate == AdUserANRRate.Critical || IsReady)
            return false;

        DropIfOutdated();
        if (_loadStartTime is not null && !IsPreparingTimeout)
            return true;

        SetVolume(isMute);
        _loadStartTime = Now;
        var number = ++_loadNumber;
        HostCall.Tell<IMobileAds>(ads => ads.Load(format, id, ad => mediation.Post(() => OnLoadEnded(number, ad), EventDelay)));
        return true;
    }

    public override bool Show(bool isMute)
    {
        DropIfOutdated();
        if (_loaded is not { CanShow: true } ad)
            return false;

        SetVolume(isMute);
        _showing?.Destroy();
        (_showing, _loaded, _loadStartTime) = (ad, null, null);
        _hasEarned = _hasClosed = false;
        ad.Show(
            what => mediation.Post(() => OnShowEvent(what), EventDelay),
            (micros, precision) => mediation.Post(() => AdPaidEvent.OnPaidEventAdmob(micros, precision), EventDelay));
        return true;
    }

    private static void SetVolume(bool isMute) => HostCall.Tell<IMobileAds>(ads => ads.Volume = isMute ? 0 : 1);

    private void DropIfOutdated()
    {
        if (!IsOutdated)
            return;

        _loaded?.Destroy();
        (_loaded, _loadStartTime) = (null, null);
    }

    private void OnLoadEnded(int number, IMobileAd? ad)
    {
        // A late ad is still welcome, but a late failure says nothing of the load that has replaced it.
        if (ad is null && number != _loadNumber)
            return;

        _loadStartTime = null;
        if (ad is not null)
        {
            _loaded?.Destroy();
            (_loaded, _loadedTime) = (ad, Now);
        }

        Report(ad is null ? AdEvent.LoadFailed : AdEvent.Loaded);
    }

    // The reward and the close come in either order, and a video is completed at the later of the two.
    private void OnShowEvent(AdEvent what)
    {
        _hasEarned |= what == AdEvent.Completed;
        _hasClosed |= what == AdEvent.Closed;
        if (_hasClosed && (_hasEarned || format == AdFormat.Interstitial))
        {
            _hasEarned = _hasClosed = false;
            _showing?.Destroy();
            _showing = null;
            if (format == AdFormat.Video)
                Report(AdEvent.Completed);
        }

        if (what != AdEvent.Completed)
            Report(what);
    }
}
