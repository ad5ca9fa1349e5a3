namespace Game;

/// <summary>The boxes of the unlimited levels. A box with several rows takes one of them at random each time.</summary>
public sealed class ULRewardCfgs : CfgBase
{
    private const int DefaultCost = 10;

    public StepTable<ULBoxCfg> Boxes { get; } = new("Configs/ULRewardCfg.json", firstID: 1, Read);

    public ULBoxCfg? GetRewardCfg(int id) => Boxes[id];

    public ULBoxCfg? GetRandomBoxCfgByIndex(ULRewardIndex index) => Boxes.Rows.Where(box => box.Index == index).ToList() switch
    {
        [] => null,
        [var only] => only,
        var several => TLRandom.Pick(several),
    };

    private static ULBoxCfg? Read(int id, TLDictionary row) => TryToGetRewards(row, "Reward") is { Count: > 0 } rewards
        ? new(id, TryToGetEnumValue<ULRewardIndex>(row, "Index"), row.TryToGetIntValue("Cost", DefaultCost), rewards)
        : null;
}
