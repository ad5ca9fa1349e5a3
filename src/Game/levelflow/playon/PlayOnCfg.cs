using Game.Puzzle;

namespace Game;

/// <summary>One continue offer: moves, and up to two bombs, of which the first is always <see cref="Element1"/>.</summary>
/// <param name="Index">The number of paid continues before this one, or one of the negative special rows.</param>
public sealed record PlayOnCfg(
    int Index, int StepPlus, int CoinCost, BombType Element1 = BombType.None, BombType Element2 = BombType.None)
{
    public const int IndexAdPlayOn3 = -4;
    public const int IndexAdPlayOn2 = -3;
    public const int IndexFreePlayOn = -2;
    public const int IndexAdPlayOn = -1;

    private const int DefaultStepPlus = 5;
    private const int DefaultCoinCost = 5;

    public int BoosterCount => Element2 != BombType.None ? 2 : Element1 != BombType.None ? 1 : 0;

    public bool IsFree => Index == IndexFreePlayOn;

    public bool IsAd => Index is IndexAdPlayOn or IndexAdPlayOn2 or IndexAdPlayOn3;

    /// <summary>What stands in for a row that the table lacks, so that a level can always go on or end.</summary>
    public static PlayOnCfg Fallback(int index) => new(index, StepPlus: 1, CoinCost: 1000);

    public static PlayOnCfg Read(int index, TLDictionary row)
    {
        var (first, second) = (Bomb(row, "Element1"), Bomb(row, "Element2"));
        if (first == BombType.None)
            (first, second) = (second, first);
        return new PlayOnCfg(
            index, row.TryToGetIntValue("StepPlus", DefaultStepPlus), row.TryToGetIntValue("CoinCost", DefaultCoinCost), first, second);
    }

    private static BombType Bomb(TLDictionary row, string key) =>
        (BombType)row.TryToGetIntValue(key) is var bomb && Enum.IsDefined(bomb) ? bomb : BombType.None;
}
