/*
 * Describes each video placement as a fixed object, from which AdData creates, loads and looks up
 * its daily counters. Limits and cool-downs are functions rather than numbers, so they are worked
 * out when asked for. The static fields are the complete set, and All lets AdData load them in one
 * loop.
 */
using static Game.FirebaseConstant;
using static Game.VideoConstant;

namespace Game;

/// <summary>A place that offers videos: the key that its daily counter is saved under, and what limits it.</summary>
/// <param name="IsContinue">Its counter also knows of chains of videos, and is saved even when unused.</param>
internal sealed record VideoPlacement(string Key, Func<int> Limit, bool IsContinue = false, Func<int>? CoolDown = null)
{
    private const int NoLimit = 99999;

    /// <summary>
    /// The key is part of the save format: changing it loses the saved counter, and it must differ
    /// from AdData's own "b", "p" and "f".
    /// </summary>
    public static readonly VideoPlacement CoinStore = new("a", Remote(AdVideoCoinStore, DailyLimitWithCoinStoreVideo));
    public static readonly VideoPlacement BuildingSkin = new("c", () => NoLimit);
    public static readonly VideoPlacement Avatar = new("j", () => NoLimit);
    public static readonly VideoPlacement StartBooster = new("d", Remote(AdVideoBoosterCount, DailyLimitWithStartBooster));
    public static readonly VideoPlacement StartBoosterNC = new("k", Remote(AdVideoBoosterNCCount, DailyLimitWithStartNCBooster));
    public static readonly VideoPlacement MatchBooster = new("q", Remote(AdVideoMatchBoosterCount, DailyLimitWithStartMatchBooster));
    public static readonly VideoPlacement EnergyStore = new("r", Remote(AdVideoMatchEnergyStoreCount, DailyLimitWithMatchEnergyStore));
    public static readonly VideoPlacement Balloon = new("i", Remote(AdVideoBalloonCount, DailyLimitWithBalloonVideo));
    public static readonly VideoPlacement ExtraCoins = new("m", Remote(AdVideoExtraCoins, DailyLimitWithExtraCoinsVideo));
    /// <summary>
    /// The one placement with a cool-down; the others get 0 from CreateCountor.
    /// </summary>
    public static readonly VideoPlacement Roulette = new("h", SpinLimit, CoolDown: Remote(AdVideoRouletteCD, RouletteVideoCD));
    public static readonly VideoPlacement PlayOn = Continue("e", AdVideoPlayOnCount, DailyLimitWithPlayOn);
    public static readonly VideoPlacement PlayOnNC = Continue("l", AdVideoPlayOnNCCount, DailyLimitWithPlayOnNC);
    public static readonly VideoPlacement PlayOnMatch = Continue("n", AdVideoPlayOnMSpaceCount, DailyLimitWithPlayOnMatchSpace);
    public static readonly VideoPlacement PlayOnMatchTime = Continue("o", AdVideoPlayOnMTimeCount, DailyLimitWithPlayOnMatchTime);

    /// <summary>
    /// Must stay below the fields, since static initialisers run from top to bottom and an earlier
    /// array would hold nulls. A new placement belongs here and in AdData.SavedKeys.
    /// </summary>
    public static readonly VideoPlacement[] All =
    [
        CoinStore, BuildingSkin, Avatar, StartBooster, StartBoosterNC, MatchBooster, EnergyStore, Balloon, ExtraCoins, Roulette,
        PlayOn, PlayOnNC, PlayOnMatch, PlayOnMatchTime,
    ];

    /// <summary>
    /// Builds the counter around the saved one, if given, while the limit and cool-down come from
    /// the code and settings.
    /// </summary>
    public DailyCountor CreateCountor(DailyCountor? saved = null) =>
        IsContinue ? new PlayOnDailyCountor(Limit, 0, saved) : new DailyCountor(Limit, CoolDown ?? (() => 0), saved);

    /// <summary>
    /// The type asked of the decoder follows IsContinue, so switching that flag on an existing key
    /// changes how old saves are read.
    /// </summary>
    public DailyCountor LoadCountor(TLDecoder decoder) =>
        CreateCountor(IsContinue ? decoder.DecodeObjectForKey<PlayOnDailyCountor>(Key) : decoder.DecodeObjectForKey<DailyCountor>(Key));

    private static VideoPlacement Continue(string key, string setting, int limit) => new(key, Remote(setting, limit), IsContinue: true);

    /// <summary>
    /// Returns a function, so that the setting is not read while the static fields are being set
    /// up.
    /// </summary>
    private static Func<int> Remote(string setting, int fallback) => () => FirebaseConfig.GetInt(setting, fallback);

    // Whole packs of spins, and at least one.
    private static int SpinLimit()
    {
        const int Pack = RouletteConstant.SpinsPerPack;
        // The division drops the remainder. If a pack were 2 spins, a setting of 5 would give 2
        // packs and 4 spins, and a setting of 1 would give 0 packs, raised to 1, hence 2 spins.
        return Math.Max(1, FirebaseConfig.GetInt(AdVideoRouletteCount, DailyLimitWithRouletteVideo) / Pack) * Pack;
    }
}
