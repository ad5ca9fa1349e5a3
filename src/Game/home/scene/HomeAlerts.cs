using Game.Puzzle;

namespace Game;

/// <summary>Opens the home screen's own pop-ups, and wires what they lead to.</summary>
public sealed class HomeAlerts(MainScene scene)
{
    /// <summary>Null once every main level is won.</summary>
    public static LevelCfg? NextMainLevel => DataManager.CurrentUser is var user && user.IsAllLevelClear() ? null : user.GetCurrentLevel().LevelCfg;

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

    /// <summary>Into the nightmare challenge's scene, through the loading screen.</summary>
    public static void EnterNightmare()
    {
        DataManager.CurrentUser.GetNCData().SetNightmareChallenge(false);
        TLSceneManager.LoadScene(LoadingScene.Create(SceneNames.Nightmare));
    }

    /// <summary>The challenge's start pop-up, which leads into it, or its finished pop-up, which takes its button away.</summary>
    public NCMainAlert? ShowNCMainAlert(bool isOpen, bool autoPop)
    {
        var alert = NCMainAlert.Create(isOpen);
        alert?.ShowNCScene = EnterNightmare;
        alert?.HideNCItem = () => scene.Menu.Entry<MainNCItem>().Init();
        return Show(alert, autoPop);
    }

    /// <summary>The challenge's home button: the start pop-up after its guide, the finished pop-up once it is over, or the challenge.</summary>
    public void OpenNightmare(MainNCItem button)
    {
        if (TLUtil.IsNetworkNotReachable())
        {
            ShowNetworkAlert();
        }
        else if (button.IsGuiding)
        {
            button.IsGuiding = false;
            ShowNCMainAlert(isOpen: true, autoPop: false);
        }
        else if (DataManager.CurrentUser.GetNCData().IsClosed)
        {
            ShowNCMainAlert(isOpen: false, autoPop: false);
        }
        else
        {
            EnterNightmare();
        }
    }

    public void ShowCoinStoreAlert()
    {
        var store = Show(CoinStoreAlert.Create(TAPayScene.MainCoinStore));
        store?.ShowMainUI = scene.ShowAllUI;
        store?.ShowPigAlert = () => ShowPigAlert(autoPop: false);
    }

    /// <summary>The piggy bank. From its button it also puts out the red point; in the chain it is due by itself.</summary>
    public PigMainAlert? ShowPigAlert(bool autoPop, bool fromButton = false)
    {
        var pig = DataManager.CurrentUser.PigData;
        if (fromButton)
            pig.DidShowBuyUsrAction();
        var alert = PigMainAlert.Create();
        alert?.ShowMainUI = () => scene.Menu.ShowMenuUI();
        alert?.HideMainUI = () => scene.Menu.HideMenuUI(ani: true);
        alert?.OnAlertDidDismiss += _ => scene.Menu.Entry<MainPigItem>().Init();
        return Show(alert, autoPop);
    }

    /// <summary>The unlimited levels' rules, with the home screen out of the way.</summary>
    public ULHelpAlert? ShowULHelpAlert() => Show(ULHelpAlert.Create());

    public ULEndAlert? ShowULEndAlert() => Show(ULEndAlert.Create());

    /// <summary>The pass has its own result pop-up, never in the chain.</summary>
    public AlertBase? ShowBuyResultAlert(IAPProduct product, int productNum, bool autoPop) => product.IsDreamPass()
        ? Show(DreamPassBuySuccessAlert.Create(0))
        : Show(BuyResultAlert.Create(product, productNum), autoPop);

    public void ShowBrushLayer()
    {
        if (MainBrushLayer.Create(scene.RoomData) is not { } brush)
            return;

        brush.ShowDesign += ShowBuildingDesign;
        brush.HideBrushLayer += menuDelay =>
        {
            scene.Chain.DoAutoPop();
            scene.Building.HideBrushLayer();
            scene.Menu.ShowMenuUI(menuDelay, ani: true);
        };
        brush.ShowInNode(scene.Menu);
        scene.Building.ShowBrushLayer();
        scene.Menu.HideMenuUI(ani: true);
    }

    /// <summary>The room's design draft over brush mode.</summary>
    public void ShowBuildingDesign()
    {
        SoundManager.PlayEffect(SoundEffect.OpenDesign);
        scene.ShowAlert(BuildingDesignAlert.Create(scene.RoomData));
    }

    /// <summary>The room selection; choosing a room reloads home on it.</summary>
    public void ShowBuildingSelectAlert()
    {
        Show(BuildingSelectAlert.Create(scene.RoomData))?.ShowULLayer = () => scene.ShowULLayer();
    }

    public void ShowSettingAlert() => Show(SettingAlert.Create())?.ShowPersonallizedAds += ShowPersonalizedAdsAlert;

    public void ShowPersonalizedAdsAlert() => Show(PersonalizedAdsAlert.Create(isPop: !AdManager.Instance.IsUMPConsentObtainedAndAccepted()));

    public UpdateRemindAlert? ShowUpdateRemindAlert()
    {
        var alert = UpdateRemindAlert.Create();
        scene.AlertLayer.ShowAlert(alert);
        return alert;
    }

    /// <summary>Offers the next level, or says that there is none.</summary>
    public AlertBase? ShowPlayAlert(bool isPlayButton, bool autoPop)
    {
        var level = NextMainLevel;
        if (level is null)
        {
            var unlimited = DataManager.CurrentUser.ULData;
            unlimited.CheckState();
            if (unlimited.IsOpening)
            {
                if (!scene.IsULLayerShowing && (!scene.ShowULLayer() || isPlayButton))
                    return null;
                level = unlimited.CurrentLevelCfg;
            }
            else if (unlimited.IsClosing)
            {
                if (scene.IsULLayerShowing)
                    scene.ULLayer!.DoAutoAction(ULMainAlert.AutoActionAfter.AfterClose);
                else
                    scene.ShowULLayer();
                return null;
            }
            else if (scene.IsULLayerShowing)
            {
                return ShowULEndAlert();
            }
        }

        if (level is null)
            return FirebaseConfig.IsNewVersionAvailable() ? ShowUpdateRemindAlert() : Show(NoLevelAlert.Create());

        var start = MainPlayBaseAlert.CreatePlayAlert(level);
        start?.OnShowTC = alert => TCMainAlert.PushOver(alert);
        start?.OnShowRace = alert => RaceFlow.ShowStandingsOver(alert, RaceFlow.ShowSettlementHere);
        StreakWinAlert.OpenFromPanel(start);
        MainPlayGuide.Attach(start, scene.AlertLayer);
        return Show(start, autoPop);
    }

    /// <summary>The treasure hunt's track, with its help over it; Play closes it and runs <paramref name="play"/>.</summary>
    public TCMainAlert? CreateTCMainAlert(Action play)
    {
        var alert = TCMainAlert.Create();
        alert?.ShowTCHelpAlert = over => over.PushAlert(TCHelpAlert.Create());
        alert?.ShowMainPlayAlert = play;
        return alert;
    }

    public MainLifeStoreAlert? ShowLifeStoreAlert()
    {
        var store = Show(MainLifeStoreAlert.Create(TAPayScene.MainLifeStore));
        store?.ShowPlayAlert += () => ShowPlayAlert(isPlayButton: false, autoPop: false);
        return store;
    }

    /// <summary>Says that a slot needs more stars, and offers what comes next: a level, the update, or the word that all are won.</summary>
    public NoStarAlert? ShowNoStarAlert()
    {
        var alert = Show(NoStarAlert.Create());
        alert?.OnCloseWithPlay = DataManager.CurrentUser.IsAllLevelClear() switch
        {
            true when FirebaseConfig.IsNewVersionAvailable(onlyMajorVersion: true) => _ => ShowUpdateRemindAlert(),
            true => _ => Show(NoLevelAlert.Create()),
            false => _ => ShowPlayAlert(isPlayButton: false, autoPop: false),
        };
        return alert;
    }

    /// <summary>The Match3D mode's introduction; while the mode is open, closing it leads to the level pop-up.</summary>
    public Match3D.Match3DDescAlert? ShowMatchDescAlert(bool autoPop)
    {
        var alert = Match3D.Match3DDescAlert.Create();
        if (DataManager.CurrentUser.GetMatchData().IsOpen)
            alert?.OnCloseCallBack = () => ShowMatchPlayAlert(autoPop: true);
        return Show(alert, autoPop);
    }

    /// <summary>The next Match3D level, with the guide of its start boosters when one is due.</summary>
    public Match3D.Match3DPlayAlert? ShowMatchPlayAlert(bool autoPop)
    {
        var alert = Match3D.Match3DPlayAlert.Create(isFailed: false);
        alert?.OnCheckGuideShow += () => GuideAlert.ShowIn(
            scene.AlertLayer,
            DataManager.CurrentUser.GuideData.Trigger(GuideScene.MatchPlay, DataManager.CurrentUser.GetMatchData().LevelID),
            guide => (guide.GetMatchOutBoosterUI, guide.CurrentAlert) = (alert.GetSelectBoosters, alert));
        return Show(alert, autoPop);
    }

    /// <summary>The progress box, which ends the chain as soon as it shows.</summary>
    public Match3D.Match3DRewardAlert? ShowMatchBoxRewardAlert(bool autoPop)
    {
        var alert = Match3D.Match3DRewardAlert.Create(1);
        alert?.OnAlertDidShow += _ => scene.Chain.OnAutoPopOver();
        return Show(alert, autoPop);
    }

    public Match3D.MatchEnergyStoreAlert? ShowMatchStoreAlert(bool autoPop)
    {
        var store = Match3D.MatchEnergyStoreAlert.Create();
        store?.AttachGuide(scene.AlertLayer);
        return Show(store, autoPop);
    }

    public StarHelpAlert? ShowStarHelpAlert() => Show(StarHelpAlert.Create());

    public EditProfileAlert? ShowHeadAlert() => Show(EditProfileAlert.Create());
}
