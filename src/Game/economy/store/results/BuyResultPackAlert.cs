/*
 * Shows a bought pack's picture, coins and goods once the base class has set up the button,
 * scaling amounts by the quantity bought.
 */
namespace Game;

/// <summary>The result of buying a pack, with everything that was in it.</summary>
public sealed class BuyResultPackAlert : BuyResultAlert
{
    public const string Address = "Alert/Main/BuyResult/BuyResultPackAlert.prefab";

    protected override void InitUI()
    {
        base.InitUI();
        // Only the first coin reward counts; a pack without one shows 0.
        var coins = Product.Rewards.FirstOrDefault(reward => reward.IsCoin())?.Num ?? 0;
        FindImg("PackPanel/ImgIcon").ShowFitted(CoinStorePackPanel.IconOf(Product));
        FindText("PackPanel/PanelCoin/TxtCost").TextString = TextUtility.GroupedOnce(coins * Multiplier);
        Need<PackGoods>("PackPanel/Goods").Show(Product, Multiplier);
    }
}
