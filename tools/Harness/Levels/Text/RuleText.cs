/*
 * Turns the words of one rule line into a JSON object with numbered keys. The mark, weights and
 * queue words each set a key of their own, and any other word is read as a special piece and
 * gathered under key 4. Queued pieces go through PieceText, so they are spelled as on the board.
 */
using System.Text.Json.Nodes;

namespace Harness;

/// <summary>Writes a refill rule from words such as <c>mark weights=10,10,5,0,0,0 queue=R,Cup Doll(30%,cap2,x4)</c>.</summary>
internal static class RuleText
{
    private const int EndlessBudget = 999;

    public static JsonObject ToJson(int id, string[] words)
    {
        var rule = new JsonObject { ["1"] = id };
        var specials = new List<string>();
        foreach (var word in words)
        {
            switch (word.Split('='))
            {
                case ["mark"]:
                    rule["2"] = true;
                    break;
                case ["weights", var weights]:
                    rule["3"] = string.Join(',', weights.Split(',').Select(Word.Count));
                    break;
                case ["queue", var pieces]:
                    rule["5"] = string.Join(',', pieces.Split(',').Select(Queued));
                    break;
                default:
                    specials.Add(Special(Word.Parse(word)));
                    break;
            }
        }

        if (specials.Count > 0)
            rule["4"] = string.Join(',', specials);
        return rule;
    }

    /// <summary>
    /// A "." writes an empty text, so the Normal type stands in for it. Commas part the queue, so a
    /// queued piece can have only one argument.
    /// </summary>
    private static string Queued(string piece) =>
        PieceText.Write(Word.Parse(piece), default, isWebbed: false, []) is { Length: > 0 } text ? text : $"3={(int)ElementType.Normal}";

    private static string Special(Word word)
    {
        // The number is part of the enum member's name here, not a level.
        var kind = Word.Member<EnterSpecialElementType>($"{word.Name}{word.Number}");
        // Chance 100 and the endless budget hold unless an argument overwrites them. Sorted keys
        // fix the order: Doll(30%,cap2,x4) gives its kind, then "2=30#3=2#5=4".
        var items = new SortedDictionary<int, int> { [1] = (int)kind, [2] = 100, [5] = EndlessBudget };
        foreach (var argument in word.Arguments)
        {
            var (key, value) = argument switch
            {
                [.. var chance, '%'] => (2, Word.Count(chance)),
                ['c', 'a', 'p', .. var cap] => (3, Word.Count(cap)),
                ['l', 'v', .. var level] => (4, Word.Count(level)),
                ['x', .. var budget] => (5, Word.Count(budget)),
                _ => (8, (int)Word.Color(argument)),
            };
            items[key] = value;
        }

        return string.Join('#', items.Select(item => $"{item.Key}={item.Value}"));
    }
}
