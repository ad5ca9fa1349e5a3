namespace Tool.Gallery.Pages;

public sealed class HomePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new(nameof(MainScene), studio => Home(studio, level: 4)),
        new($"{nameof(MainScene)}-Events", studio => Home(studio, level: 90)),
    ];

    private static void Home(Studio studio, int level)
    {
        var game = studio.Game(() =>
        {
            DataManager.CurrentUser.UnlockedLevelID = level;
            PlotVerbs.SeeDuePlots();
        });
        game.Enter<MainScene>(SceneNames.Main);
        game.Enter<MainScene>(SceneNames.Main);
        game.Wait(2);
    }
}
