using Game.Puzzle;

namespace Game.Tests.Events;

/// <summary>
/// Every live event at once, lived through by clicks on a wide and a squarer screen: the home chain shows one pop-up at a
/// time and ends with every button in reach, the level's start shows every panel apart, and the win and the loss take
/// their turns without a hang.
/// </summary>
public sealed class AllEventsTests : IDisposable
{
    // Drawings that meet within two design units touch; they do not overlap.
    private const float Touching = 0.02f;

    private readonly ManualClock _clock = new();
    private GameDriver _game = null!;
    private PopUpWatch _watch = null!;

    public static TheoryData<int, int> Screens => new() { { 1920, 1080 }, { 1440, 1080 } };

    public void Dispose() => _game?.Dispose();

    [Theory]
    [MemberData(nameof(Screens))]
    public void HomeTheStartAndTheWinTakeEveryEventInTurnOnTwoDays(int width, int height)
    {
        Start(width, height);
        var home = _game.Enter<MainScene>(SceneNames.Main);
        Assert.Equal(
            ["BuyAllAlert", "DailyWinAlert", "RaceOpenAlert", "RaceAlert", "GuideAlert", "DreamPassActivityAlert", "StreakWinAlert", "MainPlayAlert",
                "GuideAlert", "JungleTreasureAlert", "SpecialOfferAlert", "PigMainAlert"],
            TakeChain(home));
        AssertHomeUsable(home);

        // The level's start: the treasure, the race, the streak and the tag, each apart and clear of Play.
        _watch.NewVisit();
        _game.Click(home.Menu.PlayButton);
        var start = Rest<MainPlayBaseAlert>();
        _watch.For(1.5f);
        AssertApart(
            ("the treasure", start.Find<TCPlayItem>("PanelBase/TCPlayItem")?.Entity),
            ("the race", start.RaceItem?.Entity),
            ("the streak", start.Find<StreakWinPanel>("PanelBase/PanelStreakWin")?.Entity),
            ("the tag", start.GetChallengeTip()),
            ("Play", _game.Find("PanelBase/PlayButton") ?? _game.Find("PanelBase/SmallPlayButton")),
            ("the boosters", start.GetSelectBoosters()));

        // The win takes its turns, each pop-up by itself, and ends at home: every event has gained from it.
        var user = DataManager.CurrentUser;
        var before = (Level: user.UnlockedLevelID, Medals: user.GetDreamPassData().MedalCount, Pig: user.PigData.Coins, Stickers: user.GetDailyWinData().DailyCount,
            Race: user.GetRaceData().RaceRoundData.GetUserPlayer().Levels, Treasure: user.TCData.CurrentLevel);
        var puzzle = _game.StartLevel();
        _game.WinWithMovesToSpare(puzzle);
        Assert.Equal(["LevelCompleteAlert", "DailyWinGainAlert", "PigCollectAlert", "MainWinAlert", "MainRewardAlert"], LiveThroughTheWin());
        Assert.Equal(
            (before.Level + 1, true, true, before.Stickers + 1, before.Race + 1, true, StreakWinType.StreakWin3),
            (user.UnlockedLevelID, user.GetDreamPassData().MedalCount > before.Medals, user.PigData.Coins > before.Pig, user.GetDailyWinData().DailyCount,
                user.GetRaceData().RaceRoundData.GetUserPlayer().Levels, user.TCData.CurrentLevel > before.Treasure, user.GetStreakWinData().StreakWinType));

        // Home presses the sticker on, shows what the pass and the treasure have to say, and then sends up the balloon.
        home = MainScene.Instance!;
        Assert.Equal(["DailyWinAlert", "TCMainAlert"], TakeChain(home));
        AssertHomeUsable(home);
        _watch.Until(() => home.Menu.Balloon.IsFloating, 20, "the video balloon");
        _watch.For(1);
        Opens<VideoBalloonAlert>(home.Menu.Balloon);

        // The next day home has the sale's and the ladder's daily news again, one at a time; the special offer's day is over.
        _clock.Advance(TimeSpan.FromDays(1));
        home = _game.Enter<MainScene>(SceneNames.Main);
        Assert.Equal(["BuyAllAlert", "JungleTreasureAlert"], TakeChain(home));
        AssertHomeUsable(home, offer: false);
        Assert.Empty(_watch.Faults);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void QuittingWarnsOfEveryEventsLossInTurnAndTheRetryShowsEveryPanelApart(int width, int height)
    {
        Start(width, height);
        var home = _game.Enter<MainScene>(SceneNames.Main);
        _game.CloseHomeChain(home);
        _game.Click(home.Menu.PlayButton);
        var puzzle = _game.StartLevel();
        for (var move = 0; move < 30 && puzzle.PuzzleData.TCCount == 0; move++)
            _game.PlayBestMove(puzzle);
        Assert.Equal(GameStatus.Playing, puzzle.PuzzleData.Status);

        // Each tap on Quit shows the next thing that leaving would lose: the level's treasure and the streak together,
        // then the nearest prize within reach, which is the pass's level before the treasure's step.
        _watch.NewVisit();
        _game.Click(puzzle.Hud.SettingsButton);
        _watch.For(0.5f);
        _game.Click("Tray/BtnQuit");
        var quit = Rest<QuitPuzzleAlert>();
        var tip = quit.Warnings.TreasureTip!;
        var warnings = new List<LossWarnings.Warning>();
        for (var taps = 0; taps < 6 && !quit.IsDismissing && quit.Entity.IsAlive(); taps++)
        {
            _game.Click("QuitPuzzleAlert/BtnQuit");
            _watch.For(0.6f);
            if (quit.IsDismissing || !quit.Entity.IsAlive())
                break;

            warnings.Add(quit.Warnings.Current);
            (string, Entity?)[] shown = quit.Warnings.Current == LossWarnings.Warning.Collected
                ? [("the treasure", tip.CollectNode.FindImg("Icon").Entity), ("its count", tip.CollectNode.FindText("Tip").Entity), ("the streak", tip.StreakWinNode.Entity)]
                : [("the step", tip.Reward.Entity)];
            AssertApart([.. shown, ("the words", tip.Tip.Entity), ("Quit", quit.FindBtn("PanelBase/BtnQuit").Entity), ("Continue", quit.FindBtn("PanelBase/BtnContinue").Entity)]);
        }

        Assert.Equal([LossWarnings.Warning.Collected, LossWarnings.Warning.PassLevel], warnings);

        // The retry pop-up leaves the race out; the treasure and the emptied streak stand apart, clear of its button.
        var retry = Rest<MainFailedAlert>();
        _watch.For(1.5f);
        Assert.False(retry.RaceItem!.Entity.ActiveInHierarchy);
        AssertApart(
            ("the treasure", retry.Find<TCPlayItem>("PanelBase/TCPlayItem")?.Entity),
            ("the streak", retry.Find<StreakWinPanel>("PanelBase/PanelStreakWin")?.Entity),
            ("the tag", retry.GetChallengeTip()),
            ("Retry", _game.Find("PanelBase/PlayButton") ?? _game.Find("PanelBase/SmallPlayButton")),
            ("the boosters", retry.GetSelectBoosters()));
        _game.Click(retry.FindBtn("PanelBase/BtnClose"));
        _watch.Until(() => SceneBase.Current is MainScene && !TLTransitionBase.IsShowing, 30, "home after the loss");
        TakeChain(MainScene.Instance!);
        AssertHomeUsable(MainScene.Instance!);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryEventsButtonAndStoreRowOpensItsPopUpAtHomeAndInTheNightmareScene(int width, int height)
    {
        Start(width, height);
        var home = _game.Enter<MainScene>(SceneNames.Main);
        _game.CloseHomeChain(home);
        var menu = home.Menu;
        Opens<RouletteAlert>(menu.Entry<MainRouletteItem>());
        Opens<DailyWinAlert>(menu.Entry<MainDailyWinItem>());
        Opens<RaceAlert>(menu.Entry<MainRaceItem>());
        Opens<SpecialOfferAlert>(menu.Entry<MainSpecialOfferItem>());
        Opens<PigMainAlert>(menu.Entry<MainPigItem>());
        Opens<DreamPassActivityAlert>(menu.Entry<MainDreamPassItem>());
        Opens<JungleTreasureAlert>(menu.Entry<MainJungleTreasureItem>());
        Opens<BuyAllAlert>(menu.Entry<MainBuyAllItem>());

        // The challenge's button, which its guide pointed at, shows the round's pop-up once; after that it enters the scene.
        Opens<NCMainAlert>(menu.Entry<MainNCItem>());

        // The store sells the sale, the pass, the offer and the bank ahead of its packs; each row's button sells its own.
        _game.Click(menu.Coins);
        var store = Rest<CoinStoreAlert>();
        _game.Click("ImgMore");
        _watch.For(1);
        var user = DataManager.CurrentUser;
        var rows = store.Entity.AllInSubtree<StoreRow>(includeInactive: true);
        int[] events = [(int)IAPProductID.HolidaySale1x3_1a, user.GetDreamPassData().ProductID, user.SpecialOfferData.ProductID, user.PigData.ProductID];
        Assert.Equal(events, rows.Take(events.Length).Select(row => row.ProductCfg!.ID));
        foreach (var row in rows.Take(events.Length))
        {
            _watch.NewVisit();
            _game.Click(row.Entity.Subtree().First(part => part.Name == "BtnBuy"));
            var product = IAPManager.Instance.GetProduct(row.ProductCfg!.ID)!;
            if (product.IsDreamPass())
            {
                _game.Click(AllEventsVerbs.CloseButton(Rest<DreamPassBuyAlert>()));
            }
            else if (product.IsBuyAllPrize())
            {
                _game.Click(AllEventsVerbs.CloseButton(Rest<BuyAllAlert>()));
            }
            else
            {
                _game.AnswerStore(buy: false);
                _game.Click(Rest<BuyResultOneAlert>().FindBtn("BtnOK"));
            }

            _watch.Until(() => _game.Alert<CoinStoreAlert>() is { IsAnimating: false } && _watch.Resting.Count == 1, 10, $"the store after {row.ProductCfg.Kind}");
            _watch.For(0.5f);
        }

        _game.Click(AllEventsVerbs.CloseButton(store));
        _watch.Until(() => !_game.Alerts.Exists(alert => alert is not ULMainAlert), 10, "the store to close");
        _watch.For(1.5f);

        // In the challenge's scene the same buttons open the same pop-ups.
        _game.Click(menu.Entry<MainNCItem>());
        var night = _game.WaitForScene<NCScene>();
        _watch.For(2);
        var side = night.Menu;
        Opens<RouletteAlert>(side.Entry<MainRouletteItem>());
        Opens<SpecialOfferAlert>(side.Entry<MainSpecialOfferItem>());
        Opens<PigMainAlert>(side.Entry<MainPigItem>());
        Opens<DreamPassActivityAlert>(side.Entry<MainDreamPassItem>());
        Opens<JungleTreasureAlert>(side.Entry<MainJungleTreasureItem>());
        Opens<BuyAllAlert>(side.Entry<MainBuyAllItem>());
        Assert.True(_watch.Faults.Count == 0, string.Join("\n", _watch.Faults));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheUnlimitedLevelsTakeTheOtherEventsInTurnAtHomeAndThroughAWin(int width, int height)
    {
        Start(width, height, unlimited: true);
        var home = _game.Enter<MainScene>(SceneNames.Main);
        Assert.Equal(
            ["BuyAllAlert", "DailyWinAlert", "GuideAlert", "DreamPassActivityAlert", "GuideAlert", "JungleTreasureAlert", "PigMainAlert"],
            TakeChain(home));
        Assert.True(home.IsULLayerShowing);
        AssertHomeUsable(home, race: false);

        // The tent's level: its start shows the treasure clear of Play, and its win takes its turns back to the tent.
        _watch.NewVisit();
        _game.Click("MainPlayItem");
        var start = Rest<MainPlayBaseAlert>();
        _watch.For(1.5f);
        Assert.Equal(LevelType.UnlimitedLevels, start.LevelCfg.Type);
        AssertApart(
            ("the treasure", start.Find<TCPlayItem>("PanelBase/TCPlayItem")?.Entity),
            ("the tag", start.GetChallengeTip()),
            ("Play", _game.Find("PanelBase/PlayButton") ?? _game.Find("PanelBase/SmallPlayButton")),
            ("the boosters", start.GetSelectBoosters()));
        var round = DataManager.CurrentUser.ULData.LevelRound;
        _game.WinWithMovesToSpare(_game.StartLevel());
        Assert.Contains("MainWinAlert", LiveThroughTheWin());
        Assert.Equal(round + 1, DataManager.CurrentUser.ULData.LevelRound);
        home = MainScene.Instance!;
        _watch.Until(() => home.ULLayer is { IsRunningStep: false }, 20, "the tent to take its key");
        TakeChain(home);
        AssertHomeUsable(home, race: false);
    }

    private void Start(int width, int height, bool unlimited = false)
    {
        _game = GameDriver.Load(new GameSetup { Prepare = () => AllEventsVerbs.OpenEveryEvent(_clock, unlimited) }.WithClock(_clock).WithScreen(width, height));
        _watch = new PopUpWatch(_game);
        _game.LoadVideo();
    }

    /// <summary>Takes each pop-up of the home chain in turn, by its own button, and gives their names in order.</summary>
    private List<string> TakeChain(MainScene home)
    {
        var taken = new List<string>();
        _watch.NewVisit();
        for (var shown = 0; shown < 20; shown++)
        {
            _watch.Until(() => home.Chain.IsAutoPopOver || _watch.Resting.Count > 0, 30, "the next pop-up of the home chain");
            if (home.Chain.IsAutoPopOver && _watch.Resting.Count == 0)
                break;

            _watch.For(0.5f);
            var top = Assert.Single(_watch.Resting);
            taken.Add(top.GetType().Name);
            TakeTop(top);
            _watch.Until(() => !top.Entity.IsAlive() || !top.Entity.ActiveInHierarchy || top is GuideAlert { IsEnded: true }, 10, $"{top.GetType().Name} to go");
        }

        _watch.Until(() => home.Chain.IsAutoPopOver && _watch.Resting.Count == 0 && !_game.Alerts.Exists(alert => alert.IsAnimating), 30, "the home chain to end");
        _watch.For(2);
        Assert.True(_watch.Faults.Count == 0, string.Join("\n", _watch.Faults));
        return taken;
    }

    /// <summary>Closes a pop-up by its close or confirm button; a guide is followed where it points.</summary>
    private void TakeTop(AlertBase top)
    {
        if (top is GuideAlert guide)
        {
            _game.TapWhereHomeGuidePoints(guide);
            return;
        }

        _game.Click(AllEventsVerbs.CloseButton(top));
    }

    /// <summary>Taps a button, expects its pop-up alone on screen, and closes it again.</summary>
    private void Opens<T>(UIButton entry)
        where T : AlertBase
    {
        _watch.NewVisit();
        _game.Click(entry);
        var alert = Rest<T>();
        _watch.For(0.5f);
        Assert.Equal([alert], _watch.Resting);
        _game.Click(AllEventsVerbs.CloseButton(alert));
        _watch.Until(() => !_game.Alerts.Exists(alert => alert is not ULMainAlert), 10, $"{typeof(T).Name} to close");
        _watch.For(1.5f);
    }

    /// <summary>From the won board to home: each pop-up waits for its turn, and a tap takes it on. Gives the kinds shown, in order.</summary>
    private List<string> LiveThroughTheWin()
    {
        _watch.NewVisit();
        for (var taps = 0; taps < 30 && SceneBase.Current is PuzzleScene; taps++)
        {
            _watch.Until(() => SceneBase.Current is not PuzzleScene || _watch.Resting.Count > 0, 60, "the next step of the win");
            if (SceneBase.Current is not PuzzleScene)
                break;

            _watch.For(1.5f, stopWhen: () => SceneBase.Current is not PuzzleScene);
            if (SceneBase.Current is PuzzleScene && _watch.Resting.LastOrDefault() is { } top)
            {
                // A treasure's prizes, however many steps the level filled, stand side by side on the screen.
                if (top is MainRewardAlert prizes)
                    AssertApart([.. prizes.FindNode("BuildRewards/RewardItems").Entity.Children.Select((item, place) => ($"prize {place + 1}", (Entity?)item))]);

                _game.ClickAt(Vector2.One);
            }
        }

        List<string> shown = [.. _watch.Kinds];
        _watch.Until(() => SceneBase.Current is MainScene && !TLTransitionBase.IsShowing, 30, "home after the win");
        Assert.True(_watch.Faults.Count == 0, string.Join("\n", _watch.Faults));
        return shown;
    }

    private T Rest<T>()
        where T : AlertBase
    {
        _watch.Until(() => _game.Alert<T>() is { IsAnimating: false }, 10, typeof(T).Name);
        return _game.Alert<T>()!;
    }

    /// <summary>The chain is over, and every event's button shows, in reach and clear of every other button.</summary>
    /// <param name="offer">Whether the special offer's day still runs.</param>
    /// <param name="race">Whether a race runs; in the unlimited levels none can, and its button shows its lock.</param>
    private void AssertHomeUsable(MainScene home, bool offer = true, bool race = true)
    {
        var menu = home.Menu;
        FeatureEntry[] events =
        [
            menu.Entry<MainRouletteItem>(), menu.Entry<MainDailyWinItem>(), menu.Entry<MainNCItem>(), menu.Entry<MainRaceItem>(),
            .. offer ? [menu.Entry<MainSpecialOfferItem>()] : Array.Empty<FeatureEntry>(), menu.Entry<MainPigItem>(), menu.Entry<MainDreamPassItem>(),
            menu.Entry<MainJungleTreasureItem>(), menu.Entry<MainBuyAllItem>(),
        ];
        Assert.Equal((offer, !race), (menu.Entry<MainSpecialOfferItem>().Entity.ActiveInHierarchy, menu.Entry<MainRaceItem>().Entity.Need("Mask").Active));
        foreach (var entry in events)
            Assert.True(_game.CanClick(entry.Entity), $"{entry.Entity.Name} is out of reach");

        var others = menu.Top.Entity.Children.Concat(menu.Bottom.Entity.Children).Where(child => child.ActiveInHierarchy);
        AssertApart([.. events.Select(entry => (entry.Entity.Name, (Entity?)entry.Entity)), .. others.Select(other => (other.Name, (Entity?)other))]);
    }

    /// <summary>Each part is on screen, and none of its drawings overlaps a drawing of another.</summary>
    private void AssertApart(params (string What, Entity? Part)[] parts)
    {
        var screen = _game.World.Screen;
        var edges = new Box(screen.ScreenToWorld(Vector2.Zero).XY(), screen.ScreenToWorld(new Vector2(screen.Width, screen.Height)).XY());
        var drawn = parts.Select(part => (part.What, Boxes: Drawings(part.Part ?? throw new InvalidOperationException($"There is no {part.What}.")))).ToList();
        var faults = new List<string>();
        foreach (var (what, boxes) in drawn)
        {
            if (boxes.Exists(box => box.Box.Intersect(edges) != box.Box))
                faults.Add($"{what} runs off the screen");
        }

        for (var i = 0; i < drawn.Count; i++)
        {
            for (var j = i + 1; j < drawn.Count; j++)
            {
                var clash = drawn[i].Boxes.SelectMany(one => drawn[j].Boxes.Select(other => (One: one, Other: other)))
                    .FirstOrDefault(pair => pair.One.Box.Intersect(pair.Other.Box) is { Width: > Touching, Height: > Touching });
                if (clash.One.Name is not null)
                    faults.Add($"{drawn[i].What} overlaps {drawn[j].What}: its {clash.One.Name} {clash.One.Box} meets {clash.Other.Name} {clash.Other.Box}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Where the drawings of an active part fall, in world units.</summary>
    private static List<(string Name, Box Box)> Drawings(Entity part)
    {
        Assert.True(part.ActiveInHierarchy, $"{part.Name} is not shown");
        Layout.Flush();
        var drawings = part.Subtree().Where(child => child.ActiveInHierarchy && child.Rect is not null && child.Get<Graphic>() is { Enabled: true, Color.A: > 0 })
            .Select(child => (child.Name, child.Rect!.WorldBounds)).ToList();
        Assert.NotEmpty(drawings);
        return drawings;
    }

    /// <summary>
    /// Looks at the pop-ups on every frame: a pop-up at rest over another is an overlap, unless it is the shared reward
    /// pop-up paying out over the one that granted it; a second pop-up of one kind in a visit is shown twice.
    /// </summary>
    private sealed class PopUpWatch(GameDriver game)
    {
        private readonly HashSet<AlertBase> _seen = [];
        private readonly List<string> _kinds = [];

        public List<string> Faults { get; } = [];

        /// <summary>The kinds of pop-up shown in this visit, in their order.</summary>
        public IReadOnlyList<string> Kinds => _kinds;

        /// <summary>The pop-ups on screen and at rest, bottom first; the unlimited levels' view stands in for the room.</summary>
        public List<AlertBase> Resting => OnScreen.FindAll(alert => !alert.IsAnimating);

        private List<AlertBase> OnScreen => game.Alerts.FindAll(alert => alert.Entity.ActiveInHierarchy && alert is not ULMainAlert);

        public void NewVisit()
        {
            _seen.Clear();
            _kinds.Clear();
        }

        public void Until(Func<bool> condition, float timeout, string what = "") => game.WaitUntil(() =>
        {
            Look();
            return condition();
        }, timeout, what);

        public void For(float seconds, Func<bool>? stopWhen = null)
        {
            var end = game.World.Time.Frame + (long)Math.Ceiling(seconds * 60);
            Until(() => game.World.Time.Frame >= end || stopWhen?.Invoke() == true, seconds + 1);
        }

        private void Look()
        {
            foreach (var alert in OnScreen.Where(_seen.Add))
            {
                var kind = alert.GetType().Name;
                if (kind != nameof(GuideAlert) && _kinds.Contains(kind))
                    Add($"{kind} is shown twice, after {string.Join(", ", _kinds)}");
                _kinds.Add(kind);
            }

            var resting = Resting.Where(alert => alert is not GuideAlert).ToList();
            for (var above = 1; above < resting.Count; above++)
            {
                if (resting[above] is not MainRewardAlert)
                    Add($"{resting[above].GetType().Name} rests over {resting[above - 1].GetType().Name}");
            }
        }

        private void Add(string fault)
        {
            if (!Faults.Contains(fault))
                Faults.Add(fault);
        }
    }
}
