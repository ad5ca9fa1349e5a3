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

    /// <summary>
    /// Generated levels whose piles once went wrong: a record driven by the fan into a corner of the walls (139), one
    /// wedged at the foot of the near wall that trembled and never slept (118), heaps that crept on for over eight
    /// seconds (178, and 116 when the contacts of still pairs were trusted for the whole of a settle), and one whose toys,
    /// balanced on edges, tipped over one after another, each slowed to a crawl by the drag on turning, for 8.6 seconds
    /// (40). The bot fails the game itself on a toy out of the box, or a pile that does not settle. Each is played with
    /// the seed that the playtest's run of that number gives it.
    /// </summary>
    [Theory]
    [InlineData(118, 1, false)]
    [InlineData(139, 1, true)]
    [InlineData(178, 1, false)]
    [InlineData(116, 4, false)]
    [InlineData(40, 19, false)]
    public void PilesThatOnceWentWrongSettleAndKeepEveryToyInTheBox(int level, int run, bool fans)
    {
        const int playtestSeedStride = 10_007;
        var game = MatchBot.Play(level, seed: (run * playtestSeedStride) + level);

        Assert.True(game.IsWon, game.ToString());
        Assert.Equal(0, game.Escapes);
        Assert.Equal(0, game.FenceReturns);
        Assert.InRange(game.SettleTime, 0, MatchBot.MostSettleTime);
        Assert.InRange(game.RestSpeed, 0, MatchBot.MostJitter);
        Assert.Equal(fans, game.Boosters.ContainsKey(BoosterID.Fan));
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
