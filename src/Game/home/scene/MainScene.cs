namespace Game;

/// <summary>
/// The home screen: a room under the menu. It is the one way back from every mode. Its pop-ups are opened by
/// <see cref="Alerts"/>, and those that are due on arrival by <see cref="Chain"/>.
/// </summary>
public sealed class MainScene : SceneBase
{
    private static readonly string[] Atlases =
        ["Main/MainUI.png", "Main/BuildingUI.png", AddressableRes.CommonAtlas, AddressableRes.GoalsAtlas, AddressableRes.ElementsAtlas];

    public static MainScene? Instance => Current as MainScene;

    public override SceneID ID => SceneID.Main;

    private bool _hasFitted;

    /// <summary>The room on show.</summary>
    public RoomData RoomData { get; private set; } = null!;

    public MainMenuLayer Menu => field ??= Entity.GetInSubtree<MainMenuLayer>()!;

    public MainBuildingLayer Building => field ??= this.Need<MainBuildingLayer>("BuildingLayer");

    public HomeAlerts Alerts => field ??= new HomeAlerts(this);

    public StoryAlerts Story => field ??= new StoryAlerts(this);

    public AutoPopChain Chain => field ??= new AutoPopChain(this);

    public LatePurchases Purchases => field ??=
        new LatePurchases(this, IAPScene.Main, () => IsBusy, (product, quantity) => Alerts.ShowBuyResultAlert(product, quantity, autoPop: false));

    /// <summary>The unlimited levels' view, once it has been made in this visit.</summary>
    public ULMainAlert? ULLayer { get; private set; }

    public bool IsULLayerShowing => ULLayer is { Active: true } layer && layer.IsAlive();

    public DreamPassHomeFlow DreamPass => field ??= new DreamPassHomeFlow(this);

    public RaceHomeFlow Race => field ??= new RaceHomeFlow(this);

    /// <summary>Whether the player is in the middle of something that a pop-up must not interrupt.</summary>
    public bool IsBusy => AlertLayer.IsHaveShowingAlert || Menu.IsBusy || Building.IsBusy;

    /// <summary>The story's current room, or with <paramref name="dontEnterNewRoom"/> the one before it while it is unopened.</summary>
    public static RoomData GetCurrentRoom(bool dontEnterNewRoom)
    {
        var story = DataManager.CurrentUser.StoryData;
        var room = story.GetCurrentRoom();
        return (dontEnterNewRoom && room.IsFirstOpen ? story.GetPrevRoom(room) : room) ?? story.GetDefaultRoom();
    }

    /// <summary>Goes home, unless a switch is under way already.</summary>
    public static void EnterCurrentRoom(bool dontEnterNewRoom = true, bool isEnterSplash = false)
    {
        if (!Arrival.Instance.IsUnderWay)
            Enter(GetCurrentRoom(dontEnterNewRoom), isEnterSplash);
    }

    /// <summary>Makes the room the story's current one, and goes home to it.</summary>
    public static void TransferToRoom(RoomData? room)
    {
        if (room is null || Arrival.Instance.IsUnderWay)
            return;

        var story = DataManager.CurrentUser.StoryData;
        (story.BuildingType, story.BuildingID, story.RoomID) = (room.BuildingType, room.BuildingID, room.ID);
        DataManager.SaveUserData();
        Enter(room, isEnterSplash: false);
    }

    public static void ShowSingleAlert(TLAlertBase? alert) => Instance?.ShowAlert(alert);

    /// <summary>Shows a pop-up over the home UI, which stays.</summary>
    public void ShowAlert(TLAlertBase? alert) => AlertLayer.ShowAlert(alert);

    /// <summary>Shows a pop-up in place of the home UI, which returns as the pop-up starts to close or once it has gone.</summary>
    public void ShowAlertHideAllUI(TLAlertBase? alert, bool showUIWithDidDismiss = false)
    {
        if (alert is null)
            return;

        HideAllUI(ani: true);
        if (showUIWithDidDismiss)
            alert.OnAlertDidDismiss += _ => ShowAllUI();
        else
            alert.OnAlertWillDismiss += _ => ShowAllUI();
        ShowAlert(alert);
    }

    public void HideAllUI(bool ani)
    {
        Menu.HideMenuUI(ani);
        Building.HideBuildingUI(ani);
    }

    public void ShowAllUI()
    {
        Menu.ShowMenuUI();
        Building.ShowBuildingUI();
    }

    public override void TransitionDidFinish()
    {
        if (AdMgr.IsAdVideoEnabledForLevel && !AdManager.Instance.IsVideoCached())
            AdManager.Instance.PrepareVideo();
        if (!TLDateOnline.IsUpdated)
            TLDateOnline.UpdateServerTime();
    }

    public override bool OnKeyBackAction()
    {
        if (base.OnKeyBackAction() || Building.OnKeyBackAction() || Menu.OnKeyBackAction() || (IsULLayerShowing && ULLayer!.OnKeyBackAction()))
            return true;
        if (AlertLayer.Entity.GetInSubtree<IBackHandler>() is not null)
            return false;

        ShowAlert(QuitAppAlert.Create());
        return true;
    }

    /// <summary>Tells the room of every touch, except while a guide shows; the touch goes on to whatever it is over.</summary>
    public override bool OnTouchBegan(TLTouch touch)
    {
        if (!AlertLayer.IsGuiding)
            Building.CheckBuildingStatus(touch.LocationOnScreen);
        return false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        UpdateInput();
    }

    protected override void AwakeWithData(object? dataObject)
    {
        base.AwakeWithData(dataObject);
        SwallowTouch = false;
        DataManager.CurrentUser.StarData.EndShowTemp();
        DataManager.CurrentUser.CoinData.EndShowTemp();
        RoomData = (dataObject as MainData)?.CurrentRoomData ?? GetCurrentRoom(dontEnterNewRoom: true);
        Arrival.Instance.IsUnderWay = false;

        // The Match3D box pulls harder than the world does.
        Services.Get<Physics>().Gravity = new Vector3(0, -9.8f, 0);
        foreach (var atlas in Atlases)
            ResLoader.LoadSpriteAtlasAsset(atlas);
    }

    protected override void OnStart()
    {
        base.OnStart();
        var features = FeatureStates.Refresh(DataManager.CurrentUser, IsFromSceneSplash);
        Chain.IsTreasureCollectDue = features.IsTreasureCollectDue;
        Menu.Init(this, features.ShowsUnlimitedLevels ? MainMenuLayer.State.UnlimitedLevels : MainMenuLayer.State.Normal);

        // Sized first: the room's textures take the pixels that it covers.
        Building.AdaptationUI();
        Building.Init(RoomData, enableSkinTouch: false, features.ShowsUnlimitedLevels);
        BindBuilding();
        Menu.AdaptationUI();
        _hasFitted = true;

        if (features.ShowsUnlimitedLevels)
            ShowULLayer(showLoadingOnCreateView: false);

        // The view goes on with the chain itself, once its keys and boxes are done.
        if (!IsULLayerShowing)
            Chain.DoAutoPop();
    }

    /// <summary>
    /// The room's view and the menu's bars follow the window's new shape at once; the side panels keep their places
    /// until home is next shown.
    /// </summary>
    protected override void OnScreenResized()
    {
        base.OnScreenResized();
        if (!_hasFitted)
            return;

        Building.AdaptationUI();
        Building.Skins.FitTextures();
        Menu.FitBars();
        Menu.ResetUIRightScale();
    }

    /// <summary>
    /// Shows the unlimited levels in the room's place. Made afresh only on arrival: from anywhere else, home is loaded
    /// again with the view.
    /// </summary>
    /// <returns>False when that meant going home again.</returns>
    public bool ShowULLayer(bool showLoadingOnCreateView = true)
    {
        var unlimited = DataManager.CurrentUser.ULData;
        if (IsULLayerShowing)
            return true;

        if (ULLayer.IsAlive())
        {
            ULLayer!.Show(isShowGuide: false);
            Menu.Reload(MainMenuLayer.State.UnlimitedLevels);
            return true;
        }

        if (showLoadingOnCreateView)
        {
            unlimited.IsULShowing = true;
            DataManager.SaveUserData();
            EnterCurrentRoom(dontEnterNewRoom: true);
            return false;
        }

        if (ULMainAlert.Create(isShowGuide: false, this) is not { } layer)
            return true;

        ULLayer = layer;
        layer.ShowAllUI = ShowAllUI;
        layer.HideAllUI = HideAllUI;
        layer.DisableMenu = Menu.DisableMenu;
        layer.FlyFromLevel = Menu.FlyFromLevel;
        layer.DoAutoPop = _ => Chain.DoAutoPop();
        layer.Show(isShowGuide: false);
        layer.ShowInNode(Menu);
        layer.Entity.MoveToFirstSibling();
        Building.Active = false;
        Menu.Reload(MainMenuLayer.State.UnlimitedLevels);
        return true;
    }

    protected override void OnDisable()
    {
        Purchases.StopListening();
        Chain.StopListening();
    }

    private static void Enter(RoomData room, bool isEnterSplash)
    {
        Arrival.Instance.IsUnderWay = true;
        BuildingResManager.Instance.PreloadWebpTextures(room);
        TLSceneManager.LoadScene(LoadingScene.Create(SceneNames.Main, isEnterSplash), new MainData(room));
    }

    private void BindBuilding()
    {
        Building.ShowAllMenuUI = Menu.ShowMenuUI;
        Building.HideAllMenuUI = () => Menu.HideMenuUI(ani: true);
        Building.EnableAllMenu = Menu.EnableMenu;
        Building.DisableAllMenu = Menu.DisableMenu;
        Building.ShowBrushMenuUI = () => Menu.BrushLayer?.ShowUI();
        Building.HideBrushMenuUI = () => Menu.BrushLayer?.HideUI();
        Building.ShowLockTip = slotName => Menu.BrushLayer?.CreateLockTipWord(slotName, Building.BrushSlotBounds);
        Building.SetMenuAlert = ShowAlert;
        Building.IsGuiding = () => AlertLayer.IsGuiding;
        Building.OnCostStarAction = Menu.OnCostStarAction;

        Building.ShowPlotLayer = plot => Story.ShowPlotLayer(plot, autoPop: false);
        Building.OnShowNoStarAlert = () => Alerts.ShowNoStarAlert();
    }

    private sealed class Arrival
    {
        public static Arrival Instance => Services.Get<Arrival>();

        public bool IsUnderWay { get; set; }
    }
}
