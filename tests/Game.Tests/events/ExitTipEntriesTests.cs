namespace Game.Tests.Events;

/// <summary>
/// The list of what quitting would lose, with every event running: each gain in it is drawn with its icon, a caption that
/// names it and its count, one under the other and none over another, so that the streak's flame reads like the treasure.
/// </summary>
public sealed class ExitTipEntriesTests
{
    [Fact]
    public void EveryGainIsNamedAndCounted()
    {
        var clock = new ManualClock();
        using var game = GameDriver.Load(new GameSetup { Prepare = () => AllEventsVerbs.OpenEveryEvent(clock) }.WithClock(clock));
        game.LoadVideo();
        var home = game.Enter<MainScene>(SceneNames.Main);
        game.CloseHomeChain(home);
        var quit = AllEventsVerbs.OpenQuitWarning(game, home);
        game.Click("QuitPuzzleAlert/BtnQuit");
        game.Wait(1);

        var entries = quit.Entity.Subtree().First(part => part.Name == "RewardLists").Children.Where(entry => entry.ActiveInHierarchy).ToList();
        Assert.Contains(entries, entry => entry.Name == "StreakWinNode");
        Assert.Contains(entries, entry => entry.Name == "TCCollect");
        foreach (var entry in entries.Where(entry => entry.Name is "StreakWinNode" or "TCCollect"))
        {
            var icon = PaintedOutline.Of(entry.Need<Image>("Icon"));
            var words = entry.AllInSubtree<Label>().Where(label => label.Entity.ActiveInHierarchy && label.Lines.Any(line => line.Trim().Length > 0))
                .Select(label => PaintedOutline.Of(label)).OrderByDescending(box => box.Max.Y).ToList();
            Assert.True(words.Count == 2, $"{entry.Name} draws {words.Count} words under its icon, not a caption and a count.");
            Assert.True(words[0].Min.Y >= words[1].Max.Y && words.All(box => box.Max.Y <= icon.Max.Y && box.Min.Y < icon.Min.Y),
                $"{entry.Name}'s caption and count are not one under the other below its icon.");
        }
    }
}
