/*
 * Binds a card to a coin product by ID and shows its amount; the heap's sprite is named after that
 * ID, so each product needs one.
 */
namespace Game;

/// <summary>The card of a plain heap of coins.</summary>
public sealed class CoinStoreCoinPanel : StoreRow
{
    protected override UIButton BuyButton => this.FindBtn("BtnBuy");

    public void Init(int productID) => Bind(productID);

    protected override void RefreshUI(IAPProduct product)
    {
        this.FindImg("ImgHeap").ShowFitted($"ProductPack-CoinIcon{product.ID}");
        this.FindText("PanelCoin/TxtCoinNum").TextString = TextUtility.GroupedOnce(product.Coin);
    }
}
