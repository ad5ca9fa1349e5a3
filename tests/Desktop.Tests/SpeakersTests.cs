/*
 * Plays one bundled sound and one whose file is missing through the ALSA output, and checks by the
 * world's log that only the missing one leaves lines.
 */
using System.Runtime.InteropServices;

namespace Desktop.Tests;

// The audio device, like the window, is one to a process.
[Collection(nameof(VirtualScreen))]
public sealed class SpeakersTests
{
    [AlsaFact]
    public void ABakedSoundOpensAndAMissingOneIsOnlyLogged()
    {
        var log = new MemoryLog();
        using var world = new World(new WorldOptions { Log = log });
        // Must come before the device opens; on Unix, native code does not see what .NET's own
        // Environment.SetEnvironmentVariable sets.
        NativeEnvironment.Set("ALSA_CONFIG_PATH", Path.Combine(AppContext.BaseDirectory, "silent-device.conf"));
        var speakers = Speakers.Open();
        Assert.NotNull(speakers);

        Services.Provide<IAudioOutput>(speakers);
        SoundClip[] clips = [BakedContent.Shared.FindSound("Sound/Effect/button.ogg")!, new("Lost", "lost.wav", 1)];
        foreach (var clip in clips)
        {
            var voice = new Voice();
            voice.Play(clip, loop: false, volume: 0);
            voice.Play(clip, loop: true, volume: 0);
            speakers.Update();
        }

        // Two plays of the missing clip, one single and one looped, make two lines; the button
        // sound adds none.
        Assert.Equal(2, log.Lines.Count());
        Assert.All(log.Lines, line => Assert.Contains("lost.wav", line));
    }

    private sealed class AlsaFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run; TryLoad returns false instead of throwing where the
        /// library is absent.
        /// </summary>
        public AlsaFactAttribute() => Skip = NativeLibrary.TryLoad("libasound.so.2", out _) ? null : "Needs ALSA.";
    }
}
