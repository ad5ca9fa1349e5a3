namespace Game;

/// <summary>When the buy-all sale runs, and for whom.</summary>
public static class BuyAllConstant
{
    public const int OpenLevel = 11;

    // 17 to 30 December 2024, 16:00 UTC, both ends included.
    public const double StartTime = 1734451200;
    public const double EndTime = 1735574400;

    public const int Days = 7;

    // The dearest purchase, in US dollars, from which a player is offered the second and the third tier.
    public const float Tier2Price = 4.99f;
    public const float Tier3Price = 9.99f;

    /// <summary>Each tier has three packs, and then the bundle of all three.</summary>
    public const int RowsPerTier = 4;

    public const int TierCount = 3;
}
