namespace Game.Tests.Events;

/// <summary>The level numbers on the pass's badges, at its head and along its track, read against the badges' gloss.</summary>
public sealed class DreamPassStepWordsTests
{
    [Theory]
    [InlineData(40, false, 1920, 1080)]
    [InlineData(60, true, 1920, 1080)]
    [InlineData(60, true, 1024, 768)]
    public void EveryLevelNumberKeepsOffItsBadgesShine(int medals, bool bought, int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => PassVerbs.OpenPass(medals: medals, bought: bought).SeeAll() }.WithScreen(width, height));
        var pass = game.Show(DreamPassActivityAlert.Create);
        game.WaitUntil(() => pass.IsInit, 5, "the track");
        game.Wait(2);

        var faults = LabelFit.PictureFaults(game.World, "/Indexes/Number");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
