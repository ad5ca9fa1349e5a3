namespace Game.Puzzle;

/// <summary>A shell that a blast opens, with a diamond inside.</summary>
public sealed class ElementDiamondBoxNode : RigNode
{
    public override void UpdateElementSprite()
    {
        if (DisplayLevel > 0)
            Skeleton.Play("Open");
    }

    protected override void Build()
    {
        LoadSkeleton("Diamond", y: 0.12f);
        if (DisplayLevel == 1)
            Skeleton.Play("OpenIdle");
        Raise(6);
    }
}
