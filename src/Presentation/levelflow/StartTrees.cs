/*
 * Assembles the pop-ups from which a level is started or retried, with the small trees they use,
 * and registers their factories in the catalog. Three alerts go through Start, which adds the
 * tags, side widgets, buttons and the hidden free-booster draw to the content it is given;
 * GoalsAndBoosters supplies the goals and booster slots for two of them. The Boosters array ties
 * the slots, the draw and the video hint together, and the rigs made from it are matched to their
 * clips by part and clip names.
 */
using static Engine.RigKit;
using static Game.AnimatedUIPanel;
using static Presentation.LevelKit;

namespace Presentation;

/// <summary>The pop-ups that a level is started or retried from.</summary>
public sealed class StartTrees : IAssetSet
{
    private const float Width = 900;
    private const float Height = 820;
    private const float GoalsY = 140;
    private const float ButtonY = -385;

    // Beside the panel's right edge, the treasure's widget high up and the race strip under it; the left side is the
    // retry pop-up's girl's.
    private const float RaceStripX = 590;
    private const float RaceStripY = -125;
    /// <summary>
    /// Half the panel is 450, so this comes to 600, which is 150 beyond the right edge. It follows
    /// Width, while RaceStripX is a plain number and has to be moved by hand.
    /// </summary>
    private const float TreasureX = Width / 2 + 150;
    private const float TreasureY = 300;
    private const float TreasureScale = 0.8f;

    /// <summary>
    /// The order sets the slots from left to right and the sequence in the draw and in the video
    /// hint, where each booster has one second. It must stay declared above Draw, since static
    /// fields are initialised in textual order and Draw's initialiser reads it.
    /// </summary>
    private static readonly BoosterID[] Boosters = [BoosterID.Rocket, BoosterID.Bomb, BoosterID.Propeller];

    /// <summary>
    /// One part, Icon, serves every prize: each booster gets its own clip from DrawOf, and all of
    /// them swap the sprite of that part. The rocket is only the picture it has before a clip runs.
    /// </summary>
    private static readonly RigData Draw = new([Part("Icon", IconOf(BoosterID.Rocket)).Size(300, 300), .. Boosters.Select(DrawOf)]);

    /// <summary>
    /// "Star*" picks out the three parts by the start of their names. With starts 0.15 s apart, the
    /// last hop begins at 0.3 s and ends at 1.1 s, and the stars rest for the remainder of the 2.4
    /// s loop.
    /// </summary>
    private static readonly RigData ChallengeStars = new(
        Part("StarLeft", "Common-Star").Size(104, 104).At(-82, -14).Rotate(16),
        Part("StarRight", "Common-Star").Size(104, 104).At(82, -14).Rotate(-16),
        Part("StarMiddle", "MainPlayAlert-Star-Brave").Size(160, 160),
        Clip("Idle", 2.4f, On("Star*").Stagger(0.15f).During(0, 0.8f).Hop(14).Squash(0.08f)).Looping().Default());

    public void Register(AssetCatalog catalog)
    {
        // The challenge well and the stage row are both placed 10 below GoalsY, over the area of
        // the goals and the streak panel, so these compete for one place.
        catalog.Tree(MainPlayAlert.Address, () => Start<MainPlayAlert>([Challenge(), NightmareAlertTrees.StageRow(GoalsY - 10), .. GoalsAndBoosters()]));
        catalog.Tree(MainFailedAlert.Address, () => Start<MainFailedAlert>(GoalsAndBoosters(), "MainFailedAlert_Retry", Girl(Heroine.Drooping)));
        catalog.Tree(CoinPlayAlert.Address, () => Start<CoinPlayAlert>(
        [
            Sunburst("Rays", 560).At(0, 70),
            Icon("Heap", "MainPlayAlert-CoinJar").At(0, 80).Floating(),
            Twinkles("Twinkles", 560, 400).At(0, 80),
            Body("TextTips", "CoinPlayAlert_Tips", 46).Wrapped(740, 130).At(0, -220),
        ]));
        catalog.Tree(UnlockTipsBubble.Address, () => UnlockTip().Lifted(Layers.TopUI, 10));
        // Heading tints its letters white while adding the outline, so the cream tint has to come
        // after it. The count and the tick occupy the same corner.
        catalog.Tree(MainPlayGoalItem.Address, () => Group<MainPlayGoalItem>("GoalItem",
            Boxed("Icon", null, 132),
            Heading("GoalCount", size: 54).Tinted(Color.FromBytes(255, 254, 233)).Within(110).At(48, -48),
            Icon("Tick", "Kit-Check").At(48, -42)).Sized(112, 112));
        catalog.Tree(NoLevelAlert.Address, () => Popup<NoLevelAlert>(Width, 760, "NoLevelAlert_Title",
            Icon("Picture", "MainPlayAlert-Sewing").At(0, 105),
            Body("TextTips", "NoLevelAlert_Tips", 44).Wrapped(760, 170).At(0, -180),
            Button("BtnPlay", Tone.Green, "Common_OK").At(0, -355)));
    }

    /// <summary>
    /// The full-width Play button spans -220 to 220 and overlaps both small ones, which stand side
    /// by side from -375 to 5 and from 25 to 375: the choice is one large button or the small pair.
    /// The draw's layer is added by the outer Holding, after the panel and the girl, and starts
    /// hidden.
    /// </summary>
    private static Entity Start<T>(IEnumerable<Entity> content, string play = "Common_Play", Entity? girl = null)
        where T : MainPlayBaseAlert, new() => Popup<T>(Width, Height, null,
        [
            .. content,
            Group<StartRewardTags>("RewardTags", RewardTags.HardRewardTag(), RewardTags.DoubleRewardTag()).At(-462, 330),
            TCTrees.PlayItem().Scaled(TreasureScale).At(TreasureX, TreasureY),
            Button("PlayButton", Tone.Green, play, 440, 152).At(0, ButtonY),
            Button("SmallPlayButton", Tone.Green, play, 350).At(200, ButtonY),
            WatchButton("SmallWatchButton", 380).At(-185, ButtonY).Holding(FreeBoosterHint().At(-186, 62)),
            RaceTrees.Strip().Entering(AniHideType.FadeScale, delay: 0.25f, duration: 0.3f).At(RaceStripX, RaceStripY),
        ])
        .Holding(girl, Veil("AnimationLayer", Color.Black.Faded(0.85f)).With<FreeBoosterDraw>().Hidden().Holding(
            RewardLight("Light").Holding(Twinkles("Twinkles", 700, 600)),
            UiRig("Ani", Draw),
            // Set over the pop-up's own title when the draw begins.
            Group("Title", Ribbon("Ribbon", 700, Tone.Orange).Bouncing().Holding(
                RibbonTitle("Text", "MainPlayAlert_FreeBooster", 700, 72, Tone.Orange).At(0, 8))).At(0, 378)));

    /// <summary>
    /// Each call makes new entities, so two pop-ups do not share any. Slots stand at -230, 0 and
    /// 230, and their names carry the booster's enum number instead of the place.
    /// </summary>
    private static Entity[] GoalsAndBoosters() =>
    [
        GoalPanel().At(0, GoalsY).Holding(Body("GoalText", "MainPlayAlert_Goals", 44).Within(500).At(0, 132)),
        StreakTrees.Panel().At(0, GoalsY),
        Group<MainPlaySelectBooster>("PanelBoosters").Sized(720, 220).At(0, -150)
            .Holding(Card("SelectBoosterBG", 720, 230).Hidden(), Body("BoosterText", "MainPlayAlert_Boosters", 44).Within(700).At(0, 140))
            .Holding(Boosters.Select((booster, place) => Toggle($"BoosterItem{(int)booster}", place).At((place - 1) * 230, 0)))
            .Holding(UnlockTip().At(0, 84)),
    ];

    /// <summary>
    /// The entrance is on the inner PanelBase, so the tap area itself is not scaled. The delays of
    /// 0.1, 0.16 and 0.22 s bring the slots in from left to right. The count, plus, lock and tick
    /// share the lower right corner, and the two ribbons share the bottom edge, so which of them
    /// show depends on the slot's state.
    /// </summary>
    private static Entity Toggle(string name, int place) => TapArea<BoosterItem>(name, 180, 190).Holding(
        Group("PanelBase").Entering(AniHideType.Scale, delay: 0.1f + 0.06f * place, duration: 0.3f).Holding(
            Boxed("Glow", "Kit-Glow", 290).Tinted(Color.Hex(0x8FE05A)),
            Icon("ImgInnerBG", "Kit-Round-Teal").Scaled(1.14f),
            Boxed("ImgIcon", null, 120).At(0, 6),
            Badge("ImgBoard", width: 68).At(66, -60),
            Boxed("ImgPlus", "Kit-Knob-Green", 66).At(66, -60).Holding(Boxed("Icon", "Kit-Plus", 46).At(0, 2)),
            Boxed("ImgLock", "Kit-Lock", 70).At(64, -58),
            Boxed("ImgSelected", "Kit-Check", 88).At(64, -54).Bouncing(),
            Capsule("ImgMarkFree", "Kit-Button-Orange", 160, 56).At(0, -76).Holding(
                Heading("Text", "Common_Free", 32, Tone.Orange).OnPlate(124).At(0, 3)),
            Capsule("ImgMarkUnlimited", "Kit-Button-Blue", 196, 56).At(0, -76).Holding(
                Boxed("Icon", "Reward-Endless", 48).At(-62, 3),
                Heading("Time", size: 28, tone: Tone.Blue).Within(112).At(24, 3))));

    private static Entity UnlockTip() => Group<UnlockTipsBubble>("BubbleUnlockTips",
        Bubble("Bg", 440, 110).At(0, 76),
        Body("TextUnlockLevel", size: 38).Within(380).At(0, 80));

    private static Entity Challenge() => Well("PanelChallenge", 720, 190).At(0, GoalsY - 10).Hidden()
        .Set<TLImage>(well => DifficultySkin.TintWell(well, LevelDifficulty.Challenge))
        .Holding(
            UiRig("ChallengeStarSkeleton", ChallengeStars).At(-200, 0),
            Body("ChallengeText", "MainPlayAlert_Challenge", 42).Tinted(Ink.Outline(Tone.Navy)).Wrapped(380, 150).At(145, 0));

    /// <summary>Shows in turn each booster that the video may bring.</summary>
    private static Entity FreeBoosterHint() => Boxed("ImgBtnItem", "Kit-Round-Gold", 112).Holding(UiRig("ImgItemIcon", new RigData(
        Part("Icon", "MainPlayAlert-VideoItemIcon1").Size(78, 78).At(0, 4),
        Clip("Cycle", Boosters.Length,
        [
            On("Icon").Swap([.. Boosters.Select((booster, turn) => ((float)turn, (string?)$"MainPlayAlert-VideoItemIcon{(int)booster}"))]),
            .. Boosters.Select((_, turn) => On("Icon").Scale((turn, 1), (turn + 0.15f, 1.1f), (turn + 0.3f, 0.95f), (turn + 0.45f, 1.03f), (turn + 0.6f, 1))),
        ]).Looping().Default())));

    /// <summary>
    /// The sprite's name ends in the enum's number, so renumbering BoosterID changes which picture
    /// is asked for.
    /// </summary>
    private static string IconOf(BoosterID booster) => $"MainPlayAlert-Prize{(int)booster}";

    /// <summary>The boosters flick past ever more slowly, and stop on the prize.</summary>
    private static Clip DrawOf(BoosterID prize)
    {
        // One less than this must be a multiple of the number of boosters, so that the last flick
        // lands on the prize: 12 % 3 is 0.
        const int flicks = 13;
        // The squared term stretches the gaps from 0.055 s at first to 0.165 s at the end, and
        // flick 12 falls at 0.6 + 0.72 = 1.32 s. For the bomb the order is bomb, propeller,
        // rocket, and so on round to the bomb. The prize must be in Boosters, or IndexOf gives -1
        // and the first lookup fails.
        var swaps = Enumerable.Range(0, flicks).Select(flick =>
            (0.05f * flick + 0.005f * flick * flick, (string?)IconOf(Boosters[(Array.IndexOf(Boosters, prize) + flick) % Boosters.Length])));
        // The 1.32 s in the scale and the wobble is the time of the last swap, worked out by hand,
        // so it must change along with the flick count or the formula. The icon holds 0.85 while
        // flicking, then springs to 1.35. ClipOf names the clip, which gives each prize its own.
        return Clip(FreeBoosterDraw.ClipOf(prize), 2.4f,
            On("Icon").Swap([.. swaps]).Scale((0, 0), (0.2f, 0.85f), (1.32f, 0.85f), (1.6f, 1.35f, Ease.OutBack)).During(1.32f, 2.1f).Wobble(12));
    }
}
