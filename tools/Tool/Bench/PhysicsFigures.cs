namespace Tool.Bench;

/// <summary>
/// What the solids cost: a full box of 219 toys dropped in one frame and settling, then thrown up by the fan again and
/// again. Times are of the physics step alone, in milliseconds.
/// </summary>
internal sealed record PhysicsFigures(double[] Settling, double[] Fanned)
{
    private const int Toys = 219;
    private const int SettlingFrames = 240;
    private const int Fans = 10;
    private const int FramesAFan = 90;

    public static PhysicsFigures Measure()
    {
        using var host = new HeadlessHost();
        var random = new Random(7);
        var physics = Services.Get<Physics>();
        physics.Gravity = new Vector3(0, -40, 0);
        var layer = new Entity("ElementLayer");
        BuildBox(layer);
        var shapes = new[] { Corners("Cube", Box(1.6f, 1.6f, 1.6f)), Corners("Book", Box(1.8f, 0.6f, 1.3f)), Corners("Drum", Drum(0.8f, 1.4f)) };
        var toys = new List<RigidBody>();
        for (var n = 0; n < Toys; n++)
        {
            var (column, row) = (n % 6, n / 6 % 4);
            var position = new Vector3((2 * column) - 4 + (random.NextSingle() * 3) - 1.5f, (1.5f * (n / 24)) - 13, 3 - (1.5f * row) + random.NextSingle() - 0.5f);
            var toy = new Entity($"Toy{n}", layer) { LocalPosition = position, LocalRotation = Quaternion.CreateFromYawPitchRoll(random.Next(360), random.Next(360), random.Next(360)) };
            toy.Add<MeshCollider>(collider => collider.Mesh = shapes[n % shapes.Length]);
            toys.Add(toy.Add<RigidBody>(body => (body.Mass, body.Drag, body.AngularDrag) = (40, 1, 25)));
        }

        var settling = Steps(SettlingFrames);
        var fanned = new List<double>();
        for (var fan = 0; fan < Fans; fan++)
        {
            physics.Gravity = new Vector3(0, -25, 0);
            foreach (var toy in toys)
                toy.AddForce(new Vector3(random.Next(-1600, 1600), random.Next(800, 1000), random.Next(-1600, 1600)), ForceMode.Impulse);
            fanned.AddRange(Steps(72));
            physics.Gravity = new Vector3(0, -40, 0);
            fanned.AddRange(Steps(FramesAFan - 72));
        }

        return new PhysicsFigures(settling, [.. fanned]);

        double[] Steps(int frames)
        {
            var times = new double[frames];
            for (var i = 0; i < frames; i++)
            {
                host.Step();
                times[i] = physics.LastStepTime.TotalMilliseconds;
            }

            return times;
        }
    }

    private static void BuildBox(Entity layer)
    {
        (Vector3 Centre, Vector3 Size)[] walls =
        [
            (new(0.25f, -18, 1), new(23.5f, 4, 19)), (new(0.25f, 18, 1), new(23.5f, 4, 19)),
            (new(-9.5f, 0, 1), new(4, 32, 19)), (new(10, 0, 1), new(4, 32, 19)),
            (new(0.25f, 0, 8.5f), new(15.5f, 32, 4)), (new(0.25f, -3.5f, -6.5f), new(15.5f, 25, 4)),
        ];
        foreach (var (centre, size) in walls)
            new Entity("Wall") { LocalPosition = centre }.Add<BoxCollider>(box => (box.Size, box.Layer) = (size, 1));
    }

    private static Vector3[] Box(float x, float y, float z) =>
        [.. from i in Enumerable.Range(0, 8) select new Vector3((i & 1) == 0 ? -x : x, (i & 2) == 0 ? -y : y, (i & 4) == 0 ? -z : z) / 2];

    private static Vector3[] Drum(float radius, float height) =>
        [.. from i in Enumerable.Range(0, 24) let angle = i / 2 * MathF.Tau / 12 select new Vector3(radius * MathF.Cos(angle), (i & 1) == 0 ? -height / 2 : height / 2, radius * MathF.Sin(angle))];

    private static Mesh Corners(string name, Vector3[] corners) =>
        new(name, [.. corners.Select(corner => new MeshVertex(corner, Vector3.UnitY, Color.White))], [0, 1, 2]);
}
