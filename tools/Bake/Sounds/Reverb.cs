/*
 * Adds a reverberant tail to a track in place. The mono sum of each sample passes through three
 * diffusers in series and then into eight delay lines, whose damped outputs are mixed back into
 * their inputs and added to left and right in different combinations. Delay lines are ring buffers
 * indexed by the sample number modulo their length.
 */
namespace Bake.Sounds;

/// <summary>A soft room: eight echoes of unrelated lengths that feed one another and lose their treble on the way.</summary>
public static class Reverb
{
    private const float Treble = 0.55f;
    private const float Diffusion = 0.6f;
    private static readonly int[] EchoLengths = [887, 1087, 1283, 1493, 1721, 1949, 2213, 2539];
    private static readonly int[] DiffuserLengths = [113, 293, 443];

    /// <param name="tail">The seconds in which the room falls by 60 dB.</param>
    public static void Apply(Track track, double amount, double tail)
    {
        if (amount <= 0 || tail <= 0)
            return;

        // Has to precede the spans below, since growing the track can replace its arrays.
        track.Resize(track.Length + Track.Samples(tail));
        var diffusers = Array.ConvertAll(DiffuserLengths, length => new float[length]);
        var echoes = Array.ConvertAll(EchoLengths, length => new float[length]);
        // The loss per trip round a line, chosen so that every line falls to 0.001, or -60 dB, in
        // tail seconds. With a tail of 0.7, the line of 887 keeps about 0.82 and that of 2539
        // about 0.57.
        var kept = Array.ConvertAll(EchoLengths, length => (float)Math.Pow(0.001, length / (tail * Track.Rate)));
        var heard = new float[echoes.Length];
        var left = track.Left;
        var right = track.Right;
        for (var i = 0; i < track.Length; i++)
        {
            var input = (left[i] + right[i]) * (float)amount / 4;
            foreach (var diffuser in diffusers)
                input = Diffuse(ref diffuser[i % diffuser.Length], input);

            // All lines are read before any is written, because each one's new input needs the
            // total of all.
            var total = 0f;
            for (var e = 0; e < echoes.Length; e++)
            {
                // The slot still holds what was written one full length ago. Moving heard partly
                // towards it is a low-pass that dulls each trip.
                heard[e] += Treble * (echoes[e][i % echoes[e].Length] * kept[e] - heard[e]);
                total += heard[e];
            }

            // Subtracting a quarter of the total mixes the lines without adding energy, so the
            // losses above alone set the decay.
            for (var e = 0; e < echoes.Length; e++)
                echoes[e][i % echoes[e].Length] = input + heard[e] - total * 2 / echoes.Length;
            left[i] += heard[0] - heard[2] + heard[5] - heard[7];
            right[i] += heard[1] - heard[3] + heard[4] - heard[6];
        }
    }

    /// <summary>
    /// An all-pass step: it smears the input in time but leaves the strength of every frequency as
    /// it was. The old delayed value must be used before it is overwritten.
    /// </summary>
    private static float Diffuse(ref float delayed, float input)
    {
        var output = delayed - Diffusion * input;
        delayed = input + Diffusion * output;
        return output;
    }
}
