namespace Game;

/// <summary>The story's pop-ups at home: a room's first visit, its plots, and the way on to the next room.</summary>
public sealed class StoryAlerts(MainScene scene)
{
    public RoomData Room => scene.RoomData;

    // TODO(story): the room's first visit, with MainDesignAlert
    public bool CheckDesignAlert() => false;

    // TODO(story): the plot that is due, with ShowPlotLayer and CheckNewArea
    public bool CheckPlotLayer() => false;

    // TODO(story): the next room, with ShowNextRoomTips, ShowNewAreaAlert and ShowComingSoonAlert
    public bool CheckNewRoomAlert() => false;
}
