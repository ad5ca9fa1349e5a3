namespace Utility;

/// <summary>The one music voice, with its fades.</summary>
public sealed class BackgroundMusic
{
    private readonly Voice _voice = new();
    private float _normalVolume = 1;
    private Routine? _fade;
    private Routine? _duck;

    public SoundClip? Clip => _voice.Clip;

    public float Volume => _voice.Volume;

    public bool IsPlaying(SoundClip clip) => _voice.IsPlaying && Clip == clip;

    public void Play(SoundClip clip, bool loop, float volume)
    {
        _normalVolume = volume;
        _fade?.Stop();
        _voice.Play(clip, loop, volume);
    }

    public void Stop() => _voice.Stop();

    /// <summary>Fades to silence, and is back at the normal volume <paramref name="seconds"/> from now.</summary>
    public void Duck(float fadeOut, float seconds, float fadeIn)
    {
        _duck?.Stop();
        _duck = Routine.Start(Steps());

        IEnumerator<Wait> Steps()
        {
            FadeTo(0, fadeOut, Ease.Linear);
            if (seconds > fadeIn)
                yield return Wait.Seconds(seconds - fadeIn);
            FadeTo(_normalVolume, fadeIn, Ease.OutQuad);
        }
    }

    // A routine and not a tween: skipping the bonus kills every tween, which would leave the music stuck half way.
    private void FadeTo(float target, float seconds, Ease ease)
    {
        _fade?.Stop();
        if (Clip is not null)
            _fade = Routine.Start(Steps(from: Volume));

        IEnumerator<Wait> Steps(float from)
        {
            for (var elapsed = 0f; elapsed < seconds; elapsed += World.Current.Time.Delta)
            {
                _voice.Volume = float.Lerp(from, target, ease.Evaluate(elapsed / seconds));
                yield return Wait.NextFrame;
            }

            _voice.Volume = target;
        }
    }
}
