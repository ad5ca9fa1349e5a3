using static Presentation.EndlessTreasureRigs;
using static Presentation.LevelKit;

namespace Presentation;

/// <summary>The treasure ladders: the jungle and the mysterious pop-ups, their step cards, reward icons and reward copies.</summary>
public sealed class EndlessTreasureTrees : IAssetSet
{
    private const float JungleColumn = 348;
    private const float JungleTop = 120;
    private const float JungleBottom = -240;
    private const float MysteryStep = 420;
    private const float CentreDrop = -40;
    private const float JungleDrop = 0;
    private const float JungleTipsLift = 112;

    // The padlock on a claim button's left end, and how much of the button it covers.
    private const float PadlockX = -114;
    private const float PadlockWidth = 92;

    // The jungle's centre grows on a tall screen about the middle of its two rows of cards, which sits this far below its own.
    private const float JungleRowsMiddle = -72;
    private const float JungleCentreHeight = 760;

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(JungleTreasureAlert.Address, Jungle);
        catalog.Tree(MysteriousTreasureAlert.Address, Mysterious);
        catalog.Tree(JungleTreasureItem.Address, JungleCard);
        catalog.Tree(MysteriousTreasureItem.Address, MysteryCard);
        catalog.Tree(JungleTreasureItem.LargeIconAddress, () => RewardCell<EndlessTreasureRewardItem>("EndLessTreasureRewardItem", 124));
        catalog.Tree(JungleTreasureItem.SmallIconAddress, () => RewardCell<EndlessTreasureRewardItem>("EndLessTreasureRewardSmallItem", 84));
        catalog.Tree(MysteriousTreasureItem.LargeIconAddress, () => RewardCell<EndlessTreasureRewardItem>("MysteriousRewardItem", 150));
        catalog.Tree(MysteriousTreasureItem.SmallIconAddress, () => RewardCell<EndlessTreasureRewardItem>("MysteriousRewardSmallItem", 100));
        catalog.Tree(EndlessTreasureFlyItem.Address, FlyItem);
    }

    /// <summary>The whole screen: a leafy frame, the title, the countdown, six places along the vine, and a line that says what it is.</summary>
    private static Entity Jungle() => Alert<JungleTreasureAlert>(
        Frame("BG", 200, 200, Tone.Green).Stretched(30, 30, 30, 84),
        Icon("LeftBack", "EndlessTreasure-JungleLeaves").Anchored(0, 1).Pivoted(0, 1).Scaled(0.9f).At(44, -96),
        Icon("RightBack", "EndlessTreasure-JungleLeaves").Anchored(1, 1).Pivoted(0, 1).Scaled(-0.9f, 0.9f).At(-44, -96),
        Group("ImgCenter",
                Group("ImgCenterBg",
                        Icon("Path", "EndlessTreasure-JunglePath").At(0, -60),
                        UiRig("LightSkeleton", PathLight),
                        Group("Pos1").At(-JungleColumn, JungleTop), Group("Pos2").At(0, JungleTop), Group("Pos3").At(JungleColumn, JungleTop),
                        Group("Pos4").At(JungleColumn, JungleBottom), Group("Pos5").At(0, JungleBottom), Group("Pos6").At(-JungleColumn, JungleBottom))
                    .Sized(1200, 760).With<CanvasGroup>(),
                Group("RewardItemBg").Sized(10, 10))
            .Sized(1200, JungleCentreHeight).Pivoted(0.5f, 0.5f + JungleRowsMiddle / JungleCentreHeight).At(0, JungleDrop + JungleRowsMiddle),
        Ribbon("TitleBG", 700, Tone.Green).Anchored(0.5f, 1).At(0, -84),
        Heading("TxtTitle", "JungleTreasureAlert_Title", 66, Tone.Green).Within(600).Anchored(0.5f, 1).At(0, -76),
        Countdown("CountdownPanel", 320, 72).Anchored(0.5f, 1).At(0, -218),
        Body("TxtTips", "JungleTreasureAlert_Tips", 36).Wrapped(1200, 50).Anchored(0.5f, 0).At(0, JungleTipsLift),
        CloseButton().Anchored(1, 1).At(-66, -118));

    /// <summary>The whole screen: a night frame under a moon and a planet, and four places in a row.</summary>
    private static Entity Mysterious() => Alert<MysteriousTreasureAlert>(Group("PanelBase",
            Frame("BG", 200, 200, Tone.Purple).Stretched(30, 30, 30, 84),
            Icon("LeftBack", "EndlessTreasure-Moon").Anchored(0, 1).Floating(4).At(230, -250),
            Icon("RightBack", "EndlessTreasure-Planet").Anchored(1, 1).Floating(5).At(-230, -250),
            Ribbon("TitleBG", 700, Tone.Purple).Anchored(0.5f, 1).At(0, -84),
            Heading("TxtTitle", "MysteriousTreasureAlert_Title", 66, Tone.Purple).Within(600).Anchored(0.5f, 1).At(0, -76),
            Countdown("CountdownPanel", 320, 72).Anchored(0.5f, 1).At(0, -218),
            Group("ImgCenter", Group("Pos1").At(-MysteryStep, 0), Group("Pos2").At(0, 0), Group("Pos3").At(MysteryStep, 0))
                .Sized(1700, 460).At(0, CentreDrop),
            Group("RewardItemBg").Sized(10, 10).At(0, CentreDrop),
            Body("TxtTips", "MysteriousTreasureAlert_Tips", 36).Wrapped(1200, 90).At(0, -360),
            CloseButton().Anchored(1, 1).At(-66, -118))
        .Stretched());

    private static Entity JungleCard() => Group<JungleTreasureItem>("JungleTreasureItem",
            UiRig("ImgBgAni", EndlessTreasureRigs.JungleCard),
            TapArea("ImgItemBg", 300, 200).At(0, 34),
            Claimed(Group("ImgTick"), "EndlessTreasure-JungleShade", JungleSealY).Hidden(),
            UiRig("TickSkeleton", JungleTick).Hidden(),
            ClaimButton(-130, JungleLock))
        .Sized(JungleWidth, JungleHeight).With<CanvasGroup>();

    private static Entity MysteryCard() => Group<MysteriousTreasureItem>("MysteriousTreasureItem",
            UiRig("ImgBgAni", EndlessTreasureRigs.MysteryCard),
            Icon("ImgArrow", "EndlessTreasure-Arrow").At(210, 20),
            TapArea("ImgItemBg", 300, 320).At(0, 30).With<RectClip>().Holding(
                UiRig("LightSkeleton", CardGlow),
                Group("ItemGroup").Sized(300, 320),
                UiRig("LightSkeleton2", CardSweep)),
            Claimed(Group("ImgTick"), "EndlessTreasure-MysteryShade", MysterySealY).Hidden(),
            UiRig("TickSkeleton", MysteryTick).Hidden(),
            ClaimButton(-160, StarLock))
        .Sized(MysteryWidth, MysteryHeight);

    /// <summary>A claimed card is dimmed and sealed with a ticked badge where its button was, as its claim leaves it.</summary>
    private static Entity Claimed(Entity mark, string shade, float sealY) => mark.Holding(
        Icon("Shade", shade),
        Boxed("Seal", "Kit-Round-Green", SealSize).At(0, sealY).Holding(Boxed("Check", "Kit-Check", SealCheckSize).At(0, SealCheckLift)));

    /// <summary>
    /// The claim button says free or shows the price; while the step is ahead, a padlock hangs on its left end, and the words
    /// keep to the rest of the button.
    /// </summary>
    private static Entity ClaimButton(float y, RigData padlock) => TapArea("BtnClaimBox", 240, 96).At(0, y).Holding(
        Capsule("BtnClaim", "Kit-Button-Green", 224, 84).Holding(
                Heading("Text", "Common_Free", 40, Tone.Green).At(0, 5),
                Heading("Price", size: 36, tone: Tone.Green).At(0, 5).Hidden())
            .WordsRightOf(PadlockX + (PadlockWidth / 2)),
        UiRig("CardLockSkeleton", padlock).At(PadlockX, 8));

    private static Entity FlyItem() => Group<EndlessTreasureFlyItem>("EndlessTreasureFlyItem",
        RewardLight("RewardItemAni").Scaled(0.2f),
        RewardCell<EndlessTreasureRewardItem>("RewardItem", 110)).With<CanvasGroup>();
}
