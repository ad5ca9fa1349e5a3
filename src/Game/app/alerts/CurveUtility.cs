/*
 * Each ease is read from one TLAlertAnimationCurve obtained through Services, and a plain curve
 * from 0 to 1 replaces any that is null.
 */
namespace Game;

/// <summary>The four eases that all pop-ups and animated panels share.</summary>
public static class CurveUtility
{
    public const string Address = "Common/CurveUtility.prefab";

    private static readonly Ease Smooth = new Curve(new CurveKey(0, 0), new CurveKey(1, 1));

    public static Ease ScaleShow => Curves.ContainerScaleShow ?? Smooth;

    public static Ease ScaleHide => Curves.ContainerScaleDismiss ?? Smooth;

    public static Ease OpacityShow => Curves.ContainerOpacityShow ?? Smooth;

    public static Ease OpacityHide => Curves.ContainerOpacityDismiss ?? Smooth;

    /// <summary>
    /// If the prefab or its component is missing, a new TLAlertAnimationCurve is used instead.
    /// </summary>
    private static TLAlertAnimationCurve Curves =>
        Services.Get(static () => TLAddressableUtil.LoadPrefab(Address)?.Draft().Get<TLAlertAnimationCurve>() ?? new());
}
