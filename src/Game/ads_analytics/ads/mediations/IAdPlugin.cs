namespace Game.Ads;

/// <summary>The host's side of the second mediation, which loads, keeps and expires its ads by itself.</summary>
public interface IAdPlugin
{
    void Init(string appKey, bool enablePaidEvent, bool isAutoCacheDisabled, IAdIronSourceListener listener);

    bool IsReady(AdFormat format);

    bool Prepare(AdFormat format);

    bool Show(AdFormat format);
}

/// <summary>Hears the second mediation, on any thread.</summary>
public interface IAdIronSourceListener : IMediationListener
{
    void OnInitFailed();

    void OnAdEvent(AdFormat format, AdEvent what);

    void OnPaidEvent(AdPaidValue paidValue);
}
