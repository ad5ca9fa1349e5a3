/*
 * Scores the tiles of the window, then tries each scored tile as a centre and adds up the scores
 * that the blast's shape covers from there. A shape is a test on row and column distance, so one
 * sum serves squares, lines and crosses alike. Ties for the highest sum are settled by chance
 * among uncurtained tiles, with a preference for takeable pieces that are not normal ones. Nothing
 * is kept between calls.
 */
using static Game.Puzzle.ElementType;

namespace Game.Puzzle;

/// <summary>Picks the tile around which a blast of some shape hits the most that the level wants hit.</summary>
internal sealed class BlastTargetSearch(TilePageLayer board)
{
    /// <summary>Whether a blast covers the tile so many rows and columns from its centre.</summary>
    private delegate bool Shape(int rows, int cols);

    private TilePage Page => board.TilePage;

    private Goal Goal => board.PuzzleData.Goal;

    /// <summary>Null for kinds that have no shape, and when only curtained tiles would do.</summary>
    public TilePos? Find(BombType bombType, MixBombType mix)
    {
        if (ShapeOf(bombType, mix) is not { } shape || ScoreTiles() is not { Count: > 0 } scores)
            return null;

        // The curtain is tested only after the highest sum is known, so lower sums on open tiles
        // are not tried when the best centres are all curtained.
        var best = scores.Keys
            .GroupBy(ScoreAround)
            .MaxBy(centers => centers.Key)!
            .Where(cell => !Page.IsCurtain(cell))
            .ToList();
        var specials = best.FindAll(cell => MatchMatrixTarget.GetTargetElementNode(board, cell) is { Element.IsNormal: false });
        return best.Count == 0 ? null : TLRandom.Pick(specials.Count > 0 ? specials : best);

        // With a side of 2, a tile 2 rows and 1 column away adds its score, while one 3 rows away
        // adds nothing. The centre itself counts, as both its distances are 0.
        int ScoreAround(TilePos center) =>
            scores.Sum(tile => shape(Math.Abs(tile.Key.Row - center.Row), Math.Abs(tile.Key.Col - center.Col)) ? tile.Value : 0);
    }

    /// <summary>
    /// The bomb type is matched first, so the mix matters only when that type is not Area, Col or
    /// Row.
    /// </summary>
    private static Shape? ShapeOf(BombType bombType, MixBombType mix) => (bombType, mix) switch
    {
        (BombType.Area, _) => Square(SquareReach.AreaSide),
        (BombType.Col, _) => (_, cols) => cols == 0,
        (BombType.Row, _) => (rows, _) => rows == 0,
        (_, MixBombType.RowAndCol) => Cross(0),
        (_, MixBombType.MulRowAndCol) => Cross(1),
        (_, MixBombType.DoubleArea) => Square(SquareReach.DoubleSide),
        (_, MixBombType.MixAreaAndRow) => Union(Square(SquareReach.DoubleSide), Cross(1)),
        (_, MixBombType.MulArea) => Square(SquareReach.TripleSide),
        (_, MixBombType.Area3x3) => Square(1),
        _ => null,
    };

    private static Shape Square(int side) => (rows, cols) => rows <= side && cols <= side;

    /// <summary>
    /// With side 1, a tile 1 row and 6 columns away is hit, but one 2 rows and 2 columns away is
    /// not.
    /// </summary>
    private static Shape Cross(int side) => (rows, cols) => rows <= side || cols <= side;

    private static Shape Union(Shape first, Shape second) => (rows, cols) => first(rows, cols) || second(rows, cols);

    /// <summary>The tiles that can be a centre, each with 1 if it is worth hitting.</summary>
    private OrderedDictionary<TilePos, int> ScoreTiles()
    {
        OrderedDictionary<TilePos, int> scores = [];
        List<Element> dolls = [];
        foreach (var cell in Page.WindowCells)
        {
            if (Page.IsCoveredImmovable(cell))
            {
                scores[cell] = Page.IsCurtain(cell) ? 0 : 1;
            }
            else if (FreePieceAt(cell) is { Status.MoveStatus: not MoveStatus.Entering } element)
            {
                scores[cell] = IsWorthHitting(element) ? 1 : 0;
                if (element.Type is Doll or Rocket)
                    dolls.Add(element);
            }
        }

        // This needs a pass of its own, because the dolls and rockets must all be known first. It
        // raises a normal piece beneath one to 1 even if no goal wants it.
        foreach (var cell in Page.WindowCells)
        {
            if (FreePieceAt(cell) is { IsNormal: true } && dolls.Exists(doll => IsBelow(cell, doll)))
                scores[cell] = 1;
        }

        return scores;
    }

    /// <summary>
    /// Any distance down counts. For a doll at row 2, column 3 with width 2, that is columns 3 and
    /// 4 from row 3 on.
    /// </summary>
    private static bool IsBelow(TilePos cell, Element doll) =>
        cell.Row > doll.Row && cell.Col >= doll.Col && cell.Col < doll.Col + doll.Width;

    private Element? FreePieceAt(TilePos cell) =>
        board.ViewAt(cell)?.Element is { IsEmpty: false } element && element.Status.IsMatchable(includeMove: true) ? element : null;

    private bool IsWorthHitting(Element element)
    {
        // The cover is read at the piece's own position, so a large piece gets one answer for all
        // its tiles.
        var cover = Page.GetCoverAt(element.TilePos)?.Type;
        if (element.IsLock || cover == CoverType.Honey || (cover == CoverType.Bubble && element.Type is Normal or Bomb))
            return true;

        // Locks and covers have been dealt with above, so a bomb gives false here although one in
        // a bubble has already given true.
        return element.Type switch
        {
            Normal => Goal.IsGoal(Goal.GetGoalID(element)) || board.CheckTopCoverGoalID(GoalIDs.Of(element.Color)) is not null,
            Camera => Goal.IsGoal(Goal.GetGoalID(element)),
            IceBox => element.Level == 1,
            Kite => element.Level == 2,
            Fish => !board.IsBubbleComplete(),
            Popcorn or Fudge or Fan or Choc or CryStal or Coin => true,
            Bomb or Doll or CupHolder or Stamp or Rocket => false,
            _ => element.Level != 0,
        };
    }
}
