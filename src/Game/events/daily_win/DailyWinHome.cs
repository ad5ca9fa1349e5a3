namespace Game;

/// <summary>Where the daily win shows itself: its sticker after the winning level, and its card and box at home.</summary>
public static class DailyWinHome
{
    private static DailyWinData Card => DataManager.CurrentUser.GetDailyWinData();

    /// <summary>A sticker waits to be put on the card.</summary>
    public static bool IsCardDue => Card is { IsOpen: true, IsNeedShow: true };

    /// <summary>The card; a sixth sticker leads on to its box, which joins the chain.</summary>
    public static DailyWinAlert? ShowCard(HomeAlerts alerts, bool autoPop)
    {
        var card = DailyWinAlert.Create();
        card?.ShowDWRewardAlert = () =>
        {
            var box = DailyWinRewardAlert.Create();
            box?.DailyWinAction = FlyRewardsLayer.SetDailyWin;
            alerts.Show(box, autoPop: true);
        };
        return alerts.Show(card, autoPop);
    }

    /// <summary>The sticker that the level just won earned, once; <paramref name="then"/> goes on with the win.</summary>
    /// <returns>Whether it showed.</returns>
    public static bool ShowGain(AlertLayer layer, Action then)
    {
        if (!Card.IsShowLevel)
            return false;

        Card.SetIsShowLevel(false);
        if (DailyWinGainAlert.Create() is not { } gain)
            return false;

        gain.OnAlertDidDismiss += _ => then();
        layer.ShowAlert(gain);
        return true;
    }
}
