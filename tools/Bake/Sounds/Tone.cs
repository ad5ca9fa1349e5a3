namespace Bake.Sounds;

/// <summary>
/// One wave under one envelope, which is all that sounds are made of: a <c>sine</c>, a <c>reed</c> whose overtones
/// die away with it, or a band of <c>noise</c>. It starts and ends at zero, so it cannot click.
/// </summary>
public sealed class Tone
{
    public static readonly string[] Keys = ["attack", "hold", "sustain", "decay", "glide", "vibrato", "tremolo", "rate", "bright", "q"];

    private const double ShortestRamp = 0.0008;
    private const double HighestHertz = 16000;
    private const double LongestSeconds = 30;
    private const double DecayFloor = 0.001;

    // Pitch and loudness are worked out once for this many samples.
    private const int Block = 16;

    private readonly Layer _layer;
    private readonly Note _note;
    private readonly Random _random;
    private readonly double _attack, _hold, _decay, _glide, _vibrato, _tremolo, _rate, _bright, _q;

    public Tone(Layer layer, Note note, Random random)
    {
        var set = layer.Settings;
        (_layer, _note, _random) = (layer, note, random);
        _attack = Math.Max(ShortestRamp, (set["attack"] ?? 0.002) * note.Stretch);
        _hold = Math.Max(0, set["sustain"] * note.Length - _attack ?? set["hold"] * note.Stretch ?? 0);
        _decay = Math.Max(ShortestRamp, (set["decay"] ?? 0.2) * note.Stretch);
        _glide = Math.Max(ShortestRamp, set["glide"] * note.Stretch ?? _attack + _hold + _decay / 3);
        (_vibrato, _tremolo, _rate) = (set["vibrato"] ?? 0, set["tremolo"] ?? 0, set["rate"] ?? 5.5);
        _bright = layer.Voice == "reed" ? Math.Clamp(set["bright"] ?? 0.5, 0, 0.85) : 0;
        _q = Math.Max(0.3, set["q"] ?? 1);
    }

    public static bool IsWave(string voice) => voice is "sine" or "reed" or "noise";

    public void AddTo(Track track)
    {
        var seconds = _attack + _hold + _decay;
        if (_note.Start < 0 || seconds > LongestSeconds)
            throw new BakeException(_layer.Place, $"a tone must not start before the sound, nor last over {LongestSeconds} s");

        var isNoise = _layer.Voice == "noise";
        var samples = new float[Track.Samples(seconds) / Block * Block + Block];
        var band = new Biquad();
        var (phase, level) = (0.0, 0.0);
        for (var start = 0; start < samples.Length; start += Block)
        {
            var time = (start + Block) / (double)Track.Rate;
            var envelope = Envelope(time);
            var wobble = Math.Sin(Math.Tau * _rate * time);
            var hertz = _note.Hertz * Pitch.Ratio(_note.Bend * Math.Min(1, time / _glide) + _vibrato * wobble);
            var slope = ((hertz < HighestHertz ? envelope * (1 - _tremolo * (1 - wobble) / 2) : 0) - level) / Block;
            var bright = _bright * Math.Pow(envelope, 0.2);

            // A narrow band holds little of the noise's power; this brings every band to about the loudness of a sine.
            var noiseGain = Math.Sqrt(_q * Track.Rate / (Math.PI * hertz));
            if (isNoise)
                band.SetBandPass(Math.Min(hertz, HighestHertz), _q);
            for (var i = start; i < start + Block; i++)
            {
                phase += Math.Tau * hertz / Track.Rate;
                level += slope;
                samples[i] = (float)(level * (isNoise ? band.Next(noiseGain * (_random.NextDouble() * 2 - 1)) : Harmonics(phase, bright)));
            }
        }

        track.Add(samples, _note.Start, _note.Gain, _note.Pan);
    }

    // The closed form of sin(p) + b sin(2p) + b² sin(3p) + ...
    private static double Harmonics(double phase, double bright) =>
        bright == 0 ? Math.Sin(phase) : Math.Sin(phase) / (1 - 2 * bright * Math.Cos(phase) + bright * bright);

    private double Envelope(double time)
    {
        if (time < _attack)
            return (1 - Math.Cos(Math.PI * time / _attack)) / 2;
        var fallen = Math.Clamp((time - _attack - _hold) / _decay, 0, 1);
        return (Math.Pow(DecayFloor, fallen) - DecayFloor) / (1 - DecayFloor);
    }
}
