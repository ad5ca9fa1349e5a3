namespace Bake.Sounds;

/// <summary>One line of a recipe: a wave or an instrument, the notes it plays and how it plays them.</summary>
public sealed class Layer
{
    private static readonly string[] Keys =
        ["at", "from", "step", "repeat", "quicken", "length", "gain", "fade", "pan", "shift", "rise", "bend", "stretch",
         "scatter", "detune", "vary", "spread", "strum"];

    /// <param name="words">The line's words, with its parts already written out.</param>
    /// <param name="beatsPerBar">Lets the bar lines of music be checked.</param>
    public Layer(string place, string[] words, double? beatsPerBar)
    {
        Place = place;
        Text = string.Join(' ', words);
        Voice = words[0];
        Settings = new Settings(place, words, Tone.IsWave(Voice) ? [.. Keys, .. Tone.Keys] : Keys);
        var bar = 0;
        foreach (var word in words.Skip(1).Where(word => !Settings.IsSetting(word)).DefaultIfEmpty("x"))
        {
            if (word != "|")
                AddStep(word);
            else if (beatsPerBar is { } beats && Math.Abs(Steps * Step - ++bar * beats) > 1e-6)
                throw new BakeException(place, $"bar {bar} does not have {beats} beats");
        }
    }

    public string Place { get; }

    public string Text { get; }

    public string Voice { get; }

    public Settings Settings { get; }

    public List<Chord> Chords { get; } = [];

    /// <summary>How many steps one pass takes, rests and holds included.</summary>
    public int Steps { get; private set; }

    public double Step => Settings["step"] ?? 0;

    private void AddStep(string word)
    {
        if (word == "-" && Chords.Count > 0)
            Chords[^1] = Chords[^1] with { Steps = Chords[^1].Steps + 1 };
        else if (word != ".")
            Chords.Add(new Chord(Steps, 1, Array.ConvertAll(word.Split('+'), ParsePitch)));
        Steps++;
    }

    private Pitch ParsePitch(string word) => Pitch.Parse(word) ?? throw new BakeException(Place, $"'{word}' is not a note");

    /// <summary>One or more pitches that start on the same step and are held for some steps.</summary>
    public sealed record Chord(int Start, int Steps, Pitch[] Pitches);
}
