namespace Game;

/// <summary>A stage's box on the path: it sits and now and then jumps until it is opened, and shows what it holds when tapped.</summary>
public sealed class NCBoxAni : UIButton
{
    /// <summary>The stage, 1 to 3.</summary>
    public int Stage { get; set; } = 1;

    public UISpineAni BoxAni => this.Need<UISpineAni>("BoxAni");

    private float JumpInterval => Stage + 5;

    /// <summary>The stage's last level.</summary>
    public int GetStageLevel() => NCConstant.GetStageMaxLevel(Stage);

    public void Init(bool isClaiimReward)
    {
        if (isClaiimReward)
        {
            ShowCloseAni();
            return;
        }

        BoxAni.Play("Idle", loop: true);
        StartTimeUpdate();
    }

    /// <summary>Opens the box for good.</summary>
    public void ShowCloseAni()
    {
        StopStateUpdate();
        BoxAni.Play("Open");
    }

    public void StartTimeUpdate()
    {
        if (!this.IsInvoking(TimeUpdate))
            this.InvokeRepeating(TimeUpdate, JumpInterval, JumpInterval);
    }

    public void StopStateUpdate() => this.CancelInvoke(TimeUpdate);

    public void TimeUpdate()
    {
        BoxAni.Play("Jump");
        BoxAni.AddAnimation("Idle", loop: true);
    }
}
