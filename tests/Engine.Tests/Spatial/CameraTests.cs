/*
 * Checks both directions of the camera's mapping, from world to screen and from a pixel back to a
 * ray, and how the main camera and light are chosen. A bare World with a 1600 by 900 screen is
 * enough, since nothing is stepped. The tests take their cameras from TopDown, which stands them
 * 105 above the origin, and compare the results with geometry worked out by hand.
 */
namespace Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { ScreenWidth = 1600, ScreenHeight = 900 });

    public void Dispose() => _world.Dispose();

    /// <summary>A camera high above the floor, looking down -y with +z up the screen, as the box of the matching mode has it.</summary>
    private Camera3D TopDown(float fieldOfView = 20) =>
        new Entity("Camera") { LocalPosition = new(0, 105, 0), LocalRotation = Rotations.LookAlong(-Vector3.UnitY, Vector3.UnitZ) }
            .Add(new Camera3D { FieldOfView = fieldOfView });

    [Fact]
    public void LooksDownWithZUpTheScreen()
    {
        var camera = TopDown();

        var centre = camera.WorldToScreen(Vector3.Zero);
        var ahead = camera.WorldToScreen(new Vector3(0, 0, 5));
        Assert.Equal(new Vector2(800, 450), centre.AsVector2(), new VectorComparer(0.01f));
        Assert.Equal(105, centre.Z, 0.001f);
        Assert.True(ahead.Y > centre.Y + 10 && MathF.Abs(ahead.X - centre.X) < 0.01f, $"{ahead}");

        // The vertical angle of view spans the picture's height at any distance.
        var edge = MathF.Tan(float.DegreesToRadians(10)) * 105;
        // Half of the 20 degrees at a distance of 105 reaches 18.5 units, which must land on the
        // top edge, at 900, since screen y grows upwards.
        Assert.Equal(900, camera.WorldToScreen(new Vector3(0, 0, edge)).Y, 0.05f);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-5.5f, -15, 3.5f)]
    [InlineData(6, -2, -2)]
    [InlineData(1, 90, 1)]
    public void TheRayThroughAPointsPixelPassesThroughThePoint(float x, float y, float z)
    {
        var camera = TopDown();
        camera.Entity.LocalRotation = Rotations.LookAlong(new Vector3(0.1f, -1, -0.2f), Vector3.UnitZ);
        var point = new Vector3(x, y, z);

        var pixel = camera.WorldToScreen(point);
        var ray = camera.ScreenPointToRay(pixel.AsVector2());

        // Projects the point on the ray, which needs a direction of unit length; the ray passes
        // through the point if the foot of that projection coincides with it.
        var along = Vector3.Dot(point - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.At(along), point) < 0.002f, $"missed by {Vector3.Distance(ray.At(along), point)}");
        // Depth is measured along the camera's forward axis and the ray starts on the near plane,
        // so the length along the slanted ray is first reduced to its forward part.
        Assert.Equal(pixel.Z, camera.Near + along * Vector3.Dot(ray.Direction, Rotations.Forward(camera.Entity.Rotation)), 0.01f);
    }

    [Fact]
    public void TheRayThroughAPixelHitsTheNearestObjectThere()
    {
        var camera = TopDown();
        var layer = new Entity("ElementLayer") { LocalPosition = new(0, -90, 0), LocalScale = new(0.8f, 1, 0.8f) };
        var low = Box("Low", layer, new(2, -14, 1));
        var high = Box("High", layer, new(2, -12, 1));
        var aside = Box("Aside", layer, new(-3, -14, 0));
        aside.Entity.LocalRotation = Rotations.Euler(30, 40, 0);

        Assert.Equal(high, Pick(high.Entity.Position));
        Assert.Equal(aside, Pick(aside.Entity.Position));
        Assert.Null(Pick(new Vector3(0, -104, -3)));

        high.Entity.Active = false;
        Assert.Equal(low, Pick(low.Entity.Position));

        // Looks only at children of roots, and expects a MeshRenderer on each active one. With no
        // hit MinBy gets an empty sequence and gives null.
        MeshRenderer? Pick(Vector3 world)
        {
            var ray = camera.ScreenPointToRay(camera.WorldToScreen(world).AsVector2());
            return _world.Stage.Roots.SelectMany(root => root.Children).Where(child => child.ActiveInHierarchy)
                .Select(child => child.Get<MeshRenderer>()!).Where(renderer => renderer.Raycast(ray) is not null)
                .MinBy(renderer => renderer.Raycast(ray));
        }
    }

    [Fact]
    public void TheMainCameraAndLightAreTheRunningOnes()
    {
        Assert.Null(Camera3D.MainOf(_world));
        var first = TopDown();
        var second = TopDown();
        Assert.Equal(first, Camera3D.MainOf(_world));
        first.Enabled = false;
        Assert.Equal(second, Camera3D.MainOf(_world));

        var stray = new Entity("Lamp").Add<DirectionalLight>();
        // The named light wins over one made earlier; once it is gone the stray one serves.
        var main = new Entity(DirectionalLight.MainName).Add<DirectionalLight>();
        Assert.Equal(main, DirectionalLight.MainOf(_world));
        main.Entity.DestroyNow();
        Assert.Equal(stray, DirectionalLight.MainOf(_world));
    }

    private static MeshRenderer Box(string name, Entity parent, Vector3 at) =>
        new Entity(name, parent) { LocalPosition = at, LocalScale = new(1.5f) }.Add(new MeshRenderer { Mesh = Cube.Make() });

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// A constant hash keeps vectors within the tolerance from being told apart by hash.
        /// </summary>
        public int GetHashCode(Vector2 vector) => 0;
    }
}
