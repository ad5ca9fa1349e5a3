namespace Tamblor3D;

/// <summary>The game's random numbers, all drawn from the world's one seeded generator.</summary>
public static class TLRandom
{
    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min for an empty range.</summary>
    public static int RandomInt(int min, int max) => max > min ? World.Current.Random.Next(min, max) : min;

    public static float RandomFloat(float minimum, float maximum) => minimum + (maximum - minimum) * RandomRate();

    /// <summary>From 0 to 1, both ends possible.</summary>
    public static float RandomRate() => (float)World.Current.Random.NextDouble();

    public static bool RandomBool() => RandomRate() >= 0.5f;

    /// <summary>The ends may come in either order; equal ends draw nothing.</summary>
    public static float RandomFloatBetween(float begin, float end) =>
        begin == end ? begin : RandomFloat(Math.Min(begin, end), Math.Max(begin, end));

    /// <summary>One item of a list that is not empty.</summary>
    public static T Pick<T>(IReadOnlyList<T> items) => items[RandomInt(0, items.Count)];

    /// <summary>That many of the items, or all when there are fewer, evenly shuffled.</summary>
    public static List<T> Subset<T>(IEnumerable<T> items, int count) => [.. items.OrderBy(_ => RandomRate()).Take(count)];
}
