using Game.ActivityData;

namespace Game;

/// <summary>Opens the ladders' pop-ups from the screens that carry their buttons, and from the home chain.</summary>
public static class LadderPopups
{
    private static EndlessTreasureData Ladders => DataManager.CurrentUser.GetEndLessTreasureData();

    public static AlertBase? Create(TreasureLadder ladder) =>
        ladder == Ladders.Jungle ? JungleTreasureAlert.Create() : MysteriousTreasureAlert.Create();

    /// <summary>The running ladder's pop-up, once a day or when it has just started. Answers whether it showed.</summary>
    public static bool ShowDue(AutoPopChain chain, MenuLayer menu) =>
        Ladders.TakeDueAlert() is { } ladder && chain.AutoPopAlert(Refreshing(Create(ladder), menu));

    /// <summary>Each ladder's button opens its pop-up through <paramref name="show"/>.</summary>
    public static void WireButtons(MenuLayer menu, Action<AlertBase?> show)
    {
        menu.Entry<MainJungleTreasureItem>().OnClickedEvent.Add(() => show(Refreshing(JungleTreasureAlert.Create(), menu)));
        menu.Entry<MainMysteriousTreasureItem>().OnClickedEvent.Add(() => show(Refreshing(MysteriousTreasureAlert.Create(), menu)));
    }

    // A claim may have taken the last free step, or the last step: the buttons' marks and countdowns catch up.
    private static AlertBase? Refreshing(AlertBase? alert, MenuLayer menu)
    {
        alert?.OnAlertDidDismiss += _ =>
        {
            menu.Entry<MainJungleTreasureItem>().Init();
            menu.Entry<MainMysteriousTreasureItem>().Init();
        };
        return alert;
    }
}
