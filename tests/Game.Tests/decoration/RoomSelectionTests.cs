/*
 * Tests the place and room selection screen: two pure layout functions first, then the open
 * BuildingSelectAlert inside a running game. Most of the game tests go through Home, which
 * prepares and enters a room, and Open, which clicks the building button and waits for the alert.
 * From there they click tabs, drag the room slider or measure what is drawn, in several languages
 * and screen sizes. Open returns as soon as the alert exists, so tests that measure positions wait
 * about a second more for it to settle.
 */
namespace Game.Tests;

public sealed class RoomSelectionTests
{
    private static UserData User => DataManager.CurrentUser;

    /// <summary>
    /// Read from the configuration, so that the expected counts follow the data.
    /// </summary>
    private static int RoomsOfFirstBuilding => DataConfig.Instance.GetBuildingCfg(StoryBuildingType.Main, 1)!.RoomCfgs.Count;

    /// <summary>
    /// The scale falls by 0.07 for each 290 units from the middle, on either side, and stops at
    /// 0.86: 290 gives 0.93, -580 gives 0.86, and so does 2000. At 1.1 the loss is far below the
    /// tolerance of 0.001.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1.1f, 1)]
    [InlineData(290, 0.93f)]
    [InlineData(-580, 0.86f)]
    [InlineData(2000, 0.86f)]
    public void ACardShrinksAsItLeavesTheMiddle(float distance, float scale) =>
        Assert.Equal(scale, BuildingRoomItemBase.ScaleAt(distance), 0.001f);

    /// <summary>
    /// The content is 1880 high in a view of 860, so the offset can run from 0 to 1880 - 860 =
    /// 1020. The first and the last case land on those ends. Tab 3 is free of them: an offset of
    /// 480 puts the view's middle at 480 + 430 = 910 in the content.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 480)]
    [InlineData(6, 1020)]
    public void TheTabListBringsTheChosenTabToItsMiddleWithinItsEnds(int tab, float offset) =>
        Assert.Equal(offset, BuildingSelectAlert.TabListOffset(tab, viewportHeight: 860, contentHeight: 1880));

    [Fact]
    public void TheAreaButtonListsTheBuildingsRoomsWithTheRoomOnShowInTheMiddle()
    {
        using var game = Home(roomID: 2);
        var slider = Open(game).BuildingRoomSlider;

        Assert.Equal(RoomsOfFirstBuilding, slider.ShowRoomList.Count);
        Assert.All(slider.ShowRoomList, card => Assert.IsType<BuildingRoomItem>(card));
        // Only the active dots are counted, because the slider can hold dots that are switched
        // off.
        Assert.Equal(RoomsOfFirstBuilding, slider.Subscripts.Count(dot => dot.Active));
        Assert.Equal(2, slider.CurrentRoomID);
        Assert.Equal(1, slider.CurrentRoomItem!.Root.Scale, 0.01f);
        Assert.True(slider.CurrentRoomSubscript!.IsOpen);
        // CenterDistance takes an index from 0, so 1 is the card of room 2.
        Assert.Equal(0, slider.CenterDistance(1), 1f);

        // Entering by a click reloads the home screen on the room.
        var home = MainScene.Instance;
        // The room's ID is 2 before the click as well, so the wait also asks for a scene other
        // than the one noted before it.
        game.Click(((BuildingRoomItem)slider.CurrentRoomItem).EnterButton);
        game.WaitUntil(() => MainScene.Instance is { RoomData.ID: 2 } scene && scene != home);
    }

    [Fact]
    public void ACardScrolledPastTheLeftGoesUnderTheBuildingsTabs()
    {
        using var game = Home(roomID: 2);
        var alert = Open(game);
        game.Wait(1);
        var panel = game.Find("BuildingSelectAlert/UILeft")!;
        var tabs = panel.Rect!.WorldBounds;
        var first = alert.BuildingRoomSlider.ShowRoomList[0].Entity.Rect!.WorldBounds;

        // A tenth of a world unit inside the panel's right edge.
        var x = tabs.Max.X - 0.1f;
        // The card must really lie under the chosen point, or the hit test below would prove
        // nothing about which of the two is on top.
        Assert.True(first.Min.X < x && x < first.Max.X, "the first card reaches under the tabs");

        // The hit test works in screen coordinates, while the bounds are in world units.
        var point = game.World.Screen.WorldToScreen(new Vector3(x, first.Centre.Y, 0));
        Assert.True(HitTest.At(point)?.Entity.IsWithin(panel), "the tabs' panel is on top there");
    }

    // The places' names are one list: a long one in any language does not leave them at sizes of their own.
    [Theory]
    [InlineData(TLLanguageType.English)]
    [InlineData(TLLanguageType.Russian)]
    [InlineData(TLLanguageType.Japanese)]
    public void ThePlacesNamesAreSetAtOneSize(TLLanguageType language)
    {
        using var game = Home(roomID: 2, language);
        var alert = Open(game);
        game.Wait(1);

        // Each tab has two labels for its name, and both are measured, whichever of them is
        // showing.
        var names = alert.BuildingLists.SelectMany(tab => new[] { tab.FindText("Name").Text, tab.FindText("NameLight").Text }).ToList();
        var sizes = names.Select(name => name.DrawnFontSize).ToList();
        // Compares the sizes as drawn, after any shrinking to fit, and allows half a unit of
        // difference.
        Assert.True(sizes.Max() - sizes.Min() < 0.5f, $"the names are drawn at {string.Join(", ", sizes)}");
        // The lower bound of 1 catches a name that draws nothing, the upper one a name wider than
        // its box.
        foreach (var name in names)
            Assert.InRange(name.DrawnSize.X, 1, name.Rect.Width + 0.5f);

        // At that size they keep off their tabs' rims and pictures, on however many lines.
        var faults = LabelFit.PictureFaults(game.World, "BuildingToggle/Name");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    // A tab scrolled half away is cut where the list's hollow begins; cut right at the title's foot, it reads as a tab
    // gone under the title.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2400, 1080)]
    public void TheTabsScrollInAHollowWellBelowTheTitle(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom(1, 1, finished: 3) }.WithScreen(width, height));
        game.EnterRoom();
        var alert = Open(game);
        game.Wait(1);
        var panel = alert.Entity.Need("Container/UILeft");
        var ribbon = panel.Need("TitleBG").Rect!;
        var window = panel.Need("BuildingList/Viewport").Rect!.WorldBounds;
        // Turns a distance in world units into the ribbon's own units, so the limit of 40 means
        // the same on every screen. If the ribbon were 1 high in the world and 100 in its own
        // units, a gap of 0.5 would count as 50.
        var gap = (ribbon.WorldBounds.Min.Y - window.Max.Y) / (ribbon.WorldBounds.Height / ribbon.Bounds.Height);
        Assert.True(gap >= 40, $"the tabs are cut {gap:0.#} below the title");

        var well = panel.Need("ListWell").Rect!.WorldBounds;
        // The union with the window equals the well only when the window lies wholly inside it.
        Assert.True(well.Union(window) == well, $"the tabs are cut at {window}, outside their hollow {well}");
    }

    [Fact]
    public void ALockedRoomOnlyTellsWhyAndAnOpenOneIsEntered()
    {
        using var game = Home(roomID: 1);
        var alert = Open(game);
        // The list counts from 0, so this is room 2, which the player has not reached. A locked
        // card has no RoomData.
        var locked = (BuildingRoomItem)alert.BuildingRoomSlider.ShowRoomList[1];
        Assert.Null(locked.RoomData);
        Assert.True(locked.LockIcon.Active);

        // Tried twice to show that a second attempt does not stack another tip on the first, and
        // that the alert stays open.
        locked.EnterRoomAction();
        locked.EnterRoomAction();
        game.Wait(0.2f);
        Assert.Single(alert.Entity.AllInSubtree<BuildingTipWord>());
        Assert.Same(alert, game.Alert<BuildingSelectAlert>());

        User.StoryData.GetStoryBuilding(StoryBuildingType.Main).GetBuildingData(1).GetRoomData(2).IsFirstOpen = false;
        alert.OnRoomSelected(2);
        game.WaitUntil(() => MainScene.Instance is { RoomData.ID: 2 });
        Assert.Equal(2, User.StoryData.RoomID);
    }

    [Fact]
    public void TheComingSoonTabShowsItsCardAloneWithoutADot()
    {
        using var game = Home(roomID: 1);
        var alert = Open(game);
        var tabs = alert.Need<ScrollView>("UILeft/BuildingList");
        // A progress of 1 shows the top of the list and 0 its foot, so the first tab is clicked at
        // 1 and the last at 0. The short wait lets the list move before the click looks for the
        // tab.
        void ClickTab(Index index, float progress)
        {
            // With every building listed the tabs run past the bottom of their list, which is scrolled to show the one wanted.
            tabs.Progress = progress;
            game.Wait(0.1f);
            game.Click(alert.BuildingLists[index].Entity);
        }

        ClickTab(^1, progress: 0);
        game.Wait(1);

        var slider = alert.BuildingRoomSlider;
        // The coming soon tab has no building behind it and reports ID 0.
        Assert.Equal(0, alert.BuildingID);
        Assert.IsType<BuildingComingSoonRoom>(Assert.Single(slider.ShowRoomList));
        Assert.DoesNotContain(slider.Subscripts, dot => dot.Active);
        // Calling the update again must leave the one card there is and not add another.
        slider.UpdateComingSoonAlert();
        Assert.Single(slider.ShowRoomList);

        // Three switches follow each other with only 0.1 seconds between them, before the slider
        // has had the second it gets elsewhere. The last click must win, and no switch may be left
        // unfinished.
        ClickTab(0, progress: 1);
        ClickTab(^1, progress: 0);
        ClickTab(0, progress: 1);
        game.Wait(1);
        Assert.Equal((1, RoomsOfFirstBuilding), (alert.BuildingID, slider.ShowRoomList.Count));
        Assert.False(alert.IsSwitching);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLastBuildingListsItsReleasedRoomsAndThenTheCardsOfWhatIsToCome(bool isUnlimitedOpen)
    {
        using var game = GameDriver.Load();
        var last = BuildingData.GetMaxNum(StoryBuildingType.Main);
        // The last building is unlocked by hand, as the test loads the game without playing up to
        // it.
        User.StoryData.GetStoryBuilding(StoryBuildingType.Main).GetBuildingData(last).IsUnlock = true;
        RoomVerbs.PrepareRoom(last, 1, finished: 3);
        game.EnterRoom();

        // The unlimited levels open for a player who has won every level, as the carousel looks.
        if (isUnlimitedOpen)
            User.UnlockedLevelID = User.GetTotalLevelNum() + 1;
        var slider = Open(game).BuildingRoomSlider;

        // Expects two room cards, then the unlimited card if it is open, then the coming soon
        // card, in that order: three cards in one case and four in the other, with as many dots.
        Type[] cards = [typeof(BuildingRoomItem), typeof(BuildingRoomItem), .. isUnlimitedOpen ? [typeof(BuildingULRoomItem)] : Type.EmptyTypes, typeof(BuildingComingSoonRoom)];
        Assert.Equal(cards, slider.ShowRoomList.Select(card => card.GetType()));
        Assert.Equal([1, 2], slider.ShowRoomList.OfType<BuildingRoomItem>().Select(card => card.RoomID));
        Assert.Equal(cards.Length, slider.Subscripts.Count(dot => dot.Active));
        Assert.Equal(isUnlimitedOpen, User.ULData.IsOpening);
    }

    [Fact]
    public void AFlickMovesOneCardAndStopsAtTheEnds()
    {
        using var game = Home(roomID: 1);
        var slider = Open(game).BuildingRoomSlider;
        // Taken once, while the current card rests in the middle, and used as the start of both
        // drags.
        var middle = game.World.Screen.WorldToScreen(slider.CurrentRoomItem!.Entity.Position);

        // Dragging right asks for the card before the first, so the slider must come back to room
        // 1. The same drag to the left then moves on by a single card.
        game.Drag(middle, middle + new Vector2(120, 0), seconds: 0.1f);
        game.Wait(1);
        Assert.Equal(1, slider.CurrentRoomID);

        game.Drag(middle, middle - new Vector2(120, 0), seconds: 0.1f);
        game.Wait(1);
        Assert.Equal(2, slider.CurrentRoomID);
        Assert.Equal(0, slider.CenterDistance(1), 1f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void ThePlacesPanelStandsClearOfTheScreensEdgeAndItsListsEndsHoldWholeTabs(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RoomVerbs.PrepareRoom(1, 1, finished: 3) }.WithScreen(width, height));
        game.EnterRoom();
        var alert = Open(game);
        game.Wait(1);
        var panel = alert.Entity.Need("Container/UILeft/ThemeBg").Rect!.WorldBounds;
        var screen = game.World.Screen.WorldBounds;
        // In world units, like the bounds it is compared with.
        var margin = 0.1f;
        Assert.True(panel.Min.X > screen.Min.X + margin && panel.Min.Y > screen.Min.Y + margin && panel.Max.Y < screen.Max.Y - margin, $"the panel {panel} touches the screen {screen}");

        var list = alert.Entity.Need<ScrollView>("Container/UILeft/BuildingList");
        // Both ends of the list are checked, 1 being its top and 0 its foot.
        foreach (var end in new[] { 1f, 0f })
        {
            list.Progress = end;
            game.Wait(0.1f);
            var view = list.Viewport.Entity.Rect!.WorldBounds;
            // A tab counts as cut when some of it shows but not all. Tabs wholly in view or wholly
            // out of it pass, and the 0.01 on either side absorbs rounding.
            var cut = alert.BuildingLists.Select(tab => tab.Entity.Rect!.WorldBounds)
                .Where(tab => tab.Overlaps(view) && view.Intersect(tab).Height is > 0.01f and var shown && shown < tab.Height - 0.01f).ToList();
            Assert.True(cut.Count == 0, $"at the list's {(end == 1 ? "top" : "foot")}, {cut.Count} tab(s) cut by {view}: {string.Join(", ", cut)}");
        }
    }

    // A place's name keeps at least the share of its size that a title keeps on one line, and its lines' box stays off the tab's
    // rims, however long the name is.
    [Theory]
    [InlineData(TLLanguageType.English)]
    [InlineData(TLLanguageType.Russian)]
    [InlineData(TLLanguageType.Japanese)]
    [InlineData(TLLanguageType.German)]
    [InlineData(TLLanguageType.Ukrainian)]
    public void EveryPlacesNameReadsLargeOnItsTabClearOfTheRims(TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => RoomVerbs.PrepareRoom(1, 1, finished: 3) });
        game.EnterRoom();
        var alert = Open(game);
        game.Wait(1);

        var faults = alert.BuildingLists.SelectMany(tab =>
            ((string[])["Name", "NameLight"]).Select(name => tab.Entity.Need<Label>(name)).Where(label => label.Text.Length > 0).SelectMany(label =>
            {
                // The label's box is usually larger than its text, so the drawn lines are measured
                // on their own, as a box of the drawn size round the label's centre.
                var box = label.Entity.Rect!.WorldBounds;
                // World units for each unit of the label, which brings the rim widths below to the
                // scale of the screen. A label 50 units high that covers 0.5 in the world gives
                // 0.01, so a rim of 24 becomes 0.24.
                var perUnit = box.Height / label.Rect.Height;
                var lines = Box.Around(label.DrawnSize * perUnit, new Vector2(0.5f)).Moved(box.Centre);
                var edge = tab.Entity.Rect!.WorldBounds;
                var found = new List<string>();
                // Both sizes are the label's own, so their ratio does not depend on the screen: a
                // name set at 50 may shrink to 36 but no further.
                if (label.DrawnFontSize < 0.72f * label.FontSize)
                    found.Add($"\"{label.Text}\" is drawn at {label.DrawnFontSize / label.FontSize:P0}");
                // The text must stay 12 units above the tab's foot and 24 units in from either
                // side. One name can be reported for both its size and its place.
                if (lines.Min.Y < edge.Min.Y + 12 * perUnit || lines.Min.X < edge.Min.X + 24 * perUnit || lines.Max.X > edge.Max.X - 24 * perUnit)
                    found.Add($"\"{label.Text}\" at {lines} runs to the rim of its tab at {edge}");
                return found;
            })).ToList();

        // Any fault fails the test, but the message lists only the first three to stay readable.
        Assert.True(faults.Count == 0, string.Join("; ", faults.Take(3)));
    }

    // A room's name stands in the band between the stitching round its card's top and the picture's well, in any language
    // and on any screen; a card scrolled to the left goes under the places' panel, which may cover the name's letters.
    [Theory]
    [InlineData(TLLanguageType.English, 1920, 1080)]
    [InlineData(TLLanguageType.Russian, 1024, 768)]
    [InlineData(TLLanguageType.Japanese, 1024, 768)]
    [InlineData(TLLanguageType.Japanese, 1920, 1080)]
    public void EveryRoomsNameKeepsInsideItsCardsStitching(TLLanguageType language, int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => RoomVerbs.PrepareRoom(1, 2, finished: 3) }.WithScreen(width, height));
        game.EnterRoom();
        Open(game);
        game.Wait(1);

        // Faults that name the places' panel are dropped, since that panel may lie over a card
        // that has been scrolled to the left.
        var faults = LabelFit.PictureFaults(game.World, "Root/Name").Where(fault => !fault.Contains("/UILeft/", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    // A card's Enter keeps its words on the face of its button, as every button's do, in the words' longest languages too.
    [Theory]
    [InlineData(TLLanguageType.English)]
    [InlineData(TLLanguageType.Russian)]
    [InlineData(TLLanguageType.German)]
    [InlineData(TLLanguageType.Japanese)]
    public void ARoomsEnterWordsCrossNoLineOfTheirButton(TLLanguageType language)
    {
        using var game = Home(roomID: 2, language);
        Open(game);
        game.Wait(1);

        // A card scrolled to the left goes under the places' panel, which may cut its words; what is drawn in the button may not.
        var faults = LabelFit.PictureFaults(game.World, "EnterButton/Text").Where(fault => fault.Contains("runs over a line", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>
    /// Starts a game in a room of the first building. The room has to be prepared before EnterRoom,
    /// and the caller disposes of the driver it gets.
    /// </summary>
    private static GameDriver Home(int roomID, TLLanguageType language = TLLanguageType.English)
    {
        var game = GameDriver.Load(new GameSetup { Language = language });
        RoomVerbs.PrepareRoom(1, roomID, finished: 3);
        game.EnterRoom();
        return game;
    }

    /// <summary>
    /// Needs the home screen to be showing, because it clicks a button there. It waits only until
    /// the alert exists, not until its cards have come to rest.
    /// </summary>
    private static BuildingSelectAlert Open(GameDriver game)
    {
        game.Click("MainBuildingItem");
        return game.WaitForAlert<BuildingSelectAlert>();
    }
}
