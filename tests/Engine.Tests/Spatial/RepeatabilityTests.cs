namespace Engine.Tests;

/// <summary>
/// A pile comes out the same, bit for bit, whatever else runs in the process: another world stepping its own pile in
/// another thread at the same moment, or solids far off in this one, which number the broad phase's pairs differently
/// and so change the order in which it finds the pile's contacts, as a new process does.
/// </summary>
public sealed class RepeatabilityTests
{
    public enum Meanwhile
    {
        Nothing,
        ANeighbourStepsInAnotherThread,
        StrayCollidersFarOff,
    }

    [Theory]
    [InlineData(Meanwhile.ANeighbourStepsInAnotherThread)]
    [InlineData(Meanwhile.StrayCollidersFarOff)]
    public void TheSameSeedGivesTheSamePoses(Meanwhile meanwhile) => Assert.Equal(Run(Meanwhile.Nothing), Run(meanwhile));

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
            host.Wait(1);
            pile.Fan(host);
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
