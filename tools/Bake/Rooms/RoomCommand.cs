/*
 * Writes PNG previews of one room, composed by the same RoomSource code as the baked overviews.
 * Run reads the room's folder, saves a widescreen picture for each skin number and one mixed
 * picture of the full canvas, and prints each path.
 */
using System.CommandLine;
using Bake.Drawings;

namespace Bake.Rooms;

/// <summary>The <c>room</c> command: composes a room for its artist, without baking anything.</summary>
public sealed class RoomCommand : Command
{
    /// <summary>
    /// Must agree with the groups skin1 to skin3 that SlotSource demands.
    /// </summary>
    private const int Skins = 3;

    private readonly Argument<string> _room = new("room") { Description = "Building and room, such as 2-3." };
    private readonly Option<DirectoryInfo> _out = new("--out") { Description = "The folder for the PNGs.", Required = true };

    public RoomCommand()
        : base("room", "Render a room shabby, in each skin set, and whole in a mix of skins.")
    {
        Add(_room);
        Add(_out);
        SetAction(Run);
    }

    private void Run(ParseResult arguments)
    {
        var sources = SourceTree.Locate();
        var name = arguments.GetRequiredValue(_room);
        var room = RoomSource.Read(Path.Combine(sources.Root, RoomSource.SourceFolder, name), new DrawingReader(sources));
        var folder = arguments.GetRequiredValue(_out);
        folder.Create();

        // Includes 0, the shabby look, so four files are made. Decor shows in each, while a slot
        // with no "old" group is missing from the first.
        for (var skin = 0; skin <= Skins; skin++)
            Save($"{skin}", _ => skin, RoomSource.Widescreen);
        // Slots 1, 2, 3 and 4 get skins 2, 3, 1 and 2.
        Save("mix", slot => slot.Id % Skins + 1, RoomSource.Canvas);

        void Save(string suffix, Func<SlotSource, int> skinOf, SKRectI area)
        {
            var file = Path.Combine(folder.FullName, $"{name}-{suffix}.png");
            using var picture = RoomSource.Compose(room.Layers(skinOf, area), area, scale: 1);
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(file, png.ToArray());
            Console.WriteLine(file);
        }
    }
}
