namespace Game.Puzzle;

/// <summary>The work that keeps the board busy: pieces being cleared, by tile, and covers and flights, by view.</summary>
internal sealed class PendingClears
{
    private readonly Dictionary<int, ElementNode> _elements = [];
    private readonly Dictionary<TLNode, int> _counts = [];

    public bool IsEmpty => _elements.Count == 0 && _counts.Count == 0;

    public bool ContainsTileOf(ElementNode view) => _elements.ContainsKey(view.Key);

    public void AddElement(ElementNode view)
    {
        RemoveOwnEntry(view);
        _elements[view.Key] = view;
    }

    /// <summary>A view without an entry releases its tile instead, which is how a bomb releases the piece that it replaced.</summary>
    public void RemoveElement(ElementNode view)
    {
        if (!RemoveOwnEntry(view))
            _elements.Remove(view.Key);
    }

    public void Hold(TLNode node) => _counts[node] = _counts.GetValueOrDefault(node) + 1;

    public void Release(TLNode node)
    {
        if (_counts.Remove(node, out var count) && count > 1)
            _counts[node] = count - 1;
    }

    public override string ToString() =>
        string.Join(", ", _elements.Values.Concat(_counts.Keys).Select(node => $"{(node as ElementNode)?.Element ?? (object)node.Entity.Name}"));

    // Not by its key: the piece may have fallen since it was entered.
    private bool RemoveOwnEntry(ElementNode view)
    {
        foreach (var (key, entered) in _elements)
        {
            if (entered == view)
                return _elements.Remove(key);
        }

        return false;
    }
}
