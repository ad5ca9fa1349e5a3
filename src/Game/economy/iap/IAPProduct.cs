/*
 * Turns a table row into a store product with its rewards, prices and group. The row is read once,
 * at construction; Price then prefers the store's text as soon as there is one. Group tests such
 * as IsPack compare the ID with ranges of IAPProductID, so they depend on the numeric order of
 * that enum.
 */
using System.Globalization;

namespace Game.IAP;

/// <summary>One row of the product table. Every product is consumable.</summary>
public sealed class IAPProduct(TLDictionary row) : TLIAPProduct(TLIAPProductType.Consumable, row.TryToGetStringValue("Identifier", ""))
{
    private const int DefaultCoin = 2000;

    public int ID { get; } = row.TryToGetIntValue("ID");

    /// <summary>The id by its name.</summary>
    public IAPProductID Kind => (IAPProductID)ID;

    public string ProductName { get; } = row.TryToGetStringValue("Name", "");

    public float PriceInUSD { get; } = row.TryToGetFloatValue("Price_USD");

    public float PriceInRMB { get; } = row.TryToGetFloatValue("Price_RMB");

    /// <summary>
    /// Each reward column gives one entry, in column order, and entries with an amount of 0 or less
    /// are dropped. A row with nothing but 1000 coins therefore has one reward, and IsSingleReward
    /// is true.
    /// </summary>
    public IReadOnlyList<Reward> Rewards { get; } =
    [
        .. Reward.ProductColumns
            .Select(column => Reward.CreateWithProduct(column, row.TryToGetIntValue(column))!)
            .Where(reward => reward.Num > 0),
    ];

    /// <summary>The coins among its rewards; a nominal amount for a product without any.</summary>
    public int Coin => Rewards.FirstOrDefault(reward => reward.IsCoin())?.Num ?? DefaultCoin;

    /// <summary>The badge on its store tile; 0 for none.</summary>
    public int Tag => Kind switch
    {
        IAPProductID.Pack3 => 1,
        IAPProductID.Pack6 => 2,
        IAPProductID.SpecialOffer1 => 3,
        IAPProductID.SpecialOffer2 => 4,
        >= IAPProductID.SpecialOffer3 and <= IAPProductID.SpecialOffer5 => 5,
        _ => 0,
    };

    /// <summary>The store's price text, or the table's until that has arrived.</summary>
    public string Price => LocalizedPrice is { Length: > 0 } localized ? localized : TablePrice;

    /// <summary>
    /// The game's language picks the currency, while the current culture picks the separators: 4.99
    /// reads "$4.99" under en-US and "$4,99" under de-DE.
    /// </summary>
    private string TablePrice => TLLanguageManager.CurrentGameLanguage == TLLanguageType.SimpleChinese
        ? "¥" + PriceInRMB.ToString("N2", CultureInfo.CurrentCulture)
        : "$" + PriceInUSD.ToString("N2", CultureInfo.CurrentCulture);

    /// <summary>
    /// Counts entries, not amounts: five of one booster are still a single reward.
    /// </summary>
    public bool IsSingleReward() => Rewards.Count == 1;

    /// <summary>
    /// Both bounds are inclusive, and an ID added between them joins the group without a change
    /// here. The same holds for the other range tests below.
    /// </summary>
    public bool IsCoins() => Kind is >= IAPProductID.Coin1 and <= IAPProductID.Coin6;

    public bool IsPack() => Kind is >= IAPProductID.Pack1 and <= IAPProductID.Pack6;

    public bool IsPigReward() => Kind is >= IAPProductID.Pig1 and <= IAPProductID.PigMax;

    public bool IsSpecialOffer() => Kind is >= IAPProductID.SpecialOffer1 and <= IAPProductID.SpecialOffer5;

    public bool IsDreamPass() => Kind is IAPProductID.DreamPass;

    public bool IsJungleTreasure() => Kind is >= IAPProductID.JungleTreasure1 and <= IAPProductID.JungleTreasure8;

    public bool IsMysteriousTreasure() => Kind is >= IAPProductID.MysteriousTreasure1 and <= IAPProductID.MysteriousTreasure8;

    public bool IsDesignFavor() => Kind is IAPProductID.PlayOn;

    public bool IsUnlimitLife() => Kind is IAPProductID.UnlimitedLives2HR;

    public bool IsMatchPack() => Kind is >= IAPProductID.MatchPack1 and <= IAPProductID.MatchPack3;

    public bool IsBuyAllPrize() => Kind is >= IAPProductID.HolidaySale1x3_1a and <= IAPProductID.HolidaySale1x3_3d;
}
