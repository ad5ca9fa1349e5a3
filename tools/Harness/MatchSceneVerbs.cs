using Match3D;

namespace Harness;

/// <summary>Playing a Match3D level in its real scene.</summary>
public static class MatchSceneVerbs
{
    extension(GameDriver game)
    {
        /// <summary>Goes straight to the scene with that attempt; with <paramref name="rest"/>, waits until it is in play and the pile has settled.</summary>
        public Match3DScene EnterMatchLevel(MPuzzleData record, bool rest = true)
        {
            record.Status = GameStatus.Initing;
            var scene = game.Enter<Match3DScene>(SceneNames.Match3D, record);
            if (rest)
                game.WaitUntil(() => scene.IsPuzzlePlaying, 10, "the level to start");
            return scene;
        }
    }
}
