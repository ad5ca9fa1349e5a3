namespace Game.Puzzle;

/// <summary>Plans falls. A fall is planned whole: the model is on its last tile at once, and the view follows the path.</summary>
internal sealed class Gravity(TilePageLayer board, RepairingGroup falling)
{
    private readonly TilePage _page = board.TilePage;

    public static bool CanMove(Element element) => element.IsMovable && element.Status.IsMovable;

    /// <summary>Lets a piece fall straight down as far as it can, past holes and kites. False when it stays.</summary>
    public bool Drop(ElementNode view)
    {
        var element = view.Element;
        if (!CanMove(element) || _page.IsCoveredImmovable(element.TilePos))
            return false;

        var startRow = element.Row;
        for (var bottom = element.Row + element.Height; _page.IsTileActive(bottom, element.Col); bottom++)
        {
            var cell = new TilePos(bottom, element.Col);
            if (_page.IsCoveredImmovable(cell))
                break;
            if (_page.GetTileAt(cell) is not { } tile)
                continue;

            var standing = _page.GetElementAt(cell);
            if (tile.TileType == TileType.Enter || standing is { Type: not ElementType.Kite })
                break;
            if (standing is not null)
                continue;

            var pivot = cell with { Row = bottom - element.Height + 1 };
            if (!element.IsSingleTile && Footprint(element, pivot).Any(part => _page.GetTileAt(part) is null))
                continue;
            if (!element.IsSingleTile && Footprint(element, pivot).Any(part => IsInTheWay(part, element)))
                break;

            MoveElementToTile(view, _page.GetTileAt(pivot)!);
        }

        return element.Row != startRow;
    }

    /// <summary>Puts the piece on the tile, and adds the tile to its view's path.</summary>
    public void MoveElementToTile(ElementNode view, TileData target)
    {
        var element = view.Element;
        var from = _page.GetTileAt(element.TilePos) ?? target;
        element.MoveInfo.AddMovePath(element, target.TilePos, _page.Size);
        element.MoveInfo.SetMoveSpeed(from.EnterSpeed, from.EnterSpeedGravity);
        board.ElementLayer.RemoveElementNode(view);
        _page.MoveElement(element, target);
        board.ElementLayer.SetElementNode(view);
        if (element.Status.MoveStatus == MoveStatus.Entering)
            return;

        element.Status.MoveStatus = MoveStatus.Moving;
        view.RunMoveAction();
        falling.AddMovingElement(view);
    }

    private static IEnumerable<TilePos> Footprint(Element element, TilePos pivot) =>
        element.Cells.Select(cell => cell with { Row = cell.Row + pivot.Row - element.Row });

    private bool IsInTheWay(TilePos cell, Element element) =>
        _page.GetElementAt(cell) is { } standing ? standing != element : _page.IsCoveredImmovable(cell);
}
