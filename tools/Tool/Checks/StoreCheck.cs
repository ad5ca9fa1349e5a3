/*
 * Builds the views of rewards and purchases in a loaded game so that their composed sprite names
 * and text keys are really looked up. The result of each call is ignored; what counts is the list
 * of missing content that the world gathers meanwhile and that is reported at the end.
 */
using Game.IAP;
using Game.Puzzle;
using Platform;

namespace Tool.Checks;

/// <summary>Shows every kind of reward and every product, and names each in the local store, whose sprite names and text keys the code puts together.</summary>
public sealed class StoreCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        using var game = GameDriver.Load();
        // This must be set before anything is built, so that the run can go on and collect every
        // gap.
        game.World.Faults.AllowMissingContent = true;
        var root = PlainScene.Create().AlertLayer.Entity;
        RewardCfg[] rewards =
        [
            .. Enum.GetValues<RewardBaseType>().Select(wallet => RewardCfg.Create(wallet, 1)),
            .. Enum.GetValues<BoosterID>().Where(id => id != BoosterID.None).Select(id => RewardCfg.Create(id, 1)),
        ];
        foreach (var reward in rewards)
        {
            FlyRewardItem.Create(reward, root);
            RewardItem.Create(CommonTipBox.ItemAddress, reward);
        }

        foreach (var product in IAPManager.Instance.AllProducts.Values)
        {
            LocalStore.NameOf(product);
            BuyResultAlert.Create(product, 1);
            BuyResultAlert.Create(product, BuyResultAlert.Failed);
            if (product.IsPack() || product.IsSpecialOffer() || product.IsPigReward() || product.IsUnlimitLife() || product.IsDesignFavor())
                CoinStorePackPanel.Create(root)?.Init(product.ID, isInPlayOn: false, default);
        }

        foreach (var group in new[] { 1, 3, 5 })
        {
            // Index counts from 0, so the rows of group 3 are numbered from 3.
            foreach (var (index, row) in TLAddressableUtil.InstantiatePrefab(StoreShelves.CoinGroupAddress)!.AllInSubtree<CoinStoreCoinPanel>().Index())
                row.Init(group + index);
        }

        // The list is filled here, before the game is disposed on return.
        return [.. game.World.Faults.MissingContent.Select(missing => $"Store: {missing}")];
    }
}
