using Game.Analysis;
using Game.Puzzle;
using Match3D;
using Presentation;

namespace Harness;

/// <summary>How one game of the <see cref="MatchBot"/> went.</summary>
public sealed record MatchGame(int Level, bool IsWon, long Frames)
{
    public int Taps { get; init; }

    /// <summary>In-level boosters used, by id.</summary>
    public Dictionary<BoosterID, int> Boosters { get; init; } = [];

    /// <summary>Start boosters taken into the level.</summary>
    public List<BoosterID> StartBoosters { get; init; } = [];

    public int Continues { get; init; }

    /// <summary>The fastest toy, in units a second, once the dropped pile has had time to come to rest.</summary>
    public float RestSpeed { get; init; }

    /// <summary>Seconds from the drop until every toy moved slower than <see cref="MatchBot.RestSpeed"/> for a while.</summary>
    public float SettleTime { get; init; }

    /// <summary>The same once the pile has been blown about by a fan; 0 when none was used.</summary>
    public float RestSpeedAfterFan { get; init; }

    /// <summary>The most toys seen outside the box at once.</summary>
    public int Escapes { get; init; }

    /// <summary>How many times the toy layer's fence had to put a toy back inside.</summary>
    public int FenceReturns { get; init; }

    public override string ToString() =>
        $"level {Level}: {(IsWon ? "won" : "lost")} in {Frames / 60f:0.0} s, {Taps} taps, {Continues} continues, boosters "
        + $"[{string.Join(' ', Boosters.Select(pair => $"{pair.Key}x{pair.Value}"))}] start [{string.Join(' ', StartBoosters)}], "
        + $"rest {RestSpeed:0.000} u/s after {SettleTime:0.0} s, after a fan {RestSpeedAfterFan:0.000}, escapes {Escapes}, fence returns {FenceReturns}";
}

/// <summary>
/// Plays a Match3D level in its real scene, headless, as a careful player would: it taps only toys that a ray from the
/// camera through the finger meets first, finishes the triples it has begun, goes for goal kinds, keeps room in the bar,
/// and reaches for a booster by its button: the ice gun when the clock runs short, the spring before a crowded bar fills,
/// the vacuum for a goal in the bar and the fan when little is in reach once nothing safe is, and now and then one just to
/// try it. Every frame it checks that no toy has left the box, the fan's flight included; it measures
/// how still the pile lies once it has settled. A toy out of the box, a pile that never settles, or a level that hangs throws.
/// </summary>
public sealed class MatchBot
{
    /// <summary>A toy moving slower than this, in units a second, lies still.</summary>
    public const float RestSpeed = 0.05f;

    /// <summary>A pile lies still once every toy has for this many frames.</summary>
    public const int StillFrames = 30;

    /// <summary>How long a dropped pile may take to come to rest.</summary>
    public const float MostSettleTime = 8;

    /// <summary>A toy of a pile at rest that moves faster than this jitters.</summary>
    public const float MostJitter = 0.1f;

    private const int FramesBetweenTaps = 5;
    private const float MostGameSeconds = 900;
    private const float TapMargin = 0.3f;
    private const float TurnReach = 0.6f;

    /// <summary>A tap scored this high or more clears a triple.</summary>
    private const double CompletingScore = 700;

    private const int ShortTime = 20;
    private const float SecondsPerGoalToy = 0.4f;

    private static readonly BoosterID[] InLevel = [BoosterID.Vacuum, BoosterID.Spring, BoosterID.Fan, BoosterID.Lcegun];

    private readonly GameDriver _game;
    private readonly Match3DScene _scene;
    private readonly Random _random;
    private readonly int _level;
    private readonly Dictionary<BoosterID, int> _used = [];
    private readonly List<BoosterID> _start = [];
    private (BoosterID Booster, int AtTap)? _trial;
    private Dictionary<MElementNode, (Vector3, Quaternion)> _poses = [];
    private float _fastest;
    private int _taps;
    private int _continues;
    private int _escapes;
    private float _restSpeed;
    private float _settleTime;
    private float _restAfterFan;

    private MatchBot(GameDriver game, int level, int seed)
    {
        _game = game;
        _level = level;
        _random = new Random(seed);
        MatchVerbs.OpenMatch(level, energy: 100);
        var user = DataManager.CurrentUser;
        foreach (var guide in DataConfig.Instance.GuideCfgs.All)
            user.GuideData.DidFinishGuide(guide.ID);
        user.CoinData.AddCoin(100_000);
        var boosters = user.GetMatchBoosterData();
        foreach (var id in InLevel)
            boosters.GetBooster(id).SetNum(3);

        var record = new MPuzzleData(DataConfig.Instance.GetMLevelCfg(level) ?? MLevelRuleCfg.GetLevelCfg(level))
        {
            EventLevel = new TAEventLevel(TALevelType.MatchLevels, level),
        };

        // Now and then a start booster or two, once they are open.
        foreach (var id in (BoosterID[])[BoosterID.Firework, BoosterID.Sandglass])
        {
            if (level >= DataConfig.Instance.BoosterCfgs.GetPropCfg(id).UnlockLevel && _random.Next(4) == 0)
            {
                Match3DPlayAlert.AddBoosterForPuzzle(record.UsedBooster, id, UseBoosterStatus.Normal);
                _start.Add(id);
            }
        }

        // And now and then one in-level booster tried at some point of the level, whether it is needed or not, so that
        // every kind is seen at work in many piles.
        var tried = InLevel[_random.Next(InLevel.Length)];
        if (level >= DataConfig.Instance.BoosterCfgs.GetPropCfg(tried).UnlockLevel && _random.Next(3) == 0)
            _trial = (tried, _random.Next(5, 40));

        _scene = game.EnterMatchLevel(record, rest: false);
    }

    private MTilePageLayer Controller => _scene.TilePageLayer!;

    private MPuzzleData Record => _scene.PuzzleData;

    private static Physics Physics => Services.Get<Physics>();

    /// <summary>Plays the level once, in a world of its own.</summary>
    public static MatchGame Play(int level, int seed)
    {
        var caller = World.CurrentOrNull;
        try
        {
            using var game = GameDriver.Load(new GameSetup().WithSeed(seed));
            return new MatchBot(game, level, seed).Play();
        }
        finally
        {
            caller?.MakeCurrent();
        }
    }

    /// <summary>The toys lying in the box whose hulls stick out of it, with a margin. Over the near wall, where toys from the bar come in, the box reaches out to the wall's outer face.</summary>
    public static List<MElementNode> Escaped(MElementLayer pile, float margin = 0.05f)
    {
        var layer = pile.Entity;
        var (inside, outside) = (MatchSceneTrees.InsideMin, MatchSceneTrees.InsideMax);
        return [.. pile.ElementDict.Values.SelectMany(nodes => nodes).Where(node =>
        {
            if (!node.Entity.ActiveInHierarchy || node.Entity.Parent != layer || !node.MeshCollider.Enabled || node.IsGuiding)
                return false;

            var bounds = node.MeshCollider.WorldBounds;
            var (min, max) = (Vector3.Min(layer.ToLocal(bounds.Min), layer.ToLocal(bounds.Max)), Vector3.Max(layer.ToLocal(bounds.Min), layer.ToLocal(bounds.Max)));
            var near = min.Y > MatchSceneTrees.NearWallTop - margin ? inside.Z - MatchSceneTrees.WallThickness : inside.Z;
            var low = new Vector3(inside.X, inside.Y, near) - new Vector3(margin);
            var high = outside + new Vector3(margin);
            return Vector3.Min(min, low) != low || Vector3.Max(max, high) != high;
        })];
    }

    /// <summary>
    /// The toys in the box that a tap can take, each with the point of the screen where a ray from the camera meets it
    /// first: its middle, or else a point a little way towards an edge of its outline. Outside a guide, a point under a
    /// button or a panel is no use: the tap goes to that, and the box never hears of it.
    /// </summary>
    public static List<(MElementNode Toy, Vector2 Pixel)> Reachable(MTilePageLayer controller)
    {
        var camera = Camera3D.MainOf(controller.World)!;
        var screen = controller.World.Screen;
        var found = new List<(MElementNode, Vector2)>();
        var throughUi = controller.IsGuiding || controller.GuideCfg is not null;
        foreach (var toy in controller.ElementLayer.ElementDict.Values.SelectMany(nodes => nodes))
        {
            if (!toy.Entity.ActiveInHierarchy || toy.IsConsume)
                continue;

            var centre = camera.WorldToScreen(toy.Entity.Position);
            var reach = camera.WorldToScreen(toy.MeshCollider.WorldBounds.Max);
            var extent = (new Vector2(reach.X, reach.Y) - new Vector2(centre.X, centre.Y)) * TapMargin;
            foreach (var offset in (Vector2[])[Vector2.Zero, extent, -extent, new(extent.X, -extent.Y), new(-extent.X, extent.Y)])
            {
                var pixel = new Vector2(centre.X, centre.Y) + offset;
                if (pixel.X >= 0 && pixel.Y >= 0 && pixel.X < screen.Width && pixel.Y < screen.Height && MTilePageLayer.PickAt(camera, pixel) == toy.Entity
                    && (throughUi || HitTest.At(pixel) is null))
                {
                    found.Add((toy, pixel));
                    break;
                }
            }
        }

        return found;
    }

    private MatchGame Play()
    {
        _game.WaitUntil(() => _scene.IsPuzzlePlaying, 10, "the level to start");
        (_settleTime, _restSpeed) = Settle("after the drop");
        var end = (long)(MostGameSeconds * 60) + _game.World.Time.Frame;
        while (_game.World.Time.Frame < end)
        {
            if (Record.Status == GameStatus.Completed)
                return Result(true);

            if (_game.Alert<Match3DPlayOnAlert>() is { IsAlertEnabled: true } offer)
            {
                TakeContinue(offer);
                continue;
            }

            if (_game.Alert<Match3DPlayAlert>() is not null)
                return Result(false);

            if (Record.Status == GameStatus.Playing && !Record.IsGameTouchFinish && Controller.ClearLayer.CanCollect && IsFree)
                Move();
            Step(FramesBetweenTaps);
        }

        throw new TimeoutException($"Level {_level} did not end in {MostGameSeconds} s of play.\n{Result(false)}\n{State()}");
    }

    /// <summary>No booster runs that keeps another from being pressed.</summary>
    private bool IsPressable => _scene.boosterStatus is MatchBoosterStatus.None or MatchBoosterStatus.FreezeTime;

    /// <summary>No booster show holds up the taps.</summary>
    private bool IsFree => _scene.boosterStatus is MatchBoosterStatus.None or MatchBoosterStatus.FreezeTime or MatchBoosterStatus.Normal;

    /// <summary>
    /// Waits for the pile to lie still, every toy slower than <see cref="RestSpeed"/> for half a second, and then for a
    /// second measures how still. Returns the seconds it took to settle and the fastest toy of that second.
    /// </summary>
    private (float Seconds, float Fastest) Settle(string what)
    {
        var start = _game.World.Time.Frame;
        for (var still = 0; still < StillFrames; still = FastestToy() < RestSpeed ? still + 1 : 0)
        {
            if (_game.World.Time.Frame - start > MostSettleTime * 60)
                throw new InvalidOperationException($"The pile of level {_level} is not at rest {MostSettleTime} s {what}: a toy moves at {FastestToy():0.00} u/s; start boosters [{string.Join(' ', _start)}].");
            Step(1);
        }

        var seconds = (_game.World.Time.Frame - start - StillFrames) / 60f;
        var most = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            Step(1);
            most = Math.Max(most, FastestToy());
        }

        if (most > MostJitter)
            throw new InvalidOperationException($"The pile of level {_level} jitters at rest {what}: a toy moves at {most:0.00} u/s.");
        return (seconds, most);
    }

    /// <summary>
    /// How fast the fastest toy in the box moved over the last frame, by where it went rather than by what its body says:
    /// a body put to sleep keeps the speed that it had. A turn counts as the speed of a point a little way from the middle.
    /// </summary>
    private float FastestToy() => _fastest;

    private void Measure()
    {
        var pile = Controller.ElementLayer;
        _fastest = 0;
        var seen = new Dictionary<MElementNode, (Vector3, Quaternion)>();
        foreach (var toy in pile.ElementDict.Values.SelectMany(nodes => nodes))
        {
            if (!toy.Entity.ActiveInHierarchy || toy.Entity.Parent != pile.Entity || toy.Rigidbody.IsKinematic)
                continue;

            var now = (toy.Entity.LocalPosition, toy.Entity.LocalRotation);
            seen[toy] = now;
            if (!_poses.TryGetValue(toy, out var before))
                continue;

            var change = Quaternion.Conjugate(before.Item2) * now.LocalRotation;
            var turn = 2 * MathF.Asin(Math.Min(1, new Vector3(change.X, change.Y, change.Z).Length()));
            var moved = Math.Max(Vector3.Distance(before.Item1, now.LocalPosition), turn * TurnReach);
            _fastest = Math.Max(_fastest, moved * 60);
        }

        _poses = seen;
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _game.Step();
            CheckBox();
            Measure();
        }
    }

    private void CheckBox()
    {
        if (Controller.ElementLayer is not { } pile || Escaped(pile) is not { Count: > 0 } out_)
            return;

        _escapes = Math.Max(_escapes, out_.Count);
        var toy = out_[0];
        var bounds = toy.MeshCollider.WorldBounds;
        throw new InvalidOperationException(
            $"{out_.Count} toys left the box of level {_level} at {_game.World.Time.Frame / 60f:0.00} s: {toy.Entity.Name} {toy.Element.Key} from "
            + $"{pile.Entity.ToLocal(bounds.Min)} to {pile.Entity.ToLocal(bounds.Max)}, moving at {toy.Rigidbody.Velocity}; boosters so far "
            + $"[{string.Join(' ', _used.Select(pair => $"{pair.Key}x{pair.Value}"))}], now {_scene.boosterStatus}.");
    }

    /// <summary>One tap, or one booster, or nothing when the bar is too full for anything in reach.</summary>
    private void Move()
    {
        var reachable = Reachable(Controller);
        var inBar = Record.MSlots.GroupBy(element => element.Key).ToDictionary(group => group.Key, group => group.Count());
        var filled = Record.MSlots.Count;
        var byKind = reachable.GroupBy(pair => pair.Toy.Element.Key).ToDictionary(group => group.Key, group => group.ToList());

        (int Key, double Score)? best = null;
        foreach (var (key, toys) in byKind)
        {
            var have = inBar.GetValueOrDefault(key);
            var need = MatchConstant.TripleSize - have;
            var isGoal = Record.Goal.IsGoal(key);
            double score;
            if (toys.Count >= need && filled + need - 1 < MatchConstant.BarSlots)
                score = CompletingScore + 300 - (need * 100) + (isGoal ? 50 : 0);
            else if (filled + 1 <= MatchConstant.BarSlots - 3 || (have == 1 && filled + 1 <= MatchConstant.BarSlots - 2))
                score = 100 + (have * 40) + (isGoal ? 30 : 0) + toys.Count;
            else
                continue;

            if (best is not { } known || score > known.Score)
                best = (key, score);
        }

        if (_trial is { } trial && _taps >= trial.AtTap && UseBooster([trial.Booster]))
        {
            _trial = null;
            return;
        }

        // The clock first: with little time left and goals open, the ice gun buys ten seconds.
        if (IsTimeShort && UseBooster([BoosterID.Lcegun]))
            return;

        // A nearly full bar that the next tap does not clear is emptied by the spring before it fills.
        if (filled >= MatchConstant.BarSlots - 2 && best is not { Score: >= CompletingScore } && UseBooster([BoosterID.Spring]))
            return;

        if (best is { Key: var chosen })
        {
            Tap(byKind[chosen][0].Pixel);
            return;
        }

        if (UseBooster(StuckOrder(reachable.Count, filled)))
            return;

        // Nothing is safe: the least harm is a toy of a kind that the bar has already.
        var pick = reachable.OrderByDescending(pair => inBar.GetValueOrDefault(pair.Toy.Element.Key)).ThenByDescending(pair => Record.Goal.IsGoal(pair.Toy.Element.Key)).FirstOrDefault();
        if (pick.Toy is not null)
            Tap(pick.Pixel);
    }

    private void Tap(Vector2 pixel)
    {
        _taps++;
        Feed(pixel);
    }

    private void Feed(Vector2 pixel)
    {
        _game.Feed.Pointer = pixel;
        _game.Feed.Press();
        Step(1);
        _game.Feed.Release();
        Step(1);
    }

    /// <summary>
    /// The clock is short: no freeze runs, and fewer seconds are left than a steady pace of taps needs for the goal toys
    /// still wanted, or under <see cref="ShortTime"/>.
    /// </summary>
    private bool IsTimeShort
    {
        get
        {
            var wanted = Record.Goal.GoalItems.Values.Sum(goal => Math.Max(goal.Num, 0));
            var left = Record.GetRemainTime();
            return wanted > 0 && Record.GetFreezeRemainTime() < 1 && (left < ShortTime || left < wanted * SecondsPerGoalToy);
        }
    }

    /// <summary>When stuck: the vacuum for a goal in the bar, the fan when little is in reach, else the spring, vacuum and fan.</summary>
    private BoosterID[] StuckOrder(int reachable, int filled)
    {
        var goalInBar = Record.MSlots.Any(element => Record.Goal.IsGoal(element.Key));
        BoosterID[] order = filled > 0 ? [BoosterID.Spring, BoosterID.Vacuum, BoosterID.Fan] : [BoosterID.Vacuum, BoosterID.Fan];
        if (reachable < 4)
            order = [BoosterID.Fan, .. order.Where(id => id != BoosterID.Fan)];
        if (goalInBar)
            order = [BoosterID.Vacuum, .. order.Where(id => id != BoosterID.Vacuum)];
        return order;
    }

    /// <summary>Presses the first of these boosters that is open and in hand, by its button. False when none is.</summary>
    private bool UseBooster(BoosterID[] order)
    {
        foreach (var id in order)
        {
            var held = _scene.MBoosterData.GetBooster(id);
            if (BoosterButton(id) is not { } button || DataConfig.Instance.BoosterCfgs.GetPropCfg(id).UnlockLevel > _level
                || (held.Num < 1 && !held.IsUnlimited() && _level > held.Cfgs.UnlockLevel))
                continue;

            // Boosters wait for the bar to be still, as the scene lets them in only then.
            var settled = _game.World.Time.Frame + (10 * 60);
            while (Controller.IsRepairingOrActioning() || !IsPressable)
            {
                if (Record.Status != GameStatus.Playing || _game.World.Time.Frame > settled)
                    return false;
                Step(1);
            }

            // Spent from the count or the free use, or refused (a spring on an empty bar spends nothing).
            var item = _scene.BoosterLayer.BoosterItems[id];
            var (wasFree, count) = (item.IsFree, item.Booster.Num);
            _game.Click(button);
            if (!(wasFree && !item.IsFree) && item.Booster.Num >= count)
                continue;

            _used[id] = _used.GetValueOrDefault(id) + 1;
            if (id == BoosterID.Fan)
            {
                // A player waits to see where the toys have come down; the box is watched all the while.
                var end = _game.World.Time.Frame + (10 * 60);
                while (_scene.boosterStatus == MatchBoosterStatus.Normal)
                {
                    if (_game.World.Time.Frame > end)
                        throw new TimeoutException($"The fan of level {_level} did not stop in 10 s.");
                    Step(1);
                }

                _restAfterFan = Math.Max(_restAfterFan, Settle("after a fan").Fastest);
            }

            return true;
        }

        return false;
    }

    /// <summary>The in-level booster's button, when the scene has one that can be pressed.</summary>
    private Entity? BoosterButton(BoosterID id) =>
        _scene.BoosterLayer.Entity.Find($"MBooster_{(int)id}") is { } button && _game.CanClick(button) ? button : null;

    private void TakeContinue(Match3DPlayOnAlert offer)
    {
        _continues++;
        _game.Click(offer.GetFreePlayOnBtn());
        _game.WaitUntil(() => _scene.IsPuzzlePlaying, 10, "play to go on after a continue");
    }

    /// <summary>Where the level stands, for a game that hangs.</summary>
    private string State()
    {
        var bar = Controller.ClearLayer;
        var inBox = Controller.ElementLayer.ElementDict.Values.Sum(nodes => nodes.Count);
        return $"status {Record.Status}, {Record.GetRemainTime()} s left, booster {_scene.boosterStatus}, bar {Record.MSlots.Count} "
            + $"(clearing {bar.IsClearing}, moving {bar.IsMoving}), busy {Controller.IsRepairingOrActioning()}, touches over {Record.IsGameTouchFinish}, "
            + $"{inBox} toys in the box, {Reachable(Controller).Count} in reach, {Physics.AwakeBodyCount} awake";
    }

    private MatchGame Result(bool won) => new(_level, won, _game.World.Time.Frame)
    {
        Taps = _taps,
        Boosters = _used,
        StartBoosters = _start,
        Continues = _continues,
        RestSpeed = _restSpeed,
        SettleTime = _settleTime,
        RestSpeedAfterFan = _restAfterFan,
        Escapes = _escapes,
        FenceReturns = Controller.ElementLayer.Entity.Get<Fence>()?.Returns ?? 0,
    };
}
