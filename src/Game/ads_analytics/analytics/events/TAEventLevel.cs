namespace Game.Analysis;

/// <summary>One level as analytics reports it, filled in from its start to its end.</summary>
public sealed class TAEventLevel(TALevelType levelType, int levelID)
{
    public TALevelType LevelType => levelType;

    public int LevelID => levelID;

    /// <summary>Continues bought with coins.</summary>
    public int PlayOnNum { get; private set; }

    public TALevelPlayOnFree PlayOnFree { get; private set; }

    public int PlayOnDisplayNum { get; private set; }

    public int PlayOnFreeDisplayNum { get; private set; }

    public int UsedCoins { get; private set; }

    public TALevelEndStatus EndStatus { get; set; }

    /// <summary>How many videos the last free continue took.</summary>
    public int PlayOnFreeNum { get; set; }

    public int BonusCoins { get; set; }

    public TADiningCarType DiningCarType { get; set; } = TADiningCarType.Unknow;

    public TAStreakWinType StreakWinType { get; set; } = TAStreakWinType.Unknow;

    public TALevelDynamicType LevelDynamicType { get; set; } = TALevelDynamicType.Unknow;

    public void PlayOnDisplay(bool hasFreeButton)
    {
        PlayOnDisplayNum++;
        if (hasFreeButton)
            PlayOnFreeDisplayNum++;
    }

    public void PlayOn() => PlayOnNum++;

    public void PlayOnForFree(TALevelPlayOnFree kind) => PlayOnFree = kind;

    public void AddUsedCoins(int coins) => UsedCoins += coins;
}
