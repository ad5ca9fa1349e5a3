using Game.Analysis;
using Game.Puzzle;

namespace Harness;

/// <summary>Small levels for trying the pop-ups around a level by themselves.</summary>
public static class SampleLevels
{
    public static LevelCfg Cfg(LevelDifficulty difficulty = default, int id = 25, string goals = "Red:30 Green:25 Box:12", LevelType type = LevelType.Main) =>
        LevelText.ToLevel($"difficulty {difficulty}\nmoves 20\ncolors R G Y B\ngoals {goals}\nR R Box\nG G B", id, type);

    public static PuzzleData Play(LevelCfg level) => new(level) { EventLevel = new TAEventLevel(TALevelType.Main, level.LevelID) };

    /// <summary>Puts the player at a level with no news waiting at home, so that a win offers the next one.</summary>
    public static void CatchUp(int levelID)
    {
        var user = DataManager.CurrentUser;
        user.UnlockedLevelID = levelID;
        EventVerbs.GreetLadders();
        var match = user.GetMatchData();
        match.CheckOpen();
        if (match.IsOpen)
            user.GuideData.DidFinishGuide((int)GuideID.MatchOpen);
        user.GetBuyAllData().CheckOpen();
        user.SpecialOfferData.CheckState(levelID, didWinLevel: false, userRechargePriceMax: 0);
        user.SpecialOfferData.DidShowAlert();
        PlotVerbs.SeeDuePlots();
    }

    /// <summary>A level whose prizes have been granted, with the wallets' displays still at their old amounts.</summary>
    public static PuzzleData Won(LevelCfg level, int coins = 40)
    {
        var (play, user) = (Play(level), DataManager.CurrentUser);
        play.PriceRewards(user);
        play.AddCoinsCount(coins);
        user.CoinData.StartShowTemp();
        user.CoinData.AddCoin(coins);
        user.StarData.StartShowTemp();
        user.StarData.AddStar(PuzzleData.GetStarReward(level).Num);
        return play;
    }
}
