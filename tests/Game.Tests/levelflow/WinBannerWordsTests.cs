/*
 * Opens four celebration pop-ups in turn and gathers the faults that LabelFit finds in their
 * banner titles. Each entry of Banners pairs an optional preparation, handed to the game's setup,
 * with an action that opens the pop-up once the game is loaded. The test runs the whole table for
 * each language and screen size.
 */
using Match3D;
using static Harness.SampleLevels;

namespace Game.Tests;

/// <summary>The ribbon over a win, a finished level, a won toy box and a finished room, read against its stitching.</summary>
public sealed class WinBannerWordsTests
{
    private static readonly Dictionary<string, (Action? Prepare, Action<GameDriver> Open)> Banners = new()
    {
        ["level complete"] = (null, game => game.Show(() => LevelCompleteAlert.Create())),
        ["win"] = (null, game => game.Show(() => MainWinAlert.Create(Won(Cfg())))),
        ["toy box win"] = (() => MatchVerbs.OpenMatch(level: 5), game => game.Show(() => Match3DWinAlert.Create(MatchVerbs.SampleMatchLevel(4)))),
        ["room complete"] = (() => RoomVerbs.PrepareSeenRoom(StoryConstant.RoomMaxSlotCount), RoomComplete),
    };

    /// <summary>
    /// Four languages at two sizes make eight cases, each covering all the banners.
    /// </summary>
    public static TheoryData<TLLanguageType, int, int> Screens()
    {
        var cases = new TheoryData<TLLanguageType, int, int>();
        foreach (var language in new[] { TLLanguageType.English, TLLanguageType.Russian, TLLanguageType.Japanese, TLLanguageType.German })
        {
            cases.Add(language, 1920, 1080);
            cases.Add(language, 1024, 768);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheTitleKeepsBetweenTheRibbonsStitching(TLLanguageType language, int width, int height)
    {
        // Faults are collected across the banners, so one bad title does not hide the others.
        var faults = new List<string>();
        foreach (var (name, (prepare, open)) in Banners)
        {
            // Each banner gets a game of its own, disposed before the next is loaded.
            using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = prepare }.WithScreen(width, height));
            open(game);
            game.Wait(2);
            faults.AddRange(LabelFit.PictureFaults(game.World, "/Banner/Text ").Select(fault => $"{name}: {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void RoomComplete(GameDriver game)
    {
        // The room has to be entered first, since the alert is shown through MainScene.Instance.
        game.EnterRoom();
        MainScene.Instance!.ShowAlert(BuildingCompleteAlert.Create());
    }
}
