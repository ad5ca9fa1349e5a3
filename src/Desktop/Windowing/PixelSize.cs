/*
 * Holds a width and height in pixels and reads them from a command line, where both sides must lie
 * within fixed limits; the constructor checks nothing, so code can build smaller sizes.
 */
using System.CommandLine;

namespace Desktop;

/// <summary>The size of a window or a picture.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    private const int Smallest = 240;
    private const int Largest = 8192;

    /// <summary>A <c>--size WxH</c> option for a command line.</summary>
    public static Option<PixelSize> Option(PixelSize fallback) => new("--size")
    {
        Description = "Width and height in pixels",
        HelpName = "WxH",
        DefaultValueFactory = _ => fallback,
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            // The split must give exactly two parts: 1280x720 and 1280X720 pass, while 1280 or
            // 300x300x300 falls through to the error.
            if (text.Split('x', 'X') is [var width, var height] && Side(width) is { } w && Side(height) is { } h)
                return new PixelSize(w, h);

            result.AddError($"'{text}' is not a size like 1280x720, with sides from {Smallest} to {Largest}.");
            return fallback;
        },
    };

    public override string ToString() => $"{Width}x{Height}";

    private static int? Side(string text) => int.TryParse(text, out var side) && side is >= Smallest and <= Largest ? side : null;
}
