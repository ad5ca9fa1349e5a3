namespace Game.Puzzle;

/// <summary>The lights of rainbow bombs and crystals, and the sparkle where a bomb appears.</summary>
public static class RainbowEffects
{
    /// <summary>The length, in tiles, that the long light is drawn at. The short one is drawn one tile long.</summary>
    public const float LongLightTiles = 4;

    private const string Sparkle = "Particles/EffectBomb/CombineParticle.prefab";
    private const float ShortLightReach = 2.5f;
    private const int LightOrder = 610;
    private const float ColorChangeScale = 0.68f;
    private const float TwoRainbowsSeconds = 1.1f;
    private const float BoosterLightSeconds = 1.3f;

    extension(AnimationController effects)
    {
        /// <summary>A beam between two points of the board. It stays until the caller hides and destroys it.</summary>
        public Entity? PlayRainbowLight(Vector2 fromPosition, Vector2 toPosition, ElementColor color)
        {
            if (effects.Layer is not { } layer)
                return null;

            var way = toPosition - fromPosition;
            var tiles = way.Length() / LevelConstant.TileSize;
            var isLong = tiles > ShortLightReach;
            var light = AnimationLayer.Make<TLSkeletonAnimation>("Puzzle/Elements/RainbowLightAni.prefab", layer.BombParticleLayer,
                fromPosition);
            light.SetSkin($"{color}");
            light.Play(isLong ? "RainbowLightAni" : "ShortLightAni");
            light.SetSortingOrder(PuzzleLayerOrder.AnimationLayer, LightOrder);
            return light.Entity.Rotated(Angles.Of(way) - 90).Scaled(1, isLong ? tiles / LongLightTiles : tiles);
        }

        public Entity? PlayCryStalLight(Vector2 fromPosition, Vector2 toPosition, ElementColor color) =>
            effects.PlayRainbowLight(fromPosition, toPosition, color);

        public void PlayCryStalChangeParticles(int row, int col)
        {
            if (effects.Layer is { } layer)
                layer.Show(Sparkle, layer.TopCoverParticleLayer, layer.Tile(row, col))?.Scaled(ColorChangeScale);
        }

        /// <summary>Two rainbow bombs winding each other up.</summary>
        public void PlayRainbowAndRainbow(int row, int col)
        {
            if (effects.Layer is { } layer)
                layer.ShowOnce("Puzzle/Elements/RainbowBlendSkeleton.prefab", layer.BombParticleLayer, layer.Tile(row, col),
                    TwoRainbowsSeconds);
            effects.Sound(SoundEffect.EffectRainbowPro);
        }

        /// <summary>The wave that they then send over the whole board.</summary>
        public void PlayRainbowAndRainbowParticles(int row, int col)
        {
            if (effects.Layer is { } layer)
                layer.Show("Particles/EffectBomb/RainbowBlendClearAni.prefab", layer.BombParticleLayer, layer.Tile(row, col));
            effects.Sound(SoundEffect.EffectRainbowProDisappear);
        }

        /// <summary>A sparkle that rides on a new bomb.</summary>
        public void PlayCombineParticles(ElementNode bomb) => effects.Layer?.Show(Sparkle, bomb, Vector2.Zero);

        public void PlayBoosterLightParticles(ElementNode bomb)
        {
            if (effects.Layer is { } layer)
                layer.ShowOnce("Puzzle/Booster/BoosterLightSkeleton.prefab", layer.BombParticleLayer, bomb.Position2D,
                    BoosterLightSeconds);
        }
    }
}
