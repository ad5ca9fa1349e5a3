using Game.ActivityData;

namespace Game;

/// <summary>
/// The nightmare challenge's own screen: its path of thirteen levels under a menu of its wallets and the other live
/// events. Every challenge level starts here and comes back here, won or lost; only its back button, the back key and
/// the last box lead home.
/// </summary>
public sealed class NCScene : SceneBase
{
    private const float PlayAfterReward = 0.3f;

    private bool _isAutoPopOver;

    public static NCScene? Instance => Current as NCScene;

    public override SceneID ID => SceneID.NightmareChallenge;

    public NCMenuLayer Menu => field ??= Entity.GetInSubtree<NCMenuLayer>()!;

    /// <summary>How many steps the arrival chain has taken.</summary>
    public int AutoPopIndex { get; private set; }

    public LatePurchases Purchases => field ??= new LatePurchases(this, IAPScene.NC, () => AlertLayer.IsHaveShowingAlert, ShowBuyResultAlert);

    private static NCData Challenge => DataManager.CurrentUser.GetNCData();

    /// <summary>Clears the in-challenge rules and goes home to the current room.</summary>
    public static void LeaveForHome()
    {
        Challenge.SetNightmareChallenge(false);
        MainScene.EnterCurrentRoom(dontEnterNewRoom: true, isEnterSplash: false);
    }

    public override void PlayBGM() => SoundManager.PlayNightmareBGM();

    public override bool OnKeyBackAction()
    {
        if (AlertLayer.Entity.GetInSubtree<IBackHandler>() is not null)
            return base.OnKeyBackAction();

        LeaveForHome();
        return true;
    }

    /// <summary>Shows a pop-up in place of the menu, which returns as the pop-up starts to close, or once it has gone.</summary>
    public void ShowAlertHideAllUI(AlertBase? alert, bool showUIWithDidDismiss = false)
    {
        if (alert is null)
            return;

        Menu.HideMenuUI(ani: true);
        if (showUIWithDidDismiss)
            alert.OnAlertDidDismiss += _ => ShowAllUI();
        else
            alert.OnAlertWillDismiss += _ => ShowAllUI();
        AlertLayer.ShowAlert(alert);
    }

    public void ShowAllUI() => Menu.ShowMenuUI(-1, ani: true);

    public void ShowCoinStoreAlert()
    {
        var store = CoinStoreAlert.Create(TAPayScene.NCCoinStore);
        store?.ShowMainUI = ShowAllUI;
        store?.ShowPigAlert = () => ShowPigAlert();
        ShowAlertHideAllUI(store);
    }

    public NCRoseAlert? ShowRoseStoreAlert()
    {
        var roses = NCRoseAlert.Create(TAPayScene.NCRoseStore);
        roses?.ShowPlayAlert += () => ShowPlayAlert(isPlayButton: false);
        ShowAlertHideAllUI(roses);
        return roses;
    }

    /// <summary>The level-start pop-up of the level to play; past the last level, the word that there is none.</summary>
    public AlertBase? ShowPlayAlert(bool isPlayButton)
    {
        if (Challenge is { IsMaxLevel: false } challenge)
        {
            var start = MainPlayBaseAlert.CreatePlayAlert(challenge.CurrentLevelCfg);
            ShowAlertHideAllUI(start);
            return start;
        }

        if (FirebaseConfig.IsNewVersionAvailable(onlyMajorVersion: true))
            return ShowUpdateRemindAlert();

        var none = NoLevelAlert.Create();
        ShowAlertHideAllUI(none);
        return none;
    }

    /// <summary>The challenge's rules, over the menu.</summary>
    public NCHelpAlert? ShowHelpAlert()
    {
        var help = NCHelpAlert.Create();
        AlertLayer.ShowAlert(help);
        return help;
    }

    /// <summary>The piggy bank, with the menu back for a moment when its coins come out.</summary>
    public PigMainAlert? ShowPigAlert()
    {
        var bank = PigMainAlert.Create();
        bank?.ShowMainUI = ShowAllUI;
        bank?.HideMainUI = () => Menu.HideMenuUI(ani: true);
        bank?.OnAlertDidDismiss += _ => Menu.Entry<MainPigItem>().Init();
        ShowAlertHideAllUI(bank);
        return bank;
    }

    /// <summary>A stage's box, already granted. The last leads home; the others to the next level.</summary>
    public NCRewardAlert? ShowRewardAlert(int stage)
    {
        var reward = NCRewardAlert.Create(stage);
        if (reward is null)
            return null;

        reward.CloseNCScene = LeaveForHome;
        reward.ShowMainPlayAlert = () => this.Invoke(() => ShowPlayAlert(isPlayButton: false), PlayAfterReward);
        ShowAlertHideAllUI(reward);
        return reward;
    }

    public void ShowBuyResultAlert(IAPProduct product, int productNum) =>
        ShowAlertHideAllUI(product.IsDreamPass() ? DreamPassBuySuccessAlert.Create(0) : BuyResultAlert.Create(product, productNum));

    public UpdateRemindAlert? ShowUpdateRemindAlert()
    {
        var alert = UpdateRemindAlert.Create();
        AlertLayer.ShowAlert(alert);
        return alert;
    }

    protected override void AwakeWithData(object? dataObject)
    {
        base.AwakeWithData(dataObject);
        DataManager.CurrentUser.StarData.EndShowTemp();
        DataManager.CurrentUser.CoinData.EndShowTemp();
        ResLoader.LoadSpriteAtlasAsset(NCMenuLayer.Atlas);
    }

    protected override void OnStart()
    {
        base.OnStart();
        var challenge = Challenge;
        challenge.SetNightmareChallenge(true);
        if (challenge.IsNeedShowOpen)
            challenge.DidShowOpen();
        challenge.DidShowDaily();
        challenge.Save();

        Menu.Init(this);
        Menu.AdaptationUI();
        DoAutoPop();
    }

    protected override void OnDisable() => Purchases.StopListening();

    /// <summary>
    /// The pop-ups due on arrival. They run only after a level that was lost or left, since a won level's path
    /// animation keeps the menu busy, and never on arrival from home.
    /// </summary>
    private void DoAutoPop()
    {
        if (!_isAutoPopOver && !IsFromSceneMain && !Menu.IsBusy)
            OnceUncovered(RunAutoPop);
    }

    private void RunAutoPop()
    {
        if (_isAutoPopOver)
            return;

        AutoPopIndex++;

        if (SpecialOfferFlow.CheckAutoPop(this, DoAutoPop))
            return;

        if (RouletteOpeners.IsDailyPopDue(isFirstRun: AutoPopIndex == 1)
            && RouletteOpeners.Create(Menu, () => RouletteOpeners.ShowWallets(Menu), isDailyPop: true) is { } wheel)
        {
            wheel.OnAlertDidDismiss += _ => DoAutoPop();
            ShowAlertHideAllUI(wheel, showUIWithDidDismiss: true);
            return;
        }

        OnAutoPopOver();
    }

    private void OnAutoPopOver()
    {
        if (_isAutoPopOver)
            return;

        _isAutoPopOver = true;
        Menu.OnAutoPopOver();
        ShowAllUI();
        Purchases.StartListening();
    }
}
