namespace Game;

/// <summary>The names posted on <see cref="TLEventCenter"/>.</summary>
public static class GameEvents
{
    /// <summary>With the claimed items, or a list of them, which then fly to their counters.</summary>
    public const string MainClaimReward = nameof(MainClaimReward);

    /// <summary>With the kind of step that may go on, or the pop-up that posts it.</summary>
    public const string GuideNext = nameof(GuideNext);

    /// <summary>With the <see cref="BoosterID"/>.</summary>
    public const string BoosterAdded = nameof(BoosterAdded);

    public const string CoinChanged = nameof(CoinChanged);
    public const string StarChanged = nameof(StarChanged);
    public const string LanguageChanged = nameof(LanguageChanged);
    public const string UnlimitedLifeAdded = nameof(UnlimitedLifeAdded);
    public const string InAppDeepLink = nameof(InAppDeepLink);
}
