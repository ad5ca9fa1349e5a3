using static Game.Puzzle.AnimationConstant;

namespace Game.Puzzle;

/// <summary>Plays a bomb's own part of its explosion. What the blast reaches is hit by its own rule, on the same clock.</summary>
public sealed class BombClear(ClearController clear)
{
    internal const float ShakeDelay = 0.068f;

    private TilePageLayer Board => clear.Board;

    /// <summary>A bomb that goes off, or that joins a combination.</summary>
    public void ClearBomb(ElementNode bomb)
    {
        var plan = bomb.Element.MatchInfo;
        switch (bomb.Element.BombType)
        {
            case BombType.None:
                clear.ClearNormal(bomb);
                break;
            case BombType.Rainbow:
                new RainbowClear(clear, (ElementBombNode)bomb).Start();
                break;
            case var _ when plan.MixBombPos is not null:
                Join(bomb, plan);
                break;
            case BombType.Single:
                clear.Fly(bomb, plan.MatchDelay, () => Launch(bomb));
                break;
            default:
                Explode(bomb, plan);
                break;
        }
    }

    /// <summary>The tapped bomb of a cluster.</summary>
    public void ClearMixBomb(ElementNode bomb) => new MixBombClear(clear, bomb).Start();

    /// <summary>The tapped piece of a group that is large enough to leave a bomb.</summary>
    public void ClearCombineBomb(ElementNode piece) => new CombineBombClear(clear, piece).Start();

    private void Join(ElementNode bomb, MatchInfo plan)
    {
        if (bomb is ElementSingleNode single)
            single.TakeOff();

        clear.AddClearingElement(bomb);
        var wait = bomb.Element.BombType == BombType.Row ? Math.Max(plan.MatchDelay, BombMoveTime) : plan.MatchDelay;
        clear.SlideAway(bomb, plan.MixBombPos).Insert(wait + plan.ClearDelay, () => clear.RemoveClearedElement(bomb));
    }

    private void Launch(ElementNode bomb)
    {
        if (!clear.Flights.SingleSearchTarget(bomb, BombType.None, MixBombType.None, BombSingleFlyWaitDelay))
            return;

        clear.After(BombSingleTakeOffParticleDelay).Call(() =>
        {
            clear.Effects.PlaySingleTakeOffParticles(bomb.Row, bomb.Col);
            Board.PlayTCCollectNode(bomb);
        });
    }

    private void Explode(ElementNode bomb, MatchInfo plan)
    {
        var kind = bomb.Element.BombType;
        clear.AddClearingElement(bomb);
        Board.Lock(isRainbow: false);
        clear.Hits.Schedule(plan, Burst, Finish);

        // A chain of them shakes the board to a beat of its own.
        if (kind == BombType.Area && plan.TintBomb != BombType.Rainbow)
            clear.After(plan.MatchDelay + ShakeDelay).Call(Board.DoBombShake);

        void Burst()
        {
            if (kind == BombType.Row)
                Board.PlayTCCollectNode(bomb);

            bomb.Active = false;
            clear.Effects.PlayBombParticles(bomb, kind);
        }

        void Finish()
        {
            if (kind != BombType.Row)
                Board.PlayTCCollectNode(bomb);

            clear.RemoveClearedElement(bomb);
            Board.Unlock(isRainbow: false);
        }
    }
}
