/*
 * Drives one rig through a set of phases, each entered together with its clip. Forming leads to
 * landing and then to idle, while taking off leads to flying, with delayed calls making the moves
 * between them. Those calls are not cancelled when the phase changes, so the methods they reach
 * check the phase first. The sprite made by the base class stays hidden, since the rig shows the
 * bomb at rest too.
 */
namespace Game.Puzzle;

/// <summary>The bomb that takes off and flies to one target.</summary>
public sealed class ElementSingleNode : ElementBombNode
{
    public const string Address = "Puzzle/Elements/SingleSkeleton.prefab";

    private const float TakeOffTime = 0.7f;
    private const float FormingTime = 0.53f;
    private const float LandingTime = 0.5f;

    private Tween? _straightening;

    public enum Phase
    {
        Idle,
        Forming,
        Landing,
        TakingOff,
        Flying,
    }

    public Phase Status { get; private set; }

    public TLSkeletonAnimation Skeleton { get; private set; } = null!;

    private bool IsAirborne => Status is Phase.TakingOff or Phase.Flying;

    public void TakeOff()
    {
        Enter(Phase.TakingOff, "TakeOffAni");
        this.Invoke(FinishTakeOff, TakeOffTime);
    }

    /// <summary>Flies at once, without taking off.</summary>
    public void SetFlying() => Enter(Phase.Flying, "FlyingAni");

    /// <summary>
    /// Whether the bomb is about to fall makes no difference here: it lands after 0.53 seconds and
    /// is idle 0.5 seconds later, 1.03 in all.
    /// </summary>
    public override void Combine(bool isDown = false)
    {
        Enter(Phase.Forming, "CombineAni");
        this.Invoke(MoveLanded, FormingTime);
    }

    public void MoveLanded()
    {
        if (IsAirborne)
            return;
        Enter(Phase.Landing, "MoveLandedAni");
        this.Invoke(ResetIdle, LandingTime);
    }

    /// <summary>
    /// A landing timer may run out after take-off has begun, and must not pull the bomb back to
    /// idle then.
    /// </summary>
    public void ResetIdle()
    {
        if (!IsAirborne)
            Status = Phase.Idle;
    }

    /// <summary>Lets the rig sort as a bomb on its cell again.</summary>
    public void ResetSkeleton() => Skeleton.Entity.Get<SortingGroup>()?.RemoveNow();

    protected override void Lift(bool isLit)
    {
        IsOrder = isLit;
        Skeleton.SetSortingOrder(LayerFor(isLit), BombOrder());
    }

    protected override void Build()
    {
        base.Build();
        ElementSprite?.Active = false;
        Skeleton = this.AddRig(Address, y: -0.01f);
        Skeleton.Skeleton?.SetSorting(Layers.SpecialEle, BombOrder());
    }

    protected override void OnLanded()
    {
        _straightening?.Kill();
        // Outside idle, another clip is playing or already leads to the landing, so a touchdown
        // must not restart it.
        if (Status != Phase.Idle)
            return;
        MoveLanded();
        _straightening = Entity.ScaleYTo(1, 0.075f).Eased(Ease.InSine);
    }

    private void FinishTakeOff()
    {
        // If SetFlying was called early, the phase is already Flying and the clip is not started
        // again.
        if (Status == Phase.TakingOff)
            SetFlying();
    }

    private void Enter(Phase phase, string clip)
    {
        Status = phase;
        Skeleton.Play(clip, loop: phase == Phase.Flying);
    }
}
