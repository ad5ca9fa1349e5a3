/*
 * Checks the main thread's action queue and the event centre: in what order things run, what an
 * exception does, and what happens when listeners change during a post. Queued work waits for a
 * host step, so the tests assert before and after stepping, and _heard records what ran.
 */
namespace Game.Tests;

public sealed class QueueAndEventTests : RecordsFixture
{
    private readonly List<string> _heard = [];

    [Fact]
    public void QueuedActionsRunByDelayThenInOrderEvenWhileTimeStands()
    {
        // Game time stands still, yet the delays below still run out, so the queue must not count
        // in scaled time.
        Host.World.Time.Scale = 0;
        foreach (var (name, delay) in new[] { ("late", 0.3f), ("first", 0), ("soon", 0.1f), ("second", 0) })
            TLThread.RunOnMainThread(_heard.Add, name, delay);
        // An action queued by a running action waits for a later step, so one that queues itself
        // again cannot hold up the frame.
        TLThread.RunOnMainThread(() => TLThread.RunOnMainThread(_heard.Add, "nested"));
        Assert.Empty(_heard);

        Host.Step();
        Assert.Equal(["first", "second"], _heard);
        Host.Wait(0.25f);
        Assert.Equal(["first", "second", "nested", "soon"], _heard);
        Host.Wait(0.1f);
        Assert.Equal("late", _heard[^1]);
    }

    [Fact]
    public void AnActionThatThrowsNeitherRepeatsNorStopsTheOthers()
    {
        TLThread.RunOnMainThread(_heard.Add, "before");
        TLThread.RunOnMainThread(() => throw new InvalidOperationException());
        TLThread.RunOnMainThread(_heard.Add, "after");

        // The failure surfaces from the step itself. The second step does not throw, which shows
        // that the failed action has left the queue.
        Assert.Throws<AggregateException>(() => Host.Step());
        TLThread.RunOnMainThread(_heard.Add, "next");
        Host.Step();
        Assert.Equal(["before", "after", "next"], _heard);
    }

    [Fact]
    public void ASystemAlertAnsweredOnAnotherThreadCallsBackOnTheMainOne()
    {
        var dialogs = new Dialogs();
        Services.Provide<ISystemDialogs>(dialogs);
        TLSystemAlert.ShowAlert("Title", "Message", "OK", (_, button) => _heard.Add(button.Title));

        // Two presses arrive on the other thread, but one callback comes of them, and not before
        // the main thread steps.
        var other = new Thread(() => Array.ForEach([0, 1], dialogs.Press!));
        other.Start();
        other.Join();
        Assert.Empty(_heard);
        Host.Step();
        Assert.Equal(["OK"], _heard);
    }

    [Fact]
    public void ListenersHearOnlyTheirKindOfPostAndARunKeepsItsListeners()
    {
        var events = TLEventCenter.Instance;
        // Removes Plain while a post is running. That run still calls it, and calls it once
        // although it was added twice.
        events.AddListener("E", () => events.RemoveListener("E", Plain));
        events.AddListener("E", Plain);
        events.AddListener("E", Plain);
        // Posted before the listener with a parameter exists, yet heard by it, so listeners are
        // looked up on delivery.
        events.PostEvent("E", "delayed", 0.5f);
        events.AddListener("E", parameter => _heard.Add((string)parameter));

        events.PostEvent("E", "now");
        // A number matches none of these listeners' kinds and adds nothing to the list.
        events.PostEvent("E", 0);
        events.PostEvent("E");
        Host.Wait(0.6f);
        Assert.Equal(["now", "plain", "delayed"], _heard);
    }

    private void Plain() => _heard.Add("plain");

    private sealed class Dialogs : ISystemDialogs
    {
        /// <summary>
        /// Keeps the callback of the last alert, so a test can press a button from whichever thread
        /// it chooses.
        /// </summary>
        public Action<int>? Press { get; private set; }

        public void ShowAlert(string title, string message, IReadOnlyList<string> buttons, Action<int> pressed) => Press = pressed;

        public void ShowMessage(string message) => throw new NotSupportedException();
    }
}
