namespace Game.Tests.Events;

/// <summary>The numbers of the treasure hunt's steps on their doubloons, and the amounts on the cards' plates, read against what they are written on.</summary>
public sealed class TreasureTrackWordsTests
{
    // A Saturday, when the bees are counted, and the amounts on the cards' plates are smaller.
    private static readonly DateTimeOffset Weekend = new(2025, 6, 14, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(24, false, false, 1920, 1080)]
    [InlineData(20, true, false, 1920, 1080)]
    [InlineData(20, true, false, 1024, 768)]
    [InlineData(6, false, false, 1024, 768)]
    [InlineData(6, false, true, 1024, 768)]
    [InlineData(20, true, true, 1024, 768)]
    public void EveryNumberKeepsClearOfTheLinesOfItsPlate(int level, bool lastCards, bool weekend, int width, int height)
    {
        var setup = new GameSetup { Prepare = () => TreasureVerbs.OpenTreasure(level, count: 10) }.WithScreen(width, height);
        using var game = GameDriver.Load(weekend ? setup.WithClock(new ManualClock(Weekend)) : setup);
        var track = game.Show(TCMainAlert.Create);
        game.Wait(1.2f);
        if (lastCards)
        {
            track.MoveLastReward();
            game.Wait(2.5f);
        }

        var faults = LabelFit.PictureFaults(game.World, "/TCIndex/", "/CountBg/");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
