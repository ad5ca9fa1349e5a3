namespace Game;

/// <summary>The face of a step's reward: its icon, and its amount on a plate below. Every view of a step carries one.</summary>
public sealed class TCCardIcon : TLNode
{
    public const string CoinPlate = "TCMain-TCItem-Reward1";
    public const string OtherPlate = "TCMain-TCItem-Reward2";

    private const int CoinFontSize = 43;
    private const int OtherFontSize = 36;
    private const float BoxIconY = -2.2f;

    private TCRewardItemCfg? _tcRewardCfg;

    public TCRewardItemCfg? RewardCfg => _tcRewardCfg;

    public TLImage Icon => this.FindImg("Icon");

    public TLImage CountBg => this.FindImg("CountBg");

    public LocalizedUIText CountText => this.FindText("CountBg/CountText");

    private TLImage ColImg => this.FindImg("CountBg/Img");

    private static TCData Data => DataManager.CurrentUser.TCData;

    /// <summary>The amount that a reward shows: coins bare, boosters after an "x", minutes as a time.</summary>
    public static string AmountOf(RewardCfg reward) => reward switch
    {
        { BaseType: RewardBaseType.Coin } => TLString.ToString(reward.Num),
        { Type: RewardType.UnlimitedBooster } => DateUtility.MinutesToRewardFormat(reward.Num) + " ",
        { Type: RewardType.Booster } => $"x{reward.Num}",
        { Type: RewardType.Base } => DateUtility.MinutesToRewardFormat(reward.Num),
        _ => "",
    };

    /// <summary>Shows a step for the first time. One that the views have already passed keeps the face it was made with.</summary>
    public void Init(TCRewardItemCfg? step)
    {
        _tcRewardCfg = step;
        if (step is null || step.ID < Data.CurrentDisplayLevel)
            return;

        ShowIcon(step);
        if (step.IsBox())
        {
            Icon.PositionY = BoxIconY;
            CountBg.Active = step.IsBigBox();
            if (step.IsBigBox())
                Style(isCoin: true);
        }
        else if (step.IsCoinReward())
        {
            Style(isCoin: true);
        }

        CountText.TextString = GetIconCount();
    }

    /// <summary>Turns a shown face to another step.</summary>
    public void UpdateIcon(TCRewardItemCfg? step)
    {
        if (step is null)
            return;

        _tcRewardCfg = step;
        ShowIcon(step);
        CountBg.Active = true;
        if (step.IsBox())
        {
            Icon.PositionY = BoxIconY;
            CountBg.Active = step.IsBigBox();
        }

        Style(isCoin: step.IsBigBox() || step.IsCoinReward());
        CountText.TextString = GetIconCount();
    }

    /// <summary>The amount under the shown step: the big box's coins, one reward's amount, or nothing for a box.</summary>
    public string GetIconCount()
    {
        if (_tcRewardCfg is not { } step)
            return "";
        if (step.IsBigBox())
            return TLString.ToString(TCConstant.BigBoxCoins);
        if (step.IsBox() || step.GetRewardCfg() is not { } reward)
            return "";

        if (reward.Type == RewardType.Booster || reward.BaseType is RewardBaseType.Double or RewardBaseType.UnlimitedMainLife)
            ColImg.Active = false;
        return AmountOf(reward);
    }

    private void ShowIcon(TCRewardItemCfg step) => Icon.AtlasName = Data.GetIconSource(step);

    private void Style(bool isCoin)
    {
        CountBg.AtlasName = isCoin ? CoinPlate : OtherPlate;
        CountText.FontSize = isCoin ? CoinFontSize : OtherFontSize;
        ColImg.Active = !isCoin;
    }
}
