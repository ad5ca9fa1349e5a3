/*
 * Pictures the pop-ups tied to a room's progress. Home starts a game with a given number of
 * finished slots and enters the room; OverRoom and Select build on it by opening a pop-up and
 * waiting for it. Pages with several stages call Home themselves and time their own shots. The
 * setup has to run before the room is entered, while pop-ups can be opened only afterwards, since
 * they go through MainScene.Instance.
 */
namespace Tool.Gallery.Pages;

/// <summary>The pop-ups of a room's progress, and the room selection, over the home screen.</summary>
public sealed class ProgressPages : IGalleryPages
{
    /// <summary>
    /// Passed as the finished count, this gives a completed room, which the finished, new area and
    /// building complete pages need.
    /// </summary>
    private const int AllSlots = StoryConstant.RoomMaxSlotCount;

    public IEnumerable<GalleryPage> Pages =>
    [
        new(nameof(MainDesignAlert), studio => OverRoom(studio, 0, room => MainDesignAlert.Create(room))),
        new(nameof(BuildingDesignAlert), studio => OverRoom(studio, 4, room => BuildingDesignAlert.Create(room))),
        new($"{nameof(BuildingDesignAlert)}-Finished", studio => OverRoom(studio, AllSlots, room => BuildingDesignAlert.Create(room))),
        new(nameof(NewAreaAlert), studio =>
        {
            var game = Home(studio, AllSlots);
            MainScene.Instance!.Story.ShowNewAreaAlert(DataManager.CurrentUser.StoryData.GetRoom(StoryBuildingType.Main, 1, 2));
            // Unlocking is shot at a fixed time, before the wait for the pop-up itself; the second
            // shot follows half a second after that wait ends.
            game.Wait(0.9f);
            studio.Shoot("Unlocking");
            game.WaitForAlert<NewAreaAlert>();
            game.Wait(0.5f);
            studio.Shoot();
        }),
        new(nameof(ComingSoonAlert), studio => OverRoom(studio, AllSlots, _ => ComingSoonAlert.Create())),
        new(nameof(BuildingCompleteAlert), studio =>
        {
            var game = Home(studio, AllSlots);
            // Hidden without animation, so the home screen's controls are not still leaving when
            // the first shot is taken.
            MainScene.Instance!.HideAllUI(ani: false);
            MainScene.Instance.ShowAlert(BuildingCompleteAlert.Create());
            game.Wait(0.5f);
            studio.Shoot("Ribbons");
            game.Wait(0.9f);
            studio.Shoot();
        }),
        new(nameof(TapContinueAlert), studio =>
        {
            var game = Home(studio, AllSlots);
            MainScene.Instance!.HideAllUI(ani: false);
            MainScene.Instance.ShowAlert(TapContinueAlert.Create());
            game.WaitForAlert<TapContinueAlert>();
        }),
        new(nameof(PremiumDecorationAlert), studio => OverRoom(studio, 4, _ => PremiumDecorationAlert.Create(RoomVerbs.PremiumSkin()))),
        new($"{nameof(PremiumDecorationAlert)}-Video", studio =>
        {
            var game = Home(studio, 4, level: 40);
            game.LoadVideo();

            // The news of the level reached comes first; the offer is shown alone.
            for (var news = 0; news < 5 && game.Alerts.Count > 0; news++)
            {
                // Always the first alert, as closing one changes the list; the second's wait gives
                // it time to go. The loop ends early when none are left and gives up after five.
                game.Alerts[0].CloseAction();
                game.Wait(1);
            }

            MainScene.Instance!.Alerts.Show(PremiumDecorationAlert.Create(RoomVerbs.PremiumSkin()));
            game.WaitForAlert<PremiumDecorationAlert>();
        }),
        new(nameof(BuildingSelectAlert), studio => Select(studio, finished: 4)),
        new($"{nameof(BuildingSelectAlert)}-Locked", studio =>
        {
            var game = Select(studio, finished: 4);
            var tabs = game.Alert<BuildingSelectAlert>()!.BuildingLists;
            // Picks the second tab, or the only one: five tabs give index 1, one tab gives index
            // 0. The list must not be empty.
            game.Click(tabs[Math.Min(1, tabs.Count - 1)].Entity);
            game.Wait(1);
        }),
        new($"{nameof(BuildingSelectAlert)}-ComingSoon", studio =>
        {
            var game = Select(studio, finished: AllSlots);
            var alert = game.Alert<BuildingSelectAlert>()!;

            // The coming-soon tab ends a list that is longer than it shows.
            var list = game.World.Screen.WorldToScreen(alert.Entity.Need("Container/UILeft/BuildingList").Position);
            // Drags from the list's own place on screen by 1200 along y, and the wait lets the
            // scrolling end before the last tab is clicked.
            game.Drag(list, list + new Vector2(0, 1200), seconds: 0.3f);
            game.Wait(1);
            game.Click(alert.BuildingLists[^1].Entity);
            game.Wait(1);
        }),
    ];

    /// <summary>
    /// When level is null, the unlocked level stays as PrepareSeenRoom left it. An explicit level
    /// is written after that call, so it has the last word.
    /// </summary>
    private static GameDriver Home(Studio studio, int finished, int? level = null)
    {
        var game = studio.Game(() =>
        {
            RoomVerbs.PrepareSeenRoom(finished);
            if (level is { } unlocked)
                DataManager.CurrentUser.UnlockedLevelID = unlocked;
        });
        game.EnterRoom();
        return game;
    }

    /// <summary>
    /// T is inferred from what create returns, and it is also the type waited for. The delegate
    /// runs only once the room is entered, so it receives the live RoomData; callers that don't
    /// need the room ignore it.
    /// </summary>
    private static void OverRoom<T>(Studio studio, int finished, Func<RoomData, T?> create)
        where T : AlertBase
    {
        var game = Home(studio, finished);
        MainScene.Instance!.Alerts.Show(create(MainScene.Instance.RoomData));
        game.WaitForAlert<T>();
    }

    private static GameDriver Select(Studio studio, int finished)
    {
        var game = Home(studio, finished);
        MainScene.Instance!.Alerts.ShowBuildingSelectAlert();
        game.WaitForAlert<BuildingSelectAlert>();
        game.Wait(0.3f);
        return game;
    }
}
