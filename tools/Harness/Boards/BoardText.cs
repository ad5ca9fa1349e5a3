/*
 * Turns the visible window into one line of text: rows joined by " / ", cells by spaces, and the
 * things on one cell by "+". Write walks the cells and Cell names what lies on each, while a
 * second text of the same layout decides where a colour is masked.
 */
namespace Harness;

/// <summary>Writes what is on a board in the words of <see cref="LevelText"/>. A level of 1 is left out.</summary>
internal static class BoardText
{
    public static string Write(TilePageLayer board, string like)
    {
        // Matched by position, not by board coordinates: the first window row pairs with the first
        // row here. Cells beyond the end of this text find null and keep their colour.
        var pattern = like.Split(" / ").Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        var rows = board.TilePage.WindowCells.GroupBy(cell => cell.Row).Select((row, r) => string.Join(' ', row.Select((cell, c) =>
            Cell(board, cell, hideColor: pattern.ElementAtOrDefault(r)?.ElementAtOrDefault(c) is ['.', ..]))));
        return string.Join(" / ", rows);
    }

    private static string Cell(TilePageLayer board, TilePos cell, bool hideColor)
    {
        var page = board.TilePage;
        if (page.GetTileAt(cell) is null)
            return "#";

        var element = page.GetElementAt(cell);
        // The order is fixed and nulls drop out on joining, so a masked piece on level 2 grass
        // reads ".+TileGrass2".
        string?[] words =
        [
            element switch
            {
                null => "_",
                { IsNormal: true } => hideColor ? "." : $"{element.Color}"[..1],
                { IsBomb: true } => $"{element.BombType}",
                _ => Leveled(element.Type, element.Level),
            },
            element is { IsLock: true } ? "Web" : null,
            page.GetCoverAt(cell) is { } cover ? Leveled(cover.Type, cover.Level) : null,
            page.IsCurtain(cell) ? "Curtain" : null,
            board.TileBGLayer.GetTileCoverNodeAt(cell) is { } grass ? Leveled("TileGrass", grass.TileCover.Level) : null,
        ];
        return string.Join('+', words.OfType<string>());
    }

    private static string Leveled(object name, int level) => level == 1 ? $"{name}" : $"{name}{level}";
}
