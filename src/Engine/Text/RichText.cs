using System.Text;

namespace Engine;

/// <summary>The markup of labels: nested <c>color=#RRGGBB[AA]</c> and <c>size=N</c> tags. Anything else shows as written.</summary>
public static class RichText
{
    // A Unicode non-character, so it means nothing else and survives formatting and letter-by-letter typing.
    private const char LiteralBracket = '\uFDD0';

    /// <summary>Makes text that the player wrote show as it is, whatever tags it holds.</summary>
    public static string Escape(string text) => text.Replace('<', LiteralBracket);

    /// <summary>The characters that a label shows for this markup.</summary>
    public static string Strip(string markup) => Parse(markup, readTags: true, []);

    /// <summary>
    /// Every bracketed word of the markup in order, such as <c>color=#E8392F</c> or <c>/size</c>, and whether it is read as a
    /// tag: one that is not shows as written. Nesting is not judged here.
    /// </summary>
    public static IEnumerable<(string Tag, bool IsRead)> Tags(string markup)
    {
        for (var start = markup.IndexOf('<'); start >= 0; start = markup.IndexOf('<', start + 1))
        {
            var end = markup.IndexOf('>', start);
            if (end < 0)
                yield break;

            var tag = markup[(start + 1)..end];
            yield return (tag, IsTag(tag));
        }
    }

    /// <summary>Returns the characters to show and adds the style of each to <paramref name="styles"/>.</summary>
    internal static string Parse(string markup, bool readTags, List<TextStyle> styles)
    {
        var plain = new StringBuilder(markup.Length);
        var colors = new Stack<Color?>([null]);
        var sizes = new Stack<float?>([null]);
        for (var i = 0; i < markup.Length; i++)
        {
            var c = markup[i];
            var end = readTags && c == '<' ? markup.IndexOf('>', i) : -1;
            if (end > 0 && Apply(markup.AsSpan(i + 1, end - i - 1), colors, sizes))
            {
                i = end;
            }
            else if (c != '\r')
            {
                plain.Append(c switch { LiteralBracket => '<', '\t' => ' ', _ => c });
                styles.Add(new TextStyle(colors.Peek(), sizes.Peek()));
            }
        }

        return plain.ToString();
    }

    // Read as a label reads it, with a colour and a size open, so that a closing tag counts too.
    private static bool IsTag(ReadOnlySpan<char> tag) => Apply(tag, new Stack<Color?>([null, null]), new Stack<float?>([null, null]));

    private static bool Apply(ReadOnlySpan<char> tag, Stack<Color?> colors, Stack<float?> sizes)
    {
        if (tag is "/color" && colors.Count > 1)
            colors.Pop();
        else if (tag is "/size" && sizes.Count > 1)
            sizes.Pop();
        else if (tag.StartsWith("color=") && Color.TryParse(tag["color=".Length..], out var color))
            colors.Push(color);
        else if (tag.StartsWith("size=") && ushort.TryParse(tag["size=".Length..], out var size) && size > 0)
            sizes.Push(size);
        else
            return false;

        return true;
    }
}

/// <summary>What the tags around a character say; null leaves it to the label.</summary>
internal readonly record struct TextStyle(Color? Color, float? Size);
