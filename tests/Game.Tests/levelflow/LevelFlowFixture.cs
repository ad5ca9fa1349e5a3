namespace Game.Tests;

/// <summary>A player at level 23 with a full wallet of lives, and no scene yet.</summary>
public abstract class LevelFlowFixture : IDisposable
{
    /// <param name="setup">Changes to the game's set-up, such as another table.</param>
    protected LevelFlowFixture(Func<GameSetup, GameSetup>? setup = null)
    {
        Player = GameDriver.Load((setup ?? (same => same))(StandInScene.For(SceneNames.Puzzle)));
        User.UnlockedLevelID = 23;
    }

    protected static UserData User => DataManager.CurrentUser;

    protected static UserData Saved => FileConfigNew.UserDataFile.Load<UserData>() ?? new UserData();

    protected GameDriver Player { get; }

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void DoubleClick(string path)
    {
        var spot = Player.Find(path)!.Position;
        Player.Click(path);
        Player.ClickAtWorld(spot);
    }

    protected void EnableVideos()
    {
        User.UnlockedLevelID = 200;
        Player.LoadVideo();
    }
}
