using Game.Puzzle;

namespace Game.Tests.Events;

/// <summary>The daily win by clicks: a sticker celebrated after the day's win, placed at home, and a full page paid once.</summary>
public sealed class DailyWinJourneyTests : IDisposable
{
    private const int Level = 23;

    private readonly ManualClock _clock = new() { Now = new DateTimeOffset(2025, 6, 11, 15, 0, 0, TimeSpan.Zero) };
    private GameDriver _game;

    public DailyWinJourneyTests() => _game = GameDriver.Load(new GameSetup
    {
        Prepare = () =>
        {
            RoomVerbs.PrepareRoom();
            SampleLevels.CatchUp(Level);
            DataManager.SharedAppInfo.IsAcceptPrivacy = true;
            DataManager.SaveDataManager();
            ScriptedSettings.Apply((FirebaseConstant.IsDreamPassOpen, false));

            // The win streak's explanation would come in the same visits; this player has seen it.
            SpinStreakVerbs.Streak(0, Level);
        },
    }.WithClock(_clock));

    private static DailyWinData Saved => FileConfigNew.DailyWinDataFile.Load<DailyWinData>() ?? new DailyWinData();

    private static int Hammers => FileConfigNew.UserDataFile.Load<UserData>()!.BoosterData.GetBooster(BoosterID.Hammer).Num;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AStickerADayFillsThePageWhoseBoxPaysOnceAndANewPageStarts()
    {
        // The day's first win earns a sticker, celebrated before the win pop-up, and home presses it onto the card.
        _game.EnterRoom();
        WinFromHome(expectSticker: true);
        Assert.Equal(1, Saved.DailyCount);
        var card = _game.DismissUntil<DailyWinAlert>();
        _game.WaitUntil(() => !card.IsGaining, 5, "the sticker to land");
        Assert.True(card.Stickers[1].IsComplete && !card.Stickers[2].IsComplete);
        Assert.True(Saved is { DailyCount: 1, IsNeedShow: false });
        _game.Click(card.FindBtn("PanelBase/ComfirmBtn"));
        _game.WaitUntil(() => card.IsDestroyed);

        // A second win the same day earns nothing.
        WinFromHome(expectSticker: false);
        Assert.Equal(1, Saved.DailyCount);

        // Four more days' stickers are placed; on the sixth day the win sends the player home, where the page fills.
        for (var day = 2; day <= 5; day++)
        {
            _clock.Advance(TimeSpan.FromDays(1));
            Assert.True(DataManager.CurrentUser.GetDailyWinData().IsHaveDailyWin());
            DataManager.CurrentUser.GetDailyWinData().PlaceSticker();
        }

        _clock.Advance(TimeSpan.FromDays(1));
        var hammers = Hammers;
        WinFromHome(expectSticker: true);
        card = _game.DismissUntil<DailyWinAlert>();
        var box = _game.WaitForAlert<DailyWinRewardAlert>();
        _game.WaitUntil(() => card.IsDestroyed, 3, "the full card to close");
        Assert.Equal((0, hammers + 1), (Saved.DailyCount, Hammers));
        Assert.Equal(DailyWinConstant.Rewards.Count, box.RewardList.Count);

        // The box cannot be closed until its rewards are out.
        _game.ClickAt(Vector2.One);
        _game.Wait(0.3f);
        Assert.False(box.IsDismissing || box.IsDestroyed);
        _game.Wait(1);
        _game.ClickAt(Vector2.One);
        _game.WaitUntil(() => box.IsDestroyed, 5);
        Assert.Equal(hammers + 1, Hammers);

        // The next day's win starts the new page.
        _clock.Advance(TimeSpan.FromDays(1));
        WinFromHome(expectSticker: true);
        Assert.Equal(1, Saved.DailyCount);
    }

    [Theory]
    [InlineData("closed at once")]
    [InlineData("quit while it lands")]
    [InlineData("quit over the box")]
    public void AFullPageIsPaidOnceWhenItsCardIsLeftEarly(string moment)
    {
        // The sixth sticker was earned today, so the card's button waits for tomorrow and pays nothing by itself.
        var page = _game.FillCard(placed: 5, pending: false);
        Assert.True(page.IsHaveDailyWin());
        page.SetIsShowLevel(false);
        page.Save();
        var hammers = Hammers;
        _game.Enter<MainScene>(SceneNames.Main);
        _game.WaitUntil(() => _game.Alert<DailyWinAlert>() is { IsGaining: true }, 10, "the sixth sticker");
        var card = _game.Alert<DailyWinAlert>()!;
        switch (moment)
        {
            case "closed at once":
                _game.Click(card.FindBtn("PanelBase/ComfirmBtn"));
                _game.WaitUntil(() => card.IsDestroyed);
                Assert.Equal((0, hammers + 1), (Saved.DailyCount, Hammers));
                _game.WaitForAlert<DailyWinRewardAlert>();
                break;
            case "quit while it lands":
                _game = GameDriver.Load(_game.Quit());
                _game.EnterRoom();
                _game.DismissUntil<DailyWinAlert>();
                _game.WaitForAlert<DailyWinRewardAlert>();
                break;
            default:
                _game.WaitForAlert<DailyWinRewardAlert>();
                _game = GameDriver.Load(_game.Quit());
                _game.EnterRoom();
                _game.Wait(3);
                break;
        }

        Assert.Equal((0, hammers + 1), (Saved.DailyCount, Hammers));
        _game = GameDriver.Load(_game.Quit());
        _game.EnterRoom();
        _game.Wait(3);
        Assert.Equal((0, hammers + 1), (Saved.DailyCount, Hammers));
    }

    /// <summary>A level from home's Play button, won, and home again by the win pop-up, with the sticker's celebration on the way when due.</summary>
    private void WinFromHome(bool expectSticker)
    {
        CloseHomeNews();
        _game.Click(MainScene.Instance!.Menu.PlayButton);
        _game.WinWithMovesToSpare(_game.StartLevel());
        if (expectSticker)
            _game.WaitUntil(() => _game.Alert<DailyWinGainAlert>() is not null, 30, "the new sticker");
        _game.WaitForAlert<MainWinAlert>(60);
        Assert.Null(_game.Alert<DailyWinGainAlert>());
        for (var taps = 0; taps < 6 && SceneBase.Current is PuzzleScene; taps++)
        {
            _game.Wait(2);
            if (SceneBase.Current is PuzzleScene)
                _game.ClickAt(Vector2.One);
        }

        _game.WaitForScene<MainScene>();
    }

    /// <summary>Closes by click what home shows before the player can choose a level, unless it is the card.</summary>
    private void CloseHomeNews()
    {
        for (var closed = 0; closed < 8; closed++)
        {
            _game.Wait(2);
            if (_game.Alerts.LastOrDefault(alert => alert.Active) is not { } other)
                return;

            if (other.Entity.Subtree().FirstOrDefault(part => part is { Name: "BtnClose", ActiveInHierarchy: true }) is { } close)
                _game.Click(close);
            else
                _game.Press(Key.Escape);
        }
    }
}
