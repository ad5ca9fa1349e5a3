/*
 * Pictures the puzzle board in various levels and states, and the booster pop-ups over it. Simple
 * pages only enter a level, while Streak and FiveGoals build their own PuzzleData and enter the
 * scene directly. AfterClick and Show first enter a level, then press a button or open a pop-up.
 * User data such as the streak or booster stock is changed before the board is entered.
 */
using Game.Puzzle;

namespace Tool.Gallery.Pages;

public sealed class PuzzlePages : IGalleryPages
{
    /// <summary>
    /// Enum.GetValues sorts by value, so Skip(1) leaves out the lowest difficulty; the others get a
    /// page each.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        new(nameof(PuzzleScene), studio => studio.Game().EnterLevel(3)),
        new($"{nameof(PuzzleScene)}-Late", studio => studio.Game().EnterLevel(249)),
        new($"{nameof(PuzzleScene)}-ExitBelow", studio => studio.Game().EnterLevel(44)),
        .. from difficulty in Enum.GetValues<LevelDifficulty>().Skip(1)
           select new GalleryPage($"{nameof(PuzzleScene)}-{difficulty}", studio => studio.Game().EnterLevel(FirstLevel(difficulty))),
        new($"{nameof(PuzzleScene)}-FiveGoals", FiveGoals),
        new($"{nameof(PuzzleScene)}-Streak", Streak),
        new($"{nameof(PuzzleScene)}-Booster", studio => AfterClick(studio, "BtnBooster_101")),
        new($"{nameof(PuzzleScene)}-FreeBooster", studio => AfterClick(studio, "BtnBooster_101", atHammersUnlock: true)),
        new($"{nameof(PuzzleScene)}-Settings", studio => AfterClick(studio, "BtnSettingOpen")),
        new(nameof(BoosterStoreAlert), studio => Show(studio, () => BoosterStoreAlert.Create(Hammer, null))),
        new(nameof(BoosterUnlockAlert), studio => Show(studio, () => BoosterUnlockAlert.Create(Hammer))),
    ];

    /// <summary>
    /// Searches upwards from level 1. Levels without a config never match, and First throws if no
    /// level has the difficulty, so each one pictured must occur.
    /// </summary>
    private static int FirstLevel(LevelDifficulty difficulty) =>
        Enumerable.Range(1, DataConfig.TotalLevelNum).First(level => DataConfig.Instance.GetLevelCfg(level)?.Difficulty == difficulty);

    /// <summary>The gifts of a long win streak: the character throws its bombs onto the board and a move to the counter.</summary>
    private static void Streak(Studio studio)
    {
        var game = studio.Game();
        SampleLevels.CatchUp(90);
        // Five wins are recorded before the scene is entered, so the streak already stands when
        // the board opens.
        for (var wins = 0; wins < 5; wins++)
            DataManager.CurrentUser.GetStreakWinData().CheckLevelEnd(isWin: true);
        game.Enter<PuzzleScene>(SceneNames.Puzzle, new PuzzleData(90, LevelType.Main));
        game.Wait(0.6f);
        studio.Strip(frames: 12, secondsApart: 0.1f);
    }

    /// <summary>More goals than the panel was drawn for.</summary>
    private static void FiveGoals(Studio studio)
    {
        var game = studio.Game();
        SampleLevels.CatchUp(30);
        // Six rows of eight, alternating two patterns. No two neighbours share a colour, across or
        // down, so the board starts without a ready match.
        var rows = Enumerable.Range(0, 6).Select(row => row % 2 == 0 ? "R G B Y R G Y B" : "B Y R G Y B R G");
        // The text has nine lines: moves, goals, the six rows and a bottom row of eight boxes, of
        // which the goal asks for four. The 30 is the level caught up to above.
        var level = LevelText.ToLevel(string.Join('\n', ["moves 25", "goals Red:20 Green:20 Blue:20 Yellow:20 Box:4", .. rows, "Box Box Box Box Box Box Box Box"]), 30);
        game.Enter<PuzzleScene>(SceneNames.Puzzle, new PuzzleData(level));
        game.Wait(2);
    }

    /// <summary>
    /// Looked up on every use, so it follows the current user instead of holding a booster from an
    /// earlier page's game.
    /// </summary>
    private static Booster Hammer => DataManager.CurrentUser.BoosterData.GetBooster(BoosterID.Hammer);

    /// <summary>In a later level, or in the hammer's first, where it is free.</summary>
    private static void AfterClick(Studio studio, string button, bool atHammersUnlock = false)
    {
        var game = studio.Game(() => Hammer.Add(2));
        // Without the flag the level is 42; with it, the one named by the booster's own config.
        game.EnterLevel(atHammersUnlock ? Hammer.Cfgs.UnlockLevel : 42);
        game.Click(button);
        game.Wait(1);
    }

    /// <summary>
    /// A delegate, so that the alert is created, and Hammer read, only after the level has been
    /// entered.
    /// </summary>
    private static void Show(Studio studio, Func<AlertBase?> create)
    {
        var game = studio.Game();
        game.EnterLevel(42);
        game.Show(create);
    }
}
