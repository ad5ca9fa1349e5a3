namespace Game.Puzzle;

/// <summary>The masks above the entry tiles and portals, behind which new pieces wait until they drop in.</summary>
public static class EntryMasks
{
    private const int BackOrder = 0;
    private const int FrontOrder = 100;
    private const int PortalQueueCells = 16;
    private const string MaskName = "TileEnterMask";

    /// <summary>How far a piece's drawing rises above its cell.</summary>
    private const float Overhang = LevelConstant.ElementHight - LevelConstant.TileSize;

    /// <summary>
    /// Every entry is masked. The topmost of a column gets the tall mask that reaches above the board, with or without a generator
    /// mark: on a stepped outline its pieces would otherwise queue in plain sight beside the taller columns.
    /// </summary>
    public static void AddTo(Entity layer, TilePage page)
    {
        foreach (var tile in page.Tiles.Values.Where(tile => tile.TilePortalEnter is not null))
        {
            var above = page.GetTilePosition(tile.TilePos.Neighbor(TileDirection.Up));
            Add(layer, above, Overhang + (PortalQueueCells - 1) * LevelConstant.HalfTile, PortalQueueCells, Layers.Default);
        }

        for (var col = page.ColBegin; col <= page.ColEnd; col++)
        {
            var isTopmost = true;
            for (var row = page.RowBegin; row <= page.RowEnd; row++)
            {
                if (page.GetTileAt(row, col) is not { TileType: TileType.Enter } tile)
                    continue;

                var above = page.GetTilePosition(tile.TilePos.Neighbor(TileDirection.Up));
                var toTop = page.Size.Y / 2 - above.Y;
                if (isTopmost)
                    AddTopmost(layer, above, toTop, page.GetEnterRuleCfg(tile.RuleID) is { IsShowSpecialMark: true });
                else
                    AddInner(layer, above, toTop);
                isTopmost = false;
            }
        }
    }

    /// <summary>Makes the masks anew, for a board that the screen's new shape has scaled: the tall ones must still reach above it.</summary>
    public static void Refit(Entity layer, TilePage page)
    {
        foreach (var mask in layer.Children.Where(child => child.Name == MaskName).ToList())
            mask.DestroyNow();
        AddTo(layer, page);
    }

    private static void AddTopmost(Entity layer, Vector2 above, float toTop, bool isMarked)
    {
        var boardScale = Math.Clamp((DeviceHelper.GetFitWinWidth() - 520) / 1400, 0.75f, 1);
        var cells = MathF.Ceiling(toTop / LevelConstant.TileSize) + 1;
        if (isMarked)
        {
            Add(layer, above, (Overhang + cells * LevelConstant.HalfTile) / boardScale, cells / boardScale, Layers.Cover);
            return;
        }

        // Without a mark over it the mask comes down to the board's edge, just clear of the top row's drawing.
        var bottom = Overhang - LevelConstant.HalfTile;
        var height = cells / boardScale + 1;
        Add(layer, above, bottom + height * LevelConstant.HalfTile, height, Layers.Cover);
    }

    private static void AddInner(Entity layer, Vector2 above, float toTop)
    {
        var cells = MathF.Ceiling((DeviceHelper.IsPadDevice() ? toTop / 0.7f : toTop) / LevelConstant.TileSize);
        Add(layer, above, Overhang + cells * LevelConstant.HalfTile, cells + 1, Layers.Default);
    }

    private static void Add(Entity layer, Vector2 above, float rise, float cells, string frontLayer)
    {
        var mask = new Entity(MaskName, layer).At(above.X, above.Y + rise).Scaled(1, cells).Add<SpriteMask>();
        mask.Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas("Elements-TileBG");
        mask.SetRange(Layers.Default, BackOrder, frontLayer, FrontOrder);
    }
}
