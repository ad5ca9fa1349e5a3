/*
 * Splits a coconut into two milks: each stays hidden for a moment, appears at its half's place,
 * then spins and jumps to its cell. The base class calls the steps and chooses the cells.
 */
namespace Game.Puzzle;

/// <summary>The two halves of a coconut, the upper one first, which tumble as they jump.</summary>
internal sealed class MilkRelease(TilePageLayer board, ElementNode coconut)
    : Release<ElementCoconutMilkNode>(board, coconut, ElementType.CoconutMilk)
{
    private const float SplitSeconds = 0.08f;
    private const float Delay = 0.001f;
    private const float HuskSeconds = 0.1f;
    private const float SpinDelay = 0.02f;
    private const float JumpHeight = 2;

    private static readonly (Vector2 Place, float Spin)[] Halves = [(new(-0.2f, 1.15f), 359), (new(0.2f, 0.45f), 180)];

    protected override float ComeOut(ElementCoconutMilkNode piece, int index)
    {
        piece.Scale = 0;
        piece.UpdateSkeletonSort();
        Board.ClearController.After(SplitSeconds).Call(() =>
        {
            piece.Scale = 1;
            piece.UpdateSkeleton(isUp: index == 0);
            piece.Position2D += Halves[index].Place;
        });
        // The extra 0.001 s puts the throw after the reveal above, because the jump starts from
        // the place set there.
        return SplitSeconds + Delay;
    }

    protected override float Fly(ElementCoconutMilkNode piece, int index, Vector2 target)
    {
        var seconds = piece.RunNormalMoveAction(target);
        var jumpSeconds = 0.8f * seconds;
        // The husk stays for 0.1 s after the throw. Both halves schedule this, and the second call
        // only sets the same value again.
        Tween.After(HuskSeconds, () => Container.Active = false).For(Container.Entity);
        piece.Entity.JumpTo(target.WithZ(), JumpHeight, jumpSeconds);
        piece.Entity.SpinTo(Halves[index].Spin, 0.6f * (seconds - SpinDelay)).Delayed(SpinDelay).OnComplete(piece.ShowIdleAni);
        // Landing is timed to the end of the jump, not the full move time. For 0.52 s the jump
        // takes 0.416 s, and the spin ends earlier, at 0.02 + 0.3 = 0.32 s.
        return jumpSeconds;
    }

    protected override TLNode? AddTrail(ElementCoconutMilkNode piece)
    {
        // A milk's parts sort by themselves while it flies.
        var trail = Board.AddTrail(piece, layer => layer.StarFlyingGameNode());
        // The trail is null while effects are switched off, and the assignment is then skipped.
        trail?.SortingLayerName = Layers.Animation;
        return trail;
    }
}
