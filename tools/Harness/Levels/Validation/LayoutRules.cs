/*
 * Checks the settings and geometry of a dealt level, and yields a sentence for each problem. Check
 * goes from the difficulty, moves and colours to the board's size and starting pieces, then visits
 * each tile where a portal arrives and each belt. One test does not stop the next, so a level can
 * yield several sentences.
 */
namespace Harness;

/// <summary>The settings, the board's outline, its portals and its belts.</summary>
internal static class LayoutRules
{
    /// <summary>The bombs that the boosters and a win streak can bring into a level, each on a free plain piece.</summary>
    private const int MostStartBombs = 9;

    public static IEnumerable<string> Check(DealtLevel level)
    {
        var page = level.Page;
        if (!Enum.IsDefined(level.Cfg.Difficulty))
            yield return $"There is no difficulty {level.Cfg.Difficulty}.";
        if (level.Cfg.Moves < 1)
            yield return "The level has no moves.";
        if (level.Cfg.GameElementColor is var colors && (colors.Count == 0 || colors.Distinct().Count() < colors.Count))
            yield return "The colour list must name at least one colour, and none twice.";
        if (page.RowEnd >= LevelConstant.MaxTileRowNumOneScreen || page.ColEnd >= LevelConstant.MaxTileColNumOneScreen)
            yield return "The board must lie inside rows 0 to 8 and columns 0 to 10.";
        if (page.MatchHintGroup is null)
            yield return "The starting pieces cannot hold a move.";
        // Locked pieces and those that the page holds do not count, so 10 plain pieces with 2 of
        // them locked leave 8 and fail.
        if (level.Pieces.Count(piece => piece is { IsNormal: true, IsLock: false } && !page.IsHeld(piece.TilePos)) < MostStartBombs)
            yield return $"The board needs {MostStartBombs} free plain pieces, for the bombs that a player can bring.";

        foreach (var tile in page.Tiles.Values)
        {
            if (tile.TilePortalEnter is not { } portal)
                continue;

            // Both ends must share one portal object. A tile has a single TilePortalExit, so when
            // two portals leave the same tile, at least one fails the reference test.
            if (portal.TilePosExit != tile.TilePos || !ReferenceEquals(page.GetTileAt(portal.TilePosEnter)?.TilePortalExit, portal))
                yield return $"The portal on {tile.TilePos} must lead here from a tile that no other portal leaves.";
            if (!portal.PortalColor.IsReal)
                yield return $"The portal on {tile.TilePos} has no colour.";
        }

        foreach (var cells in page.TilePageCfg.ConveyorCfgs.Select(belt => belt.TilePoints))
        {
            // Pairs each cell with the next: A, B, C gives A-B and B-C. The last is not compared
            // with the first, so a belt need not close into a ring.
            var hasGap = cells.Zip(cells.Skip(1)).Any(step => step.First.DistanceTo(step.Second) > 1);
            if (hasGap || cells.Count < 2 || cells.Distinct().Count() < cells.Count)
                yield return $"The belt from {cells[0]} must run through two or more touching cells, none twice.";
            if (cells.Any(cell => page.GetElementAt(cell) is not ElementCar))
                yield return $"Every cell of the belt from {cells[0]} must hold a car.";
        }
    }
}
