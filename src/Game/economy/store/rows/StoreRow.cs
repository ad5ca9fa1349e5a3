namespace Game;

/// <summary>A card that sells one product.</summary>
public abstract class StoreRow : ScrollListItem
{
    public IAPProduct? ProductCfg { get; private set; }

    public Action<IAPProduct>? OnBuyClicked { get; set; }

    protected abstract UIButton BuyButton { get; }

    public virtual void RefreshIAPPrice()
    {
        if (ProductCfg is not null)
            BuyButton.Text?.TextString = ProductCfg.Price;
    }

    /// <summary>Does nothing for the product that the row sells already, or one that the table lacks.</summary>
    protected void Bind(int productID)
    {
        if (ProductCfg?.ID == productID || IAPManager.Instance.GetProduct(productID) is not { } product)
            return;

        ProductCfg = product;
        RefreshUI(product);
        BuyButton.OnClickedEvent.Set(() => OnBuyClicked?.Invoke(product));
        RefreshIAPPrice();
    }

    protected abstract void RefreshUI(IAPProduct product);
}
