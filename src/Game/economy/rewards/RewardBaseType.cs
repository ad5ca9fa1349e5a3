namespace Game;

/// <summary>The wallets a reward can go to. Unlimited lives and the double reward count in minutes.</summary>
public enum RewardBaseType
{
    Coin = 1,
    MainLife,
    UnlimitedMainLife,
    Star,
    Double,
    Energy,
}
