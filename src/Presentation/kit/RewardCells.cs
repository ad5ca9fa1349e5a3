using static Engine.RigKit;

namespace Presentation;

/// <summary>The kit's rewards: the cell that shows one, the light behind it, and what flies it to its counter.</summary>
public static class RewardCells
{
    private const int FlightOrder = 50;

    private static readonly Color Gold = Color.Hex(0xFFE36B);

    private static readonly RigData Light = new(
        Bone("All",
            Part("Glow", "Kit-Glow").Size(1100, 1100).Tint(Gold).Alpha(0.55f),
            Part("Rays", "Kit-Rays").Size(1000, 1000).Tint(Gold).Alpha(0.6f).Additive(),
            Part("Core", "Kit-Glow").Size(520, 520).Alpha(0.7f).Additive()),
        Clip("Show", 0.35f, On("All").PopIn()),
        Clip("Idle", 16, On("Rays").Spin(-1), On("Glow", "Core").Pulse(0.08f, 8)).Looping().Default(),
        Clip("Hide", 0.2f, On("All").FadeOut()));

    private static readonly ParticleStyle Stardust = new()
    {
        Sprites = ["Fx-Twinkle"],
        Colors = [Color.White, Gold],
        IsLooping = true,
        Duration = 1,
        Life = (0.25f, 0.45f),
        Size = (24, 56),
        Spin = (-200, 200),
        SizeOverLife = OverLife.Pop,
    };

    /// <summary>A <see cref="RewardItem"/>, as wide as its icon and a quarter higher.</summary>
    public static Entity RewardCell(string name, float size = 130) => RewardCell<RewardItem>(name, size);

    public static Entity RewardCell<T>(string name, float size = 130)
        where T : RewardItem, new() => Group<T>(name).Sized(size, size * 1.25f).Holding(
        Boxed("Icon", null, size).At(0, size * 0.1f),
        Heading("Num", size: (int)(size * 0.32f)).Within(size * 1.1f).At(0, size * -0.43f),
        Capsule("CountBg", "Kit-Button-Blue", size, size * 0.38f).At(0, size * -0.44f).Hidden().Holding(
            Heading("CountText", size: (int)(size * 0.23f), tone: Tone.Blue).Within(size * 0.82f).At(0, size * 0.02f)));

    /// <summary>A <see cref="FlyRewardItem"/> whose icon has that size.</summary>
    public static Entity FlyingReward<T>(string name, float size)
        where T : FlyRewardItem, new() => Group<T>(name).Sized(size, size).Holding(
        SparkleTrail(),
        Boxed("Icon", null, size),
        Heading("Count", size: (int)(size * 0.32f)).Within(size * 1.1f).At(0, size * -0.58f),
        // The time on a plate that holds just it, and the endless mark where it has one, as a count stands under its icon.
        Snug(Capsule("Unlimited", "Kit-Button-Blue", size, size * 0.34f), margin: size * 0.12f).At(0, size * -0.58f).Hidden().Holding(
            Boxed("Icon", "Reward-Endless", size * 0.28f),
            Heading("Time", size: (int)(size * 0.2f), tone: Tone.Blue).Hugging(size * 0.62f)));

    /// <summary>A scene's <see cref="FlyRewardsLayer"/>, which draws above its pop-ups.</summary>
    public static Entity RewardFlights() => Group<FlyRewardsLayer>(nameof(FlyRewardsLayer)).Stretched().Lifted(Layers.TopUI, FlightOrder);

    /// <summary>A <see cref="CommonEffectCoin"/>: it shows <paramref name="heap"/>, and its flying copies show <paramref name="piece"/>.</summary>
    public static Entity CoinBurst(string name, string piece = "Common-Coin", string? heap = null, float size = 110) =>
        Group<CommonEffectCoin>(name).Sized(size, size).Lifted(Layers.TopUI).With<CanvasGroup>().Holding(
            SparkleTrail(),
            Boxed("CoinNormal", heap ?? piece, size),
            Boxed("ImgCoinIcon", piece, size).Hidden());

    /// <summary>Turning rays, 1000 across, with the clips "Show", "Idle" and "Hide".</summary>
    public static Entity RewardLight(string name) => UiRig(name, Light);

    /// <summary>Sparkles that come and go all over an area.</summary>
    public static Entity Twinkles(string name, float width, float height, float rate = 12) =>
        (Stardust with { Shape = EmitterShape.Area(width, height), Rate = rate, Life = (0.6f, 1.1f), Spin = (-60, 60) }).InUi(name);

    /// <summary>A hidden "Effect" that leaves sparkles behind whatever carries it.</summary>
    public static Entity SparkleTrail() => Group("Effect",
        (Stardust with { Shape = EmitterShape.Disc(30), Spacing = 22, InWorldSpace = true }).InUi("Lizi2")).Hidden();
}
