/*
 * Lays out the puzzle scene as a stack of canvases around the board and registers it with the goal
 * row and two sparkle effects. The HUD canvas holds a left side with the level's card, a right
 * side with the booster bar, and the panel for a booster in hand. Settings live on the alert
 * canvas instead, though the knob that opens them belongs to the left side.
 */
using Game.Puzzle;
using static Engine.RigKit;
using static Game.AnimatedUIPanel;

namespace Presentation;

/// <summary>The puzzle scene: the board between the level's card on the left and the boosters on the right.</summary>
public sealed class PuzzleTrees : IAssetSet
{
    private const int HudOrder = 1000;
    /// <summary>
    /// Shared by the knob that opens the settings and the tray that holds the closing knob. Both
    /// are offset from the bottom left of their parents, so on a canvas 1080 high the two knobs
    /// coincide; move them together.
    /// </summary>
    private const float SettingsX = 110;
    private const float SettingsY = 100;
    private static readonly Color SkipPlate = Color.Hex(0x1E2A52).Faded(0.6f);

    /// <summary>
    /// Has no burst count or speed of its own. Register adds them in copies made by with: 6
    /// sparkles for a goal, and 16 faster ones for the moves.
    /// </summary>
    private static readonly ParticleStyle Sparkles = new()
    {
        Sprites = ["Fx-Twinkle"],
        Colors = [Color.White, Color.Hex(0xFFE36B)],
        Life = (0.25f, 0.45f),
        Size = (22, 44),
        Drag = 3,
    };

    public void Register(AssetCatalog catalog)
    {
        catalog.Scene(SceneNames.Puzzle, () => Node<PuzzleScene>("Puzzle",
            ScreenCanvas("BGLayer", Layers.Background, 0, Picture("Background").Sized(1240, 560)),
            BoardTree.Draft(),
            ScreenCanvas("PuzzleUILayer", Layers.Default, HudOrder, Hud()),
            ScreenCanvas("AlertCanvas", Layers.UI, HomeTrees.MenuOrder, Settings(), AlertHost<AlertLayer>()),
            ScreenCanvas("TopUILayer", Layers.TopUI, 0, Group("Container", TapSkip(), RewardFlights()).Stretched())));
        // One row of the GoalList, which has no spacing: four rows of 96 take 384 of the
        // GoalWell's 396, and the width of 220 fits in its 226. Label and tick share one spot, so
        // only one of them can be readable at a time.
        catalog.Tree(PuzzleGoalNode.Address, () => Group<PuzzleGoalNode>("GoalNode",
            Group("Holder", Boxed("Icon", null, 92)).At(-50, 0),
            Heading("GoalLabel", size: 56).Within(105).At(52, 0),
            Icon("Tick", "Kit-Knob-Green").Fitted(72).At(52, 0).Holding(Icon("Icon", "Kit-Check").At(0, 4))).Sized(220, 96));
        catalog.Tree(PuzzleGoalNode.SparkleAddress, () => (Sparkles with { Burst = 6, Speed = (140, 300) }).InUi("Sparkle"));
        catalog.Tree(PuzzleMovesItem.SparkleAddress, () => (Sparkles with { Burst = 16, Speed = (240, 480) }).InUi("Sparkle"));
    }

    private static Entity Hud() => Group<PuzzleHud>("Container",
        Side("GameLeftUI", AniHideType.MoveLeft, 330, LevelCard(), SettingsKnob("BtnSettingOpen", Tone.Teal, "MainUI-Settings")),
        Side("GameRightUI", AniHideType.MoveRight, 230, BoosterTrees.Bar()),
        BoosterTrees.InUse()).Stretched();

    private static Entity Side(string name, AniHideType edge, float width, params IEnumerable<Entity> children)
    {
        // Only MoveRight selects the right edge; any other value falls to the left. Anchor and
        // pivot use the same number, so the panel lies flush against its screen edge whatever its
        // width.
        var side = edge == AniHideType.MoveRight ? 1 : 0;
        return Entity.Draft(name).Sized(width, 1080).Anchored(side, 0.5f).Pivoted(side, 0.5f).With(new MainMenuAni { AniType = edge }).Holding(children);
    }

    private static Entity SettingsKnob(string name, Tone tone, string symbol) => Knob(name, tone, symbol).Anchored(0, 0).At(SettingsX, SettingsY);

    /// <summary>
    /// The frame's left edge comes to 330 / 2 + 8 - 300 / 2 = 23 on the screen. BoosterTrees
    /// repeats that as CardLeft, and the width as CardWidth, for the card that takes this one's
    /// place, so a move or resize here has to be made there too. The goal and coin columns start
    /// empty and are both centred on GoalWell.
    /// </summary>
    private static Entity LevelCard() => Group<LevelInfoLayer>(nameof(LevelInfoLayer),
        Frame("BG", 300, 790),
        Icon("DecorateImg", "Common-Star").Fitted(76).At(0, 445),
        Capsule("TitleBG", "Kit-Button-Purple", 280, 92).At(0, 380),
        Heading("LevelLabel", size: 44, tone: Tone.Purple).Within(230).At(0, 386),
        Body("TxtMoves", "PuzzleUI_Moves", 36).Within(210).At(0, 296),
        Well("MovesWell", 216, 140).At(0, 200),
        Group<PuzzleMovesItem>("MovesItem",
            Group("Number", Heading("MovesLabel", size: 104, tone: Tone.Orange).Within(190)).WithClips(
                Clip("Rest", 0.1f, On().Scale((0, 1))),
                Clip("LastMoves", 0.9f, On().Scale((0, 1), (0.2f, 1.2f), (0.5f, 1))).Looping())).At(0, 204),
        Body("TxtGoals", "PuzzleUI_Goals", 36).Within(210).At(0, 92),
        Well("GoalWell", 226, 396).At(0, -136),
        Column("GoalList", 0).At(0, -136),
        Column("CoinList", 0).At(0, -136)).At(8, 50);

    /// <summary>
    /// Starts hidden, with a full-screen tap area whose colour has zero alpha. The tray's origin is
    /// the closing knob; the card runs from 85 left of it to 535 right of it, and the quit button
    /// ends at 435 + 80 = 515, so a wider button soon leaves the card.
    /// </summary>
    private static Entity Settings() => Group<PuzzleSettingLayer>("SettingLayer",
        TapArea("ImgSettingShadow", 0, 0).Stretched().Set<Image>(image => image.Color = Color.Black with { A = 0 }),
        Group("Tray",
            Card("ImgSettingBG", 620, 170).Pivoted(0, 0.5f).At(-85, 0).Touchable(),
            Knob("BtnSettingClose", Tone.Teal, "MainUI-Settings"),
            SymbolSwitch("BtnBGMusic", "Kit-Music", 120).At(140, 0),
            SymbolSwitch("BtnSoundEffect", "Kit-Sound", 120).At(280, 0),
            Button("BtnQuit", Tone.Red, "PuzzleUI_Quit", 160, 100).At(435, 0)).Anchored(0, 0).At(SettingsX, SettingsY)).Stretched().Hidden();

    // A tall board reaches the foot of the screen, so the hint sits on a plate of its own rather than on the pieces.
    private static Entity TapSkip() => Group("GameTapSkip",
            Capsule("Text", "Kit-Pill", 300, 96).Tinted(SkipPlate)
                .With(new HorizontalLayoutGroup { Padding = new Edges(44, 6, 44, 0), UsesChildScale = true })
                .With<SizeFitter>()
                .Holding(Heading("Label", "PuzzleUI_TapSkip", 56, Tone.Navy).Hugging(900)))
        .Anchored(0.5f, 0).At(0, 66).Hidden()
        .WithClips(
            Clip("TapSkipStartAni", 0.3f, On("Text").Scale((0, 0), (0.2f, 1.1f), (0.3f, 1))),
            Clip("TapSkipAni", 1.2f, On("Text").Scale((0, 1), (0.6f, 1.06f), (1.2f, 1))).Looping(),
            Clip("TapSkipEndAni", 0.15f, On("Text").Scale((0, 1), (0.15f, 0))));
}
