namespace Game;

/// <summary>The node over a rig in the UI.</summary>
public class UISpineAni : TLSkeletonAnimation
{
    /// <summary>Starts the rig afresh.</summary>
    public void Initialize() => Skeleton?.Restart();

    public Tween DoFadeIn(float duration, float delay = 0) => Fade(0, 1, duration, delay);

    public Tween DoFadeOut(float duration, float delay = 0) => Fade(1, 0, duration, delay);

    private Tween Fade(float from, float to, float duration, float delay)
    {
        Opacity = from;
        return DOFade(to, duration).Delayed(Math.Max(delay, 0));
    }
}
