/*
 * Grants Match3D energy by three routes: a free or coin purchase, a watched video, and a paid
 * pack. Each route adds and saves the energy first and only then plays the celebration, so the
 * animation never decides what the player receives. The controls go off before the celebration,
 * the amount appears, and icons fly to the counter; the first one to land updates the number and
 * schedules the close. Purchase and video results arrive through overrides of the base class,
 * which rely on the product and item remembered at the tap. Failed attempts turn the controls back
 * on.
 */
namespace Match3D;

/// <summary>
/// The store of Match3D energy: the way to the next puzzle level, energy that is free once and then costs coins, a video for a little
/// energy, and three packs. After a grant it shows the amount, flies the energy to its counter and closes itself.
/// </summary>
public sealed class MatchEnergyStoreAlert : VideoAndBuyAlert
{
    public const string Address = "MUIPrefab/MatchEnergyStoreAlert.prefab";

    private const int EnergyIcons = 4;
    private const float EnergyFlyTime = 0.8f;
    private const float CloseDelay = 0.6f;

    /// <summary>
    /// The pack tapped last, kept so that the purchase callback can tell whether it was the
    /// discount item.
    /// </summary>
    private MatchEnergyStoreItem? _onBuyItem;

    /// <summary>
    /// Set when a celebration starts and not reset afterwards, since the store closes itself at the
    /// end of it.
    /// </summary>
    public bool IsAnimation { get; private set; }

    /// <summary>Runs once the store has shown, so that its opener can start the store's guide.</summary>
    public Action<MatchEnergyStoreAlert>? OnGuideCheck { get; set; }

    protected override bool IsFullScreen => true;

    protected override IAPScene IAPScene => IAPScene.MatchStore;

    private static EnergyData Energy => DataManager.CurrentUser.GetBatteryData();

    private MainCoinItem Coins => Need<MainCoinItem>("Top/MainCoinItem");

    private MainEnergyItem EnergyItem => Need<MainEnergyItem>("Top/MainBatteryItem");

    private MatchEnergyBuySuccessItem SuccessItem => Need<MatchEnergyBuySuccessItem>(nameof(MatchEnergyBuySuccessItem));

    private CommonEffectCoin EffectEnergy => Need<CommonEffectCoin>("EffectEnergy");

    private TLNode Content => FindNode("PanelBase/ImageContent");

    private MatchEnergyVideoStoreItem VideoItem => Item<MatchEnergyVideoStoreItem>("MatchEnergyStoreItem2");

    /// <summary>
    /// The order matters, because Init wires the buttons by index: 0 is the special item, 1 the
    /// video item, and 2 to 5 are the items numbered 3 to 6. The items are looked up anew on each
    /// read.
    /// </summary>
    private IEnumerable<MatchEnergyStoreItem> Items =>
    [
        Item<MatchEnergyStoreItem>("MatchEnergyStoreItemSpeical"), VideoItem,
        .. Enumerable.Range(3, 4).Select(index => Item<MatchEnergyStoreItem>($"MatchEnergyStoreItem{index}")),
    ];

    public static MatchEnergyStoreAlert? Create() => CreateAlert<MatchEnergyStoreAlert>(Address);

    public override void Init()
    {
        base.Init();
        var items = Items.ToArray();
        items[0].PlayBtn.OnClickedEvent.Add(OnClickPlay);
        // Index 1 is the video item: its PlayBtn buys energy just as the last item's does, while
        // its video button reports through OnWatchClicked.
        items[1].PlayBtn.OnClickedEvent.Add(OnClickBuy);
        items[5].PlayBtn.OnClickedEvent.Add(OnClickBuy);
        // The range leaves out its end, so this covers indexes 2, 3 and 4, the three packs. Each
        // handler captures its own item.
        foreach (var item in items[2..5])
            item.PlayBtn.OnClickedEvent.Add(() => OnClickRecharge(item));
        // Starts at 1, so the special item gets no type.
        for (var type = 1; type < items.Length; type++)
            items[type].Init(type);
        VideoItem.OnWatchClicked = OnClickWatchVideo;
        Coins.Init();
        Coins.OnClickedEvent.Add(OnClickCoinItem);
        RegisterEvent(GameEvents.CoinChanged, Coins.UpdateCoinCount);
        EnergyItem.ShowNetworkAlert = ShowNetworkAlert;
        // The counter works on this temporary value, set before its Init, so that a grant does not
        // show until the icons arrive.
        Energy.TempLife = Energy.Life;
        EnergyItem.Init(isTemp: true);
        EnergyItem.SetAddIconIsShow(false);
        SuccessItem.Init();
        EffectEnergy.Init();
        EffectEnergy.FlySingleCallBack = EnergyItem.OnChangePlayAni;
        EffectEnergy.FlyFirstCoinCallBack = OnEnergyFirstFlyCallBack;
        // OnGuideCheck is read when the store has shown, not now, so an opener may still set it
        // after Init.
        OnAlertDidShow += _ => OnGuideCheck?.Invoke(this);
    }

    /// <summary>The first item, which a guide lights.</summary>
    public Entity GuideItem() => Content.Entity.Need("MatchEnergyStoreItemSpeical");

    /// <summary>Once the store has shown, its guide opens in <paramref name="layer"/> when one is due, pointing at the first item.</summary>
    public void AttachGuide(AlertLayer layer) => OnGuideCheck = shown => GuideAlert.ShowIn(
        layer,
        DataManager.CurrentUser.GuideData.Trigger(GuideScene.MatchEnergyStore, 0),
        guide => (guide.GetMatchEnergyItem, guide.CurrentAlert) = (shown.GuideItem, shown));

    public MatchEnergyStoreItem Item(string name) => Item<MatchEnergyStoreItem>(name);

    /// <summary>The next puzzle level's start pop-up, over the store.</summary>
    public void OnClickPlay()
    {
        var level = HomeAlerts.NextMainLevel;
        if (level is null)
        {
            var unlimited = DataManager.CurrentUser.ULData;
            // Brings the state up to date before IsOpening is read.
            unlimited.CheckState();
            level = unlimited.IsOpening ? unlimited.CurrentLevelCfg : null;
        }

        if (level is null)
            return;

        var start = MainPlayBaseAlert.CreatePlayAlert(level);
        start?.OnShowTC = below => TCMainAlert.PushOver(below);
        start?.OnShowRace = alert => RaceFlow.ShowStandingsOver(alert, RaceFlow.ShowSettlementHere);
        StreakWinAlert.OpenFromPanel(start);
        if (SceneBase.Current is { } scene)
            MainPlayGuide.Attach(start, scene.AlertLayer);
        PushAlert(start);
    }

    /// <summary>Energy that is free the first time, and then costs coins.</summary>
    public void OnClickBuy()
    {
        var reward = EnergyConstant.FreeRewardNum;
        if (Energy.HasBuyFree)
        {
            var coins = EnergyConstant.CostCoinNum;
            // A failed payment leads to the coin store and returns before anything is granted.
            if (!DataManager.CurrentUser.CoinData.UseCoin(coins, new TAEventCoins(TACoinConsume.EnergyStore, coins)))
            {
                PushAlert(CoinStoreAlert.Create(TAPayScene.EnergyStore));
                return;
            }

            reward = EnergyConstant.RewardNum;
        }

        DataManager.CurrentUser.AddReward(new RewardCfg(RewardType.Base, (int)RewardBaseType.Energy, reward), TACoinBonus.Unknow);
        DataManager.SaveUserData();
        // Set after the reward has been chosen, so the first grant uses the free amount and later
        // ones cost coins. It belongs to the energy record, which needs its own save besides the
        // user data.
        Energy.HasBuyFree = true;
        Energy.Save();
        IsAnimation = true;
        SuccessItem.SetTextNum(reward);
        Coins.UpdateCoinCount();
        SetButtonEnalbe(false);
        this.StartRoutine(DoBuySuccessTween());
    }

    /// <summary>
    /// Remembers the item and the product before the purchase starts, because the success and
    /// failure callbacks read them later. An item without a product is ignored.
    /// </summary>
    public void OnClickRecharge(MatchEnergyStoreItem item)
    {
        if (item.ProductCfg is not { } product)
            return;

        _onBuyItem = item;
        ProductCfg = product;
        ShopTill.Buy(product, TAPayScene.EnergyStore, TALevelType.None, 0);
    }

    /// <summary>
    /// Shows a video only while some of today's allowance is left.
    /// </summary>
    public void OnClickWatchVideo()
    {
        if (DataManager.CurrentUser.AdData.MatchEnergyStoreVideoCountor.GetTodayRemainCount() > 0)
            ShowVideoAd();
    }

    public void OnClickCoinItem() => PushAlert(CoinStoreAlert.Create(TAPayScene.Unknow));

    public void ShowNetworkAlert() => PushAlert(NetworkAlert.Create());

    /// <summary>Every control that could start another grant; the celebration runs with all of them off.</summary>
    public void SetButtonEnalbe(bool value)
    {
        foreach (var item in Items)
            item.PlayBtn.SetEnabled(value);
        VideoItem.IsHeld = !value;
        // Turning the controls back on must not revive a video button whose own state is not
        // Available.
        VideoItem.VideoBtn.SetEnabled(value && VideoItem.State == MatchEnergyVideoStoreItem.BtnState.Available);
        GetBtnClose()?.SetEnabled(value);
        Coins.SetEnabled(value);
    }

    public override TLButton? GetBtnClose() => base.GetBtnClose() ?? Find<TLButton>("PanelBase/BtnClose");

    public override Entity? GetAlertRewardTarget(RewardCfg reward, ref Entity? target) =>
        reward.IsCoin() ? (target = Coins.Entity).Need("CoinIcon") : null;

    /// <summary>
    /// Taps are dropped during the celebration, so they cannot reach the base class's handling
    /// while the icons fly.
    /// </summary>
    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!IsAnimation)
            base.OnPointerClick(pointer);
    }

    /// <summary>
    /// WatchSucceed runs first, so the event carries the counter's value as it stands after that
    /// call. The energy is added and saved before the celebration starts.
    /// </summary>
    protected override void ClaimVideoAdReward()
    {
        VideoItem.WatchSucceed();
        var countor = DataManager.CurrentUser.AdData.MatchEnergyStoreVideoCountor;
        EventVideo = new TAEventVideoAd(TAVideoAdScene.MatchEnergyStore, countor.Count);
        SetButtonEnalbe(false);
        DataManager.SaveUserData();
        Energy.AddLife(EnergyConstant.VideoGiveNum);
        Energy.Save();
        OnBuySuccessAction(EnergyConstant.VideoGiveNum);
    }

    protected override void OnVideoShowFailed()
    {
        base.OnVideoShowFailed();
        SetButtonEnalbe(true);
    }

    protected override void OnPurchaseSuccessAction(int quantity)
    {
        if (ProductCfg is not { } product)
            return;

        // Marks the discount as used; the Save below stores it together with the new energy.
        if (_onBuyItem?.Type == MatchEnergyStoreItem.StoreItemType.STOREITEM_TYPE2)
            Energy.HasBuyDiscount = true;
        // The amount per pack is multiplied by the quantity, so a quantity of 2 grants twice the
        // pack's energy.
        var reward = quantity * EnergyData.GetRewardNumByIAPID(product.ID);
        Energy.AddLife(reward);
        Energy.Save();

        // The packs' buttons would sell again under the fading panel.
        SetButtonEnalbe(false);
        var result = BuyResultAlert.Create(product, quantity);
        // The celebration waits until the result pop-up has gone. When no pop-up could be created
        // there is no dismissal to wait for, so it starts at once below.
        result?.OnAlertDidDismiss += _ => OnBuySuccessAction(reward);
        PushAlert(result);
        if (result is null)
            OnBuySuccessAction(reward);
    }

    protected override void PurchaseFailed(IAPProduct? product, TLIAPErrorCode errorCode)
    {
        base.PurchaseFailed(product, errorCode);
        SetButtonEnalbe(true);
    }

    /// <summary>
    /// Reports the failure with -1 in place of a quantity, and turns the controls back on even when
    /// no product is remembered.
    /// </summary>
    protected override void OnPurchaseFailAction()
    {
        if (ProductCfg is { } product)
            PushAlert(BuyResultAlert.Create(product, -1));
        SetButtonEnalbe(true);
    }

    protected override void LoadResources() => LoadAlertResource("Numbers/CoinNumbers.png");

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        base.PlayShowAnimation(animation);
        AnimatedUIPanel.Show(Coins, ani: true, reset: true, delay: true);
        AnimatedUIPanel.Show(EnergyItem, ani: true, reset: true, delay: true);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        AnimatedUIPanel.Hide(Coins, ani: true, reset: true);
        AnimatedUIPanel.Hide(EnergyItem, ani: true, reset: true);
        VideoItem.HideAni();
        base.PlayDismissAnimation(animation);
    }

    protected override void FitToScreen()
    {
        // The counters keep inside the screen's safe edge. They shrink with the container on a tablet, and so does the gap between them.
        base.FitToScreen();
        var edge = DeviceHelper.GetHorizontalEdge();
        // Offsets from the built position rather than the current one, so repeated fits do not add
        // up: an edge of 40 moves the counter by 20 each time.
        Coins.AnchoredPositionX = Built(Coins).AnchoredPosition.X + edge * 0.5f;
        EnergyItem.AnchoredPositionX = Built(EnergyItem).AnchoredPosition.X + edge * 0.5f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Enabling can come before Init has set up the counter, so the count is refreshed only
        // afterwards.
        if (Inited)
            Coins.UpdateCoinCount();
    }

    private T Item<T>(string name)
        where T : MatchEnergyStoreItem => Content.Entity.Need<T>(name);

    /// <summary>
    /// Shared end of the video and pack routes. Their energy is already saved and their controls
    /// are already off; only the display is left to do.
    /// </summary>
    private void OnBuySuccessAction(int rewardNum)
    {
        IsAnimation = true;
        SuccessItem.SetTextNum(rewardNum);
        Coins.UpdateCoinCount();
        this.StartRoutine(DoRechargeSuccessTween());
    }

    /// <summary>
    /// For the free or coin purchase: the panel fades for 0.2 seconds, the amount grows in, and the
    /// icons leave 1 second after the start.
    /// </summary>
    private IEnumerator<Wait> DoBuySuccessTween()
    {
        Coins.SetEnabled(false);
        SoundManager.PlayEffect(SoundEffect.Reward);
        (SuccessItem.Scale, SuccessItem.Active) = (0, true);
        DoTextFadeOut();
        yield return Wait.Seconds(0.2f);
        SuccessItem.ShowLight();
        SuccessItem.Entity.ScaleTo(1, 0.3f);
        yield return Wait.Seconds(0.8f);
        DoTweenCoins();
    }

    /// <summary>
    /// For packs and videos: the panel vanishes at once instead of fading, so the icons leave after
    /// 0.8 seconds.
    /// </summary>
    private IEnumerator<Wait> DoRechargeSuccessTween()
    {
        Coins.SetEnabled(false);
        (SuccessItem.Scale, SuccessItem.Active) = (0, true);
        FindNode("PanelBase").Opacity = 0;
        SuccessItem.ShowLight();
        SuccessItem.Entity.ScaleTo(1, 0.3f);
        yield return Wait.Seconds(0.8f);
        DoTweenCoins();
    }

    private void DoTextFadeOut()
    {
        FindNode("PanelBase").DOFade(0, 0.2f);
        // The items fade through their own method besides the panel's fade; inactive ones are
        // skipped.
        foreach (var item in Items.Where(item => item.Active))
            item.DoFadeOut();
    }

    private void DoTweenCoins()
    {
        SuccessItem.HideLight();
        EffectEnergy.StartFly(EffectEnergy.Entity.Position, EnergyItem.GetIcon().Position, EffectEnergy, Entity, EnergyFlyTime, EnergyIcons, scale: 1);
        SoundManager.PlayEffect(SoundEffect.CoinsFly);
    }

    /// <summary>
    /// Runs when the first icon lands, not the last, which leaves 0.6 seconds for the rest before
    /// the store closes. The close button is off by then, so the celebration relies on this call to
    /// close the store.
    /// </summary>
    private void OnEnergyFirstFlyCallBack()
    {
        EnergyItem.SetEnergyNum(isNeedUpdate: false);
        this.Invoke(CloseAction, CloseDelay);
    }
}
