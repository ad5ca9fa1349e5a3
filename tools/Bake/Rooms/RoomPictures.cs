/*
 * Renders a room's skins, icons and overviews to WebP files and gathers their manifest entries.
 * BakeSkin finds the box of each piece with Extent, stores the piece cropped to it, and returns
 * the boxes, which RoomBaker writes as positions. BakeOverviews composes the whole room, once
 * plain and once as a blueprint. Several threads may add entries at once, so All sorts them by
 * address to give a steady order.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Bake.Drawings;
using Bake.Output;

namespace Bake.Rooms;

/// <summary>Cuts a room's drawings into the pictures that the game asks for: skins, their icons, the preview and the draft.</summary>
internal sealed class RoomPictures(ContentFolder output)
{
    // The game shows a skin at one and a half times its size; a denser picture keeps it crisp.
    private const float SkinDensity = 1.5f;
    private const int IconSide = 150;
    private const float IconCorner = 24;
    private const float PreviewScale = 0.6f;
    /// <summary>
    /// Room units per pixel when searching for ink, and also the margin that Extent adds. A larger
    /// step is faster but gives looser boxes.
    /// </summary>
    private const int SearchStep = 4;

    // Light becomes pale ink on blueprint paper.
    private static readonly SKColorFilter Blueprint = SKColorFilter.CreateColorMatrix(
    [
        0.27f, 0.53f, 0.10f, 0, 0.02f,
        0.21f, 0.42f, 0.08f, 0, 0.26f,
        0.12f, 0.24f, 0.04f, 0, 0.62f,
        0, 0, 0, 1, 0,
    ]);

    private readonly ConcurrentBag<Manifest.Picture> _pictures = [];

    public IEnumerable<Manifest.Picture> All => _pictures.OrderBy(picture => picture.Address, StringComparer.Ordinal);

    /// <summary>Bakes a skin and its icon, and gives where in the room each of its pieces lies.</summary>
    public List<SKRectI> BakeSkin(RoomSource room, SlotSource slot, SkinSource skin)
    {
        var name = $"{slot.Id}_{skin.Id}";
        var places = skin.Pieces.Select(piece => Extent(slot, piece)).ToList();
        foreach (var (index, piece) in skin.Pieces.Index())
        {
            var drawing = slot.Crop(piece, places[index]);
            // A single piece keeps the plain name, such as 5_1; several are numbered from one, as
            // 5_1_1 and 5_1_2.
            var suffix = places.Count > 1 ? $"_{index + 1}" : "";
            Add($"{room.Address}/Skin/{name}{suffix}", drawing.Fingerprint, () => drawing.Render(), SkinDensity);
        }

        // Skin 0 gets no icon, so decor, which has no other skin, never has one.
        if (skin.Id > 0)
        {
            // Only the first piece appears in the icon, even when the slot sets its own area.
            var area = slot.IconArea ?? SquareAround(places[0]);
            var icon = slot.Crop(skin.Pieces[0], area);
            // The extra word keeps the icon from sharing a file name with a plain rendering of the
            // same crop.
            Add($"{room.Address}/SkinIcon/{name}", Fingerprint.Of("icon", icon.Fingerprint), () => RenderIcon(icon));
        }

        return places;
    }

    public void BakeOverviews(RoomSource room)
    {
        var layers = room.Layers(_ => 1, RoomSource.Widescreen);
        foreach (var (name, filter) in new[] { ("Preview", null), ("Draft", Blueprint) })
        {
            // Both pictures have the same layers, so the name goes into the fingerprint to give
            // each its own file.
            Add(
                $"{room.Address}/{name}",
                Fingerprint.Of([name, .. layers.Select(layer => layer.Fingerprint)]),
                () => RoomSource.Compose(layers, RoomSource.Widescreen, PreviewScale, filter));
        }
    }

    private static SKRectI SquareAround(SKRectI box)
    {
        // The longer side wins: a box from (0, 0) to (100, 60) becomes a square of 100 that starts
        // at (0, -20).
        var side = Math.Max(box.Width, box.Height);
        return SKRectI.Create(box.MidX - side / 2, box.MidY - side / 2, side, side);
    }

    private static SKBitmap RenderIcon(Drawing drawing)
    {
        using var square = drawing.Render((float)IconSide / drawing.Width);
        var icon = new SKBitmap(square.Info);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        // The clip has to be set before drawing; the corners outside it stay transparent from
        // Clear.
        canvas.ClipRoundRect(new SKRoundRect(square.Info.Rect, IconCorner), antialias: true);
        canvas.DrawBitmap(square, 0, 0, SKSamplingOptions.Default);
        return icon;
    }

    private static SKRectI FindInk(Drawing whole)
    {
        using var bitmap = whole.Render(1f / SearchStep);
        var pixels = bitmap.GetPixelSpan();
        var ink = SKRectI.Empty;
        for (var i = 0; i < bitmap.Width * bitmap.Height; i++)
        {
            // Relies on four bytes per pixel with alpha last. Any alpha above zero counts as ink.
            if (pixels[i * 4 + 3] == 0)
                continue;

            // Scales a pixel back to room units: in a bitmap 675 wide, pixel 680 is column 5, row
            // 1, so its cell starts at (20, 4).
            var cell = SKRectI.Create(i % bitmap.Width * SearchStep, i / bitmap.Width * SearchStep, SearchStep, SearchStep);
            // A union with the empty start value would stretch the box to the corner at (0, 0).
            ink = ink.IsEmpty ? cell : SKRectI.Union(ink, cell);
        }

        return ink;
    }

    /// <summary>The smallest box around what a part draws, with a clear margin. Cached, as finding it takes a rendering.</summary>
    private SKRectI Extent(SlotSource slot, XElement part)
    {
        var whole = slot.Crop(part, RoomSource.Canvas);
        // The box is stored as the raw bytes of the struct and read back even when just made. An
        // empty box is stored too, so the fault below returns on later bakes without a new
        // rendering.
        var file = output.Store($"{whole.Fingerprint}.box", () => MemoryMarshal.AsBytes([FindInk(whole)]).ToArray());
        var box = MemoryMarshal.Read<SKRectI>(File.ReadAllBytes(output.PathOf(file)));
        if (box.IsEmpty)
            throw slot.Fault("one of its skins draws nothing inside the room");

        // FindInk measures from the crop's corner, so this moves the box into room coordinates:
        // (400, 200) becomes (-950, -520). The margin added next is cut off at the canvas edge.
        box.Offset(RoomSource.Canvas.Location);
        return SKRectI.Intersect(SKRectI.Inflate(box, SearchStep, SearchStep), RoomSource.Canvas);
    }

    private void Add(string address, string fingerprint, Func<SKBitmap> render, float density = 1) =>
        _pictures.Add(WebpPicture.Store(output, address, fingerprint, render) with { Density = density });
}
