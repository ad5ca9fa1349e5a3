/*
 * Bakes small sound recipes and measures the samples that come out: pitch, loudness, length and
 * how a loop's end meets its start. Most tests write a recipe, bake it and take the left channel
 * through Left, while the meter is tested on a track built in memory. Recipes that cannot be
 * played must be refused with the file's name and a reason.
 */
using System.Runtime.InteropServices;
using Bake.Sounds;

namespace Bake.Tests;

public sealed class SoundTests : BakeTest
{
    [Fact]
    public void TheMeterReadsTheBroadcastReferenceTone()
    {
        var track = new Track();
        // One second of a full-scale sine in one channel only; its mean square is 0.5, and
        // 10·log10(0.5) is the -3.01 expected below.
        track.Add([.. Enumerable.Range(0, Track.Rate).Select(i => MathF.Sin(MathF.Tau * 997 * i / Track.Rate))], 0, gain: 1, pan: -1);

        Assert.Equal(-3.01, Loudness.Of(track, 1), tolerance: 0.2);
    }

    [Fact]
    public void EffectsAreInTuneEquallyLoudAndFreeOfClicks()
    {
        // Both effects play the same pitch, A3 being 220 Hz, with gains 50,000 times apart, so
        // equal peaks show that the bake levels them.
        Write("sounds/a.sound", """
            instrument octave
              sine x2 hold=1 decay=.001
            effect quiet.ogg room=0
              octave A3 gain=.001
            effect loud.ogg room=0
              octave 220 gain=50
            """);

        var content = Bake();

        var (quiet, loud) = (Left(content, "quiet.ogg"), Left(content, "loud.ogg"));
        Assert.Equal(quiet.Max(), loud.Max(), tolerance: 0.002);
        Assert.InRange(loud.Max(), 0.1, 0.63);
        // Counts upward zero crossings over one second, which gives the pitch: 220 Hz doubled by
        // the instrument's x2 is 440, give or take one at the ends. It reads one sample past the
        // second, so the effect must last longer than that.
        Assert.InRange(Enumerable.Range(1, Track.Rate).Count(i => loud[i - 1] < 0 && loud[i] >= 0), 439, 441);
        Assert.Equal(0, Math.Abs(loud[0]) + Math.Abs(loud[^1]), tolerance: 0.001);
    }

    [Fact]
    public void AnEffectStartsWithItsFirstSoundAndTheMusicSitsUnderIt()
    {
        Write("sounds/a.sound", """
            effect late.ogg room=0
              sine 440 at=.05 hold=1 decay=.1 scatter=.03
            music calm.ogg tempo=60 beats=3 bars=15 room=0
              sine 440 step=3 repeat=15 hold=2.9 decay=.05
            """);

        var content = Bake();

        var (effect, music) = (Left(content, "late.ogg"), Left(content, "calm.ogg"));
        // A 440 Hz sine passes half its peak well within a millisecond, so a late index means
        // silence was left in front; the recipe's at=.05 alone would put it at 50 ms.
        var firstLoud = Array.FindIndex(effect, sample => Math.Abs(sample) > effect.Max() / 2);
        Assert.InRange(firstLoud / (double)Track.Rate, 0, 0.004);
        Assert.Equal(0, effect[0], tolerance: 0.001);
        // The music's first and last seconds are left out, so its ends do not weigh on the
        // average. A ratio of 2.5 to 4 puts the effect about 8 to 12 dB above the music.
        Assert.InRange(Rms(effect[..Track.Rate]) / Rms(music[Track.Rate..^Track.Rate]), 2.5, 4);
    }

    [Fact]
    public void MusicLastsItsBarsAndRingsOnOverTheSeam()
    {
        // 15 bars of 3 one-second beats last 45 s. The note falls on the last beat, at 44 s, and
        // holds for 4 s, so it must carry on from the start of the loop. After its first second it
        // is 100.25 cycles in, at the top of its wave, so a lost tail would show as a jump from
        // high to zero.
        Write("sounds/a.sound", """
            music loop.ogg tempo=60 beats=3 bars=15 room=0 level=-6
              sine from=15 step=1 hold=4 @tune
            part tune
              . . 100.25 |
            """);

        var content = Bake();

        var samples = Left(content, "loop.ogg");
        Assert.Equal(45, content.FindSound("loop.ogg")!.Seconds);
        Assert.True(samples[0] > 0.05);
        Assert.Equal(samples[^1], samples[0], tolerance: 0.005);
    }

    [Fact]
    public void ALoopingEffectLastsItsLoopAndJoinsItsStart()
    {
        // The second note starts at .25 s and holds past the loop's end at .5 s. There it has made
        // 225 × .25 = 56.25 cycles and is at its peak, so the first sample is high only if the
        // tail is carried over.
        Write("sounds/a.sound", "effect hum.ogg loop=.5 room=0\n  sine 225 step=.25 repeat=2 hold=.3 decay=.1");

        var content = Bake();

        var samples = Left(content, "hum.ogg");
        Assert.Equal(0.5, content.FindSound("hum.ogg")!.Seconds, tolerance: 0.001);
        Assert.True(samples[0] > 0.1);
        Assert.Equal(samples[^1], samples[0], tolerance: 0.05);
    }

    [Fact]
    public void ChangingAnInstrumentRemakesTheSoundsThatUseIt()
    {
        Write("sounds/a.sound", "effect a.ogg room=0\n  outer\ninstrument outer\n  inner");
        Write("sounds/b.sound", "instrument inner\n  sine hold=1");
        // This bake's result is dropped, but it has to run: without it there would be no earlier
        // sound for the next one to reuse by mistake.
        Bake();

        Write("sounds/b.sound", "instrument inner\n  sine hold=2.0");

        // The effect reaches the changed instrument only through another one, in another recipe
        // file; a stale sound would still last about one second.
        Assert.InRange(Bake().FindSound("a.ogg")!.Seconds, 2, 2.3);
    }

    /// <summary>
    /// At tempo 60, 12 bars of 4 beats last 48 s, so those recipes are not refused for their
    /// length; 2 bars at 120 last only 4 s. In the last case "C4 -" fills 4 beats at step=2, and
    /// the lone "C4" only 2.
    /// </summary>
    [Theory]
    [InlineData("effect a.ogg\n  tuba C4", "no instrument 'tuba'")]
    [InlineData("effect a.ogg\n  sine H4", "'H4' is not a note")]
    [InlineData("effect a.ogg\n  sine decya=1", "'decya' is not one of")]
    [InlineData("effect a.ogg\n  sine gain=0", "silent")]
    [InlineData("effect a.ogg\n  sine hold=6", "must end within")]
    [InlineData("effect a.ogg room=0\n  sine decay=.004", "all click")]
    [InlineData("effect a.ogg\n  echo\ninstrument echo\n  echo", "plays itself")]
    [InlineData("effect a.ogg loop=9\n  sine", "loop must be shorter")]
    [InlineData("music a.ogg tempo=60 bars=12 loop=2\n  sine", "'loop' is not one of")]
    [InlineData("music a.ogg tempo=120 bars=2\n  sine", "must last 45 s")]
    [InlineData("music a.ogg tempo=60 bars=12\n  sine step=2 C4 - | C4 |", "bar 2 does not have 4 beats")]
    public void ABadRecipeIsOneLineThatNamesIt(string recipe, string reason)
    {
        Write("sounds/bad.sound", recipe);
        AssertRefused("bad.sound", reason);
    }

    private static double Rms(double[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>
    /// The baked file is read as 16-bit stereo after its header, left and right samples
    /// alternating, so the even indices are the left channel. Dividing by 32767 makes full scale 1.
    /// </summary>
    private static double[] Left(BakedContent content, string address)
    {
        var samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(content.FindSound(address)!.File).AsSpan(Track.WavHeaderBytes));
        return [.. samples.ToArray().Where((_, i) => i % 2 == 0).Select(sample => sample / (double)short.MaxValue)];
    }
}
