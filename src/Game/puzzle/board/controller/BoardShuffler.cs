namespace Game.Puzzle;

/// <summary>Rearranges a board that offers no move. The model changes at once, and the views follow.</summary>
internal sealed class BoardShuffler(TilePageLayer board)
{
    private const int MaxShuffles = 100;
    private const float StartDelay = 0.6f;
    private const float MoveSeconds = 0.8f;
    private const float MidwayTime = 1;

    private TilePage Page => board.TilePage;

    /// <summary>Shuffles, or failing that recolours one piece, with the board locked. False, and nothing changed, when neither helps.</summary>
    public bool TryRefresh()
    {
        var cells = Page.WindowCells.Where(IsCandidate).ToList();
        var original = cells.ConvertAll(cell => board.ElementLayer.GetElementAt(cell)!);
        List<ElementNode> views = [.. original];
        ElementNormalNode? recolored = null;
        if (!Shuffle(views, cells) && (recolored = RecolorOne(cells)) is null)
        {
            Arrange(original, cells);
            return false;
        }

        board.Lock(isRainbow: false);
        views.ForEach(Slide);
        Tween.Sequence()
            .Insert(StartDelay, () => SoundManager.PlayEffect(SoundEffect.MoveExchange))
            .Insert(MidwayTime, () => PassMidway(views, recolored))
            .Insert(StartDelay + MoveSeconds, () => Finish(views))
            .For(board);
        return true;
    }

    private bool IsCandidate(TilePos cell) =>
        board.ElementLayer.GetElementAt(cell) is { Element: { IsNormal: true, IsLock: false } } && !Page.IsHeld(cell);

    private bool Shuffle(List<ElementNode> views, List<TilePos> cells)
    {
        for (var i = 0; i < MaxShuffles; i++)
        {
            MatchMatrixBooster.RefreshList(views);
            Arrange(views, cells);
            if (Page.CheckMatchEnable())
                return true;
        }

        return false;
    }

    private void Arrange(List<ElementNode> views, List<TilePos> cells)
    {
        foreach (var (view, cell) in views.Zip(cells))
        {
            view.Element.SetTilePos(cell);
            Page.SetElement(view.Element);
            board.ElementLayer.SetElementNode(view);
        }
    }

    private ElementNormalNode? RecolorOne(List<TilePos> cells)
    {
        var usable = cells.FindAll(cell => Page.LevelCfg.ContainColor(Page.GetElementAt(cell)!.Color));
        foreach (var cell in usable)
        {
            foreach (var side in TileConvert.Sides)
            {
                if (!usable.Contains(cell.Neighbor(side)) || board.ElementLayer.GetElementAt(cell.Neighbor(side)) is not ElementNormalNode neighbor)
                    continue;

                neighbor.Element.SetColor(Page.GetElementAt(cell)!.Color);
                return neighbor;
            }
        }

        return null;
    }

    private void Slide(ElementNode view)
    {
        view.SortingLayerName = PuzzleLayerOrder.SpecialEleLayer;
        view.Entity.MoveTo(view.Element.GetCenter(Page.Size), MoveSeconds).Eased(board.AnimationLayer.MoveAnimation).Delayed(StartDelay);
    }

    private static void PassMidway(List<ElementNode> views, ElementNormalNode? recolored)
    {
        views.ForEach(view => view.OrNull()?.ReOrder());
        recolored.OrNull()?.UpdateSprite();
    }

    private void Finish(List<ElementNode> views)
    {
        views.ForEach(view => view.OrNull()?.SortingLayerName = PuzzleLayerOrder.Default);
        board.Unlock(isRainbow: false);
        board.CheckNormalElementHint(views);
    }
}
