/*
 * Rearranges the uncovered, unlocked normal pieces, and if that fails gives one piece the colour
 * of a neighbour. TryRefresh settles the model first and returns without locking when neither step
 * works. Otherwise one tween sequence runs the show: Slide moves the views, PassMidway redraws
 * them, and Finish unlocks input and renews the hints.
 */
namespace Game.Puzzle;

/// <summary>Rearranges a board that offers no move. The model changes at once, and the views follow.</summary>
internal sealed class BoardShuffler(TilePageLayer board)
{
    private const float StartDelay = 0.6f;
    private const float MoveSeconds = 0.8f;
    /// <summary>
    /// Halfway through the slide, which runs from 0.6 to 1.4 seconds.
    /// </summary>
    private const float MidwayTime = 1;

    private TilePage Page => board.TilePage;

    /// <summary>Shuffles, or failing that recolours one piece, with the board locked. False, and nothing changed, when neither helps.</summary>
    public bool TryRefresh()
    {
        var original = board.UncoveredNormals().Where(view => !view.Element.IsLock).ToList();
        // Stays paired by index with the original list, so that a failed attempt can hand each
        // piece back with its own cell.
        var cells = original.ConvertAll(view => view.Element.TilePos);
        List<ElementNode> views = [.. original];
        ElementNormalNode? recolored = null;
        if (!MatchMatrixBooster.Shuffle(board, views) && (recolored = RecolorOne(cells)) is null)
        {
            MatchMatrixBooster.Arrange(board, original, cells);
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

    private ElementNormalNode? RecolorOne(List<TilePos> cells)
    {
        var usable = cells.FindAll(cell => Page.LevelCfg.ContainColor(Page.GetElementAt(cell)!.Color));
        foreach (var cell in usable)
        {
            foreach (var side in TileConvert.Sides)
            {
                // Both cells must be usable, so the recoloured piece is never a covered or locked
                // one. With red beside blue, the blue turns red and the search stops; null means
                // that no two usable cells touch.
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
        // A view may be destroyed during the wait, hence OrNull here and in Finish.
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
