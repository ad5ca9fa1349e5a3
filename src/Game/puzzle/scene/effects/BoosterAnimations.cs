/*
 * Starts the booster animations on an AnimationLayer, mostly as one-time copies through ShowOnce
 * with a fixed life time. The methods that return a delay do not wait: the caller must let that
 * time pass before it changes the board, and the animation is then still running. DiceShadowAni
 * differs in that it hands its sprite to the caller, who has to remove it.
 */
namespace Game.Puzzle;

/// <summary>The four boosters at work. Those that give a time give the seconds until the board should act.</summary>
public static class BoosterAnimations
{
    /// <summary>
    /// Shared by both hammers and shorter than either animation: after the strike the hammer runs
    /// on for 0.58 seconds and the cross hammer for 1.34.
    /// </summary>
    public const float StrikeDelay = 1;
    public const float HammerSeconds = 1.58f;
    public const float CrossHammerSeconds = 2.34f;
    public const float DiceDelay = 0.66f;
    public const float DiceSeconds = 2.2f;
    public const float HatSeconds = 3.6f;

    extension(AnimationLayer layer)
    {
        public float HammerClearAni(ElementNode? view, TilePos tile)
        {
            layer.ShowOnce("Puzzle/Booster/HammerClearAni.prefab", layer.TopCoverParticleLayer, layer.HammerPlace(view, tile),
                HammerSeconds);
            return StrikeDelay;
        }

        // Uses the same place and life time as HammerClearAni, so the light stays with the hammer
        // when both are started together.
        public void HammerLightAni(ElementNode? view, TilePos tile) =>
            layer.ShowOnce("Puzzle/Booster/HammerLightAni.prefab", layer.NormalParticleLayer, layer.HammerPlace(view, tile),
                HammerSeconds);

        public float CrossHammerClearAni(TilePos tile)
        {
            var place = layer.Tile(tile.Row, tile.Col);
            layer.ShowOnce("Puzzle/Booster/CrossHammerClearAni.prefab", layer.TopCoverParticleLayer, place, CrossHammerSeconds);
            return StrikeDelay;
        }

        public void CrossHammerLightAni(TilePos tile) => layer.ShowOnce(
            "Puzzle/Booster/CrossHammerLightAni.prefab", layer.NormalParticleLayer, layer.Tile(tile.Row, tile.Col),
            CrossHammerSeconds);

        public float DiceAni()
        {
            layer.ShowOnce("Puzzle/Booster/DiceAni.prefab", layer.TopCoverParticleLayer, layer.FromWorld(Vector2.Zero), DiceSeconds);
            return DiceDelay;
        }

        /// <summary>A clear shade over the whole screen, for the caller to fade and remove.</summary>
        public TLSprite DiceShadowAni()
        {
            var shade = AnimationLayer.Make<TLSprite>("Puzzle/Booster/DiceShadowAni.prefab", layer.TopCoverParticleLayer,
                layer.FromWorld(Vector2.Zero));
            // Dividing by the board's scale cancels the scaling of the layer: at a BoardScale of
            // 0.5 the factor is twice WorldSize.
            shade.Scale2D = layer.World.Screen.WorldSize / layer.BoardScale;
            return shade;
        }

        /// <summary>The hat comes in two halves, so that pieces drop in between them.</summary>
        public Vector2 MagicBucketAni(Vector2 position)
        {
            // Both halves need the same position and life time, or the hat would come apart.
            layer.ShowOnce("Puzzle/Booster/MagicBucketAni.prefab", layer.NormalParticleLayer, position, HatSeconds);
            layer.ShowOnce("Puzzle/Booster/MagicBucketFrontAni.prefab", layer.TopCoverParticleLayer, position, HatSeconds);
            return position;
        }

        // A piece larger than one tile is struck at its centre. Desk lamps, wood, single-tile
        // pieces and a missing view or element are struck on the given tile.
        private Vector2 HammerPlace(ElementNode? view, TilePos tile) =>
            view?.Element is { IsSingleTile: false, Type: not (ElementType.DeskLamp or ElementType.Wood) }
                ? layer.Centre(view)
                : layer.Tile(tile.Row, tile.Col);
    }
}
