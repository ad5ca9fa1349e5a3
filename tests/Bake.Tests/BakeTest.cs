/*
 * Gives each test its own temporary folder with assets, cache and output inside, and the helpers
 * to fill, bake and inspect it. xUnit creates a new instance per test, so the constructor supplies
 * fresh palettes and Dispose removes everything. A test writes files, then calls Bake to read the
 * result or AssertRefused to check the error.
 */
namespace Bake.Tests;

/// <summary>A scratch assets folder, baked for real and read back the way the game reads it.</summary>
public abstract class BakeTest : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("bake").FullName;

    protected BakeTest() => Write("defs/palettes.json", """
        {
          "red": { "light": "#F88", "main": "#F00", "dark": "#800", "line": "#400" },
          "blue": { "light": "#88F", "main": "#00F", "dark": "#008", "line": "#004" }
        }
        """);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    protected string PathOf(string file) => Path.Combine(_root, file);

    protected void Write(string file, string text)
    {
        var path = PathOf($"assets/{file}");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Each call starts a new ContentBake, but the cache folder stays the same whatever the output,
    /// so a second bake in one test can reuse the first one's work.
    /// </summary>
    protected IEnumerable<string> BakeErrors(string output = "content") =>
        new ContentBake(new SourceTree(PathOf("assets")), PathOf(output), PathOf("cache")).Run().Lines;

    protected BakedContent Bake(string output = "content")
    {
        Assert.Empty(BakeErrors(output));
        return new BakedContent(PathOf(output));
    }

    protected void AssertRefused(string file, string reason)
    {
        var error = Assert.Single(BakeErrors());
        Assert.Contains(Path.GetFileName(file), error);
        Assert.Contains(reason, error);
        Assert.DoesNotContain('\n', error);
    }

    protected static string Svg(string body, string root = "width='10' height='6'") =>
        $"<svg xmlns='http://www.w3.org/2000/svg' {root}>{body}</svg>";

    /// <summary>
    /// Large enough to cover any drawing in these tests. The paint goes in unescaped, so a caller
    /// can close the quote and add further attributes.
    /// </summary>
    protected static string Filled(string paint) => $"<rect width='4000' height='4000' fill='{paint}'/>";

    /// <summary>The RRGGBBAA of a pixel, counted from the sprite's top left.</summary>
    protected static string Pixel(Sprite? sprite, int x = 0, int y = 0)
    {
        Assert.NotNull(sprite);
        // Pixels are stored row by row with four bytes each. With a region starting at (2, 3) in a
        // texture 100 wide, x = 1 gives index 303 and byte 1212. Negative offsets read the pixels
        // around the sprite.
        var index = ((int)sprite.Region.Min.Y + y) * sprite.Texture.Width + (int)sprite.Region.Min.X + x;
        return Convert.ToHexString(sprite.Texture.LoadPixels(), index * 4, 4);
    }
}
