namespace Game.Puzzle;

/// <summary>
/// Pieces leaving a container: each comes out, chooses a cell, flies there and lands. One that finds no cell counts for
/// its goal instead. The board is busy throughout, as that count or a doll landing on an exit may win the level.
/// </summary>
internal abstract class Release<TView>(TilePageLayer board, ElementNode container, ElementType type, int level = 1)
    where TView : ElementNode
{
    private readonly bool _isFullScreen = container.Element.MatchInfo.IsFullScreen;

    protected TilePageLayer Board => board;

    protected ElementNode Container => container;

    /// <summary>How many items of its goal a piece stands for.</summary>
    protected virtual int Worth => 1;

    /// <summary>The lists of cells to choose from; the first that has any is used.</summary>
    protected virtual IEnumerable<List<TilePos>> CellLists => [MatchMatrixNormal.GetNormalList(board)];

    public void Start(int count)
    {
        var cfg = new ElementCfg(container.Element.TilePos, type, level);
        foreach (var index in Enumerable.Range(0, count))
        {
            var piece = (TView)board.Spawn(cfg, container.Element.GetCenter(board.TilePage.Size));
            board.ClearController.Fly(piece, ComeOut(piece, index), () => Throw(piece, index));
        }
    }

    /// <summary>Shows the piece leaving the container, at whose centre it starts. Returns the seconds until it is thrown.</summary>
    protected abstract float ComeOut(TView piece, int index);

    /// <summary>Starts the piece's flight, and returns the seconds until it lands.</summary>
    protected abstract float Fly(TView piece, int index, Vector2 target);

    /// <summary>Puts the piece into play.</summary>
    protected virtual void Land(TView piece) => board.PutInPlay(piece);

    protected virtual TLNode? AddTrail(TView piece) => board.AddTrail(piece);

    private void Throw(TView piece, int index)
    {
        if (ChooseCell() is not { } cell)
        {
            for (var i = 0; i < Worth; i++)
                board.ClearController.CountGoal(Goal.GetGoalID(piece.Element));
            piece.Destory();
            return;
        }

        piece.Element.SetTilePos(cell);
        var takeover = new CellTakeover(board, piece);
        var trail = AddTrail(piece);
        board.ClearController.Fly(piece, Fly(piece, index, piece.Element.GetCenter(board.TilePage.Size)), () =>
        {
            if (!piece.IsDestroyed)
            {
                Land(piece);
                trail?.Entity.Destroy();
            }

            takeover.Arrive();
        });
    }

    /// <summary>Spares the first move that the player has. A board without any takes no piece, unless it is being swept.</summary>
    private TilePos? ChooseCell()
    {
        if (!board.TilePage.CheckMatchEnable() && !_isFullScreen)
            return null;

        var spared = board.TilePage.MatchHintGroup?.CheckTwoTilePosList() ?? [];
        var cells = CellLists.Select(list => list.Except(spared).ToList()).FirstOrDefault(list => list.Count > 0);
        return cells is null ? null : TLRandom.Pick(cells);
    }
}
