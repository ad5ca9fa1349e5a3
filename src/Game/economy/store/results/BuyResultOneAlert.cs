/*
 * Fills a result that has a single picture and a single caption. InitUI lets the base class set
 * the success or failure look, then picks the icon by product and takes the caption from Amount.
 * Both must cope with a product that has no picture or no caption.
 */
namespace Game;

/// <summary>The result of a purchase as one picture over one amount or name. Every failure shows this way.</summary>
public sealed class BuyResultOneAlert : BuyResultAlert
{
    public const string Address = "Alert/Main/BuyResult/BuyResultOneAlert.prefab";

    private const string CoinsPicture = "RawImage/BuyResult/Coins.png";
    private const string LivesPicture = "RawImage/BuyResult/UnlimitedHart.png";
    private const int UnlimitedHours = 2;
    private const int NameSize = 50;
    private const float CaptionRoom = 35;

    private bool ShowsName => Product.IsPack() || Product.IsSpecialOffer();

    /// <summary>
    /// The first match wins, so a pack or special offer shows its name even if it holds coins.
    /// Otherwise the quantity multiplies: 3 purchases of unlimited lives give 2 * 3 = 6 hours. A
    /// failed pig purchase has no caption.
    /// </summary>
    private string Amount => Product switch
    {
        _ when ShowsName => TextUtility.GetUIText(CoinStorePackPanel.NameKeyOf(Product)),
        _ when Product.IsCoins() => TextUtility.GroupedOnce(Product.Coin * Multiplier),
        // The unit brings its own blank, as "2 hours" has one and "2時間" none.
        _ when Product.IsUnlimitLife() => $"{UnlimitedHours * Multiplier}{TextUtility.GetTLDateText("Hours")}",
        _ when Product.IsPigReward() && !IsFailed =>
            TextUtility.GroupedOnce(Math.Max(DataManager.CurrentUser.PigData.Coins, Product.Coin) * Multiplier),
        _ => "",
    };

    protected override void InitUI()
    {
        base.InitUI();
        var icon = FindImg("ImgIcon");
        if (Product.IsCoins() || Product.IsUnlimitLife())
            icon.ShowFitted(TLAddressableUtil.LoadSprite(Product.IsCoins() ? CoinsPicture : LivesPicture));
        else
            icon.ShowFitted(CoinStorePackPanel.IconOf(Product));
        icon.Active = icon.Sprite is not null;

        var caption = FindText("TxtNum");
        caption.TextString = Amount;
        if (ShowsName)
            caption.FontSize = NameSize;
        else
            caption.SpecifiedLanguageType = TLLanguageType.English;
        // With no caption below it, the picture moves down 35 units into the free room.
        if (caption.TextString.Length == 0)
            icon.PositionY -= CaptionRoom;
    }
}
