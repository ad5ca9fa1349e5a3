namespace Game.Puzzle;

/// <summary>A coconut, which splits into two cups of milk.</summary>
public sealed class ElementCoconutNode : RigNode
{
    /// <summary>The split is shown before the level drops, so that the last hit shows it too.</summary>
    public override void ShowHit()
    {
        UpdateElementSprite();
        SetDisPlayLevel();
    }

    public override void UpdateElementSprite()
    {
        if (DisplayLevel > 0)
            Skeleton.Play("Clear");
    }

    protected override void Build()
    {
        LoadSkeleton("Coconut/Coconut");
        Raise(11);
    }
}
