namespace Game.ActivityData;

/// <summary>The jungle ladder and the mysterious ladder, which take turns of five days without end.</summary>
public sealed class EndlessTreasureData : FileRecord
{
    private int _lastLoginRemindTime;

    public EndlessTreasureData()
    {
        var cfgs = DataConfig.Instance.EndlessCfgs;
        Jungle = new TreasureLadder(this, cfgs.Jungle);
        Mysterious = new TreasureLadder(this, cfgs.Mysterious);
        DataChanged();
    }

    public TreasureLadder Jungle { get; }

    public TreasureLadder Mysterious { get; }

    public EndlessTreasureTheme Theme => EndlessTreasureTheme.Normal;

    public bool IsOpen => Jungle.IsOpen || Mysterious.IsOpen;

    protected override SaveFile File => FileConfigNew.EndlessTreasureDataFile;

    /// <summary>The ladder that sells the product, if either does.</summary>
    public TreasureLadder? FindLadder(int productID) =>
        Jungle.Cfg.Sells(productID) ? Jungle : Mysterious.Cfg.Sells(productID) ? Mysterious : null;

    /// <summary>The ladders are about to open for the first time; the remote switch and the level matter only for that.</summary>
    public bool CheckNeedShowOpen() =>
        !IsOpen && FirebaseConfig.GetDreamPassOpen() && DataManager.CurrentUser.CurrentLevelID > EndLessTreasureConstant.OpenLevel;

    /// <summary>On arriving home: opens the first ladder, or switches from one that has ended to the other, and saves.</summary>
    public void CheckOpen()
    {
        var (running, waiting) = Jungle.IsOpen ? (Jungle, Mysterious) : (Mysterious, Jungle);
        if (CheckNeedShowOpen())
        {
            // The first turn: there is nothing to hand over from a ladder that never ran.
            Mysterious.Reset(overTime: 0);
            Jungle.Start();
        }
        else if (running.IsOpen && TLDate.Timestamp >= running.OverTime)
        {
            running.Stop();
            waiting.Start();
        }

        Save();
    }

    /// <summary>The running ladder greets the player once a day.</summary>
    public bool CheckNeedLoginRemind() => !DateUtility.IsToday(_lastLoginRemindTime);

    public void ResetLoginRemindTime() => Change(ref _lastLoginRemindTime, (int)TLDate.Timestamp);

    /// <summary>The ladder whose pop-up is due on the home screen, if any. It then counts as shown, and that is saved.</summary>
    public TreasureLadder? TakeDueAlert()
    {
        bool IsDue(TreasureLadder ladder) => ladder.IsNeedPopAlert || (ladder.IsOpen && CheckNeedLoginRemind());

        var due = IsDue(Jungle) ? Jungle : IsDue(Mysterious) ? Mysterious : null;
        if (due is not null)
        {
            due.IsNeedPopAlert = false;
            ResetLoginRemindTime();
            Save();
        }

        return due;
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey(Jungle.Level, "1");
        coder.EncodeIntForKey(Mysterious.Level, "2");
        coder.EncodeDoubleForKey(Jungle.OverTime, "3");
        coder.EncodeDoubleForKey(Mysterious.OverTime, "4");
        coder.EncodeIntForKey(Jungle.TempRechargeLevel, "5");
        coder.EncodeIntForKey(Mysterious.TempRechargeLevel, "6");
        coder.EncodeIntForKey(_lastLoginRemindTime, "7");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        Jungle.Restore(decoder.DecodeIntForKey("1", 1), decoder.DecodeDoubleForKey("3"), decoder.DecodeIntForKey("5"));
        var mysteriousOverTime = Jungle.IsOpen ? 0 : decoder.DecodeDoubleForKey("4");
        Mysterious.Restore(decoder.DecodeIntForKey("2", 1), mysteriousOverTime, decoder.DecodeIntForKey("6"));
        _lastLoginRemindTime = decoder.DecodeIntForKey("7");
    }
}
