namespace Game;

/// <summary>
/// The packs sold beside a continue. The rescue pack and the season pass also continue the level; the others only fill the wallet.
/// It listens to the store from the end of each of its pop-up's shows until <see cref="RemoveIAPListener"/>.
/// </summary>
public sealed class PlayOnCarousel : PackCarousel
{
    private const int MostCoinsForRescue = 899;

    private ShopTill? _till;
    private Offer _offer = new(0, TALevelType.None, 0, static () => { });

    private static UserData User => DataManager.CurrentUser;

    private static bool IsSpecialOfferShow => User.SpecialOfferData.IsOpening && User.SpecialOfferData.GetRemainTime() > 0;

    private static bool IsPigShow => User.PigData.PigState != PigState.Low;

    public void InitProducts(Offer offer)
    {
        _offer = offer;
        if (IsSpecialOfferShow)
            AddRow(User.SpecialOfferData.ProductID, TAPayScene.Unknow, BuyAction);
        if (IsPigShow)
            AddRow(User.PigData.ProductID, TAPayScene.Unknow, BuyAction);
        if (User.GetDreamPassData() is { IsInShow: true, IsActivated: false, ProductID: > 0 } pass && pass.GetRemainTime() > 0)
            AddRow(pass.ProductID, TAPayScene.PlayOnSpecial, BuyAction)?.UpdatePlayOnStep(offer.Steps);
        if (!IsSpecialOfferShow && !User.PayData.IsVip && User.CoinData.Coin <= MostCoinsForRescue)
            AddRow((int)IAPProductID.PlayOn, TAPayScene.Unknow, BuyAction)?.UpdatePlayOnStep(offer.Steps);
        ResetProductState();
    }

    /// <summary>Also drops the rows whose offer has ended meanwhile.</summary>
    public override void WillShow()
    {
        RemoveRows(row => row.ProductCfg switch
        {
            { } product when product.IsDreamPass() => !User.GetDreamPassData().IsInShow,
            { } product when product.IsSpecialOffer() => !User.SpecialOfferData.IsOpening,
            { } product when product.IsPigReward() => !IsPigShow,
            _ => false,
        });
        base.WillShow();
    }

    public void AddIAPListener() => (_till ??= new ShopTill(Host, IAPScene.PlayOn, RefreshPrice)
    {
        Sells = product => product.IsSpecialOffer() || product.IsPigReward() || product.IsDesignFavor(),
        Sold = OnUserPaySucceed,
    }).Open();

    public void RemoveIAPListener() => _till?.Close();

    protected override void OnDestroy()
    {
        RemoveIAPListener();
        base.OnDestroy();
    }

    private void RefreshPrice()
    {
        foreach (var row in Rows)
            row.RefreshIAPPrice();
    }

    private void BuyAction(IAPProduct product)
    {
        if (Host.IsAnimating)
            return;

        if (product.IsDreamPass())
            OnClickDreamPassActivate();
        else
            ShopTill.Buy(product, TAPayScene.PlayOnSpecial, _offer.LevelType, _offer.LevelID);
    }

    /// <summary>The pass continues the level too: once its success pop-up has gone, the level goes on and the offer closes.</summary>
    private void OnClickDreamPassActivate()
    {
        if (User.GetDreamPassData().IsActivated || DreamPassBuyAlert.Create(TAPayScene.PlayOnSpecial) is not { } buy)
            return;

        buy.ShowStep(_offer.Steps);
        buy.OnBuyCallBack = () =>
        {
            var success = DreamPassBuySuccessAlert.Create(_offer.Steps);
            success?.OnDisMissAction = () =>
            {
                Host.ForgetPushAlert();
                Host.Dismiss(TLAlertBase.AlertAnimation.None);
                _offer.PlayOn();
            };
            buy.ShowSuccessInstead(success);
        };
        Host.PushAlert(buy);
    }

    private void OnUserPaySucceed(IAPProduct product, int quantity)
    {
        var result = BuyResultAlert.Create(product, quantity);
        ShopTill.HoldCoins(product, result);
        Host.PushAlert(result);
        if (!product.IsDesignFavor())
            return;

        result?.SetIsNeedPushBack(false);
        result?.OnAlertWillDismiss += _ =>
        {
            Host.ForgetPushAlert();
            Host.Dismiss();
        };
        _offer.PlayOn();
        User.AddReward(PlayOnConstant.DesignFavorReward, TACoinBonus.Unknow);
        DataManager.SaveUserData();
    }

    /// <summary>The continue that the packs stand beside.</summary>
    /// <param name="Steps">The moves that it gives.</param>
    /// <param name="PlayOn">Has the level go on once the pop-up has closed.</param>
    public sealed record Offer(int Steps, TALevelType LevelType, int LevelID, Action PlayOn);
}
