/*
 * Plays effects, music and haptics through SoundManager on a headless host and checks what reaches
 * the output. The constructor provides one RecordingDevice as both audio output and haptics, so
 * Started keeps sounds and vibrations in a single order, while Playing holds the current volume of
 * each sounding voice. Time passes only when a test advances the host's clock or waits on the
 * host, which makes the timing checks exact.
 */
namespace Game.Tests;

public sealed class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new WorldOptions { Assets = new AssetStore(BakedContent.Shared, new AssetCatalog()) });
    private readonly RecordingDevice _device = new();

    public SoundManagerTests()
    {
        Services.Provide<IAudioOutput>(_device);
        Services.Provide<IHaptics>(_device);
    }

    private static SoundEngine Sounds => SoundEngine.SharedInstance;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryEffectAndMusicIsBakedAndNothingElse()
    {
        // Skip(1) passes over the lowest value of each enum, which has no sound file to look for.
        var addresses = Enum.GetValues<SoundEffect>().Skip(1).Select(SoundManager.FileWithSoundEffect)
            .Concat(Enum.GetValues<SoundBackground>().Skip(1).Select(SoundManager.FileWithSoundBackground));

        Assert.Equal(addresses.Order(), BakedContent.Shared.SoundAddresses.Order());
        // A value outside the enum gives -1 and does not throw.
        Assert.Equal(-1, SoundManager.PlayEffect((SoundEffect)100));
    }

    [Fact]
    public void TheRepeatGuardHoldsEachEffectForItsOwnWindow()
    {
        // The delays add up. Coins plays at 0, is refused at 0.05 and plays at 0.09, so its window
        // ends between the two; Stars at 0.05 is not held back by Coins. At 0.10 ignoreTime
        // overrides the guard, and when the clock steps back to 0.09 the effect must still play.
        Assert.True(Plays(after: 0, SoundEffect.Coins));
        Assert.False(Plays(after: 0.05, SoundEffect.Coins));
        Assert.True(Plays(after: 0, SoundEffect.Stars));
        Assert.True(Plays(after: 0.04, SoundEffect.Coins));
        Assert.True(Plays(after: 0.01, SoundEffect.Coins, ignoreTime: true));
        Assert.True(Plays(after: -0.01, SoundEffect.Coins));

        bool Plays(double after, SoundEffect effect, bool ignoreTime = false)
        {
            _host.Clock.Advance(TimeSpan.FromSeconds(after));
            // PlayEffect returns the channel it used, or a negative number when nothing was
            // played.
            return SoundManager.PlayEffect(effect, ignoreTime: ignoreTime) >= 0;
        }
    }

    [Fact]
    public void AChannelIsReusedOnceItIsSilentAndUnlocked()
    {
        var looping = SoundManager.PlayEffect(SoundEffect.EffectSingle, loops: true);
        var locked = SoundManager.PlayEffect(SoundEffect.Coins);
        SoundManager.LockEffectChannel(locked);
        Assert.Equal([0, 1, 2], [looping, locked, SoundManager.PlayButtonEffect()]);

        // Sounds must run out even while the world's time stands still. After three seconds
        // channel 0 still loops, 1 is silent but locked and 2 is free, so the next two effects get
        // 2 and 3.
        _host.World.Time.Scale = 0;
        _host.Wait(3);
        SoundManager.StopEffect(-1);
        SoundManager.StopEffect(9);
        Assert.Equal([2, 3], [SoundManager.PlayButtonEffect(), SoundManager.PlayButtonEffect()]);

        // Stopping everything also releases the lock, as channel 1 is handed out again.
        SoundManager.StopAllEffect();
        Assert.Empty(_device.Playing);
        Assert.Equal([0, 1], [SoundManager.PlayButtonEffect(), SoundManager.PlayButtonEffect()]);
    }

    [Fact]
    public void MusicRestartsOnlyWhenItChanges()
    {
        SoundManager.PlayMapBGM();
        // However long the track has played, asking for it again must not add a second start.
        _host.Wait(200);
        SoundManager.PlayMapBGM();
        SoundManager.PlayGameBGM();

        Assert.Equal(["Sound/BG/main.ogg", "Sound/BG/game.ogg"], _device.Started);
        Assert.Single(_device.Playing);
    }

    [Fact]
    public void MusicDipsForAFanfareAndComesBackEvenIfAllTweensAreKilled()
    {
        SoundManager.PlayGameBGM();
        var channel = SoundManager.PlayEffect(SoundEffect.LevelCompleted, muteBGM: true);
        // Two voices are sounding, so the music is the one that is not the fanfare's channel.
        var music = _device.Playing.Keys.Single(voice => voice != Sounds.Channels[channel]);

        // The music is silent 0.6 seconds before the fanfare ends and partly back 0.25 seconds
        // before. The tweens are killed there, yet 0.1 seconds after the end the volume must be
        // full.
        _host.Wait(Sounds.Channels[channel].Clip!.Seconds - 0.6f);
        Assert.Equal(0, _device.Playing[music]);
        _host.Wait(0.35f);
        Assert.InRange(_device.Playing[music], 0.6, 0.9);
        Tween.KillAll();
        _host.Wait(0.35f);
        Assert.Equal(1, _device.Playing[music]);
    }

    [Fact]
    public void EachSettingSilencesItsOwnKind()
    {
        // The first round allows only music and the second only effects and vibration, so three
        // entries are expected out of six requests.
        var settings = DataManager.SharedAppSettings;
        (settings.IsEffectSoundOn, settings.IsBackgroundSoundOn, settings.IsShakeOn) = (false, true, false);
        PlayAll(SoundBackground.Main);
        (settings.IsEffectSoundOn, settings.IsBackgroundSoundOn, settings.IsShakeOn) = (true, false, true);
        PlayAll(SoundBackground.Game);
        SoundManager.StopBGM();

        Assert.Equal(["Sound/BG/main.ogg", "Sound/Effect/button.ogg", "Haptic Light"], _device.Started);
        Assert.Null(Sounds.Music.Clip);

        static void PlayAll(SoundBackground music)
        {
            Sounds.PlayBackground(music);
            SoundManager.PlayButtonEffect();
            SoundManager.PlayShakeEffect(TLHapticStyle.Light);
        }
    }

    private sealed class RecordingDevice : IAudioOutput, IHaptics
    {
        public Dictionary<Voice, float> Playing { get; } = [];

        public List<string> Started { get; } = [];

        public bool IsAvailable => true;

        public void Play(Voice voice, SoundClip clip, bool loop)
        {
            // Add throws if a voice is started again without having been stopped, and Stop
            // likewise fails the test for a voice that is not playing.
            Playing.Add(voice, voice.Volume);
            Started.Add(clip.Name);
        }

        public void UpdateVolume(Voice voice) => Playing[voice] = voice.Volume;

        public void Stop(Voice voice) => Assert.True(Playing.Remove(voice));

        public void Play(TLHapticStyle style) => Started.Add($"Haptic {style}");
    }
}
