using Game.ActivityData;

namespace Harness;

/// <summary>A player for whom every live event runs at once, each with something to say at home.</summary>
public static class AllEventsVerbs
{
    /// <summary>Past the lucky spin's level, the last of the events to open.</summary>
    public const int Level = RouletteConstant.AutoPopLevel + 5;

    /// <summary>A day inside the holiday sale's window, with more than four days of the pass's month left.</summary>
    public static readonly DateTimeOffset Today = DateTimeOffset.FromUnixTimeSeconds((long)BuyAllConstant.StartTime + (3 * 86400) + (10 * 3600));

    /// <summary>
    /// Opens every event for a player at <see cref="Level"/> on the clock's <see cref="Today"/>, none of them announced
    /// yet: the card with a sticker to place, a race about to start, a season, a challenge round, a treasure window, the
    /// ladders, the sale, the special offer, a bank for sale, the wheel and a streak of two wins. The unlimited levels come
    /// only after the last main level, where the race and the streak are over, so they are not among them.
    /// </summary>
    /// <param name="unlimited">
    /// Whether the player has won every main level instead, and plays the unlimited levels, where there is no race and no
    /// streak.
    /// </param>
    public static void OpenEveryEvent(ManualClock clock, bool unlimited = false)
    {
        var user = DataManager.CurrentUser;
        RoomVerbs.PrepareRoom();
        user.UnlockedLevelID = Level;
        PlotVerbs.SeeDuePlots();
        foreach (var guide in DataConfig.Instance.GuideCfgs.All)
            user.GuideData.DidFinishGuide(guide.ID);
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, true));

        // The card's stickers were earned on the days before this one, the last not yet placed.
        clock.Now = Today - TimeSpan.FromDays(3);
        SpinStreakVerbs.FillCard(clock, placed: 2, pending: true);

        // One medal short of the pass's first level, which the next level's medals reach.
        PassVerbs.OpenPass(medals: 1, announced: false);
        // A treasure item short of its first step.
        TreasureVerbs.OpenTreasure(count: 4, announced: false);
        if (!unlimited)
            RaceVerbs.LayOutRace(Level - 1, [0, 0, 0, 0, 0], firstOpen: true);
        var challenge = user.GetNCData();
        challenge.CheckOpen();
        challenge.Save();
        user.GetEndLessTreasureData().CheckOpen();
        var sale = user.GetBuyAllData();
        sale.CheckOpen();
        sale.Save();
        user.SpecialOfferData.CheckState(Level, didWinLevel: false, user.PayData.MaxPaidUSDPrice);
        user.PigData.AddCoin(user.PigData.PigCfg.NumAvailable);
        if (unlimited)
        {
            // The special offer has had its showing today there.
            EventVerbs.StartUnlimitedLevels(keys: 1);
        }
        else
        {
            SpinStreakVerbs.Streak(2, Level, seen: false);
        }

        // Double rewards for an hour put their tag on the level's start.
        user.DoubleData.AddUnlimitedTime(3600);
        DataManager.SaveDataManager();
    }

    extension(GameDriver game)
    {
        /// <summary>Closes each pop-up of the home chain by its close button, or follows its guide, until the chain is over and the menu is back.</summary>
        public void CloseHomeChain(MainScene home)
        {
            for (var shown = 0; shown < 20 && !home.Chain.IsAutoPopOver; shown++)
            {
                game.WaitUntil(() => home.Chain.IsAutoPopOver || game.Alerts.Exists(IsPopUpAtRest), 30, "the next pop-up of the home chain");
                game.Wait(0.5f);
                if (game.Alerts.LastOrDefault(IsPopUpAtRest) is not { } top)
                    continue;

                if (top is GuideAlert guide)
                    game.TapWhereHomeGuidePoints(guide);
                else
                    game.Click(CloseButton(top));
                game.WaitUntil(() => !top.Entity.IsAlive() || !top.Entity.ActiveInHierarchy || top is GuideAlert { IsEnded: true }, 10, $"{top.GetType().Name} to go");
            }

            game.WaitUntil(() => home.Chain.IsAutoPopOver && !game.Alerts.Exists(alert => alert is not ULMainAlert), 30, "the home chain to end");

            // The menu slides back in.
            game.Wait(1.5f);
        }
    }

    /// <summary>A pop-up's close button, or else its confirm button.</summary>
    public static Entity CloseButton(AlertBase alert)
    {
        var parts = alert.Entity.Subtree().Where(part => part.ActiveInHierarchy).ToList();
        return parts.FirstOrDefault(part => part.Name == "BtnClose") ?? parts.FirstOrDefault(part => part.Name == "ComfirmBtn")
            ?? throw new InvalidOperationException($"{alert.GetType().Name} has no button to close it by.");
    }

    /// <summary>
    /// From home, plays a level until its treasure has a piece, and asks to leave it: the warning lists what leaving would
    /// cost, the treasure's piece and the streak among it.
    /// </summary>
    public static QuitPuzzleAlert OpenQuitWarning(GameDriver game, MainScene home)
    {
        game.Click(home.Menu.PlayButton);
        var puzzle = game.StartLevel();
        for (var move = 0; move < 30 && puzzle.PuzzleData.TCCount == 0; move++)
            game.PlayBestMove(puzzle);
        game.Click(puzzle.Hud.SettingsButton);
        game.Wait(0.5f);
        game.Click("Tray/BtnQuit");
        return game.WaitForAlert<QuitPuzzleAlert>();
    }

    /// <summary>A pop-up on screen and at rest; the unlimited levels' view stands in for the room.</summary>
    private static bool IsPopUpAtRest(AlertBase alert) => alert is { Entity.ActiveInHierarchy: true, IsAnimating: false } and not ULMainAlert;
}
