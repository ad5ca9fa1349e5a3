/*
 * Throws dolls out of their box in a high curve, and hits at once those that settle on an exit.
 * The base class drives the steps and chooses from the lists given here.
 */
namespace Game.Puzzle;

/// <summary>Dolls, which are thrown as far from the exits as the board allows.</summary>
internal sealed class DollRelease(TilePageLayer board, ElementNode box) : Release<ElementDollNode>(board, box, ElementType.Doll)
{
    private const float Delay = 0.01f;
    private const float StartScale = 0.68f;
    private const float LargestScale = 1.3f;
    private const float Overshoot = 1.2f;
    private const int RestingOrder = 3;

    private static readonly float[] Places = [-0.3f, 0.3f, 0];

    /// <summary>
    /// The base list is a fallback, used only when the top list has no cell left once the hinted
    /// cells are taken out.
    /// </summary>
    protected override IEnumerable<List<TilePos>> CellLists => [SpawnCells.GetTopNormalList(Board), .. base.CellLists];

    protected override float ComeOut(ElementDollNode piece, int index)
    {
        piece.PositionX += Places[index];
        piece.Scale = 0;
        piece.SetSortingOrder(Layers.Animation, 0);
        return Delay;
    }

    protected override float Fly(ElementDollNode piece, int index, Vector2 target)
    {
        var start = piece.Position2D;
        var seconds = piece.RunDollBoxMoveAction(target);
        piece.Scale = StartScale;
        piece.ReloadFly();
        piece.Entity.MoveAlong(GoalFlights.Bezier(target, Crest(0.65f), Crest(0.85f)), seconds).Eased(Ease.InOutQuad);
        // The doll swells for 90% of the flight and shrinks back in the last 10%. SetLanded is
        // called between the two, while it is still in the air.
        Tween.Sequence().For(piece.Entity)
            .Append(piece.Entity.ScaleTo(LargestScale, 0.9f * seconds))
            .Call(piece.SetLanded)
            .Append(piece.Entity.ScaleTo(1, 0.1f * seconds));
        return seconds;

        // Control points lie 1.2 above the higher end of the flight. From (0, 2) to (4, 5), a
        // share of 0.65 gives (2.6, 6.2).
        Vector2 Crest(float share) => new(float.Lerp(start.X, target.X, share), Math.Max(start.Y, target.Y) + Overshoot);
    }

    protected override void Land(ElementDollNode piece)
    {
        piece.SetSortingOrder(Layers.SpecialEle, RestingOrder);
        piece.ReLoadReset();
        // Puts the doll on its cell and into play first, so the test below reads its status after
        // that.
        base.Land(piece);

        // One that falls on from here is collected when it lands.
        if (piece.Element.Status.MoveStatus == MoveStatus.None && Exits.IsLeaving(Board.TilePage, piece.Element))
            Board.ClearController.HitByType(piece);
    }
}
