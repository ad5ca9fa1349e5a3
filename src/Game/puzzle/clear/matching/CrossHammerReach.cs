/*
 * Collects the pieces and covers that a cross-shaped blow hits, and plans their delays. Take adds
 * the centre first, then walks the rows and the columns through TakeLine, which hands every tile
 * but the middle one to TakeTile. Everything lands in the group passed in.
 */
namespace Game.Puzzle;

/// <summary>What the cross hammer takes. Its blow runs outward tile by tile, and each line is removed as one.</summary>
internal sealed class CrossHammerReach(TilePageLayer board, MatchingGroup group, TilePos center)
{
    private const float LeadIn = 0.02f;

    public void Take(int side)
    {
        if (board.ViewAt(center) is { } view)
            group.Add(view);
        else if (board.CoverAt(center) is { Cover.IsLock: true } cover)
            group.AddEmptyCover(cover);

        var page = board.TilePage;
        // A side of 0 takes one row and one column, a side of 1 three of each.
        for (var row = center.Row - side; row <= center.Row + side; row++)
            TakeLine(page.CurrentColBegin, page.CurrentColEnd, center.Col, AnimationConstant.CrossRowTileDelay, col => new(row, col));
        for (var col = center.Col - side; col <= center.Col + side; col++)
            TakeLine(page.CurrentRowBegin, page.CurrentRowEnd, center.Row, AnimationConstant.CrossColTileDelay, row => new(row, col));
    }

    private void TakeLine(int first, int last, int middle, float tileDelay, Func<int, TilePos> cellAt)
    {
        // The longer arm sets the time: columns 0 to 8 around column 2 give 6.
        var far = Math.Max(Math.Abs(first - middle), Math.Abs(last - middle));
        board.ViewAt(center)?.Element.MatchInfo.ClearDelay = far * tileDelay + LeadIn;
        board.CoverAt(center)?.Cover.MatchInfo.ClearDelay = far * tileDelay + LeadIn;
        for (var i = first; i <= last; i++)
        {
            var distance = Math.Abs(i - middle);
            // The centre is already in the group, and the middle tile of a side line is reached by
            // the crossing line through the centre.
            if (distance > 0)
                TakeTile(cellAt(i), distance * tileDelay + LeadIn, (far - distance) * tileDelay + LeadIn);
        }
    }

    private void TakeTile(TilePos cell, float matchDelay, float clearDelay)
    {
        // Both delays add up to the same total along a line: with far 4, distance 1 waits 1 + 3
        // tile delays and distance 3 waits 3 + 1. Pieces stay a constant longer than bare covers.
        if (board.BareCoverAt(cell) is { } cover)
        {
            cover.Cover.MatchInfo.SetDelays(matchDelay, clearDelay);
            group.AddEmptyCover(cover);
        }
        else if (TileReach.TakeableAt(board, group, cell) is { } view)
        {
            view.Element.MatchInfo.SetDelays(matchDelay, clearDelay + AnimationConstant.BombRowAndColClearDelay);
            group.Add(view);
        }
    }
}
