/*
 * Builds one JSON table of buildings, rooms and slots, and bakes the room pictures while making
 * its rows. Bake reads the room folders in parallel, one Row makes a room's JSON, and the other
 * makes a slot's, calling RoomPictures for its skins. All threads add to the same _pictures, so
 * its list is taken only once the rooms are done. A room or slot that throws a BakeException is
 * noted in problems and left out.
 */
using System.Text;
using System.Text.Json.Nodes;
using Bake.Drawings;
using Bake.Output;
using Bake.Texts;

namespace Bake.Rooms;

/// <summary>Makes the story's building table and every room picture from the folders under rooms/, so that nothing is written twice.</summary>
internal sealed class RoomBaker(SourceTree sources, ContentFolder output, Problems problems)
{
    private const string TableAddress = "Configs/Buildings/StoryBuildingCfg_0.json";
    private const string PlotsFile = "plots.json";

    private readonly RoomPictures _pictures = new(output);

    // The game's own numbers for how a slot is built and how it changes its skin.
    private enum Build
    {
        Jump = 2,
        Scale = 3,
        Wipe = 4,
    }

    private enum Switch
    {
        None = 0,
        FromCentre = 1,
        FromBottom = 2,
    }

    public (IEnumerable<Manifest.Picture> Pictures, IEnumerable<Manifest.Text> Tables) Bake(DrawingReader reader)
    {
        var root = Path.Combine(sources.Root, RoomSource.SourceFolder);
        if (!Directory.Exists(root))
            return ([], []);

        // Map does its work right here, not when the query is read. Sorting before grouping gives
        // the table the same bytes, and so the same file name, whatever order the folders are
        // listed in.
        var buildings =
            from room in problems.Map(Directory.GetDirectories(root), folder => Row(RoomSource.Read(folder, reader)))
            orderby room.Source.Building, room.Source.Room
            group room.Json by room.Source.Building into rooms
            select new JsonObject { ["BuildingID"] = rooms.Key, ["RoomCfgs"] = List(rooms) };
        var story = new JsonObject { ["BuildingType"] = 0, ["BuildingCfgs"] = List(buildings) };
        return (_pictures.All, [new Manifest.Text(TableAddress, output.Store(Encoding.UTF8.GetBytes(story.ToJsonString()), ".json"))]);
    }

    private static JsonArray List(IEnumerable<JsonNode> items) => new([.. items]);

    // Drawings run downwards, the game upwards.
    private static string Point(int x, int y) => $"{x},{-y}";

    /// <summary>
    /// A kind that is not listed, such as Seat or a newly added one, gets Jump from the bottom.
    /// </summary>
    private static (Build, Switch) MotionOf(SlotKind kind) => kind switch
    {
        SlotKind.Floor or SlotKind.Wall or SlotKind.Rug => (Build.Wipe, Switch.None),
        SlotKind.Window or SlotKind.Curtain or SlotKind.Lamp or SlotKind.Picture or SlotKind.Door => (Build.Scale, Switch.FromCentre),
        _ => (Build.Jump, Switch.FromBottom),
    };

    private RoomRow Row(RoomSource room)
    {
        var plots = Path.Combine(room.Folder, PlotsFile);
        // Without slots there are no layers to compose. A BakeException from here loses the whole
        // room, while one from a slot's row below loses just that slot.
        if (room.Slots.Count > 0)
            _pictures.BakeOverviews(room);
        // Shine passes over the slots in file order, 0.05 apart. Decor is filtered out before the
        // index is counted, so the third real slot gets 2 / 20.0 = 0.1.
        return new RoomRow(room, new JsonObject
        {
            ["RoomID"] = room.Room,
            ["SlotCfgs"] = List(problems.Map(room.Slots, slot => Row(room, slot))),
            ["Shine"] = List(room.Slots.Where(slot => !slot.IsDecor).Select((slot, index) => new JsonObject
            {
                ["Style"] = 2,
                ["Pos"] = Point(slot.Button.X, slot.Button.Y),
                ["Delay"] = index / 20.0,
            })),
            ["ProtCfgs"] = File.Exists(plots) ? ConfigBaker.Parse(plots) : new JsonArray(),
        });
    }

    private JsonObject Row(RoomSource room, SlotSource slot)
    {
        // Filling Position is what bakes each skin. It holds the centre of each piece's box,
        // joined by bars: centres (100, -40) and (0, 30) give "100,40|0,-30".
        var row = new JsonObject
        {
            ["SlotID"] = slot.Id,
            ["ZOrder"] = slot.Depth,
            ["SkinCfgs"] = List(slot.Skins.Select(skin => new JsonObject
            {
                ["SkinID"] = skin.Id,
                ["ExtraPrice"] = skin.Coins,
                ["Position"] = string.Join('|', _pictures.BakeSkin(room, slot, skin).Select(place => Point(place.MidX, place.MidY))),
            })),
        };
        // Decor has to leave here, since Price and Button throw when the root lacks their
        // attributes.
        if (slot.IsDecor)
            return row;

        var (build, change) = MotionOf(slot.Kind);
        var (x, y) = (slot.Button.X, slot.Button.Y);
        row["Price"] = slot.Price;
        row["TypeID"] = (int)slot.Kind;
        row["AnimationType"] = (int)build;
        row["SwitchAniType"] = (int)change;
        row["Position"] = Point(x, y);
        row["PreIDs"] = slot.After;
        // The second shine sits 70 to the right of the button and 60 above it: a button at (100,
        // 200) gives "100,-200" and "170,-140".
        row["Shine"] = new JsonArray(
            new JsonObject { ["Style"] = build == Build.Wipe ? 1 : 2, ["Pos"] = Point(x, y) },
            new JsonObject { ["Pos"] = Point(x + 70, y - 60), ["Delay"] = 0.2 });
        return row;
    }

    /// <summary>
    /// Keeps the source beside its JSON, so that Bake can sort and group the rooms after the
    /// parallel work.
    /// </summary>
    private sealed record RoomRow(RoomSource Source, JsonObject Json);
}
