namespace Game.Tests;

/// <summary>
/// A building of the story decorated by clicks from its first arrival to its last slot: each room tells its plots in the order of
/// their triggers, and its closing plot leads into the next room, and from the last room to the next building or the word that
/// there is none yet.
/// </summary>
public sealed class BuildingJourneyTests
{
    private static UserData User => DataManager.CurrentUser;

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EveryRoomOfTheBuildingIsDecoratedInTurnTellsItsPlotsAndOpensTheNext(int buildingID)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => LeaveOneSlotBefore(buildingID) });
        var building = DataConfig.Instance.GetBuildingCfg(StoryBuildingType.Main, buildingID)!;
        game.EnterRoom();

        // The last slot of the building before leads into this one.
        game.DecorateRoom(MainScene.Instance!.RoomData);
        Assert.Equal((buildingID, 1), Announced(game));

        var released = building.ReleasedRoomCfgs.ToList();
        foreach (var roomCfg in released)
        {
            game.Click(game.Alert<NewAreaAlert>()!.EnterButton);
            game.WaitUntil(() => MainScene.Instance?.RoomData is { } shown && (shown.BuildingID, shown.ID) == (buildingID, roomCfg.ID), 10, "the next room");
            var room = MainScene.Instance!.RoomData;
            Assert.Equal(roomCfg.PlotCfgs.Values.OrderBy(plot => plot.Trigger).Select(plot => plot.ID), game.DecorateRoom(room));
            Assert.True(room.IsAllActived);

            var isLast = roomCfg == released[^1];
            if (isLast && DataConfig.Instance.GetBuildingCfg(StoryBuildingType.Main, buildingID + 1) is null)
                Assert.NotNull(game.Alert<ComingSoonAlert>());
            else
                Assert.Equal(isLast ? (buildingID + 1, 1) : (buildingID, roomCfg.ID + 1), Announced(game));
        }
    }

    /// <summary>The last room of the building before is done but for one slot, and the stars pay for that and the whole building.</summary>
    private static void LeaveOneSlotBefore(int buildingID)
    {
        var before = DataConfig.Instance.GetBuildingCfg(StoryBuildingType.Main, buildingID - 1)!.RoomCfgs[^1];
        RoomVerbs.PrepareRoom(buildingID - 1, before.ID, finished: before.SlotCfgs.Count - 1);
        var rooms = DataConfig.Instance.GetBuildingCfg(StoryBuildingType.Main, buildingID)!.RoomCfgs.Append(before);
        User.StarData.AddStar(rooms.Sum(room => room.SlotCfgs.Values.Sum(slot => slot.Price)));
    }

    private static (int Building, int Room) Announced(GameDriver game) =>
        game.Alert<NewAreaAlert>() is { RoomData: var next } ? (next.BuildingID, next.ID) : default;
}
