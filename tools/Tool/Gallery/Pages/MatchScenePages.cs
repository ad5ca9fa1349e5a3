/*
 * Photographs Match3D levels in their own scene. Each page opens the mode at a level, enters the
 * scene with a record for it, and waits before shooting, with four seconds for the pages that show
 * a resting pile. Records come either from the sample level or from the game's own level table.
 */
using Game.Puzzle;
using Match3D;

namespace Tool.Gallery.Pages;

/// <summary>
/// The Match3D scene: a level's pile at rest, the level whose toys are all one colour, the level with the most goals, a
/// full bar with its warning, and the start boosters' banner.
/// </summary>
public sealed class MatchScenePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new(nameof(Match3DScene), studio =>
        {
            var game = studio.Game(() => MatchVerbs.OpenMatch(level: 24));
            game.EnterMatchLevel(MatchVerbs.SampleMatchLevel(24));
            game.Wait(4);
            studio.Shoot();
        }),
        new($"{nameof(Match3DScene)}-OneColour", studio =>
        {
            var game = studio.Game(() => MatchVerbs.OpenMatch(level: 12));
            // The real table row is used here, so the page depends on level 12 being in it.
            game.EnterMatchLevel(new MPuzzleData(DataConfig.Instance.GetMLevelCfg(12)!));
            game.Wait(4);
            studio.Shoot();
        }),
        new($"{nameof(Match3DScene)}-FiveGoals", studio =>
        {
            var game = studio.Game(() => MatchVerbs.OpenMatch(level: 20));
            game.EnterMatchLevel(new MPuzzleData(DataConfig.Instance.GetMLevelCfg(20)!));
            game.Wait(4);
            studio.Shoot();
        }),
        new($"{nameof(Match3DScene)}-Start", studio =>
        {
            var game = studio.Game(() => MatchVerbs.OpenMatch(level: 30));
            var record = MatchVerbs.SampleMatchLevel(30);
            // The status and the boosters have to be on the record before the scene is entered
            // with it.
            record.Status = GameStatus.Initing;
            Match3DPlayAlert.AddBoosterForPuzzle(record.UsedBooster, BoosterID.Firework, UseBoosterStatus.Normal);
            Match3DPlayAlert.AddBoosterForPuzzle(record.UsedBooster, BoosterID.Sandglass, UseBoosterStatus.Normal);
            // Firework is added a second time with the AD status, so the record holds it from both
            // sources.
            Match3DPlayAlert.AddBoosterForPuzzle(record.UsedBooster, BoosterID.Firework, UseBoosterStatus.AD);
            game.EnterMatchLevel(record, rest: false);
            game.Wait(0.1f);
            // Twelve frames have eleven gaps of 0.12 seconds, so the strip spans about 1.3
            // seconds.
            studio.Strip(frames: 12, secondsApart: 0.12f);
        }),
    ];
}
