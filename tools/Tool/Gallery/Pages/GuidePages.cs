namespace Tool.Gallery.Pages;

/// <summary>Every step of each level tutorial, reached by tapping only where the tutorial points.</summary>
public sealed class GuidePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages => [new("Guides", Walk)];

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
