using static Engine.RigKit;

namespace Presentation;

/// <summary>The piggy bank: its pig, its pop-up with the bar and the sale tag, its two short pop-ups and its store picture.</summary>
public sealed class PigTrees : IAssetSet
{
    private const float Width = 1160;
    private const float Height = 960;
    private const float BarWidth = 780;
    private const float PigScale = 0.78f;

    // The sale tag's drawing, hung from a pin that far up it; across its stitching, short of the room that words keep from
    // it; and the tag's size on a store card.
    private const float TagHeight = 220;
    private const float TagPin = 0.96f;
    private const float TagFaceWidth = 130;
    private const float StoreTag = 0.6f;

    private static readonly Color Gold = Color.Hex(0xFFE36B);

    /// <summary>The bank: four skins, a light behind while it is for sale, and coins that fall in or pile out.</summary>
    public static readonly RigData Pig = new(
        Part("Rays", "Kit-Rays").Size(700, 700).At(0, 170).Tint(Gold).Alpha(0.55f).Additive().Behind().Hidden(),
        Part("Glow", "Kit-Glow").Size(620, 620).At(0, 170).Tint(Gold).Alpha(0.7f).Behind().Hidden(),
        Bone("Pig", Part("Body", "PigMainAlert-Body-{skin}")),
        Part("Coin1", "Common-Coin").Size(84, 84).At(64, 420).Hidden(),
        Part("Coin2", "Common-Coin").Size(84, 84).At(64, 420).Hidden(),
        Part("Coin3", "Common-Coin").Size(84, 84).At(64, 420).Hidden(),
        Part("Heap", "PigMainAlert-Heap").At(40, -30).Hidden(),
        Skin("Pig1"), Skin("Pig2"), Skin("Pig3"), Skin("Pig4"),
        Clip("Main", 2.4f, On("Pig").Breathe(0.025f), On("Glow").Pulse(0.05f)).Looping().Default(),
        Clip("MainFull", 1.6f, On("Pig").Wobble(4, 2), On("Rays").Spin(0.2f), On("Glow").Pulse(0.1f, 2)).Looping(),
        Clip("MainNoLight", 0.2f, On("Pig").Breathe(0.02f)),
        Clip("Show", 0.45f, On("Pig").PopIn()),
        Clip("CollectCoin", 1.5f,
            On("Coin1", "Coin2", "Coin3").Stagger(0.16f).MoveY((0, 0), (0.42f, -230, Ease.InQuad)).Alpha((0, 1), (0.4f, 1), (0.46f, 0)),
            On("Pig").During(0.4f, 1.1f).Squash(0.12f),
            Cue("coin", 0.45f)),
        Clip("Open", 1, On("Pig").During(0, 0.6f).Hop(50), On("Heap").During(0.35f, 0.8f).PopIn(),
            On("Rays", "Glow").During(0.35f, 1).FadeIn()),
        Clip("CoinsIdle", 2.5f, On("Pig").Bob(5), On("Heap").Breathe(0.03f), On("Rays").Spin(0.15f), On("Glow").Pulse(0.06f)).Looping());

    private static readonly Clip ButtonGlow = Clip("Loop", 1.4f, On().Breathe(0.04f)).Looping();

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(PigMainAlert.Address, Main);
        catalog.Tree(PigCollectAlert.Address, Collect);
        catalog.Tree(PigBuySuccessAlert.Address, Success);
        catalog.Tree(PigProductIconAni.Address, StoreIcon);
    }

    /// <summary>A bubble with a coin and a count in "TxtCoinNum", its tail pointing left.</summary>
    private static Entity CoinBubble(string name, float width, bool rolls) => Bubble(name, width, 104)
        .With<PanelBubble>()
        .Set<TLImage>(bubble => bubble.Entity.Need("Tail").Anchored(0, 0.5f).At(-7, 4).Rotated(-90))
        .Holding(
            Boxed("ImgCoin", "Common-Coin", 76).At(-width / 2 + 58, 4),
            rolls
                ? Heading("TxtCoinNum", size: 52, tone: Tone.Gold).Within(width - 130).At(34, 5).With<AnimatedUINum>()
                : Heading("TxtCoinNum", size: 52, tone: Tone.Gold).Within(width - 130).At(34, 5));

    /// <summary>
    /// The tag hangs from its pin, which is the group's origin, so that it swings about it. Its words keep to the card's face
    /// below the shoulders of its stitching, clear of the hole, and inside its sides.
    /// </summary>
    private static Entity SaleTag() => Group<PigOffPanel>("OffPanel").Sized(10, 10).Holding(
        Icon("ImgBG", "PigMainAlert-Tag").Pivoted(0.5f, TagPin).Holding(TagWords(1)));

    /// <summary>
    /// The sale tag's words at the tag's scale, from the middle of its drawing lowered by <paramref name="below"/>: on the
    /// card's face below the shoulders of its stitching, clear of the hole, and inside its sides.
    /// </summary>
    private static Entity[] TagWords(float scale, float below = 0) =>
    [
        Heading("TxtPercentNum", size: (int)(56 * scale), tone: Tone.Red).Within(TagFaceWidth * scale).At(0, (-10 * scale) - below),
        Heading("TxtPercentOff", size: (int)(40 * scale), tone: Tone.Red).Within(TagFaceWidth * scale).At(0, (-58 * scale) - below),
    ];

    private static Entity Main() => Alert<PigMainAlert>(PanelBase(Width, Height, "PigMainAlert_Title",
        WebpImage("Scenery").Sized(1060, 380).At(0, 150),
        UiRig("PigMainAni", Pig).Scaled(PigScale).At(-250, -10),
        CoinBubble("BubbleCoinNum", 300, rolls: false).At(70, 230),
        SaleTag().At(410, 300),
        Group("PanelProgress",
            Capsule("Track", "Kit-BarTrack", BarWidth, 64),
            Capsule("ImgProgressBar", "Kit-BarFill-Gold", BarWidth - 14, 50).Set<Image>(image => image.Type = ImageType.Filled).Holding(
                Boxed("ImgProgressCircle", "PigMainAlert-Knob", 66)),
            Capsule("PanelCoin2", "Kit-Pill", 190, 62).At(0, 70).Holding(
                Boxed("Coin", "Common-Coin", 54).At(-62, 3),
                Heading("TxtCoinNum2", size: 38, tone: Tone.Green).Within(120).At(18, 3)),
            Capsule("PanelCoin3", "Kit-Pill", 190, 62).At(BarWidth / 2 - 40, 70).Holding(
                Boxed("Coin", "Common-Coins", 60).At(-62, 3),
                Heading("TxtCoinNum3", size: 38, tone: Tone.Gold).Within(120).At(18, 3))).At(0, -140),
        Body("TxtTips", size: 40).Wrapped(940, 110).At(0, -270),
        Button("BtnBuy", Tone.Green, null, 420, 140).WithClips(ButtonGlow).At(0, -420),
        Knob("BtnHelp", Tone.Blue, "Kit-Info").Anchored(0, 1).At(44, -40)));

    private static Entity Collect() => Alert<PigCollectAlert>(
        RewardLight("Light").Scaled(0.8f).At(0, 90),
        UiRig("PigMainAni", Pig).Scaled(1.15f).At(0, -170),
        CoinBubble("PigBubbleCoinNum", 340, rolls: true).At(420, 120),
        Digits("LabelCoinNum", "CoinNumbers-", spacing: -12, separator: "").At(60, 320));

    private static Entity Success() => Alert<PigBuySuccessAlert>(
        Group("PanelBase",
            Ribbon("TitleBG", 720, Tone.Gold).Anchored(0.5f, 1).At(0, -130),
            Heading("TxtTitle", "PigBuySuccessAlert_Title", 70, Tone.Gold).Within(620).Anchored(0.5f, 1).At(0, -123)).Stretched(),
        UiRig("PigMainAni", Pig).Scaled(1.15f).At(0, -200),
        CoinBubble("PigBubbleCoinNum", 380, rolls: true).At(430, 80),
        FlyingReward<FlyRewardItem>("EffectCoin", 150).At(0, -60),
        Heading("TxtContinue", "Common_TapToContinue", 50).Within(900).Anchored(0.5f, 0).At(0, 80));

    private static Entity StoreIcon() => Group<PigProductIconAni>("PigProductIconAni").Sized(300, 300).Holding(
        Boxed("ImgRing", "Kit-Glow", 330).Tinted(Gold.Faded(0.7f)),
        UiRig("PigAni", Pig).Scaled(0.58f).At(0, -110),
        Group("ImgTag", Icon("Tag", "PigMainAlert-Tag").Scaled(StoreTag).Pivoted(0.5f, TagPin),
            Group("TagTexts", TagWords(StoreTag, (TagPin - 0.5f) * TagHeight * StoreTag))).At(110, 140),
        CoinBubble("BubbleCoinNum", 230, rolls: false).Scaled(0.8f).At(20, 150));
}
