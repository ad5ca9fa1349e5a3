namespace Game;

/// <summary>The numbers of the Match3D energy wallet and its store.</summary>
public static class EnergyConstant
{
    /// <summary>Energy for one game.</summary>
    public const int CostNum = 20;

    /// <summary>Energy for winning one.</summary>
    public const int GiveNum = 3;

    public const int RecoverMaxNum = 50;
    public const int InitHasNum = 100;
    public const int TimeForRecoverOneLife = 180;

    /// <summary>The coin price of <see cref="RewardNum"/> energy.</summary>
    public const int CostCoinNum = 1000;

    public const int RewardNum = 100;
    public const int FreeRewardNum = 50;
    public const int VideoGiveNum = 5;

    /// <summary>The energy packs, in store order.</summary>
    public static IReadOnlyList<int> IAPIDS { get; } =
        [(int)IAPProductID.MatchPack1, (int)IAPProductID.MatchPack2, (int)IAPProductID.MatchPack3];
}
