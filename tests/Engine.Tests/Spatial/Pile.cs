namespace Engine.Tests;

/// <summary>
/// A toy box as the matching mode builds one: a layer of toys 90 below the top, a floor under local -15, thick walls that
/// reach up to a lid, a lower wall on the near side over which toys come back from the bar, and a fence along the walls.
/// </summary>
internal sealed class Pile
{
    public const int ToyLayer = 0;
    public const int BoxLayer = 1;
    public const float LayerHeight = -90;

    /// <summary>The inside of the box, in the layer's space.</summary>
    public static readonly Bounds3 Inside = new(new Vector3(-7.5f, -16, -4.5f), new Vector3(8, 16, 6.5f));

    public const float NearWallTop = 11;
    public const float Thickness = 4;

    public static readonly Mesh[] Shapes =
    [
        Block("Cube", new Vector3(1.6f)),
        Block("Book", new Vector3(1.8f, 0.6f, 1.3f)),
        Drum("Drum", 0.8f, 1.4f, 12),
        Diamond("Diamond", 0.9f),
    ];

    public Pile(int seed = 7)
    {
        Random = new Random(seed);
        Container = new Entity("Container");
        Layer = new Entity("ElementLayer", Container) { LocalPosition = new Vector3(0, LayerHeight, 0) };
        Box = new Entity("Box", Container) { LocalPosition = new Vector3(0, LayerHeight, 0) };
        BuildBox();
        Fence = Layer.Add<Fence>(fence => fence.Inside = Inside);
        Physics.Gravity = new Vector3(0, -40, 0);
    }

    public Random Random { get; }


    public Entity Container { get; }

    public Entity Layer { get; }

    public Entity Box { get; }

    public Fence Fence { get; }

    public List<RigidBody> Toys { get; } = [];

    public Physics Physics => Services.Get<Physics>();

    /// <summary>One toy with the mode's body settings, at a place in the layer's space.</summary>
    public RigidBody Toy(Vector3 position, Mesh? mesh = null, Quaternion? rotation = null)
    {
        var toy = new Entity($"Toy{Toys.Count}", Layer) { LocalPosition = position, LocalRotation = rotation ?? Quaternion.Identity };
        toy.Add<MeshCollider>(collider => collider.Mesh = mesh ?? Shapes[Toys.Count % Shapes.Length]);
        var body = toy.Add<RigidBody>(body => (body.Mass, body.Drag, body.AngularDrag, body.TouchingAngularDrag) = (40, 1, 25, 10));
        Toys.Add(body);
        return body;
    }

    /// <summary>Drops toys in layers of six by four with jitter and random turns, all in one frame.</summary>
    public void Spawn(int count, float floorDepth = 13)
    {
        var (column, row) = (0, 0);
        for (var n = 0; n < count; n++)
        {
            var jitterX = column < 5 ? Between(-1.5f, 1.5f) : Between(-0.5f, 0);
            var position = new Vector3((2 * column) - 4 + jitterX, (1.5f * (n / 24)) - floorDepth, 3 - (1.5f * row) + Between(-0.5f, 0.5f));
            var turn = Quaternion.CreateFromYawPitchRoll(Degrees(), Degrees(), Degrees());
            Toy(position, rotation: turn);
            if (column + 1 > 5)
                row++;
            column = column + 1 > 5 || row > 3 ? 0 : column + 1;
            if (row == 4)
                row = 0;
        }
    }

    /// <summary>
    /// The fan: lighter gravity for 1.2 s, and one random knock, up and sideways, to every toy; each of its frames does
    /// <paramref name="meanwhile"/>, as a window's frame shows the one before.
    /// </summary>
    public void Fan(HeadlessHost host, Action? meanwhile = null)
    {
        Physics.Gravity = new Vector3(0, -25, 0);
        foreach (var toy in Toys)
            toy.AddForce(new Vector3(Random.Next(-1600, 1600), Random.Next(800, 1000), Random.Next(-1600, 1600)), ForceMode.Impulse);
        for (var frame = 0; frame < 72; frame++)
            host.Step(meanwhile: meanwhile);
        Physics.Gravity = new Vector3(0, -40, 0);
    }

    /// <summary>The toys whose colliders stick out of the box by more than <paramref name="margin"/>.</summary>
    public List<RigidBody> Escaped(float margin = 0.05f)
    {
        var (min, max) = (Layer.ToWorld(Inside.Min), Layer.ToWorld(Inside.Max));
        var inside = new Bounds3(Vector3.Min(min, max) - new Vector3(margin), Vector3.Max(min, max) + new Vector3(margin));
        return Toys.FindAll(toy =>
        {
            var bounds = toy.Entity.Get<Collider>()!.WorldBounds;
            return Vector3.Min(bounds.Min, inside.Min) != inside.Min || Vector3.Max(bounds.Max, inside.Max) != inside.Max;
        });
    }

    /// <summary>The toys whose middles are outside the box by more than <paramref name="margin"/>.</summary>
    public List<RigidBody> Outside(float margin) => Toys.FindAll(toy =>
    {
        var at = Layer.ToLocal(toy.Entity.Position);
        return Vector3.Distance(Vector3.Clamp(at, Inside.Min, Inside.Max), at) > margin;
    });

    public float KineticEnergy() => Toys.Sum(toy => 0.5f * toy.Mass * toy.Velocity.LengthSquared());

    public Vector3[] Places() => [.. Toys.Select(toy => toy.Entity.Position)];

    public (Vector3, Quaternion)[] Poses() => [.. Toys.Select(toy => (toy.Entity.Position, toy.Entity.Rotation))];

    /// <summary>How far the toy that moved most went in one frame, over so many frames.</summary>
    public float LargestStride(HeadlessHost host, int frames)
    {
        var largest = 0f;
        for (var i = 0; i < frames; i++)
        {
            var before = Places();
            host.Step();
            var after = Places();
            largest = MathF.Max(largest, before.Zip(after, Vector3.Distance).Max());
        }

        return largest;
    }

    public static Mesh Block(string name, Vector3 size)
    {
        var half = size / 2;
        return Corners(name, [.. from x in new[] { -1, 1 } from y in new[] { -1, 1 } from z in new[] { -1, 1 } select half * new Vector3(x, y, z)]);
    }

    public static Mesh Drum(string name, float radius, float height, int sides) => Corners(name,
    [
        .. from side in Enumerable.Range(0, sides)
           let angle = side * MathF.Tau / sides
           from y in new[] { -height / 2, height / 2 }
           select new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle)),
    ]);

    public static Mesh Diamond(string name, float radius) => Corners(name,
        [new(radius, 0, 0), new(-radius, 0, 0), new(0, radius, 0), new(0, -radius, 0), new(0, 0, radius), new(0, 0, -radius)]);

    /// <summary>A mesh of which only the corners matter here.</summary>
    public static Mesh Corners(string name, Vector3[] corners) =>
        new(name, [.. corners.Select(corner => new MeshVertex(corner, Vector3.UnitY, Color.White))], [0, 1, 2]);

    private void BuildBox()
    {
        var (min, max) = (Inside.Min, Inside.Max);
        var middle = (min + max) / 2;
        var size = max - min;
        const float t = Thickness;
        Wall("Floor", new Vector3(middle.X, min.Y - (t / 2), middle.Z), new Vector3(size.X + (2 * t), t, size.Z + (2 * t)));
        Wall("Lid", new Vector3(middle.X, max.Y + (t / 2), middle.Z), new Vector3(size.X + (2 * t), t, size.Z + (2 * t)));
        Wall("Left", new Vector3(min.X - (t / 2), middle.Y, middle.Z), new Vector3(t, size.Y, size.Z + (2 * t)));
        Wall("Right", new Vector3(max.X + (t / 2), middle.Y, middle.Z), new Vector3(t, size.Y, size.Z + (2 * t)));
        Wall("Far", new Vector3(middle.X, middle.Y, max.Z + (t / 2)), new Vector3(size.X, size.Y, t));
        var nearHeight = NearWallTop - min.Y;
        Wall("Near", new Vector3(middle.X, min.Y + (nearHeight / 2), min.Z - (t / 2)), new Vector3(size.X, nearHeight, t));
    }

    private void Wall(string name, Vector3 centre, Vector3 size) =>
        new Entity(name, Box) { LocalPosition = centre }.Add<BoxCollider>(box => (box.Size, box.Layer) = (size, BoxLayer));

    private float Between(float low, float high) => low + ((high - low) * Random.NextSingle());

    private float Degrees() => Random.Next(0, 360) * MathF.PI / 180;
}
