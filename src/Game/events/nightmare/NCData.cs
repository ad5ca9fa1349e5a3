using Game.Puzzle;
using static Game.NCConstant;

namespace Game.ActivityData;

/// <summary>
/// The nightmare challenge: thirteen hard levels in three stages, open for three days and then shut for four.
/// A level costs a rose, and losing one drops the player to the start of its stage.
/// </summary>
public sealed class NCData : FileRecord
{
    private const double Never = -1;
    private const int NoRound = -1;

    private readonly HashSet<int> _claimedStages = [];
    private NCState _state = NCState.Locked;
    private int _joinNum;
    private double _openTime = Never;
    private double _overTime = Never;
    private double _closeOpenTime = Never;
    private double _closeOverTime = Never;
    private double _lastShowDailyTime = Never;

    private enum NCState
    {
        None = 0,
        Locked = 1,
        Opening = 2,
        Closed = 3,
    }

    /// <summary>The saved level; 14 once all are won. During a level it is the stage's first, so leaving the game is a loss.</summary>
    public int CurrentLevelID { get; private set; } = 1;

    /// <summary>The level in play.</summary>
    public int CurrentTempID { get; private set; } = 1;

    /// <summary>Where the player's marker last stood on the path.</summary>
    public int CurrentDisplayLevelID { get; private set; } = 1;

    /// <summary>Which set of level files this opening uses.</summary>
    public int LevelRound { get; private set; } = NoRound;

    public LevelCfg CurrentLevelCfg => DataConfig.Instance.GetNCLevelCfg(CurrentLevelID, LevelRound);

    /// <summary>Null until the challenge first opens.</summary>
    public RoseData? RoseData { get; private set; }

    /// <summary>The player is in the challenge's scene or one of its levels.</summary>
    public bool IsInNightmareChallenge { get; private set; }

    public bool IsNeedShowOpen { get; private set; }

    public bool IsNeedShowOver { get; private set; }

    public bool IsNeedShowGuide { get; set; }

    public bool IsUnLock => DataManager.CurrentUser.CurrentLevelID > NCLevelStart;

    public bool IsLockState => _state == NCState.Locked;

    public bool IsOpening => _state == NCState.Opening;

    public bool IsClosed => _state == NCState.Closed;

    public bool IsMaxLevel => CurrentLevelID > NCStage3;

    public bool IsFirstOpen => _joinNum == 1;

    public override bool IsCoderNeed => base.IsCoderNeed || RoseData is { IsCoderNeed: true };

    protected override SaveFile File => FileConfigNew.NCDataFile;

    private static IEnumerable<int> Stages => Enumerable.Range(1, StageCount);

    public int GetRemainTime() => DateUtility.SecondsUntil(_overTime);

    public int GetOverRemainTime() => DateUtility.SecondsUntil(_closeOverTime);

    public bool CheckOverTime() => IsOpening && _overTime < TLDate.Timestamp && _openTime > Never;

    public bool IsOnCloseTime() => IsClosed && _closeOverTime > TLDate.Timestamp;

    public bool IsCloseOver() => IsClosed && _closeOverTime < TLDate.Timestamp;

    /// <summary>The home screen has news of the challenge, so a won level should lead there.</summary>
    public bool LevelIsNeedShow() => (IsLockState && IsUnLock) || IsCloseOver() || IsNeedShowOpen || IsNeedShowOver;

    public bool IsNeedShowDaily() => IsOpening && !DateUtility.IsToday(_lastShowDailyTime);

    /// <summary>Closes or opens the challenge when that is due. Each window runs from the check that starts it.</summary>
    public void CheckOpen()
    {
        CheckClose();
        if (IsUnLock && !IsOpening && !IsOnCloseTime())
            Open();
    }

    public void CheckClose()
    {
        if (!IsUnLock)
            ClearNCData();
        else if (CheckOverTime())
            DidCloseStatue();
    }

    /// <summary>Closes now, whatever time is left.</summary>
    public void DidCloseStatue()
    {
        Change(ref _state, NCState.Closed);
        IsNeedShowOver = true;
        _openTime = _overTime = Never;
        _closeOpenTime = TLDate.Timestamp;
        _closeOverTime = _closeOpenTime + ClosedSeconds;
    }

    public void DidShowDaily() => _lastShowDailyTime = TLDate.Timestamp;

    public void DidShowOpen()
    {
        IsNeedShowOpen = false;
        DataChanged();
    }

    public void DidShowOver()
    {
        IsNeedShowOver = false;
        DataChanged();
    }

    public void SetNightmareChallenge(bool isNight) => IsInNightmareChallenge = isNight;

    public int GetCurrStageMinLevel() => GetStageMinLevel(GetStage(CurrentLevelID));

    public int GetCurrStageMaxLevel() => GetStageMaxLevel(GetStage(CurrentLevelID));

    /// <summary>The level in play is its stage's first, so losing it costs no progress.</summary>
    public bool IsInStartLevel() => CurrentTempID == GetStageMinLevel(GetStage(CurrentTempID));

    /// <summary>A level starts. Its rose marks the record changed.</summary>
    public void ResetNCLevelID() => CurrentLevelID = GetCurrStageMinLevel();

    /// <summary>A level was left before the first move.</summary>
    public void LevelResetTemp() => CurrentLevelID = CurrentTempID;

    public void DidNCLevelWin()
    {
        CurrentLevelID = ++CurrentTempID;
        DataChanged();
    }

    /// <summary>A level was lost.</summary>
    public void BackLevelStage()
    {
        if (IsInStartLevel())
            return;

        MoveTo(GetCurrStageMinLevel());
        DataChanged();
        Save();
    }

    public bool IsSynLevel() => CurrentDisplayLevelID == CurrentLevelID;

    public void SynLevel() => MoveTo(CurrentLevelID);

    public bool IsClaiimReward(int stage) => _claimedStages.Contains(stage);

    public bool CanClaimReward() => GetStageToClaim() > 0;

    /// <summary>
    /// The first finished stage whose box is still shut, or 0. With every level won it is at least the last stage,
    /// even when that is claimed, because showing the last box is what ends the challenge.
    /// </summary>
    public int GetStageToClaim() =>
        Stages.FirstOrDefault(stage => CurrentLevelID > GetStageMaxLevel(stage) && !IsClaiimReward(stage), IsMaxLevel ? StageCount : 0);

    /// <summary>Grants a stage's box, once, and saves.</summary>
    public void ClaimReward(int stage)
    {
        if (!_claimedStages.Add(stage))
            return;

        DataManager.CurrentUser.AddRewards(GetRewardCfgs(stage), TACoinBonus.Unknow);
        DataManager.SaveUserData();
        DataChanged();
        Save();
    }

    public override void CoderCompleted()
    {
        base.CoderCompleted();
        RoseData?.IsCoderNeed = false;
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey((int)_state, "1");
        coder.EncodeDoubleForKey(_openTime, "2");
        coder.EncodeDoubleForKey(_overTime, "3");
        coder.EncodeDoubleForKey(_closeOpenTime, "4");
        coder.EncodeDoubleForKey(_closeOverTime, "5");
        coder.EncodeIntForKey(CurrentLevelID, "6");
        coder.EncodeIntForKey(LevelRound, "7");
        coder.EncodeObjectForKey(RoseData, "8");
        coder.EncodeDoubleForKey(_lastShowDailyTime, "9");
        coder.EncodeBoolForKey(IsNeedShowOver, "10");
        coder.EncodeBoolForKey(IsNeedShowOpen, "a");
        coder.EncodeStringForKey(string.Join('#', Stages.Select(stage => IsClaiimReward(stage) ? "1" : "0")), "b");
        coder.EncodeIntForKey(_joinNum, "c");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        _state = decoder.DecodeEnumForKey("1", _state);
        _openTime = decoder.DecodeDoubleForKey("2", Never);
        _overTime = decoder.DecodeDoubleForKey("3", Never);
        _closeOpenTime = decoder.DecodeDoubleForKey("4", Never);
        _closeOverTime = decoder.DecodeDoubleForKey("5", Never);
        MoveTo(decoder.DecodeIntForKey("6", 1));
        LevelRound = decoder.DecodeIntForKey("7", NoRound);
        RoseData = decoder.DecodeObjectForKey<RoseData>("8");
        _lastShowDailyTime = decoder.DecodeDoubleForKey("9", Never);
        IsNeedShowOver = decoder.DecodeBoolForKey("10");
        IsNeedShowOpen = decoder.DecodeBoolForKey("a");
        _joinNum = decoder.DecodeIntForKey("c");
        if (decoder.DecodeStringForKey("b", "", Held.ToEntries('#', StageCount, entryLength: 1, static claim => claim is "0" or "1")) is { Length: > 0 } claims)
            ReadClaims(claims.Split('#'));
    }

    // A cut-off list fails the whole read, so that the backup is tried.
    private void ReadClaims(string[] claims)
    {
        if (claims.Length < StageCount)
            throw new UnreadableRecordException("The list of claimed stages is too short.");

        _claimedStages.UnionWith(Stages.Where(stage => claims[stage - 1] == "1"));
    }

    private void MoveTo(int level) => CurrentLevelID = CurrentTempID = CurrentDisplayLevelID = level;

    private void Open()
    {
        Change(ref _state, NCState.Opening);
        LevelRound = LevelRound is > 0 and < NCMaxRound ? LevelRound + 1 : 1;
        MoveTo(1);
        _openTime = TLDate.Timestamp;
        _overTime = _openTime + OpenSeconds;
        RoseData = new RoseData();
        IsNeedShowOpen = IsNeedShowGuide = true;
        _claimedStages.Clear();
        _joinNum++;
        TAManager.NCOpen(DataManager.CurrentUser.CurrentLevelID, _joinNum);
    }

    private void ClearNCData()
    {
        _state = NCState.Locked;
        RoseData = null;
        CurrentLevelID = CurrentDisplayLevelID = 1;
        LevelRound = NoRound;
        _openTime = _overTime = _lastShowDailyTime = Never;
        IsNeedShowOver = false;
        _claimedStages.Clear();
    }
}
