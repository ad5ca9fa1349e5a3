/*
 * Registers the endless emitters that bombs wear while they wait, all built from EffectKit's
 * bursts through Endless, which swaps the burst for a steady rate. Under makes the glow behind a
 * bomb and Over the glints in front of it. Both emit at order 0.
 */
using static Presentation.EffectKit;
using static Presentation.Hues;

namespace Presentation;

/// <summary>Bombs at rest: a fizzing fuse, and the glow under and over those that would combine. Their views sort them.</summary>
public sealed class BombGlows : IAssetSet
{
    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(ElementAreaNode.SparksAddress, Fuse);

        // The loop variable is new in each round, so each factory keeps its own light even though
        // it runs later.
        foreach (var (name, light) in new[] { ("Single", Gold), ("RowCol", Ice), ("Area", Orange), ("Rainbow", Color.White) })
            catalog.Tree(Address($"{name}CombineIdleParticle"), () => Under(light));
        foreach (var name in new[] { "Single", "RowCol", "Col", "Area" })
            catalog.Tree(Address($"{name}CombineIdleUpParticle"), () => Over(Color.White, Gold));
        catalog.Tree(Address("RainbowCombineIdleUpParticle"), () => Over([.. Rainbow.Select(Pale)]));
        catalog.Tree(Address("RainbowCombineIdleUpParticleYellow"), () => Over(Color.White));
    }

    private static string Address(string name) => $"Particles/EffectBomb/CombineIdle/{name}.prefab";

    private static Entity Fuse() => Node("Fuse", Entity.Draft("Tip").At(0.31f, 0.33f).Emitting(0,
        Endless(Flash(52, Gold, 0.2f), rate: 7),
        Endless(Sparks(0, 34, Gold, Cream) with { Size = (7, 12), Stretch = 0.03f }, rate: 18)));

    /// <summary>
    /// Rays live 1.4 s and come 1.6 times a second, so about two overlap. As each one swells and
    /// fades, the other covers the gap and the glow doesn't blink.
    /// </summary>
    private static Entity Under(Color light) => Node("Glow").Emitting(0,
        Endless(Rays(1.75f * Cell, light.Faded(0.75f), 1.4f), rate: 1.6f)
            with
        { Spin = 40, SizeOverLife = OverLife.Steady, AlphaOverLife = OverLife.Swell },
        Endless(Ring(1.45f * Cell, Pale(light), 0.9f), rate: 1.1f));

    /// <summary>
    /// The count of 0 has no effect, because Endless clears the burst. The reach of 20 only sets a
    /// slow drift.
    /// </summary>
    private static Entity Over(params Color[] colors) =>
        Node("Glints").Emitting(0, Endless(Twinkles(0, 20, colors) with { Shape = EmitterShape.Ring(44), Size = (24, 42) }, rate: 5));
}
