/*
 * Fills the box that Pile builds and checks what the physics does with it: settling, repeated
 * fans, toys thrown back in, uneven scaling, repeatable runs, overlapping starts and hard throws.
 * A test makes a Pile, adds toys with Spawn or Toy, steps the host frame by frame or by seconds,
 * then measures the outcome through Pile's own helpers. The host has to exist before the Pile,
 * which fetches Physics from the current services in its constructor. The toys' random turns and
 * knocks come from the Pile's seeded Random, so the order of calls that draw from it shapes the
 * outcome.
 */
namespace Engine.Tests;

/// <summary>A full box of toys: how it settles, what the fan does to it, and what comes back in.</summary>
public sealed class PileTests : IDisposable
{
    /// <summary>
    /// Spawn puts 24 toys in a layer, so this makes nine whole layers and three toys of a tenth,
    /// starting from 13 below the layer's origin up to 0.5 above it.
    /// </summary>
    private const int Full = 219;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no pile is left over from
    /// another test.
    /// </summary>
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
        // LargestStride steps the host itself, 30 frames more, so this also shows that the pile
        // stays at rest after the checks above.
        Assert.InRange(pile.LargestStride(_host, 30), 0, 1e-3f);
    }

    [Fact]
    public void TwentyFansInARowLoseNoToyAndThePileSettlesAgain()
    {
        var pile = new Pile();
        pile.Spawn(Full);
        _host.Wait(4);

        var deepest = 0f;
        // Pile.Fan is written out here because the checks have to run after each single step, and
        // for 18 frames longer than the fan blows.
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

                Assert.Empty(pile.Outside(margin: 0.1f));
                // This keeps the greatest height of a toy's middle in the layer's space; the limit
                // below is 10, one under the near wall's top at 11.
                deepest = MathF.Max(deepest, pile.Toys.Max(toy => toy.Entity.LocalPosition.Y));
            }
        }

        _host.Wait(6);

        // The walls hold nearly every toy by themselves; the fence is for the odd one squeezed between two of them.
        Assert.InRange(pile.Fence.Returns, 0, 2);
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
            // The mask keeps the index in range for negative x too: -6, -3, 0, 3 and 6 pick shapes
            // 2, 1, 0, 3 and 2, where a remainder would go below zero.
            var toy = pile.Toy(new Vector3(x + 0.03f, Pile.NearWallTop + 2.5f, Pile.Inside.Min.Z - 2 + 0.27f + 1.3f), Pile.Shapes[x & 3]);
            toy.Entity.LocalScale = new Vector3(0.55f);
            toy.AddForce(new Vector3(pile.Random.Next(-50, 50), -1000, pile.Random.Next(500, 600)), ForceMode.Impulse);
        }

        _host.Wait(0.4f);
        // Back at full size after 0.4 s, the thrown toys need more room at once, and the pile has
        // to make it without pushing a toy out.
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

        // The box and the toys' layer both hang under the container, so walls and toys are
        // squeezed together.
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

    [Fact]
    public void TheSameSeedGivesTheSamePileWhateverOtherWorldsDoMeanwhile()
    {
        Vector3[] Run(bool withNeighbour)
        {
            using var host = new HeadlessHost();
            var pile = new Pile(seed: 11);
            pile.Spawn(50);
            if (withNeighbour)
            {
                using var neighbour = new HeadlessHost();
                new Pile(seed: 3).Spawn(30);
                // The rest of the run has to land in this host's world again, not in the
                // neighbour's.
                host.World.MakeCurrent();
            }

            pile.Spawn(50, floorDepth: 6);
            host.Wait(1);
            pile.Fan(host);
            return pile.Places();
        }

        var first = Run(withNeighbour: false);
        var second = Run(withNeighbour: false);
        var beside = Run(withNeighbour: true);
        _host.World.MakeCurrent();

        // The places are compared exactly, with no tolerance, so a difference in the last bit
        // fails.
        Assert.Equal(first, second);
        Assert.Equal(first, beside);
    }

    [Fact]
    public void OverlappingToysDroppedTogetherEaseApart()
    {
        var pile = new Pile();
        pile.Spawn(Full);

        // Sideways and up, a toy deep in another moves at the parting speed of 3 units a second; a free one may slide a little faster.
        var fastest = 0f;
        var places = pile.Places();
        for (var frame = 0; frame < 12; frame++)
        {
            _host.Step();
            var now = pile.Places();
            // Height is dropped because the toys are falling; times 60 turns a frame's distance
            // into a second's, so 0.05 a frame counts as 3.
            fastest = MathF.Max(fastest, places.Zip(now, (a, b) => Vector3.Distance(a with { Y = 0 }, b with { Y = 0 })).Max() * 60);
            places = now;
        }

        Assert.InRange(fastest, 0, 5);
    }

    [Fact]
    public void AToyThrownAtAWallAtFullSpeedDoesNotSinkIntoIt()
    {
        var pile = new Pile();
        var deepest = 0f;
        foreach (var (direction, speed) in new[] { (Vector3.UnitX, 45f), (-Vector3.UnitX, 45f), (Vector3.UnitZ, 45f), (-Vector3.UnitZ, 45f), (-Vector3.UnitY, 55f) })
        {
            var toy = pile.Toy(new Vector3(0, -8, 1), Pile.Shapes[0]);
            toy.Velocity = direction * speed;
            for (var frame = 0; frame < 40; frame++)
            {
                _host.Step();
                var bounds = toy.Entity.Get<Collider>()!.WorldBounds;
                var (min, max) = (pile.Layer.ToLocal(bounds.Min), pile.Layer.ToLocal(bounds.Max));
                // Positive on an axis where the collider passes the inside: a right edge at 8.05
                // against 8 gives 0.05.
                var over = Vector3.Max(Pile.Inside.Min - min, max - Pile.Inside.Max);
                deepest = MathF.Max(deepest, MathF.Max(over.X, MathF.Max(over.Y, over.Z)));
            }

            // The next throw starts from the same spot, so this toy must be gone from the world
            // first.
            toy.Entity.DestroyNow();
            pile.Toys.Clear();
        }

        Assert.InRange(deepest, 0, 0.1f);
    }
}
