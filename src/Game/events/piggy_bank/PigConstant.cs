namespace Game;

/// <summary>The four piggy banks, by store product.</summary>
public static class PigConstant
{
    /// <summary>The bank opens above this level.</summary>
    public const int UnlockLevel = 10;

    public const int Pig1 = (int)IAPProductID.Pig1;
    public const int Pig2 = (int)IAPProductID.Pig2;
    public const int Pig3 = (int)IAPProductID.Pig3;
    public const int Pig4 = (int)IAPProductID.Pig4;

    private static readonly PigCfg[] CfgsV1 = [new(2000, 4000, 60), new(4500, 9000, 70)];
    private static readonly PigCfg[] CfgsV2 = [new(3000, 4500, 70), new(5000, 7200, 60), new(8000, 12000, 60), new(12000, 18000, 60)];

    /// <summary>A bank begun under version 1 keeps its old sizes until it is bought.</summary>
    public static PigCfg GetPigCfg(int productID, int ver) =>
        (ver == 1 ? CfgsV1 : CfgsV2).ElementAtOrDefault(productID - Pig1) ?? CfgsV2[0];

    /// <summary>What a main level's coins are multiplied by on their way into the bank.</summary>
    public static float GetCoinMulti(int productID) => productID switch
    {
        Pig2 => 12,
        Pig3 => 20,
        Pig4 => 30,
        _ => 7,
    };

    /// <summary>What a won unlimited level puts into the bank.</summary>
    public static int GetActivityCoin(int productID) => productID switch
    {
        Pig2 => 350,
        Pig3 => 600,
        Pig4 => 900,
        _ => 200,
    };
}
