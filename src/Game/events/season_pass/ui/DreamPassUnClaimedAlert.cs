/*
 * Settles the season's leftovers in one go. Init asks the pass data for the unclaimed totals, and
 * ClaimAndCreate grants each entry, saves the user and turns the merged amounts into hidden cells
 * in Items, which PopItems then reveals in turn. Granting waits for neither a tap nor the
 * animation. The pass is marked and saved at the end of Init even when nothing was left to claim.
 */
using Game.ActivityData;

namespace Game;

/// <summary>
/// The end of a season: everything reached but not claimed, both tracks and the coin box, is granted as the pop-up is built, shown
/// as one grid, and flies to its counters when the pop-up closes.
/// </summary>
public sealed class DreamPassUnClaimedAlert : RewardSummaryAlert
{
    public const string Address = "DreamPassPrefab/DreamPassUnClaimedAlert.prefab";

    private const float FirstPop = 0.1f;
    private const float PopGap = 0.012f;

    private readonly Dictionary<int, bool> _hasCreate = [];
    private Dictionary<int, RewardCfg>? _baseRewards;
    private Dictionary<int, RewardCfg>? _timeRewards;
    private Dictionary<int, RewardCfg>? _boosterRewards;
    private RewardTotals _rewards = [];

    public IReadOnlyList<CommonRewardItem> RewardList => Items;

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
        ShowTitles();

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

    /// <summary>
    /// The first reward of a key is copied, so later amounts add up in the group's own object and
    /// the entry in _rewards, which is what gets granted, keeps its number. Amounts of 100 and 50
    /// under one key show as 150.
    /// </summary>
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
            // The three coin sources share one cell but are granted one by one, so that each keeps
            // its own coin reason: 200, 300 and 500 coins make a single cell of 1000 and three
            // grants.
            if (key is DreamPassConstant.NormalCoinKey or DreamPassConstant.AdvancedCoinKey or DreamPassConstant.BoxKey)
            {
                Add(_baseRewards ??= [], RewardCfg.CoinKey, reward);
                user.AddReward(reward, CoinReasonOf(key));
                continue;
            }

            // Keys 2001 to 2999 go to the boosters and 3000 upwards to the timed rewards; the
            // rest, 2000 included, are base rewards.
            var group = key switch
            {
                > 2000 and < 3000 => _boosterRewards ??= [],
                > 2999 => _timeRewards ??= [],
                _ => _baseRewards ??= [],
            };
            Add(group, key, reward);
            user.AddReward(reward, TACoinBonus.Unknow);
        }

        // Saving comes before the cells are made, so a cell that can't be created costs the player
        // its picture and not the reward.
        DataManager.SaveUserData();
        var grid = FindNode("PanelBase/Content").Entity;
        // This order is the order of the cells in the grid. A group that received nothing is still
        // null and is passed over.
        foreach (var group in new[] { _baseRewards, _timeRewards, _boosterRewards })
        {
            foreach (var (key, reward) in group ?? [])
            {
                if (!_hasCreate.TryAdd(key, true) || CommonRewardItem.Create(reward, grid) is not { } item)
                    continue;

                (item.Opacity, item.Scale) = (0, 0);
                Items.Add(item);
            }
        }

        this.StartRoutine(PopItems());
    }

    /// <summary>
    /// The nth cell starts after about 0.1 + (n - 1) × 0.012 seconds, so the tenth starts at about
    /// 0.21.
    /// </summary>
    private IEnumerator<Wait> PopItems()
    {
        yield return Wait.Seconds(FirstPop);
        foreach (var item in Items)
        {
            PopIn(item, delay: 0);
            yield return Wait.Seconds(PopGap);
        }
    }
}
