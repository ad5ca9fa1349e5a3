/*
 * Builds each blast as a list of particle styles whose sizes are multiples of one width, so a
 * larger bomb needs only a larger number. Explosion makes the three area blasts from a count of
 * tiles, and Impact makes the smaller knocks, which the hammers in BoosterShows use too. In each
 * list, later styles draw over earlier ones.
 */
using static Game.Puzzle.AnimationConstant;
using static Presentation.EffectKit;
using static Presentation.Hues;

namespace Presentation;

/// <summary>Area bombs going off, and the bee's take-off and sting.</summary>
public sealed class BombBlasts : IAssetSet
{
    private static readonly Color Casing = Color.Hex(0x6A62B8);

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree("Particles/EffectBomb/AreaClearParticle.prefab", () => Explosion(tiles: 3));
        catalog.Tree("Particles/EffectBomb/AreaDoubleClearParticle.prefab", () => Explosion(tiles: 5));
        catalog.Tree("Particles/EffectBomb/AreaTripleClearParticle.prefab", () => Explosion(tiles: 7));
        catalog.Tree("Particles/EffectBomb/AreaRowBlendParticle.prefab", () => Effect(BombParticleLayer, Impact(3.4f * Cell)));
        catalog.Tree("Particles/EffectBomb/RowAndColBoomParticle.prefab", () => Effect(BombParticleLayer, Impact(1.4f * Cell)));

        catalog.Tree("Particles/EffectBomb/SingleTakeOffParticle.prefab", () => Effect(
            ElementParticleLayer, Flash(2.4f * Cell, Gold), Ring(2.8f * Cell, Cream), Smoke(8, Cell, 66, Cream, Gold),
            Twinkles(6, 1.3f * Cell, Gold)));
        // The drops come last in the list, so that they fly in front of the knock's flash and
        // smoke.
        catalog.Tree("Particles/EffectBomb/SingleLandedParticle.prefab", () => Effect(
            BombParticleLayer, [.. Impact(1.7f * Cell), Debris.Drops(Yellow, Orange)]));
    }

    /// <summary>A sharp knock of that width, over within 0.68 s.</summary>
    public static ParticleStyle[] Impact(float size) =>
    [
        Flash(1.8f * size, Gold),
        Ring(1.5f * size, Cream),
        Smoke(7, 0.5f * size, 0.42f * size, Color.White, Cream),
        Sparks(12, size, Gold, Color.White),
        Bang(1.15f * size),
    ];

    /// <summary>A fireball that fills a square of that many tiles and cools into smoke.</summary>
    private static Entity Explosion(int tiles)
    {
        var size = tiles * Cell;
        // Puffs grow more slowly than the square: from 3 to 7 tiles the size goes from 336 to 784,
        // but a puff only from about 138 to 209. The puff counts rise with the tiles to fill the
        // rest.
        var cloud = Cell * (0.75f + 0.16f * tiles);
        // The pale smoke lies behind the fire and outlives it: fire is gone by 0.48 s, smoke can
        // last until 0.81 s. The shards give up the upward fan of their material and take their
        // speed from the size, so that they reach the edge of any blast.
        return Effect(BombParticleLayer,
            Flash(2 * size, Orange, 0.4f),
            Rays(1.9f * size, Gold, 0.35f),
            Ring(1.45f * size, Cream, 0.36f),
            Ring(1.2f * size, Gold, 0.4f) with { Delay = 0.07f },
            Smoke(5 * tiles, 0.5f * size, cloud, Cream, Pale(Stone)) with { Delay = 0.06f, Life = (0.4f, 0.75f) },
            Smoke(4 * tiles, 0.42f * size, cloud, Yellow, Orange, Gold) with { EndColor = Red, Life = (0.28f, 0.48f) },
            Sparks(7 * tiles, 0.9f * size, Gold, Color.White),
            Debris.Shards(Casing) with { Burst = 2 * tiles, Direction = null, Speed = (2 * size, 3.5f * size), Drag = 2.5f },
            Bang(1.15f * size, 0.3f),
            Stars(3 * tiles, 0.8f * size, Gold, Yellow),
            Flash(1.2f * size, Color.White, 0.12f));
    }
}
