namespace Game.Puzzle;

/// <summary>The bombs that a level file puts inside bags and fudge.</summary>
internal static class HeldBombs
{
    /// <summary>The bomb of a stored kind, where "row" stands for either direction. A number that names no bomb holds none.</summary>
    public static BombType Draw(int kind) => Kind(kind) is BombType.Row && !TLRandom.RandomBool() ? BombType.Col : Kind(kind);

    /// <summary>Fills a bag from its list: a count, then the kinds to draw from. Numbers that name no bomb are passed over.</summary>
    public static List<BombType> DrawAll(IReadOnlyList<int> list)
    {
        if (list is not [> 0 and var count, ..])
            return [];

        List<int> kinds = [count, .. list.Skip(1).Where(kind => Kind(kind) != BombType.None)];
        return kinds.Count > 1 ? [.. Enumerable.Range(0, count).Select(_ => Draw(kinds[TLRandom.RandomInt(1, kinds.Count)]))] : [];
    }

    public static BombType Kind(int kind) => kind is > (int)BombType.None and <= (int)BombType.Rainbow ? (BombType)kind : BombType.None;
}
