namespace Game;

/// <summary>Grants, as it opens, the rewards that an event ended with, and flies them to their counters as it closes.</summary>
public sealed class CommonUnClaimedAlert : AlertBase
{
    public const string Address = "Common/CommonUnClaimedAlert.prefab";

    private const float PopStep = 0.167f;
    private const float TitleStep = 0.2f;

    private readonly List<CommonRewardItem> _items = [];

    /// <summary>Runs when the pop-up starts to close.</summary>
    public Action? MainCloseAction { get; set; }

    /// <param name="rewards">By reward key; the keys 1, 2 and 3 are stacks of coins, which show as one.</param>
    public static CommonUnClaimedAlert? Create(string titleKey, IEnumerable<KeyValuePair<int, RewardCfg>> rewards)
    {
        var alert = CreateAlert<CommonUnClaimedAlert>(Address);
        alert?.ShowTitles(titleKey);
        alert?.ClaimAndCreate([.. rewards.Select(entry => entry.Value)]);
        return alert;
    }

    protected override void LoadResources() => LoadAlertResource("Icons/Rewards.png");

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        HideShadow(0.3f);
        MainCloseAction?.Invoke();
        _items.ForEach(item => item.KillTweens(complete: true));
        FlyRewardsLayer.Claim(_items);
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

    private static void PopIn(TLNode item, float delay)
    {
        (item.Opacity, item.Scale) = (0, 0);
        Tween.Sequence().For(item).Wait(delay)
            .Append(item.DOFade(1, PopStep).Eased(Ease.Linear))
            .Join(item.Entity.ScaleTo(1.1f, PopStep).Eased(Ease.Linear))
            .Append(item.Entity.ScaleTo(0.95f, PopStep).Eased(Ease.Linear))
            .Append(item.Entity.ScaleTo(1, PopStep).Eased(Ease.Linear));
    }

    private void ShowTitles(string titleKey)
    {
        var (first, second) = (FindNode("PanelBase/NodeAni/NodeTitle1"), FindNode("PanelBase/NodeAni/NodeTitle2"));
        first.FindText("TipText").LocalizedKey = titleKey;
        var bounce = Enter(first, 0, 452);
        Settle(bounce, first, 0.95f, 426);
        Settle(bounce, first, 1.01f, 438);
        Settle(bounce, first, 1, 436);
        Settle(Enter(second, 0.1f, 366), second, 1, 352);
    }

    private void ClaimAndCreate(List<RewardCfg> rewards)
    {
        if (rewards.Count == 0)
            return;

        DataManager.CurrentUser.AddRewards(rewards, TACoinBonus.Unknow);
        DataManager.SaveUserData();
        var totals = rewards.GroupBy(reward => reward.Key, (_, same) => new RewardCfg(same.First().Type, same.First().SubType, same.Sum(r => r.Num)));
        foreach (var reward in totals.OrderBy(reward => reward.Type switch { RewardType.Booster => 2, RewardType.UnlimitedBooster => 1, _ => 0 }))
        {
            if (CommonRewardItem.Create(reward, FindNode("PanelBase/Content").Entity) is not { } item)
                continue;

            PopIn(item, delay: 0.1f + 0.012f * _items.Count);
            _items.Add(item);
        }
    }
}
