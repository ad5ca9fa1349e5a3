/*
 * Takes a stamp off the board and sends it to the stamp goal, whether it lay under the pieces or
 * was itself a piece. Both entry methods stop while a cover is left on one of the stamp's cells,
 * then take the view out of its layer and hand it to Collect with a way to work out the flight
 * time. Collect destroys the view, at once without a stamp goal, otherwise after landing.
 */
namespace Game.Puzzle;

/// <summary>Collects a stamp once the last grass over it is gone.</summary>
internal sealed class StampClear(ClearController clear)
{
    private const float TileStampFlight = 0.6f;
    private const float LandingPause = 0.1f;
    private const float FlyingScale = 0.4f;

    private TilePageLayer Board => clear.Board;

    /// <summary>A stamp that lies under the pieces.</summary>
    public void ClearStamp(TileStampCfg stamp)
    {
        var tiles = Board.TileBGLayer;
        if (tiles.GetTileStampNodeAt(stamp.TilePos) is not { } view || stamp.Cells.Any(cell => tiles.GetTileCoverNodeAt(cell) is not null))
            return;

        tiles.RemoveTileStampNode(view);
        Collect(view, view.ElementSprite, _ => TileStampFlight);
    }

    /// <summary>A stamp that stands on the board as a piece.</summary>
    public void ClearMine(ElementNode view)
    {
        // The cover test comes first, so a hit on a covered stamp never reaches TakeLevel.
        if (view.Element.Cells.Any(cell => Board.CoverAt(cell) is not null) || !clear.Hits.TakeLevel(view))
            return;

        clear.RemoveClearedElement(view, destroyElement: false);
        clear.RemoveClearingElement(view);
        Collect(view, view.ElementSprite, view.RunNormalMoveAction);
    }

    private void Collect(TLNode view, TLSprite? picture, Func<Vector2, float> flightTimeTo)
    {
        if (!clear.Goal.HasGoal(GoalID.Stamp))
        {
            view.Entity.Destroy();
            return;
        }

        var target = Board.GoalNodePos(GoalID.Stamp);
        var seconds = flightTimeTo(target);
        clear.Effects.PlayCollectAnimation(view, target, seconds);
        view.SortingLayerName = PuzzleLayerOrder.TopCoverLayer;
        picture?.Scale = FlyingScale;
        // For a tile stamp, the goal counts at 0.6 + 0.1 = 0.7 s.
        clear.Fly(view, seconds + LandingPause, () =>
        {
            clear.CountGoal(GoalID.Stamp);
            view.Entity.Destroy();
        });
    }
}
