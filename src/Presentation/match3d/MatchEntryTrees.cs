/*
 * Builds the interface trees for the two pop-ups that come before a Match3D level, plus the small
 * booster draw animation, which has its own address. Register hands the catalog a builder for each
 * address; Desc and Play compose their trees from the shared kit and from the helpers LockButton,
 * PlayButton and Toggle. The rigs and the particle style are static data that the builders use.
 * Many nodes start hidden or share a place with another, so the trees hold the alternatives side
 * by side and leave the choice between them to the code that drives the pop-ups.
 */
using Match3D;
using static Engine.RigKit;
using static Game.AnimatedUIPanel;
using static Presentation.LevelKit;

namespace Presentation;

/// <summary>The pop-ups that lead into a Match3D level: the mode's introduction, and the level pop-up with its booster draw.</summary>
public sealed class MatchEntryTrees : IAssetSet
{
    private const float Width = 900;
    /// <summary>
    /// Shared by the large buttons of both pop-ups, so a change moves the rows of both, and the
    /// lock with them.
    /// </summary>
    private const float ButtonY = -375;

    // The introduction's card stands midway between the title and the button.
    private const float CardY = 5;
    private const float LockWidth = 560;
    /// <summary>
    /// The lock's middle, measured from the button's: -280 + 72 = -208. The lock is a sibling of
    /// the button, not its child, so this holds while the button stands at x = 0; a button moved
    /// sideways needs the lock moved too.
    /// </summary>
    private const float LockX = -LockWidth / 2 + 72;
    // Where the label's box starts, just right of the lock.
    private const float LockTextLeft = LockX + 56;

    /// <summary>
    /// Must stay above Draw: static fields are set in textual order, and Draw's clips read this
    /// array through DrawOn as they are built. The order also matters, as RandomItem1 ends on the
    /// first entry and RandomItem2 on the second.
    /// </summary>
    private static readonly BoosterID[] StartBoosters = [BoosterID.Firework, BoosterID.Sandglass];

    /// <summary>
    /// A rig of its own beside the button, so the lock can shake for 0.2 s and then fly off and
    /// fade while the button keeps still.
    /// </summary>
    private static readonly RigData Lock = new(
        Part("Lock", "Kit-Lock").Size(96, 96),
        Clip("UnLock", 0.5f, On("Lock").During(0, 0.2f).Shake(8).During(0.2f).FlyOff(0, 160).FadeOut()));

    private static readonly RigData Draw = new(
        Part("Glow", "Kit-Glow").Size(520, 520).Tint(Gold).Alpha(0.7f),
        Part("Icon", BoosterIcon(BoosterID.Firework)).Size(300, 300),
        Clip("RandomItem1", 2.2f, DrawOn(BoosterID.Firework)),
        Clip("RandomItem2", 2.2f, DrawOn(BoosterID.Sandglass)));

    /// <summary>
    /// As it stands this is the left burst, thrown up and to the right. Desc mirrors it for the
    /// right corner by taking each angle from 180, so 20 to 70 becomes 110 to 160; change both
    /// together.
    /// </summary>
    private static readonly ParticleStyle Streamers = new()
    {
        Sprites = ["MainWinAlert-Confetti-Strip", "MainWinAlert-Confetti-Curl"],
        Colors = [Color.Hex(0xFF5A7A), Color.Hex(0x49C2F2), Color.Hex(0xFFD23F), Color.Hex(0x7EDC4A)],
        Burst = 30,
        Life = (1.2f, 1.8f),
        Speed = (700, 1100),
        Direction = (20, 70),
        Gravity = 900,
        Spin = (-300, 300),
        Size = (30, 50),
    };

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(Match3DDescAlert.Address, Desc);
        catalog.Tree(Match3DPlayAlert.Address, Play);
        // Registered apart from Play's tree, so the draw can be created on its own. Its clips are
        // found by name, which the compiler can't check.
        catalog.Tree(Match3DPlayAlert.DrawAddress, () => UiRig("MatchPlayBoosterRandomAni", Draw));
    }

    public static string BoosterIcon(BoosterID id) => MatchBoosterItem.IconOf(id);

    /// <summary>The booster slows down as it flicks between the two, and stops on the prize.</summary>
    private static IClipItem[] DrawOn(BoosterID prize)
    {
        // Odd, so that with two boosters the first picture is the prize as well as the last.
        const int flicks = 11;
        // Flick n comes at 0.05n + 0.006n² seconds: the first gap is 0.056 s, the last 0.164 s,
        // and flick 10 lands at 1.1 s. The index counts back from the prize, so for Sandglass (1)
        // flick 0 gives 11 % 2 = 1, flick 1 gives 0 and flick 10 gives 1 again. The prize must be
        // in StartBoosters, since an index of -1 would end outside the array, and the 2 must match
        // the array's length.
        var swaps = Enumerable.Range(0, flicks).Select(flick =>
            (0.05f * flick + 0.006f * flick * flick, (string?)BoosterIcon(StartBoosters[(Array.IndexOf(StartBoosters, prize) + flicks - 1 - flick) % 2])));
        // The icon rests at 0.9 until 1.3 s, which leaves the prize still for 0.2 s before it
        // swells. More flicks would break this: with 13 the last swap would come at 1.464 s, in
        // the middle of the swell.
        return [On("Icon").Swap([.. swaps]).Scale((0, 0), (0.2f, 0.9f), (1.3f, 0.9f), (1.6f, 1.3f, Ease.OutBack)).During(1.3f, 2.1f).Wobble(10),
            On("Glow").Spin(-0.5f)];
    }

    // The streamers burst behind the card, so that they never cover its words.
    private static Entity Desc() => Alert<Match3DDescAlert>(PanelBase(Width, 780, "Match3DDescAlert_Title",
            Group("AreaCompletedBoomAni",
                Streamers.InUi("caidai1").At(-470, -300),
                (Streamers with { Direction = (110, 160) }).InUi("caidai2").At(470, -300)),
            Card("Card", 720, 430, Tone.Blue).At(0, CardY).Holding(
                Sunburst("Rays", 520).At(0, 60),
                Boxed("Toy1", BoosterIcon(BoosterID.Firework), 150).At(-200, 90).Floating(3.2f),
                Boxed("Toy2", "Match3D-Game-ItemIcon302", 170).At(0, 110).Floating(2.6f),
                Boxed("Toy3", "Match3D-Game-ItemIcon303", 150).At(200, 90).Floating(3.6f),
                Body("TextTips", "Match3DDescAlert_Tips", 40).Wrapped(640, 150).At(0, -110)),
            Button("PlayButton", Tone.Green, "Common_Play", 440, 152).At(0, ButtonY).Hidden(),
            LockButton().At(0, ButtonY),
            UiRig("CardLockSkeleton", Lock).At(LockX, ButtonY + 6)))
        .Holding(Girl(Heroine.Cheering));

    /// <summary>The grey button of a shut toy box, with room on its left for the lock, so that the level it names stays clear of it.</summary>
    private static Entity LockButton()
    {
        var button = Button("LockButton", Tone.Grey, null, LockWidth, 152);
        // The label runs from LockTextLeft, -152, to 50 short of the button's right edge, 230: a
        // width of 382 around a middle of 39. Both figures follow from LockWidth and LockX, so the
        // label keeps clear of the lock if either changes.
        button.Need("Text").Within(LockWidth / 2 - LockTextLeft - 50).At((LockTextLeft + LockWidth / 2 - 50) / 2, 8)
            .Set<LocalizedUIText>(text => text.FontSize = 56);
        return button;
    }

    /// <summary>
    /// Play and retry buttons of one size share a place, so two shown at once would cover each
    /// other. The small ones span 25 to 375 and the video button -375 to 5, which leaves 20 between
    /// them. The progress track's 492 is written out, so it has to be changed by hand if
    /// ProgressWidth does.
    /// </summary>
    private static Entity Play() => Alert<Match3DPlayAlert>(PanelBase(Width, 840, null,
            Group("BGImg", Well("Bg", 720, 190),
                    Body("TextNext", "Match3DPlayAlert_NextBox", 38).Within(460).At(60, 50),
                    Capsule("ImgProgressBg", "Kit-BarTrack", 492, 60).At(60, -20).Holding(
                        Capsule("Progress", "Kit-BarFill-Green", Match3DPlayAlert.ProgressWidth, 48).Anchored(0, 0.5f).Pivoted(0, 0.5f).At(6, 0),
                        Heading("TextProgress", size: 40, tone: Tone.Green).Within(200).At(0, 2)),
                    Boxed("ImgBox", "Common-Gift-Purple", 150).With<UIButton>().Touchable().At(-270, 4).Floating(2.8f))
                .Sized(720, 190).At(0, 140),
            Group("BoosterPanel",
                    Body("BoosterText", "MainPlayAlert_Boosters", 44).Within(700).At(0, 120),
                    Toggle("MatchBoosterItem1", 0).At(-130, -10),
                    Toggle("MatchBoosterItem2", 1).At(130, -10))
                .Sized(720, 240).At(0, -120),
            PlayButton("PlayButton", "Common_Play", 440).At(0, ButtonY),
            PlayButton("SmallPlayButton", "Common_Play", 350).At(200, ButtonY),
            PlayButton("TryAgainButton", "MainFailedAlert_Retry", 440).At(0, ButtonY),
            PlayButton("SmallTryAgainButton", "MainFailedAlert_Retry", 350).At(200, ButtonY),
            WatchButton("SmallWatchButton", 380).At(-185, ButtonY).Holding(
                Boxed("ImgBtnItem", "Kit-Round-Gold", 112).At(-186, 62).Holding(
                    Boxed("ImgItemIcon", BoosterIcon(BoosterID.Sandglass), 78).At(0, 4)))),
            MatchHudTrees.WalletRow(EnergyCounter(name: "MainBatteryItem").Entering(AniHideType.MoveTop)),
            Veil("AnimationLayer", Color.Black.Faded(0.85f)).Hidden());

    /// <summary>A green Play button with the level's price in energy on its shoulder, raised clear of its words.</summary>
    private static Entity PlayButton(string name, string key, float width) => Button(name, Tone.Green, key, width, 152).Tagged(
        Capsule("Cost", "Kit-Pill", 150, 66).Holding(
            Boxed("Icon", "Common-Energy", 70).At(-44, 2),
            Heading("Num", size: 40, tone: Tone.Blue).Saying(TLString.ToString(EnergyConstant.CostNum)).Within(70).At(20, 3)),
        width / 2 - 40);

    /// <summary>
    /// The place staggers the entrance, 0.1 s for the first and 0.16 s for the second; the caller
    /// sets the position. Inside the hidden ImgMarkBG the free mark is already on and the unlimited
    /// one off, so showing the group alone shows "free". TextUnlimitedTime lies over the digits'
    /// place but outside their capsule, so it has to be shown and hidden separately.
    /// </summary>
    private static Entity Toggle(string name, int place) => TapArea<MatchBoosterItem>(name, 200, 210).Holding(
        Group("PanelBase").Entering(AniHideType.Scale, delay: 0.1f + 0.06f * place, duration: 0.3f).Holding(
            Boxed("Glow", "Kit-Glow", 300).Tinted(Color.Hex(0x8FE05A)).Hidden(),
            Icon("ImgInnerBG", "Kit-Round-Teal").Scaled(1.2f),
            Boxed("ImgIcon", null, 128).At(0, 6),
            // A locked booster's lock lies on its greyed icon, clear of the corner where the count it holds still shows.
            Boxed("ImgLock", "Kit-Lock", 66).At(-6, 14).Hidden(),
            Boxed("ImgBoard", "Match3D-GoalIconBgYellow", 76).At(70, -62).Holding(
                Heading("TxtNum", size: 44, tone: Tone.Gold).Within(64).At(0, 3)),
            Group("ImgMarkBG").At(0, -90).Hidden().Holding(
                Capsule("ImgMarkFree", "Kit-Button-Orange", 160, 56).Holding(
                    Heading("Text", "Common_Free", 32, Tone.Orange).OnPlate(124).At(0, 3),
                    Boxed("ImgMarkFreeSelected", "Kit-Check", 52).At(94, 4).Hidden()),
                Capsule("ImgMarkUnlimited", "Kit-Button-Blue", 196, 56).Hidden().Holding(
                    Boxed("Icon", "Reward-Endless", 48).At(-62, 3),
                    Digits("LabelUnlimitedTime", "Counter-Number").Scaled(0.55f).At(24, 3)),
                Heading("TextUnlimitedTime", size: 28, tone: Tone.Blue).Within(112).At(24, 3).Hidden())));
}
