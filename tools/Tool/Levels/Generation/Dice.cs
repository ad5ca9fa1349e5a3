namespace Tool.Levels;

/// <summary>Seeded choices. The sequence is our own (SplitMix64), so that no runtime update can change a level.</summary>
internal sealed class Dice(params int[] seeds)
{
    private ulong _state = seeds.Aggregate(0UL, (state, seed) => Mix(state + (ulong)seed + 1));

    public int Below(int limit) => (int)(Mix(_state += 0x9E3779B97F4A7C15) % (ulong)limit);

    public bool Chance(int percent) => Below(100) < percent;

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    /// <summary>Null when nothing has any weight.</summary>
    public T? Pick<T>(IEnumerable<T> items, Func<T, int> weight)
        where T : class => items.SelectMany(item => Enumerable.Repeat(item, weight(item))).ToList() is [_, ..] lots ? Pick(lots) : null;

    public List<T> Shuffled<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => Below(int.MaxValue))];

    private static ulong Mix(ulong bits)
    {
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
