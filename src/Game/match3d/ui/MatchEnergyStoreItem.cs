/*
 * Fills one energy offer from its index and the player's energy data. Init turns the index into a
 * Type, looks up a shop product for types 2 to 4, then runs UpdateInfo, which sets visibility,
 * price and sale tag in turn. Each of those steps branches on Type, so Init has to come first.
 * DoFadeOut picks the texts to fade by the same Type.
 */
namespace Match3D;

/// <summary>One offer of the energy store: the free or coin energy, or one of the three energy packs.</summary>
public class MatchEnergyStoreItem : TLNode
{
    private const float FadeTime = 0.2f;
    private const float LoneLineDrop = 14;

    public enum StoreItemType
    {
        None,
        STOREITEM_TYPE1,
        STOREITEM_TYPE2,
        STOREITEM_TYPE3,
        STOREITEM_TYPE4,
        STOREITEM_TYPE5,
    }

    public StoreItemType Type { get; private set; }

    public int ProductID { get; private set; }

    public IAPProduct? ProductCfg { get; private set; }

    public UIButton PlayBtn => this.FindBtn("BtnPlayOn");

    protected static EnergyData Energy => DataManager.CurrentUser.GetBatteryData();

    private bool IsEnergyOffer => Type is StoreItemType.STOREITEM_TYPE1 or StoreItemType.STOREITEM_TYPE5;

    /// <summary>
    /// Accepts "50%" but rejects "50% off" for its space and letters. The length test is needed
    /// because All is true for an empty text.
    /// </summary>
    public static bool IsTextAllNum(string text) => text.Length > 0 && text.All(letter => char.IsAsciiDigit(letter) || letter == '%');

    public virtual void Init(int index)
    {
        Type = (StoreItemType)index;
        if (Type is >= StoreItemType.STOREITEM_TYPE2 and <= StoreItemType.STOREITEM_TYPE4)
        {
            // Types 2 to 4 map to entries 0 to 2, so STOREITEM_TYPE3, index 3, reads IAPIDS[1].
            ProductID = EnergyConstant.IAPIDS[index - 2];
            // An ID of 0 or less gives no product, and UpdatePrice then leaves the price, icon and
            // amount nodes as they were.
            ProductCfg = ProductID > 0 ? IAPManager.Instance.GetProduct(ProductID) : null;
        }

        UpdateInfo();
    }

    public void UpdateInfo()
    {
        UpdateVisible();
        UpdatePrice();
        UpdateDiscount();
    }

    public virtual void DoFadeOut()
    {
        string[] texts = Type switch
        {
            StoreItemType.None => ["BtnPlayOn/Text"],
            StoreItemType.STOREITEM_TYPE2 => ["ImageIcon/TextCost", "ImageTag2/Text1", "ImageTag2/Text2", "BtnPlayOn/ImageTag1/Text1"],
            _ => ["ImageIcon/TextCost"],
        };
        foreach (var path in texts)
            Entity.Find<TLNode>(path)?.DOFade(0, FadeTime);
    }

    private void UpdateVisible()
    {
        var hasVideo = AdMgr.IsAdVideoEnabled;
        switch (Type)
        {
            case StoreItemType.STOREITEM_TYPE1 or StoreItemType.STOREITEM_TYPE5:
                this.FindNode("BtnPlayOn/ImgPrize").Active = !Energy.HasBuyFree;
                // Types 1 and 5 exclude each other: with video enabled, type 1 compares true with
                // true and shows, while type 5 compares true with false and hides. Without video
                // they swap.
                Active = hasVideo == (Type == StoreItemType.STOREITEM_TYPE1);
                break;
            // Types 2 and 4 replace each other once HasBuyDiscount is set; type 3 has no case and
            // keeps its visibility.
            case StoreItemType.STOREITEM_TYPE2:
                Active = !Energy.HasBuyDiscount;
                break;
            case StoreItemType.STOREITEM_TYPE4:
                Active = Energy.HasBuyDiscount;
                break;
        }
    }

    private void UpdatePrice()
    {
        var (text, price, coin, label) =
            (this.FindText("BtnPlayOn/Text"), this.FindText("BtnPlayOn/Price"), this.FindNode("BtnPlayOn/ImgCoinIcon"),
                this.Need<TLLabelSpriteFrame>("BtnPlayOn/LabelCoinCost"));
        var amount = this.FindText("ImageIcon/TextCost");
        if (IsEnergyOffer)
        {
            // Until HasBuyFree is set the offer costs nothing and shows FreeRewardNum; afterwards
            // it shows the coin cost and RewardNum.
            var isFree = !Energy.HasBuyFree;
            text.Active = isFree;
            price.Active = false;
            coin.Active = label.Active = !isFree;
            if (isFree)
                text.LocalizedKey = "PlayOnAlert_Free";
            label.Text = TLString.ToString(EnergyConstant.CostCoinNum);
            amount.TextString = TLString.ToString(isFree ? EnergyConstant.FreeRewardNum : EnergyConstant.RewardNum);
        }
        else if (ProductCfg is { } product)
        {
            price.TextString = product.Price;
            price.Active = true;
            coin.Active = label.Active = text.Active = false;
            amount.TextString = TLString.ToString(EnergyData.GetRewardNumByIAPID(ProductID));
        }
    }

    private void UpdateDiscount()
    {
        if (Type != StoreItemType.STOREITEM_TYPE2)
            return;

        var parts = TextUtility.GetUIText("SpecialOfferAlert_SaleOff50").Split('\n');
        var (first, second) = (parts[0], parts.Length > 1 ? parts[1] : "");
        var (line1, line2) = (this.FindText("ImageTag2/Text1"), this.FindText("ImageTag2/Text2"));
        line1.TextString = first;
        if (second.Length == 0)
        {
            line2.Active = false;
            line1.PositionY -= LoneLineDrop;
            return;
        }

        line2.Active = true;
        line2.TextString = second;
        foreach (var (line, part) in (ReadOnlySpan<(LocalizedUIText, string)>)[(line1, first), (line2, second)])
        {
            // Each line is tested alone: from "50%\nOFF" only the first would switch to English.
            if (IsTextAllNum(part))
                line.SpecifiedLanguageType = TLLanguageType.English;
        }
    }
}
