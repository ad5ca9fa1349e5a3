namespace Match3D;

/// <summary>A Match3D level: its toys, its goals and its time. It comes from the table, the generator or the save.</summary>
public sealed class MLevelCfg(int levelID, MLevelType type = MLevelType.Main) : ITLCoding
{
    private const int DefaultTime = 300;

    // A toy's type, colour and triples, as TripleText writes them.
    private const int TripleEntryLength = 3 * Held.IdLength + 2;

    private readonly OrderedDictionary<MElementCfg, int> _elementCfgs = [];

    public MLevelCfg()
        : this(0)
    {
    }

    public MLevelCfg(int levelID, string elementText, string goalText, MLevelType type = MLevelType.Main)
        : this(levelID, type)
    {
        GameTime = DefaultTime;
        Read(elementText, goalText);
    }

    public MLevelCfg(int levelID, TLDictionary row, MLevelType type = MLevelType.Main)
        : this(levelID, row.TryToGetStringValue("Elements", ""), row.TryToGetStringValue("Goals", ""), type) =>
        GameTime = row.TryToGetIntValue("Time", DefaultTime);

    public MLevelType Type => type;

    public int LevelID { get; private set; } = levelID;

    /// <summary>In seconds.</summary>
    public int GameTime { get; set; }

    public MGoalCfg GoalCfg { get; } = new();

    /// <summary>The triples of each kind, in the order in which the kinds were added.</summary>
    public IReadOnlyDictionary<MElementCfg, int> ElementCfgs => _elementCfgs;

    public string ElementText => TripleText.Write(_elementCfgs.Select(kind => (kind.Key.Key, kind.Value)));

    /// <summary>Sets the kind's triples and, for a goal, asks for all of them.</summary>
    public void AddElementCfg(MElementCfg kind, int count, bool isAddGoal = false)
    {
        _elementCfgs[kind] = count;
        if (isAddGoal)
            AddGoalCfgItem(kind.Key, count);
    }

    public void AddGoalCfgItem(int key, int count) => GoalCfg.Items.Add(new MGoalItemCfg(key, count * MatchConstant.TripleSize));

    /// <summary>Gives every goal's kind exactly as many triples as the goal asks for.</summary>
    public void CheckGoalElementItem()
    {
        foreach (var goal in GoalCfg.Items)
        {
            if (_elementCfgs.Keys.FirstOrDefault(kind => kind.Key == goal.ID) is { } kind)
                _elementCfgs[kind] = goal.Num / MatchConstant.TripleSize;
        }
    }

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(LevelID, "1");
        coder.EncodeIntForKey(GameTime, "2");
        coder.EncodeStringForKey(GoalCfg.CreateCfgString(), "3");
        coder.EncodeStringForKey(ElementText, "4");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        LevelID = decoder.DecodeIntForKey("1", LevelID);
        GameTime = decoder.DecodeIntForKey("2", GameTime);
        // A toy that the tables do not know is damage, as any id that names no row: the older copy's level stands in.
        var toys = DataConfig.Instance.MatchCfgs;
        var held = Held.ToEntries('|', Held.IdCountMax, TripleEntryLength, item => TripleText.IsItemOf(item, key => toys.GetMElementCfg(key) is not null));

        // A level in play always has its toys.
        if (LevelID > 0)
            decoder.Written("4");
        Read(decoder.DecodeStringForKey("4", "", held), decoder.DecodeStringForKey("3", "", held));
    }

    private void Read(string? elementText, string? goalText)
    {
        GoalCfg.ParseGoal(goalText);
        foreach (var (key, triples) in TripleText.Parse(elementText))
        {
            if (DataConfig.Instance.MatchCfgs.GetMElementCfg(key) is { } kind)
            {
                _elementCfgs[kind] = triples;
                continue;
            }

            // Its goal could never be met.
            GoalCfg.Items.RemoveAll(goal => goal.ID == key);
            Log.Warning($"Match3D level {LevelID} names the unknown toy {key}, which was left out.");
        }
    }
}
