namespace Game.Puzzle;

/// <summary>Turns a booster into what it does on the board: what it hits, shuffles or makes a bomb of.</summary>
public static class MatchMatrixBooster
{
    private const int MaxShuffles = 100;

    /// <summary>The resting normal pieces that a booster's bomb may replace.</summary>
    public static List<ElementNode> GetNormalList(TilePageLayer board) =>
        [.. board.UncoveredNormals().Where(view => !view.Element.IsLock && view.Element.Status.IsMatchable(includeMove: false))];

    /// <summary>Picks a piece for each booster taken into the level, and marks it with the bomb to become.</summary>
    public static List<ElementNode> CheckPrecutBooster(TilePageLayer board, IReadOnlyDictionary<UseBoosterStatus, List<BoosterID>> boosters) =>
        PlaceBombs(board, GetNormalList(board), boosters.Values.SelectMany(ids => ids).Select(BoosterConstant.GetBombTypeWithBoosterID));

    /// <summary>The same for the rewards of a win streak.</summary>
    public static List<ElementNode> CheckStreakWinBooster(TilePageLayer board, IEnumerable<RewardCfg> rewards) => PlaceBombs(
        board,
        GetNormalList(board),
        rewards.Select(reward => (BoosterID)reward.SubType).Where(id => id != BoosterID.Step).Select(BoosterConstant.GetBombTypeWithBoosterID));

    /// <summary>The same for the bombs of a continue, which may also take locked and falling pieces.</summary>
    public static List<ElementNode> CheckPlayOnBooster(TilePageLayer board, IEnumerable<BombType> bombs) =>
        PlaceBombs(board, [.. board.UncoveredNormals().Where(view => view.Element.Status.IsMatchable(includeMove: true))], bombs);

    public static void CheckHammer(TilePageLayer board, MatchingGroup group, TilePos pos)
    {
        if (board.ViewAt(pos) is { } view)
        {
            view.Element.MatchInfo.ClearDelay = AnimationConstant.BombSingleNormalMatchDelay;
            group.Add(view);
            board.NoteTreasure(view, view.Element);
        }
        else if (board.CoverAt(pos) is { Cover.IsLock: true } cover)
        {
            cover.Cover.MatchInfo.ClearDelay = AnimationConstant.BombSingleNormalMatchDelay;
            group.AddEmptyCover(cover);
        }
    }

    /// <summary>Takes the row and the column of a tile, and <paramref name="side"/> more on either side of each.</summary>
    public static void CheckCrossHammer(TilePageLayer board, MatchingGroup group, TilePos pos, int side = 0) =>
        new CrossHammerReach(board, group, pos).Take(side);

    /// <summary>Shuffles the pieces that show no bomb icon, and returns their views, which the caller moves.</summary>
    public static List<ElementNode> CheckDice(TilePageLayer board)
    {
        List<ElementNode> views =
            [.. board.UncoveredNormals().Where(view => !view.Element.IsLock && view.MatchHint?.HintBomb is null or BombType.None)];
        Shuffle(board, views);
        return views;
    }

    /// <summary>Deals the pieces anew over their own cells until the board has a move. False when it never had.</summary>
    public static bool Shuffle(TilePageLayer board, List<ElementNode> views)
    {
        var cells = views.ConvertAll(view => view.Element.TilePos);
        for (var attempt = 0; attempt < MaxShuffles; attempt++)
        {
            RefreshList(views);
            Arrange(board, views, cells);
            if (board.TilePage.CheckMatchEnable())
                return true;
        }

        return false;
    }

    /// <summary>Gives each piece the cell of the same index.</summary>
    internal static void Arrange(TilePageLayer board, List<ElementNode> views, List<TilePos> cells)
    {
        foreach (var (view, cell) in views.Zip(cells))
        {
            view.Element.SetTilePos(cell);
            board.TilePage.SetElement(view.Element);
            board.ElementLayer.SetElementNode(view);
        }
    }

    /// <summary>Shuffles in place, though not evenly: two entries always swap.</summary>
    public static void RefreshList<T>(List<T> items)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var other = TLRandom.RandomInt(0, items.Count - 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    /// <summary>Takes every free piece of the tapped colour, in random order, and apart from them the obstacles beside them.</summary>
    public static void CheckMagicHat(TilePageLayer board, MatchingGroup normalGroup, MatchingGroup elementGroup, ElementNode tapped)
    {
        var pieces = board.UncoveredNormals()
            .Where(view => view.Element.Color == tapped.Element.Color)
            .Where(view => !view.Element.IsLock && view.Element.Status.IsMatchable(includeMove: true))
            .ToList();
        pieces.ForEach(view => board.NoteTreasure(tapped, view.Element));
        while (pieces.Count > 0)
        {
            var view = TakeRandom(pieces);
            normalGroup.Add(view);
            view.Element.MatchInfo.MatchDelay = 0;
            NeighborHits.Add(board, elementGroup, view.Element, includeLocked: true);
        }
    }

    private static List<ElementNode> PlaceBombs(TilePageLayer board, List<ElementNode> candidates, IEnumerable<BombType> bombs)
    {
        List<ElementNode> chosen = [];
        foreach (var bomb in bombs.Take(candidates.Count))
        {
            var view = TakeRandom(candidates);
            view.Element.SetBombType(bomb);
            board.NoteTreasure(view, view.Element);
            chosen.Add(view);
        }

        return chosen;
    }

    private static ElementNode TakeRandom(List<ElementNode> views)
    {
        var view = TLRandom.Pick(views);
        views.Remove(view);
        return view;
    }
}
