using Game.Puzzle;

namespace Presentation;

/// <summary>The booster bar, what shows while a booster is in hand, and the pop-ups that unlock and sell boosters.</summary>
public sealed class BoosterTrees : IAssetSet
{
    /// <summary>The coin counter's width over the board's screen: narrow enough to fit between the board and the screen's right edge.</summary>
    public const float PuzzleWalletWidth = 240;

    private const float SlotPitch = 190;
    private const float FreeTagWidth = 130;

    // The level's card: its frame's width, left edge and top, title included, on the left side of the screen.
    private const float CardWidth = 300;
    private const float CardLeft = 23;
    private const float CardTop = 480;
    private const float CardPadding = 56;
    private const float CardSpacing = 22;
    private const int ShadowOrder = -100;
    private static readonly BoosterID[] InLevel = [BoosterID.Hammer, BoosterID.CrossHammer, BoosterID.Dice, BoosterID.Bucket];

    public static Entity Bar() => Group<PuzzleBoosterLayer>("BoosterLayer")
        .Holding(InLevel.Order().Select((id, index) => Slot(id).At(0, SlotPitch * (1.5f - index))))
        .Holding(Group<PanelBubble>("BubbleUnlockTips", Card("BG", 400, 120).At(-200, 0), Body("Text", size: 36).Wrapped(350, 96).At(-200, 4)).At(-90, 0));

    /// <summary>Dims everything but the board, which is lifted over it.</summary>
    public static Entity InUse() => Group<UseBoosterLayer>(nameof(UseBoosterLayer),
        Veil("Shadow", Color.Black with { A = 0.65f }).Stretched(-200, -200, -200, -200),
        // The card stands in for the level's card while a booster is in hand, which steps aside for it: it hangs from that
        // card's top, as wide as its frame, and is as tall as what it says.
        Column("Panel", CardSpacing,
                Frame("BG", CardWidth, CardWidth).Stretched().With(new LayoutElement { IgnoreLayout = true }),
                Boxed("ImgIcon", null, 170),
                Heading("TxtName", size: 46).WithinTwoLines(CardWidth - 64, 120),
                Body("TxtHelp", size: 36).Wrapped(CardWidth - 64, 100).With(new SizeFitter { FitsWidth = false, FitsHeight = true }))
            .Set<VerticalLayoutGroup>(column => column.Padding = new Edges(0, CardPadding, 0, CardPadding))
            .Sized(CardWidth, 0).Anchored(0, 0.5f).Pivoted(0, 1).At(CardLeft, CardTop),
        Icon("InHand", "Kit-Round-Gold").Holding(Boxed("ImgIcon", null, 116).At(0, 5))).Stretched().Lifted(Layers.Top, ShadowOrder).Hidden();

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(BoosterStoreAlert.Address, () => Popup<BoosterStoreAlert>(900, 780, null,
                Showcase(120),
                Icon("ImgIcon").Sized(280, 280).At(0, 120),
                Heading("TxtCount", size: 84, tone: Tone.Orange).Saying("x3").Within(160).At(220, 40),
                Body("TextTips").Wrapped(720, 170).At(0, -170),
                Button("BtnBuy", Tone.Green).At(0, -360).Holding(
                    Row("Price", 12, Boxed("Icon", "Common-Coin", 76), Heading("Text", size: 62, tone: Tone.Green).Hugging(200)).At(0, 8)))
            // Top right, clear of the level's card in the top left corner.
            .Holding(CoinCounter(width: PuzzleWalletWidth).Anchored(1, 1).At(-165, -76)));
        catalog.Tree(BoosterUnlockAlert.Address, () => Popup<BoosterUnlockAlert>(900, 820, "BoosterUnlockAlert_Title",
            Showcase(140),
            Icon("ImgIcon").Sized(280, 280).At(0, 140),
            Heading("TxtName", size: 60).Within(720).At(0, -84),
            Body("TextTips").Wrapped(720, 150).At(0, -210),
            Button("BtnContinue", Tone.Green, "Common_Continue").At(0, -380)));
    }

    private static Entity Slot(BoosterID id) => RoundButton<PuzzleBoosterItem>($"BtnBooster_{(int)id}")
        .Set<PuzzleBoosterItem>(item => item.BoosterID = id)
        .Holding(
            Icon("ImgIcon", PuzzleBoosterItem.IconOf(id)).Fitted(112).At(0, 5),
            Icon("ImgLock", "Kit-Lock").Fitted(80).At(0, 5),
            // The tag stands from its left end, so that a long word widens it to the right, away from the tutorial's hand
            // that points at the booster from its lower left.
            Capsule("ImgFree", "Kit-Button-Green", FreeTagWidth, 54).Pivoted(0, 0.5f).At(-FreeTagWidth / 2, -66)
                .Holding(Heading("Text", "Common_Free", 30, Tone.Green).OnPlate(106).At(0, 3)),
            Badge("ImgNumBG").At(52, -52));

    private static Entity Showcase(float y) => Well("Well", 720, 330).At(0, y).Holding(Twinkles("Twinkles", 600, 260, 6));
}
