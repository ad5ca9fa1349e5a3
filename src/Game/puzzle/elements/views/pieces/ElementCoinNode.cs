namespace Game.Puzzle;

/// <summary>A coin, which looks the same at every level.</summary>
public sealed class ElementCoinNode : PooledNode
{
    protected override void Build() => LoadSprite(ElementRes.GetElementAlatsName(Element));
}
