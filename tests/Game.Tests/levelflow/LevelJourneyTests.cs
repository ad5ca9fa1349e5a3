/*
 * Plays a level from home to its end and compares lives, coins, boosters and level with the saved
 * user data. The constructor saves a known player; StartFromHome then opens the level, and
 * RunOutOfMoves builds on it to reach the continue offer. The continue tests take that offer by
 * coins, videos or a pack and finish in ContinuesWith, while the others win, refuse, quit or shop.
 * Saved reloads the file at each use, so a change held only in memory fails the test.
 */
using Game.Puzzle;

namespace Game.Tests;

/// <summary>Whole levels played by clicks, from the home screen's Play button on, each judged by the records on disk.</summary>
public sealed class LevelJourneyTests : IDisposable
{
    // Past the boosters' unlock, and short of the treasure track, which pays coins of its own at a win.
    private const int Level = 8;
    private const int StartCoins = 1000;

    private readonly GameDriver _game = GameDriver.Load();

    public LevelJourneyTests()
    {
        // Must come before the changes below, which build on a player at this level.
        SampleLevels.CatchUp(Level);

        // A player this far has had the free first continue that its tutorial gives, and these journeys replay the level
        // after its first-time tutorial.
        User.GuideData.DidFinishGuide((int)GuideID.PlayOn);
        // An unfinished guide for this level would come up in the puzzle and get in the way of the
        // scripted clicks.
        foreach (var guide in DataConfig.Instance.GuideCfgs.GetGuideCfgByScene(GuideScene.Puzzle).Where(guide => guide.Level == Level))
            User.GuideData.DidFinishGuide(guide.ID);
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        User.CoinData.AddCoin(StartCoins);
        // Two rockets and one bomb let a start that takes one of each show as 1 and 0.
        User.BoosterData.GetBooster(BoosterID.Rocket).Add(2);
        User.BoosterData.GetBooster(BoosterID.Bomb).Add(1);
        DataManager.SaveDataManager();
    }

    private static UserData User => DataManager.CurrentUser;

    /// <summary>
    /// Throws when no file exists, so a missing save cannot pass for a new player's values.
    /// </summary>
    private static UserData Saved => FileConfigNew.UserDataFile.Load<UserData>() ?? throw new InvalidOperationException("Nothing is saved.");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void StartWithBoostersWinAndClaim()
    {
        var scene = StartFromHome("BoosterItem1", "BoosterItem2");
        // The life and both boosters are already gone from the file when play begins: 5 lives
        // become 4, 2 rockets 1, and 1 bomb 0.
        Assert.Equal((4, 1, 0), (Saved.LifeData.Life, Booster(Saved, BoosterID.Rocket), Booster(Saved, BoosterID.Bomb)));

        // The extra moves keep the level from running out before it is won, and the loop's bound
        // stops a level that never ends.
        scene.PuzzleData.AddMoves(120);
        for (var moves = 0; moves < 120 && scene.PuzzleData.Status == GameStatus.Playing; moves++)
            _game.PlayBestMove(scene);
        var win = _game.WaitForAlert<MainWinAlert>(60);
        _game.Wait(2);
        // The label groups its digits with spaces, which int.Parse would reject.
        var prize = int.Parse(win.Need<WinPrizes>("Prizes").Coins.Label.Text!.Replace(" ", ""));
        // The prize is on disk before the player claims it, so the clicks below must not add it
        // again.
        Assert.Equal(StartCoins + prize, Saved.CoinData.RealCoin);
        _game.ClickAt(Vector2.One);
        _game.ClickAt(Vector2.One);
        var home = _game.WaitForScene<MainScene>();
        _game.Wait(3);

        var saved = Saved;
        // The win gives back the life spent at the start, so 4 becomes 5.
        Assert.Equal((Level + 1, 5, StartCoins + prize), (saved.UnlockedLevelID, saved.LifeData.Life, saved.CoinData.RealCoin));
        Assert.Equal((1, 0), (Booster(saved, BoosterID.Rocket), Booster(saved, BoosterID.Bomb)));
        Assert.Equal(TextUtility.Grouped(saved.CoinData.RealCoin), home.Menu.Coins.Need<TLLabelSpriteFrame>("CoinLabel").Text);
    }

    [Fact]
    public void RunOutOfMovesAndContinueByCoins()
    {
        var scene = RunOutOfMoves();
        var alert = _game.WaitForAlert<PlayOnAlert>();
        // The offer is kept from before the click, since its price and moves are what the result
        // is checked against.
        var offer = alert.PlayOnCfg;
        DoubleClick(alert.GetFreePlayOnBtn());
        ContinuesWith(scene, offer.StepPlus);
        Assert.Equal(StartCoins - offer.CoinCost, Saved.CoinData.RealCoin);
    }

    [Fact]
    public void RunOutOfMovesAndContinueByAVideoChain()
    {
        // Settings in force would open the pass and the ladders, whose news at home is not what this is about.
        ScriptedSettings.Apply((FirebaseConstant.AdVideoLevel, Level), (FirebaseConstant.IsDreamPassOpen, false));
        _game.LoadVideo();
        var scene = RunOutOfMoves();
        _game.WaitForAlert<PlayOnAlert>();
        _game.Click("BtnPlayOnAd");
        _game.WatchAd();
        var chain = _game.WaitForAlert<PlayOnExtraAdAlert>();
        // The second video's button is not enabled at once, and a click before then would be lost.
        _game.WaitUntil(() => chain.FindBtn("PanelBase/BtnWatch").IsEnabled());
        _game.Click("BtnWatch");
        _game.WatchAd();
        _game.Wait(0.5f);
        _game.Click("BtnPlay");

        // Two videos watched give the moves of the second video offer, with the coins untouched.
        ContinuesWith(scene, DataConfig.Instance.PlayOnCfgs.AdPlayOnCfg2.StepPlus);
        Assert.Equal((StartCoins, 2), (Saved.CoinData.RealCoin, Saved.AdData.PlayOnVideoCountor.GetAllVideoCount()));
    }

    [Fact]
    public void RunOutOfMovesAndContinueByAPack()
    {
        // With an empty purse, the coins saved at the end can only be the pack's own.
        User.CoinData.UseCoin(StartCoins);
        var scene = RunOutOfMoves();
        var alert = _game.WaitForAlert<PlayOnAlert>();
        var pack = alert.Need<PlayOnCarousel>("Packs").Rows.Single();
        _game.Wait(0.5f);
        _game.Click(pack.Entity.Subtree().First(part => part.Name == "BtnBuy"));
        _game.AnswerStore(buy: true);
        _game.WaitForAlert<BuyResultAlert>();
        _game.Click("BtnOK");

        // The pack continues the level by itself: its extra moves join the offer's, and none of
        // its coins are spent.
        ContinuesWith(scene, alert.PlayOnCfg.StepPlus + alert.ExtraStep);
        Assert.Equal((pack.ProductCfg!.Coin, 1), (Saved.CoinData.RealCoin, Booster(Saved, BoosterID.Hammer)));
    }

    [Fact]
    public void RefuseAndRetry()
    {
        RunOutOfMoves();
        _game.WaitForAlert<PlayOnAlert>();
        _game.Click("BtnClose");
        // Closing may lead to a further offer instead of ending the level, so Escape is pressed
        // until the alert is gone or on its way out.
        while (_game.Alert<PlayOnAlert>() is { } offer && !offer.IsDismissing)
        {
            _game.Press(Key.Escape);
            _game.Wait(0.5f);
        }

        _game.WaitForAlert<MainFailedAlert>();
        Assert.Equal((4, 1), (Saved.LifeData.Life, Saved.GetPuzzlePlayData().FailedCount));
        DoubleClick(PlayButton());
        var retry = _game.WaitForScene<PuzzleScene>();
        _game.WaitUntil(() => retry.PuzzleData.Status == GameStatus.Playing);
        // The lost level cost one life and the retry costs another: 5, then 4, then 3.
        Assert.Equal((3, Level), (Saved.LifeData.Life, Saved.UnlockedLevelID));
    }

    /// <summary>
    /// Leaving before a move gives back the life and the rocket (5 and 2). After one move both are
    /// lost (4 and 1), and the way out passes a warning and the failure alert.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 2)]
    [InlineData(true, 4, 1)]
    public void QuitBeforeOrAfterAMove(bool afterAMove, int lives, int rockets)
    {
        var scene = StartFromHome("BoosterItem1");
        if (afterAMove)
            _game.PlayBestMove(scene);
        _game.Click(scene.Hud.SettingsButton);
        _game.Wait(0.5f);
        _game.Click("Tray/BtnQuit");
        if (afterAMove)
        {
            _game.WaitForAlert<QuitPuzzleAlert>();
            _game.Click("QuitPuzzleAlert/BtnQuit");
            _game.Wait(3);
            _game.WaitForAlert<MainFailedAlert>();
        }
        else
        {
            _game.WaitForScene<MainScene>();
        }

        var saved = Saved;
        Assert.Equal((lives, rockets, Level), (saved.LifeData.Life, Booster(saved, BoosterID.Rocket), saved.UnlockedLevelID));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BuyAndCancelInTheStore(bool buy)
    {
        var home = _game.Enter<MainScene>(SceneNames.Main);
        _game.Wait(2);
        _game.Click(home.Menu.Coins);
        var card = _game.WaitForAlert<CoinStoreAlert>().Need<StoreShelves>("Shelves").PackRows[0];
        // A cancelled purchase also ends in a result alert, so the two cases differ only in the
        // coins gained.
        var gained = buy ? card.ProductCfg!.Coin : 0;
        _game.Click("PackPanel1/Face/Card/BtnBuy");
        _game.AnswerStore(buy);
        _game.WaitForAlert<BuyResultAlert>();
        _game.Click("BtnOK");
        _game.Wait(3);

        Assert.Equal(StartCoins + gained, Saved.CoinData.RealCoin);
        Assert.Equal(TextUtility.Grouped(StartCoins + gained), home.Menu.Coins.Need<TLLabelSpriteFrame>("CoinLabel").Text);
    }

    private static int Booster(UserData user, BoosterID id) => user.BoosterData.GetBooster(id).Num;

    /// <summary>
    /// Toggles are clicked by name before Play. The double click on Play makes every journey also
    /// check that a start is charged once, and the scene is handed over only after it has come to
    /// rest.
    /// </summary>
    private PuzzleScene StartFromHome(params string[] toggles)
    {
        var home = _game.Enter<MainScene>(SceneNames.Main);
        _game.Wait(2);
        _game.Click(home.Menu.PlayButton);
        _game.WaitForAlert<MainPlayBaseAlert>();
        Array.ForEach(toggles, _game.Click);
        DoubleClick(PlayButton());
        var scene = _game.WaitForScene<PuzzleScene>();
        _game.Wait(2);
        _game.Rest(scene);
        return scene;
    }

    /// <summary>While a video may start the level with a free booster, the Play button is the smaller one beside it.</summary>
    private Entity PlayButton() => _game.Find("PlayButton") ?? _game.Find("SmallPlayButton")!;

    /// <summary>The second click lands where the first did, whatever has become of the button meanwhile.</summary>
    private void DoubleClick(Entity button)
    {
        // Taken before the click, while the button is still in place.
        var spot = button.Position;
        _game.Click(button);
        _game.ClickAtWorld(spot);
    }

    /// <summary>
    /// The level is cut to a single move, which is then played: with 20 moves left, 1 - 20 adds -19
    /// and leaves 1.
    /// </summary>
    private PuzzleScene RunOutOfMoves()
    {
        var scene = StartFromHome();
        scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);
        _game.PlayBestMove(scene);
        _game.WaitForAlert<PlayOnAlert>();
        _game.Wait(2);
        return scene;
    }

    /// <summary>
    /// Call this before any further move, since the moves left must equal exactly what the continue
    /// gave.
    /// </summary>
    private void ContinuesWith(PuzzleScene scene, int moves)
    {
        // A bare timeout would not say what blocked play, so the status and the names of the open
        // alerts go into the error.
        try { _game.WaitUntil(() => scene.PuzzleData.Status == GameStatus.Playing && _game.Alerts.Count == 0); }
        catch (TimeoutException) { throw new InvalidOperationException($"{scene.PuzzleData.Status} {string.Join(",", _game.Alerts.Select(a => a.Entity.Name))}"); }
        Assert.Equal(moves, scene.PuzzleData.Moves);
    }
}
