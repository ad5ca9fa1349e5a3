/*
 * Checks the life of entities and their components: hook order, switching, destruction, parenting,
 * layout and cloning. Probe and LateProbe report their hooks into one list, and Heard compares
 * that list and empties it. Each comparison therefore covers what happened since the previous one.
 * Live prepares an entity whose first hooks are already past, so that a test sees just what it
 * causes itself.
 */
namespace Engine.Tests;

public sealed class EntityTests : UiTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void ADraftSleepsUntilPlacedAndThenWakesChildrenFirst()
    {
        // A draft belongs to no stage yet, so the step must not reach it.
        var draft = Probed("parent").Holding(Probed("child"), Probed("off").Hidden());
        Host.Step();
        Heard("");

        draft.SetParent(Root);
        // Creation runs from the children up, enabling from the parent down. The hidden entity is
        // created but not enabled.
        Heard("child create, off create, parent create, parent enable, child enable");
        Host.Step();
        Heard("parent start, child start, parent update, child update");
    }

    [Fact]
    public void AComponentAddedToALiveEntityIsCreatedInsideTheCallAndHearsEveryLaterHook()
    {
        var entity = Panel("live", 100, 100);
        Host.Step();

        entity.Add(new LateProbe(hook => _heard.Add(hook)));
        Heard("create, enable");
        Host.Step();
        Heard("start, update, late update");

        entity.Sized(120, 100);
        // The same size again must not raise a second rect change.
        entity.Sized(120, 100);
        Host.World.SetPaused(true);
        Host.World.SetPaused(false);
        Heard("rect changed, pause True, pause False");

        Host.Dispose();
        // LateProbe has no disable or destroy hook, so this says nothing about whether those ran.
        Heard("quit");
    }

    [Fact]
    public void SwitchingAnAncestorOffAndOnPausesItsComponentsWithoutStartingThemAgain()
    {
        Live("probe");

        Root.Active = false;
        Host.Step();
        Root.Active = true;
        Host.Step();

        // The single update comes from the step after switching on, and no second start is heard.
        Heard("probe disable, probe enable, probe update");
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndHappensOnce()
    {
        var parent = Live("parent");
        var child = Live("child", parent);

        parent.Destroy();
        parent.Destroy();
        child.Destroy();
        Assert.True(child.IsAlive());
        // The first step still updates both and destroys them at its end; the second shows that no
        // update follows.
        Host.Step(2);

        Heard("parent update, child update, parent disable, child disable, parent destroy, child destroy");
        Assert.Null(child.OrNull());
        Assert.Empty(Root.Children);
    }

    [Fact]
    public void WhatJoinsADestroyedParentDiesAndNothingCanHoldItsOwnAncestor()
    {
        var (dead, child) = (Live("dead"), Live("child"));
        // Root already holds child, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => Root.SetParent(child));

        dead.DestroyNow();
        child.SetParent(dead);

        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void RectanglesFollowTheirParentsSize()
    {
        var parent = Panel("Parent", 400, 200);
        var filling = new Entity("Filling", parent).Stretched(10, 20, 30, 40);
        var corner = new Entity("Corner", parent).Sized(50, 50).Anchored(1, 1).At(-5, -5);

        parent.Sized(800, 600);

        // The insets are left, bottom, right and top: 800 - 10 - 30 = 760 and 600 - 20 - 40 = 540,
        // with the centre moved by half the difference, (10 - 30) / 2 = -10.
        Assert.Equal((new Vector2(760, 540), new Vector2(-10, -10)), (filling.Rect!.Size, filling.LocalPosition2D));
        // The corner lies at 400, 300 from the centre, less 5 each way. Moving to the centre turns
        // that into an anchored offset of -400, -300.
        Assert.Equal(new Vector2(395, 295), corner.LocalPosition2D);
        corner.LocalPosition2D = Vector2.Zero;
        Assert.Equal(new Vector2(-400, -300), corner.Rect!.AnchoredPosition);
    }

    /// <summary>
    /// Keeping the world placement turns x 10 under a parent at 100 with scale 2 into (10 - 100) /
    /// 2 = -45, and scale 1 into 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 1)]
    [InlineData(true, -45, 0.5f)]
    public void ANewParentKeepsTheLocalOrTheWorldPlacement(bool keepWorld, float x, float scale)
    {
        var item = Panel("Item", 20, 20).At(10, 0);

        item.SetParent(Panel("Far", 100, 100).At(100, 0).Scaled(2), keepWorld);

        Assert.Equal(x, item.LocalPosition.X, 0.001f);
        Assert.Equal(scale, item.LocalScale.X, 0.001f);
    }

    [Fact]
    public void ACloneRefersToItsOwnPartsAndInheritsNoListeners()
    {
        var original = Panel("Original", 70, 30);
        var part = new Entity("Part", original);
        original.Add(new Holder { Parts = [part, Root], Callback = () => { } }).Clicked.Add(() => { });

        var clone = original.Clone(Root);

        var holder = clone.Need<Holder>();
        // A reference inside the copied tree moves to the copy's own part, while Root lies outside
        // it and stays shared.
        Assert.Equal([clone.Need("Part"), Root], holder.Parts);
        Assert.Equal([part, Root], original.Need<Holder>().Parts);
        Assert.Equal((null, 0, new Vector2(70, 30)), (holder.Callback, holder.Clicked.Count, clone.Rect!.Size));
    }

    private Entity Probed(string name) => Entity.Draft(name).With(new Probe(hook => _heard.Add($"{name} {hook}")));

    private Entity Live(string name, Entity? parent = null)
    {
        var entity = Probed(name);
        entity.SetParent(parent ?? Root);
        // Runs create, enable, start and a first update, whose records are then cleared, along
        // with those of entities made earlier.
        Host.Step();
        _heard.Clear();
        return entity;
    }

    private void Heard(string hooks)
    {
        Assert.Equal(hooks, string.Join(", ", _heard));
        _heard.Clear();
    }

    private sealed class Probe(Action<string> tell) : Component
    {
        protected override void OnCreate() => tell("create");

        protected override void OnEnable() => tell("enable");

        protected override void OnStart() => tell("start");

        protected internal override void OnUpdate() => tell("update");

        protected override void OnDisable() => tell("disable");

        protected override void OnDestroy() => tell("destroy");
    }

    private sealed class LateProbe(Action<string> tell) : Component
    {
        protected override void OnCreate() => tell("create");

        protected override void OnEnable() => tell("enable");

        protected override void OnStart() => tell("start");

        protected internal override void OnUpdate() => tell("update");

        protected internal override void OnLateUpdate() => tell("late update");

        protected override void OnRectChanged() => tell("rect changed");

        protected internal override void OnPause(bool paused) => tell($"pause {paused}");

        protected internal override void OnQuit() => tell("quit");
    }

    /// <summary>
    /// Holds one kind of member that a clone must remap and two that it must leave empty.
    /// </summary>
    private sealed class Holder : Component
    {
        public List<Entity> Parts { get; init; } = [];

        public Action? Callback { get; init; }

        public Signal Clicked { get; } = new();
    }
}
