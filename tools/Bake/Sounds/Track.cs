/*
 * Holds the two channels that tones are mixed into, that Reverb and Mastering then change in
 * place, and that ToWav finally writes out. The arrays are usually longer than the sound, and
 * Length marks how much of them counts. Every change of length has to keep both channels equal,
 * because one Length serves both.
 */
namespace Bake.Sounds;

/// <summary>Stereo samples being worked on. It grows to hold what is added.</summary>
public sealed class Track
{
    public const int Rate = 44100;
    public const int WavHeaderBytes = 44;
    /// <summary>
    /// Two channels of 16 bits. SoundBaker relies on this and on the header size to get durations.
    /// </summary>
    public const int WavFrameBytes = 4;

    private float[] _left = [];
    private float[] _right = [];

    public int Length { get; private set; }

    public double Seconds => Length / (double)Rate;

    /// <summary>
    /// Take the span afresh after Resize or Add, which may move the samples to a new array.
    /// </summary>
    public Span<float> Left => _left.AsSpan(0, Length);

    public Span<float> Right => _right.AsSpan(0, Length);

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>The louder channel's distance from zero.</summary>
    public float Level(int sample) => Math.Max(Math.Abs(_left[sample]), Math.Abs(_right[sample]));

    /// <summary>
    /// An empty track has a peak of 0, which Mastering refuses as silent.
    /// </summary>
    public float Peak() => Enumerable.Range(0, Length).Select(Level).DefaultIfEmpty().Max();

    public void Resize(int length)
    {
        if (length > _left.Length)
        {
            // Twice the length asked for, so that adding many tones does not copy the arrays each
            // time.
            Array.Resize(ref _left, 2 * length);
            Array.Resize(ref _right, 2 * length);
        }
        else if (length > Length)
        {
            // Samples past Length can be left over from a Drop or a shortening, so they are
            // cleared before they count again.
            Array.Clear(_left, Length, length - Length);
            Array.Clear(_right, Length, length - Length);
        }

        Length = length;
    }

    public void Add(float[] mono, double start, double gain, double pan)
    {
        // A negative start would index before the array; Tone refuses such notes beforehand.
        var first = Samples(start);
        Resize(Math.Max(Length, first + mono.Length));
        // Keeps the total power equal across the stereo field: pan -1 is left alone, 0 gives both
        // sides about 0.707, and 1 is right alone.
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        for (var i = 0; i < mono.Length; i++)
        {
            _left[first + i] += (float)(mono[i] * gain * left);
            _right[first + i] += (float)(mono[i] * gain * right);
        }
    }

    /// <summary>Takes <paramref name="count"/> samples off the start.</summary>
    public void Drop(int count)
    {
        // The ranges overlap, which Array.Copy handles. count must not exceed Length.
        Array.Copy(_left, count, _left, 0, Length - count);
        Array.Copy(_right, count, _right, 0, Length - count);
        Length -= count;
    }

    /// <summary>
    /// Takes a factory because a filter remembers past samples: sharing one would leak the end of
    /// the left channel into the right.
    /// </summary>
    public void Filter(Func<Biquad> create)
    {
        create().Apply(Left);
        create().Apply(Right);
    }

    public void Scale(Func<int, double> gainAt)
    {
        for (var i = 0; i < Length; i++)
        {
            var gain = (float)gainAt(i);
            _left[i] *= gain;
            _right[i] *= gain;
        }
    }

    /// <summary>Lays whatever rings on past <paramref name="length"/> over the start, so that the track loops without a seam.</summary>
    public void FoldInto(int length)
    {
        // The remainder lets a long tail wrap more than once: with a length of 100, sample 250
        // lands on 50. length must be above zero.
        for (var i = length; i < Length; i++)
        {
            _left[i % length] += _left[i];
            _right[i % length] += _right[i];
        }

        Resize(length);
    }

    public byte[] ToWav()
    {
        var file = new byte[WavHeaderBytes + Length * WavFrameBytes];
        // The stream writes straight into file, whose size was worked out beforehand.
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // RIFF sizes leave out the first eight bytes, the tag and this number.
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // size of the format block
        writer.Write((short)1); // plain samples
        writer.Write((short)2); // channels
        writer.Write(Rate);
        writer.Write(Rate * WavFrameBytes);
        writer.Write((short)WavFrameBytes);
        writer.Write((short)16); // bits
        writer.Write("data"u8);
        writer.Write(Length * WavFrameBytes);
        for (var i = 0; i < Length; i++)
        {
            // Samples must lie within -1 to 1 to fit 16 bits. Mastering sees to that by holding
            // the peak at -4 dB or lower, about 0.63.
            writer.Write((short)MathF.Round(_left[i] * short.MaxValue));
            writer.Write((short)MathF.Round(_right[i] * short.MaxValue));
        }

        return file;
    }
}
