namespace Game;

/// <summary>The race from a level-start pop-up, in any scene: its strip opens the standings over the pop-up.</summary>
public static class RaceFlow
{
    /// <summary>
    /// Pushes the standings over <paramref name="start"/>; their Play only goes back to it. A finish there leads to the
    /// result when <paramref name="showSettlement"/> is given; without it the result waits for the next look at home.
    /// </summary>
    public static RaceAlert? ShowStandingsOver(AlertBase start, Func<RaceSettlementAlert?>? showSettlement = null)
    {
        var standings = RaceAlert.Create(isActivityOpen: false);
        if (standings is null)
            return null;

        if (showSettlement is not null)
            standings.ShowSettlementAlert = () => showSettlement();
        start.PushAlert(standings);
        return standings;
    }

    /// <summary>The result and the cup after it, in whichever scene is showing: at home with the home screen out of the way.</summary>
    public static RaceSettlementAlert? ShowSettlementHere()
    {
        if (MainScene.Instance is { } home)
            return home.Race.ShowSettlement(autoPop: false);

        if (SceneBase.Current is not { } scene)
            return null;

        var result = RaceSettlementAlert.Create();
        result?.ShowStreakAlert = () => scene.AlertLayer.ShowAlert(RaceStreakAlert.Create());
        scene.AlertLayer.ShowAlert(result);
        return result;
    }
}
