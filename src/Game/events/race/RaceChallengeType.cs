namespace Game;

/// <summary>The chain of races; each win leads one further, and any other rank back to the start. The numbers are saved.</summary>
public enum RaceChallengeType
{
    None = 0,
    IntervalRace1 = 1,
    IntervalRace2 = 2,
    IntervalRace3 = 3,
    ChampionRace = 4,
}
