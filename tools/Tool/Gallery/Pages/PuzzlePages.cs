using Game.Puzzle;

namespace Tool.Gallery.Pages;

public sealed class PuzzlePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new(nameof(PuzzleScene), studio => studio.Game().EnterLevel(3)),
        new($"{nameof(PuzzleScene)}-Late", studio => studio.Game().EnterLevel(249)),
        .. from difficulty in Enum.GetValues<LevelDifficulty>().Skip(1)
           select new GalleryPage($"{nameof(PuzzleScene)}-{difficulty}", studio => studio.Game().EnterLevel(FirstLevel(difficulty))),
        new($"{nameof(PuzzleScene)}-Booster", studio => AfterClick(studio, "BtnBooster_101")),
        new($"{nameof(PuzzleScene)}-Settings", studio => AfterClick(studio, "BtnSettingOpen")),
        new(nameof(BoosterStoreAlert), studio => Show(studio, () => BoosterStoreAlert.Create(Hammer, null))),
        new(nameof(BoosterUnlockAlert), studio => Show(studio, () => BoosterUnlockAlert.Create(Hammer))),
    ];

    private static int FirstLevel(LevelDifficulty difficulty) =>
        Enumerable.Range(1, DataConfig.TotalLevelNum).First(level => DataConfig.Instance.GetLevelCfg(level)?.Difficulty == difficulty);

    private static Booster Hammer => DataManager.CurrentUser.BoosterData.GetBooster(BoosterID.Hammer);

    private static void AfterClick(Studio studio, string button)
    {
        var game = studio.Game(() => Hammer.Add(2));
        game.EnterLevel(42);
        game.Click(button);
        game.Wait(1);
    }

    private static void Show(Studio studio, Func<AlertBase?> create)
    {
        var game = studio.Game();
        game.EnterLevel(42);
        game.Show(create);
    }
}
