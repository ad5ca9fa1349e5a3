/*
 * Builds a saved challenge with a given number of wins, opens its scene at a given screen size and
 * lets LabelFit report labels of the path's level items that do not fit. The rows put the player
 * at the start, within the last stage and on the last level.
 */
namespace Game.Tests.Events;

/// <summary>The levels of the challenge's path, written on their stones, read against the stitching round each stone's face.</summary>
public sealed class NightmareStopWordsTests
{
    [Theory]
    [InlineData(0, 1920, 1080)]
    [InlineData(9, 1920, 1080)]
    [InlineData(12, 1024, 768)]
    public void EveryLevelKeepsInsideItsStonesStitching(int won, int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                DataManager.CurrentUser.UnlockedLevelID = 60;
                EventVerbs.SeeSpecialOffer();
                var night = DataManager.CurrentUser.GetNCData();
                night.CheckOpen();
                for (var level = 1; level <= won; level++)
                {
                    night.DidNCLevelWin();
                    // Each finished stage's box is claimed at once, after levels 3 and 8, so no
                    // reward pop-up is due when the scene opens.
                    if (level == NCConstant.GetStageMaxLevel(NCConstant.GetStage(level)))
                        night.ClaimReward(NCConstant.GetStage(level));
                }

                night.SynLevel();
                night.Save();
            },
        }.WithScreen(width, height));
        game.Enter<NCScene>(SceneNames.Nightmare);
        game.Wait(1);

        var faults = LabelFit.PictureFaults(game.World, "/NCLevelItem");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
