namespace Game;

/// <summary>
/// What an opened box held: the rewards fan out of it, and closing runs the opener's claim and flies them to their
/// counters. Full screen for the unlimited levels; in a straight row, without shadow or hint, inside another pop-up.
/// </summary>
public sealed class ULRewardAlert : AlertBase
{
    public const string Address = "ULPrefabs/ULRewardAlert.prefab";

    private const float ItemsY = -130;
    private const float ItemsRise = 130;
    private const float FanAngle = 20;
    private const float FanSpacing = 240;
    private const float TightSpacing = 210;
    private const float FanRadius = 312;
    private const float FanDrop = 300;

    // Four or more stand closer, so each is drawn a little smaller to keep its count clear of the next.
    private const float CrowdedScale = 0.82f;
    private const float EarlyItems = 0.2f;
    private const float ShadowIn = 0.3f;
    private const float HintFade = 0.2f;
    private const float HintRise = 30;
    private const float HintRiseTime = 0.3f;
    private const float HintOutDelay = 0.05f;
    private const float ContainerFade = 1;

    private readonly List<IFlyRewardItem> _rewardList = [];
    private IReadOnlyList<RewardCfg> _rewards = [];
    private MainRewardAlert.RewardType _type;
    private bool _isRewardEnable;
    private bool _hasClaimed;

    /// <summary>Where the items start, below the middle.</summary>
    public float kStartPosY { get; set; } = -200;

    public float kShowDuration { get; set; } = 0.35f;

    /// <summary>From the show to the hint; the items come out a moment before.</summary>
    public float kShowRewardDelayTime { get; set; } = 2.5f;

    /// <summary>Whether the back key may close it.</summary>
    public bool IsSingleAlert { get; set; } = true;

    /// <summary>The opener's claim, run once as the pop-up starts to close.</summary>
    public Action? OnUserClaimReward { get; set; }

    public Ease ScaleCurve { get; set; } = Ease.OutBack;

    public IReadOnlyList<IFlyRewardItem> RewardList => _rewardList;

    public bool IsRewardEnable => _isRewardEnable;

    private bool IsCompact => _type == MainRewardAlert.RewardType.TreasureCollect;

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad => IsCompact ? 1 : DeviceHelper.PadFullScreenScale();

    private TLNode RewardItems => FindNode("RewardItems");

    private TLNode? ContinueText => Find<TLNode>("ContinueText");

    // The full form's light and heading; an opener that holds the compact form has its own.
    private UISpineAni? Light => Find<UISpineAni>("LightAni");

    private TLNode? Title => Find<TLNode>("RewardTitle");

    public static ULRewardAlert? Create(IReadOnlyList<RewardCfg> rewards, MainRewardAlert.RewardType type) =>
        CreateAlert<ULRewardAlert>(Address, alert => (alert._rewards, alert._type) = (rewards, type));

    /// <summary>The item's place at the end of the fan, for item <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static (Vector2 Place, float Turn) FanPlace(int index, int count, bool compact)
    {
        var offset = index - (count - 1) / 2f;
        var angle = compact ? 0 : offset * FanAngle;
        var x = offset * (count > 3 ? TightSpacing : FanSpacing);
        return (new Vector2(x, FanRadius * MathF.Cos(angle * MathF.PI / 180) - FanDrop), count > 1 ? -angle : 0);
    }

    public override void Init()
    {
        Animation = AlertAnimation.None;
        base.Init();
        var canvas = Container.Entity.GetOrAdd<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SetSorting(Layers.TopUI, 0);
        RewardItems.PositionY = ItemsY;
        _isRewardEnable = false;
        if (IsCompact)
            ShadowLayer.Opacity = ShadowOpacity = 0;
    }

    /// <summary>Closes it as a tap would, for an opener that closes itself.</summary>
    public void DoPlayDismissAnimation() => CloseAction();

    public void DoFade(float value, float time) => Container.CanvasGroup.FadeTo(value, time);

    public override void CloseAction()
    {
        if (!_isRewardEnable || _hasClaimed)
            return;

        _hasClaimed = true;
        OnUserClaimReward?.Invoke();
        base.CloseAction();
    }

    public override bool OnKeyBackAction() => IsSingleAlert && base.OnKeyBackAction();

    protected override void LoadResources()
    {
        LoadAlertResource("Icons/BoosterIcon.png");
        LoadAlertResource("Icons/Rewards.png");
    }

    protected override void OnAlertClicked(bool insideContainer)
    {
        SoundManager.PlayButtonEffect();
        CloseAction();
    }

    protected override void PlayShowAnimationCustom()
    {
        ShowShadow(ShadowIn, reset: true);
        ContinueText?.Active = false;
        this.Invoke(ShowReward, Math.Max(0, kShowRewardDelayTime - EarlyItems));
        this.Invoke(ShowContinue, kShowRewardDelayTime);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        ContinueText?.DOFade(0, HintFade).Delayed(HintOutDelay);
        HideShadow(ShadowIn);
        FlyRewardsLayer.Claim(_rewardList);
        Container.Opacity = 1;
        Container.CanvasGroup.FadeTo(0, ContainerFade).OnComplete(AlertDidDismiss);
    }

    private void ShowReward()
    {
        SoundManager.PlayEffect(SoundEffect.Reward);
        _isRewardEnable = true;
        if (!IsCompact && Light is { } light)
        {
            light.Active = true;
            light.Play("Show");
            light.AddAnimation("Idle", loop: true);
        }

        Title?.Active = !IsCompact;
        for (var index = 0; index < _rewards.Count; index++)
        {
            if (FlyRewardItem.Create(_rewards[index], RewardItems.Entity) is not { } item)
                continue;

            var (place, turn) = FanPlace(index, _rewards.Count, IsCompact);
            item.Position2D = new Vector2(0, kStartPosY);
            item.Scale = 0;
            item.Entity.MoveTo(place, kShowDuration).Eased(ScaleCurve);
            item.Entity.ScaleTo(_rewards.Count > 3 ? CrowdedScale : 1, kShowDuration).Eased(ScaleCurve);
            if (turn != 0)
                item.Entity.RotateTo(turn, kShowDuration).Eased(ScaleCurve);
            _rewardList.Insert(0, item);
        }

        RewardItems.Entity.MoveYTo(ItemsRise, kShowDuration).Eased(ScaleCurve);
    }

    private void ShowContinue()
    {
        if (!IsCompact && ContinueText is { } hint)
        {
            hint.Active = true;
            hint.Opacity = 0;
            hint.DOFade(1, HintFade);
            var rest = hint.PositionY;
            hint.PositionY = rest - HintRise;
            hint.Entity.MoveYTo(rest, HintRiseTime);
        }

        AlertDidShow();
    }
}
