/*
 * Throws toys at a Fence on a box entity and checks that it puts escaped ones back and leaves the
 * rest alone. The constructor switches gravity off, so that only the given velocities move the
 * toys, and hands the fence its inside in the box's own coordinates. The tests count the fence's
 * work through Returns and compare places in box space, where a squashed box still measures the
 * same.
 */
namespace Engine.Tests;

/// <summary>A fence with no walls round it, so that every toy thrown at it gets out unless the fence brings it back.</summary>
public sealed class FenceTests : IDisposable
{
    private static readonly Bounds3 Inside = new(new Vector3(-4, -3, -5), new Vector3(4, 3, 5));

    private readonly HeadlessHost _host = new();
    private readonly Entity _box;
    private readonly Fence _fence;

    public FenceTests()
    {
        Services.Get<Physics>().Gravity = Vector3.Zero;
        _box = new Entity("Box") { LocalPosition = new Vector3(10, -90, 3) };
        _fence = _box.Add<Fence>(fence => fence.Inside = Inside);
    }

    public void Dispose() => _host.Dispose();

    // Out through each side, in a box squashed as a narrow window squashes it or not, and drifting along the side meanwhile.
    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(-1, 0, 0, 0.75f)]
    [InlineData(0, 1, 0, 0.75f)]
    [InlineData(0, -1, 0, 1)]
    [InlineData(0, 0, 1, 0.75f)]
    [InlineData(0, 0, -1, 1)]
    public void AToyThatGetsOutIsPutBackAgainstTheSideItLeftByAndKeepsItsDrift(float x, float y, float z, float squash)
    {
        _box.LocalScale = new Vector3(squash, 1, squash);
        var outward = new Vector3(x, y, z);
        // Shifting the components round gives a vector square to any of the six axis directions:
        // (1, 0, 0) becomes (0, 0, 1), which is then doubled.
        var drift = new Vector3(outward.Y, outward.Z, outward.X) * 2;
        var toy = Toy(_box);
        toy.Velocity = Vector3.TransformNormal((outward * 30) + drift, _box.ToWorldMatrix);

        _host.WaitUntil(() => _fence.Returns > 0, timeout: 1);

        var solid = toy.Entity.Get<Collider>()!.WorldBounds;
        var (min, max) = (_box.ToLocal(solid.Min), _box.ToLocal(solid.Max));
        // Clamping changes nothing on a corner that lies inside already, so equality shows that it
        // does.
        AssertNear(Vector3.Clamp(min, Inside.Min, Inside.Max), min);
        AssertNear(Vector3.Clamp(max, Inside.Min, Inside.Max), max);
        var ahead = outward.X + outward.Y + outward.Z > 0;
        Assert.Equal(Vector3.Dot(outward, ahead ? Inside.Max : Inside.Min), Vector3.Dot(outward, ahead ? max : min), 1e-3f);
        // Undoing the squash brings the velocity back to box space, where only the drift may
        // remain and the outward 30 is gone.
        AssertNear(drift, Vector3.TransformNormal(toy.Velocity, Matrix4x4.CreateScale(1 / squash, 1, 1 / squash)));

        _host.Wait(0.5f);
        Assert.Equal(1, _fence.Returns);
    }

    [Fact]
    public void ToysItDoesNotHoldGoWhereTheyArePutOrThrown()
    {
        var lifted = Toy(_box);
        lifted.IsKinematic = true;
        var outsider = Toy(new Entity("Beside"));
        outsider.Velocity = new Vector3(30, 0, 0);

        _host.Step();
        lifted.Entity.LocalPosition = new Vector3(0, 50, 0);
        _host.Wait(1);

        Assert.Equal(0, _fence.Returns);
        Assert.Equal(new Vector3(0, 50, 0), lifted.Entity.LocalPosition);
        // The toy under another parent flies on at 30 a second, so after about a second it is near
        // x = 30.
        Assert.InRange(outsider.Entity.Position.X, 25, 35);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}");

    private static RigidBody Toy(Entity parent)
    {
        var toy = new Entity("Toy", parent);
        toy.Add<BoxCollider>();
        return toy.Add<RigidBody>(body => body.Mass = 40);
    }
}
