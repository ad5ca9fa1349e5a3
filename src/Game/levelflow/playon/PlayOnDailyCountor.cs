namespace Game;

/// <summary>
/// Today's continue videos. The base count has the first video of each continue only;
/// this adds the further videos of a chain, and whether the chain is still on offer.
/// </summary>
public sealed class PlayOnDailyCountor : DailyCountor
{
    private const int LongChain = 3;
    private const int ShortChain = 2;
    private const int NoChain = 1;

    private int _allCount;
    private int _shortChainsSinceLong;
    private int _longChainsUsed;

    public PlayOnDailyCountor()
    {
    }

    public PlayOnDailyCountor(Func<int> funcGetDailyLimit, int cd, DailyCountor? other = null)
        : base(funcGetDailyLimit, cd, other)
    {
    }

    public int GetAllVideoCount() => _allCount;

    public void AddAllCount() => _allCount++;

    /// <summary>How many videos a puzzle level's continue offers in a row: 3 or 1.</summary>
    public int GetPlayOnExtraRewardCount() => ChainSize(DataManager.CurrentUser.AdData.GetDialyLimitWithPlayOnExtra());

    public int GetPlayOnExtraNCRewardCount() => ChainSize(DataManager.CurrentUser.AdData.GetDialyLimitWithPlayOnNCExtra());

    /// <summary>Records the end of a chain of <paramref name="level"/> videos, if any further one was watched.</summary>
    public void PlayOnExtraReward(int level, bool used)
    {
        if (used && level == LongChain)
        {
            _shortChainsSinceLong = 0;
            _longChainsUsed++;
        }
        else if (used && level == ShortChain)
        {
            _shortChainsSinceLong++;
        }
    }

    public override void InitWithOther(DailyCountor other)
    {
        if (other is PlayOnDailyCountor playOn)
        {
            _allCount = playOn._allCount;
            _shortChainsSinceLong = playOn._shortChainsSinceLong;
            _longChainsUsed = playOn._longChainsUsed;
        }

        base.InitWithOther(other);
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        base.EncodeWithCoder(coder);
        if (IsUsedToday)
        {
            coder.EncodeIntForKey(_allCount, "1");
            coder.EncodeIntForKey(_shortChainsSinceLong, "2");
        }

        coder.EncodeIntForKey(_longChainsUsed, "3");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        base.InitWithCoder(decoder);
        _allCount = decoder.DecodeIntForKey("1", _allCount);
        _shortChainsSinceLong = decoder.DecodeIntForKey("2", _shortChainsSinceLong);
        _longChainsUsed = decoder.DecodeIntForKey("3", _longChainsUsed);
    }

    protected override void OnDayChanged()
    {
        base.OnDayChanged();
        _allCount = _shortChainsSinceLong = _longChainsUsed = 0;
    }

    private int ChainSize(int chainsPerDay)
    {
        CheckDailyCount();
        return _longChainsUsed < chainsPerDay ? LongChain : NoChain;
    }
}
