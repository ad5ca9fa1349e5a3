using Game.Puzzle;

namespace Game.Tests;

public sealed class BoardFitTests
{
    [Theory]
    [InlineData(44, 1920, 1080)]
    [InlineData(44, 1280, 720)]
    [InlineData(44, 2400, 1080)]
    [InlineData(44, 1920, 1200)]
    public void TheTilesAndTheExitArrowsUnderThemStayOnTheScreen(int levelId, int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var scene = game.EnterLevel(levelId);
        var screen = World.Current.Screen.WorldBounds;

        var sprites = scene.Board.TileBGLayer.Entity.AllInSubtree<SpriteRenderer>().Where(sprite => sprite.Sprite is not null).ToList();
        Assert.Contains(sprites, sprite => sprite.Sprite!.Name == "Elements-Exit");
        foreach (var sprite in sprites)
            Assert.True(screen.Intersect(sprite.Bounds) == sprite.Bounds, $"{sprite.Sprite!.Name} at {sprite.Bounds} leaves the screen {screen}.");
    }

    [Fact]
    public void ABoardThatFitsKeepsItsFullSize()
    {
        using var game = GameDriver.Load();

        Assert.Equal(1, game.EnterLevel(3).Board.Scale);
    }
}
