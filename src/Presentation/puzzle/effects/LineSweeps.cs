/*
 * Builds the streaks of row and column bombs. Row and Column choose the timing constants, Sweep
 * sets off the blast at the centre and adds one Streak per angle, and Head dresses the flying
 * rocket with smoke, a trail and twinkles. Streak is public and takes any head that faces right.
 */
using static Engine.RigKit;
using static Game.Puzzle.AnimationConstant;
using static Presentation.EffectKit;
using static Presentation.Hues;

namespace Presentation;

/// <summary>The halves of a line bomb streaking apart. Each is over a tile at the moment that the rules clear it.</summary>
public sealed class LineSweeps : IAssetSet
{
    /// <summary>Far enough to leave the screen from any tile.</summary>
    private const int ReachTiles = 18;

    private static readonly RigData Rocket = new(
        Bone("Rocket", Part("Glow", "Fx-Glow").Scale(2.2f, 1.5f).Tint(Gold).Additive(), Part("Flame", "Fx-Flame").At(8, 0),
            Part("Bomb-RocketHalf"))
            .Scale(1.3f).At(-14, 0),
        Clip("Fly", 0.1f, On("Flame").Pulse(0.25f)).Looping().Default());

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree("Particles/EffectBomb/RowClearParticle.prefab", () => Row(0, 180));
        catalog.Tree("Particles/EffectBomb/RowLeftClearParticle.prefab", () => Row(180));
        catalog.Tree("Particles/EffectBomb/RowRightClearParticle.prefab", () => Row(0));
        catalog.Tree("Particles/EffectBomb/ColClearParticle.prefab", () => Column(90, -90));
        catalog.Tree("Particles/EffectBomb/ColUpClearParticle.prefab", () => Column(90));
        catalog.Tree("Particles/EffectBomb/ColDownClearParticle.prefab", () => Column(-90));
    }

    /// <summary>Sends <paramref name="head"/>, which faces right, off at an angle. It is not seen before it starts.</summary>
    public static Entity Streak(Entity head, float angle, float start, float tileDelay)
    {
        // The head covers ReachTiles in equal steps of tileDelay, so it is over tile n at start +
        // n * tileDelay; tile 3 is reached three delays after the start. That holds only while the
        // flight's ease stays linear.
        var end = start + ReachTiles * tileDelay;
        var flight = On("Head").MoveX((start, 0), (end, ReachTiles * Cell, Ease.Linear));
        // The scale jumps from 0 to 1 within one frame, so the head pops in instead of growing.
        // For a row bomb, start equals the prepare time, so the head is visible from time 0 and
        // waits there until it flies.
        var shown = On("Head")
            .Scale((start - BombRowExplodePrepareTime - World.FrameTime, 0), (start - BombRowExplodePrepareTime, 1));
        // Both tracks look up "Head" by name, hence the renaming. The turn is on the parent, so a
        // move along x heads off at the angle.
        return Node("Streak", head.Named("Head")).Rotated(angle).WithClips(Clip("Fly", end, flight, shown).Default());
    }

    private static Entity Row(params float[] angles) => Sweep(BombRowExplodePrepareTime, BombRowExplodeTileDelay, angles);

    private static Entity Column(params float[] angles) => Sweep(BombColExplodePrepareTime, BombColExplodeTileDelay, angles);

    private static Entity Sweep(float start, float tileDelay, float[] angles) =>
        Effect(BombParticleLayer, Flash(2.6f * Cell, Gold), Ring(2 * Cell, Cream), Bang(1.3f * Cell, 0.2f))
            .Holding(angles.Select(angle => Streak(Head(), angle, start, tileDelay)))
            .Lasting(start + ReachTiles * tileDelay);

    private static Entity Head() => Rocket.InWorld("Head", rig => rig.SetSorting(Layers.Animation, BombParticleLayer + 2))
        .Emitting(BombParticleLayer, Dropped(Smoke(0, 26, 58, Color.White, Cream) with { Life = (0.25f, 0.42f) }, spacing: 44))
        .Trailing(BombParticleLayer + 1, Gold, width: 104, life: 0.26f)
        .Emitting(BombParticleLayer + 1, Dropped(Twinkles(0, 70, Gold, Color.White) with { Life = (0.25f, 0.45f) }, spacing: 50));
}
