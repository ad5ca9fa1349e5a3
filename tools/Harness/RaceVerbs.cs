using System.Globalization;
using Game.ActivityData;

namespace Harness;

/// <summary>Puts a player into a race, in the save, before the game first reads it.</summary>
public static class RaceVerbs
{
    // Four faces, none of them the new player's own, as the game deals them.
    private static readonly int[] RivalHeads = [102, 7, 108, 5];

    /// <summary>
    /// A running race that started at <paramref name="startLevels"/>, its racers in key order that many levels on from the
    /// start (the player first), ranked by those counts. The standings have shown it as it is, unless <paramref name="seenAt"/>
    /// gives the counts that they last showed. Write it before anything reads the race.
    /// </summary>
    public static void LayOutRace(
        int startLevels,
        int[] levelsOn,
        int streak = 0,
        RaceChallengeType type = RaceChallengeType.IntervalRace1,
        bool firstOpen = false,
        RacePlayerAbility rivals = RacePlayerAbility.Normal,
        bool userTiesLast = false)
    {
        var user = DataManager.CurrentUser;
        user.UnlockedLevelID = startLevels + 1 + levelsOn[0];
        DataManager.SaveUserData();
        var now = TLDate.Timestamp.ToString("0.0", CultureInfo.InvariantCulture);
        var ranks = levelsOn.Select((levels, key) => (levels, key)).OrderByDescending(racer => racer.levels)
            .ThenBy(racer => userTiesLast && racer.key == 0 ? 1 : 0).ThenBy(racer => racer.key)
            .Select((racer, rank) => (racer.key, rank: rank + 1)).ToDictionary(racer => racer.key, racer => racer.rank);
        var racers = string.Join(",", levelsOn.Select((levels, key) =>
        {
            var (who, head) = key == 0 ? (0, 4) : (1, RivalHeads[(key - 1) % RivalHeads.Length]);
            return $$"""
                "{{key + 1}}":{"1":{{who}},"2":{{head}},"3":{{startLevels + levels}},"4":{{ranks[key]}},"5":{{(int)rivals}},"6":{{now}},"7":{{now}},"8":0,"9":false}
                """;
        }));
        var round = $$"""{"a":{{(firstOpen ? "true" : "false")}},"b":false,"c":{{startLevels}},"d":""" + "{" + racers + "}}";
        var json = $$"""{"1":true,"2":{{streak}},"3":{{(int)type}},"5":{{round}},"6":{{now}}}""";
        TLKeyedArchiver.ArchiveJsonToFile(json, FileConfigNew.RaceDataFile.Path, FileConfigNew.RaceDataFile.Key);
    }

    /// <summary>
    /// A race under way from the player's level, its start already shown and its rivals already home, so that home brings up
    /// nothing of it and its level ends draw nothing from the game's generator; for the tests of other events. Write it
    /// before anything reads the race.
    /// </summary>
    public static void RunQuietly() =>
        LayOutRace(DataManager.CurrentUser.UnlockedLevelID - 1, [0, RaceConstant.Length, RaceConstant.Length, RaceConstant.Length, RaceConstant.Length]);

    /// <summary>Wins that many main levels of the player's, <paramref name="secondsApart"/> apart, as the level end tells the race.</summary>
    public static RaceData WinRaceLevels(this HeadlessHost game, int levels, float secondsApart = 60)
    {
        var user = DataManager.CurrentUser;
        var race = user.GetRaceData();
        for (var level = 0; level < levels; level++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(secondsApart));
            user.UnlockedLevelID++;
            WinRecords.AdvanceRace(race);
        }

        DataManager.SaveUserData();
        race.Save();
        return race;
    }
}
