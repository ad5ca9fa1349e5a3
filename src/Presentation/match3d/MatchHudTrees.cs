using Match3D;
using static Engine.RigKit;

namespace Presentation;

/// <summary>The goals and the clock on the left of the Match3D screen.</summary>
public sealed class MatchHudTrees : IAssetSet
{
    public const float Width = 300;

    /// <summary>The panel's left edge, in from the screen's.</summary>
    public const float Left = 18;

    // The gap a wallet keeps from the panel, and how far below the screen's top its middle stands.
    private const float WalletGap = 24;
    private const float WalletDrop = 60;
    private const float BarWidth = 240;
    private const float GoalHeight = 150;

    private static readonly RigData Clock = new(
        Part("Body", "Common-Clock").Size(96, 96),
        Clip("MainClockAni", 1, On("Body").Punch(0.08f)).Looping().Default());

    private static readonly RigData RedRemind = new(
        Part("Glow", "Kit-Glow").Size(420, 300).Tint(Color.Hex(0xFF4A3D)).Alpha(0),
        Clip("animation", 0.8f, On("Glow").Alpha((0, 0), (0.2f, 0.85f), (0.8f, 0))));

    private static readonly RigData GoalLight = new(
        Part("Glow", "Kit-Glow").Size(260, 260).Tint(LevelKit.Gold).Alpha(0).Additive(),
        Clip("Complete", 0.5f, On("Glow").Alpha((0, 0), (0.1f, 0.9f), (0.5f, 0)).Grow(0.6f, 1.3f)));

    public void Register(AssetCatalog catalog) => catalog.Tree(MGoalNode.Address, Goal);

    /// <summary>The panel, for the scene to place on its left side.</summary>
    public static Entity LevelInfo() => Group<MLevelInfoLayer>("LevelInfoLayer").Sized(Width, 900).Holding(
        Time().At(0, 340),
        Column("GoalList", 6).Sized(Width, 0).Anchored(0.5f, 1).Pivoted(0.5f, 1).At(0, -250));

    /// <summary>
    /// The wallets that a pop-up over the level shows along the top, in a row from right of this panel, whose clock holds
    /// the top left corner on a wide screen: the first wallet's icon starts a gap clear of it, and the others keep their
    /// places beside the first.
    /// </summary>
    public static Entity WalletRow(params Entity[] wallets) => Group("Top", wallets)
        .Anchored(new Vector2(0, 1), new Vector2(0, 1)).Sized(0, 140)
        .At(Left + Width + WalletGap + Counters.IconOverhang + (wallets[0].Rect!.SizeDelta.X / 2), -WalletDrop);

    private static Entity Time() => Group<MTimeNode>("TimeNode").Sized(Width, 200).Holding(
        UiRig("RedRemindAni", RedRemind),
        Card("Bg", Width, 200),
        Group("TimeLabelNode",
            UiRig("ClockAni", Clock).At(-92, 0),
            Digits("Label", "Counter-Number").At(30, 2),
            Boxed("FreezeIcon", "Match3D-Game-ItemIcon304", 90).At(-92, 0).Hidden(),
            Digits("FreezeLabel", "Counter-Number").At(30, 2).Hidden()).At(0, 36),
        Capsule("NormalTimeBar", "Kit-BarTrack", BarWidth, 48).At(0, -52).Holding(
            Fill("RateBarGreen", Tone.Green), Fill("RateBarYellow", Tone.Gold), Fill("RateBarRed", Tone.Red)),
        Capsule("FreezeTimeBar", "Kit-BarTrack", BarWidth, 48).At(0, -52).Hidden().Holding(
            Fill("RateBarBlue", Tone.Blue),
            Capsule("CountBg", "Kit-Badge-Blue", 76, 56).At(BarWidth / 2, 0).Holding(
                Heading("TLText", size: 34, tone: Tone.Blue).Within(60).At(0, 2))),
        Group("SnowAni").At(0, 20));

    private static Entity Fill(string name, Tone tone) =>
        Capsule(name, $"Kit-BarFill-{tone}", BarWidth - 12, 36).Set<Image>(image => (image.Type, image.FillMethod) = (ImageType.Filled, FillMethod.Horizontal));

    private static Entity Goal() => Group<MGoalNode>("MGoalNode").Sized(Width - 40, GoalHeight).With<CanvasGroup>().Holding(
        Well("Bg", Width - 40, GoalHeight - 10),
        UiRig("LightAni", GoalLight).Hidden(),
        Boxed("Outline", null, 128).Tinted(Color.White.Faded(0.9f)).At(-40, 4),
        Boxed("Icon", null, 116).At(-40, 4),
        Heading("Count", size: 64).Within(110).At(70, 0),
        Boxed("Tick", "Kit-Check", 88).At(70, 2));
}
