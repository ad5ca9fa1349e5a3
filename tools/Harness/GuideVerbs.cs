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
                game.TapAnywhereToPass(alert);
            }

            game.WaitUntil(() => alert.IsEnded || (alert.Step != step.Step && !scene.Board.IsRepairingOrActioning()), 10,
                $"step {step.Step} of guide {alert.GuideCfg.ID} to pass");
            game.Wait(1);
        }

        /// <summary>Taps the middle of the screen until the step passes, twice at most: the first tap may only finish the typing.</summary>
        public void TapAnywhereToPass(GuideAlert alert)
        {
            var step = alert.Step;
            for (var taps = 0; taps < 2 && !alert.IsEnded && alert.Step == step; taps++)
            {
                game.ClickAtWorld(Vector3.Zero);
                game.Wait(0.1f);
            }
        }
    }
}

/// <summary>Following a home tutorial as a player would: only where its hand, arrows or light point.</summary>
public static class HomeGuideVerbs
{
    extension(GameDriver game)
    {
        /// <summary>The home tutorial on screen, once its step has settled; null when there is none.</summary>
        public GuideAlert? WaitForHomeGuideStep(float timeout = 10)
        {
            game.WaitUntil(() => game.Alert<GuideAlert>() is null or { IsEnded: true } or { Step: > 0, WaitingNextType: GuideNextType.None }, timeout,
                "the home tutorial to show its step");
            game.Wait(1);
            return game.Alert<GuideAlert>() is { IsEnded: false } alert ? alert : null;
        }

        /// <summary>
        /// Taps the step's tap target, or anywhere when it has none. At the choice of a skin, taps the skin under the chosen
        /// arrow and then the button that the hand moves to. Waits for the next step or the end.
        /// </summary>
        /// <param name="lit">Which lit copy to tap, when the step lights several.</param>
        public void TapWhereHomeGuidePoints(GuideAlert alert, int skin = 1, int lit = 0)
        {
            var step = alert.Step;
            if (alert.IsStepSelect)
            {
                var toggles = alert.ClickTarget!.AllInSubtree<Toggle>();
                game.Click(toggles[skin - 1]);
                game.Wait(0.5f);
                game.ClickAtWorld(alert.Hand.Entity.Position);
            }
            else if (lit > 0)
            {
                game.Click(game.Find("GuideAlert/PanelTouch")!.Children[lit]);
            }
            else if (alert.ClickTarget is { } target)
            {
                // A lit choice of skins is picked from first; then the tap goes where the hand is.
                if (target.AllInSubtree<Toggle>() is [_, ..] toggles)
                {
                    game.Click(toggles[skin - 1]);
                    game.Wait(0.5f);
                }

                if (alert.Hand.Active)
                    game.ClickAtWorld(alert.Hand.Entity.Position);
                else
                    game.Click(target);
            }
            else
            {
                game.TapAnywhereToPass(alert);
            }

            game.WaitUntil(() => alert.IsEnded || alert.Step != step || alert.WaitingNextType != GuideNextType.None, 10,
                $"step {step} of guide {alert.GuideCfg.ID} to pass");
        }
    }
}
