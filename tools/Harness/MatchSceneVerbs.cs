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
            game.Click(alert.Find<TLNode>("PanelBase/PlayButton") is { Active: true } play ? play.Entity : alert.FindNode("PanelBase/SmallPlayButton").Entity);
            var scene = game.WaitForScene<Match3DScene>();
            game.WaitUntil(() => scene.IsPuzzlePlaying, 10, "the level to start");
            game.Wait(2);
            return scene;
        }

        /// <summary>Taps a toy that the player can see whole enough for the ray to meet it first, and waits for the bar.</summary>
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

        /// <summary>Where a wanted toy in the picture is seen whole enough for the ray to meet it first, if one is.</summary>
        public Vector2? SeenToy(Match3DScene scene, Func<MElementNode, bool> wanted)
        {
            var camera = Camera3D.MainOf(game.World)!;
            foreach (var node in scene.TilePageLayer!.ElementLayer.ElementDict.Values.SelectMany(list => list).Where(wanted))
            {
                var seen = camera.WorldToScreen(node.Entity.Position);
                var pixel = new Vector2(seen.X, seen.Y);
                var screen = game.World.Screen;
                if (pixel.X < 0 || pixel.Y < 0 || pixel.X > screen.Width || pixel.Y > screen.Height)
                    continue;

                var ray = camera.ScreenPointToRay(pixel);
                if (Engine.Services.Get<Physics>().Raycast(ray.Origin, ray.Direction, out var hit, layers: 1 << MElementNode.PhysicsLayer) && hit.Entity == node.Entity)
                    return pixel;
            }

            return null;
        }
    }
}
