namespace Game.ActivityData;

/// <summary>How a finished race ended for the player, read before the race closed.</summary>
/// <param name="Reward">The prize that was granted; none when there was no race to end.</param>
/// <param name="StreakCount">The wins in a row before this race.</param>
public sealed record RaceResult(int Ranking, int StreakCount, RaceChallengeType RaceType, RewardCfg? Reward)
{
    public bool IsWin => Ranking == 1;

    public bool IsChampionRace => RaceType == RaceChallengeType.ChampionRace;

    /// <summary>What the result pop-up shows when it comes up with no race open.</summary>
    public static RaceResult None { get; } = new(2, 1, RaceChallengeType.IntervalRace1, null);
}
