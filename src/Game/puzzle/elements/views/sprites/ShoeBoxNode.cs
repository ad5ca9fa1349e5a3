namespace Game.Puzzle;

/// <summary>A shoe box, whose lid comes off at the last level.</summary>
public abstract class ShoeBoxNode() : SpriteObstacleNode(0.07f)
{
    protected bool IsOpen => DisplayLevel == 1;

    protected override string Art => IsOpen ? "Elements-Shoes-1-0" : base.Art;

    protected override void PlayHit() => NewSequence().Scales(this, Ease.InOutSine,
        (1.15f, 0.9f, 0.033f), (0.9f, 1.05f, 0.134f), (1.02f, 0.95f, 0.166f), (0.99f, 1.01f, 0.134f), (1, 1, 0.066f));
}

/// <summary>A shoe box with nothing in it.</summary>
public sealed class ElementShoesEmptyNode : ShoeBoxNode;

/// <summary>A shoe box with shoes in it.</summary>
public sealed class ElementShoesNode : ShoeBoxNode
{
    private TLSkeletonAnimation? _shoes;

    protected override void Build()
    {
        base.Build();
        ShowShoes("Idle");
    }

    protected override void PlayHit()
    {
        ShowShoes("Show");
        base.PlayHit();
    }

    private void ShowShoes(string clip)
    {
        if (IsOpen)
            (_shoes ??= Sprite.AddRig("Puzzle/Elements/ShoesSkeleton.prefab")).Play(clip);
    }
}
