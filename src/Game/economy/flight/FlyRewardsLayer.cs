namespace Game;

/// <summary>
/// Flies claimed rewards to their counters. The claimer freezes the coin display, grants, saves, and then calls
/// <see cref="Claim"/> with the items that it shows; the first coin to land ends the freeze.
/// </summary>
public sealed class FlyRewardsLayer : TLNode
{
    public const float RewardFlyTime = 0.5f;
    public const float RewardFlyInterval = 0.5f;

    private const float TakeOffInterval = 0.04f;

    private readonly List<RewardFlight> _flights = [];

    /// <summary>Where a reward lands, in the layer's coordinates, and the widget that it lands on.</summary>
    public delegate Vector2 FlyTarget(RewardCfg reward, out Entity? target);

    /// <summary>Without it everything flies to the layer's origin.</summary>
    public FlyTarget? GetRewardTargetPos { get; set; }

    /// <summary>Bounces when a coin lands. Like the other counters it is optional.</summary>
    public MainCoinItem? CoinItem { get; set; }

    public MainLivesItem? LivesItem { get; set; }

    public MainEnergyItem? EnergyItem { get; set; }

    public Ease ClaimCurve { get; set; } = Ease.InSine;

    public bool IsFlying => _flights.Count > 0;

    internal float DelayTime { get; private set; } = TakeOffInterval;

    internal float FlyInterval { get; private set; } = RewardFlyInterval;

    /// <summary>Hands the items to the current scene's layer, in flight order.</summary>
    public static void Claim(IEnumerable<IFlyRewardItem> items) =>
        TLEventCenter.Instance.PostEvent(GameEvents.MainClaimReward, items.ToArray());

    /// <summary>The next flight, and every later one of its layer, takes off all at once.</summary>
    public static void SetDailyWin() => Services.Get<DailyWinFlag>().IsSet = true;

    public static float GetFlyFullTime(IReadOnlyList<RewardCfg> rewards)
    {
        var time = 0f;
        foreach (var reward in rewards)
        {
            time += RewardFlyInterval;
            if (!reward.IsCoin())
                continue;

            time += (RewardFlight.CoinsFor(reward) - 1) * TakeOffInterval;
            break;
        }

        return Math.Max(time, rewards.Count * RewardFlyInterval + RewardFlyTime);
    }

    /// <summary>Where something on screen lies in the layer's coordinates.</summary>
    public Vector2 PointOf(Entity target) => CoordinateUtility.TransferPoint(target, Entity);

    protected override void OnEnable() => TLEventCenter.Instance.AddListener(GameEvents.MainClaimReward, OnClaimRewardsPlayAni);

    protected override void OnDisable() => TLEventCenter.Instance.RemoveListener(GameEvents.MainClaimReward, OnClaimRewardsPlayAni);

    protected override void OnDestroy()
    {
        _flights.ForEach(flight => flight.Abandon());
        base.OnDestroy();
    }

    private void OnClaimRewardsPlayAni(object payload)
    {
        if (payload is not IReadOnlyList<IFlyRewardItem> { Count: > 0 } items)
            return;

        if (Services.Get<DailyWinFlag>() is { IsSet: true } flag)
            (flag.IsSet, DelayTime, FlyInterval) = (false, 0, 0);

        var flight = new RewardFlight(this, [.. items]);
        _flights.Add(flight);
        this.StartRoutine(flight.Play(done: () => _flights.Remove(flight)));
    }

    private sealed class DailyWinFlag
    {
        public bool IsSet { get; set; }
    }
}
