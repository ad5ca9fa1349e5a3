namespace Game.Puzzle;

/// <summary>A won level, from the banner through the bonus bombs to the win pop-up and the next level.</summary>
public sealed class WinFlow(PuzzleScene scene)
{
    private const float BonusDelay = 0.95f;
    private const float SkipDelay = 0.31666666f;

    private bool _isReviewPrepared;

    /// <summary>The coins that this win put in the piggy bank, until their pop-up has shown them.</summary>
    public int PigAddNum { get; private set; }

    private PuzzleData Play => scene.PuzzleData;

    private ClipPlayer TapSkip => scene.TopUI.Need<ClipPlayer>("GameTapSkip");

    /// <summary>A coin level leaves the player happy, so that is when a review may be asked for.</summary>
    public void PrepareInAppReview()
    {
        var app = DataManager.SharedAppInfo;
        _isReviewPrepared = Play.IsCoinLevel && Play.Level.LevelID >= app.GetInAppViewLevel() && app.CheckIsShowInAppView();
        if (_isReviewPrepared)
            TLInAppReview.Prepare();
    }

    public void Begin()
    {
        scene.CloseAllForGameOver();
        DataManager.SharedAppInfo.IsShowGameInAppReview |= _isReviewPrepared;
        PigAddNum = WinRecords.Apply(scene.Board, scene.Hud.LevelInfo.GetCoinsCount());
        scene.Board.ElementLayer.ResetAllElementHint();
        scene.AlertLayer.ShowAlert(LevelCompleteAlert.Create(ShowGameBonusEffect));
        SoundManager.StopBGM();
    }

    /// <summary>Ends the bonus, at the player's tap or at its own end. Its coins were granted with the win.</summary>
    public void TapSkipAction()
    {
        if (scene.IsInvoking(ShowWinAlert))
            return;

        TapSkip.Play("TapSkipEndAni");
        scene.Invoke(ShowWinAlert, SkipDelay);
        scene.CancelInvoke(scene.Board.CheckBonusBomb);
        scene.Hud.LevelInfo.CoinSoundEffect();
        SoundManager.StopAllEffect();
    }

    /// <summary>Offers a level from inside this scene; with none left, says so and goes home.</summary>
    public void ShowPlayAlert(LevelCfg? levelCfg)
    {
        if (levelCfg is null)
        {
            var notice = NoLevelAlert.CreateOrUpdateReminder();
            notice?.OnAlertDidDismiss += _ => MainScene.EnterCurrentRoom();
            scene.AlertLayer.ShowAlert(notice);
            return;
        }

        var start = MainPlayBaseAlert.CreatePlayAlert(levelCfg);
        if (MainPlayGuide.IsGuideLevel(levelCfg.LevelID))
            MainPlayGuide.Attach(start, scene.AlertLayer, () => [scene.Hud.LevelInfo.KeepClear]);
        ShowStartAlert(start);
    }

    /// <summary>Shows a start or retry pop-up, whose closing leads home.</summary>
    public void ShowStartAlert(MainPlayBaseAlert? alert)
    {
        alert?.OnShowRace = start => RaceFlow.ShowStandingsOver(start);
        alert?.OnShowTC = below => TCMainAlert.PushOver(below);
        StreakWinAlert.OpenFromPanel(alert);
        alert?.IsCurrentScene = true;
        alert?.OnCloseNoPlay = () => MainScene.EnterCurrentRoom();
        scene.AlertLayer.ShowAlert(alert);
    }

    private void ShowGameBonusEffect()
    {
        if (Play.IsCoinLevel || Play.Level.Type != LevelType.Main)
        {
            ShowWinAlert();
            return;
        }

        Play.Status = GameStatus.BonusEffect;
        scene.Hud.LevelInfo.ShowGoalFinishUI();
        scene.Invoke(scene.Board.CheckBonusBomb, BonusDelay);
        TapSkip.Entity.Active = true;
        TapSkip.Play("TapSkipStartAni");
        TapSkip.Queue("TapSkipAni");
    }

    private void ShowWinAlert()
    {
        TapSkip.Entity.Active = false;
        if (Play.Status == GameStatus.BonusEffect)
            Tween.KillAll();
        scene.HideBoardAndHud();
        Play.Status = GameStatus.Success;

        if (Play.IsNCLevel)
        {
            LossFlow.ReportEnd(Play, TALevelEndStatus.Success);
            LossFlow.ReturnToNightmare();
            return;
        }

        if (DailyWinHome.ShowGain(scene.AlertLayer, ShowWinAlert))
            return;

        if (PigAddNum > 0)
        {
            var collect = PigCollectAlert.Create(PigAddNum);
            PigAddNum = 0;
            if (collect is not null)
            {
                collect.OnAlertDidDismiss += _ => ShowWinAlert();
                scene.AlertLayer.ShowAlert(collect);
                return;
            }
        }

        scene.ShowInterstitialAds();
        var guide = Play.TriggerGuide(GuideScene.PuzzleWin, Play.LevelCfg.LevelID);
        var alert = MainWinAlert.Create(Play, guide is not null);

        // The pop-up says when it has shown enough for its Next button to be pointed at.
        GuideAlert.ShowOnceShown(scene.AlertLayer, alert, guide, (alert, then) => alert.OnCheckGuideShow += then,
            (overlay, alert) => overlay.GetUIBtnNextLevel = alert.GetBtnNextLevel);
        alert?.OnAnimationOver = () => MainScene.EnterCurrentRoom();
        alert?.OnNextClicked = ShowPlayAlert;
        scene.AlertLayer.ShowAlert(alert);
    }
}
