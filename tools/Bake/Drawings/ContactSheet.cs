/*
 * Renders each drawing, places it in a grid and writes the result as one PNG. Write first fills a
 * list of cells; Arrange then gives each its Area and returns the sheet's size, which must be
 * known before the bitmap is made. The drawing loop relies on those areas.
 */
namespace Bake.Drawings;

/// <summary>Lays drawings out in rows, each over its name, so that their author can look at them side by side.</summary>
public sealed class ContactSheet(float scale, SKColor background, int width)
{
    private const int Gap = 14;
    private const int LabelHeight = 20;
    private const int LabelSize = 13;

    public void Write(string file, IEnumerable<Drawing> drawings, Problems problems)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), LabelSize);
        var cells = problems.Map(drawings, drawing => new Cell(drawing.Name, drawing.Render(scale)));
        if (cells.Count == 0)
            throw new BakeException(file, "there are no drawings to show");

        var size = Arrange(cells, font);
        using var sheet = new SKBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(sheet);
        using var ink = new SKPaint { Color = IsLight(background) ? SKColors.Black : SKColors.White };
        // The ink at an alpha of 20 out of 255 gives a faint tint that shows each drawing's full
        // extent, transparent margins included.
        using var bounds = new SKPaint { Color = ink.Color.WithAlpha(20) };
        canvas.Clear(background);
        foreach (var cell in cells)
        {
            using var image = SKImage.FromBitmap(cell.Bitmap);
            var area = SKRect.Create(cell.Area.MidX - image.Width / 2, cell.Area.Top, image.Width, image.Height);
            canvas.DrawRect(area, bounds);
            canvas.DrawImage(image, area, SKSamplingOptions.Default);
            canvas.DrawText(cell.Name, cell.Area.MidX, cell.Area.Bottom - 4, SKTextAlign.Center, font, ink);
            cell.Bitmap.Dispose();
        }

        // The full path gives even a bare file name a parent folder.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        sheet.Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    private SKSizeI Arrange(List<Cell> cells, SKFont font)
    {
        var (x, y, right, bottom) = (Gap, Gap, 0, 0);
        foreach (var cell in cells)
        {
            var cellWidth = Math.Max(cell.Bitmap.Width, (int)font.MeasureText(cell.Name));
            // The first cell of a row never wraps, so one wider than the sheet gets a row of its
            // own. With a width of 300 and cells of 100, x goes 14, 128, 242; the third would
            // reach 356 and moves down.
            if (x > Gap && x + cellWidth + Gap > width)
                (x, y) = (Gap, bottom + Gap);
            cell.Area = SKRectI.Create(x, y, cellWidth, cell.Bitmap.Height + LabelHeight);
            x += cellWidth + Gap;
            right = Math.Max(right, x);
            bottom = Math.Max(bottom, cell.Area.Bottom);
        }

        return new SKSizeI(right, bottom + Gap);
    }

    /// <summary>
    /// The channels must sum to more than 480: a grey of 170 makes 510 and gets black ink.
    /// </summary>
    private static bool IsLight(SKColor colour) => colour.Red + colour.Green + colour.Blue > 3 * 160;

    private sealed record Cell(string Name, SKBitmap Bitmap)
    {
        public SKRectI Area { get; set; }
    }
}
