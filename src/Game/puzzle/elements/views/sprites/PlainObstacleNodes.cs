namespace Game.Puzzle;

/// <summary>A cup.</summary>
public sealed class ElementCupNode() : SpriteObstacleNode(0.074f)
{
    protected override int ArtLevel => Element.Level;
}

/// <summary>A statue, which cracks further with every blast.</summary>
public sealed class ElementStatueNode() : SpriteObstacleNode(0.064f)
{
    /// <summary>Once the model is spent, a hit still on its way shows the statue at its most cracked.</summary>
    protected override int ArtLevel => Math.Max(Element.Level, 1);
}

/// <summary>A plot that leaves leaves behind.</summary>
public sealed class ElementLeafBuilderNode() : SpriteObstacleNode(0.064f)
{
    protected override int ArtLevel => Element.Level;
}

/// <summary>A pumpkin. Its rule lowers the model's level only when the hit is shown.</summary>
public sealed class ElementPumpkinNode() : SpriteObstacleNode(0)
{
    protected override int ArtLevel => Element.Level;
}

/// <summary>A peach in its wrapping.</summary>
public sealed class ElementPeachNode() : SpriteObstacleNode(0.07f);

/// <summary>A frozen fish, which looks the same at every level.</summary>
public sealed class ElementFrozenFishNode() : SpriteObstacleNode(0.1f);

/// <summary>A stamp that stands on the board as a piece.</summary>
public sealed class ElementMineNode : ElementNode
{
    protected override void Build() => ElementSprite = TileStampNode.AddStampSprite(this, Element);
}
