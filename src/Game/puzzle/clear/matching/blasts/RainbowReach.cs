using static Game.Puzzle.AnimationConstant;

namespace Game.Puzzle;

/// <summary>What a rainbow bomb takes. Its lights pick the pieces one by one, in random order, and then all are hit at once.</summary>
internal sealed class RainbowReach(TilePageLayer board, MatchingGroup group, ElementNode bomb)
{
    private MatchInfo Plan => bomb.Element.MatchInfo;

    public void Take(bool hitsNeighbors)
    {
        var targets = FindTargets();
        var lastLight = Math.Max(Plan.MatchDelay, RainbowAppearTime);
        for (var pick = 0; targets.Count > 0; pick++)
        {
            var target = TLRandom.Pick(targets);
            targets.Remove(target);
            Plan.ExplodedElements.Add(target.Element);
            group.Add(target);
            lastLight = Plan.MatchDelay + BombRainbowTileDelay * pick + BombRainbowLightMoveTime;
            if (hitsNeighbors)
                NeighborHits.Add(board, group, target.Element, includeLocked: false);
        }

        var end = lastLight + RainbowDisAppearTime;
        foreach (var view in group.MatchedElements)
            view.Element.MatchInfo.SetDelays(end - BombRainbowExplodePrepareTime, BombRainbowExplodePrepareTime);

        Plan.EndAt(end);
    }

    private List<ElementNode> FindTargets()
    {
        var pieces = board.UncoveredNormals()
            .Where(view => view.Element is { IsTakeable: true, IsLock: false, Status.MoveStatus: not MoveStatus.Entering })
            .ToList();
        var ownColor = bomb.Element.Color;
        Plan.ExplodedColor = ownColor.IsReal ? ownColor : CommonestColor(pieces);
        var targets = pieces.FindAll(view => view.Element.Color == Plan.ExplodedColor);

        // Only a bomb with a colour of its own counts as a match, which lifts cobwebs and hits the covers beside its pieces.
        foreach (var target in ownColor.IsReal ? targets : [])
        {
            target.Element.MatchInfo.MatchType = MatchType.Rainbow;
            board.NoteTreasure(bomb, target.Element);
        }

        return targets;
    }

    private static ElementColor CommonestColor(List<ElementNode> pieces)
    {
        var counts = pieces.CountBy(view => view.Element.Color).ToList();
        if (counts.Count == 0)
            return ElementColor.Rainbow;

        var most = counts.Max(color => color.Value);
        return TLRandom.Pick(counts.FindAll(color => color.Value == most)).Key;
    }
}
