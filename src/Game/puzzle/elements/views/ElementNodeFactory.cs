namespace Game.Puzzle;

/// <summary>The one place that knows which view shows each type of piece.</summary>
internal static class ElementNodeFactory
{
    public static ElementNode New(Element element) => element switch
    {
        { IsNormal: true } => new ElementNormalNode(),
        { IsBomb: true } => NewBomb(element.BombType),
        _ => NewObstacle(element.Type),
    };

    private static ElementBombNode NewBomb(BombType type) => type switch
    {
        BombType.Single => new ElementSingleNode(),
        BombType.Row => new ElementRowNode(),
        BombType.Col => new ElementColNode(),
        BombType.Area => new ElementAreaNode(),
        _ => new ElementBombNode(),
    };

    private static ElementNode NewObstacle(ElementType type) => type switch
    {
        ElementType.Coin => new ElementCoinNode(),
        _ => new ElementNode(),
    };
}
