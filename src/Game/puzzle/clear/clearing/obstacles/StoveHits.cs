/*
 * Plays a stove's hits, with the level taken before anything is shown. While levels remain, Heat
 * shows the new one and the stove is then released. The last hit runs a timed chain instead: a
 * hiss, the launch, then the clean-up.
 */
namespace Game.Puzzle;

/// <summary>A stove heats up hit by hit, and launches its rockets after the last.</summary>
internal sealed class StoveHits(ClearController clear)
{
    private const float FuseSeconds = 0.886f;
    private const float LeaveSeconds = 0.4f;

    public void ClearStove(ElementStoveNode view)
    {
        var stove = view.Element;
        if (!clear.Hits.TakeLevel(view))
            return;

        // Kept for the delayed step, because further hits may lower the stove's level before Heat
        // runs.
        var level = stove.Level;
        if (level > 0)
        {
            clear.Hits.Schedule(stove.MatchInfo, () => Heat(view, level), () => HitSteps.Release(stove));
            return;
        }

        var hiss = SoundEngine.InvalidAudioId;
        // With a match delay of 0.2 s, the launch comes at 1.086 s and the finish at 1.486 s. The
        // first step stores the sound's id in hiss, and Launch reads it to stop that sound.
        clear.After(stove.MatchInfo.MatchDelay)
            .Call(() =>
            {
                hiss = SoundManager.PlayEffect(SoundEffect.EffectAreaReady);
                Show(view, 0);
            })
            .Wait(FuseSeconds)
            .Call(() => Launch(view, hiss))
            .Wait(LeaveSeconds)
            .Call(() =>
            {
                clear.Hits.CollectSpent(view);
                clear.Hits.Finish(view);
            });
    }

    private static void Show(ElementStoveNode view, int level)
    {
        view.SetDisplayLevel(level);
        view.UpdateElementSprite();
    }

    /// <summary>
    /// Suppose two hits leave levels 2 and 1. If 1 is shown first, the step for 2 returns early, so
    /// the picture never goes back to a higher level.
    /// </summary>
    private void Heat(ElementStoveNode view, int level)
    {
        // A later hit has overtaken this one.
        if (level >= view.DisplayLevel)
            return;

        SoundManager.PlayEffect(view.DisplayLevel == ElementStove.ShutLevel ? SoundEffect.ClearCabinetOpen : SoundEffect.ClearArtwork);
        clear.Effects.PlayStoveClearParticles(view);
        Show(view, level);
    }

    private void Launch(ElementStoveNode view, int hiss)
    {
        if (hiss >= 0)
            SoundManager.StopEffect(hiss);
        SoundManager.PlayEffect(SoundEffect.ClearCabinet);
        view.SetSortingOrder(Layers.Animation, 1);
        clear.Effects.PlayStoveClearParticles(view);
        view.Element.MatchInfo.Clear();
        clear.Board.PlayStoveBombEffect(view);
    }
}
