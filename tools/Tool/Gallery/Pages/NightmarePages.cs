/*
 * Builds gallery pages for the nightmare challenge: its scene, reward boxes, roses and the
 * warnings on leaving a level. Open is the base of them all: it plays a number of wins into the
 * user's data, and Scene, Tip, Roses and Warning add what their pages need on top. The state lives
 * in the current user, reached through Night, so changes to it belong after Open and before the
 * alert or scene that should show them.
 */
using Game.ActivityData;
using Game.Analysis;
using Game.Puzzle;

namespace Tool.Gallery.Pages;

public sealed class NightmarePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new(nameof(NCScene), studio => Scene(studio, won: 0)),
        new($"{nameof(NCScene)}-Stage2", studio => Scene(studio, won: 5)),
        new($"{nameof(NCScene)}-Hop", studio =>
        {
            // The short settle catches the path while it is still showing the last win; the second
            // shot, two seconds later, shows where it ends.
            var game = Scene(studio, won: 5, arriving: true, settle: 0.45f);
            studio.Shoot();
            game.Wait(2);
            studio.Shoot("Start");
        }),
        new($"{nameof(NCScene)}-Tip", studio => Tip(studio, won: 9, stage: 3)),
        new($"{nameof(NCScene)}-Tip1", studio => Tip(studio, won: 2, stage: 1)),
        new($"{nameof(NCScene)}-Tip2", studio => Tip(studio, won: 5, stage: 2)),
        new($"{nameof(NCScene)}-TipLast", studio => Tip(studio, won: 12, stage: 3)),
        new(nameof(NCRewardAlert), studio =>
        {
            // The alert is not created here: the scene brings it up by itself after the third win,
            // which is why the settle time is long.
            var game = Scene(studio, won: 3, arriving: true, settle: 3.5f);
            studio.Shoot();
            game.ClickAt(Vector2.One);
            game.Wait(0.5f);
            studio.Shoot("Claim");
        }),
        new($"{nameof(NCRewardAlert)}-Last", studio =>
        {
            var game = Open(studio, won: 13);
            game.Show(() => NCRewardAlert.Create(3));
            game.Wait(2.5f);
        }),
        new($"{nameof(NCRoseAlert)}-Normal", studio => Roses(studio, roses: 1, video: true)),
        new($"{nameof(NCRoseAlert)}-NoVideo", studio => Roses(studio, roses: 0, video: false)),
        new($"{nameof(NCRoseAlert)}-Full", studio => Roses(studio, roses: 3, video: true)),
        new($"{nameof(NCMainAlert)}-Open", studio =>
        {
            var game = Open(studio, won: 0);
            game.Show(() => NCMainAlert.Create(isOpen: true));
            game.Wait(0.6f);
        }),
        new($"{nameof(NCMainAlert)}-Over", studio =>
        {
            var game = Open(studio, won: 0);
            // Closed before the alert is created, so that it opens on a challenge already over.
            Night.DidCloseStatue();
            game.Show(() => NCMainAlert.Create(isOpen: false));
            game.Wait(0.6f);
        }),
        new($"{nameof(MainPlayAlert)}-Nightmare", studio =>
        {
            var game = Open(studio, won: 5);
            game.Show(() => MainPlayAlert.Create(Night.CurrentLevelCfg));
            game.Wait(1);
        }),
        new($"{nameof(MainPlayAlert)}-NightmareFirst", studio =>
        {
            var game = Open(studio, won: 0);
            game.Show(() => MainPlayAlert.Create(Night.CurrentLevelCfg));
            game.Wait(1);
        }),
        new($"{nameof(QuitPuzzleAlert)}-Nightmare", studio => Warning(studio, () => QuitPuzzleAlert.Create(Playing()), "BtnQuit")),
        new($"{nameof(PlayOnAlert)}-Nightmare", studio => Warning(studio, () => PlayOnAlert.Create(Playing()), "BtnClose")),
    ];

    /// <summary>
    /// Looked up anew at each use, so it follows whichever user is current and keeps no data from
    /// an earlier page.
    /// </summary>
    private static NCData Night => DataManager.CurrentUser.GetNCData();

    /// <summary>
    /// A challenge with <paramref name="won"/> of its levels behind the player, and the boxes of the stages before the last
    /// win claimed. When <paramref name="arriving"/>, the path has yet to show the last win, as on the way back from it.
    /// </summary>
    private static GameDriver Open(Studio studio, int won, bool arriving = false) => studio.Game(() =>
    {
        DataManager.CurrentUser.UnlockedLevelID = 60;
        DataManager.CurrentUser.CoinData.AddCoin(1200);

        // The special offer that this level opens has had its day's showing, which would cover the scene.
        EventVerbs.SeeSpecialOffer();
        Night.CheckOpen();
        // Wins are replayed one at a time, so each stage's reward can be claimed as its last level
        // is passed. With three wins and arriving set, SynLevel runs after the second win and
        // before the third, which leaves the path one win behind; the third win's reward, if it
        // ends a stage, stays unclaimed. Arriving needs at least one win, or SynLevel is not
        // called at all.
        for (var level = 1; level <= won; level++)
        {
            if (arriving && level == won)
                Night.SynLevel();
            Night.DidNCLevelWin();
            if ((!arriving || level < won) && level == NCConstant.GetStageMaxLevel(NCConstant.GetStage(level)))
                Night.ClaimReward(NCConstant.GetStage(level));
        }

        // Without an arrival the path is brought level with all the wins, so the scene has none
        // left to show.
        if (!arriving)
            Night.SynLevel();
        Night.Save();
    });

    private static GameDriver Scene(Studio studio, int won, bool arriving = false, float settle = 1)
    {
        var game = Open(studio, won, arriving);
        game.Enter<NCScene>(SceneNames.Nightmare);
        game.Wait(settle);
        return game;
    }

    /// <summary>A box's bubble, with the marker on the level after the last win.</summary>
    private static void Tip(Studio studio, int won, int stage)
    {
        var game = Scene(studio, won);
        game.Click($"NCBoxAni{stage}");
        game.Wait(1);
    }

    private static void Roses(Studio studio, int roses, bool video)
    {
        var game = Open(studio, won: 0);
        // Spends lives until the wanted number is left, and stops early if UseLife refuses. It can
        // only lower the count, so asking for as many as the player starts with spends none.
        while (Night.RoseData!.Life > roses && Night.RoseData.UseLife())
        {
        }

        if (video)
        {
            // The setting goes in before the video is loaded, and both before the alert is
            // created.
            ScriptedSettings.Apply((FirebaseConstant.AdVideoLevel, 1));
            game.LoadVideo();
        }

        game.Show(() => NCRoseAlert.Create(TAPayScene.NCRoseStore));
        game.Wait(1);
    }

    /// <summary>
    /// Reads the challenge's current level when called. Both callers pass it inside the create
    /// function, so it runs after Open and ResetNCLevelID. The level is marked as moved, as one
    /// already under way.
    /// </summary>
    private static PuzzleData Playing() => new(DataConfig.Instance.GetNCLevelCfg(Night.CurrentTempID, Night.LevelRound)) { IsMoved = true };

    /// <summary>
    /// Shoots the alert as it first appears, then clicks the button named by refuse and shoots the
    /// warning that follows 0.2 seconds later.
    /// </summary>
    private static void Warning<T>(Studio studio, Func<T?> create, string refuse)
        where T : AlertBase
    {
        var game = Open(studio, won: 5);
        Night.ResetNCLevelID();
        game.Show(create);
        studio.Shoot();
        game.Click(refuse);
        game.Wait(0.2f);
        studio.Shoot("Warning");
        game.Wait(0.5f);
    }
}
