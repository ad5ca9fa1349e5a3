using Game.Puzzle;

namespace Game;

/// <summary>
/// Offers more moves when they have run out: for coins, for videos, or with a pack. It takes the payment; the scene applies the offer.
/// </summary>
public sealed class PlayOnAlert : DifficultyAlertBase
{
    public const string Address = "Alert/InPuzzle/PlayOnAlert.prefab";

    private const float GoalPairSpacing = 170;
    private const float RoomForPacks = 110;
    private const float GirlLeaveTime = 0.2f;

    /// <summary>The gap that the heroine keeps from the level's card.</summary>
    private const float GirlClearance = 10;

    /// <summary>How far a pack's card reaches right of and above the carousel's middle: its 440 by 740 face at 1.2 times.</summary>
    private static readonly Vector2 PackReach = new(264, 444);

    /// <summary>The gap kept between the foot of the wallet and the top of a pack's card, timer and all.</summary>
    private const float WalletClearance = 14;

    private PuzzleData _play = null!;
    private bool _isGuiding;
    private int _chainSize;
    private Action? _outcome;

    /// <summary>Gets the offer that was taken and the <see cref="ExtraStep"/>, once the pop-up has gone.</summary>
    public Action<PlayOnCfg, int>? DoPlayOn { get; set; }

    /// <summary>Runs at once on the final refusal.</summary>
    public Action? OnPlayOnCanceled { get; set; }

    /// <summary>Runs once the pop-up has gone after the final refusal, in a level of any kind.</summary>
    public Action? ShowFailedAlert { get; set; }

    public PlayOnCfg PlayOnCfg { get; private set; } = null!;

    /// <summary>
    /// The level's card at the screen's left edge, with the moves and goals that the offer is about. The heroine stands
    /// between it and the goals listed here, clear of both.
    /// </summary>
    public LevelInfoLayer? LevelCard { get; set; }

    /// <summary>The moves that earlier failures add to a paid continue.</summary>
    public int ExtraStep => _isGuiding || _play.IsNCLevel ? 0 : PlayOnConstant.GetStepPlus(LevelDifficulty, FailedCount);

    public override LevelDifficulty LevelDifficulty => _play.LevelCfg.Difficulty;

    public LossWarnings Warnings => Panel.Need<LossWarnings>("Warnings");

    private static PlayOnCfgs Table => DataConfig.Instance.PlayOnCfgs;

    private static int FailedCount => User.GetPuzzlePlayData().FailedCount;

    private PlayOnVideos Videos => field ??= new PlayOnVideos(_play.IsNCLevel);

    private PlayOnOffers Offers => Panel.Need<PlayOnOffers>("Offers");

    private PlayOnCarousel Packs => Need<PlayOnCarousel>("Packs");

    private SlidingGirl Girl => Entity.Need<SlidingGirl>("ImgGirl");

    private MainCoinItem Coins => Entity.Need<MainCoinItem>("Wallet/MainCoinItem");

    private Entity Light => Panel.Entity.Need("ExtraStepLightAni");

    private PlayOnCarousel.Offer Sale
    {
        get
        {
            var (type, id) = new LevelEntry(_play.LevelCfg).Reported;
            return new(PlayOnCfg.StepPlus + ExtraStep, type, _play.Level.Type == LevelType.Main ? User.UnlockedLevelID : id, TakeOffer);
        }
    }

    public static PlayOnAlert? Create(PuzzleData puzzleData, bool isGuiding = false) =>
        CreateAlert<PlayOnAlert>(Address, alert => (alert._play, alert._isGuiding) = (puzzleData, isGuiding));

    public override void Init()
    {
        if (!_play.IsNCLevel)
        {
            User.GetLevelDynamicData().ResetStreakCount();
            User.GetLevelDynamicData().Save();
        }

        base.Init();
        PlayOnCfg = _isGuiding ? Table.FreePlayOnCfg : Table.GetPlayOnCfg(_play.PlayOnCount);
        _chainSize = !_isGuiding && _play is { PlayOnWithAd: false, PlayOnCount: 0 } && Videos.CheckOffer() ? Videos.ChainSize : 0;
        InitUI();
        _play.EventLevel?.PlayOnDisplay(hasFreeButton: _isGuiding || _chainSize > 0);
        RegisterEvent(GameEvents.CoinChanged, Coins.UpdateCoinCount);
        SoundManager.PlayEffect(SoundEffect.PlayOnShow, muteBGM: true);
    }

    public Entity GetFreePlayOnBtn() => Offers.PaidButton.Entity;

    public Entity GetPlayOnReward() => Offers.Goods.Entity;

    public override Entity? GetAlertRewardTarget(RewardCfg reward, ref Entity? target)
    {
        if (!reward.IsCoin())
            return null;

        target = Coins.Entity;
        return Entity.Need("MainFlyCoinTarget");
    }

    /// <summary>Closes the pop-up at once, from under one that it has pushed.</summary>
    public void ForceDismissPushBack()
    {
        ForgetPushAlert();
        Dismiss(AlertAnimation.None);
    }

    protected override void LoadResources()
    {
        LoadAlertResource(AddressableRes.GoalsAtlas);
        LoadAlertResource("Alert/PlayOnAlert/PlayOnAlert.png");
    }

    public override float AlertContainerScale() => Packs.ProductCount == 0 || DeviceHelper.IsPadDevice()
        ? base.AlertContainerScale()
        : Math.Min(Math.Min(1, (ContentSize.X - 2 * DeviceHelper.GetHorizontalEdge()) / DeviceHelper.DesignWinWidth), ScaleClearOfWallet());

    /// <summary>
    /// The wallet keeps the screen's top right corner, as over the rest of the board's screen. Where the packs' card would reach
    /// in under it, the pop-up is drawn a little smaller, so that the card's top, with its timer, comes below the wallet's foot.
    /// </summary>
    private float ScaleClearOfWallet()
    {
        Layout.Flush();
        var unit = Screen.UnitsPerWorld;
        var middle = Container.Entity.Position.XY();
        var wallet = Coins.Entity.Rect!.WorldBounds.Union(Coins.Entity.Need("CoinIcon").Rect!.WorldBounds);
        var card = Packs.Entity.LocalPosition.XY() + PackReach;
        if ((wallet.Min.X - middle.X) * unit >= card.X)
            return 1;

        return ((wallet.Min.Y - middle.Y) * unit - WalletClearance) / card.Y;
    }

    protected override void InitUiScale(Entity child) { }

    protected override void InitBtnClose() => GetBtnClose()?.OnClickedEvent.Set(Refuse);

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        InitAlertScale();
        Container.Opacity = 0;
        Girl.Room ??= GirlRoom;
        Girl.Enter("Enter", "Idle");
        Packs.WillShow();
        Light.Active = false;
        Tween.After(SlidingGirl.HeadStart, () =>
        {
            Packs.ResetProductState();
            if (!IsFirstShowed && ExtraStep > 0)
                ExtraMovesFlight.Play(Offers.Step, Light, PlayOnCfg.StepPlus, ExtraStep);
            Offers.Goods.Show(ani: true, reset: true);
            Container.Opacity = 1;
            base.PlayShowAnimation(animation);
            Entity.Need<AnimatedUIPanel>("Wallet").Show(ani: true, reset: true);
        }).For(this);
    }

    /// <summary>
    /// The room between the level's moves and goals, or the screen's edge when there is no level's card, and the pop-up's
    /// frame, once the pop-up has come to its size; where that is too narrow for her, up to the goals listed inside it, so
    /// that she stands in front of the frame rather than at its edge.
    /// </summary>
    private IReadOnlyList<(float Left, float Right)> GirlRoom()
    {
        Layout.Flush();
        var gap = GirlClearance / Screen.UnitsPerWorld;
        var middle = Container.Entity.Position.X;
        var scale = AlertContainerScale() / Container.ScaleX;
        var left = (LevelCard?.MovesAndGoals.Max.X ?? Entity.Rect!.WorldBounds.Min.X) + gap;
        float Shown(string part) => middle + ((Panel.Entity.Need(part).Rect!.WorldBounds.Min.X - middle) * scale) - gap;
        return [(left, Shown("BG")), (left, Shown("PanelGoal"))];
    }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        Packs.AddIAPListener();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        Warnings.HideTips();
        Packs.RemoveIAPListener();
        if (animation != AlertAnimation.None)
        {
            Entity.Need<AnimatedUIPanel>("Wallet").Hide(ani: true);
            Light.Active = false;
            Girl.Leave(GirlLeaveTime);
            Packs.WillHide();
        }

        base.PlayDismissAnimation(animation);
    }

    protected override void InvokeOnAlertDidDismiss()
    {
        base.InvokeOnAlertDidDismiss();
        _outcome?.Invoke();
    }

    // The level cannot go on without an answer, and a stray tap must not give it up.
    protected override void OnAlertClicked(bool insideContainer) { }

    protected override bool OnAlertBackAction()
    {
        if (!IsVideoAdRunning)
            Refuse();
        return true;
    }

    protected override void ClaimVideoAdReward()
    {
        EventVideo = Videos.DidWatch(step: 1, _chainSize);
        _play.EventLevel?.PlayOnForFree(TALevelPlayOnFree.Video);
        if (_chainSize < 2 || PlayOnExtraAdAlert.Create(_chainSize, Videos) is not { } chain)
        {
            TakeVideoOffer(videos: 1);
            CloseAction();
            return;
        }

        chain.OnAlertWillDismiss += _ => chain.ParentAlert = null;
        chain.OnAlertDidDismiss += _ =>
        {
            Videos.Countor.PlayOnExtraReward(_chainSize, used: chain.RewardIndex > 1);
            TakeVideoOffer(chain.RewardIndex);
            ForceDismissPushBack();
        };
        PushAnimation = AlertAnimation.None;
        PushAlert(chain);
    }

    protected override void OnDestroy()
    {
        User.CoinData.EndShowTemp();
        base.OnDestroy();
    }

    private void InitUI()
    {
        (GoalID, int)[] goals = [.. _play.Goal.InDisplayOrder.Select(goal => (goal.ID, goal.IsDisplayCompleted ? 0 : goal.DisPlayCount))];
        MainPlayGoalItem.Fill(Panel.FindImg("PanelGoal"), goals, LevelDifficulty, GoalPairSpacing);
        Offers.Init(PlayOnCfg, _chainSize);
        Offers.PaidButton.OnClickedEvent.Add(PayToPlayOn);
        Offers.VideoButton.OnClickedEvent.Add(() => ShowVideoAd());
        Coins.Init();
        Warnings.Init(_play);
        if (Skin is { } skin)
            Panel.FindText("TextOops").Text.Color = skin.Tips;
        if (!_isGuiding)
            Packs.InitProducts(Sale);
        if (Packs.ProductCount > 0)
            Panel.PositionX -= RoomForPacks;
    }

    private void TakeOffer() => _outcome = () => DoPlayOn?.Invoke(PlayOnCfg, ExtraStep);

    private void TakeVideoOffer(int videos)
    {
        PlayOnCfg = Table.ForVideos(videos);
        _play.EventLevel?.PlayOnFreeNum = Math.Max(1, videos);
        TakeOffer();
    }

    private void PayToPlayOn()
    {
        if (_isGuiding)
        {
            _play.EventLevel?.PlayOnForFree(TALevelPlayOnFree.Guide);
        }
        else if (PlayOnCfg.CoinCost < 1 || User.CoinData.UseCoin(PlayOnCfg.CoinCost, Receipt()))
        {
            DataManager.SaveUserData();
            _play.EventLevel?.AddUsedCoins(PlayOnCfg.CoinCost);
            _play.EventLevel?.PlayOn();
        }
        else
        {
            OpenCoinStore();
            return;
        }

        TakeOffer();
        CloseAction();
    }

    private TAEventCoins Receipt()
    {
        var scene = _play.IsNCLevel ? TACoinConsume.NCPlayOn : Nth(TACoinConsume.PlayOn1, TACoinConsume.PlayOn6, _play.PlayOnCount);
        return new TAEventCoins(scene, PlayOnCfg.CoinCost)
        {
            PlayOnExtra = LevelDifficulty == LevelDifficulty.Normal
                ? Nth(TAPlayOnExtra.PlayOnExtra1, TAPlayOnExtra.PlayOnExtra10, FailedCount)
                : Nth(TAPlayOnExtra.PlayOnExtraHard1, TAPlayOnExtra.PlayOnExtraHard11, FailedCount),
        };

        static T Nth<T>(T first, T last, int count)
            where T : Enum => (T)(object)Math.Min((int)(object)first + count, (int)(object)last);
    }

    // Any purchase made there continues the level, without the coins being charged.
    private void OpenCoinStore()
    {
        var sale = Sale;
        if (CoinStoreAlert.Create(_play.IsNCLevel ? TAPayScene.NCPlayOn : TAPayScene.PlayOn, sale.LevelType, sale.LevelID) is not { } store)
            return;

        store.Step = sale.Steps;
        store.ShowDreamPassData();
        store.DreamPassPlayOn = () =>
        {
            store.ParentAlert = null;
            TakeOffer();
            ForceDismissPushBack();
        };
        PushAlert(store);
    }

    private void Refuse()
    {
        if (Warnings.ShowNext())
            return;

        _outcome = ShowFailedAlert;
        OnPlayOnCanceled?.Invoke();
        CloseAction();
    }
}
