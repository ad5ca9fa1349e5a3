namespace Game.Ads;

/// <summary>The host's side of the first mediation, which hands out single ads. Its answers may come on any thread.</summary>
public interface IMobileAds
{
    /// <summary>0 or 1.</summary>
    float Volume { set; }

    void Init(AdUserANRRate savedRate, IMediationListener listener);

    /// <param name="loaded">Given the ad, or null when there is none.</param>
    void Load(AdFormat format, string unitID, Action<IMobileAd?> loaded);
}

/// <summary>A loaded ad, which can be shown once.</summary>
public interface IMobileAd
{
    bool CanShow { get; }

    /// <param name="report">Told that it opened or failed to, that it closed, and that a video earned its reward.</param>
    /// <param name="paid">Told the revenue in millionths, and its precision.</param>
    void Show(Action<AdEvent> report, Action<long, int> paid);

    void Destroy();
}
