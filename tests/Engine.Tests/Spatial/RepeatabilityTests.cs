namespace Engine.Tests;

/// <summary>
/// A pile comes out the same, bit for bit, whatever else runs in the process: another world stepping its own pile in
/// another thread at the same moment, solids far off in this one, which number the broad phase's pairs differently
/// and so change the order in which it finds the pile's contacts, as a new process does, or work done in every frame
/// while the solids step on a thread of their own, as a window shows the frame before.
/// </summary>
public sealed class RepeatabilityTests
{
    public enum Meanwhile
    {
        Nothing,
        ANeighbourStepsInAnotherThread,
        StrayCollidersFarOff,
        WorkWhileTheSolidsStep,
    }

    [Theory]
    [InlineData(Meanwhile.ANeighbourStepsInAnotherThread)]
    [InlineData(Meanwhile.StrayCollidersFarOff)]
    [InlineData(Meanwhile.WorkWhileTheSolidsStep)]
    public void TheSameSeedGivesTheSamePoses(Meanwhile meanwhile) => Assert.Equal(Run(Meanwhile.Nothing), Run(meanwhile));

    /// <summary>
    /// The work that a step does meanwhile is done once a step, on the world's thread, before the frame is drawn, in a
    /// world with solids, whose step it waits for, and in one without.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WorkMeanwhileIsDoneOnceAStepBeforeTheDrawing(bool withSolids)
    {
        using var host = new HeadlessHost();
        if (withSolids)
            new Pile(seed: 5).Spawn(30);
        var thread = Environment.CurrentManagedThreadId;
        List<string> done = [];
        host.Draw = () => done.Add("draw");
        for (var frame = 0; frame < 20; frame++)
        {
            host.Step(meanwhile: () =>
            {
                Assert.Equal(thread, Environment.CurrentManagedThreadId);
                done.Add("meanwhile");
            });
        }

        Assert.Equal([.. Enumerable.Repeat<string[]>(["meanwhile", "draw"], 20).SelectMany(pair => pair)], done);
    }

    private static (Vector3, Quaternion)[] Run(Meanwhile meanwhile)
    {
        using var stop = new ManualResetEventSlim();
        var neighbour = meanwhile == Meanwhile.ANeighbourStepsInAnotherThread ? new Thread(() => Neighbour(stop)) : null;
        neighbour?.Start();
        try
        {
            using var host = new HeadlessHost();
            if (meanwhile == Meanwhile.StrayCollidersFarOff)
            {
                for (var i = 0; i < 37; i++)
                    new Entity($"Stray{i}") { LocalPosition = new Vector3(500 + (3 * i), 0, 0) }.Add<BoxCollider>();
            }

            var pile = new Pile(seed: 11);
            pile.Spawn(100);
            // Busy for a while on the world's thread, as showing a frame keeps it, touching nothing of the game.
            Action? work = meanwhile == Meanwhile.WorkWhileTheSolidsStep ? () => Thread.SpinWait(20_000) : null;
            for (var frame = 0; frame < 60; frame++)
                host.Step(meanwhile: work);
            pile.Fan(host, work);
            return pile.Poses();
        }
        finally
        {
            stop.Set();
            neighbour?.Join();
        }
    }

    private static void Neighbour(ManualResetEventSlim stop)
    {
        using var host = new HeadlessHost();
        var pile = new Pile(seed: 3);
        pile.Spawn(80);
        while (!stop.IsSet)
        {
            host.Step();
            if (host.World.Time.Frame % 40 == 0)
                pile.Fan(host);
        }
    }
}
