using Game.ActivityData;

namespace Harness;

/// <summary>Puts a player into a window of the treasure hunt, on some step of its track.</summary>
public static class TreasureVerbs
{
    /// <summary>Opens this part of the week's window and wins its way to <paramref name="count"/> items into <paramref name="level"/>.</summary>
    /// <param name="announced">Whether home has shown the window's pop-up already.</param>
    public static TCData OpenTreasure(int level = 1, int count = 0, bool announced = true)
    {
        var user = DataManager.CurrentUser;
        user.UnlockedLevelID = Math.Max(user.UnlockedLevelID, TCConstant.TCLevelStart + 1);
        var data = user.TCData;
        data.CheckOpen();
        var items = (data.GetTCRewardItemCfg(level - 1)?.Cost ?? 0) + count;
        if (items > 0)
            data.DidLevelWin(items, movesLeft: 0, rate: 1, isDouble: false);
        data.SynDisplay();
        data.IsShow = announced;
        DataManager.SaveUserData();
        return data;
    }

    /// <summary>
    /// Leaves the player a finished track in a window that runs for a year, so that the hunt neither shows nor counts:
    /// for journeys of other events, whose home chain and win pop-up it would otherwise join.
    /// </summary>
    public static void FinishTrack()
    {
        var user = DataManager.CurrentUser;
        var now = TLDate.Timestamp;
        var type = TLKeyedArchiver.FromJson<TCData>("{}").Type;
        var track = DataConfig.Instance.TCRewardCfgs.GetTrack(type);
        var last = track.Count;
        var size = track[last]!.Cost - (track[last - 1]?.Cost ?? 0);
        user.TCData = TLKeyedArchiver.FromJson<TCData>(FormattableString.Invariant(
            $$"""{"1":{{now}},"2":{{now + 365.0 * DateUtility.SecondsOneDay}},"3":{{last}},"4":{{size}},"5":{{(int)type}},"6":1,"7":true}"""));
        DataManager.SaveUserData();
    }
}
