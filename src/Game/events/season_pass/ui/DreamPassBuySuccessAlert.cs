namespace Game;

/// <summary>Celebrates the bought pass, and the moves it adds when it came from a continue offer. It takes no tap while it enters.</summary>
public sealed class DreamPassBuySuccessAlert : AlertBase
{
    public const string Address = "DreamPassPrefab/DreamPassBuySuccessAlert.prefab";

    private const int ItemCount = 7;

    private int _step;
    private bool _isLeaving;

    public bool IsInShowAnim { get; private set; }

    /// <summary>Runs once the pop-up has gone, in place of bringing back the one that pushed it.</summary>
    public Action? OnDisMissAction { get; set; }

    protected override bool IsFullScreen => true;

    private UISpineAni Reward => Need<UISpineAni>("PanelBase/DreamPassRewardAni");

    private UISpineAni LeftFlag => Need<UISpineAni>("PanelBase/LeftFlagAni");

    private UISpineAni RightFlag => Need<UISpineAni>("PanelBase/RightFlagAni");

    private TLNode MovesItem => FindNode("PanelBase/DreamPassRewardAni/NodeItemBox/NodeItem1");

    private string Suffix => MovesItem.Active ? "" : "2";

    public static DreamPassBuySuccessAlert? Create(int step) => CreateAlert<DreamPassBuySuccessAlert>(Address, alert => alert._step = step);

    public override void Init()
    {
        base.Init();
        FindText("PanelBase/DreamPassRewardAni/NodeContinue/TipText").Opacity = 1;
        FindText("PanelBase/DreamPassRewardAni/NodeTitle/TipText").Opacity = 0;
        MovesItem.Active = _step != 0;
        if (_step != 0)
            MovesItem.FindText("TipText").TextString = $"+{_step}";

        // The perks' names read as one row only at one size.
        var names = FindNode("PanelBase/DreamPassRewardAni/NodeItemBox").Entity.Children.Where(item => item.Active)
            .Select(item => item.Need<LocalizedUIText>("TipText")).ToArray();
        LocalizedUIText.ShareOneSize(names);
        this.StartRoutine(Enter());
        SoundManager.PlayEffect(SoundEffect.DecoratingComplete);
    }

    /// <summary>The exit plays once: taps while it runs would hand the opener its continuation twice.</summary>
    public override void CloseAction()
    {
        if (IsAnimating || IsInShowAnim || _isLeaving)
            return;

        _isLeaving = true;
        if (OnDisMissAction is { } next)
        {
            ParentAlert = null;
            OnAlertDidDismiss += _ => next();
        }

        this.StartRoutine(Leave());
    }

    protected override bool OnAlertBackAction()
    {
        CloseAction();
        return true;
    }

    protected override void OnAlertClicked(bool insideContainer) => CloseAction();

    private IEnumerator<Wait> Enter()
    {
        IsInShowAnim = true;
        Reward.Play($"Show{Suffix}");
        LeftFlag.Play("Show");
        RightFlag.Play("Show");
        yield return Wait.Seconds(0.2f);
        FindText("PanelBase/DreamPassRewardAni/NodeTitle/TipText").DOFade(1, 0.3f);
        yield return Wait.Seconds(1.8f);
        IsInShowAnim = false;
        Reward.Play($"Idle{Suffix}", loop: true);
        LeftFlag.Play("Idle", loop: true);
        RightFlag.Play("Idle");
    }

    private IEnumerator<Wait> Leave()
    {
        // The items follow the box's bones as it closes.
        var box = FindNode("PanelBase/DreamPassRewardAni/NodeItemBox");
        for (var item = 1; item <= ItemCount; item++)
        {
            if (box.Entity.Find($"NodeItem{item}") is not { } node)
                continue;

            var follower = node.GetOrAdd<BoneFollower>();
            (follower.Rig, follower.Bone) = (Reward.Skeleton, $"RewardNode_{item}");
        }

        Reward.Play($"Hide{Suffix}");
        LeftFlag.Play("Hide");
        RightFlag.Play("Hide");
        yield return Wait.Seconds(0.167f);
        FindText("PanelBase/DreamPassRewardAni/NodeContinue/TipText").DOFade(0, 0.134f);
        box.DOFade(0, 0.134f);
        yield return Wait.Seconds(0.134f);
        Reward.Active = LeftFlag.Active = RightFlag.Active = false;
        base.CloseAction();
    }
}
