namespace Game;

/// <summary>
/// A reward on a ladder's step card. Coins show as a heap, as everywhere on the ladders, and minutes of double rewards
/// count down in the same plate as other timed rewards.
/// </summary>
public sealed class EndlessTreasureRewardItem : RewardItem
{
    private bool HasBox { get; set; }

    public override void Init(RewardCfg? cfg, string? iconString = null)
    {
        IsSpecialMoneyIcon = true;
        HasBox = !string.IsNullOrEmpty(iconString);
        base.Init(cfg, iconString);
        ShowDoubleAsTime();
    }

    public void SetIsNeedSpeicalMoneyIcon(bool value)
    {
        IsSpecialMoneyIcon = value;
        UpdateInfo();
        ShowDoubleAsTime();
    }

    private void ShowDoubleAsTime()
    {
        if (HasBox || RewardCfg is not { BaseType: RewardBaseType.Double } reward)
            return;

        this.FindText("Num").Active = false;
        Entity.Need("CountBg").Active = true;
        this.FindText("CountBg/CountText").TextString = DateUtility.MinutesToRewardFormat(reward.Num);
    }
}
