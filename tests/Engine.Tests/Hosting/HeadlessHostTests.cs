/*
 * Checks the host's frame clock, its timed waits and how long a key release lasts, by stepping the
 * host and reading its state between steps.
 */
namespace Engine.Tests;

public class HeadlessHostTests : UiTest
{
    [Fact]
    public void TheClockKeepsExactPaceWithTheFrames()
    {
        var start = Host.Clock.GetUtcNow();

        Host.Wait(0.1f);
        Assert.Equal(6, Host.World.Time.Frame);

        Host.Wait(59.9f);
        // Cutting each frame to whole ticks would lose two thirds of a tick, or 2400 over these
        // 3600 frames.
        Assert.Equal(TimeSpan.FromMinutes(1), Host.Clock.GetUtcNow() - start);
    }

    [Fact]
    public void AWaitThatRunsOutNamesItsCondition()
    {
        var failure = Assert.Throws<TimeoutException>(() => Host.WaitUntil(() => Root.IsDestroyed, timeout: 1));

        Assert.Contains("Root.IsDestroyed", failure.Message);
    }

    [Fact]
    public void AKeyIsReleasedForOneFrameOnly()
    {
        Host.Press(Key.Escape);
        Assert.True(Input.Current.WasReleased(Key.Escape));

        Host.Step();
        Assert.False(Input.Current.WasReleased(Key.Escape));
    }
}
