/*
 * Turns a recipe into samples by walking its layers recursively. Play asks NotesOf for the notes
 * of a layer; a wave becomes a Tone added to the track, while an instrument's layers are played
 * again with that note as their caller. Start, pitch, gain, pan, bend and stretch thus build up on
 * the way down. The track and the random generator are shared by the whole walk, so the order of
 * layers and of random draws is part of the sound.
 */
namespace Bake.Sounds;

/// <summary>Plays a recipe's layers, and through them its instruments' layers, down to plain tones on a track.</summary>
public sealed class Performer(Recipe recipe, IReadOnlyDictionary<string, List<Layer>> instruments)
{
    /// <summary>
    /// Recursion is caught by depth alone: a wave may lie under six nested instruments, and a
    /// seventh throws.
    /// </summary>
    private const int MaxDepth = 6;

    private readonly Track _track = new();

    // Seeded by the address, so that a sound comes out the same in every bake.
    private readonly Random _random = new(recipe.Address.Aggregate(0, (seed, letter) => unchecked(seed * 31 + letter)));

    /// <summary>
    /// Call it once per Performer; a second call would add to the same track, with the generator
    /// already advanced.
    /// </summary>
    public Track Perform()
    {
        // The outermost caller: a relative pitch in a top layer is a multiple of 440 Hz, so x2
        // gives 880.
        var whole = new Note(Start: 0, Length: 0, Pitch.ConcertA, Gain: 1, Pan: 0, Bend: 0, Stretch: 1);
        foreach (var layer in recipe.Layers)
            Play(layer, whole, depth: 0);
        return _track;
    }

    private void Play(Layer layer, Note caller, int depth)
    {
        // Beats apply to the top layers of music alone. Instruments inside count in seconds times
        // the caller's stretch, so their attack does not change with the tempo.
        foreach (var note in NotesOf(layer, caller, inBeats: depth == 0 && recipe.IsMusic))
        {
            if (Tone.IsWave(layer.Voice))
                new Tone(layer, note, _random).AddTo(_track);
            else if (depth == MaxDepth)
                throw new BakeException(layer.Place, $"'{layer.Voice}' plays itself");
            else if (instruments.TryGetValue(layer.Voice, out var inner))
                inner.ForEach(part => Play(part, note, depth + 1));
            else
                throw new BakeException(layer.Place, $"there is no instrument '{layer.Voice}'");
        }
    }

    private IEnumerable<Note> NotesOf(Layer layer, Note caller, bool inBeats)
    {
        var set = layer.Settings;
        var unit = inBeats ? recipe.Beat : caller.Stretch;
        var passes = (int)(set["repeat"] ?? 1);
        // Bars count from 1: from=3 with four beats to the bar starts at beat 8.
        var offset = (set["at"] ?? 0) + ((set["from"] ?? 1) - 1) * recipe.BeatsPerBar;
        var strokes =
            from pass in Enumerable.Range(0, passes)
            from chord in layer.Chords
            from pitch in chord.Pitches.Index()
            select (Step: pass * layer.Steps + chord.Start, chord.Steps, Rank: pitch.Index, Pitch: pitch.Item);
        foreach (var (step, held, rank, pitch) in strokes)
        {
            // Runs from 0 to 1 over all passes together: two passes of four steps reach 1 at step
            // 7. Max avoids dividing by zero when there is a single step.
            var progress = step / Math.Max(1.0, passes * layer.Steps - 1);
            // With quicken=0.5 the steps fall at 0, 1, 1.5 and 1.75 times the step length.
            var time = offset + layer.Step * Quickened(step, set["quicken"] ?? 1);
            // Strum delays the pitches of a chord by rank: at 0.02 the third one comes 0.04 units
            // late.
            var lateness = rank * (set["strum"] ?? 0) + _random.NextDouble() * (set["scatter"] ?? 0);
            var semitones = (set["shift"] ?? 0) + progress * (set["rise"] ?? 0) + Either(set["detune"]);
            // Fade is the factor reached at the last step, so 0.25 has halved the gain midway.
            var gain = (set["gain"] ?? 1) * Math.Pow(set["fade"] ?? 1, progress) * (1 + Either(set["vary"]));
            // Length takes the first that applies: the length setting, the steps held, or the
            // caller's length when the layer has no step.
            yield return new Note(
                Start: caller.Start + ((inBeats ? Swung(time) : time) + lateness) * unit,
                Length: set["length"] * unit ?? (layer.Step > 0 ? held * layer.Step * unit : caller.Length),
                Hertz: pitch.Hertz(caller.Hertz) * Pitch.Ratio(semitones),
                Gain: caller.Gain * gain,
                Pan: Math.Clamp(caller.Pan + (set["pan"] ?? 0) + Either(set["spread"]), -1, 1),
                Bend: caller.Bend + (set["bend"] ?? 0),
                Stretch: caller.Stretch * (set["stretch"] ?? 1));
        }
    }

    // Where a step falls when each one lasts `factor` times as long as the one before.
    private static double Quickened(int step, double factor) => factor == 1 ? step : (1 - Math.Pow(factor, step)) / (1 - factor);

    /// <summary>
    /// Delays what falls on a half beat: with swing=0.1, beat 1.5 moves to 1.6. The tolerance
    /// absorbs rounding in the summed times.
    /// </summary>
    private double Swung(double beat) => Math.Abs(beat % 1 - 0.5) < 1e-6 ? beat + (recipe.Settings["swing"] ?? 0) : beat;

    /// <summary>
    /// Draws a number even when reach is null, so adding a detune, say, does not shift the draws
    /// that follow.
    /// </summary>
    private double Either(double? reach) => (_random.NextDouble() * 2 - 1) * (reach ?? 0);
}
