/*
 * Holds one coin movement whose direction is fixed by the constructor: a TACoinConsume makes it a
 * spend, a TACoinBonus a gain. AddCoins then enlarges the amount.
 */
namespace Game.Analysis;

/// <summary>A spend or a gain of coins, as analytics reports it.</summary>
public sealed class TAEventCoins
{
    public TAEventCoins(TACoinConsume consumeScene, int coins) => (IsConsumed, ConsumeScene, Coins) = (true, consumeScene, coins);

    public TAEventCoins(TACoinBonus bonusScene, int coins) => (BonusScene, Coins) = (bonusScene, coins);

    /// <summary>
    /// Tells which scene counts; the other stays at Unknow, its default of 0.
    /// </summary>
    public bool IsConsumed { get; }

    public TACoinConsume ConsumeScene { get; }

    public TACoinBonus BonusScene { get; }

    public int Coins { get; private set; }

    public TAPlayOnExtra PlayOnExtra { get; set; }

    public void AddCoins(int coins) => Coins += coins;
}
