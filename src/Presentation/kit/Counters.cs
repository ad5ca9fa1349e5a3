using static Engine.RigKit;

namespace Presentation;

/// <summary>The kit's wallets, 84 high with their icon over their left end. Code calls <c>Init</c> on each.</summary>
public static class Counters
{
    private const string DigitFont = "Counter-Number";
    private const float Height = 84;
    private const float IconSize = 112;
    private const float IconInset = 14;

    /// <summary>How far a wallet's icon stands out beyond its pill's left end.</summary>
    public const float IconOverhang = (IconSize / 2) - IconInset;
    private const float PlusSize = 72;

    // The heart's drawing is 200 across; of its size, the room inside its stitching for a count, and where its middle is.
    private const float HeartSprite = 200;
    private const float HeartCountShare = 0.28f;
    private const float HeartCountWidth = 0.36f;
    private const float HeartCountRise = -0.04f;

    // Of a heading's size, how tall its digits stand, outline and drop and all; and how far inside a ring they keep.
    private const float DigitsHeight = 1;
    private const float RingRoom = 4;

    private static readonly RigData Rose = new(
        Part("Rose", "Common-Rose").Size(88, 88),
        Clip("Idle", 0.4f, On("Rose").Punch()).Default(),
        Clip("IdleGray", 0.3f, On("Rose").Tint((0, Color.White), (0.3f, Color.Hex(0x3A3550))).Scale((0, 1), (0.3f, 0.85f))));

    /// <param name="opensStore">Gives it a plus, takes touches, and lets it announce the store's video.</param>
    public static Entity CoinCounter(bool opensStore = false, string name = "MainCoinItem", float width = 300) =>
        Pill<MainCoinItem>(name, width).Set<MainCoinItem>(coins => (coins.DisablePlus, coins.CheckRedPoint) = (!opensStore, opensStore)).Holding(
            Number("CoinLabel", width - (opensStore ? 135 : 105)).With<AnimatedUINum>().At(opensStore ? 12 : 26, 2),
            Emblem("CoinIcon", "Common-Coin"),
            Plus("AddIcon"),
            Notice());

    public static Entity StarCounter(bool touchable = false, string name = "MainStarItem", float width = 220) =>
        Pill<MainStarItem>(name, width).Set<MainStarItem>(stars => stars.DisableTouch = !touchable).Holding(
            Number("StarLabel", width - 105).With<AnimatedUINum>().At(26, 2),
            Emblem("StarIcon", "Common-Star"));

    public static Entity LivesCounter(string name = "MainLivesItem", float width = 280) => Pill<MainLivesItem>(name, width).Holding(
        Number("LivesCountdownLabel", width - 135).At(16, 2),
        Body("LivesFullText", size: 52).Within(width - 120).At(26, 3),
        Emblem("LivesIcon", "Common-Heart"),
        Number("LivesCountLabel", 64).Anchored(0, 0.5f).At(14, 4),
        Plus("LivesAddIcon"));

    /// <summary>Its countdown hangs 50 below it.</summary>
    public static Entity EnergyCounter(bool opensStore = false, string name = "MainEnergyItem", float width = 280) =>
        Pill<MainEnergyItem>(name, width).Set<MainEnergyItem>(energy => energy.CheckRedPoint = opensStore).Holding(
            Capsule("Progress", "Kit-BarFill-Blue", width - 52, 56).Anchored(0, 0.5f).Pivoted(0, 0.5f).At(40, 2),
            Heading("TextNum", size: 40, tone: Tone.Blue).Within(width - 130).At(opensStore ? 12 : 24, 4),
            Heading("CountDownText", size: 30, tone: Tone.Navy).Within(width - 60).At(14, -64).Hidden(),
            Capsule<UIButton>("OfflineIcon", "Kit-Button-Red", 180, 54).Touchable().At(14, -68).Hidden().Holding(
                Heading("OfflineText", "MainUI_Offline", 28, Tone.Red).Within(140).At(0, 3)),
            Emblem("CoinIcon", "Common-Energy"),
            Plus("AddIcon").Set<TLNode>(plus => plus.Active = opensStore),
            Notice());

    public static Entity RosesCounter(string name = "MainRosesItem", float width = 420) => Pill<MainRosesItem>(name, width)
        .Holding(Enumerable.Range(1, 3).Select(rose => UiRig($"LivesIcon{rose}", Rose).At(rose * 70 - 30 - width / 2, 6)))
        .Holding(
            Number("LivesCountdownLabel", width - 290).At(88, 2),
            Body("LivesFullText", size: 36).Within(width - 290).At(88, 3),
            Plus("LivesAddIcon"));

    /// <summary>
    /// A count on a heart of that size about the same middle, inside the heart's stitching: under the cleft between its
    /// lobes, where the stitching leaves the most room, at the size that fits there, a wider count shrunk to its width.
    /// </summary>
    public static Entity HeartCount(string name, float heart = HeartSprite) =>
        Heading(name, size: (int)(heart * HeartCountShare), tone: Tone.Red).Within(heart * HeartCountWidth).At(0, heart * HeartCountRise);

    /// <summary>
    /// A count inside a round ring of that inner diameter about the same middle, such as a medal's stitching: one line no
    /// wider than the ring leaves at the height of its digits, a wider count shrunk to it.
    /// </summary>
    public static Entity RingCount(string name, float ring, int size, Tone tone)
    {
        var (reach, rise) = ((ring / 2) - RingRoom, size * DigitsHeight / 2);
        return Heading(name, size: size, tone: tone).Within(2 * MathF.Sqrt((reach * reach) - (rise * rise)));
    }

    private static Entity Pill<T>(string name, float width)
        where T : MainCounter, new() => Capsule<T>(name, "Kit-Pill", width, Height).Touchable();

    private static Entity Number(string name, float room) => Digits(name, DigitFont).With<TLContentSizeFitter>(fit => fit.PerfectWidth = room);

    private static Entity Emblem(string name, string sprite) => Boxed(name, sprite, IconSize).Anchored(0, 0.5f).At(IconInset, 2);

    private static Entity Plus(string name) =>
        Icon(name, "Kit-Knob-Green").Fitted(PlusSize).Anchored(1, 0.5f).At(-10, 0).Holding(Icon("Icon", "Kit-Plus").At(0, 3));

    private static Entity Notice() => RedPoint().Scaled(0.7f).Anchored(1, 1).At(18, -6).Hidden();
}
