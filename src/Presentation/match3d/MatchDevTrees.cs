#if DEBUG
using Match3D;
using Tests;

namespace Presentation;

/// <summary>
/// A developer build's aids for the Match3D mode: two small buttons at the top of the box, the level panel they open, and
/// the sandbox scene with the toy box to drop toys into. Their labels are the developer's own, in plain English.
/// </summary>
public sealed class MatchDevTrees : IAssetSet
{
    /// <summary>The kinds that the sandbox's toggles stand for, by key: kind and colour.</summary>
    public static readonly int[] SandboxKinds = [304, 604, 3804, 3904, 4304, 4704, 3504, 4105];

    private const float PanelWidth = 1100;
    private const float PanelHeight = 860;
    private const float RowLeft = -420;

    private static readonly MLevelRule[] Rules = Enum.GetValues<MLevelRule>();

    public void Register(AssetCatalog catalog) => catalog.Scene(MatchSandboxScene.Name, Sandbox);

    /// <summary>The buttons sit over the box's far wall, clear of both side panels; a toy thrown high can show under them.</summary>
    public static Entity DevLayer() => Group(Match3DScene.DevLayerName,
        Small("BtnLevels", "Levels").Anchored(0.5f, 1).At(-110, -44),
        Small("BtnSandbox", "Sandbox").Anchored(0.5f, 1).At(110, -44),
        Panel()).Stretched();

    private static Entity Panel()
    {
        var rules = Group("Rules").With<ToggleGroup>().At(0, 60).As<ToggleGroup>(out var group);
        return Group<TestMatch3DPanel>(nameof(TestMatch3DPanel),
                Veil("Shade", Color.Hex(0x1B2340).Faded(0.6f)).Touchable(),
                Card("Bg", PanelWidth, PanelHeight).Touchable().Holding(
                    Say("Title", "Play any level", 56).At(0, 370),
                    Say("LevelLabel", "Level", 40).Within(160).At(-280, 280),
                    Field("LevelSelect", 220).At(-60, 280),
                    Say("RuleLabel", "Rule when the table has no row", 36).At(0, 200),
                    rules.Holding(Rules.Select((rule, index) => Rule(rule, index, group))),
                    CheckBox("HandWritten", 64).At(-200, -90),
                    Say("HandWrittenLabel", "Hand-written level", 36).Within(360).At(40, -90),
                    Say("ElementLabel", "Toys", 34).Within(140).At(RowLeft, -170),
                    Field("ElementInput", 700).At(90, -170),
                    Say("GoalLabel", "Goals", 34).Within(140).At(RowLeft, -250),
                    Field("GoalInput", 700).At(90, -250),
                    Say("Tip", "The new Match3D mode is off for this player.", 34).At(0, -350).Hidden(),
                    Labelled(Button("PlayBtn", Tone.Green, null, 300, 110), "Play").At(-170, -350),
                    Labelled(Button("CloseBtn", Tone.Red, null, 300, 110), "Close").At(170, -350)))
            .Stretched().Hidden();
    }

    /// <summary>One rule of the level generator; None, the first, is on to begin with.</summary>
    private static Entity Rule(MLevelRule rule, int index, ToggleGroup group)
    {
        var (column, row) = (index % 4, index / 4);
        var box = Well("Box", 56, 56).Touchable().Checkable(Icon("CheckMark", "Kit-Check").Fitted(56), group)
            .With(new ToggleRule { Rule = rule });
        if (rule == MLevelRule.None)
            box.Set<Toggle>(toggle => toggle.SetSilently(true));
        return Group($"Rule{rule}", box.At(-90, 0), Say("Label", $"{rule}", 30).Pivoted(0, 0.5f).Within(150).At(-50, 0))
            .Sized(240, 64).At(-360 + (column * 240), 60 - (row * 70));
    }

    private static Entity Sandbox() => Node<MatchSandboxScene>(MatchSandboxScene.Name,
        MatchSceneTrees.MainCamera(),
        MatchSceneTrees.MainLight(),
        Node<MatchLayer>("MatchLayer",
                Node(MTilePageLayer.ContainerName,
                    MatchSceneTrees.Box(),
                    Node(MTilePageLayer.ElementLayerName).At(new Vector3(0, MatchLayer.SettleY, 0))),
                ScreenCanvas("GameUILayer", Layers.UI, MatchSceneTrees.HudOrder,
                    Card("Side", 300, 1010).Anchored(0, 0.5f).At(170, 0),
                    Group("List", [.. SandboxKinds.Select(Kind)]).Anchored(0, 0.5f).At(170, 40),
                    Say("Hint", "Tick kinds, press D or Drop; tap a toy to take it out", 28).Wrapped(260, 120).Anchored(0, 0.5f).At(170, 430),
                    Say("CountLabel", "Sets", 32).Anchored(0, 0.5f).At(90, -250),
                    Field("Count", 130).Anchored(0, 0.5f).At(220, -250),
                    Labelled(Button("BtnDrop", Tone.Green, null, 240, 90), "Drop").Anchored(0, 0.5f).At(170, -340),
                    Labelled(Button("BtnClear", Tone.Orange, null, 240, 90), "Clear").Anchored(0, 0.5f).At(170, -440),
                    AlertHost<AlertLayer>()))
            .Set<MatchLayer>(layer => layer.gos = [.. SandboxKinds]));

    private static Entity Kind(int key, int index) =>
        Well($"Kind{index + 1}", 110, 110).Touchable()
            .Holding(Boxed("Icon", MGoalNode.IconOf(key), 90))
            .Checkable(Icon("CheckMark", "Kit-Check").Fitted(54).At(34, -34))
            .At(index % 2 == 0 ? -65 : 65, 240 - (index / 2 * 130));

    private static Entity Small(string name, string text) => Labelled(Button(name, Tone.Teal, null, 200, 72), text);

    private static Entity Labelled(Entity button, string text)
    {
        button.Need("Text").Set<LocalizedUIText>(label => label.TextString = text);
        return button;
    }

    private static Entity Field(string name, float width) => Well(name, width, 72).Touchable().With<UIInputField>().Holding(
        Say("Text", "", 36).Within(width - 30).Set<LocalizedUIText>(text => text.Text.IsRichText = false));

    /// <summary>A label in the developer's own words, not a key of the text tables.</summary>
    private static Entity Say(string name, string text, int size) => Body(name, size: size).Set<LocalizedUIText>(label => label.TextString = text);
}
#endif
