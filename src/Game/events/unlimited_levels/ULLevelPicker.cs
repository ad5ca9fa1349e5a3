using Game.Puzzle;

namespace Game.ActivityData;

/// <summary>Chooses the main levels that come back as unlimited ones: gentle ones at first, then all in a random order.</summary>
internal sealed class ULLevelPicker
{
    // So many levels at either end of the game are never replayed.
    private const int SelectLevelExcludeBegin = 50;
    private const int SelectLevelExcludeEnd = 50;

    private const int GentleRounds = 3;
    private const int LastGentleLevel = 99;
    public const int RememberedLevels = 100;

    private List<int> _recent = [];
    private List<int> _pool = [];

    /// <summary>The levels last played, oldest first, as they are saved.</summary>
    public string RecentText
    {
        get => string.Join(',', _recent);
        set => _recent = [.. value.Split(',').Select(id => TLString.IntValue(id)).Where(id => id > 0)];
    }

    public void Remember(int levelID)
    {
        if (levelID < 1)
            return;

        _recent.Remove(levelID);
        _recent.Add(levelID);
        while (_recent.Count > RememberedLevels)
        {
            // An empty pool is about to be rebuilt, and takes the level back then.
            if (_pool.Count > 0)
                _pool.Add(_recent[0]);
            _recent.RemoveAt(0);
        }
    }

    /// <summary>The level for a round, or null when none will do. The second try starts from a fresh pool.</summary>
    public LevelCfg? Pick(int round) => TryPick(round) ?? TryPick(round);

    private static IEnumerable<int> LevelsUpTo(int last) =>
        Enumerable.Range(SelectLevelExcludeBegin + 1, last - SelectLevelExcludeBegin);

    private LevelCfg? TryPick(int round)
    {
        if (_pool.Count == 0)
            _pool = [.. LevelsUpTo(DataConfig.Instance.GetTotalLevelNum() - SelectLevelExcludeEnd - 1).Except(_recent)];

        var isGentle = round <= GentleRounds;
        var candidates = isGentle ? [.. LevelsUpTo(LastGentleLevel).Except(_recent.TakeLast(round))] : _pool;
        while (candidates.Count > 0)
        {
            var id = TLRandom.Pick(candidates);
            candidates.Remove(id);
            if (DataManager.CurrentUser.GuideData.Trigger(GuideScene.Puzzle, id) is not null)
                continue;

            var level = DataConfig.Instance.GetULLevelCfg(id, round);
            if (level.IsCoinLevel() || (isGentle && level.OriDifficulty != LevelDifficulty.Normal))
                continue;

            _pool.Remove(id);
            return level;
        }

        return null;
    }
}
