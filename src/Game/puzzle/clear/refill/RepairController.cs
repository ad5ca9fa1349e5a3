namespace Game.Puzzle;

/// <summary>Makes pieces fall into gaps and new ones come in, and plays every fall frame by frame.</summary>
public sealed class RepairController
{
    private readonly TilePageLayer _board;
    private readonly TilePage _page;
    private readonly ColumnRefill _columns;
    private readonly Landing _landing;
    private readonly List<ElementNode> _ended = [];

    // Pieces that a hit holds where they are, though they could fall: a flight may mark one long before it lands.
    private readonly List<(ElementNode View, Element Piece)> _held = [];

    public RepairController(TilePageLayer board)
    {
        _board = board;
        _page = board.TilePage;
        _columns = new ColumnRefill(board, RepairingGroup, Hold);
        _landing = new Landing(board);
    }

    public RepairingGroup RepairingGroup { get; } = new();

    public bool IsRepairing => RepairingGroup.IsReparing;

    /// <summary>Advances every fall, and returns the views whose path has ended. The list is reused by the next call.</summary>
    public List<ElementNode> UpdateRepairing(float deltaTime)
    {
        RepairUnderReleased();
        _ended.Clear();
        var moving = RepairingGroup.MovingElements;
        for (var i = 0; i < moving.Count; i++)
        {
            var view = moving[i];
            if (!view.IsDestroyed)
            {
                view.UpdateMoving(deltaTime);
                _board.DoLeafShake(view.Element.TilePos);
            }

            if (view.IsDestroyed || view.Element.MoveInfo.IsEmpty)
                _ended.Add(view);
        }

        foreach (var view in _ended)
            EndFall(view);

        return _ended;
    }

    /// <summary>Lets those views and their columns fall on where they can, and lands the rest. True when nothing set off again.</summary>
    public bool CheckEndMovingElements(List<ElementNode>? ended)
    {
        if (ended is null or [])
            return true;

        var hasMoved = false;
        List<int> cols = [];
        List<ElementNode> stopped = [];
        foreach (var view in ended)
        {
            for (var col = view.Col; col < view.Col + view.Element.Width; col++)
                cols.Add(col);
            if (view.IsDestroyed || view.Element.Status.MoveStatus != MoveStatus.None)
                continue;

            hasMoved |= CheckElementMoveDown(view);
            stopped.Add(view);
        }

        foreach (var col in cols.Distinct())
            hasMoved |= RepairElementCol(col);

        _landing.Land(stopped);
        return !hasMoved;
    }

    public bool RepairAllElements() => RepairCol(_page.ColBegin, _page.TotalColNum, TileDirection.Right);

    /// <summary>Lets a column fall, and refills it. True when anything started to move.</summary>
    public bool RepairElementCol(int col) => _columns.Repair(col);

    /// <summary>The same for the columns of a block that extends from <paramref name="col"/> in that direction.</summary>
    public bool RepairCol(int col, int width, TileDirection direction)
    {
        var step = direction.Step.Col < 0 ? -1 : 1;
        var hasMoved = false;
        for (var i = 0; i < Math.Max(width, 1); i++)
            hasMoved |= RepairElementCol(col + i * step);

        return hasMoved;
    }

    public bool CheckElementMoveDown(ElementNode view) => _columns.MoveDown(view);

    /// <summary>Stops playing the fall of a view that is leaving the board.</summary>
    public void RemoveRepairingElement(ElementNode view) => RepairingGroup.Remove(view);

    private void Hold(ElementNode view)
    {
        if (!_held.Contains((view, view.Element)))
            _held.Add((view, view.Element));
    }

    /// <summary>Whatever let a held piece go, its column falls and fills: the gap under it may have opened while it was held.</summary>
    private void RepairUnderReleased()
    {
        for (var i = _held.Count - 1; i >= 0; i--)
        {
            var (view, piece) = _held[i];
            if (view.Shows(piece) && !piece.Status.IsMovable)
                continue;

            _held.RemoveAt(i);
            if (view.Shows(piece))
                RepairCol(piece.Col, piece.Width, piece.Direction);
        }
    }

    private void EndFall(ElementNode view)
    {
        RepairingGroup.Remove(view);
        if (view.IsDestroyed)
            return;

        var element = view.Element;
        element.Status.MoveStatus = MoveStatus.None;
        if (Exits.IsLeaving(_page, element))
        {
            var group = new MatchingGroup();
            group.Add(view);
            _board.ClearController.Clear(group);
        }

        // If it falls on from here, it keeps its speed.
        if (_page.GetTileAt(element.TilePos) is { TileType: TileType.Enter } entry)
            entry.ResetEnterSpeed(element.MoveInfo.MoveSpeed, element.MoveInfo.MoveGravity);
    }
}
