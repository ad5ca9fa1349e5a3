namespace Game.Puzzle;

/// <summary>One level while it is being played, shared by the scene, the board and the pop-ups. It is never saved.</summary>
public sealed class PuzzleData
{
    private const int MovesPerAreaBonus = 3;
    private const int BatteriesPerMedal = 3;

    public PuzzleData(int levelID, LevelType type)
        : this(new Level(levelID, type)) { }

    public PuzzleData(LevelCfg levelCfg)
        : this(new Level(levelCfg)) { }

    public PuzzleData(Level level)
    {
        Level = level;
        LevelCfg = level.LevelCfg ?? throw new ArgumentException($"There is no level {level.LevelID}.", nameof(level));
        Goal = new Goal(LevelCfg.GoalCfg);
        Moves = GetMoves();
        CurrentTilePage = new TilePage(LevelCfg.TilePages[0], LevelCfg);
    }

    public GameStatus Status { get; set; }

    /// <summary>What analytics will hear of the level; nothing without one.</summary>
    public TAEventLevel? EventLevel { get; set; }

    public Level Level { get; }

    public LevelCfg LevelCfg { get; }

    public TilePage CurrentTilePage { get; }

    public Goal Goal { get; }

    public int Moves { get; private set; }

    /// <summary>The number that an unlimited level shows, counted from 1.</summary>
    public int ULLevelRound { get; set; }

    /// <summary>The boosters taken into the level, by how they were paid for. Quitting returns those still listed.</summary>
    public OrderedDictionary<UseBoosterStatus, List<BoosterID>> UsedBooster { get; set; } = [];

    /// <summary>The in-level booster that the next tap applies.</summary>
    public BoosterID SelectBoosterID { get; private set; }

    /// <summary>Whether the level was started without spending a life.</summary>
    public bool IsUnlimitedLife { get; set; }

    /// <summary>Whether a move or a booster has been spent, which makes quitting a failure.</summary>
    public bool IsMoved { get; set; }

    public bool PlayOnFree { get; set; }

    public bool PlayOnWithAd { get; set; }

    public int PlayOnCount { get; set; }

    /// <summary>Treasure-collect items gathered so far.</summary>
    public int TCCount { get; set; }

    public bool IsTCOpen { get; set; }

    /// <summary>The season-pass medals that a win is worth.</summary>
    public int DPMedal { get; set; }

    /// <summary>The Match3D batteries that a win is worth.</summary>
    public int BtCount { get; set; }

    /// <summary>Whether the double reward was running when the level began.</summary>
    public bool IsDouble { get; set; }

    /// <summary>How many bombs of each kind the moves left at a win turn into.</summary>
    public OrderedDictionary<BombType, int> BombBonusEffect { get; } = [];

    public Reward CoinReward { get; } = Reward.CreateWithCoin(0);

    public bool IsCoinLevel => Goal.IsCoinLevel;

    public bool IsNCLevel => LevelCfg.Type == LevelType.NightmareChallenge;

    public bool IsUnlimitedLevel => LevelCfg.Type == LevelType.UnlimitedLevels;

    public bool IsChallengeLevel => LevelCfg.IsChallengeLevel;

    public bool IsSelectedBooster => SelectBoosterID != BoosterID.None;

    /// <summary>The guide due at the place; only main levels have guides.</summary>
    public GuideCfg? TriggerGuide(GuideScene place, int level) =>
        LevelCfg.Type == LevelType.Main ? DataManager.CurrentUser.GuideData.Trigger(place, level) : null;

    public bool IsOutOfMoves => Moves < 1;

    public bool IsGoalsComplate => Goal.IsAllCompleted;

    public bool IsGoalsDisplayComplate => Goal.IsAllDisplayCompleted;

    /// <summary>Whether the player has nothing more to do, though pieces may still be in flight.</summary>
    public bool IsGameFinish => IsOutOfMoves || IsGoalsComplate;

    /// <summary>What the level's difficulty multiplies medals and batteries by.</summary>
    private int RewardFactor => LevelCfg.Difficulty switch
    {
        LevelDifficulty.Hard => 3,
        LevelDifficulty.SuperHard or LevelDifficulty.Challenge => 5,
        _ => 1,
    };

    public static Reward GetStarReward(LevelCfg levelCfg) => Reward.CreateWithStar(levelCfg.IsChallengeLevel ? 3 : 1);

    /// <summary>The coins that a bomb pays when it goes off after a win.</summary>
    public static int GetCoins(BombType bombType, bool isOldCoinUser = false) => bombType switch
    {
        BombType.Single => 1,
        BombType.Row or BombType.Col => isOldCoinUser ? 2 : 1,
        BombType.Area => isOldCoinUser ? 3 : 1,
        BombType.Rainbow => isOldCoinUser ? 5 : 2,
        _ => 0,
    };

    /// <summary>Fixes what a win is worth to the events that are running as the level begins.</summary>
    public void PriceRewards(UserData user)
    {
        IsDouble = user.DoubleData.IsUnlimitedDouble;
        IsTCOpen = user.TCData.CheckDisplay();
        var medals = IsNCLevel ? 0 : RewardFactor * (IsDouble ? 2 : 1);
        DPMedal = user.GetDreamPassData().IsOpen ? medals : 0;
        BtCount = user.GetMatchData().IsOpen ? medals * BatteriesPerMedal : 0;
    }

    /// <summary>Notes for analytics what the win streak and dynamic difficulty do to the level as it begins.</summary>
    public void CheckExtraEventLevel()
    {
        if (IsNCLevel || EventLevel is null)
            return;

        var user = DataManager.CurrentUser;
        var streak = user.GetStreakWinData();
        if (streak.IsOpen())
            EventLevel.StreakWinType = IsCoinLevel ? TAStreakWinType.None : (TAStreakWinType)streak.StreakTempType;
        EventLevel.LevelDynamicType = user.GetLevelDynamicData().GetEventType(Level.LevelID);
    }

    public void ConsumeMoves()
    {
        if (IsOutOfMoves)
            return;

        Moves--;
        IsMoved = true;
    }

    public void AddMoves(int count) => Moves += count;

    public void SetSelectedBooster(BoosterID boosterID) => SelectBoosterID = boosterID;

    public int GetUserBoosterCount() => UsedBooster.Values.Sum(boosters => boosters.Count);

    public void AddCoinsCount(int count) => CoinReward.AddCount(count);

    public int GetDifficultyCoins() => LevelCfg.Difficulty switch
    {
        LevelDifficulty.Normal => 10,
        LevelDifficulty.Hard => 50,
        LevelDifficulty.SuperHard => 100,
        LevelDifficulty.Challenge => 150,
        _ => 0,
    };

    /// <summary>At a win: plans the bonus bombs and credits all the coins at once. The bonus only shows them.</summary>
    public void GetNormalCoinsCount()
    {
        var areaBombs = (Moves + MovesPerAreaBonus - 1) / MovesPerAreaBonus;
        if (areaBombs > 0)
            BombBonusEffect[BombType.Area] = areaBombs;
        if (Moves > areaBombs)
            BombBonusEffect[BombType.Row] = Moves - areaBombs;

        var isOldCoinUser = DataManager.SharedAppInfo.IsOldCoinUser;
        var forBonusBombs = BombBonusEffect.Sum(bonus => bonus.Value * GetCoins(bonus.Key, isOldCoinUser));
        var forBombsLeft = CurrentTilePage.Elements.Values.Where(piece => piece.IsBomb).Sum(bomb => GetCoins(bomb.BombType, isOldCoinUser));
        AddCoinsCount(GetDifficultyCoins() + forBonusBombs + forBombsLeft);
    }

    private int GetMoves() => Level.Type is LevelType.Main or LevelType.UnlimitedLevels && !LevelCfg.IsCoinLevel()
        ? DataManager.CurrentUser.GetLevelDynamicData().GetMovesCount(LevelCfg.TilePages[0], Level)
        : LevelCfg.Moves;
}
