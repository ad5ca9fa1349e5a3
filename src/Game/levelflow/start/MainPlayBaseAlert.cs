/*
 * Init sets up the panels for LevelCfg and wires the buttons, and Reload then decides between the
 * full Play button and the small pair of Play and Watch. Play goes straight to EnterPuzzle; Watch
 * goes through the video, ClaimVideoAdReward and the booster draw, which ends in EnterPuzzle with
 * the drawn booster. EnterPuzzle pays through the shared LevelEntry and loads the scene, or opens
 * a store pop-up when there is nothing to pay with.
 */
using Game.Puzzle;

namespace Game;

/// <summary>The pop-up that every level is entered through: by its Play button, or by a video that adds a free booster.</summary>
public abstract class MainPlayBaseAlert : DifficultyAlertBase
{
    private const float GoalPairSpacing = 145;

    /// <summary>
    /// Set only after the level has been paid for, so that another tap during loading can't pay
    /// twice, while a refused payment can be tried again.
    /// </summary>
    private bool _isEnteringScene;

    /// <summary>Runs once the pop-up has gone without starting the level.</summary>
    public Action? OnCloseNoPlay { get; set; }

    /// <summary>Runs when the treasure hunt's widget is tapped; the opener pushes the hunt's pop-up over this one.</summary>
    public Action<MainPlayBaseAlert>? OnShowTC { get; set; }

    /// <summary>Set by the scene that opened the pop-up: the race strip's tap pushes the standings over it.</summary>
    public Action<MainPlayBaseAlert>? OnShowRace { get; set; }
    /// <summary>Runs when the streak's panel is tapped.</summary>
    public Action? OnShowStreakWin { get; set; }

    /// <summary>Whether the pop-up is shown inside the puzzle scene, which then reloads without a loading screen.</summary>
    public bool IsCurrentScene { get; set; }

    public LevelCfg LevelCfg { get; protected set; } = null!;

    public override LevelDifficulty LevelDifficulty => LevelCfg.Difficulty;

    protected UIButton PlayButton => Panel.FindBtn("PlayButton");

    protected UIButton SmallPlayButton => Panel.FindBtn("SmallPlayButton");

    private UIButton WatchButton => Panel.FindBtn("SmallWatchButton");

    /// <summary>
    /// Created on first use and then kept, so LevelCfg must be set before anything reads this.
    /// </summary>
    private LevelEntry Entry => field ??= new LevelEntry(LevelCfg);

    /// <summary>
    /// Null in a pop-up without this panel, which is why its users go through a null check.
    /// </summary>
    private MainPlaySelectBooster? Boosters => Panel.Find<MainPlaySelectBooster>("PanelBoosters");

    private StartRewardTags Tags => Panel.Need<StartRewardTags>("RewardTags");

    private StreakWinPanel? StreakPanel => Panel.Find<StreakWinPanel>("PanelStreakWin");

    private FreeBoosterDraw Draw => Entity.Need<FreeBoosterDraw>("AnimationLayer");

    private TCPlayItem Treasure => Panel.Need<TCPlayItem>("TCPlayItem");

    public static MainPlayBaseAlert? CreatePlayAlert(LevelCfg levelCfg) =>
        levelCfg.IsCoinLevel() ? CoinPlayAlert.Create(levelCfg) : MainPlayAlert.Create(levelCfg);

    public override void Init()
    {
        base.Init();
        if (LevelCfg is { Type: LevelType.Main, Difficulty: not LevelDifficulty.Normal })
            DifficultySkin.NameInTitle(this, LevelDifficulty);
        if (Boosters is { } boosters)
            InitGoalsAndBoosters(boosters);
        Tags.Init(LevelCfg);

        Treasure.Active = User.TCData.CheckDisplay() && !Entry.IsNightmare;
        if (Treasure.Active)
        {
            Treasure.Init(isWinAlert: false);
            Treasure.Button.OnClickedEvent.Set(() => OnShowTC?.Invoke(this));
        }

        InitRaceItem();
        PlayButton.OnClickedEvent.Add(PlayAction);
        SmallPlayButton.OnClickedEvent.Add(PlayAction);
        WatchButton.OnClickedEvent.Add(WatchAction);
        // Comes last, once the boosters have been initialised, and picks which of the buttons
        // wired above are visible.
        Reload();
    }

    public Entity? GetSelectBoosters() => Boosters?.Entity;

    public RacePlayItem? RaceItem => Panel.Find<RacePlayItem>(nameof(RacePlayItem));

    /// <summary>A retry after a lost level leaves the race strip out.</summary>
    public void HideRaceAlert() => RaceItem?.Active = false;

    public Entity? GetChallengePanel() => Panel.Entity.Find("PanelChallenge");

    public Entity GetChallengeTip() => Tags.Shown.Entity;

    public void PlayAction() => EnterPuzzle(BoosterID.None);

    public void WatchAction()
    {
        // The video leads straight into EnterPuzzle, which needs a life or rose, so no video
        // starts without one.
        if (Entry.CanPay)
            ShowVideoAd();
    }

    public override void CloseAction()
    {
        // Subscribed here and not in Init, because EnterPuzzle doesn't pass through CloseAction
        // and so starting a level doesn't invoke OnCloseNoPlay.
        OnAlertDidDismiss += _ => OnCloseNoPlay?.Invoke();
        base.CloseAction();
    }

    protected override string GetTitleString() => LevelCfg.Type == LevelType.UnlimitedLevels
        ? TextUtility.GetUIText("ULLevel_Title", User.ULData.LevelRound)
        : TextUtility.GetUIText("Common_Level", LevelCfg.LevelID);

    protected override void LoadResources()
    {
        LoadAlertResource(AddressableRes.GoalsAtlas);
        LoadAlertResource(AddressableRes.BoosterIconAtlas);
        LoadAlertResource("Alert/MainPlayAlert/MainPlayAlert.png");
        LoadAlertResource(TCMainAlert.Atlas);
    }

    /// <summary>Gives the place of the goals and of their caption to another panel.</summary>
    protected void ReplaceGoals(Entity panel)
    {
        // Boosters themselves stay visible; only their caption goes, together with the goals.
        panel.Active = true;
        Panel.Entity.Need("PanelGoal").Active = false;
        Boosters?.Caption.Active = false;
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        base.PlayShowAnimation(animation);
        Boosters?.Show();
        Tags.Show();
        if (Treasure.Active)
            Treasure.Entity.Need<AnimatedUIPanel>().Show(ani: true, reset: true);
        // Active is checked because InitRaceItem or HideRaceAlert may have hidden the strip, and a
        // hidden one must not be animated in.
        if (RaceItem is { Active: true } race)
            race.Entity.Need<AnimatedUIPanel>().Show(ani: true, reset: true);
        if (StreakPanel is { Active: true } streak)
            Tween.After(StreakWinPanel.UpdateDelay, streak.UpdateUI).For(this);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        Boosters?.HideUnlockTips();
        Tags.Hide();
        if (Treasure.Active)
            Treasure.Entity.Need<AnimatedUIPanel>().Hide(ani: true);
        if (RaceItem is { Active: true } race)
            race.Entity.Need<AnimatedUIPanel>().Hide(ani: true);
        StreakPanel?.HidePanel();
        base.PlayDismissAnimation(animation);
    }

    protected override void OnAlertClicked(bool insideContainer)
    {
        // A tap closes the tips even while the booster draw is on; only the base handling of the
        // tap is held back until the draw is over.
        Boosters?.HideUnlockTips();
        Tags.HideBubble();
        if (!Draw.Active)
            base.OnAlertClicked(insideContainer);
    }

    /// <summary>
    /// While the draw is on, this yields true without asking the base class, so the back action
    /// can't close the pop-up between the video and the entry it leads to.
    /// </summary>
    protected override bool OnAlertBackAction() => Draw.Active || base.OnAlertBackAction();

    protected override void UpdateVideoButton(bool autoCacheVideo) => ReloadButton();

    protected override void ClaimVideoAdReward()
    {
        var ads = User.AdData;
        if (Entry.IsNightmare)
            ads.DidWatchVideoForStartBoosterNC();
        else
            ads.DidWatchVideoForStartBooster();
        // Built after the DidWatchVideo call, so the event carries the count as that call leaves
        // it. The nightmare challenge has its own counter and scene.
        EventVideo = Entry.IsNightmare
            ? new TAEventVideoAd(TAVideoAdScene.LevelBoosterNC, ads.StartBoosterNCVideoCountor.Count)
            : new TAEventVideoAd(TAVideoAdScene.LevelBooster, ads.StartBoosterVideoCountor.Count);
        HideShadow();
        // EnterPuzzle is the draw's callback: it runs when the clip ends and receives the drawn
        // booster as adBooster.
        Draw.Play(EnterPuzzle);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Before Init there is nothing to refresh, and Init finishes with its own Reload. Later
        // on, lives, boosters or videos may have changed while the pop-up was disabled.
        if (Inited)
            Reload();
    }

    /// <summary>The race strip, brought up to date, while a race runs; never in the nightmare challenge.</summary>
    private void InitRaceItem()
    {
        if (RaceItem is not { } strip)
            return;

        var race = User.GetRaceData();
        strip.Active = race.IsOpen && !TLUtil.IsNetworkNotReachable() && !Entry.IsNightmare;
        if (!strip.Active)
            return;

        // Progress is checked and saved before strip.Init, so that the strip is filled from the
        // updated race data.
        race.RaceRoundData.CheckLevelProgress();
        race.Save();
        strip.Init(isWinAlert: false);
        strip.Button.OnClickedEvent.Set(() => OnShowRace?.Invoke(this));
    }

    private void InitGoalsAndBoosters(MainPlaySelectBooster boosters)
    {
        var goals = Panel.FindImg("PanelGoal");
        // On a coin level both are switched off and the rest is skipped, leaving the boosters
        // uninitialised.
        boosters.Active = goals.Active = !LevelCfg.IsCoinLevel();
        if (!boosters.Active)
            return;

        boosters.Init(this);
        MainPlayGoalItem.Fill(goals, [.. LevelCfg.GoalCfg.InDisplayOrder.Select(goal => (goal.ID, goal.Num))], LevelDifficulty, GoalPairSpacing);
        if (Skin is { } skin)
            boosters.Caption.Text.Color = goals.FindText("GoalText").Text.Color = skin.Caption;
        // Must follow the line that sets goals.Active, or the goals would come back beside the
        // streak panel. A pop-up that is a MainFailedAlert asks with failed set to true.
        if (StreakPanel is { } streak && StreakWinPanel.IsShownOn(LevelCfg, failed: this is MainFailedAlert))
        {
            ReplaceGoals(streak.Entity);
            streak.Init(LevelDifficulty, () => OnShowStreakWin?.Invoke());
        }
    }

    private void Reload()
    {
        ReloadButton();
        Boosters?.Reload();
    }

    private void ReloadButton()
    {
        // The small Play button and the Watch button appear together or not at all, and the full
        // Play button fills in when they don't.
        SmallPlayButton.Active = WatchButton.Active = IsShowButtonAd();
        PlayButton.Active = !WatchButton.Active;
    }

    private bool IsShowButtonAd()
    {
        if (!AdMgr.IsAdVideoEnabled)
        {
            if (AdMgr.IsAdVideoEnabledForLevel)
                AdMgr.PrepareAdVideo();
            return false;
        }

        var hasVideosLeft = Entry.IsNightmare ? User.AdData.IsCanWatchVideoForStartBoosterNC() : User.AdData.IsCanWatchVideoForStartBooster();
        // A video is offered only if the player has one left for this kind of level and could also
        // pay for the entry that follows it.
        if (!hasVideosLeft || !Entry.CanPay)
            return false;
        // A coin level gets no Watch button even with a video ready, as it has no boosters to add
        // to.
        if (AdMgr.IsAdVideoCached)
            return !LevelCfg.IsCoinLevel();

        // Nothing is cached yet, so a video is requested and the button stays away for now;
        // UpdateVideoButton runs this check again.
        AdMgr.PrepareAdVideoIfEnabled();
        return false;
    }

    private void EnterPuzzle(BoosterID adBooster)
    {
        // Set ahead of the guard and the payment, so it also holds after a tap that doesn't start
        // the level.
        DidClickPlay = true;
        if (_isEnteringScene)
            return;

        var boosters = Boosters?.Selected ?? [];
        // With a Rocket chosen from stock and a Bomb from the video, Pay gets (Rocket, Normal) and
        // (Bomb, AD). It takes only Normal ones from the stock, so the Bomb costs none. A null
        // result means that nothing was spent, and the matching store opens.
        if (Entry.Pay(adBooster == BoosterID.None ? boosters : boosters.Append((adBooster, UseBoosterStatus.AD))) is not { } play)
        {
            if (Entry.IsNightmare)
                PushAlert(NCRoseAlert.Create(TAPayScene.NCOutOfLives));
            else
                PushAlert(MainLifeStoreAlert.Create(TAPayScene.OutOfLives));
            return;
        }

        _isEnteringScene = true;
        SetEnabled(false);
        if (IsCurrentScene)
            TLSceneManager.LoadScene(SceneNames.Puzzle, play);
        else
            TLSceneManager.LoadScene(LoadingScene.Create(SceneNames.Puzzle), play);
    }
}
