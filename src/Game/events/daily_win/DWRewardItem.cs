namespace Game;

/// <summary>One of the full card's rewards as it comes out of the box, and then flies to its counter.</summary>
public sealed class DWRewardItem : FlyRewardItem
{
    public new const string Address = "DWPrefab/DWRewardItem.prefab";

    public static DWRewardItem? CreateItem(RewardCfg rewardCfg, Entity parent) => Create<DWRewardItem>(Address, rewardCfg, parent);
}
