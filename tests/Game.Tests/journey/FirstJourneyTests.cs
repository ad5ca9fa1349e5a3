using Game.Puzzle;

namespace Game.Tests;

/// <summary>
/// A new player's first journey, by mouse and keyboard alone, from the first level through a whole room and into the next,
/// and then a restart from the files it left.
/// </summary>
public sealed class FirstJourneyTests : IDisposable
{
    private const string Nick = "Pip<i>";

    private readonly HashSet<MainRewardAlert> _gifts = [];

    private GameDriver _game = GameDriver.Launch();

    private static UserData User => DataManager.CurrentUser;

    private static MainBuildingLayer View => MainScene.Instance!.Building;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FromTheFirstWinThroughARoomAndIntoTheNextAndAllOfItIsKept()
    {
        WinTheFirstLevel();

        // Home asks for the privacy notice, and then the opening plot tells how the story begins.
        _game.WaitForScene<MainScene>();
        _game.AcceptPrivacyNotice();
        _game.WaitUntil(() => _game.Plot is not null, 10, "the opening plot");
        _game.PlayPlotToEnd();

        // The tutorial spends the first win's star on the first slot, where the player picks its second skin, and then shows
        // where more stars come from; the player closes that and stays home.
        Assert.Equal(1, User.StarData.Star);
        while (_game.WaitForHomeGuideStep() is { } step)
            _game.TapWhereHomeGuidePoints(step, skin: 2, lit: _game.Alert<NoStarAlert>() is null ? 0 : 1);
        Settle();
        var room = User.StoryData.GetCurrentRoom();
        Assert.Equal((1, 1, 2), (room.BuildingID, room.ID, room.GetSlot(1)!.SelectedSkinID));
        Assert.Equal(0, User.StarData.Star);

        // The levels that would pay for the rest of the room are not played: their stars are put in the save.
        User.StarData.AddStar(room.RoomCfg!.SlotCfgs.Values.Sum(slot => slot.Price) - room.GetSlot(1)!.SlotCfg!.Price);
        DataManager.SaveDataManager();

        while (room.GetShowSlots() is [var slot, ..])
        {
            _game.BuySlot(slot.ID);
            _game.ConfirmSkin();
            Settle(enterNextRoom: false);
            if (room.IsAllActived)
                break;
        }

        Assert.True(room.IsAllActived);
        Assert.Equal(3, _gifts.Count);
        Assert.True(User.LifeData.IsUnlimitedLife);

        // The finished room's closing plot announces the next room, which Enter opens.
        _game.WaitUntil(() => _game.Alert<NewAreaAlert>() is { IsAnimating: false } || Settle(enterNextRoom: false), 60, "the next room's announcement");
        _game.Click(_game.Alert<NewAreaAlert>()!.EnterButton);
        _game.WaitUntil(() => MainScene.Instance is { RoomData.ID: 2 }, 10, "the next room");
        Settle();
        Assert.Equal((1, 2), (User.StoryData.BuildingID, User.StoryData.RoomID));

        // The area button picks the finished room again.
        _game.Click("MainBuildingItem");
        var selection = _game.WaitForAlert<BuildingSelectAlert>();
        var first = selection.BuildingRoomSlider.ShowRoomList.OfType<BuildingRoomItem>().Single(card => card.RoomID == 1);
        _game.ClickWhenReady(() => first.EnterButton.Entity);
        _game.WaitUntil(() => MainScene.Instance is { RoomData.ID: 1 } && !TLTransitionBase.IsShowing, 10, "the first room");
        Settle();
        Assert.Equal(1, User.StoryData.RoomID);

        // The brush puts the first slot's third skin on.
        _game.Click("MainRoomItem");
        _game.ClickWhenReady(() => View.GetBrushSlot(1));
        _game.PickSkin(3);
        _game.ConfirmSkin();
        _game.WaitUntil(() => !View.IsBusy, 10, "the skin to land");
        Assert.Equal(3, User.StoryData.GetCurrentRoom().GetSlot(1)!.SelectedSkinID);
        _game.ClickWhenReady(() => _game.Find("MainBrushLayer/Bottom/BackButton"));
        _game.WaitUntil(() => !View.IsBusy && !View.IsBrush && _game.CanClick(_game.Find("MainSettingItem")), 5, "the brush to end");

        // The nickname is typed in the settings.
        _game.Click("MainSettingItem");
        _game.WaitForAlert<SettingAlert>();
        _game.Click("BtnEdit");
        _game.WaitForAlert<EditNickAlert>();
        _game.Type(Nick);
        _game.Click("BtnOk");
        _game.WaitUntil(() => _game.Alerts is [SettingAlert { IsAnimating: false }], 5, "the name to be taken");
        _game.Click("SettingAlert/BtnClose");
        _game.WaitForNoAlert(5);
        Assert.Equal(Nick, User.ProfileData.Nickname);

        // Once the gift's unlimited lives have run out, and a few levels were lost, the lives are refilled for coins.
        LoseLivesAfterTheUnlimitedOnes();
        _game.Click("MainLivesItem");
        var store = _game.WaitForAlert<MainLifeStoreAlert>();
        Assert.Equal(MainLifeStoreAlert.ShowState.Normal, store.CurrentState);
        var coins = User.CoinData.RealCoin;
        _game.Click("BtnRefill");
        _game.WaitUntil(() => store.IsDestroyed, 5, "the life store to close");
        Assert.Equal(5, User.LifeData.Life);

        _game = GameDriver.Load(_game.Quit());
        var story = User.StoryData;
        var saved = story.GetRoom(StoryBuildingType.Main, 1, 1);
        Assert.True(DataManager.SharedAppInfo.IsAcceptPrivacy);
        Assert.Equal((1, 1), (story.BuildingID, story.RoomID));
        Assert.True(saved.IsAllActived);
        Assert.Equal(3, saved.GetSlot(1)!.SelectedSkinID);
        Assert.All(saved.Plots.Values, plot => Assert.True(plot.IsUnlock));
        Assert.False(story.GetRoom(StoryBuildingType.Main, 1, 2).IsFirstOpen);
        Assert.Equal(0, User.StarData.Star);
        Assert.Equal(2, User.UnlockedLevelID);
        Assert.Equal(Nick, User.ProfileData.Nickname);
        Assert.Equal((5, coins - 900), (User.LifeData.Life, User.CoinData.RealCoin));

        // And home opens on the finished room with nothing more to ask.
        _game.EnterRoom();
        _game.Wait(3);
        Assert.Empty(_game.Alerts);
        Assert.True(_game.CanClick(_game.Find("MainRoomItem")));
    }

    private void WinTheFirstLevel()
    {
        var scene = _game.WaitForScene<PuzzleScene>();
        Assert.Equal(1, scene.PuzzleData.LevelCfg.LevelID);
        _game.WaitUntil(() => scene.Guides.Alert is { Step: > 0 }, 5, "the first level's tutorial");
        while (scene.Guides.Alert is { IsEnded: false } guide)
            _game.TapWhereGuidePoints(scene, guide);
        _game.Rest(scene);
        while (scene.PuzzleData.Status == GameStatus.Playing)
            _game.PlayBestMove(scene);

        _game.WaitForAlert<MainWinAlert>(60);
        for (var taps = 0; taps < 5 && SceneBase.Current is not MainScene; taps++)
        {
            _game.ClickAtWorld(Vector3.Zero);
            _game.Wait(2);
        }
    }

    /// <summary>
    /// The gift's unlimited lives last for hours; a player who comes back after them, having lost three levels since,
    /// has two lives and the coins of the gifts.
    /// </summary>
    private void LoseLivesAfterTheUnlimitedOnes()
    {
        var lives = User.LifeData;
        _game.Clock.Advance(TimeSpan.FromDays(1));
        _game.Wait(1);
        Assert.False(lives.IsUnlimitedLife);
        while (lives.Life > 2 && lives.UseLife())
        {
        }

        if (User.CoinData.RealCoin < 900)
            User.CoinData.AddCoin(900 - User.CoinData.RealCoin);
        DataManager.SaveDataManager();
        _game.Wait(1);
    }

    /// <summary>
    /// Plays through what home shows after a step: plots by their taps, gifts and tips by a tap, until the room takes taps again.
    /// Returns whether the next room's announcement is left waiting.
    /// </summary>
    private bool Settle(bool enterNextRoom = true)
    {
        var announced = false;
        _game.WaitUntil(() =>
        {
            if (_game.Plot is not null)
            {
                _game.PlayPlotToEnd();
                return false;
            }

            if (_game.Alerts is [.., { IsAnimating: false } top])
            {
                switch (top)
                {
                    case NewAreaAlert when !enterNextRoom:
                        announced = true;
                        return true;
                    case NewAreaAlert next:
                        _game.Click(next.EnterButton);
                        break;
                    case MainRewardAlert gift:
                        _gifts.Add(gift);
                        _game.ClickAtWorld(Vector3.Zero);
                        break;
                    case GuideAlert { ClickTarget: { } target }:
                        _game.Click(target);
                        break;
                    default:
                        _game.Press(Key.Escape);
                        break;
                }

                _game.Wait(1);
                return false;
            }

            return !MainScene.Instance!.IsBusy && !View.IsBusy && _game.CanClick(_game.Find("MainRoomItem"));
        }, 90, "home to take taps again");
        return announced;
    }
}
