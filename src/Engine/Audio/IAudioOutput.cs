namespace Engine;

/// <summary>
/// The speakers, which a host may provide as a service. They only follow the voices and are never asked anything,
/// so the game plays the same without them.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip (a 16-bit WAV file) at the voice's volume. Its previous clip, if any, has been stopped.</summary>
    void Play(Voice voice, SoundClip clip, bool loop);

    /// <summary>Follows a change of <see cref="Voice.Volume"/> while the voice plays.</summary>
    void UpdateVolume(Voice voice);

    /// <summary>Called once for each <see cref="Play"/>, possibly long after the clip has ended.</summary>
    void Stop(Voice voice);
}
