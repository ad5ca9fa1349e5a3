using static Engine.RigKit;
using static Presentation.HeroineFigure;

namespace Presentation;

/// <summary>
/// The lucky spin: a carnival prize wheel between velvet curtains, ringed by bulbs, with Wren beside it calling the
/// turns, and below it the watch button and the bar of five spins that leads to the pack.
/// </summary>
public sealed class RouletteTrees : IAssetSet
{
    // The wheel stands a little under full size, low enough that its pin keeps a clear band above it on a wide screen
    // and high enough that the button and the bar beneath it keep theirs.
    private const float WheelY = 87;
    private const float WheelScale = 0.94f;
    private const float RimSize = 720;
    private const float WheelSize = 570;
    private const float LightRadius = 337;
    private const float SlotRadius = 178;
    private const float BottomY = -337;
    private const float BarY = -118;
    private const float SegmentGap = 124;

    /// <summary>Wren by the wheel: she bounds in, waits with a hand on her hip, and throws the wheel round on a spin.</summary>
    public static readonly RigData Host = AtRest.With(
        Clip("Enter", 0.6f,
        [
            .. Arms("Front", "Open", (0, 30, -90), (0.3f, 120, 20), (0.6f, 95, 40)),
            .. Arms("Rear", "Fist", (0, 20, -100), (0.6f, 40, -80)),
            .. Looks((0, "Open", "Gasp"), (0.35f, "Laughing", "Laugh")),
            On("Figure").During(0, 0.45f).Hop(26),
        ]),
        Clip("Idle", 3,
        [
            .. Arms("Front", "Open", (0, 95, 40), (1.5f, 105, 30), (3, 95, 40)),
            .. Arms("Rear", "Fist", (0, 40, -80)),
            .. Looks((0, "Open", "Smile"), (2.2f, "Wink", "Smile"), (2.6f, "Open", "Smile")),
            On("Body").Bob(3, times: 2),
            On("Neck").Sway(4),
            On("Eyes").Blink(1.2f),
        ]).Looping().Default(),
        Clip("Roll", 1.2f,
        [
            .. Arms("Front", "Open", (0, 95, 40), (0.2f, 160, 10), (0.55f, 30, -40), (1.2f, 95, 40)),
            .. Arms("Rear", "Fist", (0, 40, -80), (0.3f, 140, 20), (1.2f, 40, -80)),
            .. Looks((0, "Open", "Gasp"), (0.5f, "Laughing", "Laugh")),
            On("Figure").During(0.5f, 1.1f).Hop(18),
            On("Sparkle*").Stagger(0.1f).During(0.4f, 1.2f).Twinkle(0),
        ]));

    public void Register(AssetCatalog catalog) => catalog.Tree(RouletteAlert.Address, () => Alert<RouletteAlert>(
        Group("PanelCurtains",
            Icon("Left", "RouletteAlert-Curtain").Anchored(0, 0.5f).Pivoted(0, 0.5f).At(-40, 0),
            Icon("Right", "RouletteAlert-Curtain").Anchored(1, 0.5f).Pivoted(0, 0.5f).Scaled(-1, 1).At(40, 0)).Stretched(),
        Group("PanelMain",
            Group("PanelTop",
                Group<RouletteLights>("PanelRouletteBG",
                    Boxed("Rim", "RouletteAlert-Rim", RimSize),
                    Icon("Light1", "RouletteAlert-LightOff").At(0, LightRadius),
                    Icon("Light2", "RouletteAlert-LightOn").At(0, -LightRadius)),
                Group("PanelCenter",
                    Boxed("PanelRouletteCircle", "RouletteAlert-Wheel", WheelSize).Holding(Slots()),
                    Boxed("Hub", "RouletteAlert-Hub", 150),
                    Icon("ImgRouletteArrow", "RouletteAlert-Arrow").At(0, 346))).Scaled(WheelScale).At(0, WheelY),
            Group("PanelBottom",
                Group("Buttons",
                    Capsule<UIButton>("BtnWatch", "Kit-Button-Green", 420, 132).Touchable().Holding(
                        Icon("ImgAD", "Common-VideoIcon").At(-140, 7),
                        Heading("Text", "RouletteAlert_Spin", 58, Tone.Green).Within(250).At(40, 7)),
                    Capsule("BtnDisabledWatch", "Kit-Button-Grey", 420, 132).Touchable().Holding(
                        Boxed("ImgLoading", "Kit-Clock", 70).At(-140, 6),
                        Heading("TxtDisabled", size: 50, tone: Tone.Grey).Within(250).At(40, 7)).Hidden()),
                Group<RouletteProgress>("PanelProgress",
                    [Capsule("Track", "RouletteAlert-Track", 660, 76),
                    .. Segments(),
                    Group("FlyParticle", Boxed("Glow", "Kit-Glow", 130).Tinted(LevelKit.Gold), SparkleTrail())]).At(0, BarY))
                .At(0, BottomY),
            Pack("BtnBox", opened: false).At(420, BottomY + BarY + 10),
            Pack("BtnBoxOpened", opened: true).At(420, BottomY + BarY + 10).Hidden(),
            PackTips().At(420, BottomY + BarY + 200),
            Bubble("ConsentBubble", 560, 150).At(0, BottomY + 150).Hidden().Holding(
                Body("Text", "RouletteAlert_Consent", 34).Wrapped(340, 110).At(-90, 6),
                Button("ConsentBtn", Tone.Blue, "RouletteAlert_ConsentBtn", 170, 96).At(180, 6))),
        // Wren stands in front of the wheel's edge, so that her bubble stays readable on a narrow screen.
        Group("PanelGirl", UiRig("AniGirl", Host).Holding(
            Bubble("ImgGirlMsgBG", 420, 190).At(110, 780).Holding(
                Body("TxtGirlMsg", size: 38).Wrapped(370, 150).At(0, 4)))).Anchored(0, 0).At(250, 40),
        Knob("BtnHelp", Tone.Blue, "Kit-Info").Anchored(0, 1).At(90, -80),
        CloseButton().Anchored(1, 1).At(-90, -80)));

    /// <summary>Slot i sits 45 × i degrees clockwise from the top, as the wheel's drawing has it.</summary>
    private static IEnumerable<Entity> Slots() => RouletteConstant.Rewards.Select((reward, slot) =>
    {
        var angle = float.DegreesToRadians(RouletteAlert.RewardDAlpha * slot);
        var unlimited = reward.IsUnlimited();
        // Narrow enough that a long minute unit (German "5min") keeps clear of the next slot's count.
        var label = Heading("Text", size: 42, tone: unlimited ? Tone.Blue : Tone.Red).Within(86).At(0, -62);
        if (!unlimited)
            label = label.Set<LocalizedUIText>(text => text.TextStringWithClearKey = $"x{reward.Num}");
        return Group($"RouletteReward{slot + 1}",
                Boxed("Icon", FlyRewardItem.IconOf(reward), 112).At(0, 16),
                reward.IsUnLimitedItem() ? Boxed("Endless", "Reward-Endless", 46).At(44, -16) : null,
                label)
            .At(SlotRadius * MathF.Sin(angle), SlotRadius * MathF.Cos(angle)).Rotated(-RouletteAlert.RewardDAlpha * slot);
    });

    private static IEnumerable<Entity> Segments() => Enumerable.Range(1, RouletteConstant.SpinsPerPack).Select(number =>
        Capsule($"ImgProgressBar{number}", "RouletteAlert-Segment", 112, 48).At((number - 3) * SegmentGap, 2)
            .Set<Image>(image => image.Type = ImageType.Filled).Hidden());

    private static Entity Pack(string name, bool opened) => TapArea(name, 170, 170).Holding(
        Boxed("Glow", "Kit-Glow", 230).Tinted(LevelKit.Gold.Faded(opened ? 0.3f : 0.8f)),
        opened
            ? Group("Open", Boxed("Body", "Common-GiftBody-Red", 150), Boxed("Lid", "Common-GiftLid-Red", 150).At(-30, 40).Rotated(24))
            : Boxed("Box", "Common-Gift-Red", 150));

    /// <summary>What the pack holds, in a bubble over the box.</summary>
    private static Entity PackTips() => Bubble("RouletteRewardsTips", 420, 190).With<PanelBubble>().Holding(
        RouletteConstant.PackRewards.SelectMany((reward, item) => new[]
        {
            Boxed($"Icon{item + 1}", FlyRewardItem.IconOf(reward), 96).At((item - 1) * 130, 28),
            Heading($"TxtRewardNum{item + 1}", size: 34, tone: Tone.Wood).Within(120).At((item - 1) * 130, -42)
                .Set<LocalizedUIText>(text => text.TextStringWithClearKey = $"x{reward.Num}"),
        }));
}
