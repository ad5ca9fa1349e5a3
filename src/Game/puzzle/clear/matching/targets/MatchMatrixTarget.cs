namespace Game.Puzzle;

/// <summary>Chooses where single bombs, planes and butterflies fly, and which pieces become bombs after a win.</summary>
public static class MatchMatrixTarget
{
    private const float ShortestFlight = 1;
    private const float LongestFlight = 1.3f;

    /// <summary>The piece whose hit does most for the goals; null when there is nothing to hit.</summary>
    public static ElementNode? FindBombSingleTarget(TilePageLayer board, ElementNode bomb)
    {
        // A large piece is listed for each of its tiles, and so is the likelier pick.
        var candidates = board.TilePage.WindowCells
            .Where(cell => cell != bomb.Element.TilePos)
            .Select(board.ViewAt)
            .OfType<ElementNode>()
            .Where(view => CanBeAimedAt(view.Element));
        return new SingleTargetSearch(board, [.. candidates]).Find();
    }

    /// <summary>The tile on which a carried blast does most for the goals. It may hold nothing but grass.</summary>
    public static TilePos? FindBombMulTarget(TilePageLayer board, ElementNode bomb, BombType bombType, MixBombType mixBombType) =>
        new BlastTargetSearch(board).Find(bombType, mixBombType) ?? FindBombSingleTarget(board, bomb)?.Element.TilePos;

    /// <summary>The view on a tile, if a blast can hit it.</summary>
    public static ElementNode? GetTargetElementNode(TilePageLayer board, TilePos cell) =>
        board.ViewAt(cell) is { Element.IsTakeable: true } view ? view : null;

    /// <summary>A random tile of a stamp that grass still covers.</summary>
    public static TilePos? FindMineTarget(TilePageLayer board, ElementNode stamp) =>
        Array.FindAll(stamp.Element.Cells, board.TilePage.IsGrass) is [_, ..] cells ? TLRandom.Pick(cells) : null;

    /// <summary>The tile of its target that a flier aims at.</summary>
    public static TilePos FindHitTile(TilePageLayer board, ElementNode target) => target.Element.Type == ElementType.Stamp
        ? FindMineTarget(board, target) ?? target.Element.TilePos
        : MatchMatrixBomb.GetClearedPos(target.Element);

    /// <summary>Picks a piece for each bomb of the bonus after a win, as long as there are any, and marks it with its kind.</summary>
    public static List<ElementNode> FindBombChangeTarget(TilePageLayer board)
    {
        var candidates = board.TilePage.WindowCells
            .Select(board.ViewAt)
            .OfType<ElementNode>()
            .Where(view => view.Element is { IsNormal: true, BombType: BombType.None })
            .ToList();
        var kinds = board.PuzzleData.BombBonusEffect.SelectMany(bonus => Enumerable.Repeat(bonus.Key, bonus.Value));

        List<ElementNode> targets = [];
        foreach (var kind in kinds.Take(candidates.Count))
        {
            var target = TLRandom.Pick(candidates);
            candidates.Remove(target);
            target.Element.SetBombType(HeldBombs.Draw((int)kind));
            targets.Add(target);
        }

        return targets;
    }

    /// <summary>The seconds from a single bomb's launch to its landing, between two points of the board.</summary>
    public static float BombSingleFlyDuration(Vector2 start, Vector2 target) =>
        Math.Clamp(Vector2.Distance(start, target) / AnimationConstant.BombSingleMoveSpeed, ShortestFlight, LongestFlight);

    private static bool CanBeAimedAt(Element element)
    {
        if (element.IsEmpty || !element.IsSingleClearLevel || element.Status.MoveStatus == MoveStatus.Entering)
            return false;

        // An obstacle that is being hit is still worth a flight while it has more to lose.
        var isFree = element.Status.IsMatchable(includeMove: true);
        return element.Type switch
        {
            ElementType.Normal or ElementType.Bomb or ElementType.Fan => isFree,
            ElementType.Car => element.IsClearLevel,
            _ => isFree || element.IsClearLevel,
        };
    }
}
