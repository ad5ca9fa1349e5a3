namespace Harness;

/// <summary>Following a level's tutorial as a player would: only where it points.</summary>
public static class GuideVerbs
{
    extension(GameDriver game)
    {
        /// <summary>Starts the level and waits until its tutorial shows its first step; null when none comes.</summary>
        public GuideAlert? EnterLevelWithGuide(int levelID, out PuzzleScene scene)
        {
            SampleLevels.CatchUp(levelID);
            var entered = scene = game.Enter<PuzzleScene>(SceneNames.Puzzle, new PuzzleData(levelID, LevelType.Main));
            game.WaitUntil(() => entered.Guides.Alert is null or { Step: > 0, IsAnimating: false } && entered.PuzzleData.Status == GameStatus.Playing, 5);
            game.Wait(0.5f);
            return entered.Guides.Alert;
        }

        /// <summary>
        /// Taps a board step where its hand is or else on a lit piece, a screen step on its tap target or else anywhere, and waits for the next step
        /// to settle or the tutorial to end.
        /// </summary>
        public void TapWhereGuidePoints(PuzzleScene scene, GuideAlert alert)
        {
            var step = alert.CurrentStepCfg!;
            if (step.IsPuzzle)
            {
                var lit = scene.Board.ElementLayer.All<ElementNode>().FirstOrDefault(view => view.IsOrder);
                game.ClickAtWorld(alert.Hand.Active ? alert.Hand.Entity.Position : lit?.Entity.Position ?? scene.Board.Container.Entity.Position);
            }
            else if (alert.ClickTarget is { } target)
            {
                game.Click(target);
            }
            else
            {
                // The first tap may only finish the typing.
                for (var taps = 0; taps < 2 && !alert.IsEnded && alert.Step == step.Step; taps++)
                {
                    game.ClickAtWorld(Vector3.Zero);
                    game.Wait(0.1f);
                }
            }

            game.WaitUntil(() => alert.IsEnded || (alert.Step != step.Step && !scene.Board.IsRepairingOrActioning()), 10,
                $"step {step.Step} of guide {alert.GuideCfg.ID} to pass");
            game.Wait(1);
        }
    }
}
