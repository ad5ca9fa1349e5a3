/*
 * Runs the win pop-up from its entrance to the hand-over to the next level or home. Init fills the
 * star, prizes, counters, Next button and treasure from the won level, and PlayShowAnimationCustom
 * brings them in on one timeline. A tap, the back key or Next goes through OnUserAction to
 * PlayCollectionAni, which flies the prizes and then closes. While a treasure reward is due, the
 * closing waits for FinishTreasure instead. _isAllCollected marks that the end has begun and
 * blocks further input, and _isNextClicked decides which callback runs.
 */
using Game.Puzzle;

namespace Game;

/// <summary>
/// The party after a won level. The prizes were granted with the win; any tap flies them to their counters and leads home,
/// and Next leads on to the following level.
/// </summary>
public sealed class MainWinAlert : VideoAdAlert
{
    public const string Address = "Alert/InPuzzle/MainWinAlert.prefab";

    private const float GirlDistance = 400;
    private const float GirlEnterTime = 0.2f;
    private const float CloseDelay = 0.6f;
    private const float DismissTime = 0.4f;
    private const int MostExtraShares = 3;

    private PuzzleData _play = null!;
    private bool _isGuiding;
    private bool _isAllCollected;
    /// <summary>
    /// True from the claim until the coins have counted up; the back key is ignored meanwhile.
    /// </summary>
    private bool _isClaimingVideoAdReward;
    private bool _isNextClicked;

    /// <summary>Runs once the pop-up has gone, unless Next was clicked.</summary>
    public Action? OnAnimationOver { get; set; }

    /// <summary>Gets the next level, if there is one, as the pop-up starts to close after Next.</summary>
    public Action<LevelCfg?>? OnNextClicked { get; set; }

    protected override float ScaleWithPad => 0.85f;

    protected override bool IsFullScreen => true;

    private static UserData User => DataManager.CurrentUser;

    private WinCounters Counters => Need<WinCounters>("Counters");

    private WinPrizes Prizes => Need<WinPrizes>("Prizes");

    private WinStar Star => Need<WinStar>("AniGroup");

    private WinAlertPlayItem Next => Need<WinAlertPlayItem>("Next/BtnNext");

    private WinVideoBtn VideoButton => Need<WinVideoBtn>("WatchVideo");

    private ClipPlayer Title => Need<ClipPlayer>("TitleAni");

    /// <summary>The treasure hunt's badge, count-in and step rewards.</summary>
    public TCWinFlow Treasure => field ??= new(this);

    private TLNode Girl => FindNode("ImgGirl");

    private TLNode Prompt => FindNode("TextContinue");

    /// <summary>
    /// The panel "Next" is the parent of the button BtnNext, so it can slide in and out even when
    /// InitNext has switched the button off.
    /// </summary>
    private AnimatedUIPanel[] Edges => [Counters.Entity.Need<AnimatedUIPanel>(), Need<AnimatedUIPanel>("Next")];

    /// <summary>
    /// Init reads both fields, so they are set in the callback and not after CreateAlert returns.
    /// </summary>
    public static MainWinAlert? Create(PuzzleData puzzleData, bool guiding = false) =>
        CreateAlert<MainWinAlert>(Address, alert => (alert._play, alert._isGuiding) = (puzzleData, guiding));

    public override void Init()
    {
        base.Init();
        Animation = AlertAnimation.None;
        Star.Init(_play);
        Prizes.Init(_play);
        // Prizes.Init must come first, because it decides whether the energy prize is active and
        // so whether an energy counter is needed.
        Counters.Init(_play, hasEnergy: Prizes.Energy.Active, Treasure);
        InitNext();
        VideoButton.OnClickedEvent.Add(() => ShowVideoAd());
        Treasure.Init(_play, Star.SidesLeft);
        ReportWin();
        RegisterEvent(GameEvents.CoinChanged, Counters.Coins.UpdateCoinCount);
        RegisterEvent(GameEvents.StarChanged, Counters.Stars.UpdateStarCount);
        SoundManager.PlayEffect(SoundEffect.GameSuccess, muteBGM: true);
    }

    public Entity GetBtnNextLevel() => Next.Entity;

    /// <summary>
    /// Coins fly to the icon of the coin counter; every other reward goes to the Next button.
    /// </summary>
    public override Entity? GetAlertRewardTarget(RewardCfg reward, ref Entity? target)
    {
        target = reward.IsCoin() ? Counters.Coins.Entity : Next.Entity;
        return reward.IsCoin() ? Counters.Coins.GetIcon() : Next.Entity;
    }

    public void NextLevelAction()
    {
        if (_isAllCollected || Treasure.IsRewardDue)
            return;

        var app = DataManager.SharedAppInfo;
        if (app.IsShowGameInAppReview)
        {
            app.IsShowGameInAppReview = false;
            AutoPopChain.TryInAppReview();
        }

        // Set before OnUserAction, since CloseOnAllAniFinished reads it later to choose between
        // OnNextClicked and OnAnimationOver.
        _isNextClicked = true;
        OnUserAction();
    }

    /// <summary>The treasure's rewards have been seen: the pop-up leads on as a tap would.</summary>
    public void FinishTreasure()
    {
        // PlayCollectionAni leaves this false while a reward is due, so it is set here, before the
        // close, to shut out late taps.
        _isAllCollected = true;
        Need<AnimatedUIPanel>("Next").Hide(ani: true);
        Treasure.Item.Entity.Get<AnimatedUIPanel>()?.Hide(ani: true);
        CloseOnAllAniFinished();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!_isGuiding)
            base.OnPointerClick(pointer);
    }

    protected override void LoadResources()
    {
        LoadAlertResource("Alert/MainWinAlert/MainWinAlert.png");
        LoadAlertResource(AddressableRes.RewardsAtlas);
        LoadAlertResource(TCMainAlert.Atlas);
    }

    protected override void PlayShowAnimationCustom()
    {
        ShowShadow(0.15f, reset: true);
        Array.ForEach(Edges, edge => edge.Show(ani: true, reset: true));
        var restX = Girl.PositionX;
        // The distance is divided by the container's scale so that the girl travels equally far on
        // screen: at a scale of 0.8 she starts 400 / 0.8 = 500 local units to the left.
        Girl.PositionX -= GirlDistance / Container.ScaleX;
        Girl.Entity.MoveXTo(restX, GirlEnterTime).Eased(Ease.OutBack);
        var girl = Girl.Need<Rig>("Ani");
        girl.Play("WinAlertGirlAni");
        girl.Queue("WinAlertGirlLoopAni", loop: true);

        Tween.Sequence().For(this)
            .Insert(0.25f, Star.Show)
            .Insert(0.6f, ShowTitle)
            .Insert(0.6f, Prizes.ShowIcons)
            .Insert(0.7f, Prizes.ShowLabels)
            .Insert(0.8f, ShowChoices)
            .Insert(1, Prizes.ShowDoubled)
            .Insert(1, AlertDidShow);
        if (Treasure.IsCollecting)
            Tween.After(Treasure.BadgeAt, Treasure.ShowBadge).For(this);
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        // PlayCollectionAni is handed over as a callback, so the treasure flow can start the
        // collection without a tap.
        Treasure.DidShow(PlayCollectionAni);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        User.TCData.GetLeaveTime(isWin: false);
        Array.ForEach(Edges, edge => edge.Hide(ani: true));
        HideShadow(0.01f, delay: DismissTime / 2);
        Tween.After(DismissTime, AlertDidDismiss).For(this);
    }

    protected override void OnAlertClicked(bool insideContainer)
    {
        if (_isAllCollected || Treasure.IsRewardDue)
            return;

        SoundManager.PlayButtonEffect();
        OnUserAction();
    }

    protected override bool OnAlertBackAction()
    {
        // The back key acts as a tap outside the container, except while a video runs or its coins
        // are counted. It is reported as handled either way.
        if (!_isClaimingVideoAdReward && !IsVideoAdRunning)
            OnAlertClicked(insideContainer: false);
        return true;
    }

    /// <summary>
    /// The &amp;= can only hide the button; it never brings back one that was already hidden.
    /// </summary>
    protected override void UpdateVideoButton(bool autoCacheVideo) => VideoButton.Active &= AdMgr.IsAdVideoCached;

    protected override void ClaimVideoAdReward()
    {
        _isClaimingVideoAdReward = true;
        VideoButton.Active = false;
        var extraShares = TLRandom.RandomInt(1, MostExtraShares + 1);
        // These coins come on top of those granted with the win. With a reward of 20 and 2 extra
        // shares, 40 are added here, and MultiplyCoins counts the label from 20 up to 60.
        var coins = extraShares * _play.CoinReward.Num;
        User.CoinData.AddCoin(coins, new TAEventCoins(TACoinBonus.ExtraCoins, coins));
        User.AdData.DidWatchVideoForExtraCoins();
        DataManager.SaveUserData();
        EventVideo = new TAEventVideoAd(TAVideoAdScene.ExtraCoins, User.AdData.VideoExtraCoinsCountor.Count);
        Prizes.MultiplyCoins(extraShares).OnComplete(() => _isClaimingVideoAdReward = false);
    }

    private void InitNext()
    {
        var (level, unlimited) = (_play.LevelCfg, User.ULData);
        // The unlimited levels' state is refreshed before Next.Init and the switch below read
        // IsOpening.
        if (_play.IsUnlimitedLevel)
            unlimited.CheckState();
        // Any level but a main one passes null, which makes MainPlayItem fall back on the current
        // unlimited level if those are open.
        Next.Init(_play, level.Type == LevelType.Main ? DataConfig.Instance.GetLevelCfg(level.LevelID + 1) : null, MainMenuLayer.State.None);
        Next.Entity.Need<UIButton>().OnClickedEvent.Add(NextLevelAction);
        // HomeNews is asked first and overrules the rest. Level types not listed, such as the
        // nightmare challenge, get no Next button.
        Next.Active = !HomeNews.IsForceBackToMain(User) && level.Type switch
        {
            LevelType.Main => level.LevelID > 1,
            LevelType.UnlimitedLevels => unlimited.IsOpening && !unlimited.IsCanClaimReward(),
            _ => false,
        };
    }

    private void ReportWin()
    {
        if (_play.EventLevel is not { } report)
            return;

        (report.EndStatus, report.BonusCoins) = (TALevelEndStatus.Success, _play.CoinReward.Num);
        TAManager.LevelEnd(report, User.CoinData.RealCoin, _play.IsUnlimitedLevel ? report.LevelID + 1 : User.CurrentLevelID);
    }

    private void ShowTitle()
    {
        Title.Entity.Active = true;
        Title.Play("WinAlertTitleStartAni");
        if (!_isGuiding)
            return;

        // The guide is told to go on only after the title's clip has played out, so that it
        // doesn't start over a moving title.
        Tween.After(Title.LengthOf("WinAlertTitleStartAni"), () =>
        {
            TLEventCenter.Instance.PostEvent(GameEvents.GuideNext, GuideNextType.InitFinished);
            CheckGuideShow();
        }).For(this);
    }

    private void ShowChoices()
    {
        (Prompt.Active, Prompt.Scale, Prompt.Opacity) = (!_isGuiding, 0, 0);
        Prompt.Entity.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        // With a reward due, the prompt still scales up but stays at opacity 0, as a tap would do
        // nothing yet.
        if (!Treasure.IsRewardDue)
            Prompt.DOFade(1, 0.3f);
        if (WinVideoBtn.CheckOffer(_play.LevelCfg) && !Treasure.IsRewardDue)
            VideoButton.DoRewardAni();
    }

    // An open treasure reward is closed in place of the tap, and its closing leads on.
    private void OnUserAction()
    {
        if (!Treasure.CloseReward())
            PlayCollectionAni();
    }

    private void PlayCollectionAni()
    {
        if (_isAllCollected)
            return;

        // Stays false while a treasure reward is due: the prizes fly now, but FinishTreasure does
        // the closing.
        _isAllCollected = !Treasure.IsRewardDue;
        VideoButton.Active = false;
        Need<AnimatedUIPanel>("Next").Hide(ani: true);
        Prompt.DOFade(0, 0.3f);
        FindNode("Party").DOFade(0, CloseDelay);
        Title.Play("WinAlertTitleEndAni");
        Counters.Collect(Star, Prizes);
        // She is gone after 0.1 + 0.3 = 0.4 seconds, before CloseDelay runs out at 0.6.
        Girl.Entity.MoveXTo(Girl.PositionX - GirlDistance / Container.ScaleX, 0.3f).Delayed(0.1f).Eased(Ease.InSine)
            .OnComplete(() => Girl.Active = false);
        if (Treasure.IsRewardDue)
            return;

        Treasure.Item.Entity.Get<AnimatedUIPanel>()?.Hide(ani: true);
        Tween.After(CloseDelay, CloseOnAllAniFinished).For(this);
    }

    private void CloseOnAllAniFinished()
    {
        // A click on Next without a handler still ends in OnAnimationOver. The next handler runs
        // before the close starts, the other only once the pop-up has gone.
        if (_isNextClicked && OnNextClicked is { } next)
            next(Next.LevelCfg);
        else
            OnAlertDidDismiss += _ => OnAnimationOver?.Invoke();
        CloseAction();
    }
}
