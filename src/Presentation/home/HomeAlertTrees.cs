/*
 * Hands the catalog, for each of four home pop-ups, a function that builds its tree of entities,
 * filed under the address its alert type declares. Register is the way in; the small pop-ups are
 * laid out inside it, while the life store is put together by LifeStore from RefillRows and
 * VideoButton. RefillRows takes its texts, icon and extras as arguments, so another store that
 * refills with time can use the same rows. Children are placed from the middle of their parent,
 * with y growing upwards, unless they are anchored elsewhere.
 */
using static Engine.RigKit;

namespace Presentation;

/// <summary>The small pop-ups of the home screen, and the life store.</summary>
public sealed class HomeAlertTrees : IAssetSet
{
    /// <summary>
    /// The clip finds its targets by name, so "Star" and "Steps" must stay the names of the two
    /// groups in the star help tree below. The star overshoots to 1.2 at 0.4 s and settles at 1 by
    /// 0.6 s. The second alpha key holds the steps invisible until 0.3 s; without it they would
    /// begin to fade in at once, under the growing star.
    /// </summary>
    private static readonly Clip StarHelp = Clip(StarHelpAlert.HelpClip, 0.9f,
        On("Star").Scale((0, 0), (0.4f, 1.2f, Ease.OutBack), (0.6f, 1)),
        On("Steps").Alpha((0, 0), (0.3f, 0), (0.9f, 1)));

    public void Register(AssetCatalog catalog)
    {
        // This uses Alert with a panel inside, where the next pop-up uses Popup, because the girl
        // stands beside the panel and not in it. The panel is moved 120 to the right to make room
        // for her: 900 wide, it runs from -330 to 570. The buttons, 320 wide at -180 and 180, keep
        // a gap of 40 between them.
        catalog.Tree(QuitAppAlert.Address, () => Alert<QuitAppAlert>(
            Group("ImgGirl", UiRig("Ani", Heroine.Pleading)).At(-640, -470),
            PanelBase(900, 700, "QuitAppAlert_Title",
                Well("Well", 700, 250).At(0, 110).Holding(Icon("Icon", "Common-Heart").Fitted(190)),
                Body("TextTips", "QuitAppAlert_Tips").Wrapped(720, 130).At(0, -90),
                Button("BtnQuit", Tone.Red, "QuitAppAlert_Quit", 320, 124).At(-180, -260),
                Button("BtnContinue", Tone.Green, "QuitAppAlert_Continue", 320, 124).At(180, -260)).At(120, -20)));

        // Between the star's well and Play there is room for the first room's guide to say its words over the pop-up's.
        catalog.Tree(NoStarAlert.Address, () => Popup<NoStarAlert>(1040, 760, "NoStarAlert_Title",
            Well("Well", 760, 220).At(0, 150).Holding(Icon("Icon", "Common-Star").Fitted(170)),
            Body("TextTips", "NoStarAlert_Tips").Wrapped(800, 130).At(0, -105),
            Button("BtnPlay", Tone.Green, "Common_Play").At(0, -330)));

        // The star is a sibling of the steps, not their child, so the clip can grow the one and
        // fade the others separately. Both have to lie under the group that carries the clip. The
        // widths are tight: the glow reaches 165 from the middle, the arrows stand at 175 and the
        // cards begin at 220, so a larger star would run into the arrows.
        catalog.Tree(StarHelpAlert.Address, () => Popup<StarHelpAlert>(1200, 660, "StarHelpAlert_Title",
            Group("ShowStarHelpAni",
                Group("Steps",
                    Card("WinCard", 300, 250).At(-370, 60).Holding(
                        Capsule("Play", "Kit-Button-Green", 230, 100).Holding(Heading("Text", "Common_Play", 48, Tone.Green).At(0, 6))),
                    Icon("ArrowWin", "Kit-Next").At(-175, 60),
                    Icon("ArrowSpend", "Kit-Next").At(175, 60),
                    Card("SpendCard", 300, 250).At(370, 60).Holding(Boxed("Icon", "MainUI-Town", 190)),
                    Body("TextWin", "StarHelpAlert_Win").Wrapped(380, 130).At(-370, -150),
                    Body("TextSpend", "StarHelpAlert_Spend").Wrapped(380, 130).At(370, -150)),
                Group("Star", Boxed("guang", "Kit-Glow", 330), Boxed("Icon", "Common-Star", 190)).At(0, 60))
                .Lifted(Layers.TopUI, 0).WithClips(StarHelp)));

        // The method is passed without being called, so each call the catalog makes builds a new
        // set of entities.
        catalog.Tree(MainLifeStoreAlert.Address, LifeStore);
    }

    /// <summary>The life store's panel, narrow enough to leave the offer card room and the screen a margin at 16:9.</summary>
    private const float LifePanelWidth = 760;

    /// <summary>
    /// Both states of the store lie in one panel, and the full one starts hidden, so the tree
    /// begins in its normal state. RefillRows returns a sequence, which is spread in after the
    /// heart; the hidden sale badge passed to it ends up on the refill button, above its right end.
    /// The carousel and the coin counter are outside the panel and don't move with it: the counter
    /// is pinned by its own top left corner, 60 in and 40 down, whatever the screen's width.
    /// </summary>
    private static Entity LifeStore() => Alert<MainLifeStoreAlert>(
        PanelBase(LifePanelWidth, 770, "MainLifeStoreAlert_Title",
            Group("PanelNormal", [
                Icon("Heart", "Common-Heart").Fitted(220).At(0, 175).Holding(HeartCount("LabelLifeNum")),
                .. RefillRows("MainLifeStoreAlert_NextLife", "MainLifeStoreAlert_VideoTips", "Common-Heart", Badge("SaleNode").At(180, 60).Hidden())]),
            Group("PanelFullLife",
                Icon("Heart", "Common-Heart").Fitted(260).At(0, 145).Holding(HeartCount("LabelLifeNumFull")),
                Body("TextFull", size: 46).Wrapped(640, 120).At(0, -55),
                Body("TextUnlimitedTime", size: 60).Tinted(Ink.Accent).At(0, -135),
                Button("BtnPlay", Tone.Green, "Common_Play").At(0, -305)).Hidden()).At(0, -40),
        StoreCards.Carousel<LifeStoreCarousel>("Offers").Scaled(0.72f).At(450, -40),
        CoinCounter().Anchored(0, 1).Pivoted(0, 1).At(60, -40));

    /// <summary>
    /// The rows of a store of lives, or of anything else that refills with time, under its count: when the next one comes, a
    /// video for one and a refill for coins. <paramref name="onRefill"/> goes on the refill button.
    /// </summary>
    internal static IEnumerable<Entity> RefillRows(string nextTip, string videoTips, string icon, params IEnumerable<Entity> onRefill) =>
    [
        Row("PanelNextTime", 0,
            Body("TextNextTip", nextTip, 40).Hugging(420),
            Heading("TextNextTime", size: 44, tone: Tone.Red).Hugging(300)).At(0, 35),
        VideoButton(icon).At(0, -95),
        Body("TextVideoTips", videoTips, 32).Within(600).At(0, -187),
        Button("BtnRefill", Tone.Green, null, 420, 132).At(0, -305).Holding([
            Row("Content", 12,
                Heading("Text", "MainLifeStoreAlert_Refill", 50, Tone.Green).Hugging(200),
                Icon("Coin", "Common-Coin").Fitted(64),
                Heading("LabelCoinCost", size: 50, tone: Tone.Green).Hugging(150)).At(0, 8),
            .. onRefill]),
    ];

    /// <summary>
    /// The icon comes from RefillRows, so the button shows whatever the store refills. The label is
    /// held clear of the icons: 240 wide around 50, it runs from -70 to 170. The red tag is meant
    /// to overhang: centred at (180, 58) on a button 420 by 132, it sticks out 30 past the right
    /// edge and 20 above the top.
    /// </summary>
    private static Entity VideoButton(string icon) => Capsule<MainLifeVideoBtn>("BtnVideo", "MainLifeStoreAlert-BtnWatchAd", 420, 132).Touchable().Holding(
        Row("Content", 8,
            Icon("ImgBtnVideoIcon", "Common-VideoIcon").Fitted(70),
            Icon("ImgBtnLifeIcon", icon).Fitted(60),
            Group("PanelLoading", Icon("ImgBtnLoading", "Kit-Clock").Fitted(60)).Sized(60, 60)).At(-120, 8),
        Heading("Text", "Common_Watch", 50, Tone.Orange).Within(240).At(50, 8),
        Capsule("ImgTagBG", "Kit-Button-Red", 120, 56).At(180, 58).Holding(Heading("LabelTagText", size: 32, tone: Tone.Red).At(0, 4)));
}
