/*
 * Handles three obstacles that each lower their level at a different moment. A cupboard loses its
 * levels before anything is scheduled, a pumpkin at the hit, and a cup holder only at the finish.
 * The last two are marked as clearing first, and ShowLevelLost releases them again.
 */
namespace Game.Puzzle;

/// <summary>The large obstacles that keep their own books: cupboards and cup holders give up their load, pumpkins shrink.</summary>
internal sealed class StoreHits(ClearController clear)
{
    /// <summary>Takes a level for each cell of the cupboard that the group reached.</summary>
    public void ClearCupBoardNode(ElementCupBoardNode view)
    {
        var cupBoard = (ElementCupBoard)view.Element;
        // Capped by what is left: three cells reached on a cupboard of level 2 take 2. The tally
        // is reset even if no level can be lowered, so the next group starts from nothing.
        var count = Math.Min(cupBoard.ClearCount, cupBoard.Level);
        cupBoard.ResetCleatCount();
        if (HitSteps.LowerLevel(cupBoard, count))
            clear.Hits.Schedule(view, () => Unload(view, count), () => clear.Hits.Finish(view));
    }

    /// <summary>Gives one cup. It takes no other hit until it has.</summary>
    public void ClearCupHodler(ElementCupHolderNode view)
    {
        var holder = view.Element;
        holder.SetMatchStatus(MatchStatus.Clearing);
        clear.Hits.Schedule(view, hit: null, finish: () =>
        {
            clear.CountGoal(GoalID.CupHolder);
            // The level is still the old one here. Level 2 drops to 1 and the holder stays, while
            // level 1 is removed without being lowered.
            if (holder.Level > 1)
                ShowLevelLost(view);
            else
                clear.RemoveClearedElement(view);
        });
    }

    public void ClearPumpkin(ElementPumpkinNode view)
    {
        view.Element.SetMatchStatus(MatchStatus.Clearing);
        clear.Hits.Schedule(view, () => ShowLevelLost(view), () =>
        {
            // The hit has already lowered the level, so 0 means that the last layer is gone.
            if (view.Element.Level > 0)
            {
                clear.Refill(view.Element);
                return;
            }

            clear.CountGoal(GoalID.Pumpkin);
            clear.RemoveClearedElement(view);
        });
    }

    private static void ShowLevelLost(ElementNode view)
    {
        view.Element.SetLevel(view.Element.Level - 1);
        view.UpdateElementSprite();
        HitSteps.Release(view.Element);
    }

    private void Unload(ElementCupBoardNode view, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Opening the door uses up a level but counts for no goal. The display level is read
            // anew in each pass, so one group can open the door and take load as well.
            if (view.DisplayLevel == ElementCupBoard.ShutLevel)
            {
                clear.Effects.PlayCupBoardDoorParticles(view);
            }
            else
            {
                clear.Effects.PlayCupBoardParticles(view, view.DisplayLevel);
                clear.CountGoal(GoalID.CupBoard);
            }

            view.ShowHit();
        }

        if (view.DisplayLevel > 0)
            return;

        clear.Effects.PlayCupBoardClearParticles(view);
        view.Active = false;
    }
}
