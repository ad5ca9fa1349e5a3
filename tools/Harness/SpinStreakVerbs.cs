using Game.ActivityData;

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

    extension(HeadlessHost game)
    {
        /// <summary>Earns a sticker a day for <paramref name="placed"/> days and puts each on the card; one more waits when <paramref name="pending"/>.</summary>
        public DailyWinData FillCard(int placed, bool pending)
        {
            var card = DataManager.CurrentUser.GetDailyWinData();
            DataManager.CurrentUser.UnlockedLevelID = Math.Max(DataManager.CurrentUser.UnlockedLevelID, DailyWinConstant.DWLevelStart + 2);
            for (var day = 0; day < placed + (pending ? 1 : 0); day++)
            {
                card.IsHaveDailyWin();
                if (day < placed)
                    card.PlaceSticker();
                game.Clock.Advance(TimeSpan.FromDays(1));
            }

            card.SetIsShowLevel(false);
            card.Save();
            DataManager.SaveUserData();
            return card;
        }
    }
}
