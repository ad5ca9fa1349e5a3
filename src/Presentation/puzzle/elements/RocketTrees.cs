/*
 * Builds the animated rigs and node trees for the spaceship, its creatures and the stove, and
 * registers a factory for each under its prefab path. The rigs are static data, and the lambdas
 * given to the catalog build nodes from them when called. Static fields initialise in textual
 * order, so Hatching must stay above Alien and Stoking above Stove, or the rig would read a null
 * table. The stove's rig draws the fireworks standing in it, while Firework builds separate hidden
 * nodes at matching places for the flight.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>The spaceship with its moon creatures, and the stove with its three fireworks.</summary>
public sealed class RocketTrees : IAssetSet
{
    private const int AlienLevels = 3;
    private const int StoveLevels = 5;
    /// <summary>
    /// The second in Clear1 at which the body stops swelling and pops out and the drawn fireworks
    /// hide. The clip runs 0.4 s past it, to 1.286 s, which leaves room for the pop.
    /// </summary>
    private const float LaunchAt = 0.886f;
    private const float PipeGap = 64;
    private const float FireworkY = 74;

    private static readonly RigData Ship = new(
        Standing(0, 108, Part("Space-Ship"), Glint(-16, 36)),
        Clip("Idle", 2.4f, On("Body").Breathe(0.015f), Glinting(0.4f, 1)).Looping().Default(),
        Clip("Shake", HitSeconds, Jolt(0.5f)));

    /// <summary>
    /// Level 3 shows dome and rock, level 2 only the rock, level 1 neither. Alien passes this table
    /// only to Wear.At, which reads level and name, so these identity motions are never run.
    /// </summary>
    private static readonly Wear[] Hatching = [Wear.Loses(3, "Dome", dome => dome), Wear.Loses(2, "Rock", rock => rock)];

    // "Shake" serves landings as well as hits, so it cannot show a layer coming off.
    private static readonly RigData Alien = new(
    [
        Standing(26.5f, 54,
            Part("Alien", "Space-Alien").At(0, 2),
            Part("Dome", "Space-Dome").At(0, 13).Scale(1, 1.35f),
            Part("Rock", "Space-Rock").At(0, -33)),
        .. Enumerable.Range(1, AlienLevels).SelectMany(level => new[]
        {
            Clip($"Smile{level}", 2, [On("Alien").Breathe(0.05f).Sway(3), .. Wear.At(level, Hatching)]).Looping(),
            Clip($"Shake{level}", 0.4f, [Jolt(), On("Alien").Wobble(10), .. Wear.At(level, Hatching)]),
        }),
        Clip("CompleteFly", 0.967f, [On("Body").Hop(45).Punch(0.3f), On("Alien").Sway(16, 3), .. Wear.At(1, Hatching)]),
    ]);

    private static readonly Wear[] Stoking =
    [
        Wear.Loses(StoveLevels, "Shutter", shutter => shutter.FlyOff(60, -60, spin: -40)),
        .. Pips(StoveLevels - 1),
    ];

    /// <summary>
    /// Wear.Clips yields Idle1 to Idle5 and Clear2 to Clear5 but no Clear1, so the last hit is
    /// written out by hand. The pip count has to agree between PipRow here and Pips in Stoking.
    /// </summary>
    private static readonly RigData Stove = new(
    [
        Standing(0, 112,
        [
            .. Enumerable.Range(1, ElementStoveNode.RocketCount).Select(n => Part($"Firework{n}", $"Stove-Rocket-{n}").At(PipeX(n), FireworkY)),
            Part("Stove-Case"),
            Part("Flame", "Stove-Flame").Pivot(0.5f, 0.1f).At(0, -78),
            .. PipRow(StoveLevels - 1, y: 4.5f),
            Part("Shutter", "Stove-Shutter").At(0, -35),
        ]),
        .. Wear.Clips(StoveLevels, Stoking,
            idle: [On("Flame").Breathe(0.14f, 3).Sway(4, 2)],
            hit: [Jolt(0.45f), On("Flame").Punch(0.35f), On("Firework*").Stagger(0.04f).During(0, 0.3f).Hop(14)]),
        Clip("Clear1", LaunchAt + 0.4f,
        [
            .. Wear.HitAt(1, Stoking),
            On("Body").During(0, LaunchAt).Drift(3, 10).Scale((0, 1), (0.8f, 1.08f, 0.92f), (LaunchAt, 0.96f, 1.06f)).During(LaunchAt).PopOut(),
            On("Flame").During(0, LaunchAt).Grow(1, 1.4f),
            On("Firework*").Sway(6, 10).Hide(LaunchAt),
        ]),
    ]);

    private static readonly ParticleStyle Exhaust = EffectKit.Endless(EffectKit.Smoke(0, 16, 52, Hues.Gold, Hues.Orange, Hues.Cream), rate: 60) with
    {
        InWorldSpace = true,
    };

    public void Register(AssetCatalog catalog)
    {
        // Not a board rig: it also flies to its goal, where the entry masks must not hide it.
        catalog.Tree("Puzzle/Elements/Rocket/MonsterSkeleton.prefab", () => WorldRig("Rig", Alien));

        catalog.Tree("Puzzle/Elements/Rocket/RocketSkeleton.prefab", () =>
            Node("Rocket", Flames(y: -1), BoardRig(Ship, "RocketSkeleton")));

        catalog.Tree("Puzzle/Elements/Stove/StoveSkeleton.prefab", () =>
            Node("Stove", BoardRig(Stove, "StoveSkeleton")).Holding(Enumerable.Range(1, ElementStoveNode.RocketCount).Select(Firework)));
    }

    /// <summary>
    /// Centres three pipes on the second: 1, 2 and 3 give -64, 0 and 64. Firework divides the same
    /// value by 100 for its node, so -64 in the rig becomes -0.64 there.
    /// </summary>
    private static float PipeX(int number) => (number - 2) * PipeGap;

    private static Entity Flames(float y) => Entity.Draft("MatchRocketFlyParticle").Emitting(-1, Exhaust).At(0, y).Hidden();

    /// <summary>Its flight steers it as if the nose pointed down, so it is built that way and starts turned over.</summary>
    private static Entity Firework(int number)
    {
        var rig = new RigData(Part("Rocket", $"Stove-Rocket-{number}").Rotate(180), Clip("Fly", 0.2f, On("Rocket").Breathe(0.1f)).Looping().Default());
        var burst = Entity.Draft("StoveBombParticle")
            .Emitting(0, EffectKit.Flash(380, Hues.Gold), EffectKit.Bang(260), EffectKit.Sparks(18, 220, Hues.Rainbow))
            .Hidden();
        // The node's half turn cancels the one in the rig, so change both or neither. It also
        // turns the children's offsets round, which is why these flames sit at +0.36 while those
        // of the unturned ship sit at -1.
        return Node<ElementStoveRocketNode>($"RocketNode{number}", Flames(y: 0.36f), WorldRig("RocketAni", rig), burst)
            .At(PipeX(number) / 100, FireworkY / 100).Rotated(180).Hidden();
    }
}
