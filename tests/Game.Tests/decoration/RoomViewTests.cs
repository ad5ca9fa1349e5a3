/*
 * Plays the room screen through GameDriver: slots are bought, skins picked and confirmed, the
 * brush opened and left, and layout measured at several screen sizes. A test prepares the saved
 * room before entering it, since the view is built from that state, then clicks by node name and
 * compares what is drawn with what is stored. User and View read static state, so they follow
 * whichever game was loaded last. Restart tests pass the result of Quit to a second Load and read
 * User again.
 */
namespace Game.Tests;

public sealed class RoomViewTests
{
    /// <summary>
    /// Read afresh at every use, so after a second Load it gives the restarted game's player and
    /// not the one that quit.
    /// </summary>
    private static UserData User => DataManager.CurrentUser;

    private static MainBuildingLayer View => MainScene.Instance!.Building;

    /// <summary>
    /// Listing the rooms needs a loaded game, so one is opened here for the listing and disposed
    /// before any case runs. Plain ids are handed on, and nothing that belongs to that game
    /// outlives it.
    /// </summary>
    public static TheoryData<int, int> Rooms()
    {
        using var game = GameDriver.Load();
        var rooms = new TheoryData<int, int>();
        foreach (var (building, room) in RoomVerbs.AllRooms())
            rooms.Add(building, room);
        return rooms;
    }

    [Fact]
    public void AFurnishedRoomAtRestAllocatesNothingAFrame()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom(finished: 7) });
        game.EnterRoom();
        // The wait lets the entry settle, since whatever it allocates would otherwise be counted
        // as part of the room at rest.
        game.Wait(3);

        // This counter covers the calling thread alone, so the check speaks for work done inside
        // Step on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
            game.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Buys out a whole room by always taking the last slot on offer, then checks gifts, stars,
    /// drawn skins and the state after a restart. It runs once for each room of the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void EverySlotOfARoomCanBeBoughtByClicks(int building, int roomID)
    {
        using var game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                var room = RoomVerbs.PrepareRoom(building, roomID);
                // The stars given are exactly the sum of the slot prices, so a balance of zero at
                // the end shows that nothing was charged twice or left uncharged.
                User.StarData.AddStar(room.RoomCfg!.SlotCfgs.Values.Sum(slot => slot.Price));
                // Plots count as played from the start, so none comes due between two purchases.
                foreach (var plot in room.Plots.Values)
                    plot.SetUnLock();
            },
        });
        var room = game.EnterRoom().Room;
        var gifts = new List<int>();
        // The pattern takes the last offered slot and stops matching on null or an empty list;
        // GetShowSlots gives null once the room is complete.
        while (room.GetShowSlots() is [.., var slot])
        {
            // Adding the slot id spreads the choice over the skins. With skins 1 and 2 to choose
            // from, slot 1 gives remainders 2 and 0 and takes skin 2, while slot 2 gives 0 and 1
            // and takes skin 1. Video skins are left out because they must be paid for separately.
            var skin = slot.SlotCfg!.SkinItemCfgs.Where(skin => !skin.IsVideo).MinBy(skin => (skin.ID + slot.ID) % 3)!.ID;
            game.BuySlot(slot.ID);
            game.PickSkin(skin);
            game.ConfirmSkin();
            Assert.Equal(skin, slot.SelectedSkinID);

            game.WaitUntil(() => !View.IsBusy);
            // The number of activated slots is noted at the moment a gift shows, so the later
            // comparison covers when the gifts came as well as how many there were.
            if (game.Alert<MainRewardAlert>() is not null)
                gifts.Add(room.GetActivedSlotsCount());
            // The next slot's button can't be clicked while a popup covers the room.
            TapThroughPopups(game);
        }

        Assert.Equal([room.RoomCfg!.IndexGift1, room.RoomCfg.IndexGift2, room.RoomCfg.IndexMax], gifts);
        Assert.Equal(0, User.StarData.Star);
        Assert.All(View.Skins.Slots.Values, node => Assert.Equal(node.SlotData.SelectedSkinID, node.SkinID));
        Assert.Equal(room.IsWindowActive(), View.Skins.Light.IsLightShowing);

        using var restarted = GameDriver.Load(game.Quit());
        Assert.True(User.StoryData.GetRoom(StoryBuildingType.Main, building, roomID).IsAllActived);
        Assert.True(User.LifeData.IsUnlimitedLife);
    }

    /// <summary>
    /// Opens the purchase bubble without a star to pay for it and closes it in one of three ways.
    /// The slot must stay unbought, and the menu must take taps again.
    /// </summary>
    [Theory]
    [InlineData("outside")]
    [InlineData("back key")]
    [InlineData("too few stars")]
    public void ABubbleThatClosesUnpaidGivesTheMenuBack(string way)
    {
        using var game = Home(finished: 0, stars: 0);
        Assert.False(View.GetUnlockedSlotButton(1)!.Need("ImgAvailable").Active);
        game.Click(View.GetUnlockedSlotButton(1)!);
        game.Wait(0.5f);
        // While the bubble is open the menu item refuses clicks; this is the state that closing
        // has to undo.
        Assert.False(game.CanClick(game.Find("MainRoomItem")));

        // Clicking SlotCostItem/BG is the attempt to pay. With zero stars it closes the bubble
        // just as a tap outside does.
        if (way == "back key")
            game.Press(Key.Escape);
        else
            game.Click(way == "outside" ? "TouchSwallower" : "SlotCostItem/BG");

        Assert.False(View.IsBusy);
        Assert.Equal(SlotStatus.Unlocked, View.Room.GetSlot(1)!.Status);
        TapThroughPopups(game);
    }

    /// <summary>
    /// Quits between paying and choosing a skin. Three stars less a price of one leaves two, and
    /// the count must still be two after the restart.
    /// </summary>
    [Fact]
    public void ASlotThatWasPaidForIsNotChargedAgainAfterARestart()
    {
        using var first = Home(finished: 0, stars: 3);
        first.BuySlot(1);
        // Escape does not dismiss the choice of a slot that is already paid for.
        first.Press(Key.Escape);
        Assert.True(View.Choice.IsShowing);

        using var game = GameDriver.Load(first.Quit() with { Prepare = () => RoomVerbs.PrepareRoom() });
        // Clicking the slot's button now leads straight to the skin choice, so ConfirmSkin follows
        // with no BuySlot between. No skin is picked either, which is why skin 1 is expected.
        game.Click(game.EnterRoom().GetUnlockedSlotButton(1)!);
        game.ConfirmSkin();

        Assert.Equal((1, 2), (View.Room.GetSlot(1)!.SelectedSkinID, User.StarData.Star));
    }

    /// <summary>
    /// With the guide on, the confirm button stays dead until a skin is picked.
    /// </summary>
    [Fact]
    public void InAGuideThePlayerMustPickBeforeConfirming()
    {
        using var game = Home(finished: 0, stars: 1);
        List<object> posted = [];
        // The listener merely records, so the last assertion checks both the number and the order
        // of the events over buying, picking and confirming.
        TLEventCenter.Instance.AddListener(GameEvents.GuideNext, posted.Add);
        View.IsGuiding = () => true;
        game.BuySlot(1);
        game.Wait(1);
        Assert.False(game.CanClick(View.GetSelectSkinConfirm()));

        game.PickSkin(2);
        game.ConfirmSkin();
        game.Wait(5);

        Assert.Equal([GuideNextType.Normal, GuideNextType.Normal, GuideNextType.SelectSkinOver], posted);
    }

    /// <summary>
    /// Tries an unpaid skin and then a free one with the brush. The first is shown but never
    /// stored; the second is stored and survives a restart.
    /// </summary>
    [Fact]
    public void TheBrushChangesASkinOnlyWhenItIsConfirmedAndOwned()
    {
        using var game = Home(finished: 6, stars: 0);
        // Needs a slot that wears a skin but still has one that is not paid for.
        var slot = View.Room.Slots.Values.First(slot => slot.IsFinished && !slot.IsAllActived());
        var node = View.Skins.Slots[slot.ID];
        game.Click("MainRoomItem");

        game.ClickWhenReady(() => View.GetBrushSlot(slot.ID));
        game.PickSkin(3);
        game.ConfirmSkin();
        // The node already shows skin 3 while the record still says 1, because confirming an
        // unpaid skin does not store it.
        Assert.Equal((3, 1), (node.SkinID, slot.SelectedSkinID));
        // Escape is repeated until the skin choice is gone and at most one alert is left. After
        // that the node must show the stored skin again.
        while (game.Alerts.Count > 1 || View.Choice.IsShowing)
        {
            game.Wait(1);
            game.Press(Key.Escape);
        }

        Assert.Equal((1, 1, false), (node.SkinID, slot.SelectedSkinID, node.IsSelected));

        game.ClickWhenReady(() => View.GetBrushSlot(slot.ID));
        game.PickSkin(2);
        game.ConfirmSkin();

        // Leaving while the skin lands would bring the brush's buttons back over the plain room.
        game.Press(Key.Escape);
        game.WaitUntil(() => !View.IsBusy);
        // The Escape pressed during the landing was ignored, so the brush is still open and a
        // second one is needed to leave it.
        Assert.True(View.IsBrush);
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.False(MainScene.Instance!.IsBusy);
        Assert.Null(View.GetBrushSlot(slot.ID));
        // The plain room is back once the brush buttons are gone and an offered slot's own button
        // can be clicked.
        Assert.True(game.CanClick(View.GetUnlockedSlotButton(View.Room.GetShowSlots()![0].ID)));

        using var restarted = GameDriver.Load(game.Quit());
        Assert.Equal(2, User.StoryData.GetCurrentRoom().GetSlot(slot.ID)!.SelectedSkinID);
        Assert.False(User.LifeData.IsUnlimitedLife);
    }

    /// <summary>
    /// Closes the brush's choice by a tap outside the panel, with an unsaved skin on show. The node
    /// must return to skin 1 and lose its selection, and the brush must go on working.
    /// </summary>
    [Fact]
    public void ATouchBesideTheBrushsChoiceKeepsTheSavedSkinAndBringsTheBrushBack()
    {
        using var game = Home(finished: 6, stars: 0);
        var slot = View.Room.Slots.Values.First(slot => slot.IsFinished && !slot.IsAllActived());
        var node = View.Skins.Slots[slot.ID];
        game.Click("MainRoomItem");
        game.ClickWhenReady(() => View.GetBrushSlot(slot.ID));
        game.PickSkin(3);
        Assert.Equal((3, BuildingStatus.BrushSelect), (node.SkinID, View.Status));

        var screen = game.World.Screen;
        var panel = screen.WorldToScreen(View.Choice.Panel!.Entity.Position);
        // Clicks near the edge on the side away from the panel, so the tap can't land on it. On a
        // screen 1920 wide, a panel at x 500 gives a click at 1880 and a panel at 1400 gives one
        // at 40.
        game.ClickAt(new Vector2(panel.X < screen.Width / 2f ? screen.Width - 40 : 40, panel.Y));

        Assert.False(View.Choice.IsShowing);
        Assert.Equal((1, 1, BuildingStatus.None, false), (node.SkinID, slot.SelectedSkinID, View.Status, node.IsSelected));
        game.ClickWhenReady(() => View.GetBrushSlot(slot.ID));
        Assert.True(View.Choice.IsShowing);
    }

    /// <summary>
    /// A tap on a locked slot's brush button names the slot in a tip, and a tap on a gift of the
    /// reward bar explains that gift.
    /// </summary>
    [Fact]
    public void TheBrushExplainsLockedSlotsAndTheGiftsAhead()
    {
        using var game = Home(finished: 4, stars: 0);
        game.Click("MainRoomItem");
        var locked = View.Room.GetShowSlots()![0];
        game.ClickWhenReady(() => View.GetBrushSlot(locked.ID));
        Assert.Contains(SlotLooks.NameOf(locked), game.Find("BuildingTipWord/TipText")!.Need<Label>().Text);

        var bar = MainScene.Instance!.Menu.BrushLayer!.RewardBar;
        // With four slots finished the first gift is no longer shown, so the two clicks go to the
        // second and third.
        Assert.False(bar.Gift(1).Active);
        game.Click(bar.Gift(2));
        game.Click(bar.Gift(3));
        // Both gifts were clicked, yet a single explanation may stand on the stage: the second
        // click has to replace the first. The 5 is looked for between the markup tags around it.
        Assert.Contains(">5<", Assert.Single(game.World.Stage.All<BuildingRewardExplain>()).FindText("TipText").TextString);
        game.Click("MainBrushLayer/ShadowLayer");
        Assert.False(bar.IsShowingReward);
    }

    // In the first room at full width no band between the bars is clear of every brush button for a plate; there the tip
    // takes the place that crosses the fewest, and the edge of one.
    [Theory]
    [InlineData(1024, 768, 0)]
    [InlineData(1920, 1080, 1)]
    public void ALockedSlotsTipStandsOnAPlateThatHoldsItsTextAndCrossesTheFewestBrushButtons(int width, int height, int mostCrossed)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom(finished: 5) }.WithScreen(width, height));
        game.EnterRoom();
        game.Click("MainRoomItem");
        var ids = View.Room.RoomCfg!.SlotCfgs.Keys.ToList();
        // Which slots are locked is read from their brush buttons, so every button has to exist
        // first.
        game.WaitUntil(() => ids.All(id => View.GetBrushSlot(id) is not null));
        var locked = ids.Where(id => View.GetBrushSlot(id)!.Need<SlotBrushButton>().IsLocked).ToList();
        Assert.NotEmpty(locked);

        // Faults are gathered over the locked slots instead of failing at the first, so one run
        // reports every misplaced tip.
        var faults = locked.SelectMany(id =>
        {
            game.ClickWhenReady(() => View.GetBrushSlot(id));
            var label = game.Find("BuildingTipWord/Plate/TipText")!.Need<Label>();
            game.Step();
            // The drawn text is a box centred on the label's own origin, carried into world units
            // so that it can be compared with the plate.
            var text = Box.Around(label.DrawnSize, new Vector2(0.5f)).Transformed(label.Entity.ToWorldMatrix2D);
            var plate = label.Entity.Parent!.Rect!.WorldBounds;
            // The text is grown before the comparison, so a plate that merely touches its text
            // counts as a fault.
            var held = text.Grown(new Vector2(0.2f, 0.1f));
            var bare = plate.Min.X <= held.Min.X && plate.Min.Y <= held.Min.Y && held.Max.X <= plate.Max.X && held.Max.Y <= plate.Max.Y
                ? [] : new[] { $"the tip of slot {id} at {text} is not well inside its plate at {plate}" };
            var crossed = View.BrushSlotBounds.Count(plate.Overlaps);
            return (crossed <= mostCrossed ? bare : bare.Append($"the tip of slot {id} at {plate} crosses {crossed} brush buttons")).ToList();
        }).ToList();

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    // Boxes are (left, bottom, width, height); the text, 200 by 40, rests at the middle of an area 400 high.
    [Theory]
    [InlineData(0, new float[0])]
    [InlineData(0, new float[] { -100, 30, 60, 60 })]
    [InlineData(0, new float[] { 200, -10, 60, 60 })]
    [InlineData(56, new float[] { 0, -30, 60, 60 })]
    [InlineData(-36, new float[] { 0, -10, 60, 60 })]
    [InlineData(76, new float[] { 0, -10, 60, 60, 0, -100, 60, 40 })]
    [InlineData(0, new float[] { 0, -200, 60, 400 })]
    [InlineData(-26, new float[] { 0, -30, 60, 40, 0, 0, 60, 40, 0, 70, 60, 130, 0, -200, 60, 120 })]
    public void ATipRisesOrFallsTheLeastThatClearsTheBoxesOrElseCrossesTheFewest(float rise, float[] boxes)
    {
        // The text spans -20 to 20 in height. A box from -30 to 30 needs a rise of 30 + 6 + 20 =
        // 56 or an equal fall, and the rise wins the tie. A box from -10 to 50 needs a rise of 76
        // or a fall of 36, so the text falls.
        var text = new Box(-100, -20, 200, 40);
        // Four numbers make one box, and an empty array gives no boxes, so the text stays at rest.
        // A box beside the text, or more than the gap above it, doesn't move it either.
        var keepClear = boxes.Chunk(4).Select(box => new Box(box[0], box[1], box[2], box[3])).ToList();
        // A box over the full height can't be cleared, so the rise is 0. In the last case two
        // boxes are crossed at rest, and no place is clear. Falling 26 brings the top to -6, which
        // frees the box that starts at 0 and leaves one crossed; rising would take 36 for the
        // same.
        Assert.Equal(rise, BuildingTipWord.ClearRise(text, new Box(-500, -200, 1000, 400), keepClear, gap: 6), 0.01f);
    }

    /// <summary>
    /// Measures the purchase bubble and the skin choice of every slot in the table against the
    /// screen, whichever room is entered.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    public void EverySlotsBubbleAndChoiceStayOnScreen(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom() }.WithScreen(width, height));
        var ui = game.EnterRoom().Entity.Need("BuildingUI");
        // The design size is divided down to world units and centred on the origin, to match the
        // WorldBounds it is compared with.
        var screen = Box.Around(game.World.Screen.DesignSize / Screen.UnitsPerWorld, new Vector2(0.5f));
        var choice = SelectSkinsLayer.Create(ui);
        var slots = RoomVerbs.AllRooms().Select(id => User.StoryData.GetRoom(StoryBuildingType.Main, id.Building, id.Room))
            .SelectMany(room => room.RoomCfg!.SlotCfgs.Values.Select(room.GetSlot));

        Assert.All(slots.ToList(), slot =>
        {
            // One choice layer is reloaded for slot after slot, whereas a bubble is created anew
            // for each.
            choice.Reload(slot, isGuiding: false);
            foreach (var panel in new TLNode[] { choice, SlotCostItem.Create(slot, ui) })
                Assert.True(screen.Union(panel.Entity.Rect!.WorldBounds) == screen, $"{panel} of {slot.BuildingID}-{slot.RoomID}, slot {slot.ID}");
        });
    }

    /// <summary>
    /// Puts up the button of every slot in turn and lists the parts of the home bars that it
    /// overlaps.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    public void NoSlotsButtonHidesUnderTheHomeBars(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom() }.WithScreen(width, height));
        var ui = game.EnterRoom().Entity.Need("BuildingUI");
        var menu = MainScene.Instance!.Menu.Entity;
        var bars = ((string[])["UITop", "UIBottom"]).SelectMany(bar => menu.Need(bar).Children).Where(part => part.Rect is not null).ToList();
        var slots = RoomVerbs.AllRooms().Select(id => User.StoryData.GetRoom(StoryBuildingType.Main, id.Building, id.Room))
            .SelectMany(room => room.RoomCfg!.SlotCfgs.Values.Select(room.GetSlot));

        var hidden = slots.SelectMany(slot =>
        {
            var button = SlotButton.Create(slot, ui).Entity;
            // ToList runs the overlap test now; left lazy, it would read the button's bounds after
            // the button is destroyed.
            var under = bars.Where(part => part.Rect!.WorldBounds.Overlaps(button.Rect!.WorldBounds))
                .Select(part => (Slot: $"{slot.BuildingID}-{slot.RoomID} slot {slot.ID}", Bar: part.Name)).ToList();
            button.Destroy();
            return under;
        }).ToList();

        Assert.True(hidden.Count == 0, string.Join("; ", hidden.Select(found => $"{found.Slot} under {found.Bar}")));
    }

    // The brush puts a button on every slot of the room at once; a slot's own button is the larger of the two.
    [Fact]
    public void NoTwoSlotButtonsOfARoomOverlap()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom() });
        var ui = game.EnterRoom().Entity.Need("BuildingUI");
        var overlaps = RoomVerbs.AllRooms().Select(id => User.StoryData.GetRoom(StoryBuildingType.Main, id.Building, id.Room)).SelectMany(room =>
        {
            var buttons = room.RoomCfg!.SlotCfgs.Values.Select(room.GetSlot).Select(slot => SlotButton.Create(slot!, ui)).ToList();
            // The bounds are copied out before the buttons are destroyed, since the pairs are
            // compared afterwards.
            var bounds = buttons.Select(button => (button.SlotData.ID, Box: button.Entity.Rect!.WorldBounds)).ToList();
            buttons.ForEach(button => button.Entity.Destroy());
            // Skipping the first i + 1 entries compares each pair once and no button with itself:
            // three buttons give the pairs 0-1, 0-2 and 1-2.
            return bounds.SelectMany((a, i) => bounds.Skip(i + 1).Where(b => a.Box.Overlaps(b.Box))
                .Select(b => $"{room.BuildingID}-{room.ID} slots {a.ID} and {b.ID}"));
        }).ToList();

        Assert.True(overlaps.Count == 0, string.Join("; ", overlaps));
    }

    /// <summary>
    /// Leaves a room either after its pictures have arrived or while they are still loading. In
    /// both cases none of the slot's pictures may stay in the cache.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingARoomGivesBackEveryPicture(bool waitForLoad)
    {
        using var game = GameDriver.Load();
        var (art, cache, room) = (BuildingResManager.Instance, TLWebpTextureCache.Instance, RoomVerbs.PrepareRoom(finished: 1, skinID: 2));
        var slot = room.GetSlot(1)!;
        var pictures = slot.SlotCfg!.SkinItemCfgs.Select(skin => BuildingResManager.PictureOf(slot, skin, 0)).ToList();
        art.PreloadWebpTextures(room);
        art.LoadRoomRes(room, async: true);
        Assert.False(art.LoadFinished);
        if (waitForLoad)
        {
            game.WaitUntil(() => art.LoadFinished, timeout: 1);
            // Entering loads the worn skin's picture, the second in the list, and not those of the
            // other two.
            Assert.Equal([false, true, false], pictures.Select(cache.IsLoadedWebpTexture));
            art.PreloadSlotSkins(slot);
            // Retains once more a picture that the room already holds. UnloadRoomRes must give it
            // back all the same.
            art.RetainRoomWebpRes(pictures[1]);
            game.Wait(1);
            Assert.All(pictures, picture => Assert.True(cache.IsLoadedWebpTexture(picture)));
        }

        art.UnloadRoomRes();
        // Time passes before the check, so that a load still under way on leaving has the chance
        // to finish and be caught if it stays cached.
        game.Wait(1);

        Assert.DoesNotContain(pictures, cache.IsLoadedWebpTexture);
    }

    /// <summary>
    /// Loads a game and changes the player's data before entering, so that the view is built with
    /// the finished slots and the stars in place. The caller disposes the driver.
    /// </summary>
    private static GameDriver Home(int finished, int stars)
    {
        var game = GameDriver.Load();
        RoomVerbs.PrepareRoom(finished: finished);
        User.StarData.AddStar(stars);
        game.EnterRoom();
        return game;
    }

    /// <summary>Closes whatever shows until the plain room is back, and fails if its menu never takes taps again.</summary>
    private static void TapThroughPopups(GameDriver game) => game.WaitUntil(() =>
    {
        // WaitUntil repeats this check, so popups are closed one by one. Escape is held back while
        // the top alert is animating.
        if (game.Alerts is [.., { IsAnimating: false }])
            game.Press(Key.Escape);
        return !MainScene.Instance!.IsBusy && game.CanClick(game.Find("MainRoomItem"));
    });
}
