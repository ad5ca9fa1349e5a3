/*
 * Checks how a text field takes focus, typing, limits and markup. The constructor builds one
 * field, 600 by 100 at the centre of the screen, with a label as its child, and the tests drive it
 * through the host's keys and clicks or set its text directly.
 */
namespace Engine.Tests;

public class InputFieldTests : UiTest
{
    private readonly InputField _field;

    public InputFieldTests() =>
        _field = Panel("Name", 600, 100).Holding(Entity.Draft("Text").With<Label>().Stretched()).Add<InputField>();

    [Fact]
    public void TypingNeedsTheFocusAndEndsOnceOnEnterOrAPressElsewhere()
    {
        List<string> ended = [];
        _field.EditEnded.Add(ended.Add);

        Host.Type("x");
        Host.Click(_field);
        Host.Type("Ann");
        Host.Press(Key.Enter);
        Host.Type("x");
        // Still inside the field, whose half width is 300, and right of the text, so "a" is added
        // at the end. The click at (0, 400) lies outside and ends the edit.
        Host.ClickAt(Point(290, 0));
        Host.Type("a");
        Host.ClickAt(Point(0, 400));

        Assert.Equal(["Ann", "Anna"], ended);
    }

    [Fact]
    public void TheCaretHoldsItsPlaceWhenAListenerRewritesTheText()
    {
        _field.Text = "ad";
        _field.ValueChanged.Add(text => _field.Text = text.Replace("!", ""));
        _field.Activate();

        // The caret starts at the end, so Left puts it between "a" and "d". When the listener
        // drops "!", it must stay after "b" for "c" to land there.
        Host.Press(Key.Left);
        Host.Type("b!");
        Host.Type("c");

        Assert.Equal("abcd", _field.Text);
    }

    [Fact]
    public void LimitsAndErasingNeverSplitACharacter()
    {
        _field.CharacterLimit = 4;
        _field.Activate();

        // The limit counts UTF-16 units: "a" takes one and 𠮷 two, so 3 are used. The second 𠮷
        // would need 5, and half of it must not fill the fourth.
        Host.Type("a𠮷𠮷");
        Assert.Equal("a𠮷", _field.Text);

        Host.Press(Key.Backspace);
        Assert.Equal("a", _field.Text);
    }

    [Fact]
    public void TypedTagsShowAsTheyAre()
    {
        _field.Text = "<size=900>Bo</size>";

        // The label must hold the tags escaped; as live markup they would be stripped and leave
        // "Bo".
        Assert.Equal(_field.Text, RichText.Strip(_field.Label!.Text));
    }
}
