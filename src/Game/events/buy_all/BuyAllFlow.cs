namespace Game;

/// <summary>Where the sale's pop-up opens from: the home chain once a day, the sale's buttons, and the coin store's card.</summary>
public static class BuyAllFlow
{
    private static BuyAllData Sale => DataManager.CurrentUser.GetBuyAllData();

    /// <summary>The day's first arrival home while the sale runs.</summary>
    public static bool CheckAutoPop(MainScene home)
    {
        if (!Sale.CheckNeedLoginRemind())
            return false;

        Sale.ResetLoginRemindTime();
        Sale.Save();
        return Show(home, autoPop: true) is not null;
    }

    public static BuyAllAlert? Show(MainScene home, bool autoPop)
    {
        var alert = BuyAllAlert.Create();
        alert?.IsNeedAutoPop = autoPop;
        return home.Alerts.Show(alert, autoPop);
    }

    /// <summary>A tap on the sale's button, at home or in the challenge, which also puts out its dot for the day.</summary>
    public static void OpenFromEntry()
    {
        Sale.ResetRedPointRemindTime();
        Sale.Save();
        if (MainScene.Instance is { } home)
            Show(home, autoPop: false);
        else
            NCScene.Instance?.ShowAlertHideAllUI(BuyAllAlert.Create());
    }

    /// <summary>Over the coin store, which a purchase closes behind the result.</summary>
    public static void OpenOverStore(CoinStoreAlert store)
    {
        if (BuyAllAlert.Create() is not { } alert)
            return;

        alert.IsNeedBack = true;
        alert.OnBuyClose = () =>
        {
            store.Container.Scale = 0;
            store.PushAnimation = TLAlertBase.AlertAnimation.None;
        };
        alert.OnBuySuccess = store.ForceDismissPushBack;
        store.PushAlert(alert);
    }
}
