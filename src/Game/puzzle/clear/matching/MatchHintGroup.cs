namespace Game.Puzzle;

/// <summary>The moves that a search found, in the order that it found them.</summary>
public sealed class MatchHintGroup
{
    public List<MatchHint> MatchHints { get; } = [];

    public bool IsEmpty => MatchHints.TrueForAll(static hint => hint.IsEmpty);

    public void Add(MatchHint hint) => MatchHints.Add(hint);

    public bool Contains(Element element) => Find(element) is not null;

    /// <summary>The group that a normal piece belongs to.</summary>
    public MatchHint? MatchHint(Element element) => element.IsNormal ? Find(element) : null;

    public BombType HintBomb(Element element) => MatchHint(element)?.HintBomb ?? BombType.None;

    /// <summary>The one or two cells that make up the first move. Spawns stay off them, so that a move remains.</summary>
    public List<TilePos> CheckTwoTilePosList()
    {
        if (MatchHints is not [{ IsEmpty: false } hint, ..])
            return [];

        var start = hint.MatchElements.GetAt(0).Value.TilePos;
        foreach (var side in TileConvert.Sides)
        {
            if (hint.MatchElements.ContainsKey(start.Neighbor(side).Key))
                return [start, start.Neighbor(side)];
        }

        return [start];
    }

    private MatchHint? Find(Element element)
    {
        foreach (var hint in MatchHints)
        {
            if (hint.Contains(element))
                return hint;
        }

        return null;
    }
}
