/*
 * Keeps the counter of each video placement in one dictionary, under the placement's key, and two
 * interstitial weights, one for puzzle levels and one for match levels. The IsCanWatch methods
 * read a counter and the DidWatch methods raise it; limits come from VideoPlacement, which asks
 * the remote settings. A level end goes into one of the two Add methods, and the matching Show
 * method then tries to spend the weight. InitWithCoder and EncodeWithCoder must agree on the
 * one-letter keys.
 */
using Game.Puzzle;
using static Game.FirebaseConstant;
using static Game.VideoConstant;
using static Game.VideoPlacement;

namespace Game;

/// <summary>The player's videos of the day at each placement, and how near each mode's next interstitial is. The caller saves.</summary>
public sealed class AdData : ITLCoding
{
    // The order is part of the file's format. "b" and "p" are the weights, "f" the flag, and the rest counters.
    private static readonly string[] SavedKeys = ["a", "b", "c", "d", "q", "e", "h", "i", "m", "f", "j", "k", "l", "n", "o", "r", "p"];

    /// <summary>
    /// Countor fills this on first use and InitWithCoder fills it completely. A missing key means
    /// that nothing has been counted there yet. Placements marked IsContinue must hold a
    /// PlayOnDailyCountor, since the properties below cast to it.
    /// </summary>
    private readonly Dictionary<string, DailyCountor> _countors = [];
    /// <summary>
    /// The weights are separate, so a puzzle level end brings no match interstitial nearer, and the
    /// reverse.
    /// </summary>
    private readonly InterstitialPace _puzzle = InterstitialPace.ForPuzzle();
    private readonly InterstitialPace _match = InterstitialPace.ForMatch3D();

    /// <summary>Whether a video has ever been ready. It cannot be unset.</summary>
    public bool CachedADSuccess { get; set => field |= value; }

    public DailyCountor CoinStoreVideoCountor => Countor(CoinStore);

    public DailyCountor BuildingSkinVideoCountor => Countor(BuildingSkin);

    public DailyCountor AvatarVideoCountor => Countor(Avatar);

    public DailyCountor StartBoosterVideoCountor => Countor(StartBooster);

    public DailyCountor StartBoosterNCVideoCountor => Countor(StartBoosterNC);

    public DailyCountor StartMatchBoosterVideoCountor => Countor(MatchBooster);

    public DailyCountor MatchEnergyStoreVideoCountor => Countor(EnergyStore);

    public DailyCountor RouletteVideoCountor => Countor(Roulette);

    public DailyCountor VideoBalloonCountor => Countor(Balloon);

    public DailyCountor VideoExtraCoinsCountor => Countor(ExtraCoins);

    /// <summary>
    /// The cast holds because CreateCountor builds a PlayOnDailyCountor for a placement with
    /// IsContinue set, both for a new counter and for a loaded one. Without that flag it would
    /// throw.
    /// </summary>
    public PlayOnDailyCountor PlayOnVideoCountor => (PlayOnDailyCountor)Countor(PlayOn);

    public PlayOnDailyCountor PlayOnVideoNCCountor => (PlayOnDailyCountor)Countor(PlayOnNC);

    public PlayOnDailyCountor PlayOnVideoMatchCountor => (PlayOnDailyCountor)Countor(PlayOnMatch);

    public PlayOnDailyCountor PlayOnVideoMatchTimeCountor => (PlayOnDailyCountor)Countor(PlayOnMatchTime);

    /// <summary>Today's videos, without those watched for lives.</summary>
    public int TotalCountWithLifeStore =>
        _countors.Values.Sum(countor => (countor as PlayOnDailyCountor)?.GetAllVideoCount() ?? countor.Count);

    /// <summary>
    /// Asked of the settings on each call, so the answer can change while the game runs; callers
    /// should not keep it.
    /// </summary>
    public int GetAdVideoLevel() => FirebaseConfig.GetInt(AdVideoLevel, VideoUnlockLevel);

    public int GetAdVideoBalloonLevel() => FirebaseConfig.GetInt(AdVideoBalloonLevel, BalloonUnlockLevel);

    public int GetAdVideoExtraCoinsLevel() => FirebaseConfig.GetInt(AdVideoExtraCoinsLevel, ExtraCoinsUnlockLevel);

    public int GetDialyLimitWithPlayOnExtra() => FirebaseConfig.GetInt(AdVideoPlayOnExtraCount, DailyLimitWithPlayOnExtra);

    public int GetDialyLimitWithPlayOnNCExtra() => FirebaseConfig.GetInt(AdVideoPlayOnNCExtraCount, DailyLimitWithPlayOnNCExtra);

    /// <summary>
    /// Only answers; the count moves when the matching DidWatch method is called, which does not
    /// ask about the limit itself.
    /// </summary>
    public bool IsCanWatchVideoForStartBooster() => CanWatch(StartBooster);

    public void DidWatchVideoForStartBooster() => Countor(StartBooster).AddCount();

    public bool IsCanWatchVideoForStartBoosterNC() => CanWatch(StartBoosterNC);

    public void DidWatchVideoForStartBoosterNC() => Countor(StartBoosterNC).AddCount();

    public bool IsCanWatchVideoForStartMatchBooster() => CanWatch(MatchBooster);

    public void DidWatchVideoForStartMatchBooster() => Countor(MatchBooster).AddCount();

    public bool IsCanWatchVideoForEnergyStoreBooster() => CanWatch(EnergyStore);

    public void DidWatchVideoForMatchEnergyStore() => Countor(EnergyStore).AddCount();

    public bool IsCanWatchVideoForPlayOn() => CanWatch(PlayOn);

    public void DidWatchVideoForPlayOn() => Countor(PlayOn).AddCount();

    public bool IsCanWatchVideoForPlayOnNC() => CanWatch(PlayOnNC);

    public void DidWatchVideoForPlayOnNC() => Countor(PlayOnNC).AddCount();

    public bool IsCanWatchVideoForPlayOnMatch() => CanWatch(PlayOnMatch);

    public void DidWatchVideoForPlayOnMatch() => Countor(PlayOnMatch).AddCount();

    public bool IsCanWatchVideoForPlayOnMatchTime() => CanWatch(PlayOnMatchTime);

    public void DidWatchVideoForPlayOnMatchTime() => Countor(PlayOnMatchTime).AddCount();

    public void DidWatchVideoForExtraCoins() => Countor(ExtraCoins).AddCount();

    /// <summary>
    /// The lowest level that adds any weight, 80 unless the settings differ. AdMgr compares it with
    /// the unlocked level before loading ahead.
    /// </summary>
    public int GetLowLevel() => _puzzle.FirstLevel;

    /// <summary>
    /// AdMgr also uses this level, 30 by default, to decide whether videos are enabled for match
    /// levels, so changing it moves more than interstitials.
    /// </summary>
    public int GetLowMatchLevel() => _match.FirstLevel;

    /// <summary>
    /// With the default top win rate of 0.5, a weight of 0.6 gives 1.1 and true, while 0.5 gives
    /// exactly 1 and false.
    /// </summary>
    public bool IsNextPrepare() => _puzzle.IsNearlyDue;

    public bool IsMatchNextPrepare() => _match.IsNearlyDue;

    /// <summary>The weight of a level end. Unlimited and nightmare levels weigh as much as the latest main ones.</summary>
    public float GetInterstitiaValue(bool success, int levelID, LevelType levelType) =>
        _puzzle.WeightOf(success, levelType == LevelType.Main ? levelID : int.MaxValue);

    /// <summary>
    /// With the default settings, a win at level 100 lies between 80 and 150 and weighs 0.35, a
    /// loss there 0.2, and either at level 29 weighs 0.
    /// </summary>
    public float GetMatchInterstitiaValue(bool success, int levelID) => _match.WeightOf(success, levelID);

    /// <summary>Adds a level end's weight, and has an interstitial loaded when one will soon be due.</summary>
    public void AddInterstitialValue(bool success, int levelID, LevelType levelType) =>
        _puzzle.Add(GetInterstitiaValue(success, levelID, levelType));

    /// <summary>
    /// Adding can also start a load. That check looks at both modes, so a match level end may load
    /// an interstitial because the puzzle weight is nearly due.
    /// </summary>
    public void AddMatchInterstitialValue(bool success, int levelID) => _match.Add(GetMatchInterstitiaValue(success, levelID));

    /// <summary>
    /// True only when an interstitial was shown. The weight then returns to 0 and what exceeded 1
    /// is dropped: 0.9 plus a win of 0.5 makes 1.4, and none of the 0.4 carries over.
    /// </summary>
    public bool ShowInterstitialAds() => _puzzle.ShowIfDue();

    public bool ShowMatchInterstitialAds() => _match.ShowIfDue();

    public void EncodeWithCoder(TLEncoder coder)
    {
        // Walks the fixed key list rather than the dictionary, whose order depends on which
        // placement was used first. The weights are written every time, a plain counter only once
        // it has counted something. A key missing from SavedKeys would not be saved at all.
        foreach (var key in SavedKeys)
        {
            if (key is "b" or "p")
                coder.EncodeFloatForKey((key == "b" ? _puzzle : _match).Weight, key);
            else if (key is "f")
                coder.EncodeUnlessDefault(CachedADSuccess, key);
            else if (_countors.GetValueOrDefault(key) is (PlayOnDailyCountor or { Count: > 0 }) and var countor)
                coder.EncodeObjectForKey(countor, key);
        }
    }

    /// <summary>
    /// Puts a new counter in place for every placement, with or without saved data, so a counter
    /// fetched before this call is no longer the one that gets saved.
    /// </summary>
    public void InitWithCoder(TLDecoder decoder)
    {
        _puzzle.Weight = decoder.DecodeFloatForKey("b");
        _match.Weight = decoder.DecodeFloatForKey("p");
        // The setter only ever turns the flag on, so decoding false into an object that already
        // holds true leaves it true.
        CachedADSuccess = decoder.DecodeBoolForKey("f");
        foreach (var placement in All)
            _countors[placement.Key] = placement.LoadCountor(decoder);
    }

    /// <summary>
    /// Stores the counter that it creates, so that a later AddCount changes the same object that
    /// EncodeWithCoder writes.
    /// </summary>
    private DailyCountor Countor(VideoPlacement placement) =>
        _countors.GetValueOrDefault(placement.Key) ?? (_countors[placement.Key] = placement.CreateCountor());

    /// <summary>
    /// Looks without creating, because a continue counter is saved as soon as it exists and a mere
    /// question should not add one. No counter means nothing watched, hence yes.
    /// </summary>
    private bool CanWatch(VideoPlacement placement) =>
        !_countors.TryGetValue(placement.Key, out var countor) || countor.GetTodayRemainCount() > 0;
}
