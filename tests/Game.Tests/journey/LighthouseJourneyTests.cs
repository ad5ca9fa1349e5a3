namespace Game.Tests;

/// <summary>
/// Gull Point Lighthouse decorated by clicks from the boathouse's first arrival to the lantern room's last slot: each room tells
/// its plots in the order of their triggers, and its closing plot leads into the next room, and from the lantern room on to the
/// next building or the word that there is none yet.
/// </summary>
public sealed class LighthouseJourneyTests
{
    private const int Lighthouse = 4;

    private static UserData User => DataManager.CurrentUser;

    [Fact]
    public void EveryRoomIsDecoratedInTurnTellsItsPlotsAndOpensTheNext()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = ArriveAtTheBoathouse });
        var building = DataConfig.Instance.GetBuildingCfg(StoryBuildingType.Main, Lighthouse)!;
        game.EnterRoom();

        foreach (var roomCfg in building.RoomCfgs)
        {
            var room = MainScene.Instance!.RoomData;
            Assert.Equal((Lighthouse, roomCfg.ID), (room.BuildingID, room.ID));
            Assert.Equal(roomCfg.PlotCfgs.Values.OrderBy(plot => plot.Trigger).Select(plot => plot.ID), Decorate(game, room));
            Assert.True(room.IsAllActived);

            if (roomCfg == building.RoomCfgs[^1])
            {
                if (DataConfig.Instance.GetBuildingCfg(StoryBuildingType.Main, Lighthouse + 1) is null)
                    Assert.NotNull(game.Alert<ComingSoonAlert>());
                else
                    Assert.Equal((Lighthouse + 1, 1), Announced(game));
                break;
            }

            Assert.Equal((Lighthouse, roomCfg.ID + 1), Announced(game));
            game.Click(game.Alert<NewAreaAlert>()!.EnterButton);
            game.WaitUntil(() => MainScene.Instance?.RoomData is { } shown && (shown.BuildingID, shown.ID) == (Lighthouse, roomCfg.ID + 1), 10, "the next room");
        }

        Assert.Equal(0, User.StarData.Star);
    }

    /// <summary>The story stands at the boathouse, never opened, with the stars for the whole lighthouse.</summary>
    private static void ArriveAtTheBoathouse()
    {
        RoomVerbs.PrepareRoom();
        var story = User.StoryData;
        story.GetStoryBuilding(StoryBuildingType.Main).GetBuildingData(Lighthouse).IsUnlock = true;
        (story.BuildingID, story.RoomID) = (Lighthouse, 1);
        var rooms = DataConfig.Instance.GetBuildingCfg(StoryBuildingType.Main, Lighthouse)!.RoomCfgs;
        User.StarData.AddStar(rooms.Sum(room => room.SlotCfgs.Values.Sum(slot => slot.Price)));
    }

    /// <summary>Buys every slot that the room offers by clicks, and plays what follows; returns the plots that were told.</summary>
    private static List<int> Decorate(GameDriver game, RoomData room)
    {
        var told = new List<int>();
        Settle(game, told);
        while (room.GetShowSlots() is [var slot, ..])
        {
            game.BuySlot(slot.ID);
            game.ConfirmSkin();
            Settle(game, told);
        }

        // The celebration and the closing plot may follow the last gift after a pause.
        game.WaitUntil(() => Settle(game, told) && game.Alerts is [.., NewAreaAlert or ComingSoonAlert], 60, "the way on from the room");
        return told;
    }

    private static (int Building, int Room) Announced(GameDriver game) =>
        game.Alert<NewAreaAlert>() is { RoomData: var next } ? (next.BuildingID, next.ID) : default;

    /// <summary>
    /// Plays what follows a step: each plot by taps, noting which it was, the design draft, gifts and the celebration, until the
    /// room takes taps again or the way on from a finished room is shown.
    /// </summary>
    private static bool Settle(GameDriver game, List<int> told)
    {
        game.WaitUntil(() =>
        {
            if (game.Plot is { } plot)
            {
                told.Add(plot.PlotData.ID);
                game.PlayPlotToEnd();
                return false;
            }

            switch (game.Alerts)
            {
                case [.., NewAreaAlert { IsAnimating: false } or ComingSoonAlert { IsAnimating: false }]:
                    return true;
                case [.., MainRewardAlert { IsAnimating: false }]:
                    game.ClickAtWorld(Vector3.Zero);
                    game.Wait(1);
                    return false;
                case [.., { IsAnimating: false }]:
                    game.Press(Key.Escape);
                    game.Wait(1);
                    return false;
            }

            return !MainScene.Instance!.IsBusy && !MainScene.Instance.Building.IsBusy && game.CanClick(game.Find("MainRoomItem"));
        }, 120, "home to take taps again");
        return true;
    }
}
