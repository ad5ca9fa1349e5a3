/*
 * Checks when, and in what order, tweens, timed calls and routines run their callbacks. Each test
 * schedules work, advances the world with Step or Wait, and looks at what the diary then holds. A
 * step is a sixtieth of a second, so 0.1 seconds is up at frame 6 and 0.2 at frame 12.
 */
namespace Engine.Tests;

public class TimelineTests : MotionTest
{
    private Component Owner => Thing.GetOrAdd<CanvasGroup>();

    [Fact]
    public void WhatIsDueInOneFrameRunsInTimeOrderThenCreationOrder()
    {
        // The two waits add up to 0.16, level with the other ties; last is due at 0.165, though
        // made before them.
        Tween.Sequence().Wait(0.08f).Wait(0.08f).Call(Note("tie1")).Call(Note("tie2")).Wait(0.005f).Call(Note("last"));
        Owner.Invoke(Note("tie3"), 0.16f);
        Owner.StartRoutine(After(Engine.Wait.Seconds(0.16f), Note("tie4")));
        Tween.After(0.16f, Note("tie5"));
        Tween.After(0.155f, Note("first"));

        // Nine frames reach 0.15 seconds and the tenth about 0.167, so every deadline here falls
        // in the tenth.
        Step(9);
        Assert.Empty(Diary);
        Step();
        Assert.Equal("first tie1 tie2 tie3 tie4 tie5 last", Story);
    }

    [Fact]
    public void AZeroWaitRunsNeitherInTheCallNorInTheFrameOfTheCallbackThatMadeIt()
    {
        Tween.Sequence().Wait(0).Call(() =>
        {
            NoteFrame("outer")();
            Tween.After(0, NoteFrame("inner"));
        });
        Tween.Sequence().OnComplete(NoteFrame("empty"));
        Assert.Empty(Diary);

        Step(3);
        Assert.Equal("outer@1 empty@1 inner@2", Story);
    }

    [Fact]
    public void OnlyUnscaledWorkGoesOnWhileTimeStandsStill()
    {
        World.Time.Scale = 0;
        Tween.After(0, Note("tween"));
        Owner.Invoke(Note("call"), 0);
        Owner.StartRoutine(After(Engine.Wait.Seconds(0), Note("routine")));
        Owner.StartRoutine(After(Engine.Wait.NextFrame, NoteFrame("frame")));
        Owner.StartRoutine(After(Engine.Wait.RealSeconds(0.1f), NoteFrame("real")));
        // At speed 4, 0.8 seconds pass in 0.2 real ones, hence frame 12.
        Tween.After(0.8f, NoteFrame("fast")).Unscaled().AtSpeed(4);

        Wait(1);
        Assert.Equal("frame@1 real@6 fast@12", Story);

        World.Time.Scale = 1;
        Step();
        Assert.EndsWith("tween call routine", Story);
    }

    [Fact]
    public void TimedCallsAreKnownByMethodAndOutliveAPauseButNotTheirOwner()
    {
        void Tick() => NoteFrame("tick")();
        // A call under way no longer counts as pending: the run at 0.2 sees the one at 0.25, which
        // sees none.
        void Once() => Diary.Add($"pending={Owner.IsInvoking(Once)}");
        void Never() => Diary.Add("never");
        Owner.InvokeRepeating(Tick, 0.1f, 0.2f);
        Owner.Invoke(Once, 0.2f);
        Owner.Invoke(Once, 0.25f);
        Owner.Invoke(Never, 0.1f);
        Owner.CancelInvoke(Never);
        Thing.Active = false;
        // Ticks come at 0.1, 0.3 and 0.5 seconds; the entity is gone before the one at 0.7.
        Thing.DestroyAfter(0.6f);

        Wait(2);
        Assert.Equal("tick@6 pending=True pending=False tick@18 tick@30", Story);
    }

    [Fact]
    public void ARoutineStartsAtOnceAndWaitsForNestedAndParallelOnes()
    {
        IEnumerator<Wait> Steps()
        {
            NoteFrame("start")();
            var parallel = Owner.StartRoutine(After(Engine.Wait.Seconds(0.2f), NoteFrame("parallel")));
            yield return Engine.Wait.For(After(Engine.Wait.Seconds(0.1f), NoteFrame("nested")));
            yield return Engine.Wait.For(parallel);
            NoteFrame("joined")();
            yield return Engine.Wait.EndOfFrame;
            NoteFrame("end")();
        }

        Owner.StartRoutine(Steps());
        Step(11);
        // Set after eleven frames so that only the twelfth is noted, which shows EndOfFrame
        // resuming after the draw.
        Draw = Note("drawn");
        Step();
        Assert.Equal("start@0 nested@6 parallel@12 joined@12 drawn end@12", Story);
    }

    [Fact]
    public void ARoutineEndsWhenItsEntityIsSwitchedOffEvenForAMoment()
    {
        Owner.StartRoutine(After(Engine.Wait.Seconds(0.1f), Note("survived")));
        Thing.Active = false;
        Owner.StartRoutine(After(Engine.Wait.NextFrame, Note("started")));
        // Switching back on revives neither the routine begun before nor the one begun while off.
        Thing.Active = true;

        Wait(1);
        Assert.Empty(Diary);
    }

    [Fact]
    public void FixedStepsComeFiftyTimesASecond()
    {
        IEnumerator<Wait> Count()
        {
            while (true)
            {
                yield return Engine.Wait.FixedStep;
                Diary.Add("step");
            }
        }

        Owner.StartRoutine(Count());
        // These are 120 frames but 100 fixed steps, so some frames run none.
        Wait(2);
        Assert.Equal(100, Diary.Count);
    }

    [Fact]
    public void AFailingCallbackIsAFaultAndTheNextStillRuns()
    {
        Tween.Sequence().Call(() => throw new InvalidOperationException()).Call(Note("next"));

        // The exception leaves Step only after the remaining callback has run.
        Assert.Throws<AggregateException>(() => Step());
        Assert.Equal("next", Story);
    }

    private static IEnumerator<Wait> After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
