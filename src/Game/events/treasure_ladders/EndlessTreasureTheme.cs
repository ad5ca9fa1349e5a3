namespace Game.ActivityData;

/// <summary>The look of the ladders' step cards.</summary>
public enum EndlessTreasureTheme
{
    None = 0,
    Normal = 1,
}
