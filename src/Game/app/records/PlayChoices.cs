/*
 * Base for a mode's play record: the subclass supplies the file and the list of boosters, and this
 * class counts failures and holds the picks. The list's order is part of the save format, since a
 * booster's key comes from its position: with Rocket, Bomb and Propeller the keys are "2", "3" and
 * "4".
 */
namespace Game;

/// <summary>A mode's failures since the last win, and which of its pre-level boosters the player last picked.</summary>
public abstract class PlayChoices(params BoosterID[] boosters) : FileRecord
{
    private readonly HashSet<BoosterID> _picks = [];

    public int FailedCount { get; private set => Change(ref field, value); }

    // The picks are saved under "2", "3" and so on.
    private IEnumerable<(BoosterID Booster, string Key)> PickKeys => boosters.Select((booster, index) => (booster, $"{index + 2}"));

    public void AddFailedCount() => FailedCount++;

    public void ResetFailedCount() => FailedCount = 0;

    public bool IsBoosterSelect(BoosterID booster) => _picks.Contains(booster);

    public void ChangeBoosterSelect(BoosterID booster, bool isSelect)
    {
        // Add and Remove return true only if the set changed, so repeating a choice causes no
        // save.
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
        // The assignments above may mark a change, so this comes last.
        CoderCompleted();
    }
}
