using Game.ActivityData;

namespace Game;

/// <summary>
/// The end of a season: everything reached but not claimed, both tracks and the coin box, is granted as the pop-up is built, shown
/// as one grid, and flies to its counters when the pop-up closes.
/// </summary>
public sealed class DreamPassUnClaimedAlert : AlertBase
{
    public const string Address = "DreamPassPrefab/DreamPassUnClaimedAlert.prefab";

    private const float PopStep = 0.167f;
    private const float TitleStep = 0.2f;
    private const float FirstPop = 0.1f;
    private const float PopGap = 0.012f;

    private readonly Dictionary<int, bool> _hasCreate = [];
    private readonly List<CommonRewardItem> _rewardList = [];
    private Dictionary<int, RewardCfg>? _baseRewards;
    private Dictionary<int, RewardCfg>? _timeRewards;
    private Dictionary<int, RewardCfg>? _boosterRewards;
    private RewardTotals _rewards = [];

    /// <summary>Runs as the pop-up starts to close.</summary>
    public Action? MainCloseAction { get; set; }

    public IReadOnlyList<CommonRewardItem> RewardList => _rewardList;

    public static DreamPassUnClaimedAlert? Create() => CreateAlert<DreamPassUnClaimedAlert>(Address);

    /// <summary>The coin reason of a coin entry of the summary.</summary>
    public static TACoinBonus CoinReasonOf(int key) => key switch
    {
        DreamPassConstant.NormalCoinKey => TACoinBonus.DPFreeCoin,
        DreamPassConstant.AdvancedCoinKey => TACoinBonus.DPAdvancedCoin,
        _ => TACoinBonus.DPBoxCoin,
    };

    public override void Init()
    {
        base.Init();
        var (first, second) = (FindNode("PanelBase/NodeAni/NodeTitle1"), FindNode("PanelBase/NodeAni/NodeTitle2"));
        second.Scale = 0;
        var bounce = Enter(first, 0, 452);
        Settle(bounce, first, 0.95f, 426);
        Settle(bounce, first, 1.01f, 438);
        Settle(bounce, first, 1, 436);
        Settle(Enter(second, 0.1f, 366), second, 1, 352);

        var pass = DataManager.CurrentUser.GetDreamPassData();
        _rewards = pass.GetUnClaimedRewards();
        if (_rewards.Count > 0)
            ClaimAndCreate();
        pass.SetNeedShowEnd();
        pass.Save();
    }

    protected override void LoadResources()
    {
        foreach (var atlas in (string[])["DreamPassTexture/DreamPass.png", "Icons/Rewards.png", "Icons/BoosterIcon.png"])
            LoadAlertResource(atlas);
    }

    protected override void OnAlertClicked(bool insideContainer)
    {
        SoundManager.PlayButtonEffect();
        CloseAction();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        HideShadow(0.3f);
        MainCloseAction?.Invoke();
        _rewardList.ForEach(item => item.KillTweens(complete: true));
        FlyRewardsLayer.Claim(_rewardList);
        Container.Opacity = 1;
        Container.DOFade(0, 0.5f).OnComplete(AlertDidDismiss);
    }

    private static Sequence Enter(TLNode title, float delay, float y)
    {
        (title.Opacity, title.Scale) = (0, 0.5f);
        return Tween.Sequence().For(title).Wait(delay)
            .Append(title.DOFade(1, TitleStep).Eased(Ease.Linear))
            .Join(title.Entity.ScaleTo(1, TitleStep).Eased(Ease.OutSine))
            .Join(title.Entity.Rect!.SlideYTo(y, TitleStep).Eased(Ease.OutSine));
    }

    private static void Settle(Sequence sequence, TLNode title, float scale, float y) => sequence
        .Append(title.Entity.ScaleTo(scale, TitleStep).Eased(Ease.InOutSine))
        .Join(title.Entity.Rect!.SlideYTo(y, TitleStep).Eased(Ease.InOutSine));

    private static void Add(Dictionary<int, RewardCfg> group, int key, RewardCfg reward)
    {
        if (group.TryGetValue(key, out var total))
            total.AddNum(reward.Num);
        else
            group[key] = new RewardCfg(reward.Type, reward.SubType, reward.Num);
    }

    private void ClaimAndCreate()
    {
        var user = DataManager.CurrentUser;
        foreach (var (key, reward) in _rewards)
        {
            if (key is DreamPassConstant.NormalCoinKey or DreamPassConstant.AdvancedCoinKey or DreamPassConstant.BoxKey)
            {
                Add(_baseRewards ??= [], RewardCfg.CoinKey, reward);
                user.AddReward(reward, CoinReasonOf(key));
                continue;
            }

            var group = key switch
            {
                > 2000 and < 3000 => _boosterRewards ??= [],
                > 2999 => _timeRewards ??= [],
                _ => _baseRewards ??= [],
            };
            Add(group, key, reward);
            user.AddReward(reward, TACoinBonus.Unknow);
        }

        DataManager.SaveUserData();
        var grid = FindNode("PanelBase/Content").Entity;
        foreach (var group in new[] { _baseRewards, _timeRewards, _boosterRewards })
        {
            foreach (var (key, reward) in group ?? [])
            {
                if (!_hasCreate.TryAdd(key, true) || CommonRewardItem.Create(reward, grid) is not { } item)
                    continue;

                (item.Opacity, item.Scale) = (0, 0);
                _rewardList.Add(item);
            }
        }

        this.StartRoutine(PopItems());
    }

    private IEnumerator<Wait> PopItems()
    {
        yield return Wait.Seconds(FirstPop);
        foreach (var item in _rewardList)
        {
            Tween.Sequence().For(item)
                .Append(item.DOFade(1, PopStep).Eased(Ease.Linear))
                .Join(item.Entity.ScaleTo(1.1f, PopStep).Eased(Ease.Linear))
                .Append(item.Entity.ScaleTo(0.95f, PopStep).Eased(Ease.Linear))
                .Append(item.Entity.ScaleTo(1, PopStep).Eased(Ease.Linear));
            yield return Wait.Seconds(PopGap);
        }
    }
}
