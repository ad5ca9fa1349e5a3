namespace Game.Puzzle;

/// <summary>A stove with three rockets, which it launches when its last level breaks.</summary>
public sealed class ElementStoveNode : RigNode
{
    public const int RocketCount = 3;

    private ElementStoveRocketNode[] _rockets = [];

    /// <summary>The level only ever falls, so that a late update cannot replay an earlier hit.</summary>
    public override void SetDisplayLevel(int level) => base.SetDisplayLevel(Math.Min(level, DisplayLevel));

    public override void UpdateElementSprite()
    {
        Skeleton.Play(ClearClip);
        if (DisplayLevel > 0)
            Skeleton.AddAnimation(IdleClip, loop: true);
    }

    public ElementStoveRocketNode? GetFlyRocketNode(int index) => _rockets.ElementAtOrDefault(index);

    protected override void Build()
    {
        var tree = this.AddPart($"{Folder}Stove/StoveSkeleton.prefab").Entity;
        Skeleton = tree.Need("StoveSkeleton").GetOrAdd<TLSkeletonAnimation>();
        Skeleton.Play(IdleClip, loop: true);
        _rockets = [.. Enumerable.Range(1, RocketCount).Select(number => tree.Need($"RocketNode{number}").GetOrAdd<ElementStoveRocketNode>())];
        foreach (var rocket in _rockets)
            rocket.Init();
        Raise(23);
    }
}
