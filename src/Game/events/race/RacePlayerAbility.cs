namespace Game;

/// <summary>How good a computer racer is, best first. The numbers are saved.</summary>
public enum RacePlayerAbility
{
    Expert = 0,
    Pro = 1,
    Good = 2,
    Normal = 3,
    Bad = 4,
}
