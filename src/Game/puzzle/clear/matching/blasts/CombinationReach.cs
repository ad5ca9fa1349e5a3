/*
 * Works out what two or more touching bombs do together: what joins the group and when it is hit.
 * Take records the cluster on the tapped bomb's MatchInfo, then follows one branch, chosen by the
 * rainbows and single bombs in it. The branches and the reach classes share the delays in that
 * MatchInfo, reading and overwriting them, so the order of statements matters.
 */
using static Game.Puzzle.AnimationConstant;

namespace Game.Puzzle;

/// <summary>What bombs that touch reach together. The first of the cluster is the tapped one, on whose tile they meet.</summary>
internal sealed class CombinationReach(TilePageLayer board, MatchingGroup group, List<ElementNode> cluster)
{
    private readonly ElementNode _main = cluster[0];
    private readonly TileReach _reach = new(board, group, cluster[0]);

    private MatchInfo Plan => _main.Element.MatchInfo;

    public void Take()
    {
        Plan.IsMainMixBomb = true;
        Plan.MixBombElements.AddRange(cluster.Select(bomb => bomb.Element));
        var mix = new BombMix(Plan.MixBombElements);
        if (mix.Rainbows == 1)
        {
            TakeColorAsBombs(mix.Strongest);
            return;
        }

        foreach (var bomb in cluster)
            bomb.Element.MatchInfo.SetMixBombPos(_main.Element.TilePos, _main.Position2D);

        // Two or more rainbows outrank a single bomb, so this asks for none. A single with an area
        // bomb is loaded; singles alone make Strongest fall back to Single.
        if (mix is { Rainbows: 0, HasSingle: true })
        {
            TakeOff(isLoaded: mix.Strongest != BombType.Single);
            return;
        }

        // Add skips the tapped bomb, already in the group. The partners must join before Postpone,
        // which shifts only plans in the group.
        cluster.ForEach(group.Add);
        if (mix.Rainbows > 1)
            TakeWholeBoard();
        else
            TakeBlast(mix.Blast);
    }

    private void TakeColorAsBombs(BombType kind)
    {
        // The sweep starts from the tapped bomb, which need not be the rainbow, so it takes the
        // rainbow's colour first.
        _main.Element.SetColor(Plan.MixBombElements.First(bomb => bomb.BombType == BombType.Rainbow).Color);
        Plan.MatchDelay += BombMoveTime + cluster.Count * BombRainbowTileDelay;
        MatchMatrixBomb.CheckRainbowBombExploding(board, group, _main, isBase: false);
        foreach (var target in group.MatchedElements)
            Plan.AddTargetElement(target.Element);
        foreach (var element in Plan.MixBombElements.Concat(Plan.TargetElements))
            element.MatchInfo.TintBomb = kind;

        HoldPartners();
    }

    /// <summary>Only the tiles around are hit here; the rest is up to the flight.</summary>
    private void TakeOff(bool isLoaded)
    {
        var met = Plan.MatchDelay + BombMoveTime;
        if (isLoaded)
        {
            HoldPartners();
            TimeCluster(met + DoubleCombineWaitTime + BombSingleSpecialMatchDelay, BombSingleTakeOffClear);
            // TimeCluster has just changed the tapped bomb's MatchDelay, so this passes the
            // cluster's new hit time, not the old one.
            _reach.TakeNeighbors(Plan.MatchDelay);
        }
        else
        {
            TimeCluster(met, MatchMatrixBomb.SingleClearDelay);
            _reach.TakeNeighbors(met + BombSingleNormalMatchDelay);
            HoldPartners();
        }
    }

    private void TakeWholeBoard()
    {
        var start = Plan.MatchDelay + RainbowBlendPrepareTime;
        _reach.TakeBoard((cell, _) => start + RainbowBlendTileDelay * cell.DistanceTo(_reach.Center));
        Postpone(BombMoveTime);
    }

    private void TakeBlast(MixBombType blast)
    {
        if (blast is MixBombType.DoubleArea or MixBombType.MulArea)
        {
            _reach.TakeSquare(blast == MixBombType.MulArea ? SquareReach.TripleSide : SquareReach.DoubleSide);
            Postpone(BombMoveTime + BombMix.WindUp(blast));
            return;
        }

        // Raised before LineReach is built, because that reads MatchDelay on construction. One
        // area and one row bomb give side 1: three columns and three rows.
        var start = Plan.MatchDelay += BombMoveTime + BombMix.WindUp(blast);
        new LineReach(_reach).TakeCross(blast == MixBombType.RowAndCol ? 0 : 1);
        var clearDelay = Plan.ClearDelay;
        if (blast == MixBombType.MixAreaAndRow)
        {
            // TakeCross left MatchDelay later by the beams' lead-in; this undoes that before the
            // square is taken.
            Plan.MatchDelay = start;
            _reach.TakeSquare(SquareReach.DoubleSide);
        }

        TimeCluster(Plan.MatchDelay, clearDelay);
    }

    /// <summary>Keeps partners that are not in the group from falling, and from going off a second time in another blast.</summary>
    private void HoldPartners() => cluster.ForEach(bomb => bomb.Element.SetMatchStatus(MatchStatus.Matching));

    private void TimeCluster(float matchDelay, float clearDelay) =>
        cluster.ForEach(bomb => bomb.Element.MatchInfo.SetDelays(matchDelay, clearDelay));

    private void Postpone(float seconds)
    {
        foreach (var plan in group.Plans)
            plan.MatchDelay += seconds;

        // Replaces the sum that the loop gave the tapped bomb, dropping its earlier delay.
        Plan.MatchDelay = seconds;
    }
}
