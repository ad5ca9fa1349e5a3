/*
 * Registers the bee's rig, and one rig each for the row, column and area bombs, which share
 * Forming and differ in sprite and turn. Clips reach parts by name, so a renamed part needs its
 * tracks renamed too.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>The bee that flies to a target, and the line and area bombs as they form.</summary>
public sealed class BombRigs : IAssetSet
{
    /// <summary>
    /// The length of "LandedAni". It must outlast the tracks with fixed ends inside it, the latest
    /// of which stop at 0.6 seconds.
    /// </summary>
    private const float LandedSeconds = 0.933f;

    private static readonly RigData Bee = new(
        Part("Halo", "Bomb-Halo").At(0, 3),
        Standing(3, 44, Wing(), Bone("LeftSide", Wing()).FlipX(), Part("Bomb-BeeBody").At(0, -3)),
        Clip("Idle", 2.4f, On("Body").Bob(2.5f, 2), On("Wing").During(0, 0.5f).Sway(14, 4)).Looping().Default(),
        Clip("CombineAni", 0.53f, On("Body").Grow(0.4f, 1).Hop(26), On("Wing").Sway(24, 6), On("Halo").Punch(0.9f)),
        Clip("MoveLandedAni", 0.5f, On("Body").Squash(0.18f), On("Wing").Wobble(26)),
        Clip("TakeOffAni", 0.7f,
            On("Body").During(0, 0.325f).Squash(0.25f).During(0.15f).Hop(18),
            On("Wing").Sway(30, 9),
            On("Halo").During(0, 0.3f).FadeOut()),
        Clip("FlyingAni", 0.4f, On("Body").Sway(7).Bob(4), On("Wing").Sway(30, 6), On("Halo").Hide()).Looping());

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(ElementSingleNode.Address, () => BoardRig(Bee));
        // With half a turn, "LandedAni" starts the bomb at 180 degrees and brings it back to 0 by
        // 0.4 seconds. The area bomb passes 0, so both keys are 0 and it does not spin.
        catalog.Tree("Puzzle/Elements/RowSkeleton.prefab", () => BoardRig(Forming("Elements-Bomb-2", turns: 0.5f)));
        catalog.Tree("Puzzle/Elements/ColSkeleton.prefab", () => BoardRig(Forming("Elements-Bomb-3", turns: 0.5f)));
        catalog.Tree("Puzzle/Elements/AreaSkeleton.prefab", () => BoardRig(Forming("Elements-Bomb-4", turns: 0)));
    }

    /// <summary>
    /// Both wings have this name, so one track beats the pair; the left one sits in a flipped bone
    /// and moves as a mirror image.
    /// </summary>
    private static RigPart Wing() => Part("Wing", "Bomb-BeeWing").At(15, 10);

    /// <summary>It ends in the pose of the plain sprite, which then takes its place.</summary>
    private static RigData Forming(string sprite, float turns) => new(
        Part("Halo", "Bomb-Halo").Scale(1.7f).Additive(),
        Standing(0, 50, Part("Bomb", sprite)),
        Glint(-42, 38),
        Glint(44, -22),
        Glint(-26, -42, 1),
        Clip("LoopAni", 0.5f, On("Bomb").Sway(9), On("Body").Breathe(0.1f), On("Halo").Twinkle(0.4f)).Looping(),
        Clip("LandedAni", LandedSeconds,
            On("Bomb").Rotate((0, 360 * turns), (0.4f, 0, Ease.OutBack)).During(0.3f).Wobble(8),
            On("Body").During(0, 0.6f).Squash(0.22f),
            On("Halo").During(0, 0.6f).FadeOut(),
            Glinting(0.1f, 0.55f, gap: 0.15f)));
}
