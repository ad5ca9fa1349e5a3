namespace Game.Puzzle;

/// <summary>The views that are falling, and which of them are still on their way in from an entry tile.</summary>
public sealed class RepairingGroup
{
    private readonly List<ElementNode> _moving = [];
    private readonly List<ElementNode> _entering = [];

    /// <summary>In the order in which they set off, each once.</summary>
    public IReadOnlyList<ElementNode> MovingElements => _moving;

    /// <summary>Those of <see cref="MovingElements"/> that came in at an entry tile and have not yet ended their first fall.</summary>
    public IReadOnlyList<ElementNode> EnteringElements => _entering;

    public bool IsReparing => _moving.Count > 0;

    public void AddMovingElement(ElementNode view)
    {
        if (!_moving.Contains(view))
            _moving.Add(view);
    }

    public void AddEnteringElement(ElementNode view)
    {
        _entering.Add(view);
        AddMovingElement(view);
    }

    public void RemoveEnteringElement(ElementNode view) => _entering.Remove(view);

    public void Remove(ElementNode view)
    {
        _moving.Remove(view);
        _entering.Remove(view);
    }

    /// <summary>The newest piece of the stream that comes in at that tile.</summary>
    public ElementNode? GetTopEnteringElement(int startKey) => _entering.FindLast(view => view.StartKey == startKey);
}
