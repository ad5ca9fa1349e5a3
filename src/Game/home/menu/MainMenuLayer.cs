namespace Game;

/// <summary>The home menu: the wallets on top, the ways to play below, and the live features down both sides.</summary>
public sealed class MainMenuLayer : MenuLayer
{
    // The energy's icon reaches further left than the star's, so in the star counter's place it stands a little on.
    private const float EnergyInStarsPlace = 20;

    private State _state;
    private bool _isMatch3DGuiding;

    public enum State
    {
        None,
        Normal,
        UnlimitedLevels,
        NightmareChallenge,
    }

    /// <summary>The ease of the stars that fly to a slot.</summary>
    public Ease CostStarAnimationCurve { get; set; } = Ease.Default;

    public MainLivesItem Lives => field ??= Top.Need<MainLivesItem>(nameof(MainLivesItem));

    public MainStarItem Stars => field ??= Top.Need<MainStarItem>(nameof(MainStarItem));

    public MainEnergyItem Energy => field ??= Top.Need<MainEnergyItem>(nameof(MainEnergyItem));

    public MainMatch3DItem Match3D => field ??= Bottom.Need<MainMatch3DItem>(nameof(MainMatch3DItem));

    public UIButton RoomButton => Bottom.FindBtn("MainRoomItem");

    /// <summary>The brush mode's controls, while they stand in for the menu.</summary>
    public MainBrushLayer? BrushLayer => Entity.Find<MainBrushLayer>(nameof(MainBrushLayer));

    public bool IsBusy => BrushLayer is not null;

    private UIButton SettingButton => Top.FindBtn("MainSettingItem");

    private MainBuildingSelectItem BuildingButton => Bottom.Need<MainBuildingSelectItem>("MainBuildingItem");

    public void Init(MainScene scene, State state)
    {
        Lives.Init();
        Stars.Init();
        Energy.Active = DataManager.CurrentUser.GetMatchData().IsOpen;
        if (Energy.Active)
        {
            Energy.ShowNetworkAlert = scene.Alerts.ShowNetworkAlert;
            Energy.Init(isTemp: false);

            // A progress box's energy lands here, and lets the counter go on from the old amount that it held.
            Flights.EnergyItem = Energy;
        }

        BuildingButton.Init(scene.RoomData);
        InitMenu();
        RegisterButtonListener(scene.Alerts);
        Reload(state);
    }

    public void Reload(State state)
    {
        if (state == State.None || state == _state)
            return;

        _state = state;
        SetButtonsActiveForRoulette(true);
        PlayButton.Entity.Need<MainPlayItem>().Reload(HomeAlerts.NextMainLevel, state);
    }

    /// <summary>Sends stars from their counter to a slot, and gives the seconds that each is under way.</summary>
    public float OnCostStarAction(Vector3 position, int cost) => MenuFlights.SpendStars(this, position, cost);

    /// <summary>Flies a won reward from beside the Play button to its target, and gives the seconds that takes.</summary>
    public float FlyFromLevel(IFlyRewardItem flyItem, Entity endTarget, float delay) => MenuFlights.FromLevel(this, flyItem, endTarget, delay);

    /// <summary>Shows only the wallets and the ways to play, for the lucky spin's prize to land on.</summary>
    public void ShowMenuUIForRoulette()
    {
        SetButtonsActiveForRoulette(false);
        Top.Show(ani: true, reset: false, delay: true);
        Bottom.Show(ani: true, reset: false, delay: true);
    }

    /// <summary>Holds the energy counter at its old value until a progress box's energy has landed.</summary>
    public void SetMainEnergyTempData()
    {
        var energy = DataManager.CurrentUser.GetBatteryData();
        Energy.SetTempInfo(energy.TempBoxRewardEnergy > 0);
        if (energy.TempBoxRewardEnergy > 0)
        {
            energy.TempLife = energy.Life - energy.TempBoxRewardEnergy;
            Energy.UpdateTempInfo();
        }
        else
        {
            Energy.UpdateProgressInfo();
            Energy.StartUpdateCountDown();
        }
    }

    public bool OnKeyBackAction()
    {
        BrushLayer?.BackAction();
        return IsBusy;
    }

    protected override void WillShow()
    {
        SetButtonsActiveForRoulette(true);
        base.WillShow();
    }

    protected override Entity? FindRewardTarget(RewardCfg reward) => reward switch
    {
        { BaseType: RewardBaseType.MainLife or RewardBaseType.UnlimitedMainLife } => Lives.Entity,
        { BaseType: RewardBaseType.Star } => Stars.Entity,
        { BaseType: RewardBaseType.Energy } => Energy.Entity,
        { BaseType: null, BoosterID: >= BoosterID.Firework } => Match3D.Entity,
        _ => base.FindRewardTarget(reward),
    };

    protected override void OnCreate()
    {
        Events.Add(GameEvents.StarChanged, Stars.UpdateStarCount);
        Events.Add(GameEvents.LanguageChanged, OnLanguageChanged);
        base.OnCreate();
    }

    // Home stays open under the settings, so its labels take the new language here rather than on the next visit.
    private void OnLanguageChanged()
    {
        Entity.AllInSubtree<LocalizedUIText>(includeInactive: true).ForEach(label => label.Reload());
        Lives.Reload();
    }

    /// <summary>The Match3D button, for a guide; its next tap shows the mode's introduction again.</summary>
    public Entity GetUIMainMatchItem()
    {
        _isMatch3DGuiding = true;
        return Match3D.Entity;
    }

    /// <summary>The challenge's button, for its guide; its next tap shows the start pop-up.</summary>
    public Entity GetUIMainNightItem()
    {
        var button = Entry<MainNCItem>();
        button.IsGuiding = true;
        return button.Entity;
    }

    /// <summary>The introduction while the mode is shut, or once more after a guide pointed at the button; otherwise the level pop-up.</summary>
    private void OpenMatch3D(HomeAlerts alerts)
    {
        var match = DataManager.CurrentUser.GetMatchData();
        if (!match.IsOpen || _isMatch3DGuiding)
        {
            _isMatch3DGuiding = false;
            alerts.ShowMatchDescAlert(autoPop: false);
        }
        else
        {
            alerts.ShowMatchPlayAlert(autoPop: false);
        }
    }

    private void SetButtonsActiveForRoulette(bool active)
    {
        SettingButton.Active = BuildingButton.Active = active;
        RoomButton.Active = Stars.Active = active && _state == State.Normal;
        // The unlimited levels have no stars to spend, and the energy takes the star counter's place.
        if (_state == State.UnlimitedLevels)
            Energy.AnchoredPositionX = Stars.AnchoredPositionX + EnergyInStarsPlace;
    }

    private void RegisterButtonListener(HomeAlerts alerts)
    {
        SettingButton.OnClickedEvent.Add(alerts.ShowSettingAlert);
        Coins.OnClickedEvent.Add(alerts.ShowCoinStoreAlert);
        Entry<MainHeadItem>().OnClickedEvent.Add(() => alerts.ShowHeadAlert());
        Lives.OnClickedEvent.Add(() => alerts.ShowLifeStoreAlert());
        Stars.OnClickedEvent.Add(() => alerts.ShowStarHelpAlert());
        BuildingButton.OnClickedEvent.Add(alerts.ShowBuildingSelectAlert);
        PlayButton.OnClickedEvent.Add(() => alerts.ShowPlayAlert(isPlayButton: true, autoPop: false));
        RoomButton.OnClickedEvent.Add(alerts.ShowBrushLayer);
        Match3D.OnClickedEvent.Add(() => OpenMatch3D(alerts));
        Energy.OnClickedEvent.Add(() => alerts.ShowMatchStoreAlert(autoPop: false));
        Entry<MainUpdateRemindItem>().OnClickedEvent.Add(() => alerts.ShowUpdateRemindAlert());
        Entry<MainRaceItem>().OnClickedEvent.Add(() => MainScene.Instance?.Race.OnClickEntry());
        Entry<MainRouletteItem>().OnClickedEvent.Add(() => alerts.Show(RouletteOpeners.Create(this, ShowMenuUIForRoulette)));
        Entry<MainDailyWinItem>().OnClickedEvent.Add(() => DailyWinHome.ShowCard(alerts, autoPop: false));
        Entry<MainNCItem>().OnClickedEvent.Add(() => alerts.OpenNightmare(Entry<MainNCItem>()));
        Entry<MainSpecialOfferItem>().OnClickedEvent.Add(SpecialOfferFlow.OpenFromEntry);
        Entry<MainPigItem>().OnClickedEvent.Add(() => alerts.ShowPigAlert(autoPop: false, fromButton: true));
        Entry<MainDreamPassItem>().OnClickedEvent.Add(() => MainScene.Instance?.DreamPass.OnClickEntry());
        LadderPopups.WireButtons(this, alert => alerts.Show(alert));
        Balloon.OnClickedEvent.Add(() => VideoBalloonFlow.OnBalloonTapped(this));
        Entry<MainBuyAllItem>().OnClickedEvent.Add(BuyAllFlow.OpenFromEntry);
    }
}
