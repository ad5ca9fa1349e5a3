/*
 * Parses the pitch words of a layer and turns them into hertz. A note name is converted at once
 * from its distance to A4, while a relative pitch keeps its factor until Hertz is given the
 * caller's frequency.
 */
using System.Text.RegularExpressions;

namespace Bake.Sounds;

/// <summary>A note (<c>F#4</c>), hertz (<c>900</c>) or a multiple of the caller's (<c>x2.5</c>).</summary>
public readonly record struct Pitch(double Value, bool IsRelative)
{
    public const double ConcertA = 440;
    private const string Octave = "C D EF G A B";
    private static readonly Regex NoteName = new(@"^([A-G])([#b]?)(\d)$");

    public static double Ratio(double semitones) => Math.Pow(2, semitones / 12);

    public static Pitch? Parse(string word)
    {
        if (NoteName.Match(word) is { Success: true, Groups: var parts })
        {
            var accidental = parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
            // A letter's index in Octave is its semitone above C, the blanks standing for the
            // black keys. F#4 gives 5 - 9 + 0 = -4, plus 1 for the sharp: -3, or about 370 Hz.
            var fromA4 = Octave.IndexOf(parts[1].Value[0]) - Octave.IndexOf('A') + 12 * (int.Parse(parts[3].Value) - 4);
            return new Pitch(ConcertA * Ratio(fromA4 + accidental), IsRelative: false);
        }

        var isRelative = word.StartsWith('x');
        // A bare x means the caller's own pitch.
        var number = word == "x" ? "1" : word[(isRelative ? 1 : 0)..];
        // Zero, negatives and NaN fail the comparison and give null, which Layer reports as not a
        // note.
        return double.TryParse(number, out var value) && value > 0 ? new Pitch(value, isRelative) : null;
    }

    public double Hertz(double caller) => IsRelative ? Value * caller : Value;
}
