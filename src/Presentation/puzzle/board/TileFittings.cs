/*
 * Registers a portal and a generator, each a rig beside icon sprites that are given no picture
 * here.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>What is fixed to the edge of a tile: the mouth of a portal, and the hopper that shows what an entry tile drops.</summary>
public sealed class TileFittings : IAssetSet
{
    /// <summary>
    /// The beam is pivoted at its foot, so the stretch in Transport lengthens it from there instead
    /// of from its middle. Transport ends at a height of 1 and an alpha of 0.35, the values that
    /// Idle rests on, so going back to the loop shows no jump.
    /// </summary>
    private static readonly RigData Beam = new(
        Part("Beam", "Portal-Beam").Pivot(0.5f, 0).Additive(),
        Glint(-28, 22, 0.8f),
        Glint(24, 34, 0.7f),
        Glint(2, 16, 0.6f),
        Clip("Idle", 2.4f, On("Beam").Alpha((0, 0.35f)).Twinkle(0.6f).Breathe(0.1f), Glinting(0, 0.9f, gap: 0.7f)).Looping().Default(),
        Clip("Transport", 0.4f,
            On("Beam").ScaleY((0, 1), (0.1f, 1.8f), (0.4f, 1)).Alpha((0.2f, 0.9f), (0.4f, 0.35f)),
            Glinting(0, 0.25f, gap: 0.07f)));

    private static readonly RigData Hopper = new(
        Part("Hopper", "Generator-Hopper").At(0, -10),
        Clip("Create", 0.3f, On("Hopper").Squash(-0.1f)));

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree("Puzzle/Tile/TilePortalNode/TilePortalNode.prefab", () =>
            Entity.Draft("Portal").Holding(WorldRig("PortalAni", Beam), WorldSprite("Icon")));

        catalog.Tree("Puzzle/Tile/Generator/Generator.prefab", () =>
            Node<GeneratorNode>("Generator", WorldRig("GeneratorSkeleton", Hopper), WorldSprite("Icon1"), WorldSprite("Icon2")));
    }
}
