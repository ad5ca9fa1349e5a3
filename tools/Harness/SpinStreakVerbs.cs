using Game.ActivityData;
using Game.Puzzle;

namespace Harness;

/// <summary>Putting a player where the lucky spin, the win streak or the daily win stands.</summary>
public static class SpinStreakVerbs
{
    /// <summary>A player past the wheel's level, with that many of today's spins made.</summary>
    public static void SpinToday(int spins)
    {
        var user = DataManager.CurrentUser;
        user.UnlockedLevelID = Math.Max(user.UnlockedLevelID, RouletteConstant.AutoPopLevel);
        for (var spin = 0; spin < spins; spin++)
            user.RouletteData.Spin(user.AdData.RouletteVideoCountor);
        DataManager.SaveUserData();
    }

    /// <summary>The win streak's explanation has been seen, so that home does not show it on the streak's first win.</summary>
    public static void SeeStreakNews()
    {
        var streak = DataManager.CurrentUser.GetStreakWinData();
        if (!streak.IsShow)
            streak.SetShow();
    }

    /// <summary>A player at <paramref name="level"/> with that streak saved, and its pop-up seen unless told otherwise.</summary>
    public static StreakWinData Streak(int streak, int level = 30, bool seen = true)
    {
        var user = DataManager.CurrentUser;
        user.UnlockedLevelID = level;
        var data = user.GetStreakWinData();
        for (var win = 0; win < streak; win++)
            data.CheckLevelEnd(isWin: true);
        if (seen && !data.IsShow)
            data.SetShow();
        data.SetDisplayType();
        data.Save();
        DataManager.SaveUserData();
        return data;
    }

    extension(GameDriver game)
    {
        /// <summary>Closes whatever else the screen has to say, as <see cref="CloseAlert"/> does, until such a pop-up shows.</summary>
        public T DismissUntil<T>(int most = 12)
            where T : AlertBase
        {
            for (var shown = 0; shown < most; shown++)
            {
                game.WaitUntil(() => game.Alerts.Any(alert => !alert.IsAnimating && alert.Active), 30, "a pop-up");
                game.Wait(0.5f);
                if (game.Alert<T>() is { } wanted)
                    return wanted;

                game.CloseAlert(game.Alerts.Last(alert => alert.Active));
            }

            throw new InvalidOperationException($"No {typeof(T).Name} came.");
        }

        /// <summary>Closes a pop-up by its close button or the back key; the story, which has neither, is tapped through.</summary>
        public void CloseAlert(AlertBase alert)
        {
            if (alert is MainPlotAlert)
            {
                for (var tap = 0; tap < 20 && alert.Entity.IsAlive() && alert.Entity.Parent is not null; tap++)
                {
                    game.ClickAt(Vector2.One);
                    game.Wait(1);
                }

                return;
            }

            if (alert.Entity.Subtree().FirstOrDefault(part => part is { Name: "BtnClose", ActiveInHierarchy: true }) is { } close)
                game.Click(close);
            else
                game.Press(Key.Escape);
            game.WaitUntil(() => !alert.Entity.IsAlive() || alert.Entity.Parent is null || !alert.Active, 10, $"{alert.GetType().Name} to close");
        }

        /// <summary>Taps Play on the level-start pop-up, and waits for the board to rest.</summary>
        public PuzzleScene StartLevel()
        {
            game.WaitForAlert<MainPlayBaseAlert>();
            return game.PressPlay();
        }
    }

    extension(HeadlessHost game)
    {
        /// <summary>Earns a sticker a day for <paramref name="placed"/> days and puts each on the card; one more waits when <paramref name="pending"/>.</summary>
        public DailyWinData FillCard(int placed, bool pending) => FillCard(game.Clock, placed, pending);
    }

    /// <summary>Earns a sticker a day for <paramref name="placed"/> days and puts each on the card; one more waits when <paramref name="pending"/>.</summary>
    public static DailyWinData FillCard(ManualClock clock, int placed, bool pending)
    {
        var card = DataManager.CurrentUser.GetDailyWinData();
        DataManager.CurrentUser.UnlockedLevelID = Math.Max(DataManager.CurrentUser.UnlockedLevelID, DailyWinConstant.DWLevelStart + 2);
        for (var day = 0; day < placed + (pending ? 1 : 0); day++)
        {
            card.IsHaveDailyWin();
            if (day < placed)
                card.PlaceSticker();
            clock.Advance(TimeSpan.FromDays(1));
        }

        card.SetIsShowLevel(false);
        card.Save();
        DataManager.SaveUserData();
        return card;
    }
}
