/*
 * Builds the daily win's pop-ups from rig data and nested entities, and puts them in the asset
 * catalog under the addresses that their own classes declare. The static rigs hold the motion:
 * parts with their resting look, and clips that move those parts by name. Register hands the
 * catalog a builder for each address, and the builders place the rigs among the ribbons, texts and
 * buttons. The album's card and its sticker places share one set of measures, so that the page,
 * its stars and the stickers stay aligned.
 */
using static Engine.RigKit;

namespace Presentation;

/// <summary>The daily win: a sticker album's page of six places, the new sticker after a win, and the full page's box.</summary>
public sealed class DailyWinTrees : IAssetSet
{
    private const float Width = 1100;
    private const float Height = 900;
    /// <summary>
    /// Shared by the page, the twinkling stars and the stickers' group, so that changing it moves
    /// them together.
    /// </summary>
    private const float PageY = 50;
    /// <summary>
    /// Distances of the outer columns and of both rows from the page's middle. With 200-wide
    /// stickers the columns stand 50 apart and the rows 20, and the outermost edges, at 350 and
    /// 210, stay inside the page's half size of 430 by 240.
    /// </summary>
    private const float PlaceX = 250;
    private const float PlaceY = 110;
    /// <summary>
    /// Used by the pressed sticker as well as the places, so the sticker comes to rest at the size
    /// of the place under it.
    /// </summary>
    private const float StickerSize = 200;

    /// <summary>The sticker drops from above, spinning, and is pressed onto its place.</summary>
    private static readonly RigData Press = new(
        Part("Glow", "Kit-Glow").Size(320, 320).Tint(LevelKit.Gold).Alpha(0).Behind(),
        Part("Sticker", "DailyWinAlert-Complete").Size(StickerSize, StickerSize),
        Part("Star1", "DailyWinAlert-Star").At(-110, 90).Alpha(0),
        Part("Star2", "DailyWinAlert-Star").At(120, 60).Alpha(0),
        Part("Star3", "DailyWinAlert-Star").At(-60, -110).Alpha(0),
        Clip("Start", 1.1f,
            On("Sticker").Move((0, 0, 420, Ease.Linear), (0.45f, 0, 0, Ease.InQuad)).Rotate((0, -40), (0.45f, 0))
                .Scale((0, 2.2f), (0.45f, 1.15f), (0.55f, 0.9f), (0.7f, 1)),
            On("Glow").Alpha((0.45f, 0), (0.55f, 0.9f), (1.1f, 0)).Scale((0.45f, 0.6f), (1.1f, 1.3f)),
            On("Star*").Stagger(0.08f).During(0.5f, 1.1f).Alpha((0, 0), (0.2f, 1), (0.6f, 0)).Grow(0.4f, 1.2f)));

    /// <summary>
    /// Stars near the page's four corners. Four stars staggered by 0.6 s fill the 2.4 s loop
    /// evenly, so their twinkles follow one another without a gap.
    /// </summary>
    private static readonly RigData Twinkle = new(
        Part("Star1", "DailyWinAlert-Star").At(-400, 250),
        Part("Star2", "DailyWinAlert-Star").At(390, 230).Scale(0.7f),
        Part("Star3", "DailyWinAlert-Star").At(-380, -230).Scale(0.8f),
        Part("Star4", "DailyWinAlert-Star").At(410, -210).Scale(0.6f),
        Clip("Idle", 2.4f, On("Star*").Stagger(0.6f).Twinkle(0.1f)).Looping().Default());

    /// <summary>The new sticker bursts out over turning rays, wobbles, and settles; the pop-up goes when it ends.</summary>
    private static readonly RigData Gain = new(
        Part("Rays", "Kit-Rays").Size(900, 900).Tint(LevelKit.Gold).Alpha(0).Additive(),
        Part("Glow", "Kit-Glow").Size(620, 620).Tint(LevelKit.Gold).Alpha(0),
        Part("Sticker", "DailyWinAlert-Complete").Size(360, 360),
        Part("Star1", "DailyWinAlert-Star").At(-230, 150).Scale(1.4f).Alpha(0),
        Part("Star2", "DailyWinAlert-Star").At(240, 110).Scale(1.2f).Alpha(0),
        Part("Star3", "DailyWinAlert-Star").At(-180, -190).Alpha(0),
        Part("Star4", "DailyWinAlert-Star").At(200, -170).Scale(1.3f).Alpha(0),
        Clip("Open", 2.2f,
            On("Rays").Alpha((0, 0), (0.3f, 0.7f), (1.8f, 0.7f), (2.2f, 0)).Spin(0.25f),
            On("Glow").Alpha((0, 0), (0.3f, 0.8f), (1.8f, 0.8f), (2.2f, 0)),
            On("Sticker").Scale((0, 0), (0.35f, 1.15f, Ease.OutBack), (0.5f, 1)).During(0.5f, 1.6f).Wobble(6, 2),
            On("Star*").Stagger(0.15f).During(0.3f, 2).Twinkle(0, times: 2)));

    /// <summary>
    /// The box lands at 0.26 s, squashes until 0.5 s, and only then does the lid fly off. Idle
    /// holds the lid at the offset and angle where Open leaves it, and the glow at the same alpha;
    /// change these values in both clips, or the box jumps when one follows the other.
    /// </summary>
    private static readonly RigData Box = new(
        Bone("Box",
            Part("Glow", "Kit-Glow").Size(620, 620).Tint(LevelKit.Gold).Alpha(0).Behind(),
            Part("Body", "Common-GiftBody-Teal").Size(300, 300),
            Part("Lid", "Common-GiftLid-Teal").Size(300, 300)),
        Clip("Open", 1.1f,
            On("Box").Move((0, 0, 700, Ease.InQuad), (0.26f, 0, 0)).During(0.26f, 0.5f).Squash(0.18f),
            On("Lid").During(0.5f, 1.1f).Move((0, 0, 0), (0.35f, -240, -60, Ease.OutQuad)).Rotate((0, 0), (0.35f, 25)),
            On("Glow").Alpha((0.5f, 0), (0.8f, 0.9f))),
        Clip("Idle", 2.4f, On("Lid").Move((0, -240, -60), (2.4f, -240, -60)).Rotate((0, 25), (2.4f, 25)).Bob(8),
            On("Glow").Alpha((0, 0.9f), (2.4f, 0.9f)).Pulse(0.06f)).Looping());

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(DailyWinAlert.Address, Card);
        catalog.Tree(DailyWinGainAlert.Address, () => Alert<DailyWinGainAlert>(
            UiRig("WinAni", Gain).At(0, -20),
            Heading("TxtTitle", "DailyWinGainAlert_Title", 84, Tone.Gold).Within(900).At(0, 300)));
        // One empty node for each of the constant's rewards, named from Reward1 while its spot is
        // counted from 0. The first stands at (-500, 250), and the seventh, at j = 6, starts the
        // lower row at (-400, 50).
        catalog.Tree(DailyWinRewardAlert.Address, () => Alert<DailyWinRewardAlert>(
            Ribbon("TitleBG", 700, Tone.Green).At(0, 420),
            Heading("TxtTitle", "DailyWinRewardAlert_Title", 68, Tone.Green).Within(600).At(0, 428),
            UiRig("RewardAni", Box).At(0, -250),
            Group("RewardNodes", DailyWinConstant.Rewards.Select((_, j) => Group($"Reward{j + 1}").At(RewardSpot(j)))),
            Heading("TxtContinue", "Common_TapToContinue", 50).Within(900).At(0, -470)));
        catalog.Tree(DWRewardItem.Address, () => FlyingReward<DWRewardItem>("DWRewardItem", 120));
    }

    /// <summary>Six rewards in the upper row and five under them, in the box's order.</summary>
    private static Vector2 RewardSpot(int j) => j < 6 ? new((j - 2.5f) * 200, 250) : new((j - 8) * 200, 50);

    /// <summary>
    /// The gift sits at (330, 20), which is 80 right of and 80 above the middle of the last place,
    /// at (250, -60), so it overlaps that place's upper right corner. The press rig comes last, to
    /// lie over the page, and starts hidden.
    /// </summary>
    private static Entity Card() => Popup<DailyWinAlert>(Width, Height, "DailyWinAlert_Title",
        Slice("Page", "DailyWinAlert-Page", 860, 480).At(0, PageY),
        UiRig("TwinkleSkeleton", Twinkle).At(0, PageY),
        Group("Stickers", Enumerable.Range(1, DailyWinConstant.StickerCount).Select(Place)).At(0, PageY),
        Boxed("Gift", "Common-GiftSmall-Purple", 96).At(PlaceX + 80, PageY - PlaceY + 80),
        Body("TxtTips", "DailyWinAlert_Tips", 36).Wrapped(960, 80).At(0, -250),
        Button("ComfirmBtn", Tone.Green, "Common_OK").At(0, -395),
        Knob("BtnHelp", Tone.Blue, "Kit-Info").Anchored(0, 1).At(30, -34),
        UiRig("StickerSkelen", Press).Hidden());

    /// <summary>
    /// Index counts from 1, left to right and then down: 5 gives column (4 % 3) - 1 = 0 in the
    /// lower row, so (0, -110). There are only two rows, so a seventh place would fall on the
    /// fourth. The icon starts hidden, leaving the empty place and its number in sight.
    /// </summary>
    private static Entity Place(int index) => Group<DWStickerNode>($"Sticker{index}")
        .Set<DWStickerNode>(place => place.Index = index)
        .Sized(StickerSize, StickerSize)
        .At((((index - 1) % 3) - 1) * PlaceX, (index <= 3 ? 1 : -1) * PlaceY)
        .Holding(
            Boxed("Place", "DailyWinAlert-Place", 200),
            Boxed("Icon", DWStickerNode.Complete, StickerSize - 10).Hidden(),
            Heading("Num", size: 40, tone: Tone.Teal).At(-78, -74).Set<LocalizedUIText>(text => text.TextStringWithClearKey = $"{index}"));
}
