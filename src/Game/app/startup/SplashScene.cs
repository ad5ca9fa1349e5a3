using Game.Puzzle;

namespace Splash;

/// <summary>Shows the logo while the game loads, then goes to the first level for a new player, or else home.</summary>
public sealed class SplashScene : Component, IScene
{
    private const float StayLogoInterval = 1;
    private const int FirstLevel = 1;

    public SceneID ID => SceneID.Splash;

    private static bool IsEnterPuzzleScene => DataManager.CurrentUser.CurrentLevelID == FirstLevel;

    protected override void OnStart() => this.StartRoutine(LoadGame());

    private static void ChangeScene()
    {
        if (!IsEnterPuzzleScene)
        {
            MainScene.EnterCurrentRoom(isEnterSplash: true);
            return;
        }

        DataManager.CurrentUser.LifeData.UseLife();

        var level = new PuzzleData(FirstLevel, LevelType.Main) { EventLevel = new TAEventLevel(TALevelType.Main, FirstLevel) };
        TLSceneManager.LoadScene(LoadingScene.Create(SceneNames.Puzzle, isSplash: true), level);
    }

    private IEnumerator<Wait> LoadGame()
    {
        // The logo must have reached the screen before loading holds up a frame.
        yield return Wait.NextFrame;

        var start = World.Clock.GetUtcNow();
        GameStartup.Load();
        var elapsed = (float)Math.Max(0, (World.Clock.GetUtcNow() - start).TotalSeconds);
        if (elapsed < StayLogoInterval)
        {
            if (!IsEnterPuzzleScene)
                World.Faults.Guard(static () => BuildingResManager.Instance.PreloadWebpTextures(DataManager.CurrentUser.StoryData.GetCurrentRoom()));
            yield return Wait.Seconds(StayLogoInterval - elapsed);
        }

        ChangeScene();
    }
}
