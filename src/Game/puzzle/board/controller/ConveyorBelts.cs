namespace Game.Puzzle;

/// <summary>Carries the cars along their belts, and takes a belt away when its cars are done.</summary>
public sealed class ConveyorBelts(TilePageLayer board)
{
    private const float StepSeconds = 0.3f;
    private const float Overrun = 0.28f;
    private const float RemovalMargin = 0.1f;

    private TilePage Page => board.TilePage;

    private IReadOnlyList<ConveyorCfg> Belts => Page.TilePageCfg.ConveyorCfgs;

    /// <summary>Moves every car one cell on; the last goes to the first cell.</summary>
    public void Advance()
    {
        foreach (var belt in Belts.Where(IsClear))
        {
            var cars = CarsOn(belt).ToList();
            foreach (var (_, car) in cars)
            {
                board.ElementLayer.RemoveElementNode(car);
                Page.RemoveElement(car.Element);
            }

            foreach (var (index, car) in cars)
                Carry(car, belt, index);
        }

        board.TileBGLayer.DoConveyorNodesShakeAni();
    }

    /// <summary>The belt under this cell, once none of its cars has anything left to lose.</summary>
    public ConveyorCfg? CheckConveyCarNode(TilePos pos) =>
        Belts.LastOrDefault(belt => belt.TilePoints.Contains(pos)) is { } found && CarsOn(found).All(entry => entry.Car.DisplayLevel == 0)
            ? found
            : null;

    /// <summary>Removes the view of the belt that starts on the cell with this key, if one does.</summary>
    public void RemoveConveyoerNode(int key, float delay)
    {
        if (board.TileBGLayer.ConveyorNodes.Remove(key, out var view))
            view.Entity.Hidden().DestroyAfter(delay + RemovalMargin);
    }

    /// <summary>Makes the belt under this cell jolt with its next step.</summary>
    public void CheckConveyorNodeClear(TilePos pos)
    {
        foreach (var view in board.TileBGLayer.ConveyorNodes.Values.Where(view => view.ContainTileNode(pos)))
            view.IsClear = true;
    }

    // A car would run over whatever else stood on its belt, or off the board through a hole in it.
    private bool IsClear(ConveyorCfg belt) =>
        belt.TilePoints.All(cell => Page.GetTileAt(cell) is not null && Page.GetElementAt(cell) is null or { Type: ElementType.Car });

    private IEnumerable<(int Index, ElementCarNode Car)> CarsOn(ConveyorCfg belt) =>
        from cell in belt.TilePoints.Index()
        let car = board.ElementLayer.GetElementAt(cell.Item) as ElementCarNode
        where car is not null
        select (cell.Index, car);

    private void Carry(ElementCarNode car, ConveyorCfg belt, int index)
    {
        var cells = belt.TilePoints;
        var next = cells[(index + 1) % cells.Count];
        car.Element.SetTilePos(next);
        Page.SetElement(car.Element);
        board.ElementLayer.SetElementNode(car);

        if (belt.Loop || index < cells.Count - 1 || cells.Count == 1)
            car.Entity.MoveTo(Page.GetTilePosition(next), StepSeconds).Eased(Ease.Linear);
        else
            WrapAround(car, cells);
        car.CarShakeAni();
    }

    /// <summary>Shrinks away past the end of an open belt, and grows again at its start.</summary>
    private void WrapAround(ElementCarNode car, IReadOnlyList<TilePos> cells)
    {
        const float Half = StepSeconds / 2;
        var end = Page.GetTilePosition(cells[^1]);
        var start = Page.GetTilePosition(cells[0]);
        Tween.Sequence()
            .Append(car.Entity.MoveTo(end + Heading(cells[^2], cells[^1]) * Overrun, Half).Eased(Ease.Linear))
            .Join(car.Entity.ScaleTo(0, Half).Eased(Ease.Linear))
            .Call(() => car.Position2D = start + Heading(cells[0], cells[1]) * Overrun)
            .Append(car.Entity.MoveTo(start, Half).Eased(Ease.Linear))
            .Join(car.Entity.ScaleTo(1, Half).Eased(Ease.Linear))
            .For(car.Entity);
    }

    private static Vector2 Heading(TilePos from, TilePos to) => new(Math.Sign(to.Col - from.Col), Math.Sign(from.Row - to.Row));
}
