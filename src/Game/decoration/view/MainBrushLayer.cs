namespace Game;

/// <summary>What takes the menu's place in the brush mode: a way back, the room's design, and its gifts.</summary>
public sealed class MainBrushLayer : AlertBase
{
    public const string Address = "Alert/Main/MainBrushLayer.prefab";

    private const float ShowTime = 0.3f;
    private const float MenuDelay = 0.24f;
    private const float HideTime = 0.25f;

    private RoomData _room = null!;
    private BuildingTipWord? _tipWord;

    /// <summary>The player is leaving; with the seconds until the menu may return.</summary>
    public event Action<float>? HideBrushLayer;

    public event Action? ShowDesign;

    public BuildRewardBar RewardBar => field ??= Need<BuildRewardBar>("Top/BuildRewardBar");

    protected override bool IsFullScreen => true;

    private UIButton BackButton => FindBtn("Bottom/BackButton");

    private UIButton DesignButton => FindBtn("Bottom/DesignButton");

    public static MainBrushLayer? Create(RoomData room) => CreateAlert<MainBrushLayer>(Address, layer => layer._room = room);

    public override void Init()
    {
        base.Init();
        Animation = AlertAnimation.None;
        BackButton.OnClickedEvent.Add(BackAction);
        DesignButton.OnClickedEvent.Add(DesignAction);
        RewardBar.Init(_room);

        // Taps go through to the room, except the one that closes a gift's bubble.
        ShadowLayer.Image.IsHitTarget = false;
        RewardBar.ExplainChanged += () => ShadowLayer.Image.IsHitTarget = RewardBar.IsShowingReward;
    }

    public void ShowUI()
    {
        SetButtonsTouchable(true);
        AnimatedUIPanel.Show(this, ani: true, reset: true);
    }

    public void HideUI()
    {
        RewardBar.ClearRewardExpain();
        SetButtonsTouchable(false);
        AnimatedUIPanel.Hide(this, ani: true, reset: true);
    }

    public void BackAction()
    {
        if (IsAnimating || !IsAlertEnabled)
            return;

        HideBrushLayer?.Invoke(MenuDelay);
        HideUI();
        Dismiss();
    }

    /// <param name="slotButtons">Where the room's brush buttons stand, in world space, which the tip must not cross.</param>
    public void CreateLockTipWord(string slotName, IEnumerable<Box>? slotButtons = null)
    {
        var text = TextUtility.GetUIText("BrushAlert_UnlockTip", slotName);
        if ((_tipWord ??= BuildingTipWord.Create(text, Entity)) is not { } tip)
            return;

        tip.Reload(text);
        var bars = new[] { RewardBar.Entity, BackButton.Entity, DesignButton.Entity }.Select(part => part.Rect!.WorldBounds);
        tip.StandClearOf([.. bars, .. slotButtons ?? []]);
    }

    protected override float AlertShadowOpacity() => 0;

    // Every fit sets the container to the screen's width, and this keeps the bars inside the screen's safe edges.
    protected override void FitToScreen()
    {
        base.FitToScreen();
        Container.Width -= 2 * DeviceHelper.GetHorizontalEdge();
    }

    protected override void PlayShowAnimationCustom()
    {
        ShowUI();
        this.Invoke(base.PlayShowAnimationCustom, ShowTime);
    }

    protected override void AlertDidDismiss() => this.Invoke(base.AlertDidDismiss, HideTime);

    protected override void OnAlertClicked(bool insideContainer)
    {
        if (!RewardBar.IsShowingReward)
            return;

        SoundManager.PlayButtonEffect();
        RewardBar.ClearRewardExpain();
    }

    private void DesignAction()
    {
        RewardBar.ClearRewardExpain();
        ShowDesign?.Invoke();
    }

    private void SetButtonsTouchable(bool touchable)
    {
        BackButton.SetTouchEnable(touchable);
        DesignButton.SetTouchEnable(touchable);
    }
}
