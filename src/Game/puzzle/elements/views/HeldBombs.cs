namespace Game.Puzzle;

/// <summary>The bombs that a level file puts inside bags and fudge.</summary>
internal static class HeldBombs
{
    /// <summary>The bomb of a stored kind, where "row" stands for either direction.</summary>
    public static BombType Draw(int kind) => (BombType)kind == BombType.Row && !TLRandom.RandomBool() ? BombType.Col : (BombType)kind;

    /// <summary>Fills a bag from its list: a count, then the kinds to draw from.</summary>
    public static List<BombType> DrawAll(IReadOnlyList<int> list) => list is [> 0 and var count, _, ..]
        ? [.. Enumerable.Range(0, count).Select(_ => Draw(list[TLRandom.RandomInt(1, list.Count)]))]
        : [];
}
