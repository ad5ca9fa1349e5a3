namespace Game.ActivityData;

/// <summary>The lucky spin: a prize wheel turned by watching a video. The day's spins are counted in the ad record.</summary>
public sealed class RouletteData : ITLCoding
{
    private double _lastAutoPopTime = -1;

    public bool IsFirstRoll { get; private set; } = true;

    public bool IsNeedAutoPopDaily() => !DateUtility.IsToday(_lastAutoPopTime);

    public void DidAutoPop() => _lastAutoPopTime = TLDate.Timestamp;

    /// <summary>
    /// Draws a slot, counts the spin, grants the prize (and the pack, on every fifth of a day) and saves, all before
    /// the wheel turns, so that leaving meanwhile loses nothing. Answers the slot.
    /// </summary>
    public int Spin(DailyCountor spinsToday)
    {
        var slot = IsFirstRoll ? TLRandom.Pick(RouletteConstant.FirstSpinSlots) : TLRandom.RandomInt(0, RouletteConstant.Rewards.Count);
        var earnsPack = spinsToday.AddCount() % RouletteConstant.SpinsPerPack == 0;
        DataManager.CurrentUser.AddReward(RouletteConstant.Rewards[slot], TACoinBonus.LuckySpin);
        if (earnsPack)
            DataManager.CurrentUser.AddRewards(RouletteConstant.PackRewards, TACoinBonus.LuckySpin);
        IsFirstRoll = false;
        DataManager.SaveUserData();
        return slot;
    }

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIfPositive(_lastAutoPopTime, "1");
        coder.EncodeUnlessDefault(IsFirstRoll, "2", defaultValue: true);
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        _lastAutoPopTime = decoder.DecodeDoubleForKey("1", _lastAutoPopTime);
        IsFirstRoll = decoder.DecodeBoolForKey("2", IsFirstRoll);
    }
}
