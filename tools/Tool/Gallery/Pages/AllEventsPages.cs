/*
 * Shows the home scene and what is reached from it while all events run. Each page begins with
 * Home, which loads the game with the events open and clears the first pop-ups, and then clicks
 * its way to its own screen. Pages with several stages shoot each of them under a suffix; the
 * others leave the single picture to the gallery.
 */
using Game.Puzzle;

namespace Tool.Gallery.Pages;

/// <summary>The screens that every live event shares, with all of them running at once.</summary>
public sealed class AllEventsPages : IGalleryPages
{
    private const string Variant = "AllEvents";

    public IEnumerable<GalleryPage> Pages =>
    [
        new($"{nameof(MainScene)}-{Variant}", studio => Home(studio)),
        new($"{nameof(ULMainAlert)}-{Variant}", studio => Home(studio, unlimited: true)),
        new($"{nameof(MainPlayAlert)}-{Variant}", studio =>
        {
            var (game, home) = Home(studio);
            game.Click(home.Menu.PlayButton);
            game.WaitForAlert<MainPlayBaseAlert>();
            game.Wait(1.5f);
        }),
        new($"{nameof(MainWinAlert)}-{Variant}", studio =>
        {
            var (game, home) = Home(studio);
            game.Click(home.Menu.PlayButton);
            var puzzle = game.StartLevel();
            game.WinWithMovesToSpare(puzzle);
            game.WaitUntil(() => game.Alert<MainWinAlert>() is not null, 90, "the win pop-up");
            game.Wait(1.1f);
            // Has to be taken before the taps below, which lead away from the win.
            studio.Shoot();

            // The level fills several of the treasure's steps, whose prizes come over the win in one row.
            for (var taps = 0; taps < 10 && game.Alert<MainRewardAlert>() is null; taps++)
            {
                game.ClickAt(Vector2.One);
                // Each tap gets up to 150 frames to bring the prizes before the next one; both
                // loops stop as soon as the pop-up is there, so no tap falls on it.
                for (var frame = 0; frame < 150 && game.Alert<MainRewardAlert>() is null; frame++)
                    game.Step();
            }

            game.WaitForAlert<MainRewardAlert>();
            game.Wait(0.5f);
            studio.Shoot("Prizes");
        }),
        new($"{nameof(QuitPuzzleAlert)}-{Variant}", studio =>
        {
            var (game, home) = Home(studio);
            AllEventsVerbs.OpenQuitWarning(game, home);
            // The same button is clicked three times: the first two clicks each lead to a picture,
            // and the third ends in the failed pop-up.
            game.Click("QuitPuzzleAlert/BtnQuit");
            game.Wait(1);
            studio.Shoot();
            game.Click("QuitPuzzleAlert/BtnQuit");
            game.Wait(1);
            studio.Shoot("Prize");
            game.Click("QuitPuzzleAlert/BtnQuit");
            game.WaitForAlert<MainFailedAlert>();
            game.Wait(1.5f);
            studio.Shoot("Retry");
        }),
        new($"{nameof(NCScene)}-{Variant}", studio =>
        {
            var (game, home) = Home(studio);
            game.Click(home.Menu.Entry<MainNCItem>());
            game.WaitForAlert<NCMainAlert>();
            game.Click("EnterBtn");
            game.WaitForScene<NCScene>();
            game.Wait(2);
        }),
    ];

    /// <summary>Home with every event running, once its chain of pop-ups has been closed.</summary>
    private static (GameDriver Game, MainScene Home) Home(Studio studio, bool unlimited = false)
    {
        // One clock serves both the game and the opening of the events, so the two agree on the
        // time.
        var clock = new ManualClock();
        // The game is loaded here and handed to the studio, rather than made by studio.Game,
        // because it needs this clock. The new Prepare replaces any that the setup had.
        var game = studio.Use(GameDriver.Load(studio.Setup.WithClock(clock) with { Prepare = () => AllEventsVerbs.OpenEveryEvent(clock, unlimited) }));
        game.LoadVideo();
        var home = game.Enter<MainScene>(SceneNames.Main);
        // The pop-ups would otherwise lie over the menu that the pages click.
        game.CloseHomeChain(home);
        return (game, home);
    }
}
