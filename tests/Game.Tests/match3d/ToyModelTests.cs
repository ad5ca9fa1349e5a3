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
            Assert.True(model.Mesh.TriangleCount is >= 150 and <= 800, $"{model.Mesh.Name} has {model.Mesh.TriangleCount} triangles");
            Assert.True(model.Hull.Vertices.ToArray().Select(v => v.Position).Distinct().Count() <= ToyShapes.HullCorners, $"{model.Mesh.Name}'s hull");
        }
    }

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

    // The duck's look was redrawn over the solid it always had, so a box of ducks settles as it did.
    [Fact]
    public void TheDuckKeepsItsSolid()
    {
        var shape = ToyShapes.Find(MElementType.Duck)!;
        foreach (var color in shape.Colors)
        {
            var hull = ToyShapes.Build(shape, color).Hull;
            var (corners, indices) = (hull.Vertices.ToArray(), hull.Indices.ToArray());
            var volume = 0f;
            for (var i = 0; i < indices.Length; i += 3)
                volume += Vector3.Dot(corners[indices[i]].Position, Vector3.Cross(corners[indices[i + 1]].Position, corners[indices[i + 2]].Position)) / 6;

            Assert.Equal(30, corners.Select(corner => corner.Position).Distinct().Count());
            Assert.True(Vector3.Distance(hull.Bounds.Max, new Vector3(0.55315f, 0.54812f, 0.85f)) < 1e-4f, $"{hull.Name} reaches {hull.Bounds.Max}");
            Assert.True(Vector3.Distance(hull.Bounds.Min, new Vector3(-0.55315f, -0.54812f, -0.85f)) < 1e-4f, $"{hull.Name} reaches {hull.Bounds.Min}");
            Assert.True(MathF.Abs(volume - 0.75816f) < 1e-4f, $"{hull.Name} holds {volume}");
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

    /// <summary>The colour that covers most of a model's surface.</summary>
    private static Color Dominant(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        var areas = new Dictionary<Color, float>();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            areas[a.Color] = areas.GetValueOrDefault(a.Color) + Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Length();
        }

        return areas.MaxBy(pair => pair.Value).Key;
    }
}
