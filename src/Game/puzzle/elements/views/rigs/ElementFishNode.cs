namespace Game.Puzzle;

/// <summary>A fish, which blows a bubble at every hit until there are enough.</summary>
public sealed class ElementFishNode : RigNode
{
    private bool _isHiding;

    /// <summary>Whether it has stopped reacting to hits.</summary>
    public bool IsIdle { get; set; }

    public void CreateBubble()
    {
        if (!_isHiding)
            Skeleton.Play("CreateBubble");
    }

    /// <summary>Hides for good.</summary>
    public void ClearIdle()
    {
        if (!_isHiding)
            Skeleton.Play("Hide");
        _isHiding = true;
    }

    protected override void Build()
    {
        LoadSkeleton("Fish/Fish").Play("OpenIdle");
        Raise(17);
    }
}
