/*
 * Plays a rainbow in one of two ways, chosen by whether the plan names a tile to merge into.
 * Alone, it goes through Gather, which raises the rainbow and has SendLight light up each target;
 * as a partner it slides to that tile and ends in FinishAsPartner. Start locks the board and
 * registers the bomb as clearing, and both ways must undo the two at their end.
 */
using static Game.Puzzle.AnimationConstant;

namespace Game.Puzzle;

/// <summary>Plays a rainbow bomb: it rises and sends a light to each piece of its colour, and nothing falls until it is gone.</summary>
internal sealed class RainbowClear(ClearController clear, ElementBombNode bomb)
{
    /// <summary>
    /// RainbowChain uses the same travel time for its own lights.
    /// </summary>
    public const float LightSeconds = 0.1333f;

    private const float SpentLightLife = 1;

    private TilePageLayer Board => clear.Board;

    private MatchInfo Plan => bomb.Element.MatchInfo;

    private Entity Stage => Board.AnimationLayer.BombParticleLayer.Entity;

    public void Start()
    {
        if (bomb.IsDestroyed)
            return;

        Board.Lock(isRainbow: true);
        Board.Settle(bomb);
        clear.AddClearingElement(bomb);
        if (Plan.MixBombPos is null)
            Gather();
        else
            clear.SlideAway(bomb, Plan.MixBombPos).Insert(Plan.MatchDelay + Plan.ClearDelay, FinishAsPartner);
    }

    private void FinishAsPartner()
    {
        Board.Unlock(isRainbow: true);
        Board.PlayTCCollectNode(bomb);
        clear.RemoveClearedElement(bomb);
    }

    private void Gather()
    {
        var hasTargets = Plan.ExplodedElements.Count > 0;
        // On this way the bomb must have its rainbow; only the end of a mix goes without it.
        var rainbow = bomb.RainbowAni!;
        // Held together with the rainbow lock, and released by the last step of the timeline
        // below.
        Board.LockMove();
        rainbow.RainbowLauch(bomb, Stage, hasTargets);
        rainbow.Active = hasTargets;
        // The wait leaves just enough time for the rainbow to vanish by MatchDelay + ClearDelay,
        // but is at least RainbowAppearTime. Without targets the rainbow is hidden and both waits
        // are zero.
        clear.After(hasTargets ? Math.Max(Plan.MatchDelay + Plan.ClearDelay - RainbowDisAppearTime, RainbowAppearTime) : 0)
            .Call(() =>
            {
                rainbow.OrNull()?.Explode();
                Board.PlayTCCollectNode(bomb);
            })
            .Wait(hasTargets ? RainbowDisAppearTime : 0)
            .Call(() =>
            {
                rainbow.Destory();
                clear.RemoveClearedElement(bomb);
                Board.Unlock(isRainbow: true);
                Board.UnLockMove();
            });

        foreach (var (index, target) in Plan.ExplodedElements.Select(piece => Board.ViewAt(piece.TilePos)).OfType<ElementNode>().Index())
            SendLight(target, BombRainbowTileDelay * index);
    }

    /// <summary>
    /// Lights set out one by one, but each goes out at MatchDelay + ClearDelay - LightDisDelay,
    /// since its own delay is taken off the second wait. A light too late for that goes out as soon
    /// as it arrives.
    /// </summary>
    private void SendLight(ElementNode target, float delay)
    {
        var (piece, color) = (target.Element, Plan.ExplodedColor);
        Entity? light = null;
        RainbowTargetAni? shine = null;
        (target as ElementNormalNode)?.ReloadHintBomb(BombType.None);
        clear.After(Plan.MatchDelay + delay)
            .Call(() => light = clear.Effects.PlayRainbowLight(bomb.Position2D, target.Position2D, color))
            .Wait(LightSeconds)
            .Call(() =>
            {
                // If the piece has changed while the light travelled, shine stays null and only
                // the light is cleaned up below.
                if (!target.Shows(piece))
                    return;

                shine = RainbowTargetAni.Create();
                shine.ShowAni(target, Stage);
                target.RunNormalRainbowAction();
            })
            .Wait(Math.Max(0, Plan.ClearDelay - delay - LightSeconds - LightDisDelay))
            .Call(() =>
            {
                light?.Hidden().DestroyAfter(SpentLightLife);
                shine?.RainbowDisappear();
                // Asked again, because the view may have got another piece while it was lit, and
                // that one must be left alone.
                if (target.Shows(piece))
                    target.StopNormalRainbowAction();
            });
    }
}
