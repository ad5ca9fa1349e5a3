using Game.Puzzle;
using Match3D;

namespace Game;

/// <summary>
/// The player's main record, and the way to every feature's record. Some of those are saved inside this one;
/// the others have a file of their own, read when they are first asked for.
/// </summary>
public sealed class UserData : ITLCoding
{
    // What the end of a level saves, in order. The Match3D booster and play records and the sale are saved by their owners.
    private static readonly Type[] LevelEndRecords =
    [
        typeof(PuzzlePlayData),
        typeof(DailyWinData),
        typeof(HeadData),
        typeof(RaceData),
        typeof(NCData),
        typeof(ExtraData),
        typeof(StreakWinData),
        typeof(DiningCarData),
        typeof(LevelDynamicData),
        typeof(DreamPassData),
        typeof(EndlessTreasureData),
        typeof(MatchData),
        typeof(EnergyData),
    ];

    private readonly Dictionary<Type, FileRecord> _fileRecords = [];
    private DesignFavorData? _designFavorData;
    private int _unlockedLevelID = 1;

    /// <summary>The first level not yet passed; one past the last when all are.</summary>
    public int UnlockedLevelID
    {
        get => _unlockedLevelID;
        set => _unlockedLevelID = Math.Clamp(value, 1, GetTotalLevelNum() + 1);
    }

    public int CurrentLevelID => Math.Min(UnlockedLevelID, GetTotalLevelNum());

    public int WatchVideoTotalCount => AdData.TotalCountWithLifeStore + LifeData.TodayWatchVideoForLivesTimes;

    public AdData AdData { get; set; } = new();

    public StoryData StoryData { get; set; } = new();

    public ProfileData ProfileData { get; set; } = new();

    public CoinData CoinData { get; set; } = new();

    public LifeData LifeData { get; set; } = new();

    public StarData StarData { get; set; } = new();

    public BoosterData BoosterData { get; set; } = new();

    public DoubleData DoubleData { get; set; } = new();

    public GuideData GuideData { get; set; } = new();

    public PayData PayData { get; set; } = new();

    public RouletteData RouletteData { get; set; } = new();

    public ULData ULData { get; set; } = new();

    public TCData TCData { get; set; } = new();

    public PigData PigData { get; set; } = new();

    public SpecialOfferData SpecialOfferData { get; set; } = new();

    public VideoBalloonData VideoBalloonData { get; set; } = new();

    public ABTestData ABTestData { get; set; } = new();

    public MarkData MarkData { get; private set; } = new();

    public int GetTotalLevelNum() => DataConfig.TotalLevelNum;

    public bool IsAllLevelClear() => UnlockedLevelID > GetTotalLevelNum();

    public Level GetCurrentLevel() => new(CurrentLevelID, LevelType.Main);

    public PuzzlePlayData GetPuzzlePlayData() => FromFile<PuzzlePlayData>();

    public HeadData GetHeadData() => FromFile(static user => HeadData.Load(user.ProfileData));

    public ExtraData GetExtraData() => FromFile<ExtraData>();

    public MatchData GetMatchData() => FromFile<MatchData>();

    public MatchBoosterData GetMatchBoosterData() => FromFile<MatchBoosterData>();

    public MPuzzlePlayData GetMPuzzlePlayData() => FromFile<MPuzzlePlayData>();

    /// <summary>The Match3D energy.</summary>
    public EnergyData GetBatteryData() => FromFile<EnergyData>();

    public DailyWinData GetDailyWinData() => FromFile<DailyWinData>();

    public RaceData GetRaceData() => FromFile<RaceData>();

    public NCData GetNCData() => FromFile<NCData>();

    public StreakWinData GetStreakWinData() => FromFile<StreakWinData>();

    public DiningCarData GetDiningCarData() => FromFile<DiningCarData>();

    public LevelDynamicData GetLevelDynamicData() => FromFile<LevelDynamicData>();

    public DreamPassData GetDreamPassData() => FromFile<DreamPassData>();

    public EndlessTreasureData GetEndLessTreasureData() => FromFile<EndlessTreasureData>();

    public BuyAllData GetBuyAllData() => FromFile<BuyAllData>();

    public DesignFavorData GetDesignFavorData() => _designFavorData ??= new DesignFavorData();

    /// <summary>Writes the feature files that have been loaded and have changed.</summary>
    public void SaveExtraFiles()
    {
        foreach (var type in LevelEndRecords)
            _fileRecords.GetValueOrDefault(type)?.Save();
    }

    public void AddReward(RewardCfg reward, TACoinBonus coinBonus) => AddReward(reward, 1, coinBonus);

    /// <summary>Grants the reward <paramref name="count"/> times, in memory only: the caller saves.</summary>
    public void AddReward(RewardCfg reward, int count, TACoinBonus coinBonus) => RewardGranter.Grant(this, reward, count, coinBonus);

    public void AddRewards(IEnumerable<RewardCfg> rewards, TACoinBonus coinBonus) => AddRewards(rewards, 1, coinBonus);

    public void AddRewards(IEnumerable<RewardCfg> rewards, int count, TACoinBonus coinBonus)
    {
        foreach (var reward in rewards)
            AddReward(reward, count, coinBonus);
    }

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(UnlockedLevelID, "1");
        CodeNestedRecords(new Nested(coder, null));
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        // A level past the last reads as all of them cleared, as the setter stores it: a version with more levels writes one.
        // A level once unlocked stays unlocked.
        _unlockedLevelID = Math.Min(decoder.DecodeKeptIntForKey("1", _unlockedLevelID, 1), GetTotalLevelNum() + 1);
        CodeNestedRecords(new Nested(null, decoder));
        MarkData = decoder.DecodeObjectForKey("9", MarkData);
    }

    // The order is part of the file's format.
    private void CodeNestedRecords(Nested nested)
    {
        StoryData = nested.Code("2", StoryData);
        CoinData = nested.Code("3", CoinData);
        LifeData = nested.Code("4", LifeData);
        StarData = nested.Code("5", StarData);
        BoosterData = nested.Code("6", BoosterData);
        RouletteData = nested.Code("k", RouletteData);
        ULData = nested.Code("e", ULData);
        TCData = nested.Code("f", TCData);
        PigData = nested.Code("j", PigData);
        DoubleData = nested.Code("g", DoubleData);
        ProfileData = nested.Code("8", ProfileData);
        AdData = nested.Code("a", AdData);
        GuideData = nested.Code("b", GuideData);
        PayData = nested.Code("c", PayData);
        SpecialOfferData = nested.Code("h", SpecialOfferData);
        VideoBalloonData = nested.Code("i", VideoBalloonData);
        ABTestData = nested.Code("d", ABTestData);
    }

    private T FromFile<T>()
        where T : FileRecord, new() => FromFile(static _ => FileRecord.Load<T>());

    private T FromFile<T>(Func<UserData, T> load)
        where T : FileRecord
    {
        if (!_fileRecords.TryGetValue(typeof(T), out var record))
            _fileRecords[typeof(T)] = record = load(this);
        return (T)record;
    }

    /// <summary>Writes a nested record or reads its replacement, so that one list of keys serves both ways.</summary>
    private readonly struct Nested(TLEncoder? coder, TLDecoder? decoder)
    {
        public T Code<T>(string key, T record)
            where T : class, ITLCoding, new()
        {
            coder?.EncodeObjectForKey(record, key);
            return decoder?.DecodeObjectForKey(key, record) ?? record;
        }
    }
}
