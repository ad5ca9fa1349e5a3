namespace Game;

/// <summary>A pack of the sale: its coins in a bag, its goods, its discount tag and its own price. The whole card buys it.</summary>
public sealed class BuyAllItem : UIButton
{
    private const float LightFade = 0.05f;

    private int _index;
    private BuyAllData _buyAllData = null!;
    private BuyAllItemCfgs? _itemCfg;
    private float _numberY;
    private Action<BuyAllItemCfgs?>? _onClickBuy;

    public IAPProduct? ProductCfg { get; private set; }

    private LocalizedUIText TextCount => this.FindText("ImgCoinBag/TextCount");

    private UISpineAni LightAni => this.Need<UISpineAni>("ImgCoinBag/LightAni");

    private LocalizedUIText TextPercentNum => this.FindText("ImgTag/TxtPercentNum");

    private LocalizedUIText TextOff => this.FindText("ImgTag/TxtPercentOff");

    private TLNode RewardItemGroup => this.FindNode("RewardItemGroup");

    private UIButton BtnBuy => this.FindBtn("BtnBuy");

    /// <param name="index">1 to 3: which of the tier's packs.</param>
    public void Init(int index, Action<BuyAllItemCfgs?> onClickBuy)
    {
        (_index, _onClickBuy) = (index, onClickBuy);
        _buyAllData = DataManager.CurrentUser.GetBuyAllData();
        _itemCfg = _buyAllData.GetBuyAllItemCfgs(index);
        ProductCfg = _itemCfg is null ? null : IAPManager.Instance.GetProduct(_itemCfg.ProductID);
        _numberY = TextPercentNum.PositionY;
        OnClickedEvent.Set(OnClickBuyAction);
        BtnBuy.OnClickedEvent.Set(OnClickBuyAction);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        CreateRewardItem();
        UpdateSaleInfo();
        Entity.Find<UIImageWebp>("ImgBg")?.ReloadWebpTextureSync($"BuyAllTexture/RewardBack{_index}.bytes");
        TextCount.TextStringWithClearKey = TextUtility.Grouped(_itemCfg?.CoinsNum ?? 0);
        BtnBuy.Text?.TextStringWithClearKey = ProductCfg?.Price ?? "";
    }

    public void DoFadeOut() => LightAni.DoFadeOut(LightFade);

    private void CreateRewardItem()
    {
        foreach (var old in RewardItemGroup.Entity.Children.ToList())
            old.DestroyNow();
        foreach (var reward in _itemCfg?.Rewards ?? [])
            BuyAllRewardItem.Create(reward, RewardItemGroup.Entity);
    }

    // A number without a second line stands in the middle of the card, where the two lines would have shared it.
    private void UpdateSaleInfo() =>
        PigSaleTag.Show(_itemCfg?.Discount ?? 0, TextPercentNum, TextOff, (_numberY - TextOff.PositionY) / 2, _numberY);

    private void OnClickBuyAction() => _onClickBuy?.Invoke(_itemCfg);
}
