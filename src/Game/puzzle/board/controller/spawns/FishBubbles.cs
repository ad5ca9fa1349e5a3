namespace Game.Puzzle;

/// <summary>Fish blow bubbles until the board holds as many as the level still wants.</summary>
public static class FishBubbles
{
    private const float BlowSeconds = 0.147f;
    private const float BlownScale = 0.16f;
    private const float GrowthShare = 0.3f;

    extension(TilePageLayer board)
    {
        private int MissingBubbles => board.PuzzleData.Goal.GoalBubbleCount() - (board.CoverLayer?.GetBubbleCoverCount() ?? 0);

        public bool IsBubbleComplete() => board.MissingBubbles <= 0;

        /// <summary>Asked before each bubble. When that one would be the last, it also stops the fish from taking hits.</summary>
        public bool IsNoNeedBubble()
        {
            if (board.MissingBubbles <= 1)
                board.ElementLayer.SetAllFishNodesIdle();
            return board.IsBubbleComplete();
        }

        public void ClearAllFishs() => board.ElementLayer.UpdateAllFishNodes();

        /// <summary>Blows a bubble from a fish's cell to a random one, if any can take it.</summary>
        public void CreateFishBubbleNode(TilePos fish)
        {
            if (SpawnCells.GetBubbleNode(board) is not { } cell)
                return;

            var (start, target) = (board.TilePage.GetTilePosition(fish), board.TilePage.GetTilePosition(cell));
            var bubble = (CoverBubbleNode)board.AddCover(cell, CoverType.Bubble, start);
            var seconds = bubble.RunFinshBubbleMoveAction(target);
            var route = GoalFlights.Bezier(target, start + new Vector2(0.8f, 0.2f) * (target - start), start);
            bubble.Scale = 0;
            bubble.CreateFishBubble();
            Tween.Sequence().For(bubble.Entity)
                .Wait(BlowSeconds)
                .Call(() =>
                {
                    SoundManager.PlayEffect(SoundEffect.ClearFish);
                    bubble.Scale = BlownScale;
                })
                .Append(bubble.Entity.MoveAlong(route, seconds).Eased(Ease.InOutQuad))
                .Join(bubble.Entity.ScaleTo(1, GrowthShare * seconds).Eased(Ease.InSine))
                .OnComplete(() => board.LandBubble(bubble));
        }

        private void LandBubble(CoverBubbleNode bubble)
        {
            if (!bubble.Active)
                return;

            bubble.LoadFishBubbleAni();
            board.AnimationController.PlayFinshBubbleParticles(bubble);
        }
    }
}
