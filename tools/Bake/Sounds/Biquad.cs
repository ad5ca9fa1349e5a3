/*
 * Filters audio one sample at a time for tones, mastering and the loudness measure. Set turns a
 * frequency and q into coefficients and chooses the mix of high, band and low outputs; Next
 * advances the two stored states and returns that mix. Samples must therefore arrive in order,
 * with a separate instance for each channel.
 */
namespace Bake.Sounds;

/// <summary>A two-pole filter, in the state-variable form that stays calm while its frequency is swept.</summary>
public sealed class Biquad
{
    private const double Flat = 0.7071;

    private double _slope, _damping, _band, _low;
    private (double High, double Band, double Low) _mix;

    public static Biquad LowPass(double hertz) => new Biquad().Set(hertz, Flat, (0, 0, 1));

    public static Biquad HighPass(double hertz, double q = Flat) => new Biquad().Set(hertz, q, (1, 0, 0));

    public static Biquad HighShelf(double hertz, double gain) => new Biquad().Set(hertz, Flat, (gain, Math.Sqrt(gain) / Flat, 1));

    public void SetBandPass(double hertz, double q) => Set(hertz, q, (0, 1 / q, 0));

    public double Next(double input)
    {
        // High is solved first because band and low of the same sample are built from it.
        var high = (input - (_damping + _slope) * _band - _low) / (1 + _slope * (_slope + _damping));
        var band = _band + _slope * high;
        var low = _low + _slope * band;
        _band = 2 * band - _band;
        _low = 2 * low - _low;
        return _mix.High * high + _mix.Band * band + _mix.Low * low;
    }

    public void Apply(Span<float> samples)
    {
        foreach (ref var sample in samples)
            sample = (float)Next(sample);
    }

    /// <summary>
    /// Leaves _band and _low alone, so Tone can retune a sounding filter between blocks without
    /// losing its state.
    /// </summary>
    private Biquad Set(double hertz, double q, (double, double, double) mix)
    {
        // hertz must stay below half of Track.Rate, where the tangent runs off to infinity.
        _slope = Math.Tan(Math.PI * hertz / Track.Rate);
        _damping = 1 / q;
        _mix = mix;
        return this;
    }
}
