namespace Game.Tests;

public sealed class HomeMenuTests
{
    private static UserData User => DataManager.CurrentUser;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void AFlightPathIsFiniteAndBlendsWithoutAJump(float length)
    {
        var start = new Vector3(1, 2, 0);
        var end = start + new Vector3(length, 0, 0);
        var path = MenuFlights.GetPath(start, end, 0.7f, 0.3f, flip: false);
        Assert.Equal(end, path[0]);
        Assert.All(path, point => Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z)));

        if (length == 0)
            return;

        var near = MenuFlights.GetPath(start, end + new Vector3(1e-3f, 0, 0), 0.7f, 0.3f, flip: false);
        var nearer = MenuFlights.GetPath(start, end - new Vector3(1e-3f, 0, 0), 0.7f, 0.3f, flip: false);
        Assert.All(Enumerable.Range(1, 2), i => Assert.True(Vector3.Distance(near[i], nearer[i]) < 0.01f, $"point {i} jumps"));
        Assert.True(path[1].Y < start.Y, "a flight to the right swings out below");
    }

    [Fact]
    public void ThePassButtonOfASeasonThatWonMedalsBeforeAnyVisitShowsAnEmptyBar()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom() });
        User.UnlockedLevelID = 60;
        ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, true));
        var pass = User.GetDreamPassData();
        pass.CheckOpen();
        Assert.True(pass.IsOpen);
        pass.IsMainItemNeedUpdate = true;

        game.EnterRoom();
        var fill = MainScene.Instance!.Menu.Entry<MainDreamPassItem>().Need<Image>("Bar/Progress").FillAmount;
        Assert.Equal(0.12f, fill, 0.001f);
    }

    [Fact]
    public void ABalloonWaitingForAVideoForgetsItWhenThePlayerLeavesHome()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom() });
        game.EnterRoom();
        MainScene.Instance!.Menu.Balloon.ShowWhenVideoIsReady();
        Assert.False(AdMgr.IsAdVideoCached);

        game.Enter<MainScene>(SceneNames.Main);
        game.LoadVideo();
        game.Wait(1);

        // The balloon's flight is shared by the scenes: the old balloon must not start it for the new one.
        Assert.False(MainScene.Instance!.Menu.Balloon.IsFloating);
    }

    [Fact]
    public void AFinishedRoomWithoutSlotButtonsRestsQuietly()
    {
        // The next room has been seen, so nothing is announced over the finished one.
        using var game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                RoomVerbs.PrepareRoom(finished: 99);
                DataManager.CurrentUser.StoryData.GetRoom(StoryBuildingType.Main, 1, 2).IsFirstOpen = false;
            },
        });
        var view = game.EnterRoom();
        game.Wait(5);
        Assert.Empty(view.Entity.Need("BuildingUI/SlotsLayer").AllInSubtree<SlotButton>());
        Assert.False(MainScene.Instance!.IsBusy);
    }

    [Fact]
    public void TheBackKeyStopsAtTheBrushModeEvenWhileItClosesItself()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom(finished: 2) });
        game.EnterRoom();
        var menu = MainScene.Instance!.Menu;
        Assert.False(menu.OnKeyBackAction());

        game.Click("MainRoomItem");
        Assert.True(menu.OnKeyBackAction(), "during its show");
        game.Wait(1);
        Assert.True(menu.OnKeyBackAction(), "as it leaves");
        game.Wait(1);
        Assert.False(menu.IsBusy);
    }
}
