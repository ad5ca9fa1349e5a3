using System.Globalization;
using Game.Puzzle;
using Match3D;

namespace Game.Tests;

/// <summary>
/// A new player, from an empty data folder to the win of level 60, by clicks alone and over several days: every tutorial
/// followed where it points, the rooms decorated as the stars come, the home chain's pop-ups taken in turn, the race joined
/// and paid out, a purchase, a video, the Match3D mode, and lost levels whose lives come back by waiting.
/// </summary>
public sealed class SixtyLevelsJourneyTests : IDisposable
{
    private const int LastLevel = 60;

    // The world's seed that deals this player the Match3D mode, found by trying; the deal itself is left to the game.
    private const int Seed = 1;

    // With nothing left on screen for this long the journey is stuck.
    private const int MostIdleActs = 400;

    // A player's day: this many levels, then the night.
    private const int LevelsADay = 15;
    private const int MorningHour = 9;

    // Past the first race's end, a player buys coins.
    private const int PurchaseLevel = 35;

    private const int GiveUpDay = 3;

    private readonly List<string> _log = [];
    private int _days = 1;
    private int _lastMorning = 1;
    private int _spunOn;
    private int _spins;
    private int _refilledLives;
    private int _lostLevels;
    private int _racePrizes;
    private (int Coins, int UnlimitedSeconds)? _atRaceEnd;
    private bool _purchased;
    private bool _matchWon;
    private GameDriver _game = GameDriver.Launch(new GameSetup().WithSeed(Seed));

    private static UserData User => DataManager.CurrentUser;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewPlayerWinsLevelSixtyByClicksOverSeveralDays()
    {
        var level = User.UnlockedLevelID;
        var idle = 0;
        while (User.UnlockedLevelID <= LastLevel)
        {
            try
            {
                Act();
            }
            catch (Exception fault) when (fault is not Xunit.Sdk.XunitException)
            {
                throw new InvalidOperationException($"{fault.Message}\n{Journal()}", fault);
            }

            idle = User.UnlockedLevelID == level ? idle + 1 : 0;
            level = User.UnlockedLevelID;
            Assert.True(idle < MostIdleActs, $"No level was won in {MostIdleActs} steps.\n{Journal()}");
        }

        // The last win's pop-ups lead home, which has the next level to offer.
        for (var steps = 0; !(SceneBase.Current is MainScene done && IsIdle(done)); steps++)
        {
            Assert.True(steps < MostIdleActs, $"Home did not come back after the last win.\n{Journal()}");
            Act();
        }

        var home = MainScene.Instance!;
        AssertHomeShowsTheRecords(home);

        // What the journey went through on the way.
        Assert.True(_days >= 3, $"The journey lasted {_days} days.");
        Assert.True(_refilledLives > 0, "No life came back by waiting.");
        Assert.True(_lostLevels > 0, "No level was lost.");
        Assert.True(_racePrizes > 0, $"No race paid out.\n{Journal()}");
        Assert.True(_purchased, "Nothing was bought.");
        Assert.True(_spins > 0, "No video was watched to the end.");
        Assert.True(_matchWon, "No Match3D level was won.");
        Assert.True(User.GetDailyWinData().DailyCount > 1, "The daily win's card has one sticker.");
        var story = User.StoryData;
        var decorated = RoomVerbs.AllRooms().Where(room => story.GetRoom(StoryBuildingType.Main, room.Building, room.Room).IsAllActived).ToList();
        Assert.Equal([(1, 1), (1, 2), (2, 1)], decorated);

        // A fresh game on the saved files is at level 61, in the same room, with the same wallet.
        var (coins, stars, room) = (User.CoinData.RealCoin, User.StarData.Star, (story.BuildingID, story.RoomID));
        _game = GameDriver.Load(_game.Quit());
        Assert.Equal((LastLevel + 1, coins, stars, room), (User.UnlockedLevelID, User.CoinData.RealCoin, User.StarData.Star, (User.StoryData.BuildingID, User.StoryData.RoomID)));
        Assert.Equal(decorated, RoomVerbs.AllRooms().Where(each => User.StoryData.GetRoom(StoryBuildingType.Main, each.Building, each.Room).IsAllActived));
        Assert.True(User.GetMatchData().LevelID > 1);
        Assert.True(DataManager.SharedAppInfo.IsAcceptPrivacy);
    }

    /// <summary>Whether the home screen's counters and Play button show what the records hold.</summary>
    private void AssertHomeShowsTheRecords(MainScene home)
    {
        _game.Wait(2);
        Assert.Equal(TextUtility.Grouped(User.CoinData.RealCoin), home.Menu.Coins.Need<TLLabelSpriteFrame>("CoinLabel").Text);
        Assert.Equal($"{User.UnlockedLevelID}", home.Menu.PlayButton.Entity.Subtree().First(part => part.Name == "LevelLabel").Get<TLLabelSpriteFrame>()!.Text);
    }

    private string Journal()
    {
        var state = SceneBase.Current switch
        {
            PuzzleScene puzzle => $"board {puzzle.PuzzleData.Status}, moves {puzzle.PuzzleData.Moves}, lock {puzzle.Board.IsLock}, busy {puzzle.Board.IsRepairingOrActioning()}, guide {puzzle.Guides.Alert?.GuideCfg.ID} step {puzzle.Guides.Alert?.Step} ended {puzzle.Guides.Alert?.IsEnded}",
            MainScene home => $"chain over {home.Chain.IsAutoPopOver}, busy {home.IsBusy} {home.Building.IsBusy}",
            _ => "",
        };
        return string.Join("\n", _log.TakeLast(40)) + $"\nscene {SceneBase.Current?.GetType().Name}: {state}; pop-ups {string.Join(", ", _game.Alerts.Select(alert => alert.GetType().Name))}";
    }

    private void Note(string what) => _log.Add($"[{User.UnlockedLevelID}] {what}");

    /// <summary>One thing a player does about what is on screen, or a moment's wait when nothing takes a tap.</summary>
    private void Act()
    {
        if (TLTransitionBase.IsShowing || _game.IsAdShowing)
        {
            _game.Wait(0.5f);
            return;
        }

        switch (SceneBase.Current)
        {
            case PuzzleScene puzzle:
                ActInLevel(puzzle);
                break;
            case MainScene home:
                ActAtHome(home);
                break;
            case Match3DScene match:
                ActInMatch(match);
                break;
            default:
                _game.Wait(0.5f);
                break;
        }
    }

    private AlertBase? TopAtRest() => _game.Alerts.LastOrDefault() is { IsAnimating: false, Entity.ActiveInHierarchy: true } top ? top : null;

    private void ActInLevel(PuzzleScene scene)
    {
        if (scene.Guides.Alert is { IsEnded: false, Step: > 0, IsAnimating: false } guide)
        {
            Note($"level guide {guide.GuideCfg.ID} step {guide.Step}");
            _game.TapWhereGuidePoints(scene, guide);
            return;
        }

        if (TopAtRest() is { } top)
        {
            Note($"level pop-up {top.GetType().Name}");
            switch (top)
            {
                case GuideAlert shown:
                    FollowGuide(shown);
                    break;
                case MainFailedAlert or ChallengeFailAlert:
                    _lostLevels++;
                    _game.Click(top.FindBtn("PanelBase/BtnClose"));
                    break;
                case PlayOnAlert:
                    _game.Click(top.FindBtn("PanelBase/BtnClose"));
                    break;
                default:
                    _game.ClickAt(Vector2.One);
                    break;
            }

            _game.Wait(0.5f);
            return;
        }

        // A booster picked under a tutorial's hand is used on the first free piece.
        if (scene.PuzzleData.SelectBoosterID != BoosterID.None && scene.PuzzleData.Status == GameStatus.Playing && !scene.Board.IsLock)
        {
            Note($"booster {scene.PuzzleData.SelectBoosterID}");
            _game.ClickCell(scene, MatchMatrixBooster.GetNormalList(scene.Board)[0].Element.TilePos);
            _game.Rest(scene);
            return;
        }

        if (scene.PuzzleData.Status == GameStatus.Playing && !scene.Board.IsLock && !scene.Board.IsRepairingOrActioning() && _game.Alerts.Count == 0)
        {
            _game.PlayBestMove(scene);
            return;
        }

        _game.Wait(0.5f);
    }

    private bool IsIdle(MainScene home) => _game.Plot is null && TopAtRest() is null && _game.Alerts.Count == 0 && home.Chain.IsAutoPopOver
        && !home.IsBusy && !home.Building.IsBusy && _game.CanClick(_game.Find("MainRoomItem"));

    private void ActAtHome(MainScene home)
    {
        if (_game.Plot is not null)
        {
            Note("plot");
            _game.PlayPlotToEnd();
            return;
        }

        if (TopAtRest() is { } top)
        {
            Note($"home pop-up {top.GetType().Name}");
            TakeAtHome(top);
            _game.Wait(0.5f);
            return;
        }

        if (!IsIdle(home))
        {
            _game.Wait(0.5f);
            return;
        }

        AssertHomeShowsTheRecords(home);
        if (User.UnlockedLevelID > _lastMorning + LevelsADay)
        {
            SleepTillMorning();
            return;
        }

        var lives = User.LifeData;
        if (lives.Life < lives.GetMaxLife() && !lives.IsUnlimitedLife)
        {
            WaitForLives();
            return;
        }

        // On the third day, with no unlimited lives running, the player gives up on levels until a life is missing.
        if (_refilledLives == 0 && _days >= GiveUpDay && !lives.IsUnlimitedLife)
        {
            GiveUpALevel(home);
            return;
        }

        if (home.RoomData.GetShowSlots()?.FirstOrDefault(slot => slot.SlotCfg!.Price <= User.StarData.Star) is { } affordable)
        {
            Note($"slot {affordable.ID} of room {home.RoomData.BuildingID}-{home.RoomData.ID}");
            var stars = User.StarData.Star;
            _game.BuySlot(affordable.ID);
            _game.ConfirmSkin();
            Assert.Equal(stars - affordable.SlotCfg!.Price, User.StarData.Star);
            return;
        }

        if (!_purchased && User.UnlockedLevelID > PurchaseLevel)
        {
            BuyCoins(home);
            return;
        }

        if (!_matchWon && User.UnlockedLevelID > MatchConstant.OpenLevel + 1)
        {
            Note("Match3D");
            _game.Click(home.Menu.Entry<MainMatch3DItem>());
            _game.Wait(0.5f);
            return;
        }

        if (_spunOn != _days && _game.Find("MainRouletteItem") is { } wheel && _game.CanClick(wheel))
        {
            SpinTheWheel(wheel);
            return;
        }

        Note("Play");
        _game.Click(home.Menu.PlayButton);
        _game.Wait(0.5f);
    }

    private void TakeAtHome(AlertBase top)
    {
        switch (top)
        {
            case GuideAlert { IsEnded: false }:
                if (_game.WaitForHomeGuideStep() is { } step)
                    _game.TapWhereHomeGuidePoints(step, lit: _game.Alert<NoStarAlert>() is null ? 0 : 1);
                break;
            case GDPRAlert:
                _game.Click(top.FindBtn("BtnOK"));
                break;
            case NewAreaAlert next:
                _game.Click(next.EnterButton);
                break;
            case MainRewardAlert:
                _game.ClickAtWorld(Vector3.Zero);
                break;
            case MainPlayBaseAlert:
                _game.PressPlay();
                break;
            case Match3DPlayAlert play when !_matchWon:
                _game.ClickPlay(play);
                break;
            case Match3DRewardAlert box:
                _game.WaitUntil(() => !box.IsInAnimation, 30, "the progress box to open");
                _game.ClickAt(Vector2.One);
                break;
            case RaceAlert { IsFinished: true } when _atRaceEnd is null:
                _atRaceEnd = (User.CoinData.RealCoin, User.LifeData.GetUnlimitedLifeRemainTime());
                Close(top);
                break;
            case RaceSettlementAlert result:
                // The rank's prize is in the wallet as the result shows it.
                Note($"race result: rank {result.Result.Ranking}, prize {result.Result.Reward?.BaseType} {result.Result.Reward?.Num}");
                if (_atRaceEnd is var (coins, unlimited) && result.Result.Reward is { } prize)
                {
                    if (prize.BaseType == RewardBaseType.Coin)
                        Assert.Equal(coins + prize.Num, User.CoinData.RealCoin);
                    else if (prize.BaseType == RewardBaseType.UnlimitedMainLife)
                        Assert.InRange(User.LifeData.GetUnlimitedLifeRemainTime(), unlimited + (prize.Num * 60) - 30, unlimited + (prize.Num * 60));
                    _racePrizes++;
                }

                _atRaceEnd = null;
                _game.WaitUntil(() => !result.IsInAnimation, 10, "the rosette to land");
                _game.Click(result.FindBtn("ButtonNode/ComfirmBtn"));
                break;
            case MainBrushLayer:
                _game.ClickWhenReady(() => _game.Find("MainBrushLayer/Bottom/BackButton"));
                break;
            default:
                Close(top);
                break;
        }
    }

    /// <summary>The player puts the game away for the night; in the morning a fresh game starts on the same files.</summary>
    private void SleepTillMorning()
    {
        var clock = _game.Clock;
        var morning = new DateTimeOffset(clock.Now.UtcDateTime.Date.AddDays(1).AddHours(MorningHour), TimeSpan.Zero);
        Note($"night, then {morning:ddd dd MMM HH:mm}");
        var setup = _game.Quit();
        clock.Advance(morning - clock.Now);
        _game = GameDriver.Launch(setup);
        _days++;
        _lastMorning = User.UnlockedLevelID;

        // The night has refilled the lives.
        Assert.True(User.LifeData.Life >= User.LifeData.GetMaxLife(), $"{User.LifeData.Life} lives in the morning");
    }

    /// <summary>Starts the next level, makes a move and quits it, which costs a life, and goes home from the retry pop-up.</summary>
    private void GiveUpALevel(MainScene home)
    {
        var lives = User.LifeData.Life;
        Note($"giving up with {lives} lives");
        _game.Click(home.Menu.PlayButton);
        var scene = _game.StartLevel();
        _game.PlayBestMove(scene);
        _game.Click(scene.Hud.SettingsButton);
        _game.Wait(0.5f);
        _game.Click("Tray/BtnQuit");
        var quit = _game.WaitForAlert<QuitPuzzleAlert>();

        // Each tap on Quit may first tell what leaving would lose.
        for (var taps = 0; taps < 6 && quit.Entity.IsAlive() && !quit.IsDismissing; taps++)
        {
            _game.Click("QuitPuzzleAlert/BtnQuit");
            _game.Wait(0.6f);
        }

        var retry = _game.WaitForAlert<MainFailedAlert>();
        Assert.Equal(lives - 1, User.LifeData.Life);
        _lostLevels++;
        _game.Click(retry.FindBtn("PanelBase/BtnClose"));
        _game.WaitForScene<MainScene>();
    }

    /// <summary>Out of lives, or short of them, the player waits for each to come back.</summary>
    private void WaitForLives()
    {
        var lives = User.LifeData;
        var left = lives.Life;
        Note($"waiting with {left} lives");
        while (lives.Life < lives.GetMaxLife())
        {
            _game.Clock.Advance(TimeSpan.FromSeconds(lives.GetLifeRecoverRemainTime() + 1));
            _game.Wait(1.5f);
            Assert.Equal(++left, lives.Life);
            _refilledLives++;
        }

        Assert.Equal($"{lives.Life}", _game.Find("MainLivesItem")!.Subtree().Select(part => part.Get<TLLabelSpriteFrame>()).First(label => label is not null)!.Text);
    }

    /// <summary>The coin store's first pack of coins, bought in the local store: the wallet gains the coins that its card shows.</summary>
    private void BuyCoins(MainScene home)
    {
        Note("coin store");
        var coins = User.CoinData.RealCoin;
        _game.Click(home.Menu.Coins);
        var store = _game.WaitForAlert<CoinStoreAlert>();
        _game.Wait(0.5f);
        var card = store.Need<StoreShelves>("Shelves").PackRows.First(row => row.Entity.ActiveInHierarchy && row.ProductCfg is { } product && !product.IsDreamPass());
        var shown = int.Parse(card.FindText("Face/Card/PanelCoin/TxtCost").TextString!.Replace(" ", "").Replace(",", ""), CultureInfo.InvariantCulture);
        _game.Click(card.Entity.Subtree().First(part => part is { Name: "BtnBuy", ActiveInHierarchy: true }));
        _game.AnswerStore(buy: true);
        _game.WaitUntil(() => _game.Alerts.LastOrDefault() is not CoinStoreAlert, 10, "the purchase's result");
        for (var closed = 0; _game.Alerts.LastOrDefault() is { } left; closed++)
        {
            Assert.True(closed < 5, $"The store and its results do not close: {Journal()}");
            _game.WaitUntil(() => !left.IsAnimating, 10, "the pop-up to settle");
            _game.Wait(1);
            if (left is PigBuySuccessAlert)
                _game.ClickAt(Vector2.One);
            else if (left is BuyResultAlert)
                _game.Click(left.FindBtn("BtnOK"));
            else
                Close(left);
            _game.Wait(1);
        }

        Assert.Equal(coins + shown, User.CoinData.RealCoin);
        _purchased = true;
    }

    /// <summary>One spin of the lucky wheel, for a video watched to its end; the prize is claimed and the wheel closed.</summary>
    private void SpinTheWheel(Entity button)
    {
        Note("lucky spin");
        _game.Click(button);
        var wheel = _game.WaitForAlert<RouletteAlert>();
        var spins = User.AdData.RouletteVideoCountor.Count;
        _game.WaitUntil(() => wheel.BtnWatch.Active && !wheel.IsBusy, 10, "the watch button");
        _game.Click(wheel.BtnWatch);
        _game.WatchAd();
        _game.WaitUntil(() => _game.Alert<MainRewardAlert>() is { IsAnimating: false }, 15, "the prize");
        _game.ClickAt(Vector2.One);
        _game.WaitUntil(() => _game.Alert<MainRewardAlert>() is null && !wheel.IsBusy, 15, "the prize to fly");
        Assert.Equal(spins + 1, User.AdData.RouletteVideoCountor.Count);
        _game.Click(wheel.GetBtnClose()!);
        _game.WaitUntil(() => wheel.IsDestroyed, 10, "the wheel to close");
        (_spunOn, _spins) = (_days, _spins + 1);
    }

    /// <summary>Taps where a tutorial's hand is, else on its target, else anywhere, and waits for its step to pass.</summary>
    private void FollowGuide(GuideAlert guide)
    {
        var step = guide.Step;
        if (guide.Hand.Active)
            _game.ClickAtWorld(guide.Hand.Entity.Position);
        else if (guide.ClickTarget is { } target)
            _game.Click(target);
        else
            _game.TapAnywhereToPass(guide);
        _game.WaitUntil(() => guide.IsEnded || guide.Step != step, 10, $"step {step} of guide {guide.GuideCfg.ID} to pass");
    }

    /// <summary>Closes a pop-up by its close or confirm button, or by the back key when it has neither.</summary>
    private void Close(AlertBase alert)
    {
        if (alert.Entity.Subtree().FirstOrDefault(part => part is { Name: "BtnClose" or "ComfirmBtn", ActiveInHierarchy: true }) is { } button)
            _game.Click(button);
        else
            _game.Press(Key.Escape);
    }

    private void ActInMatch(Match3DScene scene)
    {
        if (scene.CurrentGuideAlert is { IsEnded: false, Step: > 0, IsAnimating: false } guide)
        {
            Note($"Match3D guide {guide.GuideCfg.ID} step {guide.Step}");
            _game.TapWhereMatchGuidePoints(scene, guide);
            return;
        }

        if (TopAtRest() is { } top)
        {
            Note($"Match3D pop-up {top.GetType().Name}");
            if (top is Match3DWinAlert win)
            {
                _game.WaitUntil(() => win.IsEndAnimation, 30, "the win to settle");
                _matchWon = true;
                _game.ClickAt(Vector2.One);
            }
            else if (top is GuideAlert shown)
            {
                FollowGuide(shown);
            }
            else
            {
                Close(top);
            }

            _game.Wait(0.5f);
            return;
        }

        // Toys of the kinds in the tray first, others only when none of those is in reach.
        if (!scene.IsPuzzlePlaying || scene.TilePageLayer is null || !_game.TapToyForTheBar(scene))
            _game.Wait(0.5f);
    }
}
