using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>The sound device. Effects play from memory, any number at once; loops are streamed, so that they have no seam.</summary>
public sealed class Speakers : IAudioOutput, IDisposable
{
    // About a third of a second in each half of a stream's buffer: music outlasts the stall of a scene change.
    private const int StreamFrames = 16384;

    private readonly Dictionary<string, Sound> _loaded = [];
    private readonly Dictionary<Voice, Sound> _effects = [];
    private readonly Dictionary<Voice, Music> _loops = [];

    private Speakers()
    {
    }

    /// <summary>The default device, or null on a machine without one.</summary>
    public static Speakers? Open()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;

        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        return new Speakers();
    }

    public void Play(Voice voice, SoundClip clip, bool loop)
    {
        if (!(loop ? TryStartLoop(voice, clip) : TryStartEffect(voice, clip)))
            Log.Warning($"The sound {clip.File} is missing or damaged.");
    }

    public void UpdateVolume(Voice voice)
    {
        if (_effects.TryGetValue(voice, out var effect))
            Raylib.SetSoundVolume(effect, voice.Volume);
        if (_loops.TryGetValue(voice, out var loop))
            Raylib.SetMusicVolume(loop, voice.Volume);
    }

    public void Stop(Voice voice)
    {
        if (_effects.Remove(voice, out var effect))
            Raylib.UnloadSoundAlias(effect);
        if (_loops.Remove(voice, out var loop))
            Raylib.UnloadMusicStream(loop);
    }

    /// <summary>Feeds the streams; call it every frame.</summary>
    public void Update()
    {
        foreach (var loop in _loops.Values)
            Raylib.UpdateMusicStream(loop);
    }

    public void Dispose()
    {
        foreach (var voice in _effects.Keys.Concat(_loops.Keys).ToList())
            Stop(voice);
        foreach (var sound in _loaded.Values)
            Raylib.UnloadSound(sound);
        _loaded.Clear();
        if (Raylib.IsAudioDeviceReady())
            Raylib.CloseAudioDevice();
    }

    // Looking for a device on a machine without one would otherwise fill the terminal with complaints.
    private static unsafe void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    private bool TryStartEffect(Voice voice, SoundClip clip)
    {
        if (!_loaded.TryGetValue(clip.File, out var sound))
            _loaded[clip.File] = sound = Raylib.LoadSound(clip.File);
        if (!Raylib.IsSoundValid(sound))
            return false;

        var effect = _effects[voice] = Raylib.LoadSoundAlias(sound);
        UpdateVolume(voice);
        Raylib.PlaySound(effect);
        return true;
    }

    private bool TryStartLoop(Voice voice, SoundClip clip)
    {
        var loop = Raylib.LoadMusicStream(clip.File);
        if (!Raylib.IsMusicValid(loop))
            return false;

        _loops[voice] = loop;
        UpdateVolume(voice);
        Raylib.PlayMusicStream(loop);
        return true;
    }
}
