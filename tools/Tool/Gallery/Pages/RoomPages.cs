/*
 * Pictures the rooms themselves: each room in each look, a slot being decorated, a finished room
 * built again, and the brush mode. Every page prepares its room in the game's setup and then
 * enters it, and the decorating and brush pages go on by clicking as a player would. SeeRoomAfter
 * belongs in that setup, as it must act before the room is entered.
 */
namespace Tool.Gallery.Pages;

public sealed class RoomPages : IGalleryPages
{
    private const int AllSlots = StoryConstant.RoomMaxSlotCount;

    public IEnumerable<GalleryPage> Pages =>
    [
        new("Room", EveryRoom),
        new(nameof(MainBuildingLayer), Decorate),
        new($"{nameof(MainBuildingLayer)}-Replay", studio =>
        {
            // As the game plays it: the next room is announced only after the replay and the room's last plot, so nothing
            // stands over the room as it is built again.
            var view = studio.Game(() => RoomVerbs.PrepareSeenRoom(finished: AllSlots)).EnterRoom();
            MainScene.Instance!.HideAllUI(ani: false);
            // The strip starts right after the reset, to catch the building from its beginning:
            // eight frames, 0.35 seconds apart.
            view.Skins.ResetBuilding();
            studio.Strip(8, 0.35f);
        }),
        new(nameof(MainBrushLayer), studio =>
        {
            var game = Brush(studio, finished: 5);
            game.Click("BuildRewardBar/Gift3");
            game.Wait(0.5f);
            studio.Shoot();
            game.Click("MainBrushLayer/ShadowLayer");
            // With five slots finished, slot 9 is still locked, while slot 5, clicked later, can
            // be changed. The shadow layer is clicked first to leave the gift's display.
            game.Click(MainScene.Instance!.Building.GetBrushSlot(9)!);
            studio.Shoot("Locked");
            game.Wait(2);
            game.Click(MainScene.Instance.Building.GetBrushSlot(5)!);
            game.PickSkin(3);
            game.Wait(1);
            studio.Shoot("Premium");
        }),
        new($"{nameof(MainBrushLayer)}-Finished", studio => Brush(studio, AllSlots)),
    ];

    private static void EveryRoom(Studio studio)
    {
        // A game is started before the rooms are listed, and ToList takes the whole list at once,
        // so the games started in the loop don't disturb it.
        studio.Game();
        foreach (var (building, room) in RoomVerbs.AllRooms().ToList())
        {
            foreach (var skin in Enumerable.Range(0, 4))
            {
                studio.Game(() =>
                {
                    // Skin 0 means no slot finished, and skins 1 to 3 a completed room. Room 2 of
                    // building 1 thus gives 1-2-Shabby and 1-2-Skin1 to 1-2-Skin3, each from a new
                    // game.
                    RoomVerbs.PrepareRoom(building, room, skin == 0 ? 0 : AllSlots, skin);
                    SeeRoomAfter(building, room);
                }).EnterRoom();
                studio.Shoot($"{building}-{room}-{(skin == 0 ? "Shabby" : $"Skin{skin}")}");
            }
        }
    }

    private static void Decorate(Studio studio)
    {
        var game = studio.Game(() =>
        {
            // One finished slot and five stars leave slot 2 open to buy. The clicks below depend
            // on their order: slot, price, skin, confirm.
            RoomVerbs.PrepareRoom(finished: 1);
            DataManager.CurrentUser.StarData.AddStar(5);
        });
        var view = game.EnterRoom();
        studio.Shoot();
        game.Click(view.GetUnlockedSlotButton(2)!);
        game.Wait(0.5f);
        studio.Shoot("Price");
        game.Click(view.GetUnlockedSlotCostItem()!);
        game.PickSkin(2);
        game.Wait(1);
        studio.Shoot("Choice");
        game.ConfirmSkin();
        studio.Strip(12, 0.24f, suffix: "Build");
    }

    /// <summary>
    /// Returns with the brush mode open, a second after its menu item was clicked.
    /// </summary>
    private static GameDriver Brush(Studio studio, int finished)
    {
        var game = studio.Game(() =>
        {
            RoomVerbs.PrepareRoom(finished: finished);
            SeeRoomAfter(1, 1);
        });
        game.EnterRoom();
        game.Click("MainRoomItem");
        game.Wait(1);
        return game;
    }

    // A finished room announces the next one unless that has been seen, and the announcement covers the room; these
    // pages are about the room itself.
    private static void SeeRoomAfter(int building, int room)
    {
        var rooms = RoomVerbs.AllRooms().ToList();
        var next = rooms.IndexOf((building, room)) + 1;
        // For the last room, next equals the count and nothing is marked. Otherwise the room at
        // that index is marked as already opened; the order is that of AllRooms, so it may lie in
        // the next building.
        if (next < rooms.Count)
            DataManager.CurrentUser.StoryData.GetRoom(StoryBuildingType.Main, rooms[next].Building, rooms[next].Room).IsFirstOpen = false;
    }
}
