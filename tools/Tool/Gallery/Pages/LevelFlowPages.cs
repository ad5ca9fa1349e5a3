/*
 * Builds gallery pages for the pop-ups around a puzzle level: before play, on failing or quitting,
 * on the offer to play on, and on winning. Plain pages go through GalleryPage.Of or Skins, which
 * pair a function creating the alert with an optional one preparing the player; scripted pages
 * drive a GameDriver through waits, clicks and shots. The helpers write to the current user's
 * data, so that preparation has to run before the alert is created. WithVideo adds a loaded video
 * to a prepared player, and OfferVideo builds on it to leave a play-on alert open.
 */
using Game.Puzzle;
using static Harness.SampleLevels;

namespace Tool.Gallery.Pages;

public sealed class LevelFlowPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        .. Skins(difficulty => MainPlayAlert.Create(Cfg(difficulty)), WithBoosters),
        .. Skins(difficulty => MainFailedAlert.Create(Play(Cfg(difficulty, goals: "Blue:40 Doll:3"))), WithBoosters).SkipLast(1),
        .. Skins(difficulty => QuitPuzzleAlert.Create(Play(Cfg(difficulty)))),
        .. Skins(difficulty => PlayOnAlert.Create(NearlyWon(difficulty))),
        GalleryPage.Of(() => MainPlayAlert.Create(Cfg(id: 3, goals: "Yellow:20")), variant: "Locked"),
        GalleryPage.Of(() => MainPlayAlert.Create(Cfg(id: 7)), () => User.UnlockedLevelID = 7, "Free"),
        GalleryPage.Of(() => MainPlayAlert.Create(Cfg(goals: "Red:30 Green:25 Box:12 Doll:4 Honey:18")), WithBoosters, "FiveGoals"),
        GalleryPage.Of(() => CoinPlayAlert.Create(Cfg(goals: "Coin:1"))),
        GalleryPage.Of(() => ChallengeFailAlert.Create(Play(Cfg(LevelDifficulty.Challenge)))),
        GalleryPage.Of(NoLevelAlert.Create),
        GalleryPage.Of(() => MainWinAlert.Create(Won(Cfg(LevelDifficulty.Challenge), 165)), WithEvents, "Challenge"),
        GalleryPage.Of(() => MainWinAlert.Create(Won(Cfg(type: LevelType.UnlimitedLevels))), variant: "Unlimited"),
        GalleryPage.Of(() => MainWinAlert.Create(Won(Cfg(id: 22))), () => CatchUp(23), "Next"),
        new(nameof(MainPlayItem), ShowPlayButtons),
        new("MainPlayAlert-Video", studio =>
        {
            var game = WithVideo(studio);
            User.DoubleData.AddUnlimitedTime(1800);
            game.Show(() => MainPlayAlert.Create(Cfg(goals: "Red:30 Green:25 Box:12 Doll:4")));
            game.Wait(1);
            studio.Shoot();
            game.Click("SmallWatchButton");
            game.WatchAd();
            game.Wait(1.9f);
            studio.Shoot("Draw");
        }),
        new("PlayOnAlert-Video", studio =>
        {
            // OfferVideo returns without waiting, so the first shot falls 0.3 seconds after the
            // alert is shown and the second at 2.3 seconds.
            var game = OfferVideo(studio);
            game.Wait(0.3f);
            studio.Shoot("Extra");
            game.Wait(2);
            studio.Shoot();
        }),
        new("PlayOnAlert-RescueOver", studio =>
        {
            var game = studio.Game();
            game.Show(() => PlayOnAlert.Create(NearlyWon(LevelDifficulty.Normal)));
            // The clock jumps 61 seconds at once, and the short wait after it gives the open alert
            // time to respond.
            game.Clock.Advance(TimeSpan.FromSeconds(61));
            game.Wait(2);
        }),
        new(nameof(PlayOnExtraAdAlert), studio =>
        {
            var game = OfferVideo(studio);
            game.Click("BtnPlayOnAd");
            game.WatchAd();
            game.Wait(3.5f);
        }),
        new(nameof(LevelCompleteAlert), studio =>
        {
            var game = studio.Game();
            game.Show(() => LevelCompleteAlert.Create());
            game.Wait(1.1f);
        }),
        new(nameof(MainWinAlert), studio =>
        {
            var game = WithVideo(studio);
            // The player is put at 201, one past the level being won, just as the Next page pairs
            // level 22 with 23.
            CatchUp(201);
            game.Show(() => MainWinAlert.Create(Won(Cfg(id: 200))));
            game.Wait(1);
            studio.Shoot();
            game.Click("WatchVideo");
            game.WatchAd();
            studio.Strip(6, 0.4f, suffix: "Video");
            // The strip starts right after the key press, so its six frames, 0.12 seconds apart,
            // cover the first moments of what Escape sets off.
            game.Press(Key.Escape);
            studio.Strip(6, 0.12f, suffix: "Collect");
        }),
    ];

    private static UserData User => DataManager.CurrentUser;

    /// <summary>
    /// Makes one page per difficulty, in the order of the enum's values. Normal gets no variant
    /// name and the others use their own. A new highest value would add a page at the end, and a
    /// caller using SkipLast(1) would then drop that one instead.
    /// </summary>
    private static IEnumerable<GalleryPage> Skins<T>(Func<LevelDifficulty, T?> create, Action? prepare = null)
        where T : AlertBase => Enum.GetValues<LevelDifficulty>().Select(difficulty =>
        GalleryPage.Of(() => create(difficulty), prepare, difficulty == LevelDifficulty.Normal ? null : $"{difficulty}"));

    /// <summary>
    /// Level numbers here grow sixfold with the difficulty's value, 7, 42 and 252 for 0, 1 and 2,
    /// so the buttons carry numbers of different lengths.
    /// </summary>
    private static void ShowPlayButtons(Studio studio)
    {
        var game = studio.Game();
        var stage = PlainScene.Create().AlertLayer.Entity;
        (LevelCfg?, MainMenuLayer.State)[] looks =
        [
            .. Enum.GetValues<LevelDifficulty>().Select(difficulty => (Cfg(difficulty, 7 * (int)Math.Pow(6, (int)difficulty)), MainMenuLayer.State.Normal)),
            (Cfg(type: LevelType.UnlimitedLevels), MainMenuLayer.State.Normal),
            (Cfg(type: LevelType.UnlimitedLevels), MainMenuLayer.State.UnlimitedLevels),
            (Cfg(type: LevelType.NightmareChallenge), MainMenuLayer.State.NightmareChallenge),
            (null, MainMenuLayer.State.Normal),
            (Cfg(), MainMenuLayer.State.Normal),
        ];
        // Integer division puts three buttons in a row: index 4 gives column 0 and row 1, which is
        // (0, 0), and index 5 lands at (480, 0).
        foreach (var (index, (level, state)) in looks.Index())
        {
            // The unlimited time stays with the user once added, so it is granted just before the
            // last button loads. An entry placed after that look would take the grant away from
            // it.
            if (index == looks.Length - 1)
                User.DoubleData.AddUnlimitedTime(1800);
            stage.Holding(Presentation.LevelKit.PlayItem().At((index % 3 - 1) * 480, (1 - index / 3) * 300).As<MainPlayItem>(out var button));
            button.Reload(level, state);
        }

        game.Wait(1);
    }

    private static void WithBoosters()
    {
        User.UnlockedLevelID = 25;
        User.BoosterData.GetBooster(BoosterID.Rocket).Add(3);
        User.BoosterData.GetBooster(BoosterID.Bomb).Add(12);
        User.GetPuzzlePlayData().ChangeBoosterSelect(BoosterID.Rocket, true);
    }

    private static void WithEvents()
    {
        User.UnlockedLevelID = 200;
        User.DoubleData.AddUnlimitedTime(1800);
        User.GetMatchData().CheckOpen();
        User.GetDreamPassData().CheckOpen();
    }

    private static GameDriver WithVideo(Studio studio)
    {
        var game = studio.Game(() =>
        {
            // WithBoosters sets the unlocked level to 25, so the 200 has to come after it.
            WithBoosters();
            User.UnlockedLevelID = 200;
            User.BoosterData.GetBooster(BoosterID.Propeller).AddUnlimitedTime(5400);
        });
        game.LoadVideo();
        return game;
    }

    private static GameDriver OfferVideo(Studio studio)
    {
        var game = WithVideo(studio);
        StoreVerbs.OpenOffers();
        // The failures are recorded before the alert is created, so it opens on a player who
        // already has them.
        for (var failures = 0; failures < 3; failures++)
            User.GetPuzzlePlayData().AddFailedCount();
        game.Show(() => PlayOnAlert.Create(NearlyWon(LevelDifficulty.Normal)));
        return game;
    }

    /// <summary>
    /// Enters goal progress straight into the record instead of playing moves. The play-on count is
    /// the difficulty's numeric value, so the skins differ in that count too.
    /// </summary>
    private static PuzzleData NearlyWon(LevelDifficulty difficulty)
    {
        var play = Play(Cfg(difficulty));
        play.PlayOnCount = (int)difficulty;
        play.Goal.CheckGoalDisItems(GoalID.Red, 30);
        play.Goal.CheckGoalDisItems(GoalID.Green, 21);
        return play;
    }
}
