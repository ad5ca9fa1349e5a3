namespace Tamblor3D;

/// <summary>Quitting from inside the game.</summary>
public static class TLAppUtil
{
    public static bool ApplicationDidQuit => World.Current.IsQuitRequested;

    public static void ExitGame() => World.Current.Quit();
}
