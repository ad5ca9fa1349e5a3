/*
 * Wears down covers in two stages: the model loses its level at once, and the view follows when
 * the hit is due. For honey and grass, Hits.Schedule is given a ShowHit, which updates the
 * picture, and a Finish, which resets the match state and removes a cover that shows level 0.
 * Bubbles run on a timeline of their own in ClearBubble. A cover whose level reaches 0 is
 * registered with AddCollectElement and must be taken off again when it is removed. Grass that
 * goes may free a stamp, which is passed to StampClear.
 */
namespace Game.Puzzle;

/// <summary>Hits what lies over and under the pieces: bubbles, honey and grass.</summary>
public sealed class CoverClear(ClearController clear)
{
    private readonly StampClear _stamps = new(clear);

    private TilePageLayer Board => clear.Board;

    /// <summary>A piece is being cleared: bursts its bubble and, in a match, hits the honey and grass beside it.</summary>
    public void ClearCover(ElementNode view)
    {
        var element = view.Element;
        if (IsRestingPiece(element) && Board.CoverAt(element.TilePos) is CoverBubbleNode bubble)
            ClearBubble(view, bubble);
        // Only normal pieces cleared by a match reach their neighbours; bombs, and pieces cleared
        // otherwise, stop at their own bubble.
        if (element is { IsNormal: true, MatchInfo.IsMatchClear: true })
            CheckCoverDiffuse(view);
    }

    /// <summary>A piece is being cleared: wears down the grass under it.</summary>
    public void ClearTileCover(ElementNode view)
    {
        var element = view.Element;
        if (!IsRestingPiece(element) || Board.TileBGLayer.GetTileCoverNodeAt(element.TilePos) is not { } grass)
            return;
        // Grass with no level left is passed over, so the level cannot fall below 0.
        if (grass.TileCover is not { Type: TileCoverType.Grass, IsMatchEnable: true, Level: > 0 } cover)
            return;

        cover.SetLevel(cover.Level - 1);
        cover.SetMatchStatus();
        // From level 2 the grass drops to 1 and stays; from level 1 it drops to 0 and is
        // registered until Finish removes it.
        if (cover.Level == 0)
            clear.AddCollectElement(grass);

        clear.Hits.Schedule(element.MatchInfo, () => ShowHit(grass), () => Finish(grass, element));
    }

    /// <summary>Hits the honey and grass on the four sides of a piece.</summary>
    public void CheckCoverDiffuse(ElementNode view)
    {
        foreach (var side in TileConvert.Sides)
        {
            if (Board.CoverAt(view.Element.TilePos.Neighbor(side)) is { } cover)
                Hit(cover, view.Element);
        }
    }

    /// <summary>Takes one level off honey or grass.</summary>
    /// <param name="cause">The piece whose delays time the hit; without one, the cover's own do.</param>
    public void Hit(CoverNode view, Element? cause = null)
    {
        // TakeLevel changes the cover, so it must come last in this test: a cover that is not
        // locked keeps its level.
        if (!view.Cover.IsLock || !TakeLevel(view.Cover))
            return;
        if (view.Cover.Level == 0)
            clear.AddCollectElement(view);

        clear.Hits.Schedule(cause?.MatchInfo ?? view.Cover.MatchInfo, () => ShowHit(view), () => Finish(view, cause));
    }

    /// <summary>Bursts a bubble, whatever its level, together with the piece inside.</summary>
    public void ClearBubble(ElementNode view, CoverNode bubble)
    {
        if (!TakeLevel(bubble.Cover))
            return;

        // Held in a local, because the last step of the timeline clears this same plan after the
        // bubble is removed.
        var timing = view.Element.MatchInfo;
        // A normal piece plays its own clearing, and the bubble's removal waits for those seconds
        // too; a bomb adds none.
        var linger = view.Element.IsNormal ? view.RunNormalClearNoAction() : 0;
        bubble.Cover.Status.MatchStatus = MatchStatus.Matching;
        clear.AddCollectElement(bubble);
        clear.After(timing.MatchDelay)
            .Call(() =>
            {
                clear.Effects.PlayBubbleParticles(bubble);
                clear.CountGoal(GoalID.Bubble);
                bubble.Active = false;
            })
            .Wait(linger + timing.ClearDelay)
            .Call(() => Remove(bubble))
            .Call(timing.Clear);
    }

    private static bool IsRestingPiece(Element element) =>
        element is { Type: ElementType.Normal or ElementType.Bomb, Status.MoveStatus: MoveStatus.None };

    /// <summary>
    /// False means that nothing was changed, and callers must then schedule nothing. After true the
    /// status stays set until Finish puts it back to None.
    /// </summary>
    private static bool TakeLevel(Cover cover)
    {
        if (!cover.IsMatchEnable || cover.Level < 1)
            return false;

        cover.SetLevel(cover.Level - 1);
        cover.SetMatchStatus();
        return true;
    }

    private void ShowHit(CoverNode view)
    {
        view.SetDisPlayLevel();
        view.UpdateSprite();
        // The goal is counted when the player sees the cover vanish, not when the model reached 0.
        if (view.DisplayLevel == 0)
        {
            clear.CountGoal(Goal.GetGoalID(view.Cover));
            view.Active = false;
        }

        if (view is not CoverHoneyNode honey)
            return;

        // Honey that is gone has no leaves left to shake, but its particles are played at each
        // level.
        if (honey.DisplayLevel > 0)
        {
            honey.SetLeafShake();
            honey.PlayLeafShake();
        }

        clear.Effects.PlayLeafClearParticles(honey.Row, honey.Col, honey.DisplayLevel);
    }

    private void Finish(CoverNode view, Element? cause)
    {
        view.Cover.MatchInfo.Clear();
        view.Cover.Status.MatchStatus = MatchStatus.None;
        cause?.MatchInfo.Clear();
        // Tests the level shown and not the model's, so a cover goes only after its last hit has
        // been displayed. The second test stops a later Finish from removing it twice.
        if (view.DisplayLevel > 0 || view.IsDestroyed)
            return;

        // Looked up before Remove, which ends by asking for a refill.
        var freed = Board.ViewAt(view.TilePos);
        Remove(view);
        if (view is CoverGrassNode && freed is { Element.Type: ElementType.Stamp })
            _stamps.ClearMine(freed);
        else if (view is CoverHoneyNode && cause is not null && freed is not null)
            Board.RenewHints([freed]);
    }

    /// <summary>
    /// The cover leaves the model and the layer before the refill is asked for, so that the refill
    /// finds the tile without it. Refill is given the model, as the view is destroyed by then.
    /// </summary>
    private void Remove(CoverNode view)
    {
        Board.TilePage.RemoveCover(view.Cover);
        Board.CoverLayer?.RemoveCoverNode(view);
        clear.RemoveCollectElement(view);
        view.Destory();
        clear.Refill(view.Cover);
    }

    private static void ShowHit(TileCoverNode view)
    {
        view.SetDisPlayLevel();
        view.UpdateSprite();
        view.Active = view.DisplayLevel > 0;
    }

    private void Finish(TileCoverNode view, Element cause)
    {
        view.TileCover.Status.MatchStatus = MatchStatus.None;
        // The piece's plan is cleared even if the grass stays, so this comes before the return
        // below.
        cause.MatchInfo.Clear();
        if (view.DisplayLevel > 0 || view.IsDestroyed)
            return;

        Board.TileBGLayer.RemoveTileCoverNode(view);
        clear.RemoveCollectElement(view);
        view.Destory();
        // Runs once this tile's grass is gone; a tile without a stamp ends here.
        if (Board.TilePage.GetTileAt(view.TilePos)?.TileStampCfg is { } stamp)
            _stamps.ClearStamp(stamp);
    }
}
