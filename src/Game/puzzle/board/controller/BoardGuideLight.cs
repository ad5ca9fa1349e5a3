namespace Game.Puzzle;

/// <summary>Lifts the kinds of pieces, covers and tiles that a tutorial step talks about above its dimming, and puts them back.</summary>
internal sealed class BoardGuideLight(TilePageLayer board)
{
    private List<GuideElementType>? _guideElementTypes;

    /// <summary>The kinds lit last; null before any.</summary>
    public IReadOnlyList<GuideElementType>? Kinds => _guideElementTypes;

    /// <summary>An empty list changes nothing. A name that is no kind is skipped, and so is a cover kind on a board without covers.</summary>
    public void Show(List<string>? lightElements)
    {
        if (lightElements is not { Count: > 0 })
            return;

        _guideElementTypes = [.. lightElements.Select(CfgBase.ToEnum<GuideElementType>).OfType<GuideElementType>()];
        foreach (var kind in _guideElementTypes)
            Light(kind, isLit: true);
    }

    public void Hide()
    {
        foreach (var kind in _guideElementTypes ?? [])
            Light(kind, isLit: false);
    }

    private void Light(GuideElementType kind, bool isLit)
    {
        var elements = board.ElementLayer;
        switch (kind)
        {
            case >= GuideElementType.NormalRed and <= GuideElementType.NormalOrange:
                Pieces(ElementType.Normal, (ElementColor)kind, BombType.None, isLit);
                break;
            case >= GuideElementType.BombSingle and <= GuideElementType.BombRainbow:
                Pieces(ElementType.Bomb, ElementColor.None, BombType.Single + (kind - GuideElementType.BombSingle), isLit);
                break;
            case GuideElementType.ElementBubble:
                Covers(CoverType.Bubble, isLit);
                break;
            case GuideElementType.ElementLeaf:
                Covers(CoverType.Honey, isLit);
                break;
            case GuideElementType.ElementCobWeb when isLit:
                elements.ShowElementLockGuideLayer();
                break;
            case GuideElementType.ElementCobWeb:
                elements.HideElementLockGuideLayer();
                break;
            case GuideElementType.ElementCurtain when board.TopCoverLayer is { } curtains:
                if (isLit)
                    curtains.ShowTopCoverGuideLayer();
                else
                    curtains.HideTopCoverGuideLayer();
                break;
            case GuideElementType.ElementGenerator:
                if (isLit)
                    board.TileBGLayer.ShowGeneratorGuideLayer();
                else
                    board.TileBGLayer.HideGeneratorGuideLayer();
                break;
            case GuideElementType.ElementPortal:
                if (isLit)
                    board.TileBGLayer.ShowPortalGuideLayer();
                else
                    board.TileBGLayer.HidePortalGuideLayer();
                break;
            case GuideElementType.ElementCar:
                if (isLit)
                    board.TileBGLayer.ShowConveyorGuideLayer();
                else
                    board.TileBGLayer.HideConveyorCarGuideLayer();
                Pieces(ElementType.Car, ElementColor.None, BombType.None, isLit);
                break;
            case GuideElementType.ElementMole:
                Pieces(ElementType.Nest, ElementColor.None, BombType.None, isLit);
                break;
            case GuideElementType.ElementCoin:
                Pieces(ElementType.Coin, ElementColor.None, BombType.None, isLit);
                break;
            case > GuideElementType.BombRainbow and < GuideElementType.ALL when ElementOf(kind) is { } type:
                Pieces(type, ElementColor.None, BombType.None, isLit);
                break;
        }
    }

    /// <summary>The piece type named like the kind without its prefix; none for kinds that light covers or tiles.</summary>
    private static ElementType? ElementOf(GuideElementType kind) =>
        CfgBase.ToEnum<ElementType>(kind.ToString()["Element".Length..]);

    private void Pieces(ElementType type, ElementColor color, BombType bomb, bool isLit)
    {
        if (isLit)
            board.ElementLayer.ShowElementGuideLayer(type, color, bomb);
        else
            board.ElementLayer.HideElementGuideLayer(type, color, bomb);
    }

    private void Covers(CoverType type, bool isLit)
    {
        if (board.CoverLayer is not { } covers)
            return;

        foreach (var key in isLit ? covers.ShowCoverGuideLayer(type) : covers.HideCoverGuideLayer(type))
        {
            if (isLit)
                board.ElementLayer.ShowElementGuideLayer(key);
            else
                board.ElementLayer.HideElementGuideLayer(key);
        }
    }

    /// <summary>The mark under a cell where dolls and rockets leave the board, and how much of a cell it fills.</summary>
    private const string ExitSprite = "Elements-Exit";
    private const float ExitShare = 0.6f;

    /// <summary>How much of a cell a piece fills: a bubble that only grazes the gap between cells hides nothing.</summary>
    private const float PieceShare = 0.8f;

    /// <summary>
    /// What a guide's bubble should leave in view on the board, in world units: the lit cells and the goal pieces; and,
    /// weighed less, the rest of the board.
    /// </summary>
    public IEnumerable<GuideKeepClear> KeepClear() =>
        [
            .. board.TilePage.Tiles.Values.Select(tile => new GuideKeepClear(Cell(board.ToWorld(tile.TilePos), 1), GuideKeepClear.Around)),
            .. LitCells().Concat(GoalCells()).Select(cell => new GuideKeepClear(cell.Cell)),
        ];

    /// <summary>
    /// Everything that the step lights on the board, a cell at a time, named: the lit pieces over all the cells that they
    /// fill, the way down from each lit doll, which its guide asks to be cleared, and the lit curtains, belts, generator marks
    /// and portals; and for dolls and rockets the exits they are sent to.
    /// </summary>
    public IEnumerable<(string What, Box Cell)> LitCells()
    {
        var page = board.TilePage;
        (string, Box) At(string what, Vector2 centre, float share) => (what, Cell(centre, share));
        foreach (var view in board.ElementLayer.All<ElementNode>().Where(view => view.IsOrder))
        {
            foreach (var cell in view.Element.Cells)
                yield return At($"{view.Element.Type} at {cell}", board.ToWorld(cell), 1);

            if (view.Element.Type != ElementType.Doll)
                continue;
            var above = view.Element.Cells.Max(cell => board.ToWorld(cell).Y);
            foreach (var under in page.Tiles.Values.Select(tile => tile.TilePos)
                .Where(cell => view.Element.Cells.Any(own => own.Col == cell.Col) && board.ToWorld(cell).Y < above))
            {
                yield return At($"the way down at {under}", board.ToWorld(under), PieceShare);
            }
        }

        var kinds = _guideElementTypes ?? [];
        if (kinds.Contains(GuideElementType.ElementCurtain))
        {
            foreach (var cell in page.TopCovers.Values.Distinct().SelectMany(curtain => curtain.Cells))
                yield return At($"Curtain at {cell}", board.ToWorld(cell), 1);
        }

        if (kinds.Contains(GuideElementType.ElementCar))
        {
            foreach (var cell in board.TileBGLayer.ConveyorNodes.Values.SelectMany(belt => belt.ConveyorCfg.TilePoints))
                yield return At($"Belt at {cell}", board.ToWorld(cell), 1);
        }

        if (kinds.Contains(GuideElementType.ElementDoll) || kinds.Contains(GuideElementType.ElementRocket))
        {
            foreach (var exit in board.TileBGLayer.Entity.AllInSubtree<TLSprite>().Where(sprite => sprite.Sprite?.Name == ExitSprite))
                yield return At($"the exit at {exit.Entity.Position.XY()}", exit.Entity.Position.XY(), ExitShare);
        }

        foreach (var tile in page.Tiles.Values)
        {
            var pos = tile.TilePos;
            TLNode?[] marks = kinds.Contains(GuideElementType.ElementGenerator) ? [board.TileBGLayer.GetGeneratorNodeAt(pos)] : [];
            if (kinds.Contains(GuideElementType.ElementPortal))
                marks = [.. marks, board.TileBGLayer.GetPortalEnterNode(pos), board.TileBGLayer.GetPortalExitNode(pos)];
            foreach (var mark in marks.OfType<TLNode>())
                yield return At($"{mark.Entity.Name} at {pos}", mark.Entity.Position.XY(), 1);
        }
    }

    /// <summary>
    /// The pieces that the level's goals other than colours ask for, a cell at a time: what the player is sent to clear,
    /// whether the step lights it or not.
    /// </summary>
    public IEnumerable<(string What, Box Cell)> GoalCells()
    {
        var goal = board.PuzzleData.Goal;
        foreach (var view in board.ElementLayer.All<ElementNode>())
        {
            if (Goal.GetGoalID(view.Element) is var id && id != GoalID.None && !id.IsColor && goal.HasGoal(id))
            {
                foreach (var cell in view.Element.Cells)
                    yield return ($"the goal {view.Element.Type} at {cell}", Cell(board.ToWorld(cell), PieceShare));
            }
        }
    }

    /// <summary>The square about <paramref name="centre"/> that fills this share of a cell.</summary>
    private Box Cell(Vector2 centre, float share)
    {
        var half = Vector2.Distance(board.ToWorld(new TilePos(0, 0)), board.ToWorld(new TilePos(0, 1))) * share / 2;
        return new Box(centre, centre).Grown(new Vector2(half));
    }
}
