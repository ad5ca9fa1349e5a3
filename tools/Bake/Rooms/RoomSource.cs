using Bake.Drawings;

namespace Bake.Rooms;

/// <summary>One room as its artist drew it: the folder rooms/{building}-{room}, with a file for each slot and each piece of decor.</summary>
internal sealed record RoomSource(string Folder, int Building, int Room, IReadOnlyList<SlotSource> Slots)
{
    public const string SourceFolder = "rooms";

    /// <summary>All that any screen shape shows, around the room's centre with y down.</summary>
    public static readonly SKRectI Canvas = new(-1350, -720, 1350, 720);

    /// <summary>What a 16:9 screen shows.</summary>
    public static readonly SKRectI Widescreen = new(-960, -540, 960, 540);

    public string Address => $"Main/Room_{Building}_{Room}";

    public static RoomSource Read(string folder, DrawingReader reader)
    {
        if (Path.GetFileName(folder).Split('-') is not [var first, var second] || !int.TryParse(first, out var building) || !int.TryParse(second, out var room))
            throw new BakeException(folder, "a room's folder is named building-room, such as 2-3");

        List<SlotSource> slots = [];
        var decorId = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            if (!name.StartsWith('_'))
                slots.Add(new SlotSource(int.TryParse(name.Split('-')[0], out var id) ? id : --decorId, reader.Read(file).Single()));
        }

        return new RoomSource(folder, building, room, slots);
    }

    /// <summary>The layers of the room, back to front, with each slot in the skin that <paramref name="skinOf"/> picks.</summary>
    public List<Drawing> Layers(Func<SlotSource, int> skinOf, SKRectI area) =>
    [
        .. from slot in Slots
           orderby slot.Depth
           let skin = slot.Skins.FirstOrDefault(skin => skin.Id == (slot.IsDecor ? 0 : skinOf(slot)))
           where skin is not null
           select slot.Crop(skin.Group, area),
    ];

    public static SKBitmap Compose(List<Drawing> layers, SKRectI area, float scale, SKColorFilter? filter = null)
    {
        var picture = new SKBitmap((int)MathF.Round(area.Width * scale), (int)MathF.Round(area.Height * scale));
        using var canvas = new SKCanvas(picture);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.Clear(SKColors.Black);
        canvas.SaveLayer(paint);
        foreach (var layer in layers)
        {
            using var pixels = layer.Render(scale);
            canvas.DrawBitmap(pixels, 0, 0, SKSamplingOptions.Default);
        }

        canvas.Restore();
        return picture;
    }
}
