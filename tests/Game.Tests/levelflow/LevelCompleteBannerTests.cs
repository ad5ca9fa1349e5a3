namespace Game.Tests;

/// <summary>The banner of a finished level, with Wren leaping behind it, at each shape of screen.</summary>
public sealed class LevelCompleteBannerTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void WrenStaysWhollyOnScreenThroughHerLeap(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var alert = game.Show(() => LevelCompleteAlert.Create());
        var wren = alert.Entity.Subtree(includeInactive: true).First(part => part.Name == "GirlAni").Get<Rig>()!;
        var screen = game.World.Screen.WorldBounds;
        var highest = float.MinValue;
        var peak = 0f;
        for (var frame = 0; wren.IsAlive() && wren.Entity.ActiveInHierarchy && frame < 3 * 60; frame++)
        {
            var drawn = PaintedOutline.Of(wren);
            if (drawn.Max.Y > highest)
                (highest, peak) = (drawn.Max.Y, frame / 60f);
            Assert.True(screen.Intersect(drawn) == drawn, $"at {frame / 60f:0.00} s Wren is drawn at {drawn}, past the screen's {screen}");
            game.Step();
        }

        // She was measured through her leap, which is when she is highest.
        Assert.InRange(peak, 0.15f, 0.7f);
    }
}
