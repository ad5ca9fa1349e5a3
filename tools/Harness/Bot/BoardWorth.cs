/*
 * Scores the visible cells once, in the constructor, into a grid that At, Best and OfMatch then
 * only read, so a changed board needs a new instance. Direct gives each cell its own worth,
 * MarkWayDown adds to the path below goal dolls and rockets, and a last pass gives loose normal
 * pieces a little for being near a target. That pass comes last because it needs the complete
 * target list.
 */
using static Game.Puzzle.ElementType;

namespace Harness;

/// <summary>What a hit on each cell would do for the goals, judged only by what is on show. One hit on a goal is worth 1.</summary>
internal sealed class BoardWorth
{
    private const float Wanted = 1;
    private const float WantedColor = 0.35f;
    private const float InTheWay = 0.3f;
    private const float Blocking = 0.55f;
    private const float UnderDoll = 0.7f;
    private const float Stir = 0.08f;

    private readonly TilePageLayer _board;
    private readonly TilePage _page;
    private readonly Goal _goal;
    private readonly float[,] _hit = new float[LevelConstant.MaxTileRowNumOneScreen, LevelConstant.MaxTileColNumOneScreen];

    public BoardWorth(TilePageLayer board)
    {
        (_board, _page, _goal) = (board, board.TilePage, board.PuzzleData.Goal);
        List<TilePos> targets = [];
        foreach (var cell in _page.WindowCells.Where(cell => _page.GetTileAt(cell) is not null && !_page.IsCurtain(cell)))
        {
            // Adds rather than assigns, because a doll visited earlier may already have marked
            // this cell.
            var worth = _hit[cell.Row, cell.Col] += Direct(cell);
            // Strictly more, so a piece that only has a wanted colour (0.35) or a movable obstacle
            // (0.3) is no target, while a fixed obstacle (0.55) is.
            if (worth > WantedColor)
                targets.Add(cell);
            if (_page.GetElementAt(cell) is { Type: Doll or Rocket } && _goal.IsGoal(GoalFor(_page.GetElementAt(cell)!)))
                MarkWayDown(cell);
        }

        // When nothing useful can be hit, it is best to change the pieces near what is left.
        foreach (var cell in targets.Count > 0 ? _page.WindowCells : [])
        {
            // The share fades with distance: 0.08 at distance 0, 0.02 at distance 3. The loop runs
            // only with targets, since Distance would otherwise return int.MaxValue and the sum
            // would overflow.
            if (_page.GetElementAt(cell) is { IsNormal: true } && !_page.IsHeld(cell))
                _hit[cell.Row, cell.Col] += Stir / (1 + Distance(cell, targets));
        }

        Best = _page.WindowCells.Max(At);
    }

    /// <summary>The worth of the best single cell, which is about what a flying bomb finds.</summary>
    public float Best { get; }

    public float At(TilePos cell) => _hit[cell.Row, cell.Col];

    /// <summary>Clearing pieces of one colour, with the obstacles, honey and grass beside them.</summary>
    public float OfMatch(IEnumerable<Element> pieces)
    {
        var worth = 0f;
        HashSet<object> struck = [];
        foreach (var piece in pieces)
        {
            worth += At(piece.TilePos);
            foreach (var side in TileConvert.Sides)
            {
                var cell = piece.TilePos.Neighbor(side);
                // An obstacle touched by two pieces counts once, but a cupboard counts at every
                // touch. Add stands first so that the cupboard is recorded too.
                if (StruckAt(cell, piece) is { } thing && (struck.Add(thing) || thing is ElementCupBoard))
                    worth += At(cell);
            }
        }

        return worth;
    }

    /// <summary>To the nearest target. Pieces fall, so a column away is further than a row away.</summary>
    private static int Distance(TilePos cell, List<TilePos> targets)
    {
        var least = int.MaxValue;
        // One column and two rows away gives 2 * 1 + 2 = 4.
        foreach (var target in targets)
            least = Math.Min(least, 2 * Math.Abs(target.Col - cell.Col) + Math.Abs(target.Row - cell.Row));

        return least;
    }

    private static GoalID GoalFor(Element piece) => piece.Type == ShoesEmpty ? GoalID.Shoes : ElementFacts.Yield(piece).Goal;

    /// <summary>
    /// What a match of this piece would strike on a neighbouring cell, or null. A locking cover is
    /// returned in place of the element under it, so only one of them is struck.
    /// </summary>
    private object? StruckAt(TilePos cell, Element by)
    {
        if (!_page.IsTileActive(cell) || _page.IsCurtain(cell))
            return null;
        if (_page.GetCoverAt(cell) is { IsLock: true } cover)
            return cover;

        // Normal pieces and bombs are not struck from the side, and a holder only while it still
        // contains the matching colour.
        return _page.GetElementAt(cell) is { IsNormal: false, IsBomb: false } obstacle && obstacle.IsMatch(by)
            && (obstacle is not HolderObstacle || obstacle.IsContainInsideElements(by.Color))
            ? obstacle
            : null;
    }

    private float Direct(TilePos cell)
    {
        // The bubbles that washers and fish blow exist only as views.
        var cover = _board.CoverAt(cell)?.Cover;
        var isCoverWanted = cover is not null && _goal.IsGoal(cover.Type == CoverType.Grass ? GoalID.Stamp : Goal.GetGoalID(cover));
        // A locking cover settles the worth alone; what lies beneath is not counted.
        if (cover is { IsLock: true })
            return isCoverWanted ? Wanted : Blocking;

        var hasLawn = _board.TileBGLayer.GetTileCoverNodeAt(cell) is not null && _goal.IsGoal(GoalID.Stamp);
        // The order matters: a locked piece is worth 0.55 whatever its colour. A free piece can
        // earn both parts, 1 + 0.35 = 1.35.
        return _page.GetElementAt(cell) switch
        {
            null => 0,
            { IsLock: true } => Blocking,
            { IsNormal: true } piece => (isCoverWanted || hasLawn ? Wanted : 0) + (IsWanted(piece.Color) ? WantedColor : 0),
            { IsBomb: true } => isCoverWanted || hasLawn ? Wanted : 0,
            var obstacle => OfObstacle(obstacle),
        };
    }

    /// <summary>
    /// A colour also counts when a curtain asks for it, even if the level's goals do not.
    /// </summary>
    private bool IsWanted(ElementColor color) =>
        _goal.IsGoal(GoalIDs.Of(color)) || _page.TopCovers.Values.Any(curtain => curtain.GoalID == GoalIDs.Of(color));

    /// <summary>
    /// First match wins: what cannot be cleared now scores 0 even when it is a goal, and cameras,
    /// nests and fish score 0 only when they are not goals.
    /// </summary>
    private float OfObstacle(Element obstacle) => obstacle switch
    {
        { IsClearable: false } or { Level: 0 } or { Type: IceBox, Level: ElementIceBox.ShutLevel } or { Type: Kite, Level: 1 } => 0,
        { Type: FloorLamp, Level: ElementFloorLamp.LitLevel } => 3 * Wanted,
        { Type: Bag } => Wanted,
        _ when _goal.IsGoal(GoalFor(obstacle)) => Wanted,
        { Type: Camera or Nest or Fish } => 0,
        _ => obstacle.IsMovable ? InTheWay : Blocking,
    };

    private void MarkWayDown(TilePos cell)
    {
        // The step limit ends the walk even if portals lead back in a circle.
        for (var steps = 0; steps < _page.Tiles.Count && cell.Row <= _page.RowEnd; steps++)
        {
            if (_page.GetElementAt(cell) is { IsClearable: true, IsBomb: false, Level: > 0 } && !_page.IsCurtain(cell))
                _hit[cell.Row, cell.Col] += UnderDoll;
            // Checked after marking, so an obstacle on the exit cell itself still counts.
            if (_page.GetTileAt(cell) is { TileType: TileType.Exit })
                return;
            cell = _page.GetTileAt(cell)?.TilePortalExit?.TilePosExit ?? cell.Neighbor(TileDirection.Down);
        }
    }
}
