namespace Game.Puzzle;

/// <summary>A bag of bombs, which gapes at its last level.</summary>
public sealed class ElementBagNode : RigNode
{
    private const string Gaping = "ClearIdle";

    /// <summary>The bombs that it will let out, drawn when the view is made.</summary>
    public IReadOnlyList<BombType> BombTypes { get; private set; } = [];

    public override void UpdateElementSprite()
    {
        if (DisplayLevel > 0)
            Skeleton.Play(ClearClip);
        if (DisplayLevel == 1)
            Skeleton.AddAnimation(Gaping, loop: true);
    }

    protected override void Build()
    {
        BombTypes = HeldBombs.DrawAll(Element.ContactElements);
        LoadSkeleton("Bag/Bag", y: 0.08f).Play(DisplayLevel == 1 ? Gaping : IdleClip, loop: DisplayLevel == 1);
        Raise(10);
    }
}
