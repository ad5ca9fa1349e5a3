namespace Game;

/// <summary>A reward that stays where it is: an "Icon" over its amount, "Num", or over its duration, "CountBg/CountText".</summary>
public class RewardItem : TLNode
{
    private string? _boxIcon;

    public RewardCfg? RewardCfg { get; set; }

    /// <summary>Whether coins show as a heap.</summary>
    public bool IsSpecialMoneyIcon { get; set; } = true;

    public static RewardItem? Create(string address, RewardCfg cfg, string? iconString = null)
    {
        var item = TLAddressableUtil.InstantiatePrefab<RewardItem>(address);
        item?.Init(cfg, iconString);
        return item;
    }

    public static string GetBoosterIcon(int subType) => $"Common-Reward-{subType switch
    {
        >= 1 and <= 4 => subType + 20,
        5 => 102,
        >= 101 and <= 104 => subType - 70,
        _ => subType,
    }}";

    /// <param name="iconString">A box's sprite, which takes the place of both icon and amount.</param>
    public virtual void Init(RewardCfg? cfg, string? iconString = null)
    {
        (RewardCfg, _boxIcon) = (cfg, string.IsNullOrEmpty(iconString) ? null : iconString);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (RewardCfg is null)
        {
            Log.Warning("RewardItem RewardCfg is null");
            return;
        }

        var icon = this.FindImg("Icon");
        icon.ShowFitted(_boxIcon ?? GetIconSource());
        if (_boxIcon is not null)
            icon.AnchoredPositionY = 0;
        UpdateTextInfo();
    }

    public void UpdateTextInfo()
    {
        if (RewardCfg is not { } reward)
            return;

        var number = this.FindText("Num");
        number.Active = _boxIcon is null && !reward.IsUnlimited();
        Entity.Need("CountBg").Active = _boxIcon is null && reward.IsUnlimited();
        if (reward.IsUnlimited())
            this.FindText("CountBg/CountText").TextString = DateUtility.MinutesToRewardFormat(reward.Num);
        else
            number.TextString = reward.IsCoin() ? $"{reward.Num}" : $"x{reward.Num}";
    }

    /// <summary>The sprite of a reward; empty for a kind that has none.</summary>
    public static string IconOf(RewardCfg? reward, bool isSpecialMoneyIcon = true) => reward switch
    {
        { BaseType: RewardBaseType.Coin } when isSpecialMoneyIcon => "Common-Reward-Money",
        { Type: RewardType.Base } => $"Common-Reward-{reward.SubType}",
        { Type: RewardType.Booster or RewardType.UnlimitedBooster } => GetBoosterIcon(reward.SubType),
        _ => "",
    };

    public string GetIconSource() => IconOf(RewardCfg, IsSpecialMoneyIcon);
}
