namespace Tool.Levels;

/// <summary>How often the bot should win a level, and how closely tuning must find that out.</summary>
/// <remarks>
/// Every level that is billed alike aims at one share near the middle of its band, so that the class holds together, but for
/// the levels just after the opening, which ease down to it. A breather and a debut are billed as normal levels, and are won
/// more often than those: the one after a hard level, the other while its element is new.
/// </remarks>
internal static class Aim
{
    /// <summary>The first level past the opening, which the player meets straight after twenty levels that nearly all win.</summary>
    private const int WarmUpStart = 21;

    /// <summary>From here on every level aims at its beat's share alone.</summary>
    private const int WarmUpEnd = 40;

    /// <summary>What the first level of the warm-up adds to its beat's share; the levels after it add less and less.</summary>
    private const double WarmUpEase = 0.15;

    /// <summary>No level past the opening is meant to be won by nearly everybody, or it would teach nothing.</summary>
    private const double MostShare = 0.9;

    public static double Of(LevelSlot slot) => slot.Beat switch
    {
        Beat.Opening or Beat.Coin => 1,
        _ => Math.Min(Share(slot.Beat) + WarmUp(slot), MostShare),
    };

    /// <summary>The standard error of the bot's share of wins that tuning may leave, and how far from the aim a budget may stay.</summary>
    /// <remarks>
    /// A game is won or lost, so a check on a few dozen games of a level already scatters by eight or nine points. The hard
    /// classes are small and nearest an even chance, where that scatter is widest: their levels must sit closer to the aim.
    /// </remarks>
    public static double Precision(LevelSlot slot) => slot.Beat is Beat.Breather or Beat.Debut or Beat.Normal ? 0.03 : 0.02;

    /// <summary>
    /// The games that tell a level's share of wins to within <see cref="Precision"/>, and never fewer than
    /// <paramref name="least"/>. A level that nearly everybody wins needs no more than those.
    /// </summary>
    public static int GamesFor(LevelSlot slot, int least) => Of(slot) is var aim && aim >= 1
        ? least
        : Math.Max(least, (int)Math.Ceiling(aim * (1 - aim) / (Precision(slot) * Precision(slot))));

    private static double Share(Beat beat) => beat switch
    {
        Beat.Debut => 0.85,
        Beat.Breather => 0.82,
        Beat.Normal => 0.75,
        Beat.Hard => 0.48,
        Beat.SuperHard or Beat.Challenge or Beat.Nightmare => 0.31,
        _ => throw new ArgumentOutOfRangeException(nameof(beat), beat, null),
    };

    /// <summary>A share that falls away over the levels after the opening, so that the first losses come one at a time.</summary>
    private static double WarmUp(LevelSlot slot) => slot.IsNightmare || slot.Number >= WarmUpEnd
        ? 0
        : WarmUpEase * (WarmUpEnd - slot.Number) / (WarmUpEnd - WarmUpStart);
}
