using Match3D;
using static Presentation.EffectKit;

namespace Presentation;

/// <summary>
/// The bar of seven slots on a canvas of its own, the icon that sits in a slot, and the clear of a triple. Icons hang in
/// holders of <see cref="BarRigs.HolderUnit"/> design units to the unit, so that slots lie 2.4 apart there; toys fly
/// into the slot's own space of <see cref="BarRigs.SlotUnit"/>.
/// </summary>
public sealed class BarTrees : IAssetSet
{
    public const float IconSize = 104;
    public const int SparkOrder = 40;

    private static readonly Color[] Sparkle = [Color.Hex(0xFFF0A0), Color.Hex(0xFFFFFF), Color.Hex(0xFFBE2E)];

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(MClearNode.Address, ClearNode);
        catalog.Tree(MMatchNode.Address, MatchNode);
    }

    /// <summary>The bar, its middle slot at the entity's place, on a canvas of its own in the UI's sorting.</summary>
    public static Entity ClearLayer(int order = 0) =>
        Group<MClearLayer>(MTilePageLayer.ClearLayerName, Enumerable.Range(1, MatchConstant.BarSlots).Select(Slot))
            .With(new Canvas { SortingLayer = Layers.UI, SortingOrder = order, OverrideSorting = true })
            .Evenly(1 / Screen.UnitsPerWorld);

    public static Entity Slot(int id) =>
        Group<MSlotNode>($"Slot{id}",
                UiRig(MSlotNode.SkeletonName, BarRigs.Slot).Evenly(1 / BarRigs.SlotUnit).Holding(
                    Group("MGoalNode").Evenly(BarRigs.HolderUnit)))
            .At((id - 4) * BarRigs.Pitch, 0)
            .Evenly(BarRigs.SlotUnit)
            .Set<MSlotNode>(slot => slot.ID = id);

    private static Entity ClearNode() =>
        Group<MClearNode>("MClearNode", Boxed("Icon", null, IconSize)).Evenly(1 / BarRigs.HolderUnit);

    private static Entity MatchNode() =>
        Group<MMatchNode>("MMatchNode",
            UiRig("MClearSkeleton", BarRigs.Triple).Holding(
                Group("Clear3").With<BoneFollower>(bone => bone.Bone = "Clear3"),
                Group("Clear1").With<BoneFollower>(bone => bone.Bone = "Clear1"),
                Group("Clear2").With<BoneFollower>(bone => bone.Bone = "Clear2")),
            Node("Burst").Emitting(SparkOrder, After(BarRigs.ImpactAt,
                Flash(260, Color.Hex(0xFFF0A0)),
                Twinkles(9, 150, Sparkle),
                Sparks(12, 170, Sparkle))));

}

/// <summary>Scales that toys hang under must be even in depth too, or their shading goes wrong.</summary>
internal static class EvenScale
{
    public static Entity Evenly(this Entity entity, float scale)
    {
        entity.LocalScale = new Vector3(scale);
        return entity;
    }
}
