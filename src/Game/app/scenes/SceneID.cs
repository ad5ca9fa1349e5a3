namespace Game;

public enum SceneID
{
    None,
    Splash,
    Main,
    Puzzle,
    UnlimitedLevels,
    NightmareChallenge,
    Match3D,
    TestMain,
    TestAlert,
    TestBuilding,
}

/// <summary>A scene that knows which one it is.</summary>
public interface IScene
{
    SceneID ID { get; }
}

/// <summary>The names that scenes are loaded by.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Main = "Main";
    public const string Puzzle = "Puzzle";
    public const string Nightmare = "Nightmare";
    public const string Match3D = "Match3D";
}
