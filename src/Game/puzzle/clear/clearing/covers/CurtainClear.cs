namespace Game.Puzzle;

/// <summary>Counts the pieces that arrive at a curtain, and opens it at the last.</summary>
public sealed class CurtainClear(ClearController clear)
{
    private readonly HashSet<TopCoverCurtainNode> _opened = [];

    private TilePageLayer Board => clear.Board;

    /// <summary>Shows the arrival of pieces that the curtain's real count already has.</summary>
    public void Arrive(TopCoverCurtainNode curtain, bool isLeft, int count = 1)
    {
        if (_opened.Contains(curtain))
            return;

        curtain.TopCover.ReduceDisplayCount(count);
        curtain.UpdateCount(isLeft);
        if (curtain.TopCover.DisplayCount < 1)
            ClearCurtainNode(curtain);
    }

    public void ClearCurtainNode(TopCoverCurtainNode curtain)
    {
        if (!_opened.Add(curtain))
            return;

        // Busy until it is open, or the board would be judged to have no move just before it gets some.
        Board.Lock(isRainbow: false);
        clear.Fly(curtain, curtain.ClearAction(Board.AnimationLayer.TopCoverParticleLayer.Entity), () => Uncover(curtain));
    }

    private void Uncover(TopCoverCurtainNode view)
    {
        var curtain = view.TopCover;
        Board.Unlock(isRainbow: false);
        Board.TilePage.RemoveTopCover(curtain);
        Board.TopCoverLayer?.RemoveCoverNode(view);
        view.Destory();
        clear.Refill(curtain);
        Board.RenewHints([.. curtain.Cells.OrderBy(cell => cell.Key).Select(Board.ViewAt).OfType<ElementNode>().Distinct()]);
    }
}
