/*
 * Books a won level into the player's data in one synchronous pass. Apply gives back the life,
 * then lets the level's type choose one of three reward paths, each of which returns the coins for
 * the piggy bank. The event data is moved on after the rewards and before the save, so a single
 * save covers both. All state lives in the user's data and the board's puzzle data; the class
 * holds none.
 */
namespace Game.Puzzle;

/// <summary>Everything that a won level changes in the player's records. It is all on disk before the banner shows.</summary>
public static class WinRecords
{
    private const int DailyWinAfterLevel = 5;

    /// <param name="coinsCollected">What the player gathered on a coin level.</param>
    /// <returns>The coins that went into the piggy bank.</returns>
    public static int Apply(TilePageLayer board, int coinsCollected)
    {
        var (user, play) = (DataManager.CurrentUser, board.PuzzleData);
        // The life goes back past the cap, to the nightmare level's own store or the normal one. A
        // level with unlimited life gets none back.
        if (play.IsNCLevel)
            user.GetNCData().RoseData?.AddLife(1, limitedByMax: false);
        else if (!play.IsUnlimitedLife)
            user.LifeData.AddLife(1, limitedByMax: false);

        // Level types without an arm of their own, coin and challenge levels among them, take the
        // main path.
        var pigCoins = play.Level.Type switch
        {
            LevelType.NightmareChallenge => WinNightmare(user),
            LevelType.UnlimitedLevels => WinUnlimited(user),
            _ => WinMain(user, play, coinsCollected),
        };

        if (user.TCData.CheckDisplay())
            board.AddTCMoves();
        AdvanceEvents(user, play);
        DataManager.SaveUserData();
        user.SaveExtraFiles();

        // Runs after WinMain has raised UnlockedLevelID, so the win that takes it from 5 to 6
        // already counts. A win that leaves it at 5 does not.
        if (!play.IsNCLevel && !play.IsCoinLevel && user.UnlockedLevelID > DailyWinAfterLevel && user.GetDailyWinData().IsHaveDailyWin())
            user.GetDailyWinData().Save();
        return pigCoins;
    }

    /// <summary>Moves an open race on, or opens one that is due.</summary>
    public static void AdvanceRace(RaceData race) => _ = race.IsOpen ? race.CheckFinish() : race.CheckOpen();

    private static int WinNightmare(UserData user)
    {
        user.GetNCData().DidNCLevelWin();
        return 0;
    }

    private static int WinUnlimited(UserData user)
    {
        user.ULData.DidLevelWin(isAddUnlockingCount: true);
        CountWin(user);
        user.GetStreakWinData().CheckLevelEnd(isWin: true);
        user.ULData.StartShowTemp();
        user.ULData.AddCoin(1);
        // Returns what AddCoin reports, not the amount asked for.
        return user.PigData.AddCoin(user.PigData.GetActivityCoin());
    }

    private static int WinMain(UserData user, PuzzleData play, int coinsCollected)
    {
        // A challenge level is passed on entering it.
        if (!play.IsChallengeLevel)
            user.BoosterData.CheckUnlockBooster(++user.UnlockedLevelID);

        // Stays 0 on a coin level, which feeds neither the piggy bank nor the win streak.
        var pigCoins = 0;
        if (play.IsCoinLevel)
        {
            play.AddCoinsCount(coinsCollected);
        }
        else
        {
            play.GetNormalCoinsCount();
            pigCoins = user.PigData.DidMainLevelWin(play.CoinReward.Num);
            user.GetStreakWinData().CheckLevelEnd(isWin: true);
        }

        user.StarData.StartShowTemp();
        user.StarData.AddStar(PuzzleData.GetStarReward(play.LevelCfg).Num);
        CountWin(user);
        // Num is read only after the branch above has run. At zero, neither the balance nor its
        // coin event is touched.
        if (play.CoinReward.Num is > 0 and var coins)
        {
            user.CoinData.StartShowTemp();
            user.CoinData.AddCoin(coins, new TAEventCoins(TACoinBonus.LevelCompleted, coins));
        }

        return pigCoins;
    }

    /// <summary>
    /// Shared by the main and unlimited paths; a nightmare win leaves these counters alone.
    /// </summary>
    private static void CountWin(UserData user)
    {
        user.GetPuzzlePlayData().ResetFailedCount();
        user.GetLevelDynamicData().AddStreakCount();
        user.GetLevelDynamicData().ResetFailCount();
        user.GetDiningCarData().ResetFailCount();
    }

    private static void AdvanceEvents(UserData user, PuzzleData play)
    {
        var pass = user.GetDreamPassData();
        // A closed pass is only checked for opening, so a win that opens it adds no medals; they
        // count from the next win.
        if (!pass.IsOpen)
            pass.CheckOpen();
        else if (play.DPMedal != 0)
            pass.MedalCount += play.DPMedal;

        if (!play.IsNCLevel)
            AdvanceRace(user.GetRaceData());
        if (user.GetMatchData().IsOpen)
            user.GetBatteryData().AddLife(play.BtCount, limitedByMax: true);
        user.SpecialOfferData.CheckState(play.Level.LevelID, didWinLevel: true, user.PayData.MaxPaidUSDPrice);
        if (!play.IsNCLevel)
            user.AdData.AddInterstitialValue(success: true, user.CurrentLevelID, play.Level.Type);
    }
}
