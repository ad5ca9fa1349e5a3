using static Game.Puzzle.AnimationConstant;

namespace Game.Puzzle;

/// <summary>Works out what a bomb reaches and when. Nothing moves here: the clear plays the group on the delays written into it.</summary>
public static class MatchMatrixBomb
{
    internal const float SingleClearDelay = 0.6f;

    /// <summary>What a tap on a bomb sets off: its own blast, or the combination of all the bombs that touch.</summary>
    public static MatchingGroup? CheckMatching(TilePageLayer board, ElementNode tapped)
    {
        if (tapped.IsDestroyed || !tapped.Element.IsBomb || !tapped.Element.Status.IsMatchable(includeMove: false))
            return null;

        var group = new MatchingGroup();
        group.Add(tapped);
        var cluster = CheckMatch(board, tapped, [tapped]);
        if (cluster.Count == 1)
            CheckBombExploding(board, group, isBase: true);
        else
            new CombinationReach(board, group, cluster).Take();

        return group;
    }

    /// <summary>Adds the blast of every bomb in the group. The bombs that those reach go off later, each in a clear of its own.</summary>
    /// <param name="isBase">Whether a line bomb turns the parallel ones that it reaches, so that they make a cross.</param>
    public static void CheckBombExploding(TilePageLayer board, MatchingGroup group, bool isBase)
    {
        List<ElementNode> bombs = [.. group.ExplodingElements];
        foreach (var bomb in bombs)
        {
            if (bomb.Element.BombType == BombType.Rainbow)
                CheckRainbowBombExploding(board, group, bomb, isBase: true);
            else if (bomb.Element.BombType == BombType.Single)
                CheckSingleBombExploding(board, group, bomb);
            else
                TakeBlast(new TileReach(board, group, bomb), bomb.Element.BombType, isBase);
        }

        group.ElementsDidExplode(bombs);
    }

    /// <summary>What a single bomb hits when it comes down on <paramref name="target"/> with another bomb, or with several.</summary>
    public static MatchingGroup CheckBombExploding(TilePageLayer board, ElementNode target, BombType bombType, MixBombType mix)
    {
        var group = new MatchingGroup();
        var reach = new TileReach(board, group, target);
        var isHit = target.Element.IsClearable && !board.IsShieldedRainbow(target.Element);
        if (mix == MixBombType.None)
        {
            group.Add(isHit ? target : null);
            TakeBlast(reach, bombType, isBase: false);
            return group;
        }

        TakeMix(reach, mix);
        group.Add(isHit ? target : null);
        return group;
    }

    /// <summary>
    /// The same for a single bomb that comes down on a tile with no piece to take: one that only grass covers, or whose
    /// piece another clear has taken meanwhile. The blast goes off round the tile all the same, and hits the grass on it.
    /// </summary>
    /// <param name="flier">The bomb in the air, which times the blast from where it lands.</param>
    public static MatchingGroup CheckBombExploding(TilePageLayer board, ElementNode flier, TilePos tile, BombType bombType, MixBombType mix)
    {
        flier.Element.SetTilePos(tile);
        var group = new MatchingGroup();
        var reach = new TileReach(board, group, flier);
        if (mix == MixBombType.None)
            TakeBlast(reach, bombType, isBase: false);
        else
            TakeMix(reach, mix);

        reach.Take(tile, reach.Plan.MatchDelay, reach.Plan.ClearDelay);
        return group;
    }

    /// <summary>What a flier without a load hits: its target, or over a stamp the grass. A rainbow bomb is spared.</summary>
    public static void CheckSingleBombLoading(TilePageLayer board, MatchingGroup group, ElementNode target)
    {
        var element = target.Element;
        board.NoteTreasure(target, element);
        if (element is { IsBomb: true, BombType: BombType.Rainbow })
        {
            HitSteps.Release(element);
        }
        else if (element.Type != ElementType.Stamp)
        {
            group.Add(target);
        }
        else if (board.CoverAt(element.MatchInfo.GetClearPos(element)) is { } grass)
        {
            grass.Cover.MatchInfo.SetDelays(element.MatchInfo.MatchDelay, BombSingleLandedClear);
            group.AddEmptyCover(grass);
        }
    }

    /// <summary>Takes a tile and the eight around it. The piece on the tile times the blast; without one, the stove does.</summary>
    public static void Check3x3AreaBombExploding(TilePageLayer board, MatchingGroup group, TilePos center, ElementNode stove)
    {
        var target = TileReach.TakeableAt(board, group, center);
        new TileReach(board, group, target ?? stove) { Center = center }.TakeSquare(side: 1);
        group.Add(target);
    }

    /// <summary>Takes the square that extends <paramref name="side"/> tiles each way.</summary>
    public static void CheckMulAreaBombExploding(TilePageLayer board, MatchingGroup group, ElementNode source, int side) =>
        new TileReach(board, group, source).TakeSquare(side);

    /// <summary>Takes the pieces of the bomb's colour, and with <paramref name="isBase"/> the obstacles beside them.</summary>
    public static void CheckRainbowBombExploding(TilePageLayer board, MatchingGroup group, ElementNode bomb, bool isBase) =>
        new RainbowReach(board, group, bomb).Take(isBase);

    /// <summary>Takes the whole board in a wave from a bursting bulb, and returns the time of its last hit.</summary>
    public static float CheckColorBulb(TilePageLayer board, MatchingGroup group, ElementNode bulb)
    {
        var layer = board.AnimationLayer;
        var (origin, start) = (layer.Centre(bulb), bulb.Element.MatchInfo.MatchDelay);
        return new TileReach(board, group, bulb) { CountsTreasure = false }.TakeBoard((cell, view) =>
            start + ColorBulbTileDelay * Vector2.Distance(origin, view is null ? layer.Tile(cell.Row, cell.Col) : layer.Centre(view)));
    }

    /// <summary>A random tile of the piece for a flier to aim at. Never a plank's tip; on a lamp, a shade that is still there.</summary>
    public static TilePos GetClearedPos(Element element) => element switch
    {
        { IsSingleTile: true } => element.TilePos,
        ElementWood => element.Cells[TLRandom.RandomInt(0, element.Level)],
        ElementDeskLamp lamp => TilePos.GetPos(lamp.GetRandomInsideElement()?.Key ?? lamp.Key),
        _ => TLRandom.Pick(element.Cells),
    };

    /// <summary>Grows a cluster depth first. Bombs under a cobweb, honey, grass or a curtain neither join it nor pass it on.</summary>
    private static List<ElementNode> CheckMatch(TilePageLayer board, ElementNode bomb, List<ElementNode> cluster)
    {
        foreach (var side in TileConvert.Sides)
        {
            var cell = bomb.Element.TilePos.Neighbor(side);
            if (board.ViewAt(cell) is not { Element: { IsBomb: true, IsLock: false } } neighbor || cluster.Contains(neighbor))
                continue;
            if (board.TilePage.IsHeld(cell) || !neighbor.Element.Status.IsMatchable(includeMove: true))
                continue;

            cluster.Add(neighbor);
            CheckMatch(board, neighbor, cluster);
        }

        return cluster;
    }

    private static void CheckSingleBombExploding(TilePageLayer board, MatchingGroup group, ElementNode bomb)
    {
        var plan = bomb.Element.MatchInfo;
        plan.ClearDelay = SingleClearDelay;
        new TileReach(board, group, bomb).TakeNeighbors(plan.MatchDelay + BombSingleNormalMatchDelay);
    }

    private static void TakeMix(TileReach reach, MixBombType mix)
    {
        if (mix is MixBombType.DoubleArea or MixBombType.MixAreaAndRow or MixBombType.MulArea)
            reach.TakeSquare(mix == MixBombType.MulArea ? SquareReach.TripleSide : SquareReach.DoubleSide);
        if (mix is MixBombType.RowAndCol or MixBombType.MulRowAndCol or MixBombType.MixAreaAndRow)
            new LineReach(reach).TakeCross(mix == MixBombType.RowAndCol ? 0 : 1);
    }

    private static void TakeBlast(TileReach reach, BombType kind, bool isBase)
    {
        if (kind == BombType.Area)
            reach.TakeSquare(SquareReach.AreaSide);
        else if (kind == BombType.Row)
            new LineReach(reach).TakeRow(isBase);
        else if (kind == BombType.Col)
            new LineReach(reach).TakeCol(isBase);
    }
}
