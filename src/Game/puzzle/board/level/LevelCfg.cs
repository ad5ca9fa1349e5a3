namespace Game.Puzzle;

/// <summary>The definition of one level. It is shared by everything that plays or shows the level.</summary>
public sealed class LevelCfg
{
    public const string CfgKeyLevelDifficulty = "1";
    public const string CfgKeyMoves = "2";
    public const string CfgKeyElementColors = "3";
    public const string CfgKeyGoalCfg = "4";
    public const string CfgKeyTilePages = "5";
    public const string CfgKeyEnterRules = "6";

    private const int DefaultMoves = 20;
    private const int MovesWithoutFile = 28;
    private const int UnlimitedMovesWithoutFile = 23;

    private readonly List<ElementColor> _colors =
        [ElementColor.Red, ElementColor.Green, ElementColor.Yellow, ElementColor.Blue, ElementColor.Purple];

    /// <summary>The level that stands in for a missing file: a full board and no goals.</summary>
    public LevelCfg(int levelID, LevelType type)
    {
        LevelID = levelID;
        Type = type;
        Moves = type == LevelType.UnlimitedLevels ? UnlimitedMovesWithoutFile : MovesWithoutFile;
        GoalCfg = new GoalCfg([]);
        TilePages = [new TilePageCfg()];
    }

    /// <param name="round">For an unlimited level, its round: later rounds allow fewer moves.</param>
    public LevelCfg(int levelID, TLJsonObject json, LevelType type, int round = 0)
    {
        LevelID = levelID;
        Type = type;
        OriDifficulty = (LevelDifficulty)json.TryToGetIntValue(CfgKeyLevelDifficulty);
        Moves = json.TryToGetIntValue(CfgKeyMoves, DefaultMoves);
        if (type == LevelType.UnlimitedLevels)
            Moves = (int)MathF.Floor(Moves * UnlimitedMovesFactor(round));

        if (json.TryToGetStringValue(CfgKeyElementColors) is { Length: > 0 } colors)
            _colors = [.. colors.Split(',').Select(text => (ElementColor)TLString.IntValue(text, 0)).Where(color => color.IsReal)];

        GoalCfg = new GoalCfg(GoalItemCfg.ReadAll(Entries(CfgKeyGoalCfg).Select(goal => goal.AsString("")), ','));
        TilePages = [.. Entries(CfgKeyTilePages).Select(page => new TilePageCfg(page))];
        EnterRules = [.. Entries(CfgKeyEnterRules).Select(rule => new EnterRuleCfg(rule.DictionaryValue() ?? new TLDictionary()))];

        IEnumerable<TLJsonObject> Entries(string key) => json[key]?.Elements ?? [];
    }

    public LevelType Type { get; }

    public int LevelID { get; }

    /// <summary>The difficulty that it is played at: every unlimited level is hard.</summary>
    public LevelDifficulty Difficulty => Type == LevelType.UnlimitedLevels ? LevelDifficulty.Hard : OriDifficulty;

    /// <summary>The difficulty that the file gives.</summary>
    public LevelDifficulty OriDifficulty { get; }

    public int Moves { get; }

    public GoalCfg GoalCfg { get; }

    /// <summary>The colours of its normal pieces. When there are none, all six are drawn.</summary>
    public IReadOnlyList<ElementColor> GameElementColor => _colors;

    /// <summary>The boards of the file. Only the first is played.</summary>
    public IReadOnlyList<TilePageCfg> TilePages { get; }

    public IReadOnlyList<EnterRuleCfg> EnterRules { get; } = [];

    public bool IsChallengeLevel => Difficulty == LevelDifficulty.Challenge;

    public ElementColor RandomNormalColor => TLRandom.Pick(ColorsToDraw);

    public ElementColor RandomBombColor => RandomNormalColor;

    private IReadOnlyList<ElementColor> ColorsToDraw => _colors.Count > 0 ? _colors : ElementColors.All;

    /// <summary>Reads the level file at <paramref name="address"/>. One that is missing or cannot be played gives the default level.</summary>
    public static LevelCfg Load(string address, int levelID, LevelType type, int round = 0)
    {
        if (World.Current.Assets.FindText(address) is not { } text)
            return new LevelCfg(levelID, type);

        if (TLJsonObject.Parse(text) is { } json && new LevelCfg(levelID, json, type, round) is { TilePages: [{ IsEmpty: false }, ..] } level)
            return level;

        Log.Error($"Level file '{address}' is not JSON or has no board.");
        return new LevelCfg(levelID, type);
    }

    public bool IsCoinLevel() => GoalCfg.IsCoinLevel;

    public bool ContainColor(ElementColor color) => _colors.Contains(color);

    /// <summary>Draws one of the level's colours by its weight, from red to orange; evenly when none has any.</summary>
    public ElementColor GetWeightColor(IReadOnlyList<int> probs)
    {
        var total = (int)Math.Clamp(ColorsToDraw.Sum(Weight), 0, int.MaxValue - 1);
        long rest = TLRandom.RandomInt(1, total + 1);
        foreach (var color in ColorsToDraw)
        {
            rest -= Weight(color);
            if (rest <= 0)
                return color;
        }

        return RandomNormalColor;

        long Weight(ElementColor color) => probs.ElementAtOrDefault(color - ElementColor.Red);
    }

    /// <summary>The colour that a colour cup takes next. The level's colours stay sorted afterwards.</summary>
    public ElementColor GetNextElementColor(ElementColor currColor)
    {
        if (_colors.Count == 0)
            return currColor;

        _colors.Sort();
        return _colors[(Math.Max(_colors.IndexOf(currColor), 0) + 1) % _colors.Count];
    }

    private static float UnlimitedMovesFactor(int round) => round switch
    {
        < 36 => 0.9f,
        < 206 => 0.85f,
        _ => 0.8f,
    };
}
