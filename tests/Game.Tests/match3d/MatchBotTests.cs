namespace Game.Tests;

/// <summary>The first Match3D levels, played to the end by the bot in their real scene: won, every toy kept in the box, and the piles at rest.</summary>
public sealed class MatchBotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheBotWinsTheLevelWithEveryToyInTheBoxAndAStillPile(int level)
    {
        var game = MatchBot.Play(level, seed: level);

        Assert.True(game.IsWon, game.ToString());
        Assert.Equal(0, game.Continues);
        Assert.Equal(0, game.Escapes);
        Assert.InRange(game.RestSpeed, 0, MatchBot.MostJitter);
    }

    /// <summary>A toy pushed through the wall is caught at once.</summary>
    [Fact]
    public void AToyOutOfTheBoxIsCaught()
    {
        using var game = GameDriver.Load();
        var scene = game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(21));
        var pile = scene.TilePageLayer!.ElementLayer;
        Assert.Empty(MatchBot.Escaped(pile));

        var toy = pile.ElementDict.Values.First(list => list.Count > 0)[0];
        toy.Rigidbody.IsKinematic = true;
        toy.Entity.LocalPosition = toy.Entity.LocalPosition with { X = Presentation.MatchSceneTrees.InsideMax.X + 3 };
        game.Step();
        Assert.Equal([toy], MatchBot.Escaped(pile));
    }
}
