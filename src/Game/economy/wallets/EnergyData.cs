/*
 * Holds a count of energy and the time of its next recovery, both kept in one RecoveringCount.
 * Reading the balance goes through Recover, which first brings the count up to date, so even a
 * getter can change the record and report it. Spending and granting build on that refreshed count.
 * The ILifeData members for refills, videos and unlimited time throw.
 */
namespace Game;

/// <summary>The energy that pays for Match3D games. It grows back on server time only, and has no upper limit.</summary>
public sealed class EnergyData : FileRecord, ILifeData
{
    /// <summary>
    /// Stands for the live balance when passed as a value to the progress methods.
    /// </summary>
    private const int Current = -1;
    /// <summary>
    /// Bounds recovery over time, not the balance: grants can go past it.
    /// </summary>
    private const int Max = EnergyConstant.RecoverMaxNum;

    private readonly RecoveringCount _energy = new(EnergyConstant.InitHasNum, EnergyConstant.TimeForRecoverOneLife);

    public EnergyData() => DataChanged();

    public int Life => Recover().Count;

    public bool IsUnlimitedLife => false;

    public bool HasBuyFree { get; set => Change(ref field, value); }

    public bool HasBuyDiscount { get; set => Change(ref field, value); }

    /// <summary>Whether the Match3D progress box may be claimed.</summary>
    public bool IsCanRewardBox { get; set => Change(ref field, value); }

    /// <summary>Energy that a screen has yet to show arriving. Not saved.</summary>
    public int TempLife { get; set; }

    /// <summary>The same, for energy from a progress box.</summary>
    public int TempBoxRewardEnergy { get; set; }

    int ILifeData.TodayWatchVideoForLivesTimes => throw LivesOnly();

    protected override SaveFile File => FileConfigNew.EnergyFile;

    public static int GetRewardNumByIAPID(int id) => (IAPProductID)id switch
    {
        IAPProductID.MatchPack1 => 200,
        IAPProductID.MatchPack2 => 300,
        IAPProductID.MatchPack3 => 700,
        _ => 0,
    };

    public bool BatteryIsEnough() => Life >= EnergyConstant.CostNum;

    /// <summary>
    /// Capped for the bar, so 100 of 50 gives 1, while the text below still reads 100/50.
    /// </summary>
    public float GetBatteryProgress(int value = Current) => Math.Min(1, (float)Resolve(value) / Max);

    public string GetBatteryProgressText(int value = Current) => $"{Resolve(value)}/{Max}";

    /// <summary>
    /// Recover runs first, so the timer is current. The answer is 0 when no timer runs or server
    /// time is not known.
    /// </summary>
    public int GetLifeRecoverRemainTime() =>
        Recover().HasTimer && TLDateOnline.IsUpdated ? _energy.RemainTime(TLDateOnline.ServerDate) : 0;

    public bool UseLife()
    {
        if (!BatteryIsEnough())
            return false;

        // BatteryIsEnough has just refreshed the count through Life, so the cost comes off an
        // up-to-date balance.
        _energy.Count -= EnergyConstant.CostNum;
        // Recovery is needed only below 50: going from 100 to 80 starts no timer, from 60 to 40
        // does. Without server time, a later Recover sets it.
        if (_energy.Count < Max && TLDateOnline.IsUpdated)
            _energy.StartTimer(TLDateOnline.ServerDate);
        DataChanged();
        return true;
    }

    public void AddLife(int num, bool limitedByMax = false)
    {
        if (num < 1)
            return;

        // Time already earned is credited before the grant. With 45 plus 100, adding first would
        // pass 50 and drop the timer with that credit uncounted. The second call then clears a
        // timer no longer needed.
        Recover().Count += num;
        Recover();
        DataChanged();
    }

    public void ResetLife()
    {
        _energy.Count = EnergyConstant.InitHasNum;
        DataChanged();
    }

    void ILifeData.DidFillAllLife() => throw LivesOnly();

    void ILifeData.DidBuyUnlimitedLife() => throw LivesOnly();

    int ILifeData.GetUnlimitedLifeRemainTime() => throw LivesOnly();

    int ILifeData.GetVideoCDRemainTime() => throw LivesOnly();

    void ILifeData.DidVideoRecoverLife() => throw LivesOnly();

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(_energy.Count, "a");
        coder.EncodeDoubleForKey(_energy.NextTime, "b");
        coder.EncodeBoolForKey(HasBuyFree, "c");
        coder.EncodeBoolForKey(HasBuyDiscount, "d");
        coder.EncodeBoolForKey(IsCanRewardBox, "e");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        _energy.Count = decoder.DecodeIntForKey("a", _energy.Count, 0);
        _energy.NextTime = decoder.DecodeDoubleForKey("b", _energy.NextTime);
        // The free offer and the first discounted pack are each taken once, for good.
        HasBuyFree = decoder.DecodeKeptBoolForKey("c");
        HasBuyDiscount = decoder.DecodeKeptBoolForKey("d");
        IsCanRewardBox = decoder.DecodeBoolForKey("e");
    }

    private static NotSupportedException LivesOnly() => new("Energy has no refills, refill videos or unlimited time.");

    private int Resolve(int value) => value == Current ? Life : value;

    /// <summary>
    /// At 50 or more the timer is dropped. Below that, a running timer credits what is due up to
    /// 50, and a missing one is set from server time. Without server time a count below 50 stays as
    /// it is.
    /// </summary>
    private RecoveringCount Recover()
    {
        var before = (_energy.Count, _energy.NextTime);
        if (_energy.Count >= Max)
            _energy.NextTime = RecoveringCount.NoTimer;
        else if (TLDateOnline.IsUpdated && _energy.HasTimer)
            _energy.Recover(TLDateOnline.ServerDate, Max);
        else if (TLDateOnline.IsUpdated)
            _energy.NextTime = TLDateOnline.ServerDate;

        // Reports only a real difference, so repeated reads of Life do not mark the record as
        // changed.
        if (before != (_energy.Count, _energy.NextTime))
            DataChanged();
        return _energy;
    }
}
