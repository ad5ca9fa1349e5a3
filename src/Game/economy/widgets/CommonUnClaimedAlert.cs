namespace Game;

/// <summary>Grants, as it opens, the rewards that an event ended with, and flies them to their counters as it closes.</summary>
public sealed class CommonUnClaimedAlert : RewardSummaryAlert
{
    public const string Address = "Common/CommonUnClaimedAlert.prefab";

    /// <param name="rewards">By reward key; the keys 1, 2 and 3 are stacks of coins, which show as one.</param>
    /// <param name="isGranted">The rewards were granted and saved when the event ended, and are only shown here.</param>
    public static CommonUnClaimedAlert? Create(string titleKey, IEnumerable<KeyValuePair<int, RewardCfg>> rewards, bool isGranted = false)
    {
        var alert = CreateAlert<CommonUnClaimedAlert>(Address);
        alert?.SetTitle(titleKey);
        alert?.ClaimAndCreate([.. rewards.Select(entry => entry.Value)], isGranted);
        return alert;
    }

    protected override void LoadResources() => LoadAlertResource("Icons/Rewards.png");

    private void SetTitle(string titleKey)
    {
        FindNode("PanelBase/NodeAni/NodeTitle1").FindText("TipText").LocalizedKey = titleKey;
        ShowTitles();
    }

    private void ClaimAndCreate(List<RewardCfg> rewards, bool isGranted)
    {
        if (rewards.Count == 0)
            return;

        if (!isGranted)
        {
            DataManager.CurrentUser.AddRewards(rewards, TACoinBonus.Unknow);
            DataManager.SaveUserData();
        }

        var totals = rewards.GroupBy(reward => reward.Key, (_, same) => new RewardCfg(same.First().Type, same.First().SubType, same.Sum(r => r.Num)));
        foreach (var reward in totals.OrderBy(reward => reward.Type switch { RewardType.Booster => 2, RewardType.UnlimitedBooster => 1, _ => 0 }))
        {
            if (CommonRewardItem.Create(reward, FindNode("PanelBase/Content").Entity) is not { } item)
                continue;

            PopIn(item, delay: 0.1f + 0.012f * Items.Count);
            Items.Add(item);
        }
    }
}
