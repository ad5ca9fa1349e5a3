using Game.Puzzle;

namespace Game;

/// <summary>
/// The pop-ups that are due when the player arrives home. A run tries its steps in order until one shows something;
/// that pop-up's dismissal starts the next run. When no step fires, the chain is over for this visit.
/// </summary>
public sealed class AutoPopChain(MainScene scene)
{
    private const int UpdateRewardLevel = 51;
    private const int UpdateReminderLevel = 101;
    private const float HomeGuideDelay = 0.45f;

    private int _runs;

    public bool IsAutoPopOver { get; private set; }

    public bool IsTreasureCollectDue { get; set; }

    private static UserData User => DataManager.CurrentUser;

    private static AppInfo App => DataManager.SharedAppInfo;

    /// <summary>Each answers whether it showed something.</summary>
    private Func<bool>[] Steps => field ??=
    [
        CheckGDPRAlert, scene.Story.CheckDesignAlert, scene.Story.CheckPlotLayer, scene.Story.CheckNewRoomAlert, CheckGuideAlert,
        CheckBoosterAlert, CheckDreaPassClaimClose, CheckEndlessTreasureFinished, CheckBuyAllAlert, CheckMatchPlayAlert,
        CheckMatchRewardBox, CheckDailyWinAlert, CheckRaceAlert, CheckDreamPassAlert, CheckStreakWinAlert, CheckNCAlert, CheckTCAlert,
        CheckEndlessTreasureAlert, CheckSpecialOfferAlert, CheckPigAlert, CheckNewVersion, CheckRouletteAlert, CheckUMPConsent,
        CheckDreamPassMainItem, () => InAppLinks.Follow(scene),
    ];

    /// <summary>Tries the platform's rating prompt, and counts it when it showed.</summary>
    public static void TryInAppReview()
    {
        if (!TLInAppReview.TryToShow())
            return;

        App.AddInAppViewCount();
        DataManager.SaveAppData();
    }

    public void DoAutoPop()
    {
        if (!IsAutoPopOver)
            scene.OnceUncovered(Run);
    }

    private void Run()
    {
        if (IsAutoPopOver)
            return;

        _runs++;
        if (Array.Exists(Steps, step => step()))
            return;

        if (App.IsShowGameInAppReview)
        {
            App.IsShowGameInAppReview = false;
            TryInAppReview();
        }

        OnAutoPopOver();
    }

    /// <summary>Shows a pop-up whose dismissal goes on with the chain, unless the player leaves it for a level.</summary>
    /// <returns>Whether there was a pop-up to show.</returns>
    public bool AutoPopAlert(AlertBase? alert)
    {
        scene.ShowAlertHideAllUI(alert, showUIWithDidDismiss: true);
        return ResumeAfter(alert);
    }

    public bool ResumeAfter(AlertBase? alert)
    {
        alert?.OnAlertDidDismiss += _ =>
        {
            if (!alert.DidClickPlay)
                DoAutoPop();
        };
        return alert is not null;
    }

    public void OnAutoPopOver()
    {
        if (IsAutoPopOver)
            return;

        IsAutoPopOver = true;
        scene.Menu.OnAutoPopOver();
        scene.ShowAllUI();
        scene.Purchases.StartListening();
        TLEventCenter.Instance.AddListener(GameEvents.InAppDeepLink, CheckInAppEvent);
    }

    public void StopListening() => TLEventCenter.Instance.RemoveListener(GameEvents.InAppDeepLink, CheckInAppEvent);

    private void CheckInAppEvent() => InAppLinks.Follow(scene);

    private bool CheckGDPRAlert() => !App.IsAcceptPrivacy && AutoPopAlert(GDPRAlert.Create());

    /// <summary>The guide due at home. Its closing goes on with the chain, unless it led to a level or is one of those that end it.</summary>
    private bool CheckGuideAlert()
    {
        var guide = GuideAlert.ShowIn(scene.AlertLayer, User.GuideData.Trigger(GuideScene.Main, 0), alert =>
        {
            var room = scene.Building;
            alert.GetUIMainPlayItem = () => scene.Menu.PlayButton.Entity;
            alert.GetUISlot = room.GetUnlockedSlotButton;
            alert.GetUISlotCostItem = room.GetUnlockedSlotCostItem;
            alert.GetUISkinSelect = room.GetSkinSelectLayer;
            alert.GetUISkinConfirm = room.GetSelectSkinConfirm;
            alert.GetUIBrushItem = () => scene.Menu.RoomButton.Entity;
            alert.GetUIBrushSlot = room.GetBrushSlot;
            alert.GetUIMainMatchItem = scene.Menu.GetUIMainMatchItem;
            alert.IsSceneBusy = () => room.IsBusy;

            alert.GetUIMainNightItem = scene.Menu.GetUIMainNightItem;
            scene.DreamPass.AttachLookups(alert);
        });
        if (guide is null)
            return false;

        TLEventCenter.Instance.PostEvent(GameEvents.GuideNext, GuideNextType.InitFinished, HomeGuideDelay);
        if (guide.GuideCfg.ID is not ((int)GuideID.BuildingBrush or (int)GuideID.MatchOpen or (int)GuideID.Challenge))
            ResumeAfter(guide);
        return true;
    }

    private bool CheckBoosterAlert() => User.BoosterData.UnlockingBooster is not BoosterID.None and var id
        && AutoPopAlert(BoosterUnlockAlert.Create(User.BoosterData.GetBooster(id)));

    private bool CheckDreaPassClaimClose() => scene.DreamPass.CheckClaimClose();

    private bool CheckEndlessTreasureFinished()
    {
        var ladders = User.GetEndLessTreasureData();
        return ShowLeftovers(ladders.Jungle) || ShowLeftovers(ladders.Mysterious);

        bool ShowLeftovers(TreasureLadder ladder) => ladder.TakeLeftovers() is { Count: > 0 } rewards
            && AutoPopAlert(CommonUnClaimedAlert.Create(ladder.Cfg.TitleKey, rewards, isGranted: true));
    }

    private bool CheckBuyAllAlert() => BuyAllFlow.CheckAutoPop(scene);

    /// <summary>After a won Match3D level that completed no box, the next one.</summary>
    private bool CheckMatchPlayAlert()
    {
        var match = User.GetMatchData();
        if (!SceneBase.IsFromMatchScene || !match.LastSuccess || match.CheckCanRewardBox(match.LevelID - 1))
            return false;

        match.LastSuccess = false;
        return scene.Alerts.ShowMatchPlayAlert(autoPop: true) is not null;
    }

    /// <summary>A finished progress box: granted and saved before it opens, and the chain ends once it shows.</summary>
    private bool CheckMatchRewardBox()
    {
        var match = User.GetMatchData();
        if (!match.IsCanRewardBox || !match.CheckCanRewardBox(match.LevelID - 1))
            return false;

        match.LastSuccess = false;
        match.IsCanRewardBox = false;

        // The coin counter keeps the old amount until the box's coins land on it, as the energy counter does.
        var owesCoins = RewardCfg.IsRewardsHaveCoins(match.GetCurrentMRewardItemCfg()?.Rewards ?? []);
        if (owesCoins)
            User.CoinData.StartShowTemp();
        match.GetBoxReward();
        User.GetMatchBoosterData().Save();
        match.EnergyData.Save();
        DataManager.SaveUserData();
        var shown = scene.Alerts.ShowMatchBoxRewardAlert(autoPop: true) is not null;
        if (!shown && owesCoins)
            User.CoinData.EndShowTemp();
        scene.Menu.SetMainEnergyTempData();
        return shown;
    }

    private bool CheckDailyWinAlert() => DailyWinHome.IsCardDue && DailyWinHome.ShowCard(scene.Alerts, autoPop: true) is not null;

    private bool CheckRaceAlert() => scene.Race.CheckAlert();

    private bool CheckDreamPassAlert() => scene.DreamPass.CheckOpenAlert();

    /// <summary>The streak, explained once; leaving it opens the level to keep it going.</summary>
    private bool CheckStreakWinAlert() => User.GetStreakWinData() is { IsShow: false } streak && streak.IsStreakWin()
        && scene.Alerts.Show(StreakWinAlert.Create(() => scene.Alerts.ShowPlayAlert(isPlayButton: false, autoPop: true)), autoPop: true) is not null;

    /// <summary>
    /// A new round of the challenge, or its end. The very first round is pointed out by a guide instead, whose button then
    /// opens the start pop-up; without that guide in the tables nothing shows and the chain goes on.
    /// </summary>
    private bool CheckNCAlert()
    {
        var challenge = User.GetNCData();
        if (TLUtil.IsNetworkNotReachable())
            return false;

        if (challenge.IsNeedShowOpen)
        {
            if (!challenge.IsFirstOpen)
                return scene.Alerts.ShowNCMainAlert(isOpen: true, autoPop: true) is not null;
            if (!challenge.IsNeedShowGuide)
                return false;

            challenge.IsNeedShowGuide = false;
            var guide = GuideAlert.ShowIn(scene.AlertLayer, User.GuideData.GetGuideCfgByGuideId((int)GuideID.NightOpen),
                alert => alert.GetUIMainNightItem = scene.Menu.GetUIMainNightItem);
            return ResumeAfter(guide);
        }

        return !SceneBase.IsFromSceneSplash && challenge.IsNeedShowOver && scene.Alerts.ShowNCMainAlert(isOpen: false, autoPop: true) is not null;
    }

    /// <summary>The treasure hunt's track, once in each window; its Play leads to the next level.</summary>
    private bool CheckTCAlert()
    {
        if (!IsTreasureCollectDue)
            return false;

        IsTreasureCollectDue = false;
        return AutoPopAlert(scene.Alerts.CreateTCMainAlert(() => scene.Alerts.ShowPlayAlert(isPlayButton: false, autoPop: true)));
    }

    private bool CheckEndlessTreasureAlert() => LadderPopups.ShowDue(this, scene.Menu);

    private bool CheckSpecialOfferAlert() => SpecialOfferFlow.CheckAutoPop(scene);

    /// <summary>The bank, once as it comes up for sale, once as it fills, and then daily while it stays full.</summary>
    private bool CheckPigAlert()
    {
        var pig = User.PigData;
        if (!pig.IsActived() || !pig.IsNeedAutoPop)
            return false;

        pig.DidAutoPop();
        return scene.Alerts.ShowPigAlert(autoPop: true) is not null;
    }

    private bool CheckNewVersion()
    {
        if (SceneBase.LastSceneID != SceneID.Splash)
            return false;

        if (User.UnlockedLevelID >= UpdateRewardLevel && App.CanClaimUpdateReward)
        {
            var thanks = UpdateRewardAlert.Create();
            thanks?.ShowUI = scene.ShowAllUI;
            return AutoPopAlert(thanks);
        }

        if (User.UnlockedLevelID < UpdateReminderLevel || !App.CanAutoPopUpdateVersion())
            return false;

        App.DidAutoPopUpdateVersion();
        DataManager.SaveAppData();
        return AutoPopAlert(UpdateRemindAlert.Create());
    }

    private bool CheckRouletteAlert() => RouletteOpeners.IsDailyPopDue(isFirstRun: _runs == 1)
        && AutoPopAlert(RouletteOpeners.Create(scene.Menu, scene.Menu.ShowMenuUIForRoulette, isDailyPop: true));

    private bool CheckUMPConsent()
    {
        if (!App.ShouldAutoPopupUMPConsent())
            return false;

        App.AddAutoPopupUMPConsentTimes();
        return AutoPopAlert(PersonalizedAdsAlert.Create(isPop: true));
    }

    private bool CheckDreamPassMainItem()
    {
        if (!User.GetDreamPassData().CheckMainItemNeedUpdate())
            return false;

        scene.Building.ShowBuildingUI();
        return scene.Menu.Entry<MainDreamPassItem>().UpdateInfo(DoAutoPop);
    }
}
