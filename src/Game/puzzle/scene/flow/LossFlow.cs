/*
 * Ends a level that was not won. Begin waits briefly and then offers a continue: accepting it puts
 * the level back into play, refusing it leads to Fail. A board without moves goes to Fail
 * directly, and quitting gets there only once a move has been made. Fail reports and records the
 * loss and opens the next pop-up, except that an NC level keeps its own data and returns to the
 * nightmare scene. WinFlow shares the reporting and that return, and supplies the pop-ups that
 * lead to another level.
 */
namespace Game.Puzzle;

/// <summary>A level that ends without a win: the continue offer, the failure, and quitting with its refunds.</summary>
public sealed class LossFlow(PuzzleScene scene)
{
    private const float GameOverDelay = 0.3f;

    private static UserData User => DataManager.CurrentUser;

    private PuzzleData Play => scene.PuzzleData;

    /// <summary>
    /// Does nothing for a play without an event record. For an NC level the last argument is its
    /// own ID plus one, 12 giving 13, whatever the status; for others it is the user's current
    /// level.
    /// </summary>
    public static void ReportEnd(PuzzleData play, TALevelEndStatus status)
    {
        if (play.EventLevel is not { } report)
            return;

        report.EndStatus = status;
        TAManager.LevelEnd(report, User.CoinData.RealCoin, play.IsNCLevel ? report.LevelID + 1 : User.CurrentLevelID);
    }

    public static void ReturnToNightmare() => TLSceneManager.LoadScene(LoadingScene.Create(SceneNames.Nightmare));

    /// <summary>The moves have run out.</summary>
    public void Begin() => scene.Invoke(ShowGameOver, GameOverDelay);

    /// <summary>No reshuffle can make a move, so more moves would not help.</summary>
    public void OnNoMoveLeft() => Fail(isExit: false);

    /// <summary>
    /// Confirmation is asked only once a move has been made, since leaving before that is undone in
    /// full.
    /// </summary>
    public void OnQuitClicked()
    {
        if (Play.IsMoved)
            scene.AlertLayer.ShowAlert(QuitPuzzleAlert.Create(Play, OnUserQuit));
        else
            OnUserQuit();
    }

    private void ShowGameOver()
    {
        scene.CloseAllForGameOver();

        // The first continue of a main level is a free one, shown by its tutorial.
        var guide = Play.TriggerGuide(GuideScene.PlayOn, 0);
        var offer = PlayOnAlert.Create(Play, isGuiding: guide is not null);
        offer?.OnPlayOnCanceled = scene.HideBoardAndHud;
        offer?.ShowFailedAlert = () => Fail(isExit: false);
        offer?.DoPlayOn = OnDoPlayOn;
        offer?.LevelCard = scene.Hud.LevelInfo;
        // Ties the guide to the moment the offer has been shown, so this has to come before the
        // ShowAlert below.
        GuideAlert.ShowOnceShown(scene.AlertLayer, offer, guide, (offer, then) => offer.OnAlertDidShow += _ => then(), (alert, offer) =>
        {
            alert.GetUIBtnPlayOnFree = offer.GetFreePlayOnBtn;
            alert.GetUIPlayOnReward = offer.GetPlayOnReward;
            alert.GetSceneKeepClear = () => [scene.Hud.LevelInfo.KeepClear];
        });
        scene.AlertLayer.ShowAlert(offer);
    }

    /// <summary>
    /// Free takes precedence over an ad when both are set. Only the paid way raises PlayOnCount and
    /// adds extraStep: with a StepPlus of 5 and an extraStep of 3 it gives 8 moves, the other two
    /// give 5.
    /// </summary>
    private void OnDoPlayOn(PlayOnCfg cfg, int extraStep)
    {
        if (cfg.IsFree)
        {
            Play.PlayOnFree = true;
        }
        else if (cfg.IsAd)
        {
            Play.PlayOnWithAd = true;
            DataManager.SaveUserData();
        }
        else
        {
            Play.PlayOnCount++;
            Play.AddMoves(extraStep);
        }

        Play.AddMoves(cfg.StepPlus);
        scene.Hud.LevelInfo.Moves.AddMovesAni();
        Play.Status = GameStatus.Playing;
        if (cfg.BoosterCount > 0)
            scene.Board.StartBoosters.ConsumePlayOnBooster(cfg.Element1, cfg.Element2);
        if (DataManager.SharedAppSettings.IsBackgroundSoundOn)
            scene.PlayBGM();
    }

    /// <summary>
    /// A level given up differs from a failed one in the reported status and in one failure
    /// counter; the streak is reset for both.
    /// </summary>
    private void Fail(bool isExit)
    {
        scene.HideBoardAndHud();
        ReportEnd(Play, isExit ? TALevelEndStatus.Exit : TALevelEndStatus.Fail);
        if (Play.IsNCLevel)
        {
            // This branch returns before RecordFailure, so the counters, streaks and ads handled
            // there are left out for an NC level.
            Play.Status = GameStatus.Fail;
            User.GetNCData().BackLevelStage();
            User.GetNCData().Save();
            ReturnToNightmare();
            return;
        }

        RecordFailure(isExit);
        if (!Play.IsChallengeLevel)
        {
            var retry = Play.IsCoinLevel ? MainPlayBaseAlert.CreatePlayAlert(Play.LevelCfg) : MainFailedAlert.Create(Play);
            retry?.HideRaceAlert();
            scene.Win.ShowStartAlert(retry);
            return;
        }

        var alert = ChallengeFailAlert.Create(Play);
        alert?.OnCloseNoPlay = () => MainScene.EnterCurrentRoom();
        // ShowPlayAlert also takes a null level, for which it shows a notice and then goes home.
        alert?.OnNextClicked = scene.Win.ShowPlayAlert;
        scene.AlertLayer.ShowAlert(alert);
    }

    /// <summary>
    /// Changes to the user belong before the saves at the end; the pop-up is created only after
    /// this has run.
    /// </summary>
    private void RecordFailure(bool isExit)
    {
        if (!isExit && !Play.IsChallengeLevel)
            User.GetPuzzlePlayData().AddFailedCount();
        User.GetLevelDynamicData().ResetStreakCount();
        User.GetLevelDynamicData().AddFailCount();
        User.GetStreakWinData().CheckLevelEnd(isWin: false);
        if (!User.PayData.IsVip)
            User.AdData.AddInterstitialValue(success: false, User.CurrentLevelID, Play.Level.Type);
        scene.ShowInterstitialAds();

        // A failed challenge level is passed all the same, so the race moves on.
        if (Play.IsChallengeLevel)
        {
            WinRecords.AdvanceRace(User.GetRaceData());
            User.GetDiningCarData().ResetFailCount();
        }
        DataManager.SaveUserData();
        User.SaveExtraFiles();
    }

    private void OnUserQuit()
    {
        Play.Status = GameStatus.Fail;
        // Gives back one booster for each entry listed as Normal, whichever way the quit goes on.
        // Each branch below saves the user data afterwards, which keeps the refund.
        var bought = Play.UsedBooster.GetValueOrDefault(UseBoosterStatus.Normal) ?? [];
        foreach (var booster in bought)
            User.BoosterData.FindBooster(booster)?.Add(1);

        if (Play.IsNCLevel)
            QuitNightmare(User.GetNCData(), isRefunded: bought.Count > 0);
        else if (Play.IsMoved)
            Fail(isExit: true);
        else
            UndoEntry();
    }

    /// <summary>Before the first move, leaving costs nothing.</summary>
    private void UndoEntry()
    {
        // The refund may take the lives past their usual maximum; an unlimited life had cost
        // nothing.
        if (!Play.IsUnlimitedLife)
            User.LifeData.AddLife(1, limitedByMax: false);
        if (Play.IsChallengeLevel)
            User.UnlockedLevelID--;
        User.GetStreakWinData().StreakTypeResetTemp();
        User.GetStreakWinData().Save();
        DataManager.SaveUserData();
        MainScene.EnterCurrentRoom();
    }

    /// <summary>
    /// Before the first move the life is returned and the level's temporary state is reset; after
    /// it, only a refund on a level that is no coin level calls SynLevel.
    /// </summary>
    private void QuitNightmare(NCData challenge, bool isRefunded)
    {
        if (!Play.IsMoved)
        {
            if (challenge.RoseData is { IsUnlimitedLife: false } roses)
                roses.AddLife(1, limitedByMax: false);
            challenge.LevelResetTemp();
        }
        else if (isRefunded && !Play.IsCoinLevel)
        {
            challenge.SynLevel();
        }

        // Needed even when Fail follows, because for an NC level Fail saves only the NC data and
        // the refunded boosters would stay unsaved.
        DataManager.SaveUserData();
        challenge.Save();
        // Fail reports the exit, moves the stage back and returns to the nightmare scene itself. A
        // coin level, or one without a move, only returns.
        if (Play.IsMoved && !Play.IsCoinLevel)
            Fail(isExit: true);
        else
            ReturnToNightmare();
    }
}
