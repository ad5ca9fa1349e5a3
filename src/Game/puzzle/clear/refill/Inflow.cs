namespace Game.Puzzle;

/// <summary>Brings pieces onto the board from above it: new ones at entry tiles, and old ones out of portals.</summary>
internal sealed class Inflow(TilePageLayer board, RepairingGroup falling)
{
    private const int StartRow = -2;
    private const int StartRowOnTablet = -4;
    private const int RowsAboveInnerEntry = 4;
    private const float StreamSpacing = 1.456f;

    private readonly TilePage _page = board.TilePage;
    private readonly Dictionary<TilePos, ElementNode> _lastOutOfPortal = [];

    /// <summary>Makes the next piece of an empty entry tile. Null when that is one that cannot fall.</summary>
    public ElementNode? CreateElementAt(TileData entry)
    {
        var element = _page.CreateElementAt(entry);
        if (!element.IsMovable)
            return null;

        var layer = board.ElementLayer;
        var view = layer.CreateElementNode(element);
        board.TileBGLayer.GetGeneratorNodeAt(entry.TilePos)?.PlayAni();
        layer.AddEnteringElementNode(view);
        _page.SetElement(element);

        var ahead = falling.GetTopEnteringElement(entry.Key);
        Start(view, entry, ahead is null ? StartHeight(entry) : ahead.PositionY + StreamSpacing);
        falling.AddEnteringElement(view);
        return view;
    }

    /// <summary>Takes a piece that stands on a portal to the other side, if that is free.</summary>
    public bool MoveElementToPortal(ElementNode view)
    {
        var element = view.Element;
        var entrance = element.TilePos;
        if (_page.GetTileAt(entrance)?.TilePortalExit is not { } portal || _page.GetTileAt(portal.TilePosExit) is not { } exit)
            return false;
        if (!Gravity.CanMove(element) || !element.IsSingleTile || _page.GetElementAt(exit.TilePos) is not null)
            return false;
        if (_page.IsCoveredImmovable(entrance) || _page.IsCoveredImmovable(exit.TilePos))
            return false;

        var height = StartHeight(exit);
        if (_lastOutOfPortal.GetValueOrDefault(exit.TilePos) is { Element.Status.MoveStatus: MoveStatus.Entering } ahead && ahead.Col == exit.Col)
            height = Math.Max(height, ahead.PositionY + StreamSpacing);

        board.ElementLayer.RemoveElementNode(view);
        _page.MoveElement(element, exit);
        board.ElementLayer.SetElementNode(view);
        element.MoveInfo.Clear();
        Start(view, exit, height);
        falling.RemoveEnteringElement(view);
        falling.AddMovingElement(view);
        _lastOutOfPortal[exit.TilePos] = view;

        board.TileBGLayer.GetPortalEnterNode(entrance)?.ShowAni();
        board.TileBGLayer.GetPortalExitNode(exit.TilePos)?.ShowAni();
        return true;
    }

    /// <summary>Sorts a piece that has come in, so that the masks hide it until it is over its own part of the board.</summary>
    public void Order(ElementNode view, TileData entry)
    {
        if (entry.TilePortalEnter is not null || HasEntryAbove(entry))
            view.ReEnterOrder();
        else
            view.ReOrder();
    }

    private void Start(ElementNode view, TileData tile, float height)
    {
        var element = view.Element;
        view.Position2D = element.GetCenter(_page.Size) with { Y = height };
        view.RunMoveAction();
        element.Status.MoveStatus = MoveStatus.Entering;
        element.MoveInfo.AddMovePath(element, tile.TilePos, _page.Size);
        element.MoveInfo.SetMoveSpeed(tile.EnterSpeed, tile.EnterSpeedGravity);
        tile.ResetEnterSpeed();
        board.DoLeafShake(tile.TilePos);
    }

    private float StartHeight(TileData tile)
    {
        var row = HasEntryAbove(tile) ? tile.Row - RowsAboveInnerEntry : DeviceHelper.IsPadDevice() ? StartRowOnTablet : StartRow;
        return _page.GetTilePosition(tile.TilePos with { Row = row }).Y;
    }

    private bool HasEntryAbove(TileData tile)
    {
        for (var row = _page.RowBegin; row < tile.Row; row++)
        {
            if (_page.GetTileAt(row, tile.Col) is { TileType: TileType.Enter })
                return true;
        }

        return false;
    }
}
