/*
 * Measures what the running game draws, at several screen sizes and in world units, to check that
 * the board fits its surroundings. Each test loads its own game through the driver, enters a level
 * and gathers the sprites under the board's background layer. Their bounds are then held against
 * the screen or the HUD's two columns, while one test reads the board's scale directly.
 */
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
        // Without this the loop below could pass on a board whose arrows were not drawn at all.
        Assert.Contains(sprites, sprite => sprite.Sprite!.Name == "Elements-Exit");
        // The overlap equals the sprite's own bounds only when no part of the sprite lies outside
        // the screen.
        foreach (var sprite in sprites)
            Assert.True(screen.Intersect(sprite.Bounds) == sprite.Bounds, $"{sprite.Sprite!.Name} at {sprite.Bounds} leaves the screen {screen}.");
    }

    [Fact]
    public void ABoardThatFitsKeepsItsFullSize()
    {
        using var game = GameDriver.Load();

        Assert.Equal(1, game.EnterLevel(3).Board.Scale);
    }

    /// <summary>
    /// An eleven-wide board on a squarer screen stands between the level's card on the left and the boosters on the right,
    /// as drawn: its tiles and frame against what the two columns paint.
    /// </summary>
    [Theory]
    [InlineData(20, 1024, 768)]
    [InlineData(20, 1440, 1080)]
    [InlineData(20, 1920, 1080)]
    [InlineData(44, 1024, 768)]
    public void TheBoardStandsBetweenTheHudsColumns(int levelId, int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var scene = game.EnterLevel(levelId);
        game.Wait(1);

        // Inactive sprites still have bounds and would widen the union, so they are left out.
        var board = scene.Board.TileBGLayer.Entity.AllInSubtree<SpriteRenderer>()
            .Where(sprite => sprite.Sprite is not null && sprite.Entity.ActiveInHierarchy)
            .Select(sprite => sprite.Bounds)
            .Aggregate((a, b) => a.Union(b));
        var (left, right) = (PaintedOutline.OfPart(scene.Hud.LevelInfo.Entity), PaintedOutline.OfPart(scene.Hud.BoosterBar.Entity));

        // Touching edges pass; the printed difference is positive only when the two overlap.
        Assert.True(left.Max.X <= board.Min.X, $"The board begins {left.Max.X - board.Min.X:F3} under the level's card.");
        Assert.True(board.Max.X <= right.Min.X, $"The board ends {board.Max.X - right.Min.X:F3} under the boosters.");
    }
}
