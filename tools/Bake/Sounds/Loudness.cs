namespace Bake.Sounds;

/// <summary>Measures loudness as broadcasters do (LUFS): the power that is left after weighting for the ear.</summary>
public static class Loudness
{
    /// <summary>The loudness of the loudest stretch of the given length.</summary>
    public static double Of(Track track, double windowSeconds)
    {
        var power = new double[track.Length];
        AddWeightedPower(track.Left, power);
        AddWeightedPower(track.Right, power);
        var window = Track.Samples(windowSeconds);
        var (sum, most) = (0.0, 0.0);
        for (var i = 0; i < power.Length; i++)
        {
            sum += power[i] - (i >= window ? power[i - window] : 0);
            most = Math.Max(most, sum);
        }

        return -0.691 + 10 * Math.Log10(most / window);
    }

    private static void AddWeightedPower(Span<float> samples, double[] power)
    {
        var head = Biquad.HighShelf(1682, gain: 1.585);
        var rumble = Biquad.HighPass(38, q: 0.5);
        for (var i = 0; i < samples.Length; i++)
        {
            var weighted = rumble.Next(head.Next(samples[i]));
            power[i] += weighted * weighted;
        }
    }
}
