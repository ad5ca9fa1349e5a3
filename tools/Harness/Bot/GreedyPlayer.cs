namespace Harness;

/// <summary>
/// Plays the tap that looks best right now: it works on the goals, makes bombs, and makes them side by side to combine them.
/// It looks no move ahead, uses no booster and draws no random number.
/// </summary>
public sealed class GreedyPlayer
{
    /// <summary>What a bomb on the board is expected to do later, as a multiple of the best single hit.</summary>
    private static readonly Dictionary<BombType, float> Promise = new()
    {
        [BombType.None] = 0,
        [BombType.Single] = 1.2f,
        [BombType.Row] = 1.8f,
        [BombType.Col] = 1.8f,
        [BombType.Area] = 2.8f,
        [BombType.Rainbow] = 3.5f,
    };

    private const int AreaReach = 2;
    private const float PairBonus = 3;

    /// <summary>A bomb that is fired alone can no longer be combined.</summary>
    private const float Thrift = 0.35f;

    private readonly TilePage _page;
    private readonly BoardWorth _worth;

    private GreedyPlayer(TilePageLayer board) => (_page, _worth) = (board.TilePage, new BoardWorth(board));

    /// <summary>The cell to tap on a board at rest; null when it offers no move.</summary>
    public static TilePos? Choose(TilePageLayer board)
    {
        var player = new GreedyPlayer(board);
        var taps = board.TilePage.MatchHintGroup?.MatchHints.SelectMany(player.Taps).ToList();
        return taps is [_, ..] ? taps.MaxBy(tap => tap.Score).Cell : null;
    }

    private IEnumerable<(TilePos Cell, float Score)> Taps(MatchHint move)
    {
        var pieces = move.MatchElements.Values;
        if (pieces.First() is { IsBomb: true } bomb)
            return [(bomb.TilePos, Fire(bomb))];

        var cleared = _worth.OfMatch(pieces);
        return move.HintBomb == BombType.None
            ? [(pieces.First().TilePos, cleared)]
            : pieces.Select(piece => (piece.TilePos, cleared + Build(move, piece.TilePos)));
    }

    private float Build(MatchHint group, TilePos tapped)
    {
        var rest = Landing(group, tapped);
        var hasPartner = _page.WindowCells.Any(cell => Math.Abs(cell.Col - rest.Col) <= 1
            && _page.GetElementAt(cell) is { IsBomb: true, IsLock: false }
            && (cell.Col == tapped.Col ? Between(cell, tapped).All(between => group.MatchElements.ContainsKey(between.Key)) : Landing(group, cell, tapped).Row == rest.Row));
        var reach = group.HintBomb is BombType.Single or BombType.Rainbow ? 0 : Blast([group.HintBomb], rest);
        return (Promise[group.HintBomb] + (hasPartner ? PairBonus : 0)) * _worth.Best + Thrift * reach;
    }

    private static IEnumerable<TilePos> Between(TilePos one, TilePos other) =>
        Enumerable.Range(Math.Min(one.Row, other.Row) + 1, Math.Abs(one.Row - other.Row) - 1).Select(row => one with { Row = row });

    /// <summary>Where the piece on a cell comes to rest once the group has gone.</summary>
    private static TilePos Landing(MatchHint group, TilePos cell, TilePos? tapped = null) =>
        cell with { Row = cell.Row + group.MatchElements.Values.Count(gone => gone.Col == cell.Col && gone.Row > cell.Row && gone.TilePos != tapped) };

    private float Fire(Element bomb)
    {
        List<Element> cluster = [.. MatchMatrixHint.CheckBombMatch(_page, bomb)?.MatchElements.Values ?? (IEnumerable<Element>)[bomb]];
        var kinds = cluster.ConvertAll(member => member.BombType);
        var ofColor = cluster.Find(member => member.BombType == BombType.Rainbow) is { } rainbow
            ? _page.Elements.Values.Where(piece => piece.IsNormal && piece.Color == rainbow.Color && !_page.IsHeld(piece.TilePos)).ToList()
            : null;
        var loads = kinds.FindAll(kind => kind is not (BombType.Single or BombType.Rainbow));
        var worth = ofColor switch
        {
            not null when kinds is [_] => _worth.OfMatch(ofColor),
            not null => _page.WindowCells.Sum(_worth.At),
            _ when kinds.Contains(BombType.Single) => Fly(bomb.TilePos, kinds.Count, loads),
            _ => Blast(loads, bomb.TilePos),
        };
        return kinds is [var only] ? Math.Max(worth - Thrift * Promise[only] * _worth.Best, Thrift * worth) : worth;
    }

    private float Fly(TilePos start, int bombs, List<BombType> loads) =>
        _page.WindowCells.Where(cell => cell.DistanceTo(start) <= 1).Sum(_worth.At)
        + (loads is [] ? (2 * bombs - 1) * _worth.Best : _worth.Best + Blast(loads, _page.WindowCells.MaxBy(_worth.At)));

    private float Blast(List<BombType> bombs, TilePos centre)
    {
        var areas = bombs.Count(kind => kind == BombType.Area);
        var (square, rows, cols) = (areas, bombs.Count - areas) switch
        {
            (0, 1) => bombs[0] == BombType.Row ? (-1, 0, -1) : (-1, -1, 0),
            (0, _) => (-1, 0, 0),
            (1, > 0) => (-1, 1, 1),
            (2, > 0) => (AreaReach + 1, 1, 1),
            _ => (AreaReach + Math.Min(areas, 3) - 1, -1, -1),
        };
        var worth = 0f;
        foreach (var cell in _page.WindowCells)
        {
            var (down, across) = (Math.Abs(cell.Row - centre.Row), Math.Abs(cell.Col - centre.Col));
            if (down <= rows || across <= cols || Math.Max(down, across) <= square)
                worth += _worth.At(cell);
        }

        return worth;
    }
}
