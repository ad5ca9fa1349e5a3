using static Engine.RigKit;

namespace Presentation;

/// <summary>The cards that products are sold on, for the coin store and for every pop-up with a carousel of packs.</summary>
public static class StoreCards
{
    public const float PackWidth = 440;
    public const float PackHeight = 740;
    public const float SmallWidth = 380;
    public const float SmallHeight = 356;

    private const float ButtonHeight = 104;

    /// <summary>The size of the words on a pack's streamer, which keeps them and their outline within its stitching.</summary>
    private const int StreamerNameSize = 36;

    private static readonly BoosterID[] Tools = [BoosterID.Hammer, BoosterID.CrossHammer, BoosterID.Dice, BoosterID.Bucket];
    private static readonly BoosterID[] Bombs = [BoosterID.Rocket, BoosterID.Bomb, BoosterID.Propeller];

    private static readonly RigData Spinner = new(
        Part("Ring", "CoinStore-Loading"),
        Clip("Idle", 2, On("Ring").Spin(-1)).Looping().Default());

    public static Entity PackCard(string name) => Popping<CoinStorePackPanel>(name, PackWidth, PackHeight).Holding(Group("Face", Group("Card",
        Frame("BG", PackWidth, PackHeight),
        Icon("Stage", "CoinStore-Stage").At(0, 206),
        Boxed("ImgPackIcon", null, 256).At(0, 222),
        Icon("ImgStreamer", "CoinStore-Streamer-Red").At(0, 66).Holding(StreamerName("TxtPackName", null)),
        Coins("TxtCost", 62).At(0, -16),
        Well("Well", 360, 200).At(0, -162),
        Goods("Goods").At(0, -162),
        Body("TxtHint", size: 36).Wrapped(310, 160).At(0, -162),
        Button("BtnBuy", Tone.Green, width: 320, height: ButtonHeight).At(0, -325),
        Countdown("CountdownPanel", 210, 58).At(108, 346),
        Rosette().At(-152, 312))));

    public static Entity CoinCard(string name) => SmallCard<CoinStoreCoinPanel>(name, SmallHeight, Tone.Blue).Holding(
        Boxed("ImgHeap", null, 176).At(0, 86),
        Coins("TxtCoinNum", 54).At(0, -32),
        Button("BtnBuy", Tone.Green, width: 300, height: 92).At(0, -114));

    public static Entity VideoCard(string name, bool isLarge = false)
    {
        var height = isLarge ? PackHeight : SmallHeight;
        return SmallCard<CoinStoreVideoPanel>(name, height, Tone.Purple).Holding(
            isLarge ? Heading("TxtTitle", "CoinStoreAlert_FreeCoins", 50, Tone.Purple).Within(320).At(0, 290) : null,
            Boxed("ImgVideo", "CoinStore-Television", isLarge ? 320 : 190).At(0, isLarge ? 70 : 88),
            isLarge ? Body("TxtHint", "CoinStoreAlert_VideoHint", 32).Wrapped(320, 84).At(0, -128) : null,
            Coins("TxtCoinNum", 54, $"{CoinStoreAlert.VideoCoins}").At(0, 146 - height / 2),
            WatchButton().At(0, 64 - height / 2));
    }

    public static Entity MoreCard(string name) => Popping<TLNode>(name, SmallWidth, SmallHeight).Holding(
        Card("ImgMore", SmallWidth, SmallHeight, Tone.Green).Touchable().With<UIButton>().Holding(
            Boxed("Left", "ProductPack-PackageIcon3", 170).Rotated(10).At(-85, 60),
            Boxed("Right", "ProductPack-PackageIcon6", 210).Rotated(-6).At(58, 62),
            Capsule("Plate", "Kit-Button-Orange", 320, 92).At(0, -114).Holding(
                Heading("Text", "CoinStoreAlert_More", 40, Tone.Orange).Within(270).At(0, 5))));

    /// <summary>The rescue pack's face, which fills its card's well: the moves, the booster that comes with them, a discount and a clock.</summary>
    public static Entity RescueFace(string name) => Group<DesignFavorProductAni>(name).Sized(PackWidth, PackHeight).Holding(
        Boxed("ImageLight", "PlayOnAlert-Token", 124).At(-82, -124).Holding(Heading("TextStepNum", size: 46, tone: Tone.Blue).Within(96).At(-2, 5)),
        Boxed("Plus", "Kit-Plus", 40).At(6, -124),
        Boxed("ImageBooster", $"Rewards-Booster{(int)BoosterID.Hammer}", 104).At(88, -120).Holding(
            Heading("TxtNum", size: 34).Within(70).At(34, -38)),
        Body("TextDesc", size: 25).Within(340).At(0, -224),
        Icon("ImageDiscount", "CoinStore-Rosette").Rotated(12).At(-152, 312).Holding(Group("TextPanel",
            RosetteLine("TxtPercentNum").Pivoted(0.5f, 0),
            RosetteLine("TxtPercentOff").Pivoted(0.5f, 1))),
        Countdown("CountdownPanel", 210, 58).At(108, 346));

    /// <summary>A coin beside an amount, the two centred together.</summary>
    public static Entity Coins(string label, int size, string amount = "") =>
        Row("PanelCoin", 8, Boxed("ImgCoinIcon", "Common-Coin", size * 1.1f), Heading(label, size: size).Saying(amount).Hugging(260));

    /// <summary>A <see cref="PackGoods"/>, 340 by 190.</summary>
    public static Entity Goods(string name) => Group<PackGoods>(name,
        Row("Boosters", 4, Tools.Select(tool => Cell($"ImgItemIcon_{(int)tool}", 82, "TxtItemNum", 16, Booster(tool, 78)))).At(0, 50),
        Row("Timed", 14,
            Timed("ImgUnlimited", 200, 104, [
                .. Bombs.Select((bomb, place) => Booster(bomb, 72).At(62 * (place - 1), 0)),
                Boxed("Endless", "Reward-Endless", 46).At(-30, -28)]),
            Timed("ImgUnlimitedLife", 110, 104, Boxed("Icon", "Rewards-UnlimitedLife", 82))).At(0, -40));

    /// <summary>A <see cref="PackCarousel"/> whose card is 530 by 890 about its origin, with the dots 490 below that.</summary>
    public static Entity Carousel<T>(string name)
        where T : PackCarousel, new()
    {
        var size = CoinStorePackPanel.PlayOnSize;
        var dots = Enumerable.Range(1, 3).Select(page => Boxed($"Point{page}", "Kit-Badge-Blue", 30)
            .Holding(page == 1 ? Boxed("Check", "Kit-Badge-Gold", 40) : null));
        return Group<T>(name,
            ScrollRow("ScrollView", size.X, size.Y, spacing: 40, padding: 0).At(0, CoinStorePackPanel.PlayOnDrop).Hidden(),
            Row("PagePoints", 24, dots).At(0, -490).Hidden());
    }

    private static Entity Popping<T>(string name, float width, float height)
        where T : TLNode, new() => Group<T>(name).Sized(width, height).With<CoinStoreAni>();

    private static Entity SmallCard<T>(string name, float height, Tone tone)
        where T : TLNode, new() => Popping<T>(name, SmallWidth, height).Holding(
        Card("BG", SmallWidth, height, tone).Touchable(),
        Boxed("Glow", "Kit-Glow", 300).At(0, 60));

    private static Entity Booster(BoosterID booster, float size) => Boxed("Icon", $"Rewards-Booster{(int)booster}", size);

    private static Entity Cell(string name, float width, string label, float labelX, params IEnumerable<Entity> icons) =>
        Group(name, icons).Sized(width, 84).Holding(Heading(label, size: 30).Within(66).At(labelX, -28));

    /// <summary>
    /// A cell of hours, whose label keeps to the cell's lower right as its text grows: "1h", "1 ч" or "1時間" stand clear of
    /// the icons to their left and of the next cell.
    /// </summary>
    private static Entity Timed(string name, float width, float labelWidth, params IEnumerable<Entity> icons) =>
        Group(name, icons).Sized(width, 84).Holding(Heading("TxtUnlimited", size: 30).Within(labelWidth).Aligned(Alignment.MiddleRight)
            .At(width / 2 - labelWidth / 2, -28));

    /// <summary>
    /// The words on a pack's streamer, between its two lines of stitching: the stitched face is 50 high, 7 above the
    /// streamer's middle, and a heading of this size, set a little higher for the descenders and the shadow below its
    /// letters, keeps its outline inside it.
    /// </summary>
    public static Entity StreamerName(string name, string? key) => Heading(name, key, StreamerNameSize, Tone.Red).Within(330).At(0, 11);

    private static Entity Rosette() => Icon<PackBadge>("ImgTag", "CoinStore-Rosette").Rotated(12).Holding(Group("TextPanel",
        RosetteLine("TxtLine1").Pivoted(0.5f, 0),
        RosetteLine("TxtLine2").Pivoted(0.5f, 1)));

    // 112 for the letters, which a long word needs whole, and the outline round them.
    private static Entity RosetteLine(string name) => Heading(name, size: 35, tone: Tone.Purple).Within(119)
        .With(new SizeFitter { FitsWidth = false, FitsHeight = true });

    private static Entity WatchButton() => TapArea("BtnWatch", 300, 92).Holding(
        Capsule("NormalImage", "Kit-Button-Green", 300, 92).Holding(
            Row("Offer", 10, Boxed("Icon", "Common-Video", 60), Heading("Text", "Common_Free", 42, Tone.Green).Hugging(170)).At(0, 5),
            RedPoint().Scaled(0.75f).At(138, 36)),
        Capsule("DisabledImage", "Kit-Button-Grey", 300, 92).Hidden().Holding(
            Row("Status", 10, UiRig("ImgLoading", Spinner).Sized(48, 48), Heading("Text", size: 40, tone: Tone.Grey).Hugging(190)).At(0, 5)));
}
