namespace Game;

/// <summary>A reward at the size that fits a bubble.</summary>
public sealed class BuildingRewardNode : RewardItem
{
    public const string Address = "Building/BuildingRewardNode.prefab";

    public static BuildingRewardNode? Create(RewardCfg reward, Entity parent)
    {
        var node = TLAddressableUtil.InstantiatePrefab<BuildingRewardNode>(Address, parent);
        node?.Init(reward);
        return node;
    }
}
