using static Engine.RigKit;

namespace Presentation;

/// <summary>The win streak: its pop-up, a flame-red banner of five steps, and its panel on the level pop-ups.</summary>
public sealed class StreakTrees : IAssetSet
{
    private const float CardWidth = 1300;
    private const float CardHeight = 660;
    private const float BannerY = 80;
    private const float SegmentGap = 88;

    // A step's boosters, up to three to a row and the rows as even as they go, large enough to be told apart under the
    // medallion, each clear of the next, and two rows of them still clear of the banner above and of the words below.
    private const float RewardSize = 68;
    private const float RewardGap = 4;
    private const float RewardTop = -104;
    private const float RewardPitch = RewardSize + (2 * RewardGap);

    private static readonly float[] StepX = [-484, -264, -31, 213, 475];

    private static readonly RigData Box = new(
        Bone("Box", Part("Body", "Common-GiftBody-Red").Size(130, 130), Part("Lid", "Common-GiftLid-Red").Size(130, 130)),
        Clip("Idle", 2.4f, On("Lid").Bob(4), On("Box").Breathe(0.02f)).Looping().Default(),
        Clip("Up", 0.5f, On("Box").Hop(30).Squash(0.12f), On("Lid").During(0.1f, 0.4f).Hop(20)),
        Clip("Back", 0.4f, On("Box").Shake(5, 3)));

    private static readonly RigData BoxLight = new(
        Part("Glow", "Kit-Glow").Size(230, 230).Tint(Color.Hex(0xFFB266)).Alpha(0.7f),
        Clip("Idle", 1.6f, On("Glow").Pulse(0.08f)).Looping().Default());

    public void Register(AssetCatalog catalog) => catalog.Tree(StreakWinAlert.Address, () => Alert<StreakWinAlert>(
        Group("PanelBase",
            Icon("BG", "StreakWinAlert-Backdrop").Sized(1920, 1080),
            Frame("Card", CardWidth, CardHeight, Tone.Red).At(0, -30),
            Ribbon("TitleBG", 640, Tone.Orange).At(0, CardHeight / 2 - 50),
            Heading("TxtTitle", "StreakWinAlert_Title", 68, Tone.Orange).Within(540).At(0, CardHeight / 2 - 42),
            Icon("Banner", "StreakWinAlert-Banner").Scaled(0.9f).At(0, BannerY),
            Group("Steps", StepX.Select((x, step) => Step(step + 1).At(x, BannerY - 12))),
            Boxed("Tick", "Kit-Check", 96).At(StepX[0], BannerY + 96),
            Body("TxtTips", "StreakWinAlert_Tips", 38).Wrapped(1080, 100).At(0, -212),
            Button("Play", Tone.Green, "Common_Play").At(0, -336),
            CloseButton().At(CardWidth / 2 - 30, CardHeight / 2 - 64)).Stretched()));

    /// <summary>The panel that stands in for the goals, 720 by 190, with a caption above it and a tap anywhere on it.</summary>
    public static Entity Panel() => Group<StreakWinPanel>("PanelStreakWin").Sized(720, 190).Hidden().Holding(
        Well("Bg", 720, 190),
        Body("Caption", "StreakWinPanel_Title", 44).Within(500).At(0, 132),
        UiRig("WSBoxLightSkeleton", BoxLight).At(290, 0),
        Boxed("Icon", "MainPlayAlert-StreakWin-0", 140).At(-288, 6),
        Group("Slots", Enumerable.Range(0, 5).Select(i => Capsule($"Slot{i + 1}", "MainPlayAlert-StreakSlot", 84, 44).At((i - 2) * SegmentGap + 10, -22))),
        Group("Bar", Enumerable.Range(0, 5).Select(i => Capsule($"Seg{i + 1}", "MainPlayAlert-StreakSeg", 84, 44).At((i - 2) * SegmentGap + 10, -22)
            .Set<Image>(image => image.Type = ImageType.Filled))),
        Heading("BarText", size: 54, tone: Tone.Red).Within(200).At(10, 40),
        UiRig("WSBoxSkeleton", Box).At(290, -10),
        TapArea("BtnOpen", 720, 190));

    /// <summary>One step of the banner: its number in a medallion, and below it the boosters that it brings.</summary>
    private static Entity Step(int level)
    {
        var rewards = StreakWinConstant.GetRewards((Game.ActivityData.StreakWinType)level)!;
        return Group($"Step{level}",
            Boxed("Plate", "StreakWinAlert-Step", 118),
            Heading("Num", size: 60, tone: Tone.Red).At(0, 4).Set<LocalizedUIText>(text => text.TextStringWithClearKey = $"{level}"),
            Group("Rewards", rewards.Chunk(EvenRowLength(rewards.Count)).Select((row, i) => Row($"Row{i + 1}", RewardGap,
                row.Select(reward => Boxed("Icon", $"BoosterIcon-{reward.SubType}", RewardSize))).At(0, RewardTop - i * RewardPitch))));
    }

    /// <summary>How many boosters go to a row: four stand two by two rather than three over one.</summary>
    private static int EvenRowLength(int count)
    {
        var rows = Math.Max(1, (count + 2) / 3);
        return Math.Max(1, (count + rows - 1) / rows);
    }
}
