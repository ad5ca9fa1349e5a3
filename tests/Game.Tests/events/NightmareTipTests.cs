namespace Game.Tests.Events;

/// <summary>The bubble that the last box of the challenge's path shows when tapped, at each shape of screen.</summary>
public sealed class NightmareTipTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void TheLastBoxsBubbleLeavesEveryLevelOfThePathAndTheMenuInView(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        DataManager.CurrentUser.UnlockedLevelID = 60;
        DataManager.CurrentUser.GetNCData().CheckOpen();
        EventVerbs.SeeSpecialOffer();
        var scene = game.Enter<NCScene>(SceneNames.Nightmare);
        game.Wait(1);

        var faults = new List<string>();
        var screen = game.World.Screen.WorldBounds;
        var levels = scene.Menu.Path.LevelItems.Values.Select(item => ($"level {item.LevelID}", item.Entity.Need("Narmal/Icon").Rect!.WorldBounds));
        var counters = scene.Menu.Entity.Need("UITop").Children.Concat(scene.Menu.Entity.Need("UILeft").Children)
            .Where(part => part is { ActiveInHierarchy: true, Rect: not null }).Select(part => ($"the {part.Name}", part.Rect!.WorldBounds));
        List<(string What, Box Outline)> shown = [.. levels, .. counters];
        foreach (var stage in (int[])[NCConstant.StageCount])
        {
            game.Click($"NCBoxAni{stage}");
            game.Wait(1);
            var bubble = scene.Menu.Path.TipBox!.FindNode("Bg").Entity.Rect!.WorldBounds;
            faults.AddRange(shown.Where(part => part.Outline.Overlaps(bubble)).Select(part => $"box {stage}'s bubble, at {bubble}, covers {part.What}"));
            if (screen.Intersect(bubble) != bubble)
                faults.Add($"box {stage}'s bubble, at {bubble}, leaves the screen");
        }

        Assert.Empty(faults);
    }
}
