using static Presentation.LevelKit;

namespace Presentation;

/// <summary>The season pass's pop-ups: its track of levels, the purchase, the season's notices and leftovers, and its help.</summary>
public sealed class DreamPassTrees : IAssetSet
{
    private const float RowHeight = 700;
    private const float CardWidth = 210;
    private const float CardHeight = 220;
    private const float PaidY = 165;
    private const float FreeY = -190;
    private const float MarkerY = -20;

    // The track's well stands inside the frame's cream, clear of its border and base, and the list inside the well. The rows
    // draw more below their middle, where the claim pills hang, than above it, so they stand a little up in the list.
    private const float WellBottom = 30 + 43 + 12;
    private const float WellInset = 10;
    private const float RowsLift = 20;
    private const float LeftWidth = 380;

    // How far down a card its amount sits, as a share of its height, and how far its claim pill hangs below its edge.
    private const float AmountDepth = 0.25f;
    private const float ClaimDrop = 8;
    private const int PerkCount = 7;

    // A perk's name hangs from where a full-size one-line name has its top, so that a name that one line would shrink far below
    // its neighbours takes a second line below the first, clear of its icon; the lines stand a little apart for their outlines.
    private const int PerkTextSize = 30;
    private const float PerkTextTop = -84 + PerkTextSize * 0.6f;
    private const float PerkTextHeight = 72;
    private const float PerkLineSpacing = 0.9f;

    // The names are as wide as the arc's pitch leaves them, with a little air between neighbours.
    private const float PerkTextWidth = DreamPassRigs.RewardSpan / PerkCount - 16;

    // Of the level badge's size, its number's, and the face inside its rim.
    private const float BadgeNumberShare = 0.45f;
    private const float BadgeFace = 0.8f;

    // A segment of the line stops short of the badges at its two ends, which would otherwise lie under the next marker's segment.
    private const float SegmentLength = DreamPassActivityItem.RowSpacing - 70;

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(DreamPassActivityAlert.Address, Activity);
        catalog.Tree(DreamPassActivityItem.Address, TrackRow);
        catalog.Tree(DreamCardItem.MulCardAddress, () => UiRig("DreamPassMulCardSkeleton", DreamPassRigs.MulCard));
        catalog.Tree(DreamPassTrack.LockAddress, LockSkeleton);
        catalog.Tree(DreamPassTrack.LeftBoxAddress, LeftBox);
        catalog.Tree(DreamPassTrack.RightBoxAddress, RightBox);
        catalog.Tree(DreamPassBuyAlert.Address, Buy);
        catalog.Tree(DreamPassBuyErrorAlert.Address, BuyError);
        catalog.Tree(DreamPassBuySuccessAlert.Address, BuySuccess);
        catalog.Tree(DreamPassDescAlert.Address, Desc);
        catalog.Tree(DreamPassUnClaimedAlert.Address, UnClaimed);
        catalog.Tree(DreamPassUnClaimedItem.Address, UnClaimedItem);
        catalog.Tree(DreamPassProductIconAni.Address, ProductFace);
    }

    private static Entity LockSkeleton() => UiRig("DreamPassLockSkeleton", DreamPassRigs.Lock);

    private static Entity LeftBox() => Group("DreamPassCardLeftBox",
        Boxed("Flag", "DreamPass-Flag", 80).At(-12, 2).Floating(2.6f),
        Boxed("Star", "DreamPass-Star", 56).At(34, -30));

    private static Entity RightBox() => Group("DreamPassCardRightBox",
            Boxed("Goal", "DreamPass-Box5", 150).At(0, 60).Floating(3),
            Boxed("Badge", "DreamPass-Badge", 86).At(0, -60),
            Boxed("Indexes2", "DreamPass-BadgeDone", 86).At(0, -60).Hidden(),
            Heading("Number2", size: 44, tone: Tone.Purple).Within(70).At(0, -57))
        .At(210, MarkerY);

    /// <summary>
    /// The pop-up spans the screen's width: the left panel, the bar at the top, and the track filling the rest. Its height is the
    /// design's, centred, so a squarer screen shows it as a band rather than stretching the track's well past its rows.
    /// </summary>
    private static Entity Activity() => Alert<DreamPassActivityAlert>(
        Group("PanelBase",
                Frame("BG", 200, 200).Stretched(30, 30, 30, 84),
                Ribbon("TitleBG", 640).Anchored(0.5f, 1).At(0, -84),
                Heading("TxtTitle", "DreamPass_Title", 66, Tone.Purple).Within(540).Anchored(0.5f, 1).At(0, -76),
                LeftPanel().Anchored(0, 0.5f).Pivoted(0, 0.5f).At(64, -20),
                TopBar().Anchored(0.5f, 1).At(LeftWidth / 2, -250),
                Well("TrackWell", 200, 200).Stretched(LeftWidth + 80, WellBottom, 70, 320),
                Scroller("RewardList", 200, RowHeight, Axis.Horizontal, Group("Content").Sized(DreamPassActivityAlert.ContentWidth, RowHeight).At(0, RowsLift))
                    .Stretched(LeftWidth + 90, WellBottom + WellInset, 80, 320 + WellInset),
                Group("UICoin", Boxed("EffectCoin", "Common-Coin", 80).Holding(SparkleTrail())).Anchored(0.5f, 1).At(LeftWidth / 2 - 240, -250),
                CloseButton().Anchored(1, 1).At(-66, -118))
            .Anchored(new Vector2(0, 0.5f), new Vector2(1, 0.5f)).Sized(0, DeviceHelper.DesignWinHeight),
        UiRig("DreamPassLockSkeleton", DreamPassRigs.Lock).Hidden(),
        LeftBox().Hidden(),
        RightBox().Hidden());

    private static Entity LeftPanel() => Group("UILeft",
            Card("Panel", LeftWidth, 760, Tone.Purple),
            Countdown("CountdownPanel", 300, 72).At(0, 320),
            Body("BoxText", "DreamPass_BoxTitle", 34).Within(320).At(0, 240),
            UiRig("BoxLightSkeleton", DreamPassRigs.BoxLight).Scaled(0.7f).At(0, 50),
            TapArea("BG", 280, 240).At(0, 30).Holding(
                UiRig("BoxBackSkeleton", DreamPassRigs.ChestBack),
                UiRig("BoxSkeleton", DreamPassRigs.Chest)),
            Group<AnimatedUINum>("CoinNum",
                    Capsule("Plate", "Kit-Pill", 240, 70),
                    Boxed("ImgCoin", "Common-Coin", 76).At(-96, 2),
                    Heading("TxtCoinNum", size: 44, tone: Tone.Gold).Saying("0").Within(150).At(20, 3))
                .At(0, -110).Hidden(),
            Capsule("BtnPassActivated", "Kit-Button-Gold", 280, 64).At(0, 240).Hidden().Holding(
                Heading("Text", "DreamPass_Activated", 32, Tone.Gold).Within(240).At(0, 4)),
            Button("BtnActivate", Tone.Gold, "DreamPass_Activate", 320, 120).At(0, -270).Gleaming(),
            Button("BtnClaim", Tone.Green, "Common_Claim", 300, 116).At(0, -270).Hidden()
                .Holding(UiRig("Attention", DreamPassRigs.Attention)),
            Group<PanelBubble>("TipBubble", Bubble("Bg", 460, 170).Pivoted(0.5f, 0).At(0, 20),
                    Body("Tip", size: 32).Wrapped(400, 120).At(0, 104))
                .At(0, 170).Lifted(Layers.TopUI, 5).Hidden())
        .Sized(LeftWidth, 760);

    private static Entity TopBar() => Group("UITop",
        TapArea("Progress", 760, 130).Holding(
            Boxed("Medal", "Common-DreamPassMedal", 90).At(-330, 0),
            LevelBadge(110).At(-230, 0),
            Boxed("ImgCoins", "Common-Coins", 110).At(-230, 0).Hidden(),
            Capsule("ImgProgressBg", "Kit-BarTrack", DreamPassActivityAlert.ProgressWidth + 12, 64).At(80, 0).Holding(
                Capsule("ImgProgress", "Kit-BarFill-Gold", DreamPassActivityAlert.ProgressWidth, 52).Anchored(0, 0.5f).Pivoted(0, 0.5f).At(6, 0),
                Heading("TextProgress", size: 40, tone: Tone.Gold).Within(260).At(0, 2)),
            UiRig("ProgressLightSkeleton", DreamPassRigs.ProgressLight).At(80, 0),
            Icon("Help", "Kit-Knob-Blue").Fitted(84).At(360, 0).Holding(Heading("Mark", size: 56, tone: Tone.Blue).Saying("?").At(0, 4))));

    /// <summary>A level's number on the pass's purple badge of that size, below the gloss on the badge's upper left.</summary>
    private static Entity LevelBadge(float size) => Boxed("Indexes", "DreamPass-Badge", size)
        .Holding(RingCount("Number", size * BadgeFace, (int)(size * BadgeNumberShare), Tone.Purple));

    private static Entity TrackRow() => Group<DreamPassActivityItem>("DreamPassActivityItem",
            Group("DreamIndex",
                Capsule("Progress0", "Kit-BarTrack", SegmentLength, 30).At(-DreamPassActivityItem.RowSpacing / 2, 0),
                Capsule("ProgressFill", "Kit-BarFill-Gold", SegmentLength - 10, 20).At(-DreamPassActivityItem.RowSpacing / 2, 0)
                    .Set<Image>(image => image.Type = ImageType.Filled),
                Capsule("Progress1", "Kit-BarTrack", 60, 30).At(40, 0),
                Group("Progress2").Sized(10, 10),
                LevelBadge(76),
                // The first stop is marked by its star, on its disc once it is in reach.
                Boxed("ImgStar", "DreamPass-Star", 76),
                // A level still ahead keeps its number on a plain disc, so the line reads as stops and not as digits in its gaps.
                Boxed("Ahead", "DreamPass-BadgeAhead", 66),
                Heading("Number1", size: 36, tone: Tone.Wood).Within(52).At(0, 3)).At(0, MarkerY),
            RewardCard("DreamCardItem", isPaid: true).At(0, PaidY),
            RewardCard("DreamCardItem2", isPaid: false).At(0, FreeY))
        .Sized(DreamPassActivityItem.RowSpacing, RowHeight);

    private static Entity RewardCard(string name, bool isPaid)
    {
        var size = isPaid ? new Vector2(CardWidth, CardHeight) : new Vector2(CardWidth, CardHeight) / DreamCardItem.CARDITEM_SCALE;
        return TapArea(name, CardWidth, CardHeight + 60).With<DreamCardItem>().Holding(
            UiRig("CardSkeleton", DreamPassRigs.Card).Holding(Group("Node",
                Card("DreamCardIcon", size.X, size.Y, isPaid ? Tone.Gold : Tone.Blue).Holding(
                    Boxed("Icon", null, size.X * 0.58f).At(0, size.Y * 0.12f),
                    Heading("NumText", size: 40, tone: isPaid ? Tone.Gold : Tone.Blue).Within(size.X - 30).At(0, -size.Y * AmountDepth),
                    Capsule("CountBg", "Kit-Button-Blue", size.X * 0.72f, 48).At(0, -size.Y * AmountDepth).Hidden().Holding(
                        Heading("CountText", size: 30, tone: Tone.Blue).Within(size.X * 0.6f).At(0, 3)),
                    Slice("ImgMask", "Kit-Card", size.X, size.Y).Tinted(Color.Hex(0x2A1A40).Faded(0.45f)).Hidden()),
                // The claim pill hangs from the card's own bottom edge, clear of the amount above it.
                TapArea("ImgBottom", 200, 60).At(0, -CardHeight / 2 - ClaimDrop).Holding(
                    Capsule("ImgClaimBg", "Kit-Button-Green", 170, 54).Hidden().Holding(
                        Heading("TextClaim", "Common_Claim", 30, Tone.Green).Within(146).At(0, 4)),
                    Boxed("Tick", "Kit-Check", 72).Hidden(),
                    isPaid ? UiRig("CardLockSkeleton", DreamPassRigs.CardLock).At(CardWidth / 2 - 22, CardHeight - 14 + ClaimDrop).Hidden() : null)).Riding()));
    }

    private static Entity Buy() => Popup<DreamPassBuyAlert>(1000, 840, "DreamPass_BuyTitle",
        UiRig("BoxLightSkeleton", DreamPassRigs.BoxLight).Scaled(0.8f).At(-270, 70),
        Boxed("Ticket", "DreamPass-Ticket", 300).At(-270, 70).Floating(3),
        Body("TipText", size: 36).Wrapped(460, 200).At(210, 200),
        Well("PanelRewards", 480, 300).At(210, -30).Holding(
            Perk("Rewards2", "Reward-Endless", -110, 70),
            Perk("Rewards3", "Common-Reward-3", 110, 70),
            Perk("Rewards4", "Common-Reward-31", -110, -70),
            Perk("Rewards5", "Common-Reward-21", 110, -70)),
        Capsule("ImgTagBg", "Kit-Button-Red", 200, 70).At(-400, 330).Rotated(12).Hidden().Holding(
            Heading("TextSteps", size: 38, tone: Tone.Red).Saying("+5").Within(160).At(0, 4)),
        Button("EnterBtn", Tone.Green, null, 420, 130).At(0, -320).Holding(
            Heading("ConfirmText", size: 56, tone: Tone.Green).Within(340).At(0, 8)));

    private static Entity Perk(string name, string icon, float x, float y) => Group(name,
        Boxed("Icon", icon, 96).At(-50, 0),
        Heading("TxtNum", size: 44, tone: Tone.Wood).Within(120).At(50, 2)).At(x, y);

    private static Entity BuyError() => Popup<DreamPassBuyErrorAlert>(760, 520, "DreamPassBuyErrorAlert_Title",
        Body("TipText", "DreamPassBuyErrorAlert_Tips", 40).Wrapped(600, 160).At(0, 40),
        Button("EnterBtn", Tone.Green, "Common_OK", 320, 120).At(0, -160));

    private static Entity BuySuccess() => Alert<DreamPassBuySuccessAlert>(Group("PanelBase",
            UiRig("LeftFlagAni", DreamPassRigs.Flag).At(-700, 330),
            UiRig("RightFlagAni", DreamPassRigs.Flag).Scaled(-1, 1).At(700, 330),
            UiRig("DreamPassRewardAni", DreamPassRigs.Reward).At(0, 60).Holding(
                Group("NodeTitle", Heading("TipText", "DreamPassBuySuccessAlert_Title", 80, Tone.Purple).Within(1200)).At(0, 420),
                Group("NodeContinue", Heading("TipText", "Common_TapToContinue", 44, Tone.Navy).Within(900)).At(0, -470),
                Group("NodeItemBox", Enumerable.Range(1, PerkCount).Select(SuccessItem)).With<CanvasGroup>()))
        .Stretched());

    private static Entity SuccessItem(int item)
    {
        var place = DreamPassRigs.RewardPlace(item, PerkCount);
        var (icon, key) = item switch
        {
            1 => ("Common-Moves", null),
            2 => ("Common-Reward-3", "DreamPassBuySuccessAlert_Lives"),
            3 => ("Reward-Endless", "DreamPassBuySuccessAlert_Unlimited"),
            4 => ("Common-Reward-31", "DreamPassBuySuccessAlert_Boosters"),
            5 => ("DreamPass-Box3", "DreamPassBuySuccessAlert_Boxes"),
            6 => ("Common-Coins", "DreamPassBuySuccessAlert_Coins"),
            _ => ("Common-Heart", "DreamPassBuySuccessAlert_Hearts"),
        };
        // The icons lie on the arc, but their names hang in one row from under the lowest of them.
        var rowY = Enumerable.Range(1, PerkCount).Min(other => DreamPassRigs.RewardPlace(other, PerkCount).Y);
        return Group($"NodeItem{item}",
            Group("Image", Boxed("Icon", icon, 130)),
            Heading("TipText", key, PerkTextSize, Tone.Navy).WithinTwoLines(PerkTextWidth, PerkTextHeight)
                .Set<Label>(text => text.LineSpacing = PerkLineSpacing).Aligned(Alignment.UpperCenter).Pivoted(0.5f, 1).At(0, PerkTextTop + rowY - place.Y))
            .At(place.X, place.Y);
    }

    private static Entity Desc() => Popup<DreamPassDescAlert>(880, 700, "DreamPass_Title",
        UiRig("Light", DreamPassRigs.BoxLight).Scaled(0.6f).At(0, 125),
        Boxed("Ticket", "DreamPass-Ticket", 230).At(0, 125).Floating(3),
        Countdown("CountdownPanel", 320, 72).At(0, -40),
        Body("TipText", size: 38).Wrapped(720, 120).At(0, -140),
        Button("EnterBtn", Tone.Green, "Common_OK", 340, 120).At(0, -290));

    private static Entity UnClaimed() => Alert<DreamPassUnClaimedAlert>(Group("PanelBase",
        RewardLight("Light").Tinted(Color.White.Faded(0.5f)).Scaled(1.2f).At(0, -70),
        Twinkles("Twinkles", 1400, 600).At(0, -70),
        Group("NodeAni",
            Group("NodeTitle1", Heading("TipText", "DreamPassUnClaimedAlert_Title", 84, Tone.Purple).Within(1500)).At(0, 400),
            Group("NodeTitle2", Heading("TipText", "UnClaimed_Tips", 44, Tone.Navy).Within(1500)).At(0, 330)),
        Group("Content").Sized(1300, 640).At(0, -40)
            .With(new GridLayoutGroup { CellSize = new Vector2(160), Spacing = new Vector2(56, 72) }),
        Heading("ContinueText", "Common_TapClaim", 54, Tone.Navy).Within(900).At(0, -460)));

    private static Entity UnClaimedItem() => Group<DreamPassUnClaimedItem>("DreamPassUnClaimedItem",
            SparkleTrail(),
            Boxed("Icon", null, 130).At(0, 14),
            Heading("NumText", size: 40).Within(150).At(0, -62),
            Heading("NumText2", size: 40, tone: Tone.Blue).Within(150).At(0, -62).Hidden(),
            Capsule("CountBg", "Kit-Button-Blue", 130, 48).At(0, -62).Hidden().Holding(
                Heading("CountText", size: 28, tone: Tone.Blue).Within(110).At(0, 3)))
        .Sized(160, 190);

    private static Entity ProductFace() => Group<DreamPassProductIconAni>("DreamPassIconAni",
            Card("ImgPreBack1", 440, 740, Tone.Purple),
            Well("ImgBack1", 380, 420).At(0, 40),
            Card("ImgPreBack2", 440, 740, Tone.Gold).Hidden(),
            Well("ImgBack2", 380, 420).At(0, 40).Hidden(),
            Group("ImgStreamer",
                Ribbon("ImgCoinStore", 420, Tone.Purple),
                Ribbon("ImgPlayOn", 420, Tone.Orange).Hidden(),
                // What the card sells is the paid track, so it carries that track's name.
                Heading("TxtPackName", "DreamPass_BuyTitle", 61, Tone.Purple).Within(360).At(0, 6)).At(0, 300),
            UiRig("BoxLightSkeleton", DreamPassRigs.BoxLight).Scaled(0.45f),
            UiRig("BoxSkeleton", DreamPassRigs.StoreBox),
            Group("ImageLife", Boxed("Heart", "Common-Heart", 110), HeartCount("Num", 110).Saying("8"))
                .At(120, -120).Hidden(),
            Group("ImgTagIcon", Capsule("ImgTag", "Kit-Button-Red", 160, 64).Holding(
                    Group("TextPanel", Heading("TxtLine1", size: 36, tone: Tone.Red).Within(130).At(0, 4))))
                .At(-130, 200).Rotated(10).Hidden(),
            Group("ImageStroeBox",
                Capsule("ImgStepBg", "Kit-Pill", 220, 70).Holding(
                    Boxed("Moves", "Common-Moves", 60).At(-72, 2),
                    Heading("TextStepNum", size: 42, tone: Tone.Orange).Within(110).At(24, 3)),
                Body("TextDesc", size: 30).Wrapped(360, 90).At(0, -90)).At(0, -150).Hidden(),
            Capsule("ImgCostBg", "Kit-Pill", 240, 64).At(0, -190).Holding(Body("Text", size: 36).Within(200).At(0, 3)),
            Button("BtnBuy", Tone.Green, "DreamPass_Activate", 320, 116).At(0, -300))
        .Sized(440, 740);
}
