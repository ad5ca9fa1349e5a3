/*
 * Runs the offer's pop-up from opening to purchase. Init resolves the product, creates the till
 * and fills the view; the till opens once the pop-up has appeared and closes when it is dismissed
 * or destroyed. A sale arrives in OnOfferSold, which pushes the result pop-up on top and sets
 * _buySucceed. When this pop-up is shown again, AlertDidShow sees that flag and dismisses it
 * instead of reopening the till.
 */
using Game.ActivityData;

namespace Game;

/// <summary>
/// The special offer: Wren with a gift box, the discount, what the pack holds, the time left and the price. The store
/// grants the pack and closes the offer; this pop-up shows the result and then goes.
/// </summary>
public sealed class SpecialOfferAlert : AlertBase
{
    public const string Address = "SpecialOfferPrefabs/SpecialOfferAlert.prefab";
    public const string Girl = "PlotRoles/1/2.bytes";
    public const string Atlas = "Alert/SpecialOfferAlert.png";

    private const int LoneLineSize = 67;
    private const float LoneLineDrop = 14;
    private const int FiguresSize = 56;
    private const int SecondFiguresSize = 52;
    private const int ThaiSize = 82;
    private const int LifeLabel = 5;
    private const float BoxFadeIn = 0.2f;
    private const float LightFadeIn = 0.1f;
    private const float LightDelay = 0.1f;
    private const float BoxFadeOut = 0.15f;
    private const float LightFadeOut = 0.05f;

    /// <summary>
    /// Both _data and _till are set in Init. The show, dismiss and destroy steps allow for a
    /// missing till, while BuyAction relies on it because its button is wired up after the till
    /// exists.
    /// </summary>
    private SpecialOfferData _data = null!;
    private IAPProduct? _product;
    private bool _buySucceed;
    private ShopTill? _till;

    private UISpineAni LightAni => Need<UISpineAni>("PanelBase/LightAni");

    private UISpineAni BoxAni => Need<UISpineAni>("PanelBase/BoxAni");

    private LocalizedUIText TxtPercentNum => FindText("PanelBase/ImgTag/TxtPercentNum");

    private LocalizedUIText TxtPercentOff => FindText("PanelBase/ImgTag/TxtPercentOff");

    private CountdownPanel Countdown => Need<CountdownPanel>("PanelBase/CountdownPanel");

    private UIButton BtnBuy => FindBtn("PanelBase/BtnBuy");

    private static bool IsDenseScript => TLLanguageManager.CurrentGameLanguage is
        TLLanguageType.SimpleChinese or TLLanguageType.TraditionalChinese or TLLanguageType.Korean or TLLanguageType.Japanese;

    /// <param name="product">The offer's own product when not given.</param>
    public static SpecialOfferAlert? Create(IAPProduct? product = null) =>
        CreateAlert<SpecialOfferAlert>(Address, alert => alert._product = product);

    public static bool IsTextAllNum(string text) => DesignFavorProductAni.IsTextAllNum(text);

    public override void Init()
    {
        _data = DataManager.CurrentUser.SpecialOfferData;
        // Stamps the offer as seen today, which stops it from popping up by itself again until
        // tomorrow.
        _data.DidShowAlert();
        // A product handed to Create wins over the one stored in the offer's data. This has to
        // precede BuildView and RefreshPrice, which both read _product.
        _product ??= _data.Product;
        base.Init();
        // The till takes any special-offer product, not just the one on display, so OnOfferSold
        // works from the product it is given.
        _till = new ShopTill(this, IAPScene.SpecialOffer, RefreshPrice)
        {
            Sells = product => product.IsSpecialOffer(),
            Sold = OnOfferSold,
            IsBusy = () => IsAnimating,
        };
        BuildView();
        RefreshPrice();
    }

    public void BuyAction()
    {
        // Ignores taps while the pop-up is moving, while a purchase is waiting, or when there is
        // no product to sell.
        if (IsAnimating || _till!.HasWaiting || _product is null)
            return;

        ShopTill.Buy(_product, TAPayScene.SpecialOffer, TALevelType.None, 0);
    }

    public void RefreshPrice()
    {
        BtnBuy.Text?.TextStringWithClearKey = _product?.Price ?? "";
        BtnBuy.FindNode("Image").Active = _product?.Kind == IAPProductID.SpecialOffer1;
    }

    public override void CloseAction()
    {
        // Stamped again on closing for a pop-up left open past midnight: opened at 23:59 and
        // closed at 00:01, it counts as seen on the new day too.
        _data.DidShowAlert();
        base.CloseAction();
        Countdown.Active = false;
    }

    protected override void LoadResources() => LoadAlertResource(Atlas);

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        if (_buySucceed)
            DismissAlert();
        else
            _till?.Open();
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        base.PlayShowAnimation(animation);
        // After a sale the animation is None, so the box and light stay as they are and don't fade
        // in a second time.
        if (animation == AlertAnimation.None)
            return;

        // Both start invisible, as the light waits 0.1 seconds before fading. Box and light then
        // reach full strength together, at 0.2 seconds.
        BoxAni.Opacity = LightAni.Opacity = 0;
        BoxAni.DoFadeIn(BoxFadeIn);
        LightAni.DoFadeIn(LightFadeIn, LightDelay);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        BoxAni.DoFadeOut(BoxFadeOut).Eased(Ease.Linear);
        LightAni.DoFadeOut(LightFadeOut).Eased(Ease.Linear);
        _till?.Close();
        base.PlayDismissAnimation(animation);
    }

    protected override void OnDestroy()
    {
        _till?.Close();
        base.OnDestroy();
    }

    private void OnOfferSold(IAPProduct product, int quantity)
    {
        var result = BuyResultAlert.Create(product, quantity);
        // The animations and the flag are set before the result is pushed, because the push and
        // the later return to this pop-up depend on them.
        Animation = PushAnimation = AlertAnimation.None;
        _buySucceed = true;
        ShopTill.HoldCoins(product, result);
        DataManager.SaveUserData();
        PushAlert(result);
    }

    private void BuildView()
    {
        Find<UIImageWebp>("PanelBase/ImgGirl")?.ReloadWebpTextureSync(Girl);
        ShowDiscount(SpecialOfferData.SaleOff(_product?.ID ?? 0));
        // The time comes from the offer's data and not from the product: it is 0 when no offer is
        // open, and otherwise at most one second short of a day.
        Countdown.GetCountdown = _data.GetRemainTime;
        Countdown.StartUpdate();
        foreach (var reward in _product?.Rewards ?? [])
            ShowReward(reward);
        FindText("PanelBase/PanelCoin/TxtCoinNum").TextStringWithClearKey = TextUtility.GroupedOnce(_product?.Coin ?? 0);
        BtnBuy.OnClickedEvent.Set(BuyAction);
    }

    private void ShowDiscount(int saleOff)
    {
        var (number, off) = (TxtPercentNum, TxtPercentOff);
        var (first, second) = PigSaleTag.Lines(saleOff);
        number.TextStringWithClearKey = first;
        number.SetLanguageFontSize(TLLanguageType.Thai, ThaiSize);
        // An empty second line means that the whole discount fits in one label, which is then
        // lowered and resized to stand alone. The drop is relative to the current position, so
        // this method must run once per view.
        off.Active = second.Length > 0;
        if (!off.Active)
        {
            number.PositionY -= LoneLineDrop;
            number.FontSize = LoneLineSize;
            return;
        }

        off.TextStringWithClearKey = second;
        foreach (var (label, size) in new[] { (number, FiguresSize), (off, SecondFiguresSize) })
        {
            // Labels made up of figures alone switch to the English setting and a fixed size; a
            // label with words keeps its language's own.
            if (!IsTextAllNum(label.TextString))
                continue;

            label.SpecifiedLanguageType = TLLanguageType.English;
            label.FontSize = size;
        }
    }

    /// <summary>A booster's count goes into its label, 1 to 4; the unlimited lives' time into label 5.</summary>
    private void ShowReward(Reward reward)
    {
        // The label number is the booster's subtype less 100: three boosters of subtype 102 write
        // "x3" into Reward2. Anything else, coins included, gets label 0 and is skipped here;
        // BuildView writes the coins from the product itself.
        var (label, text) = reward switch
        {
            { Type: RewardType.Base, SubType: (int)RewardBaseType.UnlimitedMainLife } => (LifeLabel, LifeTime(reward.Num)),
            { Type: RewardType.Booster, SubType: >= (int)BoosterID.Hammer and <= (int)BoosterID.Bucket } => (reward.SubType - 100, $"x{reward.Num}"),
            _ => (0, ""),
        };
        if (label > 0 && Find<LocalizedUIText>($"PanelBase/PanelRewards/Reward{label}/TxtNum") is { } amount)
            amount.TextStringWithClearKey = text;
    }

    /// <summary>
    /// In Chinese, Korean and Japanese, a time of exactly one number and one unit gets a smaller
    /// unit. Longer times, and other languages, are joined without markup.
    /// </summary>
    private static string LifeTime(int minutes)
    {
        var parts = DateUtility.MinutesToArrayFormat(minutes);
        return parts is [var number, var unit] && IsDenseScript ? $"{number}<size=35>{unit}</size>" : string.Concat(parts);
    }
}
