/*
 * Pins down the conventions of the Rotations helpers: angles in degrees, the order of Euler turns,
 * which way is forward, and how a tween travels between two rotations. Most checks turn unit
 * vectors and compare where they land, since a quaternion and its negative are the same turn and
 * comparing components would tell them apart.
 */
namespace Engine.Tests;

public sealed class RotationsTests
{
    [Fact]
    public void EulerAnglesTurnAboutZThenXThenY()
    {
        // Were y applied first, it would leave up alone and x would then tip it to +z, so ending
        // at +x proves the order.
        var rotation = Rotations.Euler(90, 90, 0);
        // x then y: up becomes +z, then +z turns to +x.
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitY, rotation));
        AssertNear(new Vector3(0, 0, 1), Vector3.Transform(Vector3.UnitY, Rotations.Euler(90, 0, 0)));
        AssertNear(new Vector3(-1, 0, 0), Vector3.Transform(Vector3.UnitY, Rotations.Euler(0, 0, 90)));
    }

    [Fact]
    public void ATurnOfMinus90And180ShowsAUiViewerWhatTheTopDownCameraSees()
    {
        // The camera's right, up and back in the world become the UI's x, y and z.
        var (camera, ui) = (Rotations.LookAlong(-Vector3.UnitY, Vector3.UnitZ), Rotations.Euler(-90, 180, 0));
        // Coming back to the same axis means the UI turn undoes the camera's: up goes to world +z
        // through the camera, and the UI turn brings it back to +y.
        foreach (var axis in (Vector3[])[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
            AssertNear(axis, Vector3.Transform(Vector3.Transform(axis, camera), ui));
    }

    [Theory]
    [InlineData(20, 20)]
    [InlineData(-20, 20)]
    [InlineData(190, 170)]
    [InlineData(360, 0)]
    public void TheAngleOfATurnIsItsSmallestMagnitude(float degrees, float expected)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 3)), float.DegreesToRadians(degrees));
        Assert.Equal(expected, Rotations.ToAngleAxis(rotation, out var axis), 0.01f);
        // A turn of 0 has no particular axis, so it is not checked. Both -20 and 190 come back
        // about the opposite axis, as 20 and 170.
        if (expected is > 0 and < 180)
            AssertNear(Vector3.Normalize(new Vector3(1, 2, 3)) * MathF.Sign(degrees) * (degrees > 180 ? -1 : 1), axis);
    }

    [Fact]
    public void LookingAlongADirectionPointsForwardThereWithUpAsNearAsItGoes()
    {
        var rotation = Rotations.LookAlong(new Vector3(0, -1, 0), Vector3.UnitZ);
        AssertNear(-Vector3.UnitY, Rotations.Forward(rotation));
        AssertNear(Vector3.UnitZ, Vector3.Transform(Vector3.UnitY, rotation));

        // Straight along the up direction there is no nearest up, but still a rotation.
        AssertNear(Vector3.UnitY, Rotations.Forward(Rotations.LookAlong(Vector3.UnitY, Vector3.UnitY)));
    }

    [Fact]
    public void ARotationTweenTurnsTheShortWayToTheEulerAngles()
    {
        using var host = new HeadlessHost();
        var entity = new Entity("Toy") { LocalRotation = Rotations.Euler(0, 10, 0) };
        entity.RotateTo(Rotations.Euler(-90, 0, 0), 1);
        host.Wait(0.5f);
        // The whole turn is about 90 degrees the short way; the long way, about 270, would be far
        // past 80 by now. The wide range leaves room for easing.
        var halfway = Rotations.Between(Rotations.Euler(0, 10, 0), entity.LocalRotation);
        // Together 1.1 s, past the tween's one second, so it has ended.
        host.Wait(0.6f);

        Assert.InRange(halfway, 20, 80);
        Assert.True(Rotations.Between(entity.LocalRotation, Rotations.Euler(-90, 0, 0)) < 0.01f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, got {actual}");
}
