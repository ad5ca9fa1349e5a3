/*
 * Runs rigid bodies in a pile on a headless host and checks where the simulation takes them. A
 * test places toys with _pile.Toy, lets _host advance by Step or Wait, changes something by code
 * and then reads positions, velocities or ray hits. xUnit makes a new instance, and with it a new
 * host and pile, for each test. The resting heights expected here rely on a Shapes[0] toy lying
 * with its centre 0.8 above the inner floor.
 */
namespace Engine.Tests;

/// <summary>One or two bodies at a time: what code does to them from outside, and what a ray finds.</summary>
public sealed class BodyTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Pile _pile = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives a place by its height above the pile's inner floor. The default 0.8 is where a
    /// Shapes[0] toy rests, so a second one stacked on it rests at 0.8 + 1.6 = 2.4.
    /// </summary>
    private static Vector3 Floor(float x, float z, float height = 0.8f) => new(x, Pile.Inside.Min.Y + height, z);

    [Fact]
    public void TwoToysThatStartInsideEachOtherPartAndStayTogether()
    {
        _pile.Physics.Gravity = Vector3.Zero;
        var (left, right) = (_pile.Toy(new Vector3(0, -8, 0), Pile.Shapes[0]), _pile.Toy(new Vector3(0.6f, -8.1f, 0.1f), Pile.Shapes[0]));

        // The solver pushes them apart without leaving them any speed, so the speed is in the strides.
        var fastest = _pile.LargestStride(_host, 90) / World.FrameTime;

        Assert.InRange(fastest, 0.5f, 12);
        Assert.InRange(Vector3.Distance(left.Entity.Position, right.Entity.Position), 1.55f, 1.7f);
    }

    /// <summary>
    /// The rows fit a mass of 40 and a frame of 1/60 second: an impulse of 400 / 40 gives 10, a
    /// force of 2400 / 40 / 60 gives 1, and an acceleration of 60 / 60 gives 1, while a velocity
    /// change goes in as it is.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 400, 10)]
    [InlineData(ForceMode.VelocityChange, 10, 10)]
    [InlineData(ForceMode.Force, 2400, 1)]
    [InlineData(ForceMode.Acceleration, 60, 1)]
    public void ForcesChangeTheVelocityByTheirMode(ForceMode mode, float push, float expected)
    {
        _pile.Physics.Gravity = Vector3.Zero;
        var toy = _pile.Toy(new Vector3(0, 0, 0));
        toy.Drag = 0;
        _host.Step();

        toy.AddForce(new Vector3(push, 0, 0), mode);
        _host.Step();

        Assert.Equal(expected, toy.Velocity.X, 0.01f);
    }

    [Fact]
    public void GravityCanChangeAtAnyTime()
    {
        var toy = _pile.Toy(new Vector3(0, 0, 0));
        toy.Drag = 0;
        _host.Step();
        _pile.Physics.Gravity = new Vector3(0, -25, 0);
        // The toy may already be falling after its first step, so only the gain since the change
        // is compared: -25 over 0.5 seconds is -12.5.
        var before = toy.Velocity.Y;
        _host.Wait(0.5f);

        Assert.Equal(-12.5f, toy.Velocity.Y - before, 0.2f);
    }

    [Fact]
    public void ARayFindsTheTopToyAndOnlyTheLayersItAsksFor()
    {
        var lower = _pile.Toy(Floor(1, 1), Pile.Shapes[0]);
        // Set down 0.05 above the 2.4 at which it will rest, so it settles with its top at 3.2,
        // the height the ray must report.
        var upper = _pile.Toy(Floor(1, 1, 2.45f), Pile.Shapes[0]);
        _host.Wait(1);
        var (from, down) = (_pile.Layer.ToWorld(new Vector3(1.2f, 90, 1.1f)), -Vector3.UnitY);

        Assert.True(_pile.Physics.Raycast(from, down, out var any));
        Assert.Equal("Lid", any.Entity.Name);
        // The mask has one bit per layer; without it the same ray stops at the lid first.
        Assert.True(_pile.Physics.Raycast(from, down, out var toy, layers: 1 << Pile.ToyLayer));
        Assert.Same(upper.Entity, toy.Entity);
        Assert.Equal("ElementLayer", toy.Entity.Parent!.Name);
        Assert.Equal(_pile.Layer.ToWorld(new Vector3(0, Pile.Inside.Min.Y + 3.2f, 0)).Y, toy.Point.Y, 0.05f);

        upper.Entity.Get<Collider>()!.Enabled = false;
        Assert.True(_pile.Physics.Raycast(from, down, out toy, layers: 1 << Pile.ToyLayer));
        Assert.Same(lower.Entity, toy.Entity);

        // A toy lifted high for a guide is kinematic, and still a target.
        upper.Entity.Get<Collider>()!.Enabled = true;
        upper.IsKinematic = true;
        upper.Entity.LocalPosition = new Vector3(1, 50, 1);
        _host.Step();
        Assert.True(_pile.Physics.Raycast(from, down, out toy, layers: 1 << Pile.ToyLayer));
        Assert.Same(upper.Entity, toy.Entity);
        Assert.False(_pile.Physics.Raycast(from, Vector3.UnitY, out _, layers: 1 << Pile.ToyLayer));
    }

    [Fact]
    public void AKinematicToyGoesOnlyWhereItsEntityIsPutAndPushesOthers()
    {
        var held = _pile.Toy(new Vector3(0, -5, 0), Pile.Shapes[0]);
        held.IsKinematic = true;
        var resting = _pile.Toy(Floor(4, 0), Pile.Shapes[0]);
        _host.Wait(1);
        Assert.Equal(-5, held.Entity.LocalPosition.Y, 1e-4f);

        var sweep = _host.World.Time.Frame;
        for (var frame = 0; frame < 60; frame++)
        {
            held.Entity.LocalPosition = new Vector3(frame / 10f, Pile.Inside.Min.Y + 0.8f, 0);
            _host.Step();
        }

        Assert.True(_host.World.Time.Frame > sweep);
        // The held toy ends at 59 / 10 = 5.9 and has shoved the other from 4 to about 5.9 + 1.6 =
        // 7.5, which the range allows for with room on both sides.
        Assert.InRange(resting.Entity.LocalPosition.X, 6.5f, 8);
        Assert.Equal(5.9f, held.Entity.LocalPosition.X, 1e-4f);

        held.IsKinematic = false;
        held.Entity.LocalPosition = new Vector3(0, -5, 0);
        _host.Wait(1);
        Assert.Equal(Pile.Inside.Min.Y + 0.8f, held.Entity.LocalPosition.Y, 0.05f);
    }

    [Theory]
    [InlineData("freeze")]
    [InlineData("destroy")]
    [InlineData("shrink")]
    public void TakingAToyOutFromUnderAnotherWakesItToFall(string how)
    {
        var lower = _pile.Toy(Floor(0, 0), Pile.Shapes[0]);
        var upper = _pile.Toy(Floor(0, 0, 2.4f), Pile.Shapes[0]);
        _host.Wait(2);
        // The toy must be asleep first, or its fall would not show that the change woke it.
        Assert.True(upper.IsSleeping);

        switch (how)
        {
            case "freeze":
                lower.IsKinematic = true;
                lower.Entity.Get<Collider>()!.Enabled = false;
                break;
            case "destroy":
                lower.Entity.Destroy();
                break;
            case "shrink":
                lower.Entity.LocalScale = new Vector3(0.5f);
                break;
        }

        _host.Wait(1.5f);
        // Shrunk to half, the lower toy is 0.8 high and still carries the upper one, whose centre
        // then lies at 0.8 + 0.8 = 1.6; in the other cases the upper one reaches the floor.
        var expected = how == "shrink" ? 1.6f : 0.8f;
        Assert.Equal(Pile.Inside.Min.Y + expected, upper.Entity.LocalPosition.Y, 0.05f);
    }

    // Pairs of bodies that have not moved since they were last searched for contacts are not searched again, so a
    // change by code to a body at rest, whether it moves, turns or grows it, must have its pairs searched anew. The
    // two cubes float with their upright boxes overlapping but apart, so that no contact from before can part them.
    [Theory]
    [InlineData("slide")]
    [InlineData("turn")]
    [InlineData("grow")]
    public void AToyChangedByCodeIntoANeighbourAtRestPushesItAway(string how)
    {
        _pile.Physics.Gravity = Vector3.Zero;
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        var changed = _pile.Toy(new Vector3(0, -8, 0), Pile.Shapes[0], quarter);
        var neighbour = _pile.Toy(new Vector3(1.5f, -8, 1.5f), Pile.Shapes[0]);
        _host.Wait(2);
        Assert.True(changed.IsSleeping && neighbour.IsSleeping);
        var (bounds, other) = (changed.Entity.Get<Collider>()!.WorldBounds, neighbour.Entity.Get<Collider>()!.WorldBounds);
        Assert.True(bounds.Max.X > other.Min.X && bounds.Max.Z > other.Min.Z);
        var resting = neighbour.Entity.Position;

        // With cubes of side 1.6 the centres lie 2.12 apart on the diagonal, while the turned
        // cube's face and the neighbour's corner reach 0.8 + 1.13 = 1.93, leaving a gap. Sliding
        // cuts the distance to 1.70, turning leaves 1.5 per axis where 1.6 is needed, and growing
        // raises the reach to 2.33, so each change makes them overlap.
        switch (how)
        {
            case "slide":
                changed.Entity.LocalPosition += new Vector3(0.3f, 0, 0.3f);
                break;
            case "turn":
                changed.Entity.LocalRotation = Quaternion.Identity;
                break;
            case "grow":
                changed.Entity.LocalScale = new Vector3(1.5f);
                break;
        }

        _host.Wait(1);
        Assert.InRange(Vector3.Distance(neighbour.Entity.Position, resting), 0.03f, 5);
    }

    [Fact]
    public void ReParentingKeepsTheWorldPlaceOrMovesTheBodyWithTheEntity()
    {
        var slot = new Entity("Slot") { LocalPosition = new Vector3(0, Pile.LayerHeight, 0), LocalScale = new Vector3(2) };
        var toy = _pile.Toy(Floor(2, 2), Pile.Shapes[0]);
        _host.Wait(1);
        var world = toy.Entity.Position;

        toy.IsKinematic = true;
        toy.Entity.SetParent(slot, keepWorld: true);
        _host.Step();
        Assert.InRange(Vector3.Distance(world, toy.Entity.Position), 0, 1e-4f);
        Assert.Equal(world.Y, toy.Entity.Get<Collider>()!.WorldBounds.Centre.Y, 1e-3f);

        toy.Entity.SetParent(_pile.Layer);
        // Undoes whatever local scale the stay under the slot, itself scaled by 2, has left on the
        // toy; the resting height of 0.8 holds only at full size.
        toy.Entity.LocalScale = Vector3.One;
        toy.IsKinematic = false;
        toy.Entity.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 9);
        _host.Wait(1.5f);

        // Kept local: it came back higher in the box, at the place it had under the slot, turned, and fell to the floor.
        Assert.Equal(Pile.Inside.Min.Y + 0.8f, toy.Entity.LocalPosition.Y, 0.05f);
        Assert.Equal(toy.Entity.Position.X, toy.Entity.Get<Collider>()!.WorldBounds.Centre.X, 1e-3f);
        var facing = Vector3.Transform(Vector3.UnitX, toy.Entity.LocalRotation);
        // A turn of +20 degrees about Y carries +X towards -Z, hence the minus sign.
        Assert.Equal(-20, float.RadiansToDegrees(MathF.Atan2(facing.Z, facing.X)), 0.5f);
    }
}
