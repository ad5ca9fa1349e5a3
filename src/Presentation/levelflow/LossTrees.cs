/*
 * Assembles the entity trees of four pop-ups for a level going badly and registers each in the
 * catalog under its alert's address. Register passes factories, so a tree is put together only
 * when its factory is called, while the particle style and the Beckon clip are static and shared.
 * PlayOn places two rival layouts, BesideVideo and Alone, both hidden at first; these are put
 * together from Offer, Goods, Price, FreeTag and Token. Some names are repeated as strings
 * elsewhere in the trees, as ImgFreeTag is, so a rename has to cover both places.
 */
using static Engine.RigKit;
using static Game.AnimatedUIPanel;
using static Presentation.LevelKit;

namespace Presentation;

/// <summary>The pop-ups of a level that is going badly: the continue offers, the question before quitting, and a lost challenge.</summary>
public sealed class LossTrees : IAssetSet
{
    private const float Width = 900;

    // What the words on a continue button keep between them and the Free tag on its corner.
    private const float TagGap = 14;

    private static readonly ParticleStyle Impact = new()
    {
        Sprites = ["Fx-Twinkle"],
        Colors = [Color.White, Gold],
        Burst = 22,
        Life = (0.4f, 0.7f),
        Speed = (350, 750),
        Drag = 4,
        Size = (40, 90),
        SizeOverLife = OverLife.Pop,
    };

    /// <summary>
    /// The keys lie in the second half of the two-second loop: from 1 s to 2 s the arrow travels
    /// from -35 to 35, and it fades in and out at the ends of that path, so that the jump back to
    /// the start happens while it is transparent.
    /// </summary>
    private static readonly Clip Beckon = Clip("Beckon", 2,
        On().MoveX((1, -35), (2, 35, Ease.Linear)).Alpha((1, 0), (1.167f, 1), (1.83f, 1), (2, 0))).Looping().Default();

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(PlayOnAlert.Address, PlayOn);
        catalog.Tree(PlayOnExtraAdAlert.Address, VideoChain);
        // The strings given to both ExitTip calls are the names of the picture, its rays and the
        // text in this same pop-up; rename them together.
        catalog.Tree(QuitPuzzleAlert.Address, () => Popup<QuitPuzzleAlert>(Width, 740, "QuitPuzzleAlert_Title",
            Sunburst("ImgLight", 480).At(0, 70),
            Icon("ImgIcon").At(0, 75).Floating(),
            Body("TextTips", size: 48).Wrapped(740, 130).At(0, -185),
            Warnings(
                NightmareAlertTrees.ExitTip(75, -185, 130, "ImgIcon", "ImgLight", "TextTips"),
                TCTrees.ExitTip(60, -185, 130, "ImgIcon", "ImgLight", "TextTips")),
            Button("BtnQuit", Tone.Red, "QuitPuzzleAlert_Quit", 340).At(-205, -345),
            Button("BtnContinue", Tone.Green, "Common_Continue", 390).At(180, -345)));
        catalog.Tree(ChallengeFailAlert.Address, () => Popup<ChallengeFailAlert>(Width, 740, null,
            Boxed("StarLeft", "MainPlayAlert-Star-Grey", 190).At(-215, 30).Rotated(18),
            Boxed("StarRight", "MainPlayAlert-Star-Grey", 190).At(215, 30).Rotated(-18),
            Boxed("Star", "MainPlayAlert-Star-Sad", 340).At(0, 85).Floating(4),
            Body("TextTips", "ChallengeFailAlert_Tips", 46).Wrapped(740, 140).At(0, -180),
            Button("PlayButton", Tone.Green).At(0, -345)));
    }

    /// <summary>
    /// The Offers group holds both layouts hidden, so neither shows until one is switched on. The
    /// strings given to the ExitTip calls are the names of the goals well and the line above it,
    /// and the tips stand at nearly the same heights as those two.
    /// </summary>
    private static Entity PlayOn() => Alert<PlayOnAlert>(
            PanelBase(Width, 840, "PlayOnAlert_Title",
                Body("TextOops", "PlayOnAlert_Oops", 42).Within(720).At(0, 302),
                GoalPanel().At(0, 172),
                Group<PlayOnOffers>("Offers", BesideVideo().Hidden(), Alone().Hidden()),
                Impact.InUi("ExtraStepLightAni").Hidden(),
                Warnings(
                    NightmareAlertTrees.ExitTip(172, 300, 70, "PanelGoal", "TextOops"),
                    TCTrees.ExitTip(160, 302, 70, "PanelGoal", "TextOops"))),
            StoreCards.Carousel<PlayOnCarousel>("Packs").At(655, 0))
        .Holding(
            Girl(Heroine.Pleading),
            // Top right: the level's card holds the top left corner of the board's screen.
            Group("Wallet", CoinCounter(width: BoosterTrees.PuzzleWalletWidth)).Anchored(1, 1).At(-165, -70).Entering(AniHideType.Fade),
            Group("MainFlyCoinTarget").Anchored(1, 1).At(-271, -68));

    /// <summary>
    /// The three Goods panels, for zero, one and two bombs, lie on the same spot and all start
    /// hidden, so just one should be shown at a time. ClearOfTag refers to the tag by name, which
    /// must stay the one that FreeTag gives it.
    /// </summary>
    private static Entity Alone() => Group("PanelNoAd")
        .Holding(Sunburst("Rays", 400).At(0, -105))
        .Holding(Enumerable.Range(0, 3).Select(Goods))
        .Holding(
            Body("TextTips", "PlayOnAlert_Tips", 38).Within(740).At(0, -272),
            Capsule<UIButton>("BtnPlayOn", "Kit-Button-Green", 660, 148).Touchable().At(0, -395).Holding(
                Price(560, Heading("Text", "PlayOnAlert_PlayOn", 62, Tone.Green).Hugging()).At(0, 8)
                    .With(new ClearOfTag { Tag = "ImgFreeTag", Gap = TagGap }),
                FreeTag().At(290, 44)));

    /// <summary>
    /// Centres a row of one token and its bombs, 250 apart. For two bombs left is -250, so the
    /// token stands at -250, the icons at 14 and 264, and the panel is 800 wide. For none, left is
    /// 0, the range is empty, and the token stands alone at full scale.
    /// </summary>
    private static Entity Goods(int bombs)
    {
        const float pitch = 250;
        var left = -bombs * pitch / 2;
        return Group($"PanelItem_{bombs}").Sized(300 + bombs * pitch, 300).At(0, -90).Entering(AniHideType.Scale, duration: 0.3f).Hidden()
            .Holding(Token("PanelStep").Scaled(bombs == 0 ? 1 : 0.85f).At(left, 0))
            .Holding(Enumerable.Range(1, bombs).Select(bomb => Icon($"ImgItem{bomb}Icon", "PlayOnAlert-ElementsIcon1").At(left + bomb * pitch + 14, 0)
                .Holding(Boxed("Plus", "Kit-Plus", 56).At(-122, 0))));
    }

    /// <summary>
    /// Each offer is one tap area, and the buttons drawn in it are only faces: the UIButton that
    /// comes with WatchButton is disabled, and the green capsule has none. Price and FreeTag share
    /// a position on that capsule, so they are alternatives.
    /// </summary>
    private static Entity BesideVideo() => Group("PanelWithAD").At(0, -150).Entering(AniHideType.Scale, duration: 0.3f).Holding(
        Offer("BtnPlayOnAd", Tone.Blue).At(-192, 0).Holding(
            WatchButton("Button", 320).Set<UIButton>(button => button.Enabled = false).At(0, -150),
            Capsule("ImgStepExtra", "Kit-Button-Orange", 170, 58).At(-70, 172).Rotated(8).Holding(
                Heading("Text", "PlayOnAlert_UpTo", 32, Tone.Orange).Within(134).At(0, 3))),
        Offer("BtnPlayOn", Tone.Gold).At(192, 0).Holding(
            Capsule("Button", "Kit-Button-Green", 320, 132).At(0, -150),
            Price(260, null).At(0, -143),
            FreeTag().At(0, -143)));

    /// <summary>
    /// The area is taller than its card to take in the button: the card's lower edge is at -165,
    /// while a button 132 high at -150 reaches down to -216, about the area's own edge at -215.
    /// </summary>
    private static Entity Offer(string name, Tone tone) => TapArea(name, 350, 430).Holding(
        Card("Card", 350, 370, tone).At(0, 20),
        Token("PanelStep").Scaled(0.85f).At(0, 52));

    /// <summary>
    /// The words and the cost hug their text without a limit of their own, so the row's
    /// PerfectWidth is what bounds them together. BesideVideo passes null for the words, which
    /// leaves the coin and the cost.
    /// </summary>
    private static Entity Price(float room, Entity? words) => Row("Price", 16,
            words,
            Boxed("CoinIcon", "Common-Coin", 78),
            Heading("LabelCoinCost", size: 60, tone: Tone.Green).Hugging())
        .With<TLContentSizeFitter>(fit => fit.PerfectWidth = room);

    /// <summary>
    /// The outline takes 3.8 at either end, which leaves 132.4 of the 140 for the letters. Without
    /// a height OnPlate keeps to one line, and a word that would need less than 0.66 of its size
    /// widens the capsule.
    /// </summary>
    private static Entity FreeTag() => Capsule("ImgFreeTag", "Kit-Button-Orange", 180, 68).Rotated(-8).Holding(
        Heading("Text", "Common_Free", 38, Tone.Orange).OnPlate(140).At(0, 4));

    private static Entity Token(string name) => Group<PlayOnPanelStep>(name,
        Icon("Token", "PlayOnAlert-Token"),
        Digits("Num", "PlayOnAlert-StepNum", -20).With<TLContentSizeFitter>(fit => fit.PerfectWidth = 170).At(-3, 8)).Sized(280, 280);

    /// <summary>
    /// The close button comes with Popup, so it can be looked up and hidden only after the pop-up
    /// is built, by a path that relies on Popup's own names.
    /// </summary>
    private static Entity VideoChain() => Popup<PlayOnExtraAdAlert>(1000, 700, "PlayOnExtraAdAlert_Title",
            Body("TextTips", "PlayOnExtraAdAlert_Tips1", 44).Wrapped(840, 120).At(0, -165),
            Group("ExtraReward", Row("Steps", 50, Enumerable.Range(1, 3).Select(Step)).At(0, 30), Token("RewardAniFly").Hidden()).At(0, 50),
            Button("BtnPlay", Tone.Green, "PlayOnAlert_PlayOn").At(225, -325),
            WatchButton("BtnWatch", 420).At(-205, -325).Holding(Token("RewardAni").Scaled(0.42f).At(-205, 58)))
        .Set<PlayOnExtraAdAlert>(alert => alert.Entity.Need("Container/PanelBase/BtnClose").Hidden());

    /// <summary>
    /// Tokens grow along the chain, at scales 0.66, 0.72 and 0.78. The arrow at 145 is in the
    /// middle of the gap to the next well: half a well is 120, and half of the row's spacing of 50
    /// is 25.
    /// </summary>
    private static Entity Step(int index) => Well($"Step{index}", 240, 290).Holding(
        Token("PanelStep").Scaled(0.6f + 0.06f * index).At(0, 8),
        Boxed("Check", "Kit-Check", 100).At(72, -100).Bouncing().Hidden(),
        Icon("ImgArrow", "Kit-Next").At(145, 0).WithClips(Beckon).Hidden());
}
