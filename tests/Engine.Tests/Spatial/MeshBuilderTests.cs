/*
 * Builds small meshes from primitives, outlines and point clouds and checks their geometry against
 * known volumes, counts and bounds. For solids the path is the same: a MeshPart gives a shape,
 * MeshBuilder.Add takes it with a crease or a transform, Build makes the Mesh, and AssertSound
 * asks MeshInspection for problems. Profile is tested on flat outlines alone, and ConvexHull on
 * loose points or on the vertices of a finished mesh.
 */
namespace Engine.Tests.Spatial;

public sealed class MeshBuilderTests
{
    private static readonly Color Red = Color.Hex(0xE8392F);

    /// <summary>
    /// Each row holds a name, a part and the volume of the ideal solid, or NaN where the volume is
    /// not checked. The capsule's length of 1 leaves out its round ends: a cylinder of radius 0.5
    /// plus a whole sphere of the same radius, whose cube is 0.125. The slab is 2 by 2 by 0.5,
    /// which makes 2.
    /// </summary>
    public static TheoryData<string, MeshPart, float> Shapes => new()
    {
        { "sphere", MeshPart.Sphere(1, 12, 8, Red), 4 / 3f * MathF.PI },
        { "capsule", MeshPart.Capsule(0.5f, 1, 12, 8, Red), MathF.PI * 0.25f * 1 + 4 / 3f * MathF.PI * 0.125f },
        { "cylinder", MeshPart.Cylinder(1, 2, 24, Red), MathF.PI * 2 },
        { "bevelled cylinder", MeshPart.Cylinder(1, 2, 24, Red, bevel: 0.2f), MathF.PI * 2 },
        { "torus", MeshPart.Torus(1, 0.25f, 24, 10, Red), 2 * MathF.PI * MathF.PI * 1 * 0.0625f },
        { "cube", MeshPart.RoundedBox(new Vector3(2), 0, 2, Red), 8 },
        { "rounded box", MeshPart.RoundedBox(new Vector3(2, 1, 3), 0.3f, 2, Red), 6 },
        { "box made round", MeshPart.RoundedBox(new Vector3(2), 1, 3, Red), 4 / 3f * MathF.PI },
        { "square slab", MeshPart.Extrude([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)], 0.5f, Red), 2 },
        { "bevelled star", MeshPart.Extrude(Star(), 0.4f, Red, bevel: 0.1f), float.NaN },
        { "open tube", MeshPart.Tube([new(0, 0, 0), new(0, 1, 0), new(1, 2, 0)], [0.2f, 0.2f, 0.2f], 8, Red), float.NaN },
        { "pointed tube", MeshPart.Tube([new(0, 0, 0), new(0, 1, 0), new(0, 2, 0)], [0, 0.3f, 0], 8, Red), float.NaN },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryShapeIsClosedAndFacesOutwards(string name, MeshPart part, float volume)
    {
        foreach (var crease in new[] { MeshBuilder.Flat, MeshBuilder.Crease, MeshBuilder.Smooth })
        {
            var mesh = new MeshBuilder().Add(part, crease).Build(name);
            AssertSound(mesh);
            // Flat facets cut inside a curved surface, and bevels take more away, so the volume
            // may fall a tenth short but hardly exceed the ideal.
            if (!float.IsNaN(volume))
                Assert.InRange(MeshInspection.Volume(mesh), volume * 0.9f, volume * 1.01f);
        }
    }

    [Fact]
    public void AMirroringTransformKeepsTheOutsideOut()
    {
        // A negative scale on one axis reverses the winding of triangles, so without a correction
        // the faces would look inwards. The scale comes first, so the centre stays at 0 and then
        // moves to 3.
        var mirror = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(3, 0, 0);
        var mesh = new MeshBuilder().Add(MeshPart.Capsule(0.5f, 1, 10, 6, Red), mirror).Build("mirrored");

        AssertSound(mesh);
        Assert.Equal(new Vector3(3, 0, 0), mesh.Bounds.Centre, new Tolerance());
    }

    [Fact]
    public void CreasesDecideWhichEdgesAreSharp()
    {
        var box = MeshPart.RoundedBox(new Vector3(2), 0, 1, Red);

        // A sharp cube keeps a corner per face at each of its 8 corners; smoothed, a corner is one vertex.
        Assert.Equal(24, new MeshBuilder().Add(box, MeshBuilder.Crease).Build("hard").Vertices.Length);
        Assert.Equal(8, new MeshBuilder().Add(box, MeshBuilder.Smooth).Build("soft").Vertices.Length);
    }

    [Fact]
    public void ALatheCapStaysFlatWhileItsSideIsSmooth()
    {
        var mesh = new MeshBuilder().Add(MeshPart.Cylinder(1, 2, 16, Red)).Build("can");
        var top = mesh.Vertices.ToArray().Where(v => MathF.Abs(v.Position.Y - 1) < 1e-4f).ToList();

        Assert.Contains(top, v => Vector3.Distance(v.Normal, Vector3.UnitY) < 1e-4f);
        Assert.Contains(top, v => MathF.Abs(v.Normal.Y) < 1e-4f && MathF.Abs(v.Normal.Length() - 1) < 1e-4f);
        // Vertices at the top that do not face up belong to the side wall, so they must lie on the
        // rim at radius 1; the rim is therefore there twice, once with each normal.
        Assert.All(top.Where(v => v.Normal.Y < 0.5f), v => Assert.Equal(1, new Vector2(v.Position.X, v.Position.Z).Length(), 3));
    }

    [Fact]
    public void PaintColoursOnlyTheTrianglesTheRuleNamesAndWeldsNoCornerAcrossColours()
    {
        var blue = Color.Hex(0x1F86EE);
        var part = MeshPart.Sphere(1, 12, 8, Red).Paint((centre, _) => centre.Y > 0 ? blue : null);
        var mesh = new MeshBuilder().Add(part, MeshBuilder.Smooth).Build("two-tone");
        var equator = mesh.Vertices.ToArray().Where(v => MathF.Abs(v.Position.Y) < 1e-4f).ToList();

        Assert.All(mesh.Vertices.ToArray(), v => Assert.True(v.Color == (v.Position.Y > 1e-4f ? blue : v.Position.Y < -1e-4f ? Red : v.Color)));
        // Each of the 12 places round the equator has a red and a blue vertex, as corners of
        // different colours are not welded even when smooth.
        Assert.Equal(24, equator.Count);
        Assert.Equal(12, equator.Count(v => v.Color == blue));
    }

    [Fact]
    public void AddingAFinishedMeshTurnsItsNormalsWithIt()
    {
        var flat = new MeshBuilder().Add(MeshPart.Cylinder(1, 0.2f, 12, Red)).Build("coin");
        // The turn lays the coin's axis along Z, and the scale then stretches its thickness from
        // 0.2 to 0.6; the normal must still come out with length 1.
        var standing = new MeshBuilder().Add(flat, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateScale(1, 1, 3)).Build("standing");

        AssertSound(standing);
        Assert.Contains(standing.Vertices.ToArray(), v => Vector3.Distance(v.Normal, Vector3.UnitZ) < 1e-4f);
        Assert.Equal(0.6f, standing.Bounds.Size.Z, 3);
    }

    [Fact]
    public void ConcaveOutlinesTriangulateInsideThemselves()
    {
        var star = Star();
        var triangles = Profile.Triangulate(star);
        var area = triangles.Sum(t => Profile.SignedArea([star[t.A], star[t.B], star[t.C]]));

        // Ten corners give 8 triangles. As each one is positive and their sum equals the outline's
        // own area, they neither overlap nor spill into the notches.
        Assert.Equal(star.Count - 2, triangles.Count);
        Assert.All(triangles, t => Assert.True(Profile.SignedArea([star[t.A], star[t.B], star[t.C]]) > 0));
        Assert.Equal(Profile.SignedArea(star), area, 3);
    }

    [Fact]
    public void FilletsRoundCornersWithinTheirEdges()
    {
        var square = Profile.Fillet([new(0, 0), new(1, 0), new(1, 1), new(0, 1)], 0.3f, 4, closed: true);

        Assert.Equal(20, square.Count);
        Assert.All(square, p => Assert.True(p.X is >= 0 and <= 1 && p.Y is >= 0 and <= 1));
        Assert.DoesNotContain(new Vector2(1, 1), square);
        // The bounds fit a SignedArea that gives twice the enclosed area: 2 for the sharp unit
        // square, less about 0.17 for the four cut corners.
        Assert.True(Profile.SignedArea(square) is > 1.8f and < 2);
    }

    [Fact]
    public void AHullHoldsEveryPointAndDropsTheInnerOnes()
    {
        var random = new Random(7);
        var points = Enumerable.Range(0, 300).Select(_ => new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One).ToList();
        // Six spikes reach past the cloud, which stays within -1 to 1, and so fix the bounds at 4
        // by 6 by 8.
        points.AddRange([new(-2, 0, 0), new(2, 0, 0), new(0, 3, 0), new(0, -3, 0), new(0, 0, 4), new(0, 0, -4)]);
        var hull = ConvexHull.Of("hull", points, Red);

        AssertSound(hull);
        Assert.True(hull.Vertices.ToArray().Select(v => v.Position).Distinct().Count() < 50);
        Assert.Equal(new Vector3(4, 6, 8), hull.Bounds.Size, new Tolerance());
        var (vertices, indices) = (hull.Vertices.ToArray(), hull.Indices.ToArray());
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // A point in front of any face's plane would lie outside the hull; the 0.001 takes up
            // rounding.
            Assert.All(points, p => Assert.True(Vector3.Dot(p - a, normal) < 1e-3f));
        }
    }

    [Fact]
    public void ASimplifiedHullKeepsToItsBudgetAndItsReach()
    {
        var detailed = new MeshBuilder().Add(MeshPart.Torus(1, 0.3f, 48, 16, Red)).Build("ring");
        var hull = ConvexHull.Simplified("ring hull", detailed.Vertices, 40, Red);

        AssertSound(hull);
        Assert.InRange(hull.Vertices.ToArray().Select(v => v.Position).Distinct().Count(), 12, 40);
        Assert.Equal(detailed.Bounds.Size.X, hull.Bounds.Size.X, 1);
        Assert.Throws<ArgumentException>(() => ConvexHull.Of("flat", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One with { Z = 0 }], Red));
    }

    [Fact]
    public void AHullWithAToleranceTakesAsFewCornersAsLeaveNoPointFurtherOut()
    {
        var detailed = new MeshBuilder().Add(MeshPart.Torus(1, 0.3f, 48, 16, Red)).Build("ring");
        var (close, loose) = (Hull(0.1f), Hull(0.3f));

        Assert.InRange(Outside(close), 0, 0.1f);
        Assert.InRange(Outside(loose), 0, 0.3f);
        // At most 47 stays below the budget of 48, so it is the tolerance and not the budget that
        // ended the hull.
        Assert.InRange(Corners(close), 16, 47);
        Assert.InRange(Corners(loose), 6, Corners(close) / 2);

        Mesh Hull(float tolerance)
        {
            var hull = ConvexHull.Simplified("ring hull", detailed.Vertices, 48, Red, tolerance);
            AssertSound(hull);
            return hull;
        }

        float Outside(Mesh hull)
        {
            var (vertices, indices) = (hull.Vertices.ToArray(), hull.Indices.ToArray());
            var outside = 0f;
            for (var i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
                var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                foreach (var vertex in detailed.Vertices)
                    outside = MathF.Max(outside, Vector3.Dot(vertex.Position - a, normal));
            }

            return outside;
        }
    }

    /// <summary>
    /// Counts places, since a corner may hold several vertices with different normals.
    /// </summary>
    private static int Corners(Mesh hull) => hull.Vertices.ToArray().Select(v => v.Position).Distinct().Count();

    private static void AssertSound(Mesh mesh) => Assert.Empty(MeshInspection.Problems(mesh));

    /// <summary>
    /// Ten points 36 degrees apart, anticlockwise, with radii 1 and 0.45 by turns, so that the odd
    /// ones form notches.
    /// </summary>
    private static List<Vector2> Star() =>
        [.. Enumerable.Range(0, 10).Select(i => (i % 2 == 0 ? 1f : 0.45f) * new Vector2(MathF.Cos(MathF.Tau * i / 10), MathF.Sin(MathF.Tau * i / 10)))];

    private sealed class Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector3 vector) => 0;
    }
}
