namespace Tool.Levels;

/// <summary>How often the bot should win a level, and how closely tuning must find that out.</summary>
/// <remarks>
/// Every level that is billed alike aims at one share near the middle of its band, so that the class holds together. A
/// breather is billed as a normal level: it is easy beside the hard one before it all the same.
/// </remarks>
internal static class Aim
{
    public static double Of(LevelSlot slot) => slot.Beat switch
    {
        Beat.Opening or Beat.Coin => 1,
        Beat.Breather or Beat.Normal => 0.75,
        Beat.Hard => 0.48,
        Beat.SuperHard or Beat.Challenge or Beat.Nightmare => 0.31,
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot.Beat, null),
    };

    /// <summary>The standard error of the bot's share of wins that tuning may leave, and how far from the aim a budget may stay.</summary>
    /// <remarks>
    /// A game is won or lost, so a check on a few dozen games of a level already scatters by eight or nine points. The hard
    /// classes are small and nearest an even chance, where that scatter is widest: their levels must sit closer to the aim.
    /// </remarks>
    public static double Precision(LevelSlot slot) => slot.Beat is Beat.Breather or Beat.Normal ? 0.03 : 0.02;

    /// <summary>
    /// The games that tell a level's share of wins to within <see cref="Precision"/>, and never fewer than
    /// <paramref name="least"/>. A level that nearly everybody wins needs no more than those.
    /// </summary>
    public static int GamesFor(LevelSlot slot, int least) => Of(slot) is var aim && aim >= 1
        ? least
        : Math.Max(least, (int)Math.Ceiling(aim * (1 - aim) / (Precision(slot) * Precision(slot))));
}
