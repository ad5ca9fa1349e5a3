namespace Game.Puzzle;

/// <summary>A slice of cake, thrown out of a cake box.</summary>
public sealed class ElementCakeNode() : SpriteObstacleNode(null)
{
    /// <summary>Shows the slice in flight.</summary>
    public void FlyLoadAni() => Sprite.AtlasName = "Elements-Cake-2";

    public override void DoLoadAni()
    {
        Sprite.AtlasName = "Elements-Cake-1";
        base.DoLoadAni();
    }
}
