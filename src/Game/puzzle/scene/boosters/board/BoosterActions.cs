/*
 * Carries out the selected booster on the tapped cell. ConsumeBooster checks the cell, and the
 * method it picks gathers its targets through MatchMatrixBooster, starts its animation and returns
 * a sequence whose later steps do the clearing; a null sequence means that nothing happened and
 * nothing is spent. The board stays locked until that sequence ends, but ConsumeBoosterEvent fires
 * at once, so the booster is paid for before the pieces are hit. OnShowBoosterLayer and
 * HideBoosterLayer only change how the board is sorted.
 */
namespace Game.Puzzle;

/// <summary>What the four in-level boosters do to the tile that they are used on. None of them costs a move.</summary>
public sealed class BoosterActions(TilePageLayer board)
{
    private const float HammerShakeDelay = 0.08f;
    private const float CrossHammerLock = 1.33f;
    private const float ShuffleSeconds = 1.1f;
    private const float HatDelay = 0.66f;
    private const float HatLock = 2;

    private static readonly Vector2 HatPosition = new(7.8f, -3.861f);

    private TilePage Page => board.TilePage;

    private AnimationLayer Animations => board.AnimationLayer;

    /// <summary>Uses the selected booster on a cell. One that cannot act there stays selected, and the scene says why.</summary>
    public void ConsumeBooster(TilePos cell)
    {
        if (Page.GetTileAt(cell) is null)
        {
            board.CancelBoosterEvent.Invoke();
            return;
        }

        var view = board.ElementLayer.GetElementAt(cell);
        var cover = Page.GetCoverAt(cell);
        // The "or" belongs to the pattern, so a free piece is a normal, unlocked one with no cover
        // or just a bubble, and no curtain over it.
        var isFreePiece = view?.Element is { IsNormal: true, IsLock: false } && cover is null or { Type: CoverType.Bubble } && !Page.IsCurtain(cell);
        var selected = board.PuzzleData.SelectBoosterID;
        // The chosen method runs inside this switch, so a result that is not null means its
        // animation has already begun. A curtain refuses every booster. The hammer judges a cell
        // by its piece if it has one, and by its cover only when there is none.
        var action = Page.IsCurtain(cell) ? null : selected switch
        {
            BoosterID.Hammer when (view is null ? cover is { Type: not CoverType.Bubble } : CanHammer(view.Element)) => Hammer(view, cell),
            BoosterID.CrossHammer when view is not null || cover is not null => CrossHammer(view, cell),
            BoosterID.Dice when isFreePiece => Dice(),
            BoosterID.Bucket when isFreePiece => MagicHat(view!),
            _ => null,
        };
        if (action is null)
        {
            // A dice that finds nothing to shuffle is not the tile's fault: it stays in hand without a word.
            if (selected != BoosterID.Dice || !isFreePiece)
                board.TipBoosterEvent.Invoke();
            return;
        }

        // Lock and Unlock must be paired with the same argument. The unlock is appended to the
        // sequence, so any wait at the end of an action also lengthens the lock.
        board.Lock(isRainbow: false);
        action.Call(() => board.Unlock(isRainbow: false));
        board.ConsumeBoosterEvent.Invoke();
    }

    /// <summary>Lifts the board above the dimmed screen.</summary>
    public void OnShowBoosterLayer() => Lift(true);

    public void HideBoosterLayer() => Lift(false);

    private static void Thump(ElementNode? view)
    {
        if (view is { Element.IsNormal: true })
            SoundManager.PlayEffect(SoundEffect.PropHammer);
    }

    private void Lift(bool isUp)
    {
        // On a guide's board the sorting is left alone both ways, so neither showing nor hiding a
        // booster disturbs it.
        if (board.GuideCfg is not null)
            return;

        board.SortingGroup.SortingLayer = Layers.Top;
        board.SortingGroup.Enabled = isUp;
        board.TopCoverLayer?.ChangeTopCoverCurtainOrder(isUp);
    }

    private Sequence After(float seconds) => Tween.Sequence().For(board).Wait(seconds);

    /// <summary>
    /// Tells which pieces the hammer may hit. An ice box at level 2 is refused unless it is locked,
    /// a kite is accepted at level 2 but not at level 1, and a camera is accepted only until its
    /// goal is completed.
    /// </summary>
    private bool CanHammer(Element element) => element.Type switch
    {
        ElementType.Doll or ElementType.Rocket => element.IsLock,
        ElementType.IceBox => element.IsLock || element.Level != 2,
        ElementType.Car => element.IsClearLevel,
        ElementType.Kite => element.Level >= 2,
        ElementType.Camera => !board.PuzzleData.Goal.IsGoalCompleted(GoalID.Camera),
        _ => true,
    };

    private Sequence Hammer(ElementNode? view, TilePos cell)
    {
        var group = new MatchingGroup();
        MatchMatrixBooster.CheckHammer(board, group, cell);
        (view?.Element as ElementDeskLamp)?.SetMatchKey(cell.Key);
        // The view is null when the cell holds only a cover, hence the conditional calls here. The
        // marks are set now because the clear runs only after the animation's own length, which
        // HammerClearAni returns.
        view?.Element.MatchInfo.SetClearedTilePos(cell);
        view?.IsBooster = true;
        Animations.HammerLightAni(view, cell);
        return After(Animations.HammerClearAni(view, cell))
            .Call(() =>
            {
                Thump(view);
                board.ClearController.Clear(group);
                if (view?.Element.Type == ElementType.CryStal)
                    board.Turn.UpdateElementClear(group, view);
            })
            .Wait(HammerShakeDelay)
            .Call(board.DoBombShake);
    }

    private Sequence CrossHammer(ElementNode? view, TilePos cell)
    {
        var group = new MatchingGroup();
        MatchMatrixBooster.CheckCrossHammer(board, group, cell);
        // Counted before the clear is queued, and handed on once the group has been cleared.
        var treasure = board.TCCollectCount(group);
        Animations.CrossHammerLightAni(cell);
        return After(Animations.CrossHammerClearAni(cell))
            .Call(() =>
            {
                Thump(view);
                board.ClearController.Clear(group);
                board.DoBombShake();
                SoundManager.PlayEffect(SoundEffect.EffectClearRow);
                board.PlayTCCollectNode(cell, treasure);
            })
            .Wait(CrossHammerLock);
    }

    private Sequence? Dice()
    {
        // Checked before anything is shown: with no views to shuffle, null goes back and the dice
        // stays in hand.
        if (MatchMatrixBooster.CheckDice(board) is not { Count: > 0 } views)
            return null;

        // The shade runs on a sequence of its own, 0.16 + 1.7 + 0.08 = 1.94 seconds, which the
        // board's lock does not wait for.
        var shade = Animations.DiceShadowAni();
        Tween.Sequence().For(shade)
            .Append(shade.DOFade(0.12f, 0.16f).Eased(Ease.OutSine))
            .Wait(1.7f)
            .Append(shade.DOFade(0, 0.08f).Eased(Ease.Linear))
            .Call(shade.Entity.Destroy);
        SoundManager.PlayEffect(SoundEffect.PropDice);
        return After(Animations.DiceAni())
            .Call(() => views.ForEach(SlideHome))
            .Wait(ShuffleSeconds)
            .Call(() => board.CheckNormalElementHint(views));
    }

    private void SlideHome(ElementNode view)
    {
        // Only the view travels here: its goal is read from the element's TilePos, so the new
        // places must be set before this runs. The raised layer lasts until the move completes,
        // and the reorder comes halfway, at 0.55 seconds.
        view.SortingLayerName = Layers.SpecialEle;
        view.Entity.MoveTo(Page.GetTilePosition(view.Element.TilePos), ShuffleSeconds).Eased(board.AnimationLayer.MoveAnimation)
            .OnComplete(() => view.SortingLayerName = Layers.Default);
        After(ShuffleSeconds / 2).Call(view.ReOrder);
    }

    private Sequence MagicHat(ElementNode tapped)
    {
        var (pieces, neighbours) = (new MatchingGroup(), new MatchingGroup());
        MatchMatrixBooster.CheckMagicHat(board, pieces, neighbours, tapped);
        var hat = Animations.MagicBucketAni(HatPosition);
        SoundManager.PlayEffect(SoundEffect.PropBucket);
        // The flag stays up for 0.66 + 2 = 2.66 seconds and drops in the step just before the
        // unlock that ConsumeBooster appends.
        board.IsUseMagicHat = true;
        return After(HatDelay)
            .Call(() =>
            {
                board.ClearController.ClearBucketNormal(pieces, hat);
                board.ClearController.Clear(neighbours);
                board.PlayTCCollectNode(tapped);
            })
            .Wait(HatLock)
            .Call(() => board.IsUseMagicHat = false);
    }
}
