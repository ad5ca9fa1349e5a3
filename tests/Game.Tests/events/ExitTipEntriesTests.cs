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
        using var game = EveryEvent(out var quit);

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

    /// <summary>
    /// The step that the pass's next level would have given, on its plate: the medal, the bar and each reward with its
    /// count are drawn inside the plate, by the letters' own glyphs and the pictures' quads.
    /// </summary>
    [Fact]
    public void ThePassStepsRewardsKeepInsideTheirPlate()
    {
        using var game = EveryEvent(out var quit);
        game.Click("QuitPuzzleAlert/BtnQuit");
        game.Wait(1);

        var reward = quit.Entity.Subtree().First(part => part.Name == "TCReward");
        Assert.True(reward.ActiveInHierarchy, "The pass's step is not shown.");
        var plate = PaintedOutline.Of(reward.Need<Image>("Plate"));
        var shown = reward.AllInSubtree<Drawable>()
            .Where(part => part.Entity.Name != "Plate" && PaintedOutline.Shows(part) && part is not Emitter)
            .ToList();
        Assert.Contains(shown, part => part is Label { Text: var text } && text.Trim().Length > 0 && part.Entity.Path.Contains("DreamPassUnClaimedItem"));
        var outside = shown
            .Where(part => part is Label label
                ? DrawnPictures.Letters(label, 0).Any(point => !plate.Contains(point))
                : PaintedOutline.Of(part) is { Area: > 0 } box && !(plate.Contains(box.Min) && plate.Contains(box.Max)))
            .Select(part => $"{part.Entity.Path}{(part is Label label ? $" '{label.Text}'" : "")}")
            .ToList();
        Assert.True(outside.Count == 0, $"Drawn past the plate: {string.Join(", ", outside)}");
    }

    /// <summary>A level played with every event running, and quit once: the first of its warnings shows.</summary>
    private static GameDriver EveryEvent(out QuitPuzzleAlert quit)
    {
        var clock = new ManualClock();
        var game = GameDriver.Load(new GameSetup { Prepare = () => AllEventsVerbs.OpenEveryEvent(clock) }.WithClock(clock));
        game.LoadVideo();
        var home = game.Enter<MainScene>(SceneNames.Main);
        game.CloseHomeChain(home);
        quit = AllEventsVerbs.OpenQuitWarning(game, home);
        game.Click("QuitPuzzleAlert/BtnQuit");
        game.Wait(1);
        return game;
    }
}
