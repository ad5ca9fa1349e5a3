/*
 * Builds a model for each pairing of shape and colour, then uses those models for the icon files
 * and for up to three optional pictures. The action set in Create renders the icons in parallel,
 * compares each one's SVG text with the file on disk, and writes or reports those that differ. The
 * requested pictures follow one after another through Save, and the number of differing icons
 * decides the summary and the exit code.
 */
using Match3D;
using Presentation;
using SkiaSharp;

namespace Tool.Toys;

/// <summary>
/// <c>./tool icons</c>: renders the goal icon of every toy from its model into the matching mode's atlas, as committed
/// drawings, and on request a sheet of every kind and a pile of them in a box to look at.
/// </summary>
public sealed class IconsCommand : IToolCommand
{
    public const int IconSize = 128;
    public const string Folder = "atlases/Match3DTexture/MGoals";

    private readonly Option<string> _sheet = new("--sheet") { Description = "Also writes a picture of every kind to this file", HelpName = "FILE" };
    private readonly Option<string> _pile = new("--pile") { Description = "Also writes a picture of a full box to this file", HelpName = "FILE" };
    private readonly Option<string> _sides = new("--sides") { Description = "Also writes a picture of every kind from above, lying on each of its six sides", HelpName = "FILE" };
    private readonly Option<bool> _check = new("--check") { Description = "Writes nothing; fails if a committed icon differs from its model" };

    public Command Create()
    {
        var command = new Command("icons", "Renders the 3D toys' goal icons, and pictures of them to look at.") { _sheet, _pile, _sides, _check };
        command.SetAction(result =>
        {
            var kinds = ToyShapes.All.SelectMany(shape => shape.Colors, (shape, color) => (shape, color)).ToList();
            // The models are built in parallel, but AsOrdered keeps them in the order of the
            // kinds, which sets their places in the sheet, the sides and the pile.
            var models = kinds.AsParallel().AsOrdered().Select(kind => (kind.shape, kind.color, model: ToyShapes.Build(kind.shape, kind.color))).ToList();
            var stale = 0;
            Parallel.ForEach(models, each =>
            {
                var file = Repository.PathTo("assets", Folder, $"MGoals-Icon-{MElementBase.KeyOf(each.shape.Type, each.color)}.svg");
                var svg = ToyIcons.Svg(ToyIcons.Icon(each.model.Mesh, each.shape.Type, IconSize));
                // A missing file counts as stale, just like a differing one. The return ends only
                // this icon's turn and leaves an unchanged file untouched.
                if (File.Exists(file) && File.ReadAllText(file) == svg)
                    return;
                Interlocked.Increment(ref stale);
                if (result.GetValue(_check))
                {
                    Console.WriteLine($"{Path.GetFileName(file)} differs from its model");
                }
                else
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                    File.WriteAllText(file, svg);
                }
            });

            if (result.GetValue(_sheet) is { } sheet)
                Save(ToyIcons.Sheet(models.Select(each => (each.model.Mesh, each.shape.Type)).ToList()), sheet);
            // DistinctBy keeps the first colour of each shape type, so a toy gets one row however
            // many colours it has.
            if (result.GetValue(_sides) is { } sides)
                Save(ToyIcons.Sides([.. models.DistinctBy(each => each.shape.Type).Select(each => (each.model.Mesh, ToyShapes.Across(each.shape.Size)))]), sides);
            // Pile repeats the kinds in turn and lays 24 toys to a layer, so 219 make nine full
            // layers and three toys on top. The fixed seed repeats the same arrangement.
            if (result.GetValue(_pile) is { } pile)
                Save(ToyIcons.Pile(models.Select(each => each.model.Mesh).ToList(), 219, seed: 3), pile);

            Console.WriteLine(result.GetValue(_check)
                ? $"{stale} icons differ from their models{(stale > 0 ? "; ./tool icons renders them again" : "")}"
                : $"{stale} icons written, {models.Count - stale} unchanged");
            return result.GetValue(_check) && stale > 0 ? 1 : 0;
        });
        return command;
    }

    private static void Save(SKBitmap picture, string file)
    {
        using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
        Console.WriteLine(file);
    }
}
