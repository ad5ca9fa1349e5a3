/*
 * Gives both kinds of fish box release the same movement: PopUp serves their ComeOut and Jump
 * their Fly. The subclasses supply the distances, the flight time and, for upright boxes, the
 * cells and the goal count.
 */
namespace Game.Puzzle;

/// <summary>The two pieces that pop up out of a fish box, side by side, before they jump.</summary>
internal abstract class FishRelease(TilePageLayer board, ElementNode box, ElementType type, int level)
    : Release<ElementNode>(board, box, type, level)
{
    private const float PopSeconds = 0.08f;
    private const float Delay = 0.001f;
    private const float SwellSeconds = 0.22f;
    private const float ShrinkSeconds = 0.2f;
    private const float SwollenScale = 1.1f;
    private const float Apart = 0.08f;

    /// <param name="spread">How much further aside it starts.</param>
    protected static float PopUp(ElementNode piece, int index, float spread, float rise)
    {
        piece.PositionX += (index == 0 ? -1 : 1) * (Apart + spread);
        piece.Scale = index == 0 ? 0.6f : 0.2f;
        piece.ReOrderToAnimation();
        piece.Entity.MoveYTo(piece.PositionY + rise, PopSeconds).Eased(Ease.Linear);
        piece.Entity.ScaleTo(SwollenScale, SwellSeconds).Eased(Ease.Linear);
        // The throw comes after 0.081 s, while the swelling still runs to 0.22 s, so the piece
        // goes on growing as it jumps.
        return PopSeconds + Delay;
    }

    protected static float Jump(ElementNode piece, Vector2 target, float height, float flightSeconds)
    {
        var seconds = 0.8f * flightSeconds;
        piece.Entity.JumpTo(target.WithZ(), height, seconds);
        // The delay counts from the throw, so shrinking starts about 0.3 s after the pop-up began.
        // By then the swelling is over, and the two scale tweens do not overlap.
        piece.Entity.ScaleTo(1, ShrinkSeconds).Delayed(SwellSeconds);
        return seconds;
    }

    protected override void Land(ElementNode piece)
    {
        base.Land(piece);
        piece.SetSortingOrder(Layers.Default, piece.GetOrder());
        piece.DoLoadAni();
    }
}

/// <summary>Upright fish boxes, which need two cells each.</summary>
internal sealed class FishBoxRelease(TilePageLayer board, ElementNode box) : FishRelease(board, box, ElementType.FishBoxVer, level: 2)
{
    /// <summary>
    /// A box that finds no room counts twice for its goal.
    /// </summary>
    protected override int Worth => 2;

    /// <summary>
    /// Replaces the base list instead of adding to it, since a single free cell cannot hold an
    /// upright box. With no fitting cell the box goes to the goal count.
    /// </summary>
    protected override IEnumerable<List<TilePos>> CellLists => [SpawnCells.GetFishVerNormalList(Board)];

    protected override float ComeOut(ElementNode piece, int index) =>
        PopUp(piece, index, spread: TLRandom.RandomFloat(0.15f, 0.2f), rise: TLRandom.RandomFloat(0.35f, 0.45f));

    protected override float Fly(ElementNode piece, int index, Vector2 target) =>
        Jump(piece, target, height: 1, piece.RunFishMoveAction(target));
}

/// <summary>Frozen fish, which start from the upper cell of their box.</summary>
internal sealed class FrozenFishRelease(TilePageLayer board, ElementNode box) : FishRelease(board, box, ElementType.FrozenFish, level: 1)
{
    protected override float ComeOut(ElementNode piece, int index)
    {
        // Must come before PopUp, which moves the piece from wherever it stands. The base class
        // has put it at the centre of the whole box.
        piece.Position2D = Board.TilePage.GetTilePosition(Container.Element.TilePos);
        return PopUp(piece, index, spread: 0.5f, rise: TLRandom.RandomFloat(0.45f, 0.65f));
    }

    protected override float Fly(ElementNode piece, int index, Vector2 target) =>
        Jump(piece, target, height: 0.8f, piece.RunNormalMoveAction(target));
}
