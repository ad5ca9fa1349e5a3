/*
 * Describes four obstacles that open, and registers them with three prizes that leap out of such
 * obstacles. The pot, clam and cake box change through Wear lists, whose numbers are levels that
 * count down with each hit: At poses a level at rest, HitAt plays the hit taken at that level. The
 * fridge can also close, so its clips move the door by hand instead. Each Wear array must stand
 * above the rig that reads it, since static fields initialise in textual order.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>The one-cell obstacles that open: flower pot, clam, fridge and cake box, and the prizes that come out of such.</summary>
public sealed class ContainerRigs : IAssetSet
{
    /// <summary>
    /// Level 2 is the bud and level 1 the flower. The bloom starts to pop in at 0.1 s and the bud
    /// hides at 0.15 s, so the stalk is not bare in between.
    /// </summary>
    private static readonly Wear[] Blooming =
    [
        Wear.Loses(2, "Bud", bud => bud.During(0, 0.15f).Grow(1, 1.3f).Hide(0.15f)),
        Wear.Gains(2, "Bloom", bloom => bloom.During(0.1f).PopIn().Spin(-1)),
    ];

    /// <summary>
    /// Idle poses level 2, OpenIdle poses level 1, and OpenAni plays the hit that leads from one to
    /// the other.
    /// </summary>
    private static readonly RigData Planter = new(
        Standing(5, 58,
            Part("Stalk", "Planter-Stalk", Part("Bud", "Planter-Bud").At(0, 40), Part("Bloom", "Planter-Bloom").At(0, 39)).At(0, -18),
            Part("Planter-Pot").At(0, -33)),
        Clip("Idle", IdleSeconds, [On("Stalk").Sway(4), .. Wear.At(2, Blooming)]).Default(),
        Clip("OpenIdle", IdleSeconds, [On("Stalk").Sway(4), On("Bloom").Sway(8), .. Wear.At(1, Blooming)]),
        Clip("OpenAni", HitSeconds, [Jolt(), .. Wear.HitAt(2, Blooming)]));

    /// <summary>
    /// The lid flattens to 0.6 of its height and hides at 0.1 s, the moment the inside appears at
    /// half height and springs up. Move both times together, or the clam shows a gap or two lids at
    /// once.
    /// </summary>
    private static readonly Wear[] Unlocking =
    [
        Wear.Loses(2, "Lock", padlock => padlock.FlyOff(30, -50, spin: -70, height: 50)),
        Wear.Loses(2, "Lid", lid => lid.ScaleY((0, 1), (0.1f, 0.6f)).Hide(0.1f)),
        Wear.Gains(2, "Inside", inside => inside.Show(0.1f).ScaleY((0.1f, 0.5f), (0.35f, 1, Ease.OutBack))),
        Wear.Gains(2, "Diamond", diamond => diamond.During(0.12f).PopIn()),
    ];

    private static readonly RigData Clam = new(
        Standing(-4, 60,
            Part("Inside", "Clam-Inside").At(0, -20).Scale(1, 1.2f),
            Part("Clam-Base").At(0, -28),
            Part("Diamond", "Clam-Diamond").At(0, -2),
            Part("Lid", "Clam-Lid").At(0, -24).Scale(1, 1.15f),
            Part("Lock", "Clam-Lock").At(0, -31),
            Glint(-22, 16)),
        Clip("Idle", IdleSeconds, [On("Body").Breathe(), .. Wear.At(2, Unlocking)]).Default(),
        Clip("OpenIdle", IdleSeconds, [On("Diamond").Bob(3), Glinting(0.2f, 0.9f), .. Wear.At(1, Unlocking)]),
        Clip("Open", HitSeconds, [Jolt(), Glinting(0.2f, HitSeconds), .. Wear.HitAt(2, Unlocking)]));

    // The door hangs on its right edge; open, it is seen almost edge on.
    private const float DoorAjar = 0.16f;

    /// <summary>
    /// Open ends at the door width that openIdle holds, and Close starts from it, so the clips join
    /// without a jump. In Close the 0.16 beside the 1 is a time in seconds, not DoorAjar; the body
    /// squashes from 0.14 s, just as the door shuts.
    /// </summary>
    private static readonly RigData Fridge = new(
        Standing(0, 64, Part("Fridge-Case"), Part("Can", "Fridge-Can").At(-5, -3), Part("Door", "Fridge-Door").Pivot(1, 0.5f).At(48, -1)),
        Clip("CloseIdle", IdleSeconds, On("Body").Breathe(0.02f)).Default(),
        Clip("openIdle", IdleSeconds, On("Door").ScaleX((0, DoorAjar)), On("Can").Sway(4)),
        Clip("Open", 0.4f, Jolt(0.5f), On("Door").ScaleX((0, 1), (0.25f, DoorAjar, Ease.OutQuad)), On("Can").During(0.1f).Punch()),
        Clip("Close", 0.4f, On("Body").During(0.14f).Squash(0.1f), On("Door").ScaleX((0, DoorAjar), (0.16f, 1, Ease.InQuad))));

    /// <summary>
    /// The hit at level 3 takes the bow; the hit at level 2 throws the lid and lifts the cakes into
    /// view.
    /// </summary>
    private static readonly Wear[] Unwrapping =
    [
        Wear.Loses(3, "Bow", bow => bow.FlyOff(-60, 10)),
        Wear.Loses(2, "Lid", lid => lid.FlyOff(70, 20, spin: -90)),
        Wear.Gains(2, "Cakes", cakes => cakes.During(0.05f).SlideIn(0, -30)),
    ];

    /// <summary>
    /// The 3 passed to Wear.Clips is the highest level that Unwrapping names, so change the two
    /// together.
    /// </summary>
    private static readonly RigData CakeBox = new(
    [
        Standing(-2, 63,
            Part("Cakes", "CakeBox-Cakes").At(0, 23),
            Part("CakeBox-Tray"),
            Part("Lid", "CakeBox-Lid").At(0, 27),
            Part("Bow", "CakeBox-Bow").At(0, 33)),
        .. Wear.Clips(3, Unwrapping, idle: [On("Body").Breathe()], hit: [Jolt()]),
    ]);

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree("Puzzle/Elements/PlantersSkeleton.prefab", () => BoardRig(Planter));
        catalog.Tree("Puzzle/Elements/DiamondSkeleton.prefab", () => BoardRig(Clam));
        catalog.Tree("Puzzle/Elements/IceBox/IceBoxSkeleton.prefab", () => BoardRig(Fridge));
        catalog.Tree("Puzzle/Elements/CakeBoxSkeleton.prefab", () => BoardRig(CakeBox));

        // Prizes use WorldRig directly, not BoardRig, so they get neither the elements' sorting
        // layer nor the mask that hides elements above an entry tile. The clip name differs from
        // prize to prize and is part of what a player of the rig must know.
        catalog.Tree("Puzzle/Elements/DiamondCollect.prefab", () => WorldRig("Rig", Prize("Clam-Diamond", "DiamondBoxCollectAni", 1.1f)));
        catalog.Tree("Puzzle/Elements/IceBox/TinCanSkeleton.prefab", () => WorldRig("Rig", Prize("Fridge-Can", "Collect", 1.1f)));
        catalog.Tree("Puzzle/Elements/PeachSkeleton.prefab", () => WorldRig("Rig", Prize("Peach-Fruit", "animation")));
    }
}
