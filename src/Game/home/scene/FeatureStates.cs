/*
 * Brings the live features' states up to date as the home scene starts, and returns two flags that
 * MainScene turns into the menu's state and the chain's treasure step. The user's data is changed
 * in place, so Refresh is more than a query. Records that go through Update are saved right after
 * their check has run.
 */
namespace Game;

/// <summary>Opens and closes the live features as the player arrives home, and says what that has made due.</summary>
public readonly record struct FeatureStates(bool ShowsUnlimitedLevels, bool IsTreasureCollectDue)
{
    /// <summary>The season pass, the nightmare challenge and the treasure's pop-up never start right after the splash.</summary>
    public static FeatureStates Refresh(UserData user, bool isFromSplash)
    {
        var unlimited = user.ULData;
        unlimited.CheckState();
        // Being open is not enough: with IsULShowing false, no reward to claim and IsClosing
        // false, the result is false.
        var showsUnlimited = unlimited is { IsOpening: true, IsULShowing: true } || unlimited.IsCanClaimReward() || unlimited.IsClosing;

        user.TCData.CheckOpen();
        AssignTestGroups(user.ABTestData);
        RefreshNightmare(user.GetNCData(), isFromSplash);

        var pass = user.GetDreamPassData();
        if (!isFromSplash)
            Update(pass, pass.CheckOpen);

        if (user.GetMatchData() is { IsOpen: false } match)
            Update(match, match.CheckOpen);

        var sale = user.GetBuyAllData();
        if (sale.CheckIsInActivityTime() && !sale.GetActivityIsOpen())
            Update(sale, sale.CheckOpen);

        // Comes after the pass's own check, so it judges the state of this arrival. A null pass
        // also fails the pattern and clears the mark.
        if (user.LifeData.IsDreamPassAvanced && pass is not { IsOpen: true, IsActivated: true })
        {
            user.LifeData.SetDreamPassAvanced(false);
            DataManager.SaveUserData();
        }

        user.GetDailyWinData().CheckDailyWin();
        if (user.GetRaceData() is { IsOpen: true } race)
            Update(race, race.RaceRoundData.CheckLevelProgress);

        user.GetEndLessTreasureData().CheckOpen();
        user.GetLevelDynamicData().CheckDailyFailOpen();
        // After the splash, && stops before CheckFirstDisplay, which is then not called.
        return new FeatureStates(showsUnlimited, !isFromSplash && user.TCData.CheckFirstDisplay());
    }

    private static void AssignTestGroups(ABTestData tests)
    {
        // Read before the call below, so that a tag it fills in still counts as having been
        // negative and gets saved.
        var wasUnassigned = (int)tests.ABTestTag < 0 || (int)tests.ABTestTag2 < 0;
        tests.IsNewMatch3D();
        if (wasUnassigned)
            DataManager.SaveUserData();
    }

    private static void RefreshNightmare(NCData nightmare, bool isFromSplash) =>
        Update(nightmare, isFromSplash ? nightmare.CheckClose : nightmare.CheckOpen);

    private static void Update(FileRecord record, Action change)
    {
        change();
        record.Save();
    }
}
