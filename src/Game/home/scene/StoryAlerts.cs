namespace Game;

/// <summary>The story's pop-ups at home: a room's first visit, its plots, and the way on to the next room.</summary>
public sealed class StoryAlerts(MainScene scene)
{
    private const int OpeningPlots = 2;
    private const int LastBuildingWithNextRoom = 5;

    /// <summary>At most one new-area or coming-soon pop-up is shown per visit.</summary>
    private bool _isPoppedNewAreaAlert;

    private MainPlotAlert? _mainPlotAlert;

    public RoomData Room => scene.RoomData;

    /// <summary>The plot on show, if any.</summary>
    public MainPlotAlert? PlotAlert => _mainPlotAlert.IsAlive() ? _mainPlotAlert : null;

    /// <summary>A room seen for the first time shows its design draft.</summary>
    public bool CheckDesignAlert()
    {
        if (!Room.IsFirstOpen)
            return false;

        Room.IsFirstOpen = false;
        DataManager.CurrentUser.StoryData.SaveRoomData(Room);
        SoundManager.PlayEffect(SoundEffect.OpenDesign);
        var app = DataManager.SharedAppInfo;
        if (app.IsShowRoomInAppReview)
        {
            app.IsShowRoomInAppReview = false;
            AutoPopChain.TryInAppReview();
        }

        return scene.Chain.AutoPopAlert(MainDesignAlert.Create(Room));
    }

    /// <summary>Plays the plot that the room has reached, as a step of the chain.</summary>
    public bool CheckPlotLayer() => Room.CheckPlotTrigger() is { } plot && ShowPlotLayer(plot, autoPop: true);

    /// <summary>A finished room whose next room has never been opened announces it.</summary>
    public bool CheckNewRoomAlert() =>
        Room.IsAllActived && (Room.BuildingID <= LastBuildingWithNextRoom || Room.ID <= 1) && ShowNextRoomTips();

    /// <summary>Plays a plot, unless one is on show already; what the room does next follows once it has gone.</summary>
    /// <returns>Whether a plot is now on show.</returns>
    public bool ShowPlotLayer(PlotData? plotData, bool autoPop)
    {
        if (plotData is null || PlotAlert is not null || MainPlotAlert.Create(plotData) is not { } alert)
            return false;

        _mainPlotAlert = alert;
        alert.IsAutoPop = autoPop;
        if (autoPop)
            scene.Chain.AutoPopAlert(alert);
        else
            scene.ShowAlertHideAllUI(alert, showUIWithDidDismiss: true);
        alert.OnAlertDidDismiss += CheckNewArea;
        return true;
    }

    /// <summary>After a plot: the slot buttons again, the room's gift bar, or the way on to the next room.</summary>
    public void CheckNewArea(TLAlertBase alert)
    {
        if (alert is not MainPlotAlert plot)
            return;

        var room = scene.RoomData;
        var isOpening = room is { BuildingType: StoryBuildingType.Main, BuildingID: 1, ID: 1 } && plot.PlotData.ID <= OpeningPlots;
        if (isOpening && plot.IsAutoPop)
        {
            scene.Building.ResetSlotUI();
            return;
        }

        if (!room.IsAllLocked && !room.IsAllActived)
        {
            scene.HideAllUI(ani: true);
            scene.Building.ShowRewardBar();
            return;
        }

        if (room.IsAllLocked)
            return;

        OnRoomFinished();
    }

    /// <summary>
    /// The way on from a finished room, once its closing plot has gone: the next room, or word that there is none yet.
    /// Rooms that are not finished are left alone.
    /// </summary>
    public void OnRoomFinished()
    {
        if (!Room.IsAllActived)
            return;

        var isPastLast = Room.BuildingID > LastBuildingWithNextRoom && Room.ID >= 2;
        if (isPastLast || !ShowNextRoomTips())
            ShowComingSoonAlert();
    }

    /// <summary>Points the story at the room after this one, if it exists and has never been opened, and announces it.</summary>
    public bool ShowNextRoomTips()
    {
        var user = DataManager.CurrentUser;
        var story = user.StoryData;
        var line = story.GetStoryBuilding(StoryBuildingType.Main);
        var building = line.GetBuildingData(Room.BuildingID);
        RoomData next;
        if (building.BuildingCfg?.GetRoomCfg(Room.ID + 1) is not null)
        {
            next = building.GetRoomData(Room.ID + 1);
            if (!next.IsFirstOpen)
                return false;

            story.RoomID = next.ID;
        }
        else
        {
            if (line.StoryBuildingCfg?.GetBuildingCfg(Room.BuildingID + 1) is null)
                return false;

            var nextBuilding = line.GetBuildingData(Room.BuildingID + 1);
            nextBuilding.IsUnlock = true;
            if (nextBuilding.BuildingCfg?.GetRoomCfg(1) is null)
                return false;

            next = nextBuilding.GetRoomData(1);
            if (!next.IsFirstOpen)
                return false;

            (story.BuildingID, story.RoomID) = (nextBuilding.ID, 1);
        }

        ShowNewAreaAlert(next);
        DataManager.SaveUserData();
        story.SaveRoomData(next);
        return true;
    }

    /// <summary>The next room's announcement, shown over the room; closing it goes there.</summary>
    public void ShowNewAreaAlert(RoomData room)
    {
        if (_isPoppedNewAreaAlert)
            return;

        _isPoppedNewAreaAlert = true;
        SoundManager.PlayEffect(SoundEffect.UnlockRoom);
        if (NewAreaAlert.Create(room) is not { } alert)
            return;

        alert.OnAlertDidDismiss += _ => MainScene.TransferToRoom(room);
        scene.HideAllUI(ani: true);
        scene.ShowAlert(alert);
    }

    public void ShowComingSoonAlert()
    {
        if (_isPoppedNewAreaAlert)
            return;

        _isPoppedNewAreaAlert = true;
        scene.Alerts.Show(ComingSoonAlert.Create());
    }
}

