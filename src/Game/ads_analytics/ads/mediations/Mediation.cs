namespace Game.Ads;

/// <summary>One attempt to start an ad mediation: its units, and the rating of its start-up, which only rises afterwards.</summary>
public abstract class Mediation : IMediationListener
{
    private const float StartReportDelay = 0.5f;

    private readonly TLThread _queue = TLThread.Instance;

    public event Action? Started;

    public event Action? StartFailed;

    public event Action? RateRose;

    public AdUserANRRate Rate { get; private set; }

    public abstract AdUnit Interstitial { get; }

    public abstract IReadOnlyList<AdUnit> Videos { get; }

    protected bool IsStarted { get; private set; }

    /// <summary>Asks the host to start. If that call fails, nothing is ever reported.</summary>
    public abstract void Start(AdUserANRRate savedRate);

    public void OnInitCompleted(float blockTime) => Post(
        () =>
        {
            (Rate, IsStarted) = (AdData.ConvertToANRRate(blockTime), true);
            Started?.Invoke();
        },
        StartReportDelay);

    public void OnBlockTimeDetected(float blockTime) => Post(() =>
    {
        var rate = AdData.ConvertToANRRate(blockTime);
        if (rate <= Rate)
            return;

        Rate = rate;
        RateRose?.Invoke();
    });

    /// <summary>Carries an answer from any thread to the main one.</summary>
    internal void Post(Action action, float delay = 0) => _queue.AddToMainQueue(action, delay);

    protected void FailStart()
    {
        IsStarted = false;
        StartFailed?.Invoke();
    }
}
