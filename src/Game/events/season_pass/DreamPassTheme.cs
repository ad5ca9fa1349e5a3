namespace Game.ActivityData;

/// <summary>The pass's id in analytics.</summary>
public enum DreamPassTheme
{
    None = 0,
    Normal = 1,
}
