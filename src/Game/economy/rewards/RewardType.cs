namespace Game;

/// <summary>What a reward's sub-type names: a <see cref="RewardBaseType"/>, or a <see cref="BoosterID"/>.</summary>
public enum RewardType
{
    None,
    Base,
    Booster,

    /// <summary>Minutes of unlimited use of a booster.</summary>
    UnlimitedBooster,
}
