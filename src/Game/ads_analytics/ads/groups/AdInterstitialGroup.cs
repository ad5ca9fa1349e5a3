namespace Game.Ads;

/// <summary>The interstitial units. A failed load is not announced, and the next unit is tried at once.</summary>
public sealed class AdInterstitialGroup(AdCallback callback) : AdGroup(callback)
{
    public override void Prepare()
    {
        if (!IsStillLoading() && Queue.Count == 0)
            QueueUnitsWithoutAd();
        LoadNext();
    }

    /// <summary>With nothing to show, it loads for next time.</summary>
    public bool Show()
    {
        if (ShowFirstReady())
            return true;

        Prepare();
        return false;
    }

    protected override void OnReported(AdUnit unit, AdEvent what)
    {
        switch (what)
        {
            case AdEvent.Loaded:
                if (EndLoad(unit))
                    LoadNext();
                Callback.CallEvent(AdListenerType.InterstitialDidCache);
                break;
            case AdEvent.LoadFailed:
                if (EndLoad(unit))
                    LoadNext();
                break;
            case AdEvent.Opened:
                Callback.CallEvent(AdListenerType.InterstitialDidShow);
                break;
            case AdEvent.OpenFailed:
                Reload(unit);
                break;
            case AdEvent.Closed:
                Reload(unit);
                Callback.CallEvent(AdListenerType.InterstitialDidDismiss);
                break;
        }
    }
}
