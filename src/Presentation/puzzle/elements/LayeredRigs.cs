/*
 * Describes obstacles that shed parts hit by hit, and registers them as board rigs. Each has a
 * Wear list saying which part goes or comes at which level, and Wear.Clips turns that list, a
 * level count and the shared idle and hit motions into clips. Levels count down, so the highest
 * number is the first hit. Wear names must match part names, and each Wear array must stand above
 * its rig because static fields initialise in textual order.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>The obstacles that lose a layer at every hit: popcorn, crystal, doll box, the ice boxes of fish, and the knight.</summary>
public sealed class LayeredRigs : IAssetSet
{
    /// <summary>
    /// Sets the pips and the clips together; the armour in Disarming is numbered by hand and must
    /// be kept in step.
    /// </summary>
    private const int KnightLevels = 5;

    /// <summary>
    /// The first hit, at level 3, throws the lid; the heap appears with the hit at level 2.
    /// </summary>
    private static readonly Wear[] Popping = [Wear.Loses(3, "Lid", lid => lid.FlyOff(60, 20, spin: -140)), Wear.Gains(2, "Heap")];

    /// <summary>
    /// Clear1 first poses level 1, so the lid stays gone and the heap stays in view while the tub
    /// swells. The heap grows inside the growing body, so it ends at 1.25 × 1.4 = 1.75 times its
    /// size.
    /// </summary>
    private static readonly RigData Popcorn = new(
    [
        Standing(-7, 54,
            Part("Heap", "Popcorn-Heap").At(0, 34),
            Part("Corn", "Popcorn-Row").At(0, 17),
            Part("Popcorn-Tub").At(0, -20),
            Part("Lid", "Popcorn-Lid").At(0, 27)),
        .. Wear.Clips(3, Popping, idle: [On("Heap", "Corn").Stagger(0.2f).Breathe(0.06f, 2)], hit: [Jolt(), On("Corn").Hop(10, 2)]),
        Clip("Clear1", 0.333f, [.. Wear.At(1, Popping), On("Body").Sway(6, 4).Grow(1, 1.25f), On("Heap").Grow(1, 1.4f)]),
    ]);

    /// <summary>
    /// The crag goes at level 3 and the rock at level 2, which leaves the bare cluster at level 1.
    /// </summary>
    private static readonly Wear[] Quarrying =
    [
        Wear.Loses(3, "Crag", crag => crag.FlyOff(-30, -50, spin: 40, height: 30)),
        Wear.Loses(2, "Rock", rock => rock.FlyOff(30, -50, spin: -40, height: 30)),
    ];

    // Its view enlarges it by 1.44.
    private static readonly RigData Crystal = new(
    [
        Standing(0, 39,
            Bone("Fit",
                Part("Crystal-Cluster"),
                Part("Crag", "Crystal-Crag").At(0, -4),
                Part("Rock", "Crystal-Rock").At(0, -31),
                Glint(-8, 34)).Scale(1 / 1.44f)),
        .. Wear.Clips(3, Quarrying, idle: [Glinting(0.3f, 1)], hit: [Jolt(), Glinting(0, 0.4f)]),
    ]);

    /// <summary>
    /// The lid and the teddies share level 3 so that the bears rise in the same hit that opens the
    /// box. Paper and seal go together at level 2, leaving the carton, its back and the bears.
    /// </summary>
    private static readonly Wear[] Unboxing =
    [
        Wear.Loses(5, "Bow", bow => bow.FlyOff(-90, 10)),
        Wear.Loses(4, "Ribbon", ribbon => ribbon.During(0, 0.3f).Grow(1, 1.25f).FadeOut()),
        Wear.Loses(3, "Lid", lid => lid.FlyOff(90, 30, spin: -50)),
        Wear.Gains(3, "Teddies", teddies => teddies.SlideIn(0, -50)),
        Wear.Loses(2, "Paper", paper => paper.FlyOff(-50, -70, spin: 30, height: 30)),
        Wear.Loses(2, "Seal", seal => seal.FlyOff(70, -60)),
    ];

    /// <summary>
    /// "Teddies" is the bone that the wear shows and slides as one, while the three parts inside
    /// share the name "Teddy", so the idle clip can sway them 0.3 s apart. The Fit bone shifts the
    /// whole box without touching Body, which Jolt moves.
    /// </summary>
    private static readonly RigData DollBox = new(
    [
        Bone("Fit", Standing(0, 110,
            Part("DollBox-Back").At(0, -28),
            Bone("Teddies", Teddy(-56, 40), Teddy(56, 40), Teddy(0, 52)),
            Part("DollBox-Carton").At(0, -31),
            Part("Paper", "DollBox-Paper").At(0, -31),
            Part("Lid", "DollBox-Lid").At(0, 58),
            Part("Ribbon", "DollBox-Ribbon").At(0, -15),
            Part("Seal", "DollBox-Seal").At(0, -32),
            Part("Bow", "DollBox-Bow").At(0, 66))).At(-5.5f, -5.5f),
        .. Wear.Clips(5, Unboxing, idle: [On("Teddy").Stagger(0.3f).Sway(4).Bob(2), On("Bow").Pulse()], hit: [Jolt(0.45f)]),
    ]);

    /// <summary>
    /// Makes wears for levels 2, 3 and 4. The sideways throw alternates: level % 2 * 100 - 50 gives
    /// -50 for the even levels and 50 for level 3.
    /// </summary>
    private static readonly Wear[] Prising =
        [.. Enumerable.Range(2, 3).Select(level => Wear.Loses(level, $"Slat{level}", slat => slat.FlyOff(level % 2 * 100 - 50, -60, spin: 35)))];

    /// <summary>
    /// Slats are numbered by the level that takes them: the top one (4) goes first, then the bottom
    /// (3), then the middle (2). Level 1 has the crate and pillars alone.
    /// </summary>
    private static readonly RigData FishCrate = new(
    [
        Standing(-9.8f, 112,
            Part("FishBox-Pillar").At(-49, 0).Scale(0.93f),
            Part("FishBox-Pillar").At(49, 0).Scale(0.93f),
            Part("FishBox-Crate"),
            Part("Slat2", "FishBox-Slat"),
            Part("Slat3", "FishBox-Slat").At(0, -80),
            Part("Slat4", "FishBox-Slat").At(0, 80),
            Glint(-70, 50, 2)),
        .. Wear.Clips(4, Prising, idle: [Glinting(0.2f, 0.9f)], hit: [Jolt(0.45f)]),
    ]);

    /// <summary>
    /// Has two levels only: the hit at level 2 takes the clamp and leaves the plain pillar.
    /// </summary>
    private static readonly RigData FishPillar = new(
    [
        Standing(-9.8f, 110, Part("FishBox-Pillar"), Part("Clamp", "FishBox-Clamp"), Glint(-28, 70, 2)),
        .. Wear.Clips(2, [Wear.Loses(2, "Clamp", clamp => clamp.FlyOff(50, -60))], idle: [Glinting(0.2f, 0.9f)], hit: [Jolt(0.5f)]),
    ]);

    /// <summary>
    /// Each hit from level 5 to 2 takes a piece of armour and a pip. The hit at level 1 takes only
    /// the last pip.
    /// </summary>
    private static readonly Wear[] Disarming =
    [
        Wear.Loses(5, "Cape", cape => cape.FlyOff(-60, 40, spin: 30)),
        Wear.Loses(4, "Sword", sword => sword.FlyOff(-70, -20, spin: 300)),
        Wear.Loses(3, "Shield", shield => shield.FlyOff(70, -40, spin: -160)),
        Wear.Loses(2, "Plume", plume => plume.FlyOff(50, 10, spin: -90)),
        .. Pips(KnightLevels),
    ];

    /// <summary>
    /// The pips share the plinth's height of -95 and stand at x = -56, -28, 0, 28 and 56, with the
    /// highest level on the right. The plume is a child of Head, so it follows the head's bob and
    /// wobble.
    /// </summary>
    private static readonly RigData Knight = new(
    [
        Standing(0, 110,
        [
            Part("Cape", "Knight-Cape").At(0, -16),
            Part("Knight-Body"),
            Bone("Head", Part("Plume", "Knight-Plume").At(0, 90), Part("Knight-Helmet").At(0, 38)).At(0, -2),
            Part("Knight-Plinth").At(0, -95),
            Part("Sword", "Knight-Sword").At(-76, -6).Rotate(6),
            Part("Shield", "Knight-Shield").At(68, -38),
            .. PipRow(KnightLevels, y: -95),
        ]),
        .. Wear.Clips(KnightLevels, Disarming, idle: [On("Head").Bob(1.5f), On("Plume").Sway(4)], hit: [Jolt(0.45f), On("Head").Wobble(12)]),
    ]);

    public void Register(AssetCatalog catalog)
    {
        catalog.ElementRig("Popcorn/Popcorn", Popcorn);
        catalog.ElementRig("CryStal/MagicHat", Crystal);
        catalog.ElementRig("DollBox/DollBox", DollBox);
        catalog.ElementRig("FishBox/FishBox", FishCrate);
        catalog.ElementRig("FishBox/FishBoxVer", FishPillar);
        catalog.ElementRig("Knight", Knight);
    }

    private static RigPart Teddy(float x, float y) => Part("Teddy", "DollBox-Teddy").At(x, y);
}
