using Game.Puzzle;

namespace Game.ActivityData;

/// <summary>
/// Unlimited levels, for a player who has won every main level: old levels come back harder, each win earns a key,
/// and keys open boxes. The record is also the wallet of those keys.
/// </summary>
public sealed class ULData : ITLCoding, ICoinData
{
    private const int NotFrozen = -1;

    private readonly ULLevelPicker _picker = new();
    private int _keys;
    private int _tempShowCoin = NotFrozen;

    /// <summary>The numbers are saved.</summary>
    public enum ULState
    {
        /// <summary>Ended with every main level still won; only new levels lead out of it.</summary>
        Closed = -2,

        /// <summary>Waiting for the end pop-up.</summary>
        Closing = -1,
        None = 0,
        Opening = 1,
    }

    public ULState State { get; private set; }

    public bool IsOpening => State == ULState.Opening;

    public bool IsClosing => State == ULState.Closing;

    public bool IsClosed => State == ULState.Closed;

    /// <summary>The home screen shows this mode in place of a room.</summary>
    public bool IsULShowing { get; set; }

    /// <summary>The number of the level within this run, from 1.</summary>
    public int LevelRound { get; private set; } = 1;

    public LevelCfg? CurrentLevelCfg { get; private set; }

    public int CurrentLevelID => CurrentLevelCfg?.LevelID ?? 0;

    public ULBoxCfg? CurrentBoxCfg { get; private set; }

    public int CurrentRewardID => CurrentBoxCfg?.ID ?? 0;

    public ULRewardIndex CurrentRewardIndex => CurrentBoxCfg?.Index ?? ULRewardIndex.None;

    /// <summary>Keys that the home screen has yet to show flying to the box.</summary>
    public int UnlockingCount { get; set; }

    /// <summary>The keys as the counter shows them.</summary>
    public int Coin => IsShowTemp() ? _tempShowCoin : _keys;

    /// <summary>Starts the mode when every main level is won.</summary>
    public void CheckState()
    {
        if (State != ULState.None || !DataManager.CurrentUser.IsAllLevelClear())
            return;

        State = ULState.Opening;
        IsULShowing = false;
        _keys = 0;
        LevelRound = 1;
        GenNewLevel();
        CurrentBoxCfg = null;
        GenNewBox();
    }

    /// <summary>Moves on to the next level. The caller adds the key.</summary>
    public void DidLevelWin(bool isAddUnlockingCount)
    {
        LevelRound++;
        GenNewLevel();
        if (isAddUnlockingCount && UnlockingCount < CurrentBoxCfg?.Cost)
            UnlockingCount++;
    }

    public bool IsCanClaimReward() => _keys >= CurrentBoxCfg?.Cost;

    public void DidClaimReward()
    {
        if (CurrentBoxCfg is not { } box || !IsCanClaimReward())
            return;

        _keys -= box.Cost;
        DataManager.CurrentUser.AddRewards(box.Rewards, TACoinBonus.UnlimitedLevels);
        GenNewBox();
    }

    public void ULEnded()
    {
        State = DataManager.CurrentUser.IsAllLevelClear() ? ULState.Closed : ULState.None;
        LevelRound = 1;
        CurrentBoxCfg = null;
        _picker.Remember(CurrentLevelID);
        CurrentLevelCfg = null;
    }

    /// <summary>After an update: new main levels end the mode. Answers whether the record changed.</summary>
    public bool UpdatedWithNewLevels(bool isAllLevelClear)
    {
        if (isAllLevelClear || !(IsOpening || IsClosed))
            return false;

        State = IsOpening ? ULState.Closing : ULState.None;
        return true;
    }

    public void AddCoin(int addNum, TAEventCoins? eventCoins = null) => _keys += Math.Max(0, addNum);

    public bool UseCoin(int useNum, TAEventCoins? eventCoins = null)
    {
        if (useNum < 1 || useNum > _keys)
            return false;

        _keys -= useNum;
        TAManager.CoinsChanged(eventCoins);
        return true;
    }

    public bool IsShowTemp() => _tempShowCoin >= 0;

    public void StartShowTemp(bool refresh = false)
    {
        if (refresh || !IsShowTemp())
            _tempShowCoin = _keys;
    }

    public void SetTempNum(int num) => _tempShowCoin = num;

    public void EndShowTemp() => _tempShowCoin = NotFrozen;

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIfPositive(CurrentLevelID, "3");
        coder.EncodeIfPositive(CurrentRewardID, "4");
        coder.EncodeUnlessDefault((int)State, "5");
        coder.EncodeIfPositive(_keys, "6");
        if (LevelRound > 1)
            coder.EncodeIntForKey(LevelRound, "8");
        coder.EncodeStringForKey(_picker.RecentText, "z");
        coder.EncodeUnlessDefault(IsULShowing, "9");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        // The round comes first: it decides the level's moves.
        LevelRound = decoder.DecodeIntForKey("8", LevelRound);
        if (decoder.DecodeIntForKey("3") is > 0 and var levelID)
            CurrentLevelCfg = DataConfig.Instance.GetULLevelCfg(levelID, LevelRound);
        // No box is left out of the save; any other id names a row of the boxes.
        var boxes = DataConfig.Instance.ULRewardCfgs;
        CurrentBoxCfg = boxes.GetRewardCfg(decoder.DecodeIdForKey("4", 0, id => id == 0 || boxes.GetRewardCfg(id) is not null));
        State = decoder.DecodeEnumForKey("5", ULState.None);
        _keys = decoder.DecodeIntForKey("6");
        _picker.RecentText = decoder.DecodeStringForKey("z", "", Held.ToEntries(',', ULLevelPicker.RememberedLevels, isEntry: Held.IsId));
        IsULShowing = decoder.DecodeBoolForKey("9");
    }

    private void GenNewLevel()
    {
        _picker.Remember(CurrentLevelID);
        CurrentLevelCfg = _picker.Pick(LevelRound);
        if (CurrentLevelCfg is null)
            State = ULState.Closing;
    }

    // The boxes climb from the first to the last, and the last two then take turns.
    private void GenNewBox()
    {
        var next = CurrentRewardIndex < ULRewardIndex.Box5 ? CurrentRewardIndex + 1 : ULRewardIndex.Box4;
        CurrentBoxCfg = DataConfig.Instance.ULRewardCfgs.GetRandomBoxCfgByIndex(next);
    }
}
