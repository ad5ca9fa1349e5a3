namespace Game.Tests;

public sealed class SaveFailedAlertTests : IDisposable
{
    private GameDriver _game = GameDriver.Load();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFailedSaveIsToldOnceAndTheNextSaveThatWorksKeepsTheProgress()
    {
        _game.Enter<MainScene>(SceneNames.Main);
        _game.Wait(1);
        var shown = _game.Alerts.Count;
        _game.Files.RefusesWrite = _ => true;
        DataManager.CurrentUser.UnlockedLevelID = 7;
        Assert.False(DataManager.SaveUserData());

        _game.WaitForAlert<SaveFailedAlert>();
        _game.Click("SaveFailedAlert/PanelBase/ComfirmBtn");
        _game.WaitUntil(() => _game.Alerts.Count == shown, 5, "the notice to close");

        Assert.False(DataManager.SaveUserData());
        _game.Wait(3);
        Assert.Null(_game.Alert<SaveFailedAlert>());

        _game.Files.RefusesWrite = null;
        Assert.True(DataManager.SaveUserData());
        _game = GameDriver.Load(_game.Quit());
        Assert.Equal(7, DataManager.CurrentUser.UnlockedLevelID);
    }
}
