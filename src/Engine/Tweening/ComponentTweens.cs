/*
 * Builds tweens that read their start when they begin, not when they are created, and then write a
 * blend of start and end at each step. In a relative tween the start is added to the end.
 */
namespace Engine;

/// <summary>Tweens of a component's values. Their target is the component, not its entity.</summary>
public static class ComponentTweens
{
    public static void KillTweens(this Component component, bool complete = false) => Tween.Kill(component, complete);

    /// <summary>
    /// Only alpha is replaced in the colour as it stands, so red, green and blue may change
    /// meanwhile.
    /// </summary>
    public static ValueTween FadeTo(this ITinted tinted, float alpha, float seconds) =>
        new PropertyTween<ITinted>(tinted, new(alpha), seconds, t => new(t.Color.A), (t, v) => t.Color = t.Color with { A = v.X });

    public static ValueTween TintTo(this ITinted tinted, Color color, float seconds) => new PropertyTween<ITinted>(
        tinted, color.ToVector4(), seconds, t => t.Color.ToVector4(), (t, v) => t.Color = Color.FromVector4(v));

    public static ValueTween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        new PropertyTween<CanvasGroup>(group, new(alpha), seconds, g => new(g.Alpha), (g, v) => g.Alpha = v.X);

    public static ValueTween FillTo(this Image image, float amount, float seconds) =>
        new PropertyTween<Image>(image, new(amount), seconds, i => new(i.FillAmount), (i, v) => i.FillAmount = v.X);

    /// <summary>
    /// PropertyTween takes no delegate as a target, so For has to name the material.
    /// </summary>
    public static ValueTween FloatTo(this Material material, string name, float end, float seconds) =>
        Tween.Float(() => material.GetFloat(name), end, seconds, value => material.SetFloat(name, value)).For(material);
}
