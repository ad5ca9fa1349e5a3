using static Engine.RigKit;
using static Game.AnimatedUIPanel;

namespace Presentation;

/// <summary>The story's plot dialogue: a stage between two letterbox bars, the dialogue box, the phone and the iris.</summary>
public sealed class PlotTrees : IAssetSet
{
    /// <summary>The bars' height.</summary>
    public const float CurtainHeight = 118;

    /// <summary>The dialogue box's height, and its gap from the bottom.</summary>
    public const float BoxHeight = 250;
    public const float BoxLift = 36;

    /// <summary>The box leaves this much of the screen on each side.</summary>
    public const float BoxMargin = 110;

    /// <summary>A portrait's place is this wide; the picture stands at its inner edge.</summary>
    public const float RoleWidth = 600;

    /// <summary>The outermost place on the left, from the middle of the screen: far enough in that the outer portrait's
    /// head and shoulders stay on a 16:9 screen.</summary>
    public const float FirstRoleX = -1000;

    /// <summary>How far the places move in on a tablet, where the stage is narrower.</summary>
    public const float PadRoleShift = 90;

    /// <summary>The phone's tap hint, on a bubble between the phone and the bottom bar.</summary>
    private const float TapHintY = -306;
    private const float TapPlateWidth = 460;
    private const float TapPlateHeight = 84;

    private static readonly Color CurtainColor = Color.Hex(0x1A1D40);

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(MainPlotAlert.Address, Dialogue);
        catalog.Tree(PlotPhoneNode.Address, Phone);
    }

    private static Entity Dialogue() => Group<MainPlotAlert>(nameof(MainPlotAlert),
            Veil("ShadowLayer", Color.Black),
            Entity.Draft("Container").Stretched()
                .With<Image>(image => image.Color = Color.Clear)
                .With<TLNode>()
                .With<UIButton>(button => (button.SelectAni, button.IsPlayBtnSoundEffect) = (UIButton.SelectAniType.None, false))
                .Holding(
                    Group("Roles", Role()).Stretched(),
                    Curtain("CurtainTop", AniHideType.MoveTop).Holding(
                        Group("SkipPanel", Button("SkipBtn", Tone.Teal, "Common_Skip", 220, 84)).Sized(220, 84)
                            .Anchored(1, 0.5f).Pivoted(1, 0.5f).At(-36, 0)),
                    Curtain("CurtainBottom", AniHideType.MoveBottom),
                    Box()),
            Iris())
        .Set<MainPlotAlert>(alert => alert.kOffsetForPad = PadRoleShift)
        .Stretched();

    private static Entity Role() => Group<RoleImage>("RoleImage",
            Picture("ImageWebp").Anchored(0.5f, 0).Pivoted(0.5f, 0).Set<TLRawImageWebp>(picture => picture.Active = false))
        .Sized(RoleWidth, 900).Anchored(0.5f, 0).Pivoted(0.5f, 0).At(FirstRoleX, 0)
        .Set<RoleImage>(role => role.pictureScale = 1);

    private static Entity Curtain(string name, AniHideType edge)
    {
        var side = edge == AniHideType.MoveTop ? 1 : 0;
        return Entity.Draft(name)
            .With<Image>(image => (image.Color, image.IsHitTarget) = (CurtainColor, false))
            .Anchored(new Vector2(0, side), new Vector2(1, side)).Pivoted(0.5f, side).Sized(0, CurtainHeight)
            .With(new AnimatedUIPanel { AniType = edge, Delay = 0, Duration = 0.25f, UseCurve = false });
    }

    private static Entity Box() => Group("Dialog",
            Slice("BG", "Kit-Card", 0.4f * 1700, BoxHeight).Pivoted(0, 0.5f),
            Entity.Draft("TextMask")
                .With<Image>(image => (image.Type, image.FillMethod, image.Color, image.IsHitTarget) =
                    (ImageType.Filled, FillMethod.Horizontal, Color.White, false))
                .With(new Mask { ShowGraphic = false, Enabled = false })
                .With<PlotTextMask>()
                .Sized(1700, BoxHeight)
                .Holding(Body<AnimatedUIText>("Text", size: 48).Wrapped(1534, BoxHeight - 60).Aligned(Alignment.MiddleLeft).At(0, -6)),
            Icon("Arrow", "Plot-Arrow").At(0, BoxHeight / 2 + 14),
            Capsule("NameBG", "Kit-Button-Orange", 310, 86).At(0, BoxHeight / 2 + 8)
                .Holding(Heading("Name", size: 44, tone: Tone.Orange).Hugging().At(0, 4)),
            Icon("Triangle", "Plot-Triangle").Anchored(1, 0).At(-64, 42))
        .Anchored(new Vector2(0, 0), new Vector2(1, 0)).Pivoted(0.5f, 0).Sized(-2 * BoxMargin, BoxHeight).At(0, BoxLift);

    private static Entity Iris() => Entity.Draft("TransitionPanel")
        .With<Image>(image => (image.Color, image.IsHitTarget) = (Color.Hex(0x1A1D40), true))
        .With<PlotTransitionPanel>()
        .Sized(1920, 1920)
        .Holding(Heading("Text", size: 60, tone: Tone.Purple).Wrapped(1400, 300));

    private static Entity Phone() => Group<PlotPhoneNode>(nameof(PlotPhoneNode),
            Icon("Phone", "Plot-Phone").Fitted(500).Holding(
                Picture("ImgHeadIcon", PlotPhoneNode.CallerPicture).Scaled(0.8f).At(0, 120),
                Heading("TextCalling", size: 46, tone: Tone.Teal).Within(300).At(0, -60),
                Group("PanelCalling",
                        Icon("Dot1", "Plot-Dot").At(-46, 0),
                        Icon("Dot2", "Plot-Dot").At(0, 0),
                        Icon("Dot3", "Plot-Dot").At(46, 0))
                    .At(0, -130).Hidden()
                    .WithClips(Clip(PlotPhoneNode.CallingClip, 1.2f,
                        On("Dot1", "Dot2", "Dot3").Stagger(0.2f).During(0, 0.6f).Pulse(0.3f)).Looping()),
                Group("PanelAnswer",
                        IconButton("BtnAnswer", "Plot-Answer"),
                        Icon("ImgHungUp", "Plot-HangUp").Hidden())
                    .At(0, -210)
                    .WithClips(Clip(PlotPhoneNode.AnswerClip, 0.3f, On().Punch(0.12f)))),
            // A room may have anything under the phone; on its own bubble, pointing up at the button, the hint reads over all of it.
            // It says "tap", so it answers as the button does.
            TapArea("TapPlate", TapPlateWidth, TapPlateHeight).At(0, TapHintY).Holding(
                Slice("Bubble", "Kit-Bubble", TapPlateWidth, TapPlateHeight)
                    .Holding(Icon("Tail", "Kit-BubbleTail").Anchored(0.5f, 1).Scaled(1, -1).At(0, 9)),
                Body("TextTap", "PlotAlert_Tap", 42).Within(TapPlateWidth - 60).At(0, -4)))
        .Sized(380, 660);
}
