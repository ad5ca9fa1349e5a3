namespace Game.Puzzle;

/// <summary>Maps from cell key to what stands there hold a block under every cell that it covers.</summary>
public static class CellMaps
{
    public static void SetCells<T>(this IDictionary<int, T> map, BoardItem item, T value)
    {
        foreach (var key in item.Keys)
            map[key] = value;
    }

    /// <summary>Empties the cells that <paramref name="item"/> covers, whatever is entered there.</summary>
    public static void RemoveCells<T>(this IDictionary<int, T> map, BoardItem item)
    {
        foreach (var key in item.Keys)
            map.Remove(key);
    }
}
