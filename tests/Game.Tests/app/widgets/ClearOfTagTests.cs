namespace Game.Tests;

/// <summary>A row of words on a button, kept left of the tag over the button's corner as the tag comes, moves and goes.</summary>
public sealed class ClearOfTagTests : WidgetTest
{
    // The row is built with room for 560 in the middle of its button; the tag is 100 wide and keeps 10 from the words.
    [Theory]
    [InlineData(520, 560, 0, 470, -45, 370, -95)]
    [InlineData(200, 560, 0, 470, 0, 370, -10)]
    public void TheRowKeepsLeftOfTheTagWhileItShowsAndWhereverItGoes(
        float width, float fullRoom, float middle, float roomBesideTag, float xBesideTag, float roomBesideMovedTag, float xBesideMovedTag)
    {
        var button = Entity.Draft("Button").Sized(600, 150).Holding(
            Entity.Draft("Price").Sized(width, 60).With<TLContentSizeFitter>(fit => fit.PerfectWidth = 560)
                .With(new ClearOfTag { Tag = "Tag", Gap = 10 }),
            Entity.Draft("Tag").Sized(100, 60).At(250, 40).Hidden());
        button.SetParent(Root);
        var (row, tag) = (button.Need("Price"), button.Need("Tag"));
        var fitter = row.Need<TLContentSizeFitter>();

        (float Room, float X) Settled()
        {
            Game.Wait(0.05f);
            return (fitter.PerfectWidth, MathF.Round(row.LocalPosition.X, 3));
        }

        Assert.Equal((fullRoom, middle), Settled());
        tag.Active = true;
        Assert.Equal((roomBesideTag, xBesideTag), Settled());
        tag.LocalPosition = tag.LocalPosition with { X = 150 };
        Assert.Equal((roomBesideMovedTag, xBesideMovedTag), Settled());
        tag.Active = false;
        Assert.Equal((fullRoom, middle), Settled());
        Assert.Equal(MathF.Min(1, fullRoom / width), row.LocalScale.X);
    }
}
