namespace Game.Puzzle;

/// <summary>A piece drawn by a rig.</summary>
public abstract class RigNode : ElementNode
{
    protected const string Folder = "Puzzle/Elements/";

    public TLSkeletonAnimation Skeleton { get; protected set; } = null!;

    /// <summary>The clip of losing the level above the one shown.</summary>
    protected string ClearClip => $"Clear{DisplayLevel + 1}";

    protected string IdleClip => $"Idle{DisplayLevel}";

    /// <summary>Loads the main rig, from "Puzzle/Elements/<paramref name="name"/>Skeleton.prefab".</summary>
    protected TLSkeletonAnimation LoadSkeleton(string name, float x = 0, float y = 0, bool bounces = true)
    {
        Skeleton = this.AddRig($"{Folder}{name}Skeleton.prefab", x, y);
        if (bounces)
            Body = Skeleton;
        return Skeleton;
    }

    /// <summary>Sorts the view above the normal pieces.</summary>
    protected void Raise(int order) => SetSortingOrder(Layers.SpecialEle, order);
}
