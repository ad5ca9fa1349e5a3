namespace Game.Puzzle;

/// <summary>Lets one column fall, from the bottom up, and fills it from its portals and entry tiles.</summary>
/// <param name="hold">Told of each piece that would fall but is marked for a hit, so that its column is filled again once it is free.</param>
internal sealed class ColumnRefill(TilePageLayer board, RepairingGroup falling, Action<ElementNode> hold)
{
    // Only portals that lead in a circle get this far.
    private const int MaxRounds = 100;

    private readonly TilePage _page = board.TilePage;
    private readonly Gravity _gravity = new(board, falling);
    private readonly Inflow _inflow = new(board, falling);

    // A portal can lead back to a column that is under way. That one is not entered again, but given another round.
    private readonly HashSet<int> _underWay = [];
    private readonly HashSet<int> _dueAgain = [];

    /// <summary>Whether anything started to move.</summary>
    public bool Repair(int col)
    {
        if (!_underWay.Add(col))
        {
            _dueAgain.Add(col);
            return false;
        }

        var hasMoved = RepairOnce(col);
        for (var round = 0; _dueAgain.Remove(col) && round < MaxRounds && RepairOnce(col); round++)
            hasMoved = true;

        _underWay.Remove(col);
        return hasMoved;
    }

    /// <summary>Sends a piece through the portal that it stands on, or else down. False when it stays.</summary>
    public bool MoveDown(ElementNode view)
    {
        if (!_inflow.MoveElementToPortal(view))
            return _gravity.Drop(view);

        _inflow.Order(view, _page.GetTileAt(view.Element.TilePos)!);
        return true;
    }

    private bool RepairOnce(int col)
    {
        var hasMoved = false;
        TileData? highestEntry = null;
        for (var row = _page.RowEnd; row >= _page.RowBegin; row--)
        {
            if (_page.GetTileAt(row, col) is not { } tile)
                continue;

            if (board.ViewAt(tile.TilePos) is { } view)
            {
                if (MoveDown(view))
                    hasMoved = true;
                else if (view.Element is { IsMovable: true, Status.IsMovable: false })
                    hold(view);
            }

            if (!IsOpen(tile))
                continue;

            if (tile.TilePortalEnter is { } portal)
                hasMoved |= Fill(tile, () => PullThrough(portal));
            else if (tile.TileType == TileType.Enter)
                highestEntry = tile;
        }

        return highestEntry is null ? hasMoved : Fill(highestEntry, () => _inflow.CreateElementAt(highestEntry)) || hasMoved;
    }

    private bool IsOpen(TileData tile) => _page.GetElementAt(tile.TilePos) is null && !_page.IsCoveredImmovable(tile.TilePos);

    /// <summary>Brings in one piece after another until one stays on the tile.</summary>
    private bool Fill(TileData tile, Func<ElementNode?> bringIn)
    {
        var count = 0;
        for (; count < MaxRounds && IsOpen(tile) && bringIn() is { } view; count++)
        {
            MoveDown(view);
            _inflow.Order(view, tile);
        }

        return count > 0;
    }

    private ElementNode? PullThrough(TilePortalCfg portal)
    {
        var entrance = portal.TilePosEnter;
        var view = board.ViewAt(entrance);
        var hasPassed = view is not null && _inflow.MoveElementToPortal(view);
        Repair(entrance.Col);
        return hasPassed ? view : null;
    }
}
