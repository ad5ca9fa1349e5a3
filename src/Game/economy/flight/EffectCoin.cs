namespace Game;

/// <summary>One of the few coins that stand for a coin reward in flight.</summary>
public sealed class EffectCoin : FlyingItem
{
    public const string Address = "Alert/InPuzzle/MainWinAlert/EffectCoin.prefab";

    public override Entity Icon => Entity.Need("ImgCoinIcon");

    public override void StartFly(bool isShowTail)
    {
        Icon.Active = true;
        base.StartFly(isShowTail);
    }

    protected override void PlayLandingSound() => SoundManager.PlayEffect(SoundEffect.Coins, ignoreTime: true);
}
