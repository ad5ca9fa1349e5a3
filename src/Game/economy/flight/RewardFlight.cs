/*
 * Runs one claim as a coroutine: it moves the items into the layer, starts the sound, sends each
 * item off in turn, waits out the landings, and then destroys what is left. TakeOff flies an
 * ordinary item itself, while a coin reward is replaced by up to four coins. Landings run from
 * tween callbacks and update the counters while Play is waiting. Play calls done at its end; if
 * the layer is destroyed first, it calls Abandon instead.
 */
namespace Game;

/// <summary>One claim on its way. It owns its items and its sound, so that flights may overlap.</summary>
internal sealed class RewardFlight(FlyRewardsLayer layer, IReadOnlyList<IFlyRewardItem?> items)
{
    private const int MaxCoins = 4;
    private const float TakeOverPause = 0.1f;
    private const float ScaleTime = 0.51f;
    private const float FirstCoinDelay = 0.15f;
    private const float CoinInterval = 0.08f;
    private const float CoinFade = 0.01f;
    private const float HitDelay = 0.48f;
    private const float TrailsLinger = 0.4f;

    private static readonly Vector2 Detour = new(-300, 300);

    private readonly List<Entity> _fliers = [];
    /// <summary>
    /// Add returns false for a catcher that is already here, which keeps its reaction to one per
    /// flight.
    /// </summary>
    private readonly HashSet<IRewardCatcher> _caught = [];
    private int _channel = SoundEngine.InvalidAudioId;
    /// <summary>
    /// Settled before anything flies. The first coin to land clears it, and until then Abandon has
    /// to end the frozen display.
    /// </summary>
    private bool _owesCoins = items.Any(item => item?.Reward.IsCoin() == true);

    public static int CoinsFor(RewardCfg reward) => Math.Min(MaxCoins, reward.Num);

    public IEnumerator<Wait> Play(Action done)
    {
        _fliers.AddRange(items.Select(item => item?.MoveTarget.OrNull()).OfType<Entity>());
        // Routes are in the layer's local coordinates, so the bodies must be its children before
        // TakeOff reads their positions; keepWorld leaves them where they were on screen.
        _fliers.ForEach(flier => flier.SetParent(layer.Entity, keepWorld: true));
        yield return Wait.Seconds(TakeOverPause);

        // Three items at the default interval give 3 * 0.5 + 0.5 = 2 seconds, counted from the
        // last take-off. Null items count too.
        var time = layer.FlyInterval * items.Count + FlyRewardsLayer.RewardFlyTime;
        _channel = SoundManager.PlayEffect(SoundEffect.CoinsFly, ignoreTime: true);
        SoundManager.LockEffectChannel(_channel);
        for (var i = 0; i < items.Count; i++)
        {
            if (i > 0 && layer.DelayTime > 0)
                yield return Wait.Seconds(layer.DelayTime);
            // Tested again here, because a body may have been destroyed during the waits.
            if (items[i] is { MoveTarget: { IsDestroyed: false } body } item)
                time += TakeOff(item, body);
        }

        yield return Wait.Seconds(time);
        SoundManager.StopEffect(_channel);
        _channel = SoundEngine.InvalidAudioId;
        yield return Wait.Seconds(TrailsLinger);
        _fliers.ForEach(flier => flier.Destroy());
        done();
    }

    /// <summary>The scene is going: coins that will never land must not leave the display frozen.</summary>
    public void Abandon()
    {
        SoundManager.UnlockEffectChannel(_channel);
        if (_owesCoins)
            DataManager.CurrentUser.CoinData.EndShowTemp();
    }

    private static Route RouteBetween(Vector2 start, Vector2 end)
    {
        // With start and end equal the way is zero and the whole curve shrinks to a point, so the
        // end is moved and the item still visibly travels.
        if (TLMath.NearlyEqual(start.X, end.X) && TLMath.NearlyEqual(start.Y, end.Y))
            end += Detour;

        var way = end - start;
        // For a way of (100, 200) the control points lie at start + (60, -20) and start + (90,
        // 100): a slight dip, then a climb to the end.
        return Route.Bezier(end.WithZ(), (start + way * new Vector2(0.6f, -0.1f)).WithZ(), (start + way * new Vector2(0.9f, 0.5f)).WithZ());
    }

    /// <summary>Returns how much longer the item makes the flight.</summary>
    private float TakeOff(IFlyRewardItem item, Entity body)
    {
        Entity? widget = null;
        var route = RouteBetween(body.LocalPosition2D, layer.GetRewardTargetPos?.Invoke(item.Reward, out widget) ?? Vector2.Zero);
        item.StartFly(true);
        item.Icon.ScaleTo(0.8f, 0.15f);
        if (item.Reward.IsCoin())
            return BreakIntoCoins(item.Reward, body, route);

        if (widget?.Get<IRewardCatcher>() is { } catcher && _caught.Add(catcher))
            Tween.After(HitDelay, catcher.PlayHitAni).For(widget);
        body.MoveAlong(route, FlyRewardsLayer.RewardFlyTime).Eased(layer.ClaimCurve);
        body.ScaleTo(new Vector2(item.ToScale), ScaleTime).Eased(Ease.Linear).OnComplete(() => Land(item));
        return 0;
    }

    /// <summary>
    /// A counter may be unset or already gone, hence OrNull; the item's own landing runs
    /// regardless.
    /// </summary>
    private void Land(IFlyRewardItem item)
    {
        if (item.Reward.BaseType is RewardBaseType.MainLife or RewardBaseType.UnlimitedMainLife)
            layer.LivesItem.OrNull()?.OnChangePlayAni();
        if (item.Reward.BaseType is RewardBaseType.Energy && layer.EnergyItem.OrNull() is { } energy)
        {
            energy.OnChangePlayAni();
            energy.SetEnergyNum(true);
        }

        item.FlyOver();
    }

    private float BreakIntoCoins(RewardCfg reward, Entity body, Route route)
    {
        var count = CoinsFor(reward);
        // The index sets the delay: with four coins, i = 0 starts to fly after 0.15 seconds and i
        // = 3 after 0.39. So the coin made first leaves last, and it is the one asked to show its
        // trail.
        for (var i = count - 1; i >= 0; i--)
        {
            if (TLAddressableUtil.InstantiatePrefab<EffectCoin>(EffectCoin.Address, layer.Entity) is not { } coin)
                continue;

            var isLast = i == count - 1;
            _fliers.Add(coin.Entity);
            coin.Reward = reward;
            coin.Position2D = body.LocalPosition2D;
            coin.Scale = DeviceHelper.IsPadDevice() ? 0.6f : 0.8f;
            coin.Opacity = 0;
            coin.DOFade(1, CoinFade).Delayed(FirstCoinDelay + CoinInterval * i - CoinFade).OnComplete(() => FlyCoin(coin, route, isLast));
        }

        body.GetOrAdd<CanvasGroup>().FadeTo(0, CoinFade).Delayed(count * CoinInterval).OnComplete(body.Destroy);
        // Four coins add 4 * 0.08 + 0.15 = 0.47 seconds, which covers the last take-off at 0.39.
        return count * CoinInterval + FirstCoinDelay;
    }

    private void FlyCoin(EffectCoin coin, Route route, bool isShowTail)
    {
        coin.StartFly(isShowTail);
        coin.Entity.MoveAlong(route, FlyRewardsLayer.RewardFlyTime).Eased(layer.ClaimCurve);
        // Scaling takes 0.51 seconds and the move 0.5, so the landing runs when the coin has
        // reached its target.
        coin.Entity.ScaleTo(0.8f * coin.ToScale, ScaleTime).Eased(Ease.InSine).OnComplete(() =>
        {
            _owesCoins = false;
            DataManager.CurrentUser.CoinData.EndShowTemp();
            coin.FlyOver();
            layer.CoinItem.OrNull()?.OnChangePlayAni();
        });
    }
}
