/*
 * Registers the coin store, the cards its shelves are filled with and three small product
 * animations. Store lays out the whole screen, taking its cards from StoreCards, and InTurn gives
 * each card on the fixed shelf its place in the order of entrance. The same card builders serve
 * the fixed shelf and the separately registered cards, so a change to one shows in both.
 */
using static Engine.RigKit;
using static Game.AnimatedUIPanel.AniHideType;
using static Presentation.StoreCards;

namespace Presentation;

/// <summary>The coin store: a market stall, with its cards under a striped awning.</summary>
public sealed class CoinStoreTrees : IAssetSet
{
    private const float Gap = 28;
    /// <summary>
    /// Puts two small cards level with a pack's top and bottom: (740 - 356) / 2 is 192, and 192 +
    /// 178 is 370, half a pack. The space left between them is 384 - 356 = 28, the same as Gap.
    /// </summary>
    private const float UpperCard = (PackHeight - SmallHeight) / 2;
    /// <summary>
    /// Keep it odd: 13 / 2 is 6 in whole numbers, so the stripes run from -6 to 6 about the middle.
    /// An even count would hang to one side.
    /// </summary>
    private const int AwningStripes = 13;

    /// <summary>
    /// Idle moves the rays and the gift, NoLight the gift alone.
    /// </summary>
    private static readonly RigData Offer = new(
        Part("Rays", "Kit-Rays").Size(380, 380).Tint(Color.Hex(0xFFE36B)).Additive().Hidden(),
        Part("Gift", "ProductPack-PackageIcon21").Size(260, 260),
        Clip("Idle", 12, On("Rays").Spin(-1), On("Gift").Breathe(0.04f, 6)).Looping().Default(),
        Clip("NoLight", 2, On("Gift").Breathe(0.04f)).Looping());

    /// <summary>
    /// One beat in the first half second, then a rest of 0.9 before the next.
    /// </summary>
    private static readonly RigData Heart = new(
        Part("Heart", "Rewards-UnlimitedLife").Size(230, 230),
        Clip("Idle", 1.4f, On("Heart").During(0, 0.5f).Punch(0.12f)).Looping().Default());

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(CoinStoreAlert.Address, Store);
        catalog.Tree(CoinStorePackPanel.Address, () => PackCard("PackPanel"));
        catalog.Tree(StoreShelves.LargeVideoAddress, () => VideoCard("VideoPanel", isLarge: true));
        // Two coin cards make one item of the scrolling row, as tall as a pack.
        catalog.Tree(StoreShelves.CoinGroupAddress, () => Group<ScrollListItem>("CoinGroup",
            CoinCard("CoinPanelUp").At(0, UpperCard),
            CoinCard("CoinPanelDown").At(0, -UpperCard)).Sized(SmallWidth, PackHeight));
        catalog.Tree(SpecialOfferIconAni.Address, () => Offer.InUi("SpecialOfferIconAni").With<SpecialOfferIconAni>());
        catalog.Tree(DesignFavorProductAni.Address, () => RescueFace("DesignFavorAni"));
        catalog.Tree(MainUnlimitLifeAni.Address, () => Heart.InUi("UnlimitLifeAni").With<MainUnlimitLifeAni>());
    }

    /// <summary>
    /// The scrolling row starts hidden, and the fixed shelf shows in its place. The shelf's cards
    /// reach from -874 to 874, with 40 between the first three columns and Gap before the last. In
    /// the third column CoinPanel2 and VideoPanel share one spot and one turn, as alternatives.
    /// </summary>
    private static Entity Store() => Alert<CoinStoreAlert>(
        Group<StoreShelves>("Shelves",
            ScrollRow("ScrollView", 1920, 880, spacing: Gap + 12, padding: 70).Hidden(),
            Group("ProductsPanel",
                PackCard("PackPanel1").At(-654, 0).InTurn(0),
                PackCard("PackPanel2").At(-174, 0).InTurn(1),
                Group("CoinVideoPanel",
                    CoinCard("CoinPanel").At(0, UpperCard).InTurn(2),
                    CoinCard("CoinPanel2").At(0, -UpperCard).InTurn(2),
                    VideoCard("VideoPanel").At(0, -UpperCard).InTurn(2)).At(276, 0),
                Group("CoinMorePanel",
                    CoinCard("CoinPanel").At(0, UpperCard).InTurn(3),
                    MoreCard("MorePanel").At(0, -UpperCard).InTurn(3)).At(276 + SmallWidth + Gap, 0)).Sized(1860, PackHeight)).At(0, -126),
        Group("Awning", Enumerable.Range(0, AwningStripes).Select(i => Icon("Stripes", "CoinStore-Awning").At(238 * (i - AwningStripes / 2), 0)))
            .Sized(100, 190).Anchored(0.5f, 1).At(0, -70).Entering(MoveTop, delay: 0),
        Ribbon("ImgTitleBG", 560).Anchored(0.5f, 1).At(0, -100).Entering(MoveTop, 0.05f, 0.3f).Holding(
            RibbonTitle("TxtTitle", "CoinStoreAlert_Title", 560, 76).At(0, 7)),
        Row("RemoveADsPanel", 14,
                Boxed("Icon", "Common-Video", 54).Holding(Icon("Strike", "Kit-Strike").Scaled(0.8f)),
                Heading("TxtRemoveTips", "CoinStoreAlert_RemoveAds", 36, Tone.Navy).Hugging(1100))
            .Anchored(0.5f, 1).At(0, -206).Entering(Fade).Hidden(),
        CoinCounter().Anchored(0, 1).At(230, -76).Entering(FadeScale),
        CloseButton().Anchored(1, 1).At(-100, -76).Entering(FadeScale));
}

/// <summary>
/// Lets a card's turn be set within the chain that builds it. The card must already carry a
/// CoinStoreAni, as those built by StoreCards.Popping do, and cards given the same index get the
/// same delay.
/// </summary>
file static class CardTurns
{
    public static Entity InTurn(this Entity card, int index) => card.Set<CoinStoreAni>(ani => ani.SetDelayByDeltaIndex(index));
}
