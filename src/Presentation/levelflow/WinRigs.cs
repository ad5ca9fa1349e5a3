using static Engine.RigKit;
using static Presentation.LevelKit;

namespace Presentation;

/// <summary>What moves at a win: the star, the banner, the stamp of a video's multiplier, and the confetti.</summary>
public static class WinRigs
{
    /// <summary>The side of the won level's star, around the middle of its rig.</summary>
    public const float LargeStar = 380;

    private const string StarSprite = "MainPlayAlert-Star-Happy";
    private const string KeySprite = "MainWinAlert-Key";
    private const float SideStar = 250;

    private static readonly (string Kind, string[] Parts)[] Prizes = [("Star", ["Star"]), ("Match", ["Star"]), ("Challenge", ["Left", "Right", "Star"]), ("UL", ["Key"])];

    private static readonly ParticleStyle Confetti = new()
    {
        Sprites = ["MainWinAlert-Confetti-Strip", "MainWinAlert-Confetti-Curl", "MainWinAlert-Confetti-Dot", "Debris-Star"],
        Colors = [Color.Hex(0xFF6B5E), Color.Hex(0xFFD83D), Color.Hex(0x7EDC4A), Color.Hex(0x55BCFF), Color.Hex(0xC97BFF), Color.Hex(0xFF8FBC)],
        Size = (26, 50),
        Rotation = (0, 360),
        Spin = (-260, 260),
        Flutter = (1, 3),
        SizeOverLife = OverLife.Steady,
        AlphaOverLife = OverLife.LateFall,
    };

    public static RigData Star { get; } = new(
    [
        Bone("Light",
            Part("Glow", "Kit-Glow").Size(900, 900).Tint(Gold).Alpha(0.6f),
            Part("Rays", "Kit-Rays").Size(1150, 1150).Tint(Gold).Alpha(0.55f).Additive()),
        Part("Ring", "Fx-Ring").Size(900, 900).Tint(Gold).Additive().Hidden(),
        Part("Left", "Common-Star").Size(SideStar, SideStar).At(-195, -30).Rotate(13).Hidden(),
        Part("Right", "Common-Star").Size(SideStar, SideStar).At(194, -30).Rotate(-13).Hidden(),
        Part("Star", StarSprite).Size(LargeStar, LargeStar).Hidden(),
        Part("Key", KeySprite).Hidden(),
        .. Prizes.SelectMany(prize => (Clip[])
        [
            Clip($"{prize.Kind}Start", 0.9f,
                On(prize.Parts).Stagger(0.12f).During(0, 0.45f).PopIn().Rotate((0, -140), (0.45f, 0, Ease.OutBack)).During(0.4f, 0.65f).Squash(0.1f),
                On("Light").During(0.15f, 0.6f).PopIn(),
                On("Ring").During(0.3f, 0.85f).Grow(0.2f, 1.2f).Flash()),
            Clip($"{prize.Kind}Idle", 18,
                On(prize.Parts).Stagger(0.2f).Bob(10, times: 8).Sway(4, times: 6),
                On("Rays").Spin(-1),
                On("Glow").Pulse(0.1f, times: 8)).Looping(),
            Clip($"{prize.Kind}Over", 0.3f, On("Light").FadeOut().Grow(1, 1.3f)),
        ]),
    ]);

    public static RigData FlyingStar { get; } = new(
        Part("Star", StarSprite).Size(LargeStar, LargeStar).Hidden(),
        Part("Side", "Common-Star").Size(SideStar, SideStar).Hidden(),
        Part("Key", KeySprite).Hidden(),
        Flight("Star", "Star", 0.3f),
        Flight("Challenge", "Side", 0.45f),
        Flight("UL", "Key", 0.3f));

    /// <summary>Its skin is the number of extra shares of coins, and its picture their total.</summary>
    public static RigData Multiplier { get; } = new(
        Part("Badge", "MainWinAlert-Times{skin}").At(130, 0),
        Skin("1", "2"), Skin("2", "3"), Skin("3", "4"),
        Clip("Play", 1.6f, On("Badge")
            .Move((1.1f, 170, 130), (1.467f, 0, 0, Ease.InCubic))
            .Scale((0, 0), (0.35f, 1.2f, Ease.OutBack), (1.15f, 1.2f), (1.467f, 0.6f), (1.6f, 0))
            .During(0.3f, 1.1f).Wobble(12)));

    // The ribbon's two lines of stitching arch as one circle of about 1790, 114 apart, and 43 above the ribbon's middle
    // halfway between them: a title of this size, set a little higher as its letters stand above their line's middle,
    // keeps between them, ascenders, descenders, outline and shadow and all, in every script.
    private const int BannerTitleSize = 78;
    private const float BannerTitleY = 48;
    private const float BannerArch = 1790;

    /// <summary>A ribbon with its words along the arch, between its two lines of stitching.</summary>
    public static Entity Banner(string key) => Icon("Banner", "MainWinAlert-Banner").Holding(
        Heading("Text", key, BannerTitleSize, Tone.Red).Within(700).At(0, BannerTitleY).Arched(BannerArch));

    /// <summary>Confetti that keeps falling over the whole screen.</summary>
    public static Entity Shower() => (Confetti with
    {
        Shape = EmitterShape.Area(2400, 40),
        IsLooping = true,
        Rate = 26,
        Life = (4, 5.5f),
        Speed = (160, 320),
        Direction = (245, 295),
        Gravity = 20,
    }).InUi("Shower").At(0, 680);

    /// <summary>Confetti shot up from a lower corner: -1 is the left one.</summary>
    public static Entity Popper(int side, float delay) => (Confetti with
    {
        Burst = 70,
        Delay = delay,
        Life = (1.6f, 2.8f),
        Speed = (1200, 3600),
        Direction = (72 + side * 30, 108 + side * 30),
        Gravity = 620,
        Drag = 2.4f,
    }).InUi("Popper").At(side * 860, -540);

    private static Clip Flight(string name, string part, float endScale) =>
        Clip(name, 0.5f, On(part).Scale((0, 1), (0.1f, 1.08f), (0.5f, endScale)).Spin(-1));
}
