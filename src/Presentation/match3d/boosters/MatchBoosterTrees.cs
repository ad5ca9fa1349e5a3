using Match3D;
using static Presentation.EffectKit;

namespace Presentation;

/// <summary>
/// The column of in-level booster buttons, and what plays when one is used: the vacuum, the spring under a slot, the fan,
/// the frost over the screen and on the clock, and the burst where the ice gun's snowflake lands.
/// </summary>
public sealed class MatchBoosterTrees : IAssetSet
{
    /// <summary>From one booster button to the next, down the column.</summary>
    public const float Pitch = 176;

    /// <summary>How high the top button sits over the column's middle.</summary>
    public const float TopY = 150;

    private const int BurstOrder = 41;

    private static readonly Color Ice = Color.Hex(0xBDEBFF);
    private static readonly Color DeepIce = Color.Hex(0x5BB8E8);

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(UsedMatchBoosterLayer.AddressOf(BoosterID.Vacuum), Vacuum);
        catalog.Tree(UsedMatchBoosterLayer.AddressOf(BoosterID.Spring), () =>
            UiRig("MatchBoosterAni302", MatchBoosterRigs.Spring).Evenly(1 / BarRigs.SlotUnit));
        catalog.Tree(UsedMatchBoosterLayer.AddressOf(BoosterID.Fan), () => UiRig("MatchBoosterAni303", MatchBoosterRigs.Fan));
        catalog.Tree(UsedMatchBoosterLayer.AddressOf(BoosterID.Lcegun), () => UiRig("MatchBoosterAni304", MatchBoosterRigs.ScreenFrost));
        catalog.Tree(UsedMatchBoosterLayer.CountDownAddress, () => UiRig("MatchCountDownAni", MatchBoosterRigs.TimerFrost));
        catalog.Tree(UsedMatchBoosterLayer.SnowBombAddress, SnowBurst);
    }

    /// <summary>
    /// The booster column, for the scene to put on its right side; <paramref name="others"/> are the scene's own parts
    /// of it, such as the pause button and the level's number.
    /// </summary>
    public static Entity BoosterLayer(params IEnumerable<Entity?> others) =>
        Group<MBoosterLayer>(MBoosterLayer.Name, [.. others, .. Buttons()]);

    /// <summary>The four buttons from the top down, and the bubble that names a locked one's level.</summary>
    public static IEnumerable<Entity> Buttons() =>
    [
        .. MBoosterLayer.InLevel.Select((id, index) => Button(id).At(0, TopY - (Pitch * index))),
        UnlockBubble(),
    ];

    private static Entity Button(BoosterID id) => RoundButton<MBoosterItem>($"{MBoosterItem.NamePrefix}{(int)id}").Holding(
        Boxed("ImgIcon", MBoosterItem.IconOf(id, gray: false), 112).At(0, 6),
        Boxed("ImgLock", "Kit-Lock", 72).At(0, 6).Hidden(),
        Capsule("ImgFree", "Kit-Button-Green", 130, 54).At(0, -66).Hidden().Holding(
            Heading("Text", "Common_Free", 30, Tone.Green).OnPlate(106).At(0, 3)),
        Slice("ImgNumBG", "Kit-Badge-Red", 68, 60).At(52, -52).Holding(
            Boxed("ImageAdd", "Match3D-ItemPlus", 62).Hidden()),
        Digits("LabelNum", "Counter-Number").Scaled(0.62f).At(52, -50));

    /// <summary>It stands to the left of the button it speaks of, its tail pointing at it.</summary>
    private static Entity UnlockBubble() => Group<UnlockTipsBubble>(MBoosterLayer.BubbleName,
            Slice(MBoosterLayer.BubbleCardName, "Kit-Bubble", 400, 110).At(-220, 0),
            Icon(MBoosterLayer.BubbleTailName, "Kit-BubbleTail").Rotated(90).At(-16, 0),
            Body("TextUnlockLevel", size: 36).Within(350).At(-220, 4))
        .Hidden();

    private static Entity Vacuum() => UiRig("MatchBoosterAni301", MatchBoosterRigs.Vacuum).Holding(
        UsedMatchBoosterLayer.MouthNames.Select(name => Group(name).With<BoneFollower>(follower => follower.Bone = name)));

    private static Entity SnowBurst() => OnTop(Node("SnowBobmPrefab"), BurstOrder,
        Flash(320, Ice, 0.35f),
        Ring(300, Color.White, 0.35f),
        Twinkles(10, 190, Color.White, Ice),
        Stars(8, 200, Color.White, Ice, DeepIce) with { Sprites = ["MatchBoosterAni-Snowflake"], Size = (22, 40), Gravity = 500 });

    /// <summary>Particles over the whole screen, as the flake and its burst fly over the HUD.</summary>
    private static Entity OnTop(Entity entity, int order, params IEnumerable<ParticleStyle> styles)
    {
        foreach (var style in styles)
            entity.Add(new ParticleEmitter { Style = style }).SetSorting(Layers.TopUI, order);
        return entity;
    }
}
