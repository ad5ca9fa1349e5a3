/*
 * Checks single tweens: their timing, callbacks, killing, rotation modes, routes and curves. A
 * test starts tweens on Thing, advances the world with Wait or Step, and compares the value
 * reached and the notes in Story. Many tweens are given a linear ease so that the expected value
 * is plain proportion; without one, the default ease bends it.
 */
namespace Engine.Tests;

public class TweenTests : MotionTest
{
    [Fact]
    public void ATweenReadsItsStartAfterTheDelayEasesOutAndCallsBackInOrder()
    {
        Thing.MoveXTo(20, 1).Delayed(0.5f).OnStart(NoteFrame("start")).OnComplete(NoteFrame("done")).OnKill(NoteFrame("killed"));
        Wait(0.25f);
        // Moved during the delay, so the tween must run from 10 and not from 0. Half its second
        // later it has covered 0.75 of the way, 1 - (1 - 0.5)², which gives 10 + 7.5 = 17.5.
        Thing.At(10, 0);

        Wait(0.75f);
        Assert.Equal(17.5f, Thing.LocalPosition.X);
        Wait(1);
        Assert.Equal("start@30 done@90 killed@90", Story);
    }

    [Theory]
    [InlineData(false, 0, "killed")]
    [InlineData(true, 10, "done killed")]
    public void KillingByTargetActsAtOnceAndOnThatTargetOnly(bool complete, float x, string story)
    {
        Thing.MoveXTo(10, 1).OnComplete(Note("done")).OnKill(Note("killed"));
        // The fade's target is the component, not the entity that holds it, so killing the
        // entity's tweens leaves it active.
        var fade = Thing.Add<CanvasGroup>().FadeTo(0, 1);

        Thing.KillTweens(complete);
        Assert.Equal((x, story, true), (Thing.LocalPosition.X, Story, fade.IsActive));
        Wait(2);
        Assert.Equal((x, story), (Thing.LocalPosition.X, Story));
    }

    [Fact]
    public void TwoTweensDriveOnePropertyAndTheLaterWritesLastWhileBothRun()
    {
        Thing.MoveXTo(10, 1).Eased(Ease.Linear).OnComplete(Note("first"));
        Thing.MoveXTo(-10, 0.5f).Eased(Ease.Linear).OnComplete(Note("second"));

        // After 0.25 s the first tween would give 2.5 and the second -5; the second writes later,
        // so -5 stays.
        Wait(0.25f);
        Assert.Equal(-5, Thing.LocalPosition.X, 0.001f);

        // What falls due in a frame runs before the tweens that go on write their values.
        Wait(0.25f);
        // The second tween has just ended and written -10, but the first, still running, writes 5
        // after it.
        Assert.Equal((5, "second"), (Thing.LocalPosition.X, Story));
        Wait(0.25f);
        Assert.Equal(7.5f, Thing.LocalPosition.X, 0.001f);
        Wait(0.5f);
        Assert.Equal((10, "second first"), (Thing.LocalPosition.X, Story));
    }

    [Fact]
    public void ATweenDiesWithItsTarget()
    {
        Thing.ScaleTo(2, 0.5f).OnComplete(Note("done")).OnKill(Note("killed"));
        Thing.Destroy();

        Wait(1);
        Assert.Equal("killed", Story);
    }

    [Fact]
    public void OnUpdateRunsOnceAFrame()
    {
        // The sequence lasts 0.05 s, three frames. Callbacks at 0 and 0.02 s split it into several
        // steps, yet the update is noted once per frame.
        Tween.Sequence().Call(() => { }).Wait(0.02f).Call(() => { }).Wait(0.03f).OnUpdate(NoteFrame("u"));

        Wait(1);
        Assert.Equal("u@1 u@2 u@3", Story);
    }

    [Fact]
    public void AnEndlessYoyoSwingsUntilItIsKilled()
    {
        var tween = Thing.MoveXTo(10, 0.5f).Eased(Ease.Linear).Yoyo();

        // 10.6 s are 21.2 legs of 0.5 s. After 21 whole legs the swing runs back from 10, and 0.2
        // of that leg leaves 8.
        Wait(10.6f);
        Assert.Equal(8, Thing.LocalPosition.X, 0.001f);
        // An endless tween has no last leg to run to, so completing it must still return and end
        // it.
        tween.Kill(complete: true);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ZeroAndNegativeDurationsSetTheEndOnTheNextFrame()
    {
        Thing.MoveXTo(0.3f, 0);
        Thing.MoveYTo(0.7f, -1);

        Step();
        Assert.Equal(new(0.3f, 0.7f), Thing.LocalPosition2D);
    }

    [Theory]
    [InlineData("shortest", 0)]
    [InlineData("full", 180)]
    [InlineData("additive", -175)]
    public void RotationModesTakeDifferentWays(string mode, float halfway)
    {
        Thing.LocalAngle = 10;
        // From 10 degrees, the shortest way to 350 is -20, halfway 0; the full way is +340,
        // halfway 180; adding 350 gives 185 halfway, which is -175. The check compares angles, so
        // whole turns don't matter.
        var tween = mode switch
        {
            "shortest" => Thing.RotateTo(350, 1),
            "full" => Thing.SpinTo(350, 1),
            _ => Thing.RotateBy(350, 1),
        };
        tween.Eased(Ease.Linear);

        Wait(0.5f);
        Assert.Equal(0, Angles.Between(halfway, Thing.LocalAngle), 0.01f);
    }

    [Fact]
    public void RoutesAndJumpsPassThroughTheirPointsAndEndExactly()
    {
        // Points come in threes: an end point, then the two control points of the curve leading to
        // it.
        var twoBends = Route.Bezier(new(4, 0, 0), new(0, 1, 0), new(4, 1, 0), new(8, 0, 0), new(4, -1, 0), new(8, -1, 0));
        (Func<Entity, ValueTween> Fly, Vector2 Halfway)[] flights =
        [
            (e => e.MoveAlong(Route.Bezier(new(8, 0, 0), new(0, 4, 0), new(8, 4, 0)), 1), new(4, 3)),
            (e => e.MoveAlong(twoBends, 1), new(4, 0)),
            (e => e.MoveAlong(Route.Lines(new(1, 0, 0), new(8, 0, 0)), 1), new(4, 0)),
            (e => e.JumpTo(new(8, 0, 0), height: 2.5f, 1), new(4, 2.5f)),
        ];

        foreach (var (fly, halfway) in flights)
        {
            fly(Thing.At(0, 0)).Eased(Ease.Linear);
            Wait(0.5f);
            AssertNear(halfway, Thing.LocalPosition2D);
            Wait(0.5f);
            Assert.Equal(new(8, 0), Thing.LocalPosition2D);
        }

        var smooth = Route.CatmullRom(new(4, 3, 0), new(8, 0, 0)).From(Vector3.Zero);
        // The route is only asked to pass near its middle point at half time, hence the tolerance.
        Assert.InRange(Vector3.Distance(new(4, 3, 0), smooth(0.5f)), 0, 0.1f);
    }

    [Fact]
    public void ACurveFollowsItsTangentsAndHoldsOutsideItsKeys()
    {
        // With a flat start and a slope of 4 at the end, the cubic between the keys is exactly x²:
        // 0.5 gives 0.25 and 1 gives 1. At -1 and 3 the nearest key's value holds.
        var square = new Curve(new CurveKey(0, 0), new CurveKey(2, 4, InTangent: 4));

        Assert.Equal([0, 0.25f, 1, 4], new[] { -1, 0.5f, 1, 3 }.Select(square.Evaluate));
    }

    [Fact]
    public void RunningTweensAllocateNothing()
    {
        Tween.Sequence().Append(Thing.MoveXTo(1, 0.1f)).Join(Thing.RotateBy(90, 0.1f)).Call(() => { }).Loop();
        // Lets first-time allocations happen before the count is taken. The 60 frames measured
        // then span about ten passes of the loop, so restarting a pass is covered too.
        Wait(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            World.Step();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
