/*
 * Opens each pop-up at each screen size and compares the world boxes of what is drawn. Open brings
 * the game to the wanted page, and Drawings lists the visible graphics of a tree, once for the
 * coin counter and once for the rest of the alert. Any pair whose boxes share an area becomes a
 * line in the failure message.
 */
using Game.Puzzle;

namespace Game.Tests;

/// <summary>
/// The coin counter that the board's pop-ups show at the top of the screen stands clear of the level's card behind them and
/// of every part of the pop-up, its side offers and their timers too, at every shape of screen.
/// </summary>
public sealed class PopUpWalletLayoutTests
{
    /// <summary>
    /// Pages picks up new values by itself, but Open needs a case for each: a value without one
    /// opens the booster store.
    /// </summary>
    public enum Page
    {
        OutOfMovesWithRescuePack,
        OutOfMovesGuided,
        BoosterStore,
    }

    /// <summary>
    /// Three pages at four sizes make twelve cases.
    /// </summary>
    public static TheoryData<Page, int, int> Pages()
    {
        var cases = new TheoryData<Page, int, int>();
        foreach (var page in Enum.GetValues<Page>())
        {
            foreach (var (width, height) in new[] { (1920, 1080), (1280, 720), (1440, 1080), (2520, 1080) })
                cases.Add(page, width, height);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void TheCoinCounterCoversNoOtherControl(Page page, int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var alert = Open(game, page);
        game.Wait(2);
        Layout.Flush();

        var wallet = alert.Entity.AllInSubtree<MainCoinItem>().Single().Entity;
        var counter = Drawings(wallet);
        // An empty list would make the overlap query below pass without comparing anything.
        Assert.NotEmpty(counter);
        var hud = SceneBase.Current!.Entity.Subtree().Single(part => part.Name == nameof(LevelInfoLayer)).Need("TitleBG");
        // The counter is left out because it would overlap itself. The level pill belongs to the
        // scene and not to the alert, so it is added by hand.
        var others = Drawings(alert.Entity, skip: [wallet, alert.Entity.Need("ShadowLayer")]).Append((Name: "the level pill", Box: hud.Rect!.WorldBounds));

        // Both sides of the intersection must be above zero, so boxes that only share an edge are
        // no fault.
        var faults = from part in others
                     from piece in counter
                     where piece.Box.Intersect(part.Box) is { Width: > 0, Height: > 0 }
                     select $"the counter's {piece.Name} {piece.Box} covers {part.Name} {part.Box}";
        Assert.True(!faults.Any(), string.Join("\n", faults.Distinct()));
    }

    private static AlertBase Open(GameDriver game, Page page)
    {
        switch (page)
        {
            case Page.OutOfMovesWithRescuePack:
                var scene = game.EnterLevel(3);
                DataManager.CurrentUser.CoinData.SetTempNum(45);
                var rescue = game.Show(() => PlayOnAlert.Create(scene.PuzzleData));
                // Without a pack this page would pass while leaving the side offer untested.
                Assert.True(rescue.Entity.AllInSubtree<PlayOnCarousel>().Single().ProductCount > 0, "no rescue pack beside the offer");
                return rescue;
            case Page.OutOfMovesGuided:
                var guided = game.EnterLevel(2);
                // Leaves exactly one move, so that the next one runs the level out: with 20 left,
                // this adds -19.
                guided.PuzzleData.AddMoves(1 - guided.PuzzleData.Moves);
                game.PlayBestMove(guided);
                // The guide opens over the offer, so the page is ready only when the guide has
                // reached step 1.
                game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
                return game.Alert<PlayOnAlert>()!;
            default:
                game.EnterLevel(42);
                return game.Show(() => BoosterStoreAlert.Create(DataManager.CurrentUser.BoosterData.GetBooster(BoosterID.Hammer), null));
        }
    }

    /// <summary>Where the shown pictures and words of a tree fall, in world units, leaving out the given branches.</summary>
    private static List<(string Name, Box Box)> Drawings(Entity root, params Entity[] skip) =>
        [.. root.Subtree().Where(part => part.ActiveInHierarchy && part.Rect is not null && part.Get<Graphic>() is { Enabled: true, Color.A: > 0 }
                && !skip.Any(branch => part.IsWithin(branch)))
            .Select(part => (part.Name, part.Rect!.WorldBounds))];
}
