/*
 * Checks what a bake may carry over from earlier runs and how a damaged result is refused. The
 * tests bake more than once in the same scratch folder and change something in between, such as a
 * definition, a cache file, a broken config or the manifest.
 */
namespace Bake.Tests;

public sealed class IncrementalTests : BakeTest
{
    [Fact]
    public void AChangedDefinitionRedrawsOnlyWhatUsesIt()
    {
        Write("defs/common.svg", Svg($"<g id='coat'>{Filled("#F00")}</g>"));
        Write("pictures/User.svg", Svg("<use href='#coat'/>"));
        Write("pictures/Other.svg", Svg(Filled("#0F0")));
        Bake();

        Write("defs/common.svg", Svg($"<g id='coat'>{Filled("#0000FF")}</g>"));

        Assert.Equal("0000FFFF", Pixel(Bake().FindPictureSprite("User.png")));
        // One file each for User before the change, User after it and Other. A fourth would mean
        // that Other was drawn again for a definition it does not use.
        Assert.Equal(3, Directory.GetFiles(PathOf("cache")).Length);
    }

    [Fact]
    public void ANewCheckoutTakesItsPicturesFromTheCache()
    {
        Write("pictures/Red.svg", Svg(Filled("#F00")));
        Bake();
        var red = Assert.Single(Directory.GetFiles(PathOf("cache")));
        Write("pictures/Blue.svg", Svg(Filled("#00F")));
        Bake();

        // Puts the blue picture's data under the red one's cache name. If Red.png then comes out
        // blue, it was read from the cache and not drawn again; the fresh output folder rules out
        // reuse of earlier output.
        File.Copy(Directory.GetFiles(PathOf("cache")).Single(file => file != red), red, overwrite: true);

        Assert.Equal("0000FFFF", Pixel(Bake("second").FindPictureSprite("Red.png")));
    }

    [Fact]
    public void AFailedBakeFailsAgainUntilItsCauseIsGone()
    {
        Write("Configs/Good.json", "[1]");
        Write("Configs/Levels/Bad.json", "{ \"moves\": }");
        AssertRefused("Bad.json", "not valid JSON");
        // Repeated on purpose: a failed run must not leave the bad file recorded as done, or the
        // second bake would pass.
        AssertRefused("Bad.json", "not valid JSON");

        File.Delete(PathOf("assets/Configs/Levels/Bad.json"));

        Assert.Equal("[1]", Bake().FindText("Configs/Good.json"));
    }

    /// <summary>A manifest that is a pipe, or a link to an endless device, fails the start at once instead of holding it.</summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("endless")]
    public async Task AManifestThatIsNoRegularFileIsRefusedWithoutWaiting(string kind)
    {
        Write("pictures/Other.svg", Svg(Filled("#0F0")));
        Bake();
        var manifest = PathOf("content/manifest.json");
        File.Delete(manifest);
        if (kind == "pipe")
            System.Diagnostics.Process.Start("mkfifo", [manifest]).WaitForExit();
        else
            File.CreateSymbolicLink(manifest, "/dev/zero");

        // Opening a pipe without a writer blocks, and reading an endless device never finishes.
        // Running the constructor on another thread with a time limit turns such a hang into a
        // failed test after 20 seconds.
        var refused = await Task.Run(() => Record.Exception(() => new BakedContent(PathOf("content")))).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Contains("not a regular file", Assert.IsType<InvalidDataException>(refused).Message);
    }
}
