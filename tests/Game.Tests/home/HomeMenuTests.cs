/*
 * Checks the parts of the home menu that move, wait or change while the player looks on: flight
 * paths, the pass bar, the video balloon, slot buttons, the back key and the level label. Apart
 * from the path calculation, each test loads a game with a prepared save, enters the home and
 * works through MainScene.Instance. Entering the main scene again builds a new menu, so its parts
 * must be fetched again afterwards.
 */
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
        // The path is stored from its destination, so index 0 is the end and the checks below look
        // at indexes 1 and 2.
        Assert.Equal(end, path[0]);
        // With length 0 the start and end coincide, and a division by their distance would show up
        // here as NaN or infinity.
        Assert.All(path, point => Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z)));

        // A path of no length has no direction: ends just left and right of the start would
        // rightly swing opposite ways.
        if (length == 0)
            return;

        // Two ends 0.002 apart, for length 3 at x = 4.001 and 3.999, must give inner points less
        // than 0.01 apart, so a switch of shape at that length shows as a jump.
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
        // Set before the home is entered, so the update is already pending when the pass button is
        // first shown.
        pass.IsMainItemNeedUpdate = true;

        game.EnterRoom();
        var fill = MainScene.Instance!.Menu.Entry<MainDreamPassItem>().Need<Image>("Bar/Progress").FillAmount;
        // An empty bar is drawn with a fill of 0.12, not 0.
        Assert.Equal(0.12f, fill, 0.001f);
    }

    [Fact]
    public void ABalloonWaitingForAVideoForgetsItWhenThePlayerLeavesHome()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom() });
        game.EnterRoom();
        MainScene.Instance!.Menu.Balloon.ShowWhenVideoIsReady();
        // Makes sure the balloon really is left waiting; with a video in the cache the test would
        // prove nothing.
        Assert.False(AdMgr.IsAdVideoCached);

        game.Enter<MainScene>(SceneNames.Main);
        game.LoadVideo();
        game.Wait(1);

        // The balloon's flight is shared by the scenes: the old balloon must not start it for the new one.
        Assert.False(MainScene.Instance!.Menu.Balloon.IsFloating);
    }

    [Fact]
    public void TheBalloonKeepsItsSlopeWhenDraggedDriftsOnUnseenAndEndsTheDayAtTheEdge()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom() });
        game.EnterRoom();
        game.LoadVideo();
        var balloon = MainScene.Instance!.Menu.Balloon;
        balloon.Show();
        var move = balloon.FindNode("PanelMove");
        var (speed, slope) = Drift();
        // Drift measures over one second, so this is 50 units a second to the right.
        Assert.Equal(50, speed, 1f);

        // Dropped higher up, it carries on from there on a line of the same slope.
        var (grip, before) = (game.World.Screen.WorldToScreen(move.Entity.Position), move.Position2D);
        game.Drag(grip, grip + new Vector2(0, 150));
        var dropped = move.Position2D;
        // Compares the drop with where the old line would be at the same x, so the drift during
        // the drag does not count as lift. With a slope of 0.1, 20 units of drift would take 2 off
        // the rise.
        Assert.True(dropped.Y - (before.Y + slope * (dropped.X - before.X)) > 100, $"the drop moved the balloon up: {before} to {dropped}");
        var after = Drift();
        Assert.Equal(50, after.Speed, 1f);
        Assert.Equal(slope, after.Slope, 0.002f);
        // The balloon must now lie on the line of the same slope through the point where it was
        // dropped.
        Assert.Equal(dropped.Y + slope * (move.PositionX - dropped.X), move.PositionY, 0.5f);

        // Hidden with the menu, it drifts on, and the next scene's balloon takes up where it had got to.
        MainScene.Instance.Menu.HideMenuUI(ani: true);
        game.Wait(0.5f);
        Assert.False(balloon.Active);
        Assert.Equal(50, Drift().Speed, 1f);
        var left = move.PositionX;
        game.Enter<MainScene>(SceneNames.Main);
        // The new scene has its own balloon; move and Drift still refer to the old one and are of
        // no use from here on.
        balloon = MainScene.Instance.Menu.Balloon;
        Assert.True(balloon.IsFloating);
        // One unit is 0.02 seconds of drift, so the flight must resume almost exactly where it was
        // left.
        Assert.Equal(left, balloon.FindNode("PanelMove").PositionX, 1f);

        // A minute at 50 units a second is 3000 units, enough to carry the balloon off the edge.
        game.Wait(60);
        Assert.False(balloon.IsFloating);
        // The flight counts once although two scenes showed it, and that one showing uses up the
        // day, so Show does nothing below.
        Assert.Equal(1, User.VideoBalloonData.ShowCountor.Count);
        balloon.Show();
        Assert.False(balloon.Active);

        (float Speed, float Slope) Drift()
        {
            var from = move.Position2D;
            game.Wait(1);
            // A move of (50, 5) in the second gives speed 50 and slope 0.1. The balloon must be
            // moving sideways, or the slope is not a finite number.
            var by = move.Position2D - from;
            return (by.X, by.Y / by.X);
        }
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
        // Leaves time for anything queued on arrival to start, so the checks see the room at rest.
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
        // Asked right after the click, with no wait, while the mode is still opening. True means
        // that the menu has taken the key itself.
        Assert.True(menu.OnKeyBackAction(), "during its show");
        game.Wait(1);
        Assert.True(menu.OnKeyBackAction(), "as it leaves");
        game.Wait(1);
        Assert.False(menu.IsBusy);
    }

    [Fact]
    public void HomeUnderTheSettingsTakesTheNewLanguageAtOnce()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom(finished: 2) });
        game.EnterRoom();
        // The label is fetched once and read again after the change, so the test shows that the
        // existing label is updated in place, without entering the home again.
        var label = MainScene.Instance!.Menu.PlayButton.FindText("Pulse/Face/Level/Text");
        Assert.Equal("Level", label.TextString);

        game.Show(SettingAlert.Create);
        game.Click("BtnLanguage");
        game.WaitForAlert<LanguageAlert>();
        game.Click("French");
        game.Wait(1);

        Assert.Equal(TLLanguageType.French, TLLanguageManager.CurrentGameLanguage);
        Assert.Equal("Niveau", label.TextString);
    }
}
