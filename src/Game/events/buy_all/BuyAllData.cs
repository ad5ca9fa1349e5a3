/*
 * Holds the player's run of the sale and keeps it in a save file of its own. CheckOpen moves the
 * status from None to Open and fixes the tier and the end times; a purchase then turns it to
 * Finished, or the countdown's end to Close. Neither state can open again until the record is
 * cleared, which loading does once both the sale and the calendar window are past. Rows are looked
 * up through the tier, and a bought row is granted to the user here.
 */
using static Game.BuyAllConstant;

namespace Game.ActivityData;

/// <summary>
/// A holiday sale of three packs and their bundle, priced by the most the player has paid. It runs for seven days
/// from the first visit inside its calendar window, or until anything is bought.
/// </summary>
public sealed class BuyAllData : FileRecord
{
    private Status _status;
    private SaleType _saleType = SaleType.None;
    /// <summary>
    /// The end of this player's seven days, which may lie beyond the end of the window.
    /// </summary>
    private double _saleEndTime;
    /// <summary>
    /// The window's end, kept so that a sale that is over stays on record until then and cannot
    /// open twice in one window.
    /// </summary>
    private double _activityEndTime;
    private int _lastLoginRemindTime;
    private int _lastRedPointRemindTime;

    public BuyAllData() => DataChanged();

    private enum Status
    {
        None = 0,
        Open = 1,
        Finished = 2,
        Close = 3,
    }

    /// <summary>
    /// The numbers are saved and also multiply the row offset, so changing them would alter both
    /// old saves and the rows on offer.
    /// </summary>
    private enum SaleType
    {
        None = -1,
        Type1 = 0,
        Type2 = 1,
        Type3 = 2,
    }

    protected override SaveFile File => FileConfigNew.BuyAllDataFile;

    private static StepTable<BuyAllItemCfgs> Items => DataConfig.Instance.BuyAllCfgs.Items;

    public bool GetActivityIsOpen() => _status == Status.Open;

    /// <summary>
    /// Aims one second before the saved end, so the countdown can run out while the check on
    /// loading still takes the sale as running.
    /// </summary>
    public int GetActivityRemainTime() => DateUtility.SecondsUntil(_saleEndTime - 1);

    public bool CheckIsInActivityTime() => TLDate.Timestamp is >= StartTime and <= EndTime;

    public bool CheckNeedShowOpen() =>
        _status == Status.None && CheckIsInActivityTime() && DataManager.CurrentUser.UnlockedLevelID >= OpenLevel;

    public void CheckOpen()
    {
        if (!CheckNeedShowOpen())
            return;

        // A bound belongs to the higher tier: 4.99 gives Type2 and 9.99 gives Type3. The choice is
        // stored, so later payments do not move an open sale to another tier.
        _saleType = DataManager.CurrentUser.PayData.MaxPaidUSDPrice switch
        {
            < Tier2Price => SaleType.Type1,
            < Tier3Price => SaleType.Type2,
            _ => SaleType.Type3,
        };
        _activityEndTime = EndTime;
        _saleEndTime = TLDate.Timestamp + Days * DateUtility.SecondsOneDay;
        Change(ref _status, Status.Open);
    }

    /// <summary>Something was bought.</summary>
    public void SetActivityFinished() => Change(ref _status, Status.Finished);

    /// <summary>The seven days have run out.</summary>
    public void SetActivityClosed() => Change(ref _status, Status.Close);

    /// <summary>
    /// A stamp of 0 is not today, so a newly opened sale reminds at once. The red dot has its own
    /// stamp, and seeing one reminder leaves the other due.
    /// </summary>
    public bool CheckNeedLoginRemind() => GetActivityIsOpen() && !DateUtility.IsToday(_lastLoginRemindTime);

    public void ResetLoginRemindTime() => Change(ref _lastLoginRemindTime, (int)TLDate.Timestamp);

    public bool CheckNeedRedPointRemind() => GetActivityIsOpen() && !DateUtility.IsToday(_lastRedPointRemindTime);

    public void ResetRedPointRemindTime() => Change(ref _lastRedPointRemindTime, (int)TLDate.Timestamp);

    /// <summary>Forgets the sale, and saves.</summary>
    public void ClearActivityData()
    {
        _saleType = SaleType.None;
        _saleEndTime = _activityEndTime = 0;
        _lastLoginRemindTime = _lastRedPointRemindTime = 0;
        Change(ref _status, Status.None);
        Save();
    }

    /// <summary>A row of the player's tier: 1 to 3 are the packs, 4 is the bundle.</summary>
    public BuyAllItemCfgs? GetBuyAllItemCfgs(int index) => Items[index + RowsPerTier * (int)_saleType];

    /// <summary>The first row of the three tiers that sells the product.</summary>
    public BuyAllItemCfgs? GetBuyAllItemCfgsByProductID(int productID) =>
        Enumerable.Range(1, RowsPerTier * TierCount).Select(id => Items[id]).FirstOrDefault(row => row?.ProductID == productID);

    /// <summary>Grants a bought row and saves the user.</summary>
    public void GetRewardsByItemCfg(BuyAllItemCfgs? row)
    {
        if (row is null)
            return;

        // Bundle row 8 grants rows 7, 6 and 5. A row missing from the table is null, and OfType
        // drops it below.
        BuyAllItemCfgs?[] packs = row.IsBundle ? [Items[row.ID - 1], Items[row.ID - 2], Items[row.ID - 3]] : [row];
        foreach (var pack in packs.OfType<BuyAllItemCfgs>())
            DataManager.CurrentUser.AddRewards([.. pack.Rewards, RewardCfg.CreateWithCoin(pack.CoinsNum)], TACoinBonus.Pay);
        DataManager.SaveUserData();
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey((int)_status, "1");
        coder.EncodeIntForKey((int)_saleType, "2");
        coder.EncodeInt64ForKey((long)_saleEndTime, "3");
        coder.EncodeInt64ForKey((long)_activityEndTime, "4");
        coder.EncodeIntForKey(_lastLoginRemindTime, "5");
        coder.EncodeIntForKey(_lastRedPointRemindTime, "6");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        _status = decoder.DecodeEnumForKey("1", Status.None);
        _saleType = decoder.DecodeEnumForKey("2", _saleType);
        _saleEndTime = decoder.DecodeInt64ForKey("3");
        _activityEndTime = decoder.DecodeInt64ForKey("4");
        _lastLoginRemindTime = decoder.DecodeIntForKey("5");
        _lastRedPointRemindTime = decoder.DecodeIntForKey("6");
        // Has to come last, as it compares both end times just read and may overwrite the status.
        CheckClearActivityData();
    }

    private void CheckClearActivityData()
    {
        // A sale opened as the 13-day window starts ends on day 7, loads as Close until day 13 and
        // is cleared after that. One opened on day 10 ends on day 17, past the window, and is
        // cleared directly.
        if (TLDate.Timestamp > Math.Max(_saleEndTime, _activityEndTime))
            ClearActivityData();
        else if (TLDate.Timestamp > _saleEndTime)
            _status = Status.Close;
    }
}
