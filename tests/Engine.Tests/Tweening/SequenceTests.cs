namespace Engine.Tests;

public class SequenceTests : MotionTest
{
    [Fact]
    public void ANegativeWaitReordersStepsAndLosesNone()
    {
        // The waits move the insertion point to 1, 0.5 and -1.5 s, so "early" lies before the
        // start and runs in the first frame, ahead of A.
        Tween.Sequence().Call(NoteFrame("A")).Wait(1).Call(NoteFrame("B")).Wait(-0.5f).Call(NoteFrame("C"))
            .Wait(-2).Call(NoteFrame("early")).OnComplete(NoteFrame("done"));

        Wait(2);
        Assert.Equal("early@1 A@1 C@30 B@60 done@60", Story);
    }

    [Fact]
    public void JoinsStartWithTheLastStepAndAppendsFollowTheLatestEnd()
    {
        // "a" runs from 0.1 to 0.2 s (frame 12), and the joined tween starts with it and ends at
        // 0.3 (frame 18). The insert ends last, at 0.5, so the appended call falls on frame 30.
        Tween.Sequence().Wait(0.1f).Append(Tween.After(0.1f, NoteFrame("a"))).Join(Tween.After(0.2f, NoteFrame("joined")))
            .Insert(0.4f, Tween.After(0.1f, NoteFrame("inserted"))).Call(NoteFrame("appended"));

        Wait(1);
        Assert.Equal("a@12 joined@18 inserted@30 appended@30", Story);
    }

    [Fact]
    public void AnEaseBendsTheTimeOfTheWholeSequence()
    {
        Tween.Sequence().Append(Thing.MoveXTo(10, 0.5f).Eased(Ease.Linear)).Call(NoteFrame("corner"))
            .Append(Thing.MoveYTo(10, 0.5f).Eased(Ease.Linear)).Eased(Ease.InQuad);

        // InQuad squares the time: at 0.5 s the sequence stands at 0.25, halfway through the first
        // move. The corner at 0.5 is reached after √0.5 = 0.707 s, or 42.4 frames, hence frame 43.
        Wait(0.5f);
        AssertNear(new(5, 0), Thing.LocalPosition2D);
        Wait(0.5f);
        Assert.Equal(new(10, 10), Thing.LocalPosition2D);
        Assert.Equal("corner@43", Story);
    }

    [Fact]
    public void EveryLoopStartsFromTheSameValuesAndALongFrameSkipsNone()
    {
        Tween.Sequence().Call(() => Diary.Add($"x={Thing.LocalPosition.X}")).Append(Thing.MoveXTo(4, 0.1f).Relative())
            .Loop(3).OnLoop(Note("loop")).OnComplete(Note("done"));
        World.Time.Scale = 100;

        // One frame now lasts 100/60 = 1.67 s, longer than three passes of 0.1 s. The relative
        // move ends at 4 and not 12 because a pass starts again from x=0.
        Step();
        Assert.Equal("x=0 loop x=0 loop x=0 loop done", Story);
        Assert.Equal(4, Thing.LocalPosition.X);
    }

    [Fact]
    public void ItOutlivesTheEntitiesThatItMoves()
    {
        Tween.Sequence().Append(Thing.MoveXTo(10, 1)).Call(Note("still here"));
        Thing.KillTweens();
        Thing.DestroyNow();

        Wait(1);
        Assert.Equal("still here", Story);
        Assert.Equal(0, Thing.LocalPosition.X);
    }

    [Fact]
    public void KillAllFromACallbackStopsTheRestButSparesWhatIsStartedMeanwhile()
    {
        Tween.Sequence().Call(() => Tween.KillAll()).Call(Note("same sequence")).OnComplete(Note("completed"));
        // This tween dies before its own note, and its OnKill starts the heir while KillAll is
        // still at work.
        Tween.After(0, Note("other")).OnKill(() => Tween.After(0.1f, Note("heir")));

        Wait(1);
        Assert.Equal("heir", Story);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CompletingRunsEveryStepOnceInTimeOrder(bool fromItsOwnCallback)
    {
        var sequence = Tween.Sequence();
        // The first step completes the sequence from inside, so Complete() meets a nested call and
        // still must not repeat a step. "short" at 1 s precedes "long" at 3 s although it was
        // added later.
        sequence.Call(() => sequence.Kill(complete: true)).Append(Tween.After(3, Note("long"))).Insert(1, Note("short"))
            .OnComplete(Note("done")).OnKill(Note("killed"));

        if (fromItsOwnCallback)
            Step();
        else
            sequence.Complete();
        Assert.Equal("short long done killed", Story);
    }

    [Fact]
    public void AKeptSequencePlaysBackwardsAndForwardsAgain()
    {
        var sequence = Tween.Sequence().Append(Thing.MoveXTo(10, 0.5f)).Append(Thing.MoveXTo(30, 0.5f))
            .Kept().Paused().OnComplete(Note("done"));
        Wait(1);
        Assert.Equal(0, Thing.LocalPosition.X);

        foreach (var (play, seconds, x) in new (Action, float, float)[]
        {
            (sequence.PlayForward, 2, 30), (sequence.PlayBackwards, 0.5f, 10), (sequence.Pause, 1, 10), (sequence.Play, 2, 0),
            (sequence.PlayForward, 1, 30), (sequence.Restart, 0.5f, 10),
        })
        {
            play();
            Wait(seconds);
            Assert.Equal(x, Thing.LocalPosition.X);
        }

        Assert.Equal("done done", Story);
    }
}
