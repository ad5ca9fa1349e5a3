namespace Game;

/// <summary>
/// The race at home: the start pop-up and the standings that the chain brings up, the race's button, its link, and the
/// result at the finish, with the cup of a won race after it.
/// </summary>
public sealed class RaceHomeFlow(MainScene scene)
{
    private static ActivityData.RaceData Race => DataManager.CurrentUser.GetRaceData();

    private MainRaceItem Entry => scene.Menu.Entry<MainRaceItem>();

    /// <summary>The chain's step: a race just opened, or one whose finish is to be shown.</summary>
    public bool CheckAlert()
    {
        if (!Race.IsNeedShow || !Race.IsOpen || TLUtil.IsNetworkNotReachable())
            return false;

        if (!Race.RaceRoundData.IsFirstOpen)
            return ShowStandings(isActivityOpen: false, autoPop: true) is not null;

        var start = RaceOpenAlert.Create();
        start?.ShowPlayAlert = () => ShowStandings(isActivityOpen: true, autoPop: true);
        return scene.Chain.AutoPopAlert(start);
    }

    /// <summary>The button: the standings while a race runs, else a word on when the next one starts.</summary>
    public void OnClickEntry()
    {
        if (Race.IsOpen)
        {
            ShowStandings(isActivityOpen: false, autoPop: false);
            return;
        }

        Entry.Entity.Find(nameof(RaceBubbleNode))?.Destroy();
        RaceBubbleNode.Create(Entry.Entity);
    }

    /// <summary>A link from outside that names the race opens the standings, while there is a race.</summary>
    public bool FollowLink()
    {
        if (!Race.IsOpen)
            return false;

        ShowStandings(isActivityOpen: false, autoPop: true);
        return true;
    }

    public RaceAlert? ShowStandings(bool isActivityOpen, bool autoPop)
    {
        var standings = RaceAlert.Create(isActivityOpen);
        standings?.ShowMainPlayAlert = () => scene.Alerts.ShowPlayAlert(isPlayButton: false, autoPop);
        standings?.ShowSettlementAlert = () => ShowSettlement(autoPop);
        standings?.OnAlertDidDismiss += _ => Entry.TimeUpdate();
        return scene.Alerts.Show(standings, autoPop);
    }

    /// <summary>The result, and after a won race its cup; in the chain, the chain goes on after them.</summary>
    public RaceSettlementAlert? ShowSettlement(bool autoPop)
    {
        var result = RaceSettlementAlert.Create();
        result?.ShowStreakAlert = () => scene.Alerts.Show(RaceStreakAlert.Create(), autoPop);
        result?.OnAlertDidDismiss += _ => Entry.TimeUpdate();
        return scene.Alerts.Show(result, autoPop);
    }
}
