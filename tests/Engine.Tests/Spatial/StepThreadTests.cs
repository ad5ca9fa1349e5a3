namespace Engine.Tests;

/// <summary>A failure of the solids' step on their own thread reaches the frame it happened in.</summary>
public sealed class StepThreadTests
{
    [Fact]
    public void AStepThatFailsWhileTheWorkMeanwhileFailsTooIsToldInThatFrameAndNotTheNext()
    {
        using var world = new World(new WorldOptions());
        var failing = true;
        using var thread = new StepThread(world, () =>
        {
            if (failing)
                throw new InvalidOperationException("the step");
        });

        var both = Assert.Throws<AggregateException>(() => thread.Run(() => throw new InvalidOperationException("meanwhile")));
        Assert.Equal(["meanwhile", "the step"], both.InnerExceptions.Select(failure => failure.Message));

        failing = false;
        thread.Run(() => { });
    }
}
