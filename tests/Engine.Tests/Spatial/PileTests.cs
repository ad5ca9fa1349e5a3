namespace Engine.Tests;

/// <summary>A full box of toys: how it settles, what the fan does to it, and what comes back in.</summary>
public sealed class PileTests : IDisposable
{
    private const int Full = 219;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFullBoxDroppedInOneFrameComesToRestInsideWithoutJitter()
    {
        var pile = new Pile();
        pile.Spawn(Full);
        _host.Wait(6);

        Assert.Empty(pile.Escaped());
        Assert.Equal(0, pile.Physics.AwakeBodyCount);
        Assert.InRange(pile.KineticEnergy(), 0, 1);
        Assert.InRange(pile.LargestStride(_host, 30), 0, 1e-3f);
    }

    [Fact]
    public void TwentyFansInARowLoseNoToyAndThePileSettlesAgain()
    {
        var pile = new Pile();
        pile.Spawn(Full);
        _host.Wait(4);

        var deepest = 0f;
        for (var fan = 0; fan < 20; fan++)
        {
            pile.Physics.Gravity = new Vector3(0, -25, 0);
            foreach (var toy in pile.Toys)
                toy.AddForce(new Vector3(pile.Random.Next(-1600, 1600), pile.Random.Next(800, 1000), pile.Random.Next(-1600, 1600)), ForceMode.Impulse);
            for (var frame = 0; frame < 90; frame++)
            {
                if (frame == 72)
                    pile.Physics.Gravity = new Vector3(0, -40, 0);
                _host.Step();

                // A toy may dent a wall for a frame when it hits it at full speed; it must never get through.
                Assert.Empty(pile.Outside(margin: 0.75f));
                deepest = MathF.Max(deepest, pile.Toys.Max(toy => toy.Entity.LocalPosition.Y));
            }
        }

        _host.Wait(6);
        Assert.InRange(deepest, -5, Pile.NearWallTop - 1);
        Assert.Empty(pile.Escaped());
        Assert.Equal(0, pile.Physics.AwakeBodyCount);
    }

    [Fact]
    public void AToyThrownBackFromTheBarComesInOverTheNearWall()
    {
        var pile = new Pile();
        pile.Spawn(60);
        _host.Wait(3);

        // From its slot above the near wall, 1.3 further in, then live, knocked down and in as the bar does it.
        for (var x = -6; x <= 6; x += 3)
        {
            var toy = pile.Toy(new Vector3(x + 0.03f, Pile.NearWallTop + 2.5f, Pile.Inside.Min.Z - 2 + 0.27f + 1.3f), Pile.Shapes[x & 3]);
            toy.Entity.LocalScale = new Vector3(0.55f);
            toy.AddForce(new Vector3(pile.Random.Next(-50, 50), -1000, pile.Random.Next(500, 600)), ForceMode.Impulse);
        }

        _host.Wait(0.4f);
        foreach (var toy in pile.Toys)
            toy.Entity.LocalScale = Vector3.One;
        _host.Wait(4);

        Assert.Empty(pile.Escaped());
    }

    [Fact]
    public void AnUnevenlyScaledBoxSquashesThePileAndItsShapesWithIt()
    {
        var pile = new Pile();
        pile.Spawn(120);
        _host.Wait(3);

        pile.Container.LocalScale = new Vector3(0.75f, 1, 0.75f);
        _host.Wait(5);

        Assert.Empty(pile.Escaped());
        Assert.Equal(0, pile.Physics.AwakeBodyCount);
        foreach (var toy in pile.Toys)
        {
            var mesh = ((MeshCollider)toy.Entity.Get<Collider>()!).Mesh!;
            var corners = mesh.Vertices.ToArray().Select(vertex => toy.Entity.ToWorld(vertex.Position)).ToList();
            var drawn = new Bounds3(corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
            var solid = toy.Entity.Get<Collider>()!.WorldBounds;
            Assert.InRange(Vector3.Distance(drawn.Min, solid.Min) + Vector3.Distance(drawn.Max, solid.Max), 0, 0.05f);
        }
    }

    public enum Meanwhile
    {
        Nothing,
        ANeighbourBuildsItsOwn,
        ANeighbourStepsInAnotherThread,
        StrayCollidersFarOff,
    }

    /// <summary>
    /// Every pose, bit for bit, whatever else runs in the process: other worlds building and stepping their own piles at
    /// the same moment, or solids far away in this one, which number the broad phase's pairs differently and so change
    /// the order in which it finds the pile's contacts.
    /// </summary>
    [Theory]
    [InlineData(Meanwhile.ANeighbourBuildsItsOwn)]
    [InlineData(Meanwhile.ANeighbourStepsInAnotherThread)]
    [InlineData(Meanwhile.StrayCollidersFarOff)]
    public void TheSameSeedGivesTheSamePileWhateverElseRunsMeanwhile(Meanwhile meanwhile)
    {
        (Vector3, Quaternion)[] Run(Meanwhile meanwhile)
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
                pile.Spawn(50);
                if (meanwhile == Meanwhile.ANeighbourBuildsItsOwn)
                {
                    using var builder = new HeadlessHost();
                    new Pile(seed: 3).Spawn(30);
                    host.World.MakeCurrent();
                }

                pile.Spawn(50, floorDepth: 6);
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

        var alone = Run(Meanwhile.Nothing);
        var beside = Run(meanwhile);
        _host.World.MakeCurrent();

        Assert.Equal(alone, beside);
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
