using Game.Puzzle;
using Match3D;

namespace Tool.Gallery.Pages;

/// <summary>
/// The in-level boosters in a level of the real scene, used from their buttons: the column in each of its states, the
/// bubble, the tip and the store that a tap can bring, and each booster at work, moment by moment.
/// </summary>
public sealed class MatchBoosterPages : IGalleryPages
{
    private const string Name = $"{nameof(Match3DScene)}-Boosters";

    // Past every unlock; level 5 has the spring free, the fan and the ice gun locked.
    private const int AllOpen = 24;
    private const int SpringFree = 5;

    public IEnumerable<GalleryPage> Pages =>
    [
        new(Name, studio =>
        {
            var (game, scene) = Level(studio, AllOpen, (BoosterID.Vacuum, 3), (BoosterID.Spring, 0), (BoosterID.Fan, 12), (BoosterID.Lcegun, 150));
            TapToys(game, scene, 2);
            studio.Shoot();
        }),
        new($"{Name}-Locked", studio =>
        {
            var (game, scene) = Level(studio, SpringFree, (BoosterID.Vacuum, 2), (BoosterID.Lcegun, 1));
            game.Click(scene.BoosterLayer.BoosterItems[BoosterID.Lcegun]);
            game.Wait(0.4f);
            studio.Shoot();
        }),
        new($"{Name}-SpringTip", studio =>
        {
            var (game, scene) = Level(studio, AllOpen, (BoosterID.Spring, 2));
            game.Click(scene.BoosterLayer.BoosterItems[BoosterID.Spring]);
            game.Wait(0.3f);
            studio.Shoot();
        }),
        new($"{Name}-Store", studio =>
        {
            var (game, scene) = Level(studio, AllOpen, (BoosterID.Fan, 0));
            game.Click(scene.BoosterLayer.BoosterItems[BoosterID.Fan]);
            game.WaitForAlert<MatchBoosterStoreAlert>();
            game.Wait(1);
            studio.Shoot();
        }),
        new($"{Name}-Vacuum", studio =>
        {
            var (game, scene) = Level(studio, AllOpen, (BoosterID.Vacuum, 3));
            TapToys(game, scene, 2, node => scene.PuzzleData.Goal.IsGoal(node.Element.Key));
            game.Click(scene.BoosterLayer.BoosterItems[BoosterID.Vacuum]);
            studio.Strip(9, 0.3f);
        }),
        new($"{Name}-Spring", studio =>
        {
            var (game, scene) = Level(studio, AllOpen, (BoosterID.Spring, 3));
            TapToys(game, scene, 4);
            game.Click(scene.BoosterLayer.BoosterItems[BoosterID.Spring]);
            studio.Strip(8, 0.1f, new Box(-760, -540, 1520, 420));
        }),
        new($"{Name}-Fan", studio =>
        {
            var (game, scene) = Level(studio, AllOpen, (BoosterID.Fan, 3));
            game.Click(scene.BoosterLayer.BoosterItems[BoosterID.Fan]);
            studio.Strip(8, 0.2f);
        }),
        new($"{Name}-IceGun", studio =>
        {
            var (game, scene) = Level(studio, AllOpen, (BoosterID.Lcegun, 3));
            game.Click(scene.BoosterLayer.BoosterItems[BoosterID.Lcegun]);
            studio.Strip(6, 0.08f);
            game.Wait(2);
            studio.Shoot("Frozen");
            game.WaitUntil(() => scene.PuzzleData.GetFreezeRemainTime() == 0, 12);
            studio.Strip(4, 0.15f, suffix: "Melting");
        }),
    ];

    /// <summary>A level of the scene in play, its pile at rest, with these boosters in hand and no guide to come.</summary>
    private static (GameDriver Game, Match3DScene Scene) Level(Studio studio, int level, params (BoosterID Id, int Count)[] boosters)
    {
        var game = studio.Game(() =>
        {
            MatchVerbs.OpenMatch(level);

            // The boosters' own guides would cover the column with their shadow; their pages are elsewhere.
            foreach (var guide in DataConfig.Instance.GuideCfgs.All)
                DataManager.CurrentUser.GuideData.DidFinishGuide(guide.ID);
            foreach (var (id, count) in boosters)
                DataManager.CurrentUser.GetMatchBoosterData().GetBooster(id).SetNum(count);
        });
        var scene = game.EnterMatchLevel(DataConfig.Instance.GetMLevelCfg(level) is { } row ? new MPuzzleData(row) : MatchVerbs.SampleMatchLevel(level));
        game.Wait(3);
        return (game, scene);
    }

    /// <summary>Taps toys that can be seen, of kinds not yet in the bar unless <paramref name="wanted"/> says otherwise.</summary>
    private static void TapToys(GameDriver game, Match3DScene scene, int count, Func<MElementNode, bool>? wanted = null)
    {
        var slots = scene.PuzzleData.MSlots;
        wanted ??= node => slots.All(element => element.Key != node.Element.Key);
        for (var tapped = 0; tapped < count && game.TapToy(scene, wanted); tapped++)
        {
        }
    }
}
