using static Game.Puzzle.AnimationConstant;

namespace Game.Puzzle;

/// <summary>Beams along rows and columns. Each runs outward both ways, to the edge of the window or to a jukebox.</summary>
internal sealed class LineReach(TileReach reach)
{
    private const float LeadIn = BombRowExplodePrepareTime;
    private const float Tail = LeadIn + BombRowAndColClearDelay;

    private readonly float _start = reach.Plan.MatchDelay + LeadIn;

    private TilePage Page => reach.Board.TilePage;

    private Axis Across => new(IsRow: true, reach.Center.Col, Page.CurrentColBegin, Page.CurrentColEnd, BombRowExplodeTileDelay);

    private Axis Down => new(IsRow: false, reach.Center.Row, Page.CurrentRowBegin, Page.CurrentRowEnd, BombColExplodeTileDelay);

    public void TakeRow(bool turnsBombs)
    {
        TakeLine(Across, reach.Center.Row, Tail, turnsBombs);
        reach.Plan.SetDelays(_start, Across.Seconds + Tail);
    }

    /// <summary>Unlike a row, a column is removed a little before its bomb.</summary>
    public void TakeCol(bool turnsBombs)
    {
        TakeLine(Down, reach.Center.Col, LeadIn, turnsBombs);
        reach.Plan.ClearDelay = Down.Seconds + Tail;
    }

    /// <summary>Takes the column and the row of the centre, and <paramref name="side"/> more on either side of each.</summary>
    public void TakeCross(int side)
    {
        for (var offset = -side; offset <= side; offset++)
            TakeLine(Down, reach.Center.Col + offset, Tail, turnsBombs: false);
        for (var offset = -side; offset <= side; offset++)
            TakeLine(Across, reach.Center.Row + offset, Tail, turnsBombs: false);

        reach.Plan.SetDelays(_start, Math.Max(Down.Seconds, Across.Seconds) + Tail);
    }

    private void TakeLine(Axis axis, int line, float tail, bool turnsBombs)
    {
        foreach (var step in (ReadOnlySpan<int>)[-1, 1])
        {
            for (var i = axis.Middle; i >= axis.First && i <= axis.Last; i += step)
            {
                var cell = axis.IsRow ? new TilePos(line, i) : new TilePos(i, line);
                if (cell == reach.Center)
                    continue;

                var travel = axis.TileDelay * Math.Abs(i - axis.Middle);
                var (matchDelay, clearDelay) = (_start + travel, axis.Seconds - travel + tail);
                if (reach.Take(cell, matchDelay, clearDelay) is { } taken && turnsBombs && !Page.IsHeld(cell))
                    Turn(taken.Element, axis);
                if (IsStopped(cell, matchDelay, clearDelay))
                    break;
            }
        }
    }

    private static void Turn(Element element, Axis axis)
    {
        var (along, across) = axis.IsRow ? (BombType.Row, BombType.Col) : (BombType.Col, BombType.Row);
        if (element is { IsBomb: true, IsLock: false } && element.BombType == along)
            element.SetBombType(across);
    }

    /// <summary>A jukebox that this blast has taken, by any of its beams, stops them all, unless it is under a lock or a cover.</summary>
    private bool IsStopped(TilePos cell, float matchDelay, float clearDelay)
    {
        if (reach.Board.ViewAt(cell) is not ElementJukeBoxNode jukeBox || !reach.Plan.ExplodedElements.Contains(jukeBox.Element))
            return false;

        var isPartition = jukeBox.IsJukeBoxPartiton(reach.Board.CoverAt(cell));
        if (isPartition)
            reach.Plan.AddStopElement(jukeBox.Element);
        else
            jukeBox.Element.MatchInfo.SetDelays(matchDelay, clearDelay);

        return isPartition;
    }

    private readonly record struct Axis(bool IsRow, int Middle, int First, int Last, float TileDelay)
    {
        /// <summary>How long the beam takes to the farther edge.</summary>
        public float Seconds => TileDelay * Math.Max(Math.Abs(First - Middle), Math.Abs(Last - Middle));
    }
}
