namespace Game;

/// <summary>Opens the home screen's own pop-ups, and wires what they lead to.</summary>
public sealed class HomeAlerts(MainScene scene)
{
    /// <summary>Shows a pop-up in place of the home UI, as a member of the chain when <paramref name="autoPop"/> is set.</summary>
    public T? Show<T>(T? alert, bool autoPop = false)
        where T : AlertBase
    {
        if (autoPop)
            scene.Chain.AutoPopAlert(alert);
        else
            scene.ShowAlertHideAllUI(alert);
        return alert;
    }

    public void ShowNetworkAlert() => Show(NetworkAlert.Create());

    public void ShowCoinStoreAlert()
    {
        // TODO(pig): its ShowPigAlert opens the piggy bank
        Show(CoinStoreAlert.Create(TAPayScene.MainCoinStore))?.ShowMainUI = scene.ShowAllUI;
    }

    // TODO(dreampass): the season pass has its own result pop-up, never in the chain
    public AlertBase? ShowBuyResultAlert(IAPProduct product, int productNum, bool autoPop) => Show(BuyResultAlert.Create(product, productNum), autoPop);

    public void ShowSettingAlert() => Show(SettingAlert.Create())?.ShowPersonallizedAds += ShowPersonalizedAdsAlert;

    public void ShowPersonalizedAdsAlert() => Show(PersonalizedAdsAlert.Create(isPop: !AdManager.Instance.IsUMPConsentObtainedAndAccepted()));

    public UpdateRemindAlert? ShowUpdateRemindAlert()
    {
        var alert = UpdateRemindAlert.Create();
        scene.AlertLayer.ShowAlert(alert);
        return alert;
    }

    // TODO(levelflow): ShowPlayAlert(isPlayButton, autoPop), and the no-more-levels pop-ups
    // TODO(profile): ShowLifeStoreAlert, ShowNoStarAlert, ShowStarHelpAlert, ShowHeadAlert, ShowBuildingSelectAlert
}
