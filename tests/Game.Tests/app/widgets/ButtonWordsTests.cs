using static Presentation.Controls;
using static Presentation.Texts;

namespace Game.Tests;

/// <summary>How a button's words keep a size that reads, in whatever length a language gives them.</summary>
public sealed class ButtonWordsTests : WidgetTest
{
    // A button's words, however long, keep at least this share of the size they were built at.
    private const float Readable = 0.65f;

    [Theory]
    [InlineData("Go", 160, 100, 1, false)]
    [InlineData("Unbelievable", 160, 100, 1, true)]
    [InlineData("Incomprehensibilities", 380, 132, 1, true)]
    [InlineData("Keep on playing", 320, 132, 2, false)]
    public void ALongWordWidensItsButtonAndALongerTextOnATallButtonTakesTwoLines(string words, float width, float height, int lines, bool widens)
    {
        var label = Place<LocalizedUIText>(Button("Button", Presentation.Tone.Green, null, width, height)).Text;
        label.Text = words;
        Game.Step(2);

        var plate = label.Entity.Parent!.Rect!;
        Assert.InRange(label.DrawnFontSize / label.FontSize, Readable, 1);
        Assert.Equal(lines, label.LineCount);
        Assert.Equal(widens, plate.Width > width + 1);

        // The words stand clear of the button's rounded ends, widened or not.
        Assert.InRange(label.DrawnSize.X, 1, plate.Width - height / 2);
    }

    [Fact]
    public void AButtonWidenedForOneTextTakesBackItsWidthForAShorterOne()
    {
        var label = Place<LocalizedUIText>(Button("Button", Presentation.Tone.Green, null, 160, 100)).Text;
        label.Text = "Unbelievable";
        Game.Step(2);
        label.Text = "Go";
        Game.Step(2);

        Assert.Equal(160, label.Entity.Parent!.Rect!.Width, 0.5f);
        Assert.Equal(1, label.DrawnFontSize / label.FontSize, 0.01f);
    }

    [Fact]
    public void WordsGivenAnotherSizeAfterTheButtonIsBuiltShrinkAsFarOfThatSize()
    {
        // A tall button whose words a page sets smaller once it is built, in a box a quarter narrower than they are long:
        // two thirds of their new size still takes them on one line.
        const string Words = "Opens at level 12";
        var full = Place<LocalizedUIText>(Resized(Button("Wide", Presentation.Tone.Grey, null, 1600, 152), 1200)).Text;
        full.Text = Words;
        Game.Step(2);

        var label = Place<LocalizedUIText>(Resized(Button("Narrow", Presentation.Tone.Grey, null, 400, 152), full.DrawnSize.X * 0.75f)).Text;
        label.Text = Words;
        Game.Step(2);

        Assert.Equal(1, full.DrawnFontSize / full.FontSize, 0.01f);
        Assert.Equal(1, label.LineCount);
        Assert.InRange(label.DrawnFontSize / label.FontSize, Readable, 0.8f);
    }

    private static Entity Resized(Entity button, float width)
    {
        button.Need("Text").Within(width).Set<LocalizedUIText>(text => text.FontSize = 56);
        return button;
    }
}
