namespace Game;

/// <summary>The story's pop-ups at home: a room's first visit, its plots, and the way on to the next room.</summary>
public sealed class StoryAlerts(MainScene scene)
{
    private const int OpeningPlots = 2;

    private MainPlotAlert? _mainPlotAlert;

    public RoomData Room => scene.RoomData;

    /// <summary>The plot on show, if any.</summary>
    public MainPlotAlert? PlotAlert => _mainPlotAlert.IsAlive() ? _mainPlotAlert : null;

    // TODO(story): the room's first visit, with MainDesignAlert
    public bool CheckDesignAlert() => false;

    /// <summary>Plays the plot that the room has reached, as a step of the chain.</summary>
    public bool CheckPlotLayer() => Room.CheckPlotTrigger() is { } plot && ShowPlotLayer(plot, autoPop: true);

    // TODO(story): the next room, with ShowNextRoomTips, ShowNewAreaAlert and ShowComingSoonAlert
    public bool CheckNewRoomAlert() => false;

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

        // TODO(story): a finished room: ShowComingSoonAlert when (BuildingID >= 6 && ID >= 2) or ShowNextRoomTips finds no next room
    }
}
