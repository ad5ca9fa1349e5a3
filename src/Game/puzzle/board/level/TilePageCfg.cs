namespace Game.Puzzle;

/// <summary>
/// A board as the level file lays it out. Each layer is an object of rows, and each row a text of cells between bars.
/// The maps are by cell key, in the order of the file.
/// </summary>
public sealed class TilePageCfg
{
    public const string CfgKeyTiles = "2";
    public const string CfgKeyElements = "3";
    public const string CfgKeyCovers = "4";
    public const string CfgKeyTopCovers = "5";
    public const string CfgKeyTileElements = "6";
    public const string CfgKeyConveyors = "7";

    private readonly OrderedDictionary<int, TileCfg> _tiles = [];
    private readonly OrderedDictionary<int, ElementCfg> _elements = [];
    private readonly OrderedDictionary<int, CoverCfg> _covers = [];
    private readonly OrderedDictionary<int, TopCoverCfg> _topCovers = [];
    private readonly OrderedDictionary<int, TileElementCfg> _tileElements = [];

    /// <summary>The default page: a full screen of random pieces under a row of entry tiles.</summary>
    public TilePageCfg()
    {
        RowEnd = LevelConstant.MaxTileRowNumOneScreen - 1;
        ColEnd = LevelConstant.MaxTileColNumOneScreen - 1;
        for (var row = 0; row <= RowEnd; row++)
        {
            for (var col = 0; col <= ColEnd; col++)
            {
                var pos = new TilePos(row, col);
                _tiles[pos.Key] = new TileCfg(row == 0 ? TileType.Enter : TileType.Normal, pos);
                _elements[pos.Key] = new ElementCfg(pos, ElementType.Normal);
            }
        }
    }

    public TilePageCfg(TLJsonObject page)
    {
        ReadTiles(page[CfgKeyTiles]);
        if (IsEmpty)
            return;

        RowBegin = _tiles.Values.Min(tile => tile.Row);
        RowEnd = _tiles.Values.Max(tile => tile.Row);
        ColBegin = _tiles.Values.Min(tile => tile.Col);
        ColEnd = _tiles.Values.Max(tile => tile.Col);

        // An empty cell is a random piece, but no cover.
        ReadLayer(page[CfgKeyElements], _elements, (text, pos) => new ElementCfg(text, pos));
        ReadLayer(page[CfgKeyCovers], _covers, (text, pos) => text == "" ? null : new CoverCfg(text, pos));
        ReadLayer(page[CfgKeyTopCovers], _topCovers, (text, pos) => text == "" ? null : new TopCoverCfg(text, pos));
        ReadLayer(page[CfgKeyTileElements], _tileElements, (text, pos) => text == "" ? null : new TileElementCfg(text, pos));
        ConveyorCfgs =
        [
            .. from entry in page[CfgKeyConveyors]?.Elements ?? []
               let conveyor = new ConveyorCfg(entry.AsString(""))
               where conveyor.TilePoints.Count > 0
               select conveyor,
        ];
    }

    public int RowBegin { get; }

    public int RowEnd { get; }

    public int ColBegin { get; }

    public int ColEnd { get; }

    public IReadOnlyDictionary<int, TileCfg> TileCfgs => _tiles;

    /// <summary>The starting pieces. The other cells of a large piece may hold entries of their own, which the deal skips.</summary>
    public IReadOnlyDictionary<int, ElementCfg> ElementCfgs => _elements;

    public IReadOnlyDictionary<int, CoverCfg> CoverCfgs => _covers;

    public IReadOnlyDictionary<int, TopCoverCfg> TopCoverCfgs => _topCovers;

    public IReadOnlyDictionary<int, TileElementCfg> TileElementCfgs => _tileElements;

    public IReadOnlyList<ConveyorCfg> ConveyorCfgs { get; } = [];

    public bool IsEmpty => _tiles.Count == 0;

    public bool IsCurtainLevel() => _topCovers.Count > 0;

    public TileCfg? GetTile(int row, int col) => _tiles.GetValueOrDefault(TilePos.GetKey(row, col));

    public bool IsTileEmpty(int row, int col) => GetTile(row, col) is null;

    private static IEnumerable<(string Text, TilePos Pos)> ReadCells(TLJsonObject? rows) =>
        from row in rows?.DictionaryValue()?.Dictionary.AsEnumerable() ?? []
        let text = row.Value.AsString("")
        where text != ""
        from cell in text.Split('|').Index()
        let pos = new TilePos(TLString.IntValue(row.Key, 0), cell.Index)
        where LevelConstant.IsInsideLargestBoard(pos)
        select (cell.Item, pos);

    private void ReadTiles(TLJsonObject? rows)
    {
        foreach (var tile in ReadCells(rows).Select(cell => new TileCfg(cell.Text, cell.Pos)).Where(tile => !tile.IsEmpty))
            _tiles[tile.Key] = tile;

        // The file names a portal only on the tile that receives through it.
        foreach (var portal in _tiles.Values.Select(tile => tile.TilePortalEnter).OfType<TilePortalCfg>())
            _tiles.GetValueOrDefault(portal.TilePosEnter.Key)?.TilePortalExit = portal;
    }

    private void ReadLayer<T>(TLJsonObject? rows, OrderedDictionary<int, T> map, Func<string, TilePos, T?> read)
        where T : BoardItem
    {
        foreach (var (text, pos) in ReadCells(rows))
        {
            if (_tiles.ContainsKey(pos.Key) && read(text, pos) is { } item)
                map.SetCells(item, item);
        }
    }
}
