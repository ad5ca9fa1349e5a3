namespace Match3D;

/// <summary>One attempt at a Match3D level: the box, the bar, the goals and the clock. The scene's parts share it; it is never saved.</summary>
public sealed class MPuzzleData
{
    private readonly List<MElement> _elements = [];
    private int _time;
    private int _freezeTime;

    public MPuzzleData(MLevelCfg levelCfg)
    {
        levelCfg.CheckGoalElementItem();
        Level = new MLevel(levelCfg);
        Goal = new MGoal(levelCfg.GoalCfg);
        _time = levelCfg.GameTime;
        foreach (var (kind, triples) in levelCfg.ElementCfgs)
            _elements.AddRange(Enumerable.Repeat(new MElement(kind), Math.Max(0, triples) * MatchConstant.TripleSize));
    }

    /// <summary>Why a continue is on offer.</summary>
    public enum PlayOnType
    {
        None,
        OutOfSpace,
        OutOfTime,
    }

    public GameStatus Status { get; set; }

    /// <summary>What analytics will hear of the level; nothing without one.</summary>
    public TAEventLevel? EventLevel { get; set; }

    public MLevel Level { get; }

    public MLevelCfg LevelCfg => Level.LevelCfg;

    public MGoal Goal { get; }

    /// <summary>The toys in the box: a kind's one <see cref="MElement"/>, once for each toy.</summary>
    public IReadOnlyList<MElement> Elements => _elements;

    /// <summary>The toys in the bar that are not part of a finished triple, in the order in which they came.</summary>
    public List<MElement> MSlots { get; } = [];

    public Dictionary<UseBoosterStatus, List<BoosterID>> UsedBooster { get; set; } = [];

    public PlayOnType PlayOnTypeData { get; set; }

    public bool PlayOnSpaceWithAd { get; set; }

    public bool PlayOnTimeWithAd { get; set; }

    /// <summary>Continues after a full bar that were paid for with coins.</summary>
    public int PlayOnSpaceCount { get; set; }

    /// <summary>Continues after the time ran out that were paid for with coins.</summary>
    public int PlayOnTimeCount { get; set; }

    /// <summary>The whole length of the freeze under way.</summary>
    public int FreezeTotalTime { get; set; }

    public bool IsOutOfTime => _time < 1;

    public bool IsOutOfSlots => MSlots.Count >= MatchConstant.BarSlots;

    public bool IsGoalsComplate => Goal.IsAllCompleted();

    public bool IsGoalsDisplayComplate => Goal.IsAllDisplayCompleted();

    public bool IsGameTouchFinish => IsOutOfSlots || IsGoalsComplate;

    public bool IsGameFinish => IsOutOfTime || IsGameTouchFinish;

    public void PauseGame() => Status = GameStatus.Paused;

    public void ResumeGame() => Status = GameStatus.Playing;

    public int GetRemainTime() => Math.Max(0, _time);

    public void AddTime(int seconds) => _time = GetRemainTime() + seconds;

    /// <summary>A second has passed.</summary>
    public void UpdateTime() => _time = Math.Max(0, _time - 1);

    public int GetFreezeRemainTime() => _freezeTime;

    public void AddFreezeTime(int seconds) => FreezeTotalTime = _freezeTime += seconds;

    /// <summary>A frozen second has passed.</summary>
    public void UpdateFreezeTime() => _freezeTime = Math.Max(0, _freezeTime - 1);

    public void AddSlotElement(MElement element) => MSlots.Add(element);

    public void RemoveSlotElement(MElement element) => MSlots.Remove(element);

    public void RemoveElement(MElement element) => _elements.Remove(element);

    public int GetUserBoosterCount() => UsedBooster.Values.Sum(boosters => boosters.Count);
}
