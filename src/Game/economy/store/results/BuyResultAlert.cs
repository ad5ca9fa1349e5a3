/*
 * Picks, fills and closes the pop-up that follows a purchase. The static Create chooses the kind
 * of alert from the product and the quantity, and the generic Create stores both on it. Init then
 * calls InitUI, which subclasses extend after the base has wired the button and applied the
 * failure look. CloseAction decides whether the pop-up behind returns.
 */
namespace Game;

/// <summary>Tells what a purchase has brought, or that it failed. The goods have been granted before.</summary>
public abstract class BuyResultAlert : AlertBase
{
    /// <summary>The quantity that stands for a failure.</summary>
    public const int Failed = -1;

    private int _quantity = 1;
    private bool _isNeedPushBack = true;

    /// <summary>
    /// A quantity of 0 fails just as Failed does. Multiplier still gives 1 then, so amounts on a
    /// failed result show a single unit.
    /// </summary>
    public bool IsFailed => _quantity < 1;

    protected IAPProduct Product { get; private set; } = null!;

    protected int Multiplier => Math.Max(_quantity, 1);

    protected virtual bool IsCoinEndShowTempOnClose => true;

    public static BuyResultAlert? Create(IAPProduct product, int productNum) => productNum switch
    {
        > 0 when product.IsPigReward() => PigBuySuccessAlert.Create(product),
        > 0 when !IsShowSingleReward(product) => Create<BuyResultPackAlert>(BuyResultPackAlert.Address, product, productNum),
        _ => Create<BuyResultOneAlert>(BuyResultOneAlert.Address, product, productNum),
    };

    public static bool IsShowSingleReward(IAPProduct product) =>
        product.IsSingleReward() || product.IsJungleTreasure() || product.IsMysteriousTreasure()
        || product.IsDesignFavor() || product.IsMatchPack() || product.IsBuyAllPrize();

    public override void Init()
    {
        base.Init();
        InitUI();
    }

    /// <summary>Whether closing brings back the pop-up that pushed this one.</summary>
    public void SetIsNeedPushBack(bool value) => _isNeedPushBack = value;

    public override void CloseAction()
    {
        if (IsAnimating)
            return;

        if (IsCoinEndShowTempOnClose)
            OnAlertDidDismiss += _ => DataManager.CurrentUser.CoinData.EndShowTemp();
        // After a success the store is not brought back but dismissed too, once this alert has
        // gone. The local variable keeps hold of it, as ParentAlert is cleared below.
        if (!IsFailed && ParentAlert is CoinStoreAlert store)
        {
            _isNeedPushBack = false;
            OnAlertDidDismiss += _ => store.ForceDismissPushBack();
        }

        if (!_isNeedPushBack)
            ParentAlert = null;
        base.CloseAction();
    }

    /// <summary>
    /// InitUI reads the product and the quantity, so both must be set before Init runs.
    /// </summary>
    protected static T? Create<T>(string address, IAPProduct product, int productNum)
        where T : BuyResultAlert => CreateAlert<T>(address, alert => (alert.Product, alert._quantity) = (product, productNum));

    protected virtual void InitUI()
    {
        FindBtn("BtnOK").OnClickedEvent.Set(CloseAction);
        if (!IsFailed)
            return;

        // The prefab starts out with its success look, so only a failure has anything to change.
        FindImg("Tips/ImgTickMark").Active = false;
        FindImg("Tips/ImgXMark").Active = true;
        FindText("Tips/TxtTips").LocalizedKey = "PurchaseFailedAlert_Tips";
        GetTextTitle()?.LocalizedKey = "PurchaseFailedAlert_Title";
        FindNode("Shine").Active = false;
    }
}
