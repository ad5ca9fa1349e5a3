using static Game.DreamPassConstant;

namespace Game.ActivityData;

/// <summary>
/// The monthly season pass: won levels earn medals, and medals reach levels with a free and a paid reward each.
/// Once bought, it also turns medals into coins. A season ends as the month's last day begins.
/// </summary>
public sealed class DreamPassData : FileRecord
{
    /// <summary>As an argument: the current level or medal count.</summary>
    private const int Current = -1;

    private DreamPassType _type;
    private DreamPassClaims _claims;
    private int _medalCount;
    private double _overTime = -1;
    private int _openLevel;
    private int _joinCount;
    private int _lastPopBuyAlertTime;

    public DreamPassData() => DataChanged();

    public DreamPassTheme Theme => DreamPassTheme.Normal;

    public IAPProduct? Product => IAPManager.Instance.GetProduct(IAPProductID.DreamPass);

    public int ProductID => Product?.ID ?? 0;

    public bool IsOpen => _type == DreamPassType.Open;

    public bool IsInCD => _type == DreamPassType.InCD;

    public bool IsClose => _type == DreamPassType.Close;

    public bool IsInShow => IsOpen || IsInCD;

    public bool IsFirstOpen => _joinCount == 1;

    /// <summary>The paid track is bought for this season.</summary>
    public bool IsActivated { get; private set; }

    public int MedalCount
    {
        get => _medalCount;
        set => SetMedalCount(value);
    }

    public int CurrentLevel { get; private set; }

    public int CurrentProgress { get; private set; }

    public int CurrentMaxProgress { get; private set; } = 1;

    /// <summary>The coins waiting in the coin box.</summary>
    public int CoinsNum { get; private set; }

    public bool IsNeedShowOpen { get; private set; }

    /// <summary>The season has ended and its leftovers have not been handed out; no new one starts until they are.</summary>
    public bool IsNeedShowEnd { get; private set; }

    public bool IsNeedPopBuyAlert { get; set; }

    public bool IsMainItemNeedUpdate { get; set; }

    public DreamPassSnapshot LastAlertUpdateData { get; private set; }

    public DreamPassSnapshot LastMainItemUpdateData { get; private set; }

    public float ChangeMedalCount => IsInShow ? _medalCount - LastMainItemUpdateData.MedalCount : 0;

    /// <summary>Whether the season's end has anything to hand out, the coin box included.</summary>
    public bool HasUnClaimedRewards => CoinsNum > 0 || GetCanClaimItemCount() > 0;

    protected override SaveFile File => FileConfigNew.DreamPassDataFile;

    private static DPRewardCfgs Table => DataConfig.Instance.DPRewardCfgs;

    private DreamPassSnapshot Snapshot => new(
        IsActivated, _medalCount, CurrentLevel, CurrentProgress, CurrentMaxProgress, CoinsNum,
        RemindCount: GetCanClaimItemCount() + (CoinsNum > 0 ? 1 : 0));

    public int GetRemainTime() => DateUtility.SecondsUntil(_overTime);

    public int GetMaxLevel() => Table.GetMaxLevel();

    public int GetMaxMadelCount() => Table.GetCost(GetMaxLevel());

    public int GetMaxProgress(int level) => Table.GetMaxProgress(level);

    public DPRewardItemCfg? GetDPRewardItemCfg(int levelID) => Table.GetDPRewardItemCfg(levelID);

    public bool IsBoxReward(DPRewardItemCfg? row, bool isNormal) => row?.IsBoxReward(isNormal) == true;

    public string GetBoxName(int id, bool isNormal) => Table.GetBoxName(id, isNormal);

    public RewardTotals GetBuyRewardItemData() => Table.GetBuyRewardItemData();

    public int GetShowLevel(int level = Current) => Math.Min((level == Current ? CurrentLevel : level) + 1, GetMaxLevel());

    public bool GetIsMaxLevel(int level = Current) => (level == Current ? CurrentLevel : level) >= GetMaxLevel();

    public float GetProgress() => IsInShow && CurrentMaxProgress > 0 ? (float)CurrentProgress / CurrentMaxProgress : 0;

    public bool IsCurrentComplete(int count) => CurrentProgress + count >= CurrentMaxProgress;

    public int GetCoinsLevel(int count = Current) => MedalsPastMax(count) / CoinsMaxProgress;

    public int GetCoinsProgressValue(int count = Current) => MedalsPastMax(count) % CoinsMaxProgress;

    public float GetCoinsProgress(int count = Current) => (float)GetCoinsProgressValue(count) / CoinsMaxProgress;

    /// <summary>Starts a season when one is due, or ends the running one when its time is up.</summary>
    public void CheckOpen()
    {
        var daysLeft = Math.Floor((DateUtility.GetTimeSecondThisMonthEnd() - TLDate.Timestamp) / DateUtility.SecondsOneDay);
        if (IsOpen)
            CheckClose();
        else if (DataManager.CurrentUser.CurrentLevelID <= DPOpenLevels)
            Change(ref _type, DreamPassType.None);
        else if (FirebaseConfig.GetDreamPassOpen() && daysLeft > DPOpenLastDays && !IsNeedShowEnd)
            StartSeason();
    }

    public void CheckClose()
    {
        if (IsNeedShowEnd || !IsOpen || GetRemainTime() > 0)
            return;

        IsNeedShowEnd = true;
        Change(ref _type, TLDate.Timestamp > _overTime + DateUtility.SecondsOneDay ? DreamPassType.Close : DreamPassType.InCD);
    }

    public bool GetNeedShowFinishedAlert()
    {
        CheckClose();
        return IsNeedShowEnd;
    }

    public void DidShowOpen() => IsNeedShowOpen = false;

    /// <summary>The end of the season has been dealt with.</summary>
    public void SetNeedShowEnd()
    {
        IsNeedShowEnd = false;
        DataChanged();
    }

    /// <summary>
    /// Grants and saves the bought pass: the paid track with its first card, and a larger store of lives, filled. A purchase
    /// that is granted again, after a restart before the store heard that it was handled, gives the first card only once.
    /// </summary>
    public void GrantPurchase()
    {
        IsActivated = true;
        DataManager.CurrentUser.LifeData.SetDreamPassAvanced(true);
        DataManager.CurrentUser.LifeData.DidFillAllLife();
        if (!_claims.Has(0, isNormal: false))
            SetRewardClaimed(0, isNormal: false);
        DataChanged();
        Save();
        DataManager.SaveUserData();
    }

    public bool IsRewardClaimed(int id, bool isNormal) => Table.Levels[id] is not null && _claims.Has(id, isNormal);

    public bool CheckCanCliamById(int id, bool isNormal) =>
        id <= CurrentLevel && (isNormal || IsActivated) && !_claims.Has(id, isNormal);

    public int GetCanClaimItemCount() => ClaimableCards().Count();

    /// <summary>Grants a card and saves the user. The caller tests <see cref="CheckCanCliamById"/> and saves the pass.</summary>
    public void SetRewardClaimed(int id, bool isNormal)
    {
        if (Table.Levels[id] is not { } level)
            return;

        Change(ref _claims, _claims.With(id, isNormal));
        DataManager.CurrentUser.AddRewards(level.GetRewards(isNormal), isNormal ? TACoinBonus.DPFreeCoin : TACoinBonus.DPAdvancedCoin);
        DataManager.SaveUserData();
    }

    /// <summary>Pays out the coin box.</summary>
    public void RewardCoins()
    {
        if (CoinsNum < 1)
            return;

        DataManager.CurrentUser.AddReward(RewardCfg.CreateWithCoin(CoinsNum), TACoinBonus.DPBoxCoin);
        CoinsNum = 0;
        DataManager.SaveUserData();
        DataChanged();
    }

    /// <summary>What the season still owes, without claiming it. Coins are kept apart by source, for analytics.</summary>
    public RewardTotals GetUnClaimedRewards()
    {
        var totals = new RewardTotals();
        foreach (var (level, isNormal) in ClaimableCards())
        {
            foreach (var reward in level.GetRewards(isNormal))
                totals.Merge(!reward.IsCoin() ? reward.Key : isNormal ? NormalCoinKey : AdvancedCoinKey, reward);
        }

        if (CoinsNum > 0)
            totals.Merge(BoxKey, RewardCfg.CreateWithCoin(CoinsNum));
        return totals;
    }

    /// <summary>At the last level the reminder to buy comes once a day.</summary>
    public void CheckMaxLevelPopRemind()
    {
        if (GetIsMaxLevel())
            IsNeedPopBuyAlert = !DateUtility.IsToday(_lastPopBuyAlertTime);
    }

    public void ResetLastPopAlertTime() => Change(ref _lastPopBuyAlertTime, (int)TLDate.Timestamp);

    public bool CheckMainItemNeedUpdate() => ChangeMedalCount > 0 && IsMainItemNeedUpdate;

    public void SetLastAlertUpdateData() => LastAlertUpdateData = Snapshot;

    public void SetLastMainItemUpdateData() => LastMainItemUpdateData = Snapshot;

    public void DreamPassPay() => TAManager.DreamPassPay((int)Theme, _openLevel, DataManager.CurrentUser.CurrentLevelID, CurrentLevel);

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey((int)_type, "1");
        coder.EncodeBoolForKey(IsActivated, "2");
        coder.EncodeIntForKey(_medalCount, "3");
        coder.EncodeIntForKey(CoinsNum, "4");
        coder.EncodeDoubleForKey(_overTime, "5");
        coder.EncodeIntForKey(_joinCount, "6");
        coder.EncodeBoolForKey(IsNeedShowEnd, "7");
        coder.EncodeIntForKey(_claims.Normal, "8");
        coder.EncodeIntForKey(_claims.Advanced, "9");
        coder.EncodeIntForKey(_openLevel, "a");
        coder.EncodeIntForKey(_lastPopBuyAlertTime, "b");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        _type = decoder.DecodeEnumForKey("1", DreamPassType.None);
        IsActivated = decoder.DecodeBoolForKey("2");
        _medalCount = decoder.DecodeIntForKey("3");
        CoinsNum = decoder.DecodeIntForKey("4");
        _overTime = decoder.DecodeDoubleForKey("5", _overTime);
        _joinCount = decoder.DecodeIntForKey("6");
        IsNeedShowEnd = decoder.DecodeBoolForKey("7");
        _claims = new DreamPassClaims(decoder.DecodeIntForKey("8"), decoder.DecodeIntForKey("9"));
        _openLevel = decoder.DecodeIntForKey("a");
        _lastPopBuyAlertTime = decoder.DecodeIntForKey("b");
        UpdateProgress();
        SetLastAlertUpdateData();
    }

    private void StartSeason()
    {
        Change(ref _type, DreamPassType.Open);
        _joinCount++;
        _overTime = DateUtility.GetTimeSecondThisMonthEnd() - DateUtility.SecondsOneDay;
        _openLevel = DataManager.CurrentUser.CurrentLevelID;
        _claims = default;
        _medalCount = CoinsNum = _lastPopBuyAlertTime = 0;
        IsActivated = IsNeedPopBuyAlert = IsMainItemNeedUpdate = false;
        IsNeedShowOpen = true;
        LastMainItemUpdateData = default;
        UpdateProgress();
        SetLastAlertUpdateData();
        TAManager.DreamPassUpgrade((int)Theme, _openLevel, 0, 0);
    }

    private void SetMedalCount(int value)
    {
        if (value != 0 && value == _medalCount)
            return;

        var (lastLevel, lastCoinsLevel) = (CurrentLevel, GetCoinsLevel());
        Change(ref _medalCount, IsActivated ? value : Math.Min(value, GetMaxMadelCount()));
        IsMainItemNeedUpdate = true;
        UpdateProgress();
        if (IsActivated)
        {
            var levelMedals = Table.GetCost(CurrentLevel) - Table.GetCost(lastLevel);
            var extraMedals = Math.Max(0, GetCoinsLevel() - lastCoinsLevel) * CoinsMaxProgress;
            CoinsNum += (levelMedals + extraMedals) * GiveCoinsNumPer;
        }
        else if (CurrentLevel != lastLevel && DPRemindLevel.Contains(CurrentLevel))
        {
            IsNeedPopBuyAlert = true;
        }

        CheckMaxLevelPopRemind();
        if (CurrentLevel != lastLevel)
            TAManager.DreamPassUpgrade((int)Theme, _openLevel, DataManager.CurrentUser.CurrentLevelID - _openLevel, CurrentLevel);
    }

    // At the last level the bar stays on the last step, full.
    private void UpdateProgress()
    {
        CurrentLevel = Table.GetLevel(_medalCount);
        var step = Math.Min(CurrentLevel, GetMaxLevel() - 1);
        CurrentMaxProgress = Table.GetMaxProgress(step);
        CurrentProgress = Math.Min(_medalCount - Table.GetCost(step), CurrentMaxProgress);
    }

    private int MedalsPastMax(int count) => Math.Max(0, (count == Current ? _medalCount : count) - GetMaxMadelCount());

    private IEnumerable<(DPRewardItemCfg Level, bool IsNormal)> ClaimableCards() =>
        from level in Table.Levels.Rows
        from isNormal in (bool[])[false, true]
        where CheckCanCliamById(level.ID, isNormal)
        select (level, isNormal);
}
