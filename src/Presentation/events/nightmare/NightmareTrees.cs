using static Engine.RigKit;
using static Game.AnimatedUIPanel;
using static Presentation.HomeTrees;
using static Presentation.MenuButtons;

namespace Presentation;

/// <summary>The nightmare challenge's scene: a moonlit hill with the winding path of its levels and boxes, under its menu.</summary>
public sealed class NightmareTrees : IAssetSet
{
    private const float DotStep = 34;
    private const float DotClearance = 74;
    private const float HeadScale = 0.46f;
    private const float PinLift = 79;

    // The width inside the stitched ring of a stone's face, and clear of its shine, that a level of two digits keeps to.
    private const float StoneFace = 56;

    /// <summary>
    /// Where the path's stops stand, level 1 to the last box, in the order the marker walks them: along the lower row and back
    /// along the upper one. The open band between the rows is where a box's bubble shows, clear of every stop and of the
    /// marker; the upper row sits as high as the marker standing on it leaves room for under the counters.
    /// </summary>
    public static readonly (string Stop, Vector2 At)[] Stops =
    [
        ("1", new(-630, -285)), ("2", new(-450, -285)), ("3", new(-270, -285)), ("Box1", new(-90, -275)),
        ("4", new(90, -285)), ("5", new(270, -285)), ("6", new(450, -285)), ("7", new(630, -285)),
        ("8", new(630, 195)), ("Box2", new(450, 205)), ("9", new(270, 195)), ("10", new(90, 195)),
        ("11", new(-90, 195)), ("12", new(-270, 195)), ("13", new(-450, 195)), ("Box3", new(-640, 205)),
    ];

    private static readonly RigData LevelGlow = new(
        Part("Halo", "Kit-Glow").Size(230, 230).Tint(Color.Hex(0xB8A4FF)).Additive(),
        Part("Spark", "Fx-Twinkle").Size(40, 40).At(52, 44).Tint(Color.Hex(0xFFF2B5)),
        Clip("Idle", 1.6f, On("Halo").Pulse(0.12f), On("Spark").Alpha((0, 0), (0.5f, 1), (1.1f, 0)).Spin(0.25f)).Looping().Default());

    private static readonly RigData Box = new(
        Bone("Box",
            Part("Shadow", "Kit-Glow").Size(170, 60).At(0, -62).Tint(Color.Black.Faded(0.35f)),
            Part("Body", "Common-GiftBody-{skin}").Size(170, 170),
            Part("Lid", "Common-GiftLid-{skin}").Size(170, 170),
            Part("Glow", "Kit-Glow").Size(260, 260).Tint(LevelKit.Gold).Alpha(0).Additive().Behind()),
        Skin("Stage1", "Teal"), Skin("Stage2", "Purple"), Skin("Stage3", "Red"),
        Clip("Idle", 2.4f, On("Box").Breathe(0.03f)).Looping().Default(),
        Clip("Jump", 0.6f, On("Box").Hop(26).Squash(0.1f), On("Lid").During(0.1f, 0.5f).Wobble(6, times: 2)),
        Clip("Open", 0.5f, On("Lid").MoveY((0, 0), (0.35f, 70, Ease.OutBack)).Rotate((0, 0), (0.35f, -24)), On("Glow").Alpha((0, 0), (0.3f, 0.6f))));

    public void Register(AssetCatalog catalog)
    {
        catalog.Scene(SceneNames.Nightmare, () => Node<NCScene>("Nightmare",
            ScreenCanvas("Canvas", Layers.UI, MenuOrder, Menu(), AlertHost<AlertLayer>("MainAlertLayer"))));
        catalog.Tree(NCTipBox.Address, TipBox);
    }

    private static Entity Menu() => Group<NCMenuLayer>(nameof(MainMenuLayer))
        .Stretched()
        .Holding(
            // Large enough to cover a tablet too, where the path and its picture shrink to three quarters.
            WebpImage("NCBG", "Nightmare/NCBG.bytes").Sized(2560, 1440),
            Group("NCContent", [.. Dots(), .. Levels()]).At(0, 20),
            Group("NCBox", [.. Boxes(), Head()]).At(0, 20),
            MenuColumn("UILeft", AniHideType.MoveLeft, Roulette()),
            MenuColumn("UIRight", AniHideType.MoveRight, SpecialOffer(), Jungle(), Mysterious(), DreamPass(), Pig(), Sale()),
            MenuBar("UITop", AniHideType.MoveTop, 150,
                CoinCounter(opensStore: true).Anchored(0, 0.5f).At(230, 4),
                RosesCounter().Anchored(0, 0.5f).At(640, 4),
                Widgets.Countdown("CountdownPanel", 300, 76).Anchored(1, 0.5f).At(-330, 4),
                Knob("MainHelpItem", Tone.Purple, "Kit-Info").Anchored(1, 0.5f).At(-100, 2).Hidden()),
            MenuBar("UIBottom", AniHideType.MoveBottom, 210,
                Capsule<UIButton>("MainBackItem", "Kit-Button-Orange", 172, 156).Touchable().Anchored(0, 0.5f).At(120, 0)
                    .Holding(Icon("Icon", "BuildingUI-Back").At(0, 10)),
                LevelKit.PlayItem()),
            VideoBalloon(),
            Group("AniLayer", RewardFlights()).Stretched());

    private static IEnumerable<Entity> Levels() => Stops.Where(stop => int.TryParse(stop.Stop, out _)).Select(stop =>
    {
        var level = int.Parse(stop.Stop, System.Globalization.CultureInfo.InvariantCulture);
        return Group<NCLevelItem>($"NCLevelItem{level}").Sized(140, 140).At(stop.At).Set<NCLevelItem>(item => item.LevelID = level).Holding(
            UiRig("NCLevelAni", LevelGlow).Hidden(),
            Group("Narmal",
                Icon<UIButton>("Icon", "NCUI-Level").Touchable(),
                Heading("TxtTitle", size: 58, tone: Tone.Navy).Saying(stop.Stop).Within(StoneFace).At(0, 4),
                Boxed("Hock", "Kit-Check", 92).At(0, 2).Hidden()),
            Group("Gray",
                Icon("GrayIcon", "NCUI-LevelGray").Hidden(),
                Heading("TxtTitleGray", size: 52, tone: Tone.Grey).Saying(stop.Stop).Within(StoneFace).At(0, 2).Hidden()));
    });

    /// <summary>The player's face on a pin, whose point stands just over the icon below it.</summary>
    private static Entity Head() => Group<NCHeadItem>(nameof(NCHeadItem),
        Icon("Pin", "NCUI-Pin").At(0, 52),
        ProfileTrees.HeadItem(HeadScale).At(0, PinLift));

    private static IEnumerable<Entity> Boxes() => Enumerable.Range(1, NCConstant.StageCount).Select(stage =>
        TapArea<NCBoxAni>($"NCBoxAni{stage}", 180, 180).At(Stops.First(stop => stop.Stop == $"Box{stage}").At)
            .Set<NCBoxAni>(box => box.Stage = stage)
            .Scaled(0.86f + 0.1f * stage)
            .Holding(UiRig("BoxAni", Box).Set<Rig>(rig => rig.Skin = $"Stage{stage}")));

    /// <summary>Stitches between the stops, kept clear of each stop's icon and centred in the gap between them.</summary>
    private static IEnumerable<Entity> Dots()
    {
        var index = 0;
        for (var stop = 1; stop < Stops.Length; stop++)
        {
            var (from, to) = (Stops[stop - 1].At, Stops[stop].At);
            var length = Vector2.Distance(from, to);
            var count = (int)MathF.Floor((length - (2 * DotClearance)) / DotStep) + 1;
            var first = (length - ((count - 1) * DotStep)) / 2;
            for (var dot = 0; dot < count; dot++)
                yield return Icon($"Dot{index++}", "NCUI-Dot").At(Vector2.Lerp(from, to, (first + (dot * DotStep)) / length));
        }
    }

    private static Entity TipBox() => Group<NCTipBox>(nameof(NCTipBox),
            Slice("Bg", "Kit-Bubble", 200, 200).Pivoted(0.5f, 0).At(0, 26)
                .With(new HorizontalLayoutGroup { Padding = new Edges(36, 8, 36, 0), Spacing = 20 })
                .With<SizeFitter>(),
            Icon("Image", "Kit-BubbleTail").At(0, 17),
            Icon("Arrow", "Kit-BubbleTail").At(0, 110).Rotated(90).Hidden())
        .Lifted(Layers.TopUI, 10);
}
