namespace Utility;

/// <summary>What features call to make a sound. A channel id is -1 when nothing was played, and is safe to pass back.</summary>
public static class SoundManager
{
    private const double DefaultRepeatGuard = 0.08;

    private static SoundEngine Sounds => SoundEngine.SharedInstance;

    /// <summary>Plays an effect, unless the same one started less than <paramref name="delay"/> seconds ago.</summary>
    /// <param name="muteBGM">Dips the music for as long as the effect lasts.</param>
    /// <param name="ignoreTime">Plays it however recently it was played.</param>
    public static int PlayEffect(
        SoundEffect effect,
        bool loops = false,
        bool muteBGM = false,
        bool ignoreTime = false,
        double delay = DefaultRepeatGuard,
        float volume = 1) =>
        Services.Get<RepeatGuard>().TryStart(effect, ignoreTime ? 0 : delay)
            ? Sounds.PlayEffect(effect, loops, muteBGM, volume)
            : SoundEngine.InvalidAudioId;

    public static int PlayButtonEffect() => Sounds.PlayEffect(SoundEffect.Button);

    public static void PlayMapBGM() => Sounds.PlayBackground(SoundBackground.Main);

    public static void PlayGameBGM() => Sounds.PlayBackground(SoundBackground.Game);

    public static void PlayNightmareBGM() => Sounds.PlayBackground(SoundBackground.Nightmare);

    public static void StopBGM() => Sounds.StopBackground();

    public static void StopEffect(int channel, bool unlock = true) => Sounds.StopEffect(channel, unlock);

    public static void StopAllEffect() => Sounds.StopAllEffect();

    /// <summary>Keeps a channel from being handed to another effect, so that stopping it later cuts off nothing else.</summary>
    public static void LockEffectChannel(int channel) => Sounds.LockEffectChannel(channel);

    public static void UnlockEffectChannel(int channel) => Sounds.UnlockEffectChannel(channel);

    public static void PlayShakeEffect(TLHapticStyle style)
    {
        if (DataManager.SharedAppSettings.IsShakeOn)
            TLHapticFeedback.HapticOccurred(style);
    }

    public static string FileWithSoundEffect(SoundEffect effect) => SoundFiles.Of(effect);

    public static string FileWithSoundBackground(SoundBackground background) => SoundFiles.Of(background);
}
