/*
 * Registers the two gift bars, the brush layer, and the bubble and reward cell that explain a
 * gift. Both bars come from GiftTrack, whose type argument decides the differences: MainRewardBar
 * gets a lifted count, and BuildRewardBar gets gifts that can be tapped. The main bar stands alone
 * under its own address, while the other is built inside MainBrushLayer's top edge.
 */
using static Engine.RigKit;
using static Game.AnimatedUIPanel;

namespace Presentation;

/// <summary>A room's two gift bars, and the brush mode's menu that one of them hangs in.</summary>
public sealed class GiftBarTrees : IAssetSet
{
    /// <summary>
    /// The full bar in units. Fill, track, count and gifts are all placed from it, so they stay
    /// aligned if it changes.
    /// </summary>
    private const float Length = 700;

    /// <summary>
    /// Share is a place along the bar from 0 to 1. The first two gifts stand midway through their
    /// ranges; the third stands 0.085, or 59.5 units, past the start of its own.
    /// </summary>
    private static readonly (string Sprite, float Share, float Size)[] Gifts =
    [
        ("Common-Gift-Green", (GiftBar.Gift1Left + GiftBar.Gift1Right) / 2, 104),
        ("Common-Gift-Blue", (GiftBar.Gift2Left + GiftBar.Gift2Right) / 2, 104),
        ("Common-Gift-Purple", GiftBar.Gift3Left + 0.085f, 136),
    ];

    private static readonly ParticleStyle Sparks = new()
    {
        Sprites = ["Fx-Twinkle"],
        Colors = [Color.White, Color.Hex(0xFFE36B)],
        Burst = 14,
        Life = (0.3f, 0.55f),
        Size = (26, 60),
        Speed = (140, 420),
        Drag = 3,
    };

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(MainRewardBar.Address, () => GiftTrack<MainRewardBar>("Bar").Anchored(0.5f, 1).At(0, -130)
            .Holding(Group("BuildingSlotFinishParticle",
                SparkleTrail().Set<TLNode>(trail => trail.Active = true),
                Icon("Glow", "Kit-Glow").Sized(190, 190).Tinted(Color.Hex(0xFFE36B)),
                Boxed("Star", "Common-Star", 76)).Hidden())
            .WithClips(Clip("BuildingProgressHitAni", 0.3f, On("RewardBg", "Gifts").Punch(0.03f))));

        catalog.Tree(MainBrushLayer.Address, () => Alert<MainBrushLayer>(
            Edge("Top", AniHideType.MoveTop, GiftTrack<BuildRewardBar>(nameof(BuildRewardBar)).At(0, 10)
                .Holding(Heading("CompletedTip", "BrushAlert_Completed", 40, Tone.Green).Within(Length - 60).At(0, 6))),
            Edge("Bottom", AniHideType.MoveBottom,
                Corner("BackButton", Tone.Orange, "BuildingUI-Back").Anchored(0, 0.5f).At(120, 0),
                Corner("DesignButton", Tone.Blue, "BuildingUI-Design").Anchored(1, 0.5f).At(-120, 0))));

        // A pivot of 1.08 lies above the bubble's top edge by 0.08 * 275 = 22 units, so the bubble
        // hangs that far below its position and leaves room for the tail.
        catalog.Tree(BuildingRewardExplain.Address, () => Slice("Explain", "Kit-Bubble", 520, 275).Pivoted(0.5f, 1.08f)
            .With(new BuildingRewardExplain { AniType = AniHideType.FadeScale, Delay = 0 })
            .Holding(SlotTrees.Tail("ArrowBg", 0, 1), Body("TipText", size: 36).Wrapped(460, 90).At(0, 76), Row("RewardItems", 0).At(0, -40)));
        catalog.Tree(BuildingRewardNode.Address, () => RewardCell<BuildingRewardNode>("Reward", 112));
    }

    /// <summary>
    /// The fill pivots on its left end at -350, so it grows to the right. A gift's x is (share -
    /// 0.5) * Length, so a share of 0.75 would stand at 175. The track is 12 units larger than the
    /// fill both ways, which leaves a rim of 6 all round.
    /// </summary>
    private static Entity GiftTrack<T>(string name)
        where T : GiftBar, new() => Group<T>(name,
        Card("RewardBg", 940, 131),
        Capsule("Track", "Kit-BarTrack", Length + 12, 68).At(0, 3),
        Capsule<RewardProgressBar>("ProgressBar", "Kit-BarFill-Green", Length, 56).Pivoted(0, 0.5f).At(-Length / 2, 3)
            .Holding(Group("BuildingProgressParticle", Sparks.InUi("Sparks")).Anchored(0, 0.5f).Hidden()),
        Count<T>(Digits("ProgressText", "Counter-Number").With<TLContentSizeFitter>(fit => fit.PerfectWidth = 92).At(-Length / 2 - 58, 4)),
        Group("Gifts", Gifts.Select((gift, index) =>
            TapArea($"Gift{index + 1}", gift.Size, gift.Size).At((gift.Share - 0.5f) * Length, 10).Holding(Boxed("Icon", gift.Sprite, gift.Size))
                .Set<UIButton>(button => button.Image!.IsHitTarget = typeof(T) == typeof(BuildRewardBar)))));

    // The room's star lands on the empty end of the fill, right beside the count, and sparks there as the bar fills, so the
    // bar that it flies to keeps its count above the room's controls and all that flies among them.
    private static Entity Count<T>(Entity count)
        where T : GiftBar => typeof(T) == typeof(MainRewardBar) ? count.Lifted(Layers.UI, RoomTrees.AboveControlsOrder) : count;

    private static Entity Edge(string name, AniHideType edge, params IEnumerable<Entity> items)
    {
        // Any edge but MoveTop counts as the bottom. The anchors span the parent's full width, so
        // the zero in Sized adds nothing to it, and only the height of 210 is fixed.
        var side = edge == AniHideType.MoveTop ? 1 : 0;
        return Entity.Draft(name).Anchored(new Vector2(0, side), new Vector2(1, side)).Sized(0, 210).Pivoted(0.5f, side).Entering(edge).Holding(items);
    }

    private static Entity Corner(string name, Tone tone, string icon) =>
        Capsule<UIButton>(name, $"Kit-Button-{tone}", 172, 156).Touchable().Holding(Icon("Icon", icon).At(0, 10));
}
