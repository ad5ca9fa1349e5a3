using Game.Puzzle;
using static Game.LevelDynamicConstant;

namespace Game.ActivityData;

/// <summary>
/// Dynamic difficulty: a run of wins costs moves, while many failures or a long absence make one colour rarer,
/// so that the others form bigger groups.
/// </summary>
public sealed class LevelDynamicData : FileRecord
{
    private const double Never = -1;

    private static readonly ElementColor[] DefaultColors =
        [ElementColor.Red, ElementColor.Green, ElementColor.Blue, ElementColor.Purple, ElementColor.Orange];

    private int _shortenedLevel;
    private int _shortenedMoves;
    private double _failTime = Never;
    private ElementColor _rareColor;

    public LevelDynamicData() => DataChanged();

    public int StreakCount { get; private set; }

    public int FailCount { get; private set; }

    /// <summary>Levels are being eased.</summary>
    public bool IsFailOpen { get; private set; }

    public DynamicFailType FailType { get; private set; }

    protected override SaveFile File => FileConfigNew.LevelDynamicFile;

    private static bool IsUnlocked => DataManager.CurrentUser.UnlockedLevelID > LevelDynamicStart;

    public void AddStreakCount() => SetStreakCount(StreakCount + 1);

    public void ResetStreakCount() => SetStreakCount(0);

    /// <summary>The level plays with fewer moves than its own.</summary>
    public bool IsStreakWinOpen(int levelID) => IsUnlocked && levelID == _shortenedLevel;

    /// <summary>The moves for a level about to be played. Once shortened, it stays so on every retry.</summary>
    public int GetMovesCount(TilePageCfg? tilePageCfg, Level level)
    {
        if (IsStreakWinOpen(level.LevelID))
            return _shortenedMoves;
        if (!IsUnlocked || StreakCount < LevelStreakCount || tilePageCfg?.IsCurtainLevel() == true)
            return level.Moves;

        var taken = (StreakCount - LevelStreakCount + 1) * StreakMoveStep;
        _shortenedLevel = level.LevelID;
        _shortenedMoves = Math.Max((int)Math.Ceiling(level.Moves * StreakMovePercent), level.Moves - taken);
        return _shortenedMoves;
    }

    public void AddFailCount()
    {
        if (!IsUnlocked)
            return;

        if (++FailCount >= LevelFailCount && !IsFailOpen)
            (IsFailOpen, FailType) = (true, DynamicFailType.NormalFail);
        Change(ref _failTime, TLDate.Timestamp);
    }

    public void ResetFailCount()
    {
        (IsFailOpen, FailType, FailCount) = (false, DynamicFailType.None, 0);
        Change(ref _failTime, TLDate.Timestamp);
    }

    public bool IsFailTimeOpen() => IsUnlocked && _failTime != Never && _failTime + LevelFailTimeCD < TLDate.Timestamp;

    /// <summary>Eases levels after a long absence. Until a result saves that, each arrival home finds it anew.</summary>
    public void CheckDailyFailOpen()
    {
        if (!IsFailOpen && IsFailTimeOpen())
            (IsFailOpen, FailType, _failTime) = (true, DynamicFailType.TimeFail, TLDate.Timestamp);
    }

    /// <summary>Chooses the colour that easing makes rarer.</summary>
    public void SetRandomColor(IReadOnlyList<ElementColor>? colors) =>
        _rareColor = TLRandom.Pick(colors is { Count: > 0 } ? colors : DefaultColors);

    /// <summary>Colour weights, red first, with the chosen colour made rarer. The given list is not changed.</summary>
    public IReadOnlyList<int> FailElementProbs(LevelCfg levelCfg, IReadOnlyList<int> probs)
    {
        var index = _rareColor - ElementColor.Red;
        if (FailType == DynamicFailType.None || levelCfg.GameElementColor.Count == 0 || index < 0 || index >= probs.Count)
            return probs;

        var eased = probs.ToArray();
        eased[index] = GetProbCount(eased[index]);
        return eased;
    }

    public int GetProbCount(int prob)
    {
        var lowering = FailType switch
        {
            DynamicFailType.TimeFail => FailCount + LevelFailTimeProb,
            DynamicFailType.NormalFail => FailCount - LevelFailCount + 1,
            _ => 0,
        };
        return Math.Max(0, prob - Math.Min(lowering, LevelFailMaxProb));
    }

    /// <summary>What is being done to that level, as analytics reports it.</summary>
    public TALevelDynamicType GetEventType(int levelID) => (IsFailOpen, FailType, IsStreakWinOpen(levelID)) switch
    {
        (false, _, true) => TALevelDynamicType.StreakWin,
        (true, DynamicFailType.NormalFail, false) => TALevelDynamicType.CountFail,
        (true, DynamicFailType.NormalFail, true) => TALevelDynamicType.SWAndCountFail,
        (true, DynamicFailType.TimeFail, false) => TALevelDynamicType.TimeFail,
        (true, DynamicFailType.TimeFail, true) => TALevelDynamicType.SWAndTimeFail,
        _ => TALevelDynamicType.Unknow,
    };

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(StreakCount, "1");
        coder.EncodeIntForKey(_shortenedLevel, "2");
        coder.EncodeIntForKey(_shortenedMoves, "3");
        coder.EncodeBoolForKey(IsFailOpen, "4");
        coder.EncodeIntForKey(FailCount, "5");
        coder.EncodeIntForKey((int)FailType, "6");
        coder.EncodeIfPositive(_failTime, "7");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        StreakCount = decoder.DecodeIntForKey("1");
        _shortenedLevel = decoder.DecodeIntForKey("2");
        _shortenedMoves = decoder.DecodeIntForKey("3");
        IsFailOpen = decoder.DecodeBoolForKey("4");
        FailCount = decoder.DecodeIntForKey("5");
        FailType = decoder.DecodeEnumForKey("6", DynamicFailType.None);
        _failTime = decoder.DecodeDoubleForKey("7", Never);
    }

    private void SetStreakCount(int count)
    {
        if (!IsUnlocked || count == StreakCount)
            return;

        StreakCount = count;
        DataChanged();
    }
}
