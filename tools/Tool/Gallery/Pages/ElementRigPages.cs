/*
 * Draws contact sheets of the puzzle's animated figures for checking by eye. Show walks the asset
 * catalog in ordinal key order, drafts each template under the two puzzle folders, and turns every
 * Rig in it, inactive ones included, into rows through Rows. Row sets a caption beside up to six
 * figures, and Still makes each figure frozen at one moment. The query is lazy, so the entities of
 * a sheet are made only when its turn comes, and each sheet is shot and destroyed before the next
 * is built.
 */
namespace Tool.Gallery;

/// <summary>The board's rigs: every clip as a row of moments, and a row of the skins.</summary>
public sealed class ElementRigPages : IGalleryPages
{
    private const int Moments = 6;
    private const int LongestRun = 6;
    private const float Cell = 135;
    private const float RowWidth = 950;
    /// <summary>
    /// What the six cells leave of a row: 950 - 6 * 135 = 140.
    /// </summary>
    private const float CaptionWidth = RowWidth - Moments * Cell;
    private const float LargestFigure = 105;

    public IEnumerable<GalleryPage> Pages => [new GalleryPage("Rigs-Elements", Show)];

    private static void Show(Studio studio)
    {
        var canvas = studio.Canvas(Color.Hex(0x2A3570));
        var area = canvas.Rect!.Size;
        // Only whole rows and columns count. The canvas must hold at least one of each, since
        // Chunk throws on a size of zero.
        var (columns, rows) = ((int)(area.X / RowWidth), (int)(area.Y / Cell));
        var all =
            from asset in GameHost.Assets.Catalog.All.OrderBy(asset => asset.Key, StringComparer.Ordinal)
            where asset.Value is Template && (asset.Key.StartsWith("Puzzle/Elements/") || asset.Key.StartsWith("Puzzle/Tile/"))
            from rig in ((Template)asset.Value).Draft().AllInSubtree<Rig>(includeInactive: true)
            from row in Rows(Path.GetFileNameWithoutExtension(asset.Key), rig.Data)
            select row;

        foreach (var (number, page) in all.Chunk(columns * rows).Index())
        {
            // The sheet's origin is the left edge, at the middle height of the top row. Rows fill
            // a column downwards before the next begins: with 8 rows, row 9 goes to column 1,
            // second from the top.
            var sheet = new Entity("Sheet", canvas).At(-area.X / 2, (area.Y - Cell) / 2)
                .Holding(page.Select((row, i) => row.At(i / rows * RowWidth, -(i % rows) * Cell)));
            studio.Shoot($"{number + 1}");
            sheet.DestroyNow();
        }
    }

    private static IEnumerable<Entity> Rows(string name, RigData rig)
    {
        // A rig with a single skin gets no skins row, as its clip rows already show it.
        foreach (var skins in rig.Skins.Count > 1 ? rig.Skins.Chunk(Moments) : [])
            yield return Row($"{name}\nskins", skins.Select(skin => Still(rig, skin, rig.DefaultClip, time: 0)));

        // Of a long run of clips that differ only in their number, the first two will do.
        var families = rig.Clips.GroupBy(clip => clip.Name.TrimEnd([.. "0123456789"]));
        foreach (var clip in families.SelectMany(family => family.Count() > LongestRun ? family.Take(2) : family))
        {
            // Dividing by Moments - 1 includes both ends of the clip: one of 2 s is shown at 0,
            // 0.4, 0.8, 1.2, 1.6 and 2 s.
            var moments = Enumerable.Range(0, Moments).Select(i => Still(rig, null, clip.Name, clip.Length * i / (Moments - 1)));
            yield return Row($"{name}\n{clip.Name}\n{clip.Length:0.##} s", moments);
        }
    }

    private static Entity Row(string caption, IEnumerable<Entity> figures) => Entity.Draft("Row")
        .Holding(Entity.Draft("Caption").With(new Label { FontSize = 12, Text = caption }).Sized(CaptionWidth, Cell).At(CaptionWidth / 2, 0))
        .Holding(figures.Select((figure, i) => figure.At(CaptionWidth + (i + 0.5f) * Cell, 0)));

    private static Entity Still(RigData data, string? skin, string? clip, float time)
    {
        // Measures the longest side of any sprite the rig names, counting one that fails to load
        // as 0. A side of 210 gives a scale of 0.5, and small figures are never enlarged.
        var largest = data.SpriteNames.Select(World.Current.Assets.LoadSpriteOrPicture).Max(sprite => Math.Max(sprite?.Size.X ?? 0, sprite?.Size.Y ?? 0));
        return data.InUi("Still", rig =>
        {
            (rig.Skin, rig.TimeScale) = (skin, 0);
            if (clip is not null)
                rig.Play(clip);
            // Set after Play, so that the time applies to the chosen clip; the time scale of 0
            // then holds the pose.
            rig.Time = time;
        }).Scaled(Math.Min(1, LargestFigure / largest));
    }
}
