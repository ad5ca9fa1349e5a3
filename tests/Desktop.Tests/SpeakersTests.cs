namespace Desktop.Tests;

// The audio device, like the window, is one to a process.
[Collection(nameof(VirtualScreen))]
public sealed class SpeakersTests
{
    [Fact]
    public void EveryBakedSoundOpensAndAMissingOneIsOnlyLogged()
    {
        var log = new MemoryLog();
        using var world = new World(new WorldOptions { Log = log });
        if (Speakers.Open() is not { } speakers)
            return;

        Services.Provide<IAudioOutput>(speakers);
        var clips = BakedContent.Shared.SoundAddresses.Select(address => BakedContent.Shared.FindSound(address)!);
        foreach (var clip in clips.Append(new SoundClip("Lost", "lost.wav", 1)))
        {
            var voice = new Voice();
            voice.Play(clip, loop: false, volume: 0);
            voice.Play(clip, loop: true, volume: 0);
            speakers.Update();
        }

        Assert.Equal(2, log.Lines.Count());
        Assert.All(log.Lines, line => Assert.Contains("lost.wav", line));
    }
}
