/*
 * Pictures the race in its stages. Nearly every page lays out a race with RaceVerbs.LayOutRace in
 * the game's setup, giving the levels won by five racers, and then shows a pop-up that reads it.
 * Result and Cup make the settlement and streak pages from a few arguments. Changes that a pop-up
 * should animate, such as new wins, come after the layout and before the pop-up is shown.
 */
using Game.ActivityData;

namespace Tool.Gallery.Pages;

/// <summary>The race: its standings still, moving, revealed and at the finish; its start, results, cups, strip and bubble.</summary>
public sealed class RacePages : IGalleryPages
{
    private const int Start = 40;

    public IEnumerable<GalleryPage> Pages =>
    [
        new(nameof(RaceAlert), studio =>
        {
            var game = studio.Game(() => RaceVerbs.LayOutRace(Start, [6, 8, 3, 6, 1], streak: 2, type: RaceChallengeType.IntervalRace3));
            game.Show(() => RaceAlert.Create(isActivityOpen: false));
            game.Wait(0.5f);
        }),
        new($"{nameof(RaceAlert)}-Moving", studio =>
        {
            var game = studio.Game(() => RaceVerbs.LayOutRace(Start, [3, 2, 4, 1, 0]));
            // The wins are added after the layout, so the standings have something to move when
            // they open. The first shot comes 0.9 seconds in, during the move, and Done at 3.9.
            game.WinRaceLevels(5, secondsApart: 600);
            game.Show(() => RaceAlert.Create(isActivityOpen: false));
            game.Wait(0.9f);
            studio.Shoot();
            game.Wait(3);
            studio.Shoot("Done");
        }),
        new($"{nameof(RaceAlert)}-Champion", studio =>
        {
            var game = studio.Game(() => RaceVerbs.LayOutRace(Start, [9, 14, 11, 5, 10], streak: 4, type: RaceChallengeType.ChampionRace));
            game.Show(() => RaceAlert.Create(isActivityOpen: false));
            game.Wait(0.5f);
        }),
        new($"{nameof(RaceAlert)}-Reveal", studio =>
        {
            var game = studio.Game(() => RaceVerbs.LayOutRace(Start, [0, 0, 0, 0, 0]));
            // The one standings page opened with isActivityOpen true, from a race where all stand
            // at 0. It waits for the pop-up to come to rest instead of for a fixed time.
            game.WaitForRest(game.Show(() => RaceAlert.Create(isActivityOpen: true)));
        }),
        new($"{nameof(RaceAlert)}-Finish", studio =>
        {
            var game = studio.Game(() => RaceVerbs.LayOutRace(Start, [12, 10, 13, 7, 9]));
            // The player's count comes first in the array, so 12 plus these two wins makes 14, the
            // count that finished racers have in the Result pages.
            game.WinRaceLevels(2, secondsApart: 0);
            game.Show(() => RaceAlert.Create(isActivityOpen: false));
            game.Wait(1.4f);
            studio.Shoot();
            game.Wait(0.9f);
            studio.Shoot("Home");
        }),
        new(nameof(RaceOpenAlert), studio =>
        {
            // All racers stand at 0 and firstOpen is set, as the race has only just been offered.
            var game = studio.Game(() => RaceVerbs.LayOutRace(Start, [0, 0, 0, 0, 0], firstOpen: true));
            game.Show(RaceOpenAlert.Create);
            game.Wait(1.2f);
        }),
        new($"{nameof(RaceOpenAlert)}-Champion", studio =>
        {
            var game = studio.Game(() => RaceVerbs.LayOutRace(Start, [0, 0, 0, 0, 0], streak: 3, type: RaceChallengeType.ChampionRace, firstOpen: true));
            game.Show(RaceOpenAlert.Create);
            game.Wait(1.2f);
        }),
        Result("Rank1", [14, 9, 12, 6, 3], streak: 1, RaceChallengeType.IntervalRace2),
        Result("Rank2", [14, 14, 12, 6, 3], streak: 2, RaceChallengeType.IntervalRace3),
        Result("Rank4", [14, 14, 14, 14, 3], streak: 0, RaceChallengeType.IntervalRace1),
        Result("Rank5", [14, 14, 14, 14, 14], streak: 3, RaceChallengeType.IntervalRace2),
        Result("Champion", [14, 9, 12, 6, 3], streak: 4, RaceChallengeType.ChampionRace),
        Cup("1", RaceChallengeType.IntervalRace1, streak: 0),
        Cup("3", RaceChallengeType.IntervalRace3, streak: 2),
        new("MainPlayAlert-Race", studio =>
        {
            var game = studio.Game(() => RaceVerbs.LayOutRace(Start, [5, 7, 5, 2, 6], type: RaceChallengeType.IntervalRace2));
            // The level is read inside the delegate, after the setup has run, and there must be a
            // next main level.
            game.Show(() => MainPlayAlert.Create(HomeAlerts.NextMainLevel!));
            game.Wait(1);
        }),
        new(nameof(RaceBubbleNode), studio =>
        {
            var game = studio.Game(() =>
            {
                // No race is laid out here. The page puts the player at level 20 in a prepared
                // room, sees the plots that are due, and then opens the bubble by clicking the
                // race's menu entry.
                RoomVerbs.PrepareRoom();
                DataManager.CurrentUser.UnlockedLevelID = 20;
                PlotVerbs.SeeDuePlots();
            });
            game.EnterRoom();
            game.Wait(1);
            game.Click(MainScene.Instance!.Menu.Entry<MainRaceItem>());
            game.Wait(0.2f);
        }),
    ];

    // The player is home at that rank, and the standings have shown it: the result closes the race and pays.
    private static GalleryPage Result(string variant, int[] levelsOn, int streak, RaceChallengeType type) =>
        new($"{nameof(RaceSettlementAlert)}-{variant}", studio =>
        {
            // With userTiesLast the player is placed behind everyone on the same count: 14, 14,
            // 12, 6, 3 gives rank 2, and five times 14 gives rank 5. This lets one array choose
            // the rank.
            var game = studio.Game(() => RaceVerbs.LayOutRace(Start, levelsOn, streak, type, userTiesLast: true));
            game.Show(RaceSettlementAlert.Create);
            game.Wait(1.6f);
        });

    /// <summary>
    /// The variant is one more than the streak passed in, since this race is won too: streak 0 goes
    /// with cup 1, and streak 2 with cup 3.
    /// </summary>
    private static GalleryPage Cup(string variant, RaceChallengeType type, int streak) => new($"{nameof(RaceStreakAlert)}-{variant}", studio =>
    {
        var game = studio.Game(() => RaceVerbs.LayOutRace(Start, [14, 2, 2, 2, 2], streak, type));
        // The player leads 14 to 2 and the race must be ended before the pop-up is created,
        // because it shows the outcome of a finished race.
        DataManager.CurrentUser.GetRaceData().EndRace();
        game.Show(RaceStreakAlert.Create);
        game.Wait(2);
    });
}
