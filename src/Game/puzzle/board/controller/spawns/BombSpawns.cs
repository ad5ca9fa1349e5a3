/*
 * Makes bombs in two ways that share Make, Land and Form. A thrown bomb takes its target cell
 * through CellTakeover before it flies, and lands when ClearController reports the flight over. A
 * bomb made in an obstacle's own cell is registered, landed and formed within the one call.
 */
namespace Game.Puzzle;

/// <summary>The bombs that come out of bags, fudge and chocolate.</summary>
public static class BombSpawns
{
    private const float StartScale = 0.45f;
    private const float JumpHeight = 2.5f;
    private const float GrowthShare = 0.9f;

    extension(TilePageLayer board)
    {
        /// <summary>Throws bombs from a cell to random free ones. One that finds no cell is lost.</summary>
        public void CreateBomb(TilePos from, IEnumerable<BombType> bombTypes)
        {
            foreach (var bombType in bombTypes.Where(bombType => bombType != BombType.None))
            {
                // The free cells are asked for again for each bomb, because the throw before has
                // already put its bomb into the page.
                if (MatchMatrixNormal.GetNormalList(board) is [_, ..] cells)
                    Throw(board, Make(board, TLRandom.Pick(cells), bombType, ElementColor.Random), from);
            }
        }

        /// <summary>Puts a bomb into the cell of an obstacle that has broken, and whose view the caller takes off.</summary>
        public void CreateBomb(TilePos cell, BombType bombType, ElementColor color)
        {
            if (bombType == BombType.None)
                return;

            var bomb = Make(board, cell, bombType, color);
            board.TilePage.SetElement(bomb.Element);
            board.ElementLayer.SetElementNode(bomb);
            Land(board, bomb);
            Form(board, bomb);
        }
    }

    private static ElementBombNode Make(TilePageLayer board, TilePos cell, BombType bombType, ElementColor color)
    {
        // Only a rainbow keeps a colour of its own. If it is given Random, as thrown bombs are, it
        // gets one of the level's normal colours instead.
        if (bombType != BombType.Rainbow)
            color = ElementColor.Random;
        else if (color == ElementColor.Random)
            color = board.TilePage.LevelCfg.RandomNormalColor;
        var cfg = new ElementCfg(cell, ElementType.Bomb, color: color, bombType: bombType);
        return (ElementBombNode)board.Spawn(cfg, board.TilePage.GetTilePosition(cell));
    }

    private static void Throw(TilePageLayer board, ElementBombNode bomb, TilePos from)
    {
        // Spawning placed the bomb at its target, so that point must be read before the position
        // is moved back to the source.
        var target = bomb.Position2D;
        bomb.Position2D = board.TilePage.GetTilePosition(from);
        bomb.Scale = StartScale;
        bomb.SortingLayerName = Layers.Animation;

        var takeover = new CellTakeover(board, bomb);
        var trail = board.AddTrail(bomb);
        var seconds = bomb.RunNormalMoveAction(target);
        bomb.Entity.JumpTo(target.WithZ(), JumpHeight, seconds);
        // Growth ends at 0.9 of the flight, so Form runs before Land: in a flight of 1 second, at
        // 0.9 and 1.0.
        bomb.Entity.ScaleTo(1, GrowthShare * seconds).OnComplete(() => Form(board, bomb));
        board.ClearController.Fly(bomb, seconds, () =>
        {
            if (!bomb.IsDestroyed)
            {
                bomb.Entity.Get<SortingGroup>()?.RemoveNow();
                Land(board, bomb);
                trail?.Entity.Destroy();
            }

            // Runs even if the bomb was destroyed on the way; otherwise the pieces it replaced
            // would stay in sight.
            takeover.Arrive();
        });
    }

    private static void Land(TilePageLayer board, ElementBombNode bomb)
    {
        bomb.ResetOrderGuide();
        board.PutInPlay(bomb);
        (bomb as ElementSingleNode)?.ResetSkeleton();
        board.CheckBombHints(bomb);
    }

    private static void Form(TilePageLayer board, ElementBombNode bomb)
    {
        bomb.Combine();
        if (bomb is not FormingBombNode)
            bomb.RunBombCombineAction();
        // The treasure counter decides for itself whether this single bomb counts.
        if (bomb is ElementSingleNode)
            board.AddTCSingleNode(bomb);
    }
}
