using System.Text.Json.Nodes;

namespace Harness;

/// <summary>Playing the story's plots: a room's plot by taps, or a plot written for the occasion.</summary>
public static class PlotVerbs
{
    private static readonly string TableAddress = StoryBuildingCfg.AddressOf(StoryBuildingType.Main);

    /// <summary>The game's own plots of every room, as (building, room, plot).</summary>
    public static IEnumerable<(int Building, int Room, int Plot)> AllPlots() =>
        from building in DataConfig.Instance.GetStoryBuildingCfg(StoryBuildingType.Main)!.BuildingCfgs
        from room in building.RoomCfgs
        from plot in room.PlotCfgs.Keys
        select (building.ID, room.ID, plot);

    /// <summary>Marks the plots that the current room has reached as seen, as they are for a player who has been home before.</summary>
    public static void SeeDuePlots()
    {
        var story = DataManager.CurrentUser.StoryData;
        var room = story.GetCurrentRoom();
        while (room.CheckPlotTrigger() is { } plot)
            plot.SetUnLock();
        story.SaveRoomData(room);
    }

    /// <summary>Makes a room the current one, built just far enough for that plot to be due, with every other plot seen.</summary>
    public static RoomData PrepareForPlot(int buildingID, int roomID, int plotID)
    {
        var room = RoomVerbs.OpenRoom(buildingID, roomID);
        var trigger = room.RoomCfg!.GetPlotCfg(plotID)!.Trigger;
        while (room.GetActivedPercent() < trigger && room.GetShowSlots() is [var slot, ..])
        {
            room.ActivateSlot(slot);
            room.SelectSkin(slot.ID, 1, checkReward: false);
        }

        foreach (var plot in room.Plots.Values.Where(plot => plot.ID != plotID))
            plot.SetUnLock();
        return room;
    }

    extension(GameSetup setup)
    {
        /// <summary>Gives a room of building 1 these plots in place of its own; each step is a JSON object without its ids.</summary>
        public GameSetup WithPlots(int roomID, params (float Trigger, string[] Steps)[] plots)
        {
            var table = JsonNode.Parse(setup.World.Assets.FindText(TableAddress)!)!;
            var room = table["BuildingCfgs"]!.AsArray().First(building => (int)building!["BuildingID"]! == 1)!["RoomCfgs"]!.AsArray()
                .First(each => (int)each!["RoomID"]! == roomID)!;
            var written = new JsonArray();
            foreach (var (plot, index) in plots.Select((plot, index) => (plot, index + 1)))
            {
                var steps = new JsonArray();
                foreach (var (step, stepID) in plot.Steps.Select((step, at) => (step, at + 1)))
                {
                    var row = JsonNode.Parse(step)!.AsObject();
                    row.TryAdd("StepID", stepID);
                    row["PlotID"] = index;
                    steps.Add(row);
                }

                written.Add(new JsonObject { ["PlotID"] = index, ["Trigger"] = plot.Trigger, ["StepCfgs"] = steps });
            }

            room["ProtCfgs"] = written;
            return setup.WithFile(TableAddress, table.ToJsonString());
        }
    }

    extension(GameDriver game)
    {
        public MainPlotAlert? Plot => game.Alert<MainPlotAlert>();

        /// <summary>Goes home, where the plot that is due starts, and waits for its first line.</summary>
        public MainPlotAlert EnterRoomToPlot()
        {
            game.EnterRoom();
            return game.WaitForPlotStep();
        }

        /// <summary>Waits until the plot takes a tap: a line has finished typing, or the phone rings.</summary>
        public MainPlotAlert WaitForPlotStep(float timeout = 10)
        {
            game.WaitUntil(() => game.Plot is not { } plot || plot.IsFinished || IsWaitingForTap(game, plot), timeout, "the plot to wait for a tap");
            return game.Plot!;
        }

        /// <summary>Taps through a plot to its end, answering every call, and waits until it has gone.</summary>
        public int PlayPlotToEnd(float timeout = 120)
        {
            var steps = 0;
            game.WaitUntil(() =>
            {
                if (game.Plot is not { } plot)
                    return true;

                if (!plot.IsFinished && IsWaitingForTap(game, plot))
                {
                    steps++;
                    game.Click(plot.CurrentStepCfg?.IsEvent(PlotEvent.CallRing) == true ? plot.PhoneNode!.AnswerButton : plot.NextButton);
                }

                return false;
            }, timeout, "the plot to end");
            return steps;
        }
    }

    private static bool IsWaitingForTap(GameDriver game, MainPlotAlert plot) => plot is { IsAnimating: false, IsStepChanging: false }
        && (plot.CurrentStepCfg?.IsEvent(PlotEvent.CallRing) == true
            ? game.CanClick(plot.PhoneNode?.AnswerButton.Entity)
            : game.CanClick(plot.NextButton.Entity) && !plot.LineText.IsAnimating);
}
