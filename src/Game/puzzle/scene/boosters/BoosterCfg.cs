namespace Game;

/// <summary>One row of the booster table.</summary>
/// <param name="Cost3">The coin price of a pack of three.</param>
/// <param name="UnlockLevel">The booster is locked before this level, and free to try once in it.</param>
/// <param name="UnlockBonus">How many the player is given on reaching that level.</param>
public sealed record BoosterCfg(BoosterID BoosterID, int Cost3 = 3000, int UnlockLevel = 1000, int UnlockBonus = 1)
{
    public static BoosterCfg Read(BoosterID id, TLDictionary row)
    {
        var defaults = new BoosterCfg(id);
        return new BoosterCfg(
            id,
            row.TryToGetIntValue("Cost3", defaults.Cost3),
            row.TryToGetIntValue("UnlockLevel", defaults.UnlockLevel),
            row.TryToGetIntValue("UnlockBonus", defaults.UnlockBonus));
    }
}
