/*
 * Gives the catalog an address and a tree-building delegate for each pop-up of a room's progress.
 * Register is the way in: it writes the shorter trees inline and hands the longer ones to NewArea
 * and Premium, while the two design drafts share DraftPanel and Draft. The padlock rig, the
 * streamer style and the title clip are static descriptions that the trees draw on. Clips find
 * their targets by node name, so a renamed node must be renamed in its clip too.
 */
using static Engine.RigKit;
using static Game.AnimatedUIPanel;

namespace Presentation;

/// <summary>The pop-ups of a room's progress: its design draft, the next room, the end of the rooms, a finished room, and a premium skin.</summary>
public sealed class ProgressTrees : IAssetSet
{
    /// <summary>
    /// Draft scales by the width alone, so the height must keep the preview's shape: 1040 / 1152 of
    /// 648 is 585. A change to one without the other leaves the well uneven round the draft.
    /// </summary>
    private const float DraftWidth = 1040;
    private const float DraftHeight = 585;

    /// <summary>
    /// The shackle shakes until 0.35, then swells to 1.6 times its size while it fades, ending with
    /// the clip at 0.9. The clip is neither looping nor the default, so it has to be played by its
    /// name.
    /// </summary>
    private static readonly RigData Padlock = new(
        Part("Shackle", "Kit-Lock").Size(150, 150),
        Clip("Show", 0.9f,
            On("Shackle").During(0, 0.35f).Shake(10).During(0.35f, 0.9f).Grow(1, 1.6f).FadeOut()));

    /// <summary>
    /// A base without burst or speed, which Ribbons adds for each of its two emitters.
    /// </summary>
    private static readonly ParticleStyle Streamers = new()
    {
        Sprites = ["MainWinAlert-Confetti-Strip", "MainWinAlert-Confetti-Curl", "MainWinAlert-Confetti-Dot"],
        Colors = [Color.Hex(0xFF6B5E), Color.Hex(0xFFD83D), Color.Hex(0x7EDC4A), Color.Hex(0x55BCFF), Color.Hex(0xC97BFF), Color.Hex(0xFF8FBC)],
        Size = (28, 54),
        Rotation = (0, 360),
        Spin = (-300, 300),
        Flutter = (1, 3),
        Life = (1.8f, 3),
        Direction = (40, 75),
        Gravity = 600,
        Drag = 2.2f,
        Limit = 120,
    };

    /// <summary>
    /// The squash starts at 0.3, before the pop-in ends at 0.35, so the two motions run into each
    /// other. On() without a name moves the whole group, which leaves from 2.3 on.
    /// </summary>
    private static readonly Clip TitleShows = Clip("AreaCompletedTitle", 2.6f,
        On("Banner").During(0, 0.35f).PopIn().During(0.3f, 0.9f).Squash(0.08f),
        On().During(2.3f).PopOut()).Default();

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(MainDesignAlert.Address, () => Alert<MainDesignAlert>(
            DraftPanel("MainDesignAlert_Title"),
            Draft(),
            Body("Caption", "MainDesignAlert_Tips", 44).Within(1080).At(0, -410)));
        catalog.Tree(BuildingDesignAlert.Address, () => Alert<BuildingDesignAlert>(
            DraftPanel("BuildingDesignAlert_Title"),
            Draft(),
            Body("Tips", size: 44).Within(1080).At(0, -410)));
        catalog.Tree(NewAreaAlert.Address, NewArea);
        catalog.Tree(ComingSoonAlert.Address, () => Popup<ComingSoonAlert>(1000, 780, null,
            Heading("Title", size: 68, tone: Tone.Purple).Within(520).Anchored(0.5f, 1).At(0, -5),
            Card("Frame", 640, 364).At(0, 110).Holding(Picture("Art", RoomPictures.ComingSoonPreview).Scaled(0.52f)),
            Body("TipText", size: 42).Wrapped(820, 130).At(0, -170),
            Button("EnterBtn", Tone.Green).At(0, -310).Holding(Heading("ConfirmText", size: 56, tone: Tone.Green).Within(300).At(0, 7))));
        // The streamers come first and so lie behind the heroine. They start near the lower left
        // corner: half of a 1920 by 1080 screen is 960 by 540, which puts -560 just under its
        // edge.
        catalog.Tree(BuildingCompleteAlert.Address, () => Alert<BuildingCompleteAlert>(
            Ribbons().At(-900, -560),
            UiRig("GirlAni", Heroine.Celebrating).At(0, -260)));
        catalog.Tree(BuildingCompleteAlert.TitleAddress(TLLanguageType.English), () => Group("AreaCompletedTitleAni",
            WinRigs.Banner("BuildingCompleteAlert_Title").Scaled(1.1f)).At(0, 0).WithClips(TitleShows));
        // The shade is reached by name through the alert's entity and is not among the children
        // given here, so the tree counts on Alert to supply a ShadowLayer with an Image.
        catalog.Tree(TapContinueAlert.Address, () => Alert<TapContinueAlert>(
                Capsule("Plate", "Kit-Pill", 760, 110).At(0, -440),
                Heading("ContinueText", size: 58, tone: Tone.Navy).Within(680).At(0, -436))
            .Set<TapContinueAlert>(alert => alert.Entity.Need<Image>("ShadowLayer").Color = Color.Black.Faded(0.25f)));
        catalog.Tree(PremiumDecorationAlert.Address, Premium);
    }

    /// <summary>
    /// Shared by the draft and its well, to keep them concentric: the well is at -20 + 20 = 0
    /// inside a panel that itself sits at -20. The well is 36 larger each way, which leaves a rim
    /// of 18.
    /// </summary>
    private const float DraftY = -20;

    // The panel sits 20 lower than the container's middle; the draft lies over its well.
    private static Entity DraftPanel(string title) => PanelBase(1220, 960, title,
        Well("DraftWell", DraftWidth + 36, DraftHeight + 36).At(0, DraftY + 20));

    // The draft comes at the room's preview size, 1152 by 648.
    private static Entity Draft() => Picture("Draft").Scaled(DraftWidth / 1152).At(0, DraftY);

    /// <summary>
    /// Rays, frame, preview and lock share the middle (0, 60) and must move together; their order
    /// puts the lock on top. The preview becomes 960 by 540 in a frame of 1000 by 580, 20 clear on
    /// each side. The f in 960f matters: as whole numbers the division would give 0.
    /// </summary>
    private static Entity NewArea() => Alert<NewAreaAlert>(Group("PanelBase").Sized(1300, 980).Holding(
        Sunburst(1500).At(0, 60),
        Card("PreviewFrame", 1000, 580, Tone.Gold).At(0, 60),
        Picture("Preview").Scaled(960f / 1152).At(0, 60),
        Group("Lock", UiRig("Ani", Padlock)).At(0, 60),
        Icon("Titile").At(0, 430),
        Group("Room", Ribbon("Plate", 720, Tone.Teal), Heading("RoomName", size: 64, tone: Tone.Teal).Within(620).At(0, 8)).At(0, -285),
        Button("EnterBtn", Tone.Green, null, 400, 132).At(0, -430).Holding(Heading("EnterText", size: 60, tone: Tone.Green).Within(320).At(0, 8))));

    private static Entity Sunburst(float size) => Boxed("Rays", "Kit-Rays", size).Tinted(Color.Hex(0xFFE07A).Faded(0.45f))
        .WithClips(Clip("Turn", 30, On().Spin(-1)).Looping().Default());

    /// <summary>
    /// Each "with" makes a changed copy and leaves Streamers as it was. The inner emitter follows
    /// 0.25 seconds later with fewer and slower pieces, and halves the limit of 120 that the outer
    /// one keeps.
    /// </summary>
    private static Entity Ribbons() => Group("AreaCompletedBoomAni").Holding(
        (Streamers with { Burst = 40, Speed = (1400, 3000) }).InUi("caidai1").Holding(
            (Streamers with { Burst = 24, Delay = 0.25f, Speed = (1200, 2600), Limit = 60 }).InUi("caidai2")));

    /// <summary>
    /// VideoBtn, VideoGray and VideoLoading lie at the same spot as states of one button, and none
    /// starts hidden; the loading words come after the grey plate so as to lie over it. The coin
    /// counter is a sibling of the panel, not its child, so its anchor holds it to the alert's
    /// upper left corner.
    /// </summary>
    private static Entity Premium() => Alert<PremiumDecorationAlert>(
        PanelBase(1000, 820, "PremiumDecorationAlert_Title",
            Well("IconWell", 400, 400).At(0, 120).Holding(Picture("SkinIcon").Scaled(2.4f)),
            Body("Tips", "PremiumDecorationAlert_Tips", 40).Within(820).At(0, -125),
            Icon("SaleNode", "CoinStore-Rosette").Rotated(12).At(260, 250).Holding(
                Heading("TxtPercentNum", size: 44, tone: Tone.Purple).Within(112).At(0, 18),
                Heading("TxtPercentOff", size: 30, tone: Tone.Purple).Within(112).At(0, -22)),
            Capsule<UIButton>("CoinBtn", "Kit-Button-Green", 380, 132).Touchable().At(-210, -270).Holding(
                Heading("Text", size: 40, tone: Tone.Green).Within(100).At(-130, 8),
                Boxed("CoinIcon", "Common-Coin", 72).At(-62, 8),
                Heading("Num", size: 60, tone: Tone.Green).Within(170).At(50, 8)),
            Capsule<UIButton>("VideoBtn", "Kit-Button-Blue", 380, 132).Touchable().At(210, -270).Holding(
                Icon("Video", "Common-VideoIcon").At(-118, 7),
                Heading("Text", "Common_Watch", 54, Tone.Blue).Within(220).At(40, 7)),
            Capsule("VideoGray", "Kit-Button-Grey", 380, 132).At(210, -270),
            Group("VideoLoading").At(210, -270).Holding(
                Boxed("Image", "CoinStore-Loading", 70).At(-118, 7),
                Heading("Text", size: 44, tone: Tone.Grey).Within(220).At(40, 7))),
        CoinCounter().Anchored(0, 1).At(230, -76).Entering(AniHideType.FadeScale));
}
