/*
 * Checks that pieces are placed soundly and carry complete data, and yields a sentence for each
 * problem. Check makes three passes: placement for the pieces on the board, then Flaw and ColorsOf
 * for those and the drops alike, and last whether pieces that need a blast can get one. A piece
 * can be reported by more than one pass.
 */
using static Game.Puzzle.ElementType;

namespace Harness;

/// <summary>Every piece stands whole on tiles, and carries what its type needs.</summary>
internal static class PieceRules
{
    private const int SmallestBombGroup = 5;

    public static IEnumerable<string> Check(DealtLevel level)
    {
        var page = level.Page;
        foreach (var piece in level.Pieces)
        {
            // The lookup gives one piece for a cell, so where two overlap, the one that it does
            // not return is reported.
            if (piece.Cells.Any(cell => page.GetTileAt(cell) is null || page.GetElementAt(cell) != piece))
                yield return $"{piece} hangs over a hole or another piece.";
            if (piece.Type == Kite && page.GetTileAt(piece.TilePos)?.TileType == TileType.Enter)
                yield return $"{piece} blocks an entry tile.";
            if (piece.Type is Soil or BalloonStand && !ListsItsArea(page, piece))
                yield return $"{piece} must list every cell of its area, its own included.";
        }

        foreach (var piece in level.PiecesAndDrops)
        {
            if (Flaw(piece) is { } flaw)
                yield return $"{piece} {flaw}.";
            if (ColorsOf(piece).Any(color => !level.Cfg.ContainColor(color)))
                yield return $"{piece} needs a colour of the level.";
        }

        // One bomb on the board or among the drops is enough. Failing that, 5 plain pieces at the
        // start will do, whatever their colours and wherever they lie; 4 and no bomb gives false.
        var canBlast = level.PiecesAndDrops.Any(piece => piece.IsBomb) || level.Pieces.Count(piece => piece.IsNormal) >= SmallestBombGroup;
        // A probe for IsMatch below: a piece that accepts a plain group does not depend on bombs,
        // so it is not reported.
        var group = ElementFactory.CreateNormal(default, ElementColor.Red);
        foreach (var piece in level.Pieces.Where(piece => piece.Type is Vase or Statue or Telephone or Knight or DiamondBox or Stove))
        {
            if (!canBlast && !piece.IsMatch(group))
                yield return $"{piece} takes only blasts, and no bomb can form.";
        }
    }

    /// <summary>
    /// Arms are tried from the top and the first that fits gives the only flaw, so order matters: a
    /// plank's shape is judged before its level. A Bag's list is a count above 0 and then at least
    /// one bomb kind, so [3] alone fails. A Fan of level 4 with 3 inside elements fails too. A null
    /// TopLevel sets no limit.
    /// </summary>
    private static string? Flaw(Element piece) => piece switch
    {
        { Type: CupHolder or Pumpkin } => "has no tutorial or goal icon, so levels leave it out",
        { IsLock: true, LockLevel: < 1 } => "needs a cobweb of level 1, written 7=1=1",
        { Type: Wood } when !IsStraightPlank(piece) => "must point up, down, left or right, and be 2 or more long",
        { Level: < 1 } => "needs a level of at least 1",
        { Type: Bomb, BombType: BombType.None } => "needs a kind",
        { Type: Bomb, Color: ElementColor.Rainbow or ElementColor.None } => "needs a real colour, or 0",
        { Type: FloorLamp, Level: not ElementFloorLamp.DarkLevel } => "must start dark, at level 2",
        { Type: DeskLamp or ColorBulb, Level: not 1 } => "must be at level 1",
        { Type: DeskLamp or ColorBulb } when !HoldsItemsOnItsCells(piece) => "needs inside items, on its own cells",
        { Type: Fan } when piece.Level is not (3 or 4) || piece.InsideElements.Count != piece.Level => "needs 3 or 4 blades, and that level",
        { Type: Bag } when piece.ContactElements is not [> 0, _, ..] || !piece.ContactElements.Skip(1).All(IsBombKind) =>
            "needs a number of bombs and their kinds",
        { Type: Fudge or Choc } when !piece.ContactElements.All(IsBombKind) => "holds something that is no bomb",
        { IsSingleTile: false, Type: not (Wood or Stamp), Direction: not TileDirection.None } => "must have its pivot at the top left",
        { IsSingleTile: false, IsMovable: true, Height: not 2 } => "falls, so it must be one cell or exactly 2 high",
        _ when ElementFacts.TopLevel(piece.Type) is { } top && piece.Level > top => $"has only {top} levels",
        _ => null,
    };

    private static bool IsBombKind(int kind) => kind is >= (int)BombType.Single and <= (int)BombType.Rainbow;

    private static bool IsStraightPlank(Element wood) => wood
        is { Direction: TileDirection.Left or TileDirection.Right, Width: >= 2, Height: 1 }
        or { Direction: TileDirection.Up or TileDirection.Down, Width: 1, Height: >= 2 };

    /// <summary>
    /// Some cells may lack an item, but no item may lie outside the holder.
    /// </summary>
    private static bool HoldsItemsOnItsCells(Element holder) =>
        holder.InsideElements.Count > 0 && holder.InsideElements.Keys.All(holder.Keys.Contains);

    /// <summary>
    /// Other types with nothing inside give an empty sequence, and so pass the colour test.
    /// </summary>
    private static IEnumerable<ElementColor> ColorsOf(Element piece) =>
        piece.Type is Butterfly or ColorCup ? [piece.Color] : piece.InsideElements.Values.Select(item => item.Color);

    /// <summary>
    /// Lists are compared as sets, so order and repeats do not matter, but the members must agree.
    /// If piece 1 lists 1 and 2 while piece 2 lists only 2, piece 1 fails because the sets differ,
    /// and piece 2 passes.
    /// </summary>
    private static bool ListsItsArea(TilePage page, Element piece) =>
        piece.ContactElements.Contains(piece.Key) && piece.ContactElements.All(key =>
            page.Elements.GetValueOrDefault(key) is { } other
            && other.Type == piece.Type
            && other.ContactElements.ToHashSet().SetEquals(piece.ContactElements));
}
