/*
 * Builds one JSON document out of a story's many small files. Assemble names the type and gathers
 * the buildings, Building gathers its rooms, and Room joins slots with plots. IDs come from folder
 * and file names, and are sorted as numbers, so 10 follows 9.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Bake.Texts;

/// <summary>
/// Assembles a story's building table from its folder, where building 2 is 2/building.json and its room 3 is
/// 2/3.slots.json and, if the room has plots, 2/3.plots.json.
/// </summary>
internal static class StoryTable
{
    public const string Folder = "Configs/Buildings";

    private const string BuildingFile = "building.json";
    private const string SlotsSuffix = ".slots.json";
    private const string PlotsSuffix = ".plots.json";

    public static byte[] Assemble(string storyFolder)
    {
        // The part after the last underscore must be the number: a folder ending in _3 gives type
        // 3.
        var type = NumberOf(storyFolder, Path.GetFileName(storyFolder).Split('_')[^1]);
        var buildings = Directory.EnumerateDirectories(storyFolder)
            .Select(folder => (Id: NumberOf(folder, Path.GetFileName(folder)), Folder: folder))
            .OrderBy(building => building.Id)
            .Select(building => Building(building.Folder, building.Id));
        var story = new JsonObject { ["BuildingType"] = type, ["BuildingCfgs"] = new JsonArray([.. buildings]) };
        return Encoding.UTF8.GetBytes(story.ToJsonString());
    }

    private static JsonObject Building(string folder, int id)
    {
        var file = Path.Combine(folder, BuildingFile);
        // Only a slots file makes a room: 12.slots.json loses its suffix and gives room 12.
        var rooms = Directory.EnumerateFiles(folder, $"*{SlotsSuffix}")
            .Select(slots => NumberOf(slots, Path.GetFileName(slots)[..^SlotsSuffix.Length]))
            .Order()
            .Select(roomId => Room(folder, roomId));

        // Without its file a building starts as an empty object, and still gets its ID and rooms.
        var building = File.Exists(file) ? Read<JsonObject>(file) : [];
        // Set after reading, so the folder's number replaces any BuildingID in the file.
        building["BuildingID"] = id;
        building["RoomCfgs"] = new JsonArray([.. rooms]);
        return building;
    }

    private static JsonObject Room(string folder, int id)
    {
        var plots = Path.Combine(folder, $"{id}{PlotsSuffix}");
        var room = Read<JsonObject>(Path.Combine(folder, $"{id}{SlotsSuffix}"));
        room["RoomID"] = id;
        room["ProtCfgs"] = File.Exists(plots) ? Read<JsonArray>(plots) : [];
        return room;
    }

    /// <summary>
    /// Parse gives null for a JSON null, which fails the cast and is reported like any other wrong
    /// kind.
    /// </summary>
    private static T Read<T>(string file)
        where T : JsonNode =>
        ConfigBaker.Parse(file) as T ?? throw new BakeException(file, $"it must hold {(typeof(T) == typeof(JsonArray) ? "a list" : "an object")}");

    /// <summary>
    /// The number must print back as the same name, which rejects 03 or +3. Room rebuilds file
    /// names from the ID, and would look for 3.slots.json where the folder holds 03.slots.json.
    /// </summary>
    private static int NumberOf(string path, string name) =>
        int.TryParse(name, out var number) && $"{number}" == name ? number : throw new BakeException(path, $"'{name}' is not a number");
}
