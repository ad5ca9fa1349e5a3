namespace Engine.Tests;

/// <summary>
/// The solids' step on their own thread: a failure of it reaches the frame it happened in, and the work done meanwhile may
/// not reach a body, which is half-way through the step.
/// </summary>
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

    [Theory]
    [InlineData("its velocity")]
    [InlineData("whether it sleeps")]
    [InlineData("a push")]
    [InlineData("a ray")]
    [InlineData("its bounds")]
    public void WorkMeanwhileThatReachesABodyFailsItsFrame(string reach)
    {
        using var host = new HeadlessHost();
        var pile = new Pile();
        pile.Spawn(12);
        var toy = pile.Toys[0];
        Action touch = reach switch
        {
            "its velocity" => () => _ = toy.Velocity,
            "whether it sleeps" => () => _ = toy.IsSleeping,
            "a push" => () => toy.AddForce(Vector3.UnitY),
            "a ray" => () => pile.Physics.Raycast(Vector3.Zero, -Vector3.UnitY, out _),
            _ => () => _ = toy.Entity.Get<MeshCollider>()!.WorldBounds,
        };
        host.Step(10);

        // The same reach between the frames is the game's own, as is work meanwhile that touches no body.
        touch();
        host.Step(meanwhile: () => Thread.SpinWait(1000));
        var refused = Assert.Throws<InvalidOperationException>(() => host.Step(meanwhile: touch));
        Assert.Contains("while the solids take their step", refused.Message);
        touch();
        host.Step();
    }
}
