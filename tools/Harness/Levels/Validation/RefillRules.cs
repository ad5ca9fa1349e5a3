namespace Harness;

/// <summary>The refill rules exist, are complete, and drop only what can fall; and no tile waits for ever for a piece.</summary>
internal static class RefillRules
{
    /// <summary>Pieces that stay in their cell for the whole level, so that nothing falls past them.</summary>
    private static readonly ElementType[] Lasting = [ElementType.Camera, ElementType.Nest, ElementType.Fish];

    public static IEnumerable<string> Check(DealtLevel level)
    {
        // Rule 0 is what a tile gets by saying nothing, so it need not exist.
        foreach (var tile in level.Page.Tiles.Values.Where(tile => tile.RuleID != 0 && level.Page.GetEnterRuleCfg(tile.RuleID) is null))
            yield return $"The tile {tile.TilePos} names rule {tile.RuleID}, which does not exist.";

        foreach (var (id, rule) in level.Cfg.EnterRules.Index())
        {
            if (!rule.IsNormalProbEmpty && (rule.NormalElementProbs.Count != ElementColors.All.Length || rule.NormalElementProbs.Min() < 0))
                yield return $"Rule {id} needs six weights, none negative.";
            if (rule.EnterSpecialElementCfgs.Any(IsIncomplete))
                yield return $"Every special entry of rule {id} needs a kind, a chance and a budget.";
        }

        foreach (var piece in level.Drops.Select(drop => drop.Piece).Where(piece => !piece.IsMovable || !piece.IsSingleTile))
            yield return $"{piece.Type} cannot enter: only single pieces that fall can.";

        foreach (var piece in level.Pieces.Where(piece => Lasting.Contains(piece.Type)))
        {
            if (Starved(level.Page, piece).FirstOrDefault() is { } cell)
                yield return $"The tile {cell} lies under {piece}, which never goes, and no entry or portal refills it.";
        }
    }

    /// <summary>
    /// The tiles straight below the piece, down to the first one that an entry or a portal feeds, that start with a plain piece
    /// or none. Such a tile is meant to be played again and again, but gets no new pieces. An obstacle there is played once, and
    /// holes let pieces past.
    /// </summary>
    private static IEnumerable<TilePos?> Starved(TilePage page, Element piece)
    {
        foreach (var column in piece.Cells.Select(cell => cell.Col).Distinct())
        {
            for (var row = piece.Row + piece.Height; row <= page.RowEnd; row++)
            {
                if (page.GetTileAt(row, column) is not { } tile)
                    continue;

                var below = page.GetElementAt(tile.TilePos);
                if (tile.TileType == TileType.Enter || tile.TilePortalEnter is not null || below is not null && Lasting.Contains(below.Type))
                    break;
                if (below is null or { IsNormal: true })
                    yield return tile.TilePos;
            }
        }
    }

    private static bool IsIncomplete(EnterSpecialElementCfg special) =>
        special is { EnterElementType: EnterSpecialElementType.None } or { Prob: < 1 } or { RemainCount: < 1 };
}
