namespace Game.Puzzle;

/// <summary>The steps shared by every piece that an obstacle puts on the board.</summary>
internal static class SpawnSteps
{
    extension(TilePageLayer board)
    {
        /// <summary>A view at a point of the board, which does not own a cell yet.</summary>
        public ElementNode Spawn(ElementCfg cfg, Vector2 position) => board.AddLooseView(ElementFactory.Create(cfg), position);

        /// <summary>Puts a piece that has arrived on its cell, and into play.</summary>
        public void PutInPlay(ElementNode view)
        {
            view.Position2D = view.Element.GetCenter(board.TilePage.Size);
            HitSteps.Release(view.Element);
            board.CheckSpecialElmentHint(view);
            board.ClearController.Refill(view.Element);
        }

        /// <summary>Hangs a trail of stars under a piece in flight. Null while effects are switched off.</summary>
        public TLNode? AddTrail(ElementNode view, Func<AnimationLayer, TLNode>? make = null)
        {
            if (!board.AnimationLayer.IsDecorated)
                return null;

            var trail = make?.Invoke(board.AnimationLayer) ?? board.AnimationLayer.StarFlyingNode();
            trail.Entity.SetParent(view.Entity);
            trail.Position2D = Vector2.Zero;
            trail.SetSortingOrder(Layers.Default, -1);
            return trail;
        }
    }
}
