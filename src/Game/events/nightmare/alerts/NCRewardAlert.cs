namespace Game;

/// <summary>
/// A finished stage's box: it flies to the middle, opens and spills the rewards that were granted before it came, and
/// a tap flies them to their counters. The last stage's box ends the challenge as soon as it opens.
/// </summary>
public sealed class NCRewardAlert : RewardBoxAlert
{
    public const string Address = "NCPrefab/NCRewardAlert.prefab";

    private const float RewardSpacing = 190;
    private const float RewardY = 350;

    private int _stage = 1;

    /// <summary>Runs as the last stage's pop-up closes: the scene leaves for home.</summary>
    public Action? CloseNCScene { get; set; }

    /// <summary>Runs as the other stages' pop-ups close: the next level's start pop-up.</summary>
    public Action? ShowMainPlayAlert { get; set; }

    public int Stage => _stage;

    public static NCRewardAlert? Create(int stage) =>
        CreateAlert<NCRewardAlert>(Address, alert => alert._stage = Math.Clamp(stage, 1, NCConstant.StageCount));

    public override void Init()
    {
        base.Init();
        if (_stage == NCConstant.StageCount)
        {
            var challenge = DataManager.CurrentUser.GetNCData();
            challenge.DidCloseStatue();
            challenge.Save();
        }

        ShowRewardBox($"NCBox{_stage}", NCConstant.GetRewardCfgs(_stage), RewardSpacing, RewardY);
    }

    public override void ShowReward()
    {
        base.ShowReward();
        IsRewardEnable = true;
    }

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
}
