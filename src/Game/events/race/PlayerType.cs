namespace Game.ActivityData;

/// <summary>Who steers a racer. The numbers are saved.</summary>
public enum PlayerType
{
    You = 0,
    NPC = 1,
}
