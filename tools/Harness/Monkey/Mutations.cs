using System.Text;
using System.Text.RegularExpressions;

namespace Harness;

/// <summary>Damage of the kinds that a disk, an editor or a careless hand does to a file.</summary>
public static partial class Mutations
{
    private static readonly string[] Strangers =
    [
        "null", "true", "[]", "{}", "\"\"", "\"x\"", "0", "-1", "1e308", "-1e308", "99999999999999999999999", "9223372036854775808",
        "-2147483649", "0.5", "[null]", "{\"a\":{}}", "\"\\u0000\"", "\"\\ud800\"",
    ];

    /// <summary>The names of the kinds, in the order that <see cref="Apply"/> picks them by.</summary>
    public static IReadOnlyList<string> Kinds { get; } =
        ["flip", "truncate", "delete", "empty", "retype", "huge", "nest", "bad UTF-8", "splice", "garbage"];

    /// <summary>A damaged copy of the bytes, or null for a deleted file; the kind that was done comes back too.</summary>
    public static (byte[]? Bytes, string Kind) Apply(byte[] bytes, Random random)
    {
        var kind = Kinds[random.Next(Kinds.Count)];
        var text = Encoding.UTF8.GetString(bytes);
        return (kind switch
        {
            "flip" => Flip(bytes, random),
            "truncate" => bytes[..random.Next(bytes.Length + 1)],
            "delete" => null,
            "empty" => [],
            "retype" => Encoding.UTF8.GetBytes(ReplaceValue(text, random, Strangers[random.Next(Strangers.Length)])),
            "huge" => Encoding.UTF8.GetBytes(Numbers().Replace(text, _ => random.Next(3) == 0 ? "1e999" : "99999999999999999999", 1 + random.Next(8))),
            "nest" => Encoding.UTF8.GetBytes(ReplaceValue(text, random, Nested(random.Next(100, 20_000)))),
            "bad UTF-8" => Insert(bytes, random, [0xC3, 0x28, 0xFF, 0xFE, 0xED, 0xA0, 0x80]),
            "splice" => Insert(bytes, random, bytes[random.Next(bytes.Length + 1)..]),
            _ => Garbage(random),
        }, kind);
    }

    private static byte[] Flip(byte[] bytes, Random random)
    {
        byte[] copy = [.. bytes];
        for (var flips = random.Next(1, 9); flips > 0 && copy.Length > 0; flips--)
            copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return copy;
    }

    private static byte[] Insert(byte[] bytes, Random random, byte[] inserted)
    {
        var at = random.Next(bytes.Length + 1);
        return [.. bytes[..at], .. inserted, .. bytes[at..]];
    }

    private static byte[] Garbage(Random random)
    {
        var bytes = new byte[random.Next(1, 2000)];
        random.NextBytes(bytes);
        return bytes;
    }

    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>Puts the stranger in place of one value of the JSON, or of the whole text when it has none.</summary>
    private static string ReplaceValue(string text, Random random, string stranger)
    {
        var values = Values().Matches(text);
        if (values.Count == 0)
            return stranger;

        var value = values[random.Next(values.Count)].Groups["value"];
        return string.Concat(text.AsSpan(0, value.Index), stranger, text.AsSpan(value.Index + value.Length));
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][-+]?\d+)?")]
    private static partial Regex Numbers();

    [GeneratedRegex("""[:\[,]\s*(?<value>"(?:[^"\\]|\\.)*"|-?\d[\d.eE+-]*|true|false|null|\{\}|\[\])""")]
    private static partial Regex Values();
}
