/*
 * Shows a reward as an icon with either a count or a time panel, and fades that text when the
 * flight starts. Create instantiates the prefab and passes the reward to Init, which picks the
 * sprite and one of the two texts. StartFly later looks at which one is visible.
 */
namespace Game;

/// <summary>A claimed reward: its icon over its amount, or over its duration.</summary>
public class FlyRewardItem : FlyingItem
{
    public const string Address = "Building/MainRewardItem.prefab";

    private const float AmountFade = 0.2f;

    public override Entity Icon => Entity.Need("Icon");

    private LocalizedUIText Count => this.FindText("Count");

    private TLNode TimePanel => this.FindNode("Unlimited");

    public static FlyRewardItem? Create(RewardCfg rewardCfg, Entity parent) => Create<FlyRewardItem>(Address, rewardCfg, parent);

    /// <summary>Null for stars, which are never claimed this way.</summary>
    public static string? IconOf(RewardCfg reward) => reward.BaseType switch
    {
        RewardBaseType.Coin => "Rewards-Coin",
        RewardBaseType.MainLife => "Rewards-Life",
        RewardBaseType.UnlimitedMainLife => "Rewards-UnlimitedLife",
        RewardBaseType.Double => "Rewards-5",
        RewardBaseType.Energy => "Rewards-6",
        _ => reward.BoosterID == BoosterID.None ? null : $"Rewards-Booster{reward.SubType}",
    };

    public bool IsCoin() => Reward.IsCoin();

    public virtual void Init(RewardCfg rewardCfg)
    {
        // Stored before the icon check, so a reward without an icon still reports itself to the
        // flight.
        Reward = rewardCfg;
        if (IconOf(rewardCfg) is not { } sprite)
            return;

        this.FindImg("Icon").ShowFitted(sprite);
        // Double is shown as a duration too, so it takes the time panel. Otherwise 500 coins read
        // "500" and 3 boosters read "x3".
        if (rewardCfg.IsUnlimited() || rewardCfg.BaseType == RewardBaseType.Double)
            ShowTime(withIcon: rewardCfg.IsUnLimitedItem());
        else
            Count.TextString = IsCoin() ? $"{rewardCfg.Num}" : $"x{rewardCfg.Num}";
    }

    public override void StartFly(bool isShowTail)
    {
        (Count.Active ? Count : TimePanel).CanvasGroup.FadeTo(0, AmountFade);
        base.StartFly(isShowTail);
    }

    protected static T? Create<T>(string address, RewardCfg rewardCfg, Entity parent)
        where T : FlyRewardItem
    {
        var item = TLAddressableUtil.InstantiatePrefab<T>(address, parent);
        // When no prefab instance comes back, Init is skipped and the caller gets null.
        item?.Init(rewardCfg);
        return item;
    }

    protected override void PlayLandingSound() => SoundManager.PlayEffect(SoundEffect.Stars);

    private void ShowTime(bool withIcon)
    {
        // StartFly tests Count.Active to choose what to fade, so the two must be switched
        // together.
        Count.Active = false;
        TimePanel.Active = true;
        TimePanel.FindImg("Icon").Active = withIcon;
        // Num counts minutes for these rewards.
        TimePanel.FindText("Time").TextString = DateUtility.MinutesToRewardFormat(Reward.Num);
    }
}
