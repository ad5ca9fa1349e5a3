/*
 * Keeps the dining car's saved fields intact through loading and saving while IsOpen stays false.
 * InitWithCoder reads the fields and EncodeWithCoder writes them back under the same numbered
 * keys, so a key must not change its meaning. Only the fail count can be altered from outside, and
 * only back to zero.
 */
namespace Game.ActivityData;

/// <summary>The record of an event that is switched off. It never opens; its file is only carried along.</summary>
public sealed class DiningCarData : FileRecord
{
    private const int DailyOpenings = 5;

    private int _failCount;
    /// <summary>
    /// Only loaded and written back; nothing here acts on it.
    /// </summary>
    private double _timeForNextOpen;

    public DiningCarData() => DataChanged();

    public bool IsOpen => false;

    public int FailCount => _failCount;

    public DiningCarType Type { get; private set; }

    public int RewardLevel { get; private set; }

    public DailyCountor ShowCountor { get; private set; } = new(DailyOpenings, cd: 0);

    protected override SaveFile File => FileConfigNew.DiningCarFile;

    public void ResetFailCount()
    {
        // A count already at zero is left alone, so repeated resets do not register a change.
        if (_failCount != 0)
            Change(ref _failCount, 0);
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        // Written as false each time and not read back, since IsOpen is a constant.
        coder.EncodeBoolForKey(IsOpen, "1");
        coder.EncodeIntForKey(_failCount, "2");
        coder.EncodeIntForKey((int)Type, "3");
        coder.EncodeIntForKey(RewardLevel, "4");
        coder.EncodeDoubleForKey(_timeForNextOpen, "5");
        // An unused counter is left out of the save; loading then builds a new one.
        if (ShowCountor.Count > 0)
            coder.EncodeObjectForKey(ShowCountor, "6");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        _failCount = decoder.DecodeIntForKey("2");
        Type = decoder.DecodeEnumForKey("3", DiningCarType.None);
        RewardLevel = decoder.DecodeIntForKey("4");
        _timeForNextOpen = decoder.DecodeDoubleForKey("5");
        // The limit of 5 comes from the code and not from the save; the decoded counter is only
        // passed in as the earlier state.
        ShowCountor = new DailyCountor(DailyOpenings, cd: 0, decoder.DecodeObjectForKey<DailyCountor>("6"));
    }
}
