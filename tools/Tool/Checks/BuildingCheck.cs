/*
 * Checks the main story's table by yielding pairs of a condition that must hold and the text for
 * when it does not. FindProblems hands these pairs to Broken with the table's address. StoryRules
 * walks the buildings and rooms, and puts both numbers before each text that it gets from the
 * rules for a room. Released rooms get the slot, plot and text rules, while later rooms only have
 * to be empty. The rule methods are iterators, so a condition is worked out only as the pairs are
 * read.
 */
using System.Globalization;
using Game;
using static Tool.Checks.TableRules;

namespace Tool.Checks;

/// <summary>Every room of the story can be finished, and tells its plots on the way.</summary>
public sealed class BuildingCheck : IContentCheck
{
    // With fewer, the third gift and the celebration that follows it never come.
    private const int MinSlots = 3;

    public IEnumerable<string> FindProblems()
    {
        var address = StoryBuildingCfg.AddressOf(StoryBuildingType.Main);
        return DataConfig.Instance.GetStoryBuildingCfg(StoryBuildingType.Main) is { } story
            ? Broken(address, StoryRules(story))
            : [$"{address}: the table is missing"];
    }

    private static IEnumerable<(bool, string)> StoryRules(StoryBuildingCfg story)
    {
        // A missing first building or room gives an empty list, so the rule on the one-star slot
        // fails instead of this line throwing.
        var firstSlots = story.GetBuildingCfg(1)?.GetRoomCfg(1)?.SlotCfgs.Values.Where(slot => slot.PreIDs.Count == 0) ?? [];

        yield return (RunsFromOne(story.BuildingCfgs.Select(building => building.ID)), "the buildings must run from 1 without a gap");
        yield return (firstSlots.Any(slot => slot.Price == 1), "the first room must open with a slot that one star buys");
        foreach (var building in story.BuildingCfgs)
        {
            yield return (RunsFromOne(building.RoomCfgs.Select(room => room.ID)), $"building {building.ID} needs rooms from 1 without a gap");
            foreach (var room in building.RoomCfgs)
            {
                // MaxRoomID is the last released room: if it is 5, room 5 gets the full rules and
                // room 6 must be empty.
                var rules = room.ID > building.MaxRoomID ? UnreleasedRules(room) : SlotRules(room).Concat(PlotRules(room)).Concat(TextRules(building.ID, room));
                foreach (var (holds, rule) in rules)
                    yield return (holds, $"room {building.ID}-{room.ID}: {rule}");
            }
        }

        // The room selection lists the unlimited levels' card and the coming-soon card only at a room past the last one released.
        if (story.GetBuildingCfg(BuildingData.GetMaxNum(story.Type)) is { } last)
            yield return (last.RoomCount > last.MaxRoomID, $"building {last.ID} needs a room after its room {last.MaxRoomID}, which brings the last cards of the room selection");
    }

    // Nothing shows a room that is not released, so it holds nothing that could be shown.
    private static IEnumerable<(bool, string)> UnreleasedRules(RoomCfg room)
    {
        yield return (room.SlotCfgs.Count == 0 && room.FakeSlotCfgs.Count == 0, "it is not released, so it must have no slots");
        yield return (room.PlotCfgs.Count == 0, "it is not released, so it must have no plots");
    }

    private static IEnumerable<(bool, string)> SlotRules(RoomCfg room)
    {
        var reachable = Reachable(room);

        yield return (room.IndexMax is >= MinSlots and <= StoryConstant.RoomMaxSlotCount, $"it needs {MinSlots} to {StoryConstant.RoomMaxSlotCount} slots");
        foreach (var decor in room.FakeSlotCfgs.Values)
            yield return (decor is { ID: < 0, SkinOldCfg.Positions.Count: > 0 }, $"decor {decor.ID} needs a negative id and a placed skin 0");

        foreach (var slot in room.SlotCfgs.Values)
        {
            var name = $"slot {slot.ID}";
            yield return (reachable.Contains(slot.ID), $"{name} waits for a slot that can never be finished");
            yield return (slot.Price >= 1, $"{name} must cost a star or more");
            yield return (Enum.IsDefined(slot.AnimationType) && Enum.IsDefined(slot.SwitchAniType), $"{name} has an unknown animation");
            // The list pattern fixes number and order alike: exactly three skins, the first of
            // them not a video.
            yield return (slot.SkinItemCfgs is [{ ID: 1, IsVideo: false }, { ID: 2 }, { ID: 3 }], $"{name} needs skins 1 (free), 2 and 3");
            // A null SkinOldCfg passes; only a skin that is there and has no positions breaks the
            // rule.
            yield return (slot.SkinItemCfgs.Append(slot.SkinOldCfg).All(skin => skin is not { Positions.Count: 0 }), $"{name} has a skin without a position");
        }
    }

    /// <summary>
    /// Finishes slots one at a time, each time taking one whose PreIDs are all finished, until
    /// there is none left to take. If 2 waits for 1, while 3 and 4 wait for each other, the result
    /// is 1 and 2. A slot that waits for an id absent from the room is left out as well.
    /// </summary>
    private static HashSet<int> Reachable(RoomCfg room)
    {
        HashSet<int> finished = [];
        while (room.SlotCfgs.Values.FirstOrDefault(slot => !finished.Contains(slot.ID) && finished.IsSupersetOf(slot.PreIDs)) is { } next)
            finished.Add(next.ID);
        return finished;
    }

    private static IEnumerable<(bool, string)> PlotRules(RoomCfg room)
    {
        var plots = room.PlotCfgs.Values;

        // One plot plays for each finished slot; only opening plots follow one another.
        var dueWith = plots.Where(plot => plot.Trigger > 0)
            .Select(plot => Enumerable.Range(1, room.IndexMax).FirstOrDefault(built => (float)built / room.IndexMax >= plot.Trigger))
            .ToList();

        yield return (plots.Any(plot => plot.Trigger == 1), "it needs a closing plot, with Trigger 1");
        // dueWith holds the first slot count that reaches each plot's Trigger, or 0 if no count
        // does, as with a Trigger above 1. With an IndexMax of 4, Triggers 0.5 and 1 fall on slots
        // 2 and 4, but 0.3 and 0.5 both fall on slot 2 and break the rule.
        yield return (!dueWith.Contains(0) && dueWith.Distinct().Count() == dueWith.Count, "each plot must fall due with a slot of its own");
        foreach (var plot in plots)
        {
            yield return (RunsFromOne(plot.PlotStepCfgs.Select(step => step.ID)), $"plot {plot.ID} needs steps from 1 without a gap");
            foreach (var step in plot.PlotStepCfgs)
            {
                var name = $"plot {plot.ID}, step {step.ID}";
                // The answer must be the step numbered one higher, so a ring on a plot's last step
                // breaks the rule.
                var isAnswered = step.CallingRole is not null && plot.GetPlotStepCfg(step.ID + 1) is { Event: PlotEvent.CallStart };
                // A step has either a line to look up or an empty Content with an event; one with
                // neither breaks the rule.
                yield return (step.Content.Contains(':') || step is { Content: "", Event: not PlotEvent.None }, $"{name}: Content must be x:key");
                yield return (step.RoleCfgs.Values.All(role => IsMember(role.ID) && Enum.IsDefined(role.Status)), $"{name} has an unknown role");
                yield return (step.Event != PlotEvent.CallRing || isAnswered, $"{name}: a ring needs its caller in RightRole3, and CallStart next");
            }
        }
    }

    // Every slot has a name, and every line of a plot a text, in English, which the other languages fall back to.
    private static IEnumerable<(bool, string)> TextRules(int building, RoomCfg room)
    {
        var names = EnglishKeys(LocalizedConstant.SlotNameLocalizedFileName, building, room.ID);
        var lines = EnglishKeys(LocalizedConstant.ScenarioLocalizedFileName, building, room.ID);
        foreach (var slot in room.SlotCfgs.Values)
            yield return (names.Contains(slot.ID.ToString(CultureInfo.InvariantCulture)), $"slot {slot.ID} has no name");
        foreach (var plot in room.PlotCfgs.Values)
        {
            foreach (var step in plot.PlotStepCfgs.Where(step => step.Content.Contains(':')))
            {
                // Only the first colon splits, so x:a:b looks up a:b.
                var key = step.Content[(step.Content.IndexOf(':') + 1)..];
                yield return (lines.Contains(key), $"plot {plot.ID}, step {step.ID}: there is no line '{key}'");
            }
        }
    }

    /// <summary>
    /// A missing text file gives an empty set, so each name and line of the room is reported as
    /// missing and the check goes on.
    /// </summary>
    private static HashSet<string> EnglishKeys(string file, int building, int room)
    {
        var address = TLLocalizedFile.GetLocalizedFile(file.Replace("{0}", $"{building}-{room}"), TLLanguageType.English);
        return BakedContent.Shared.FindText(address) is { } text ? [.. TLLocalizedTextFile.Parse(text).Strings.Keys] : [];
    }

    /// <summary>
    /// Order counts too: 1, 2, 3 passes, while 2, 1 and 1, 3 fail, and so does an empty list.
    /// </summary>
    private static bool RunsFromOne(IEnumerable<int> ids) => ids.Any() && ids.Index().All(id => id.Item == id.Index + 1);
}
