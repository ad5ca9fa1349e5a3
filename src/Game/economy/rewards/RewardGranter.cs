namespace Game;

/// <summary>Puts a reward into the wallet or inventory that holds its kind.</summary>
internal static class RewardGranter
{
    private const int SecondsPerMinute = 60;

    public static void Grant(UserData user, RewardCfg reward, int count, TACoinBonus coinBonus)
    {
        var amount = count * reward.Num;
        var seconds = amount * SecondsPerMinute;

        // Stars are missing on purpose: only a won level gives them.
        switch (reward)
        {
            case { Type: RewardType.Booster }:
                BoosterOf(user, reward.BoosterID)?.Add(amount);
                break;
            case { Type: RewardType.UnlimitedBooster }:
                BoosterOf(user, reward.BoosterID)?.AddUnlimitedTime(seconds);
                break;
            case { BaseType: RewardBaseType.Coin }:
                user.CoinData.AddCoin(amount, new TAEventCoins(coinBonus, amount));
                break;
            case { BaseType: RewardBaseType.MainLife }:
                user.LifeData.AddLife(amount, limitedByMax: false);
                break;
            case { BaseType: RewardBaseType.UnlimitedMainLife }:
                user.LifeData.AddUnlimitedTime(seconds);
                break;
            case { BaseType: RewardBaseType.Double }:
                user.DoubleData.AddUnlimitedTime(seconds);
                break;
            case { BaseType: RewardBaseType.Energy }:
                // Once, whatever the count: the energy store multiplies its packs itself.
                user.GetBatteryData().AddLife(reward.Num);
                break;
        }
    }

    private static Booster? BoosterOf(UserData user, BoosterID id) =>
        BoosterConstant.AllMatchBoosterIds.Contains(id) ? user.GetMatchBoosterData().GetBooster(id) : user.BoosterData.FindBooster(id);
}
