/*
 * Turns the unfinished goals of the level into one piece to hit. Each goal is searched in a way
 * that suits it: by covers, by dolls and rockets with what lies under them, or by the pieces that
 * count for it themselves. A search ranks its finds in tiers and takes a random piece from the
 * first tier that is not empty. Only when no open goal yields a piece do the curtain's goal and
 * then the general fallback get their turn.
 */
using static Game.Puzzle.ElementType;

namespace Game.Puzzle;

/// <summary>Picks one piece to hit: for an obstacle goal if it can, else for a colour goal, else for the curtain, else any.</summary>
internal sealed class SingleTargetSearch(TilePageLayer board, List<ElementNode> candidates)
{
    private TilePage Page => board.TilePage;

    private IEnumerable<ElementNode> Uncurtained => candidates.Where(view => !Page.IsCurtain(view.Element.TilePos));

    public ElementNode? Find()
    {
        // A lookup gives an empty sequence for a missing key, so a level without open goals of one
        // sort needs no check. Each group is then copied into a list, which the search uses up.
        var open = board.PuzzleData.Goal.GoalItems.Values.Where(goal => !goal.IsCompleted).ToLookup(goal => goal.IsNormalGoal);
        if ((ForAnyOf([.. open[false]], ForObstacleGoal) ?? ForAnyOf([.. open[true]], ForColorGoal)) is { } target)
            return target;

        if (candidates.Exists(view => Page.IsCurtain(view.Element.TilePos)))
        {
            if (board.TopCoverLayer?.GetCoverCurtainNode() is not { } curtain)
                return null;

            // A goal made on the spot from the curtain's ID and count lets the usual goal test
            // find the pieces that count for it.
            var wanted = new GoalItem(curtain.TopCover.GoalID, curtain.TopCover.Count);
            if (PickFromFirst(Uncurtained.Where(view => wanted.IsGoalID(view.Element))) is { } piece)
                return piece;
        }

        return PickFromFirst(Uncurtained.Where(view => !IsExitPiece(view)));
    }

    /// <summary>Tries the goals in random order. Planes come last, as they fly to the other goals by themselves.</summary>
    private static ElementNode? ForAnyOf(List<GoalItem> goals, Func<GoalItem, ElementNode?> search)
    {
        while (goals.Count > 0)
        {
            // Once only plane goals are left, the last in the list is taken. Removing each goal
            // that fails is what ends the loop.
            var goal = goals.FindAll(item => item.ID != GoalID.Plane) is [_, ..] others ? TLRandom.Pick(others) : goals[^1];
            if (search(goal) is { } target)
                return target;

            goals.Remove(goal);
        }

        return null;
    }

    private static ElementNode? PickFromFirst(params ReadOnlySpan<IEnumerable<ElementNode>> tiers)
    {
        // A tier is enumerated only if those before it were empty. A piece listed twice in its
        // tier is twice as likely to be picked.
        foreach (var tier in tiers)
        {
            if (tier.ToList() is [_, ..] views)
                return TLRandom.Pick(views);
        }

        return null;
    }

    private static bool IsExitPiece(ElementNode view) => view.Element.Type is Doll or Rocket;

    /// <summary>
    /// Dolls and rockets pass this test too, so a search that must not aim at them has to exclude
    /// them separately.
    /// </summary>
    private static bool IsObstacle(ElementNode view) => view.Element is { IsNormal: false, IsBomb: false };

    private ElementNode? ForObstacleGoal(GoalItem goal) => goal.ID switch
    {
        GoalID.Honey or GoalID.Bubble => ForCoverGoal(goal),
        GoalID.MoonStone or GoalID.Doll => ForExitGoal(goal),
        _ => ForOwnPieces(goal),
    };

    private ElementNode? ForCoverGoal(GoalItem goal)
    {
        var covered = Uncurtained
            .Where(view => Page.GetCoverAt(view.Element.TilePos) is { IsMatchEnable: true } || view is ElementFishNode { IsIdle: false })
            .ToList();
        // The goal's own pieces are not tried in this case, but only when there are covered pieces
        // and none fits a tier.
        if (covered.Count == 0)
            return null;

        // For a bubble goal, an ice box of level 2 or more is passed over, while a honey goal
        // accepts it.
        return PickFromFirst(
                covered.Where(view => IsObstacle(view) && !IsExitPiece(view))
                    .Where(view => goal.ID == GoalID.Honey || view.Element is not { Type: IceBox, Level: > 1 }),
                covered.Where(view => view.Element is { IsBomb: true, BombType: not BombType.Rainbow }),
                covered.Where(view => view.Element.IsNormal))
            ?? ForOwnPieces(goal);
    }

    /// <summary>What releases a doll or a rocket, or else what stands in the way of one.</summary>
    private ElementNode? ForExitGoal(GoalItem goal)
    {
        // Moon stones are considered only for their own goal, doll boxes for both goals that come
        // here.
        var moonStones = Uncurtained.Where(view => view.Element.Type == MoonStone && goal.ID == GoalID.MoonStone);
        if (PickFromFirst(moonStones, Uncurtained.Where(view => view.Element.Type == DollBox)) is { } holder)
            return holder;

        // Candidates repeat a large piece for each of its tiles, and without Distinct the tiles
        // below it would be collected once per repeat.
        var dolls = Uncurtained.Where(IsExitPiece).Distinct().ToList();
        if (dolls.Count == 0)
            return null;

        // Obstacles under wide pieces, then under small ones, come before any normal piece in the
        // way.
        var underWide = dolls.Where(doll => !doll.Element.IsSingleTile).SelectMany(Below).ToList();
        var underSmall = dolls.Where(doll => doll.Element.IsSingleTile).SelectMany(Below).ToList();
        return PickFromFirst(
                dolls.Where(doll => doll.Element.IsLock),
                underWide.Where(IsObstacle),
                underSmall.Where(IsObstacle),
                underWide.Where(view => view.Element.IsNormal),
                underSmall.Where(view => view.Element.IsNormal))
            ?? ForOwnPieces(goal);
    }

    private IEnumerable<ElementNode> Below(ElementNode doll)
    {
        // The walk starts on the doll's own row, so the doll itself turns up and has to be
        // filtered out. A curtained tile skips its whole row, including the tile to the right.
        for (var row = doll.Row; row <= Page.CurrentRowEnd; row++)
        {
            var cell = new TilePos(row, doll.Col);
            if (Page.IsCurtain(cell))
                continue;

            var under = MatchMatrixTarget.GetTargetElementNode(board, cell);
            if (under is { Element: not { Type: IceBox, Level: 2 } } && !IsExitPiece(under))
                yield return under;

            var beside = MatchMatrixTarget.GetTargetElementNode(board, cell.Neighbor(TileDirection.Right));
            if (doll.Element.Width > 1 && beside is { Element.Type: not Doll })
                yield return beside;
        }
    }

    /// <summary>
    /// This starts from all candidates because normal pieces and bombs may be curtained here, while
    /// obstacles may not. An unlocked ice box qualifies only below level 2, a kite only from level
    /// 2 up.
    /// </summary>
    private ElementNode? ForOwnPieces(GoalItem goal) => PickHardest(candidates
        .Where(view => goal.IsGoalID(view.Element) && !IsExitPiece(view))
        .Where(view => view.Element is not ({ Type: IceBox, Level: >= 2, IsLock: false } or { Type: Kite, Level: < 2 }))
        .Where(view => !IsObstacle(view) || !Page.IsCurtain(view.Element.TilePos)));

    /// <summary>
    /// A curtained piece qualifies only if it is locked or covered.
    /// </summary>
    private ElementNode? ForColorGoal(GoalItem goal) => PickHardest(candidates
        .Where(view => goal.IsGoalID(view.Element))
        .Where(view => view.Element.IsLock || IsCovered(view) || !Page.IsCurtain(view.Element.TilePos)));

    /// <summary>Prefers what a tap cannot get at: locked pieces, then covered ones.</summary>
    private ElementNode? PickHardest(IEnumerable<ElementNode> views) =>
        PickFromFirst(views.Where(view => view.Element.IsLock), views.Where(IsCovered), views);

    private bool IsCovered(ElementNode view) => Page.GetCoverAt(view.Element.TilePos) is not null;
}
