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
}
