/*
 * Checks how layout groups size and place their children, and when they do so again. Entities are
 * built under the canvas, then a layout pass runs, either at once through Layout.Rebuild or within
 * Host.Step, and sizes and positions are compared. Rows made by the Row helper shrink or grow to
 * their content, so a row's width tells what was counted.
 */
namespace Engine.Tests;

public class LayoutTests : UiTest
{
    [Fact]
    public void ARowFitsItsActiveChildrenAndSkipsIgnoredOnes()
    {
        var row = Row(spacing: -10);
        row.Need<LayoutGroup>().Padding = new Edges(20, 0, 40, 0);
        var first = Panel("First", 100, 50, row);
        Panel("Off", 100, 50, row).Hidden();
        var badge = Panel("Badge", 100, 50, row).At(7, 7).With<LayoutElement>(element => element.IgnoreLayout = true);
        var last = Panel("Last", 60, 50, row).Pivoted(0, 1);

        Layout.Rebuild(row);

        // Padding 20 + 40, widths 100 + 60 and one gap of -10 make 210. The hidden panel and the
        // ignored badge add neither width nor gap.
        Assert.Equal(210, row.Rect!.Width);
        // The row's left edge is at -105. Padding puts the first panel's edge at -85 and its
        // centre at -35; the next edge is -85 + 100 - 10 = 5, which is the position of a panel
        // whose pivot is its upper left corner.
        Assert.Equal(new Vector2(-35, 0), first.LocalPosition2D);
        Assert.Equal(new Vector2(5, 25), last.LocalPosition2D);
        Assert.Equal(new Vector2(7, 7), badge.LocalPosition2D);
    }

    [Fact]
    public void AChangeDeepInsideReachesTheOutermostGroupInTheSameFrame()
    {
        var outer = Row(spacing: 10);
        var icon = Panel("Icon", 50, 50, outer);
        var label = new Entity("Text", Row(spacing: 0, outer)).With<SizeFitter>().Add<Label>();
        Host.Step();

        // The new text widens the label, then the inner row, then the outer one; a single step has
        // to carry it through.
        label.Text = "Continue";
        Host.Step();
        Assert.Equal(60 + label.PreferredWidth, outer.Rect!.Width, 0.01f);

        icon.Rect!.Width = 20;
        Host.Step();
        Assert.Equal(30 + label.PreferredWidth, outer.Rect.Width, 0.01f);

        // With the icon gone its gap of 10 goes too, leaving just the label's width.
        icon.Active = false;
        Host.Step();
        Assert.Equal(label.PreferredWidth, outer.Rect.Width, 0.01f);
    }

    [Fact]
    public void ASettledLayoutLeavesItsChildrenAlone()
    {
        var child = Panel("Child", 33.3f, 50, Row(spacing: 7.7f));
        Host.Step();

        // Moving a child by hand doesn't ask for a new layout. The fractional sizes make sure that
        // rounding doesn't keep the row changing, which would pull the child back.
        child.LocalPosition2D = new Vector2(500, 500);
        Host.Step(2);

        Assert.Equal(new Vector2(500, 500), child.LocalPosition2D);
    }

    [Fact]
    public void AColumnWrapsTextToItsWidthBeforeMeasuringHeights()
    {
        var column = new Entity("Column", Root).Sized(300, 10)
            .With<VerticalLayoutGroup>(group => (group.ControlsWidth, group.ControlsHeight) = (true, true))
            .With<SizeFitter>(fitter => (fitter.FitsWidth, fitter.FitsHeight) = (false, true));
        var label = new Entity("Text", column).Add<Label>(label => (label.Text, label.Wraps) = ("Match two or more cubes", true));

        // Width has to be settled first: the text breaks into two lines only at 300, and the
        // column's height follows from the line count.
        Host.Step();

        Assert.Equal(2, label.LineCount);
        Assert.Equal(2 * 40 * Font.LineHeight, column.Rect!.Height, 0.01f);
    }

    [Fact]
    public void AGridFillsAsManyColumnsAsFit()
    {
        var grid = new Entity("Grid", Root).Sized(320, 400)
            .With<GridLayoutGroup>(grid => (grid.Spacing, grid.ChildAlignment) = (new Vector2(10), Alignment.UpperLeft));
        for (var i = 0; i < 5; i++)
            Panel("Cell", 1, 1, grid);

        // Three cells of 100 and two gaps of 10 fill the 320 exactly. The cell size replaces the
        // panels' own 1 by 1, so child 2 is centred at 2 * 110 + 50 = 270, and child 4 opens
        // column two of the second row.
        Host.Step();

        Assert.Equal(new Vector2(270, -50), grid.Children[2].Rect!.AnchoredPosition);
        Assert.Equal(new Vector2(160, -160), grid.Children[4].Rect!.AnchoredPosition);
        Assert.Equal(210, Layout.PreferredSize(grid, Axis.Vertical));
    }

    private Entity Row(float spacing, Entity? parent = null) =>
        new Entity("Row", parent ?? Root).With<HorizontalLayoutGroup>(group => group.Spacing = spacing).With<SizeFitter>();
}
