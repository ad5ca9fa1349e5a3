using Game.ActivityData;

namespace Game;

/// <summary>Where the offer's pop-up opens from: the arrival chains of home and of the challenge, and the offer's buttons.</summary>
public static class SpecialOfferFlow
{
    private static SpecialOfferData Offer => DataManager.CurrentUser.SpecialOfferData;

    /// <summary>Brings the offer up to date, and shows it when it has not been seen today.</summary>
    public static bool CheckAutoPop(MainScene home)
    {
        if (!IsDue())
            return false;

        home.Menu.Entry<MainSpecialOfferItem>().Show();
        return home.Alerts.Show(SpecialOfferAlert.Create(), autoPop: true) is not null;
    }

    /// <param name="next">The next step of the challenge's chain, once the offer has gone.</param>
    public static bool CheckAutoPop(NCScene challenge, Action next)
    {
        if (!IsDue() || SpecialOfferAlert.Create() is not { } alert)
            return false;

        challenge.Menu.Entry<MainSpecialOfferItem>().Show();
        alert.OnAlertDidDismiss += _ => next();
        challenge.ShowAlertHideAllUI(alert, showUIWithDidDismiss: true);
        return true;
    }

    /// <summary>A tap on the offer's button, which puts out its dot for the day.</summary>
    public static void OpenFromEntry()
    {
        Offer.DidShowBuyUsrAction();
        if (MainScene.Instance is { } home)
            home.Alerts.Show(SpecialOfferAlert.Create());
        else
            NCScene.Instance?.ShowAlertHideAllUI(SpecialOfferAlert.Create());
    }

    private static bool IsDue()
    {
        var user = DataManager.CurrentUser;
        Offer.CheckState(user.CurrentLevelID, didWinLevel: false, user.PayData.MaxPaidUSDPrice);
        return Offer.IsNeedAutoPopAlert();
    }
}
