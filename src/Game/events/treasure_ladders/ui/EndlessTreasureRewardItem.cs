namespace Game;

/// <summary>A reward on a ladder's step card. Coins show as a heap, as everywhere on the ladders.</summary>
public sealed class EndlessTreasureRewardItem : RewardItem
{
    public override void Init(RewardCfg? cfg, string? iconString = null)
    {
        IsSpecialMoneyIcon = true;
        base.Init(cfg, iconString);
    }

    public void SetIsNeedSpeicalMoneyIcon(bool value)
    {
        IsSpecialMoneyIcon = value;
        UpdateInfo();
    }
}
