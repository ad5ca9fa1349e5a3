using static Game.FirebaseConstant;

namespace Game;

/// <summary>One mode's way to its next interstitial: each level end adds weight, and one is due at 1.</summary>
internal sealed class InterstitialPace(Func<Bands<int>> levels, Func<Bands<float>> winRates, Func<Bands<float>> failRates)
{
    private const float Due = 1;

    public float Weight { get; set; }

    public int FirstLevel => levels().Low;

    /// <summary>Whether one more win at the highest rate would pass the mark.</summary>
    public bool IsNearlyDue => Weight + winRates().High > Due;

    public static InterstitialPace ForPuzzle() => new(
        () => FirebaseConfig.GetLevels(InterstitialLevelsCount, new(80, 140, 250)),
        () => FirebaseConfig.GetRates(InterstitialWinRate, new(0.3f, 0.45f, 0.5f)),
        () => FirebaseConfig.GetRates(InterstitialFailRate, new(0.2f, 0.25f, 0.35f)));

    public static InterstitialPace ForMatch3D() => new(
        () => FirebaseConfig.GetLevels(InterstitialMatchLevelsCount, new(30, 80, 150)),
        () => FirebaseConfig.GetRates(InterstitialMatchWinRate, new(0.2f, 0.35f, 0.5f)),
        () => FirebaseConfig.GetRates(InterstitialMatchFailRate, new(0.2f, 0.2f, 0.25f)));

    public float WeightOf(bool success, int levelID)
    {
        var from = levels();
        var rates = success ? winRates() : failRates();
        return levelID >= from.High ? rates.High
            : levelID >= from.Mid ? rates.Mid
            : levelID >= from.Low ? rates.Low
            : 0;
    }

    public void Add(float weight)
    {
        Weight += weight;
        var ads = AdManager.Instance;
        if (!ads.IsInterstitialLoading && !ads.IsInterstitialCached() && AdMgr.IsInterstitakAdsForPrepare)
            ads.PrepareInterstitial();
    }

    /// <summary>When none can be shown the weight stays, so that the next level end tries again.</summary>
    public bool ShowIfDue()
    {
        if (Weight < Due || !AdManager.Instance.ShowInterstitial())
            return false;

        Weight = 0;
        return true;
    }
}
