/*
 * Splits a word into name, number and arguments, and converts such parts to colours, counts and
 * enum members for the other writers. Whatever does not fit throws a FormatException that quotes
 * it, so callers need no checks of their own.
 */
using System.Text.RegularExpressions;

namespace Harness;

/// <summary>One word of a level's text: a name, an optional number and optional arguments, as in <c>Butterfly2(R)</c>.</summary>
internal sealed record Word(string Name, int? Number, string[] Arguments)
{
    /// <summary>
    /// The order must match ElementColors.All, because Color uses a letter's place here as its
    /// index there: G is 1.
    /// </summary>
    private const string ColorLetters = "RGYBPO";

    private static readonly Regex Shape = new(@"^([A-Za-z]+|[._])(\d{1,4})?(?:\(([^()]*)\))?$");

    /// <summary>The width and height that an argument such as <c>3x2</c> gives.</summary>
    public (int Width, int Height)? Size =>
        Arguments.Select(argument => argument.Split('x')).FirstOrDefault(parts => parts is [[>= '0' and <= '9', ..], _]) is [var width, var height]
            ? (Count(width), Count(height))
            : null;

    /// <summary>
    /// Butterfly2(R) gives Butterfly, 2 and [R]. A missing number stays null so that callers can
    /// choose their own default, and missing brackets give an empty array.
    /// </summary>
    public static Word Parse(string text) => Shape.Match(text) is { Success: true, Groups: var groups }
        ? new Word(
            groups[1].Value,
            groups[2].Success ? Count(groups[2].Value) : null,
            groups[3].Value.Split(',', StringSplitOptions.RemoveEmptyEntries))
        : throw new FormatException($"'{text}' is not a word such as Box, Box2 or Butterfly(R).");

    public static bool IsColor(string text) => text is [var letter] && ColorLetters.Contains(letter);

    public static ElementColor Color(string text) => IsColor(text)
        ? ElementColors.All[ColorLetters.IndexOf(text[0])]
        : throw new FormatException($"'{text}' is not one of the colours {string.Join(' ', ColorLetters.ToCharArray())}.");

    public static int Count(string text) => TLString.Parse<int>(text) ?? throw new FormatException($"'{text}' is not a number.");

    /// <summary>
    /// Checking the name first matters, as Enum.Parse alone would also accept digits such as "3".
    /// </summary>
    public static T Member<T>(string name)
        where T : struct, Enum => Enum.IsDefined(typeof(T), name)
        ? Enum.Parse<T>(name)
        : throw new FormatException($"'{name}' is not a known {typeof(T).Name}.");

    public string Argument(int index) =>
        index < Arguments.Length ? Arguments[index] : throw new FormatException($"{Name} needs {index + 1} or more arguments in brackets.");
}
