/*
 * Frames one cell by asking which neighbours belong to the same patch. Draw places the corners
 * first, because the length and offset of each bar depend on the corners at its ends. Everything
 * is added to the view as sprites and nothing is removed, so Draw is meant to run once per view.
 */
using static Game.Puzzle.TileDirection;

namespace Game.Puzzle;

/// <summary>Draws the corners, bars and background of one cell of a patch, from which of its neighbours are outside it.</summary>
internal sealed class PatchFrame(PatchNode view, TilePage page)
{
    private const float SideX = 0.36f;
    private const float TopY = 0.42f;
    private const float BottomY = -0.311f;
    private const float ShortBarX = 0.2f;
    private const float Inset = 0.16f;
    private const int BackgroundOrder = 101;

    /// <summary>
    /// PatchNode ignores ReOrder, so the orders worked out from this value stay as they were drawn.
    /// </summary>
    private readonly int _order = view.GetOrder();
    private readonly bool _isSoil = view.Element.Type == ElementType.Soil;

    private enum Corner
    {
        None,
        Notch,
        Outer,
    }

    public void Draw()
    {
        var topLeft = TopCorner(UpLeft, Left);
        var topRight = TopCorner(UpRight, Right);
        var bottomLeft = BottomLeftCorner();
        var bottomRight = BottomRightCorner();
        if (IsOpen(Up))
            Bar("TopBar", topLeft, topRight, TopY, _order - 1);
        if (IsOpen(Down))
            Bar("BottomBar", bottomLeft, bottomRight, BottomY, _order - (_isSoil ? 1 : 2));
        if (IsOpen(Left))
            SideBar(Left, topLeft, bottomLeft);
        if (IsOpen(Right))
            SideBar(Right, topRight, bottomRight);
        if (_isSoil)
            Seams();
        Background(IsOpen(Up), IsOpen(Down), IsOpen(Left), IsOpen(Right));
    }

    /// <summary>
    /// A neighbour of the same type still counts as outside unless its key is among this element's
    /// contacts, so two patches that touch each keep their own border.
    /// </summary>
    private bool IsOpen(TileDirection side) =>
        page.GetElementAt(view.Element.TilePos.Neighbor(side)) is not { } other
        || other.Type != view.Element.Type
        || !view.Element.ContactElements.Contains(other.Key);

    /// <summary>
    /// The top never yields a notch. Where three of the four cells round a point belong to the
    /// patch, the notch is drawn by a cell above that point, from its bottom corner, so it appears
    /// once.
    /// </summary>
    private Corner TopCorner(TileDirection diagonal, TileDirection side) => IsOpen(diagonal) && IsOpen(Up) && IsOpen(side)
        ? Put(Corner.Outer, "Corner1", side == Left ? -SideX : SideX, TopY, isMirrored: side == Right)
        : Corner.None;

    private Corner BottomLeftCorner() => (IsOpen(Left), IsOpen(Down), IsOpen(DownLeft)) switch
    {
        (true, true, true) => Put(Corner.Outer, "Corner2", -SideX, BottomY),
        (true, false, false) => Put(Corner.Notch, "Corner4", -0.61f, -0.5f, isMirrored: true),
        _ => Corner.None,
    };

    /// <summary>
    /// Say that the cells to the right and below belong to the patch but the diagonal one does not:
    /// that is (false, false, true), an inner corner. The bottom left has no such case, as the cell
    /// to the left draws it as its own bottom right.
    /// </summary>
    private Corner BottomRightCorner() => (IsOpen(Right), IsOpen(Down), IsOpen(DownRight)) switch
    {
        (true, true, true) => Put(Corner.Outer, "Corner2", SideX, BottomY, isMirrored: true),
        (false, true, false) => Put(Corner.Notch, "Corner3", _isSoil ? 0.507f : 0.513f, -0.541f, isMirrored: true),
        (true, false, false) => Put(Corner.Notch, "Corner4", 0.608f, -0.501f, depth: 2),
        (false, false, true) => Put(Corner.Notch, "Corner3", 0.61f, -0.541f),
        _ => Corner.None,
    };

    private Corner Put(Corner corner, string name, float x, float y, bool isMirrored = false, int depth = 0)
    {
        view.AddArt(name, _order - depth, x, y).FlipX = isMirrored;
        return corner;
    }

    /// <summary>
    /// An outer corner takes up room, so the bar gets shorter and shifts away from it: Outer on the
    /// left and None on the right give length 2 at x 0.2.
    /// </summary>
    private void Bar(string name, Corner left, Corner right, float y, int order)
    {
        var (length, x) = (left, right) switch
        {
            (Corner.Outer, Corner.Outer) => (1, 0),
            (Corner.Outer, Corner.Notch) => (2, 0),
            (Corner.Outer, _) => (2, ShortBarX),
            (_, Corner.Outer) => (2, -ShortBarX),
            _ => (3, 0),
        };
        view.AddArt($"{name}{length}", order, x, y).FlipX = left == Corner.None && right != Corner.None;
    }

    private void SideBar(TileDirection side, Corner top, Corner bottom)
    {
        // The guarded arm must come before the general Outer one. With an outer top and a notch
        // below, the left side gets length 4 at 0, while the right side falls through to length 3
        // at -0.22.
        var isRight = side == Right;
        var (length, y) = (top, bottom) switch
        {
            (Corner.Outer, Corner.Outer) => (2, 0.029f),
            (Corner.Outer, Corner.Notch) when !isRight => (4, 0),
            (Corner.Outer, _) => (3, -0.22f),
            (_, Corner.Outer) => (2, 0.249f),
            (_, Corner.Notch) => (4, 0.249f),
            _ => (4, -0.001f),
        };
        view.AddArt($"RightBar{length}", _order - (isRight ? 3 : 1), isRight ? SideX : -SideX, y).FlipX = isRight;
    }

    private void Seams()
    {
        // Only the upper and left joins are drawn, since the cell below or to the right draws the
        // others. The two orders lie on either side of ContentOrder, 1100.
        if (!IsOpen(Up))
            view.AddArt("Line2", 1098, y: LevelConstant.HalfTile).Rotation2D = 90;
        if (!IsOpen(Left))
            view.AddArt("Line2", 1102, x: -0.57f);
    }

    private void Background(bool up, bool down, bool left, bool right)
    {
        // Each is 1, 0 or -1: the way to move off the cell's open side.
        var x = (left ? 1 : 0) - (right ? 1 : 0);
        var y = (down ? 1 : 0) - (up ? 1 : 0);
        // Opposite open sides cancel out. Open at the top and left, the cell gets (0.16, -0.16);
        // open at the right as well, it gets (0, -0.16).
        if ((up || down) && (left || right))
        {
            view.AddArt("Bg2", BackgroundOrder, x * Inset, y * Inset);
            return;
        }

        var background = view.AddArt("Bg", BackgroundOrder);
        // Only cells without an open corner get here. Soil open on both left and right stays
        // centred and narrows to 0.9; open on the left alone, it keeps its width and moves 0.02 to
        // the right.
        if (_isSoil)
            background.Entity.At(x * 0.02f, y > 0 ? 0.05f : 0).Scaled(left && right ? 0.9f : 1, up && down ? 0.9f : 1);
    }
}
