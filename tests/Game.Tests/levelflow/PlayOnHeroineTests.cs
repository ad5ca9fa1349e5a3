namespace Game.Tests;

/// <summary>Wren beside the offer of more moves, at each shape of screen, once she has come in.</summary>
public sealed class PlayOnHeroineTests
{
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1440, 1080, true)]
    [InlineData(1024, 768, true)]
    [InlineData(2520, 1080, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1024, 768, false)]
    public void WrenLeavesTheLevelsMovesAndGoalsAndTheOffersGoalsInViewAndStandsOffTheFramesEdge(int width, int height, bool overBoard)
    {
        using var game = overBoard ? GameDriver.Launch(new GameSetup().WithScreen(width, height)) : GameDriver.Load(new GameSetup().WithScreen(width, height));
        var scene = overBoard ? game.EnterLevel(2) : null;
        PlayOnAlert offer;
        if (scene is not null)
        {
            scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);
            game.PlayBestMove(scene);
            offer = game.WaitForAlert<PlayOnAlert>();
        }
        else
        {
            offer = game.Show(() => PlayOnAlert.Create(SampleLevels.Play(SampleLevels.Cfg())));
        }

        game.WaitUntil(() => !offer.IsAnimating, 5);
        game.Wait(0.5f);

        var wren = PaintedOutline.Of(offer.Entity.Need("ImgGirl/Ani").Get<Rig>()!);
        List<(string What, Box Outline)> shown = [("the offer's goals", offer.Entity.Need("Container/PanelBase/PanelGoal").Rect!.WorldBounds)];
        if (scene?.Hud.LevelInfo.Entity is { } card)
        {
            shown.Add(("the level's moves", card.Need("MovesWell").Rect!.WorldBounds.Union(card.Need("TxtMoves").Rect!.WorldBounds)));
            shown.Add(("the level's goals", card.Need("GoalWell").Rect!.WorldBounds.Union(card.Need("TxtGoals").Rect!.WorldBounds)));
        }

        var screen = game.World.Screen.WorldBounds;
        Assert.Equal(wren, screen.Intersect(wren));
        Assert.True(wren.Size.Y > screen.Size.Y / 3, $"Wren stands only {wren.Size.Y / screen.Size.Y:P0} of the screen's height");
        var covered = shown.Where(part => part.Outline.Overlaps(wren)).Select(part => $"{part.What} at {part.Outline.Min}-{part.Outline.Max}");
        Assert.True(!covered.Any(), $"Wren, at {wren.Min}-{wren.Max}, covers {string.Join("; ", covered)}");

        // Where the screen leaves her room enough, she stands clear of the offer's frame: an elbow at its edge reads as
        // touching it. Beside a level's card the room is the card's, and she may stand in front of the frame instead.
        var frame = offer.Entity.Need("Container/PanelBase/BG").Rect!.WorldBounds;
        if (!overBoard)
            Assert.True(wren.Max.X <= frame.Min.X, $"Wren reaches {(wren.Max.X - frame.Min.X) * Screen.UnitsPerWorld:0} units over the frame's edge");
    }
}
