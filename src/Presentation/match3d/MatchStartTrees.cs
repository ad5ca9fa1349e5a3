using Match3D;
using static Engine.RigKit;
using static Presentation.EffectKit;

namespace Presentation;

/// <summary>
/// The start boosters' banner, with a firework's rockets and a sandglass's time for each of its three places, and the
/// freeze's snowflake. Sizes are in design units.
/// </summary>
public static class MatchStartTrees
{
    public const float Spread = 250;
    public const float IconSize = 180;

    private const float BannerSeconds = 0.85f;
    private const float PopAt = 0.1f;
    private const float PopGap = 0.08f;

    private static readonly Color Gold = Color.Hex(0xFFD23F);
    private static readonly Color Ember = Color.Hex(0xFF8A3D);
    private static readonly Color Ice = Color.Hex(0x9FE6FF);
    private static readonly Color[] FireColors = [Color.Hex(0xFFF0A0), Gold, Ember, Color.White];
    private static readonly Color[] IceColors = [Color.White, Ice, Color.Hex(0x5BC2F0)];

    private static readonly ParticleStyle Sparkle = new()
    {
        Sprites = ["Fx-Twinkle"],
        Colors = FireColors,
        Life = (0.25f, 0.45f),
        Size = (18, 34),
        Spin = (-120, 120),
        Shape = EmitterShape.Disc(14),
        SizeOverLife = OverLife.Pop,
    };

    private static readonly RigData Banner = new(
        Part("Ribbon", "MatchStart-Ribbon"),
        Bone("Node1").At(-Spread, 0),
        Bone("Node2"),
        Bone("Node3").At(Spread, 0),
        Clip("ShowOne", BannerSeconds, [.. Ribbon(0.55f), .. Pops("Node2")]),
        Clip("ShowTwo", BannerSeconds, [.. Ribbon(0.8f), .. Pops("Node1", "Node3")]),
        Clip("ShowThree", BannerSeconds, [.. Ribbon(1), .. Pops("Node1", "Node2", "Node3")]));

    public static void Register(AssetCatalog catalog)
    {
        catalog.Tree(MatchShowStartAni.Address, Start);
        catalog.Tree(SnowFlying.Address, Snowflake);
    }

    /// <summary>A show that takes no taps: it stays over the level, faded out, until the scene ends, with the pop-ups under it.</summary>
    private static Entity Start() => Group<MatchShowStartAni>("MatchShowStartAni",
        Veil("ShadowLayer", Color.Hex(0x1B2340).Faded(0.6f)).With<CanvasGroup>(),
        UiRig("SpineShowStart", Banner).At(0, 120).Holding(Enumerable.Range(1, 3).Select(BoosterNode))).Stretched()
        .With<CanvasGroup>(group => group.BlocksInput = false);

    /// <summary>The ribbon grows in to the width of the boosters it carries, and folds away before they go.</summary>
    private static IClipItem[] Ribbon(float width) =>
    [
        On("Ribbon").ScaleX((0, 0.2f * width), (0.2f, 1.06f * width, Ease.OutBack), (0.3f, width), (0.66f, width), (BannerSeconds, 0.6f * width)),
        On("Ribbon").ScaleY((0, 0.3f), (0.2f, 1.08f, Ease.OutBack), (0.3f, 1), (0.66f, 1), (BannerSeconds, 0.2f)),
        On("Ribbon").Alpha((0, 0), (0.1f, 1), (0.66f, 1), (BannerSeconds, 0)),
    ];

    /// <summary>The boosters pop in one after another, and lift a little as the ribbon leaves them.</summary>
    private static IEnumerable<IClipItem> Pops(params string[] nodes) => nodes.Select((node, index) =>
        (IClipItem)On(node).Scale((0, 0), (PopAt + (index * PopGap), 0), (PopAt + (index * PopGap) + 0.22f, 1.15f, Ease.OutBack), (0.5f, 1), (BannerSeconds, 1.08f)))
        .Append(On(nodes).MoveY((0, 0), (0.6f, 0), (BannerSeconds, 24)));

    private static Entity BoosterNode(int number) => Group<MatchStartBoosterNodeAni>($"Node{number}", Group("Root",
                Group("Icon1",
                    Boxed("MatchItemFlying", "Kit-Glow", 300).Tinted(Gold.Faded(0.85f)).Holding(
                        (Sparkle with { Rate = 10, IsLooping = true, Shape = EmitterShape.Disc(90), Life = (0.5f, 0.9f) }).InUi("Twinkles")),
                    Boxed("Img", MatchEntryTrees.BoosterIcon(BoosterID.Firework), IconSize)),
                Group("Icon2",
                    Boxed("Glow", "Kit-Glow", 280).Tinted(Ice.Faded(0.7f)),
                    Boxed("Img", MatchEntryTrees.BoosterIcon(BoosterID.Sandglass), IconSize)),
                Group("MatchRocketShowParticle",
                    Flash(320, Color.Hex(0xFFF0A0)).InUi("Flash"),
                    Ring(300, Gold).InUi("Ring"),
                    (Sparkle with { Burst = 14, Speed = (260, 520), Shape = EmitterShape.Disc(40) }).InUi("Twinkles")),
                Rocket(),
                TimeFlight())
            .Sized(IconSize, IconSize))
        .With<BoneFollower>(bone => bone.Bone = $"Node{number}");

    /// <summary>A rocket with its fiery ribbon; where it lands, a bang.</summary>
    private static Entity Rocket() => Group<RocketFlyAni>("MatchRocketFlyAni",
        Group("RocketNode",
            Group("MatchRocketFlyParticle",
                new TrailStyle { Color = Ember, Width = 26, Life = 0.22f }.InUi("Ribbon"),
                new TrailStyle { Color = Color.Hex(0xFFF0A0), Width = 12, Life = 0.16f }.InUi("Core"),
                Dropped(Sparkle, 18).InUi("Sparks")),
            Boxed("Icon", "MatchStart-Rocket", 96)),
        Group("MatchRocketBoomParticle",
            Flash(260, Color.Hex(0xFFF0A0)).InUi("Flash"),
            Bang(170).InUi("Bang"),
            Sparks(12, 180, FireColors).InUi("Sparks"),
            Twinkles(8, 140, FireColors).InUi("Twinkles")));

    /// <summary>A little clock in a cold glow, leaving sparkles as it flies to the level's clock.</summary>
    private static Entity TimeFlight() => Group("TimeFlyParticleNode",
        Dropped(Sparkle with { Colors = IceColors }, 16).InUi("Trail"),
        Boxed("Glow", "Kit-Glow", 200).Tinted(Ice.Faded(0.9f)),
        Boxed("Clock", "Common-Clock", 84));

    private static Entity Snowflake() => Group<SnowFlying>("SnowFlyingPrefab",
        Dropped(Sparkle with { Colors = IceColors }, 14).InUi("Trail"),
        Boxed(SnowFlying.FlakeName, "MatchStart-Snowflake", 90)).Hidden();
}
