namespace Game.ActivityData;

/// <summary>The player's climb of one treasure ladder: steps are taken strictly in order, and some must be bought.</summary>
public sealed class TreasureLadder
{
    private const int RunSeconds = EndLessTreasureConstant.ActvityDays * DateUtility.SecondsOneDay - 1;

    private readonly EndlessTreasureData _owner;
    private RewardTotals? _grantedLeftovers;

    internal TreasureLadder(EndlessTreasureData owner, TreasureLadderCfg cfg)
    {
        _owner = owner;
        Cfg = cfg;
    }

    public TreasureLadderCfg Cfg { get; }

    /// <summary>The lowest step not yet taken.</summary>
    public int Level { get; private set; } = 1;

    public int MaxLevel => Cfg.Steps.Count;

    /// <summary>It is this ladder's turn, which lasts until the switch even when it is finished.</summary>
    public bool IsOpen => OverTime > 0;

    /// <summary>Its time has been found to be up, or its last step is taken.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>It has just started, and its pop-up is due.</summary>
    public bool IsNeedPopAlert { get; set; }

    /// <summary>The step whose purchase has been started and not granted; 0 for none. It outlives a switch.</summary>
    public int TempRechargeLevel { get; private set; }

    internal double OverTime { get; private set; }

    public int GetRemainTime() => DateUtility.SecondsUntil(OverTime);

    public bool GetIsLocked(int level) => level > Level;

    /// <summary>The step has been taken.</summary>
    public bool GetHasReward(int level) => level < Level;

    public bool GetUserHasBuyProducted() => Cfg.FirstProductLevel < Level;

    /// <summary>A free step is waiting.</summary>
    public bool CheckNeedRemind() => Cfg.Steps[Level] is { IsNeedBuy: false };

    /// <summary>The pop-up shows the last steps and scrolls no further.</summary>
    public bool GetIsMaxPosition() => MaxLevel - Level < Cfg.ItemCount;

    /// <summary>The first step that the pop-up shows.</summary>
    public int GetStartItemID() => Math.Min(Level, MaxLevel - Cfg.ItemCount + 1);

    public void CheckFinished() => IsFinished |= IsOpen && TLDate.Timestamp >= OverTime;

    /// <summary>Grants the current step if it is free, moves on and saves. A ladder whose turn is over gives nothing.</summary>
    public void ClaimFreeStep()
    {
        if (!IsOpen || Cfg.Steps[Level] is not { IsNeedBuy: false })
            return;

        Grant(Level);
        Advance();
        _owner.Save();
    }

    /// <summary>Notes and saves the step about to be bought, so that a purchase that completes late still finds it.</summary>
    public void BeginPurchase()
    {
        TempRechargeLevel = Level;
        _owner.DataChanged();
        _owner.Save();
    }

    /// <summary>Grants the step that was paid for, even when the ladder has ended or started over since, and saves.</summary>
    public void GrantPurchase()
    {
        var step = TempRechargeLevel == 0 && IsOpen ? Level : TempRechargeLevel;
        Grant(step);
        if (IsOpen && step == Level)
            Advance();
        TempRechargeLevel = 0;
        _owner.DataChanged();
        _owner.Save();
    }

    /// <summary>The leftovers to show, once; null for none. They are granted and saved already.</summary>
    public RewardTotals? TakeLeftovers()
    {
        CheckFinished();
        if (IsFinished)
        {
            GrantLeftovers();
            _owner.Save();
        }

        var leftovers = _grantedLeftovers;
        _grantedLeftovers = null;
        return leftovers;
    }

    internal void Restore(int level, double overTime, int tempRechargeLevel)
    {
        (Level, OverTime, TempRechargeLevel) = (level, overTime, tempRechargeLevel);
        CheckFinished();
    }

    internal void Start()
    {
        Reset(overTime: TLDate.Timestamp + RunSeconds);
        IsNeedPopAlert = true;
    }

    // A ladder that never got to greet the player does not do so once its turn is over.
    internal void Stop()
    {
        GrantLeftovers();
        Reset(overTime: 0);
        IsNeedPopAlert = false;
    }

    internal void Reset(double overTime)
    {
        OverTime = overTime;
        Level = 1;
        IsFinished = false;
        _owner.DataChanged();
    }

    private void Advance()
    {
        if (++Level > MaxLevel)
        {
            IsFinished = true;
            OverTime = TLDate.Timestamp - 1;
        }

        _owner.DataChanged();
    }

    private void Grant(int level)
    {
        if (Cfg.Steps[level] is not { } step)
            return;

        DataManager.CurrentUser.AddRewards(step.Rewards, level >= Cfg.FirstProductLevel ? Cfg.PaidCoinBonus : Cfg.FreeCoinBonus);
        DataManager.SaveUserData();
    }

    // A player who has paid keeps the free steps that the last purchase opened, taken in time or not.
    private void GrantLeftovers()
    {
        if (!GetUserHasBuyProducted() || !CheckNeedRemind())
            return;

        _grantedLeftovers = [];
        for (; Cfg.Steps[Level] is { IsNeedBuy: false } step; Advance())
        {
            foreach (var reward in step.Rewards)
                _grantedLeftovers.Merge(reward.Key, reward);
        }

        DataManager.CurrentUser.AddRewards(_grantedLeftovers.Values, TACoinBonus.Unknow);
        DataManager.SaveUserData();
    }
}
