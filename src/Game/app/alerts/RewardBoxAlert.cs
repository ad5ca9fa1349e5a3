namespace Game;

/// <summary>
/// A full-screen gift box: it flies to the middle, opens, its rewards pop out, and a tap flies them to their counters.
/// The rewards were granted before it came; what the box holds and what closing it leads to are the pop-up's own.
/// </summary>
public abstract class RewardBoxAlert : AlertBase
{
    /// <summary>Where the box comes to rest.</summary>
    public static readonly Vector2 BoxEnd = new(0, -234);

    private const float FlyTime = 0.45f;
    private const float RewardDelay = 0.96f;
    private const float PopStep = 0.167f;
    private const float ContinueFadeIn = 0.2f;

    private readonly List<CommonRewardItem> _items = [];

    public bool IsRewardEnable { get; protected set; }

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad => DeviceHelper.PadFullScreenScale();

    protected UISpineAni RewardAni => Need<UISpineAni>("RewardAni");

    protected TLNode TxtContinue => FindNode("TxtContinue");

    /// <summary>How long "Tap to continue" takes to fade as the box goes.</summary>
    protected virtual float ContinueFadeOut => 0.2f;

    /// <summary>The two control points of the box's flight from <paramref name="start"/> to <see cref="BoxEnd"/>.</summary>
    public static (Vector2 First, Vector2 Second) FlightControls(Vector2 start)
    {
        var drop = start.Y - BoxEnd.Y;
        return (new Vector2(0.4f * start.X, start.Y + 0.98f * drop), new Vector2(0.1f * start.X, 0.4f * drop + BoxEnd.Y));
    }

    /// <summary>"Tap to continue" fades in; then the box can be closed.</summary>
    public virtual void ShowReward()
    {
        TxtContinue.Active = true;
        TxtContinue.Opacity = 0;
        TxtContinue.DOFade(1, ContinueFadeIn);
    }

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
        Tween.Sequence().For(TxtContinue).Wait(0.05f).Append(TxtContinue.DOFade(0, ContinueFadeOut));
        HideShadow(0.3f);
        RewardAni.DoFadeOut(0.2f);
        RewardAni.Play("BoxDisappear");
        _items.ForEach(item => item.Entity.KillTweens(complete: true));
        FlyRewardsLayer.Claim(_items);
        Container.Opacity = 1;
        Container.DOFade(0, 1).OnComplete(AlertDidDismiss);
    }

    /// <summary>Dresses the box in <paramref name="skin"/>, lays its rewards out in a row and flies it in.</summary>
    protected void ShowRewardBox(string skin, IEnumerable<RewardCfg> rewards, float spacing, float rewardY)
    {
        TxtContinue.Active = false;
        RewardAni.SetSkin(skin);
        var layer = FindNode("Rewards").Entity;
        foreach (var reward in rewards)
        {
            if (CommonRewardItem.Create(reward, layer) is { } item)
                _items.Add(item);
        }

        for (var index = 0; index < _items.Count; index++)
        {
            var item = _items[index];
            (item.Opacity, item.Scale) = (0, 0);
            item.Position2D = new Vector2((index - (_items.Count - 1) / 2f) * spacing, rewardY);
            Tween.Sequence().For(item).Wait(RewardDelay + 0.05f * index)
                .Append(item.DOFade(1, PopStep).Eased(Ease.Linear))
                .Join(item.Entity.ScaleTo(1.1f, PopStep))
                .Append(item.Entity.ScaleTo(1, PopStep));
        }

        var box = RewardAni.Entity;
        var (first, second) = FlightControls(box.LocalPosition2D);
        RewardAni.Play("BoxFly", loop: true);
        Tween.Sequence().For(this)
            .Append(box.MoveAlong(Route.Bezier(new Vector3(BoxEnd, 0), new Vector3(first, 0), new Vector3(second, 0)), FlyTime).Eased(Ease.InSine))
            .Call(OnBoxArrived);
    }

    private void OnBoxArrived()
    {
        SoundManager.PlayEffect(SoundEffect.BuildingGiftDown);
        RewardAni.Play("BoxOpen");
        RewardAni.AddAnimation("BoxOpenWait", loop: true);
        SoundManager.PlayEffect(SoundEffect.Reward);
        ShowReward();
    }
}
