using static Engine.RigKit;

namespace Presentation;

/// <summary>The holiday sale: a market stall of three tagged packs and their bundle, and its card in the coin store.</summary>
public sealed class BuyAllTrees : IAssetSet
{
    private const float Width = 1560;
    private const float Height = 940;
    private const float CardWidth = 400;
    private const float CardHeight = 600;
    private const float CardGap = 460;
    private const float PanelScale = 0.86f;

    // The ribbon as built, what it leaves at its ends, and its widest, which stays clear of the close button in the corner.
    private const float TitleWidth = 620;
    private const float TitleInset = 50;
    private const float TitleMaxWidth = 1200;

    private static readonly Color Gold = Color.Hex(0xFFE36B);

    // The middle of a tag's card below its hole, from the middle of its sprite, which the string above the card raises; and
    // the width of words that keep inside the card's stitching.
    private static readonly Vector2 TagFace = new(0, -43);
    private const float TagFaceWidth = 120;

    /// <summary>The rays behind a pack's coins, which fade out as the pop-up goes.</summary>
    private static readonly RigData Light = new(
        Part("Rays", "Kit-Rays").Size(300, 300).Tint(Gold).Alpha(0.55f).Additive(),
        Part("Glow", "Kit-Glow").Size(260, 260).Tint(Gold).Alpha(0.6f),
        Clip("Idle", 14, On("Rays").Spin(-1), On("Glow").Pulse(0.08f, 7)).Looping().Default());

    private static readonly RigData Gifts = new(
        Part("Rays", "Kit-Rays").Size(380, 380).Tint(Gold).Alpha(0.5f).Additive(),
        Part("Gifts", "ProductPack-PackageIcon5").Size(250, 250),
        Clip("Idle", 8, On("Rays").Spin(-1), On("Gifts").Breathe(0.04f, 4)).Looping().Default());

    private static readonly Clip ButtonGlow = Clip("Loop", 1.4f, On().Breathe(0.04f)).Looping().Default();

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(BuyAllAlert.Address, Main);
        catalog.Tree("BuyAllPrefab/BuyAllItem.prefab", () => Item("BuyAllItem", 1));
        catalog.Tree(BuyAllRewardItem.Address, Goods);
        catalog.Tree(BuyAllProductAni.Address, StoreFace);
    }

    private static Entity Main() => Alert<BuyAllAlert>(Group("PanelBase",
            WebpImage("BG", BuyAllAlert.Background).Sized(Width, Height),
            Title(),
            Item("BuyAllItem1", 1).At(-CardGap, 46),
            Item("BuyAllItem2", 2).At(0, 46),
            Item("BuyAllItem3", 3).At(CardGap, 46),
            Widgets.Countdown("CountdownPanel", 330, 70).At(-520, -380),
            Heading("TxtBuyAll", "BuyAll_All", 44, Tone.Wood).Within(330).At(-90, -376),
            Button("BtnBuyAll", Tone.Green, null, 420, 124).WithClips(ButtonGlow).At(300, -384).Holding(
                Tag("ImageTag", "Gold", 0.9f, 12,
                    Heading("TextDesc", size: 32, tone: Tone.Red).Wrapped(TagFaceWidth, 92)).At(270, 24)),
            CloseButton().Anchored(1, 1).At(-44, -50))
        .Sized(Width, Height).Scaled(PanelScale).At(0, -36));

    /// <summary>The market's red ribbon, which widens for a long title as the standard panel's does, short of the close button.</summary>
    private static Entity Title()
    {
        var ribbon = Ribbon("TitleBG", TitleWidth, Tone.Red).Anchored(0.5f, 1).At(0, 40);
        return ribbon.Holding(Heading("TxtTitle", "BuyAllAlert_Title", 68, Tone.Red).Within(TitleWidth - 2 * TitleInset).At(0, 7)
            .With(new Game.TitleRibbon { Plate = ribbon, Inset = TitleInset, MaxWidth = TitleMaxWidth }));
    }

    /// <summary>A pack's card. The whole card, and its button, buy it.</summary>
    private static Entity Item(string name, int index) => TapArea<BuyAllItem>(name, CardWidth, CardHeight).Holding(
        WebpImage("ImgBg", $"BuyAllTexture/RewardBack{index}.bytes").Sized(CardWidth, CardHeight),
        Icon("ImgBow", "BuyAllAlert-Bow").At(0, CardHeight / 2 - 10),
        Group("ImgCoinBag",
            UiRig("LightAni", Light),
            Boxed("Heap", "Common-CoinHeap", 190),
            Heading("TextCount", size: 54, tone: Tone.Gold).Within(260).At(20, -118)).At(-20, 150),
        Tag("ImgTag", "Red", 0.72f, -10,
            Heading("TxtPercentNum", size: 48, tone: Tone.Red).Within(TagFaceWidth).At(0, 23),
            Heading("TxtPercentOff", size: 36, tone: Tone.Red).Within(TagFaceWidth).At(0, -25)).At(126, 214),
        Well("Well", 330, 150).At(0, -104),
        Row("RewardItemGroup", 2).At(0, -104),
        Button("BtnBuy", Tone.Green, null, 300, 100).At(0, -244));

    private static Entity Goods() => Group<BuyAllRewardItem>("BuyAllRewardItem").Sized(104, 130).Holding(
        Icon("ImgIcon").Fitted(96).At(0, 14),
        Heading("TxtItemNum", size: 36).Within(100).At(14, -44),
        Heading("TxtItemTimeNum", size: 32).Within(104).At(0, -44).Hidden());

    /// <summary>The sale's card in the coin store: the stall in small, the time left, and a button that opens the sale.</summary>
    private static Entity StoreFace() => Group<BuyAllProductAni>("BuyAllProductAni").Sized(StoreCards.PackWidth, StoreCards.PackHeight).Holding(
        Frame("BG", StoreCards.PackWidth, StoreCards.PackHeight, Tone.Red),
        Group("Awning", Enumerable.Range(0, 4).Select(i => Icon("Stripes", "CoinStore-Awning").Scaled(0.46f).At(109 * (i - 1.5f), 0)))
            .Sized(100, 100).At(0, 312),
        UiRig("GiftsAni", Gifts).At(0, 120),
        Icon("ImgStreamer", "CoinStore-Streamer-Red").At(0, -44).Holding(StoreCards.StreamerName("TxtName", "BuyAllAlert_Title")),
        // Above the countdown with room for the descenders of its last line.
        Body("TxtHint", "BuyAll_StoreHint", 34).Wrapped(340, 104).At(0, -137),
        Widgets.Countdown("CountdownPanel", 250, 62).At(0, -226),
        Button("BtnBuy", Tone.Green, "BuyAll_Open", 320, 104).At(0, -316),
        Tag("ImgTag", "Gold", 0.62f, 12, Heading("TxtPercentNum", "BuyAll_Tag", 40, Tone.Red).Within(TagFaceWidth)).At(150, 230));

    /// <summary>
    /// A price tag of that colour, hanging turned on its string, with its words placed from the middle of its card, below
    /// the hole, rather than from the middle of the sprite, which lies at the hole.
    /// </summary>
    private static Entity Tag(string name, string colour, float scale, float turn, params Entity[] words) =>
        Icon(name, $"BuyAllAlert-Tag-{colour}").Scaled(scale).Rotated(turn)
            .Holding(words.Select(word => word.At(word.Rect!.AnchoredPosition + TagFace)));
}
