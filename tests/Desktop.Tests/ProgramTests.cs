namespace Desktop.Tests;

[Collection(nameof(VirtualScreen))]
public sealed class ProgramTests(VirtualScreen screen)
{
    [LinuxFact]
    public void TheGameOpensItsWindowAndKeepsRunning()
    {
        using var game = new GameProcess("--size 640x360");

        screen.Do("sleep 3 mousemove --window %1 320 180 click 1 sleep 0.5");

        Assert.False(game.HasExited);
        Assert.DoesNotContain(
            File.ReadAllLines(Path.Combine(game.DataFolder, "files", "game.log")), line => line.Contains("Error"));
    }

    [LinuxFact]
    public void QuitAfterShowsThatManyFramesAndTellsWhenTheFirstWasShown()
    {
        using var game = new GameProcess("--size 640x360 --quit-after 3");
        var (code, output, errors) = game.WaitForExit();

        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Matches(@"^first frame \d+ ms after start\npeak resident \d+ MB\n$", output);
    }

    [LinuxFact]
    public void NoDisplayIsOneLineAndAFailure()
    {
        using var game = new GameProcess(hasDisplay: false);
        var (code, output, errors) = game.WaitForExit();

        Assert.Equal((1, ""), (code, output));
        Assert.Contains("no display", Assert.Single(errors));
    }

    [Theory]
    [InlineData("--size 12", "not a size")]
    [InlineData("--settings nowhere.json", "nowhere.json")]
    [InlineData("--quit-after -1", "--quit-after")]
    public void ABadValueIsOneLine(string arguments, string complaint)
    {
        using var game = new GameProcess(arguments);
        var (code, _, errors) = game.WaitForExit();

        Assert.NotEqual(0, code);
        Assert.Contains(complaint, Assert.Single(errors));
    }

    [Fact]
    public void AnUnknownOptionGetsTheUsage()
    {
        using var game = new GameProcess("--frobnicate");
        var (code, output, _) = game.WaitForExit();

        Assert.NotEqual(0, code);
        Assert.Contains("--size <WxH>", output);
    }
}
