/*
 * Builds gallery pages for the Match3D pop-ups and for the level's side panel. Each page first
 * opens the mode for a player at a chosen level or energy, or shuts it with a low unlocked level,
 * and only then creates its alert, because the alerts are created against the current user's data.
 * Pages that need a click, a loaded video or several shots drive the game themselves. PlayOn makes
 * the stopped level behind the play-on alerts, and ShowHud runs the panel outside the real scene
 * by changing its record and refreshing it by hand.
 */
using Game.Analysis;
using Game.Puzzle;
using Match3D;
using Presentation;

namespace Tool.Gallery.Pages;

/// <summary>The Match3D mode's pop-ups, stores and its goals and clock.</summary>
public sealed class MatchPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        GalleryPage.Of(Match3DDescAlert.Create, () => MatchVerbs.OpenMatch(), "Open"),
        GalleryPage.Of(Match3DDescAlert.Create, Shut, "Locked"),
        GalleryPage.Of(() => Match3DPlayAlert.Create(isFailed: false), () => Boosters(MatchVerbs.OpenMatch(level: 14, energy: 60))),
        GalleryPage.Of(() => Match3DPlayAlert.Create(isFailed: true), () => MatchVerbs.OpenMatch(level: 11, energy: 12), "Failed"),
        GalleryPage.Of(() => Match3DPlayAlert.Create(isFailed: false), () => LockedBoosters(MatchVerbs.OpenMatch(level: 2, energy: 60)), "Locked"),
        GalleryPage.Of(() => PlayOn(MPuzzleData.PlayOnType.OutOfSpace, guided: false), () => MatchVerbs.OpenMatch(level: 20), "Space"),
        GalleryPage.Of(() => PlayOn(MPuzzleData.PlayOnType.OutOfTime, guided: true), () => MatchVerbs.OpenMatch(level: 2), "TimeGuided"),
        new("Match3DPlayOnAlert-SpaceVideo", studio =>
        {
            var game = studio.Game(() =>
            {
                MatchVerbs.OpenMatch(level: 20);
                // Set after OpenMatch, so that this value stands whatever level OpenMatch leaves.
                DataManager.CurrentUser.UnlockedLevelID = 200;
            });
            // The video is loaded before the alert is created, so the alert opens with it already
            // there.
            game.LoadVideo();
            game.Show(() => PlayOn(MPuzzleData.PlayOnType.OutOfSpace, guided: false));
            game.Wait(2);
            studio.Shoot();
        }),
        GalleryPage.Of(Match3DPauseAlert.Create, () => MatchVerbs.OpenMatch()),
        new("Match3DPauseAlert-Tip", studio =>
        {
            var game = studio.Game(() => MatchVerbs.OpenMatch());
            game.Show(Match3DPauseAlert.Create);
            game.Click("BtnMusic");
            game.Wait(2);
            studio.Shoot();
        }),
        GalleryPage.Of(
            () => MatchBoosterStoreAlert.Create(DataManager.CurrentUser.GetMatchBoosterData().GetBooster(BoosterID.Fan), null),
            () => MatchVerbs.OpenMatch(level: 9)),
        GalleryPage.Of(MatchEnergyStoreAlert.Create, () => MatchVerbs.OpenMatch(energy: 15)),
        GalleryPage.Of(MatchEnergyStoreAlert.Create, () =>
        {
            // OpenMatch comes first, so the level, the cached ad and the used free purchase below
            // are laid over its setup and not under it.
            MatchVerbs.OpenMatch(energy: 15);
            DataManager.CurrentUser.UnlockedLevelID = 40;
            DataManager.CurrentUser.AdData.CachedADSuccess = true;
            DataManager.CurrentUser.GetBatteryData().HasBuyFree = true;
        }, "Videos"),
        new("Match3DWinAlert", studio =>
        {
            // The player stands at level 8 while the alert is given level 7, as after a win that
            // has already moved the player on.
            var game = studio.Game(() => MatchVerbs.OpenMatch(level: 8));
            game.Show(() => Match3DWinAlert.Create(MatchVerbs.SampleMatchLevel(7)));
            game.Wait(2);
            studio.Shoot();
        }),
        new("Match3DWinAlert-BoxFull", studio =>
        {
            var game = studio.Game(() => MatchVerbs.OpenMatch(level: 8));
            var win = game.Show(() => Match3DWinAlert.Create(MatchVerbs.SampleMatchLevel(7)));
            game.Wait(2);
            // The handler is called directly with no event data, so this page works only while
            // OnPointerClick leaves its argument unread.
            win.OnPointerClick(null!);
            // Waiting on the bar's own values instead of a fixed time keeps the shot on a full bar
            // if the length of the animation changes.
            game.WaitUntil(() => win.Progress == win.ProgressMaxValue);
            game.Wait(0.5f);
            studio.Shoot();
        }),
        new("Match3DRewardAlert", studio =>
        {
            var game = studio.Game(() => MatchVerbs.OpenMatch(level: 21));
            game.Show(() => Match3DRewardAlert.Create(1));
            game.Wait(2.5f);
            studio.Shoot();
        }),
        new("MLevelInfoLayer", ShowHud),
    ];

    private static void Shut() => DataManager.CurrentUser.UnlockedLevelID = 5;

    /// <summary>
    /// The match argument carries no data into the body. Passing OpenMatch's result makes C# run
    /// OpenMatch first, so the boosters are added to a mode that is already set up.
    /// </summary>
    private static void Boosters(MatchData match)
    {
        var boosters = DataManager.CurrentUser.GetMatchBoosterData();
        boosters.GetBooster(BoosterID.Firework).Add(4);
        DataManager.CurrentUser.GetMPuzzlePlayData().ChangeBoosterSelect(BoosterID.Firework, true);
        _ = match;
    }

    /// <summary>Both start boosters held before their levels: each is locked and shows its count.</summary>
    private static void LockedBoosters(MatchData match)
    {
        var boosters = DataManager.CurrentUser.GetMatchBoosterData();
        boosters.GetBooster(BoosterID.Firework).Add(2);
        boosters.GetBooster(BoosterID.Sandglass).Add(1);
        _ = match;
    }

    /// <summary>
    /// Writes the reason for stopping into a new sample record before the alert is created from it.
    /// OutOfSpace also fills the tray to match; OutOfTime leaves the tray as the sample has it.
    /// </summary>
    private static Match3DPlayOnAlert? PlayOn(MPuzzleData.PlayOnType type, bool guided)
    {
        var record = MatchVerbs.SampleMatchLevel();
        record.PlayOnTypeData = type;
        if (type == MPuzzleData.PlayOnType.OutOfSpace)
            MatchVerbs.FillTray(record);
        return Match3DPlayOnAlert.Create(record, guided);
    }

    /// <summary>The panel on the left of the level, with a goal just done and the clock in its red band.</summary>
    private static void ShowHud(Studio studio)
    {
        var game = studio.Game(() => MatchVerbs.OpenMatch(level: 21));
        var scene = PlainScene.Create();
        var record = MatchVerbs.SampleMatchLevel();
        var draft = MatchHudTrees.LevelInfo().Anchored(0, 0.5f).At(200, 0);
        // The panel hangs beside the alert layer, under the same parent, before its component is
        // initialised with the record.
        draft.SetParent(scene.AlertLayer.Entity.Parent!);
        var layer = draft.Need<MLevelInfoLayer>();
        layer.Init(record);
        game.Wait(1);
        studio.Shoot();
        // Runs the level's clock down with no game time passing, until 40 or less remains. The
        // loop has no other exit, so it relies on UpdateTime lowering the remaining time.
        while (record.GetRemainTime() > 40)
        {
            record.UpdateTime();
            layer.UpdateTimeNode();
        }

        var first = record.Goal.GoalItems.Values.First();
        // Both of the goal's counts go up by one before the refresh, because UpdateGoalsNode is
        // handed only the ID and no new numbers.
        record.Goal.CheckGoalItems(first.ID, 1);
        record.Goal.CheckGoalDisItems(first.ID, 1);
        layer.UpdateGoalsNode(first.ID);
        game.Wait(0.5f);
        studio.Shoot("Late");
    }
}
