using static Game.RoseConstant;

namespace Game;

/// <summary>Roses, the nightmare challenge's own lives. They are saved inside its record, and each opening brings new ones.</summary>
public sealed class RoseData() : LifeWallet(RoseMax, TimeForRecoverOneLife, UnlimitedLifeTime, TimeForVideoRecoverCD)
{
    /// <summary>The challenge's file needs writing.</summary>
    public bool IsCoderNeed { get; set; }

    public override int GetDailyLimitWithVideoRecover() =>
        FirebaseConfig.GetInt(FirebaseConstant.AdVideoRoseCount, RoseConstant.DailyLimitWithVideoRecover);

    public override int GetMaxLife() => RoseMax;

    protected override void OnChanged() => IsCoderNeed = true;
}
