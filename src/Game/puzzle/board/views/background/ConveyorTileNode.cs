/*
 * Draws one belt cell as four quarter sprites on a child node, the carpet. For each quarter,
 * ChooseArt looks at the vertical, horizontal and diagonal neighbours and asks, through StepTo and
 * Along, where they come on the belt relative to this cell. Only neighbours in belt order count as
 * joined, so two stretches that merely lie side by side keep their edges. The shake moves the
 * carpet and leaves the node itself in place.
 */
namespace Game.Puzzle;

/// <summary>One cell of a belt, put together from four quarters so that it joins the cells before and after it.</summary>
public sealed class ConveyorTileNode : TLNode
{
    private TLNode _carpet = null!;
    private ConveyorCfg _belt = null!;
    private int _index;
    private Tween? _shake;

    private TilePos Cell => _belt.TilePoints[_index];

    public void Init(ConveyorCfg belt, int index)
    {
        _belt = belt;
        _index = index;
        // Falls by 100 per row and by 1 per column: row 2, column 3 gives 897.
        Order = 1100 - 100 * Cell.Row - Cell.Col;
        _carpet = this.AddChild<TLNode>(name: "Carpet");
        foreach (var quarter in (TileDirection[])[TileDirection.UpLeft, TileDirection.UpRight, TileDirection.DownLeft, TileDirection.DownRight])
        {
            if (ChooseArt(quarter) is not var (number, scaleX))
                continue;

            var sprite = _carpet.AddSprite($"Elements-Car-Bg-{number}");
            // Rows count downwards but y points up, hence the minus. Half a sprite's size outwards
            // makes the four quarters meet in the cell's centre.
            sprite.Position2D = new Vector2(quarter.Step.Col, -quarter.Step.Row) * sprite.SpriteRenderer.Size / 2;
            sprite.ScaleX = scaleX;
        }
    }

    public void ConveyorNodeShakeAni()
    {
        // A second sequence would pull the same carpet in two directions. The running one ends at
        // (0, 0) after 0.26 seconds.
        if (_shake is { IsActive: true })
            return;

        _shake = Tween.Sequence()
            .Append(Jolt(0.03f, -0.06f, 0.03f))
            .Append(Jolt(-0.03f, 0.02f, 0.03f))
            .Append(Jolt(0.03f, 0, 0.07f))
            .Append(Jolt(-0.02f, 0, 0.07f))
            .Append(Jolt(0, 0, 0.06f))
            .For(this);

        Tween Jolt(float x, float y, float seconds) => _carpet.Entity.MoveTo(new Vector2(x, y), seconds).Eased(Ease.InOutSine);
    }

    /// <summary>The quarter's piece of art and its mirroring; none where the next cell's inner corner covers it.</summary>
    private (int Number, int ScaleX)? ChooseArt(TileDirection quarter)
    {
        var isUpper = quarter.Step.Row < 0;
        var outwards = quarter.Step.Col;
        var vertical = Cell with { Row = Cell.Row + quarter.Step.Row };
        var horizontal = Cell with { Col = Cell.Col + quarter.Step.Col };
        var diagonal = Cell.Neighbor(quarter);

        switch (StepTo(vertical), StepTo(horizontal))
        {
            case ({ } v, { } h):
                // The quarter lies inside a bend. On a loop (0,0), (0,1), (1,1), (1,0), the lower
                // left quarter of (0,1) finds (1,0) both two steps ahead and two steps back, so
                // both tests hold and it takes 8.
                var inner = (Along(2 * v) == diagonal, Along(2 * h) == diagonal) switch
                {
                    (false, false) => 6,
                    (true, false) => 8,
                    (false, true) => 10,
                    (true, true) => outwards < 0 ? 8 : 10,
                };
                return (isUpper ? inner + 1 : inner, outwards);
            case ({ } v, null):
                // On an open belt (0,0), (1,0), (1,1), the lower right quarter of (0,0) is left
                // out. If the belt goes on to (0,1), that cell is the horizontal neighbour three
                // steps on, and the edge is drawn.
                return Along(2 * v) == diagonal && Along(3 * v) != horizontal ? null : (3, -outwards);
            case (null, { } h):
                return Along(2 * h) == diagonal && Along(3 * h) != vertical ? null : (isUpper ? 4 : 5, 1);
            default:
                return (isUpper ? 1 : 2, -outwards);
        }
    }

    /// <summary>-1 for the cell before this one on the belt, 1 for the cell after it.</summary>
    private int? StepTo(TilePos neighbor) => Along(-1) == neighbor ? -1 : Along(1) == neighbor ? 1 : null;

    private TilePos? Along(int steps)
    {
        var cells = _belt.TilePoints;
        // The remainder keeps the sign of a negative index, so the count is added before a second
        // remainder: index 0, one step back in 6 cells, gives -1, then 5. An open belt gives null
        // past either end.
        var index = _belt.Loop ? ((_index + steps) % cells.Count + cells.Count) % cells.Count : _index + steps;
        return index >= 0 && index < cells.Count ? cells[index] : null;
    }
}
