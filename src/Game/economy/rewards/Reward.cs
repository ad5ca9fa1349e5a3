namespace Game;

/// <summary>A reward built in play, for a level's coins and stars or from a store product, whose amount can grow.</summary>
public sealed class Reward(RewardType type, int subType, int num) : RewardCfg(type, subType, num)
{
    private static readonly OrderedDictionary<string, (RewardType Type, int SubType)> Columns = new()
    {
        ["Coins"] = (RewardType.Base, (int)RewardBaseType.Coin),
        ["Booster_1"] = (RewardType.UnlimitedBooster, (int)BoosterID.Rocket),
        ["Booster_2"] = (RewardType.UnlimitedBooster, (int)BoosterID.Bomb),
        ["Booster_3"] = (RewardType.UnlimitedBooster, (int)BoosterID.Propeller),
        ["Booster_11"] = (RewardType.Booster, (int)BoosterID.Hammer),
        ["Booster_12"] = (RewardType.Booster, (int)BoosterID.CrossHammer),
        ["Booster_13"] = (RewardType.Booster, (int)BoosterID.Dice),
        ["Booster_14"] = (RewardType.Booster, (int)BoosterID.Bucket),
        ["Unlimited Lives"] = (RewardType.Base, (int)RewardBaseType.UnlimitedMainLife),
    };

    /// <summary>The reward columns of the product table, in the order in which a product lists its goods.</summary>
    public static IEnumerable<string> ProductColumns => Columns.Keys;

    public static new Reward Unknown => new(RewardType.None, 0, 0);

    public static new Reward Create(RewardType type, int subType, int num) =>
        IsDefined(type, subType) ? new(type, subType, num) : Unknown;

    public static new Reward CreateWithCoin(int num) => new(RewardType.Base, (int)RewardBaseType.Coin, num);

    public static Reward CreateWithStar(int num) => new(RewardType.Base, (int)RewardBaseType.Star, num);

    public static Reward? CreateWithProduct(string rewardKey, int count) =>
        Columns.TryGetValue(rewardKey, out var column) ? new Reward(column.Type, column.SubType, count) : null;

    public void AddCount(int num) => AddNum(num);
}
