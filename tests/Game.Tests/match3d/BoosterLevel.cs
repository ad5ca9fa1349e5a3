using Match3D;
using Presentation;

namespace Game.Tests;

/// <summary>
/// A played level with the screen's booster parts over it: the clock, the booster column and the layer that plays the
/// boosters, all on one canvas, with the layer's hooks tied to the game layer as a level ties them.
/// </summary>
internal sealed class BoosterLevel : IDisposable
{
    public BoosterLevel(string elements, string goals, int matchLevel = 20)
    {
        Level = new PlayLevel(elements, goals);
        DataManager.CurrentUser.GetMatchData().LevelID = matchLevel;
        Ui = Engine.Canvas.OverScreen(order: 10);
        var hud = MatchHudTrees.LevelInfo().Anchored(0, 0.5f).At(190, 0);
        hud.SetParent(Ui);
        Hud = hud.Need<MLevelInfoLayer>();
        Hud.Init(Record);
        var column = MatchBoosterTrees.BoosterLayer().Anchored(1, 0.5f).At(-140, 0);
        column.SetParent(Ui);
        Column = column.Need<MBoosterLayer>();
        Column.Init(Record);
        var layer = Pictures.Group<UsedMatchBoosterLayer>(UsedMatchBoosterLayer.Name).Stretched();
        layer.SetParent(Ui);
        Layer = layer.Need<UsedMatchBoosterLayer>();
        Layer.UseBoosterComplete += () => Completed++;
        Layer.FreezeComplete += () => FreezesEnded++;
    }

    public PlayLevel Level { get; }

    public MPuzzleData Record => Level.Record;

    public MTilePageLayer Controller => Level.Controller;

    public Entity Ui { get; }

    public MLevelInfoLayer Hud { get; }

    public MBoosterLayer Column { get; }

    public UsedMatchBoosterLayer Layer { get; }

    public int Completed { get; private set; }

    public int FreezesEnded { get; private set; }

    public void Play(float seconds) => Level.Play(seconds);

    /// <summary>The vacuum as a level starts it; gives how many toys it took from the box.</summary>
    public int Vacuum()
    {
        var entries = new List<MClearNode>();
        var toys = Controller.GetBoosterByVacuum(out var count, entries);
        Layer.VacuunShowComplete = busy => Controller.IsUsingBooster = busy;
        Layer.DelayUpdateCLearNodes = () => Controller.DelayRemoveCleardNode(entries);
        Layer.DelayUpdateGoalEvent = node => Controller.DelayUpdateGoalsEvent(node, count);
        Layer.OnUseBoosterVacuum(toys);
        return count;
    }

    /// <summary>An ice-gun shot whose flake, on landing, adds ten frozen seconds.</summary>
    public void IceGun()
    {
        Layer.SnowFlyComplete = () =>
        {
            Record.AddFreezeTime(10);
            Controller.ResetRoadTime();
            Hud.UpdateFreezeTimeNode();
        };
        Layer.OnUseBoosterLcegun(Ui, Column.Booster4Trans()!, Hud.GetSnowAniTrans(), Record.GetFreezeRemainTime() > 0);
    }

    /// <summary>How many of the rig are alive in the scene.</summary>
    public int Count(RigData rig) => Level.Game.World.Stage.All<Rig>(includeInactive: true).Count(shown => shown.Data == rig && shown.Entity.IsAlive());

    public void Dispose() => Level.Dispose();
}
