using Game.Puzzle;

namespace Presentation;

/// <summary>The empty board of the puzzle scene. Its controller fills the layers from the level.</summary>
public static class BoardTree
{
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
            // TODO(streak): the character that brings the streak's boosters, and the extra-moves effect
            Node<TLSkeletonAnimation>("StreakWinSkeleton"),
            Node("MoveSteps")));
}
