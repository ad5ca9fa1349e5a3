/*
 * Sets up gallery pictures of the lucky spin, the win streak and the daily win. Pages pairs page
 * names with routines that receive a Studio; a routine has it load a game with chosen progress,
 * opens a pop-up and lets a measured time pass. Routines that need several pictures call Shoot
 * themselves, while the others simply stop at the moment wanted. The roulette pages share Wheel,
 * which prepares spins, clock and video before the pop-up opens.
 */
using Game.ActivityData;
using Game.Puzzle;
using static Harness.SampleLevels;

namespace Tool.Gallery.Pages;

/// <summary>The lucky spin, the win streak and the daily win: every pop-up and panel, at rest and at its moments.</summary>
public sealed class SpinStreakPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new(nameof(RouletteAlert), studio => Wheel(studio, spins: 0)),
        new($"{nameof(RouletteAlert)}-Spin", studio =>
        {
            // Four spins are already used and the cooldown has run out, so the spin made here is
            // the fifth of the day and leads to the DailyLimit picture at the end.
            var (game, wheel) = Wheel(studio, spins: 4, rested: true);
            game.Click(wheel.BtnWatch);
            game.WatchAd();
            game.Wait(2.5f);
            studio.Shoot();
            // The pattern fails on null as well as on a running animation, so this one wait covers
            // both the arrival of the reward pop-up and its settling.
            game.WaitUntil(() => game.Alert<MainRewardAlert>() is { IsAnimating: false }, 20);
            game.Wait(0.5f);
            studio.Shoot("Prize");
            game.ClickAt(Vector2.One);
            game.WaitUntil(() => game.Alert<MainRewardAlert>() is { IsAnimating: false }, 20);
            game.Wait(0.5f);
            studio.Shoot("Pack");
            game.ClickAt(Vector2.One);
            // The wheel is shot again only once the reward pop-up is gone and the wheel is both
            // active and no longer busy; testing for the missing pop-up alone could catch it
            // mid-change.
            game.WaitUntil(() => game.Alert<MainRewardAlert>() is null && wheel.Active && !wheel.IsBusy, 20);
            game.Wait(1);
            studio.Shoot("DailyLimit");
        }),
        new($"{nameof(RouletteAlert)}-Cooldown", studio => Wheel(studio, spins: 2)),
        new($"{nameof(RouletteAlert)}-Loading", studio => Wheel(studio, spins: 0, video: false)),
        new(nameof(StreakWinAlert), studio =>
        {
            var game = studio.Game(() => SpinStreakVerbs.Streak(3, seen: false));
            game.Show(StreakWinAlert.Create);
            game.Wait(0.6f);
        }),
        GalleryPage.Of(StreakWinAlert.Create, () => SpinStreakVerbs.Streak(0), "NoStreak"),
        new($"{nameof(MainPlayAlert)}-Streak", studio =>
        {
            var game = studio.Game(() => SpinStreakVerbs.Streak(2));
            // The win is recorded on the loaded game's user, so it must follow studio.Game and
            // precede the pop-up, which then opens with a win fresh on top of the streak of 2.
            DataManager.CurrentUser.GetStreakWinData().CheckLevelEnd(isWin: true);
            game.Show(() => MainPlayAlert.Create(Cfg(id: 31)));
            game.Wait(0.65f);
            studio.Shoot();
            game.Wait(1);
            studio.Shoot("Filled");
        }),
        new($"{nameof(MainPlayAlert)}-StreakHard", studio =>
        {
            var game = studio.Game(() => SpinStreakVerbs.Streak(5));
            game.Show(() => MainPlayAlert.Create(Cfg(LevelDifficulty.Hard, id: 32)));
            game.Wait(1);
        }),
        new($"{nameof(MainFailedAlert)}-Streak", studio =>
        {
            var game = studio.Game(() => SpinStreakVerbs.Streak(4));
            DataManager.CurrentUser.GetStreakWinData().CheckLevelEnd(isWin: false);
            game.Show(() => MainFailedAlert.Create(Play(Cfg(id: 31))));
            game.Wait(0.7f);
            studio.Shoot();
            game.Wait(1.2f);
            studio.Shoot("Emptied");
        }),
        new(nameof(DailyWinAlert), studio =>
        {
            var game = studio.Game();
            game.FillCard(placed: 3, pending: true);
            game.WaitForRest(game.Show(DailyWinAlert.Create));
        }),
        new($"{nameof(DailyWinAlert)}-Empty", studio =>
        {
            var game = studio.Game();
            game.FillCard(placed: 0, pending: false);
            game.Show(DailyWinAlert.Create);
            game.Wait(1);
        }),
        new(nameof(DailyWinGainAlert), studio =>
        {
            var game = studio.Game();
            // The card is filled before the pop-up is created. The pop-up goes straight onto the
            // current scene's alert layer, and a PlainScene is made only when there is no current
            // scene.
            game.FillCard(placed: 2, pending: true);
            (SceneBase.Current ?? PlainScene.Create()).AlertLayer.ShowAlert(DailyWinGainAlert.Create());
            game.Wait(0.8f);
        }),
        new(nameof(DailyWinRewardAlert), studio =>
        {
            var game = studio.Game();
            game.FillCard(placed: 6, pending: false);
            game.Show(DailyWinRewardAlert.Create);
            game.Wait(1.6f);
        }),
    ];

    private static (GameDriver Game, RouletteAlert Wheel) Wheel(Studio studio, int spins, bool video = true, bool rested = false)
    {
        var game = studio.Game(() => SpinStreakVerbs.SpinToday(spins));
        // One second beyond the cooldown puts the clock clearly past its end. Without this step
        // the clock stays where the spins were set up, which is how the Cooldown page, with 2
        // spins, gets its picture.
        if (rested)
            game.Clock.Advance(TimeSpan.FromSeconds(VideoConstant.RouletteVideoCD + 1));
        // Skipped for the Loading page, so that its wheel opens with no video loaded.
        if (video)
            game.LoadVideo();
        var wheel = game.Show(RouletteAlert.Create);
        game.Wait(1);
        return (game, wheel);
    }
}
