using System.Text;
using System.Text.RegularExpressions;

namespace Game;

/// <summary>Marked-up text split into characters and tags, so that any beginning of it can be shown with its tags closed.</summary>
internal sealed class TypedText : ITransient
{
    private static readonly Regex Rich = new(@"(?<head><[^/].+?>)|(?<tail></.+?>)|.|\n");
    private static readonly Regex Plain = new(@".|\n");

    // Nesting is 1 for an opening tag, -1 for a closing one and 0 for a character.
    private readonly (string Text, int Nesting)[] _items;
    private readonly string _characters;

    public TypedText(string markup, bool isRich)
    {
        Markup = markup;
        _items = [.. (isRich ? Rich : Plain).Matches(markup)
            .Select(match => (match.Value, match.Groups["head"].Success ? 1 : match.Groups["tail"].Success ? -1 : 0))];
        _characters = string.Concat(_items.Where(item => item.Nesting == 0).Select(item => item.Text));
    }

    public string Markup { get; }

    /// <summary>The number of characters, tags left out.</summary>
    public int Length => _characters.Length;

    /// <summary>
    /// How many characters show once one more is typed after the first <paramref name="count"/>: a word joiner, which draws
    /// nothing, comes with the character before it, so that a joined word types at the pace of any other.
    /// </summary>
    public int Next(int count)
    {
        count++;
        while (count < Length && _characters[count] == LineBreaks.WordJoiner)
            count++;
        return count;
    }

    public string Take(int count)
    {
        var shown = new StringBuilder();
        var (seen, depth) = (0, 0);
        foreach (var (text, nesting) in _items)
        {
            if (nesting == 0)
            {
                if (seen++ < count)
                    shown.Append(text);
            }
            else if (seen < count || depth > 0)
            {
                shown.Append(text);
                depth = Math.Max(0, depth + nesting);
            }
        }

        return shown.ToString();
    }
}
