/*
 * Loads a catalogued scene by name in a headless world and checks, one step later, which entities
 * lived on, which were destroyed and in what order the top-level ones now stand.
 */
namespace Engine.Tests;

public sealed class SceneTests
{
    [Fact]
    public void ALoadedSceneReplacesEveryTopLevelEntityButThePersistentOnesAtTheFramesEnd()
    {
        var catalog = new AssetCatalog();
        catalog.Scene("Next", () => Entity.Draft("Next").Holding(Entity.Draft("Sky")));
        using var host = new HeadlessHost(new WorldOptions { Assets = new AssetStore(null, catalog) });
        var kept = new Entity("Kept") { IsPersistent = true };
        var child = new Entity("Child", kept);
        var old = new Entity("Old");

        // A pool may keep its rows detached from any parent; they belong to the scene all the same.
        var pooled = new Entity("Pooled", old);
        pooled.SetParent(null);
        var loaded = 0;

        // The call only books the change: both old entities are still alive on the next line, and
        // the swap shows after the following Step, with the callback run once by then.
        host.World.Stage.LoadScene("Next", () => loaded++);
        Assert.True(pooled.IsAlive() && old.IsAlive());
        host.Step();

        Assert.Equal((1, "Next"), (loaded, host.World.Stage.SceneName));
        Assert.False(pooled.IsAlive() || old.IsAlive());
        Assert.True(kept.IsAlive() && child.IsAlive());
        Assert.Equal(["EventSystem", "Kept", "Next"], host.World.Stage.Roots.Select(root => root.Name));
        Assert.NotNull(host.World.Stage.Roots[^1].Find("Sky"));
    }
}
