/*
 * Shows a box that lets out the daily win's rewards, then sends them flying to their counters.
 * Init creates one item on each reward node and starts the timed opening, which ends by allowing
 * the pop-up to close. Dismissal hands the same items to the fly layer. Nothing is granted here:
 * DailyWinData pays the card before this box is opened.
 */
namespace Game;

/// <summary>The full card's box: it opens and lets out its eleven rewards, which the card had already granted.</summary>
public sealed class DailyWinRewardAlert : AlertBase
{
    public const string Address = "DWPrefab/DailyWinRewardAlert.prefab";

    private const float ItemScale = 1.22f;
    private const float GiftDownAt = 0.26f;
    private const float RewardAt = 0.83f;
    private const float ContinueAt = 1.2f;
    private const float ContinueFade = 0.2f;
    private const float ShadowIn = 0.4f;
    private const float ItemsOutAt = 0.55f;
    private const float ItemsOutTime = 0.45f;
    private const float ItemsStagger = 0.04f;

    /// <summary>
    /// Held in reverse reward order, and handed to the fly layer on dismissal.
    /// </summary>
    private readonly List<IFlyRewardItem> _rewardList = [];
    private IReadOnlyList<RewardCfg> _rewards = [];

    /// <summary>Lets the flight that follows take off all at once, as the daily win's does.</summary>
    public Action? DailyWinAction { get; set; }

    public bool IsRewardEnable { get; private set; }

    public IReadOnlyList<IFlyRewardItem> RewardList => _rewardList;

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad => DeviceHelper.PadFullScreenScale();

    private UISpineAni RewardAni => Need<UISpineAni>("RewardAni");

    private LocalizedUIText TxtContinue => FindText("TxtContinue");

    /// <summary>Where each reward rests over the open box, in reward order.</summary>
    private IReadOnlyList<Entity> BoneRewardNodes => [.. Container.Entity.Need("RewardNodes").Children];

    public static DailyWinRewardAlert? Create() => CreateAlert<DailyWinRewardAlert>(Address);

    public override void Init()
    {
        Animation = AlertAnimation.None;
        base.Init();
        _rewards = DailyWinConstant.Rewards;
        RewardAni.Active = false;
        var nodes = BoneRewardNodes;
        // Reward j sits on child j of RewardNodes, so the prefab needs at least as many children,
        // in the same order, as there are rewards.
        foreach (var (j, reward) in _rewards.Index())
        {
            // A reward whose item cannot be created is skipped; its node stays empty and the
            // others keep their places.
            if (DWRewardItem.CreateItem(reward, nodes[j]) is not { } item)
                continue;

            item.Scale = ItemScale;
            _rewardList.Insert(0, item);
        }

        PlayBox(nodes);
    }

    /// <summary>
    /// Requests to close are ignored until the opening has set IsRewardEnable, 1.2 s in.
    /// </summary>
    public override void CloseAction()
    {
        if (IsRewardEnable)
            base.CloseAction();
    }

    protected override void LoadResources()
    {
        LoadAlertResource("Icons/Rewards.png");
        LoadAlertResource(AddressableRes.BoosterIconAtlas);
    }

    protected override void PlayShowAnimationCustom()
    {
        ShowShadow(ShadowIn, reset: true);
        base.PlayShowAnimationCustom();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        TxtContinue.DOFade(0, ContinueFade).Delayed(0.05f);
        RewardAni.DOFade(0, ContinueFade);
        HideShadow(0.3f);
        // Runs before Claim, because it sets how the flight that Claim starts will take off.
        DailyWinAction?.Invoke();
        FlyRewardsLayer.Claim(_rewardList);
        Container.Opacity = 1;
        // AlertDidDismiss waits for this one-second fade, the longest of the closing effects; the
        // base dismissal is not called, so nothing else here reports the end.
        Container.DOFade(0, 1).OnComplete(AlertDidDismiss);
    }

    /// <summary>The box lands and opens; the rewards rise out of it to their places, and only then may it be closed.</summary>
    private void PlayBox(IReadOnlyList<Entity> nodes)
    {
        IsRewardEnable = false;
        TxtContinue.Active = false;
        RewardAni.Active = true;
        RewardAni.Play("Open");
        RewardAni.AddAnimation("Idle", loop: true);
        var boxAt = RewardAni.Position2D;
        foreach (var (i, node) in nodes.Index())
        {
            // The resting place must be read before the next line moves the node to the box and
            // shrinks it to nothing. The items are children of the nodes, so they travel and grow
            // with them.
            var rest = node.LocalPosition2D;
            (node.LocalPosition2D, node.LocalScale) = (boxAt, Vector3.Zero);
            // Each node starts 0.04 s after the one before: the first at 0.55 s, the eleventh at
            // 0.55 + 10 × 0.04 = 0.95 s, arriving at 1.4 s.
            node.MoveTo(rest, ItemsOutTime).Eased(Ease.OutBack).Delayed(ItemsOutAt + i * ItemsStagger);
            node.ScaleTo(1, ItemsOutTime).Delayed(ItemsOutAt + i * ItemsStagger);
        }

        Tween.Sequence().For(this)
            .Insert(GiftDownAt, () => SoundManager.PlayEffect(SoundEffect.BuildingGiftDown))
            .Insert(RewardAt, () => SoundManager.PlayEffect(SoundEffect.Reward))
            .Insert(ContinueAt, () =>
            {
                TxtContinue.Active = true;
                TxtContinue.Opacity = 0;
                TxtContinue.DOFade(1, ContinueFade);
                IsRewardEnable = true;
            });
    }
}
