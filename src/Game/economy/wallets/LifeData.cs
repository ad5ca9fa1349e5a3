/*
 * Adapts the shared wallet to main levels: a pass flag, saved with the wallet, switches the
 * maximum between 5 and 8, and gains are announced by an event.
 */
using static Game.LifeConstant;

namespace Game;

/// <summary>The lives that pay for main levels.</summary>
public sealed class LifeData() : LifeWallet(LifeMax, TimeForRecoverOneLife, UnlimitedLifeTime, TimeForVideoRecoverCD)
{
    /// <summary>Whether the paid season pass has raised the maximum.</summary>
    public bool IsDreamPassAvanced { get; private set; }

    public override int GetDailyLimitWithVideoRecover() =>
        FirebaseConfig.GetInt(FirebaseConstant.AdVideoLifeCount, DailyLimitWithVideoRecover);

    public override int GetMaxLife() => IsDreamPassAvanced ? LifeDreamPassMax : LifeMax;

    /// <summary>
    /// A wallet full at 5 has no timer, so after the switch its next read fills it to 8 at once;
    /// one at 3 keeps its timer running.
    /// </summary>
    public void SetDreamPassAvanced(bool isBuy) => IsDreamPassAvanced = isBuy;

    public override void EncodeWithCoder(TLEncoder coder)
    {
        base.EncodeWithCoder(coder);
        coder.EncodeBoolForKey(IsDreamPassAvanced, "f");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        base.InitWithCoder(decoder);
        IsDreamPassAvanced = decoder.DecodeBoolForKey("f");
    }

    /// <summary>
    /// Posted for plain lives too, not just for unlimited time.
    /// </summary>
    protected override void OnAdded() => TLEventCenter.Instance.PostEvent(GameEvents.UnlimitedLifeAdded);
}
