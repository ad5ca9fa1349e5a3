namespace Game;

/// <summary>One step of a treasure ladder.</summary>
/// <param name="ProductID">The product that the table names; 0 for a free step.</param>
/// <param name="IAPProduct">The product that is sold: 0 unless it is one of this ladder's.</param>
public sealed record EndlessTreasureItemCfgs(int ID, int ProductID, int IAPProduct, IReadOnlyList<RewardCfg> Rewards)
{
    private const int MostLooseRewards = 3;

    public bool IsNeedBuy => ProductID > 0;

    public bool IsBoxReward => Rewards.Count > MostLooseRewards;
}
