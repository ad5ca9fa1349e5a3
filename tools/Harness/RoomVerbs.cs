namespace Harness;

/// <summary>Decorating a room: by clicks as a player does, or beforehand in the save.</summary>
public static class RoomVerbs
{
    /// <summary>Every room of the table that players can reach.</summary>
    public static IEnumerable<(int Building, int Room)> AllRooms() =>
        from building in DataConfig.Instance.GetStoryBuildingCfg(StoryBuildingType.Main)!.BuildingCfgs
        from room in building.ReleasedRoomCfgs
        select (building.ID, room.ID);

    /// <summary>The tutorials that the first room's first slots bring.</summary>
    public static readonly GuideID[] FirstRoomGuides = [GuideID.UnlockSlot, GuideID.NoStar, GuideID.NoStarUnlocked, GuideID.BuildingBrush];

    /// <summary>Makes a room the current one, with its first slots finished and the plots up to there seen.</summary>
    /// <param name="finished">How many slots; a number past the last finishes the room.</param>
    /// <param name="seenGuides">
    /// The home tutorials count as seen, so that they stay out of the way: the first room's, and the one that points at the
    /// Match3D button once the player's level opens the mode.
    /// </param>
    public static RoomData PrepareRoom(int buildingID = 1, int roomID = 1, int finished = 0, int skinID = 1, bool seenGuides = true)
    {
        if (seenGuides)
        {
            foreach (var guide in (GuideID[])[.. FirstRoomGuides, GuideID.MatchOpen])
                DataManager.CurrentUser.GuideData.DidFinishGuide((int)guide);
        }

        var room = OpenRoom(buildingID, roomID);
        while (finished-- > 0 && room.GetShowSlots() is [var slot, ..])
        {
            room.ActivateSlot(slot);
            room.SelectSkin(slot.ID, skinID, checkReward: false);
        }

        while (room.CheckPlotTrigger() is { } plot)
            plot.SetUnLock();
        return room;
    }

    /// <summary>
    /// Makes the first room the current one with <paramref name="finished"/> slots done, and marks every room as visited,
    /// so that a finished room does not announce the next one over what is shown.
    /// </summary>
    public static void PrepareSeenRoom(int finished)
    {
        PrepareRoom(finished: finished);
        foreach (var (building, room) in AllRooms())
            DataManager.CurrentUser.StoryData.GetRoom(StoryBuildingType.Main, building, room).IsFirstOpen = false;
    }

    /// <summary>The first skin of the current room that is paid for on top of its stars.</summary>
    public static SkinItem PremiumSkin() => DataManager.CurrentUser.StoryData.GetCurrentRoom().Slots.Values
        .SelectMany(slot => Enumerable.Range(1, 3).Select(slot.GetSkinItem))
        .First(skin => skin?.SkinItemCfg is { ExtraPrice: > 0 })!;

    /// <summary>Makes a room the current one, past the privacy notice and its first visit, with a record for every slot.</summary>
    public static RoomData OpenRoom(int buildingID, int roomID)
    {
        var story = DataManager.CurrentUser.StoryData;
        (story.BuildingID, story.RoomID) = (buildingID, roomID);
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;

        var room = story.GetCurrentRoom();
        room.IsFirstOpen = false;
        foreach (var cfg in room.RoomCfg!.SlotCfgs.Values)
            room.GetSlot(cfg);
        return room;
    }

    extension(GameDriver game)
    {
        /// <summary>Buys every slot that the room offers by clicks, and plays what follows; returns the plots that were told.</summary>
        public List<int> DecorateRoom(RoomData room)
        {
            var told = new List<int>();
            game.SettleRoom(told);
            while (room.GetShowSlots() is [var slot, ..])
            {
                game.BuySlot(slot.ID);
                game.ConfirmSkin();
                game.SettleRoom(told);
            }

            // The celebration and the closing plot may follow the last gift after a pause.
            game.WaitUntil(() => game.SettleRoom(told) && game.Alerts is [.., NewAreaAlert or ComingSoonAlert], 60, "the way on from the room");
            return told;
        }

        /// <summary>
        /// Plays what follows a step: each plot by taps, noting which it was, the design draft, gifts and the celebration, until the
        /// room takes taps again or the way on from a finished room is shown.
        /// </summary>
        private bool SettleRoom(List<int> told)
        {
            game.WaitUntil(() =>
            {
                if (game.Plot is { } plot)
                {
                    told.Add(plot.PlotData.ID);
                    game.PlayPlotToEnd();
                    return false;
                }

                switch (game.Alerts)
                {
                    case [.., NewAreaAlert { IsAnimating: false } or ComingSoonAlert { IsAnimating: false }]:
                        return true;
                    case [.., MainRewardAlert { IsAnimating: false }]:
                        game.ClickAtWorld(Vector3.Zero);
                        game.Wait(1);
                        return false;
                    case [.., { IsAnimating: false }]:
                        game.Press(Key.Escape);
                        game.Wait(1);
                        return false;
                }

                return !MainScene.Instance!.IsBusy && !MainScene.Instance.Building.IsBusy && game.CanClick(game.Find("MainRoomItem"));
            }, 120, "home to take taps again");
            return true;
        }

        /// <summary>Goes home at once, and waits for the menu and the slots' buttons to come in.</summary>
        public MainBuildingLayer EnterRoom()
        {
            var view = game.Enter<MainScene>(SceneNames.Main).Building;
            game.Wait(1);
            return view;
        }

        /// <summary>Goes home and opens the choice of rooms, as the menu's button does.</summary>
        public BuildingSelectAlert OpenRoomSelection()
        {
            game.EnterRoom();
            MainScene.Instance!.Alerts.ShowBuildingSelectAlert();
            return game.WaitForAlert<BuildingSelectAlert>();
        }

        /// <summary>Goes home and taps the room, which brings up its brushes.</summary>
        public MainBrushLayer OpenBrushes()
        {
            game.EnterRoom();
            game.Click("MainRoomItem");
            return game.WaitForAlert<MainBrushLayer>();
        }

        /// <summary>Taps a slot and pays for it, and waits for the choice of its skin.</summary>
        public void BuySlot(int slotID)
        {
            game.ClickWhenReady(() => View.GetUnlockedSlotButton(slotID));
            game.ClickWhenReady(View.GetUnlockedSlotCostItem);
            game.WaitUntil(() => View.Choice.IsShowing);
        }

        public void PickSkin(int skinID) => game.ClickWhenReady(() => View.Choice.Panel?.SkinNodes[skinID - 1].Entity);

        public void ConfirmSkin() => game.ClickWhenReady(View.GetSelectSkinConfirm);

        /// <summary>Waits for a control to come within reach and to rest, and taps it.</summary>
        public void ClickWhenReady(Func<Entity?> control)
        {
            game.WaitUntil(() => game.CanClick(control()));
            game.Wait(0.4f);
            // The video balloon may have drifted over it meanwhile, as a player would wait for it to pass.
            game.WaitUntil(() => game.CanClick(control()));
            game.Click(control()!);
        }
    }

    private static MainBuildingLayer View => MainScene.Instance!.Building;
}
