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

        /// <summary>Taps Play on the level-start pop-up, the big button or the small one, and waits for the board to rest.</summary>
        public PuzzleScene PressPlay()
        {
            game.Wait(0.5f);
            var play = game.Find("PlayButton") is { ActiveInHierarchy: true } big ? big : game.Find("SmallPlayButton")!;
            game.Click(play);
            var scene = game.WaitForScene<PuzzleScene>();
            game.Wait(2);
            game.Rest(scene);
            return scene;
        }

        /// <summary>Plays the best moves, with 150 more to spare so that the bot need not be clever, until the level is won.</summary>
        public void WinWithMovesToSpare(PuzzleScene scene)
        {
            scene.PuzzleData.AddMoves(150);
            for (var moves = 0; moves < 150 && scene.PuzzleData.Status == GameStatus.Playing; moves++)
                game.PlayBestMove(scene);
            if (scene.PuzzleData.Status != GameStatus.Completed)
                throw new InvalidOperationException($"Level {scene.PuzzleData.Level.LevelID} was not won.");
        }

        public void PlayBestMove(PuzzleScene scene)
        {
            scene.Board.TilePage.CheckMatchEnable();
            game.ClickCell(scene, GreedyPlayer.Choose(scene.Board) ?? throw new InvalidOperationException("The board takes no move."));
            game.Rest(scene);
        }
    }
}
