using Match3D;

namespace Game;

/// <summary>
/// A finished stage's box: it flies to the middle, opens and spills the rewards that were granted before it came, and
/// a tap flies them to their counters. The last stage's box ends the challenge as soon as it opens.
/// </summary>
public sealed class NCRewardAlert : AlertBase
{
    public const string Address = "NCPrefab/NCRewardAlert.prefab";

    private const float FlyTime = 0.45f;
    private const float RewardDelay = 0.96f;
    private const float PopStep = 0.167f;
    private const float RewardSpacing = 190;
    private const float RewardY = 350;
    private const float ContinueFade = 0.2f;

    private readonly List<CommonRewardItem> _items = [];
    private int _stage = 1;

    /// <summary>Runs as the last stage's pop-up closes: the scene leaves for home.</summary>
    public Action? CloseNCScene { get; set; }

    /// <summary>Runs as the other stages' pop-ups close: the next level's start pop-up.</summary>
    public Action? ShowMainPlayAlert { get; set; }

    public int Stage => _stage;

    public bool IsRewardEnable { get; private set; }

    protected override bool IsFullScreen => true;

    protected override float ScaleWithPad =>
        DeviceHelper.IsPadDevice() ? DeviceHelper.GetFitWinWidth() / DeviceHelper.DesignWinHeight / DeviceHelper.PadAspectRate : 1;

    private UISpineAni RewardAni => Need<UISpineAni>("RewardAni");

    private TLNode TxtContinue => FindNode("TxtContinue");

    public static NCRewardAlert? Create(int stage) =>
        CreateAlert<NCRewardAlert>(Address, alert => alert._stage = Math.Clamp(stage, 1, NCConstant.StageCount));

    public override void Init()
    {
        base.Init();
        TxtContinue.Active = false;
        if (_stage == NCConstant.StageCount)
        {
            var challenge = DataManager.CurrentUser.GetNCData();
            challenge.DidCloseStatue();
            challenge.Save();
        }

        ShowRewardBoxAni();
    }

    public void ShowReward()
    {
        TxtContinue.Active = true;
        TxtContinue.Opacity = 0;
        TxtContinue.DOFade(1, ContinueFade);
        IsRewardEnable = true;
    }

    public void OnBoxDropped() => SoundManager.PlayEffect(SoundEffect.BuildingGiftDown);

    public void OnBoxOpen() => SoundManager.PlayEffect(SoundEffect.Reward);

    public override void CloseAction()
    {
        if (!IsRewardEnable || IsDismissing)
            return;

        if (_stage == NCConstant.StageCount && CloseNCScene is not null)
            CloseNCScene();
        else
            ShowMainPlayAlert?.Invoke();
        base.CloseAction();
    }

    public override bool OnKeyBackAction() => !IsRewardEnable || base.OnKeyBackAction();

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
        Tween.Sequence().For(TxtContinue).Wait(0.05f).Append(TxtContinue.DOFade(0, 0.2f));
        RewardAni.DoFadeOut(0.2f);
        RewardAni.Play("BoxDisappear");
        HideShadow(0.3f);
        _items.ForEach(item => item.Entity.KillTweens(complete: true));
        FlyRewardsLayer.Claim(_items);
        Container.Opacity = 1;
        Container.DOFade(0, 1).OnComplete(AlertDidDismiss);
    }

    private void ShowRewardBoxAni()
    {
        RewardAni.SetSkin($"NCBox{_stage}");
        var rewards = FindNode("Rewards").Entity;
        foreach (var reward in NCConstant.GetRewardCfgs(_stage))
        {
            if (CommonRewardItem.Create(reward, rewards) is { } item)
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
        var (first, second) = Match3DRewardAlert.FlightControls(box.LocalPosition2D);
        RewardAni.Play("BoxFly", loop: true);
        Tween.Sequence().For(this)
            .Append(box.MoveAlong(Route.Bezier(new Vector3(Match3DRewardAlert.BoxEnd, 0), new Vector3(first, 0), new Vector3(second, 0)), FlyTime)
                .Eased(Ease.InSine))
            .Call(OnBoxArrived);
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
