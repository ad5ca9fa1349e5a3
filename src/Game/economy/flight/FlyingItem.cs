namespace Game;

/// <summary>What every flying reward has: an icon that vanishes on arrival, and a hidden trail named "Effect".</summary>
public abstract class FlyingItem : TLNode, IFlyRewardItem
{
    public RewardCfg Reward { get; set; } = RewardCfg.Unknown;

    public virtual Entity? MoveTarget => Entity;

    public abstract Entity Icon { get; }

    public virtual float ToScale => DeviceHelper.IsPadDevice() ? 0.45f : 0.6f;

    private Entity Trail => Entity.Need("Effect");

    public virtual void StartFly(bool isShowTail) => Trail.Active |= isShowTail;

    public virtual void FlyOver()
    {
        PlayLandingSound();
        Icon.Active = false;
        Trail.StopParticles();
    }

    protected abstract void PlayLandingSound();
}
