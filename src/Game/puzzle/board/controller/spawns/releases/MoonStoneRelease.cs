namespace Game.Puzzle;

/// <summary>The moon stones that a rocket drops as it climbs.</summary>
internal sealed class MoonStoneRelease(TilePageLayer board, ElementNode rocket)
    : Release<ElementMoonStoneNode>(board, rocket, ElementType.MoonStone, FullLevel)
{
    private const int FullLevel = 3;
    private const int RocketOrder = 10000;
    private const int RestingOrder = 22;
    private const float JumpHeight = 0.8f;

    protected override float ComeOut(ElementMoonStoneNode piece, int index)
    {
        piece.Position2D = Container.Position2D + Vector2.UnitY;
        piece.ReOrderToAnimation();
        Container.Order = RocketOrder;
        return 0;
    }

    protected override float Fly(ElementMoonStoneNode piece, int index, Vector2 target)
    {
        // Unlike other thrown pieces it can be hit on its way. It must not fall yet, or the jump would end beside its cell.
        piece.Element.SetMatchStatus(MatchStatus.MatchEnable);
        var seconds = 0.6f * piece.RunNormalMoveAction(target);
        piece.Entity.JumpTo(target.WithZ(), JumpHeight, seconds);
        return seconds;
    }

    protected override void Land(ElementMoonStoneNode piece)
    {
        piece.SetSortingOrder(Layers.SpecialEle, RestingOrder);
        if (piece.Element is { Level: FullLevel, Status.MatchStatus: MatchStatus.MatchEnable })
        {
            base.Land(piece);
            piece.UpdateElementSprite();
        }
        else if (piece.Element.Status.MoveStatus == MoveStatus.None)
        {
            piece.Position2D = piece.Element.GetCenter(Board.TilePage.Size);
        }
    }
}
