namespace Engine;

/// <summary>Plays one clip at a time. Whether it is still audible goes by frames, not by a device, so replays agree.</summary>
public sealed class Voice
{
    private readonly GameTime _time = World.Current.Time;
    private IAudioOutput? _output;
    private double _endTime;

    /// <summary>The clip last started, until the voice is stopped.</summary>
    public SoundClip? Clip { get; private set; }

    /// <summary>Sound runs on while game time is stopped or slowed.</summary>
    public bool IsPlaying => Clip is not null && _time.UnscaledNow < _endTime;

    /// <summary>From 0, silent, to 1, as baked.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _output?.UpdateVolume(this);
        }
    } = 1;

    public void Play(SoundClip clip, bool loop = false, float volume = 1)
    {
        Stop();
        Clip = clip;
        Volume = volume;
        _endTime = loop ? double.PositiveInfinity : _time.UnscaledNow + clip.Seconds;
        _output = Services.Find<IAudioOutput>();
        _output?.Play(this, clip, loop);
    }

    public void Stop()
    {
        _output?.Stop(this);
        _output = null;
        Clip = null;
    }
}
