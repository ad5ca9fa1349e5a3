using Game.Puzzle;

namespace Game;

/// <summary>What it takes to start a level: its play record, and the life or rose and the boosters that it costs.</summary>
public sealed class LevelEntry(LevelCfg level)
{
    private const int LevelsPerNightmareRound = 100;

    /// <summary>The kind and number that analytics know the level by.</summary>
    public (TALevelType Type, int ID) Reported => level.Type switch
    {
        LevelType.NightmareChallenge => (TALevelType.NightmareLevels, ReportedNightmareID(level.LevelID)),
        LevelType.UnlimitedLevels => (TALevelType.UnlimitedLevels, User.ULData.LevelRound),
        _ => (level.IsChallengeLevel ? TALevelType.ChallengeLevels : TALevelType.Main, level.LevelID),
    };

    /// <summary>The number that analytics know a level of the current nightmare round by.</summary>
    public static int ReportedNightmareID(int levelID) => levelID + User.GetNCData().LevelRound * LevelsPerNightmareRound;

    public bool IsNightmare => level.Type == LevelType.NightmareChallenge;

    public bool CanPay => Wallet is { IsUnlimitedLife: true } or { Life: > 0 };

    private static UserData User => DataManager.CurrentUser;

    private ILifeData? Wallet => IsNightmare ? User.GetNCData().RoseData : User.LifeData;

    /// <summary>Pays for the level and saves. Null, with nothing changed, when there is no life or rose left.</summary>
    public PuzzleData? Pay(IEnumerable<(BoosterID ID, UseBoosterStatus Status)> boosters)
    {
        if (!CanPay)
            return null;

        var play = GenPuzzleData(boosters);
        UseCost(play);
        foreach (var booster in play.UsedBooster.GetValueOrDefault(UseBoosterStatus.Normal) ?? [])
            User.BoosterData.FindBooster(booster)?.Use();
        DataManager.SaveUserData();
        User.GetNCData().Save();
        User.GetStreakWinData().Save();
        return play;
    }

    private PuzzleData GenPuzzleData(IEnumerable<(BoosterID ID, UseBoosterStatus Status)> boosters)
    {
        var play = new PuzzleData(level) { EventLevel = new TAEventLevel(Reported.Type, Reported.ID) };
        foreach (var group in boosters.GroupBy(booster => booster.Status, booster => booster.ID))
            play.UsedBooster[group.Key] = [.. group];
        if (play.IsUnlimitedLevel)
            play.ULLevelRound = User.ULData.LevelRound;
        return play;
    }

    // The worst outcome is booked in advance, so that closing the game in a lost level escapes nothing.
    private void UseCost(PuzzleData play)
    {
        play.IsUnlimitedLife = Wallet!.IsUnlimitedLife;
        if (!play.IsUnlimitedLife)
            Wallet.UseLife();
        if (IsNightmare)
        {
            if (!play.IsUnlimitedLife)
                User.GetNCData().ResetNCLevelID();
            return;
        }

        if (play.IsChallengeLevel)
            User.UnlockedLevelID++;
        if (!play.IsCoinLevel)
            User.GetStreakWinData().ResetStreakType();
    }
}
