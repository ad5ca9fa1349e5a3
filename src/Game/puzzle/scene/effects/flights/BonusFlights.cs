namespace Game.Puzzle;

/// <summary>Spare moves flying to the board at the end of a level, and coins flying from it to their counter.</summary>
public static class BonusFlights
{
    private const float LightRestSeconds = 0.17f;
    private const float LightEndSeconds = 0.09f;
    private const float LightRemoveDelay = 0.2f;

    extension(AnimationController effects)
    {
        /// <summary>Sends a light between two points of the board. It removes itself shortly after it has arrived.</summary>
        public TLNode? PlayMoveGoalAnimation(Vector2 startPosition, Vector2 endPosition, float flyDuration)
        {
            if (effects.Layer is not { } layer)
                return null;

            var light = layer.MovesLightNode();
            light.Entity.At(startPosition);
            var curve = TLRandom.Pick(light.MoveCurves);
            var flight = Tween.Float(0, 1, flyDuration,
                v => light.Position2D = layer.AlongCurve(startPosition, endPosition, curve, v));
            Tween.Sequence().For(light.Entity)
                .Append(flight.Eased(Ease.Linear))
                .Wait(LightRestSeconds)
                .Call(() => light.Entity.Get<ClipPlayer>()?.Play("LightEndAnimation"))
                .Wait(LightEndSeconds)
                .Call(() => light.Active = false)
                .Wait(LightRemoveDelay)
                .Call(light.Entity.Destroy);
            return light;
        }

        /// <summary>Throws coins, each in an arc of its own, from a point of the board to one in the world.</summary>
        public void PlayCollectCoinFinishAnimation(Vector2 startPos, Vector2 targetPos, float duration, int coinCount, float scale,
            bool isGaming)
        {
            if (effects.Layer is not { } layer)
                return;

            for (var i = 0; i < coinCount; i++)
            {
                var swing = new Vector2(3, 1) * LevelConstant.TileSize
                    + new Vector2(TLRandom.RandomFloat(-1.5f, 1.5f), TLRandom.RandomFloat(0, 2));
                layer.CollectCoinNode(startPos, duration, isGaming)?.Scaled(scale / layer.BoardScale)
                    .MoveAlong(GoalFlights.Bezier(layer.FromWorld(targetPos), startPos + swing, startPos), duration)
                    .Eased(layer.CollectAnimationCurve3);
            }
        }
    }
}
