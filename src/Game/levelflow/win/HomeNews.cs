namespace Game;

/// <summary>Whether something waits at home that the player should see before another level.</summary>
public static class HomeNews
{
    /// <summary>Until this level the home screen has something to teach after every win.</summary>
    private const int FirstLevelInARow = 22;

    public static bool IsForceBackToMain(UserData user) =>
        user.CurrentLevelID < FirstLevelInARow
        || user.GetRaceData().IsNeedShow
        || (user.GetDailyWinData() is { IsOpen: true, IsNeedShow: true } dailyWin && dailyWin.IsRewardDailyWin())
        || user.GetNCData().LevelIsNeedShow()
        || user.GetDreamPassData().IsNeedShowOpen
        || user.GetEndLessTreasureData().CheckNeedShowOpen()
        || user.GetMatchData().CheckNeedShowOpen()
        || user.GetBuyAllData().CheckNeedShowOpen()
        || (user.GetStreakWinData() is { IsShow: false } streak && streak.IsStreakWin())
        || IsSpecialOfferDue(user);

    private static bool IsSpecialOfferDue(UserData user)
    {
        user.SpecialOfferData.CheckState(user.CurrentLevelID, didWinLevel: false, user.PayData.MaxPaidUSDPrice);
        return user.SpecialOfferData.IsNeedAutoPopAlert();
    }
}
