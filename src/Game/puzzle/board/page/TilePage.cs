using System.Collections.Immutable;

namespace Game.Puzzle;

/// <summary>
/// The board in play: its tiles and what stands on them, by cell. A block is entered under every cell that it covers.
/// It knows nothing of views.
/// </summary>
public sealed class TilePage
{
    // A layout that cannot form a move is left to the first refill and the reshuffle.
    private const int MaxDeals = 200;

    private readonly Dictionary<int, TileData> _tiles;
    private readonly Dictionary<int, Element> _elements = [];
    private readonly Dictionary<int, Cover> _covers = [];
    private readonly Dictionary<int, TopCoverCurtain> _topCovers = [];
    private readonly ElementSupply _supply;

    public TilePage(TilePageCfg pageCfg, LevelCfg levelCfg)
    {
        TilePageCfg = pageCfg;
        LevelCfg = levelCfg;
        CurrentRowEnd = Math.Min(RowBegin + LevelConstant.MaxTileRowNumOneScreen - 1, RowEnd);
        CurrentColEnd = Math.Min(ColBegin + LevelConstant.MaxTileColNumOneScreen - 1, ColEnd);
        WindowCells =
        [
            .. from row in Enumerable.Range(CurrentRowBegin, CurrentRowEnd - CurrentRowBegin + 1)
               from col in Enumerable.Range(CurrentColBegin, CurrentColEnd - CurrentColBegin + 1)
               select new TilePos(row, col),
        ];
        _tiles = pageCfg.TileCfgs.Values.ToDictionary(tile => tile.Key, tile => new TileData(tile));
        _supply = new ElementSupply(this);

        LayCovers();
        HangCurtains();
        LayTileElements();
        Deal();
        for (var deals = 1; !CheckMatchEnable() && deals < MaxDeals; deals++)
            Deal();
    }

    public LevelCfg LevelCfg { get; }

    public TilePageCfg TilePageCfg { get; }

    public IReadOnlyDictionary<int, TileData> Tiles => _tiles;

    public IReadOnlyDictionary<int, Element> Elements => _elements;

    public IReadOnlyDictionary<int, Cover> Covers => _covers;

    public IReadOnlyDictionary<int, TopCoverCurtain> TopCovers => _topCovers;

    /// <summary>The moves that the last <see cref="CheckMatchEnable"/> found.</summary>
    public MatchHintGroup? MatchHintGroup { get; private set; }

    public bool IsEmpty => TilePageCfg.IsEmpty;

    public int RowBegin => TilePageCfg.RowBegin;

    public int RowEnd => TilePageCfg.RowEnd;

    public int ColBegin => TilePageCfg.ColBegin;

    public int ColEnd => TilePageCfg.ColEnd;

    public int TotalRowNum => RowEnd - RowBegin + 1;

    public int TotalColNum => ColEnd - ColBegin + 1;

    public int CurrentRowBegin => RowBegin;

    public int CurrentRowEnd { get; }

    public int CurrentColBegin => ColBegin;

    public int CurrentColEnd { get; }

    /// <summary>Every cell of the visible window, holes included, in reading order.</summary>
    public ImmutableArray<TilePos> WindowCells { get; }

    /// <summary>The board's size with its margins, which is the content size of every board layer.</summary>
    public Vector2 Size => new(
        TotalColNum * LevelConstant.TileSize + 2 * LevelConstant.TileBorder,
        TotalRowNum * LevelConstant.TileSize + LevelConstant.TileBorder + LevelConstant.TileBorderTop);

    /// <summary>The centre of a cell in board space.</summary>
    public Vector2 GetTilePosition(TilePos pos) => TilePos.GetTilePosition(pos.Row, pos.Col, Size);

    public TileData? GetTileAt(TilePos pos) => _tiles.GetValueOrDefault(pos.Key);

    public TileData? GetTileAt(int row, int col) => GetTileAt(new TilePos(row, col));

    /// <summary>Whether the cell lies in the visible window; a hole there does too.</summary>
    public bool IsTileActive(TilePos pos) => IsTileActive(pos.Row, pos.Col);

    public bool IsTileActive(int row, int col) =>
        row >= CurrentRowBegin && row <= CurrentRowEnd && col >= CurrentColBegin && col <= CurrentColEnd;

    public Element? GetElementAt(TilePos pos) => _elements.GetValueOrDefault(pos.Key);

    public Element? GetElementAt(int row, int col) => GetElementAt(new TilePos(row, col));

    public void SetElement(Element element) => _elements.SetCells(element, element);

    /// <summary>Empties the cells of <paramref name="element"/>, whatever stands there now.</summary>
    public void RemoveElement(Element element) => _elements.RemoveCells(element);

    public void RemoveElementKey(TilePos pos) => _elements.Remove(pos.Key);

    public void MoveElement(Element element, TileData toTile)
    {
        RemoveElement(element);
        element.SetTilePos(toTile.TilePos);
        SetElement(element);
    }

    public bool HasElement(ElementType type) => _elements.Values.Any(element => element.Type == type);

    public Cover? GetCoverAt(TilePos pos) => _covers.GetValueOrDefault(pos.Key);

    public Cover? GetCoverAt(int row, int col) => GetCoverAt(new TilePos(row, col));

    public void SetCover(Cover cover) => _covers.SetCells(cover, cover);

    public void RemoveCover(Cover cover) => _covers.RemoveCells(cover);

    /// <summary>Whether the board has covers, or something that makes them.</summary>
    public bool HasCoverElement() =>
        _covers.Count > 0 || HasElement(ElementType.Washer) || HasElement(ElementType.LeafBuilder) || HasElement(ElementType.Fish);

    public TopCoverCurtain? GetTopCoverAt(TilePos pos) => _topCovers.GetValueOrDefault(pos.Key);

    public TopCoverCurtain? GetTopCoverAt(int row, int col) => GetTopCoverAt(new TilePos(row, col));

    public void RemoveTopCover(TopCoverCurtain curtain) => _topCovers.RemoveCells(curtain);

    public bool IsCurtain(TilePos pos) => _topCovers.ContainsKey(pos.Key);

    public bool IsGrass(TilePos pos) => GetCoverAt(pos) is { Type: CoverType.Grass };

    /// <summary>Whether grass or a curtain keeps pieces from falling through the cell.</summary>
    public bool IsCoveredImmovable(TilePos pos) => IsCurtain(pos) || IsGrass(pos);

    /// <summary>Whether honey, grass or a curtain keeps the cell out of every move.</summary>
    public bool IsHeld(TilePos pos) => IsCurtain(pos) || GetCoverAt(pos) is { IsLock: true };

    /// <summary>The next piece to drop in at an entry tile. It is not on the board yet.</summary>
    public Element CreateElementAt(TileData tile) => _supply.Refill(tile);

    /// <summary>This board's copy of a refill rule.</summary>
    public EnterRuleCfg? GetEnterRuleCfg(int id) => _supply.GetRule(id);

    /// <summary>Whether the player has a move. The moves found are kept in <see cref="MatchHintGroup"/>.</summary>
    public bool CheckMatchEnable()
    {
        MatchHintGroup = MatchMatrixHint.CheckMatchHint(this);
        return MatchHintGroup is { IsEmpty: false };
    }

    private void Deal()
    {
        _elements.Clear();
        foreach (var cfg in TilePageCfg.ElementCfgs.Values)
        {
            if (cfg.Type != ElementType.None && !_elements.ContainsKey(cfg.Key))
                SetElement(_supply.Deal(cfg));
        }
    }

    // A cover without a hit left would have nothing to show.
    private void LayCovers()
    {
        foreach (var (key, cfg) in TilePageCfg.CoverCfgs)
        {
            if (!cfg.IsEmpty && cfg.Level > 0 && (cfg.IsSingleTile || !_covers.ContainsKey(key)))
                SetCover(new Cover(cfg));
        }
    }

    private void HangCurtains()
    {
        foreach (var (key, cfg) in TilePageCfg.TopCoverCfgs)
        {
            if (cfg.IsEmpty || cfg.GoalItems.Count == 0 || (!cfg.IsSingleTile && _topCovers.ContainsKey(key)))
                continue;

            var isTopTile = Enumerable.Range(cfg.Col, Math.Max(cfg.Width, 1)).All(col => GetTileAt(cfg.Row - 1, col) is null);
            _topCovers.SetCells(cfg, new TopCoverCurtain(cfg) { IsTopTile = isTopTile });
        }
    }

    private void LayTileElements()
    {
        foreach (var (key, cfg) in TilePageCfg.TileElementCfgs)
        {
            if (cfg.TileCoverCfg is { Level: > 0 } cover)
                _tiles[key].TileCover = new TileCover(cover);
            foreach (var cell in cfg.TileStampCfg?.Cells ?? [])
                GetTileAt(cell)?.TileStampCfg = cfg.TileStampCfg;
        }
    }
}
