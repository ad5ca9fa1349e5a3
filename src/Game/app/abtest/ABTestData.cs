/*
 * Keeps three test groups that are saved as integers. The first question about Match3D draws the
 * first group at random, and ResetTag stores it and announces it through TAManager. Loading sets
 * the groups directly, so a restored one is not announced again.
 */
namespace Game;

/// <summary>The player's A/B test groups, each drawn once and kept, and the switches that ended tests left behind.</summary>
public sealed class ABTestData : ITLCoding
{
    /// <summary>
    /// Equals Unknow in all three enums, so one number marks an empty slot in each.
    /// </summary>
    private const int Unassigned = -1;

    public ABTestTag ABTestTag { get; private set; } = ABTestTag.Unknow;

    public ABTestLevel ABTestLevel { get; private set; } = ABTestLevel.Unknow;

    public ABTestTag2 ABTestTag2 { get; private set; } = ABTestTag2.Unknow;

    public bool IsChallengeLevel => true;

    public bool IsPiggyGrade => true;

    public bool IsBuildingSale => true;

    public bool IsLifeSale => false;

    public bool IsExtraStep => false;

    /// <summary>Whether this player gets the Match3D mode at all. Half of all new players never do.</summary>
    public bool IsNewMatch3D() => CheckNewMatch3D() != ABTestTag.Match3DNew_None;

    public ABTestTag CheckNewMatch3D()
    {
        // Any other tag blocks the draw: None (0), which DataManager sets for a fresh start, stays
        // and makes IsNewMatch3D true.
        if (ABTestTag == ABTestTag.Unknow)
            ResetTag(TLRandom.RandomBool() ? ABTestTag.Match3DNew_None : ABTestTag.Match3DNew_Have);
        return ABTestTag;
    }

    public void ResetTag(ABTestTag tag)
    {
        if (tag == ABTestTag)
            return;

        ABTestTag = tag;
        TAManager.ABTestStart(tag);
    }

    public void EncodeWithCoder(TLEncoder coder)
    {
        EncodeSlot(coder, (int)ABTestTag, "1");
        EncodeSlot(coder, (int)ABTestLevel, "2");
        EncodeSlot(coder, (int)ABTestTag2, "3");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        ABTestTag = (ABTestTag)decoder.DecodeIntForKey("1", Unassigned);
        ABTestLevel = (ABTestLevel)decoder.DecodeIntForKey("2", Unassigned);
        ABTestTag2 = (ABTestTag2)decoder.DecodeIntForKey("3", Unassigned);
    }

    private static void EncodeSlot(TLEncoder coder, int group, string key)
    {
        // An empty slot writes no key, so decoding falls back to -1.
        if (group != Unassigned)
            coder.EncodeIntForKey(group, key);
    }
}
