/*
 * Checks how toggles in a group affect each other and what a cloned toggle takes along. Both tests
 * click through the host and read the outcome from listeners or from the check marks.
 */
namespace Engine.Tests;

public class ToggleTests : UiTest
{
    [Theory]
    [InlineData(false, "A True, A False, B True, B True")]
    [InlineData(true, "A True, A False, B True, B False")]
    public void AGroupKeepsOneOnUnlessAllMayBeOff(bool allowSwitchOff, string expected)
    {
        var group = Root.Add<ToggleGroup>(group => group.AllowSwitchOff = allowSwitchOff);
        List<string> heard = [];
        var first = Member("A", -200);
        var second = Member("B", 200);

        first.IsOn = true;
        Host.Click(second);
        // Clicking the toggle that is already on turns it off if the group allows it. Otherwise it
        // stays on and its listeners hear True once more.
        Host.Click(second);

        Assert.Equal(expected, string.Join(", ", heard));

        Toggle Member(string name, float x) => Panel(name, 100, 100).At(x, 0).Add<Toggle>(toggle =>
        {
            toggle.Group = group;
            toggle.ValueChanged.Add(isOn => heard.Add($"{name} {isOn}"));
        });
    }

    [Fact]
    public void ACloneHasTheStateAndItsOwnPartsButNoListeners()
    {
        var toggle = Panel("Toggle", 100, 100).Add<Toggle>();
        toggle.CheckMark = new Entity("Mark", toggle.Entity);
        toggle.IsOn = true;
        toggle.ValueChanged.Add(_ => Assert.Fail("The original's listener heard the clone."));

        var copy = toggle.Entity.Clone(Root);
        // The clone starts on, so the click turns it off. If it still pointed to the source's
        // mark, that one would be hidden instead.
        Host.Click(copy);

        Assert.False(copy.Need("Mark").Active);
        Assert.True(toggle.CheckMark.Active);
    }
}
