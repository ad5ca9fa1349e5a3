namespace Game.Puzzle;

/// <summary>Views by the cells that their items cover. Removing an entry never destroys its view.</summary>
public sealed class CellViews<T>
    where T : class
{
    private readonly Dictionary<int, T> _views = [];

    /// <summary>One entry for each cell, so a view over several cells comes up as often.</summary>
    public Dictionary<int, T>.ValueCollection PerCell => _views.Values;

    /// <summary>The view on a cell; never one beyond the first screen.</summary>
    public T? At(TilePos pos) =>
        pos is { Row: >= 0 and < LevelConstant.MaxTileRowNumOneScreen, Col: >= 0 and < LevelConstant.MaxTileColNumOneScreen }
            ? _views.GetValueOrDefault(pos.Key)
            : null;

    public void Set(TilePos pos, T view) => _views[pos.Key] = view;

    public void Set(BoardItem item, T view) => _views.SetCells(item, view);

    public void Remove(BoardItem item) => _views.RemoveCells(item);
}
