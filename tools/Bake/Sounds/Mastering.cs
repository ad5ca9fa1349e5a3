namespace Bake.Sounds;

/// <summary>Finishes a performed recipe: room, trimming or looping, and one loudness for all. Refuses what will not fit in.</summary>
public static class Mastering
{
    private const double EffectLoudness = -19;
    // Music sits well under the effects, which have to be heard over it.
    private const double MusicLoudness = -29;

    // About as long as the ear takes to judge how loud a short sound is.
    private const double EffectWindow = 0.2;

    // Effects pile up in a cascade, so each leaves room for the others.
    private const double PeakCeiling = -4;
    private const double MostShortfall = 3;
    private const double LongestEffect = 5;
    private const double ShortestMusic = 45;
    private const double Inaudible = 0.002;
    private const double FadeIn = 0.001;
    private const double FadeOut = 0.02;

    public static void Finish(Track track, Recipe recipe)
    {
        var level = recipe.Settings["level"] ?? 0;
        Require(level is >= -10 and <= 3, "its level must lie between -10 and 3 dB");
        Require(track.Peak() > 0, "it is silent");

        Reverb.Apply(track, recipe.Settings["room"] ?? 0.12, recipe.Settings["tail"] ?? 0.7);
        track.Resize(track.Length + Track.Samples(0.1));
        track.Filter(() => Biquad.HighPass(35));
        track.Filter(() => Biquad.LowPass(9000));
        if (recipe.LoopSeconds is { } loop)
        {
            Require(recipe.IsMusic || (loop > 0 && track.Seconds > loop), "its loop must be shorter than the sound");
            track.FoldInto(Track.Samples(loop));
        }
        else
            Trim(track);
        Require(!recipe.IsMusic || track.Seconds >= ShortestMusic, $"music must last {ShortestMusic} s or more");
        Require(recipe.IsMusic || track.Seconds <= LongestEffect, $"an effect must end within {LongestEffect} s");

        var wanted = level + (recipe.IsMusic
            ? MusicLoudness - Loudness.Of(track, track.Seconds)
            : EffectLoudness - Loudness.Of(track, EffectWindow));
        var allowed = PeakCeiling - 20 * Math.Log10(track.Peak());
        Require(wanted - allowed <= MostShortfall, $"it is all click: its peak keeps it {wanted - allowed:0.0} dB too quiet");
        var gain = Math.Pow(10, Math.Min(wanted, allowed) / 20);
        track.Scale(_ => gain);

        void Require(bool condition, string otherwise)
        {
            if (!condition)
                throw new BakeException(recipe.Place, $"{recipe.Address}: {otherwise}");
        }
    }

    // An effect answers a tap, so it starts with its first audible sample: a scattered first stroke or a slow swell
    // would otherwise leave dead air before it. What is cut and what rings on below hearing each get a short fade.
    private static void Trim(Track track)
    {
        var floor = track.Peak() * Inaudible;
        var start = 0;
        while (start < track.Length - 1 && track.Level(start) < floor)
            start++;
        var lead = Math.Min(start, Track.Samples(FadeIn));
        track.Drop(start - lead);

        var end = track.Length;
        while (end > 1 && track.Level(end - 1) < floor)
            end--;
        var fade = Track.Samples(FadeOut);
        track.Resize(Math.Min(track.Length, end + fade));
        track.Scale(i => Math.Min(1, Math.Min((track.Length - 1.0 - i) / fade, lead == 0 ? 1 : (double)i / lead)));
    }
}
