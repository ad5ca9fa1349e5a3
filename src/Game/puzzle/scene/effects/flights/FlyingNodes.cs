namespace Game.Puzzle;

/// <summary>What flies in an element's place, and the trails behind things that fly. The caller removes those given no life time.</summary>
public static class FlyingNodes
{
    extension(AnimationLayer layer)
    {
        public TLNode PhotoParticleNode(ElementNode view, float lifeTime) =>
            Timed(layer.Prize("Puzzle/Elements/PhotoSkeleton.prefab", view, "CollectAni"), lifeTime);

        public TLNode KiteParticleNode(ElementNode view, float lifeTime) =>
            Timed(layer.Prize("Puzzle/Elements/Kite/KiteCollectSkeleton.prefab", view, "animation"), lifeTime);

        public TLNode PeachNode(ElementNode view) => layer.Prize("Puzzle/Elements/PeachSkeleton.prefab", view, "animation");

        public TLNode FishBoxNode(ElementNode view) => layer.Prize("Puzzle/Elements/FishBox/FishBoxNode.prefab", view, "Collect");

        public TLNode TinCanNode(ElementNode view) => layer.Prize("Puzzle/Elements/IceBox/TinCanSkeleton.prefab", view, "Collect");

        public TLNode DiamondCollectParticleNode(ElementNode view) =>
            layer.Prize("Puzzle/Elements/DiamondCollect.prefab", view, "DiamondBoxCollectAni");

        public TLSkeletonAnimation ShoesNode(ElementNode view) =>
            layer.Prize<TLSkeletonAnimation>("Puzzle/Elements/ShoesSkeleton.prefab", view);

        public TLSkeletonAnimation MoonStoneNode(ElementNode view) =>
            layer.Prize<TLSkeletonAnimation>("Puzzle/Elements/Rocket/MonsterSkeleton.prefab", view);

        public MoleNode NestNode(ElementNode view) => layer.Prize<MoleNode>(MoleNode.Address, view);

        /// <summary>The light that carries a spare move, for its flight to move and remove.</summary>
        public MoveLightNode MovesLightNode() => AnimationLayer.Make<MoveLightNode>(MoveLightNode.Address, layer.NormalParticleLayer);

        /// <summary>A coin thrown from a point of the board, gone after <paramref name="moveTime"/>; none while effects are off.</summary>
        /// <param name="isGame">Collected in play, rather than paid for a bomb at the end of a level.</param>
        public Entity? CollectCoinNode(Vector2 startPos, float moveTime, bool isGame) => layer.ShowOnce(
            isGame ? "Particles/Elements/Coin/CoinCollectAni.prefab" : "Particles/Elements/Coin/CoinsMoveAni.prefab",
            layer.TopCoverParticleLayer, startPos, moveTime);

        public TLNode StarFlyingNode() => layer.Trail("Particles/MainUI/StarFlying.prefab");

        public TLNode StarFlyingGameNode() => layer.Trail("Particles/Elements/StarFlyingGame/StarFlyingGame.prefab");

        public TLNode PlaneFlyingNode() => layer.Trail("Particles/Elements/Plane/PlaneLightParticle.prefab");

        public TLNode ButterflyFlyingNode() => layer.Trail("Particles/Elements/Butterfly/ElementFlyParticle.prefab");

        /// <summary>The treasure hunt's rising count at a cell: yellow pieces when normal, else a bee.</summary>
        public TCCollectNode? TCCollectNode(int row, int col, bool isNormal, int count)
        {
            if (!layer.IsDecorated)
                return null;

            var label = AnimationLayer.Make<TCCollectNode>(Puzzle.TCCollectNode.Address, layer.TopCoverParticleLayer, layer.Tile(row, col));
            label.Init(count, isNormal);
            return label;
        }

        private TLNode Trail(string address) => AnimationLayer.Make<TLNode>(address, layer.NormalParticleLayer);

        private TLSkeletonAnimation Prize(string address, ElementNode view, string clip)
        {
            var prize = layer.Prize<TLSkeletonAnimation>(address, view);
            prize.Play(clip);
            return prize;
        }

        private T Prize<T>(string address, ElementNode view)
            where T : TLNode, new()
        {
            var prize = AnimationLayer.Make<T>(address, layer.TopCoverParticleLayer, layer.Tile(view));
            prize.SetSortingOrder(PuzzleLayerOrder.AnimationLayer, AnimationConstant.TopCoverParticleLayer);
            return prize;
        }
    }

    private static TLNode Timed(TLNode node, float lifeTime)
    {
        node.Entity.DestroyAfter(lifeTime);
        return node;
    }
}
