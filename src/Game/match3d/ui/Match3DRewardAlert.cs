namespace Match3D;

/// <summary>
/// A finished progress box: it flies in and opens, its rewards pop out, and a tap flies them to their counters.
/// The rewards were granted before it opened.
/// </summary>
public sealed class Match3DRewardAlert : RewardBoxAlert
{
    public const string Address = "MUIPrefab/Match3DRewardAlert.prefab";

    private const float EnableDelay = 1;
    private const float RewardSpacing = 200;

    // High enough that the open lid, bobbing over the box, never touches the rewards' counts.
    private const float RewardY = 170;

    private MatchData _matchData = null!;
    private int _stage = 1;

    public MRewardItemCfg? RewardItemCfg { get; private set; }

    public bool IsInAnimation { get; private set; } = true;

    protected override float ContinueFadeOut => 0.1f;

    /// <summary>Every caller passes stage 1.</summary>
    public static Match3DRewardAlert? Create(int stage) => CreateAlert<Match3DRewardAlert>(Address, alert => alert._stage = stage);

    public override void Init()
    {
        base.Init();
        _matchData = DataManager.CurrentUser.GetMatchData();
        RewardItemCfg = _matchData.GetCurrentMRewardItemCfg();
        IsInAnimation = true;
        ShowRewardBox("MatchBox", RewardItemCfg?.Rewards ?? [], RewardSpacing, RewardY);
    }

    public override void ShowReward()
    {
        base.ShowReward();
        this.Invoke(SetRewardEnable, EnableDelay);
    }

    public void SetRewardEnable() => (IsRewardEnable, IsInAnimation) = (true, false);

    public override void CloseAction()
    {
        if (IsRewardEnable && !IsDismissing)
            base.CloseAction();
    }

    public override bool OnKeyBackAction() => !IsInAnimation && base.OnKeyBackAction();
}
