using static Game.Puzzle.AnimationConstant;

namespace Game.Puzzle;

/// <summary>Launches single bombs, alone or loaded with the blast of others, and hits what a flier is aimed at.</summary>
public sealed class SingleFlights(ClearController clear)
{
    private TilePageLayer Board => clear.Board;

    /// <summary>Sends a copy of the bomb on its way, and removes the bomb. False when a copy found nothing to fly to.</summary>
    /// <param name="bombType">The one bomb that it carries; Single for a cluster of single bombs, which flies one more than it has.</param>
    /// <param name="mixBombType">The blast that it carries of several bombs.</param>
    /// <param name="waitTime">The seconds for which a copy hovers before it moves.</param>
    public bool SingleSearchTarget(ElementNode bomb, BombType bombType, MixBombType mixBombType, float waitTime)
    {
        if (bomb.IsDestroyed)
            return false;

        var plan = bomb.Element.MatchInfo;
        var copies = bombType == BombType.Single ? plan.MixBombElements.Count + 1 : 1;
        for (var i = 0; i < copies; i++)
        {
            if (new SingleFlight(clear, bombType, mixBombType).Launch(bomb, i, waitTime))
                continue;

            // A launch only takes targets away from the copies after it, so once one finds nothing the rest would find
            // nothing either, and the bomb goes now.
            clear.RemoveClearedElement(bomb);
            return false;
        }

        clear.After(plan.ClearDelay).Call(() => clear.RemoveClearedElement(bomb));
        return true;
    }

    /// <summary>Schedules the hit of a flier without a load, which lands on that tile of its target in so many seconds.</summary>
    public void CheckTargetElement(ElementNode target, TilePos tile, float seconds)
    {
        var plan = target.Element.MatchInfo;
        plan.SetClearedTilePos(tile);
        plan.SetDelays(seconds, BombSingleLandedClear);
        var group = new MatchingGroup();
        MatchMatrixBomb.CheckSingleBombLoading(Board, group, target);
        Hit(target, group);
    }

    /// <summary>Clears what a landing hits, and unlocks the board when the target's hit is over.</summary>
    internal void Hit(ElementNode target, MatchingGroup group)
    {
        var element = target.Element;
        var isSpared = !group.Contains(target);
        clear.Clear(group);
        clear.After(element.MatchInfo.MatchDelay + element.MatchInfo.ClearDelay).Call(() => Board.Unlock(isRainbow: false));

        // No hit will end on it, which is when a piece forgets what was planned for it.
        if (isSpared)
            HitSteps.Release(element);

        // A target that has waited for the flight, and is spared or only loses a cover, may have a gap under it by now.
        if (element.Status.IsMovable)
            clear.Refill(element);
    }
}
