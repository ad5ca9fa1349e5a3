using Presentation;

namespace Tool.Bench;

/// <summary>
/// What the solids cost: the scene's box full of 219 toys of fourteen kinds, with the toys' own hulls, dropped in one frame as the
/// pile does it and settling, then thrown up by the fan again and again. Times are of the physics step alone, in
/// milliseconds, taken after a first pile has settled, as the step runs in every level after the first. The toys found
/// outside the box's walls under the fan, and those the fence brought back, are counted too, and so is the frame in which
/// the settling pile fell asleep, or how many of its toys were still awake at the end.
/// </summary>
/// <remarks>
/// The settling pile is also copied, as it is dropped, into a world of the physics library alone (<see cref="BarePile"/>),
/// which takes its step just after the game's in each frame, so that whatever else the machine does slows both alike:
/// <see cref="BareSettling"/> are its times and <see cref="BareAsleepAt"/> the frame its pile fell asleep in.
/// </remarks>
internal sealed record PhysicsFigures(double[] Settling, double[] Fanned, int Outside, int Returns, int? AsleepAt, int AwakeAfterSettling, double[] BareSettling, int? BareAsleepAt)
{
    private const int Toys = 219;
    private const int Kinds = 14;
    private const int WarmUpFrames = 120;
    private const int SettlingFrames = 240;
    private const int Fans = 10;
    private const int FramesAFan = 90;

    /// <summary>The inside of the scene's box, in the layer's space.</summary>
    private static readonly Bounds3 Inside = new(MatchSceneTrees.InsideMin, MatchSceneTrees.InsideMax);

    /// <summary>The game's median settling step over the library's alone.</summary>
    public double SettlingOverBare => SceneFigures.Percentile(Settling, 50) / SceneFigures.Percentile(BareSettling, 50);

    public static PhysicsFigures Measure()
    {
        var hulls = ToyShapes.All.Take(Kinds).Select(shape => ToyShapes.Build(shape, shape.Colors[0]).Hull).ToArray();
        using (var warmUp = new HeadlessHost())
        {
            Drop(hulls, new Random(3), out _, out var warmUpRoots);
            using var bare = new BarePile(Services.Get<Physics>(), warmUpRoots);
            for (var i = 0; i < WarmUpFrames; i++)
            {
                warmUp.Step();
                bare.Step();
            }
        }

        using var host = new HeadlessHost();
        var random = new Random(7);
        var physics = Services.Get<Physics>();
        var toys = Drop(hulls, random, out var fence, out var roots);
        var outside = 0;
        int? asleepAt = null;
        var bareSettling = new double[SettlingFrames];
        int? bareAsleepAt = null;
        using var barePile = new BarePile(physics, roots);
        var settling = Steps(SettlingFrames, noteSleep: true, barePile);
        var awakeAfterSettling = physics.AwakeBodyCount;
        outside = 0;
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

        return new PhysicsFigures(settling, [.. fanned], outside, fence.Returns, asleepAt, awakeAfterSettling, bareSettling, bareAsleepAt);

        double[] Steps(int frames, bool noteSleep = false, BarePile? bare = null)
        {
            var times = new double[frames];
            for (var i = 0; i < frames; i++)
            {
                host.Step();
                times[i] = physics.LastStepTime.TotalMilliseconds;
                if (noteSleep && asleepAt is null && physics.AwakeBodyCount == 0)
                    asleepAt = i + 1;
                if (bare is not null)
                {
                    bareSettling[i] = bare.Step().TotalMilliseconds;
                    if (bareAsleepAt is null && bare.AwakeBodyCount == 0)
                        bareAsleepAt = i + 1;
                }

                outside += toys.Count(toy => Vector3.Distance(Vector3.Clamp(toy.Entity.LocalPosition, Inside.Min, Inside.Max), toy.Entity.LocalPosition) > 0.1f);
            }

            return times;
        }
    }

    /// <summary>The box, and the toys in layers of six by four, jittered and turned at random, all in one frame.</summary>
    private static List<RigidBody> Drop(Mesh[] hulls, Random random, out Fence fence, out Entity[] roots)
    {
        Services.Get<Physics>().Gravity = new Vector3(0, -40, 0);
        var layer = new Entity("ElementLayer");
        roots = [BuildBox(), layer];
        fence = layer.Add<Fence>(fence => fence.Inside = Inside);
        var toys = new List<RigidBody>();
        var (column, row) = (0, 0);
        for (var n = 0; n < Toys; n++)
        {
            var jitterX = column < 5 ? Between(-1.5f, 1.5f) : Between(-0.5f, 0);
            var position = new Vector3((2 * column) - 4 + jitterX, (1.5f * (n / 24)) - 13, 3 - (1.5f * row) + Between(-0.5f, 0.5f));
            var toy = new Entity($"Toy{n}", layer) { LocalPosition = position, LocalRotation = Rotations.Euler(random.Next(360), random.Next(360), random.Next(360)) };
            toy.Add<MeshCollider>(collider => collider.Mesh = hulls[n % hulls.Length]);
            toys.Add(toy.Add<RigidBody>(body => (body.Mass, body.Drag, body.AngularDrag, body.TouchingAngularDrag) = (40, 1, 25, 10)));
            if (column + 1 > 5)
                row++;
            column = column + 1 > 5 || row > 3 ? 0 : column + 1;
            if (row == 4)
                row = 0;
        }

        return toys;

        float Between(float low, float high) => low + ((high - low) * random.NextSingle());
    }

    /// <summary>The scene's own box, level with the layer.</summary>
    private static Entity BuildBox()
    {
        var box = MatchSceneTrees.Box().At(Vector3.Zero);
        box.SetParent(null);
        return box;
    }
}
