namespace Game.Tests;

/// <summary>
/// The story's last building decorated by clicks from its first arrival to its last slot, and what follows the last room: word that
/// more is coming, and a home that goes on taking taps, then and after a restart, without ever going to the room that is not released.
/// </summary>
public sealed class StoryEndJourneyTests
{
    private static readonly int LastBuilding = BuildingData.GetMaxNum(StoryBuildingType.Main);

    private static UserData User => DataManager.CurrentUser;

    [Fact]
    public void TheLastBuildingTellsItsStoryToTheEndAndStopsAtItsLastReleasedRoom()
    {
        var game = GameDriver.Load(new GameSetup { Prepare = ArriveAtTheLastBuilding });
        var building = DataConfig.Instance.GetBuildingCfg(StoryBuildingType.Main, LastBuilding)!;
        var released = building.ReleasedRoomCfgs.ToList();
        Assert.True(building.RoomCount > released.Count, "the last building has a room after its released ones");
        game.EnterRoom();

        foreach (var roomCfg in released)
        {
            if (roomCfg != released[0])
            {
                Assert.Equal((LastBuilding, roomCfg.ID), game.Alert<NewAreaAlert>()?.RoomData is { } next ? (next.BuildingID, next.ID) : default);
                game.Click(game.Alert<NewAreaAlert>()!.EnterButton);
                game.WaitUntil(() => MainScene.Instance?.RoomData is { } shown && (shown.BuildingID, shown.ID) == (LastBuilding, roomCfg.ID), 10, "the next room");
            }

            var room = MainScene.Instance!.RoomData;
            Assert.Equal(roomCfg.PlotCfgs.Values.OrderBy(plot => plot.Trigger).Select(plot => plot.ID), game.DecorateRoom(room));
            Assert.True(room.IsAllActived);
        }

        // The last closing plot ends the story: more is coming, and the story stays where it is.
        var soon = game.Alert<ComingSoonAlert>()!;
        Assert.Null(game.Alert<NewAreaAlert>());
        var story = User.StoryData;
        Assert.Equal((LastBuilding, released[^1].ID), (story.BuildingID, story.RoomID));
        Assert.Null(story.GetStoryBuilding(StoryBuildingType.Main).GetBuildingData(LastBuilding).ContainRoomData(released[^1].ID + 1));
        game.Click(soon.FindBtn("PanelBase/EnterBtn"));
        game.WaitForNoAlert(5);
        game.WaitUntil(() => game.CanClick(game.Find("MainRoomItem")), 10, "home to take taps");

        // After a restart home shows the finished last room and announces nothing.
        game = GameDriver.Load(game.Quit());
        using (game)
        {
            game.EnterRoom();
            game.Wait(3);
            Assert.Equal((LastBuilding, released[^1].ID), (MainScene.Instance!.RoomData.BuildingID, MainScene.Instance.RoomData.ID));
            Assert.True(MainScene.Instance.RoomData.IsAllActived);
            Assert.Empty(game.Alerts);
            Assert.True(game.CanClick(game.Find("MainRoomItem")));
        }
    }

    /// <summary>The player has just come to the last building, with the stars for all of it and every tutorial behind them.</summary>
    private static void ArriveAtTheLastBuilding()
    {
        foreach (var guide in DataConfig.Instance.GuideCfgs.All)
            User.GuideData.DidFinishGuide(guide.ID);
        var building = DataConfig.Instance.GetBuildingCfg(StoryBuildingType.Main, LastBuilding)!;
        User.StoryData.GetStoryBuilding(StoryBuildingType.Main).GetBuildingData(LastBuilding).IsUnlock = true;
        RoomVerbs.OpenRoom(LastBuilding, 1);
        User.StarData.AddStar(building.ReleasedRoomCfgs.Sum(room => room.SlotCfgs.Values.Sum(slot => slot.Price)));
        DataManager.SaveDataManager();
    }
}
