using Match3D;
using Presentation;

namespace Game.Tests;

public sealed class ToyModelTests : RecordsFixture
{
    private static readonly Lazy<List<(ToyShape Shape, MColorType Color, ToyModel Model)>> Models = new(() =>
        [.. ToyShapes.All.SelectMany(shape => shape.Colors, (shape, color) => (shape, color, ToyShapes.Build(shape, color)))]);

    [Fact]
    public void EveryKindInTheCatalogueHasAModelOfItsSizeAndNoOtherHasOne()
    {
        var catalogue = DataConfig.Instance.MatchCfgs.GetAllElement();
        var modelled = Models.Value.Select(each => (each.Shape.Type, each.Color, each.Shape.Size)).ToList();

        Assert.Equal(76, catalogue.Count);
        Assert.Equal(catalogue.Select(kind => (kind.Type, kind.ColorType, kind.Size)).Order(), modelled.Order());
    }

    [Fact]
    public void EveryModelIsASoundClosedSolid()
    {
        var problems = Models.Value.SelectMany(each => MeshInspection.Problems(each.Model.Mesh).Concat(MeshInspection.Problems(each.Model.Hull)));

        Assert.Empty(problems);
    }

    [Fact]
    public void EveryModelIsCentredAndAsLargeAsItsSizeClassWithinItsBudget()
    {
        foreach (var (shape, color, model) in Models.Value)
        {
            var bounds = model.Mesh.Bounds;
            var across = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
            Assert.True(MathF.Abs(across - ToyShapes.Across(shape.Size)) < 0.01f, $"{model.Mesh.Name} is {across} across");
            Assert.True(bounds.Centre.Length() < 0.01f, $"{model.Mesh.Name} is centred on {bounds.Centre}");
            Assert.True(model.Mesh.TriangleCount >= 150 && model.Mesh.TriangleCount <= Budget(shape.Type), $"{model.Mesh.Name} has {model.Mesh.TriangleCount} triangles");
            Assert.True(model.Hull.Vertices.ToArray().Select(v => v.Position).Distinct().Count() <= ToyShapes.HullCorners, $"{model.Mesh.Name}'s hull");
        }
    }

    // The burger's wide round stack, the plane's propeller tips and the duck's round wings are turned finer than the rest.
    private static int Budget(MElementType type) => type switch
    {
        MElementType.Hamburg => 1500,
        MElementType.Plane => 900,
        MElementType.Duck => 1050,
        _ => 800,
    };

    [Fact]
    public void TheHullHugsTheModel()
    {
        foreach (var (shape, _, model) in Models.Value)
        {
            var (mesh, hull) = (model.Mesh.Bounds, model.Hull.Bounds);
            Assert.True(Vector3.Distance(mesh.Min, hull.Min) < 1e-3f && Vector3.Distance(mesh.Max, hull.Max) < 1e-3f, $"{model.Mesh.Name}'s hull");
            var (corners, indices) = (model.Hull.Vertices.ToArray(), model.Hull.Indices.ToArray());
            var outside = 0f;
            for (var i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (corners[indices[i]].Position, corners[indices[i + 1]].Position, corners[indices[i + 2]].Position);
                var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                foreach (var vertex in model.Mesh.Vertices)
                    outside = MathF.Max(outside, Vector3.Dot(vertex.Position - a, normal));
            }

            Assert.True(outside < 0.04f * ToyShapes.Across(shape.Size), $"{model.Mesh.Name} reaches {outside} out of its hull");
        }
    }

    // However a toy comes to rest against the floor or a wall, its drawing sinks into it by no more than its solid lets it:
    // along no direction does a toy reach out past its solid by an eighth of its own depth that way. The record's solid
    // was a lens with four corners round its rim: it lay tipped on that rim, sunk into the floor on one side, and its
    // disc stood out past it by a quarter of a unit between those corners.
    [Fact]
    public void AlongEveryDirectionTheSolidHoldsNearlyAllOfTheToy()
    {
        var golden = MathF.PI * (3 - MathF.Sqrt(5));
        var directions = Enumerable.Range(0, 600).Select(i =>
        {
            var y = 1 - (2 * (i + 0.5f) / 600);
            return new Vector3(MathF.Cos(golden * i) * MathF.Sqrt(1 - (y * y)), y, MathF.Sin(golden * i) * MathF.Sqrt(1 - (y * y)));
        }).Concat([Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]).ToList();
        foreach (var (_, _, model) in Models.Value)
        {
            var drawn = model.Mesh.Vertices.ToArray().Select(vertex => vertex.Position).Distinct().ToArray();
            var solid = model.Hull.Vertices.ToArray().Select(vertex => vertex.Position).Distinct().ToArray();
            foreach (var direction in directions)
            {
                var reach = drawn.Max(point => Vector3.Dot(point, direction));
                var depth = reach + drawn.Max(point => -Vector3.Dot(point, direction));
                var past = reach - solid.Max(point => Vector3.Dot(point, direction));
                Assert.True(past < depth / 8, $"{model.Mesh.Name} reaches {past} past its solid along {direction}, {depth} deep that way");
            }
        }
    }

    // A toy's look may be redrawn, rounder or finer, but the solid that the pile's physics holds for it stays as it was, in
    // every colour, so that a box of toys settles as it always did. The record's alone is a bevelled slab of its full
    // width and thickness, where it was a lens thinner than the disc at its rim.
    [Theory]
    [InlineData(MElementType.Cube, 48, 1.42225f, 0.6000f, 0.6000f, 0.6000f)]
    [InlineData(MElementType.Cup, 28, 1.48520f, 0.8500f, 0.6554f, 0.6323f)]
    [InlineData(MElementType.Box, 19, 8.57420f, 1.1171f, 1.1500f, 1.1171f)]
    [InlineData(MElementType.Plane, 13, 1.38021f, 1.1500f, 0.4659f, 1.1347f)]
    [InlineData(MElementType.Pear, 35, 0.97489f, 0.6097f, 0.8500f, 0.6097f)]
    [InlineData(MElementType.Watermelon, 21, 0.84249f, 1.1500f, 0.5865f, 0.2724f)]
    [InlineData(MElementType.Strawberry, 32, 0.41115f, 0.4680f, 0.6000f, 0.4674f)]
    [InlineData(MElementType.Banana, 20, 0.49353f, 0.8500f, 0.3691f, 0.4875f)]
    [InlineData(MElementType.Apple, 43, 0.73304f, 0.6000f, 0.5257f, 0.6000f)]
    [InlineData(MElementType.Grape, 29, 1.08550f, 0.7251f, 0.8500f, 0.6592f)]
    [InlineData(MElementType.Cheese, 17, 1.02355f, 0.8500f, 0.4817f, 0.6915f)]
    [InlineData(MElementType.Pizza, 10, 0.38142f, 1.1500f, 0.1620f, 0.7278f)]
    [InlineData(MElementType.HotDog, 21, 0.36077f, 0.8500f, 0.2612f, 0.3525f)]
    [InlineData(MElementType.Hamburg, 43, 3.42221f, 1.1500f, 0.6959f, 1.1500f)]
    [InlineData(MElementType.Record, 24, 0.12653f, 0.8500f, 0.0320f, 0.8500f)]
    [InlineData(MElementType.Dog, 18, 1.60178f, 0.5413f, 0.8320f, 1.1500f)]
    [InlineData(MElementType.Balloon, 32, 0.71740f, 0.5355f, 0.8500f, 0.5355f)]
    [InlineData(MElementType.Van, 26, 2.89350f, 0.6250f, 0.6125f, 1.1500f)]
    [InlineData(MElementType.Duck, 30, 0.75816f, 0.5532f, 0.5481f, 0.8500f)]
    [InlineData(MElementType.TableLamp, 32, 5.43716f, 1.1048f, 1.1500f, 1.1048f)]
    [InlineData(MElementType.Phone, 28, 1.37672f, 0.8500f, 0.6096f, 0.6520f)]
    [InlineData(MElementType.Ring, 29, 0.24935f, 0.4700f, 0.6000f, 0.2949f)]
    [InlineData(MElementType.ClipBag, 25, 0.94902f, 0.8500f, 0.3105f, 0.8135f)]
    [InlineData(MElementType.BeachHat, 18, 1.17220f, 1.1500f, 0.3506f, 1.1325f)]
    [InlineData(MElementType.Perfume, 35, 0.95783f, 0.5864f, 0.5818f, 0.6000f)]
    public void EveryKindKeepsItsSolid(MElementType type, int corners, float volume, float x, float y, float z)
    {
        var shape = ToyShapes.Find(type)!;
        foreach (var color in shape.Colors)
        {
            var hull = ToyShapes.Build(shape, color).Hull;
            var (points, indices) = (hull.Vertices.ToArray(), hull.Indices.ToArray());
            var held = 0f;
            for (var i = 0; i < indices.Length; i += 3)
                held += Vector3.Dot(points[indices[i]].Position, Vector3.Cross(points[indices[i + 1]].Position, points[indices[i + 2]].Position)) / 6;

            Assert.Equal(corners, points.Select(corner => corner.Position).Distinct().Count());
            Assert.True(Vector3.Distance(hull.Bounds.Max, new Vector3(x, y, z)) < 1e-3f, $"{hull.Name} reaches {hull.Bounds.Max}");
            Assert.True(Vector3.Distance(hull.Bounds.Min, -new Vector3(x, y, z)) < 1e-3f, $"{hull.Name} reaches {hull.Bounds.Min}");
            Assert.True(MathF.Abs(held - volume) < 1e-4f * MathF.Max(1, volume), $"{hull.Name} holds {held}");
        }
    }

    // Seen from above, as the box's camera sees it, a duck is told by its outline: a round head on a narrower neck in
    // front of a wider body, a wide orange bill out ahead of the head, and a tail that narrows to a point behind and is
    // cocked up.
    [Fact]
    public void TheDuckSeenFromAboveHasAHeadOnANeckABillAheadAndATailCockedUp()
    {
        var shape = ToyShapes.Find(MElementType.Duck)!;
        foreach (var color in shape.Colors)
        {
            var (mesh, tone) = (ToyShapes.Build(shape, color).Mesh, ToyPalette.Of(color));
            var (rubber, bill) = Parts(mesh, tone, Matrix4x4.Identity);
            var (front, length) = (mesh.Bounds.Min.Z, mesh.Bounds.Size.Z);
            var widths = Enumerable.Range(0, 40).Select(k => HalfWidth(rubber, front + (k + 0.5f) * length / 40)).ToArray();

            var head = Enumerable.Range(1, 38).First(k => widths[k] > 0 && widths[k] >= widths[k + 1]);
            var body = Array.IndexOf(widths, widths.Max());
            var neck = Enumerable.Range(head, body - head + 1).MinBy(k => widths[k]);
            Assert.True(widths[neck] < 0.85f * widths[head], $"{mesh.Name}'s neck is {widths[neck]} across its head's {widths[head]}");
            Assert.True(widths[body] > 1.3f * widths[head], $"{mesh.Name}'s body is {widths[body]} across its head's {widths[head]}");

            var (billFront, rubberFront) = (bill.Min(t => Reach(t, -1)), rubber.Min(t => Reach(t, -1)));
            Assert.True(rubberFront - billFront > 0.12f * length, $"{mesh.Name}'s bill reaches {rubberFront - billFront} ahead of its head");
            Assert.True(HalfWidth(bill, billFront + 0.06f * length) > 0.6f * widths[head], $"{mesh.Name}'s bill is narrow");

            Assert.True(widths[^2] < 0.3f * widths[body], $"{mesh.Name}'s tail is {widths[^2]} across its body's {widths[body]}");
            var tip = rubber.SelectMany(t => new[] { t.Item1.Position, t.Item2.Position, t.Item3.Position }).MaxBy(point => point.Z);
            Assert.True(tip.Y > mesh.Bounds.Centre.Y, $"{mesh.Name}'s tail ends low, at {tip}");
        }
    }

    // Seen face on, a duck's eyes sit on either side of its head, over the root of its bill, as a bird's do: set close
    // together on its crown, over the wide bill, they made a frog's face of it.
    [Fact]
    public void TheDucksEyesSitOnTheSidesOfItsHead()
    {
        var shape = ToyShapes.Find(MElementType.Duck)!;
        foreach (var color in shape.Colors)
        {
            var (mesh, tone) = (ToyShapes.Build(shape, color).Mesh, ToyPalette.Of(color));
            var (rubber, _) = Parts(mesh, tone, Matrix4x4.Identity);
            var (front, length) = (mesh.Bounds.Min.Z, mesh.Bounds.Size.Z);
            var widths = Enumerable.Range(0, 40).Select(k => HalfWidth(rubber, front + (k + 0.5f) * length / 40)).ToArray();
            var head = widths[Enumerable.Range(1, 38).First(k => widths[k] > 0 && widths[k] >= widths[k + 1])];
            var eyes = mesh.Vertices.ToArray().Where(vertex => vertex.Color == ToyPalette.Ink).Select(vertex => vertex.Position).ToList();
            var (left, right) = (eyes.Where(point => point.X < 0).ToList(), eyes.Where(point => point.X > 0).ToList());
            var apart = right.Average(point => point.X) - left.Average(point => point.X);

            Assert.True(apart > 1.3f * head, $"{mesh.Name}'s eyes are {apart} apart on a head {2 * head} across");
        }
    }

    // A duck that lands tipped nose down, under a camera above and a little behind it, shows its back: seen so, as the
    // gallery's toy sheet poses it, its bill must still stand out of the outline ahead of its head, and its outline must
    // still narrow to a tail behind rather than end in a round bottom.
    [Fact]
    public void TheDuckTippedNoseDownAndSeenFromBehindStillShowsItsBillAndItsTail()
    {
        var shape = ToyShapes.Find(MElementType.Duck)!;
        var view = Matrix4x4.CreateFromQuaternion(Rotations.Euler(-20, 25, 0)) * Matrix4x4.CreateLookAt(new Vector3(0, 40, 9), new Vector3(0, 0, 0.4f), -Vector3.UnitZ);
        foreach (var color in shape.Colors)
        {
            var (mesh, tone) = (ToyShapes.Build(shape, color).Mesh, ToyPalette.Of(color));

            // Laid flat on the picture as from above: its head towards -Z, its sides along X.
            var ahead = Vector3.TransformNormal(-Vector3.UnitZ, view) with { Z = 0 };
            var axis = Vector3.Normalize(ahead);
            var flat = view * new Matrix4x4(-axis.Y, 0, -axis.X, 0, axis.X, 0, -axis.Y, 0, 0, 1, 0, 0, 0, 0, 0, 1);
            var (rubber, bill) = Parts(mesh, tone, flat);
            var all = rubber.Concat(bill).ToList();
            var (front, back) = (all.Min(t => Reach(t, -1)), all.Max(t => Reach(t, 1)));
            var length = back - front;
            var widths = Enumerable.Range(0, 40).Select(k => Across(all, front + (k + 0.5f) * length / 40)).ToArray();

            var rubberFront = rubber.Min(t => Reach(t, -1));
            Assert.True(rubberFront - front > 0.1f * length, $"{mesh.Name}'s bill shows {rubberFront - front} ahead of its head");
            Assert.True(Across(bill, front + 0.04f * length) > 0.3f * widths.Max(), $"{mesh.Name}'s bill shows as a sliver");
            Assert.True(widths[^2] < 0.3f * widths.Max(), $"{mesh.Name}'s outline ends {widths[^2]} wide across its {widths.Max()}");
        }
    }

    /// <summary>A model's rubber and its bill, each triangle carried into a view.</summary>
    private static (List<(MeshVertex, MeshVertex, MeshVertex)> Rubber, List<(MeshVertex, MeshVertex, MeshVertex)> Bill) Parts(Mesh mesh, ToyTone tone, Matrix4x4 view)
    {
        var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        MeshVertex Seen(int i) => vertices[i] with { Position = Vector3.Transform(vertices[i].Position, view) };
        var triangles = Enumerable.Range(0, indices.Length / 3).Select(t => (Seen(indices[3 * t]), Seen(indices[3 * t + 1]), Seen(indices[3 * t + 2]))).ToList();
        var rubber = triangles.Where(t => t.Item1.Color == tone.Main || t.Item1.Color == tone.Light || t.Item1.Color == tone.Dark).ToList();
        var bill = triangles.Except(rubber).Where(t => t.Item1.Color.R > 0.8f && t.Item1.Color.G is > 0.4f and < 0.67f && t.Item1.Color.B < 0.3f).ToList();
        return (rubber, bill);
    }

    /// <summary>How wide a set of triangles is, from side to side along a cut across them at one depth.</summary>
    private static float Across(List<(MeshVertex, MeshVertex, MeshVertex)> triangles, float z)
    {
        var (low, high) = Cut(triangles, z);
        return high > low ? high - low : 0;
    }

    /// <summary>How far a triangle reaches along Z, forwards (-1) or backwards (1).</summary>
    private static float Reach((MeshVertex, MeshVertex, MeshVertex) t, int way) =>
        way * MathF.Max(way * t.Item1.Position.Z, MathF.Max(way * t.Item2.Position.Z, way * t.Item3.Position.Z));

    /// <summary>How far a set of triangles reaches out to the side, along a cut across them at one depth.</summary>
    private static float HalfWidth(List<(MeshVertex, MeshVertex, MeshVertex)> triangles, float z)
    {
        var (low, high) = Cut(triangles, z);
        return high >= low ? MathF.Max(MathF.Abs(low), MathF.Abs(high)) : 0;
    }

    /// <summary>Where the edges of a set of triangles cross a cut across them at one depth, leftmost and rightmost.</summary>
    private static (float Low, float High) Cut(List<(MeshVertex, MeshVertex, MeshVertex)> triangles, float z)
    {
        var (low, high) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var (a, b, c) in triangles)
        {
            foreach (var (p, q) in new[] { (a.Position, b.Position), (b.Position, c.Position), (c.Position, a.Position) })
            {
                if ((p.Z - z) * (q.Z - z) > 0 || p.Z == q.Z)
                    continue;
                var x = float.Lerp(p.X, q.X, (z - p.Z) / (q.Z - p.Z));
                (low, high) = (MathF.Min(low, x), MathF.Max(high, x));
            }
        }

        return (low, high);
    }

    // Seen from below, a slice of pizza shows its baked underside and its crust alone: no topping or leaf on it reaches out
    // past the slice's edge, where it showed through as specks of red and green round a plain wedge.
    [Fact]
    public void APizzasToppingsLieWithinItsSlice()
    {
        var shape = ToyShapes.Find(MElementType.Pizza)!;
        var mesh = ToyShapes.Build(shape, shape.Colors[0]).Mesh;
        var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        var under = new List<(Vector2, Vector2, Vector2)>();
        var toppings = new List<Vector3>();
        var baked = Color.Hex(0xD9893E);
        var crust = Color.Hex(0xE09A48);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (a.Color == baked || a.Color == crust)
                under.Add((Flat(a.Position), Flat(b.Position), Flat(c.Position)));
            else if (a.Color.R > a.Color.G * 1.6f || a.Color.G > a.Color.R * 1.3f)
                toppings.AddRange([a.Position, b.Position, c.Position]);
        }

        Assert.True(toppings.Count > 100, $"{toppings.Count} corners of toppings");
        var outside = toppings.Where(point => !under.Any(t => Inside(Flat(point), t))).ToList();
        Assert.True(outside.Count == 0, $"{outside.Count} corners of toppings lie past the slice, as at {outside.FirstOrDefault()}");

        static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

        static bool Inside(Vector2 p, (Vector2 A, Vector2 B, Vector2 C) t)
        {
            static float Side(Vector2 p, Vector2 a, Vector2 b) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
            var (ab, bc, ca) = (Side(p, t.A, t.B), Side(p, t.B, t.C), Side(p, t.C, t.A));
            return (ab >= -1e-5f && bc >= -1e-5f && ca >= -1e-5f) || (ab <= 1e-5f && bc <= 1e-5f && ca <= 1e-5f);
        }
    }

    // A phone's dial lies on the casing, not in it: from every corner of its cream face, looking out of the face, no part
    // of the casing is in the way. A dial sunk into the casing's slope was cut across its middle by the casing, and showed
    // as two pale lips round a dark hub, a mouth.
    [Fact]
    public void APhonesDialLiesClearOfItsCasing()
    {
        var shape = ToyShapes.Find(MElementType.Phone)!;
        foreach (var color in shape.Colors)
        {
            var mesh = ToyShapes.Build(shape, color).Mesh;
            var casing = ToyPalette.Of(color).Main;
            var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
            var shell = Enumerable.Range(0, indices.Length / 3).Where(t => vertices[indices[3 * t]].Color == casing)
                .Select(t => (vertices[indices[3 * t]].Position, vertices[indices[3 * t + 1]].Position, vertices[indices[3 * t + 2]].Position)).ToList();
            var face = vertices.Where(vertex => vertex.Color == ToyPalette.Cream && vertex.Normal.Y > 0.5f && vertex.Normal.Z < -0.3f).ToList();

            Assert.True(face.Count > 10, $"{mesh.Name}'s dial has {face.Count} corners facing out");
            var covered = face.Count(vertex =>
                shell.Any(t => new Ray3(vertex.Position + (vertex.Normal * 1e-3f), vertex.Normal).Hit(t.Item1, t.Item2, t.Item3) is < 0.5f));
            Assert.True(covered == 0, $"{covered} of {mesh.Name}'s dial's {face.Count} corners lie under its casing");
        }
    }

    [Fact]
    public void KindsOfOneTypeDifferInTheirMainColour()
    {
        foreach (var group in Models.Value.GroupBy(each => each.Shape.Type).Where(group => group.Count() > 1))
        {
            var dominant = group.Select(each => Dominant(each.Model.Mesh)).ToList();
            Assert.Distinct(dominant);
        }
    }

    [Fact]
    public void EveryKindsAddressFindsATemplateWithItsModelSharedByAllCopies()
    {
        Assets = new AssetStore(BakedContent.Shared, AssetCatalog.Of(typeof(ToyTrees).Assembly));
        Restart();

        foreach (var kind in DataConfig.Instance.MatchCfgs.GetAllElement())
        {
            var address = M3AddressableRes.GetAddressable(kind);
            var (first, second) = (TLAddressableUtil.InstantiatePrefab(address), TLAddressableUtil.InstantiatePrefab(address));
            var mesh = first?.Get<MeshRenderer>()?.Mesh;

            Assert.NotNull(mesh);
            Assert.Equal(address, mesh.Name);
            Assert.Same(mesh, second?.Get<MeshRenderer>()?.Mesh);
        }
    }

    [Fact]
    public void EveryKindHasAGoalIconInTheGoalAtlas()
    {
        var atlas = BakedContent.Shared.FindAtlas("Match3DTexture/MGoals.png");

        Assert.NotNull(atlas);
        Assert.All(DataConfig.Instance.MatchCfgs.GetAllElement(), kind =>
            Assert.Contains(atlas, sprite => sprite.Name == $"MGoals-Icon-{kind.Key}"));
    }

    [Theory]
    [InlineData(MElementType.Sieve, MColorType.Grey, "MPrefab/Sieve/Sieve_Grey.prefab")]
    [InlineData(MElementType.Cup, MColorType.Color, "MPrefab/Cup/Cup_Color.prefab")]
    [InlineData(MElementType.Cup, MColorType.Green, "MPrefab/Cup/Cup_Green.prefab")]
    [InlineData(MElementType.Lipstick2, MColorType.Pink, "MPrefab/Lipstick/Lipstick2_Pink.prefab")]
    [InlineData(MElementType.Watermelon, MColorType.Red, "MPrefab/Watermelon/Watermelon.prefab")]
    [InlineData(MElementType.Hamburg, MColorType.Brown, "MPrefab/Hamburg/Hamburg.prefab")]
    [InlineData(MElementType.None, MColorType.Blue, "MPrefab/Cube/Cube_Red.prefab")]
    [InlineData((MElementType)77, MColorType.Blue, "MPrefab/Cube/Cube_Red.prefab")]
    [InlineData(MElementType.Ring, (MColorType)12, "MPrefab/Ring/Ring_12.prefab")]
    public void AKindsTemplateIsFoundByItsTypeAndColour(MElementType type, MColorType color, string address) =>
        Assert.Equal(address, M3AddressableRes.GetAddressable(type, color));

    // The record's streaks of shine run straight out across the grooves: along any line out from the label, the vinyl
    // is streaked all the way or not at all, and never in the teeth of the triangles that its sides once cut across.
    [Fact]
    public void TheRecordsStreaksOfShineHaveStraightSides()
    {
        var shape = ToyShapes.Find(MElementType.Record)!;
        foreach (var color in shape.Colors)
        {
            var mesh = ToyShapes.Build(shape, color).Mesh;
            var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
            var outer = mesh.Bounds.Max.X;
            var vinyl = Luma(Dominant(mesh));
            var streaked = 0;
            for (var degree = 0; degree < 360; degree++)
            {
                var angle = float.DegreesToRadians(degree + 0.5f);
                var along = Enumerable.Range(0, 12).Select(step => (0.5f + (0.44f * step / 11)) * outer / 1.035f)
                    .Select(radius => TopColour(vertices, indices, radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle))))
                    .Select(top => Luma(top) > vinyl + 0.1f).Distinct().ToList();
                Assert.True(along.Count == 1, $"{mesh.Name} is streaked only part of the way out at {degree} degrees");
                streaked += along[0] ? 1 : 0;
            }

            Assert.InRange(streaked, 30, 120);
        }
    }

    // A seed on a berry or a bun, or the sheen on a balloon, is a small part lighter than the body, but by no more than a
    // third of the way from the body's colour to white: a whiter one reads in the box as a lone hard speck.
    [Theory]
    [InlineData(MElementType.Strawberry)]
    [InlineData(MElementType.Balloon)]
    [InlineData(MElementType.Hamburg)]
    public void NoSmallPartIsAWhiteSpeckOnItsToy(MElementType type)
    {
        var shape = ToyShapes.Find(type)!;
        foreach (var color in shape.Colors)
        {
            var mesh = ToyShapes.Build(shape, color).Mesh;
            var areas = Areas(mesh);
            var (body, total) = (Luma(areas.MaxBy(pair => pair.Value).Key), areas.Values.Sum());
            foreach (var (part, area) in areas.Where(pair => pair.Value < 0.03f * total))
                Assert.True(Luma(part) - body <= (1 - body) / 3, $"{mesh.Name} has a speck of {part} on a body of {body}");
        }
    }

    private static float Luma(Color color) => (0.2126f * color.R) + (0.7152f * color.G) + (0.0722f * color.B);

    /// <summary>The colour of the triangle facing up over a point of the ground plane.</summary>
    private static Color TopColour(MeshVertex[] vertices, int[] indices, Vector2 point)
    {
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            if (Vector3.Cross(b - a, c - a).Y <= 0)
                continue;
            var (p, q, r) = (new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), new Vector2(c.X, c.Z));
            static float Side(Vector2 from, Vector2 to, Vector2 at) => ((to.X - from.X) * (at.Y - from.Y)) - ((to.Y - from.Y) * (at.X - from.X));
            var (one, two, three) = (Side(p, q, point), Side(q, r, point), Side(r, p, point));
            if ((one >= 0 && two >= 0 && three >= 0) || (one <= 0 && two <= 0 && three <= 0))
                return vertices[indices[i]].Color;
        }

        throw new InvalidOperationException($"Nothing faces up over {point}");
    }

    // A plush toy is cloth over most of its surface, and a hard one (vinyl, glass, metal) over none of its body, so that
    // the light tells the two apart: the same even vinyl once covered every toy.
    [Theory]
    [InlineData(MElementType.Dog, true)]
    [InlineData(MElementType.Duck, true)]
    [InlineData(MElementType.Apple, true)]
    [InlineData(MElementType.Cheese, true)]
    [InlineData(MElementType.Cube, true)]
    [InlineData(MElementType.ClipBag, true)]
    [InlineData(MElementType.Record, false)]
    [InlineData(MElementType.Phone, false)]
    [InlineData(MElementType.Perfume, false)]
    [InlineData(MElementType.Ring, false)]
    [InlineData(MElementType.Cup, false)]
    public void PlushToysAreClothAndHardOnesAreNot(MElementType type, bool plush)
    {
        var shape = ToyShapes.Find(type)!;
        var mesh = ToyShapes.Build(shape, shape.Colors[0]).Mesh;
        var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        var (cloth, all) = (0f, 0f);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var area = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Length();
            (cloth, all) = (cloth + (area * (a.Nap + b.Nap + c.Nap) / 3), all + area);
        }

        if (plush)
            Assert.True(cloth > 0.75f * all, $"{mesh.Name} is cloth over {cloth / all:P0} of its surface");
        else
            Assert.True(cloth == 0, $"{mesh.Name} is cloth over {cloth / all:P0} of its surface");
    }

    // A telephone lying on its back shows a dial on its base plate too: seen from below it was a plain slab of its colour,
    // like a clasp purse seen from behind.
    [Fact]
    public void APhoneShowsADialOnItsBaseToo()
    {
        var shape = ToyShapes.Find(MElementType.Phone)!;
        foreach (var color in shape.Colors)
        {
            var mesh = ToyShapes.Build(shape, color).Mesh;
            var floor = mesh.Bounds.Min.Y;
            var under = mesh.Vertices.ToArray().Where(vertex => vertex.Normal.Y < -0.9f && vertex.Position.Y < floor + 0.02f).ToList();
            var (cream, holes) = (under.Count(vertex => vertex.Color == ToyPalette.Cream), under.Count(vertex => vertex.Color == ToyPalette.Of(color).Dark));
            Assert.True(cream > 10 && holes > 10, $"{mesh.Name}'s base shows {cream} cream corners and {holes} dark ones");
        }
    }

    // Where the eye rests a toy is round, not cut into flat patches: round its waist, from one corner of its side to the
    // next, a perfume bottle's surface turns by little; eight flat sides turned by 45 degrees at once.
    [Fact]
    public void APerfumeBottleIsRoundRoundItsWaist()
    {
        var shape = ToyShapes.Find(MElementType.Perfume)!;
        var mesh = ToyShapes.Build(shape, shape.Colors[0]).Mesh;
        var waist = mesh.Bounds.Min.Y + (0.3f * mesh.Bounds.Size.Y);
        var sides = mesh.Vertices.ToArray().Where(vertex => MathF.Abs(vertex.Normal.Y) < 0.2f && vertex.Position.Y < waist)
            .Select(vertex => MathF.Atan2(vertex.Normal.Z, vertex.Normal.X)).Select(angle => MathF.Round(float.RadiansToDegrees(angle))).Distinct().Order().ToList();
        var steps = sides.Zip([.. sides.Skip(1), sides[0] + 360], (from, to) => to - from).ToList();
        Assert.True(steps.Max() <= 20, $"round its waist {mesh.Name}'s surface turns by up to {steps.Max()} degrees at once");
    }

    /// <summary>How much of a model's surface each of its colours covers.</summary>
    private static Dictionary<Color, float> Areas(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        var areas = new Dictionary<Color, float>();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            areas[a.Color] = areas.GetValueOrDefault(a.Color) + Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Length();
        }

        return areas;
    }

    /// <summary>The colour that covers most of a model's surface.</summary>
    private static Color Dominant(Mesh mesh) => Areas(mesh).MaxBy(pair => pair.Value).Key;
}
