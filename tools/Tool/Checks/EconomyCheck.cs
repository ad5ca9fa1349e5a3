/*
 * Compares the booster, continue and product tables with the ids, levels and prices written here
 * and in the game's constants. FindProblems reads each table and passes its address to Broken,
 * along with pairs of a condition and the text for when it fails. The three rule methods share no
 * changing state, so their order matters only for the order of the report.
 */
using Game;
using Game.IAP;
using Game.Puzzle;
using Tamblor3D;
using static Tool.Checks.TableRules;

namespace Tool.Checks;

/// <summary>The booster, continue and product tables hold what the screens that show them take for granted.</summary>
public sealed class EconomyCheck : IContentCheck
{
    /// <summary>
    /// These are rows -4 to -1; the paid rows start at 0.
    /// </summary>
    private const int SpecialPlayOnRows = 4;
    private const int MinutesPerHour = 60;

    // Analytics tells the first five paid continues of a level apart, and counts the rest as a sixth.
    private const int MostPaidPlayOns = 6;

    // The rescue pack is offered to a player with fewer coins than this, who cannot pay for the first continue.
    private const int FirstPlayOnCost = 900;

    // The levels on which the puzzle scene makes room for a booster's introduction.
    private static readonly int[] PuzzleUnlockLevels = [7, 7, 7, 10, 14, 17, 19];

    // Match3D: the start boosters after the in-level ones, which the start waits for on levels 3, 5, 7 and 9.
    // A guide on level 10 would come again, as guides there are offered twice.
    private static readonly int[] MatchUnlockLevels = [11, 12, 3, 5, 7, 9];

    public IEnumerable<string> FindProblems() =>
    [
        .. Broken(BoosterCfgs.Address, BoosterRules(new BoosterCfgs())),
        .. Broken(PlayOnCfgs.Address, PlayOnRules(new PlayOnCfgs())),
        .. Broken(IAPManager.Address, ProductRules([.. IAPManager.Instance.AllProducts.Values])),
    ];

    private static IEnumerable<(bool, string)> BoosterRules(BoosterCfgs table)
    {
        var ids = BoosterConstant.AllBoosterIds.Concat(BoosterConstant.AllMatchBoosterIds).ToList();
        // Both sides are sorted, so the table's own order is free, but a missing or extra row
        // breaks the match.
        yield return (table.Rows.Keys.Order().SequenceEqual(ids.Order()),
            $"the table needs a row for each of {string.Join(", ", ids)} and no other");
        foreach (var id in ids)
        {
            // A missing row gives null, which fails the pattern below and is reported instead of
            // throwing.
            var row = table.Rows.GetValueOrDefault(id);
            yield return (row is { Cost3: > 0, UnlockLevel: > 1, UnlockBonus: > 0 },
                $"{id} needs a row with a price, an unlock level above 1 and a gift");
        }

        // Zip pairs by position and stops at the shorter side, so a new booster id needs its level
        // at the same place in MatchUnlockLevels to be compared here.
        foreach (var (id, level) in BoosterConstant.AllMatchBoosterIds.Zip(MatchUnlockLevels))
            yield return (table.GetPropCfg(id).UnlockLevel == level, $"{id} must unlock at Match3D level {level}");

        foreach (var (id, level) in BoosterConstant.AllBoosterIds.Zip(PuzzleUnlockLevels))
        {
            // The gift comes with winning the level before, and a challenge level is passed by entering it.
            var before = CfgBase.FindJsonValue($"Configs/Levels/Level_{level - 1}.json");
            // For an unlock level of 7 this is the difficulty of Level_6.
            var difficulty = (LevelDifficulty)before.TryToGetIntValue(LevelCfg.CfgKeyLevelDifficulty);
            yield return (table.GetPropCfg(id).UnlockLevel == level, $"{id} must unlock at level {level}");
            yield return (difficulty != LevelDifficulty.Challenge, $"{id} must not unlock right after a challenge level");
        }
    }

    private static IEnumerable<(bool, string)> PlayOnRules(PlayOnCfgs table)
    {
        var keys = CfgBase.LoadJson(PlayOnCfgs.Address)?.NumberedRows.Select(row => row.Id).Order() ?? Enumerable.Empty<int>();
        // Range takes a count, not an end: with 3 paid rows it yields 7 ids, from -4 to 2.
        var expected = Enumerable.Range(-SpecialPlayOnRows, SpecialPlayOnRows + table.PaidCfgs.Count());
        PlayOnCfg[] videos = [table.AdPlayOnCfg, table.AdPlayOnCfg2, table.AdPlayOnCfg3];

        yield return (keys.SequenceEqual(expected), "the rows must run from -4 to at least 0 without a gap");
        yield return (table.FreePlayOnCfg.CoinCost == 0, "the tutorial's continue must cost 0");
        yield return (Rises(videos.Select(row => row.StepPlus)), "each further video must give more moves");
        // The leading 0 brings the first price into the comparison as well.
        yield return (Rises(table.PaidCfgs.Select(row => row.CoinCost).Prepend(0)), "paid continues must rise in price");
        yield return (table.PaidCfgs.Count() <= MostPaidPlayOns, $"analytics tells only {MostPaidPlayOns} paid rows apart");
        yield return (table.GetPlayOnCfg(0).CoinCost == FirstPlayOnCost,
            $"the first paid continue must cost {FirstPlayOnCost}, where the rescue pack stops");
        foreach (var row in table.PaidCfgs.Concat(videos).Append(table.FreePlayOnCfg))
        {
            yield return (row.StepPlus > 0, $"row {row.Index} must give moves");
            yield return (row.Element1 != BombType.Single && row.Element2 != BombType.Single, $"row {row.Index}: Single has no icon");
        }
    }

    private static IEnumerable<(bool, string)> ProductRules(IAPProduct[] products)
    {
        // Enum.GetValues sorts by value and repeats a value that has two names, hence Distinct;
        // Skip leaves out the first, which gets no product. Comparing in sorted order then catches
        // both a missing and a doubled Kind.
        var ids = Enum.GetValues<IAPProductID>().Distinct().Skip(1);
        var offerPrices = products.Where(row => row.IsSpecialOffer()).OrderBy(row => row.ID).Select(row => row.PriceInUSD);

        yield return (products.Select(row => row.Kind).Order().SequenceEqual(ids), "each id needs one row with its own identifier");
        yield return (Rises(offerPrices), "special offers must rise in price");
        foreach (var product in products)
        {
            var name = $"product {product.ID}";
            var boosterMinutes = product.Rewards.Where(reward => reward.IsUnLimitedItem()).Select(reward => reward.Num);
            var minutes = product.Rewards.Where(reward => reward.IsUnlimited()).Select(reward => reward.Num);
            yield return (product is { PriceInUSD: > 0, PriceInRMB: > 0, ProductName: not "" }, $"{name} needs a name and both prices");
            yield return (HasFittingGoods(product), $"{name} has goods that its screen does not show or grant");
            // A product without unlimited boosters passes too; 30 and 60 minutes together break
            // the rule.
            yield return (boosterMinutes.Distinct().Count() <= 1, $"{name} must give its unlimited boosters the same time");
            // A time of 120 passes and 90 does not; a product without unlimited rewards passes.
            yield return (minutes.All(time => time % MinutesPerHour == 0), $"{name} must give whole hours");
        }
    }

    private static bool IsInLevelBooster(RewardCfg reward) =>
        reward.IsGameInItem() && BoosterConstant.AllBoosterIds.Contains(reward.BoosterID);

    /// <summary>
    /// The bounds compare the enum's numbers, so a kind lands in the first arm that it fits, and
    /// renumbering IAPProductID can move a product to another arm. Up to Coin6 a product gives one
    /// coin reward and nothing else, up to Pack6 at least two rewards, and a kind that reaches the
    /// last arm must have none.
    /// </summary>
    private static bool HasFittingGoods(IAPProduct product) => product.Kind switch
    {
        <= IAPProductID.Coin6 => product.Rewards is [{ BaseType: RewardBaseType.Coin }],
        <= IAPProductID.Pack6 => product.Rewards.Count > 1,
        IAPProductID.UnlimitedLives2HR => product.Rewards is [{ BaseType: RewardBaseType.UnlimitedMainLife, Num: 2 * MinutesPerHour }],
        <= IAPProductID.SpecialOffer5 => product.Rewards.Count > 1
            && product.Rewards.All(reward => reward.IsCoin() || reward.IsUnLimitedLife() || IsInLevelBooster(reward)),
        IAPProductID.PlayOn => RewardCfg.IsRewardsHaveCoins(product.Rewards),
        _ => product.Rewards.Count == 0,
    };
}
