namespace Game.ActivityData;

/// <summary>The treasure collect: twice a week a new track of steps, filled by items gathered in won levels.</summary>
public sealed class TCData : ITLCoding
{
    private TCWindow _window;
    private bool _isOpen;

    public TCType Type => _window.Type;

    public bool IsNormalOpen => _isOpen && IsNormalType();

    public bool IsSingleOpen => _isOpen && !IsNormalType();

    /// <summary>The step being filled, from 1.</summary>
    public int CurrentLevel { get; private set; } = 1;

    /// <summary>The items within that step.</summary>
    public int CurrentCount { get; private set; }

    /// <summary>The step that the views show; it runs behind while they count up.</summary>
    public int CurrentDisplayLevel { get; set; } = 1;

    public int CurrentDisplayCount { get; set; }

    /// <summary>The windows that the player has ever joined.</summary>
    public int JionCount { get; private set; }

    /// <summary>The levels won in this window.</summary>
    public int CompleteLevel { get; private set; }

    /// <summary>This window's pop-up has been shown.</summary>
    public bool IsShow { get; set; }

    /// <summary>The rewards of the steps that the last win completed, for the win pop-up. They are granted already.</summary>
    public List<RewardCfg> CurrentDisplayReward { get; } = [];

    /// <summary>Those steps were all boxes.</summary>
    public bool HasBox { get; private set; }

    private static bool IsUnlocked => DataManager.CurrentUser.CurrentLevelID >= TCConstant.TCLevelStart;

    private StepTable<TCRewardItemCfg> Track => DataConfig.Instance.TCRewardCfgs.GetTrack(Type);

    public bool IsNormalType() => Type == TCType.Yellow;

    public int MaxTCLevel() => Track.Count;

    public TCRewardItemCfg? GetTCRewardItemCfg(int levelID) => Track[levelID];

    /// <summary>The items that one step takes; 0 for a step that does not exist.</summary>
    public int GetLevelTotalCount(int level) => Track[level] is { } step ? step.Cost - (Track[level - 1]?.Cost ?? 0) : 0;

    public bool IsAllCompleted() => CurrentLevel >= MaxTCLevel() && CurrentCount == GetLevelTotalCount(MaxTCLevel());

    public bool IsLevelComplte(int count) => count >= GetLevelTotalCount(CurrentLevel);

    /// <summary>Whether the event takes part in play now.</summary>
    public bool CheckDisplay() => IsUnlocked && _isOpen;

    public bool IsNeedShowLevel() => IsAllCompleted() || CurrentDisplayLevel != CurrentLevel;

    public bool IsShowAdd() => CurrentDisplayLevel != CurrentLevel || CurrentDisplayCount != CurrentCount;

    public int GetRewardCoinCount() => CurrentDisplayReward.Where(reward => reward.IsCoin()).Sum(reward => reward.Num);

    public string GetIconSource(TCRewardItemCfg step) => TCIcons.GetIconSource(step, Type);

    /// <summary>The views have caught up.</summary>
    public void SynDisplay() => (CurrentDisplayLevel, CurrentDisplayCount) = (CurrentLevel, CurrentCount);

    /// <summary>Seconds left. Finding the window over closes the event, unless a win is still being shown.</summary>
    public double GetLeaveTime(bool isWin)
    {
        var left = _isOpen ? _window.OverTime - TLDate.Timestamp : 0;
        if (left < 0 && !isWin)
            ClearTCData();
        return Math.Max(0, left);
    }

    /// <summary>Opens a window when one is due. A finished track stays shut until its window ends.</summary>
    public void CheckOpen()
    {
        CloseIfLocked();
        if (!IsUnlocked || _isOpen || (_window.IsRunning && IsAllCompleted()))
            return;

        Restart(_window.IsRunning ? _window : TCWindow.Begin(isFirst: JionCount < 1), isOpen: true);
        JionCount++;
    }

    /// <summary>Whether the window's pop-up is due.</summary>
    public bool CheckFirstDisplay()
    {
        CloseIfLocked();
        return _isOpen && !IsShow;
    }

    /// <summary>Closes the event once the win that finished the track has been shown.</summary>
    public void CheckComplteAllLevel() => _isOpen &= !(CurrentLevel == MaxTCLevel() && IsLevelComplte(CurrentCount));

    /// <summary>
    /// Takes in a won level and grants the steps that it completes. Answers the level's items, with its spare moves
    /// and its rate (<see cref="TCConstant.GetRate"/>) but not yet doubled, as the win pop-up shows them.
    /// </summary>
    public int DidLevelWin(int collected, int movesLeft, int rate, bool isDouble)
    {
        var items = (collected + movesLeft * (IsNormalType() ? TCConstant.TCMovesCount : 1)) * rate;
        CompleteLevel++;
        if (items > 0 && _isOpen && !IsAllCompleted())
        {
            CurrentCount += isDouble ? 2 * items : items;
            CheckLevelCount();
            Grant(CurrentDisplayReward);
        }

        return items;
    }

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIfPositive(_window.BeginTime, "1");
        coder.EncodeIfPositive(_window.OverTime, "2");
        coder.EncodeIfPositive(CurrentLevel, "3");
        coder.EncodeIfPositive(CurrentCount, "4");
        coder.EncodeIfPositive((int)Type, "5");
        coder.EncodeIfPositive(JionCount, "6");
        coder.EncodeBoolForKey(IsShow, "7");
        coder.EncodeIfPositive(CompleteLevel, "8");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        var type = decoder.DecodeEnumForKey("5", TCType.None);
        _window = new TCWindow(
            type == TCType.None ? TCWindow.TodaysType : type, decoder.DecodeDoubleForKey("1"), decoder.DecodeDoubleForKey("2"));
        CurrentLevel = decoder.DecodeIntForKey("3", 1);
        CurrentCount = decoder.DecodeIntForKey("4");
        JionCount = decoder.DecodeIntForKey("6");
        IsShow = decoder.DecodeBoolForKey("7");
        CompleteLevel = decoder.DecodeIntForKey("8");
        _isOpen = _window.IsRunning && !IsAllCompleted();
        if (_isOpen)
            SynDisplay();
    }

    private static void Grant(List<RewardCfg> rewards)
    {
        if (rewards.Count == 0)
            return;

        var user = DataManager.CurrentUser;
        if (RewardCfg.IsRewardsHaveCoins(rewards))
            user.CoinData.StartShowTemp(false);
        user.AddRewards(rewards, TACoinBonus.TreasureCollect);
        DataManager.SaveUserData();
    }

    private void CheckLevelCount()
    {
        var startedOnLastStep = CurrentLevel == MaxTCLevel();
        CurrentDisplayReward.Clear();
        HasBox = true;
        while (Track[CurrentLevel] is { } step && IsLevelComplte(CurrentCount))
        {
            CurrentDisplayReward.AddRange(step.Rewards);
            HasBox &= step.IsBox() || startedOnLastStep;
            TAManager.CollectUpGrade(new TAEventCollect(IsNormalType() ? 1 : 2, JionCount, CompleteLevel, CurrentLevel));
            if (CurrentLevel >= MaxTCLevel())
            {
                CurrentCount = GetLevelTotalCount(CurrentLevel);
                return;
            }

            CurrentCount -= GetLevelTotalCount(CurrentLevel);
            CurrentLevel++;
        }
    }

    private void CloseIfLocked()
    {
        if (_isOpen && !IsUnlocked)
            ClearTCData();
    }

    private void ClearTCData() => Restart(default, isOpen: false);

    private void Restart(TCWindow window, bool isOpen)
    {
        _window = window;
        _isOpen = isOpen;
        IsShow = false;
        CurrentLevel = 1;
        CurrentCount = CompleteLevel = 0;
        SynDisplay();
    }
}
