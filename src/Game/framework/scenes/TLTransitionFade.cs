namespace Tamblor3D;

/// <summary>Fades to a colour, loads the scene, and fades back.</summary>
public sealed class TLTransitionFade : TLTransitionBase
{
    private float _duration;
    private TLImage _overlayImage = null!;

    public static TLTransitionFade Create(string sceneName, float duration, Color fadeColor)
    {
        var fade = new Entity("TransitionFade").Stretched().Add<TLTransitionFade>();
        fade.SceneName = sceneName;
        fade._duration = duration;
        fade._overlayImage = new Entity("Overlay", fade.Entity).Stretched().Add<TLImage>();
        fade._overlayImage.Image.Color = fadeColor with { A = 0 };
        return fade;
    }

    protected override IEnumerator<Wait> DoTransition()
    {
        yield return Wait.For(Fade(from: 0, to: 1));
        World.Stage.LoadScene(SceneName);
        yield return Wait.For(Fade(from: 1, to: 0));
        Finish();
    }

    // Stepping after each drawing means that the scene is only ever replaced behind a fully drawn cover.
    private IEnumerator<Wait> Fade(float from, float to)
    {
        var half = _duration / 2;
        for (var time = 0f; time < half;)
        {
            time += World.Time.Delta;
            _overlayImage.Opacity = float.Lerp(from, to, Math.Min(time / half, 1));
            yield return Wait.EndOfFrame;
        }

        _overlayImage.Opacity = to;
        yield return Wait.EndOfFrame;
    }
}
