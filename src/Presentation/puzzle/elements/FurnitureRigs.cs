/*
 * Describes the three obstacles of two cells by two and registers them as board rigs. The cupboard
 * and the washer lose or gain parts by level through Wear lists, while the vase only changes its
 * sprite by skin. Parts, wears and clips are generated from the same counts, so their numbered
 * names agree. Thud and the Wear arrays must stand above the rigs that use them, because static
 * fields initialise in textual order.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>The obstacles of two cells by two: cupboard, vase and washing machine.</summary>
public sealed class FurnitureRigs : IAssetSet
{
    private const int Bottles = 8;
    private const int BottlesOnShelf = 4;
    /// <summary>
    /// Lamps and wears follow this count, but Foam2 to Foam4 are placed by hand, so a higher count
    /// needs more foam parts.
    /// </summary>
    private const int WasherLevels = 4;

    // A big thing needs less of a jolt to move as far.
    private static readonly Motion Thud = Jolt(0.45f);

    /// <summary>
    /// The doors take a level of their own above the bottles. Shake8 plays the hit at level 9,
    /// which throws both doors and keeps all eight bottles; Shake0 plays the hit at level 1, which
    /// takes the last bottle.
    /// </summary>
    private static readonly Wear[] Emptying =
    [
        Wear.Loses(Bottles + 1, "LeftDoor", door => door.FlyOff(-80, -50, spin: 50)),
        Wear.Loses(Bottles + 1, "RightDoor", door => door.FlyOff(80, -50, spin: -50)),
        .. Enumerable.Range(1, Bottles).Select(level => Wear.Loses(level, $"Bottle{level}", bottle => bottle.During(0, 0.15f).PopOut())),
    ];

    // "Shake3" leaves three bottles. The doors fall in a clip, so the two skins look alike.
    private static readonly RigData Cupboard = new(
    [
        Standing(5, 115,
        [
            Part("CupBoard-Case"),
            .. Enumerable.Range(1, Bottles).Select(Bottle),
            Part("LeftDoor", "CupBoard-Door").At(-47, -5),
            Part("RightDoor", "CupBoard-Door").At(47, -5).FlipX(),
        ]),
        Skin("Board0"),
        Skin("Board1"),
        .. Enumerable.Range(0, Bottles + 1).Reverse().Select(left =>
            Clip($"Shake{left}", HitSeconds, [Thud, On("Bottle*").Stagger(0.02f).Wobble(9), .. Wear.HitAt(left + 1, Emptying)])),
    ]);

    /// <summary>
    /// The body's foot lies at 83 - 109 = -26, and the squash and wobble work from there.
    /// </summary>
    private static readonly RigData Vase = new(
        Standing(83, 109, Part("Elements-Vase-{skin}")),
        Skin("Vase1", "1"),
        Skin("Vase2", "2"),
        Skin("Vase3", "3"),
        Clip("Clear", 0.6f, On("Body").Squash(0.07f).Wobble(7)));

    /// <summary>
    /// Covers levels 2, 3 and 4: each hit puts out the lamp of its level and brings the foam of the
    /// same number. Lamp1 has no wear, so it stays lit at level 1.
    /// </summary>
    private static readonly Wear[] Overflowing =
    [
        .. Enumerable.Range(2, WasherLevels - 1).SelectMany(level => new[]
        {
            Wear.Loses(level, $"Lamp{level}", lamp => lamp.During(0, 0.3f).Grow(1, 2.2f).FadeOut()),
            Wear.Gains(level, $"Foam{level}"),
        }),
    ];

    /// <summary>
    /// The lamps stand 30 apart, from x = -72 for Lamp1 to 18 for Lamp4, so they go out from the
    /// right.
    /// </summary>
    private static readonly RigData Washer = new(
    [
        Standing(7, 114,
        [
            Part("Washer-Case"),
            Part("Drum", "Washer-Drum").At(0, -24),
            Part("Washer-Door").At(0, -24),
            .. Enumerable.Range(1, WasherLevels).Select(level => Part($"Lamp{level}", "Washer-Lamp").At(30 * level - 102, 78)),
            Part("Foam2", "Washer-Foam").At(0, -78),
            Part("Foam3", "Washer-Foam").At(58, -93),
            Part("Foam4", "Washer-Foam").At(-58, -93),
        ]),
        .. Wear.Clips(WasherLevels, Overflowing,
            idle: [On("Drum").Wobble(25, 2), On("Foam*").Pulse()],
            hit: [Thud, On("Body").Shake(5, 6), On("Drum").Turn(-720, Ease.OutQuad)]),
    ]);

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree("Puzzle/Elements/CupBoardSkeleton.prefab", () => BoardRig(Cupboard));
        catalog.Tree("Puzzle/Elements/VaseSkeleton.prefab", () => BoardRig(Vase));
        catalog.Tree("Puzzle/Elements/WasherSkeleton.prefab", () => BoardRig(Washer));
    }

    /// <summary>The bottles go in reading order, from the highest level down, as their splashes do.</summary>
    private static RigPart Bottle(int level)
    {
        // Level 8 gives shelf 0, place 0, at (-66, 1); level 5 ends that shelf at x = 66; level 4
        // starts the lower one at (-66, -92). The highest level goes first, so the upper shelf
        // empties from left to right before the lower.
        var (shelf, place) = Math.DivRem(Bottles - level, BottlesOnShelf);
        return Part($"Bottle{level}", "CupBoard-Bottle").Pivot(0.5f, 0.04f).At(44 * place - 66, 1 - 93 * shelf);
    }
}
