using static Engine.RigKit;

namespace Presentation;

/// <summary>The unlimited levels: the tent that stands in for a room, its box and key, the box's prizes, the end, and the key counter.</summary>
public sealed class ULTrees : IAssetSet
{
    private const float BarWidth = 560;
    private const int RewardSlots = 5;

    private static readonly Color Gold = Color.Hex(0xFFE36B);

    /// <summary>A gift box in the colour of its index; it opens, shines, goes, and a new one drops in.</summary>
    public static readonly RigData Box = new(
        Part("Rays", "Kit-Rays").Size(620, 620).At(0, 40).Tint(Gold).Alpha(0.6f).Additive().Behind().Hidden(),
        Part("Glow", "Kit-Glow").Size(560, 560).At(0, 40).Tint(Gold).Alpha(0.7f).Behind().Hidden(),
        Bone("Box", Part("Body", "Common-GiftBody-{skin}"), Part("Lid", "Common-GiftLid-{skin}")),
        Skin("box_0", "Teal"), Skin("box_1", "Green"), Skin("box_2", "Blue"), Skin("box_3", "Purple"), Skin("box_4", "Pink"), Skin("box_5", "Red"),
        Clip("Idle", 2.4f, On("Box").Breathe(0.03f), On("Lid").During(1.6f, 2.4f).Hop(10)).Looping().Default(),
        Clip("Open", 0.8f, On("Box").During(0, 0.3f).Squash(0.15f), On("Lid").During(0.25f).FlyOff(180, 260, spin: 40),
            On("Rays", "Glow").During(0.3f).FadeIn()),
        Clip("Opened", 3, On("Lid").Hide(), On("Rays").Spin(0.15f), On("Glow").Pulse(0.06f)).Looping(),
        Clip("Hide", 0.5f, On("Lid").Hide(), On("Box").PopOut(), On("Rays", "Glow").FadeOut()),
        Clip("NewBox", 0.6f, On("Box").Scale((0, 0), (0.4f, 1.12f, Ease.OutBack), (0.6f, 1)).MoveY((0, 240), (0.4f, 0, Ease.InQuad))));

    private static readonly Clip ProgressHit = Clip("ULProgressHitAni", 0.3f, On("Icon").Punch(0.3f), On("Bar").Punch(0.05f));

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(ULMainAlert.Address, Main);
        catalog.Tree(ULEffectKey.Address, FlyingKey);
        catalog.Tree(ULEndAlert.Address, End);
        catalog.Tree(ULRewardAlert.Address, () => Alert<ULRewardAlert>(
            // Behind the fan of rewards where it ends, and over it its heading, as the other reward pop-ups have them.
            RewardLight("LightAni").Tinted(Color.White.Faded(0.5f)).At(0, 140).Hidden(),
            MainRewardAlertTree.RewardTitle("RewardTitle"),
            Group("RewardItems").Sized(0, 0),
            // On the grass below the tent, clear of the stitched band along its foot and the steps of its door, its descenders
            // and their outline above the screen's foot.
            Heading("ContinueText", "Common_TapToContinue", 40).Within(900).Anchored(0.5f, 0).Pivoted(0.5f, 0).At(0, 8)));
        catalog.Tree(ULKeyItem.Address, KeyCounter);
    }

    /// <summary>The keys that are on their way to the box, as the win pop-up shows them in place of its stars.</summary>
    public static Entity KeyCounter() => Capsule<ULKeyItem>("ULKeyItem", "Kit-Pill", 220, 84).Holding(
        Digits("CoinLabel", "Counter-Number").With<TLContentSizeFitter>(fit => fit.PerfectWidth = 115).With<AnimatedUINum>().At(26, 2),
        Boxed("CoinIcon", "Common-Key", 112).Anchored(0, 0.5f).At(14, 2));

    private static Entity Main() => Alert<ULMainAlert>(
        WebpImage("TentBG"),
        WebpImage("Tent").At(0, -110),
        Group("OutDoor", WebpImage("DoorBG"), Body("TxtTips", "UL_Title").At(0, -180), Button("BtnEnter", Tone.Green, "Common_Play").At(0, -300))
            .Hidden(),
        Group("GuaBox",
            UiRig("BoxAni", Box).At(0, 10),
            TapArea("BtnBox", 300, 300).At(0, 20)).At(0, -270),
        Group("InDoor",
            Bubble("RewardsTips", 150 * RewardSlots + 40, 200).With<PanelBubble>().At(0, -10).Holding(
                Row("Rewards", 10, Enumerable.Range(1, RewardSlots).Select(slot => Group($"Slot{slot}").Sized(140, 170).Holding(
                    Boxed($"RewardIcon{slot}", "Rewards-Coin", 110).At(0, 22),
                    Heading($"TxtRewardNum{slot}", size: 36).Within(140).At(0, -56)))).At(0, 8)),
            Group("Progress",
                Capsule("Track", "Kit-BarTrack", BarWidth, 70),
                Capsule("Bar", "Kit-BarFill-Blue", BarWidth - 14, 56).Set<Image>(image => image.Type = ImageType.Filled),
                Heading("Text", size: 46, tone: Tone.Blue).Within(300).At(20, 4),
                Boxed("Icon", "Common-Key", 130).At(-BarWidth / 2 - 10, 4),
                Boxed("Box", "Common-GiftSmall-Purple", 110).At(BarWidth / 2 + 20, 8)).WithClips(ProgressHit).At(0, 275),
            Knob("BtnHelp", Tone.Blue, "Kit-Info").At(BarWidth / 2 + 150, 275)).Stretched());

    private static Entity FlyingKey() => Group<ULEffectKey>("ULEffectKey").Sized(130, 130).Holding(
        SparkleTrail(),
        Boxed("LightBorn", "Kit-Glow", 240).Tinted(Gold),
        Boxed("Light", "Kit-Rays", 260).Tinted(Gold.Faded(0.6f)),
        Group("BoneLink", Boxed("ImgIcon", "Common-Key", 110).Holding(
            Heading("TxtNum", size: 48, tone: Tone.Gold).Within(120).At(40, -40))));

    private static Entity End() => Popup<ULEndAlert>(980, 700, "ULEndAlert_Title",
        Well("Well", 760, 250).At(0, 110).Holding(
            Boxed("Key", "Common-Key", 170).At(-120, 0),
            Boxed("Gift", "Common-Gift-Purple", 190).At(120, 6)),
        Body("TxtTips", "ULEndAlert_Tips").Wrapped(800, 140).At(0, -90),
        Button("BtnPlay", Tone.Green, "ULEndAlert_Play", 440, 136).At(0, -290));
}
