namespace Harness;

/// <summary>Where a level tutorial's speech bubble falls against the pieces that its step lights.</summary>
public static class GuideLayout
{
    /// <summary>The bubble's outline in world units; null when the step shows none.</summary>
    public static Box? Bubble(GuideAlert alert) =>
        alert.PanelDlg.Active && alert.PanelDlg.Entity.Find("Bubble/ImgBubbleBG")?.Rect is { } rect ? rect.WorldBounds : null;

    /// <summary>
    /// Everything that the step lights on the board, a cell at a time in world units: the lit pieces over all the cells that
    /// they fill, and the lit curtains, generator marks, portals and belts.
    /// </summary>
    public static IEnumerable<(string What, Box Cell)> LitCells(TilePageLayer board)
    {
        var page = board.TilePage;
        var half = Vector2.Distance(board.ToWorld(new TilePos(0, 0)), board.ToWorld(new TilePos(0, 1))) / 2;
        Box Around(Vector2 centre) => new(centre - new Vector2(half), centre + new Vector2(half));
        (string, Box) At(string what, TilePos cell) => ($"{what} at {cell}", Around(board.ToWorld(cell)));

        foreach (var view in board.ElementLayer.All<ElementNode>().Where(view => view.IsOrder))
        {
            foreach (var cell in view.Element.Cells)
                yield return At($"{view.Element.Type}", cell);
        }

        var kinds = board.GuideElementTypes ?? [];
        if (kinds.Contains(GuideElementType.ElementCurtain))
        {
            foreach (var cell in page.TopCovers.Values.Distinct().SelectMany(curtain => curtain.Cells))
                yield return At("Curtain", cell);
        }

        if (kinds.Contains(GuideElementType.ElementCar))
        {
            foreach (var cell in board.TileBGLayer.ConveyorNodes.Values.SelectMany(belt => belt.ConveyorCfg.TilePoints))
                yield return At("Belt", cell);
        }

        foreach (var tile in page.Tiles.Values)
        {
            var pos = tile.TilePos;
            TLNode?[] marks = kinds.Contains(GuideElementType.ElementGenerator) ? [board.TileBGLayer.GetGeneratorNodeAt(pos)] : [];
            if (kinds.Contains(GuideElementType.ElementPortal))
                marks = [.. marks, board.TileBGLayer.GetPortalEnterNode(pos), board.TileBGLayer.GetPortalExitNode(pos)];
            foreach (var mark in marks.OfType<TLNode>())
                yield return ($"{mark.Entity.Name} at {pos}", Around(mark.Entity.Position.XY()));
        }
    }

    /// <summary>The arrows on screen, each by the cell that it points at.</summary>
    public static IEnumerable<(string What, Box Outline)> Arrows(PuzzleScene scene, GuideAlert alert) =>
        alert.Entity.AllInSubtree<Rect>()
            .Where(rect => rect.Entity is { Name: "ImgArrow" or "ImgArrowSmall", ActiveInHierarchy: true })
            .Select(rect => ($"the arrow to {scene.Board.CellAt(rect.Entity.Parent!.Position.XY())}", rect.WorldBounds));

    /// <summary>What the bubble of the board step on screen lies over, by name; empty when it is clear or not shown.</summary>
    public static List<string> UnderBubble(PuzzleScene scene, GuideAlert alert)
    {
        if (alert.CurrentStepCfg is not { IsPuzzle: true } || Bubble(alert) is not { } bubble)
            return [];

        return [.. LitCells(scene.Board).Concat(Arrows(scene, alert)).Where(lit => lit.Item2.Overlaps(bubble)).Select(lit => lit.What).Distinct()];
    }
}
