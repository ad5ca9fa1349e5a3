/*
 * Registers three small trees, for a tip bubble, a reward icon with its count and a plain text
 * plate, each under the address of its component.
 */
namespace Presentation;

/// <summary>The widgets that code makes by address.</summary>
public sealed class WidgetTrees : IAssetSet
{
    public void Register(AssetCatalog catalog)
    {
        // Snug fits the bubble around its text with a margin of 44, so the size given to Slice
        // does not limit longer tips.
        catalog.Tree(SimpleTips.Address, () => Group<SimpleTips>("SimpleTips",
            Snug(Slice("TipsBG", "Kit-Bubble", 300, 104), margin: 44).Holding(Body("Text", size: 40).Hugging(1200))).Lifted(Layers.TopUI, 100));

        catalog.Tree(UIReward.Address, () => Group<UIReward>("UIReward",
            Icon("Icon"),
            Snug(Capsule("CountBg", "Kit-Pill", 120, 60), margin: 24).At(0, -70).Holding(
                Icon("Img", "Kit-Clock").Sized(38, 42),
                Body("CountText", size: 32).Hugging())));

        catalog.Tree(TLEditorTips.Address, () => Slice("TestTipText", "Kit-Plate", 800, 80).Tinted(Color.Black.Faded(0.8f)).Holding(
            Body("Text").Tinted(Color.White).Sized(740, 60).Set<Label>(label => label.Wraps = true)));
    }
}
