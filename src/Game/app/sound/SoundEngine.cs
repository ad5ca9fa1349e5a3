/*
 * Plays effects on pooled voices and music on a single separate one, checking the player's sound
 * settings before each start. PlayEffect returns the index of the channel it used, and callers
 * pass that number to StopEffect or the lock methods. The pool only grows, so an index keeps
 * meaning the same voice, though an unlocked voice is reused once it falls silent.
 */
namespace Utility;

/// <summary>Plays the music and a growing pool of effect channels, as the player's settings allow. It outlives scenes.</summary>
public sealed class SoundEngine : IDisposable
{
    public const int InvalidAudioId = -1;
    private const float DuckSeconds = 0.15f;
    private const float RecoverSeconds = 0.5f;

    private readonly List<Voice> _channels = [];
    /// <summary>
    /// Channels that FreeChannel must pass over even when they are silent. It is a set, so one
    /// unlock undoes any number of locks.
    /// </summary>
    private readonly HashSet<int> _locked = [];

    public static SoundEngine SharedInstance => Services.Get<SoundEngine>();

    public BackgroundMusic Music { get; } = new();

    public IReadOnlyList<Voice> Channels => _channels;

    public int PlayEffect(SoundEffect effect, bool loop = false, bool muteBGM = false, float volume = 1)
    {
        if (!DataManager.SharedAppSettings.IsEffectSoundOn || Load(SoundFiles.Of(effect)) is not { } clip)
            return InvalidAudioId;

        var channel = FreeChannel();
        // The music is back at its normal volume as the clip ends: for a clip of 2 seconds it
        // fades out in 0.15, starts to recover at 1.5 and is full at 2.
        if (muteBGM)
            Music.Duck(DuckSeconds, clip.Seconds, RecoverSeconds);
        _channels[channel].Play(clip, loop, volume);
        return channel;
    }

    public void StopEffect(int channel, bool unlock = true)
    {
        // InvalidAudioId falls outside the range too, so the result of a PlayEffect that played
        // nothing can be passed here.
        if (channel < 0 || channel >= _channels.Count)
            return;

        _channels[channel].Stop();
        if (unlock)
            UnlockEffectChannel(channel);
    }

    public void StopAllEffect()
    {
        for (var channel = _channels.Count - 1; channel >= 0; channel--)
            StopEffect(channel);
    }

    public void LockEffectChannel(int channel)
    {
        if (channel != InvalidAudioId)
            _locked.Add(channel);
    }

    public void UnlockEffectChannel(int channel) => _locked.Remove(channel);

    /// <summary>Asking for the music that is already playing does not restart it.</summary>
    public void PlayBackground(SoundBackground background, bool isLoop = true, float volume = 1)
    {
        // None stops the music. With the music setting off, a request starts nothing and leaves
        // the voice as it is.
        if (background == SoundBackground.None)
            StopBackground();
        else if (DataManager.SharedAppSettings.IsBackgroundSoundOn && Load(SoundFiles.Of(background)) is { } clip
            && !Music.IsPlaying(clip))
            Music.Play(clip, isLoop, volume);
    }

    public void StopBackground() => Music.Stop();

    public void Dispose()
    {
        StopAllEffect();
        StopBackground();
    }

    // A missing clip is only silence; the content check is what makes sure that none is missing.
    private static SoundClip? Load(string address) => World.Current.Assets.FindSound(address);

    /// <summary>
    /// Takes the lowest channel that is both unlocked and silent, and adds a voice only when there
    /// is none, so a new sound never cuts off another.
    /// </summary>
    private int FreeChannel()
    {
        for (var channel = 0; channel < _channels.Count; channel++)
        {
            if (!_locked.Contains(channel) && !_channels[channel].IsPlaying)
                return channel;
        }

        _channels.Add(new Voice());
        return _channels.Count - 1;
    }
}
