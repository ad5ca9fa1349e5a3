/*
 * Turns the tapped piece's match record into three delays in seconds, from which ObstacleTurn
 * schedules its work. The cases are tried in order and the first that fits wins, so a mix that
 * holds both a rainbow and a single bomb is timed as a rainbow.
 */
namespace Game.Puzzle;

/// <summary>How long after a tap the obstacles take their turn: about when its clear has played out.</summary>
internal readonly record struct TurnTiming(float Obstacles, float Conveyors, float Chocolate)
{
    private const float RainbowSecondsPerPiece = 0.07f;
    private const float SingleFlightSeconds = 0.5f;

    public static TurnTiming Of(MatchingGroup group, Element tapped)
    {
        var info = tapped.MatchInfo;
        var hit = info.MatchDelay;
        var cleared = hit + info.ClearDelay;
        if (tapped.IsNormal)
            return new TurnTiming(hit, hit, cleared);

        var mixed = info.MixBombElements;
        var mixedRainbows = mixed.Count(bomb => bomb.BombType == BombType.Rainbow);
        // The sweep grows with the pieces involved: 20 matched and 5 exploding add 0.07 * 25 =
        // 1.75 seconds to the clear.
        var swept = cleared + RainbowSecondsPerPiece * (group.MatchedElements.Count + group.ExplodingElements.Count);
        if (mixedRainbows >= 2)
            return new TurnTiming(cleared, cleared, swept);
        if (mixedRainbows > 0 || (tapped.BombType == BombType.Rainbow && mixed.Count > 0))
            return new TurnTiming(swept, swept, swept);

        var flown = cleared + SingleFlightSeconds;
        return tapped.BombType == BombType.Single || mixed.Exists(bomb => bomb.BombType == BombType.Single)
            ? new TurnTiming(flown, flown, flown)
            : new TurnTiming(cleared, hit, cleared);
    }
}
