/*
 * Turns the SVG drawings under pictures/ into WebP files and their manifest entries, in parallel;
 * a drawing that fails is noted in problems and the rest go on.
 */
using Bake.Output;

namespace Bake.Drawings;

/// <summary>Renders each drawing under pictures/ to a WebP file of its own.</summary>
internal sealed class PictureBaker(SourceTree sources, ContentFolder output, Problems problems)
{
    private const string Folder = "pictures";

    public Manifest.Picture[] Bake(DrawingReader reader)
    {
        var drawings = reader.ReadAll(sources.Files(Folder, "*.svg"), problems);
        // Only records the clash: drawings that share an address are still baked below.
        problems.RequireUnique(drawings, "picture", Address, drawing => drawing.File);
        return [.. problems.Map(drawings, Bake)];
    }

    private string Address(Drawing drawing) =>
        sources.Relative(Folder, Path.Combine(Path.GetDirectoryName(drawing.File)!, drawing.Name));

    /// <summary>
    /// Store fills in a zero border and a centred pivot, so both are replaced here. A border on any
    /// side also forces lossless encoding.
    /// </summary>
    private Manifest.Picture Bake(Drawing drawing) =>
        WebpPicture.Store(output, Address(drawing), drawing.Fingerprint, () => drawing.Render(), drawing.Border.Any(side => side > 0))
            with
        { Border = drawing.Border, Pivot = drawing.Pivot };
}
