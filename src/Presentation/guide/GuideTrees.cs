using Game.Puzzle;
using static Engine.RigKit;

namespace Presentation;

/// <summary>The tutorial's overlay: its arrows, its pointing hand and its speech bubble; and the board's own dimming.</summary>
public sealed class GuideTrees : IAssetSet
{
    public const float BubbleWidth = 900;
    public const float BubbleHeight = 200;

    // The frame's cream inside starts 30 in from its sides and top and 43 from its bottom; the words keep clear of it.
    private const float TextInset = 55;
    private const float TextRoomBelow = 93;
    private const float TextLift = 6.5f;

    // From the arrow's tip to the middle of what it points at.
    private const float ArrowGap = 100;
    private const int BoardShadowOrder = -10000;
    private const float HandScale = 0.85f;

    private static readonly RigData Hand = new(
        Bone("Press", Part("Hand", "Guide-Hand")),
        Clip("Start", 0.3f, On("Press").Scale((0, 1.25f), (0.3f, 1, Ease.OutBack)).Alpha((0, 0), (0.15f, 1))),
        Clip("Idle", 1.1f, On("Press").During(0, 0.55f).Move((0, 0, 0), (0.22f, 14, -18, Ease.OutSine), (0.55f, 0, 0, Ease.InOutSine))
            .Scale((0, 1), (0.22f, 0.9f), (0.55f, 1))).Looping().Default());

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(GuideAlert.Address, () => Alert<GuideAlert>(
            Group("PanelLight").Stretched(),
            Group("PanelTouch").Stretched(),
            Group("PanelArrow").Stretched(),
            Group("NodeArrow",
                Icon("ImgArrow", "Guide-Arrow").Pivoted(0, 0.5f).At(ArrowGap, 0),
                Icon("ImgArrowSmall", "Guide-ArrowSmall").Pivoted(0, 0.5f).At(ArrowGap, 0)).Sized(10, 10),
            Group("NodeHand", UiRig("GuidHandAni", Hand).Scaled(HandScale)).Sized(10, 10),
            Group("PanelDlg",
                Group("Bubble",
                    // Framed as the pop-ups are, and as clear to taps as the dimming around it.
                    Frame("ImgBubbleBG", BubbleWidth, BubbleHeight).Set<Graphic>(frame => frame.IsHitTarget = false),
                    Body<AnimatedUIText>("Text", size: 44).Wrapped(BubbleWidth - (2 * TextInset), BubbleHeight - TextRoomBelow)
                        .At(0, TextLift))).Sized(BubbleWidth, BubbleHeight)
                .With<CanvasGroup>()));
        catalog.Tree(PuzzleGuides.ShadowAddress, () => Veil("GuideShadow", Color.Black with { A = 0.7f })
            .Stretched(-200, -200, -200, -200).Lifted(Layers.Animation, BoardShadowOrder));
    }
}
