using static Engine.RigKit;
using static Game.AnimatedUIPanel;

namespace Presentation;

/// <summary>
/// The treasure hunt, a pirate cove of plush buccaneers: the track of steps with its chest and captain, the bubbles
/// over a step or a start tag, the widgets of a level's start and win, and the warning before a level is given up.
/// </summary>
public sealed class TCTrees : IAssetSet
{
    private const float RowWidth = TCMainAlert.CardSpacing * TCMainAlert.CardsInView;
    private const float RowHeight = 400;
    private const float PointerHeight = 26;

    // The row of steps rides close under the bar, so that the tip beneath its coins keeps as much room below as above.
    private const float RowY = -12;
    private const float TipsY = -256;
    private const string CubeItem = "Goals-Icon-3";

    // The header's plank is grooved through its bolts; the title, outline and shadow and all, keeps to the broad band
    // above that groove, lifted a little over the band's middle for the shadow that hangs below the letters.
    private const float HeaderY = 402;
    private const int HeaderTitleSize = 52;
    private const float HeaderTitleWidth = 720;
    private const float HeaderTitleY = HeaderY + 32;

    // The title's ribbon on the card of a level's start and win, in its own units before it is scaled to the card: wide
    // enough that the title keeps clear of its round ends without shrinking past reading.
    private const float TitleRibbon = 360;

    // Across the inside of the stitched ring on a step's doubloon, which its number keeps within.
    private const float StepRing = 65;

    // The amount on a card's plate, whose face is 46 high inside its outline with round ends: of a size that leaves it room
    // above and below on the smallest card, and as wide as the round end leaves at the height of its letters.
    private const int PlateCountSize = 32;
    private const float PlateCountWidth = 125;

    // Where the map's picture draws the sand of the island with the X, from the picture's middle.
    private static readonly Vector2 MarkerPlace = new(531, -102);
    private static readonly Vector2 MarkerSize = new(100, 60);

    private static readonly Clip Hit = Clip("TCPlayItemAni", 0.3f, On("TCBar/Icon").Punch(0.35f), On("TCCardIcon").Punch(0.12f));

    private static readonly Clip FinishIn = Clip("TCFinishAni", TCFinshNode.NormalTime, On("Icon").PopIn());

    private static readonly Clip FinishDouble = Clip("TCFinishDouble", TCFinshNode.DoubleTime,
        On("Icon").During(0, 0.32f).PopIn(), On("Double").During(0.3f, 0.62f).PopIn(), On("Double").During(0.62f).Punch(0.3f),
        On("Icon").During(0.68f).Punch(0.15f));

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(TCMainAlert.Address, Main);
        catalog.Tree(TCRewardItem.Address, StepCard);
        catalog.Tree(TCMainTipBox.Address, () => Tip<TCMainTipBox>(Slice("Bg", "Kit-Bubble", 200, 220)
            .With(new HorizontalLayoutGroup { Padding = new Edges(30, 10, 30, 0), Spacing = 14 })
            .With<SizeFitter>()));
        catalog.Tree(TCTipBoxItem.Address, () => Group<TCTipBoxItem>("TCTipBoxItem",
            Icon("Icon").Sized(90, 87).At(0, 24),
            Heading("Number", size: 36, tone: Tone.Wood).Within(140).At(0, -66)).Sized(130, 200));
        catalog.Tree(TCMainTipDouble.Address, DoubleTip);
        catalog.Tree(TCAlertDouble.Address, MultiplierTip);
        catalog.Tree(TCPlayItem.CardLightAddress, () => UiRig("TCCardLight", DreamPassRigs.CardLight));
        catalog.Tree(TCWinFlow.BoxAddress, () => UiRig("TCBoxAni", TCRigs.Chest));
    }

    /// <summary>The progress widget of a level's start and win: the step's reward, its bar and the time left.</summary>
    public static Entity PlayItem() => TapArea("TCPlayItem", 250, 330).With<TCPlayItem>()
        .With(new TCPlayItemAni { Delay = 0.25f, Duration = 0.66f })
        .WithClips(Hit)
        .Holding(
            Card("Bg", 250, 330, Tone.Gold),
            Ribbon("Title", TitleRibbon, Tone.Orange).Scaled(0.62f).At(0, 150).Holding(
                RibbonTitle("Text", "TCPlayItem_Title", TitleRibbon, 56, Tone.Orange).At(0, 6)),
            CardIcon().Scaled(0.62f).At(0, 45),
            Group("TCBar",
                Capsule("BarBg", "Kit-BarTrack", 190, 44).Anchored(0.5f, 0.5f).Pivoted(0, 0.5f).At(-82, 0),
                Capsule("Bar", "Kit-BarFill-Gold", 180, 34).Anchored(0.5f, 0.5f).Pivoted(0, 0.5f).At(-77, 1),
                Boxed("Icon", CubeItem, 72).At(-92, 2),
                Heading("Number", size: 30, tone: Tone.Gold).With<AnimatedUINum>().Within(160).At(22, 2)).At(8, -62),
            Capsule("TimeBg", "Kit-Pill", 200, 50).At(0, -122).Holding(
                Body("Time", size: 28).Within(170).At(0, 2)));

    /// <summary>The win's badge of this level's treasure, with the mark of a doubled level.</summary>
    public static Entity FinishNode() => Group<TCFinshNode>("TCFinshNode",
            Boxed("Icon", CubeItem, 130).Holding(
                Heading("Count", size: 56, tone: Tone.Wood).Within(160).Aligned(Alignment.MiddleLeft).At(136, -30)),
            Boxed("Double", "Common-Double", 80).At(60, 60).Hidden())
        .WithClips(FinishIn, FinishDouble)
        .Lifted(Layers.TopUI, 2);

    /// <summary>The warning before a level is given up, in place of <paramref name="replaces"/>: its gains in a row at <paramref name="rowY"/>, or the step it would have filled.</summary>
    public static Entity ExitTip(float rowY, float tipY, float tipHeight, params string[] replaces) => Group<TCExitTip>(nameof(TCExitTip))
        .Set<TCExitTip>(tip => tip.Replaces = replaces)
        .Holding(
            Row("RewardLists", 40,
                Entry("TCCollect", CubeItem, withCount: true, title: "TCPlayItem_Title"),
                Entry("StreakWinNode", "TCMain-Streak", withCount: true, title: "StreakWinAlert_Title"),
                Entry("StarNode", "Common-Star"),
                Entry("CoinNode", "Common-Coins"),
                Entry("DiningCarNode", "Common-Gift-Teal")).At(0, rowY),
            Group("TCReward",
                Well("Plate", 700, 150),
                Boxed("Icon", CubeItem, 110).At(-260, 0),
                Capsule("BarBg", "Kit-BarTrack", 260, 56).At(-60, 0).Holding(
                    Capsule("Bar", "Kit-BarFill-Gold", 248, 44).At(0, 1),
                    Heading("Count", size: 36, tone: Tone.Gold).Within(230).At(0, 2)),
                Boxed("AddIcon", "Kit-Plus", 60).At(245, 0).Hidden(),
                CardIcon().Named("Item").Scaled(0.56f).At(210, 4)).At(0, rowY).Hidden(),
            Body("Tip", size: 40).Wrapped(760, tipHeight).At(0, tipY))
        .Hidden();

    // Entries stand 40 apart, so the tags of two neighbours keep a gap between them.
    private const float EntryPlate = 176;

    // A count says what it counts on a tag across the foot of its icon, so that the treasure's tile does not read as a
    // board piece; the tag keeps within the entry, clear of the words over and under the row.
    private static Entity Entry(string name, string icon, bool withCount = false, string? title = null) => Group(name,
        Boxed("Icon", icon, 120).At(0, title is null ? 22 : 34),
        title is null ? null : Capsule("Title", "Kit-Button-Orange", EntryPlate, 50).At(0, -26).Holding(
            Heading("Text", title, 30, Tone.Orange).Within(EntryPlate - 24).At(0, 3)),
        withCount ? Heading("Tip", size: 44, tone: Tone.Wood).Within(150).At(0, -78) : null).Sized(150, 170);

    /// <summary>A step's reward: its icon, with the amount on a plate below; the plate's look is a booster's until code says coins.</summary>
    private static Entity CardIcon() => Group<TCCardIcon>("TCCardIcon",
        Icon("Icon", "TCMain-RewardIcon-1").At(0, 20),
        Icon("CountBg", TCCardIcon.OtherPlate).At(0, -88).Holding(
            Boxed("Img", "TCMain-Sparkle", 40).At(-62, 6),
            Heading("CountText", size: PlateCountSize, tone: Tone.Wood).Within(PlateCountWidth).At(8, 2)));

    private static Entity Main() => Alert<TCMainAlert>(
        Group("PanelBase",
                WebpImage("ImgTitleBG").Sized(1416, 253).At(0, HeaderY),
                HeaderTitle("TitleCube", "TC_TitleCube", Tone.Wood),
                HeaderTitle("TitleSingle", "TC_TitlePlane", Tone.Navy).Hidden(),
                Group("Content",
                    WebpImage("Bg").Sized(1292, 630),
                    Scroller("TCView", RowWidth, RowHeight, Axis.Horizontal, Group("Content").Sized(RowWidth, RowHeight)).At(0, RowY),
                    Icon("LeftMask", "TCMain-LeftMask").Sized(70, RowHeight).At(-RowWidth / 2 + 30, RowY),
                    Icon("RightMask", "TCMain-RightMask").Sized(70, RowHeight).At(RowWidth / 2 - 30, RowY),
                    // Over the masks, which fade the row's ends but reach up to the step's reward at the bar's end.
                    Group<TCMainProgress>("TCMainProgress",
                        Capsule("Bg", "Kit-BarTrack", 640, 70).Holding(
                            Capsule("Bar", "Kit-BarFill-Gold", 625, 56).Anchored(0, 0.5f).Pivoted(0, 0.5f).At(7, 1)),
                        UiRig("TCRotatingLightAni", TCRigs.Rays).Scaled(0.7f).At(392, 16),
                        Heading("Count", size: 42, tone: Tone.Gold).Within(400).At(0, 3),
                        Boxed("Icon", CubeItem, 100).At(-350, 4),
                        CardIcon().Named("Item").Scaled(0.5f).At(392, 2)).At(-10, 226),
                    UiRig("TCRotingItem", TCRigs.Rays),
                    // The X on the island at the map's right, which a step's bubble leaves in view.
                    Group("Marker").Sized(MarkerSize.X, MarkerSize.Y).At(MarkerPlace.X, MarkerPlace.Y)).At(0, -20),
                Body("Tips", "TCMainAlert_Tips", 34).Tinted(Color.Hex(0x6B3A1E)).Within(800).At(0, TipsY),
                Button("BtnPlay", Tone.Green, "Common_Play", 420, 140).At(0, -420),
                Knob("BtnHelp", Tone.Blue, "Kit-Info").Anchored(1, 1).At(-190, -70),
                CloseButton().Anchored(1, 1).At(-80, -70))
            .Stretched(),
        Group<TCGirlEnterAni>("PanelGirl", WebpImage("Character").Sized(419, 748))
            .Set<TCGirlEnterAni>(panel => panel.Offset = -700).Anchored(0, 0.5f).At(262, -110),
        Group<TCGirlEnterAni>("PanelBox",
                TapArea("Prize", 320, 420).Holding(
                    UiRig("Light", TCRigs.Rays).Scaled(1.1f).At(0, 80),
                    Boxed("Chest", "TCMain-RewardIcon-4", 300).At(0, 80).Floating(3),
                    Capsule("Label", "Kit-Button-Gold", 280, 64).At(0, -100).Holding(
                        Heading("Text", "TCMainAlert_Grand", 34, Tone.Gold).Within(240).At(0, 4)),
                    Widgets.Countdown("TCCountdown", 300, 72, "CoinNumbers").At(0, -182)))
            .Set<TCGirlEnterAni>(panel => panel.Offset = 700).Anchored(1, 0.5f).At(-250, -30));

    private static Entity HeaderTitle(string name, string key, Tone tone) =>
        Heading(name, key, HeaderTitleSize, tone).Within(HeaderTitleWidth).At(0, HeaderTitleY);

    private static Entity StepCard() => Group<TCRewardItem>("TCRewardItem",
            Group("TCIndex",
                Icon("Line", "TCMain-ProgressBg5").At(TCMainAlert.CardSpacing / 2, 0),
                Icon("Indexes", "TCMain-ProgressBg2"),
                RingCount("Number", StepRing, 40, Tone.Gold).At(0, 3)).At(0, -150),
            TapArea("TCCardItem", 230, 280).With<TCCardItem>().At(0, 45).Holding(
                Card("Face", 230, 280),
                CardIcon().Scaled(0.8f).At(0, 14),
                Boxed("Lock", "Kit-Lock", 64).At(82, 104),
                Boxed("Tick", "Kit-Check", 120).At(0, 10)))
        .Sized(TCMainAlert.CardSpacing, RowHeight);

    private static Entity DoubleTip() => Tip<TCMainTipDouble>(Slice("Bg", "Kit-Bubble", 580, 230).Holding(
        Body("Tip", "TCMainTipDouble_Tip", 32).Wrapped(520, 80).At(0, 59),
        Boxed("Icon", CubeItem, 96).At(-215, -37),
        Boxed("Double", "Common-Double", 66).At(-135, -37),
        Boxed("MedalIcon", "Common-Medal", 96).At(-40, -37),
        Boxed("MedalDouble", "Common-Double", 66).At(35, -37),
        Boxed("EnergyIcon", "Common-Energy", 96).At(135, -37),
        Boxed("EnergyDouble", "Common-Double", 66).At(210, -37)));

    private static Entity MultiplierTip() => Tip<TCAlertDouble>(Slice("Bg", "Kit-Bubble", 580, 220).Holding(
        Body("Tip", "TCAlertDouble_Tip", 32).Wrapped(520, 80).At(0, 56),
        Boxed("Icon", CubeItem, 96).At(-215, -40),
        Multiplier("TextNormal", -135, isDouble: false), Multiplier("TextDouble", -135, isDouble: true),
        Boxed("MedalIcon", "Common-Medal", 96).At(-40, -40),
        Multiplier("MedalNormalText", 35, isDouble: false), Multiplier("MedalDoubleText", 35, isDouble: true),
        Boxed("EnergyIcon", "Common-Energy", 96).At(135, -40),
        Multiplier("EnergyNormalText", 210, isDouble: false), Multiplier("EnetgyDoubleText", 210, isDouble: true)));

    private static Entity Multiplier(string name, float x, bool isDouble) => isDouble
        ? Heading(name, size: 50, tone: Tone.Green).Saying("x6").Within(90).At(x, -40).Hidden()
        : Heading(name, size: 44, tone: Tone.Wood).Saying("x3").Within(90).At(x, -40);

    // What a bubble says is on its face, so that a bubble turned to hang under what it points at takes it along.
    private static Entity Tip<T>(Entity face)
        where T : TCMainTip, new() => Group<T>(typeof(T).Name,
        face.Pivoted(0.5f, 0).At(0, PointerHeight),
        Icon("Image", "Kit-BubbleTail").At(0, PointerHeight - 9)).Lifted(Layers.TopUI, 10);
}
