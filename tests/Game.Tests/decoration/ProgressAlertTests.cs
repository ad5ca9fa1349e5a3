/*
 * Tests the pop-ups around decorating and finishing a room: the premium skin offer, the design
 * draft, the gifts, the celebration, the replay's tap to continue and the announcement of the next
 * room. Most tests start with Home, which loads a game, shapes the save and enters the room; they
 * then click through the scene or show one pop-up directly. A few check pure calculations without
 * a game. User and Scene read static state, so they are usable only after a game is loaded and the
 * room entered, and they follow a restart.
 */
namespace Game.Tests;

public sealed class ProgressAlertTests
{
    /// <summary>
    /// A constant because the InlineData rows below need one; it stands for a fully decorated room.
    /// </summary>
    private const int AllSlots = StoryConstant.RoomMaxSlotCount;

    private static UserData User => DataManager.CurrentUser;

    /// <summary>
    /// The scene object changes with the room, so it is looked up on each use. Where a change may
    /// be under way, the tests match on MainScene.Instance instead, which copes with null.
    /// </summary>
    private static MainScene Scene => MainScene.Instance!;

    /// <summary>
    /// Half of 99 is 49.5, which is rounded up to 50; without the sale the price stays 99.
    /// </summary>
    [Theory]
    [InlineData(99, true, 50)]
    [InlineData(150, true, 75)]
    [InlineData(600, true, 300)]
    [InlineData(99, false, 99)]
    public void APremiumSkinCostsHalfItsPriceRoundedUpInTheSale(int extraPrice, bool sale, int coins) =>
        Assert.Equal(coins, PremiumDecorationAlert.PriceOf(extraPrice, sale));

    [Theory]
    [InlineData("{\"SkinID\":3,\"ExtraPrice\":600}", true)]
    [InlineData("{\"SkinID\":3,\"VideoPrice\":1}", false)]
    public void OnlyASkinWithACoinPriceOffersCoins(string row, bool offers) =>
        Assert.Equal(offers, PremiumDecorationAlert.OffersCoins(new SkinItemCfg(TLJsonObject.Parse(row)!.DictionaryValue()!, 1)));

    /// <summary>
    /// The part before the break is the number and the rest the word below it. Without a break, all
    /// of the text is the number and the second part is null.
    /// </summary>
    [Theory]
    [InlineData("50%\nOFF", "50%", "OFF")]
    [InlineData("-50%", "-50%", null)]
    public void TheSaleBadgeSplitsItsTextAtTheLineBreak(string text, string number, string? off) =>
        Assert.Equal((number, off), PremiumDecorationAlert.SplitSale(text));

    /// <summary>
    /// Payment and unlock must reach the files together on the click itself. The files are
    /// therefore copied right after it, while the pop-up is still closing, and a second game is
    /// started from that copy.
    /// </summary>
    [Fact]
    public void CoinsForAPremiumSkinAreSavedWithItsUnlockAndThenItIsPutOn()
    {
        using var game = Home(finished: AllSlots);
        var (slot, skin) = PremiumSlot();
        var price = PremiumDecorationAlert.PriceOf(skin.SkinItemCfg!.ExtraPrice, isBuildingSale: true);
        // Five coins more than the sale price, so that exactly 5 remain if the skin is paid for
        // once at half price.
        User.CoinData.AddCoin(price + 5);
        var alert = OfferPremium(game, slot, skin);

        game.Click(alert.CoinBtn);
        var files = new MemoryFileStore();
        // Copies each byte array, so that later saves of the running game cannot alter the
        // snapshot.
        foreach (var (path, bytes) in game.Files.Files)
            files.Files[path] = [.. bytes];
        game.WaitUntil(() => game.Alert<PremiumDecorationAlert>() is null && !Scene.Building.IsBusy);
        Assert.Equal((skin.ID, 5), (slot.SelectedSkinID, User.CoinData.Coin));

        // Quitting before the pop-up had gone keeps both the payment and the skin.
        using var restarted = GameDriver.Load(game.Quit() with { Files = files });
        // User now belongs to the restarted game, so both values come from the copied files and
        // not from the first game's memory.
        var saved = User.StoryData.GetCurrentRoom().GetSlot(slot.ID)!.GetSkinItem(skin.ID)!;
        Assert.Equal((5, true), (User.CoinData.Coin, saved.IsActive));
    }

    /// <summary>
    /// No coins are added here, so the click opens the store over the offer. The offer is only
    /// pushed back: the first Escape returns to it, the second closes it and brings the choice of
    /// skins back with the old skin still on.
    /// </summary>
    [Fact]
    public void WithoutEnoughCoinsThePremiumSkinOpensTheStoreAndStays()
    {
        using var game = Home(finished: AllSlots);
        var (slot, skin) = PremiumSlot();
        var alert = OfferPremium(game, slot, skin);

        game.Click(alert.CoinBtn);
        game.WaitForAlert<CoinStoreAlert>();
        Assert.True(alert.IsPushBack);
        Assert.False(skin.IsActive);

        game.Press(Key.Escape);
        game.WaitForAlert<PremiumDecorationAlert>();
        game.Press(Key.Escape);
        game.WaitUntil(() => Scene.Building.Choice.IsShowing && game.Alert<PremiumDecorationAlert>() is null);
        Assert.NotEqual(skin.ID, slot.SelectedSkinID);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(62, true)]
    public void APremiumSkinOffersAVideoOnlyWhereOneCanLoadAndElseItsCoinsAlone(int level, bool offered)
    {
        using var game = Home(finished: AllSlots, level: level);
        var alert = game.Show(() => PremiumDecorationAlert.Create(PremiumSlot().Skin));
        if (offered)
        {
            game.WaitUntil(() => game.CanClick(alert.VideoBtn.Entity), timeout: 3);
        }
        else
        {
            // Neither at once, nor after a while, nor after a visit to the coin store.
            game.Wait(2);
            // Going to the store and back shows the offer a second time, which must not bring the
            // video button up either.
            game.Click(alert.CoinBtn);
            game.WaitForAlert<CoinStoreAlert>().CloseAction();
            game.WaitForAlert<PremiumDecorationAlert>();
            game.Wait(1);
        }

        // The greyed video button counts as an offer too, so neither form may show where no video
        // can load, and the loading sign must not be left standing.
        Assert.Equal((offered, offered, false), (alert.VideoBtn.Active, alert.FindNode("PanelBase/VideoGray").Active || alert.VideoBtn.Active, alert.VideoLoading.Active));
        // Alone, the coin button sits in the middle at 0; beside the video button it moves 210 to
        // the left.
        Assert.Equal(offered ? -210 : 0, alert.CoinBtn.AnchoredPositionX);
    }

    /// <summary>
    /// The same skin is marked with coins below the video level and with a video above it. The mark
    /// on the skin, the confirm button and the pop-up must agree.
    /// </summary>
    [Theory]
    [InlineData(6, "Common-Coin", "BuildingUI-Confirm-Coin", false)]
    [InlineData(VideoConstant.VideoUnlockLevel + 1, "Common-VideoIcon", "BuildingUI-Confirm-Video", true)]
    public void ALockedSkinAndItsConfirmShowWhatItsOfferAsks(int level, string mark, string confirm, bool video)
    {
        using var game = Home(finished: AllSlots, level: level, prepare: EventVerbs.CloseSpecialOffer);
        var (slot, skin) = PremiumSlot();
        game.Click("MainRoomItem");
        if (video)
            game.LoadVideo();
        game.ClickWhenReady(() => Scene.Building.GetBrushSlot(slot.ID));
        game.PickSkin(skin.ID);
        var panel = Scene.Building.Choice.Panel!;
        // Skin IDs start at 1 but the nodes at 0, so skin 3 is node 2.
        Assert.Equal(
            (mark, confirm),
            (panel.SkinNodes[skin.ID - 1].FindImg("VideoIcon").Sprite?.Name, panel.ConfirmButton.Sprite?.Name));

        game.ConfirmSkin();
        var alert = game.WaitForAlert<PremiumDecorationAlert>();
        game.Wait(1);
        Assert.Equal(video, alert.VideoBtn.Active);
    }

    /// <summary>
    /// On the design shape the style stays as it is. The narrow screen raises the top speed from
    /// 3000 to 4500 and cuts the limit from 60 to 15; the wide one gives 8000, 30 and a downward
    /// force. In both, the burst equals the limit, so 24 becomes 15 or 30. The lowest speed stays
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(4f / 3, true, 4500, 15, 15, 0)]
    [InlineData(2.5f, false, 8000, 30, 30, -4000)]
    [InlineData(DeviceHelper.DesignAspectRate, false, 3000, 60, 24, 0)]
    public void RoomCompleteRibbonsFollowTheScreensShape(float aspect, bool narrow, float speed, int limit, int burst, float force)
    {
        var style = new ParticleStyle { Sprites = ["Dot"], Speed = (1000, 3000), Limit = 60, Burst = 24 };
        var (first, second) = BuildingCompleteAlert.AdaptRibbons(style, style, aspect, narrow);
        Assert.Equal(speed, first.Speed.Max, 0.5f);
        Assert.Equal((limit, burst), (second.Limit, second.Burst));
        Assert.Equal(force, second.Force.Y, 0.5f);
        Assert.Equal(1000, first.Speed.Min);
    }

    [Theory]
    [InlineData(4, "BrushAlert_DesignUnCompleted")]
    [InlineData(AllSlots, "Common_TapContinue")]
    public void TheDesignDraftTellsHowFarTheRoomHasCome(int finished, string tip)
    {
        using var game = Home(finished);
        var alert = game.Show(() => BuildingDesignAlert.Create(Scene.RoomData));
        Assert.Equal(tip, alert.TipsText.LocalizedKey);
    }

    /// <summary>
    /// Showing the draft clears the room's IsFirstOpen flag. The restart proves that this was
    /// saved, and that the game returns to room 2 without the draft.
    /// </summary>
    [Fact]
    public void AFirstVisitShowsTheDraftOnce()
    {
        using var game = GameDriver.Load();
        var room = RoomVerbs.PrepareRoom(1, 2);
        room.IsFirstOpen = true;
        game.Enter<MainScene>(SceneNames.Main, new MainData(room));
        game.WaitForAlert<MainDesignAlert>();

        using var restarted = GameDriver.Load(game.Quit());
        Assert.False(User.StoryData.GetRoom(StoryBuildingType.Main, 1, 2).IsFirstOpen);
        restarted.EnterRoom();
        Assert.Equal(2, Scene.RoomData.ID);
        Assert.Null(restarted.Alert<MainDesignAlert>());
    }

    [Fact]
    public void AFinishedRoomAnnouncesTheNextWhichOnlyEnterLeadsTo()
    {
        using var game = Home(finished: AllSlots, nextSeen: false);
        var alert = game.WaitForAlert<NewAreaAlert>(timeout: 5);
        // The save already points to room 2 while the announcement is still up, before Enter is
        // clicked.
        Assert.Equal((1, 2), (User.StoryData.BuildingID, User.StoryData.RoomID));

        // Neither the back key nor a tap near the corner may close it; the half second gives a
        // wrongly started closing time to show.
        game.Press(Key.Escape);
        game.ClickAt(new Vector2(20, 20));
        game.Wait(0.5f);
        Assert.Same(alert, game.Alert<NewAreaAlert>());

        game.Click(alert.EnterButton);
        game.WaitUntil(() => MainScene.Instance is { RoomData.ID: 2 });
        game.WaitForAlert<MainDesignAlert>();
    }

    [Fact]
    public void TheNewRoomsEnterComesInLastAndTheBackKeyIsSwallowed()
    {
        using var game = Home(finished: 0);
        var alert = NewArea(game);
        // Just before its moment the button has scale 0, and the pop-up still counts as animating.
        game.Wait(NewAreaAlert.EnterAt - 0.05f);
        Assert.Equal((0, true), (alert.EnterButton.Scale, alert.IsAnimating));

        // It grows at an even pace: halfway through its first 0.21 s it is at half of 1.2.
        game.Wait(0.05f + 0.105f);
        Assert.Equal(0.6f, alert.EnterButton.Scale, 0.1f);
        // The key is pressed while the button is still growing, and the pop-up must finish its
        // animation as if nothing had happened.
        game.Press(Key.Escape);
        game.Wait(0.2f);
        Assert.False(alert.IsAnimating);
        Assert.True(alert.EnterButton.Scale > 0);
        Assert.Same(alert, game.Alert<NewAreaAlert>());
    }

    /// <summary>
    /// An unfinished room must announce nothing. Once it is finished, three requests in a row may
    /// leave only one pop-up.
    /// </summary>
    [Fact]
    public void ThereIsOneWayOnPerVisitAndNoneFromAnUnfinishedRoom()
    {
        using var game = Home(finished: 4);
        Scene.Story.OnRoomFinished();
        Assert.Empty(game.Alerts);

        foreach (var slot in Scene.RoomData.Slots.Values.Where(slot => slot.ID >= 1))
        {
            Scene.RoomData.ActivateSlot(slot);
            // The reward check is turned off, so that the alerts counted below come from the calls
            // that follow and not from gifts.
            Scene.RoomData.SelectSkin(slot.ID, 1, checkReward: false);
        }

        Scene.Story.OnRoomFinished();
        Scene.Story.OnRoomFinished();
        Scene.Story.ShowComingSoonAlert();
        game.Wait(1);
        Assert.Single(game.Alerts);
    }

    /// <summary>
    /// Follows the whole chain after the last slot: gift, celebration, replay, closing plot,
    /// announcement, next room. Each link must start the next one, and the room stays busy until
    /// the replay is tapped away.
    /// </summary>
    [Fact]
    public void TheLastSlotLeadsThroughTheCelebrationTheReplayAndTheClosingPlotToTheNextRoom()
    {
        using var game = Home(finished: 0, nextSeen: false, leaveLast: true);
        // Single also proves the preparation: exactly one slot is left to decorate.
        var last = Scene.RoomData.GetShowSlots()!.Single();
        // Adds the slot's price in stars, so that it can be bought.
        User.StarData.AddStar(last.SlotCfg!.Price);
        game.BuySlot(last.ID);
        game.ConfirmSkin();

        // Only the third gift's pop-up leads on to the celebration; the celebration closes itself into the replay.
        game.WaitForAlert<MainRewardAlert>();
        game.Press(Key.Escape);
        game.WaitUntil(() => game.Alert<BuildingCompleteAlert>() is not null);
        var tap = game.WaitForAlert<TapContinueAlert>(timeout: 20);
        Assert.Null(game.Alert<BuildingCompleteAlert>());
        // The replay is over but the room has not been handed back yet; the tap below does that,
        // and only then is the building free for the closing plot.
        Assert.True(Scene.Building.IsBusy);

        game.Click(tap.ShadowLayer);
        var plot = game.WaitForAlert<MainPlotAlert>();
        Assert.Equal(1, plot.PlotData.PlotCfg!.Trigger);
        Assert.False(Scene.Building.IsBusy);
        game.WaitUntil(() => game.CanClick(plot.SkipButton.Entity));
        game.Click(plot.SkipButton);

        game.Click(game.WaitForAlert<NewAreaAlert>(timeout: 5).EnterButton);
        game.WaitUntil(() => MainScene.Instance is { RoomData.ID: 2 });
        game.WaitForAlert<MainDesignAlert>();
    }

    /// <summary>
    /// English has a title picture and French has none. The celebration must end by itself in both
    /// cases and call PlayBuilding exactly once, since the replay hangs on that call.
    /// </summary>
    [Theory]
    [InlineData(TLLanguageType.English)]
    [InlineData(TLLanguageType.French)]
    public void TheCelebrationEndsByItselfWithOrWithoutATitleInTheLanguage(TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => RoomVerbs.PrepareRoom(finished: AllSlots) });
        game.EnterRoom();
        var replays = 0;
        var alert = BuildingCompleteAlert.Create()!;
        alert.PlayBuilding = () => replays++;
        Scene.ShowAlert(alert);
        Assert.Equal(language == TLLanguageType.English, TLAddressableUtil.IsExist(BuildingCompleteAlert.TitleAddress(language)));

        game.WaitUntil(() => !alert.IsAlive(), timeout: 10);
        Assert.Equal(1, replays);
    }

    [Theory]
    [InlineData("background")]
    [InlineData("back key")]
    public void TapToContinueHandsTheRoomBackOnce(string way)
    {
        using var game = Home(finished: 0);
        var handed = 0;
        var alert = game.Show(TapContinueAlert.Create);
        alert.ResetSlotUI = () => handed++;
        if (way == "back key")
            game.Press(Key.Escape);
        else
            game.Click(alert.ShadowLayer);
        // A second way out while the pop-up is already closing must not hand the room back again,
        // so the count stays at 1.
        game.Press(Key.Escape);
        game.WaitForNoAlert();
        Assert.Equal(1, handed);
    }

    /// <param name="nextSeen">Whether the other rooms have been opened already, so that a finished room does not announce the next.</param>
    /// <param name="leaveLast">Whether the room's last slot is left to decorate, with its closing plot still to come.</param>
    private static GameDriver Home(int finished, bool nextSeen = true, bool leaveLast = false, int? level = null, Action? prepare = null)
    {
        var game = GameDriver.Load();
        if (level is { } unlocked)
            User.UnlockedLevelID = unlocked;
        // Runs after loading but before the room is prepared and entered, so a test can still
        // change what the room will show on arrival.
        prepare?.Invoke();
        var slots = DataConfig.Instance.GetBuildingCfg(StoryBuildingType.Main, 1)!.GetRoomCfg(1)!.SlotCfgs.Count;
        // With leaveLast the finished argument is ignored: all of the configured slots but one are
        // decorated.
        RoomVerbs.PrepareRoom(finished: leaveLast ? slots - 1 : finished);
        // The first room is skipped because it is the one entered; the flag on the others decides
        // whether a finished room has a new one to announce.
        foreach (var (building, room) in RoomVerbs.AllRooms().Skip(1))
            User.StoryData.GetRoom(StoryBuildingType.Main, building, room).IsFirstOpen = !nextSeen;
        game.EnterRoom();
        return game;
    }

    private static NewAreaAlert NewArea(GameDriver game)
    {
        // Shows the announcement directly and returns at once without waiting, so that the caller
        // can time its animation from the start.
        Scene.Story.ShowNewAreaAlert(User.StoryData.GetRoom(StoryBuildingType.Main, 1, 2));
        return game.Alert<NewAreaAlert>()!;
    }

    /// <summary>
    /// Finds the first slot with a skin that costs coins, looking at skins 1 to 3. A missing skin
    /// or one without a row fails the pattern and is passed over; if no skin matches, First throws.
    /// </summary>
    private static (SlotData Slot, SkinItem Skin) PremiumSlot() => Scene.RoomData.Slots.Values
        .SelectMany(slot => Enumerable.Range(1, 3).Select(id => (slot, skin: slot.GetSkinItem(id))))
        .Where(pair => pair.skin?.SkinItemCfg is { ExtraPrice: > 0 })
        .Select(pair => (pair.slot, pair.skin!))
        .First();

    /// <summary>Picks the skin in brush mode and confirms it, as a player does.</summary>
    private static PremiumDecorationAlert OfferPremium(GameDriver game, SlotData slot, SkinItem skin)
    {
        // The order is the player's: brush mode first, then the slot as soon as it can be clicked,
        // then the skin. Confirming a locked skin opens the offer instead of putting it on.
        game.Click("MainRoomItem");
        game.ClickWhenReady(() => Scene.Building.GetBrushSlot(slot.ID));
        game.PickSkin(skin.ID);
        game.ConfirmSkin();
        return game.WaitForAlert<PremiumDecorationAlert>();
    }
}
