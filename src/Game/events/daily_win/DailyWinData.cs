namespace Game.ActivityData;

/// <summary>A card of six stickers, one for the first win of each day. The days need not follow one another.</summary>
public sealed class DailyWinData : FileRecord
{
    private DailyCountor? _showCountor;
    private int _dailyCount;
    private double _startTime = -1;

    public bool IsOpen => DataManager.CurrentUser.UnlockedLevelID > DailyWinConstant.DWLevelStart;

    /// <summary>The stickers earned for this card, placed or not.</summary>
    public int DailyCount => _dailyCount;

    /// <summary>Counts today's sticker.</summary>
    public DailyCountor ShowCountor => _showCountor ??= CreateShowCountor(null);

    /// <summary>A sticker is waiting to be placed on the card.</summary>
    public bool IsNeedShow { get; private set; }

    /// <summary>The level just won is to celebrate its sticker.</summary>
    public bool IsShowLevel { get; private set; }

    protected override SaveFile File => FileConfigNew.DailyWinDataFile;

    /// <summary>The card is full.</summary>
    public bool IsRewardDailyWin() => _dailyCount >= DailyWinConstant.StickerCount;

    /// <summary>Earns today's sticker if it is still to be had and the card has room. Answers whether it did.</summary>
    public bool IsHaveDailyWin()
    {
        if (!IsOpen || IsRewardDailyWin() || ShowCountor.GetTodayRemainCount() < 1)
            return false;

        Change(ref _dailyCount, _dailyCount + 1);
        ShowCountor.AddCount();
        IsNeedShow = IsShowLevel = true;
        return true;
    }

    public void SetIsShowLevel(bool isShowLevel) => IsShowLevel = isShowLevel;

    /// <summary>
    /// The waiting sticker goes onto the card. For the sixth, answers the whole days that the card took (-1 when
    /// that is not known) and leaves saving to <see cref="DidClaimReward"/>; for any other, saves and answers 0.
    /// </summary>
    public int PlaceSticker()
    {
        var dayNum = IsRewardDailyWin() ? CheckDailyNum() : 0;
        IsNeedShow = false;
        if (_dailyCount == 1 || IsRewardDailyWin())
            _startTime = TLDate.Timestamp;
        DataChanged();
        if (!IsRewardDailyWin())
            Save();
        return dayNum;
    }

    /// <summary>Grants a full card's box, starts a new card and saves. Nothing happens unless the card is full.</summary>
    public void DidClaimReward()
    {
        if (!IsRewardDailyWin())
            return;

        DataManager.CurrentUser.AddRewards(DailyWinConstant.Rewards, TACoinBonus.Unknow);
        DataManager.SaveUserData();
        Change(ref _dailyCount, 0);
        Save();
    }

    /// <summary>Pays out a full card whose pop-up was closed before it could.</summary>
    public void CheckDailyWin()
    {
        if (IsOpen && !IsNeedShow)
            DidClaimReward();
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIfPositive(_dailyCount, "1");
        coder.EncodeObjectForKey(_showCountor, "2");
        coder.EncodeBoolForKey(IsNeedShow, "3");
        coder.EncodeIfPositive(_startTime, "4");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        _dailyCount = Math.Min(decoder.DecodeIntForKey("1"), DailyWinConstant.StickerCount);
        if (decoder.DecodeObjectForKey<DailyCountor>("2") is { } saved)
            _showCountor = CreateShowCountor(saved);
        IsNeedShow = decoder.DecodeBoolForKey("3");
        _startTime = decoder.DecodeDoubleForKey("4", _startTime);
    }

    private static DailyCountor CreateShowCountor(DailyCountor? saved) => new(dailyLimit: 1, cd: 0, saved);

    private int CheckDailyNum() =>
        _startTime < 0 || TLDate.Timestamp < _startTime ? -1 : (int)((TLDate.Timestamp - _startTime) / DateUtility.SecondsOneDay);
}
