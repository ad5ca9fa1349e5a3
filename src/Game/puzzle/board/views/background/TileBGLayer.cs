/*
 * Builds the board's background views from a TilePage and finds them again by cell. Init creates
 * one group node per kind, each with its own sorting, and then fills the groups; the belt, portal
 * and generator groups stay in fields so that the guide methods can lift them over other layers
 * and put them back. Lookups return null where a cell has no such view. Removing a cover or stamp
 * here only drops its entry, and destroying the view is left to the caller.
 */
using static Game.Puzzle.PuzzleLayerOrder;

namespace Game.Puzzle;

/// <summary>Everything that belongs to the tiles: squares, border, stamps, grass, belts, portals, exit arrows and generator marks.</summary>
public sealed class TileBGLayer : TLNode
{
    /// <summary>
    /// Keeps the marks above the portal group, which has order 0 in the same sorting layer.
    /// </summary>
    private const int GeneratorOrder = 10000;

    private static readonly Vector2 GeneratorOffset = new(0, 1.16f);
    private static readonly Vector2 ExitOffset = new(0, -0.66f);

    private readonly CellViews<TileBGNode> _tiles = new();
    private readonly CellViews<TileStampNode> _stamps = new();
    private readonly CellViews<TileCoverNode> _covers = new();
    private readonly Dictionary<TilePos, GeneratorNode> _generators = [];
    private readonly Dictionary<TilePos, TilePortalNode> _portalEnters = [];
    private readonly Dictionary<TilePos, TilePortalNode> _portalExits = [];

    private TLNode _conveyorGroup = null!;
    private TLNode _portalGroup = null!;
    private TLNode _generatorGroup = null!;

    /// <summary>The belts, by the key of their first cell.</summary>
    public Dictionary<int, ConveyorNode> ConveyorNodes { get; } = [];

    /// <summary>
    /// Call it once, with a finished page: stamps and covers are read from the tiles, where the
    /// page's constructor lays them. A second call would add every view again. The three group
    /// fields must be set before the methods that fill them run.
    /// </summary>
    public void Init(TilePage page)
    {
        ContentSize = page.Size;
        AddSquares(page, AddGroup("TileBGNodes", PuzzleLayerOrder.TileBGLayer, TileBGLayerOrder.TileBGNode));
        AddBorder(page, AddGroup("TileBGBorders", PuzzleLayerOrder.TileBGLayer, TileBGLayerOrder.TileBGBorder));
        AddStamps(page, AddGroup("TileStamp", PuzzleLayerOrder.TileBGLayer, TileBGLayerOrder.TileEditorStamp));
        AddCovers(page, AddGroup("TileCover", PuzzleLayerOrder.TileBGLayer, TileBGLayerOrder.TileEditorCover));
        _conveyorGroup = AddGroup("Conveyor", PuzzleLayerOrder.TileBGLayer, TileBGLayerOrder.TileConveyor);
        _portalGroup = AddGroup("Portal", PuzzleLayerOrder.TopCoverLayer, 0);
        _generatorGroup = AddGroup("GeneratorLayer", PuzzleLayerOrder.TopCoverLayer, GeneratorOrder);
        AddConveyors(page);
        AddPortals(page);
        AddExits(page);
        AddGenerators(page);
    }

    public TileBGNode? GetBGNodeAt(TilePos pos) => _tiles.At(pos);

    public TileCoverNode? GetTileCoverNodeAt(TilePos pos) => _covers.At(pos);

    /// <summary>A stamp is found only at its top-left cell.</summary>
    public TileStampNode? GetTileStampNodeAt(TilePos pos) => _stamps.At(pos);

    public GeneratorNode? GetGeneratorNodeAt(TilePos pos) => _generators.GetValueOrDefault(pos);

    /// <summary>The mouth that pieces leave this tile through.</summary>
    public TilePortalNode? GetPortalEnterNode(TilePos pos) => _portalEnters.GetValueOrDefault(pos);

    /// <summary>The mouth that pieces arrive on this tile through.</summary>
    public TilePortalNode? GetPortalExitNode(TilePos pos) => _portalExits.GetValueOrDefault(pos);

    public void RemoveTileCoverNode(TileCoverNode view) => _covers.Remove(view.TileCover);

    public void RemoveTileStampNode(TileStampNode view) => _stamps.Remove(view.TileStamp);

    public bool HasGenerator() => _generators.Count > 0;

    /// <summary>
    /// Asks for a mouth of each sort anywhere on the board, not for a matching pair.
    /// </summary>
    public bool HasPortal() => _portalEnters.Count > 0 && _portalExits.Count > 0;

    /// <summary>
    /// Every belt is asked, but only one whose IsClear is set jolts, and it resets the flag as it
    /// does.
    /// </summary>
    public void DoConveyorNodesShakeAni()
    {
        foreach (var conveyor in ConveyorNodes.Values)
            conveyor.DoConveyorShake();
    }

    /// <summary>
    /// Only the layer changes; the group keeps its order, so hiding need not restore it.
    /// </summary>
    public void ShowGeneratorGuideLayer() => _generatorGroup.SortingLayerName = Top;

    public void HideGeneratorGuideLayer() => _generatorGroup.SortingLayerName = PuzzleLayerOrder.TopCoverLayer;

    public void ShowPortalGuideLayer() => _portalGroup.SortingLayerName = Top;

    public void HidePortalGuideLayer() => _portalGroup.SortingLayerName = PuzzleLayerOrder.TopCoverLayer;

    /// <summary>
    /// Changes layer and order together, so HideConveyorCarGuideLayer has to restore both to the
    /// values given in Init.
    /// </summary>
    public void ShowConveyorGuideLayer() => _conveyorGroup.SetSortingOrder(PuzzleLayerOrder.AnimationLayer, 0);

    public void HideConveyorCarGuideLayer() => _conveyorGroup.SetSortingOrder(PuzzleLayerOrder.TileBGLayer, TileBGLayerOrder.TileConveyor);

    private TLNode AddGroup(string name, string layer, int order)
    {
        // The group stays at the origin, so its children can be placed directly in board space.
        var group = this.AddChild<TLNode>(name: name);
        group.SetSortingOrder(layer, order);
        return group;
    }

    private void AddSquares(TilePage page, TLNode group)
    {
        foreach (var tile in page.Tiles.Values)
        {
            var square = group.AddChild<TileBGNode>(page.GetTilePosition(tile.TilePos));
            square.Init(tile);
            _tiles.Set(tile.TilePos, square);
        }
    }

    private static void AddBorder(TilePage page, TLNode group)
    {
        // The frame lies in empty cells, so the scan goes one cell beyond each side: rows 0 to 2
        // are scanned as -1 to 3. Holes inside the board get their frame in the same pass.
        for (var row = page.RowBegin - 1; row <= page.RowEnd + 1; row++)
        {
            for (var col = page.ColBegin - 1; col <= page.ColEnd + 1; col++)
            {
                var pos = new TilePos(row, col);
                if (TileBGBorder.IsNeededAt(page, pos))
                    group.AddChild<TileBGBorder>(page.GetTilePosition(pos)).Init(page, pos);
            }
        }
    }

    private void AddStamps(TilePage page, TLNode group)
    {
        // Every tile over a stamp carries the same config, so a stamp under four tiles comes up
        // four times and Distinct leaves one view. A stamp with no tile above it is not drawn.
        foreach (var stamp in page.Tiles.Values.Select(tile => tile.TileStampCfg).OfType<TileStampCfg>().Distinct())
        {
            var view = group.AddChild<TileStampNode>(stamp.GetCenter(page.Size));
            view.Init(stamp);
            _stamps.Set(stamp.TilePos, view);
        }
    }

    private void AddCovers(TilePage page, TLNode group)
    {
        // No Distinct here, since the page makes a separate cover for each tile.
        foreach (var cover in page.Tiles.Values.Select(tile => tile.TileCover).OfType<TileCover>())
        {
            var view = group.AddChild<TileCoverNode>(cover.GetCenter(page.Size));
            view.Init(cover);
            _covers.Set(cover.TilePos, view);
        }
    }

    private void AddConveyors(TilePage page)
    {
        foreach (var belt in page.TilePageCfg.ConveyorCfgs)
        {
            // The centre of the box around the belt. It must be the node's position before Init
            // runs, because Init places the cells relative to it.
            var center = TilePos.GetTilePosition(belt.MinRow, belt.MinCol, belt.ColCount, belt.RowCount, TileDirection.None, page.Size);
            var view = _conveyorGroup.AddChild<ConveyorNode>(center);
            view.Init(belt, page);
            // The key comes from the first cell, so a belt needs at least one.
            ConveyorNodes[belt.TilePoints[0].Key] = view;
        }
    }

    private void AddPortals(TilePage page)
    {
        foreach (var tile in page.Tiles.Values)
        {
            // The names cross over: a tile's TilePortalEnter is the portal that brings pieces to
            // it, so its view is an exit mouth and goes into _portalExits. One tile may have both
            // mouths. If Create returns null, the tile simply has no entry.
            if (tile.TilePortalEnter is { } arriving && TilePortalNode.Create(_portalGroup, page, arriving, isExit: true) is { } exit)
                _portalExits[tile.TilePos] = exit;
            if (tile.TilePortalExit is { } leaving && TilePortalNode.Create(_portalGroup, page, leaving, isExit: false) is { } enter)
                _portalEnters[tile.TilePos] = enter;
        }
    }

    /// <summary>The arrows sort with the portals, over the pieces, or the piece on an exit would hide its arrow.</summary>
    private void AddExits(TilePage page)
    {
        // The arrows are not kept for lookup. As children of the portal group they are also lifted
        // by ShowPortalGuideLayer.
        foreach (var tile in page.Tiles.Values.Where(tile => tile.TileType == TileType.Exit))
            _portalGroup.AddSprite("Elements-Exit", page.GetTilePosition(tile.TilePos) + ExitOffset);
    }

    private void AddGenerators(TilePage page)
    {
        foreach (var tile in page.Tiles.Values.Where(tile => tile.TileType == TileType.Enter))
        {
            // GeneratorNode reads the first special entry without checking, so a rule with none
            // must be stopped here. A RuleID outside the rules gives null and therefore no mark.
            if (page.GetEnterRuleCfg(tile.RuleID) is { IsShowSpecialMark: true, IsSpecialElementsEmpty: false } rule
                && GeneratorNode.Create(_generatorGroup, page.GetTilePosition(tile.TilePos) + GeneratorOffset, rule) is { } mark)
            {
                _generators[tile.TilePos] = mark;
            }
        }
    }
}
