/*
 * Create copies the rewards and records the type and index that steer the rest. The show animation
 * either runs the box clip, which calls ShowReward near its end, or calls ShowReward directly.
 * ShowReward fills _items and reports the pop-up as shown once the row has settled. Dismissal
 * hands _items to FlyRewardsLayer and fades out what remains, and CloseAction picks the callback
 * that follows.
 */
namespace Game;

/// <summary>Shows rewards that have just been granted, out of a gift box or by themselves, and flies them off on a tap. It grants nothing.</summary>
public sealed class MainRewardAlert : AlertBase
{
    public const string Address = "Alert/Building/MainRewardAlert.prefab";

    /// <summary>
    /// Compared with _index, which is -1 when Create gets no index, so such a pop-up never counts
    /// as a room's last gift.
    /// </summary>
    private const int LastRoomGift = 3;
    private const float ShowDuration = 0.35f;
    private const float ItemSpacing = 240;
    private const float RowMargin = 120;
    private const float BoxLandsAt = 0.66f;
    private const float BoxOpensAt = 1.34f;
    private const float TitlePadY = 100;

    private readonly List<IFlyRewardItem> _items = [];
    private IReadOnlyList<RewardCfg> _rewards = [];
    private RewardType _type;
    private int _index;

    public enum RewardType
    {
        None,
        Building,
        VideoCoin,
        Roulette,
        RoulettePack,
        UnlimitedLevels,
        TreasureCollect,
        VideoBalloon,
        Race,
        Nightmare,
        DiningCar,
    }

    /// <summary>Runs once the pop-up has gone, unless it showed a room's last gift.</summary>
    public Action<TLAlertBase>? ResetBuildingUI { get; set; }

    /// <summary>Runs once the pop-up with a room's last gift has gone.</summary>
    public Action<TLAlertBase>? CreateCompleteAlert { get; set; }

    /// <summary>
    /// The list names the types without a box, so None and a newly added type get the box unless
    /// they are listed here.
    /// </summary>
    public bool IsShowWithBox =>
        _type is not (RewardType.VideoCoin or RewardType.Roulette or RewardType.TreasureCollect or RewardType.VideoBalloon);

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad => IsOverWinAlert ? 1 : base.ScaleWithPad;

    private bool IsOverWinAlert => _type == RewardType.TreasureCollect;

    private UISpineAni Light => Need<UISpineAni>("LightAni");

    private TLNode Title => FindNode("RewardBoxTitle");

    private LocalizedUIText ContinueText => FindText("ContinueText");

    /// <param name="index">Which of a room's three gifts it is.</param>
    public static MainRewardAlert? Create(IEnumerable<RewardCfg> rewards, RewardType type, int index = -1) =>
        CreateAlert<MainRewardAlert>(Address, alert => (alert._rewards, alert._type, alert._index) = ([.. rewards], type, index));

    public override void Init()
    {
        base.Init();
        Animation = AlertAnimation.None;
        SetEnabled(false);
        if (_type == RewardType.VideoBalloon)
            ShadowOpacity = 0;
    }

    /// <summary>
    /// A TreasureCollect pop-up can't be disabled: the SetEnabled(false) in Init still leaves it
    /// enabled, while it disables the other types.
    /// </summary>
    public override void SetEnabled(bool enabled) => base.SetEnabled(enabled || IsOverWinAlert);

    public override void CloseAction()
    {
        // Returning before the += keeps a tap during an animation from adding the callback as
        // well.
        if (IsAnimating)
            return;

        OnAlertDidDismiss += _index == LastRoomGift ? CreateCompleteAlert : ResetBuildingUI;
        base.CloseAction();
    }

    protected override void LoadResources() => LoadAlertResource("Icons/Rewards.png");

    protected override float AlertShadowOpacity() => IsOverWinAlert ? 0 : base.AlertShadowOpacity();

    // On a tablet the title stands higher; each fit starts again from where it was built.
    protected override void FitToScreen()
    {
        base.FitToScreen();
        var built = Built(Title);
        Title.PositionY = DeviceHelper.IsPadDevice() ? TitlePadY : built.Position.Y;
    }

    protected override void PlayShowAnimationCustom()
    {
        ShowShadow();
        Title.Active = true;
        if (IsShowWithBox)
        {
            OpenBox();
            return;
        }

        SoundManager.PlayEffect(SoundEffect.Reward);
        ShowReward();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        Light.Play("Hide");
        Light.Entity.ScaleTo(0.5f, 0.2f);
        Title.DOFade(0, 0.35f);
        ContinueText.DOFade(0, 0.2f).Delayed(0.05f);
        HideShadow(0.3f);
        FlyRewardsLayer.Claim(_items);
        // The slowest fade decides when the pop-up is gone: the title takes 0.35 s and the
        // container 1 s, after which AlertDidDismiss runs.
        Container.DOFade(0, 1).OnComplete(AlertDidDismiss);
    }

    private void OpenBox()
    {
        // Only a roulette pack and a Building gift with index 3 get other pictures; null leaves
        // the box with the images it already has.
        var skin = _type == RewardType.RoulettePack ? "roulette" : (_type, _index) is (RewardType.Building, LastRoomGift) ? "1" : null;
        var box = Need<ClipPlayer>("RewardBoxOpenAni");
        if (skin is not null)
        {
            box.FindImg("mod/xiangzi").InitWithFileName($"MainUI/xiangzi_{skin}.png");
            box.FindImg("mod/xiangzi/hudiejie").InitWithFileName($"MainUI/hudiejie_{skin}.png");
        }

        box.Entity.Active = true;
        box.Play("RewardBoxOpenAni");
        // Insert times count from the start of the sequence, which begins together with the clip,
        // so the sounds match its landing and opening. ShowReward comes 0.05 s before the clip
        // ends.
        Tween.Sequence().For(this)
            .Insert(BoxLandsAt, () => SoundManager.PlayEffect(SoundEffect.BuildingGiftDown))
            .Insert(BoxOpensAt, () => SoundManager.PlayEffect(SoundEffect.Reward))
            .Insert(box.LengthOf("RewardBoxOpenAni") - 0.05f, ShowReward);
    }

    private void ShowReward()
    {
        Light.Active = true;
        Light.Play("Show");
        Light.AddAnimation("Idle", loop: true);

        var prompt = ContinueText;
        // Read before the next statement shifts the prompt by 30, so that the move below ends at
        // its laid-out place.
        var restY = prompt.PositionY;
        (prompt.Active, prompt.Opacity, prompt.PositionY) = (!IsOverWinAlert, 0.1f, restY - 30);
        prompt.DOFade(1, 0.23f);
        prompt.Entity.MoveYTo(restY, 0.3f);

        // A long row, such as several treasure steps at once, closes up and shrinks to stay on a narrow screen.
        var row = FindNode("BuildRewards/RewardItems").Entity;
        // Dividing the screen's width by the row's horizontal world scale gives it in the row's
        // own units, in which the items are placed.
        var room = (World.Screen.WorldSize.X / Math.Abs(row.ToWorldMatrix2D.M11)) - RowMargin;
        // With a room of 960, four rewards keep the spacing of 240 and size 1, while six get 160
        // and size 0.67. Max avoids a division by zero when there are no rewards.
        var spacing = Math.Min(ItemSpacing, room / Math.Max(1, _rewards.Count));
        var size = spacing / ItemSpacing;
        foreach (var (i, reward) in _rewards.Index())
        {
            if (FlyRewardItem.Create(reward, row) is not { } item)
                continue;

            (item.Position2D, item.Scale) = (new Vector2(0, 12), 0);
            // Centres the row on zero: three rewards at full spacing go to -240, 0 and 240. A
            // reward for which no item is created still takes up its place.
            item.Entity.MoveXTo((i - (_rewards.Count - 1) / 2f) * spacing, ShowDuration).Eased(Ease.OutBack);
            item.Entity.ScaleTo(size, ShowDuration).Eased(Ease.OutBack);
            // Inserting at the front makes the list run from the last reward to the first.
            _items.Insert(0, item);
        }

        this.Invoke(AlertDidShow, ShowDuration);
    }
}
