using Game.ActivityData;

namespace Game;

/// <summary>
/// The nightmare scene's screen: the coins, roses, help and the time left on top, Play and Back below, the other live
/// events down the sides, and the path of levels in the middle, whose animations <see cref="Path"/> plays.
/// </summary>
public sealed class NCMenuLayer : MenuLayer
{
    public const string Atlas = "Nightmare/NCUI.png";

    private const float TabletScale = 0.75f;

    private NCScene _scene = null!;

    /// <summary>An arrival animation runs: the automatic pop-ups and the level icon wait for it.</summary>
    public bool IsBusy { get; set; }

    public NCPath Path => field ??= new NCPath(this);

    public MainRosesItem Roses => field ??= Top.Need<MainRosesItem>(nameof(MainRosesItem));

    public UIButton HelpButton => Top.FindBtn("MainHelpItem");

    public UIButton BackButton => Bottom.FindBtn("MainBackItem");

    public CountdownPanel Countdown => field ??= Top.Need<CountdownPanel>("CountdownPanel");

    public MainPlayItem PlayItem => PlayButton.Entity.Need<MainPlayItem>();

    private static NCData Challenge => DataManager.CurrentUser.GetNCData();

    public void Init(NCScene scene)
    {
        _scene = scene;
        InitMenu();
        Roses.Init();
        Countdown.GetCountdown = Challenge.GetRemainTime;
        PlayItem.Init(null, null, MainMenuLayer.State.NightmareChallenge);
        Path.Init(ShowMainPlayAction);
        RegisterButtonListener();
        Countdown.StartUpdate();
        Reload();
    }

    /// <summary>
    /// Plays what the player's return calls for: a box, a hop to the next level, or the marker's idle bob. A hop ends in
    /// a pop-up, so it starts only once the loading screen has gone, and the menu counts as busy until it is over.
    /// </summary>
    public void Reload()
    {
        PlayItem.Reload(null, MainMenuLayer.State.NightmareChallenge);
        Path.PlaceHead();
        Action? arrival = Challenge.CanClaimReward() ? Path.DidSyncReward : Challenge.IsSynLevel() ? null : Path.DidSyncLevel;
        if (arrival is null)
        {
            Path.DOLoopAni();
            return;
        }

        IsBusy = true;
        _scene.OnceUncovered(arrival);
    }

    /// <summary>Fits the panels, and on a tablet shrinks the path with them.</summary>
    public new void AdaptationUI()
    {
        base.AdaptationUI();
        if (!DeviceHelper.IsPadDevice())
            return;

        foreach (var part in (string[])["NCBG", "NCBox", "NCContent"])
            this.FindNode(part).Scale = TabletScale;
    }

    public void PlayAction() => _scene.ShowPlayAlert(isPlayButton: false);

    /// <summary>A tap on the current level's icon.</summary>
    public void ShowMainPlayAction()
    {
        if (!IsBusy)
            PlayAction();
    }

    public void OpenReward(int stage) => _scene.ShowRewardAlert(stage);

    protected override Entity? FindRewardTarget(RewardCfg reward) => reward.BaseType switch
    {
        RewardBaseType.MainLife or RewardBaseType.UnlimitedMainLife => PlayButton.Entity,
        _ => base.FindRewardTarget(reward),
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        Events.Add(GameEvents.LanguageChanged, () => Roses.Reload());
    }

    /// <summary>The pass opens here only while its season runs; its end is dealt with at home.</summary>
    private void OpenDreamPass()
    {
        if (DataManager.CurrentUser.GetDreamPassData().IsOpen && !Entry<MainDreamPassItem>().IsInAnimation)
            _scene.ShowAlertHideAllUI(DreamPassActivityAlert.Create());
    }

    private void RegisterButtonListener()
    {
        Coins.OnClickedEvent.Add(_scene.ShowCoinStoreAlert);
        Roses.OnClickedEvent.Add(() => _scene.ShowRoseStoreAlert());
        PlayButton.OnClickedEvent.Add(PlayAction);
        BackButton.OnClickedEvent.Add(NCScene.LeaveForHome);
        HelpButton.Active = true;
        HelpButton.OnClickedEvent.Add(() => _scene.ShowHelpAlert());
        Entry<MainPigItem>().OnClickedEvent.Add(() =>
        {
            DataManager.CurrentUser.PigData.DidShowBuyUsrAction();
            _scene.ShowPigAlert();
        });

        Entry<MainRouletteItem>().OnClickedEvent.Add(() => _scene.ShowAlertHideAllUI(RouletteOpeners.Create(this, () => RouletteOpeners.ShowWallets(this))));
        Entry<MainSpecialOfferItem>().OnClickedEvent.Add(SpecialOfferFlow.OpenFromEntry);
        LadderPopups.WireButtons(this, alert => _scene.ShowAlertHideAllUI(alert));
        Entry<MainDreamPassItem>().OnClickedEvent.Add(OpenDreamPass);
        Entry<MainBuyAllItem>().OnClickedEvent.Add(BuyAllFlow.OpenFromEntry);
        Balloon.OnClickedEvent.Add(() => VideoBalloonFlow.OnBalloonTapped(this));
    }
}
