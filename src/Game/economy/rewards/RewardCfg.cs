using System.Globalization;

namespace Game;

/// <summary>
/// An amount of one thing. Tables write it as type:sub-type:amount and join lists with '|':
/// 1:1:100|2:101:2 is 100 coins and two hammers.
/// </summary>
public class RewardCfg(RewardType type, int subType, int num)
{
    public const int CoinKey = (int)RewardType.Base * KeysPerType + (int)RewardBaseType.Coin;

    private const int KeysPerType = 1000;
    private const int LastPreLevelBooster = 99;

    public static RewardCfg Unknown => new(RewardType.None, 0, 0);

    public RewardType Type => type;

    public int SubType => subType;

    public int Num { get; set; } = num;

    /// <summary>The same for every reward of one kind, whatever the amount.</summary>
    public int Key => (int)type * KeysPerType + subType;

    /// <summary>The wallet of a base reward; null for any other.</summary>
    public RewardBaseType? BaseType => type == RewardType.Base ? (RewardBaseType)subType : null;

    /// <summary>The booster of a booster reward, counted or unlimited; none for any other.</summary>
    public BoosterID BoosterID => type is RewardType.Booster or RewardType.UnlimitedBooster ? (BoosterID)subType : BoosterID.None;

    /// <summary>The reward, or <see cref="Unknown"/> when the type has no such sub-type.</summary>
    public static RewardCfg Create(RewardType type, int subType, int num) => IsDefined(type, subType) ? new(type, subType, num) : Unknown;

    public static RewardCfg Create(RewardBaseType baseType, int num) => Create(RewardType.Base, (int)baseType, num);

    public static RewardCfg Create(BoosterID booster, int num) => Create(RewardType.Booster, (int)booster, num);

    public static RewardCfg CreateUnlimited(BoosterID booster, int minutes) => Create(RewardType.UnlimitedBooster, (int)booster, minutes);

    public static RewardCfg CreateWithCoin(int coinNum) => Create(RewardBaseType.Coin, coinNum);

    /// <summary>One item. Two fields are a base sub-type and an amount; one field is an amount of coins.</summary>
    public static RewardCfg CreateWithString(string? text) => text?.Split(':').Select(Field).ToArray() switch
    {
        [int type, int subType, int num, ..] => Create((RewardType)type, subType, num),
        [int subType, int num] => Create(RewardType.Base, subType, num),
        [int coins] => CreateWithCoin(coins),
        _ => Unknown,
    };

    /// <summary>A whole list. An item that names nothing is logged and left out.</summary>
    public static List<RewardCfg> Parse(string? text)
    {
        var rewards = new List<RewardCfg>();
        foreach (var piece in string.IsNullOrEmpty(text) ? [] : text.Split('|'))
        {
            if (CreateWithString(piece) is { Type: not RewardType.None } reward)
                rewards.Add(reward);
            else
                Log.Error($"wrong rewardCfgStr: {piece}");
        }

        return rewards;
    }

    public static bool IsRewardsHaveCoins(IEnumerable<RewardCfg> rewards) => rewards.Any(reward => reward.IsCoin());

    public void AddNum(int value) => Num += value;

    public bool IsCoin() => BaseType == RewardBaseType.Coin;

    /// <summary>Unlimited lives or an unlimited booster; the double reward does not count.</summary>
    public bool IsUnlimited() => IsUnLimitedItem() || IsUnLimitedLife();

    public bool IsUnLimitedLife() => BaseType == RewardBaseType.UnlimitedMainLife;

    public bool IsUnLimitedItem() => type == RewardType.UnlimitedBooster;

    /// <summary>A number of boosters that are used during a level.</summary>
    public bool IsGameInItem() => type == RewardType.Booster && subType > LastPreLevelBooster;

    /// <summary>A number of boosters that are chosen before a level.</summary>
    public bool IsGameOutItem() => type == RewardType.Booster && subType is >= -LastPreLevelBooster and <= LastPreLevelBooster;

    public override string ToString() => $"{(int)type}:{subType}:{Num}";

    protected static bool IsDefined(RewardType type, int subType) => type switch
    {
        RewardType.Base => Enum.IsDefined((RewardBaseType)subType),
        RewardType.Booster or RewardType.UnlimitedBooster => Enum.IsDefined((BoosterID)subType),
        _ => false,
    };

    private static int? Field(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
