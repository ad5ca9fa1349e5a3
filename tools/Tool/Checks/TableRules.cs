namespace Tool.Checks;

/// <summary>For checks that state a table's rules as pairs of a test and its wording.</summary>
internal static class TableRules
{
    public static IEnumerable<string> Broken(string table, IEnumerable<(bool Holds, string Rule)> rules) =>
        rules.Where(rule => !rule.Holds).Select(rule => $"{table}: {rule.Rule}");

    /// <summary>A member of its enumeration, and not the one that stands for none.</summary>
    public static bool IsMember<T>(T value)
        where T : struct, Enum => Enum.IsDefined(value) && !value.Equals(default(T));

    public static bool Rises<T>(IEnumerable<T> values) => values.SequenceEqual(values.Distinct().Order());
}
