/*
 * Compares each event table as the game loaded it with its JSON file, then tests rules on the
 * loaded rows. FindProblems pairs each table with its first ID and a rule method; Check adds tests
 * for numbering and for readable rewards, and Broken turns the pairs whose test is false into
 * lines. The rule methods yield a test with its wording and share the helpers at the end for
 * prices, coins, icons and box positions. Prices come from IAPManager, the rest from DataConfig,
 * so both must be ready before the check runs.
 */
using Game;
using Game.ActivityData;
using Game.IAP;
using static Tool.Checks.TableRules;

namespace Tool.Checks;

/// <summary>The live events' tables hold what their rules and pop-ups take for granted.</summary>
public sealed class EventTableCheck : IContentCheck
{
    /// <summary>
    /// Tested for equality, so a kind added to the paid track's purchase data fails the check just
    /// as a lost one does.
    /// </summary>
    private const int PassPurchaseSums = 4;

    public IEnumerable<string> FindProblems()
    {
        var tables = DataConfig.Instance;
        var (cubes, planes) = (tables.TCRewardCfgs.GetTrack(TCType.Yellow), tables.TCRewardCfgs.GetTrack(TCType.Single));
        var (jungle, mysterious) = (tables.EndlessCfgs.Jungle, tables.EndlessCfgs.Mysterious);
        // Box numbers are step IDs in ascending order. The pass alone starts at row 0, whose cost
        // PassRules expects to be 0.
        return
        [
            .. Check(tables.DPRewardCfgs.Levels, firstID: 0, PassRules(tables.DPRewardCfgs)),
            .. Check(cubes, firstID: 1, TrackRules(cubes.Rows, boxes: [22, 23, 24, 25])),
            .. Check(planes, firstID: 1, TrackRules(planes.Rows, boxes: [20])),
            .. Check(tables.ULRewardCfgs.Boxes, firstID: 1, UnlimitedRules(tables.ULRewardCfgs.Boxes.Rows)),
            .. Check(jungle.Steps, firstID: 1, LadderRules(jungle, boxes: [6, 10, 17, 33, 36, 44, 48])),
            .. Check(mysterious.Steps, firstID: 1, LadderRules(mysterious, boxes: [6, 7, 12, 22, 24, 29, 34])),
            .. Check(tables.BuyAllCfgs.Items, firstID: 1, SaleRules(tables.BuyAllCfgs.Items.Rows)),
        ];
    }

    // Loading drops a bad row or reward and plays on, so what was loaded is compared with the file.
    private static IEnumerable<string> Check<TRow>(StepTable<TRow> table, int firstID, IEnumerable<(bool, string)> rules)
        where TRow : class
    {
        // A file that cannot be read counts as having no rows, so any loaded row then breaks the
        // numbering.
        var file = CfgBase.LoadJson(table.Address);
        // Splitting an empty cell still gives one empty item, so a reward column left blank is
        // tested like any other.
        var items =
            from row in file?.Rows ?? []
            from key in row.Row.Keys.Where(key => key.EndsWith("Reward", StringComparison.Ordinal))
            from item in row.Row.TryToGetStringValue(key, "").Split('|')
            select (RewardCfg.CreateWithString(item).Num > 0, $"row {row.Key}: '{item}' is no reward");
        // The length comes from the file and the IDs from the loaded table. With three rows from
        // 1, the IDs must be 1, 2, 3; if loading drops row 2, the remaining 1, 3 fails.
        var isNumbered = table.IDs.SequenceEqual(Enumerable.Range(firstID, file?.Count ?? 0));
        return Broken(table.Address, [(isNumbered, $"the rows must run from {firstID} without a gap"), .. items, .. rules]);
    }

    private static IEnumerable<(bool, string)> PassRules(DPRewardCfgs pass)
    {
        var levels = pass.Levels.Rows;
        yield return (levels.Count == DreamPassConstant.MaxLevelCount,
            $"the track is drawn for {DreamPassConstant.MaxLevelCount} levels");
        // Rises rejects equal neighbours too, so no two levels may share a cost.
        yield return (pass.GetCost(0) == 0 && Rises(levels.Select(level => level.Cost)), "costs must rise from 0");
        yield return (NeverFall(levels.Select(level => level.NormalRewards)) && NeverFall(levels.Select(level => level.AdvancedRewards)),
            "coins must never fall along either track");
        yield return (pass.GetBuyRewardItemData().Count == PassPurchaseSums,
            "the paid track lacks a kind that its purchase pop-up lists");
        foreach (var (id, _, free, paid) in levels)
        {
            yield return (free.Count > 0 && paid.Count > 0, $"row {id} needs a reward on both tracks");
            // More than one reward counts as a box here: two free rewards beside one paid reward
            // fail, while one beside one passes.
            yield return (free.Count <= 1 || paid.Count > 1, $"row {id}: a free box needs a paid box beside it");
            yield return (HaveIcons([.. free, .. paid]), $"row {id} has a reward without an icon");
        }
    }

    private static IEnumerable<(bool, string)> TrackRules(IReadOnlyList<TCRewardItemCfg> steps, int[] boxes)
    {
        // The 0 in front forces the first cost above zero: 0, 0, 10 has a duplicate and fails, 0,
        // 5, 10 passes.
        yield return (Rises(steps.Select(step => step.Cost).Prepend(0)), "costs are running totals, and must rise");
        yield return BoxesAt(boxes, steps.Where(step => step.IsBox()).Select(step => step.ID));
        yield return (NeverFall(steps.Select(step => step.Rewards)), "coins must never fall along the track");
        // IDs run from 1 without a gap, so the number of steps equals the last ID, which must also
        // be the last entry of boxes.
        yield return (steps.Count == boxes[^1] && steps[^1].IsBigBox(), $"step {boxes[^1]} must be the last, and the big box");
        foreach (var step in steps)
            yield return (HaveIcons(step.Rewards), $"row {step.ID} has a reward without an icon");
    }

    private static IEnumerable<(bool, string)> UnlimitedRules(IReadOnlyList<ULBoxCfg> boxes)
    {
        // The loop walks the numeric values from Box1 to Box5, so a member placed between them
        // would need a row as well.
        for (var index = ULRewardIndex.Box1; index <= ULRewardIndex.Box5; index++)
            yield return (boxes.Any(box => box.Index == index), $"{index} needs a row");
        foreach (var box in boxes)
            yield return (box is { Index: not ULRewardIndex.None, Cost: > 0 }, $"row {box.ID} needs an index and a cost");
    }

    private static IEnumerable<(bool, string)> LadderRules(TreasureLadderCfg ladder, int[] boxes)
    {
        var steps = ladder.Steps.Rows;
        var paid = steps.Where(step => step.IsNeedBuy).ToList();
        yield return (steps.Count >= ladder.ItemCount, $"the pop-up shows {ladder.ItemCount} steps at once");
        yield return BoxesAt(boxes, steps.Where(step => step.IsBoxReward).Select(step => step.ID));
        // An unknown product is priced 0, and one such step at the front still rises, as in 0, 2,
        // 5. The loop below catches it by asking for a price above 0.
        yield return (paid.Count > 0 && Rises(paid.Select(step => Price(step.IAPProduct))), "paid steps must rise in price");
        // Unlike in NeverFall, a step without coins counts as 0 here, and equal amounts fail.
        yield return (Rises(paid.Select(step => CoinsOf(step.Rewards))), "paid steps must give more coins as they go");
        foreach (var step in paid)
            yield return (Price(step.IAPProduct) > 0, $"row {step.ID}: product {step.ProductID} is not one of this ladder's");
    }

    private static IEnumerable<(bool, string)> SaleRules(IReadOnlyList<BuyAllItemCfgs> rows)
    {
        // The sale's product IDs are consecutive numbers, so a missing, extra or swapped row
        // breaks the sequence.
        var products = Enumerable.Range((int)IAPProductID.HolidaySale1x3_1a, BuyAllConstant.TierCount * BuyAllConstant.RowsPerTier);
        yield return (rows.Select(row => row.ProductID).SequenceEqual(products),
            "each of the sale's products needs its row, in order");
        foreach (var tier in rows.Chunk(BuyAllConstant.RowsPerTier))
        {
            // The last row of a tier is the bundle, and the rows before it are the packs it is
            // measured against.
            var (packs, bundle) = (tier[..^1], tier[^1]);
            // Packs costing 10 together and a bundle at 7.5 save 100 * (1 - 0.75) = 25. If no pack
            // has a price, the division gives no finite number, and the rule fails.
            var saving = 100 * (1 - Price(bundle.ProductID) / packs.Sum(pack => Price(pack.ProductID)));
            yield return (MathF.Round(saving) == bundle.Discount,
                $"row {bundle.ID} saves {saving:0} per cent, not {bundle.Discount}");
            yield return (packs.All(pack => pack is { CoinsNum: > 1, Rewards.Count: > 0 }),
                $"the packs before row {bundle.ID} need coins and goods");
        }
    }

    /// <summary>
    /// Order counts as well as membership, so drawn must list the steps in the order of the table.
    /// </summary>
    private static (bool, string) BoxesAt(int[] drawn, IEnumerable<int> boxes) =>
        (boxes.SequenceEqual(drawn), $"the boxes are drawn for steps {string.Join(", ", drawn)}, and for no others");

    // Steps without coins are passed over: what they give is counted in other units.
    private static bool NeverFall(IEnumerable<IReadOnlyList<RewardCfg>> steps)
    {
        var coins = steps.Select(CoinsOf).Where(amount => amount > 0).ToList();
        // Neighbours are compared after the gaps close: 50, none, 40 fails because 40 follows 50.
        // One amount or none makes no pair and passes.
        return coins.Zip(coins.Skip(1)).All(pair => pair.First <= pair.Second);
    }

    private static int CoinsOf(IReadOnlyList<RewardCfg> rewards) => rewards.Where(reward => reward.IsCoin()).Sum(reward => reward.Num);

    /// <summary>
    /// An empty list passes, so a rule that needs a reward must test the count itself, as PassRules
    /// does.
    /// </summary>
    private static bool HaveIcons(IEnumerable<RewardCfg> rewards) => rewards.All(reward => TCIcons.GetIconSource(reward) != "");

    /// <summary>
    /// The result 0 means that there is no such product, which callers rely on instead of a null.
    /// </summary>
    private static float Price(int productID) => IAPManager.Instance.GetProduct(productID)?.PriceInUSD ?? 0;
}
