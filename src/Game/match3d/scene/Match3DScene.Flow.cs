namespace Match3D;

/// <summary>How a Match3D level ends: the win and its records, the continue offers, and the failure that leads home.</summary>
public sealed partial class Match3DScene
{
    private const float GameOverDelay = 0.05f;
    private const int VideoReturnToys = 2;
    private const int CoinReturnToys = MatchConstant.BarSlots;
    private const int VideoExtraSeconds = 30;
    private const int CoinExtraSeconds = 60;

    /// <summary>The controller's end test has set the status: a win at once, a loss a moment later.</summary>
    public void FinishGame()
    {
        if (_puzzleData.Status == GameStatus.Completed)
            ShowSuccess();
        else if (_puzzleData.Status == GameStatus.GameOver)
            this.Invoke(ShowGameOver, GameOverDelay);
    }

    /// <summary>The win pop-up of the level in play, at once.</summary>
    public void ShowSuccessAlert(TLAlertBase? alert)
    {
        ShowAlert(alert);
        SoundManager.PlayEffect(SoundEffect.GameSuccess, muteBGM: true);
    }

    /// <summary>
    /// The failure end, after a refused continue or Quit on the pause pop-up: the records are saved, analytics hear of it,
    /// and the level pop-up comes back in its try-again form, whose closing leads home. Nothing of the mode's progress changes.
    /// </summary>
    public void ShowTryAgainAlert(bool isExit)
    {
        _useBoosterLayer.CLearAllAni();
        var ads = User.AdData;
        if (!User.PayData.IsVip)
        {
            ads.AddMatchInterstitialValue(success: false, _puzzleData.Level.LevelID);
            if (AdMgr.IsAdVideoEnabledForMatchLevel)
                ads.ShowMatchInterstitialAds();
        }

        DataManager.SaveUserData();
        User.SaveExtraFiles();
        var again = Match3DPlayAlert.Create(isFailed: true);
        again?.OnAlertDidDismiss += _ => ExitMatch3DScene();
        ShowAlert(again);
        SoundManager.PlayEffect(SoundEffect.GameFail);
        SetTAEvent(isExit ? TALevelEndStatus.Exit : TALevelEndStatus.Fail);
        SoundManager.StopBGM();
    }

    private void ShowSuccess()
    {
        _matchData.LastSuccess = true;
        BookWin();
        var win = Match3DWinAlert.Create(_puzzleData);
        var banner = LevelCompleteAlert.Create(() => AfterBanner(win));
        if (banner is null)
            AfterBanner(win);
        else
            ShowAlert(banner);
        SoundManager.StopBGM();
        _useBoosterLayer.CLearAllAni();
    }

    /// <summary>Everything that the win changes, once, all on disk before the banner shows.</summary>
    private void BookWin()
    {
        if (_isBack)
            return;

        _isBack = true;
        var won = _puzzleData.Level.LevelID;
        User.AdData.AddMatchInterstitialValue(success: true, won);
        MBoosterData.CheckUnlockBooster(won);
        MBoosterData.Save();
        _matchData.LevelID++;
        User.GetBatteryData().AddLife(EnergyConstant.GiveNum);
        if (_matchData.CheckCanRewardBox(won))
            _matchData.IsCanRewardBox = true;

        // The interstitial weight lives in the user record.
        DataManager.SaveUserData();
        User.SaveExtraFiles();
        _matchData.Save();
        SetTAEvent(TALevelEndStatus.Success);
    }

    private void AfterBanner(Match3DWinAlert? win)
    {
        if (!User.PayData.IsVip && AdMgr.IsAdVideoEnabledForMatchLevel)
            User.AdData.ShowMatchInterstitialAds();
        ShowSuccessAlert(win);
    }

    private void ShowGameOver()
    {
        SoundManager.StopBGM();
        _tilePageLayer?.HideCurrentObjOutLine();
        IsOutOfSpace = _puzzleData.MSlots.Count > MatchConstant.BarSlots - 1;
        IsOutOfTime = _puzzleData.GetRemainTime() < 1;
        var guide = User.GuideData.Trigger(GuideScene.MatchPlayOn, 0);
        if (IsOutOfSpace)
            OpenPlayOn(MPuzzleData.PlayOnType.OutOfSpace, guide?.ID == (int)GuideID.MPlayOnSpace ? guide : null);
        else if (IsOutOfTime)
            OpenPlayOn(MPuzzleData.PlayOnType.OutOfTime, guide?.ID == (int)GuideID.MPlayOnTime ? guide : null);
    }

    /// <summary>The continue offer. In its guided form it has no refusal: only its free button closes it.</summary>
    private void OpenPlayOn(MPuzzleData.PlayOnType type, GuideCfg? guide)
    {
        _puzzleData.PlayOnTypeData = type;
        var offer = Match3DPlayOnAlert.Create(_puzzleData, isGuiding: guide is not null);
        if (offer is null)
        {
            ShowTryAgainAlert(isExit: false);
            return;
        }

        offer.DoPlayOn = DoPlayOn;
        if (guide is null)
            offer.OnPlayOnCanceled = OnPlayOnCanceled;
        GuideAlert.ShowOnceShown(_alertLayer, offer, guide, (offer, then) => offer.OnAlertDidShow += _ => then(), (overlay, offer) =>
        {
            overlay.GetUIBtnPlayOnFree = offer.GetFreePlayOnBtn;
            overlay.GetUIPlayOnReward = offer.GetPlayOnReward;
        });
        ShowAlert(offer);
    }

    /// <summary>A continue taken, once its pop-up has gone: toys back from a full bar, or more time.</summary>
    private void DoPlayOn(Match3DPlayOnAlert offer)
    {
        var cfg = offer.PlayOnCfg;
        var isSpace = _puzzleData.PlayOnTypeData == MPuzzleData.PlayOnType.OutOfSpace;
        if (cfg.IsAd)
        {
            if (isSpace)
            {
                _tilePageLayer?.ResetSlotNode(VideoReturnToys);
                _puzzleData.PlayOnSpaceWithAd = true;
            }
            else
            {
                AddTime(VideoExtraSeconds);
                _puzzleData.PlayOnTimeWithAd = true;
            }
        }
        else if (isSpace)
        {
            _tilePageLayer?.ResetSlotNode(CoinReturnToys);
            if (!cfg.IsFree)
                _puzzleData.PlayOnSpaceCount++;
        }
        else
        {
            AddTime(CoinExtraSeconds);
            if (!cfg.IsFree)
                _puzzleData.PlayOnTimeCount++;
        }

        _puzzleData.Status = GameStatus.Playing;
        if (DataManager.SharedAppSettings.IsBackgroundSoundOn)
            PlayBGM();
    }

    private void AddTime(int seconds)
    {
        _puzzleData.AddTime(seconds);
        _levelInfoLayer.UpdateTimeNode();
    }

    private void OnPlayOnCanceled(Match3DPlayOnAlert offer) => ShowTryAgainAlert(isExit: false);

    /// <summary>The level-end event, with the continues that the offer counted.</summary>
    private void SetTAEvent(TALevelEndStatus endStatus)
    {
        if (_puzzleData.EventLevel is not { } report)
            return;

        report.EndStatus = endStatus;
        report.BonusCoins = 0;
        TAManager.LevelEnd(report, User.CoinData.RealCoin, _matchData.LevelID);
    }
}
