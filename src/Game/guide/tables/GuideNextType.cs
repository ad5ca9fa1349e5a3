namespace Game;

/// <summary>What a step waits for before it shows, posted with <see cref="GameEvents.GuideNext"/>.</summary>
public enum GuideNextType
{
    None,
    Normal,
    AlertDidShow,
    InitFinished,
    SelectSkinOver,
}
