using static Engine.RigKit;

namespace Presentation;

/// <summary>What the rigs of the board's elements have in common.</summary>
public static class ElementKit
{
    public const float HitSeconds = 0.5f;
    public const float IdleSeconds = 1.6f;

    /// <summary>The piece colours with their numbers, as skins and sprites name them.</summary>
    public static IEnumerable<ElementColor> PieceColors =>
        [ElementColor.Red, ElementColor.Green, ElementColor.Yellow, ElementColor.Blue, ElementColor.Purple, ElementColor.Orange];

    /// <summary>A rig that stands among the pieces, and like them stays hidden above an entry tile.</summary>
    public static Entity BoardRig(RigData rig, string name = "Rig") => WorldRig(name, rig).Set<Rig>(shown =>
    {
        shown.SortingLayer = PuzzleLayerOrder.SpecialEleLayer;
        shown.MaskInteraction = MaskInteraction.VisibleOutside;
    });

    /// <summary>Registers a <see cref="BoardRig"/> as "Puzzle/Elements/<paramref name="name"/>Skeleton.prefab".</summary>
    public static void ElementRig(this AssetCatalog catalog, string name, RigData rig) =>
        catalog.Tree($"Puzzle/Elements/{name}Skeleton.prefab", () => BoardRig(rig));

    /// <summary>
    /// The bone "Body" at an element's foot, <paramref name="depth"/> below its middle, so that it squashes and rocks on the ground.
    /// The parts are placed from the middle, which is <paramref name="y"/> above the rig's origin.
    /// </summary>
    public static RigPart Standing(float y, float depth, params IEnumerable<RigPart> parts) =>
        Bone("Body", Bone("Middle", parts).At(0, depth)).At(0, y - depth);

    /// <summary>How a <see cref="Standing"/> body takes a hit.</summary>
    public static Motion Jolt(float strength = 1) => On("Body").Squash(0.14f * strength).Wobble(4 * strength);

    /// <summary>A sparkle named "Glint…", seen only in clips that use <see cref="Glinting"/>.</summary>
    public static RigPart Glint(float x, float y, float scale = 1.5f) => Part("Glint", "Toy-Twinkle").At(x, y).Scale(scale).Hidden();

    /// <summary>The sparkles flash one after another.</summary>
    public static Motion Glinting(float start, float end, float gap = 0.1f) =>
        On("Glint*").During(start, end).Stagger(gap).Shape(Channel.Scale, (0, 0), (0.4f, 1), (1, 0)).Turn(90, Ease.Linear);

    /// <summary>A row of green lamps, one for each hit left, which <see cref="Pips"/> puts out from the right.</summary>
    public static IEnumerable<RigPart> PipRow(int count, float y) =>
        Enumerable.Range(1, count).Select(level => Part($"Pip{level}", "Toy-Pip").At(14 * (2 * level - count - 1), y));

    public static IEnumerable<Wear> Pips(int count) =>
        Enumerable.Range(1, count).Select(level => Wear.Loses(level, $"Pip{level}", pip => pip.During(0, 0.3f).Grow(1, 2.2f).FadeOut()));

    /// <summary>A prize that leaps out of its obstacle and shows off for the 0.6 s before it flies to its goal.</summary>
    public static RigData Prize(string sprite, string clip, float scale = 1) => new(
        Bone("Prize", Part("Halo", "Bomb-Halo").Scale(1.6f), Part("Thing", sprite).Scale(scale), Glint(-40, 34), Glint(42, 10), Glint(-24, -36))
            .At(0, 4),
        Clip(clip, 0.6f,
            On("Prize").MoveY((0, 0), (0.25f, 40, Ease.OutQuad), (0.6f, 0)).Scale((0, 1), (0.25f, 1.35f, Ease.OutBack), (0.6f, 1.1f)),
            On("Thing").Wobble(14, 2),
            On("Halo").Flash(),
            Glinting(0.05f, 0.4f)));
}
