using Match3D;
using Presentation;

namespace Game.Tests;

/// <summary>
/// A record, the flattest toy there is, alone in the scene's own box with its real hull: dropped flat, it comes to rest
/// level, its drawn rim on the floor all round; thrown along the floor as hard as a fan throws it, into each wall and each
/// corner, lying flat or standing on its rim, it stays inside in every frame.
/// </summary>
public sealed class ToyBoxWallTests : IDisposable
{
    /// <summary>As far as the bot lets a toy's hull stick out of the box.</summary>
    private const float Margin = 0.05f;

    /// <summary>How fast the fan drove the record that once went half a unit into a wall.</summary>
    private const float FanSpeed = 34;

    private static readonly Bounds3 Inside = new(MatchSceneTrees.InsideMin, MatchSceneTrees.InsideMax);

    private readonly HeadlessHost _host = new();
    private readonly Entity _box;
    private readonly ToyModel _model;
    private readonly RigidBody _record;
    private readonly MeshCollider _hull;

    public ToyBoxWallTests()
    {
        Services.Get<Physics>().Gravity = new Vector3(0, -40, 0);
        _box = MatchSceneTrees.Box().At(Vector3.Zero);
        _box.SetParent(null);
        var shape = ToyShapes.Find(MElementType.Record)!;
        var toy = new Entity("Record");
        _model = ToyShapes.Build(shape, shape.Colors[0]);
        _hull = toy.Add<MeshCollider>(collider => collider.Mesh = _model.Hull);
        _record = toy.Add<RigidBody>(body => (body.Mass, body.Drag, body.AngularDrag) = (40, 1, 25));
    }

    public void Dispose() => _host.Dispose();

    // Its solid as thin at the rim as a lens once tipped it onto its edge, the drawn rim sunk into the floor on one side,
    // torn off by the felt, and standing off it on the other.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    public void ARecordDroppedFlatRestsLevelWithItsRimOnTheFloor(float turn)
    {
        var toy = _record.Entity;
        toy.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
        toy.Position = new Vector3(Inside.Centre.X, Inside.Min.Y + 0.5f, Inside.Centre.Z);
        _host.Wait(3);

        // The lowest point of the drawn rim in each twelfth of the way round, where it meets the floor.
        var outer = _model.Mesh.Bounds.Max.X;
        var lowest = new float[12];
        Array.Fill(lowest, float.PositiveInfinity);
        foreach (var vertex in _model.Mesh.Vertices)
        {
            var flat = new Vector2(vertex.Position.X, vertex.Position.Z);
            if (flat.Length() < 0.9f * outer)
                continue;
            var twelfth = (int)((MathF.Atan2(flat.Y, flat.X) + MathF.PI) / (2 * MathF.PI) * 12) % 12;
            lowest[twelfth] = MathF.Min(lowest[twelfth], toy.ToWorld(vertex.Position).Y - Inside.Min.Y);
        }

        Assert.All(lowest, height => Assert.InRange(height, -0.01f, 0.01f));
    }

    // The felt of the floor and the stitches of its seam all round lie lower than the rim of a record lying on them, so
    // that a record lying across the seam covers its stitches: they stood higher than the whole record, and showed
    // across its edge.
    [Fact]
    public void NothingDrawnOnTheFloorStandsAsHighAsTheRimOfARecordLyingOnIt()
    {
        var floor = _box.Need("Floor");
        var rim = _model.Mesh.Bounds.Size.Y / 2;
        var drawn = floor.Get<MeshRenderer>()!.Mesh!.Vertices.ToArray().Select(vertex => floor.ToWorld(vertex.Position))
            .Where(point => point.X > Inside.Min.X && point.X < Inside.Max.X && point.Z > Inside.Min.Z && point.Z < Inside.Max.Z).ToList();

        Assert.True(drawn.Count > 100, $"{drawn.Count} corners drawn on the floor");
        Assert.True(drawn.Max(point => point.Y) - Inside.Min.Y < rim, $"the floor's drawing stands {drawn.Max(point => point.Y) - Inside.Min.Y} high, a record's rim {rim}");
    }

    /// <summary>Lying flat from the middle towards every wall and corner, and on its rim along each side wall into the corners.</summary>
    public static TheoryData<bool, float, float, float> Throws()
    {
        var throws = new TheoryData<bool, float, float, float>();
        foreach (var (x, z) in ((float, float)[])[(0, -1), (0, 1), (-1, 0), (1, 0), (-1, -1), (1, -1), (-1, 1), (1, 1)])
            throws.Add(false, 0, x, z);
        foreach (var side in (float[])[-1, 1])
        {
            foreach (var z in (float[])[-1, 1])
                throws.Add(true, side, 0, z);
        }

        return throws;
    }

    [Theory]
    [MemberData(nameof(Throws))]
    public void ARecordThrownAlongTheFloorIntoAWallOrCornerStaysInside(bool onRim, float side, float x, float z)
    {
        // On its rim it stands against a side wall, and is thrown along it edge first, pressed a little into the wall.
        var toy = _record.Entity;
        var throwing = new Vector3(x, 0, z);
        if (onRim)
        {
            toy.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            toy.Position = new Vector3(side > 0 ? Inside.Max.X - 0.2f : Inside.Min.X + 0.2f, Inside.Min.Y + 1, Inside.Centre.Z);
            throwing += new Vector3(side * 0.3f, 0.6f, 0);
        }
        else
        {
            toy.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
            toy.Position = new Vector3(Inside.Centre.X, Inside.Min.Y + 1, Inside.Centre.Z);
        }

        _host.Wait(1);
        Assert.True(IsInside(out var settled), settled.ToString());

        _record.Velocity = Vector3.Normalize(throwing) * FanSpeed;
        for (var frame = 0; frame < 90; frame++)
        {
            _host.Step();
            Assert.True(IsInside(out var bounds), $"frame {frame}: {bounds}");
        }
    }

    private bool IsInside(out Bounds3 bounds)
    {
        bounds = _hull.WorldBounds;
        var (low, high) = (Inside.Min - new Vector3(Margin), Inside.Max + new Vector3(Margin));
        return Vector3.Min(bounds.Min, low) == low && Vector3.Max(bounds.Max, high) == high;
    }
}
