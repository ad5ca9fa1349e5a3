/*
 * Tests the Match3D popups by playing them in a loaded game: a test shows an alert, clicks its
 * nodes by path, waits for the game to settle, then reads back the popup, the saved data or the
 * painted picture. xUnit makes a new instance for each test, so the constructor loads a fresh game
 * through Start and Dispose ends it. State such as coins, energy and the unlocked level is set
 * before the popup is shown. Tests of lasting results quit the game and load it again from what
 * Quit returned, which replaces the driver in _game.
 */
using Match3D;

namespace Game.Tests;

public sealed class MatchPopupTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests put a reloaded or differently set up game here; Dispose
    /// then ends whichever driver is held last.
    /// </summary>
    private GameDriver _game;

    public MatchPopupTests() => _game = Start();

    /// <summary>
    /// Looked up at each use instead of being kept, so an assertion made after a reload reads the
    /// user of the newly loaded game and not an object from before it.
    /// </summary>
    private static UserData User => DataManager.CurrentUser;

    private static EnergyData Energy => User.GetBatteryData();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheIntroductionsCardStandsMidwayBetweenTheTitleAndTheButton()
    {
        // The entrance animation has to end before anything is measured, since the bounds are
        // world positions and would be caught on the move.
        var intro = _game.Show(Match3DDescAlert.Create);
        _game.WaitUntil(() => !intro.IsInAnimation, 5, "the card to come in");
        Box Bounds(string path) => intro.FindNode($"PanelBase/{path}").Entity.Rect!.WorldBounds;
        var (title, card, button) = (Bounds("TitleBG"), Bounds("Card"), Bounds("LockButton"));

        var (above, below) = (title.Min.Y - card.Max.Y, card.Min.Y - button.Max.Y);
        // Both gaps must be positive before they are divided: two overlaps would give a positive
        // ratio too and could pass as balanced.
        Assert.True(above > 0 && below > 0, $"{above} above the card, {below} below it");
        // The limits are about 3/4 and 4/3, so it does not matter which gap is the larger. Gaps of
        // 30 and 40 just pass at 0.75, while 28 and 40 fail at 0.7.
        Assert.InRange(above / below, 0.75f, 1.33f);
    }

    [Fact]
    public void ABoosterPackSpendsTheCoinsAndBothRecordsKeepItAfterARestart()
    {
        var booster = User.GetMatchBoosterData().GetBooster(BoosterID.Fan);
        // Gives exactly the price of the pack, so the balance of 0 checked at the end shows that
        // the whole price was taken.
        User.CoinData.AddCoin(booster.Cfgs.Cost3);
        var bought = new List<BoosterID>();
        var store = _game.Show(() => MatchBoosterStoreAlert.Create(booster, null));
        // The list keeps one entry per raised event, so comparing it with a single Fan later also
        // catches an event raised twice.
        store.OnBuyBoosterSucceed += bought.Add;
        Assert.Equal(TACoinConsume.MatchBooster, store.GetBoosterTAEvent().ConsumeScene);

        _game.Click("BtnBuy");
        _game.WaitUntil(() => store.IsDestroyed);
        Assert.Equal([BoosterID.Fan], bought);

        // Quitting and loading again makes the last assertion read the stored records: no coins
        // left and three Fans held.
        _game = GameDriver.Load(_game.Quit());
        Assert.Equal((0, 3), (User.CoinData.RealCoin, User.GetMatchBoosterData().GetBooster(BoosterID.Fan).Num));
    }

    [Fact]
    public void TooFewCoinsForAStartBoosterPushTheCoinStoreAndTakeNothing()
    {
        var booster = User.GetMatchBoosterData().GetBooster(BoosterID.Firework);
        var store = _game.Show(() => MatchBoosterStoreAlert.Create(booster, null));
        // The reported reason depends on the booster: Firework gives MatchOutBooster here, where
        // Fan in the test above gives MatchBooster.
        Assert.Equal(TACoinConsume.MatchOutBooster, store.GetBoosterTAEvent().ConsumeScene);
        _game.Click("BtnBuy");
        _game.WaitForAlert<CoinStoreAlert>();
        // The store must survive the refused purchase, as the coin store is pushed over it and the
        // player can come back to it.
        Assert.Equal((0, false), (booster.Num, store.IsDestroyed));
    }

    [Fact]
    public void TheEnergyOfferIsFreeOnceThenCostsCoinsAndOpensTheCoinStoreWhenShort()
    {
        // Starting from no energy makes the later totals plain sums: 50 after the free offer,
        // still 50 after the refused one, and 150 after the paid one.
        MatchVerbs.OpenMatch(energy: 0);
        var store = _game.Show(MatchEnergyStoreAlert.Create);
        // Despite its name, TextCost shows the energy on offer: it reads 50 here and 100 the next
        // time, and Life rises by those amounts.
        Assert.Equal("50", store.Item("MatchEnergyStoreItem6").FindText("ImageIcon/TextCost").TextString);
        _game.Click("MatchEnergyStoreItem6/BtnPlayOn");
        // Checked straight after the click and before the store closes, so that a second tap
        // cannot buy again while the panel is going away.
        Assert.All(Buttons(store), button => Assert.False(button.IsEnabled()));
        _game.WaitUntil(() => store.IsDestroyed);
        Assert.Equal((50, true), (Energy.Life, Energy.HasBuyFree));

        // One coin short is the nearest failing balance. The single coin added further down brings
        // it to the exact price, which is why the final balance is 0.
        User.CoinData.AddCoin(EnergyConstant.CostCoinNum - 1);
        store = _game.Show(MatchEnergyStoreAlert.Create);
        Assert.Equal("100", store.Item("MatchEnergyStoreItem6").FindText("ImageIcon/TextCost").TextString);
        _game.Click("MatchEnergyStoreItem6/BtnPlayOn");
        _game.WaitForAlert<CoinStoreAlert>();
        Assert.Equal(50, Energy.Life);

        User.CoinData.AddCoin(1);
        _game.Alert<CoinStoreAlert>()!.CloseAction();
        // Closing the coin store brings this store back. The next click has to wait until it is no
        // longer pushed back or animating, or it would meet a panel that is not ready for it.
        _game.WaitUntil(() => !store.IsPushBack && !store.IsAnimating);
        _game.Click("MatchEnergyStoreItem6/BtnPlayOn");
        _game.WaitUntil(() => store.IsDestroyed);
        _game = GameDriver.Load(_game.Quit());
        Assert.Equal((150, 0), (Energy.Life, User.CoinData.RealCoin));
    }

    [Fact]
    public void APurchaseAddsItsEnergyAndLeavesNoButtonLiveUnderTheFadingPanel()
    {
        MatchVerbs.OpenMatch(energy: 0);
        var store = _game.Show(MatchEnergyStoreAlert.Create);
        _game.Click("MatchEnergyStoreItem3/BtnPlayOn");
        _game.AnswerStore(buy: true);
        _game.WaitForAlert<BuyResultAlert>();
        // Read while the result alert is still up, so the energy is already granted and the
        // discount marked as used before the player closes anything.
        Assert.Equal((200, true), (Energy.Life, Energy.HasBuyDiscount));
        Assert.All(Buttons(store), button => Assert.False(button.IsEnabled()));

        _game.Alert<BuyResultAlert>()!.CloseAction();
        _game.WaitUntil(() => store.IsDestroyed);
        store = _game.Show(MatchEnergyStoreAlert.Create);
        // The discount can be bought once: with HasBuyDiscount set, a newly opened store hides
        // item 3 and shows item 5 instead.
        Assert.Equal((false, true), (store.Item("MatchEnergyStoreItem3").Active, store.Item("MatchEnergyStoreItem5").Active));
    }

    // The buttons of the plain cards keep this far inside them, and so must everything on the card with both a coin price
    // and a video, its notification dot too; only the sale tag is meant to stand over a corner.
    [Fact]
    public void EveryPartOfAnEnergyCardKeepsClearOfTheCardsEdge()
    {
        // In screen units, not world units, so the measured distances are multiplied by
        // Screen.UnitsPerWorld before they are compared with it.
        const float Margin = 14;
        MatchVerbs.OpenMatch(energy: 15);
        User.UnlockedLevelID = 40;
        User.AdData.CachedADSuccess = true;
        // Marks the free offer as used, so the card is laid out with a coin price, as the energy
        // offer test shows for a second visit.
        Energy.HasBuyFree = true;
        var store = _game.Show(MatchEnergyStoreAlert.Create);
        _game.Wait(1);
        var cards = store.FindNode("PanelBase/ImageContent").Entity.Children.Where(card => card.ActiveInHierarchy).ToList();
        // The notification dot is a Spine animation, so the bounds of this sprite, carried through
        // the part's world matrix, stand for its size in the measurements below.
        var dot = TLSpriteAtlasCache.Instance.GetSpriteAtlas("Kit-Badge-Red")!.Bounds;
        // Makes sure the dot is really there. Without it the margin check would pass having never
        // measured one.
        Assert.NotNull(((MatchEnergyVideoStoreItem)store.Item("MatchEnergyStoreItem2")).VideoBtn.Entity.GetInSubtree<UISpineAni>());

        var close = cards.SelectMany(card =>
        {
            // Bg gives the edge that the other parts are measured against. ImageTag2 may be
            // absent, and then no part of the card is exempt.
            var (bg, tag) = (card.Need("Bg"), card.Find("ImageTag2"));
            var edge = bg.Rect!.WorldBounds;
            // Leaves out the background and whatever lies within the sale tag. The Spine test
            // comes first, then graphics with a rect; a part that is neither yields an empty array
            // and drops out.
            return card.Subtree().Where(part => part != bg && (tag is null || !part.IsWithin(tag))).SelectMany(part =>
                part.Get<UISpineAni>() is not null ? [(part.Name, Box: dot.Transformed(part.ToWorldMatrix2D))]
                : part.Get<Graphic>() is not null && part.Rect is { } rect ? [(part.Name, Box: rect.WorldBounds)]
                : Array.Empty<(string Name, Box Box)>()).Select(part =>
            {
                // Distances from the left and bottom edges, then from the right and top; the
                // smallest of the four counts. On a card running from 0 to 100 across, a part from
                // 10 to 95 gives 10 and 5, so 5. A part that sticks out gives a negative number
                // and is reported too.
                var (low, high) = (part.Box.Min - edge.Min, edge.Max - part.Box.Max);
                var inside = Math.Min(Math.Min(low.X, low.Y), Math.Min(high.X, high.Y));
                return (Part: $"{card.Name}/{part.Name}", Inside: inside * Screen.UnitsPerWorld);
            });
        }).Where(part => part.Inside < Margin).ToList();

        Assert.True(close.Count == 0, string.Join("; ", close.Select(part => $"{part.Part} {part.Inside:0.#} inside")));
    }

    [Fact]
    public void AVideoAddsItsEnergyAndANewVideoDoesNotWakeTheWatchButtonMidCelebration()
    {
        MatchVerbs.OpenMatch(energy: 0);
        // The exact unlock level is used, so the test also covers the lower boundary at which the
        // video card comes alive.
        User.UnlockedLevelID = VideoConstant.VideoUnlockLevel;
        _game.LoadVideo();
        var store = _game.Show(MatchEnergyStoreAlert.Create);
        var video = (MatchEnergyVideoStoreItem)store.Item("MatchEnergyStoreItem2");
        _game.WaitUntil(() => video.State == MatchEnergyVideoStoreItem.BtnState.Available);

        _game.Click("MatchEnergyStoreItem2/VideoPanel/BtnWatch");
        _game.WatchAd();

        // The next video is not ready at first, and comes while the energy is still flying.
        video.RefreshBtnLoading(autoCacheVideo: false);
        _game.LoadVideo();
        // The store closing ends the wait as well, so a video that comes too late is left to the
        // assertions and does not run the wait out.
        _game.WaitUntil(() => video.State == MatchEnergyVideoStoreItem.BtnState.Available || store.IsDestroyed);
        Assert.True(store.IsAnimation);
        // State and the enabled flag are separate: the card may report Available while its button
        // must stay dead until the celebration is over. Buttons leaves this button out, hence its
        // own check.
        Assert.False(video.VideoBtn.IsEnabled());
        Assert.All(Buttons(store), button => Assert.False(button.IsEnabled()));

        Assert.Equal("+5", store.FindText("MatchEnergyBuySuccessItem/Textnum").TextString);
        _game.WaitUntil(() => store.IsDestroyed);
    }

    [Fact]
    public void TheGuidedContinueClosesOnlyByItsFreeButton()
    {
        var record = MatchVerbs.SampleMatchLevel();
        record.PlayOnTypeData = MPuzzleData.PlayOnType.OutOfTime;
        var (taken, refused) = (0, 0);
        // The callbacks are attached after the offer is made, and count how often it is taken or
        // refused, so a double call would show.
        var offer = _game.Show(() => Match3DPlayOnAlert.Create(record, isGuiding: true));
        (offer.DoPlayOn, offer.OnPlayOnCanceled) = (_ => taken++, _ => refused++);
        Assert.True(offer.PlayOnCfg.IsFree);
        Assert.False(offer.HasVideo);
        Assert.False(offer.GetBtnClose()!.Active);

        // The back key is reported as handled although the offer stays open. The key and the click
        // in the corner are followed by a wait, so that a closing begun by either would have time
        // to show.
        Assert.True(offer.OnKeyBackAction());
        _game.ClickAt(new Vector2(5, 5));
        _game.Wait(1);
        Assert.False(offer.IsDestroyed);

        _game.Click("PanelNoAd/BtnPlayOn");
        _game.WaitUntil(() => offer.IsDestroyed);
        // Taking the offer runs DoPlayOn once, leaves the refusal uncalled and records the free
        // continue as a guided one.
        Assert.Equal((1, 0, TALevelPlayOnFree.Guide), (taken, refused, record.EventLevel!.PlayOnFree));
    }

    [Theory]
    [InlineData(MPuzzleData.PlayOnType.OutOfSpace, TACoinConsume.MatchPlayOn)]
    [InlineData(MPuzzleData.PlayOnType.OutOfTime, TACoinConsume.MatchPlayOnTime)]
    public void APaidContinueSpendsItsRowAndARefusalRunsOnlyTheRefusal(MPuzzleData.PlayOnType type, TACoinConsume reason)
    {
        var record = MatchVerbs.SampleMatchLevel();
        (record.PlayOnTypeData, record.PlayOnTimeCount, record.PlayOnSpaceCount) = (type, 1, 1);
        var table = DataConfig.Instance.PlayOnCfgs;
        // Both counts in the record are 1, so row 1 of the table applies whichever way the level
        // was lost. The coins match that row's price and must end at 0.
        User.CoinData.AddCoin(table.GetPlayOnCfg(1).CoinCost);
        var outcomes = new List<string>();
        var offer = _game.Show(() => Match3DPlayOnAlert.Create(record, isGuiding: false));
        (offer.DoPlayOn, offer.OnPlayOnCanceled) = (_ => outcomes.Add("on"), _ => outcomes.Add("off"));
        Assert.Equal((table.GetPlayOnCfg(1), reason, false), (offer.PlayOnCfg, offer.GetPlayOnTAEvent().ConsumeScene, offer.HasVideo));

        _game.Click("PanelNoAd/BtnPlayOn");
        _game.WaitUntil(() => offer.IsDestroyed);
        // Single throws unless there is exactly one entry, so this also proves that the refusal
        // did not run along with the continue.
        Assert.Equal(("on", 0, 1), (outcomes.Single(), User.CoinData.RealCoin, record.EventLevel!.PlayOnNum));

        outcomes.Clear();
        // A second offer on the same record, with callbacks of its own. The cleared list shows
        // that closing it adds "off" and nothing else.
        offer = _game.Show(() => Match3DPlayOnAlert.Create(record, isGuiding: false));
        (offer.DoPlayOn, offer.OnPlayOnCanceled) = (_ => outcomes.Add("on"), _ => outcomes.Add("off"));
        _game.Click("Match3DPlayOnAlert/BtnClose");
        _game.WaitUntil(() => offer.IsDestroyed);
        Assert.Equal("off", outcomes.Single());
    }

    [Fact]
    public void TheFullTrayOfferShowsTheTraysToysKindByKindAndItsButtonsHoldTheirWords()
    {
        var record = MatchVerbs.SampleMatchLevel();
        record.PlayOnTypeData = MPuzzleData.PlayOnType.OutOfSpace;
        var taken = MatchVerbs.FillTray(record);
        var offer = _game.Show(() => Match3DPlayOnAlert.Create(record, isGuiding: false));
        _game.Wait(1);

        // Taken as A B C A D B E, the bar lines them up A A B B C D E.
        var shown = Enumerable.Range(0, MatchConstant.BarSlots).Select(slot => offer.FindImg($"PanelBase/BGImgSpace/Tray/Slot{slot}/Toy")).ToList();
        // For each slot, the index in taken of the toy it shows. Slot 1 holds the second A, which
        // was taken fourth and so has index 3.
        int[] order = [0, 3, 1, 5, 2, 4, 6];
        // A hidden icon becomes null and fails against the expected name, so the slots must be
        // both filled and visible.
        Assert.Equal(order.Select(i => MClearNode.IconPrefix + taken[i].Key), shown.Select(icon => icon.Active ? icon.Sprite?.Name : null));
        Assert.Equal([false, false, false, false, false, false, true],
            Enumerable.Range(0, MatchConstant.BarSlots).Select(slot => offer.FindNode($"PanelBase/BGImgSpace/Tray/Slot{slot}/Warn").Active));

        // A toy's icon is painted in its slot of the tray and nowhere else: on the button's tag it would read as so many of
        // that one toy.
        var icons = shown.Select(icon => icon.Sprite!).Distinct().ToList();
        var painted = Triangle.All(new ScenePainter().Paint(_game.World, _game.World.Screen.Height));
        // A painted icon is two triangles, so the triangles found in the whole picture are halved:
        // 14 of them make the seven icons of the tray.
        Assert.Equal(MatchConstant.BarSlots, painted.Count(triangle => icons.Any(triangle.Shows)) / 2);

        // The words, the coin and the price sit in one line well inside the button, none over another.
        var button = offer.FindNode("PanelBase/PanelNoAd/BtnPlayOn").Entity.Rect!.WorldBounds;
        var parts = new[] { "Text", "CoinIcon", "LabelCoinCost" }
            .Select(part => offer.FindNode($"PanelBase/PanelNoAd/BtnPlayOn/Price/{part}").Entity.Rect!.WorldBounds).ToList();
        // The clearance grows with the button: 12% of its height, applied on all four sides.
        var margin = button.Size.Y * 0.12f;
        Assert.All(parts, part => Assert.True(part.Min.X > button.Min.X + margin && part.Max.X < button.Max.X - margin
            && part.Max.Y < button.Max.Y - margin && part.Min.Y > button.Min.Y + margin, $"{part} runs to the edge of {button}"));
        // Pairs each part with its right-hand neighbour: the text with the coin, then the coin
        // with the price. This fixes their order from left to right as well as keeping them apart.
        Assert.All(parts.Zip(parts.Skip(1)), pair => Assert.True(pair.First.Max.X <= pair.Second.Min.X, $"{pair.First} covers {pair.Second}"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFullTrayOfferStandsItsTrayAndWordsMidwayBetweenTheTitleAndTheButtonsWithNoWideBand(bool video)
    {
        var record = MatchVerbs.SampleMatchLevel();
        record.PlayOnTypeData = MPuzzleData.PlayOnType.OutOfSpace;
        MatchVerbs.FillTray(record);
        if (video)
        {
            // A high enough level and a loaded video make HasVideo true, and the offer then uses
            // PanelWithAD in place of PanelNoAd.
            User.UnlockedLevelID = 200;
            _game.LoadVideo();
        }

        var offer = _game.Show(() => Match3DPlayOnAlert.Create(record, isGuiding: false));
        _game.Wait(1);
        Assert.Equal(video, offer.HasVideo);
        Box Bounds(string path) => offer.FindNode($"PanelBase/{path}").Entity.Rect!.WorldBounds;
        var panel = video ? "PanelWithAD" : "PanelNoAd";
        // The button's ImgSpace may reach higher than the button itself, so the gap below the
        // words is measured from whichever top is higher.
        var tops = new[] { Bounds($"{panel}/BtnPlayOn"), Bounds($"{panel}/BtnPlayOn/ImgSpace") }.Max(box => box.Max.Y);
        var (title, tray, words) = (Bounds("TitleBG"), Bounds("BGImgSpace/Tray"), Bounds("BGImgSpace/TextTips"));

        var (above, between, below) = (title.Min.Y - tray.Max.Y, tray.Min.Y - words.Max.Y, words.Min.Y - tops);
        Assert.True(above > 0 && between > 0 && below > 0, $"{above} above the tray, {between} under it, {below} below its words");
        Assert.True(above / below is >= 0.75f and <= 1.33f, $"{above} above the tray, {below} below its words");
        // Balanced outer gaps can still be too wide. With 60 above, 50 below and 28 between, the
        // ratio of 1.2 passes, but 60 is more than twice 28 and fails.
        Assert.True(Math.Max(above, below) <= 2 * between, $"a band of {Math.Max(above, below)} where the tray and its words keep {between} apart");
    }

    [Fact]
    public void TurningTheMusicOffInPauseMutesTheAdsAndContinueResumes()
    {
        var resumed = 0;
        var pause = _game.Show(Match3DPauseAlert.Create);
        pause.ResumeAction = () => resumed++;
        _game.Click("BtnMusic");
        Assert.False(DataManager.SharedAppSettings.IsBackgroundSoundOn);
        Assert.True(AdManager.Instance.IsMute);
        Assert.True(pause.FindNode("PanelBase/BGImg/BtnMusic/MusicOff").Active);
        var bubble = pause.Entity.Find("Container/PanelBase/BGImg/SimpleTips/TipsBG")!;
        var (well, music) = (pause.FindNode("PanelBase/BGImg/Bg").Entity.Rect!.WorldBounds, pause.FindNode("PanelBase/BGImg/BtnMusic").Entity.Rect!.WorldBounds);
        // These outlines are measured once, before the loop, while the tip's own bounds are read
        // again on each frame.
        var keepClear = pause.Entity.AllInSubtree<UIButton>().Select(button => button.Entity)
            .Append(pause.Entity.Find("Container/PanelBase/TitleBG")!).Select(part => (part.Name, Outline: part.Rect!.WorldBounds)).ToList();
        // Checks 120 frames one by one, so the tip must keep clear while it moves and not just
        // where it comes to rest.
        for (var frame = 0; frame < 2 * 60; frame++)
        {
            var tip = bubble.Rect!.WorldBounds;
            Assert.DoesNotContain(keepClear, part => part.Outline.Overlaps(tip));
            // The tip may lie wholly outside the well or wholly inside it. An intersection equal
            // to the tip itself means that it is inside.
            Assert.True(!well.Overlaps(tip) || well.Intersect(tip) == tip, $"the tip {tip} lies across the well's edge {well}");
            _game.Step();
        }

        // Near the switch it speaks of: under it, no further off than a switch is tall.
        var shown = bubble.Rect!.WorldBounds;
        Assert.InRange(music.Centre.X, shown.Min.X, shown.Max.X);
        Assert.InRange(music.Min.Y - shown.Max.Y, 0, music.Height);

        _game.Click("BtnContinue");
        _game.WaitUntil(() => pause.IsDestroyed);
        Assert.Equal(1, resumed);
    }

    [Fact]
    public void TheLevelPopupHandsTheChosenBoostersOverAndSpendsOnlyTheCountedOnes()
    {
        MatchVerbs.OpenMatch(level: 12, energy: 40);
        User.GetMatchBoosterData().GetBooster(BoosterID.Firework).Add(2);
        var alert = _game.Show(() => Match3DPlayAlert.Create(isFailed: false));
        var (firework, sandglass) = (alert.BoosterItems[BoosterID.Firework], alert.BoosterItems[BoosterID.Sandglass]);
        // A free booster comes already selected, and the click that follows must not turn it off;
        // a counted one has to be chosen by the player.
        Assert.True(sandglass.IsFree && sandglass.IsItemSelected);
        Assert.False(firework.IsItemSelected);

        _game.Click(sandglass);
        Assert.True(sandglass.IsItemSelected);
        _game.Click(firework);
        Assert.True(firework.IsItemSelected);

        var record = MatchVerbs.SampleMatchLevel(12);
        // Calls the hand-over directly with a record, so the test sees what a level would receive
        // without entering one.
        alert.OnEnterSceneCallBack(record);
        Assert.Equal([BoosterID.Sandglass], record.UsedBooster[UseBoosterStatus.Free]);
        Assert.Equal([BoosterID.Firework], record.UsedBooster[UseBoosterStatus.Normal]);
        _game = GameDriver.Load(_game.Quit());
        // Of the two Fireworks one was spent, while the free Sandglass leaves its count at 0. The
        // choice of Firework is remembered over the restart.
        Assert.Equal((1, 0, true), (User.GetMatchBoosterData().GetBooster(BoosterID.Firework).Num,
            User.GetMatchBoosterData().GetBooster(BoosterID.Sandglass).Num, User.GetMPuzzlePlayData().IsBoosterSelect(BoosterID.Firework)));
    }

    /// <summary>
    /// A start booster held before its level is locked and shows its count too; the lock once stood on the count's board,
    /// so that the two hid each other.
    /// </summary>
    [Fact]
    public void ALockedStartBoosterShowsItsLockClearOfItsCount()
    {
        MatchVerbs.OpenMatch(level: 2, energy: 40);
        foreach (var id in (BoosterID[])[BoosterID.Firework, BoosterID.Sandglass])
            User.GetMatchBoosterData().GetBooster(id).Add(2);
        var alert = _game.Show(() => Match3DPlayAlert.Create(isFailed: false));
        foreach (var item in alert.BoosterItems.Values)
        {
            var (shownLock, board) = (item.Entity.Need("PanelBase/ImgLock"), item.Entity.Need("PanelBase/ImgBoard"));
            Assert.True(item.IsLocked);
            Assert.True(shownLock.ActiveInHierarchy && board.ActiveInHierarchy);
            Assert.Equal("2", board.Need<LocalizedUIText>("TxtNum").TextString);
            Assert.False(shownLock.Rect!.WorldBounds.Overlaps(board.Rect!.WorldBounds), $"{item.BoosterID}'s lock covers its count");
        }
    }

    // A start booster's count on its gold disc, one digit, two or three, held or still locked.
    [Theory]
    [InlineData(2, 2)]
    [InlineData(14, 7)]
    [InlineData(14, 42)]
    [InlineData(14, 150)]
    public void AStartBoostersCountKeepsInsideItsDiscsRim(int level, int count)
    {
        MatchVerbs.OpenMatch(level: level, energy: 40);
        foreach (var id in (BoosterID[])[BoosterID.Firework, BoosterID.Sandglass])
            User.GetMatchBoosterData().GetBooster(id).Add(count);
        _game.Show(() => Match3DPlayAlert.Create(isFailed: false));
        _game.Wait(1);

        var faults = LabelFit.PictureFaults(_game.World, "/ImgBoard/TxtNum");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void ShortOfEnergyPlayOpensTheEnergyStore()
    {
        MatchVerbs.OpenMatch(level: 13, energy: 0);
        var alert = _game.Show(() => Match3DPlayAlert.Create(isFailed: false));
        Assert.False(alert.IsShowButtonAd());
        // What matters is being below the price of a play, so the check takes the whole range
        // under CostNum instead of insisting on 0.
        Assert.InRange(Energy.Life, 0, EnergyConstant.CostNum - 1);
        _game.Click(alert.FindNode("PanelBase/PlayButton"));
        _game.WaitForAlert<MatchEnergyStoreAlert>();
        Assert.True(alert.IsPushBack);
    }

    [Fact]
    public void WithoutABoxTableTheBarsStayHiddenInsteadOfDividingByNought()
    {
        // The game loaded by the constructor is ended first, then replaced by one whose reward
        // table is an empty object.
        _game.Dispose();
        _game = Start(setup => setup.WithFile(MRewardCfgs.Address, "{}"));
        MatchVerbs.OpenMatch(level: 5);
        var play = _game.Show(() => Match3DPlayAlert.Create(isFailed: false));
        // With no rows the maximum is 0, and the panel that holds the bar is hidden.
        Assert.Equal((0, false), (play.ProgressMaxValue, play.FindNode("PanelBase/BGImg").Active));
        play.DismissAlertIgnorePush(animated: false);

        var win = _game.Show(() => Match3DWinAlert.Create(MatchVerbs.SampleMatchLevel(4)));
        _game.Wait(2);
        win.OnPointerClick(null!);
        _game.Wait(1);
        Assert.False(win.FindNode("BGImg/ImgProgressBg").Active);
    }

    [Fact]
    public void TheWinShowsTheEnergyBeforeItsThreeAndTheBarAdvancesByOneLevel()
    {
        MatchVerbs.OpenMatch(level: 8, energy: 40);
        var win = _game.Show(() => Match3DWinAlert.Create(MatchVerbs.SampleMatchLevel(7)));
        // The win starts its display from the energy held before the reward, that is 40 less
        // GiveNum, so that the gain can be shown arriving.
        Assert.Equal(40 - EnergyConstant.GiveNum, Energy.TempLife);
        var text = win.FindText("BGImg/ImgProgressBg/TextProgress");
        var before = text.TextString;
        // A click this early must be ignored: the progress text stays as it was. After the wait
        // below the same call moves the win on.
        win.OnPointerClick(null!);
        Assert.Equal(before, text.TextString);

        _game.Wait(2);
        win.OnPointerClick(null!);
        _game.Wait(0.3f);
        // A further click soon after the first must not push the bar on twice; the last assertion
        // allows one step beyond the number before the slash.
        win.OnPointerClick(null!);
        _game.WaitUntil(() => win.Progress > 0);
        Assert.Equal(int.Parse(before.Split('/')[0]) + 1, win.Progress);
    }

    /// <summary>A win that fills the box runs the bar to its end: it once ran past its track and the card's edge.</summary>
    [Fact]
    public void TheWinThatFillsTheBoxRunsTheBarToTheEndOfItsTrackAndNoFurther()
    {
        MatchVerbs.OpenMatch(level: 8, energy: 40);
        var win = _game.Show(() => Match3DWinAlert.Create(MatchVerbs.SampleMatchLevel(7)));
        var text = win.FindText("BGImg/ImgProgressBg/TextProgress");
        _game.Wait(2);
        win.OnPointerClick(null!);
        // Waits for both the value and its text, so that the bar is measured when the count has
        // reached the end.
        _game.WaitUntil(() => win.Progress == win.ProgressMaxValue && text.TextString == $"{win.Progress}/{win.ProgressMaxValue}");

        var card = win.FindNode("BGImg").Entity.Rect!.WorldBounds;
        var track = win.FindNode("BGImg/ImgProgressBg").Entity.Rect!.WorldBounds;
        var fill = win.FindNode("BGImg/ImgProgressBg/Progress").Entity.Rect!.WorldBounds;
        Assert.True(Holds(card, track), $"the track {track} runs out of the card {card}");
        Assert.True(Holds(track, fill), $"the bar {fill} runs out of its track {track}");

        // Full is full: the bar stops where its track's rim begins, as far from the right end as from the left.
        Assert.Equal(fill.Min.X - track.Min.X, track.Max.X - fill.Max.X, 1);

        // Allows half a unit on each side, so that rounding in the world bounds does not count as
        // running over.
        static bool Holds(Box outer, Box inner) => inner.Min.X >= outer.Min.X - 0.5f && inner.Max.X <= outer.Max.X + 0.5f
            && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;
    }

    [Fact]
    public void TheWinLeavesTheBoxsNewCountUpLongEnoughToRead()
    {
        MatchVerbs.OpenMatch(level: 3, energy: 40);
        var win = _game.Show(() => Match3DWinAlert.Create(MatchVerbs.SampleMatchLevel(2)));
        var text = win.FindText("BGImg/ImgProgressBg/TextProgress");
        Assert.Equal("1/3", text.TextString);
        _game.Wait(2);
        win.OnPointerClick(null!);
        _game.WaitUntil(() => text.TextString == "2/3");
        _game.Wait(0.5f);
        // The new count must still be on show after this wait, with the closing not even begun.
        Assert.Equal((false, false), (win.IsDismissing, win.IsDestroyed));
    }

    /// <summary>
    /// Below an hour the minutes are padded, so 95 is one minute and 35 seconds, 01:35. From 3600
    /// the hour is added in front without padding.
    /// </summary>
    [Theory]
    [InlineData(95, "01:35")]
    [InlineData(3600, "1:00:00")]
    public void TheClockShowsMinutesAndHoursOnlyWhenThereAreAny(int seconds, string shown) => Assert.Equal(shown, MTimeNode.Format(seconds));

    /// <summary>
    /// The rows sit on the edges of the size steps: 9 is the last count with one digit, and 10 and
    /// 100 are the first with two and three.
    /// </summary>
    [Theory]
    [InlineData(9, 44, 0f)]
    [InlineData(10, 40, 46f)]
    [InlineData(100, 30, 44f)]
    public void ALongerBoosterCountShrinks(int count, int size, float width) =>
        Assert.Equal((size, width), MatchBoosterItem.CountSize(count));

    [Fact]
    public void TheBoxFliesThroughItsTwoControlPoints()
    {
        var (first, second) = RewardBoxAlert.FlightControls(new Vector2(300, 200));
        Assert.Equal(new Vector2(120, 625.32f), first, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(30, -60.4f), second, new Vector2Comparer(0.01f));
    }

    /// <summary>
    /// The play buttons of four cards and the close button. The video card is left out, so tests
    /// that care about its button check it themselves.
    /// </summary>
    private static IEnumerable<TLButton> Buttons(MatchEnergyStoreAlert store) =>
        new[] { "MatchEnergyStoreItemSpeical", "MatchEnergyStoreItem3", "MatchEnergyStoreItem4", "MatchEnergyStoreItem6" }
            .Select(name => (TLButton)store.Item(name).PlayBtn)
            .Append(store.GetBtnClose()!);

    /// <summary>
    /// A change is applied on top of the setup that prepares the room; without one, that setup is
    /// loaded as it is.
    /// </summary>
    private static GameDriver Start(Func<GameSetup, GameSetup>? change = null)
    {
        var setup = new GameSetup { Prepare = () => RoomVerbs.PrepareRoom() };
        return GameDriver.Load(change?.Invoke(setup) ?? setup);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Points whose distance is within the tolerance count as equal. With 0.01, a miss of 0.006
        /// on both axes is about 0.0085 and passes.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values that compare equal must share a hash, and nearness offers nothing to hash by, so
        /// they all get the same one.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
