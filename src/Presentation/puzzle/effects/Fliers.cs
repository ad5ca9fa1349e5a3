/*
 * Registers the things that move across the board and leave something behind them. Wake makes a
 * bare trail with litter, to be put into a moving piece, while FlyingCoin and SpareMove bring a
 * looping rig of their own. Litter goes through Dropped with a spacing, and a visible rig sorts
 * one order above what it leaves, so that it stays in front.
 */
using static Engine.RigKit;
using static Game.Puzzle.AnimationConstant;
using static Presentation.EffectKit;
using static Presentation.Hues;

namespace Presentation;

/// <summary>The trails behind things that cross the board, and the lights and coins of the end-of-level bonus.</summary>
public sealed class Fliers : IAssetSet
{
    private static readonly RigData MoveLight = new(
        Part("Glow", "Fx-Glow").Scale(1.3f).Tint(Orange),
        Part("Star", "Debris-Star").Scale(1.4f).Tint(Gold),
        Part("Glint", "Fx-Twinkle").Scale(0.6f),
        Clip("Fly", 0.6f, On("Star").Spin(-1), On("Glint").Pulse(0.4f, 2)).Looping().Default());

    /// <summary>
    /// The width follows 0.25 + 0.75 * |cos(pi * t)|: 1 at t = 0, 0.25 at t = 0.5 and 1 again at t
    /// = 1. The coin thus seems to turn without thinning to nothing, and the loop closes without a
    /// jump.
    /// </summary>
    private static readonly RigData Coin = new(
        Part("Coin", "Elements-Coin-1"),
        Clip("Fly", 0.5f, On("Coin").Cycle(Channel.Scale, t => new Vector2(0.25f + 0.75f * MathF.Abs(float.CosPi(t)), 1))).Looping()
            .Default());

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree("Particles/MainUI/StarFlying.prefab", () => Wake(Gold, Stars(0, 40, Gold, Cream) with { Size = (18, 32) }));
        catalog.Tree("Particles/Elements/StarFlyingGame/StarFlyingGame.prefab", () => Wake(Ice, Twinkles(0, 50, Color.White, Ice)));
        catalog.Tree("Particles/Elements/Plane/PlaneLightParticle.prefab", () => Wake(Ice, Smoke(0, 16, 40, Color.White)));
        catalog.Tree("Particles/Elements/Butterfly/ElementFlyParticle.prefab", () => Wake(Pink, Twinkles(0, 50, Pale(Pink), Gold)));
        // Unlike the wakes above, this has litter but no ribbon.
        catalog.Tree("Puzzle/Elements/CollectLightAni.prefab",
            () => Node("Light").Emitting(-1, Dropped(Twinkles(0, 50, Gold, Cream), spacing: 36)));

        catalog.Tree("Particles/Elements/Coin/CoinCollectAni.prefab", () => FlyingCoin(size: 0.9f));
        catalog.Tree("Particles/Elements/Coin/CoinsMoveAni.prefab", () => FlyingCoin(size: 0.65f));
        catalog.Tree(MoveLightNode.Address, SpareMove);
    }

    /// <summary>It sorts beneath the piece that it is put into.</summary>
    private static Entity Wake(Color color, ParticleStyle litter) =>
        Node("Wake").Trailing(-2, color, width: 56, life: 0.25f).Emitting(-1, Dropped(litter, spacing: 34));

    private static Entity FlyingCoin(float size) =>
        Node("Flier", Coin.InWorld("Coin", rig => rig.SetSorting(Layers.Animation, TopCoverParticleLayer + 1)).Scaled(size))
            .Emitting(TopCoverParticleLayer, Dropped(Twinkles(0, 30, Gold, Cream), spacing: 70));

    /// <summary>
    /// The three curves differ only on the way, as each runs from (0, 0) to (1, 1): the first
    /// hurries ahead, the second starts slowly and the third first backs off to -0.12. A new curve
    /// has to keep those ends, or the light would not start and finish where the others do.
    /// </summary>
    private static Entity SpareMove() => MoveLight
        .InWorld("Light", rig => rig.SetSorting(Layers.Animation, TopCoverParticleLayer + 1))
        .Trailing(TopCoverParticleLayer, Gold, width: 48, life: 0.2f)
        .Emitting(TopCoverParticleLayer, Dropped(Twinkles(0, 40, Gold, Color.White) with { Life = (0.2f, 0.35f) }, spacing: 44))
        .WithClips(Clip("LightEndAnimation", 0.09f, On().Grow(1, 1.7f)))
        .With<MoveLightNode>(light => light.MoveCurves =
        [
            Curve.Smooth((0, 0), (0.35f, 0.75f), (1, 1)),
            Curve.Smooth((0, 0), (0.6f, 0.25f), (1, 1)),
            Curve.Smooth((0, 0), (0.3f, -0.12f), (1, 1)),
        ]);
}
