/*
 * Feeds frame times to a new FramePacer and counts the game steps it returns: sixty a second
 * whatever the monitor's rate.
 */
namespace Desktop.Tests;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(59.94)]
    [InlineData(75)]
    [InlineData(144)]
    public void TheGameRunsAtSixtyOnAnyMonitor(double hertz)
    {
        var pacer = new FramePacer();
        // 100 seconds of frames, so about 6000 steps; at 24 Hz that is 2400 frames of 2.5 steps on
        // average.
        var steps = Enumerable.Range(0, (int)Math.Round(hertz * 100)).Sum(_ => pacer.Advance(TimeSpan.FromSeconds(1 / hertz)));

        Assert.InRange(steps, 5998, 6001);
    }

    [Fact]
    public void JitterAtSixtyStillGivesOneStepAFrame()
    {
        var pacer = new FramePacer();

        Assert.All(Enumerable.Range(0, 600), frame =>
            Assert.Equal(1, pacer.Advance(TimeSpan.FromSeconds((frame % 2 == 0 ? 0.9 : 1.1) / 60))));
    }

    [Fact]
    public void AStallIsNotCaughtUp()
    {
        var pacer = new FramePacer();

        Assert.Equal(FramePacer.MostStepsAtOnce, pacer.Advance(TimeSpan.FromMinutes(1)));
        // No time has passed, so any step here would be left over from the stall.
        Assert.Equal(0, pacer.Advance(TimeSpan.Zero));
    }
}
