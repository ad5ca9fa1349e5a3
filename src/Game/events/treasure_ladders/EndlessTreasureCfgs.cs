/*
 * Holds the fixed settings of both ladders: where each step table is loaded from, where its
 * product range begins, and the values in which they differ. EndlessTreasureData passes each one
 * to its own TreasureLadder.
 */
namespace Game;

/// <summary>The two treasure ladders.</summary>
public sealed class EndlessTreasureCfgs
{
    /// <summary>
    /// JungleTreasure1 is the start of a range: Sells accepts it and the seven product numbers
    /// after it.
    /// </summary>
    public TreasureLadderCfg Jungle { get; } = new("Configs/JungleTreasureRewardCfg.json", IAPProductID.JungleTreasure1)
    {
        ItemCount = EndLessTreasureConstant.JungleItemCount,
        TitleKey = EndLessTreasureConstant.JungleTitleKey,
        FreeCoinBonus = TACoinBonus.JTFreeCoin,
        PaidCoinBonus = TACoinBonus.JTAvancedCoin,
    };

    public TreasureLadderCfg Mysterious { get; } = new("Configs/MysteriousTreasureRewardCfg.json", IAPProductID.MysteriousTreasure1)
    {
        ItemCount = EndLessTreasureConstant.MysteriousItemCount,
        TitleKey = EndLessTreasureConstant.MysteriousTitleKey,
        FreeCoinBonus = TACoinBonus.MTFreeCoin,
        PaidCoinBonus = TACoinBonus.MTAvencedCoin,
    };
}
