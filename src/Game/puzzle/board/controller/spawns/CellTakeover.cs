namespace Game.Puzzle;

/// <summary>
/// A new piece taking its cells from whatever stands there. It owns them at once, while the pieces that it replaces stay in
/// sight until it arrives.
/// </summary>
internal sealed class CellTakeover
{
    private readonly TilePageLayer _board;
    private readonly List<(ElementNode View, Element Piece)> _occupants = [];

    public CellTakeover(TilePageLayer board, ElementNode newcomer)
    {
        _board = board;
        foreach (var occupant in newcomer.Element.Cells.Select(board.ViewAt).OfType<ElementNode>())
            Evict(occupant);

        newcomer.Element.SetMatchStatus(MatchStatus.Combining);
        board.TilePage.SetElement(newcomer.Element);
        board.ElementLayer.SetElementNode(newcomer);
    }

    /// <summary>Counts the replaced pieces for the treasure collect, and hides them unless told how else to be rid of them.</summary>
    public void Arrive(Action<ElementNode>? dismiss = null)
    {
        // A piece whose clear was already under way may have gone back to the pool since.
        foreach (var (view, piece) in _occupants.Where(occupant => !occupant.View.IsDestroyed && occupant.View.Element == occupant.Piece))
        {
            _board.NoteTreasure(view, piece);
            _board.PlayTCCollectNode(view);
            if (dismiss is null)
                view.Active = false;
            else
                dismiss(view);
        }
    }

    private void Evict(ElementNode view)
    {
        _board.RepairController.RemoveRepairingElement(view);
        _board.ClearController.RemoveClearingElement(view);
        view.IsReplace = true;
        view.Element.SetMatchStatus(MatchStatus.Cleared);
        _occupants.Add((view, view.Element));
    }
}
