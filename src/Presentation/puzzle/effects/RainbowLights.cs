/*
 * Builds the lights of the rainbow bomb: the beam sent to a piece, a burst for each colour, the
 * wave over the whole board, and the crystal with its own clips. Beam and Crystal are rigs with
 * one skin per colour, named by the colour's text, so whatever shows them picks a tint by skin
 * name. Burst and Wave are plain particle effects.
 */
using static Engine.RigKit;
using static Game.Puzzle.AnimationConstant;
using static Presentation.EffectKit;
using static Presentation.Hues;

namespace Presentation;

/// <summary>The beams and bursts of the rainbow bomb, and the crystal that shares them.</summary>
public sealed class RainbowLights : IAssetSet
{
    /// <summary>When the rules light up the piece that a beam is sent to.</summary>
    private const float ReachSeconds = 0.1333f;

    /// <summary>
    /// Both Shooting clips last this long, though the beam has finished growing by 0.4 seconds; the
    /// rest is strands twisting and the halo twinkling.
    /// </summary>
    private const float ShimmerSeconds = 6;
    /// <summary>
    /// The radius that Wave's ring reaches, in tiles. The ring lives for 15 tile delays and grows
    /// evenly from 1/15 of its size to all of it, so its radius goes from 1 tile to 15; halfway,
    /// after 7.5 delays, it is 8.
    /// </summary>
    private const float WaveTiles = 15;

    private static readonly RigData Beam = new(
    [
        Yarn("Long", RainbowEffects.LongLightTiles * Cell),
        Yarn("Short", Cell),
        .. ElementColors.All.Concat([ElementColor.None, ElementColor.Random]).Select(color =>
            Skin($"{color}").Tint("LongHalo", Of(color)).Tint("ShortHalo", Of(color))),
        Shooting("RainbowLightAni", "Long"),
        Shooting("ShortLightAni", "Short"),
    ]);

    /// <summary>
    /// The skins tint the gem fully and the aura in a paler shade. In "Clear" the gem shakes by 10
    /// * t * sin(16 * pi * t), which swells from nothing and is back at 0 when t is 1.
    /// </summary>
    private static readonly RigData Crystal = new(
    [
        Bone("Float", Part("Aura", "Fx-Rays").Scale(0.9f).Additive(), Part("Gem", "Fx-Crystal").Scale(0.85f),
            Part("Glint", "Fx-Twinkle").At(-26, 34)),
        .. ElementColors.All.Prepend(ElementColor.None)
            .Select(color => Skin($"{color}").Tint("Gem", Of(color)).Tint("Aura", Pale(Of(color)))),
        Clip("Create", 0.6f, On("Float").During(0, 0.35f).PopIn().During(0).Hop(60), On("Gem").Wobble(18, 2), On("Aura").Turn(90),
            On("Glint").Flash()),
        Clip("Idle", 3, On("Float").Bob(7, 2), On("Aura").Turn(90, Ease.Linear), On("Glint").Twinkle(0, 2)).Looping(),
        Clip("Clear", 0.9f,
            On("Float").Scale((0, 1), (0.15f, 1.3f, Ease.OutBack), (0.72f, 1.5f), (0.82f, 1.2f), (0.9f, 1.8f)),
            On("Gem").Shape(Channel.Rotate, t => new Vector2(10 * t * float.SinPi(16 * t))),
            On("Aura").Turn(270, Ease.InQuad).Grow(1, 1.4f),
            On("Glint").Twinkle(0, 4)),
    ]);

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree("Puzzle/Elements/RainbowLightAni.prefab", () => WorldRig("Rig", Beam));
        catalog.Tree(CryStalNode.Address, () => Node<CryStalNode>("Crystal",
            WorldRig("CryStalSkeleton", Crystal).Set<Rig>(rig => rig.SetSorting(Layers.Animation, TopCoverParticleLayer))));
        // Both waves look the same and differ only in the delay per tile, which sets how fast the
        // ring spreads.
        catalog.Tree("Particles/EffectBomb/RainbowBlendClearAni.prefab", () => Wave(RainbowBlendTileDelay));
        catalog.Tree(ElementClearEffects.AddressOf("ColorBulb/ColorBulbBlendClear"), () => Wave(ColorBulbTileDelay));
        foreach (var color in ElementColors.All)
            catalog.Tree($"Particles/EffectBomb/RainbowBombAni{color}.prefab", () => Burst(Of(color)));
    }

    /// <summary>Two strands of yarn twisting round a shaft of light. It is stretched to its target, so nothing in it is round.</summary>
    private static RigPart Yarn(string name, float length) => Bone(name,
        Part($"{name}Halo", "Fx-Beam").Size(150, length),
        Part("Core", "Fx-Beam").Size(36, length),
        Part("Strand", "Fx-Strand").Size(96, length),
        Part("Strand", "Fx-Strand").Size(96, length).FlipX()).Hidden();

    /// <summary>
    /// The length grows linearly to full at ReachSeconds, so the tip arrives just as the piece
    /// lights up. The strands' width follows a cosine with 20 full turns as t goes from 0 to 1; the
    /// negative half mirrors them, which reads as twisting.
    /// </summary>
    private static Clip Shooting(string clip, string yarn) => Clip(clip, ShimmerSeconds,
        On(yarn).ScaleY((0, 0), (ReachSeconds, 1, Ease.Linear)).ScaleX((ReachSeconds, 1.2f), (0.4f, 0.85f)),
        On("Strand").Cycle(Channel.Scale, t => new Vector2(float.CosPi(40 * t), 1)),
        On($"{yarn}Halo").Twinkle(0.7f, 24));

    private static Entity Burst(Color color) => Effect(RainbowParticleLayer,
        Flash(4.5f * Cell, color, 0.45f),
        Rays(5.5f * Cell, Pale(color), 0.55f),
        Ring(4.2f * Cell, Pale(color), 0.45f),
        Sparks(16, 2.6f * Cell, color, Color.White),
        Stars(14, 2.2f * Cell, Rainbow),
        Twinkles(10, 2 * Cell, Color.White));

    /// <summary>A rainbow that rolls over the whole board, as fast as the rules clear it.</summary>
    private static Entity Wave(float tileDelay) => Effect(BombParticleLayer + 100,
        Flash(12 * Cell, Cream, 0.3f),
        Rays(14 * Cell, Gold.Faded(0.7f), 0.45f),
        Ring(2 * WaveTiles * Cell, Color.White, WaveTiles * tileDelay) with
        {
            Sprites = ["Fx-RainbowRing"],
            SizeOverLife = Curve.Lines((0, 1 / WaveTiles), (1, 1)),
            AlphaOverLife = OverLife.LateFall,
        },
        Sparks(40, 8 * Cell, Rainbow),
        Stars(50, 7 * Cell, Rainbow) with { Size = (36, 70) },
        Twinkles(40, 7 * Cell, Color.White) with { Size = (50, 100), Life = (0.5f, 0.95f) });
}
