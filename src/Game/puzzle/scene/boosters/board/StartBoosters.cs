/*
 * Swaps chosen free pieces for bombs, at the level's start through CheckBooster and after a
 * continue through ConsumePlayOnBooster. MatchMatrixBooster picks the pieces; Replace puts each
 * bomb into the board at once but hidden, and timed sequences later light it up and show it
 * through Reveal. Streak gifts come after the player's own boosters and are thrown in by the
 * streak's character. The effects run beside the holding sequence, not inside it, so the hold
 * times must be kept long enough to cover them.
 */
namespace Game.Puzzle;

/// <summary>Turns random free pieces into bombs: those that the player brought, those of a win streak, and those of a continue.</summary>
public sealed class StartBoosters(TilePageLayer board)
{
    private const float FirstLight = 0.3f;
    private const float LightInterval = 0.1f;
    private const float ShrinkDelay = 0.16f;
    private const float RevealDelay = 0.074f;
    private const float ContinueInterval = 0.3f;
    private const float ContinueReveal = 0.15f;
    private const float StreakThrow = 0.83f;
    private const float StreakFlight = 0.3f;
    private const float StreakLeaves = 1.133f;
    private const float JumpHeight = 2.5f;
    private const float ThrownScale = 1.3f;
    private const float LandingBombScale = 0.9f;
    private const float ScaleLead = 0.02f;
    private const float LineBombTilt = 45;

    /// <summary>How many free pieces the level's start needs.</summary>
    public int Count => Play.GetUserBoosterCount() + StreakRewards.Count;

    private static StreakWinData Streak => DataManager.CurrentUser.GetStreakWinData();

    private PuzzleData Play => board.PuzzleData;

    /// <summary>
    /// Worked out anew at each read, and an empty list rather than null when there is no streak or
    /// the level is a coin or NC level.
    /// </summary>
    private IReadOnlyList<RewardCfg> StreakRewards => (Streak.IsStreakWin() && !Play.IsCoinLevel && !Play.IsNCLevel ? Streak.GetCurrReward() : null) ?? [];

    /// <summary>Places the level's boosters the first time that the board is free for them.</summary>
    public void CheckBooster()
    {
        // Returning here leaves IsUseBooster set, so a later call can try again once the board is
        // unlocked and has enough free pieces.
        if (!board.IsUseBooster || board.GuideCfg is not null || board.IsLock || MatchMatrixBooster.GetNormalList(board).Count < Count)
            return;

        board.IsUseBooster = false;
        var chosen = MatchMatrixBooster.CheckPrecutBooster(board, Play.UsedBooster);
        foreach (var (index, piece) in chosen.Index())
            Transform(piece, FirstLight + LightInterval * index, ShrinkDelay, RevealDelay);

        // With three pieces the last is lit at 0.5 and revealed at 0.734 seconds, and the hold is
        // 0.834. The spare 0.1 is the extra interval from multiplying by the count rather than the
        // last index.
        var sequence = Hold(chosen.Count == 0 ? 0 : FirstLight + ShrinkDelay + RevealDelay + LightInterval * chosen.Count);
        // Waits 0.83 + 0.3 + 0.1 = 1.23 seconds. The bomb at index i lands at 1.13 + 0.01 × i, so
        // up to ten bombs land within it.
        if (StreakRewards.Count > 0)
            sequence.Call(ConsumeStreakWinBooster).Wait(StreakThrow + StreakFlight + LightInterval);
        sequence.Call(Release);
    }

    public void ConsumePlayOnBooster(BombType bomb1, BombType bomb2)
    {
        var chosen = MatchMatrixBooster.CheckPlayOnBooster(board, new[] { bomb1, bomb2 }.Where(bomb => bomb != BombType.None));
        foreach (var (index, piece) in chosen.Index())
            Transform(piece, ContinueInterval * (index + 1), ContinueReveal, revealDelay: 0);
        // Two bombs are lit at 0.3 and 0.6 and revealed at 0.45 and 0.75 seconds; the hold is also
        // 0.75, so it ends with the last reveal.
        Hold(ContinueInterval * chosen.Count + ContinueReveal).Call(Release);
    }

    private Sequence After(float seconds) => Tween.Sequence().For(board).Wait(seconds);

    private Sequence Hold(float seconds)
    {
        // Each Hold takes one lock, which its caller must give back with one Release at the end of
        // the returned sequence.
        board.Lock(isRainbow: false);
        return After(seconds);
    }

    private void Release() => board.Unlock(isRainbow: false);

    /// <summary>The bomb that takes a chosen piece's tile at once, still unseen.</summary>
    private ElementNode Replace(ElementNode piece)
    {
        // The bomb's type is read from the piece's own element, so it must be set there before
        // this call. The old view stays visible until Reveal switches it off.
        var bomb = board.AddLooseView(ElementFactory.Create(new ElementBomb(piece.Element.BombType, piece.Element))!, piece.Position2D);
        board.PutIn(bomb, MatchStatus.None);
        bomb.Active = false;
        return bomb;
    }

    private void Transform(ElementNode piece, float lightAt, float shrinkDelay, float revealDelay)
    {
        var bomb = Replace(piece);
        After(lightAt)
            .Call(() => board.AnimationController.PlayBoosterLightParticles(bomb))
            .Wait(shrinkDelay)
            .Call(() => piece.Entity.ScaleTo(0.5f, 0.2f).Eased(Ease.Linear))
            .Wait(revealDelay)
            .Call(() => Reveal(bomb, piece));
    }

    private void Reveal(ElementNode bomb, ElementNode piece)
    {
        piece.Active = false;
        bomb.Active = true;
        bomb.RunBombCombineAction();
        board.PlayTCCollectNode(piece);
        SoundManager.PlayEffect(SoundEffect.EffectCreation);

        TileDirection[] sides = [TileDirection.Up, TileDirection.Down, TileDirection.Left, TileDirection.Right];
        // Neighbours that are missing or not normal pieces are dropped by OfType, so only normal
        // pieces have their hints checked again.
        board.CheckNormalElementHint([.. sides.Select(side => board.ElementLayer.GetElementAt(bomb.Element.TilePos.Neighbor(side))).OfType<ElementNormalNode>()]);
        if (bomb is ElementBombNode formed)
            board.CheckBombHints(formed);
    }

    private void ConsumeStreakWinBooster()
    {
        var bringer = board.StreakWinSkeleton;
        bringer.Active = true;
        bringer.SetSkin($"{(int)Streak.StreakTempType}");
        bringer.Play("FlyIn");
        bringer.AddAnimation("Idle");
        // 1.133 seconds falls just after the first gift lands, at 0.83 + 0.3 = 1.13.
        After(StreakLeaves).Call(() => bringer.AddAnimation("FlyOut"));

        foreach (var (index, piece) in MatchMatrixBooster.CheckStreakWinBooster(board, StreakRewards).Index())
        {
            var bomb = Replace(piece);
            bomb.SortingLayerName = Layers.Animation;
            var tilt = bomb.Element.BombType is BombType.Row or BombType.Col ? LineBombTilt : 0;
            // Runs after Throw's own last step, so the bomb is already upright and rid of its
            // trail when it is revealed.
            Throw(bomb, piece.Position2D, StreakFlight + 0.01f * index, LandingBombScale, tilt).Call(() =>
            {
                bomb.Entity.Get<SortingGroup>()?.Remove();
                board.AnimationController.PlayCombineParticles(bomb);
                Reveal(bomb, piece);
            });
        }

        if (!StreakRewards.Any(reward => reward.BoosterID == BoosterID.Step))
            return;

        // The data gains its move now, while AddMovesOne fires only when the gift lands, about
        // 1.14 seconds later. One move is added however many Step rewards there are.
        Play.AddMoves(1);
        Throw(board.MoveSteps, board.GetMovePos(), StreakFlight + 0.01f, endScale: 1).Call(() =>
        {
            board.MoveSteps.Active = false;
            board.AddMovesOne.Invoke();
        });
    }

    /// <summary>The streak's character throws a gift: it swells, arcs to its place and settles to <paramref name="endScale"/>.</summary>
    private Sequence Throw(TLNode gift, Vector2 target, float seconds, float endScale, float tilt = 0)
    {
        var trail = board.AnimationLayer.StarFlyingNode();
        trail.Entity.SetParent(gift.Entity);
        trail.Entity.MoveToFirstSibling();
        // The gift is moved to the thrower here, so its target has to be worked out before the
        // call, as both callers do.
        gift.Position2D = board.StreakWinSkeleton.Position2D;
        (gift.Scale, gift.Entity.LocalAngle) = (ThrownScale, tilt);
        // Returned unfinished, so that the caller can append what happens on landing. The scaling
        // starts with the jump and ends 0.02 seconds before it: 0.28 of a flight of 0.3.
        return After(StreakThrow)
            .Call(() => gift.Active = true)
            .Append(gift.Entity.JumpTo(target.WithZ(), JumpHeight, seconds))
            .Join(gift.Entity.ScaleTo(endScale, seconds - ScaleLead).Eased(Ease.Linear))
            .Call(() =>
            {
                gift.Entity.LocalAngle = 0;
                trail.Entity.Destroy();
            });
    }
}
