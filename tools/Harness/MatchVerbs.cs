using Game.Analysis;
using Game.Puzzle;
using Match3D;

namespace Harness;

/// <summary>Puts a player into the Match3D mode, and makes levels of it to try its screens with.</summary>
public static class MatchVerbs
{
    /// <summary>Opens the mode for a player past its opening level, at that Match3D level and energy.</summary>
    /// <param name="seenGuide">The home tutorial that points at the mode's button counts as seen, so that the button opens the level pop-up.</param>
    public static MatchData OpenMatch(int level = 1, int? energy = null, bool seenGuide = true)
    {
        var user = DataManager.CurrentUser;
        if (seenGuide)
            user.GuideData.DidFinishGuide((int)GuideID.MatchOpen);
        user.UnlockedLevelID = Math.Max(user.UnlockedLevelID, MatchConstant.OpenLevel + 1);
        user.ABTestData.ResetTag(ABTestTag.Match3DNew_Have);
        var match = user.GetMatchData();
        match.CheckOpen();
        match.IsNeedShow = false;
        match.LevelID = level;
        var battery = user.GetBatteryData();
        if (energy is { } wanted)
        {
            while (battery.Life > wanted && battery.UseLife())
            {
            }

            battery.AddLife(wanted - battery.Life);
        }

        return match;
    }

    /// <summary>
    /// Brings a player past the mode's opening, at the given level with so much energy, from home to the level's start
    /// pop-up, as its entry button does.
    /// </summary>
    public static Match3DPlayAlert OpenMatchStart(GameDriver game, int level, int energy)
    {
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        SampleLevels.CatchUp(MatchConstant.OpenLevel + 1);
        OpenMatch(level, energy);
        EventVerbs.GreetLadders();
        game.Enter<MainScene>(SceneNames.Main);
        game.Wait(2);
        game.Click("MainMatch3DItem");
        return game.WaitForAlert<Match3DPlayAlert>();
    }

    /// <summary>An attempt at a generated level, as the scene would start it.</summary>
    public static MPuzzleData SampleMatchLevel(int level = 21) =>
        new(MLevelRuleCfg.GetLevelCfg(level)) { Status = GameStatus.Playing, EventLevel = new TAEventLevel(TALevelType.MatchLevels, level) };

    /// <summary>Fills the attempt's tray as a player who ran out of room would leave it: two pairs and three singles, in the order they were taken.</summary>
    public static IReadOnlyList<MElement> FillTray(MPuzzleData record)
    {
        var kinds = record.Elements.DistinctBy(toy => toy.Key).ToList();
        MElement[] taken = [kinds[0], kinds[1], kinds[2], kinds[0], kinds[3], kinds[1], kinds[4 % kinds.Count]];
        foreach (var toy in taken)
            record.AddSlotElement(toy);
        return taken;
    }
}
