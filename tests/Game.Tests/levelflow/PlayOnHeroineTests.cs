namespace Game.Tests;

/// <summary>Wren beside the offer of more moves, at each shape of screen, once she has come in.</summary>
public sealed class PlayOnHeroineTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void WrenLeavesTheLevelsMovesAndGoalsAndTheOffersGoalsInView(int width, int height)
    {
        using var game = GameDriver.Launch(new GameSetup().WithScreen(width, height));
        var scene = game.EnterLevel(2);
        scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);
        game.PlayBestMove(scene);
        var offer = game.WaitForAlert<PlayOnAlert>();
        game.WaitUntil(() => !offer.IsAnimating, 5);
        game.Wait(0.5f);

        var wren = PaintedOutline.Of(offer.Entity.Need("ImgGirl/Ani").Get<Rig>()!);
        var card = scene.Hud.LevelInfo.Entity;
        (string What, Box Outline)[] shown =
        [
            ("the level's moves", card.Need("MovesWell").Rect!.WorldBounds.Union(card.Need("TxtMoves").Rect!.WorldBounds)),
            ("the level's goals", card.Need("GoalWell").Rect!.WorldBounds.Union(card.Need("TxtGoals").Rect!.WorldBounds)),
            ("the offer's goals", offer.Entity.Need("Container/PanelBase/PanelGoal").Rect!.WorldBounds),
        ];
        var screen = game.World.Screen.WorldBounds;

        Assert.Equal(wren, screen.Intersect(wren));
        Assert.True(wren.Size.Y > screen.Size.Y / 3, $"Wren stands only {wren.Size.Y / screen.Size.Y:P0} of the screen's height");
        var covered = shown.Where(part => part.Outline.Overlaps(wren)).Select(part => $"{part.What} at {part.Outline.Min}-{part.Outline.Max}");
        Assert.True(!covered.Any(), $"Wren, at {wren.Min}-{wren.Max}, covers {string.Join("; ", covered)}");
    }
}
