/*
 * Finds dolls and rockets that have no way down to an exit, and yields a sentence for each. Check
 * judges the pieces on the board by their bottom row, then the tiles where later ones arrive. Both
 * passes rely on ReachesExit, which traces a fall cell by cell and ignores other pieces in the
 * way.
 */
namespace Harness;

/// <summary>Dolls and rockets can fall to an exit from wherever they start, and do not start on one.</summary>
internal static class ExitRules
{
    public static IEnumerable<string> Check(DealtLevel level)
    {
        var page = level.Page;
        foreach (var piece in level.Pieces.Where(NeedsExit))
        {
            var feet = piece.Cells.Where(cell => cell.Row == piece.Row + piece.Height - 1).ToList();
            if (feet.All(cell => page.GetTileAt(cell)?.TileType == TileType.Exit))
                yield return $"{piece} starts on an exit, and only a fall would collect it.";
            else if (!feet.All(cell => ReachesExit(page, cell)))
                yield return $"{piece} cannot fall to an exit.";
        }

        // A doll box throws its dolls onto any entry tile.
        var starts = level.Pieces.Any(piece => piece.Type == ElementType.DollBox)
            ? page.Tiles.Values.Where(tile => tile.TileType == TileType.Enter)
            : level.Drops.Where(drop => NeedsExit(drop.Piece)).SelectMany(drop => drop.Tiles);
        foreach (var tile in starts.Where(tile => !ReachesExit(page, tile.TilePos)))
            yield return $"A doll that arrives at {tile.TilePos} cannot fall to an exit.";
    }

    private static bool NeedsExit(Element piece) => piece.Type is ElementType.Doll or ElementType.Rocket;

    private static bool ReachesExit(TilePage page, TilePos cell)
    {
        // Portals can lead back up, so a cell met twice ends the walk; without this set such a
        // loop would never end.
        var passed = new HashSet<TilePos>();
        while (cell.Row <= page.RowEnd && passed.Add(cell))
        {
            var tile = page.GetTileAt(cell);
            if (tile?.TileType == TileType.Exit)
                return true;
            // A portal wins over the cell below. A hole has no tile, so the fall goes on through
            // it.
            cell = tile?.TilePortalExit?.TilePosExit ?? cell.Neighbor(TileDirection.Down);
        }

        return false;
    }
}
