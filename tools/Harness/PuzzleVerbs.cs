using Game.Puzzle;

namespace Harness;

/// <summary>Playing a level in the real puzzle scene, by clicks.</summary>
public static class PuzzleVerbs
{
    extension(GameDriver game)
    {
        public PuzzleScene EnterLevel(int levelID)
        {
            SampleLevels.CatchUp(levelID);
            var scene = game.Enter<PuzzleScene>(SceneNames.Puzzle, new PuzzleData(levelID, LevelType.Main));
            game.Wait(2);
            game.Rest(scene);
            return scene;
        }

        public void ClickCell(PuzzleScene scene, TilePos cell) => game.ClickAtWorld(scene.Board.ElementLayer.GetElementAt(cell)!.Entity.Position);

        public void Rest(PuzzleScene scene)
        {
            game.Wait(0.5f);
            game.WaitUntil(() => scene.PuzzleData.Status != GameStatus.Playing || !(scene.Board.IsLock || scene.Board.IsRepairingOrActioning()), 30);
        }

        public void PlayBestMove(PuzzleScene scene)
        {
            scene.Board.TilePage.CheckMatchEnable();
            game.ClickCell(scene, GreedyPlayer.Choose(scene.Board) ?? throw new InvalidOperationException("The board takes no move."));
            game.Rest(scene);
        }
    }
}
