/*
 * Sorts a combination by what is in it and plays it in one of four ways. Start takes the board's
 * lock, and the way chosen must give it back: Finish does so for blasts played in place and for
 * two rainbows, RainbowChain at the end of its chain, and FlyOff either through the flight or at
 * once when nothing is launched. In-place blasts share one timeline in PlayInPlace, which is
 * handed an opening, a wind-up time and a blast.
 */
using static Game.Puzzle.AnimationConstant;

namespace Game.Puzzle;

/// <summary>Plays a combination of bombs on the tile of the tapped one. The board takes no taps meanwhile.</summary>
internal sealed class MixBombClear(ClearController clear, ElementNode main)
{
    private TilePageLayer Board => clear.Board;

    private AnimationController Effects => clear.Effects;

    private MatchInfo Plan => main.Element.MatchInfo;

    public void Start()
    {
        var mix = new BombMix(Plan.MixBombElements);
        Board.Lock(isRainbow: false);
        // Rainbows are tested before singles, so one rainbow together with a single bomb still
        // becomes a RainbowChain and does not fly.
        if (mix.Rainbows > 1)
            ClearRainbowWithRainbowBomb();
        else if (mix.Rainbows == 1)
            new RainbowChain(clear, main).Start();
        else if (mix.HasSingle)
            FlyOff(mix.Blast == MixBombType.None ? mix.Strongest : BombType.None, mix.Blast);
        else
            PlayInPlace(() => WindUp(mix.Blast), BombMix.WindUp(mix.Blast), () => Blast(mix.Blast));
    }

    private void ClearRainbowWithRainbowBomb()
    {
        // Full screen outlasts the lock: Finish unlocks at MatchDelay + ClearDelay, while this is
        // reset BombRainbowExplodeFinishTime later.
        Board.IsFullScreen = true;
        clear.After(Plan.MatchDelay + Plan.ClearDelay + BombRainbowExplodeFinishTime).Call(() => Board.IsFullScreen = false);
        PlayInPlace(Blend, RainbowBlendPrepareTime, () => Effects.PlayRainbowAndRainbowParticles(main.Row, main.Col));

        void Blend()
        {
            Effects.PlayRainbowAndRainbow(main.Row, main.Col);
            main.Active = false;
        }
    }

    /// <summary>
    /// Finish is placed by the plan's delays and not by the end of the wind-up, so a longer wind-up
    /// does not put off the unlocking.
    /// </summary>
    private void PlayInPlace(Action opening, float windUp, Action blast) =>
        clear.After(BombMoveTime).Call(opening).Wait(windUp).Call(blast).Insert(Plan.MatchDelay + Plan.ClearDelay, Finish);

    private void WindUp(MixBombType blast)
    {
        var (row, col) = main.Element.TilePos;
        // Only a row with a column keeps its bomb in sight during the wind-up. Blast hides it in
        // the other cases too, so it is gone by then whatever the mix.
        main.Active = blast == MixBombType.RowAndCol;
        switch (blast)
        {
            case MixBombType.RowAndCol:
                Effects.PlayCombineParticles(row, col, isBig: false);
                break;
            case MixBombType.MulRowAndCol:
                Effects.PlayMulRowAndCol(row, col);
                break;
            case MixBombType.MixAreaAndRow:
                Effects.PlayAreaRowDouble(row, col);
                break;
            default:
                Effects.PlayAreaBlendParticles(row, col, blast == MixBombType.MulArea ? 3 : 2);
                Effects.PlayCombineParticles(row, col, isBig: blast == MixBombType.MulArea);
                SoundManager.PlayEffect(SoundEffect.EffectAreaReady);
                break;
        }
    }

    private void Blast(MixBombType blast)
    {
        main.Active = false;
        if (blast == MixBombType.MulRowAndCol)
            Effects.PlayAreaRowBlendParticles(main.Row, main.Col);

        clear.PlayMixBlast(main.Element.TilePos, blast, main);
        if (blast is MixBombType.DoubleArea or MixBombType.MulArea)
            SoundManager.PlayEffect(SoundEffect.EffectBigAreaBomb);
    }

    private void Finish()
    {
        Board.PlayTCCollectNode(main);
        Board.Unlock(isRainbow: false);
        clear.RemoveClearedElement(main);
    }

    /// <summary>The flight removes the bomb, and its landing unlocks the board.</summary>
    private void FlyOff(BombType load, MixBombType blast)
    {
        // The partners do not fly: their covers and bombs are cleared here, before the tapped bomb
        // looks for a target.
        foreach (var partner in Board.PartnersOf(main))
        {
            clear.Covers.ClearCover(partner);
            clear.Bombs.ClearBomb(partner);
        }

        (main as ElementSingleNode)?.TakeOff();
        clear.After(BombMoveTime).Call(() =>
        {
            Effects.PlayCombineParticles(main.Row, main.Col, isBig: blast != MixBombType.None);
            // Exactly one of load and blast is set when the mix has a blast; otherwise the
            // strongest bomb travels as the load. On false the lock from Start is released right
            // here.
            var isLaunched = clear.Flights.SingleSearchTarget(main, load, blast, DoubleCombineWaitTime);
            if (isLaunched)
                Effects.PlaySingleTakeOffParticles(main.Row, main.Col);
            else
                Board.Unlock(isRainbow: false);

            if (isLaunched || load is BombType.None or BombType.Single)
                Board.PlayTCCollectNode(main);
        });
    }
}
