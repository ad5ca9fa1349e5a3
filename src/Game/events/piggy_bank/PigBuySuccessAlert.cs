/*
 * Runs a timed sequence steered by the names of finished pig clips. InitUI reads the payout,
 * PlayShowAnimationCustom hides the pig and schedules StartOpen, and StartOpen queues the clips
 * and listens for their ends in OnPigCompleted. There the end of "Show" brings sounds, bubble and
 * prompt, and the end of "Open" reports the pop-up as shown. A tap calls CloseAction; on dismissal
 * PlayDismissAnimation sends the coins off, then either ends the pop-up or goes by way of the menu
 * back to the bank.
 */
namespace Game;

/// <summary>
/// The bank has been bought: the pig opens on its savings, and a tap sends the coins to the counter. They were granted
/// with the purchase; their flight ends the frozen coin display.
/// </summary>
public sealed class PigBuySuccessAlert : BuyResultAlert
{
    public const string Address = "PigPrefabs/PigBuySuccessAlert.prefab";

    private const float StartDelay = 0.01f;
    private const float AppearSound = 0.25f;
    private const float PigFade = 0.1f;
    private const float IceSound = 1;
    private const float BubbleDelay = 1.25f;
    private const float ContinueDelay = 0.7f;
    private const float ContinueFade = 0.2f;
    private const float ContinueOut = 0.1f;
    private const float EffectGrow = 0.1f;
    private const float Fade = 0.2f;
    private const float MenuThenBank = 0.8f;

    private int _showNum;

    /// <summary>Set by a store that sold the bank from home: the menu shows for the coins, and then the bank opens again.</summary>
    public Action? ShowMainUI { get; set; }

    public Action? ShowPigAlert { get; set; }

    public int ShowNum => _showNum;

    protected override bool IsCoinEndShowTempOnClose => false;

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad => DeviceHelper.PadFullScreenScale();

    private UISpineAni Pig => Need<UISpineAni>("PigMainAni");

    private PanelBubble Bubble => Need<PanelBubble>("PigBubbleCoinNum");

    private AnimatedUINum Rolling => Bubble.Need<AnimatedUINum>("TxtCoinNum");

    private FlyRewardItem Effect => Need<FlyRewardItem>("EffectCoin");

    private TLNode TxtContinue => FindNode("TxtContinue");

    public static PigBuySuccessAlert? Create(IAPProduct product) => Create<PigBuySuccessAlert>(Address, product, 1);

    public override void Init()
    {
        Animation = AlertAnimation.None;
        base.Init();
    }

    protected override void InitUI()
    {
        // The grant has already emptied the bank, so the payout is what PigData.DidBuy noted for
        // this product, not PigData.Coins. With nothing noted it is the bank's NumAvailable, for
        // example 3000 for Pig1 at version 2.
        _showNum = DataManager.CurrentUser.PigData.GetBuyCoins(Product.ID);
        Bubble.Init(false);
        var text = Bubble.FindText("TxtCoinNum");
        Rolling.OnValueChanged = value => text.TextNum = value;
        Rolling.SetShowNum(_showNum);
        Rolling.Num = _showNum;
        // Active but scaled to nothing, the coins wait unseen until PlayDismissAnimation grows
        // them to full size.
        Effect.Scale = 0;
        Effect.Active = true;
        Effect.Init(RewardCfg.CreateWithCoin(_showNum));
    }

    protected override void LoadResources() => LoadAlertResource("Alert/MainWinAlert/MainWinAlert.png");

    protected override void PlayShowAnimationCustom()
    {
        ShowShadow(AlertMotion.ShadowIn, reset: true);
        Pig.Active = false;
        this.Invoke(StartOpen, StartDelay);
    }

    protected override void OnAlertClicked(bool insideContainer)
    {
        SoundManager.PlayButtonEffect();
        TxtContinue.DOFade(0, ContinueOut);
        CloseAction();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        Bubble.HideBubble();
        Effect.Entity.ScaleTo(1, EffectGrow);
        FlyRewardsLayer.Claim([Effect]);
        HideShadow(Fade);
        Pig.DoFadeOut(Fade);
        Tween.After(Fade, () =>
        {
            // Both callbacks are needed for the way back to the bank: the menu shows after the 0.2
            // s fade, and 0.8 s later this pop-up ends and the bank opens. With either one null it
            // ends right after the fade.
            if (ShowMainUI is { } showMenu && ShowPigAlert is { } showBank)
            {
                showMenu();
                Tween.After(MenuThenBank, () =>
                {
                    AlertDidDismiss();
                    showBank();
                });
            }
            else
            {
                AlertDidDismiss();
            }
        }).For(this);
    }

    private void StartOpen()
    {
        Tween.After(AppearSound, () => SoundManager.PlayEffect(SoundEffect.PiggyBankAppear)).For(this);
        TxtContinue.Opacity = 0;
        Pig.Active = true;
        // The skin follows the product that was bought, since PigData.ProductID may already name
        // the next bank.
        Pig.Init(PigMainAlert.SkinOf(Product.ID));
        Pig.DoFadeIn(PigFade);
        Pig.Play("Show");
        Pig.AddAnimation("Open");
        Pig.AddAnimation("CoinsIdle", loop: true);
        if (Pig.Skeleton is { } rig)
            rig.Completed += OnPigCompleted;
    }

    private void OnPigCompleted(string clip)
    {
        // The looping "CoinsIdle" matches neither branch, so its ends do nothing.
        if (clip == "Show")
        {
            SoundManager.PlayEffect(SoundEffect.EffectRainbowPro);
            Tween.After(IceSound, () => SoundManager.PlayEffect(SoundEffect.ClearIce)).For(this);
            // Times count from the end of "Show": the bubble comes at 1.25 s, and the prompt
            // starts to fade in 0.7 s after it, at 1.95 s.
            Tween.After(BubbleDelay, () =>
            {
                Bubble.ShowBubble();
                Rolling.StartAnimation();
                TxtContinue.DOFade(1, ContinueFade).Delayed(ContinueDelay);
            }).For(this);
        }
        else if (clip == "Open" && IsShowing)
        {
            AlertDidShow();
        }
    }
}
