/*
 * Plays a clip for each shake or clear, then settles into an idle after a fixed time. IsLit is set
 * as soon as the bulb is taken, but its colour skin stays on during the clear clip and gives way
 * to the lit skin when it settles.
 */
namespace Game.Puzzle;

/// <summary>A bulb on a stand. Once taken it stays, lit, until the stand explodes.</summary>
public sealed class ElementInsideBulbNode : TLSkeletonAnimation
{
    public const string Address = "Puzzle/Elements/BulbSkeleton.prefab";

    private const string LitSkin = "default";
    private const float SettleTime = 0.933f;

    private Tween? _settling;

    public ElementColor Color { get; private set; }

    public bool IsLit { get; private set; }

    public static ElementInsideBulbNode Create(TLNode stand, ElementColor color, float x, float y)
    {
        var bulb = stand.AddRig<ElementInsideBulbNode>(Address, x, y);
        bulb.Color = color;
        bulb.SetSkin(color.IsReal ? color.ToString() : LitSkin);
        bulb.Play("Idle");
        return bulb;
    }

    public void DoShakeAni()
    {
        // A shake soon after the clear cancels the settling that would have changed the skin, so
        // it is changed here.
        if (IsLit)
            SetSkin(LitSkin);
        PlayAndSettle("Shake");
    }

    public void DoClearAni()
    {
        IsLit = true;
        PlayAndSettle("Clear");
    }

    public void DoBoomAni()
    {
        // A pending settle would otherwise replace the explosion with an idle clip.
        _settling?.Kill();
        Play("Boom");
    }

    private void PlayAndSettle(string clip)
    {
        Play(clip);
        // Only the newest clip may settle; an older timer would cut it short.
        _settling?.Kill();
        _settling = Tween.After(SettleTime, Settle).For(this);
    }

    private void Settle()
    {
        if (IsLit)
            SetSkin(LitSkin);
        Play(IsLit ? "ClearIdle" : "Idle", loop: IsLit);
    }
}
