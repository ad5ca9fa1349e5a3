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
