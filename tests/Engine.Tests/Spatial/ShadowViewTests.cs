namespace Engine.Tests;

/// <summary>
/// The shadow map is fitted round what casts shadows, not round a wide floor under it, and it holds still while a
/// caster stirs by less than a whole step.
/// </summary>
public sealed class ShadowViewTests : PaintingTest
{
    private static readonly Mesh Shape = Cube.Make();

    private readonly Entity _toy;

    public ShadowViewTests()
    {
        new Entity("Camera") { LocalPosition = new(0, 30, 0) }.Add<Camera3D>().LookAt(new(0, 30, 0), Vector3.Zero, Vector3.UnitZ);
        new Entity(DirectionalLight.MainName).Add<DirectionalLight>().Shine(new Vector3(-0.25f, -1, -0.5f));
        // A floor a hundred units wide that only takes shadows, as a box's walls running on past the screen do.
        new Entity("Floor") { LocalPosition = new(0, -1, 0), LocalScale = new(100, 0.2f, 100) }
            .Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.CastsShadows) = (Shape, false));
        _toy = new Entity("Toy");
        _toy.Add<MeshRenderer>(renderer => renderer.Mesh = Shape);
    }

    [Fact]
    public void TheMapSpansTheCastersAndReachesTheFloorBehindThem()
    {
        var fit = ShadowView.Fit(Paint())!.Value;

        // Both ends of the toy's middle line lie well inside the map, a few units of it across, and the floor under the toy is within its depth.
        var (top, bottom) = (Vector3.Transform(new Vector3(0, 0.5f, 0), fit), Vector3.Transform(new Vector3(0, -1, 0), fit));
        var across = Vector3.Transform(new Vector3(1, 0, 0), fit) - Vector3.Transform(Vector3.Zero, fit);
        Assert.InRange(across.AsVector2().Length(), 0.4f, 2);
        Assert.InRange(bottom.Z, top.Z, 1);
        Assert.InRange(bottom.Z, 0, 1);
    }

    [Fact]
    public void ACasterStirringByHairsLeavesTheMapAsItWas()
    {
        var before = ShadowView.Fit(Paint());
        _toy.LocalPosition = new Vector3(0.02f, 0.01f, -0.03f);
        Assert.Equal(before, ShadowView.Fit(Paint()));
    }

    [Fact]
    public void NothingThatCastsMeansNoMap()
    {
        _toy.Get<MeshRenderer>()!.CastsShadows = false;
        Assert.Null(ShadowView.Fit(Paint()));
    }
}
