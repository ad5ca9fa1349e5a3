namespace Match3D;

/// <summary>
/// The continue offer of a Match3D level whose bar is full or whose clock has run out: for coins, or once a level for a video.
/// The guided form offers one free continue and cannot be refused. The scene applies the offer once the pop-up has gone.
/// </summary>
public sealed class Match3DPlayOnAlert : VideoAdAlert
{
    public const string Address = "MUIPrefab/Match3DPlayOnAlert.prefab";

    private MPuzzleData _puzzleData = null!;
    private bool _isGuiding;
    private MPuzzleData.PlayOnType _playOnType;
    private bool _isChosen;

    /// <summary>Runs once the pop-up has gone, after a continue was taken.</summary>
    public Action<Match3DPlayOnAlert>? DoPlayOn { get; set; }

    /// <summary>Runs once the pop-up has gone, after the continue was refused. The guided form has none.</summary>
    public Action<Match3DPlayOnAlert>? OnPlayOnCanceled { get; set; }

    public PlayOnCfg PlayOnCfg { get; private set; } = null!;

    public bool IsPlayOnSpace => _playOnType == MPuzzleData.PlayOnType.OutOfSpace;

    public bool IsPlayOnTime => _playOnType == MPuzzleData.PlayOnType.OutOfTime;

    public bool IsGuiding => _isGuiding;

    /// <summary>Whether the video panel was chosen when the pop-up was filled.</summary>
    public bool HasVideo { get; private set; }

    private static PlayOnCfgs Table => DataConfig.Instance.PlayOnCfgs;

    private static Game.AdData Ads => DataManager.CurrentUser.AdData;

    private MainCoinItem Coins => Need<MainCoinItem>("Top/MainCoinItem");

    private TLNode PanelWithAd => FindNode("PanelBase/PanelWithAD");

    private TLNode PanelNoAd => FindNode("PanelBase/PanelNoAd");

    private IEnumerable<TLNode> CoinButtons => [FindNode("PanelBase/PanelWithAD/BtnPlayOn"), FindNode("PanelBase/PanelNoAd/BtnPlayOn")];

    /// <summary>The scene sets <see cref="MPuzzleData.PlayOnTypeData"/> first.</summary>
    public static Match3DPlayOnAlert? Create(MPuzzleData mPuzzleData, bool isGuiding) =>
        CreateAlert<Match3DPlayOnAlert>(Address, alert => (alert._puzzleData, alert._isGuiding) = (mPuzzleData, isGuiding));

    public override void Init()
    {
        base.Init();
        _playOnType = _puzzleData.PlayOnTypeData;
        PlayOnCfg = _isGuiding ? Table.FreePlayOnCfg : Table.GetPlayOnCfg(IsPlayOnTime ? _puzzleData.PlayOnTimeCount : _puzzleData.PlayOnSpaceCount);
        Coins.Init();
        RegisterEvent(GameEvents.CoinChanged, Coins.UpdateCoinCount);
        GetBtnClose()?.OnClickedEvent.Set(CloseAction);
        GetBtnClose()?.Active = !_isGuiding;
        FindBtn("PanelBase/PanelWithAD/BtnPlayOn").OnClickedEvent.Add(PlayOnAction);
        FindBtn("PanelBase/PanelNoAd/BtnPlayOn").OnClickedEvent.Add(PlayOnAction);
        FindBtn("PanelBase/PanelWithAD/BtnPlayOnAd").OnClickedEvent.Add(PlayOnAdAction);
        UpdateInfo();
        _puzzleData.EventLevel?.PlayOnDisplay(_isGuiding || HasVideo);
        SoundManager.PlayEffect(SoundEffect.PlayOnShow);
    }

    public void UpdateInfo()
    {
        HasVideo = IsShowAd();
        PanelWithAd.Active = HasVideo;
        PanelNoAd.Active = !HasVideo;
        var isFree = PlayOnCfg.CoinCost < 1;
        foreach (var button in CoinButtons)
        {
            button.FindNode("Price/LabelCoinCost").Active = button.FindNode("Price/CoinIcon").Active = !isFree;
            button.Find<TLNode>("ImgFreeTag")?.Active = isFree;
            button.Need<TLLabelSpriteFrame>("Price/LabelCoinCost").Text = TLString.ToString(PlayOnCfg.CoinCost);
        }

        SwitchPlayOnType();
        ShowTray();
    }

    /// <summary>
    /// The tray as the level left it: each toy's icon in its slot, kinds side by side as the bar lines them up, and the last
    /// slot warning when it is taken.
    /// </summary>
    public void ShowTray()
    {
        var toys = _puzzleData.MSlots.GroupBy(toy => toy.Key).SelectMany(kind => kind).ToList();
        for (var slot = 0; slot < MatchConstant.BarSlots; slot++)
        {
            var holder = FindNode($"PanelBase/BGImgSpace/Tray/Slot{slot}");
            Show(holder.FindImg("Toy"), toys.ElementAtOrDefault(slot));
            holder.FindNode("Warn").Active = slot == MatchConstant.BarSlots - 1 && slot < toys.Count;
        }

        static void Show(TLImage icon, MElement? toy)
        {
            icon.Active = toy is not null;
            if (toy is not null)
                icon.ShowFitted(MClearNode.IconPrefix + toy.Key);
        }
    }

    /// <summary>A video is offered once a level for each form, while today's views last and one is ready.</summary>
    public bool IsShowAd()
    {
        if (_isGuiding)
            return false;

        var taken = IsPlayOnTime
            ? _puzzleData.PlayOnTimeCount > 0 || _puzzleData.PlayOnTimeWithAd
            : _puzzleData.PlayOnSpaceCount > 0 || _puzzleData.PlayOnSpaceWithAd;
        if (taken || !AdMgr.IsAdVideoEnabledForLevel)
            return false;

        if (!AdMgr.IsAdVideoCached)
        {
            AdMgr.PrepareAdVideoIfEnabled(true);
            return false;
        }

        return IsPlayOnTime ? Ads.IsCanWatchVideoForPlayOnMatchTime() : Ads.IsCanWatchVideoForPlayOnMatch();
    }

    public void SwitchPlayOnType()
    {
        GetTextTitle()?.LocalizedKey = IsPlayOnTime ? "Match_TimeUp" : "Match_Full";
        FindNode("PanelBase/BGImgTime").Active = IsPlayOnTime;
        FindNode("PanelBase/BGImgSpace").Active = !IsPlayOnTime;
        foreach (var button in (TLNode[])[.. CoinButtons, FindNode("PanelBase/PanelWithAD/BtnPlayOnAd")])
        {
            button.FindNode("ImgTime").Active = IsPlayOnTime;
            button.FindNode("ImgSpace").Active = !IsPlayOnTime;
        }
    }

    public TAEventCoins GetPlayOnTAEvent() => new(IsPlayOnSpace ? TACoinConsume.MatchPlayOn : TACoinConsume.MatchPlayOnTime, PlayOnCfg.CoinCost);

    public void PlayOnAction()
    {
        if (_isChosen)
            return;

        if (_isGuiding)
        {
            _puzzleData.EventLevel?.PlayOnForFree(TALevelPlayOnFree.Guide);
            Accept();
            return;
        }

        if (!DataManager.CurrentUser.CoinData.UseCoin(PlayOnCfg.CoinCost, GetPlayOnTAEvent()))
        {
            var payScene = IsPlayOnSpace ? TAPayScene.MatchSpacePlayOn : TAPayScene.MatchTimePlayOn;
            PushAlert(CoinStoreAlert.Create(payScene, TALevelType.MatchLevels, _puzzleData.Level.LevelID));
            return;
        }

        DataManager.SaveUserData();
        _puzzleData.EventLevel?.AddUsedCoins(PlayOnCfg.CoinCost);
        _puzzleData.EventLevel?.PlayOn();
        Accept();
    }

    public void PlayOnAdAction() => ShowVideoAd();

    /// <summary>Refuses the continue: the close button, the back key and a tap outside all come here. The guided form stays.</summary>
    public override void CloseAction()
    {
        if (_isGuiding || _isChosen)
            return;

        _isChosen = true;
        OnAlertDidDismiss += _ => OnPlayOnCanceled?.Invoke(this);
        DismissAlert();
    }

    public Entity GetFreePlayOnBtn() => FindNode("PanelBase/PanelNoAd/BtnPlayOn").Entity;

    public Entity GetPlayOnReward() => FindNode($"PanelBase/PanelNoAd/BtnPlayOn/{(IsPlayOnTime ? "ImgTime" : "ImgSpace")}").Entity;

    public override Entity? GetAlertRewardTarget(RewardCfg reward, ref Entity? target) =>
        reward.IsCoin() ? (target = Coins.Entity).Need("CoinIcon") : null;

    protected override void ClaimVideoAdReward()
    {
        PlayOnCfg = _isGuiding ? Table.FreePlayOnCfg : Table.AdPlayOnCfg;
        var countor = IsPlayOnSpace ? Ads.PlayOnVideoMatchCountor : Ads.PlayOnVideoMatchTimeCountor;
        if (IsPlayOnSpace)
            Ads.DidWatchVideoForPlayOnMatch();
        else
            Ads.DidWatchVideoForPlayOnMatchTime();
        countor.AddAllCount();
        EventVideo = new TAEventVideoAd(IsPlayOnSpace ? TAVideoAdScene.MatchSpacePlayOn : TAVideoAdScene.MatchTimePlayOn, countor.Count);
        _puzzleData.EventLevel?.PlayOnFreeNum = 1;
        _puzzleData.EventLevel?.PlayOnForFree(TALevelPlayOnFree.Video);
        DataManager.SaveUserData();
        Accept();
    }

    protected override void LoadResources()
    {
        LoadAlertResource("Numbers/CoinNumbers.png");
        LoadAlertResource(Match3DScene.GoalsAtlas);
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        AnimatedUIPanel.Show(Coins, ani: true, reset: true, delay: true);
        base.PlayShowAnimation(animation);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        AnimatedUIPanel.Hide(Coins, ani: true, reset: true);
        base.PlayDismissAnimation(animation);
    }

    // The counter keeps inside the screen's safe edge; each fit starts again from where it was built.
    protected override void FitToScreen()
    {
        base.FitToScreen();
        Coins.AnchoredPositionX = Built(Coins).AnchoredPosition.X + Math.Max(0, 2 * DeviceHelper.GetHorizontalEdge() - 60) / 2;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Inited)
            Coins.UpdateCoinCount();
    }

    private void Accept()
    {
        _isChosen = true;
        OnAlertDidDismiss += _ => DoPlayOn?.Invoke(this);
        DismissAlert();
    }
}
