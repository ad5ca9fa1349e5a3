namespace Game.Puzzle;

/// <summary>An obstacle drawn as one sprite, with a drawing for each level.</summary>
/// <param name="spriteY">The sprite's height above the cell's centre; null stands it on the bottom of the cell.</param>
public abstract class SpriteObstacleNode(float? spriteY) : ElementNode
{
    protected TLSprite Sprite => ElementSprite!;

    /// <summary>The level whose drawing is shown. Some types run ahead to the model's.</summary>
    protected virtual int ArtLevel => DisplayLevel;

    protected virtual string Art => ElementRes.GetElementAlatsName(Element, Math.Max(ArtLevel, 1));

    /// <summary>A spent obstacle keeps its last drawing.</summary>
    public override void UpdateElementSprite()
    {
        if (DisplayLevel == 0 || ArtLevel == 0)
            return;
        Sprite.AtlasName = Art;
        PlayHit();
    }

    protected virtual void PlayHit() { }

    protected override void Build() => LoadSprite(Art, spriteY);
}
