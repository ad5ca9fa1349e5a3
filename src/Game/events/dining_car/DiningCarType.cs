namespace Game;

/// <summary>The kind of dining car. The numbers are saved.</summary>
public enum DiningCarType
{
    None = 0,
    Normal = 1,
    High = 2,
}
