namespace Game;

/// <summary>
/// The rescue pack's face on its card: the moves that it adds to the level in play and the booster that comes with it, a discount,
/// and a minute in which to take it. When the minute is up the card's buy button goes grey.
/// </summary>
public sealed class DesignFavorProductAni : TLNode, IProductTile
{
    public const string Address = "Alert/Main/CoinStoreAlert/DesignFavorProductAni.prefab";

    private const string GreenButton = "Kit-Button-Green";
    private const string GreyButton = "Kit-Button-Grey";
    private const int LoneLineSize = 40;
    private const int FiguresSize = 36;

    private UIButton? _btnBuy;

    private CountdownPanel Countdown => Entity.Need<CountdownPanel>("CountdownPanel");

    private static DesignFavorData Offer => DataManager.CurrentUser.GetDesignFavorData();

    /// <summary>Starts the offer's minute afresh. <paramref name="btnBuy"/> is the card's own button, which this face greys.</summary>
    public void Init(UIButton btnBuy)
    {
        _btnBuy = btnBuy;
        this.FindText("ImageBooster/TxtNum").TextString = $"x{PlayOnConstant.DesignFavorReward.Num}";
        Offer.SetEndTime();
        UpdateCountDown();
        UpdateBtnStatus();
        UpdateTextPrice();
    }

    public void UpdateUI()
    {
        UpdateBtnStatus();
        UpdateTextPrice();
    }

    public void UpdateStepInfo(int step)
    {
        this.FindText("ImageLight/TextStepNum").TextString = $"+{step}";
        this.FindText("TextDesc").TextString = TextUtility.GetUIText("DreamPass_PlayOnTip", step);
    }

    public void WillShow(float delay) => Countdown.WillShow(0);

    public void WillHide(float delay) => Countdown.WillHide(0);

    /// <summary>Whether a line of the discount is a bare number, which any language shows in the same digits.</summary>
    public static bool IsTextAllNum(string text) => text.Length > 0 && text.All(c => char.IsAsciiDigit(c) || c == '%');

    private void UpdateCountDown()
    {
        Countdown.GetCountdown = Offer.GetRemainTime;
        if (Offer.GetRemainTime() < 1)
        {
            Countdown.ShowFinish();
            return;
        }

        Countdown.CountEndAction = UpdateBtnStatus;
        Countdown.StartUpdate();
    }

    private void UpdateBtnStatus()
    {
        var isOpen = Offer.GetRemainTime() > 0;
        if (_btnBuy is { } button)
        {
            button.Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas(isOpen ? GreenButton : GreyButton);
            button.SetEnabled(isOpen);
            if (button.Text is { } price)
                GrayUtility.SetImageGray(price.Text, !isOpen);
        }

        if (!isOpen)
            Countdown.StopUpdate();
    }

    private void UpdateTextPrice()
    {
        var lines = TextUtility.GetUIText($"SpecialOfferAlert_SaleOff{DesignFavorData.SaleOff}").Split('\n');
        var (percent, off) = (this.FindText("ImageDiscount/TextPanel/TxtPercentNum"), this.FindText("ImageDiscount/TextPanel/TxtPercentOff"));
        percent.TextString = lines[0];
        off.Active = lines.Length > 1;
        if (!off.Active)
        {
            // A discount said in one line stands alone in the middle of the rosette.
            percent.Entity.EnsureRect().Pivot = new Vector2(0.5f, 0.5f);
            percent.FontSize = LoneLineSize;
            return;
        }

        off.TextString = lines[1];
        foreach (var line in (ReadOnlySpan<LocalizedUIText>)[percent, off])
        {
            if (!IsTextAllNum(line.TextString))
                continue;

            line.SpecifiedLanguageType = TLLanguageType.English;
            line.FontSize = FiguresSize;
            line.Reload();
        }
    }
}
