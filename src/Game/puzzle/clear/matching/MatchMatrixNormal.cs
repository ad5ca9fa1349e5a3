namespace Game.Puzzle;

/// <summary>Finds what a tap on a normal piece clears, and the bomb that it leaves.</summary>
public static class MatchMatrixNormal
{
    private const float TapClearDelay = 0.08f;

    /// <summary>The tapped piece's group, with the obstacles beside it. Null or empty when the tap clears nothing.</summary>
    public static MatchingGroup? CheckMatching(TilePageLayer board, ElementNode tapped)
    {
        if (tapped.IsDestroyed || !tapped.Element.Status.IsMatchable(includeMove: false) || CheckMatch(board, tapped, null) is not { } group)
            return null;

        if (group.NormalElementCount <= 1)
        {
            group.ClearNormalElements();
            return group;
        }

        foreach (var member in group.MatchedElements)
        {
            member.Element.MatchInfo.ClearDelay = TapClearDelay;
            board.NoteTreasure(tapped, member.Element);
        }

        var bomb = MatchHint.CombineBomb(group.NormalElementCount, tapped.MatchHint?.HintBomb ?? BombType.None);
        if (bomb != BombType.None)
            Combine(group, tapped, bomb);

        return group;
    }

    /// <summary>The cells that something may be put on: empty ones, and those with a free normal piece.</summary>
    public static List<TilePos> GetNormalList(TilePageLayer board) =>
    [
        .. from cell in board.TilePage.WindowCells
           where board.TileBGLayer.GetBGNodeAt(cell) is not null && !board.TilePage.IsHeld(cell)
           where board.ViewAt(cell) is not { } view || (view.Element.IsNormal && IsFree(view.Element))
           select cell,
    ];

    public static List<TilePos> GetNoEmptyList(TilePageLayer board, List<TilePos> cells) => cells.FindAll(cell => board.ViewAt(cell) is not null);

    /// <summary>Whether a blast could take the piece, or a sweep of the whole board is taking it, and it is not turning into a bomb.</summary>
    internal static bool IsFree(Element element) =>
        element is { IsClearable: true, IsLock: false, MatchInfo.IsTurningIntoBomb: false }
        && (element.Status.IsMatchable(includeMove: true) || element.MatchInfo.IsFullScreen);

    /// <summary>Grows the group depth first. Obstacles join it, but only normal pieces spread it.</summary>
    private static MatchingGroup? CheckMatch(TilePageLayer board, ElementNode view, MatchingGroup? group)
    {
        var piece = view.Element;
        if (!piece.IsNormal || piece.IsLock || board.TilePage.IsCurtain(piece.TilePos))
            return group;

        foreach (var side in TileConvert.Sides)
        {
            var cell = piece.TilePos.Neighbor(side);
            if (board.ViewAt(cell) is not { Element: { IsLock: false } other } neighbor || group?.CountCupBoard(neighbor) == true)
                continue;
            if (board.TileBGLayer.GetBGNodeAt(cell) is null || board.TilePage.IsHeld(cell))
                continue;
            if (!other.Status.IsMatchable(includeMove: false) || !NeighborHits.Accepts(other, piece))
                continue;

            if (group is null)
            {
                group = new MatchingGroup();
                group.Add(view);
                piece.MatchInfo.MatchType = MatchType.Normal;
            }

            NeighborHits.Join(group, neighbor, piece);
            other.MatchInfo.MatchType = MatchType.Normal;
            CheckMatch(board, neighbor, group);
        }

        return group;
    }

    private static void Combine(MatchingGroup group, ElementNode tapped, BombType bomb)
    {
        var plan = tapped.Element.MatchInfo;
        plan.CombineBomb = bomb;
        foreach (var member in group.MatchedElements)
        {
            member.Element.MatchInfo.SetCombineBombPos(tapped.Element.TilePos, tapped.Position2D);
            plan.CombineEffectElements.Add(member.Element);
        }
    }
}
