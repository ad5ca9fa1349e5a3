/*
 * Lists each mode's boosters and converts between boosters and bombs. The two conversions are not
 * exact inverses: Row becomes Rocket, which may come back as Col, and Single converts to a bomb
 * but not back.
 */
using Game.Puzzle;

namespace Game;

/// <summary>The boosters of each mode, and the bombs that the pre-level ones become.</summary>
public static class BoosterConstant
{
    /// <summary>
    /// BoosterData builds its unlock levels from this list and checks a saved unlock pop-up against
    /// it, so an id left out, such as Step, gets no unlock gift.
    /// </summary>
    public static IReadOnlyList<BoosterID> AllBoosterIds { get; } =
    [
        BoosterID.Rocket, BoosterID.Bomb, BoosterID.Propeller, BoosterID.Hammer, BoosterID.CrossHammer, BoosterID.Dice, BoosterID.Bucket,
    ];

    public static IReadOnlyList<BoosterID> AllMatchBoosterIds { get; } =
        [BoosterID.Firework, BoosterID.Sandglass, BoosterID.Vacuum, BoosterID.Spring, BoosterID.Fan, BoosterID.Lcegun];

    /// <summary>
    /// Both rocket directions share one booster; bombs without a booster give None, which
    /// BoosterData.GetBooster rejects.
    /// </summary>
    public static BoosterID GetBoosterIDWithBombType(BombType bombType) => bombType switch
    {
        BombType.Row or BombType.Col => BoosterID.Rocket,
        BombType.Area => BoosterID.Bomb,
        BombType.Rainbow => BoosterID.Propeller,
        _ => BoosterID.None,
    };

    /// <summary>A rocket's direction is drawn anew on every call.</summary>
    public static BombType GetBombTypeWithBoosterID(BoosterID boosterID) => boosterID switch
    {
        BoosterID.Rocket => TLRandom.RandomBool() ? BombType.Row : BombType.Col,
        BoosterID.Bomb => BombType.Area,
        BoosterID.Propeller => BombType.Rainbow,
        BoosterID.Single => BombType.Single,
        _ => BombType.None,
    };
}
