/*
 * Checks the dealt level's covers, curtains and both kinds of stamp, and yields one message for
 * each broken rule. Check is lazy, so it does its work only as the caller enumerates the messages.
 */
namespace Harness;

/// <summary>Covers, curtains and stamps lie on tiles and can be cleared.</summary>
internal static class CoverRules
{
    public static IEnumerable<string> Check(DealtLevel level)
    {
        var page = level.Page;
        foreach (var cover in page.TilePageCfg.CoverCfgs.Values)
        {
            // The bubble rule is tried only when this one holds, so a cover gets at most one
            // message.
            if (cover.IsEmpty || cover.Level < 1 || !IsOnTiles(page, cover))
                yield return $"The cover at {cover.TilePos} needs a type, a level and tiles under it.";
            else if (cover is { Type: CoverType.Bubble, Level: > 1 })
                yield return $"The bubble at {cover.TilePos} must be at level 1.";
        }

        foreach (var curtain in page.TilePageCfg.TopCoverCfgs.Values)
        {
            if (curtain.IsEmpty || !IsOnTiles(page, curtain))
                yield return $"The curtain at {curtain.TilePos} needs its type, and tiles under it.";
            // Exactly one goal item is allowed. The cast relies on colour goals having the same
            // numbers as the element colours.
            if (curtain.GoalItems is not [{ ID.IsColor: true, Num: > 0 } item] || !level.Cfg.ContainColor((ElementColor)item.ID))
                yield return $"The curtain at {curtain.TilePos} must ask for one colour of the level.";
        }

        foreach (var stamp in page.TilePageCfg.TileElementCfgs.Values.Select(cell => cell.TileStampCfg).OfType<TileStampCfg>())
        {
            // The pattern catches a missing tile, a missing tile cover and an empty one alike.
            if (!HasStampSize(stamp) || stamp.Cells.Any(cell => page.GetTileAt(cell)?.TileCover is not { IsEmpty: false }))
                yield return $"The stamp at {stamp.TilePos} needs a side of 2 or 3, and tile grass on every cell.";
        }

        // These stamps are pieces on the board, so their grass is looked up through the page
        // instead.
        foreach (var stamp in level.Pieces.OfType<ElementMine>())
        {
            if (!HasStampSize(stamp) || !stamp.Cells.All(page.IsGrass))
                yield return $"The stamp at {stamp.TilePos} needs a side of 2 or 3, and grass on every cell.";
        }
    }

    private static bool IsOnTiles(TilePage page, BoardItem item) => item.Cells.All(cell => page.GetTileAt(cell) is not null);

    /// <summary>
    /// One fitting side is enough: 2 by 5 passes, 4 by 4 does not.
    /// </summary>
    private static bool HasStampSize(BoardItem stamp) => stamp.Width is 2 or 3 || stamp.Height is 2 or 3;
}
