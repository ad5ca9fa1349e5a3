namespace Game;

/// <summary>The puzzle mode's failures since the last win, and the three pre-level booster picks it remembers.</summary>
public sealed class PuzzlePlayData : FileRecord
{
    private static readonly (BoosterID Booster, string Key)[] PickKeys =
        [(BoosterID.Rocket, "2"), (BoosterID.Bomb, "3"), (BoosterID.Propeller, "4")];

    private readonly HashSet<BoosterID> _picks = [];

    public int FailedCount { get; private set => Change(ref field, value); }

    protected override SaveFile File => FileConfigNew.PuzzlePlayDataFile;

    public void AddFailedCount() => FailedCount++;

    public void ResetFailedCount() => FailedCount = 0;

    public bool IsBoosterSelect(BoosterID booster) => _picks.Contains(booster);

    public void ChangeBoosterSelect(BoosterID booster, bool isSelect)
    {
        if (isSelect ? _picks.Add(booster) : _picks.Remove(booster))
            DataChanged();
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        if (FailedCount > 0)
            coder.EncodeIntForKey(FailedCount, "1");
        foreach (var (booster, key) in PickKeys)
            coder.EncodeBoolForKey(IsBoosterSelect(booster), key);
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        FailedCount = decoder.DecodeIntForKey("1");
        foreach (var (booster, key) in PickKeys)
            ChangeBoosterSelect(booster, decoder.DecodeBoolForKey(key));
        CoderCompleted();
    }
}
