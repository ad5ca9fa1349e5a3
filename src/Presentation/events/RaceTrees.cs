/*
 * Builds the race's screens as trees of UI entities, setting out only what stands where; movement
 * comes from the rigs of RaceRigs and avatars from ProfileTrees.HeadItem. Register hands the
 * catalog one builder per address, while Strip is public and unregistered, for a caller to place
 * in a tree of its own. The standings are the densest: Rows makes five racer rows through
 * RacerRow, and captions, ponies and prize boxes line up because rows and panel share the same
 * middle. The constants tie these places together, so a change to a row's spacing also moves the
 * captions below it.
 */
using static Presentation.LevelKit;

namespace Presentation;

/// <summary>The race's pop-ups: the standings, the start, the result and the cup, and the bubble of the home button.</summary>
public sealed class RaceTrees : IAssetSet
{
    private const float Width = 1280;
    private const float Height = 900;
    /// <summary>
    /// Both the step between rows and the height of each, so rows touch without overlapping. With
    /// the top row at 235, the fifth lies at 235 - 4 × 128 = -277.
    /// </summary>
    private const float RowGap = 128;
    private const float TopRowY = 235;
    private const float LaneX = 80;

    // The level badge rides on the pony's back, behind its head, low enough to leave a clear strip under the lane above and the streak.
    private const float BadgeWidth = 84;
    private const float BadgeHeight = 40;
    private const float BadgeX = -28;
    /// <summary>
    /// Measured from the middle of the row: the badge's top is at 42 + 40 / 2 = 62, just inside the
    /// row's edge at 64. A taller badge or a higher place would reach into the lane above.
    /// </summary>
    private const float BadgeY = 42;
    // The start and goal under the last lane, and their levels close under them, outlines clear of the frame's rim below.
    private const float CaptionY = TopRowY - 4 * RowGap - 80;
    /// <summary>
    /// Works out at 235 - 512 - 80 - 31 = -388, while the frame's lower edge is at -450.
    /// </summary>
    private const float LevelY = CaptionY - 31;
    private const int LevelSize = 36;
    /// <summary>
    /// Used for the box in each row and for the panel's one tip bubble; rows are centred on the
    /// panel, so the same x puts the tip in the boxes' column.
    /// </summary>
    private const float BoxX = 470;
    private const float HeadX = -540;

    // As the standings reveal an avatar, it pops to this scale; five of them, with the player's tag, fit one above another.
    private const float RowHeadScale = 0.54f;
    private const float StartWidth = 1100;
    private const float StartHeight = 860;

    // Pictures come in at their own size: the field of the start, 1100 wide, and the cup, 300.
    private const float PictureScale = 0.87f;
    private const float CupScale = 0.48f;

    // The header's stitching rings a band 84 high and 600 wide, its ends round; a title, outline and shadow and all, keeps
    // inside it, lifted a little over the band's middle for the shadow that hangs below the letters.
    private const float HeaderY = -14;
    private const int HeaderTitleSize = 56;
    private const float HeaderTitleWidth = 480;
    private const float HeaderTitleRise = 7;

    private static readonly Color Sun = Color.Hex(0xFFE36B);

    /// <summary>
    /// Passes the builders themselves, not finished trees, so nothing is built by this call.
    /// </summary>
    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(RaceAlert.Address, Standings);
        catalog.Tree(RaceOpenAlert.Address, Start);
        catalog.Tree(RaceSettlementAlert.Address, Settlement);
        catalog.Tree(RaceStreakAlert.Address, Streak);
        catalog.Tree(RaceBubbleNode.Address, () => Group<RaceBubbleNode>(nameof(RaceBubbleNode),
            Slice("Bg", "Kit-Bubble", 440, 128).Holding(Icon("Tail", "Kit-BubbleTail").Anchored(0, 0.5f).At(-14, 0).Rotated(-90)),
            Body("Tip", size: 36).Wrapped(390, 100)).Lifted(Layers.TopUI, 5).Hidden());
    }

    /// <summary>The level-start pop-up's race strip: a head, five slots by rank, and the player's marker. The whole strip is one button.</summary>
    public static Entity Strip() => Group<RacePlayItem>(nameof(RacePlayItem)).Sized(200, 560).Hidden().Holding(
    [
        Icon("Top", "MainPlayAlert-RaceTop").At(0, 236).Holding(Heading("Title", "RacePlayItem_Title", 40, Tone.Orange).Within(110).At(-18, 6)),
        .. Slots(),
        Icon("MeIndex", "MainPlayAlert-RaceMe").At(-104, 150),
        TapArea("BtnRace", 200, 560),
    ]);

    /// <summary>
    /// Ranks run downwards from y 150 in steps of 92, the height of a slot, so rank 5 lies at 150 -
    /// 4 × 92 = -218. The strip's player marker is set at 150 too, level with rank 1; a change to
    /// the first slot or to the step has to be matched there.
    /// </summary>
    private static IEnumerable<Entity> Slots() => Enumerable.Range(1, 5).Select(rank => Group<RaceHeadItem>($"HeadItem{rank}").Sized(184, 92)
        .At(0, 150 - (rank - 1) * 92)
        .Holding(
            Icon("HeadBg", "MainPlayAlert-RaceItemBg"),
            ProfileTrees.HeadItem(0.34f).At(-46, 3),
            Heading("LevelNum", size: 42, tone: Tone.Orange).Within(80).At(38, 3)));

    /// <summary>
    /// The rows go in by a Holding of their own, after the frame and captions and before the tip,
    /// help and close buttons, which keeps those three later in child order than all five rows. The
    /// start and goal captions take their x from RaceHorseItem.StartX and EndX, as the ponies and
    /// the fireworks do, so they follow if the track's ends move.
    /// </summary>
    private static Entity Standings() => Alert<RaceAlert>(
        Group("PanelBase").Sized(Width, Height).At(0, -20).Holding(
            Frame("BG", Width, Height).Stretched(),
            Icon("ImgTitleBG", "Race-Header").Anchored(0.5f, 1).At(0, HeaderY),
            HeaderTitle("TxtTitle").Anchored(0.5f, 1).At(0, HeaderY + HeaderTitleRise),
            Capsule("StreakNode", "Kit-Button-Blue", 270, 60).Anchored(1, 1).At(-230, -110),
            Heading("TxtTitle2", size: 32, tone: Tone.Blue).Within(240).Anchored(1, 1).At(-230, -106),
            Body("StartCaption", "RaceAlert_Start", 30).Within(140).At(RaceHorseItem.StartX, CaptionY),
            Heading("TxtLevelStart", size: LevelSize, tone: Tone.Orange).Within(140).At(RaceHorseItem.StartX, LevelY),
            Body("GoalCaption", "RaceAlert_Goal", 30).Within(140).At(RaceHorseItem.EndX, CaptionY),
            Heading("TxtLevelEnd", size: LevelSize, tone: Tone.Orange).Within(140).At(RaceHorseItem.EndX, LevelY),
            Button("ComfirmBtn", Tone.Green, null, 420, 132).At(0, -Height / 2 + 10))
            .Holding(Rows())
            .Holding(
                Group<RaceBoxTip>("RaceBoxTip", Bubble("Bg", 180, 160).Holding(RewardCell<BuildingRewardNode>("RewardNode", 96).At(0, 14))).At(BoxX, 0),
                Knob("BtnHelp", Tone.Blue, "Kit-Info").Anchored(1, 1).At(-146, -34),
                CloseButton().Anchored(1, 1).At(-30, -34)),
        Group("Cup", WebpImage("Rank", "Alert/Race/RaceRank.bytes").Scaled(CupScale)).At(-480, 405));

    /// <summary>
    /// Key 1 is the player, "HeadMe", in the top row at 235; keys 2 to 5 become "Other1" to
    /// "Other4", from 107 down to -277. The names count rivals, so they run one behind the keys.
    /// </summary>
    private static IEnumerable<Entity> Rows() =>
        Enumerable.Range(1, 5).Select(key => RacerRow(key == 1 ? "HeadMe" : $"Other{key - 1}", key == 1).At(0, TopRowY - (key - 1) * RowGap));

    /// <summary>
    /// The player's row differs by three additions: a glow behind the avatar, a green tag under it
    /// and fireworks at the goal. Rivals get null or an empty list in those places, and their
    /// "Head" group stays, though empty. The tag is a child of the scaled avatar, so its numbers
    /// shrink with it: its lower edge is at (84 + 33) × 0.54, about 63 below the row's middle,
    /// within the 64 that the row has.
    /// </summary>
    private static Entity RacerRow(string name, bool isUser) => Group<RacePlayerItem>(name).Sized(Width - 80, RowGap).Holding(
        Icon("Lane", "Race-Lane").At(LaneX, -6),
        Group("Head", isUser ? Icon("Spot", "Kit-Glow").Tinted(Sun).Scaled(0.9f) : null).At(HeadX, 0),
        ProfileTrees.HeadItem(1).Scaled(RowHeadScale).At(HeadX, 0).Holding(isUser
            ? [Capsule("MeBg", "Kit-Button-Green", 150, 66).At(0, -84), Heading("MeTip", size: 44, tone: Tone.Green).Within(120).At(0, -80)]
            : []),
        UiRig("RaceBoxSkeleton", RaceRigs.Box).At(BoxX, 0).Holding(TapArea("BtnBox", 120, 120)),
        TapArea<RaceHorseItem>("RaceHorseItem", 130, 120).At(RaceHorseItem.StartX, 0).Holding(
            UiRig("RaceHorseSkeleton", RaceRigs.Horse).Scaled(0.52f).At(0, 4),
            Capsule("Bubble", "Kit-Pill", BadgeWidth, BadgeHeight).At(BadgeX, BadgeY).Holding(
                Heading("LevelNum", size: 28, tone: Tone.Wood).Within(BadgeWidth - 16).At(0, 2))),
        isUser ? UiRig("RaceWinSkeleton", RaceRigs.Fireworks).At(RaceHorseItem.EndX, 20).Hidden() : null);

    /// <summary>
    /// The player's avatar is the largest, in the middle, and the rivals shrink evenly outwards:
    /// 0.86, 0.7, 0.62. "Tip" at -225 lies between "Tip2" at -208 and "Tip3" at -248, closer to
    /// each than a line's height, so it is readable only while those two are not shown.
    /// </summary>
    private static Entity Start() => Alert<RaceOpenAlert>(
        Group("PanelBase").Sized(StartWidth, StartHeight).At(0, -20).Holding(
            Frame("BG", StartWidth, StartHeight).Stretched(),
            WebpImage("Bg", "Alert/Race/RaceMainBg.bytes").Scaled(PictureScale).At(0, 100),
            Icon("ImgTitleBG", "Race-Header").Anchored(0.5f, 1).At(0, HeaderY),
            HeaderTitle("TxtTitle").Anchored(0.5f, 1).At(0, HeaderY + HeaderTitleRise),
            Group("HeadGroup",
                Head("HeadItem1", -380, 0.62f), Head("HeadItem2", -195, 0.7f),
                Head("HeadMainItem", 0, 0.86f).Holding(Capsule("MeBg", "Kit-Button-Green", 130, 54).At(0, -118).Holding(
                    Heading("MeTip", size: 36, tone: Tone.Green).Within(100).At(0, 3))),
                Head("HeadItem3", 195, 0.7f), Head("HeadItem4", 380, 0.62f)).At(0, 10),
            Capsule("ImgIndex", "Kit-Button-Blue", 300, 56).At(0, -160),
            Heading("TxtTitle2", size: 32, tone: Tone.Blue).Within(270).At(0, -156),
            Body("Tip", "RaceOpenAlert_Tip", 38).Within(960).At(0, -225),
            Body("Tip2", "RaceOpenAlert_Tip2", 36).Within(960).At(0, -208),
            Body("Tip3", "RaceOpenAlert_Tip3", 36).Within(960).At(0, -248),
            Body("PrizeCaption", "RaceOpenAlert_Prize", 38).Aligned(Alignment.MiddleRight).Within(280).At(-150, -300),
            Icon("Coin", "Common-Coin").Fitted(60).At(30, -298),
            Heading("RewardTip", size: 48, tone: Tone.Gold).Aligned(Alignment.MiddleLeft).Within(200).At(170, -296),
            Button("ComfirmBtn", Tone.Green, null, 460, 136).At(0, -StartHeight / 2 + 6),
            CloseButton().Anchored(1, 1).At(-30, -34)));

    /// <summary>
    /// The text key is null, so the words have to be set on the built tree. The rise is left to the
    /// caller: where the plate hangs at HeaderY it is added to that, giving -14 + 7 = -7, and where
    /// the plate sits at its group's origin it is used alone.
    /// </summary>
    private static Entity HeaderTitle(string name) => Heading(name, null, HeaderTitleSize, Tone.Red).Within(HeaderTitleWidth);

    /// <summary>
    /// Takes the avatar at full size and scales it as a whole, so whatever a caller then puts in
    /// it, such as the player's tag, is scaled too.
    /// </summary>
    private static Entity Head(string name, float x, float scale) =>
        ProfileTrees.HeadItem(1, name).Scaled(scale).At(x, 0);

    /// <summary>
    /// The light comes first and the avatar after the rosette, on whose middle it sits: the
    /// Settlement rig shifts its medal so that the rosette's middle is at the rig's origin, and
    /// both are placed at about y 60. The blue and grey streak plates share one place, and each
    /// holds a child named "StreakText", so that name alone does not tell them apart; go through
    /// the plate. "RainbowIcon" is built empty.
    /// </summary>
    private static Entity Settlement() => Alert<RaceSettlementAlert>(
        UiRig("RaceSettleLightSkeleton", RaceRigs.SettleLight).At(0, 60),
        Twinkles("Twinkles", 1200, 700).At(0, 60),
        UiRig("RaceSettlementSkeleton", RaceRigs.Settlement).At(0, 60),
        UiRig("RaceAvatarSkeleton", RaceRigs.Avatar).At(0, 62),
        Group("AvatarNode", ProfileTrees.HeadItem(0.62f)).At(0, 62),
        Group("TitleNode", Icon("Plate", "Race-Header"), HeaderTitle("Title").At(0, HeaderTitleRise)).At(0, 400),
        Group("StreakNode",
            Capsule("StrearBlueBG", "Kit-Button-Blue", 380, 64).Holding(Heading("StreakText", size: 34, tone: Tone.Blue).Within(340).At(0, 4)),
            Capsule("StrearGrayBG", "Kit-Button-Grey", 480, 64).Holding(
                Heading("StreakText", "RaceSettlementAlert_StreakLost", 32, Tone.Grey).Within(440).At(0, 4))).At(0, -190),
        Group("RewardNode",
            Group("PanelCoin",
                FlyingReward<FlyRewardItem>("EffectCoin", 120).At(-60, 0),
                Heading("LabelCoinNum", size: 64, tone: Tone.Gold).Within(220).At(90, -4)),
            Group("RainbowIcon").Scaled(0.8f)).At(0, -290),
        Group("ButtonNode", Button("ComfirmBtn", Tone.Green, "Common_Claim", 400, 132)).At(0, -460));

    /// <summary>
    /// There is no close button here, so "ComfirmBtn" is the one button this tree offers.
    /// </summary>
    private static Entity Streak() => Alert<RaceStreakAlert>(
        Twinkles("Twinkles", 1200, 700).At(0, 40),
        UiRig("RankCupSkeleton", RaceRigs.Cup).At(0, 30),
        Group("TileNode", Icon("Plate", "Race-Header"), HeaderTitle("Title").At(0, HeaderTitleRise)).At(0, 370),
        Group("CContinueNode", Button("ComfirmBtn", Tone.Green, "RaceStreakAlert_Continue", 400, 132)).At(0, -400));
}
