/*
 * Draws everything from PigData in Refresh, which Init calls and OnEnable repeats, so the pop-up
 * keeps no copy of the coins or sizes. BuyAction starts a purchase through ShopTill, whose
 * callback OnBankSold pushes the result pop-up. Two flags carry the sale on from there:
 * _buySucceed makes the next PlayShowAnimation take a detour over the menu, and _hasBought stops
 * further buying. The till is built in Init, opened in AlertDidShow and closed on dismissal or
 * destruction.
 */
namespace Game;

/// <summary>
/// The piggy bank: the pig, what it holds, how near it is to being for sale and to full, and the button that buys it.
/// A purchase comes back here through the store; the grant has emptied the bank and brought the next one by then.
/// </summary>
public sealed class PigMainAlert : AlertBase
{
    public const string Address = "PigPrefabs/PigMainAlert.prefab";
    public const string Scenery = "PigTextures/PigMainAlertBG.bytes";
    public const string Atlas = "Alert/PigMainAlert.png";

    private const float FullFill = 0.97f;
    private const float EmptyFill = 0.015f;
    private const float AvailableMarkCap = 0.9f;
    private const float FullTextX = 0;
    private const float CoinsTextX = 30;
    private const float BubbleDelay = 0.1f;
    private const float PigFade = 0.2f;
    private const float ReturnAfterPurchase = 0.9f;
    private const float HintJump = 0.16f;
    private const float PortugueseTitleDrop = 8;

    private static readonly Color LowOutline = Color.FromBytes(108, 108, 108);
    private static readonly Color ForSaleOutline = Color.FromBytes(25, 139, 42);

    private PigData _pigData = null!;
    private ShopTill? _till;
    private bool _buySucceed;
    /// <summary>
    /// Set by the first sale and never cleared, so BuyAction does nothing for the rest of this
    /// pop-up's life, even with the next bank on display.
    /// </summary>
    private bool _hasBought;
    /// <summary>
    /// The mark's place in the layout, taken as the middle of the bar (a share of 0.5).
    /// RefreshPanelAvailablePos measures from here each time, so repeated refreshes do not add up.
    /// </summary>
    private Vector2 _oriPosAvailable;

    /// <summary>Shows and hides the opener's menu around the return after a purchase.</summary>
    public Action? ShowMainUI { get; set; }

    public Action? HideMainUI { get; set; }

    /// <summary>Maps a share of the bar to a height across it, from 0 at its foot to 1 at its top; the bar is straight.</summary>
    public Func<float, float> ProgressCurve { get; set; } = _ => 0.5f;

    private LocalizedUIText TxtTips => FindText("PanelBase/TxtTips");

    private UISpineAni Pig => Need<UISpineAni>("PanelBase/PigMainAni");

    private PanelBubble Bubble => Need<PanelBubble>("PanelBase/BubbleCoinNum");

    private PigOffPanel OffPanel => Need<PigOffPanel>("PanelBase/OffPanel");

    private TLNode Progress => FindNode("PanelBase/PanelProgress");

    private TLImage Bar => Progress.FindImg("ImgProgressBar");

    private TLNode AvailableMark => Progress.FindNode("PanelCoin2");

    private UIButton BtnBuy => FindBtn("PanelBase/BtnBuy");

    public static PigMainAlert? Create() => CreateAlert<PigMainAlert>(Address);

    public override void Init()
    {
        _pigData = DataManager.CurrentUser.PigData;
        base.Init();
        Find<UIImageWebp>("PanelBase/Scenery")?.ReloadWebpTextureSync(Scenery);
        FindBtn("PanelBase/BtnHelp").OnClickedEvent.Set(HelpAction);
        BtnBuy.OnClickedEvent.Set(BuyAction);
        Bubble.Init(false);
        // The tag's setup and the mark's position both have to come before Refresh, which reuses
        // the height stored by the tag and moves the mark.
        OffPanel.Init(_pigData.PigCfg.SaleOff);
        _oriPosAvailable = AvailableMark.Position2D;
        _till = new ShopTill(this, IAPScene.Pig, RefreshPrice)
        {
            Sells = product => product.IsPigReward(),
            Sold = OnBankSold,
            IsBusy = () => IsAnimating,
        };
        Refresh();
    }

    /// <summary>Buys the bank once it is for sale; before that only makes the hint jump.</summary>
    public void BuyAction()
    {
        if (IsAnimating || _hasBought)
            return;

        if (_pigData.PigState == PigState.Low)
        {
            var hint = TxtTips.Entity;
            // A tap during the jump drops the running one and starts again, so quick taps do not
            // stack. The hint goes from 0.6 to 1.2 to 1, at 0.16 s a step.
            hint.KillTweens();
            hint.LocalScale = new Vector3(0.6f);
            Tween.Sequence().For(hint)
                .Append(hint.ScaleTo(1.2f, HintJump).Eased(Ease.InOutSine))
                .Append(hint.ScaleTo(1, HintJump).Eased(Ease.InOutSine));
            return;
        }

        // Without a store product for the bank no purchase starts, and RefreshPrice leaves the
        // price blank.
        if (_pigData.Product is { } product)
            ShopTill.Buy(product, TAPayScene.Pig, TALevelType.None, 0);
    }

    public void HelpAction() => PushAlert(PigHelpAlert.Create(_pigData.PigCfg));

    protected override void LoadResources() => LoadAlertResource(Atlas);

    protected override void InitTextTitleOffset()
    {
        base.InitTextTitleOffset();
        if (TLLanguageManager.CurrentGameLanguage == TLLanguageType.Portuguese)
            GetTextTitle()?.PositionY -= PortugueseTitleDrop;
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        _till?.Open();
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        // The tag is hidden on both paths, because ShowAni brings it in only after a delay.
        OffPanel.Hide();
        if (_buySucceed)
        {
            // Back from the result: the menu shows for the coins to land, and the bank comes back emptied.
            ShowMainUI?.Invoke();
            HideShadow();
            Container.Opacity = 0;
            this.Invoke(() =>
            {
                HideMainUI?.Invoke();
                // The flag must fall before the call below, or PlayShowAnimation would take this
                // branch again and go back to the menu every 0.9 s.
                _buySucceed = false;
                Container.Opacity = 1;
                ShowShadow(AlertMotion.ShadowIn);
                PlayShowAnimation(animation);
            }, ReturnAfterPurchase);
            return;
        }

        OffPanel.ShowAni();
        Bubble.ShowBubble(delayShow: BubbleDelay);
        Pig.DoFadeIn(PigFade);
        base.PlayShowAnimation(animation);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        Pig.Play("MainNoLight");
        Pig.DoFadeOut(PigFade);
        _till?.Close();
        base.PlayDismissAnimation(animation);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Until Init has run, _pigData is null and Refresh would fail.
        if (Inited)
            Refresh();
    }

    protected override void OnDestroy()
    {
        // Close may already have run in PlayDismissAnimation; this covers a pop-up destroyed
        // without being dismissed.
        _till?.Close();
        base.OnDestroy();
    }

    private void OnBankSold(IAPProduct product, int quantity)
    {
        _hasBought = true;
        var result = BuyResultAlert.Create(product, quantity);
        Animation = AlertAnimation.None;
        PushAnimation = AlertAnimation.None;
        _buySucceed = true;
        DataManager.CurrentUser.CoinData.StartShowTemp();
        DataManager.SaveUserData();
        PushAlert(result);
    }

    private void Refresh()
    {
        var state = _pigData.PigState;
        // The state's name is part of the text key, as in "PigMainAlert_TipsLow", so renaming a
        // PigState member changes the key looked up. Only the Low text takes a number, the coins
        // from which the bank is for sale.
        TxtTips.TextStringWithClearKey = state == PigState.Low
            ? TextUtility.GetUIText($"PigMainAlert_Tips{state}", TextUtility.GroupedInText(_pigData.PigCfg.NumAvailable))
            : TextUtility.GetUIText($"PigMainAlert_Tips{state}");
        RefreshButtonState(state);
        RefreshBubbleText();
        SetProgressValue((float)_pigData.Coins / _pigData.PigCfg.NumFull);
        RefreshPrice();
        RefreshPanelAvailablePos();
        OffPanel.RefreshText(_pigData.PigCfg.SaleOff);
        Pig.SetSkin(SkinOf(_pigData.ProductID));
        Pig.Play(_pigData.IsFull ? "MainFull" : "Main", loop: true);
    }

    /// <summary>The pig's skin for a bank product: "Pig1" to "Pig4".</summary>
    public static string SkinOf(int productID) =>
        productID is >= PigConstant.Pig1 and <= PigConstant.Pig4 ? $"Pig{productID - PigConstant.Pig1 + 1}" : "Pig1";

    private void RefreshButtonState(PigState state)
    {
        var forSale = state != PigState.Low;
        BtnBuy.Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas(forSale ? "Kit-Button-Green" : "Kit-Button-Grey");
        BtnBuy.Text?.Outline.Color = forSale ? ForSaleOutline : LowOutline;
        BtnBuy.Text?.Shadow.Color = forSale ? ForSaleOutline : LowOutline;
        var glow = BtnBuy.Entity.Need<ClipPlayer>();
        if (forSale)
            glow.Play("Loop");
        else
            glow.Rewind();
    }

    private void RefreshBubbleText()
    {
        var text = Bubble.FindText("TxtCoinNum");
        // A full bank shows a word in place of the count, so the coin icon goes and the text moves
        // from x 30 to 0.
        var full = _pigData.IsFull;
        Bubble.FindImg("ImgCoin").Active = !full;
        text.SpecifiedLanguageType = full ? TLLanguageType.None : TLLanguageType.English;
        if (full)
            text.LocalizedKey = "PigMainAlert_TxtFull";
        else
            text.TextStringWithClearKey = TextUtility.Grouped(_pigData.Coins);
        text.PositionX = full ? FullTextX : CoinsTextX;
    }

    private void RefreshPrice() => BtnBuy.Text?.TextStringWithClearKey = _pigData.Product?.Price ?? "";

    private void SetProgressValue(float value)
    {
        var cfg = _pigData.PigCfg;
        Progress.FindText("PanelCoin2/TxtCoinNum2").TextNum = cfg.NumAvailable;
        Progress.FindText("PanelCoin3/TxtCoinNum3").TextNum = cfg.NumFull;
        // The two size labels are set before this early exit, so an empty bank shows its sizes as
        // well.
        Bar.Active = value > 0.0001f;
        if (!Bar.Active)
            return;

        // Maps a share of 0 to 1 onto a fill of 0.015 to 0.985, which leaves a margin at both
        // ends. For 2250 of 4500 coins, 0.5 * 0.97 + 0.015 gives 0.5 and puts the circle at x 0. A
        // share above 1 counts as 1.
        var fill = Math.Min(value, 1) * FullFill + EmptyFill;
        Bar.Image.FillAmount = fill;
        Bar.FindNode("ImgProgressCircle").Position2D = new Vector2((fill - 0.5f) * Bar.Width, Bar.Height * (ProgressCurve(fill) - 0.5f));
    }

    private void RefreshPanelAvailablePos()
    {
        var cfg = _pigData.PigCfg;
        // 3000 of 4500 gives 0.667, which puts the mark 0.167 of the bar's width to the right of
        // its layout position. The cap holds it short of the bar's end; the highest share among
        // the sizes in PigConstant is 5000 of 7200, or 0.694, so none reaches it.
        var share = Math.Min(AvailableMarkCap, (float)cfg.NumAvailable / cfg.NumFull);
        AvailableMark.Position2D = _oriPosAvailable + new Vector2(Bar.Width * (share - 0.5f), Bar.Height * (ProgressCurve(share) - ProgressCurve(0.5f)));
    }
}
