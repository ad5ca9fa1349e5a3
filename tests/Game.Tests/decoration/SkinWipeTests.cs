/*
 * Compares the seconds of a SkinWipe with worked values, with a headless host for each case.
 */
namespace Game.Tests;

/// <summary>How long a wipe takes: by the part of the picture that the 1920 by 1080 screen shows, within bounds.</summary>
public sealed class SkinWipeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(TilingDirection.ToRight, -700, 700, 100, 1.03f)]
    [InlineData(TilingDirection.ToRight, -100, 100, 100, 0.83f)]
    [InlineData(TilingDirection.ToRight, -1400, 1400, 100, 1.33f)]
    [InlineData(TilingDirection.ToRight, -400, 1800, 100, 1.0014f)]
    [InlineData(TilingDirection.ToRightTop, -560, 560, 840, 1.03f)]
    [InlineData(TilingDirection.ToRightTop, -560, 560, 1400, 1.1414f)]
    [InlineData(TilingDirection.None, -700, 700, 100, 0.01f)]
    public void ItTakesTheShownPartOfThePictureAt1400UnitsASecond(TilingDirection direction, float left, float right, float height, float seconds)
    {
        // 1400 units take 1 second plus 0.03. A width of 200 is raised to 0.8, and 2800 is cut to
        // 1920 and then held at 1.3. From -400 to 1800 the screen shows 1360. ToRightTop uses the
        // diagonal: 1120 by 840 gives 1400.
        var picture = new Box(new Vector2(left, -height / 2), new Vector2(right, height / 2));
        Assert.Equal(seconds, new SkinWipe(direction, picture).Seconds, 0.001f);
    }
}
