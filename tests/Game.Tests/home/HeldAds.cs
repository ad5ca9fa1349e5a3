namespace Game.Tests;

/// <summary>An ad network whose videos arrive only when the test says so.</summary>
public sealed class HeldAds : IMobileAds
{
    private readonly List<Action<IMobileAd?>> _waiting = [];

    public float Volume { get; set; }

    public void Init(AdUserANRRate savedRate, IMediationListener listener) => listener.OnInitCompleted(blockTime: 0);

    public void Load(AdFormat format, string unitID, Action<IMobileAd?> loaded)
    {
        lock (_waiting)
            _waiting.Add(loaded);
    }

    /// <summary>Answers every load asked for so far with an ad.</summary>
    public void Fill()
    {
        Action<IMobileAd?>[] waiting;
        lock (_waiting)
        {
            waiting = [.. _waiting];
            _waiting.Clear();
        }

        foreach (var loaded in waiting)
            loaded(new Ad());
    }

    private sealed class Ad : IMobileAd
    {
        public bool CanShow { get; private set; } = true;

        public void Show(Action<AdEvent> report, Action<long, int> paid) => throw new InvalidOperationException("These ads are never shown.");

        public void Destroy() => CanShow = false;
    }
}
