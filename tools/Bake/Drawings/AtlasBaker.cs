using Bake.Output;

namespace Bake.Drawings;

/// <summary>Packs the drawings under atlases/ onto pages. Atlases of one folder are drawn together, so they share pages.</summary>
internal sealed class AtlasBaker(SourceTree sources, ContentFolder output, Problems problems)
{
    private const string Folder = "atlases";

    public Manifest.Page[] Bake(DrawingReader reader)
    {
        var drawings = reader.ReadAll(sources.Files(Folder, "*.svg"), problems);
        problems.RequireUnique(drawings, "sprite", drawing => drawing.Name, drawing => drawing.File);
        var pages = problems.Map(drawings.GroupBy(drawing => Path.GetDirectoryName(AtlasOf(drawing))), AtlasPage.Pack);
        return [.. problems.Map(pages.SelectMany(group => group), Store)];
    }

    private Manifest.Page Store(AtlasPage page) => new(
        output.Store($"{page.Fingerprint}.png", page.RenderPng),
        page.Width,
        page.Height,
        [.. page.Sprites.Select(sprite => Region(sprite.Drawing, sprite.X, sprite.Y))]);

    private Manifest.Region Region(Drawing drawing, int x, int y) =>
        new(AtlasOf(drawing), drawing.Name, x, y, drawing.Width, drawing.Height, drawing.Border, drawing.Pivot);

    // Lower-case folders inside an atlas only sort its files; they are no part of its address.
    private string AtlasOf(Drawing drawing)
    {
        var folders = sources.Relative(Folder, drawing.File).Split('/')[..^1];
        return string.Join('/', folders.Where((folder, depth) => depth == 0 || !char.IsLower(folder[0]))) + ".png";
    }
}
