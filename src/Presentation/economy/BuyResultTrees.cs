/*
 * Registers two pop-ups for a finished purchase, one for a single product and one for a pack. Both
 * pass their goods to Result, which wraps them in the shared panel, light, message and button.
 */
using static Presentation.StoreCards;

namespace Presentation;

/// <summary>The pop-ups that follow a purchase.</summary>
public sealed class BuyResultTrees : IAssetSet
{
    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(BuyResultOneAlert.Address, () => Result<BuyResultOneAlert>(900, shineX: 0,
            Boxed("ImgIcon", null, 300).At(0, 112),
            Heading("TxtNum", size: 76).Within(680).At(0, -70)));

        // The shine's x repeats the icon's -270, so the two must change together to keep the light
        // behind it.
        catalog.Tree(BuyResultPackAlert.Address, () => Result<BuyResultPackAlert>(1120, shineX: -270, Group("PackPanel",
            Boxed("ImgIcon", null, 300).At(-270, 112),
            Coins("TxtCost", 68).At(-270, -70),
            Card("Card", 510, 340).At(195, 68),
            Goods("Goods").Scaled(1.35f).At(195, 74))));
    }

    /// <summary>
    /// The goods come after the light and so lie over it. The text wraps at the width less 290: of
    /// the row's width less 160, that leaves 130 for a mark of 76 and the spacing of 20.
    /// </summary>
    private static Entity Result<T>(float width, float shineX, params IEnumerable<Entity> goods)
        where T : BuyResultAlert, new() => Alert<T>(
        [
            PanelBase(width, 780, "PurchaseSuccessAlert_Title", Well("Well", width - 160, 400).At(0, 90)),
            Group("Shine", RewardLight("Light").Scaled(0.42f), Twinkles("Twinkles", 380, 300, 6)).At(shineX, 90),
            .. goods,
            // The tick, or the cross, stands just before the words it marks, and the two keep to the middle together.
            Group("Tips").Sized(width - 160, 120).At(0, -205).With(new HorizontalLayoutGroup { Spacing = 20, UsesChildScale = true, FitsWords = true }).Holding(
                Icon("ImgTickMark", "Kit-Check"),
                Icon("ImgXMark", "Kit-Knob-Red").Fitted(76).Hidden().Holding(Icon("Icon", "Kit-Cross").At(0, 3)),
                Body("TxtTips", "PurchaseSuccessAlert_Tips", 40).Wrapped(width - 290, 120)),
            Button("BtnOK", Tone.Green, "Common_OK").At(0, -375),
        ]);
}
