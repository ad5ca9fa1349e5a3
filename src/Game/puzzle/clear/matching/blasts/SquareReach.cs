using static Game.Puzzle.AnimationConstant;

namespace Game.Puzzle;

/// <summary>Square blasts. They spread in a ring, the faster the larger they are, and everything hit is removed together.</summary>
internal static class SquareReach
{
    // How many tiles the blast of one, two and three area bombs extends each way.
    public const int AreaSide = 2;
    public const int DoubleSide = 3;
    public const int TripleSide = 4;

    public static void TakeSquare(this TileReach reach, int side)
    {
        var tileDelay = side switch
        {
            DoubleSide => BombAreaDoubleTileDelay,
            TripleSide => BombAreaTripleTileDelay,
            _ => BombAreaBlendTileDelay,
        };
        var start = reach.Plan.MatchDelay;
        var last = start;
        foreach (var cell in reach.Board.TilePage.WindowCells)
        {
            if (cell == reach.Center || Math.Abs(cell.Row - reach.Center.Row) > side || Math.Abs(cell.Col - reach.Center.Col) > side)
                continue;

            var time = start + tileDelay * cell.DistanceTo(reach.Source.TilePos);
            if (reach.Take(cell, time) is not null)
                last = Math.Max(last, time);
        }

        var end = last + BomeAreaClearDelay;
        foreach (var view in reach.Group.MatchedElements.Concat(reach.Group.ExplodingElements))
            view.Element.MatchInfo.EndAt(end);

        reach.Plan.ClearDelay = end - start;
    }
}
