/*
 * Photographs the sprites of each baked atlas in captioned grids, one page per atlas and one
 * picture per screenful. Show lays out and shoots the grids, and Captioned builds a single cell.
 */
namespace Tool.Gallery;

/// <summary>Sheets of every atlas: each sprite over its name, at its own size where that fits.</summary>
public sealed class SpritePages : IGalleryPages
{
    private const float CaptionHeight = 30;

    private static readonly Vector2 Cell = new(190, 180);

    public IEnumerable<GalleryPage> Pages => BakedContent.Shared.AtlasAddresses.Order().Select(atlas =>
        new GalleryPage($"Sprites-{Path.ChangeExtension(atlas, null).Replace('/', '-')}", studio => Show(studio, atlas)));

    private static void Show(Studio studio, string atlas)
    {
        var canvas = studio.Canvas(Color.Hex(0x4A5A78));
        var area = canvas.Rect!.Size;
        // The casts drop partial cells: an area of 1920 by 1080 gives 10 columns and 6 rows, so 60
        // sprites a picture.
        var (columns, rows) = ((int)(area.X / Cell.X), (int)(area.Y / Cell.Y));
        foreach (var (number, sprites) in canvas.World.Assets.LoadAtlas(atlas)!.Chunk(columns * rows).Index())
        {
            // This is the first cell's centre; with 10 columns x is -855, which centres the grid.
            var sheet = new Entity("Sheet", canvas).At((Cell.X - columns * Cell.X) / 2, (area.Y - Cell.Y) / 2)
                .Holding(sprites.Select((sprite, i) => Captioned(sprite).At(i % columns * Cell.X, -(i / columns) * Cell.Y)));
            studio.Shoot($"{number + 1}");
            // Removed at once, or the next grid would be drawn over this one.
            sheet.DestroyNow();
        }
    }

    private static Entity Captioned(Sprite sprite)
    {
        // Caps the image at 178 by 142, clear of the caption; smaller sprites keep their size.
        var size = Vector2.Min(sprite.Size, Cell - new Vector2(12, CaptionHeight + 8));
        return Entity.Draft(sprite.Name).Holding(
            Entity.Draft("Sprite").With(new Image { Sprite = sprite, PreserveAspect = true })
                .Sized(size.X, size.Y).At(0, CaptionHeight / 2),
            Entity.Draft("Name").With(new Label { Text = sprite.Name, FontSize = 16, MinFontSize = 8, ShrinksToFit = true })
                .Sized(Cell.X - 8, CaptionHeight).At(0, (CaptionHeight - Cell.Y) / 2));
    }
}
