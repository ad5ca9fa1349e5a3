namespace Game;

/// <summary>A claimed reward in the smaller layout, for grids of many.</summary>
public sealed class CommonRewardItem : FlyRewardItem
{
    public new const string Address = "Common/CommonRewardItem.prefab";

    public static new CommonRewardItem? Create(RewardCfg rewardCfg, Entity parent) => Create<CommonRewardItem>(Address, rewardCfg, parent);
}
