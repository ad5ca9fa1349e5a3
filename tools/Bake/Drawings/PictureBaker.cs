using Bake.Output;

namespace Bake.Drawings;

/// <summary>Renders each drawing under pictures/ to a WebP file of its own.</summary>
internal sealed class PictureBaker(SourceTree sources, ContentFolder output, Problems problems)
{
    private const string Folder = "pictures";
    private const int MaxLosslessPixels = 200 * 200;
    private static readonly SKWebpEncoderOptions Lossy = new(SKWebpEncoderCompression.Lossy, quality: 94);
    private static readonly SKWebpEncoderOptions Lossless = new(SKWebpEncoderCompression.Lossless, quality: 20);

    public Manifest.Picture[] Bake(DrawingReader reader)
    {
        var drawings = reader.ReadAll(sources.Files(Folder, "*.svg"), problems);
        problems.RequireUnique(drawings, "picture", Address, drawing => drawing.File);
        return [.. problems.Map(drawings, drawing =>
        {
            var file = output.Store($"{drawing.Fingerprint}.webp", () => Encode(drawing));
            return new Manifest.Picture(
                Address(drawing), file, drawing.Width, drawing.Height, IsOpaque(file), drawing.Border, drawing.Pivot);
        })];
    }

    private string Address(Drawing drawing) =>
        sources.Relative(Folder, Path.Combine(Path.GetDirectoryName(drawing.File)!, drawing.Name));

    // The encoder leaves out an alpha channel that is full everywhere, so the header tells.
    private bool IsOpaque(string file)
    {
        using var codec = SKCodec.Create(output.PathOf(file));
        return codec.Info.AlphaType == SKAlphaType.Opaque;
    }

    private static byte[] Encode(Drawing drawing)
    {
        // Compression marks show on small icons, and slicing stretches them into streaks.
        var isDelicate = drawing.Width * drawing.Height <= MaxLosslessPixels || drawing.Border.Any(side => side > 0);
        using var bitmap = drawing.Render();
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(isDelicate ? Lossless : Lossy)!;
        return data.ToArray();
    }
}
