/*
 * Keeps a graphic's mirroring in a UIFlip on its entity, where a missing component reads as None.
 * The setters for one axis read the current flags, change one bit through With and hand the result
 * to SetFlip, so the other axis keeps its state.
 */
namespace Game;

/// <summary>Mirrors a graphic, adding the effect only when there is something to mirror.</summary>
public static class MaskableGraphicExtend
{
    extension(Graphic target)
    {
        public UIFlip.Type GetFlip() => target.Entity.Get<UIFlip>()?.Flip ?? UIFlip.Type.None;

        public bool IsFlipX() => target.GetFlip().HasFlag(UIFlip.Type.Horizontal);

        public bool IsFlipY() => target.GetFlip().HasFlag(UIFlip.Type.Vertical);

        public void SetFlip(UIFlip.Type flipType)
        {
            if (flipType != target.GetFlip())
                target.Entity.GetOrAdd<UIFlip>().Flip = flipType;
        }

        public void SetFlipX(bool flipX) => target.SetFlip(With(target.GetFlip(), UIFlip.Type.Horizontal, flipX));

        public void SetFlipY(bool flipY) => target.SetFlip(With(target.GetFlip(), UIFlip.Type.Vertical, flipY));
    }

    /// <summary>
    /// Both (17) with Horizontal off gives 17 &amp; ~1 = 16, which is Vertical.
    /// </summary>
    private static UIFlip.Type With(UIFlip.Type flip, UIFlip.Type axis, bool on) => on ? flip | axis : flip & ~axis;
}
