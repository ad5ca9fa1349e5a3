/*
 * Checks the back-to-front order in which drawables are collected from a stage. The tests build a
 * small tree, then compare the entity names that Order reads from a fresh collection. Switching a
 * group off and calling Order again therefore shows the new order.
 */
namespace Engine.Tests;

public sealed class DrawOrderTests : PaintingTest
{
    [Fact]
    public void SortsByLayerThenOrderThenTree()
    {
        // Forty equal keys are enough to expose an unstable sort, since .NET's sort uses insertion
        // sort, which keeps ties in place, on 16 items or fewer.
        var ties = Enumerable.Range(0, 40).Select(i => $"t{i}").ToList();
        new Entity("Root").Holding(
            [Piece("top", -50, "Top"), Piece("high", 9), .. ties.Select(name => Piece(name)), Piece("back", 99, "Back")]);

        Assert.Equal($"back {string.Join(' ', ties)} high top", Order());
    }

    [Fact]
    public void NestedGroupsSortAsOneUntilDisabledOrRemoved()
    {
        new Entity("Root").Holding(
            Piece("outside", 5),
            Entity.Draft("Outer").With(new SortingGroup { SortingOrder = 1 }).As(out SortingGroup outer).Holding(
                Piece("plain", 7),
                Piece("host", 100, "Top").With(new SortingGroup { SortingOrder = 6 }).As(out SortingGroup inner)
                    .Holding(Piece("child", 50))));
        // Inside outer, inner counts as 6 and so precedes plain at 7; host's own Top and 100
        // matter only within inner.
        Assert.Equal("child host plain outside", Order());

        outer.Enabled = false;
        Assert.Equal("outside child host plain", Order());

        inner.RemoveNow();
        Assert.Equal("outside plain child host", Order());
    }

    [Fact]
    public void UiFollowsTheTreeWhileSpritesAndOverridingCanvasesSortAmongIt()
    {
        Canvas.OverScreen(order: 10).Holding(
            Picture("raised").With(new Canvas { OverrideSorting = true, SortingOrder = 12 }).Holding(Picture("rider")),
            Picture("first").Set<Image>(image => image.SortingOrder = 99),
            Piece("between", 11),
            Piece("under", 9),
            Picture("nested").With(new Canvas { SortingOrder = -5 }),
            Picture("off").Hidden().Holding(Picture("below-off")));

        // The 99 on an image and the -5 on a canvas without OverrideSorting change nothing.
        Assert.Equal("under first nested between raised rider", Order());
    }

    private string Order()
    {
        var order = new DrawOrder();
        order.Collect(World.Stage);
        return string.Join(' ', order.Entries.ToArray().Select(entry => entry.Drawable.Entity.Name));
    }
}
