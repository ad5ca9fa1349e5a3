/*
 * Sets how slices of cake appear, jump and settle, while the base class picks their cells and
 * times the calls from ComeOut to Fly to Land.
 */
namespace Game.Puzzle;

/// <summary>Slices of cake, which grow as they jump.</summary>
internal sealed class CakeRelease(TilePageLayer board, ElementNode box) : Release<ElementCakeNode>(board, box, ElementType.Cake)
{
    private const float Delay = 0.02f;
    private const float StartScale = 0.45f;
    private const float JumpHeight = 2.5f;

    /// <summary>
    /// One offset from the box's centre for each slice. The index comes from Start, so a count
    /// above three would run past the end.
    /// </summary>
    private static readonly Vector2[] Places = [new(0, 0.2f), new(-0.2f, 0.15f), new(0.2f, 0.15f)];

    protected override float ComeOut(ElementCakeNode piece, int index)
    {
        piece.Position2D += Places[index];
        piece.Scale = 0;
        piece.SortingLayerName = Layers.Animation;
        return Delay;
    }

    protected override float Fly(ElementCakeNode piece, int index, Vector2 target)
    {
        var seconds = piece.RunNormalMoveAction(target);
        piece.Scale = StartScale;
        piece.FlyLoadAni();
        piece.Entity.JumpTo(target.WithZ(), JumpHeight, seconds);
        // Growth ends before the landing: with a flight of 0.52 s it takes 0.6 × 0.5 = 0.3 s.
        piece.Entity.ScaleTo(1, 0.6f * (seconds - Delay)).OnComplete(piece.DoLoadAni);
        return seconds;
    }

    protected override void Land(ElementCakeNode piece)
    {
        piece.SetSortingOrder(Layers.Default, piece.GetOrder());
        base.Land(piece);
    }
}
