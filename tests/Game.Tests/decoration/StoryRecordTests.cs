/*
 * Checks the rules and the storage of a player's rooms: which slots are on offer, when gifts come,
 * and what is read back after a save, a failed write or damage to a file. A test builds a small
 * room table with UseRooms, plays it through Enter and Finish, saves, often overwrites the main
 * file with Put, and calls Restart to read it again. A RoomData held from before Restart belongs
 * to the old session, so rooms are fetched anew through Story. The main file, its backup and any
 * copy set aside as unreadable are all inspected through Files.
 */
namespace Game.Tests;

public sealed class StoryRecordTests : RecordsFixture
{
    /// <summary>
    /// Skin 3 carries an extra price, so a slot is not fully activated until that skin is paid for
    /// through AddVideoCount.
    /// </summary>
    private const string Skins = """[{"SkinID":0},{"SkinID":1},{"SkinID":2},{"SkinID":3,"ExtraPrice":500}]""";

    /// <summary>
    /// The test framework builds a new instance for each case, so every test starts with this
    /// table: slots 1 and 2 are free to open and slot 3 needs both. A test that wants another table
    /// calls UseRooms again.
    /// </summary>
    public StoryRecordTests() => UseRooms("", "", "1,2");

    private static StoryData Story => User.StoryData;

    /// <summary>
    /// Holds rooms 1 to 3 of the first building; room 4 belongs to the next file.
    /// </summary>
    private static SaveFile FirstFile => FileConfigNew.GetRoomDataFile("0_1_1");

    [Fact]
    public void ASlotOpensOnlyWhenAllItsPrerequisitesHaveASkin()
    {
        var room = Enter();
        Finish(room, 1);
        // Activating pays for slot 2 but gives it no skin. It therefore stays on offer, and slot 3
        // stays closed.
        room.ActivateSlot(room.GetSlot(2)!);
        Assert.Equal([2], Offered(room));

        room.SelectSkin(2, 1, true);
        Assert.Equal([3], Offered(room));
        // Changing the skin of a finished slot gives no reward and doesn't make it the newly
        // finished one.
        Assert.Null(room.SelectSkin(1, 2, true));
        Assert.Equal(2, room.NewlyFinishedSlot);

        Finish(room, 3);
        Assert.True(room.IsBuildingComplete());
        // A complete room gives null and not an empty list, so callers have to allow for it.
        Assert.Null(room.GetShowSlots());
    }

    /// <summary>
    /// The position in the string is the slot being finished, a digit is the gift it brings and a
    /// dash means none. Ten slots have their thirds at 3.3, 6.7 and 10, so gifts come at slots 4, 7
    /// and 10. With two slots the thirds round up to 1, 2 and 2, and where two gifts meet the lower
    /// one is given.
    /// </summary>
    [Theory]
    [InlineData(1, "1")]
    [InlineData(2, "12")]
    [InlineData(4, "-123")]
    [InlineData(10, "---1--2--3")]
    public void GiftsComeAtEachThirdRoundedUp(int slots, string gifts)
    {
        UseRooms([.. Enumerable.Repeat("", slots)]);
        var room = Enter();
        // Subtracting '0' turns the digit character into the gift's number.
        var expected = gifts.Select(gift => gift == '-' ? null : RewardConstant.GetBuildingRewards(gift - '0'));
        Assert.Equal(expected, Enumerable.Range(1, slots).Select(slot => Finish(room, slot)).ToList());
    }

    [Fact]
    public void FourSlotsAreOnOfferAndKeepTheirOrderOverARestart()
    {
        // Slot 1 waits for slot 2. Slot 6 waits for nothing, but four slots are already on offer.
        UseRooms("2", "", "", "", "", "");
        var room = Enter();
        Assert.Equal([2, 3, 4, 5], Offered(room));
        Finish(room, 2);
        // Slot 1 takes the free place at the end, so the order no longer follows the ids and can't
        // be worked out again from the table. It has to be saved.
        Assert.Equal([3, 4, 5, 1], Offered(room));
        Story.SaveRoomData(room);

        Restart();
        Assert.Equal([3, 4, 5, 1], Offered(Enter()));
    }

    [Fact]
    public void ARoomReadBackKnowsItsTableItsPaidSkinsAndItsPlayedPlots()
    {
        (Story.BuildingID, Story.RoomID) = (2, 4);
        var room = Enter();
        // Marks the first plot as played; this must survive the restart and keep the plot from
        // being triggered again.
        room.CheckPlotTrigger()!.SetUnLock();
        Assert.False(room.GetSlot(3)!.IsAllActived());
        room.GetSlot(3)!.GetSkinItem(3)!.AddVideoCount();
        Story.SaveRoomData(room);
        DataManager.SaveUserData();
        // Room 4 of building 2 goes to that building's second file, and the save also leaves a
        // backup.
        Assert.True(Files.Exists("memory/persistent/roomdatabk_0_2_2.bin"));

        Restart();
        room = Enter();
        Assert.True(room.GetSlot(3)!.IsAllActived());
        // The saved skin records hold no building, room or slot id, so reading has to fill these
        // in from where the skin was found.
        Assert.All(room.GetSlot(3)!.SkinItems, skin => Assert.Equal((2, 4, 3), (skin.BuildingID, skin.RoomID, skin.SlotID)));
        Assert.Null(room.CheckPlotTrigger());
        foreach (var slot in room.RoomCfg!.SlotCfgs.Keys)
            Finish(room, slot);
        // The second plot comes due after every slot has been finished; before that, with plot 1
        // played, there was none to trigger.
        Assert.Equal(2, room.CheckPlotTrigger()?.ID);
    }

    /// <summary>
    /// Pins the exact saved text. Existing saves are read by these number keys, so a changed key
    /// would lose the value stored under it.
    /// </summary>
    [Fact]
    public void ARoomIsSavedUnderItsKeys()
    {
        var room = Story.GetCurrentRoom();
        // Asking for a slot that the table doesn't have must leave no record behind. Slots 1 and 2
        // are missing from the text too, because nothing asked for them.
        room.GetSlot(-1);
        room.GetSlot(3)!.GetSkinItem(2);
        Assert.Equal(
            """{"1":1,"2":true,"3":{"3":{"1":3,"2":0,"3":0,"4":[{"1":2,"2":0}]}},"4":{"1":{"1":1,"2":false},"2":{"1":2,"2":false}},"5":false}""",
            Saved(room));
        Assert.Equal("""{"1":0,"2":1,"3":1,"4":{"0":{"1":0,"2":{"1":{"1":1,"2":true},"2":{"1":2,"2":false}}}}}""", Saved(Story));
    }

    [Fact]
    public void ARoomIsSavedEvenWhenTheEarlierRoomsOfItsFileAreLost()
    {
        // Room 3 is played while rooms 1 and 2 of the same file are untouched, so it must be found
        // by its id and not by its place.
        Story.RoomID = 3;
        Finish(Enter(), 1);
        Story.SaveRoomData(Enter());
        // These bytes are no readable room file, so the finished slot has to come from the backup.
        Files.Files[FirstFile.Path] = [1, 2, 3];

        Restart();
        Assert.Equal(1, Story.GetRoom(StoryBuildingType.Main, 1, 3).GetActivedSlotsCount());
    }

    [Fact]
    public void AFailedRoomWriteIsLoggedAndMadeGoodByTheNextSaveOfThePlayer()
    {
        Finish(Enter(), 1);
        // With every write refused, the save must log the failure and return rather than throw.
        Files.RefusesWrite = _ => true;
        Story.SaveRoomData(Enter());
        Assert.Contains(LogLines, line => line.Contains(FirstFile.Path));
        Files.RefusesWrite = _ => false;
        // The room itself is not saved again here. It comes back after the restart because saving
        // the player also writes the room whose write failed.
        DataManager.SaveUserData();

        Restart();
        Assert.Equal(1, Enter().GetActivedSlotsCount());
    }

    /// <summary>
    /// Puts wrong types, nulls and an undefined status into the main file. The first restart must
    /// use the backup; the second has none and must still give usable slots.
    /// </summary>
    [Theory]
    [InlineData("""{"1":1,"2":true,"3":{"2":null}}""")]
    [InlineData("""{"1":1,"2":true,"3":{"2":7}}""")]
    [InlineData("""{"1":1,"2":true,"3":{"2":{"1":"x","2":2,"3":1},"3":{"1":[],"2":2,"3":1}}}""")]
    [InlineData("""{"1":1,"2":true,"3":{"2":{"1":2,"2":9,"3":1}}}""")]
    [InlineData("""{"1":1,"2":true,"3":[]}""")]
    [InlineData("""{"1":"x","2":true,"3":{}}""")]
    public void ADamagedSlotOrRoomGivesWayToTheBackupAndElseReadsAsValidOnes(string room)
    {
        Finish(Enter(), 1);
        Story.SaveRoomData(Enter());
        var backup = Files.Read(FirstFile.BackupPath);
        Put(FirstFile, $$"""{"1":{{room}}}""");

        Restart();
        Assert.Equal(1, Enter().GetActivedSlotsCount());
        // The backup must stay as it was: copying the damaged main file over it would destroy the
        // last good record.
        Assert.Equal(backup, Files.Read(FirstFile.BackupPath));

        // Without a backup, every slot that the room draws must still know its table.
        Files.Files.TryRemove(FirstFile.BackupPath, out _);
        Restart();
        var read = Enter();
        // Checks for the very same table object, so a slot rebuilt with a config of its own would
        // fail.
        Assert.All(read.RoomCfg!.SlotCfgs.Values, cfg => Assert.Same(cfg, read.GetSlotData(cfg).SlotCfg));
        Assert.All(read.Slots.Values, slot => Assert.True(Enum.IsDefined(slot.Status)));
    }

    // Every save of a room file writes each of its rooms whole, so a room or a value that the backup holds and the main
    // file lacks was lost from it.
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"1":{"1":1,"2":true}}""")]
    [InlineData("""{"1":{"1":1,"2":true,"3":{"1":{"1":1}},"4":{},"5":false}}""")]
    public void ARoomFileThatLacksWhatItsBackupHoldsGivesWayToIt(string main)
    {
        Finish(Enter(), 1);
        Story.SaveRoomData(Enter());
        var backup = Files.Read(FirstFile.BackupPath);
        Put(FirstFile, main);
        // Kept so that the copy set aside can be compared: the damaged file must be preserved
        // unchanged.
        var damaged = Files.Read(FirstFile.Path);

        Restart();
        Assert.Equal(1, Enter().GetActivedSlotsCount());
        Assert.Equal(backup, Files.Read(FirstFile.BackupPath));
        Assert.Equal(damaged, Files.Read(Assert.Single(Files.Files.Keys, path => path.Contains(".unreadable-"))));
    }

    // What the player has in a room is never taken away by the game: a slot's or a plot's record, the skin a finished
    // slot wears, a skin's record and whether it was paid for. A main copy that holds less of it than the backup, each
    // time by one byte or one member, lost it there.
    [Theory]
    [InlineData("\"1\":{\"1\":1,\"2\":2,\"3\":1,", "\"1\":{\"1\":1,\"2\":2,\"3\":0,")]
    [InlineData("{\"1\":3,\"2\":1}", "{\"1\":3,\"2\":0}")]
    [InlineData("{\"1\":3,\"2\":1}", "{\"1\":2,\"2\":1}")]
    [InlineData("{\"1\":3,\"2\":1},", "")]
    [InlineData("\"1\":{\"1\":1,\"2\":2,\"3\":1,\"4\":[{\"1\":3,\"2\":1},{\"1\":1,\"2\":0},{\"1\":2,\"2\":0}]},", "")]
    [InlineData("\"4\":{\"1\":{\"1\":1,\"2\":true},", "\"4\":{")]
    public void WhatTheBackupHoldsOfTheRoomAndTheMainCopyLostIsReadFromTheBackup(string member, string damaged)
    {
        var (had, _) = PlayedRoomDamaged(member, damaged);
        var backup = Files.Read(FirstFile.BackupPath);

        Restart();
        // Compares the room's whole saved text, so a repair that brings back the one lost member
        // but drops another also fails.
        Assert.Equal(had, Saved(Story.GetCurrentRoom()));
        Assert.Equal(backup, Files.Read(FirstFile.BackupPath));
        Assert.Single(Files.Files.Keys, path => path.Contains(".unreadable-"));
    }

    // A file holds the rooms of its own range only: a room under the id of another file's would stand in for the one
    // that that file holds.
    [Fact]
    public void ARoomInTheFileOfAnotherRangeIsDamage()
    {
        Finish(Enter(), 1);
        Story.SaveRoomData(Enter());
        var room = Saved(Enter());
        var backup = Files.Read(FirstFile.BackupPath);
        // Guards the slice below, which cuts the first six characters, {"1":1, and puts an id of 4
        // in their place. The file then holds room 1 and a copy of it posing as room 4.
        Assert.StartsWith("""{"1":1,""", room, StringComparison.Ordinal);
        Put(FirstFile, $$"""{"1":{{room}},"4":{"1":4{{room[6..]}}}""");

        Restart();
        Assert.Equal(1, Enter().GetActivedSlotsCount());
        // The finished slot of the copy must not show up in room 4, whose own file was never
        // written.
        Assert.Equal(0, Story.GetRoom(StoryBuildingType.Main, 1, 4).GetActivedSlotsCount());
        Assert.Equal(backup, Files.Read(FirstFile.BackupPath));
        Assert.Single(Files.Files.Keys, path => path.Contains(".unreadable-"));
    }

    // Each damage is an id that names no row of the room's table, with no backup to stand in. The slot keeps a skin of
    // its own and stays finished, so that its gift is not given twice; a plot keeps whether it was played under the id
    // of its key; a record of no skin, no plot or no slot is left out, and the slot last finished is none.
    [Theory]
    [InlineData("\"1\":{\"1\":1,\"2\":2,\"3\":1,", "\"1\":{\"1\":1,\"2\":2,\"3\":7,", "worn")]
    [InlineData("\"1\":{\"1\":1,\"2\":2,\"3\":1,", "\"1\":{\"1\":1,\"2\":2,\"3\":-1,", "worn")]
    [InlineData("{\"1\":3,\"2\":1}", "{\"1\":8,\"2\":1}", "paid")]
    [InlineData("{\"1\":3,\"2\":1}", "{\"1\":0,\"2\":1}", "paid")]
    [InlineData("\"1\":{\"1\":1,\"2\":true}", "\"1\":{\"1\":9,\"2\":true}", "played")]
    [InlineData("\"1\":{\"1\":1,\"2\":true}", "\"9\":{\"1\":9,\"2\":true}", "plot")]
    [InlineData("\"3\":{\"1\":3,", "\"30\":{\"1\":30,", "slot")]
    [InlineData("\"6\":1", "\"6\":40", "finished")]
    public void ARoomIdThatNamesNoRowOfItsTableIsReadAsTheNearestValidOne(string member, string damaged, string value)
    {
        var (_, text) = PlayedRoomDamaged(member, damaged);
        // Without the backup, the values have to be mended from the damaged text itself.
        Files.Files.TryRemove(FirstFile.BackupPath, out _);

        Restart();
        var read = Story.GetCurrentRoom();
        var slot = read.GetSlot(1)!;
        // The tag picks what to check, and the damaged text goes into the failure message. In the
        // "paid" cases the record with the bad id is dropped, which leaves skins 1 and 2.
        Assert.True(value switch
        {
            "worn" => slot is { IsFinished: true, SelectedSkinID: 1 },
            "paid" => slot.SkinItems.Select(skin => skin.ID).SequenceEqual([1, 2]),
            "played" => read.Plots[1] is { ID: 1, IsUnlock: true },
            "plot" => read.Plots.Keys.SequenceEqual([2]),
            "slot" => !read.Slots.ContainsKey(30) && read.GetSlot(3) is { Status: SlotStatus.Locking },
            _ => read.NewlyFinishedSlot == 0,
        }, $"{value} from {text}");
        // Mending is not silent: the damage is logged, and a copy of the file is set aside.
        Assert.Contains(LogLines, line => line.Contains($"{FirstFile.Path} holds damaged values", StringComparison.Ordinal));
        Assert.Single(Files.Files.Keys, path => path.Contains(".unreadable-"));
    }

    [Fact]
    public void PreviousAndNewestRoomsCrossBuildings()
    {
        Assert.Null(Story.GetPrevRoom(Story.GetDefaultRoom()));
        var next = Story.GetRoom(StoryBuildingType.Main, 2, 1);
        // Asking for a room in building 2 doesn't make it the newest; that takes the building's
        // unlocking on the next line.
        Assert.Same(Story.GetDefaultRoom(), Story.GetNewestMainRoom());
        Story.GetStoryBuilding(StoryBuildingType.Main).GetBuildingData(2).IsUnlock = true;
        Assert.Same(next, Story.GetNewestMainRoom());
        // The room before the first one of building 2 is the last of building 1, which has four
        // rooms in this table.
        Assert.True(Story.GetPrevRoom(next) is { BuildingID: 1, ID: 4, IsFirstOpen: true });

        // There is no room 9, so the lookup logs it and falls back to the building's first room.
        Assert.Same(next, Story.GetRoom(StoryBuildingType.Main, 2, 9));
        Assert.Contains(LogLines, line => line.Contains("lost room config: Main_2_9"));
    }

    [Fact]
    public void TheSlotConditionsFollowASlotFromBuyableToDecorated()
    {
        var conditions = ConditionBase.Parse("Slot_0_1_1_2|SlotUnlocked_0_1_1_2|Slot_0_1_2_2");
        // A lazy query that calls Trigger again at each comparison below. Turning it into a list
        // would freeze the first answers.
        var holding = conditions.Select(condition => condition.Trigger());
        Assert.Equal([true, false, false], holding);
        Enter().ActivateSlot(Enter().GetSlot(2)!);
        Assert.Equal([false, true, false], holding);
        // The first two conditions name room 1, so they stop holding once another room is current.
        Story.RoomID = 2;
        Assert.Equal([false, false, false], holding);
    }

    [Fact]
    public void MalformedItemsOfTheTableAreSkippedAndACallerLeavesTheStage()
    {
        // Slot 2 appears twice: it keeps its first place and takes the later price of 4. The row
        // without an id becomes slot 1, and the row with id 0 is dropped.
        var room = new RoomCfg(TLJsonObject.Parse("""
            {"SlotCfgs":[{"SlotID":2},{"PreIDs":"2,x,3","Position":"5","SkinCfgs":[{"Position":"5||1,2"}]},{"SlotID":2,"Price":4},{"SlotID":0}],
             "ProtCfgs":[{"StepCfgs":[{"Event":"CallRing","ActiveRole":2,"LeftRole1":"oops","LeftRole2":"2-1","RightRole3":"10-2"}]}]}
            """)!.DictionaryValue()!);
        var slot = room.SlotCfgs[1];
        var step = room.PlotCfgs[1].GetPlotStepCfg(1)!;

        Assert.Equal([(2, 4), (1, 0)], room.SlotCfgs.Values.Select(each => (each.ID, each.Price)));
        Assert.Equal([2, 3], slot.PreIDs);
        // A lone number is no valid slot position and gives zero, whereas in a skin's list,
        // checked next, it gives x with y at 0. An empty entry there becomes a zero point and is
        // not skipped, so later points keep their index.
        Assert.Equal(Vector2.Zero, slot.Postion);
        Assert.Equal([new(5, 0), new(0, 0), new(1, 2)], slot.SkinItemCfgs[0].Positions);
        // The unreadable role is dropped. Of the two readable ones the caller is taken off the
        // stage, which leaves one.
        Assert.Equal((new RoleCfg(RoleID.Dad, RoleStatus.Happy), 1, 2), (step.CallingRole, step.RoleCfgs.Count, step.GetActorPos()));
    }

    // As the room view does, this asks for every slot.
    private static RoomData Enter()
    {
        var room = Story.GetCurrentRoom();
        // Asking for a slot creates its record, so the text saved afterwards holds every slot of
        // the table.
        foreach (var slot in room.RoomCfg!.SlotCfgs.Values)
            room.GetSlot(slot);
        return room;
    }

    /// <summary>
    /// Activates the slot and gives it skin 1. The result is the gift that finishing this slot
    /// brings, or null if it brings none.
    /// </summary>
    private static IReadOnlyList<RewardCfg>? Finish(RoomData room, int slotID)
    {
        room.ActivateSlot(room.GetSlot(slotID)!);
        return room.SelectSkin(slotID, 1, checkReward: true);
    }

    /// <summary>
    /// The first room played (a slot finished, a skin paid for, a plot played) and saved, and then its main copy damaged
    /// as given: the room as saved, and the damaged text.
    /// </summary>
    private static (string Had, string Text) PlayedRoomDamaged(string member, string damaged)
    {
        var room = Enter();
        Finish(room, 1);
        room.GetSlot(1)!.GetSkinItem(3)!.AddVideoCount();
        Assert.True(room.GetSlot(1)!.IsAllActived());
        room.CheckPlotTrigger()!.SetUnLock();
        Story.SaveRoomData(room);
        var had = Saved(room);
        var text = had.Replace(member, damaged, StringComparison.Ordinal);
        // Guards the test data: if the saved form changed so that the member no longer matched,
        // nothing would be damaged and the callers would prove nothing.
        Assert.NotEqual(had, text);
        Put(FirstFile, $$"""{"1":{{text}}}""");
        return (had, text);
    }

    /// <summary>
    /// Not for a complete room: GetShowSlots gives null there, and Select would throw.
    /// </summary>
    private static IEnumerable<int> Offered(RoomData room) => room.GetShowSlots()!.Select(slot => slot.ID);

    /// <summary>Two buildings of four like rooms, with a slot for each list of prerequisites.</summary>
    private void UseRooms(params string[] prerequisites)
    {
        // Slot ids start at 1 and the array at 0. The arguments "", "", "1,2" give three slots,
        // the third needing the first two.
        var slots = Each(prerequisites.Length, id => $$"""{"SlotID":{{id}},"PreIDs":"{{prerequisites[id - 1]}}","SkinCfgs":{{Skins}}}""");
        // The row with id -1 is one that reading has to pass over. The first plot has no id and is
        // read as plot 1.
        var rooms = Each(4, id => $$"""{"RoomID":{{id}},"SlotCfgs":[{"SlotID":-1},{{slots}}],"ProtCfgs":[{},{"PlotID":2,"Trigger":1}]}""");
        var buildings = Each(2, id => $$"""{"BuildingID":{{id}},"RoomCfgs":[{{rooms}}]}""");
        Assets = Assets.WithText(StoryBuildingCfg.AddressOf(StoryBuildingType.Main), $$"""{"BuildingType":0,"BuildingCfgs":[{{buildings}}]}""");
        // The restart makes the game read the new table, so rooms fetched before this call are out
        // of date.
        Restart();

        static string Each(int count, Func<int, string> row) => string.Join(',', Enumerable.Range(1, count).Select(row));
    }
}
