/*
 * Builds the nightmare challenge's pop-ups for roses, rewards and the challenge itself, along with
 * the row of levels shown on other pop-ups. Register hands the catalog a factory for each address,
 * while StageRow and ExitTip are public so that other trees can embed them. ExitTip reuses
 * StageRow, and the level items are registered on their own because the row's NCContent is built
 * empty. Gold comes from LevelKit through the static using.
 */
using static Engine.RigKit;
using static Presentation.LevelKit;

namespace Presentation;

/// <summary>The nightmare challenge's pop-ups, and the stage's row that its levels' pop-ups show.</summary>
public sealed class NightmareAlertTrees : IAssetSet
{
    private const float RoseWidth = 760;
    /// <summary>
    /// Scales the row's children and their offsets too: 1000 by 264 shows as 720 by about 190.
    /// Positions inside the row are therefore in unscaled units.
    /// </summary>
    private const float RowScale = 0.72f;
    /// <summary>
    /// Shifts Body and Lid alike within RowBox, so code can place the rig at the row's end without
    /// knowing about the lean.
    /// </summary>
    private const float BoxLean = 42;
    /// <summary>
    /// BoxOpen ends with the lid at this height and BoxOpenWait holds it there, so the change of
    /// clip shows no jump. The angle of -18 and the glow's 0.8 are written out in both clips and
    /// have to be changed together.
    /// </summary>
    private const float LidLift = 140;

    /// <summary>
    /// No clip is marked as default, so code has to start each one by name. The Glow is a child of
    /// Box, so it goes with the box when BoxDisappear pops that out.
    /// </summary>
    private static readonly RigData RewardBox = new(
        Bone("Box",
            Part("Glow", "Kit-Glow").Size(700, 700).Tint(Gold).Alpha(0).Additive(),
            Part("Body", "Common-GiftBody-{skin}").Size(300, 300),
            Part("Lid", "Common-GiftLid-{skin}").Size(300, 300)),
        Skin("NCBox1", "Teal"), Skin("NCBox2", "Purple"), Skin("NCBox3", "Red"),
        Clip("BoxFly", 0.45f, On("Box").Wobble(8)).Looping(),
        Clip("BoxOpen", 0.5f, On("Box").During(0, 0.2f).Squash(0.15f), On("Lid").During(0.15f).MoveY((0, 0), (0.35f, LidLift, Ease.OutBack)).Rotate((0, 0), (0.35f, -18)),
            On("Glow").During(0.2f).Alpha((0, 0), (0.3f, 0.8f))),
        Clip("BoxOpenWait", 3, On("Lid").MoveY((0, LidLift)).Rotate((0, -18)).Bob(8, times: 2), On("Glow").Alpha((0, 0.8f)).Pulse(0.1f, times: 3)).Looping(),
        Clip("BoxDisappear", 0.3f, On("Box").PopOut()));

    // The code stands the box where the row ends; it leans right of that point, clear of the last level's stone.
    private static readonly RigData RowBox = new(
        Part("Body", "Common-GiftBody-{skin}").Size(130, 130).At(BoxLean, 0),
        Part("Lid", "Common-GiftLid-{skin}").Size(130, 130).At(BoxLean, 0),
        Skin("Box1", "Teal"), Skin("Box2", "Purple"), Skin("Box3", "Red"),
        Clip("Idle", 2, On("Lid").Bob(4)).Looping().Default());

    /// <summary>
    /// Starts and ends at 0.3 alpha, with the peak halfway at 1.2 seconds, so the loop has no
    /// visible seam.
    /// </summary>
    private static readonly Clip Twinkling = Clip("Twinkle", 2.4f, On().Alpha((0, 0.3f), (1.2f, 1), (2.4f, 0.3f))).Looping().Default();

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(NCRoseAlert.Address, Roses);
        catalog.Tree(NCRewardAlert.Address, () => Alert<NCRewardAlert>(
            RewardLight("Light").At(0, -120),
            Twinkles("Twinkles", 1200, 700).At(0, 0),
            UiRig("RewardAni", RewardBox).At(300, 600),
            Group("Rewards").At(0, 40),
            Group("TxtContinue", Heading("Text", "Common_TapToContinue", 46, Tone.Navy).Within(640)).At(0, -470)));
        // Title and Heading stand at almost the same spot on the top edge; Title starts hidden,
        // and showing it with Heading still visible would overlap the two. Below the art the gaps
        // are narrow: the countdown ends at -138, the tip spans -145 to -255, and the button
        // starts at -265, so a taller tip runs into its neighbours.
        catalog.Tree(NCMainAlert.Address, () => Popup<NCMainAlert>(1000, 780, null,
            Heading("Title", size: 68, tone: Tone.Purple).Anchored(0.5f, 1).At(0, -5).Hidden(),
            Heading("Heading", "NCMainAlert_Title", 64, Tone.Purple).Within(540).Anchored(0.5f, 1).At(0, -6),
            WebpImage("KeyArt", "Nightmare/NCKeyArt.bytes").Sized(836, 350).At(0, 155),
            Widgets.Countdown("CountdownPanel", 340, 76).At(0, -100),
            Body("TipText", size: 42).Wrapped(820, 110).At(0, -200),
            Button("EnterBtn", Tone.Green, null, 420, 140).At(0, -335).Holding(
                Heading("ConfirmText", size: 58, tone: Tone.Green).Within(340).At(0, 8))));
        catalog.Tree(NCPlayLevelItem.Address, LevelItem);
    }

    /// <summary>
    /// The stage's row, as wide as the goal well: its levels under "NCContent", and its box at the right end, which code
    /// places. The row leans right by the box, so it stands a little left of <paramref name="y"/>'s centre line.
    /// </summary>
    public static Entity StageRow(float y, bool hidden = true)
    {
        // The row stands 40 left, and the background's 56 scales to 56 * 0.72 = 40.3, which brings
        // the background back to the centre. Changing RowScale or either offset alone moves it
        // off.
        var row = Group<NCPlayPanel>("PanelNC").Sized(1000, 264).Scaled(RowScale).At(-40, y).Holding(
        Icon("NCBg", "MainPlayAlert-NC-Bg2").At(56, 0),
        Group("NCContent"),
        UiRig("NCPlayBoxAni", RowBox).At(404, 6));
        // Hidden by default, so code has to reveal the row; ExitTip passes false, since its row
        // shows along with the tip.
        return hidden ? row.Hidden() : row;
    }

    /// <summary>The drop-back warning: the stage's row at <paramref name="rowY"/>, and its words in place of <paramref name="replaces"/>.</summary>
    public static Entity ExitTip(float rowY, float tipY, float tipHeight, params string[] replaces) => Group<NCExitTip>(nameof(NCExitTip))
        .Set<NCExitTip>(tip => tip.Replaces = replaces)
        .Holding(
            StageRow(rowY, hidden: false),
            Body("Tip", size: 42).Wrapped(760, tipHeight).At(0, tipY));

    /// <summary>
    /// The bar pivots on its left end at 40, so a change of width grows it rightward. At its full
    /// 120 it reaches 160, past the item's own edge at 70 and towards the next level. Both bar
    /// pieces come before Item, so the stone covers their start.
    /// </summary>
    private static Entity LevelItem() => Group<NCPlayLevelItem>(nameof(NCPlayLevelItem)).Sized(140, 140).Holding(
        Capsule("BarBg", "Kit-BarTrack", 120, 30).Anchored(0.5f, 0.5f).Pivoted(0, 0.5f).At(40, 0),
        Capsule("Bar", "Kit-BarFill-Purple", 120, 24).Anchored(0.5f, 0.5f).Pivoted(0, 0.5f).At(40, 1),
        Boxed("Mark", "Kit-Glow", 230).Tinted(Color.Hex(0xC8B4FF)).WithClips(Twinkling).Hidden(),
        Group("Item",
            Icon("Icon", "NCUI-Level").Scaled(0.82f),
            Icon("GrayIcon", "NCUI-LevelGray").Scaled(0.82f),
            Digits("NumLabel", "MainPlayAlert-NC-Num-", separator: "").At(0, 2),
            Boxed("Check", "Kit-Check", 84).At(0, 2).Hidden()));

    /// <summary>
    /// PanelNormal and PanelFullLife fill the same panel, and the second starts hidden, so code has
    /// to swap them. Both hold children named Rose, Glow and Icon, so a lookup by those names has
    /// to start from the right panel; the count labels differ in name. The moon and coin counter
    /// stay outside PanelBase and do not take its shift of -40.
    /// </summary>
    private static Entity Roses() => Alert<NCRoseAlert>(
        PanelBase(RoseWidth, 770, "NCRoseAlert_Title",
            Group("PanelNormal", [
                Group("Rose", Boxed("Glow", "Kit-Glow", 300).Tinted(Color.Hex(0xFFB0C8)), Boxed("Icon", "Common-Rose", 220))
                    .At(0, 175).Holding(Heading("LabelLifeNum", size: 90, tone: Tone.Red).At(0, -20)),
                .. HomeAlertTrees.RefillRows("NCRoseAlert_NextRose", "NCRoseAlert_VideoTips", "Common-Rose")]),
            Group("PanelFullLife",
                Group("Rose", Boxed("Glow", "Kit-Glow", 340).Tinted(Color.Hex(0xFFB0C8)), Boxed("Icon", "Common-Rose", 260))
                    .At(0, 145).Holding(Heading("LabelLifeNumFull", size: 100, tone: Tone.Red).At(0, -24)),
                Body("TextFull", size: 46).Wrapped(640, 120).At(0, -55),
                Button("BtnPlay", Tone.Green, "Common_Play").At(0, -305)).Hidden()).At(0, -40),
        Boxed("Moon", "NCUI-Moon", 300).At(560, 250).Floating(4),
        CoinCounter().Anchored(0, 1).Pivoted(0, 1).At(60, -40));
}
