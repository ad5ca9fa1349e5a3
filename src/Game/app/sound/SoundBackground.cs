namespace Utility;

/// <summary>The music loops: home, levels and the nightmare challenge.</summary>
public enum SoundBackground
{
    None,
    Main,
    Game,
    Nightmare,
}
