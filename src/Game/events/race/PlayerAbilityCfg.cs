using static Game.RacePlayerAbility;

namespace Game;

/// <summary>How a computer racer of one ability plays, and which abilities each type of race draws.</summary>
/// <param name="PlayLevelTime">Seconds for one attempt at a level.</param>
/// <param name="PlayLevelMaxNum">The most attempts that one absence earns.</param>
/// <param name="LevelFailRate">The chance that an attempt fails.</param>
/// <param name="LevelMissRate">The chance of missing the attempt that follows one of the player's levels.</param>
/// <param name="LevelConsecutiveRate">The chance of making up for a missed attempt later.</param>
public sealed record PlayerAbilityCfg(
    float PlayLevelTime, int PlayLevelMaxNum, float LevelFailRate, float LevelMissRate, float LevelConsecutiveRate)
{
    /// <summary>Racers play by themselves only over a gap of at least so many seconds between two checks.</summary>
    public const float PlayStartMinTime = 1200;

    /// <summary>The least seconds between two attempts that follow the player's levels.</summary>
    public const float PlayerPlayTime = 30;

    private static readonly PlayerAbilityCfg[] ByAbility =
    [
        new(300, 25, 0.05f, 0.05f, 0.75f),
        new(600, 20, 0.08f, 0.1f, 0.65f),
        new(900, 20, 0.1f, 0.15f, 0.6f),
        new(1200, 20, 0.12f, 0.2f, 0.55f),
        new(18000, 20, 0.5f, 0.8f, 0.2f),
    ];

    public static PlayerAbilityCfg Of(RacePlayerAbility ability) =>
        ByAbility[(int)(ability is >= Expert and <= Bad ? ability : Normal)];

    /// <summary>The abilities of a new round's four computer racers.</summary>
    public static List<RacePlayerAbility> CreatePlayerAbility(RaceChallengeType type) => type switch
    {
        RaceChallengeType.ChampionRace => [Expert, Pro, AtBest(Expert), AtBest(Expert)],
        RaceChallengeType.IntervalRace3 => Mix(rest: Good, [(Expert, 0.1f), (Pro, 0.3f)]),
        RaceChallengeType.IntervalRace2 => Mix(rest: Normal, [(Pro, 0.1f), (Good, 0.2f)]),
        _ => Mix(rest: Normal, [(Pro, 0.03f), (Good, 0.1f)]),
    };

    /// <summary>The attempts earned since that time; none when the clock has been set back.</summary>
    public int GetLevelEndNumFormEndedTime(double levelEndedTime)
    {
        var elapsed = Math.Ceiling(TLDate.Timestamp - levelEndedTime);
        return elapsed < PlayStartMinTime ? 0 : (int)Math.Min(PlayLevelMaxNum, Math.Ceiling(elapsed / PlayLevelTime));
    }

    private static RacePlayerAbility AtBest(RacePlayerAbility best) => (RacePlayerAbility)TLRandom.RandomInt((int)best, (int)Bad + 1);

    // Each strong ability is handed out at most once, to the first slot whose roll is below its chance.
    private static List<RacePlayerAbility> Mix(RacePlayerAbility rest, (RacePlayerAbility Ability, float Chance)[] strong)
    {
        var abilities = new List<RacePlayerAbility>();
        while (abilities.Count < RaceConstant.RacerCount - 1)
        {
            var roll = TLRandom.RandomRate();
            var index = Array.FindIndex(strong, rule => roll < rule.Chance && !abilities.Contains(rule.Ability));
            abilities.Add(index >= 0 ? strong[index].Ability : AtBest(rest));
        }

        return abilities;
    }
}
