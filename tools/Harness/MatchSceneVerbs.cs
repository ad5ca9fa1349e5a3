using Match3D;

namespace Harness;

/// <summary>Playing a Match3D level in its real scene, in from home and by taps on the toys that can be seen.</summary>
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

        /// <summary>Goes home, opens the level pop-up by its button and presses Play.</summary>
        public Match3DScene StartFromHome(int level, int energy = 100)
        {
            MatchVerbs.OpenMatch(level, energy);
            EventVerbs.GreetLadders();
            DataManager.SaveDataManager();
            game.Enter<MainScene>(SceneNames.Main);
            game.Wait(2);
            game.Click("MainMatch3DItem");
            var alert = game.WaitForAlert<Match3DPlayAlert>();
            game.ClickPlay(alert);
            var scene = game.WaitForScene<Match3DScene>();
            game.WaitUntil(() => scene.IsPuzzlePlaying, 10, "the level to start");
            game.Wait(2);
            return scene;
        }

        /// <summary>Taps the level pop-up's Play button, the big one or, when that is hidden, the small one.</summary>
        public void ClickPlay(Match3DPlayAlert alert) =>
            game.Click(alert.Find<TLNode>("PanelBase/PlayButton") is { Active: true } play ? play.Entity : alert.FindNode("PanelBase/SmallPlayButton").Entity);

        /// <summary>
        /// Taps a wanted toy that the camera's ray through the finger meets first, and waits for the bar to settle; false
        /// when no such toy is in reach.
        /// </summary>
        public bool TapToy(Match3DScene scene, Func<MElementNode, bool> wanted)
        {
            if (game.SeenToy(scene, wanted) is not { } pixel)
                return false;

            var controller = scene.TilePageLayer!;
            game.ClickAt(pixel);
            game.WaitUntil(() => !controller.IsRepairingOrActioning(), 10, "the bar to settle");
            game.Wait(0.1f);
            return true;
        }

        /// <summary>Taps a toy of a kind that the bar holds, or else any toy in reach, as a player makes triples; false when none is in reach.</summary>
        public bool TapToyForTheBar(Match3DScene scene)
        {
            var slots = scene.PuzzleData.MSlots;
            return game.TapToy(scene, node => slots.Any(element => element.Key == node.Element.Key)) || game.TapToy(scene, _ => true);
        }

        /// <summary>Where a wanted toy in the picture is seen whole enough for the ray to meet it first, if one is.</summary>
        public Vector2? SeenToy(Match3DScene scene, Func<MElementNode, bool> wanted) =>
            MatchBot.Reachable(scene.TilePageLayer!).FirstOrDefault(pair => wanted(pair.Toy)) is { Toy: not null } seen ? seen.Pixel : null;

        /// <summary>Starts the level with its guide due, and waits until the guide shows its first step; null when none comes.</summary>
        public GuideAlert? EnterMatchLevelWithGuide(int level, out Match3DScene scene)
        {
            MatchVerbs.OpenMatch(level, energy: 100);
            var entered = scene = game.EnterMatchLevel(new MPuzzleData(DataConfig.Instance.GetMLevelCfg(level)!), rest: false);
            game.WaitUntil(() => entered.IsPuzzlePlaying && entered.CurrentGuideAlert is null or { Step: > 0 }, 10, "the guide's first step");
            game.Wait(1);
            return entered.CurrentGuideAlert;
        }

        /// <summary>
        /// Taps where a step of a Match3D guide points: where its hand is, else on its tap target, else anywhere; then
        /// waits for the next step to settle or the guide to end.
        /// </summary>
        public void TapWhereMatchGuidePoints(Match3DScene scene, GuideAlert alert)
        {
            var step = alert.Step;
            if (alert.Hand.Active)
                game.ClickAtWorld(alert.Hand.Entity.Position);
            else if (alert.ClickTarget is { } target)
                game.Click(target);
            else
                game.ClickAtWorld(Vector3.Zero);

            game.WaitUntil(() => alert.IsEnded || (alert.Step != step && scene.TilePageLayer?.IsRepairingOrActioning() == false), 10,
                $"step {step} of guide {alert.GuideCfg.ID} to pass");
            game.Wait(1);
        }
    }
}
