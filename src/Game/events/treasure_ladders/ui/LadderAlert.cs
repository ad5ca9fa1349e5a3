using Game.ActivityData;
using Game.Analysis;

namespace Game;

/// <summary>
/// A treasure ladder's pop-up: a window of consecutive steps and the ladder's countdown. The current step is claimed when
/// free or bought when paid; its rewards are granted and saved before its card plays the claim, and then the window
/// scrolls on by a step, or, at the end of the ladder, the next card unlocks in place.
/// </summary>
public abstract class LadderAlert<TItem> : AlertBuyBase
    where TItem : LadderStepItem
{
    public const string Atlas = "EndlessTreasureTexture/EndlessTreasure.png";

    private const int BubbleFontSize = 42;
    private const int NarrowFontSize = 27;
    private const float InPlaceUnlock = 0.3f;
    private const float ClockFade = 0;
    private const float BackAfterPurchase = 0.5f;

    private TItem? _onBuyItem;

    /// <summary>The cards: those in view, in order, then the spare that a scroll brings in.</summary>
    public List<TItem> Items { get; } = [];

    /// <summary>A claim animation runs; taps on the cards, the close button and outside wait for it.</summary>
    public bool IsInAnimation { get; protected set; }

    public abstract TreasureLadder Ladder { get; }

    public CountdownPanel Countdown => Need<CountdownPanel>(CountdownPath);

    /// <summary>The stage on which a claim's reward copies pop up.</summary>
    public TLNode Stage => FindNode(StagePath);

    protected Vector2[] ItemPosition { get; set; } = [];

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad => DeviceHelper.PadFullScreenScale();

    protected abstract TAPayScene PayScene { get; }

    /// <summary>The panel that the cards are children of.</summary>
    protected abstract TLNode PathPanel { get; }

    protected abstract string CountdownPath { get; }

    protected abstract string StagePath { get; }

    protected abstract Vector2 StageOffset { get; }

    protected abstract float BubbleOffset { get; }

    public override TLButton? GetBtnClose() => base.GetBtnClose() ?? Find<TLButton>("BtnClose");

    public override void Init()
    {
        base.Init();
        PushAnimation = AlertAnimation.None;
        UpdateCountDown();
        InitItemPositionInfo();
        CreateAllItems();
    }

    public override void CloseAction()
    {
        if (!IsInAnimation)
            base.CloseAction();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsInAnimation || ShadowLayer is null)
            return;

        if (pointer.Target == ShadowLayer.Entity && !IsAnimating && IsAlertEnabled)
            OnAlertClicked(insideContainer: false);
    }

    /// <summary>A tap on a card's claim button.</summary>
    public void OnClickReward(TItem item)
    {
        if (IsInAnimation || item.Cfgs is not { } step)
            return;

        if (Ladder.GetIsLocked(step.ID))
            OnShowTextBubble(item);
        else if (step.ID == Ladder.Level && !step.IsNeedBuy)
            OnRewardItem(item);
        else if (step.ID == Ladder.Level)
            BuyAction(item);
    }

    /// <summary>A tap on a box's icon lists what it holds.</summary>
    public void OnClickItemIcon(TItem item)
    {
        if (!item.IsBoxReward())
            return;

        CommonShowTips.HideAllBubbles();
        CommonShowTips.GetRewardBubble(item.RewardCfgs, Entity, item.Entity.Position.XY(), AlertContainerScale(), BubbleOffset);
    }

    protected override void LoadResources()
    {
        LoadAlertResource("Common/Common.png");
        LoadAlertResource(Atlas);
    }

    protected override void InitBuyAlertData() => ProductCfg = null;

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        HideBubbles();
        base.PlayDismissAnimation(AlertAnimation.None);
    }

    protected virtual void HideBubbles() => CommonShowTips.HideAllBubbles(needClearFont: true);

    /// <summary>The countdown, or "Finished" once the ladder's time is up or its last step is taken.</summary>
    protected void UpdateCountDown()
    {
        Countdown.GetCountdown = Ladder.GetRemainTime;
        if (Ladder.GetRemainTime() < 1)
        {
            Countdown.StopUpdate();
            Countdown.ShowFinish();
        }
        else
        {
            Countdown.StartUpdate();
        }
    }

    protected abstract void InitItemPositionInfo();

    /// <summary>How many cards are in view; a spare that repeats the last of them waits, hidden, behind them.</summary>
    protected abstract int StepsInView { get; }

    /// <summary>The card of a step, or null if its tree is missing.</summary>
    protected abstract TItem? CreateItem(EndlessTreasureItemCfgs? step);

    /// <summary>Dresses a card for its place, once it is on the path; the spare's place is <see cref="StepsInView"/>.</summary>
    protected virtual void DressItem(TItem item, int place) { }

    /// <summary>The cards in view from the ladder's first step in the window, and the hidden spare.</summary>
    private void CreateAllItems()
    {
        var start = Ladder.GetStartItemID();
        for (var place = 0; place <= StepsInView; place++)
        {
            var item = CreateItem(Ladder.Cfg.Steps[start + Math.Min(place, StepsInView - 1)]);
            CreateSingleItem(item, place);
            if (item is not null)
                DressItem(item, place);
            if (place == StepsInView)
                item?.Scale = 0;
        }
    }

    /// <summary>Puts a card on the path at a position, and wires its two buttons.</summary>
    private void CreateSingleItem(TItem? item, int position)
    {
        if (item is null)
            return;

        item.Entity.SetParent(PathPanel.Entity);
        item.AnchoredPosition = ItemPosition[position];
        item.Active = item.Cfgs is not null;
        item.GetUIButton().OnClickedEvent.Set(() => OnClickReward(item));
        item.GetIconButton().OnClickedEvent.Set(() => OnClickItemIcon(item));
        Items.Add(item);
    }

    /// <summary>Scrolls the window on by one step, after the first card's claim.</summary>
    protected abstract IEnumerator<Wait> DoMoveItem();

    /// <summary>Whether a claim in place draws the claimed card, and then the next, over their neighbours.</summary>
    protected virtual bool RaisesInPlace => true;

    /// <summary>Puts the stage over a card, and plays the card's claim on it.</summary>
    protected Wait PlayClaim(TItem item)
    {
        Stage.AnchoredPosition = item.AnchoredPosition + StageOffset;
        return Wait.For(item.DoRewardItem(Stage));
    }

    protected abstract void PlayFadeIn();

    protected void FadeInCountdown() => Countdown.WillShow(ClockFade);

    protected override void OnPurchaseSuccessAction(int quantity) => DidBuyEndlessTreasure(quantity);

    protected override void OnPurchaseFailAction()
    {
        if (_onBuyItem is null || ProductCfg is not { } product || BuyResultAlert.Create(product, BuyResultAlert.Failed) is not { } result)
            return;

        result.OnAlertDidDismiss += _ => PlayFadeIn();
        PushAlert(result);
    }

    private void OnShowTextBubble(TItem item)
    {
        CommonShowTips.HideAllBubbles();
        CommonShowTips.SetLanguageFontSize(TLLanguageType.Italian, NarrowFontSize);
        CommonShowTips.SetLanguageFontSize(TLLanguageType.Russian, NarrowFontSize);
        CommonShowTips.GetTextBubble(TextUtility.GetUIText("EndLess_Remind"), Entity, item.Entity.Position.XY(), AlertContainerScale(),
            BubbleOffset, BubbleFontSize);
    }

    // The rewards are granted and saved before the animation, so that closing the game during it loses nothing.
    private void OnRewardItem(TItem item)
    {
        CommonShowTips.HideAllBubbles();
        var isMaxPosition = Ladder.GetIsMaxPosition();
        var isLast = item.CurrentLevel == Ladder.MaxLevel;
        item.Entity.MoveToLastSibling();
        Ladder.ClaimFreeStep();
        Animate(item, isMaxPosition);
        if (isLast)
            UpdateCountDown();
    }

    private void Animate(TItem item, bool isMaxPosition)
    {
        IsInAnimation = true;
        this.StartRoutine(isMaxPosition ? UpdateItem(item) : DoMoveItem());
    }

    /// <summary>At the end of the ladder the window stays: the card plays its claim, and the next one unlocks.</summary>
    private IEnumerator<Wait> UpdateItem(TItem item)
    {
        IsInAnimation = true;
        if (RaisesInPlace)
            item.Entity.MoveToLastSibling();
        yield return PlayClaim(item);
        var index = Items.IndexOf(item);
        if (index >= 0 && index + 1 < Items.Count - 1)
        {
            var next = Items[index + 1];
            next.DoUnLock();
            if (RaisesInPlace)
                next.Entity.MoveToLastSibling();
            yield return Wait.Seconds(InPlaceUnlock);
        }

        IsInAnimation = false;
    }

    // The step is noted before the store is asked, so that a purchase that completes after the pop-up has gone still finds it.
    private void BuyAction(TItem item)
    {
        if (item.ProductCfg is not { } product)
            return;

        _onBuyItem = item;
        ProductCfg = product;
        Ladder.BeginPurchase();
        IAPManager.Instance.Purchase(product, new TAEventPay(product, PayScene));
    }

    private void DidBuyEndlessTreasure(int quantity)
    {
        if (_onBuyItem is not { } item || ProductCfg is not { } product)
            return;

        var isMaxPosition = Ladder.GetIsMaxPosition();
        var isLast = item.CurrentLevel == Ladder.MaxLevel;
        Ladder.GrantPurchase();
        if (BuyResultAlert.Create(product, quantity) is not { } result)
        {
            OnBuySuccessAction(isMaxPosition, isLast);
            return;
        }

        result.OnAlertDidDismiss += _ => OnBuySuccessAction(isMaxPosition, isLast);
        PushAlert(result);
    }

    private void OnBuySuccessAction(bool isMaxPosition, bool isLast)
    {
        PlayFadeIn();
        this.StartRoutine(DelayRewardItem(isMaxPosition, isLast));
    }

    private IEnumerator<Wait> DelayRewardItem(bool isMaxPosition, bool isLast)
    {
        IsInAnimation = true;
        yield return Wait.Seconds(BackAfterPurchase);
        if (_onBuyItem is { } item)
        {
            yield return Wait.For(isMaxPosition ? UpdateItem(item) : DoMoveItem());
            if (isLast)
                UpdateCountDown();
        }

        IsInAnimation = false;
    }
}
