namespace Game;

/// <summary>
/// The wheel's bar of five spins, which leads to the pack, and the spark that flies from the wheel to it after a prize.
/// It shows the day's spins since the last pack; after the day's last spin it stays full beside an opened box.
/// </summary>
public sealed class RouletteProgress : TLNode
{
    private const float FlyPathForce = 100;
    private const float RewardFlyTime = 0.5f;
    private const float ProgressAniTime = 0.3f;
    private const float PathDelay = 0.2f;
    private const float ParticleDelay = 0.1f;
    private const float FillDelay = 0.05f;
    private const float HideParticle = 0.1f;
    private const float BoxSwap = 0.2f;
    private const int ShowWaitFrames = 29;
    private const int Segments = RouletteConstant.SpinsPerPack;

    private static readonly Vector2 FlyStart = new(27, 455);

    private RouletteAlert _alert = null!;

    /// <summary>Segments shown, -1 before the first display.</summary>
    public int ShownCount { get; set; } = -1;

    /// <summary>The segment being filled, -1 when none is.</summary>
    public int AnimatingIndex { get; private set; } = -1;

    public int CurrCount => ShownCount >= 0 ? ShownCount : Spins.Count % Segments;

    public TLNode Particle => this.FindNode("FlyParticle");

    private static DailyCountor Spins => DataManager.CurrentUser.AdData.RouletteVideoCountor;

    private static bool IsDayOver => Spins.GetTodayRemainCount() <= 0;

    private TLNode Box => Entity.Parent!.Parent!.Need<TLNode>("BtnBox");

    private TLNode BoxOpened => Entity.Parent!.Parent!.Need<TLNode>("BtnBoxOpened");

    public TLImage Segment(int number) => this.FindImg($"ImgProgressBar{number}");

    public void Init(RouletteAlert alert)
    {
        _alert = alert;
        Particle.Active = false;
    }

    /// <summary>Shows the bar as the counter has it; unforced, it waits while the wheel is busy or covered.</summary>
    public void Refresh(bool force)
    {
        var count = IsDayOver ? Segments : Spins.Count % Segments;
        if (!force && (!_alert.IsAlertEnabled || _alert.IsBusy || count == ShownCount))
            return;

        ShownCount = count;
        for (var number = 1; number <= Segments; number++)
        {
            var segment = Segment(number);
            segment.Active = number <= count;
            segment.Image.FillAmount = 1;
        }

        Box.Active = !IsDayOver;
        BoxOpened.Active = IsDayOver;
    }

    /// <summary>Where the spark lands: the segment that the spin fills, or the last one when it completed the bar.</summary>
    public Vector2 GetRewardTargetPos() => Segment(CurrCount == 0 ? Segments : CurrCount).Position2D;

    /// <summary>The box opens as the pack comes out of it.</summary>
    public void OpenBox() => Tween.After(BoxSwap, () =>
    {
        Box.Active = false;
        BoxOpened.Active = true;
        Particle.Active = false;
    }).For(this);

    /// <param name="isShowing">Whether the pop-up's entrance still runs, which the flight waits out.</param>
    /// <param name="landed">Runs as the spark reaches the bar.</param>
    /// <param name="over">Runs once the segment has filled, told whether a pack follows.</param>
    public IEnumerator<Wait> PlayClaimRewardsAni(IReadOnlyList<IFlyRewardItem> items, Func<bool> isShowing, Action landed, Action<bool> over)
    {
        if (items.Count != 1)
        {
            yield return Wait.Seconds(ProgressAniTime);
            over(false);
            yield break;
        }

        yield return Wait.Seconds(PathDelay);
        var target = GetRewardTargetPos();
        var x = FlyStart.X + (target.X > FlyStart.X ? FlyPathForce : -FlyPathForce);
        var path = Route.Bezier(
            FlyStart.WithZ(0),
            new Vector3(x, FlyStart.Y - 0.1f * (target.Y - FlyStart.Y), 0),
            new Vector3(x, FlyStart.Y + 0.8f * (target.Y - FlyStart.Y), 0),
            target.WithZ(0));
        yield return Wait.Seconds(ParticleDelay);
        for (var frame = 0; frame < ShowWaitFrames && isShowing(); frame++)
            yield return Wait.NextFrame;

        var particle = Particle;
        particle.Position2D = FlyStart;
        particle.Active = true;
        particle.Entity.Need("Effect").Active = true;
        particle.Entity.GetInSubtree<Emitter>()?.Play();
        particle.Entity.MoveAlong(path, RewardFlyTime).Eased(Ease.Linear);
        SoundManager.PlayEffect(SoundEffect.CoinsFly);
        yield return Wait.Seconds(RewardFlyTime);

        particle.Entity.StopParticles();
        landed();
        yield return Wait.Seconds(FillDelay);

        AnimatingIndex = (CurrCount + Segments - 1) % Segments;
        var segment = Segment(AnimatingIndex + 1);
        segment.Active = true;
        segment.Image.FillAmount = 0;
        segment.Image.FillTo(1, ProgressAniTime).Eased(Ease.Linear).OnComplete(() => AnimatingIndex = -1);
        yield return Wait.Seconds(ProgressAniTime);

        var earnedPack = Spins.Count > 0 && Spins.Count % Segments == 0;
        if (!earnedPack)
            Tween.After(HideParticle, () => particle.Active = false).For(this);
        over(earnedPack);
    }
}
