namespace Game;

/// <summary>Rewards added up under keys, in the order first met. It holds copies, so the tables' rewards never change.</summary>
public sealed class RewardTotals : OrderedDictionary<int, RewardCfg>
{
    public void Merge(int key, RewardCfg reward)
    {
        if (TryGetValue(key, out var total))
            total.AddNum(reward.Num);
        else
            Add(key, new RewardCfg(reward.Type, reward.SubType, reward.Num));
    }
}
