/*
 * Pairs a rig of large bomb drawings with particles that are timed to it. Merging and WindUp share
 * MergeSeconds, so the ring and flash go off at the moment the two bombs meet; Armed does the same
 * job for a single bomb with rockets. The lengths come from the board's animation constants, and
 * the last keys are counted back from the end or scaled to it, so that the swelling peaks as the
 * clip ends.
 */
using static Engine.RigKit;
using static Game.Puzzle.AnimationConstant;
using static Presentation.EffectKit;
using static Presentation.Hues;

namespace Presentation;

/// <summary>Bombs forming, and winding up together before a combined blast.</summary>
public sealed class BombBlends : IAssetSet
{
    /// <summary>The large drawings are this many times the size of a bomb on the board.</summary>
    private const float Enlargement = 2.5f;

    /// <summary>
    /// The second bomb is hidden from this moment, when both are back at the centre and the first
    /// covers it. The swelling then has keys at 0.16 s after the merge and 0.14 s before the end,
    /// so a blend must last longer than 0.72 s to keep its keys in order.
    /// </summary>
    private const float MergeSeconds = 0.42f;

    public void Register(AssetCatalog catalog)
    {
        // The longest twinkle lives 0.7 s, so 0.75 s is enough to show all of it.
        catalog.Tree("Particles/EffectBomb/CombineParticle.prefab", () => Effect(BombParticleLayer, Sparkle(Cell)).Lasting(0.75f));
        catalog.Tree("Particles/EffectBomb/DoubleCombineParticle.prefab", () => Effect(CoverParticleLayer, Sparkle(1.5f * Cell)));
        catalog.Tree("Particles/EffectBomb/TripleCombineParticle.prefab", () => Effect(CoverParticleLayer, Sparkle(2.1f * Cell)));

        // These tint keys are in seconds from the start and don't stretch with the blend. If the
        // blend time changes, they must be moved by hand to keep the last red at 1.3 s near the
        // end.
        catalog.Tree("Particles/EffectBomb/BombBlendAni.prefab", () => Effect(
            BombParticleLayer,
            Merging(BombMulAreaExplodeTime, Gold, name => Bone(name, Big("Bomb", "Fx-BigBomb")),
                On("Bomb").Tint((0.6f, Color.White), (0.75f, Pale(Red)), (0.9f, Color.White), (1.05f, Pale(Red)),
                    (1.15f, Color.White), (1.3f, Red))),
            WindUp(BombMulAreaExplodeTime, Gold, Cream)));
        // The swirl and its rim turn opposite ways, and both speed up towards the end. The eye has
        // no motion of its own and only follows the bones above it.
        catalog.Tree("Puzzle/Elements/RainbowBlendSkeleton.prefab", () => Effect(
            BombParticleLayer + 100,
            Merging(RainbowBlendPrepareTime, Color.White,
                name => Bone(name, Big("Swirl", "Fx-BigVortex"), Big("Rim", "Fx-BigVortexRing"), Big("Eye", "Fx-BigVortexEye")),
                On("Swirl").Turn(-1400, Ease.InQuad),
                On("Rim").Turn(700, Ease.InQuad)),
            WindUp(RainbowBlendPrepareTime, Rainbow)));

        catalog.Tree("Particles/EffectBomb/AreaBlendWithOtherAni.prefab", () => Armed(BombMulColAndRowAniTime, scale: 1.6f));
        catalog.Tree("Particles/EffectBomb/AreaRowBlendDoubleParticle.prefab", () => Armed(BombRowDoubleAniTime, scale: 2.2f));
    }

    public static ParticleStyle[] Sparkle(float size) =>
        [Flash(2 * size, Gold), Rays(2.6f * size, Cream), Ring(1.9f * size, Cream, 0.35f),
            Twinkles(9, 1.1f * size, Color.White, Gold)];

    /// <summary>
    /// Shrinks a large drawing to 0.4, the size of a bomb on the board. When a clip scales the
    /// whole rig up to 2.5, the drawing is back at its own size and stays sharp.
    /// </summary>
    private static RigPart Big(string name, string sprite) => Part(name, sprite).Scale(1 / Enlargement);

    private static RigPart Aura(Color light) => Part("Aura", "Fx-Rays").Scale(0.8f).Tint(light).Additive();

    /// <summary>
    /// The stream starts at the merge and stops 0.2 s before the end. Its streaks live 0.22 s, so
    /// the last ones vanish just as the blast is due. The time must be above 0.62 s, or the stream
    /// has no duration left.
    /// </summary>
    private static ParticleStyle[] WindUp(float seconds, params Color[] colors) =>
        [.. After(MergeSeconds, Ring(4 * Cell, Cream), Flash(4 * Cell, Cream),
            Gathering(2.8f * Cell, seconds - MergeSeconds - 0.2f, colors))];

    /// <summary>Two bombs circle, run into one, and that swells and trembles until it is about to burst.</summary>
    private static RigData Merging(float seconds, Color light, Func<string, RigPart> bomb, params Motion[] more) => new(
        Bone("All", Aura(light), Bone("Orbit", bomb("Second"), bomb("First"))),
        Clip("Blend", seconds,
        [
            On("Orbit").During(0, MergeSeconds).Turn(-360, Ease.InSine),
            On("First").MoveX((0, 0), (0.18f, 72, Ease.OutQuad), (MergeSeconds, 0, Ease.InCubic)),
            On("Second").MoveX((0, 0), (0.18f, -72, Ease.OutQuad), (MergeSeconds, 0, Ease.InCubic)).Hide(MergeSeconds),
            On("All").Scale((0, 1), (MergeSeconds, 1.25f), (MergeSeconds + 0.16f, 1.9f, Ease.OutBack), (seconds - 0.14f, 2.5f),
                (seconds - 0.06f, 2.1f), (seconds, 2.9f)),
            On("Orbit").During(MergeSeconds).Shape(Channel.Rotate, t => new Vector2(9 * t * float.SinPi(14 * t))),
            On("Aura").Spin(0.5f).During(0, MergeSeconds).FadeIn(),
            .. more,
        ]).Default());

    /// <summary>A bomb sprouts four rockets and spins to a stop, aimed along its row and column.</summary>
    private static Entity Armed(float seconds, float scale)
    {
        // The arms point to 0, 90, 180 and 270 degrees, and each rocket slides out along its own
        // arm. All four share their names, so that one motion drives them together.
        var rockets = Enumerable.Range(0, 4).Select(i => Bone("Arm", Part("Rocket", "Bomb-RocketHalf").Scale(0.85f)).Rotate(90 * i));
        // The wheel makes a half turn, which brings four arms at right angles back onto the row
        // and column. The bomb is outside the wheel, so it doesn't spin with the rockets, and it
        // is listed later, so it covers their inner ends.
        var rig = new RigData(
            Bone("All", Aura(Gold), Bone("Wheel", rockets), Big("Bomb", "Fx-BigBomb").At(2, 6)),
            Clip("Blend", seconds,
                On("All").Scale((0, 1), (0.6f * seconds, scale, Ease.OutBack), (0.85f * seconds, 0.88f * scale),
                    (seconds, 1.1f * scale)),
                On("Wheel").During(0, 0.85f * seconds).Turn(-180, Ease.OutCubic),
                On("Rocket").During(0, 0.5f * seconds).SlideOut(34, 0, Ease.OutBack),
                On("Aura").Spin(0.2f)).Default());
        return Effect(BombParticleLayer, rig, Ring(2 * scale * Cell, Cream),
            Gathering(1.5f * scale * Cell, seconds - 0.2f, Gold, Cream));
    }
}
