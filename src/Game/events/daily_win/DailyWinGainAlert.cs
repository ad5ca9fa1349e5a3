/*
 * Plays a full-screen sticker animation once and closes itself when the clip completes. Init hooks
 * the completion and starts the sound, the show step darkens the background and starts the clip,
 * and the dismiss step fades everything out. Taps on the pop-up do nothing.
 */
namespace Game;

/// <summary>Straight after the day's first won level: a sticker bursts from a plush's paws, and the pop-up goes by itself.</summary>
public sealed class DailyWinGainAlert : AlertBase
{
    public const string Address = "DWPrefab/DailyWinGainAlert.prefab";

    private const float FadeTime = 0.2f;
    private const float ShrinkTo = 0.6f;
    private const float ShadowTime = 0.3f;

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad => DeviceHelper.PadFullScreenScale();

    private UISpineAni WinAni => Need<UISpineAni>("WinAni");

    public static DailyWinGainAlert? Create() => CreateAlert<DailyWinGainAlert>(Address);

    public override void Init()
    {
        Animation = AlertAnimation.None;
        base.Init();
        // The clip's name is not checked, because "Open" is the only one played here and it does
        // not loop.
        if (WinAni.Skeleton is { } rig)
            rig.Completed += _ => Dismiss();
        SoundManager.PlayEffect(SoundEffect.Skinning);
    }

    // It goes when its animation ends.
    protected override void OnAlertClicked(bool insideContainer) { }

    protected override bool OnAlertBackAction() => true;

    protected override void PlayShowAnimationCustom()
    {
        ShowShadow(AlertMotion.ShadowIn, reset: true);
        WinAni.Play("Open");
        base.PlayShowAnimationCustom();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        WinAni.DOFade(0, FadeTime);
        WinAni.Entity.ScaleTo(ShrinkTo, FadeTime);
        HideShadow(ShadowTime);
        // The base dismissal is not called, so this call must report the end; it waits 0.3 s for
        // the shadow, by when the 0.2 s fade is over.
        this.Invoke(AlertDidDismiss, ShadowTime);
    }
}
