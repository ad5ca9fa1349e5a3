using Match3D;
using Presentation;

namespace Tool.Gallery;

/// <summary>
/// The in-level boosters over a box of plain toys: the column of buttons in each of their states, and each booster at
/// work, moment by moment.
/// </summary>
public sealed class MatchBoosterPages : IGalleryPages
{
    private const string Level = "3:1:4|3:2:4|1:1:4|1:2:4|4:1:4|4:2:4|8:2:4";

    public IEnumerable<GalleryPage> Pages =>
    [
        new("Match3D-Boosters-Column", studio => Stage(studio).Shoot()),
        new("Match3D-Boosters-Vacuum", studio => Stage(studio).Vacuum()),
        new("Match3D-Boosters-Spring", studio => Stage(studio).Spring()),
        new("Match3D-Boosters-Fan", studio => Stage(studio).Fan()),
        new("Match3D-Boosters-IceGun", studio => Stage(studio).IceGun()),
    ];

    private static BoosterStage Stage(Studio studio) => new(studio);

    /// <summary>The box, the bar, the clock and the booster column, wired as a level wires them.</summary>
    private sealed class BoosterStage
    {
        private readonly Studio _studio;
        private readonly GameDriver _game;
        private readonly MTilePageLayer _controller;
        private readonly MPuzzleData _record;
        private readonly UsedMatchBoosterLayer _layer;
        private readonly MBoosterLayer _column;
        private readonly MLevelInfoLayer _hud;
        private readonly Entity _ui;

        public BoosterStage(Studio studio)
        {
            _studio = studio;
            _game = studio.Use(GameDriver.Load(studio.Setup with
            {
                World = studio.Options with { Assets = MatchBarPages.WithToys() },
                Prepare = () =>
                {
                    MatchVerbs.OpenMatch(level: 7);
                    DataManager.CurrentUser.GetMatchBoosterData().GetBooster(BoosterID.Vacuum).SetNum(3);
                    DataManager.CurrentUser.GetMatchBoosterData().GetBooster(BoosterID.Lcegun).SetNum(12);
                },
            }));
            Services.Get<Physics>().Gravity = new Vector3(0, -40, 0);
            studio.Canvas(Color.Hex(0x8FD4F7));
            new Entity("Main Camera").Add<Camera3D>(camera => camera.FieldOfView = 9)
                .LookAt(new Vector3(0.25f, 10, -3), new Vector3(0.25f, -100, -1.6f), Vector3.UnitZ);
            new Entity(DirectionalLight.MainName).Add<DirectionalLight>().Shine(new Vector3(0.3f, -1, 0.4f));

            var gameLayer = new Entity("GameLayer");
            var container = new Entity(MTilePageLayer.ContainerName, gameLayer);
            new Entity(MTilePageLayer.ElementLayerName, container);
            MatchBarPages.BuildBox(new Entity("Box", container) { LocalPosition = new Vector3(0, MTilePageLayer.ElementLayerY, 0) });
            var bar = BarTrees.ClearLayer(order: 5);
            bar.LocalPosition = new Vector3(0, -4.3f, 0);
            bar.SetParent(container);

            _record = new MPuzzleData(new MLevelCfg(7, Level, "3:2:4|1:1:4")) { Status = GameStatus.Playing };
            _controller = gameLayer.Add<MTilePageLayer>();
            _controller.Init(_record);
            _controller.StartGame();

            _ui = Engine.Canvas.OverScreen(order: 10);
            var hud = MatchHudTrees.LevelInfo().Anchored(0, 0.5f).At(190, 0);
            hud.SetParent(_ui);
            _hud = hud.Need<MLevelInfoLayer>();
            _hud.Init(_record);
            _controller.UpdateGoalsEvent += _hud.UpdateGoalsNode;
            var column = MatchBoosterTrees.BoosterLayer().Anchored(1, 0.5f).At(-140, 0);
            column.SetParent(_ui);
            _column = column.Need<MBoosterLayer>();
            _column.Init(_record);
            _controller.ClearLayer.UpdateClearListEvent += () =>
                _column.UpdateBoosterItemStatus(BoosterID.Spring, !_controller.ClearLayer.IsHasClearNode);
            _controller.ClearLayer.InvokeUpdateClearListEvent();
            var layer = Pictures.Group<UsedMatchBoosterLayer>(UsedMatchBoosterLayer.Name).Stretched();
            layer.SetParent(_ui);
            _layer = layer.Need<UsedMatchBoosterLayer>();
            _game.Wait(3);
        }

        public void Shoot() => _studio.Shoot();

        public void Vacuum()
        {
            foreach (var key in (int[])[302, 101, 302])
                _controller.MoveClearedLayer(_controller.ElementLayer.ElementDict[key][0]);
            _game.Wait(1);
            var entries = new List<MClearNode>();
            var toys = _controller.GetBoosterByVacuum(out var count, entries);
            _layer.VacuunShowComplete = busy => _controller.IsUsingBooster = busy;
            _layer.DelayUpdateCLearNodes = () => _controller.DelayRemoveCleardNode(entries);
            _layer.DelayUpdateGoalEvent = node => _controller.DelayUpdateGoalsEvent(node, count);
            _layer.OnUseBoosterVacuum(toys);
            _studio.Strip(9, 0.3f, new Box(-640, -400, 1280, 900));
        }

        public void Spring()
        {
            foreach (var key in (int[])[302, 101, 402])
                _controller.MoveClearedLayer(_controller.ElementLayer.ElementDict[key][0]);
            _game.Wait(1);
            var slots = _controller.GetSpringItemNode()!;
            var entries = _controller.GetSpringItemCLearNode();
            for (var i = 0; i < slots.Count; i++)
            {
                var (slot, entry) = (slots[i], entries[i]);
                Tween.After(0.15f * i, () =>
                {
                    _layer.OnUseBoosterSpring(slot);
                    Tween.After(MatchBoosterRigs.SpringLaunch, () => _controller.ResetSpringLastItemNode(entry));
                });
            }

            _studio.Strip(8, 0.1f, new Box(-700, -540, 1400, 360));
        }

        public void Fan()
        {
            _layer.OnUseBoosterFan();
            Tween.After(0.2f, () =>
            {
                Services.Get<Physics>().Gravity = new Vector3(0, -25, 0);
                _controller.OnBoosterByFan(true);
            });
            Tween.After(1.4f, () => Services.Get<Physics>().Gravity = new Vector3(0, -40, 0));
            _studio.Strip(8, 0.2f);
        }

        public void IceGun()
        {
            _layer.SnowFlyComplete = () =>
            {
                _record.AddFreezeTime(10);
                _hud.UpdateFreezeTimeNode();
            };
            _layer.OnUseBoosterLcegun(_ui, _column.Booster4Trans()!, _hud.GetSnowAniTrans(), false);
            _game.Step();
            _layer.IsFreezeStatus = true;
            _studio.Strip(6, 0.1f);
            _game.Wait(1);
            _studio.Shoot("Frozen");
            _layer.IsFreezeStatus = false;
            _studio.Strip(4, 0.15f, suffix: "Melting");
        }
    }
}
