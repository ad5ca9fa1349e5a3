namespace Game.Puzzle;

/// <summary>A handle on a level. Made from a number, it loads the main level of that number on first use.</summary>
public sealed class Level(int levelID, LevelType type)
{
    public Level(LevelCfg cfg)
        : this(cfg.LevelID, cfg.Type) => LevelCfg = cfg;

    public int LevelID { get; } = levelID;

    public LevelType Type { get; } = type;

    /// <summary>Null when there is no level of that number.</summary>
    public LevelCfg? LevelCfg
    {
        get => field ??= DataConfig.Instance.GetLevelCfg(LevelID);
        private init;
    }

    public LevelDifficulty Difficulty => LevelCfg?.Difficulty ?? LevelDifficulty.Normal;

    public int Moves => LevelCfg?.Moves ?? 0;

    public GoalCfg? GoalCfg => LevelCfg?.GoalCfg;

    public IReadOnlyList<TilePageCfg> TilePages => LevelCfg?.TilePages ?? [];
}
