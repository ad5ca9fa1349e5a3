/*
 * Shortens a plank by a cell per hit, on a timeline from the match delay to the end of the slide.
 * The first step stores the freed cell, GiveUp clears it from the board shortly before the end,
 * and the landing repairs its column. The steps share that cell through a captured variable, so
 * their order matters.
 */
namespace Game.Puzzle;

/// <summary>Every hit draws a plank one cell into its saw. The last takes the saw as well.</summary>
internal sealed class WoodHits(ClearController clear)
{
    private const float ChipsDelay = 0.06f;

    private TilePageLayer Board => clear.Board;

    public void ClearWood(ElementWoodNode view)
    {
        var wood = (ElementWood)view.Element;
        if (!HitSteps.LowerLevel(wood))
            return;

        var start = wood.MatchInfo.MatchDelay;
        var end = start + view.MoveDuration();
        TilePos? freed = null;
        // A slide from 0.1 s to 0.4 s with a lead of 0.14 s gives up its cell at 0.26 s. A lead
        // longer than the slide is held at the start.
        clear.After(start)
            .Call(() =>
            {
                freed = wood.RemoveCount();
                view.UpdateElementSprite();
            })
            .Insert(start + ChipsDelay, () => SprayChips(view))
            .Insert(Math.Max(end - Lead(view), start), () => GiveUp(view, freed));
        // GiveUp has reduced the display count by now, so its last case, 2 or less, is 1 or less
        // here.
        clear.Fly(view, end, () =>
        {
            if (view.DisplayCount <= 1)
                view.Destory();
            Board.RepairController.RepairElementCol(freed?.Col ?? view.Col);
        });
    }

    /// <summary>How long before the end of its slide the plank gives up the cell.</summary>
    private static float Lead(ElementWoodNode view) => view switch
    {
        { Element.Direction: TileDirection.Up } => 0.22f,
        { DisplayCount: >= 3 } => 0.14f,
        _ => 0.02f,
    };

    private void SprayChips(ElementWoodNode view)
    {
        if (view.CheckFallPlayTime())
            clear.Effects.PlayWoodFallingParticles(view);
    }

    private void GiveUp(ElementWoodNode view, TilePos? freed)
    {
        if (view.DisplayCount > 2)
        {
            HitSteps.Release(view.Element);
        }
        else
        {
            clear.Effects.PlayWoodClearParticles(view);
            clear.CountGoal(GoalID.Wood);
            // The view is kept, as the landing step still reads it and destroys it then.
            clear.RemoveClearedElement(view, destroyElement: false);
            view.Active = false;
        }

        view.ReduceDisPlay();
        if (freed is not { } cell)
            return;

        Board.TilePage.RemoveElementKey(cell);
        Board.ElementLayer.RemoveElementNode(cell);
    }
}
