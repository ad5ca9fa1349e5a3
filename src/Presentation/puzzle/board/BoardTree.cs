using Game.Puzzle;
using static Engine.RigKit;

namespace Presentation;

/// <summary>The empty board of the puzzle scene. Its controller fills the layers from the level.</summary>
public static class BoardTree
{
    private static readonly string[] StreakColors = ["Green", "Blue", "Purple", "Pink", "Red"];

    /// <summary>The parcel that drops in and throws a winning streak's boosters, in one colour for each step of the streak.</summary>
    private static readonly RigData StreakGift = new(
    [
        Bone("Gift", Part("Body", "Common-GiftBody-Green"), Part("Lid", "Common-GiftLid-Green")),
        .. StreakColors.Select((color, step) =>
            Skin($"{step + 1}").Swap("Body", $"Common-GiftBody-{color}").Swap("Lid", $"Common-GiftLid-{color}")),
        Clip("FlyIn", 0.75f, On("Gift").Scale((0, 0), (0.3f, 1.3f), (0.45f, 1.1f), (0.75f, 1.2f)), On("Gift").During(0.3f, 0.75f).Wobble(12)),
        Clip("Idle", 0.5f, On("Gift").Scale((0, 1.2f), (0.1f, 1.4f), (0.3f, 1.2f)), On("Lid").Rotate((0, 0), (0.1f, 40)).Scale((0, 1), (0.1f, 1.2f), (0.3f, 0))),
        Clip("FlyOut", 0.3f, On("Gift").Scale((0, 1.2f), (0.1f, 1.3f), (0.3f, 0)), On("Lid").Scale((0, 0))),
    ]);

    public static Entity Draft() => Node<TilePageLayer>("TilePageLayer",
        Node("Container",
            Node<TileBGLayer>("TileBGLayer"),
            Node<ElementLayer>("ElementLayer", Node("ElementPool")),
            Node<AnimationLayer>("AnimationLayer",
                Node("AnimationPool"),
                Node("NormalParticleLayer"),
                Node("BombParticleLayer"),
                Node("CoverParticleLayer"),
                Node("TopCoverParticleLayer")),
            WorldRig("StreakWinSkeleton", StreakGift).With<SortingGroup>(group => group.SortingLayer = Layers.Top),
            Node("MoveSteps", WorldSprite("Icon", "Common-Moves", Layers.Top).Scaled(0.6f))));
}
