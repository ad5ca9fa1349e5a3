namespace Game;

/// <summary>Picks any room of the main story: the buildings as tabs on the left, the chosen building's rooms as a carousel.</summary>
public sealed class BuildingSelectAlert : AlertBase
{
    public const string Address = "Alert/Building/BuildingSelectAlert.prefab";
    public const string Atlas = "Alert/BuildingSelectAlert/BuildingSelectAlert.png";

    /// <summary>How far the tabs' panel stands from the screen's edges.</summary>
    public const float LeftMargin = 24;

    private const float TabPitch = 260;
    private const float MinTabGap = 12;
    private const float StartDelay = 0.01f;
    private const float EndPad = 0.06f;

    private List<BuildingToggle> _buildingLists = [];
    private BuildingTipWord? _buildingTipWord;
    private Tween? _sequence;

    public StoryBuilding StoryBuilding { get; private set; } = null!;

    /// <summary>The building whose rooms are listed; 0 is the coming-soon tab.</summary>
    public int BuildingID { get; private set; } = 1;

    public RoomData CurrentShowRoom { get; private set; } = null!;

    public RoomData FocusOnRoom { get; private set; } = null!;

    public float RoomHideTime { get; set; } = 0.2f;

    public float RoomShowTime { get; set; } = 0.4f;

    /// <summary>Opens the unlimited levels' layer, once the pop-up has gone.</summary>
    public Action? ShowULLayer { get; set; }

    public IReadOnlyList<BuildingToggle> BuildingLists => _buildingLists;

    public BuildingRoomSlider BuildingRoomSlider => Need<BuildingRoomSlider>("UIRight/RoomList");

    public Entity BuildingsTf => Container.Entity.Need("UILeft/BuildingList/Viewport/Content");

    public bool IsSwitching => _sequence is not null;

    private TLNode UILeft => FindNode("UILeft");

    private TLNode UIRight => FindNode("UIRight");

    private TLNode RoomSubscripts => FindNode("UIRight/RoomSubscripts");

    public static BuildingSelectAlert? Create(RoomData currentShowRoom) =>
        CreateAlert<BuildingSelectAlert>(Address, alert => alert.CurrentShowRoom = currentShowRoom);

    public override void Init()
    {
        var story = DataManager.CurrentUser.StoryData;
        FocusOnRoom = story.GetNewestMainRoom() is { IsFirstOpen: true } newest ? newest : CurrentShowRoom;
        base.Init();
        Animation = AlertAnimation.None;
        StoryBuilding = story.GetStoryBuilding(CurrentShowRoom.BuildingType);
        BuildingID = FocusOnRoom.BuildingType == CurrentShowRoom.BuildingType ? FocusOnRoom.BuildingID : story.BuildingID;
        BuildingRoomSlider.Init(RoomSubscripts.Entity);
        BuildingRoomSlider.OnRoomSelected += OnRoomSelected;
        _buildingLists = BuildingsTf.AllInSubtree<BuildingToggle>(includeInactive: true);
    }

    public override TLButton? GetBtnClose() => base.GetBtnClose() ?? Find<TLButton>("UIRight/BtnClose");

    /// <summary>How far down the tab list scrolls to bring a tab to its middle: tabs are 260 apart, and the list stops at its ends.</summary>
    public static float TabListOffset(int tabIndex, float viewportHeight, float contentHeight) =>
        Math.Clamp(tabIndex * TabPitch - (viewportHeight - TabPitch) / 2, 0, Math.Max(0, contentHeight - viewportHeight));

    /// <summary>Lists another building's rooms, after the cards have gone; a quick second switch replaces the first.</summary>
    public void SetBuildingIDWithAni(int buildingID)
    {
        if (buildingID == BuildingID)
            return;

        BuildingID = buildingID;
        BuildingRoomSlider.HideWithAni(RoomHideTime);
        _sequence?.Kill();
        _sequence = Tween.Sequence().For(this)
            .Wait(RoomHideTime + EndPad)
            .Call(() =>
            {
                SetBuildingID(buildingID, isNeedMove: false);
                BuildingRoomSlider.ShowWithAni(RoomShowTime);
            })
            .OnKill(() => _sequence = null);
    }

    public void SetBuildingID(int buildingID, bool isNeedMove)
    {
        BuildingID = buildingID;
        if (buildingID == 0)
        {
            BuildingRoomSlider.UpdateComingSoonAlert();
        }
        else
        {
            var building = StoryBuilding.GetBuildingData(buildingID);
            BuildingRoomSlider.UpdateRoomList(building, DefaultRoomID(building));
        }

        if (isNeedMove)
            ScrollTabsTo(buildingID);
    }

    public void OnRoomSelected(int roomID)
    {
        if (roomID == -1)
        {
            if (_buildingTipWord.IsAlive())
                _buildingTipWord!.Reload(null);
            else
                _buildingTipWord = BuildingTipWord.Create(TextUtility.GetUIText("Building_LockTip"), Entity);
            return;
        }

        if (roomID == 0)
        {
            OnAlertDidDismiss += _ => ShowULLayer?.Invoke();
            CloseAction();
            return;
        }

        var unlimited = DataManager.CurrentUser.ULData;
        if (unlimited.IsULShowing)
        {
            unlimited.IsULShowing = false;
            DataManager.SaveUserData();
        }

        var building = DataManager.CurrentUser.StoryData.GetStoryBuilding(StoryBuildingType.Main).GetBuildingData(BuildingID);
        if (building.BuildingCfg?.GetRoomCfg(roomID) is not null)
            MainScene.TransferToRoom(building.GetRoomData(roomID));
    }

    protected override void LoadResources()
    {
        base.LoadResources();
        LoadAlertResource(Atlas);
    }

    protected override void FitToScreen()
    {
        // Each fit starts again from the panels as they were built, so that a new shape of screen does not add to the last.
        base.FitToScreen();
        var edge = DeviceHelper.GetHorizontalEdge(-1);
        var size = Container.ContentSize;
        var (left, right) = (UILeft, UIRight);
        var (leftBuilt, rightBuilt) = (Built(left), Built(right));
        if (!DeviceHelper.IsPadDevice() || ScaleWithPad >= 1)
        {
            left.Scale = right.Scale = leftBuilt.Scale.X;
            (left.Height, right.Height) = (leftBuilt.Size.Y, rightBuilt.Size.Y);
            left.Width = leftBuilt.Size.X + 0.8f * edge;
            right.Width = size.X - left.Width;
        }
        else
        {
            var scale = ScaleWithPad;
            left.Scale = right.Scale = scale;
            left.Width = leftBuilt.Size.X + 0.8f * edge / left.ScaleX;
            (left.Height, right.Height) = (size.Y / scale - 2 * LeftMargin, size.Y / scale);
            right.Width = size.X / scale - left.Width;
        }

        if (GetBtnClose() is { } close)
        {
            close.PositionX = Built(close).Position.X - 0.7f * edge;
            AnimatedUIPanel.ResetParam(close);
        }

        AnimatedUIPanel.ResetParam(left);

        // The carousel reaches past the screen's right edge by the tabs' width, so that its middle is the free space's.
        BuildingRoomSlider.Entity.EnsureRect().Width = right.Width + left.Width;
        BuildingRoomSlider.InitAlertScale(left.Width);
        var theme = FindNode("UILeft/ThemeBg");
        (theme.Width, theme.Height) = (left.Width, left.Height);

        // Refitted on screen, the list of places is as tall as the new shape makes it.
        if (IsFirstShowed)
            FitWholeTabs();
    }

    /// <summary>
    /// The list's ends hold whole tabs: as many as the list has room for, with the height left over shared out evenly
    /// between them and at either end, so that neither end shows a tab cut by the edge.
    /// </summary>
    private void FitWholeTabs()
    {
        if (Find<ScrollView>("UILeft/BuildingList") is not { Content: { } content } list || content.Entity.Get<VerticalLayoutGroup>() is not { } column
            || _buildingLists.FirstOrDefault() is not { } tab)
            return;

        Layout.Flush();
        var (viewport, height) = (list.Viewport.Height, tab.Entity.EnsureRect().Height);
        var shown = Math.Max(1, (int)((viewport - MinTabGap) / (height + MinTabGap)));
        var gap = Math.Max(0, (viewport - shown * height) / (shown + 1));
        column.Spacing = gap;
        column.Padding = column.Padding with { Top = gap, Bottom = gap };
        Layout.Flush();
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        InitAlertScale();
        ShowShadow(RoomShowTime, reset: true);
        UpdateBuildingList();
        FitWholeTabs();
        Tween.Sequence().For(this)
            .Wait(StartDelay)
            .Call(() =>
            {
                AnimatedUIPanel.Show(UILeft, ani: true, reset: true);
                if (GetBtnClose() is { } close)
                    AnimatedUIPanel.Show(close, ani: true, reset: true);
                BuildingRoomSlider.ShowWithAni(RoomShowTime);
            })
            .Wait(RoomShowTime + EndPad)
            .Call(AlertDidShow);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        HideShadow(RoomHideTime + 0.1f);
        RoomSubscripts.Active = false;
        Tween.Sequence().For(this)
            .Wait(StartDelay)
            .Call(() =>
            {
                AnimatedUIPanel.Hide(UILeft, ani: true);
                if (GetBtnClose() is { } close)
                    AnimatedUIPanel.Hide(close, ani: true);
                BuildingRoomSlider.HideWithAni(RoomHideTime);
            })
            .Wait(RoomHideTime + EndPad)
            .Call(AlertDidDismiss);
    }

    protected override void OnDestroy()
    {
        _sequence?.Kill();
        base.OnDestroy();
    }

    private void ScrollTabsTo(int buildingID)
    {
        var index = _buildingLists.FindIndex(tab => tab.ID == buildingID);
        if (index < 0 || Find<ScrollView>("UILeft/BuildingList") is not { Content: { } content } list)
            return;

        Layout.Flush();
        var (viewport, height) = (list.Viewport.Height, content.Height);
        if (height - viewport > 0)
            list.Progress = 1 - TabListOffset(index, viewport, height) / (height - viewport);
    }

    private int DefaultRoomID(BuildingData building)
    {
        bool IsListed(RoomData room) => room.BuildingType == building.BuildingType && room.BuildingID == building.ID;
        if (IsListed(FocusOnRoom))
            return FocusOnRoom.ID;
        return CurrentShowRoom != FocusOnRoom && IsListed(CurrentShowRoom) ? CurrentShowRoom.ID : -1;
    }

    private void UpdateBuildingList()
    {
        foreach (var tab in _buildingLists)
        {
            tab.Init(tab.ID >= 1 ? StoryBuilding.GetBuildingData(tab.ID) : null);
            if (tab.ID == BuildingID)
            {
                tab.BuildToggle.SetSilently(true);
                tab.SelectedBuildingIcon();
            }

            tab.BuildToggle.ValueChanged.Set(isOn =>
            {
                if (!isOn)
                {
                    tab.UnSelectedBuildingIcon();
                    return;
                }

                SoundManager.PlayButtonEffect();
                SetBuildingIDWithAni(tab.ID);
                tab.SelectedBuildingIcon();
            });
        }

        // The places' names read as one list only at one size: a long one takes its two lines, or shrinks, and the rest follow it.
        LocalizedUIText.ShareOneSize([.. _buildingLists.SelectMany(tab => new[] { tab.Entity.Need<LocalizedUIText>("Name"), tab.Entity.Need<LocalizedUIText>("NameLight") })]);
        SetBuildingID(BuildingID, isNeedMove: true);
    }
}
