using System.Text.RegularExpressions;
using Match3D;
using Presentation;
using SkiaSharp;

namespace Game.Tests;

/// <summary>The goal icons rendered from the toys, as committed: all of them read at one size on their cards.</summary>
public sealed partial class ToyIconTests
{
    private const int Size = 128;

    private static readonly Lazy<List<(string Name, Silhouette Drawn)>> Icons = new(() =>
        [.. ToyShapes.All.SelectMany(shape => shape.Colors, (shape, color) => $"MGoals-Icon-{MElementBase.KeyOf(shape.Type, color)}")
            .Select(name => (name, Silhouette.Of(Decode(name))))]);

    [Fact]
    public void EveryIconIsASquareOfItsSizeWithItsToyCentredClearOfTheEdges()
    {
        foreach (var (name, drawn) in Icons.Value)
        {
            Assert.True(drawn.Width == Size && drawn.Height == Size, $"{name} is {drawn.Width}×{drawn.Height}");
            Assert.True(drawn.Gap >= 3, $"{name} comes within {drawn.Gap} pixels of its edge");
            Assert.True(MathF.Abs(drawn.Centre.X - Size / 2f) <= 2 && MathF.Abs(drawn.Centre.Y - Size / 2f) <= 2, $"{name} is centred on {drawn.Centre}");
        }
    }

    // A round toy must not crowd its card, nor a long one shrink to a sliver across it: each covers a share between two
    // bounds, and one that covers less than a full toy does reaches out to the margin with its longest side.
    [Fact]
    public void EveryIconsToyFillsItsCardAsMuchAsEveryOther()
    {
        foreach (var (name, drawn) in Icons.Value)
        {
            var longest = (float)drawn.Longest / Size;
            Assert.True(drawn.Covered is > 0.25f and < 0.60f, $"{name} covers {drawn.Covered:P0} of its card");
            Assert.True(drawn.Covered >= 0.50f || longest >= 0.9f, $"{name} covers {drawn.Covered:P0} and is only {longest:P0} across");
            Assert.True(longest >= 0.8f, $"{name} is only {longest:P0} across");
        }
    }

    private static SKBitmap Decode(string name)
    {
        var file = Path.Combine(Root(), "assets", "atlases", "Match3DTexture", "MGoals", $"{name}.svg");
        var png = Convert.FromBase64String(EmbeddedPng().Match(File.ReadAllText(file)).Groups[1].Value);
        return SKBitmap.Decode(png);
    }

    private static string Root()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "PlushVortex.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The tests must run from inside the game's repository.");
    }

    [GeneratedRegex("base64,([A-Za-z0-9+/=]+)")]
    private static partial Regex EmbeddedPng();

    /// <summary>What an icon draws: the share of its card covered, counting soft edges by their opacity, and the box round all that shows.</summary>
    private sealed record Silhouette(int Width, int Height, float Covered, int Left, int Top, int Right, int Bottom)
    {
        public int Longest => Math.Max(Right - Left, Bottom - Top);

        public int Gap => Math.Min(Math.Min(Left, Top), Math.Min(Width - Right, Height - Bottom));

        public Vector2 Centre => new((Left + Right) / 2f, (Top + Bottom) / 2f);

        public static Silhouette Of(SKBitmap picture)
        {
            using var _ = picture;
            var (sum, left, top, right, bottom) = (0L, picture.Width, picture.Height, 0, 0);
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                {
                    var alpha = picture.GetPixel(x, y).Alpha;
                    sum += alpha;
                    if (alpha < 32)
                        continue;
                    (left, top) = (Math.Min(left, x), Math.Min(top, y));
                    (right, bottom) = (Math.Max(right, x + 1), Math.Max(bottom, y + 1));
                }
            }

            return new Silhouette(picture.Width, picture.Height, sum / (255f * picture.Width * picture.Height), left, top, right, bottom);
        }
    }
}
