/*
 * Registers the trees for rewards in flight, for the tip bubbles and for the alert of unclaimed
 * rewards. The bubbles differ only in the body they hand to Tip, which adds the pointer and the
 * layer.
 */
namespace Presentation;

/// <summary>The flying rewards, the bubbles that list rewards, and the pop-up for those that an event left unclaimed.</summary>
public sealed class RewardTrees : IAssetSet
{
    /// <summary>
    /// How far a bubble's body stands above the point it is placed at, which leaves room for the
    /// pointer.
    /// </summary>
    private const float PointerHeight = 26;

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(FlyRewardItem.Address, () => FlyingReward<FlyRewardItem>("MainRewardItem", 210));
        catalog.Tree(CommonRewardItem.Address, () => FlyingReward<CommonRewardItem>("CommonRewardItem", 160));
        catalog.Tree(EffectCoin.Address, () => Group<EffectCoin>("EffectCoin", SparkleTrail(), Boxed("ImgCoinIcon", "Common-Coin", 170)));
        catalog.Tree(CommonTipBox.ItemAddress, () => RewardCell("CommonTipBoxItem", 116));

        // The size of 200 by 200 is only a start: the layout and the fitter size the bubble to the
        // items put in it.
        catalog.Tree(CommonTipBox.Address, () => Tip<CommonTipBox>(Slice("Bg", "Kit-Bubble", 200, 200)
            .With(new HorizontalLayoutGroup { Padding = new Edges(36, 8, 36, 0), Spacing = 20 })
            .With<SizeFitter>()));

        catalog.Tree(TCMainTipNormal.Address, () => Tip<TCMainTipNormal>(Slice("Bg", "Kit-Bubble", 520, 170)
            .Holding(Body("Tip", size: 34).Wrapped(450, 120).At(0, 4))));

        // Six cells of 160 with gaps of 56 take 1240 of the 1300 width, and three rows take 624 of
        // the 640 height, so 18 rewards fit.
        catalog.Tree(CommonUnClaimedAlert.Address, () => Alert<CommonUnClaimedAlert>(Group("PanelBase",
            RewardLight("Light").Tinted(Color.White.Faded(0.5f)).Scaled(1.2f).At(0, -70),
            Twinkles("Twinkles", 1400, 600).At(0, -70),
            Group("NodeAni",
                Group("NodeTitle1", Heading("TipText", size: 84, tone: Tone.Orange).Within(1500)).At(0, 400),
                Group("NodeTitle2", Heading("TipText", "UnClaimed_Tips", 44, Tone.Navy).Within(1500)).At(0, 330)),
            Group("Content").Sized(1300, 640).At(0, -40)
                .With(new GridLayoutGroup { CellSize = new Vector2(160), Spacing = new Vector2(56, 72) }),
            Heading("ContinueText", "Common_TapClaim", 54, Tone.Navy).Within(900).At(0, -460))));
    }

    /// <summary>
    /// The body's pivot is at its bottom middle, so it grows upwards and sideways while the pointer
    /// stays put. The tail comes later and lies over the body's edge, its middle 9 below it. The
    /// node is named after T.
    /// </summary>
    private static Entity Tip<T>(Entity body)
        where T : TipBubble, new() => Group<T>(typeof(T).Name,
        body.Pivoted(0.5f, 0).At(0, PointerHeight),
        Icon("Image", "Kit-BubbleTail").At(0, PointerHeight - 9)).Lifted(Layers.TopUI, 10);
}
