namespace Game.Puzzle;

/// <summary>The steps that the shows of the bombs share.</summary>
internal static class BombSteps
{
    extension(ClearController clear)
    {
        /// <summary>Slides a bomb to where its combination meets, and hides it there.</summary>
        public Sequence SlideAway(ElementNode bomb, MoveTilePos? meeting)
        {
            bomb.RunBombMoveAction(meeting);
            return clear.After(AnimationConstant.BombMoveTime).Call(() => bomb.Active = false);
        }

        /// <summary>The beams of a cross, with <paramref name="side"/> more on either side of each where the screen has room.</summary>
        public void PlayCrossBeams(TilePos center, int side, ElementNode? source)
        {
            var (row, col) = center;
            clear.Effects.PlayColParticles(row, col, source);
            clear.Effects.PlayRowParticles(row, col, source);
            if (side == 0)
                return;

            foreach (var beside in new[] { row - 1, row + 1 }.Where(line => line is >= 0 and < LevelConstant.MaxTileRowNumOneScreen))
                clear.Effects.PlayRowParticles(beside, col, source);
            foreach (var beside in new[] { col - 1, col + 1 }.Where(line => line is >= 0 and < LevelConstant.MaxTileColNumOneScreen))
                clear.Effects.PlayColParticles(row, beside, source);
        }

        /// <summary>The blast of line and area bombs together.</summary>
        public void PlayMixBlast(TilePos center, MixBombType blast, ElementNode? source)
        {
            if (blast is MixBombType.DoubleArea or MixBombType.MixAreaAndRow or MixBombType.MulArea)
                clear.Effects.PlayMulAreaParticles(center.Row, center.Col, blast == MixBombType.MulArea ? 3 : 2);

            if (blast is MixBombType.DoubleArea or MixBombType.MulArea)
                clear.After(BombClear.ShakeDelay).Call(clear.Board.BigBombShake);
            else
                clear.PlayCrossBeams(center, blast == MixBombType.RowAndCol ? 0 : 1, source);
        }
    }

    extension(TilePageLayer board)
    {
        /// <summary>The other bombs of the cluster that <paramref name="main"/> leads.</summary>
        public List<ElementNode> PartnersOf(ElementNode main) =>
            [.. main.Element.MatchInfo.MixBombElements.Select(bomb => board.ViewAt(bomb.TilePos)).OfType<ElementNode>().Except([main])];

        /// <summary>A view among the pieces that stands on no tile: a copy that flies, or a bomb that is not yet in.</summary>
        public ElementNode AddLooseView(Element element, Vector2 position)
        {
            var view = ElementNode.Create(element);
            view.Entity.SetParent(board.ElementLayer.Entity);
            view.Position2D = position;
            return view;
        }

        /// <summary>Gives a new bomb its tile, in place of the piece that it was made of.</summary>
        public void PutIn(ElementNode bomb, MatchStatus status)
        {
            bomb.Active = true;
            board.TilePage.SetElement(bomb.Element);
            board.ElementLayer.SetElementNode(bomb);
            bomb.Element.MatchInfo.Clear();
            bomb.Element.SetMatchStatus(status);
            bomb.ReOrder();
        }

        /// <summary>The pulse of a bomb that has just been made. A single bomb may count for the treasure collect.</summary>
        public void ShowForming(ElementNode bomb)
        {
            bomb.RunBombCombineAction();
            if (bomb is not ElementSingleNode single)
                return;

            single.Combine();
            board.AddTCSingleNode(single);
        }

        /// <summary>Puts a piece on its tile at once, and ends its fall.</summary>
        public void Settle(ElementNode view)
        {
            board.RepairController.RemoveRepairingElement(view);
            view.Element.MoveInfo.Clear();
            view.Element.Status.MoveStatus = MoveStatus.None;
            view.ResetMoveAction();
            view.Position2D = board.TilePage.GetTilePosition(view.Element.TilePos);
        }
    }
}
