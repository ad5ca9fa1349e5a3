namespace Tool.Gallery.Pages;

/// <summary>Every step of each level tutorial, reached by tapping only where the tutorial points.</summary>
public sealed class GuidePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages => [new("Guides", Walk), new("Guides-PlayOn", PlayOn), new("Guides-OutBoosters", OutBoosters)];

    /// <summary>The free first continue.</summary>
    private static void PlayOn(Studio studio)
    {
        var game = studio.Game();
        var scene = game.EnterLevel(2);
        scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);
        game.PlayBestMove(scene);
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
        game.Wait(1.5f);
        studio.Shoot();
    }

    /// <summary>The pre-level boosters over the start of their first level.</summary>
    private static void OutBoosters(Studio studio)
    {
        var game = studio.Game();
        var scene = game.EnterLevel(6);
        SampleLevels.CatchUp(7);
        scene.Win.ShowPlayAlert(DataConfig.Instance.GetLevelCfg(7));
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
        game.Wait(1.5f);
        studio.Shoot();
    }

    private static void Walk(Studio studio)
    {
        studio.Game().World.MakeCurrent();
        var levels = DataConfig.Instance.GuideCfgs.GetGuideCfgByScene(GuideScene.Puzzle)
            .Select(guide => (guide.ID, guide.Level)).ToList();
        foreach (var (id, level) in levels)
        {
            var game = studio.Game();
            if (game.EnterLevelWithGuide(level, out var scene) is not { } alert)
                continue;

            while (!alert.IsEnded)
            {
                game.Wait(1);
                studio.Shoot($"{id}-step{alert.Step}");
                game.TapWhereGuidePoints(scene, alert);
            }

            game.Wait(1);
            studio.Shoot($"{id}-after");
        }
    }
}
