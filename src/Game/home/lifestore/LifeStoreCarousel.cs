namespace Game;

/// <summary>The offers beside the life store: the special offer, unlimited lives and the piggy bank, one page at a time.</summary>
public sealed class LifeStoreCarousel : PackCarousel
{
    private static UserData User => DataManager.CurrentUser;

    private static bool IsSpecialOfferShow => User.SpecialOfferData.IsOpening && User.SpecialOfferData.GetRemainTime() > 0;

    private static bool IsPigShow => User.PigData.PigState != PigState.Low;

    private static bool IsPassShow => User.GetDreamPassData() is { IsInShow: true, IsActivated: false, ProductID: > 0 } pass && pass.GetRemainTime() > 0;

    /// <summary>The most offers that it shows at once.</summary>
    public int MaxShowCount { get; set; } = 3;

    private bool IsMaxCount => ProductCount >= MaxShowCount;

    public void InitProducts(Action<IAPProduct> buy)
    {
        if (IsSpecialOfferShow && !IsMaxCount)
            AddRow(User.SpecialOfferData.ProductID, TAPayScene.Unknow, buy);
        if (IsPassShow && !IsMaxCount && AddRow(User.GetDreamPassData().ProductID, TAPayScene.Unknow, buy) is { } pass)
        {
            pass.UpdatePlayOnStep(0);
            pass.UpdateUIInMainLifeStore();
        }

        if (!IsMaxCount)
            AddRow((int)IAPProductID.UnlimitedLives2HR, TAPayScene.Unknow, buy);
        AddPigRow(buy);
        ResetProductState();
    }

    /// <summary>Drops the offers that have ended while a pushed pop-up was up, and tries the piggy bank again.</summary>
    public void Recheck(Action<IAPProduct> buy)
    {
        RemoveRows(row => row.ProductCfg switch
        {
            { } product when product.IsDreamPass() => !User.GetDreamPassData().IsInShow,
            { } product when product.IsSpecialOffer() => !User.SpecialOfferData.IsOpening,
            { } product when product.IsPigReward() => !IsPigShow,
            _ => false,
        });
        if (!Rows.Any(row => row.ProductCfg?.IsPigReward() == true))
            AddPigRow(buy);
        WillShow();
        ResetProductState();
    }

    private void AddPigRow(Action<IAPProduct> buy)
    {
        if (IsPigShow && !IsMaxCount)
            AddRow(User.PigData.ProductID, TAPayScene.Unknow, buy);
    }
}
