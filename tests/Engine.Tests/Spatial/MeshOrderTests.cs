/*
 * Paints canvases and world entities through Paint and reads the resulting list: which meshes are
 * drawn, in what order, and between which UI batches. Toy makes a draft around one mesh that the
 * tests share; placed under a canvas it is drawn in screen space among the pictures, and elsewhere
 * through the camera.
 */
namespace Engine.Tests;

public sealed class MeshOrderTests : PaintingTest
{
    private static readonly Mesh Shape = Cube.Make();

    [Fact]
    public void AMeshUnderUiDrawsFlatAtItsPlaceInTheCanvas()
    {
        Canvas.OverScreen(order: 5).Holding(
            Picture("Bar"),
            Picture("Slot").Holding(Toy("InSlot").Scaled(134.7138f)),
            Picture("Dimming"));
        new Entity("Box").Holding(Toy("InBox"));

        var list = Paint();

        // In a run the numbers are the batches that come before it, its first mesh and how many it
        // draws: InBox goes ahead of the whole UI, InSlot after the first batch.
        Assert.Equal(
            [new MeshRun(0, 0, 1, MeshSpace.Camera), new MeshRun(1, 1, 1, MeshSpace.Screen)], list.MeshRuns.ToArray());
        Assert.Equal(["InBox", "InSlot"], list.Meshes.ToArray().Select(draw => draw.Renderer.Entity.Name));

        // Bar and slot share a batch; the dimming, though drawn alike, starts another after the mesh.
        Assert.Equal([12, 6], list.Batches.ToArray().Select(batch => batch.VertexCount));
    }

    [Fact]
    public void WorldMeshesSortByLayerAndALiftedOneDrawsAboveTheDimming()
    {
        Canvas.OverScreen(order: 5).Holding(Picture("Dimming"));
        // Order 6 is above the canvas's 5, so Lifted is drawn after the one UI batch, while C,
        // though listed later, stays in the run with A and B.
        new Entity("Pile").Holding(Toy("A"), Toy("B"), Toy("Lifted").Set<MeshRenderer>(renderer => renderer.SortingOrder = 6), Toy("C"));

        var list = Paint();

        Assert.Equal(["A", "B", "C", "Lifted"], list.Meshes.ToArray().Select(draw => draw.Renderer.Entity.Name));
        Assert.Equal(
            [new MeshRun(0, 0, 3, MeshSpace.Camera), new MeshRun(1, 3, 1, MeshSpace.Camera)], list.MeshRuns.ToArray());
    }

    [Fact]
    public void UiMeshesFadeWithTheirCanvasAndHiddenOnesAreLeftOut()
    {
        Canvas.OverScreen().Holding(
            Picture("Faded").With(new CanvasGroup { Alpha = 0.5f }).Holding(Toy("Half")),
            Picture("Gone").With(new CanvasGroup { Alpha = 0 }).Holding(Toy("Invisible")),
            Toy("Off").Hidden(),
            Toy("Empty").Set<MeshRenderer>(renderer => renderer.Mesh = null));

        var list = Paint();

        // Only one of the four is left: the others have a group alpha of 0, are hidden or have no
        // mesh.
        Assert.Equal([("Half", 0.5f)], list.Meshes.ToArray().Select(draw => (draw.Renderer.Entity.Name, draw.Tint.A)));
    }

    [Fact]
    public void AnOutlinedMeshIsFlaggedAndTheFramePicksUpTheCameraAndLight()
    {
        var box = new Entity("Box").Holding(Toy("Plain"));
        var list = Paint();
        Assert.False(list.HasOutlines);
        // With no camera in the world the list carries none, yet painting still succeeds.
        Assert.Null(list.Camera);

        box.Holding(Toy("Glowing").Set<MeshRenderer>(renderer => renderer.IsOutlined = true));
        var camera = new Entity("Camera") { LocalPosition = new(0, 0, 20) }.Add<Camera3D>();
        var light = new Entity(DirectionalLight.MainName).Add<DirectionalLight>();
        light.Shine(new Vector3(0, -1, 0));
        list = Paint();

        Assert.True(list.HasOutlines);
        Assert.Equal(camera.View, list.Camera!.Value.View);
        Assert.Equal(-Vector3.UnitY, list.Light.Direction, (a, b) => Vector3.Distance(a, b) < 1e-5f);
        Assert.True(list.Light.Shadows);
    }

    private static Entity Toy(string name) => Entity.Draft(name).With(new MeshRenderer { Mesh = Shape });
}
