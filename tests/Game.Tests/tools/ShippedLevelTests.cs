namespace Game.Tests.Tools;

/// <summary>A fixed sample of the level files, played by the bot. A change of rules that upsets their tuning shows here.</summary>
public sealed class ShippedLevelTests
{
    private const int LevelsPerBeat = 12;
    private const int GamesPerLevel = 8;
    private const int EasingGames = 24;
    private const int FirstLevelPastTheOpening = 21;

    // The bands that tuning aims at, widened by what a sample of this size can be off.
    [Theory]
    [InlineData(Beat.Opening, 0.9, 1)]
    [InlineData(Beat.Breather, 0.68, 0.96)]
    [InlineData(Beat.Debut, 0.74, 0.98)]
    [InlineData(Beat.Normal, 0.6, 0.9)]
    [InlineData(Beat.Hard, 0.32, 0.63)]
    [InlineData(Beat.SuperHard, 0.18, 0.48)]
    [InlineData(Beat.Challenge, 0.17, 0.47)]
    [InlineData(Beat.Nightmare, 0.18, 0.48)]
    [InlineData(Beat.Coin, 1, 1)]
    public void TheBotWinsAsOftenAsTheBeatAsks(Beat beat, double least, double most)
    {
        using var game = GameDriver.Load();
        var type = beat == Beat.Nightmare ? LevelType.NightmareChallenge : LevelType.Main;
        var addresses = Addresses(beat).ToList();

        var wins = from place in Enumerable.Range(0, LevelsPerBeat)
                   let json = game.World.Assets.FindText(addresses[place * addresses.Count / LevelsPerBeat])!
                   from seed in Enumerable.Range(1, GamesPerLevel)
                   select BotGame.Play(json, seed, type) is null ? 0 : 1;

        Assert.InRange(wins.Average(), least, most);
    }

    // The first levels after the opening's sure wins lose far less often than the normal share, which they come down to by 40.
    [Fact]
    public void TheLevelsAfterTheOpeningEaseIn()
    {
        using var game = GameDriver.Load();
        var wins = from level in Enumerable.Range(FirstLevelPastTheOpening, 10)
                   where Rhythm.Of(level) is Beat.Normal or Beat.Breather or Beat.Debut
                   let json = game.World.Assets.FindText(LevelFiles.Main(level))!
                   from seed in Enumerable.Range(1, EasingGames)
                   select BotGame.Play(json, seed) is null ? 0 : 1;

        Assert.InRange(wins.Average(), 0.84, 0.97);
    }

    // Tuning plays a level once on a long budget and reads off which shorter ones that game would have won, and the playtest
    // plays the level's own budget: the two agree only while the moves left change nothing on the board.
    [Theory]
    [InlineData(78)]
    [InlineData(87)]
    public void AGameGoesTheSameOnAnyBudget(int level)
    {
        using var game = GameDriver.Load();
        var json = game.World.Assets.FindText(LevelFiles.Main(level))!;
        var won = 0;
        foreach (var seed in Enumerable.Range(1, 4))
        {
            if (BotGame.Play(WithMoves(json, 50), seed) is not { } needed)
                continue;

            won++;
            Assert.Equal(needed, BotGame.Play(WithMoves(json, needed), seed));
            Assert.Null(BotGame.Play(WithMoves(json, needed - 1), seed));
        }

        Assert.NotEqual(0, won);
    }

    private static string WithMoves(string json, int moves)
    {
        var level = System.Text.Json.Nodes.JsonNode.Parse(json)!;
        level[LevelCfg.CfgKeyMoves] = moves;
        return level.ToJsonString();
    }

    private static IEnumerable<string> Addresses(Beat beat) => beat == Beat.Nightmare
        ? from round in Enumerable.Range(1, NCConstant.NCMaxRound)
          from level in Enumerable.Range(1, NCConstant.NCStage3)
          select LevelFiles.Nightmare(level, round)
        : Enumerable.Range(1, DataConfig.TotalLevelNum).Where(level => Rhythm.Of(level) == beat).Select(LevelFiles.Main);
}
