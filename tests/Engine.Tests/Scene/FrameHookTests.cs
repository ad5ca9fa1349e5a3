namespace Engine.Tests;

public sealed class FrameHookTests
{
    /// <summary>
    /// Components that start, update and late-update, half of them switched off and on again every frame, so that each frame
    /// both runs the hook lists and lists components again: from the very first frame, before the code is compiled twice
    /// over, none of that allocates.
    /// </summary>
    [Fact]
    public void ListingAndRunningTheFrameHooksAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var ticking = Enumerable.Range(0, 40).Select(i => new Entity($"Tick{i}").Add(new Ticking())).ToList();
        ticking.Capacity = ticking.Count;
        host.Step();

        // The delegates of switching on and off are made at their first use.
        var spare = new Entity("Spare").Add(new Ticking());
        spare.Enabled = false;
        spare.Enabled = true;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 5; frame++)
        {
            for (var i = 0; i < ticking.Count; i += 2)
            {
                ticking[i].Enabled = false;
                ticking[i].Enabled = true;
            }

            host.World.Stage.RunStartHooks();
            host.World.Stage.RunUpdateHooks();
            host.World.Stage.RunLateUpdateHooks();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(ticking, component => Assert.Equal((1, 6, 6), (component.Starts, component.Updates, component.LateUpdates)));
    }

    private sealed class Ticking : Component
    {
        public int Starts { get; private set; }

        public int Updates { get; private set; }

        public int LateUpdates { get; private set; }

        protected override void OnStart() => Starts++;

        protected internal override void OnUpdate() => Updates++;

        protected internal override void OnLateUpdate() => LateUpdates++;
    }
}
