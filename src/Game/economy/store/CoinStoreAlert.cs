/*
 * Runs the coin store pop-up from stocking its shelves to closing after a sale. Init fills the
 * shelves and hands them BuyAction and, if videos are on offer, WatchAction; the till opens once
 * the pop-up has finished showing and closes as dismissal starts. A tap on a product goes to the
 * pass, to the buy-all flow or to the till's purchase. The till later calls OnUserPaySucceed,
 * which shows the result. _hasSold and _isShowingReward are shared by these paths: the first stops
 * rewards flying to the store's coin counter, the second holds back purchase results while a video
 * reward is on screen.
 */
namespace Game;

/// <summary>Sells coins and packs, and gives a few coins for a video. A purchase closes it, by way of the result pop-up.</summary>
public sealed class CoinStoreAlert : VideoAdAlert
{
    public const string Address = "Alert/Main/CoinStoreAlert.prefab";
    public const int VideoCoins = 50;

    /// <summary>
    /// Also the wait before AlertDidShow, even when the show is not animated, so the till opens no
    /// sooner than this.
    /// </summary>
    private const float ShowTime = 0.4f;
    private const float DismissTime = 0.32f;
    private const float NoteRoom = 15;

    private TAPayScene _payScene;
    private TALevelType _levelType;
    private int _levelID;
    /// <summary>
    /// Set before a result pop-up is shown and not reset here; from then on GetAlertRewardTarget
    /// offers no target.
    /// </summary>
    private bool _hasSold;
    private bool _isShowingReward;

    /// <summary>Whether videos were on offer when the store opened.</summary>
    public bool IsVideoUnlocked { get; private set; }

    /// <summary>The moves of the continue that the store was opened from, which the pass offers too.</summary>
    public int Step { get; set; }

    /// <summary>Runs when the store closes itself after a purchase.</summary>
    public Action? DreamPassPlayOn { get; set; }

    /// <summary>Set by the home screen, for the piggy bank's success pop-up.</summary>
    public Action? ShowMainUI { get; set; }

    public Action? ShowPigAlert { get; set; }

    protected override float ScaleWithPad => 1;

    private static UserData User => DataManager.CurrentUser;

    private MainCoinItem CoinItem => Need<MainCoinItem>("MainCoinItem");

    private StoreShelves Shelves => Need<StoreShelves>("Shelves");

    /// <summary>
    /// Built on first use, which looks up the shelves. Its IsBusy test keeps a finished purchase
    /// queued while the video reward pop-up is up.
    /// </summary>
    private ShopTill Till => field ??= new(this, IAPScene.CoinStore, Shelves.RefreshPrices)
    {
        Sells = product => product.IsCoins() || product.IsPack() || product.IsSpecialOffer() || product.IsPigReward(),
        Sold = OnUserPaySucceed,
        IsBusy = () => _isShowingReward,
    };

    public static CoinStoreAlert? Create(TAPayScene payScene, TALevelType levelType = TALevelType.None, int levelID = 0) =>
        CreateAlert<CoinStoreAlert>(Address, store => (store._payScene, store._levelType, store._levelID) = (payScene, levelType, levelID));

    public override void Init()
    {
        // Read once for this opening: preparing a video below does not change the flag, and
        // without it the shelves get no watch action.
        IsVideoUnlocked = AdMgr.IsAdVideoEnabled;
        if (!IsVideoUnlocked)
            AdMgr.PrepareAdVideoIfEnabled();

        base.Init();
        CoinItem.Init();
        Shelves.Stock(_payScene, BuyAction, IsVideoUnlocked ? WatchAction : null);
        FindBtn("Shelves/ProductsPanel/CoinMorePanel/MorePanel/ImgMore").OnClickedEvent.Set(MoreAction);
        RefreshRemoveADs();
        RegisterEvent(GameEvents.CoinChanged, CoinItem.UpdateCoinCount);
    }

    /// <summary>
    /// Changes the scene for later purchases and choices only; the shelves were stocked with the
    /// scene that Init saw.
    /// </summary>
    public void SetTAPayScene(TAPayScene payScene) => _payScene = payScene;

    public void SetTALevelType(TALevelType levelType, int levelID) => (_levelType, _levelID) = (levelType, levelID);

    /// <summary>
    /// Does something only when the first pack row is the pass. Set Step beforehand, since its
    /// value is passed on here.
    /// </summary>
    public void ShowDreamPassData()
    {
        if (Shelves.PackRows is [{ ProductCfg.Kind: IAPProductID.DreamPass } first, ..])
            first.UpdatePlayOnStep(Step);
    }

    /// <summary>Closes the store from under the pop-up that it has pushed.</summary>
    public void ForceDismissPushBack()
    {
        // The callback runs before the store starts to go. With no animation, the dismissal below
        // ends at once instead of waiting for DismissTime.
        DreamPassPlayOn?.Invoke();
        Animation = AlertAnimation.None;
        ForgetPushAlert();
        DismissAlert();
    }

    public override TLButton? GetBtnClose() => Find<TLButton>("BtnClose");

    public override Entity? GetAlertRewardTarget(RewardCfg reward, ref Entity? target)
    {
        // Only coins have a place to land here, and only before a sale; otherwise target is left
        // as the caller passed it.
        if (_hasSold || !reward.IsCoin())
            return null;

        target = CoinItem.Entity;
        return CoinItem.GetIcon();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Target?.GetInParents<CoinStoreAni>() is null)
            base.OnPointerClick(pointer);
    }

    protected override void LoadResources()
    {
        LoadAlertResource("Alert/CoinStoreAlert/CoinStoreAlert.png");
        LoadAlertResource("Icons/ProductPack.png");
    }

    protected override void FitToScreen()
    {
        // The corners keep inside the screen's safe edges, from where they were built at each fit.
        var inset = DeviceHelper.GetHorizontalEdge();
        var close = GetBtnClose()!;
        // Measured from the built position, so repeated fits do not add up. With an inset of 40,
        // the close button moves 40 left and the coin counter 40 right.
        close.AnchoredPositionX = Built(close).AnchoredPosition.X - inset;
        CoinItem.AnchoredPositionX = Built(CoinItem).AnchoredPosition.X + inset;
        PlaceTitle();
        Shelves.Fit(ContentSize.X, inset);
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        UpdateVideoButton(false);
        InitAlertScale();
        var isAnimated = animation != AlertAnimation.None;
        if (isAnimated)
            SoundManager.PlayEffect(SoundEffect.AlertShow);

        // From one pop-up to the next the shadow stays, or the screen behind would flash.
        ShowShadow(IsFromPush || IsPushBack ? -1 : ShowTime, reset: true);
        AnimatedUIPanel.Show(this, isAnimated, reset: true);
        Tween.After(ShowTime, AlertDidShow).For(this);
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        // Opened after the show, because the till may push a result pop-up as soon as it serves a
        // purchase.
        Till.Open();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        // Closed first on both paths, so the store stops listening before any animation plays.
        Till.Close();
        if (animation == AlertAnimation.None)
        {
            AlertDidDismiss();
            return;
        }

        Shelves.PrepareToHide();
        AnimatedUIPanel.Hide(this, ani: true);
        if (!IsFromPush && !IsPushBack)
            HideShadow(0.5f, delay: 0.02f);
        Tween.After(DismissTime, AlertDidDismiss).For(this);
    }

    /// <summary>
    /// The base handler is reached only when no video reward is showing and no purchase is queued,
    /// so going back cannot drop a result that is about to appear.
    /// </summary>
    protected override bool OnAlertBackAction() => _isShowingReward || Till.HasWaiting || base.OnAlertBackAction();

    protected override void UpdateVideoButton(bool autoCacheVideo) => Shelves.VideoRow?.RefreshBtnWatch(autoCacheVideo);

    protected override void ClaimVideoAdReward()
    {
        var videos = User.AdData.CoinStoreVideoCountor.AddCount();
        RewardCfg[] rewards = [RewardCfg.CreateWithCoin(VideoCoins)];
        // The hold starts before the coins are added and ends when the reward pop-up goes, so that
        // the display does not jump ahead of it. The grant is saved before that pop-up is created
        // and does not depend on it.
        User.CoinData.StartShowTemp();
        User.AddRewards(rewards, TACoinBonus.CoinStoreVideo);
        DataManager.SaveDataManager();
        EventVideo = new TAEventVideoAd(TAVideoAdScene.MainCoinStore, videos);
        if (MainRewardAlert.Create(rewards, MainRewardAlert.RewardType.VideoCoin) is not { } reward)
            return;

        _isShowingReward = true;
        reward.OnAlertDidDismiss += _ =>
        {
            _isShowingReward = false;
            User.CoinData.EndShowTemp();
        };
        reward.ShowInNode(this);
    }

    protected override void OnDestroy()
    {
        // Before Init there is no till to close, and asking for it would build one.
        if (Inited)
            Till.Close();
        base.OnDestroy();
    }

    private void RefreshRemoveADs()
    {
        // Any purchase hides the note, since IsVip is set by each grant. The title is placed
        // afterwards because its height depends on whether the note is active.
        FindNode("RemoveADsPanel").Active = !User.PayData.IsVip;
        PlaceTitle();
    }

    /// <summary>Over the remove-ads note the title stands higher, to make room for it, except on a tablet, which has the room.</summary>
    private void PlaceTitle()
    {
        var title = Need<AnimatedUIPanel>("ImgTitleBG");
        var rise = FindNode("RemoveADsPanel").Active && !DeviceHelper.IsPadDevice() ? NoteRoom : 0;
        // Counted from the built height, so calling this again after the note has gone brings the
        // title back down by the 15 units.
        title.AnchoredPositionY = Built(title).AnchoredPosition.Y + rise;
        if (IsFirstShowed)
            title.ResetParam();
    }

    private void WatchAction()
    {
        // A queued purchase has its result shown first; a video started now would get in its way.
        if (!Till.HasWaiting)
            ShowVideoAd();
    }

    private void MoreAction()
    {
        SetEnabled(false);
        Shelves.ShowAll(done: () => SetEnabled(true));
    }

    private void BuyAction(IAPProduct product)
    {
        if (product.IsDreamPass())
        {
            OnClickDreamPassActivate();
        }
        else if (product.IsBuyAllPrize())
        {
            BuyAllFlow.OpenOverStore(this);
        }
        else
        {
            ShopTill.Buy(product, _payScene, _levelType, _levelID);
        }
    }

    /// <summary>The pass is sold by its own pop-up; once bought, its success pop-up closes the store behind it.</summary>
    private void OnClickDreamPassActivate()
    {
        // A pass that is already active is not offered again.
        if (DataManager.CurrentUser.GetDreamPassData().IsActivated || DreamPassBuyAlert.Create(_payScene) is not { } buy)
            return;

        // Extra moves matter only when the store was opened from a continue; elsewhere the pass
        // pop-up gets no step, and its success pop-up gets 0.
        if (_payScene == TAPayScene.PlayOn)
            buy.ShowStep(Step);
        buy.OnBuyCallBack = () => OnShowBuySuccesAlert(buy);
        PushAlert(buy);
    }

    private void OnShowBuySuccesAlert(DreamPassBuyAlert buy)
    {
        _hasSold = true;
        var success = DreamPassBuySuccessAlert.Create(_payScene == TAPayScene.PlayOn ? Step : 0);
        success?.OnDisMissAction = ForceDismissPushBack;
        buy.ShowSuccessInstead(success);
    }

    /// <summary>
    /// Called by the till once per purchase, after it was marked as handled. It grants no goods; it
    /// updates the shelves and shows the result.
    /// </summary>
    private void OnUserPaySucceed(IAPProduct product, int quantity)
    {
        RefreshRemoveADs();
        // These two kinds leave the shelves after one purchase; coins and piggy banks stay.
        if (product.Kind == IAPProductID.Pack1 || product.IsSpecialOffer())
            Shelves.Withdraw(product);

        var result = BuyResultAlert.Create(product, quantity);
        if (result is PigBuySuccessAlert pig && _payScene is TAPayScene.MainCoinStore or TAPayScene.NCCoinStore)
            (pig.ShowMainUI, pig.ShowPigAlert) = (ShowMainUI, ShowPigAlert);
        _hasSold = true;
        // Set up before the result is pushed, so that its dismissal handler is in place. With no
        // result pop-up, the store's own dismissal still ends the hold.
        ShopTill.HoldCoins(product, result, this);
        if (result is null)
            DismissAlert();
        else
            PushAlert(result);
    }
}
