namespace Harness;

/// <summary>The refill rules exist, are complete, and drop only what can fall.</summary>
internal static class RefillRules
{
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
    }

    private static bool IsIncomplete(EnterSpecialElementCfg special) =>
        special is { EnterElementType: EnterSpecialElementType.None } or { Prob: < 1 } or { RemainCount: < 1 };
}
