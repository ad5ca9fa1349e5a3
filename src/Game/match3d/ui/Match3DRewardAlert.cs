namespace Match3D;

/// <summary>
/// A finished progress box: it flies in and opens, its rewards pop out, and a tap flies them to their counters.
/// The rewards were granted before it opened.
/// </summary>
public sealed class Match3DRewardAlert : AlertBase
{
    public const string Address = "MUIPrefab/Match3DRewardAlert.prefab";

    public static readonly Vector2 BoxEnd = new(0, -234);

    private const float FlyTime = 0.45f;
    private const float RewardDelay = 0.96f;
    private const float EnableDelay = 1;
    private const float PopStep = 0.167f;
    private const float RewardSpacing = 200;
    private const float RewardY = 120;

    private readonly List<CommonRewardItem> _items = [];
    private MatchData _matchData = null!;
    private int _stage = 1;

    public MRewardItemCfg? RewardItemCfg { get; private set; }

    public bool IsInAnimation { get; private set; } = true;

    public bool IsRewardEnable { get; private set; }

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad =>
        DeviceHelper.IsPadDevice() ? DeviceHelper.GetFitWinWidth() / DeviceHelper.DesignWinHeight / DeviceHelper.PadAspectRate : 1;

    private UISpineAni RewardAni => Need<UISpineAni>("RewardAni");

    private TLNode TxtContinue => FindNode("TxtContinue");

    /// <summary>Every caller passes stage 1.</summary>
    public static Match3DRewardAlert? Create(int stage) => CreateAlert<Match3DRewardAlert>(Address, alert => alert._stage = stage);

    /// <summary>The two control points of the box's flight from <paramref name="start"/> to <see cref="BoxEnd"/>.</summary>
    public static (Vector2 First, Vector2 Second) FlightControls(Vector2 start)
    {
        var drop = start.Y - BoxEnd.Y;
        return (new Vector2(0.4f * start.X, start.Y + 0.98f * drop), new Vector2(0.1f * start.X, 0.4f * drop + BoxEnd.Y));
    }

    public override void Init()
    {
        base.Init();
        _matchData = DataManager.CurrentUser.GetMatchData();
        RewardItemCfg = _matchData.GetCurrentMRewardItemCfg();
        TxtContinue.Active = false;
        IsInAnimation = true;
        ShowRewardBoxAni();
    }

    public void ShowRewardBoxAni()
    {
        RewardAni.SetSkin("MatchBox");
        foreach (var reward in RewardItemCfg?.Rewards ?? [])
        {
            if (CommonRewardItem.Create(reward, FindNode("Rewards").Entity) is { } item)
                _items.Add(item);
        }

        for (var index = 0; index < _items.Count; index++)
        {
            var item = _items[index];
            (item.Opacity, item.Scale) = (0, 0);
            item.Position2D = new Vector2((index - (_items.Count - 1) / 2f) * RewardSpacing, RewardY);
            Tween.Sequence().For(item).Wait(RewardDelay + 0.05f * index)
                .Append(item.DOFade(1, PopStep).Eased(Ease.Linear))
                .Join(item.Entity.ScaleTo(1.1f, PopStep))
                .Append(item.Entity.ScaleTo(1, PopStep));
        }

        var box = RewardAni.Entity;
        var start = box.LocalPosition2D;
        var (first, second) = FlightControls(start);
        RewardAni.Play("BoxFly", loop: true);
        Tween.Sequence().For(this)
            .Append(box.MoveAlong(Route.Bezier(new Vector3(BoxEnd, 0), new Vector3(first, 0), new Vector3(second, 0)), FlyTime).Eased(Ease.InSine))
            .Call(OnBoxArrived);
    }

    public void ShowReward()
    {
        TxtContinue.Active = true;
        TxtContinue.Opacity = 0;
        TxtContinue.DOFade(1, 0.2f);
        this.Invoke(SetRewardEnable, EnableDelay);
    }

    public void SetRewardEnable() => (IsRewardEnable, IsInAnimation) = (true, false);

    public void OnBoxDropped() => SoundManager.PlayEffect(SoundEffect.BuildingGiftDown);

    public void OnBoxOpen() => SoundManager.PlayEffect(SoundEffect.Reward);

    public override void CloseAction()
    {
        if (IsRewardEnable && !IsDismissing)
            base.CloseAction();
    }

    public override bool OnKeyBackAction() => !IsInAnimation && base.OnKeyBackAction();

    protected override void OnAlertClicked(bool insideContainer)
    {
        SoundManager.PlayButtonEffect();
        CloseAction();
    }

    protected override void LoadResources()
    {
        LoadAlertResource("Icons/Rewards.png");
        LoadAlertResource("Icons/BoosterIcon.png");
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        InitAlertScale();
        ShowShadow(0.4f, reset: true);
        PlayShowAnimationCustom();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        Tween.Sequence().For(TxtContinue).Wait(0.05f).Append(TxtContinue.DOFade(0, 0.1f));
        HideShadow(0.3f);
        RewardAni.DoFadeOut(0.2f);
        RewardAni.Play("BoxDisappear");
        _items.ForEach(item => item.Entity.KillTweens(complete: true));
        FlyRewardsLayer.Claim(_items);
        Container.Opacity = 1;
        Container.DOFade(0, 1).OnComplete(AlertDidDismiss);
    }

    private void OnBoxArrived()
    {
        OnBoxDropped();
        RewardAni.Play("BoxOpen");
        RewardAni.AddAnimation("BoxOpenWait", loop: true);
        OnBoxOpen();
        ShowReward();
    }
}
