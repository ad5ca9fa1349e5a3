/*
 * Describes small things that hold or are held by something, and registers them. The bag opens by
 * levels through a Wear list; coconut, milk and chocolate have plain clips, and the chocolate
 * picks its sprite by skin. The shoes start from the shared Prize rig and add clips for their time
 * in the box.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>The one-cell things with something inside: bag, coconut and its milk, chocolate, and the shoes of a shoe box.</summary>
public sealed class ParcelRigs : IAssetSet
{
    /// <summary>
    /// Both belts go first, at levels 4 and 3. At level 2 the mouth starts to open at 0.05 s,
    /// before the knot hides at 0.12 s, so the neck of the sack is not left empty.
    /// </summary>
    private static readonly Wear[] Untying =
    [
        Wear.Loses(4, "LowBelt", belt => belt.FlyOff(-50, -30)),
        Wear.Loses(3, "HighBelt", belt => belt.FlyOff(50, -20)),
        Wear.Loses(2, "Knot", knot => knot.During(0, 0.12f).Grow(1, 1.3f).Hide(0.12f)),
        Wear.Gains(2, "Mouth", mouth => mouth.During(0.05f).PopIn()),
    ];

    /// <summary>
    /// ClearIdle poses level 1, with belts and knot gone and the mouth open, and loops with a
    /// deeper breath than the other idles.
    /// </summary>
    private static readonly RigData Bag = new(
    [
        Standing(-8, 54,
            Part("Bag-Sack"),
            Part("HighBelt", "Bag-Belt").At(0, 1).Scale(0.92f, 1),
            Part("LowBelt", "Bag-Belt").At(0, -38),
            Part("Knot", "Bag-Knot").At(0, 37),
            Part("Mouth", "Bag-Mouth").At(0, 32)),
        .. Wear.Clips(4, Untying, idle: [On("Body").Breathe()], hit: [Jolt()]),
        Clip("ClearIdle", IdleSeconds, [On("Body").Breathe(0.04f, 2), On("Mouth").Sway(3), .. Wear.At(1, Untying)]).Looping(),
    ]);

    private static readonly RigData Coconut = new(
        Standing(0, 54, Part("Coconut-Whole")),
        Clip("Clear", 0.3f, On("Body").Squash(0.28f).Wobble(8)));

    /// <summary>
    /// The two moves act on "Middle", not "Body", so the drink grows and turns about its centre;
    /// Body would swing it around its foot, 54 lower.
    /// </summary>
    private static readonly RigData Milk = new(
        Standing(0, 54, Part("Coconut-Drink")),
        Clip("Idle", IdleSeconds, On("Body").Sway(3)).Default(),
        Clip("UpMove", 0.3f, On("Middle").Grow(0.6f, 1).Wobble(20, 1)),
        Clip("DownMove", 0.3f, On("Middle").Grow(0.6f, 1).Turn(180, Ease.OutQuad)),
        Clip("Clear", 0.4f, Jolt()));

    /// <summary>
    /// The pop-in runs to 0.3 s and the squash starts at 0.15 s, so they overlap. Must stay above
    /// Choc, which uses it under two names.
    /// </summary>
    private static readonly Clip Oozing = Clip("NormalCreate", 0.45f, On("Choc").During(0, 0.3f).PopIn().During(0.15f).Squash(0.15f));

    private static readonly RigData Choc = new(
        Part("Choc", "Elements-Choc-{skin}").At(0, -4),
        Skin("default", "1"),
        Skin("RowAndCol", "2"),
        Skin("Area", "3"),
        Skin("Single", "4"),
        Skin("Ranibow", "5"),
        Clip("NormalIdle", 0.5f, On("Choc").Breathe(0.02f)),
        Oozing,
        Oozing.Named("BombCreate"));

    // The same pair sits in its box and flies to the goal.
    private static readonly RigData Shoes = Prize("Shoes-Pair", "Collect").With(
        Clip("Idle", IdleSeconds, On("Halo").Hide(), On("Thing").Sway(3)),
        Clip("Show", HitSeconds, On("Halo").Hide(), On("Thing").PopIn().Hop(18), Glinting(0.1f, 0.3f)),
        Clip("Collecting", 0.8f, On("Halo").Hide(), On("Prize").Grow(1.1f, 1), On("Thing").Sway(14, 2)));

    public void Register(AssetCatalog catalog)
    {
        catalog.ElementRig("Bag/Bag", Bag);
        catalog.ElementRig("Coconut/Coconut", Coconut);
        catalog.ElementRig("Coconut/CoconutMilk", Milk);
        catalog.ElementRig("Choc/Choc", Choc);
        // Uses WorldRig, so the pair gets no board sorting layer or entry-tile mask. Prize leaves
        // its halo visible, so the clips added for the box each hide it.
        catalog.Tree("Puzzle/Elements/ShoesSkeleton.prefab", () => WorldRig("Rig", Shoes));
    }
}
