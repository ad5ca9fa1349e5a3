namespace Game;

/// <summary>How a booster taken into a level was paid for.</summary>
public enum UseBoosterStatus
{
    Normal,
    Free,
    Unlimited,
    AD,
}
