/*
 * Sets the alpha at once or tweens it; SetAlpha replaces only A, so the hue stays.
 */
namespace Game;

/// <summary>Fades a label's shadow or outline.</summary>
public static class ShadowExtend
{
    extension(Shadow shadow)
    {
        public void SetAlpha(float alpha) => shadow.Color = shadow.Color with { A = alpha };

        public Tween DOFade(float endValue, float duration) => shadow.FadeTo(endValue, duration);
    }
}
