/*
 * Builds the entity trees of two shop pop-ups and registers each under its alert class's address.
 * Register passes the catalog the two builder methods, and each returns a panel with a wallet row
 * beside it. The energy store's cards go through Offer, which lays the shared background, and most
 * are filled from Amount and BuyButton. Only layout and starting visibility are set here, so
 * texts, sprites and prices left empty or hidden have to be supplied through the nodes' names.
 */
using Match3D;
using static Game.AnimatedUIPanel;
using static Presentation.LevelKit;

namespace Presentation;

/// <summary>The Match3D stores: three of a booster for coins, and the energy store.</summary>
public sealed class MatchStoreTrees : IAssetSet
{
    private const float CardWidth = 300;
    private const float CardHeight = 440;
    /// <summary>
    /// Measured from centre to centre, so cards 300 wide stand 30 apart. Four columns fall at -495,
    /// -165, 165 and 495, and the outer cards end at 645 either way, inside the energy panel's half
    /// width of 710.
    /// </summary>
    private const float CardGap = 330;

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(MatchBoosterStoreAlert.Address, BoosterStore);
        catalog.Tree(MatchEnergyStoreAlert.Address, EnergyStore);
    }

    /// <summary>
    /// The icon, the tip and the button's label are given no content here, but the x3 is fixed text
    /// and must be changed by hand if the count sold changes. The label is moved 40 to the right to
    /// leave room for the coin on its left.
    /// </summary>
    private static Entity BoosterStore() => Alert<MatchBoosterStoreAlert>(
        PanelBase(820, 720, null,
            Group("BGImg", Sunburst("Rays", 420), Boxed("ImgIcon", null, 280).Floating(),
                Badge("Count", Tone.Gold, 90).At(110, -100).Holding(Heading("Text", size: 40, tone: Tone.Gold).Saying("x3").At(0, 2))).At(0, 110),
            Body("TextTips", size: 40).Wrapped(680, 120).At(0, -120),
            Button("BtnBuy", Tone.Green, null, 400, 140).At(0, -270).Holding(
                Boxed("Coin", "Common-Coin", 70).At(-110, 8)).Set<TLNode>(button => button.Entity.Need("Text").At(40, 8))),
        MatchHudTrees.WalletRow(CoinCounter().Entering(AniHideType.MoveTop)));

    /// <summary>
    /// Six offers share four columns: items 2 and 6 both stand at -165, items 3 and 5 both at 165.
    /// All are built unhidden, so showing one of a pair means hiding the other.
    /// </summary>
    private static Entity EnergyStore() => Alert<MatchEnergyStoreAlert>(
        PanelBase(1420, 720, "MatchEnergyStoreAlert_Title",
            Group("ImageContent",
                Special().At(-1.5f * CardGap, 0),
                VideoOffer().At(-0.5f * CardGap, 0),
                EnergyOffer("MatchEnergyStoreItem6").At(-0.5f * CardGap, 0),
                Pack("MatchEnergyStoreItem3", 180, sale: true).At(0.5f * CardGap, 0),
                Pack("MatchEnergyStoreItem5", 220, sale: false).At(0.5f * CardGap, 0),
                Pack("MatchEnergyStoreItem4", 200, sale: false).At(1.5f * CardGap, 0)).At(0, -40)),
        MatchHudTrees.WalletRow(
            EnergyCounter(name: "MainBatteryItem").Entering(AniHideType.MoveTop),
            CoinCounter(opensStore: true).Entering(AniHideType.MoveTop).At(400, 0)),
        Group<MatchEnergyBuySuccessItem>(nameof(MatchEnergyBuySuccessItem),
            RewardLight("LightAni").Hidden(),
            Boxed("ImageBack", "Common-Energy", 260),
            Heading("Textnum", size: 96, tone: Tone.Blue).Within(400).At(0, -170)),
        CoinBurst("EffectEnergy", "Common-Energy").Hidden());

    /// <summary>
    /// The background is held first, ahead of the content. Null entries are accepted, which lets
    /// Pack leave out its tag.
    /// </summary>
    private static Entity Offer<T>(string name, params IEnumerable<Entity?> content)
        where T : MatchEnergyStoreItem, new() => Group<T>(name).Sized(CardWidth, CardHeight).Holding(Card("Bg", CardWidth, CardHeight)).Holding(content);

    /// <summary>
    /// The count hangs from the icon and moves with it; countBelow is a positive distance down from
    /// the icon's centre, so by default the count lies at 80 - 110 = -30 on the card.
    /// </summary>
    private static Entity Amount(string sprite, float size = 170, float countBelow = 110) => Boxed("ImageIcon", sprite, size).At(0, 80).Holding(
        Heading("TextCost", size: 60, tone: Tone.Blue).Within(220).At(0, -countBelow));

    /// <summary>
    /// Price, coin, cost and prize mark all start hidden, as the price and the coin cost overlap.
    /// The digits are pivoted on their left edge at -30, just clear of the coin's right edge at
    /// -34, so a longer number grows away from it.
    /// </summary>
    private static Entity BuyButton(float y = -150) => Button("BtnPlayOn", Tone.Green, null, 250, 112).At(0, y).Holding(
        Heading("Price", size: 46, tone: Tone.Green).Within(200).At(0, 6).Hidden(),
        Boxed("ImgCoinIcon", "Common-Coin", 56).At(-62, 6).Hidden(),
        Digits("LabelCoinCost", "CoinNumbers", -12).Scaled(0.5f).Pivoted(0, 0.5f).At(-30, 6).Hidden(),
        Badge("ImgPrize", Tone.Red, 44).At(110, 46).Hidden().Holding(Heading("Mark", size: 34, tone: Tone.Red).Saying("!").At(0, 2)));

    private static Entity Special() => Offer<MatchEnergyStoreItem>("MatchEnergyStoreItemSpeical",
        // The star stands clear of a tip of three lines, as the longer languages need.
        Boxed("Picture", "MainPlayAlert-Star-Happy", 150).At(0, 120),
        Body("TextTips", "MatchEnergyStoreAlert_PlayTips", 34).Wrapped(250, 132).At(0, -26),
        Button("BtnPlayOn", Tone.Green, "Common_Play", 250, 112).At(0, -150));

    private static Entity EnergyOffer(string name) => Offer<MatchEnergyStoreItem>(name, Amount("Common-Energy"), BuyButton());

    /// <summary>
    /// The buy button reaches down to -26 - 56 = -82 and the watch button up to -152 + 44 = -108,
    /// which leaves 26 between the rows.
    /// </summary>
    private static Entity VideoOffer() => Offer<MatchEnergyVideoStoreItem>("MatchEnergyStoreItem2",
        // Two ways to pay share the card, so each gets a row of its own with room between them; the video row spans the
        // width of the other cards' buttons, its dot on the watch button's corner, inside the card.
        Amount("Common-Energy", 92, countBelow: 70).At(0, 148),
        BuyButton(-26),
        Group("VideoPanel",
            Boxed("ImageIconVideo", "Common-Energy", 56).At(-95, 12).Holding(
                Heading("TextCost", size: 34, tone: Tone.Blue).Within(50).At(12, -30)),
            Capsule<UIButton>("BtnWatch", "Kit-Button-Blue", 180, 88).Touchable().At(33, 0).Holding(
                Group("NormalImage",
                    Icon("ImgAD", "Common-VideoIcon").Fitted(56).At(-46, 6),
                    Heading("Text", size: 34, tone: Tone.Blue).Within(86).At(30, 6),
                    RedPoint().Scaled(0.6f).At(76, 36)),
                Capsule("DisabledImage", "Kit-Button-Grey", 180, 96).Hidden().Holding(
                    Icon("ImgLoading", "Kit-Clock").Fitted(44).At(-58, 6),
                    Heading("Text", size: 28, tone: Tone.Grey).Within(116).At(20, 6)))).At(0, -152));

    /// <summary>
    /// The sale tag, 110 across at (110, 190), deliberately overhangs the card's corner at (150,
    /// 220).
    /// </summary>
    private static Entity Pack(string name, float iconSize, bool sale) => Offer<MatchEnergyStoreItem>(name,
        Amount("Common-Energy", iconSize),
        BuyButton(),
        sale
            ? Group("ImageTag2",
                Boxed("Tag", "Kit-Badge-Red", 110),
                Heading("Text1", size: 36, tone: Tone.Red).Within(90).At(0, 16),
                Heading("Text2", size: 26, tone: Tone.Red).Within(90).At(0, -16)).At(110, 190).Rotated(12)
            : null);
}
