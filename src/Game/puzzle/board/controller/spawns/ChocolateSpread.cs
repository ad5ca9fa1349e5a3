/*
 * Picks a random cell, spawns a chocolate there and lets CellTakeover remove the occupant.
 * ObstacleTurn calls it after a delay, once per move at most.
 */
namespace Game.Puzzle;

/// <summary>After a move that hit none of it, the chocolate grows by one cell. It keeps a bomb that it grows over.</summary>
public static class ChocolateSpread
{
    private const float SwallowSeconds = 0.2f;

    extension(TilePageLayer board)
    {
        public void CreateChoc()
        {
            // The flag is read when the delay has run out, so a chocolate cleared since the move
            // began still stops the spread.
            if (board.IsChocClear || SpawnCells.GetChocElementList(board) is not [_, ..] cells)
                return;

            var cell = TLRandom.Pick(cells);
            // Looked up before the takeover, after which the cell belongs to the chocolate.
            var bomb = board.ViewAt(cell) as ElementBombNode;
            // The swallowed bomb lives on as its colour and its type number in ContactElements.
            var cfg = bomb?.Element is { } held
                ? new ElementCfg(cell, ElementType.Choc, color: held.Color) { ContactElements = [(int)held.BombType] }
                : new ElementCfg(cell, ElementType.Choc);
            var choc = (ElementChocNode)board.Spawn(cfg, board.TilePage.GetTilePosition(cell));
            var takeover = new CellTakeover(board, choc);
            if (bomb is null)
            {
                choc.CreateNormalChocAni();
            }
            else
            {
                choc.CreateBombChocAni();
                board.Hints.CheckClearBomb(bomb);
            }

            board.AddGoalEvent(GoalID.Choc, 1);
            board.PutInPlay(choc);
            takeover.Arrive(occupant => Swallow(occupant, choc));
        }
    }

    private static void Swallow(ElementNode occupant, ElementChocNode choc)
    {
        // One order below the chocolate, so the piece shrinks away beneath it.
        occupant.SetSortingOrder(Layers.Default, choc.GetOrder() - 1);
        occupant.Entity.ScaleTo(0, SwallowSeconds).Eased(Ease.Linear).OnComplete(() => occupant.Active = false);
    }
}
