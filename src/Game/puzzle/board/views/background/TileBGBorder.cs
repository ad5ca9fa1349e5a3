using static Game.Puzzle.LevelConstant;

namespace Game.Puzzle;

/// <summary>
/// The share of the board's frame that lies in one empty cell: a bar towards every tile beside it,
/// and the corners between. The art is named for the side of the board that it frames.
/// </summary>
public sealed class TileBGBorder : TLNode
{
    private const string Art = "Elements-TileBorder-";
    private const int Left = -1;
    private const int Right = 1;
    private const int Down = -1;
    private const int Up = 1;

    private TilePage _page = null!;
    private TilePos _pos;

    /// <summary>What a corner means for the bars that meet it: they leave room for anything but None.</summary>
    private enum Corner
    {
        None,
        In,
        Out,
    }

    public static bool IsNeededAt(TilePage page, TilePos pos) =>
        page.GetTileAt(pos) is null && Enum.GetValues<TileDirection>().Any(side => page.GetTileAt(pos.Neighbor(side)) is not null);

    public void Init(TilePage page, TilePos pos)
    {
        _page = page;
        _pos = pos;
        var upLeft = AddCorner(Left, Up);
        var upRight = AddCorner(Right, Up);
        var downLeft = AddCorner(Left, Down);
        var downRight = AddCorner(Right, Down);

        if (IsTile(0, Up))
            AddLevelBar("BottomBar", HalfTile - TileBorder / 2, upLeft, upRight);
        if (IsTile(0, Down))
            AddLevelBar("TopBar", TileBorderTop / 2 - HalfTile, downLeft, downRight);
        if (IsTile(Left, 0))
            AddUprightBar(Left, downLeft, upLeft);
        if (IsTile(Right, 0))
            AddUprightBar(Right, downRight, upRight);
    }

    private bool IsTile(int x, int y) => _page.GetTileAt(_pos.Row - y, _pos.Col + x) is not null;

    private Corner AddCorner(int x, int y)
    {
        switch (Vertical: IsTile(0, y), Horizontal: IsTile(x, 0), Diagonal: IsTile(x, y))
        {
            case (true, true, _):
                AddCornerSprite(y == Up ? "Corner4" : "Corner2", x, y, Vector2.Zero, isFlipped: x == Right);
                return Corner.In;
            case (false, false, true):
                var overhang = new Vector2(x * TileCornerX, y == Up ? TileCornerY : 0);
                AddCornerSprite(y == Up ? "Corner3" : "Corner1", x, y, overhang, isFlipped: x == y);
                return Corner.Out;
            case (true, false, false) or (false, true, false):
                return Corner.Out;
            default:
                return Corner.None;
        }
    }

    private void AddCornerSprite(string name, int x, int y, Vector2 overhang, bool isFlipped)
    {
        var sprite = this.AddSprite(Art + name);
        var size = sprite.Sprite?.WorldSize ?? default;
        sprite.Position2D = new Vector2(x, y) * (new Vector2(TileSize) - size) / 2 + overhang;
        sprite.FlipX = isFlipped;
    }

    private void AddLevelBar(string name, float y, Corner left, Corner right)
    {
        var (number, shift) = Shorten(left != Corner.None, right != Corner.None);
        this.AddSprite($"{Art}{name}{number}", new Vector2(shift * TileCornerX / 2, y));
    }

    private void AddUprightBar(int side, Corner lower, Corner upper)
    {
        var (number, shift) = Shorten(lower != Corner.None, upper == Corner.In);
        var position = new Vector2(side * (HalfTile - TileBorder / 2), shift * TileCornerY / 2);
        this.AddSprite($"{Art}RightBar{number}", position).FlipX = side == Right;
    }

    /// <summary>Which of a bar's three lengths fits between its corners, and which way it moves off centre.</summary>
    private static (int Number, int Shift) Shorten(bool atStart, bool atEnd) => (atStart, atEnd) switch
    {
        (false, false) => (1, 0),
        (true, false) => (2, 1),
        (false, true) => (2, -1),
        (true, true) => (3, 0),
    };
}
