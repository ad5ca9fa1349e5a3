/*
 * Builds the tweens that carry a collected node to its goal, in two families. The leaping flights
 * all end in Leap, which works in world space; their wait variants only put a hop, a pose or a
 * pause before it. The others work in board space, with a Bezier route from the node's place at
 * the call and a scale divided by that of the board. Each method returns at once, so a caller's
 * arrival timer has to count any wait as well as the duration. While the controller has no layer,
 * no flight starts.
 */
using static Game.Puzzle.LevelConstant;

namespace Game.Puzzle;

/// <summary>
/// Flights of what is collected, to a target in the world. They only move, turn and scale a node:
/// the caller does the work of the arrival on a timer of the same length.
/// </summary>
public static class GoalFlights
{
    /// <summary>
    /// Comes on top of the flight's duration for a peach or shoes: with a duration of 1 s they
    /// arrive 1.6 s after the call.
    /// </summary>
    internal const float ShowOffSeconds = 0.6f;
    private const float LargestScale = 1.3f;
    private const float SmallScale = 0.7f;
    private const float MonsterEndScale = 0.85f;
    /// <summary>
    /// In degrees, reached at the end of the first 30% of a Tumble.
    /// </summary>
    private const float Tilt = -20;
    private const float CollectLightY = -0.21f;

    extension(AnimationController effects)
    {
        /// <summary>Leaps up and swings over to the target, swelling on the way.</summary>
        public void PlayCollectAnimation(TLNode node, Vector2 target, float duration, Vector2 offset = default) =>
            effects.Leap(node, target + offset, duration, endScale: 1);

        /// <summary>The same, after <paramref name="tweenNode"/> has hopped for 0.63 s.</summary>
        public void PlayCollectWaitAnimation(TLNode node, Vector2 target, float duration, Vector2 offset = default,
            TLNode? tweenNode = null)
        {
            // With no node to hop there is no wait either, and the flight takes just its duration.
            if (tweenNode is null)
            {
                effects.PlayCollectAnimation(node, target, duration, offset);
                return;
            }

            // The heights are positions, not steps: up to 0.3, down to -0.74, then to rest at
            // -0.31. The flight is built only on completion, so its route starts from where the
            // node is by then.
            Tween.Sequence().For(node.Entity)
                .Append(tweenNode.Entity.MoveYTo(0.3f, 0.1f))
                .Append(tweenNode.Entity.MoveYTo(-0.74f, 0.23f).Eased(Ease.OutSine))
                .Append(tweenNode.Entity.MoveYTo(-0.31f, 0.3f).Eased(Ease.InSine))
                .OnComplete(() => effects.PlayCollectAnimation(node, target, duration, offset));
        }

        public void PlayPeachWaitAnimation(TLNode peach, Vector2 target, float duration, Vector2 offset = default) =>
            Tween.After(ShowOffSeconds, () => effects.PlayCollectAnimation(peach, target, duration, offset)).For(peach.Entity);

        public void PlayShoesWaitAnimation(TLNode shoes, Vector2 target, float duration, Vector2 offset = default)
        {
            var rig = shoes.Entity.Get<Rig>();
            rig?.Play("Collect");
            // The glow is made at take-off as a child of the shoes, so it travels with them and
            // does not show while they are still posing.
            Tween.After(ShowOffSeconds, () =>
            {
                rig?.Play("Collecting");
                effects.PlayCollectAnimation(shoes, target, duration, offset);
                effects.CreateLightSkeleton(shoes);
            }).For(shoes.Entity);
        }

        /// <summary>The glow that follows a collected prize, hung just below its middle.</summary>
        public TLNode CreateLightSkeleton(TLNode lightParent) =>
            AnimationLayer.Make<TLNode>("Puzzle/Elements/CollectLightAni.prefab", lightParent, new Vector2(0, CollectLightY));

        // Arrives delay plus duration after the call, at a scale of 0.85 instead of 1.
        public void PlayCollectMonsterAnimation(TLNode node, Vector2 target, float delay, float duration, Vector2 offset = default) =>
            Tween.After(delay, () => effects.Leap(node, target + offset, duration, MonsterEndScale)).For(node.Entity);

        /// <summary>Is thrown out to the right and arcs back to the target.</summary>
        public void PlayCollectNomalAnimation(TLNode node, Vector2 target, float duration, Vector2 offset = default, float scale = 1)
        {
            if (effects.Layer is not { } layer)
                return;

            var start = node.Position2D;
            // The end comes first, then the control near the start and the one near the end. The
            // offset is subtracted here in board space, whereas the leaping flights add it in
            // world space.
            var route = Bezier(layer.FromWorld(target) - offset, start + new Vector2(3, 1) * TileSize,
                start + new Vector2(0, 3) * TileSize);
            node.Entity.MoveAlong(route, duration).Eased(layer.CollectAnimationCurve2);
            // Dividing by the board's scale cancels it out: a wanted scale of 1 on a board at 0.8
            // becomes 1.25 on the node.
            Tumble(layer, node.Entity, duration, endAngle: 0, scale / layer.BoardScale, shrink: 1);
        }

        /// <summary>Dips below both ends, and rises into a curtain's counter.</summary>
        public void PlayCollectTopCoverAnimation(TLNode node, Vector2 target, float duration, Vector2 offset = default,
            float scale = 1)
        {
            if (effects.Layer is not { } layer)
                return;

            var (start, end) = (node.Position2D, layer.FromWorld(target) - offset);
            // The dip is 1.5 tiles below the lower of both ends for a start at Y -5, and a tenth
            // of a tile deeper for each unit away from that: a start at Y 5 gives 2.5 tiles.
            var low = new Vector2((start.X + end.X) / 2, MathF.Min(start.Y, end.Y) - TileSize * (MathF.Abs(start.Y + 5) / 10 + 1.5f));
            var (onwards, down) = (new Vector2((low.X - start.X) / 2, 0), new Vector2(0, -TileSize));
            // Two curves joined at the low point. The controls beside it lie level with it and
            // equally far to either side, so the node passes the bottom without a kink.
            node.Entity.MoveAlong(Bezier(low, start + down, low - onwards, end, low + onwards, end + down), duration)
                .Eased(Ease.InOutSine);
            Tween.Sequence().For(node.Entity).Eased(layer.CollectAnimationCurve)
                .Append(node.Entity.ScaleTo(scale * SmallScale / layer.BoardScale, duration));
        }

        /// <summary>Swirls through the middle of the board into the magic hat, whose place is given in board space.</summary>
        public void PlayCollectBucketAni(TLNode node, Vector2 target, float duration, Vector2 offset = default, float scale = 1)
        {
            if (effects.Layer is not { } layer)
                return;

            var (end, aside) = (target - offset, new Vector2(TileSize, 0));
            var middle = new Vector2(TLRandom.RandomFloat(-TileSize, TileSize), TLRandom.RandomFloat(-TileSize, TileSize));
            // The crest is a quarter of the way across from the middle to the hat, give or take a
            // tile, and 1.75 to 3 tiles above the middle. The random parts give nodes that leave
            // together different paths.
            var crest = middle + new Vector2((end.X - middle.X) / 4, 0)
                + TileSize * new Vector2(TLRandom.RandomFloat(-1, 1), TLRandom.RandomFloat(1.75f, 3));
            var route = Bezier(middle, node.Position2D + new Vector2(0, TileSize), middle - aside, end, crest - aside,
                crest + 2 * aside);
            node.Entity.MoveAlong(route, duration).Eased(Ease.InQuad);
            Tumble(layer, node.Entity, duration, TLRandom.RandomFloat(-45, 45), scale / layer.BoardScale, SmallScale);
        }

        private void Leap(TLNode node, Vector2 end, float duration, float endScale)
        {
            // Leap is also called after a delay, when the layer or the node may be gone.
            if (effects.Layer is not { } layer || !node.IsAlive())
                return;

            var start = node.Entity.Position.XY().WithZ();
            var route = Route.CatmullRom(start + new Vector3(0.6f, 1, 0) * TileSize, start + new Vector3(0, 2, 0) * TileSize,
                end.WithZ());
            node.Entity.MoveWorldAlong(route, duration).Eased(layer.CollectAnimationCurve);
            // Each half of the time has its own leg: v = 0.5 gives 1.15, v = 1 the peak of 1.3,
            // and v = 1.5 with an end scale of 0.85 gives 1.075. The route is eased separately, so
            // the peak comes at half the time, not half the way.
            Tween.Float(0, 2, duration,
                v => node.Scale = v <= 1 ? float.Lerp(1, LargestScale, v) : float.Lerp(LargestScale, endScale, v - 1))
                .Eased(Ease.Linear).For(node.Entity);
        }
    }

    /// <summary>
    /// Points go in threes, an end followed by its two controls, so six points make two joined
    /// curves. The start is left out, being the place of whatever moves.
    /// </summary>
    internal static Route Bezier(params Vector2[] points) => Route.Bezier(Array.ConvertAll(points, point => point.WithZ()));

    /// <summary>
    /// The turn changes legs at 30% and the scale at 40%, and both finish together because 0.3 +
    /// 0.7 and 0.4 + 0.6 make 1. A leg's start and length must therefore change together.
    /// </summary>
    private static void Tumble(AnimationLayer layer, Entity flier, float duration, float endAngle, float scale, float shrink) =>
        Tween.Sequence().For(flier).Eased(layer.CollectAnimationCurve)
            .Insert(0, flier.RotateTo(Tilt, 0.3f * duration).Eased(Ease.Linear))
            .Insert(0, flier.ScaleTo(scale * LargestScale, 0.4f * duration).Eased(Ease.Linear))
            .Insert(0.3f * duration, flier.RotateTo(endAngle, 0.7f * duration).Eased(Ease.Linear))
            .Insert(0.4f * duration, flier.ScaleTo(scale * shrink, 0.6f * duration).Eased(Ease.Linear));
}
