namespace Utility;

/// <summary>The music loops: one for the home screen and one for levels.</summary>
public enum SoundBackground
{
    None,
    Main,
    Game,
}
