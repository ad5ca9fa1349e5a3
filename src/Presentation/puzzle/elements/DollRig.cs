/*
 * Describes the two-by-two teddy bear and registers it as a board rig. One arm and one foot are
 * defined by helpers and used for both sides, the left ones inside mirrored bones. Its three clips
 * cover waiting, falling and landing.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>The teddy bear, at the size of two cells by two. It waves while it waits and throws up its arms as it falls.</summary>
public sealed class DollRig : IAssetSet
{
    /// <summary>
    /// DollMoveAni ends with the arms at this angle and DollLandedAni starts from it, so the
    /// landing follows the fall without a jump.
    /// </summary>
    private const float ArmsUp = 70;

    /// <summary>
    /// "Arm*" matches both arms, and both feet are named "Foot", so one motion drives each pair;
    /// the flipped bones turn the left side the opposite way. Only ArmRight waves in the idle clip.
    /// </summary>
    private static readonly RigData Teddy = new(
        Standing(16, 108,
            Bone("RightSide", Arm("ArmRight")),
            Bone("LeftSide", Arm("ArmLeft")).FlipX(),
            Part("Teddy-Body").At(0, -52),
            Foot(),
            Bone("LeftLeg", Foot()).FlipX(),
            Bone("Neck", Part("Head", "Teddy-Head", Part("Eyes", "Teddy-Eyes").At(0, 6)).At(0, 48)).At(0, -6),
            Part("Bow", "Teddy-Bow").At(0, -20)),
        Clip("DollIdleAni", 5,
            On("Body").Breathe(0.025f, 2),
            On("Neck").Sway(4),
            On("Eyes").Blink(1.2f).Blink(4.1f),
            On("ArmRight").Rotate((2.4f, 0), (2.7f, ArmsUp), (2.9f, 40), (3.1f, ArmsUp), (3.3f, 40), (3.7f, 0))).Looping().Default(),
        Clip("DollMoveAni", 0.25f,
            On("Body").Scale((0, 1, 1), (0.25f, 0.95f, 1.05f)),
            On("Arm*").Turn(ArmsUp),
            On("Eyes").Grow(1, 1.15f),
            On("Foot").Turn(-20)),
        Clip("DollLandedAni", 0.5f,
            On("Body").Squash(0.16f),
            On("Arm*").Rotate((0, ArmsUp), (0.15f, -15), (0.35f, 0)),
            On("Neck").MoveY((0, 0), (0.1f, -10), (0.35f, 0)),
            On("Eyes").Blink(0.02f),
            On("Bow").Wobble(14)));

    public void Register(AssetCatalog catalog) => catalog.Tree("Puzzle/Elements/DollSkeleton.prefab", () => BoardRig(Teddy));

    private static RigPart Arm(string name) => Part(name, "Teddy-Arm").At(38, -20);

    private static RigPart Foot() => Part("Foot", "Teddy-Foot").At(52, -78).Rotate(-18);
}
