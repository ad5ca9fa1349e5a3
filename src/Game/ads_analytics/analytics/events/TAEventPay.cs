namespace Game.Analysis;

/// <summary>A purchase, as analytics reports it. The seller starts the record and the purchase flow completes it.</summary>
public sealed class TAEventPay(IAPProduct? product = null, TAPayScene scene = TAPayScene.Unknow)
{
    public int ProductID { get; } = product?.ID ?? 0;

    /// <summary>The price of one unit.</summary>
    public float PriceInUSD { get; } = product?.PriceInUSD ?? 0;

    public TAPayScene PayScene => scene;

    public bool IsFirstPay { get; set; }

    public int UserLevel { get; set; }

    /// <summary>The level in play, where that matters.</summary>
    public TALevelType LevelType { get; set; }

    public int LevelID { get; set; }

    /// <summary>The coins that one unit grants, where the seller knows them.</summary>
    public int PayCoins { get; set; }

    /// <summary>The balance before the purchase.</summary>
    public int UserCoins { get; set; }

    public int Quantity { get; set; } = 1;

    public bool IsSameProduct(IAPProduct? other) => other?.ID == ProductID;

    public void SetLevel(TALevelType levelType, int levelID) => (LevelType, LevelID) = (levelType, levelID);
}
