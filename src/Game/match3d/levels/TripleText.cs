namespace Match3D;

/// <summary>How a level's toys and goals are written: type:colour:triples, joined by '|'. 3:2:2 is six green cups.</summary>
public static class TripleText
{
    public static IEnumerable<(int Key, int Triples)> Parse(string? text) =>
        from item in (text ?? "").Split('|')
        let fields = item.Split(':').Select(field => TLString.IntValue(field)).ToArray()
        where fields.Length >= 3
        select (MElementBase.KeyOf((MElementType)fields[0], (MColorType)fields[1]), fields[2]);

    /// <summary>Whether the text is one item as <see cref="Write"/> writes it: three numbers.</summary>
    public static bool IsItem(string item) => item.Split(':') is { Length: 3 } fields && fields.All(Held.IsNumber);

    /// <summary>Whether the text is one item, as <see cref="IsItem"/> says, of a toy that <paramref name="exists"/> knows.</summary>
    public static bool IsItemOf(string item, Func<int, bool> exists) => IsItem(item) && Parse(item).All(toy => exists(toy.Key));

    public static string Write(IEnumerable<(int Key, int Triples)> items) => string.Join(
        '|', items.Select(item => $"{item.Key / MElementBase.KeysPerType}:{item.Key % MElementBase.KeysPerType}:{item.Triples}"));
}
